using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.LevelData;
using Vantor.Tools.Editor;

namespace Vantor.Tools.Tests.Editor;

/// <summary>Levels painted as a designer paints them, in a folder of their own that goes with the test.</summary>
sealed class EditorLevels : IDisposable
{
    public EditorLevels() => Directory.CreateDirectory(Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "editor-" + Guid.NewGuid().ToString("N"));

    public LevelDocument New(string name = "level_070") => new(Path.Combine(Folder, name + ".json"), 70);

    public static CellTile Tile(LevelDocument document, string name) => document.Editor.FindTile(name) ?? throw new ArgumentException(name);

    /// <summary>A 5 x 5 field under a row of spawners, at painted cells from (x0, y0), with a goal of red blocks.</summary>
    public static void PaintPlayable(LevelDocument document, int x0 = 0, int y0 = 0)
    {
        for (int x = 0; x < 5; x++)
        {
            for (int y = 0; y < 5; y++) document.Paint("cell", new Vector2Int(x0 + x, y0 + y), Tile(document, "background-tile"));
            document.Paint("cell", new Vector2Int(x0 + x, y0 + 5), Tile(document, "spawner"));
        }
        var kind = LevelFile.FindKind(document.Catalogue, "simple-red")!;
        document.Record.questData!.questDatas.Add(new BlockQuestView { blockViewData = kind, count = 12 });
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
