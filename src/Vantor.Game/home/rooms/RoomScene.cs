using Vantor.Engine;
using Vantor.HomeDesign.Data;

namespace Vantor.HomeDesign.Rooms;

/// <summary>What the room builder made: the room's root (where the stage controller sits), its spots in story order,
/// its effects, camera, reward object and undecorated copy.</summary>
public sealed class RoomScene(StageData stage, RoomFile file, GameObject root, List<ActionSet> spots, VfxManager vfx,
    Camera camera, GameObject reward, GameObject copy)
{
    public StageData Stage { get; } = stage;
    public RoomFile File { get; } = file;
    public GameObject Root { get; } = root;
    public List<ActionSet> Spots { get; } = spots;
    public VfxManager Vfx { get; } = vfx;
    public Camera Camera { get; } = camera;
    public GameObject Reward { get; } = reward;
    public RewardSetup RewardSetup => Reward.GetComponent<RewardSetup>()!;
    public GameObject Copy { get; } = copy;
    public CameraPose Pose { get; set; }

    /// <summary>The spot with this key, or null.</summary>
    public ActionSet? Spot(string info)
    {
        foreach (var spot in Spots)
            if (spot.Data.Info == info) return spot;
        return null;
    }
}
