/*
 * Plays the level editor through a headless host in one long scenario: paint a board, erase and
 * undo, set goals and moves, save, reload, then try the level twice. Drag and Click turn board
 * cells and object names into pointer input, and the test reads the outcome from the document, the
 * window and the disk. The steps share one document and one window, so each depends on the tool,
 * tile and page chosen before it, and reordering clicks changes what later ones do.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.View;
using Vantor.Tools.Editor;

namespace Vantor.Tools.Tests.Editor;

[CollectionDefinition(nameof(LevelEditorWindowTests), DisableParallelization = true)]
public sealed class LevelEditorWindowCollection;

/// <summary>The editor played as a designer plays it: drags on the board, clicks on its buttons.</summary>
[Collection(nameof(LevelEditorWindowTests))]
public sealed class LevelEditorWindowTests
{
    readonly HeadlessHost _host = new(seed: 5);

    /// <summary>
    /// The test framework builds a new instance for each test, so these static registries and
    /// listeners are cleared before it starts. Without this, state left by another test in the
    /// process could reach this window.
    /// </summary>
    public LevelEditorWindowTests()
    {
        LayerStack.ResetRegistries();
        GridClickDetector.Reset();
        BaseModule.ClearListeners();
    }

    /// <summary>
    /// Visits just the listed cells, one frame each, with no points between them. A single cell
    /// becomes a press and release in place; an empty list throws at the first index.
    /// </summary>
    void Drag(LevelEditorWindow window, params (int X, int Y)[] cells)
    {
        _host.PointerMove(window.ScreenOf(new Vector2Int(cells[0].X, cells[0].Y)));
        _host.PointerDown(window.ScreenOf(new Vector2Int(cells[0].X, cells[0].Y)));
        _host.Step();
        foreach (var (x, y) in cells[1..])
        {
            _host.PointerMove(window.ScreenOf(new Vector2Int(x, y)));
            _host.Step();
        }
        _host.PointerUp(window.ScreenOf(new Vector2Int(cells[^1].X, cells[^1].Y)));
        _host.RunFrames(2);
    }

    /// <summary>
    /// The rectangle is looked up at the moment of the click, so the page holding the object must
    /// already be open.
    /// </summary>
    void Click(string name)
    {
        var rect = Ui.ScreenRectOf(_host.World, name) ?? throw new InvalidOperationException("no " + name + " on the screen");
        _host.Tap(rect.Center);
        _host.RunFrames(2);
    }

    static List<string> Kinds(LevelDocument document)
    {
        List<string> kinds = [];
        foreach (var kind in document.Record.blockTypes!) kinds.Add(kind.blockType.ToString());
        return kinds;
    }

    /// <summary>
    /// Both ends are included: Row(5, 0, 4) gives the five cells (0,5) to (4,5).
    /// </summary>
    static (int, int)[] Row(int y, int from, int to)
    {
        List<(int, int)> cells = [];
        for (int x = from; x <= to; x++) cells.Add((x, y));
        return [.. cells];
    }

    [Fact]
    public void A_level_painted_with_drags_is_saved_by_its_button_and_played_and_left_again()
    {
        using var levels = new EditorLevels();
        var document = levels.New();
        var window = LevelEditorWindow.Open(_host.World, document);
        _host.RunFrames(2);
        Assert.Equal(EditorPalette.CellLayer, window.SelectedLayer);

        // Five rows of five with the tile selected at the start give 25 cells; the spawner row at
        // y = 5 brings the layer to 30.
        for (int y = 0; y < 5; y++) Drag(window, Row(y, 0, 4));
        Click("tile-spawner");
        Drag(window, Row(5, 0, 4));
        var cells = document.Layer(EditorPalette.CellLayer);
        Assert.Equal(30, cells.Count);

        // The erase tool takes a tile away; painting it again puts it back.
        Click("erase");
        Drag(window, (4, 4));
        Assert.Null(cells.GetTile(new Vector2Int(4, 4)));
        Click("tile-background-tile");
        Assert.False(window.Erasing);
        Drag(window, (4, 4));
        Assert.Equal("background-tile", cells.GetTile(new Vector2Int(4, 4))!.Name);
        // Undo reverts the last repaint alone, so the cell is empty again. The drag after it
        // restores the full board that the later counts of 30 and 25 rely on.
        Click("undo");
        Assert.Null(cells.GetTile(new Vector2Int(4, 4)));
        Drag(window, (4, 4));

        Click("save");
        Assert.False(File.Exists(document.FilePath));
        Assert.Contains("needs goals and moves", window.Status, StringComparison.Ordinal);

        Click("layer-Block");
        Click("tile-simple-red");
        Click("page-goals");
        Click("add-goal");
        Click("goal-0-plus");
        Assert.Equal(21, document.Record.questData!.questDatas[0].count);
        Click("page-record");
        Click("moves-minus");
        // What falls: a colour switched on and off, and the chosen block (a box) added beside the colours.
        Click("colour-purple");
        Assert.Contains(document.Record.blockTypes!, k => k.blockType.ToString() == "simple-purple");
        Click("colour-purple");
        Assert.DoesNotContain(document.Record.blockTypes!, k => k.blockType.ToString() == "simple-purple");
        Click("tile-box-green");
        Click("falls-chosen");
        Assert.Equal(["simple-red", "simple-green", "simple-cyan", "simple-yellow", "box-green"], Kinds(document));
        Click("falls-chosen");
        Assert.Equal(4, document.Record.blockTypes!.Length);
        Assert.Equal(LevelDocument.NewMoves - 1, document.Record.questData.totalMoves);

        Click("save");
        Assert.True(File.Exists(document.FilePath), window.Status);

        // Unsaved work is dropped only by a second click.
        Click("moves-plus");
        // The file holds one move fewer than this value, because it was saved before the plus. The
        // first load click must leave the value alone, and the second must bring back moves - 1.
        var moves = document.Record.questData.totalMoves;
        Click("load-json");
        Assert.Contains("again to drop them", window.Status, StringComparison.Ordinal);
        // A long message stays inside its panel instead of running over the board.
        Assert.True(Ui.Find(_host.World, "status")!.GetComponent<Text>()!.Fits, "the status runs out of its panel");
        Assert.Equal(moves, document.Record.questData.totalMoves);
        Click("load-json");
        Assert.Equal(moves - 1, document.Record.questData!.totalMoves);
        Assert.Equal(30, cells.Count);

        Click("play");
        Assert.True(window.Playing, window.Status);
        Assert.True(_host.RunUntil(() => window.Player!.WaitingForSwap, 900));
        // Of the 30 painted tiles, the five spawners do not count as active cells in play.
        Assert.Equal(25, window.Player!.View!.LayerStack!.GetLayer("cell").ActiveCells);
        Click(LevelEditorWindow.BackButton);
        Assert.False(window.Playing);
        Assert.NotNull(Ui.Find(_host.World, "save"));

        // A second trial, left with the back key.
        Click("play");
        Assert.True(window.Playing);
        _host.PressKey(Key.Escape);
        _host.RunFrames(2);
        Assert.False(window.Playing);
    }
}
