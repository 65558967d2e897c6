using Vantor.Desktop;

namespace Vantor.Tools.Tour;

/// <summary>
/// Each room from its fixed camera: before any task, in each of its three styles, and finished; a room with
/// luxury models also with them in place.
/// </summary>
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
        .. Looks("teahouse", "Teahouse_kitchen", false),
        .. Looks("penthouse", "Play_room", true),
    ];

    static TourStop[] Looks(string name, string title, bool luxury)
    {
        List<TourStop> stops = [];
        string[] looks = ["before", "traditional", "modern", "playful"];
        for (var look = 0; look < looks.Length; look++)
            stops.Add(new($"room-{name}-{looks[look]}", (d, _) => d.Frames(SettleFrames), $"{DeveloperScreens.RoomScreen}:{title}:{look}"));
        stops.Add(new($"room-{name}-after", (d, _) => d.Frames(SettleFrames), $"{DeveloperScreens.RoomScreen}:{title}:after"));
        if (luxury) stops.Add(new($"room-{name}-luxury", (d, _) => d.Frames(SettleFrames), $"{DeveloperScreens.RoomScreen}:{title}:luxury"));
        return [.. stops];
    }
}
