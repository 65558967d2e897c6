using System.Globalization;
using Vantor.Desktop;
using Vantor.Match3.View.Player;

namespace Vantor.Tools.Editor;

/// <summary>
/// Opens the level editor in the real window on a level of content/levels (by number or file), or on a new one.
/// A new level is saved under the number given, as the level files are named.
/// </summary>
[Verb("editor", "paint, save, load and play a level in the real window: editor [LEVEL|FILE] [--file FILE]")]
sealed class EditorVerb : IVerb
{
    public int Run(string[] args)
    {
        string? file = null;
        int index = 0;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--file" when i + 1 < args.Length: file = args[++i]; break;
                case var a when int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0: index = n; break;
                case var a when !a.StartsWith('-'): file = a; break;
                default: Console.Error.WriteLine($"editor: unknown option '{args[i]}'"); return 2;
            }
        }
        // The editor needs no profile: a data folder of its own keeps it clear of a game running beside it.
        var data = Path.Combine(Path.GetTempPath(), "plinthora-editor-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var session = DesktopSession.Open(new DesktopOptions { Screen = DeveloperScreens.LevelPlayerScreen, Width = 1920, Height = 1080, DataDir = data });
            var document = Open(session.ContentRoot, index, file);
            var window = LevelEditorWindow.Open(session.World, document);
            if (document.FileExists) window.Run("load-json");
            session.Run();
            return 0;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The document of a level number (its file in the content folder) or of a file.</summary>
    public static LevelDocument Open(string contentRoot, int index, string? file)
    {
        if (file == null && index == 0)
        {
            // A new level takes the next free number.
            index = 1;
            while (File.Exists(LevelPath(contentRoot, index))) index++;
        }
        var path = Path.GetFullPath(file ?? LevelPath(contentRoot, index));
        return new LevelDocument(path, Math.Max(1, index), SourceOf(contentRoot, path));
    }

    /// <summary>A level of the content folder has its source in art/levels, which the content build paints.</summary>
    static string? SourceOf(string contentRoot, string path)
    {
        var levels = Path.GetFullPath(Path.Combine(contentRoot, LevelSelector.LevelFolder));
        var art = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(contentRoot))!, "art", LevelSelector.LevelFolder);
        if (Path.GetDirectoryName(path) != levels || !Directory.Exists(art)) return null;
        return Path.Combine(art, Path.GetFileNameWithoutExtension(path) + ".txt");
    }

    public static string LevelPath(string contentRoot, int index) =>
        Path.Combine(contentRoot, LevelSelector.LevelFolder, string.Create(CultureInfo.InvariantCulture, $"level_{index:D3}.json"));
}
