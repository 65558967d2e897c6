using Vantor.Engine;
using Vantor.HomeDesign.Data;

namespace Vantor.HomeDesign.Rooms;

/// <summary>
/// A room on its own, for looking at it: built from its data as the game builds it, every spot set to one look
/// (0 the room before, 1 to 3 one style everywhere, -1 each spot in a different style, as a finished room, -2 the
/// same with every luxury variant).
/// </summary>
public static class RoomPreview
{
    public const string DefaultRoom = "Vemi_room";
    public const int Mixed = -1;
    /// <summary>Every luxury spot in its luxury model, the others as in <see cref="Mixed"/>.</summary>
    public const int Luxury = -2;
    const int LuxuryIndex = 4;

    public static RoomScene Show(World world, string contentRoot, string title, int variant)
    {
        var stage = StageList.Find(StageList.Load(), title) ?? new StageData { Title = title, Address = title };
        var room = RoomSceneBuilder.Build(world, contentRoot, stage);
        foreach (var spot in room.Spots)
        {
            spot.Init(room.Vfx);
            spot.Init();
        }
        Apply(room, variant);
        return room;
    }

    /// <summary>Sets every spot of a built room to one look, as a saved state would.</summary>
    public static void Apply(RoomScene room, int variant)
    {
        for (var i = 0; i < room.Spots.Count; i++)
        {
            var spot = room.Spots[i];
            var index = variant is Mixed or Luxury ? 1 + i % 3 : variant;
            if (variant == Luxury && spot.Data.HasLuxuryVariant) index = LuxuryIndex;
            if (spot.Data.DecorType == DecorType.SceneCleaner) index = index == 0 ? 0 : SceneCleaner.CleanedIndex;
            spot.SetState(new ActionSetState { Name = spot.Data.Info, IsPurchased = index > 0, AppliedIndex = index });
        }
    }
}
