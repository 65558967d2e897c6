using Vantor.Engine;

namespace Vantor.HomeDesign.Rooms;

/// <summary>
/// The reward sequence's configuration on the room's inactive reward object: the camera pairs of the wipes (a view
/// of the undecorated copy and the same view of the real room, matched by index) and the timings. The reward
/// controller reads it when the room shows its reward.
/// </summary>
public sealed class RewardSetup : Component
{
    public const float MinFinalDelay = 0.2f;

    public List<CameraPose> OldCameras = [];
    public List<CameraPose> NewCameras = [];
    public int _index;
    public float _transitionTime = 1.5f;
    public float _finalDelay = 0.6f;
    /// <summary>The room's camera pose at rest, where the flight ends.</summary>
    public CameraPose RestPose;
    /// <summary>The undecorated copy the old views look at.</summary>
    public GameObject? Copy;
}
