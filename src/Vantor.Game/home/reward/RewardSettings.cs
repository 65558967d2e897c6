using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign.Reward;

/// <summary>
/// How one room's reward show is authored (the "reward" object of its room file): the camera flight through the
/// finished room, where the undecorated copy stands, the before-and-after viewpoints and the wipe's times.
/// </summary>
public sealed class RewardSettings
{
    public const float DefaultInitialDelay = 0.4f;
    public const float DefaultTransitionTime = 2f;
    public const float DefaultFinalDelay = 1f;

    /// <summary>The keys of the flight, flown in order from where the room's camera stands.</summary>
    public List<RewardCameraKey> Flight = [];
    /// <summary>Where the undecorated copy of the room stands; the old cameras see it from the new ones' places.</summary>
    public Vector3 InitialStageOffset;
    /// <summary>One viewpoint per wipe: pair i films the copy and the room from the same place.</summary>
    public List<RewardCameraView> CameraPairs = [];
    public int Index;
    public float InitialDelay = DefaultInitialDelay;
    public float TransitionTime = DefaultTransitionTime;
    public float FinalDelay = DefaultFinalDelay;

    /// <summary>What would spoil the show: a wipe of no time, or a shine too short to be seen.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        if (!(TransitionTime > 0)) problems.Add("the reward's transition time must be above 0");
        if (!(FinalDelay > 0.2f)) problems.Add("the reward's final delay must be above 0.2 s");
        if (Index != 0) problems.Add("the reward's first camera pair must be 0");
        if (Flight.Count == 0) problems.Add("the reward's camera flight has no key");
        return problems;
    }
}

/// <summary>A viewpoint of the reward show: where the camera stands, what it looks at and how wide it sees.</summary>
public sealed class RewardCameraView
{
    public Vector3 Position;
    public Vector3 Target;
    public float FieldOfView = 40f;

    public CameraPose Pose(Vector3 offset) => CameraPose.LookAt(Position + offset, Target + offset, FieldOfView);
}

/// <summary>One key of the reward flight: a viewpoint, the seconds to reach it and the seconds to hold it.</summary>
public sealed class RewardCameraKey
{
    public Vector3 Position;
    public Vector3 Target;
    public float FieldOfView = 40f;
    public float Seconds = 2f;
    public float Hold;

    public CameraKey Key() => new(CameraPose.LookAt(Position, Target, FieldOfView), Seconds, Ease.InOutSine, Hold);
}
