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
