using Vantor.Desktop;

namespace Vantor.Tools.Tour;

/// <summary>The courtyard and the Yalda room from their fixed cameras: before, in each style, finished, and the courtyard's luxury look.</summary>
static class LaterRoomTourStops
{
    // The room's pictures settle once its first frames have drawn the shadows.
    const int SettleFrames = 20;

    static TourStop Look(string stop, string room, string look) =>
        new(stop, (d, _) => d.Frames(SettleFrames), DeveloperScreens.RoomScreen + ":" + room + ":" + look);

    public static readonly TourStop[] All =
    [
        Look("courtyard-before", "Courtyard_pool", "0"),
        Look("courtyard-traditional", "Courtyard_pool", "1"),
        Look("courtyard-modern", "Courtyard_pool", "2"),
        Look("courtyard-playful", "Courtyard_pool", "3"),
        Look("courtyard-after", "Courtyard_pool", "after"),
        // Its five luxury variants at once.
        Look("courtyard-luxury", "Courtyard_pool", "luxury"),
        Look("yalda-before", "Yalda_night", "0"),
        Look("yalda-traditional", "Yalda_night", "1"),
        Look("yalda-modern", "Yalda_night", "2"),
        Look("yalda-playful", "Yalda_night", "3"),
        Look("yalda-after", "Yalda_night", "after"),
    ];
}
