using Vantor.Desktop;
using Vantor.Match3.View;
using Vantor.Match3.View.Player;

namespace Vantor.Tools.Tour;

/// <summary>
/// The tour's stops at each level's opening board, career and luxury, in the developer level player with its
/// panel slid away, at full size only: the pictures a designer lays side by side to see that the boards
/// differ and all fit.
/// </summary>
static class LevelTourStops
{
    const int BoardFrames = 170;
    const string Screen = DeveloperScreens.LevelPlayerScreen;

    public static IEnumerable<TourStop> All
    {
        get
        {
            foreach (var file in LevelFiles(Path.Combine(Vantor.Engine.ContentPaths.Root, "levels")))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                yield return new TourStop("board-" + name, (d, s) => Show(d, s, file), Screen, FullSizeOnly: true);
            }
            // The first note of each level that teaches something new, up beside its board.
            foreach (var index in NoteLevels)
            {
                var name = "note-level_" + index.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
                var file = Path.Combine(Vantor.Engine.ContentPaths.Root, "levels", name["note-".Length..] + ".json");
                yield return new TourStop(name, (d, s) => ShowNote(d, s, file), Screen);
            }
            // A new player's first level in the game itself: its first note over the level's panel, then the second.
            yield return new TourStop("level-note", (d, s) => FirstNotes(d, s, 1), DeveloperScreens.Levels);
            yield return new TourStop("level-note-counts", (d, s) => FirstNotes(d, s, 2), DeveloperScreens.Levels);
            // Boards at every size, for what the board itself draws: boosters under pieces, glass, the tray.
            foreach (var (stop, index) in BoardLooks)
            {
                var file = Path.Combine(Vantor.Engine.ContentPaths.Root, "levels", "level_" + index.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + ".json");
                yield return new TourStop(stop, (d, s) => Show(d, s, file), Screen);
            }
            var luxury = Path.Combine(Vantor.Engine.ContentPaths.Root, Vantor.Meta.Luxury.LuxurySourceFile.Folder);
            foreach (var file in LevelFiles(luxury))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                yield return new TourStop("board-luxury-" + name, (d, s) => Show(d, s, file), Screen, FullSizeOnly: true);
            }
        }
    }

    static void Show(Driver.Driver d, DesktopSession s, string file)
    {
        var player = s.World.FindObjectOfType<LevelSelector>() ?? throw new InvalidOperationException("The level player is not open.");
        var level = Vantor.Match3.LevelData.LevelFile.Read(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file), BoardViewDataFile.Load());
        player.Play(level);
        player.Toggle();
        d.Frames(BoardFrames);
    }

    /// <summary>A board with a booster of each kind under the pieces, one of glass of every thickness, one of ragged outline.</summary>
    static readonly (string Stop, int Level)[] BoardLooks = [("board-boosters", 19), ("board-glass", 32), ("board-tray", 17)];

    /// <summary>Levels whose notes a new player meets: counts, glass, candles, buckets, meters, gnomes, walls, layers, boosters.</summary>
    static readonly int[] NoteLevels = [1, 3, 7, 8, 15, 17, 26, 44, 50];
    const int NoteSettleFrames = 60;

    static void ShowNote(Driver.Driver d, DesktopSession s, string file)
    {
        // The player alone never needs the notes; the level controller registers them in the game.
        Vantor.Match3.BoardTutorials.Register();
        Show(d, s, file);
        d.Until(() => s.World.FindObjectOfType<Vantor.Match3.BoardNote>() is { Shown: true }, "the level's note shown");
        d.Frames(NoteSettleFrames);
    }

    /// <summary>Plays from the start menu and reads the level's notes up to the <paramref name="nth"/>.</summary>
    static void FirstNotes(Driver.Driver d, DesktopSession s, int nth)
    {
        d.WaitFor("play");
        d.Frames(NoteSettleFrames * 2);
        d.Click("play");
        for (var i = 1; i <= nth; i++)
        {
            if (i > 1) d.Click(Vantor.Match3.BoardTutorial.OkButtonName);
            d.Frames(2);
            d.Until(() => s.World.FindObjectOfType<Vantor.Match3.BoardNote>() is { Shown: true }, "note " + i + " shown");
            d.Frames(NoteSettleFrames);
        }
    }

    static List<string> LevelFiles(string folder)
    {
        List<string> files = [];
        if (!Directory.Exists(folder)) return files;
        foreach (var file in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories))
            if (Path.GetFileName(file).StartsWith("level_", StringComparison.Ordinal)) files.Add(file);
        files.Sort(StringComparer.Ordinal);
        return files;
    }
}
