using Vantor.Desktop;

namespace Vantor.Tools.Tour;

/// <summary>The first room from its fixed camera: before any task, in each of its three styles, and finished.</summary>
static class RoomTourStops
{
    // The room's pictures settle once its first frames have drawn the shadows.
    const int SettleFrames = 20;

    public static readonly TourStop[] All =
    [
        new("room-before", (d, _) => d.Frames(SettleFrames), DeveloperScreens.RoomScreen + ":0"),
        new("room-traditional", (d, _) => d.Frames(SettleFrames), DeveloperScreens.RoomScreen + ":1"),
        new("room-modern", (d, _) => d.Frames(SettleFrames), DeveloperScreens.RoomScreen + ":2"),
        new("room-playful", (d, _) => d.Frames(SettleFrames), DeveloperScreens.RoomScreen + ":3"),
        // Every spot bought, each in a different style: what a finished room can look like.
        new("room-after", (d, _) => d.Frames(SettleFrames), DeveloperScreens.RoomScreen + ":after"),
    ];
}
