/*
 * Tests the level editor's document: painting tiles, saving, loading and undoing. A save goes
 * through the level rules first and writes the JSON file, plus a source text when the document was
 * given one; a load reads the cells from either of two encodings in that JSON. The tests mostly go
 * round in a circle, painting, saving, reading back and comparing, with Snapshot turning the board
 * into a sorted list that can be compared. EditorLevels supplies a playable board and a folder
 * that is removed afterwards.
 */
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.LevelData;
using Vantor.Tools.Editor;

namespace Vantor.Tools.Tests.Editor;

public sealed class LevelDocumentTests
{
    [Fact]
    public void A_save_of_an_empty_or_broken_board_is_refused_with_its_reason_and_the_file_stays_as_it_was()
    {
        using var levels = new EditorLevels();
        var document = levels.New();

        var empty = document.Save();
        Assert.False(empty.Done);
        Assert.Contains(empty.Reasons, r => r.Contains("no cells", StringComparison.Ordinal));
        // The document was never saved, so a refused first save must not leave even an empty file
        // behind.
        Assert.False(File.Exists(document.FilePath));

        EditorLevels.PaintPlayable(document);
        Assert.True(document.Save().Done);
        var saved = File.ReadAllBytes(document.FilePath);
        // The record object is kept to show that a refused save does not swap it for another one.
        var kept = document.Record;

        // Each way of breaking the board, made and refused in turn on the level saved above.
        (string Why, Action Break, Action Mend)[] cases =
        [
            ("no spawner feeds the board",
                () => { for (int x = 0; x < 5; x++) document.Paint("cell", new Vector2Int(x, 5), null); },
                () => { for (int x = 0; x < 5; x++) document.Paint("cell", new Vector2Int(x, 5), EditorLevels.Tile(document, "spawner")); }),
            ("the exit at (2,6) is under no cell",
                () => document.Paint("cell", new Vector2Int(2, 6), EditorLevels.Tile(document, "exit-tile")),
                () => document.Paint("cell", new Vector2Int(2, 6), null)),
            ("the Block tile simple-red at 2,2 lies on no cell",
                () => { document.Paint("cell", new Vector2Int(2, 2), null); document.Paint(BlockModule.LayerName, new Vector2Int(2, 2), EditorLevels.Tile(document, "simple-red")); },
                () => { document.Paint("cell", new Vector2Int(2, 2), EditorLevels.Tile(document, "background-tile")); document.Paint(BlockModule.LayerName, new Vector2Int(2, 2), null); }),
            ("goal glass1 asks for 3, the board holds 0",
                () => document.Record.questData!.questDatas.Add(new NamedQuestView("glass1") { count = 3 }),
                () => document.Record.questData!.questDatas.RemoveAt(1)),
            ("pays no reward", () => document.Record.reward = 0, () => document.Record.reward = 40),
        ];
        // A tile on the wrong layer is rejected while painting, before any save. The call stands
        // ahead of the loop, so it must also leave the board unharmed for the cases.
        Assert.Throws<ArgumentException>(() => document.Paint("glass", new Vector2Int(2, 2), EditorLevels.Tile(document, "simple-red")));
        foreach (var (why, breakIt, mend) in cases)
        {
            // The cases share one document, so a mend has to undo its break completely, or the
            // next case would be refused for the wrong reason. The added goal, for example, sits
            // at index 1, behind the red goal from PaintPlayable.
            breakIt();
            var refused = document.Save();
            Assert.False(refused.Done, why);
            Assert.Contains(refused.Reasons, r => r.Contains(why, StringComparison.Ordinal));
            Assert.Equal(saved, File.ReadAllBytes(document.FilePath));
            Assert.Same(kept, document.Record);
            mend();
        }
        // Proves that the mends restored a valid board, so the refusals came from the breaks.
        Assert.True(document.Save().Done);
    }

    [Fact]
    public void A_painted_level_comes_back_the_same_from_either_encoding_and_saves_to_the_same_file()
    {
        using var levels = new EditorLevels();
        var document = levels.New();
        // Painted away from the origin, so the offset is kept too, with obstacles on several layers.
        EditorLevels.PaintPlayable(document, -3, -2);
        document.Paint("glass", new Vector2Int(-2, -1), EditorLevels.Tile(document, "glass2"));
        document.Paint("lock-tile", new Vector2Int(-1, 0), EditorLevels.Tile(document, "lock-tile-yellow"));
        document.Paint("lock-quest", new Vector2Int(-1, 0), EditorLevels.Tile(document, "lock-quest"));
        document.Paint(BoosterModule.LayerName, new Vector2Int(0, 0), EditorLevels.Tile(document, "rainbow"));
        document.Paint("sofa", new Vector2Int(-3, 2), EditorLevels.Tile(document, "sofa_square"));
        document.Paint("cell", new Vector2Int(1, 1), EditorLevels.Tile(document, "background-tile-booster-host"));
        // Painting the lock-quest tile created this entry; its count is not part of the tile and
        // is set separately.
        document.LockQuests[0].Count = 7;
        document.Record.questData!.totalMoves = 17;
        document.Record.isHardLevel = true;
        document.Record.Hammer = false;
        // The message argument is evaluated even on success, so the document is saved twice here
        // and the text read next comes from the second save.
        Assert.True(document.Save().Done, string.Join("; ", document.Save().Reasons));
        var first = File.ReadAllText(document.FilePath);
        var painted = Snapshot(document);

        // The flag chooses which stored copy of the cells is read, MessagePack first and then
        // JSON.
        foreach (var messagePack in new[] { true, false })
        {
            // Emptying the board first means the comparison after the load cannot succeed on
            // leftover tiles.
            document.Clear();
            Assert.Empty(Snapshot(document));
            var loaded = document.Load(messagePack);
            Assert.True(loaded.Done, loaded.Message);
            Assert.Equal(painted, Snapshot(document));
            Assert.Equal(17, document.Record.questData!.totalMoves);
            Assert.True(document.Record.isHardLevel);
            Assert.False(document.Record.Hammer);
            var quest = Assert.Single(document.LockQuests);
            Assert.Equal((new Vector2Int(-1, 0), 7, BlockColor.Yellow), (quest.At, quest.Count, quest.Color));
            Assert.True(document.Save().Done);
            // Saving what was just loaded must give the identical text, so neither encoding loses
            // or reorders anything.
            Assert.Equal(first, File.ReadAllText(document.FilePath));
        }

        var record = LevelFile.Read("check", first, document.Catalogue);
        // The field starts at (-3,-2) and is 5 wide; its 5 rows and the spawner row make a height
        // of 6.
        Assert.Equal((new Point(-3, -2), 5, 6), (record.boardOffset, record.width, record.height));
        // Positions in the file count from the board's offset: the quest painted at (-1,0) is
        // stored as (-1 + 3, 0 + 2) = (2,2).
        Assert.Equal(new Point(2, 2), Assert.Single(record.lockQuestPairs).position);
    }

    [Fact]
    public void Damaged_MessagePack_cells_fall_back_to_the_JSON_ones_and_both_are_written_anew()
    {
        using var levels = new EditorLevels();
        var document = levels.New();
        EditorLevels.PaintPlayable(document);
        document.Save();
        var good = File.ReadAllText(document.FilePath);
        var record = LevelFile.Read("x", good, document.Catalogue);
        // Damages just the MessagePack copy of the cells; the JSON copy in the same record stays
        // good.
        record.cellsData = [0xC1, 0x00, 0x07];
        File.WriteAllText(document.FilePath, LevelFile.Write(record));

        // A direct load of the damaged copy fails without falling back, which shows that the next
        // call really had to use the JSON cells.
        Assert.False(document.Load(true).Done);
        var outcome = document.TryToLoad();
        Assert.True(outcome.Done, outcome.Message);
        // TryToLoad also repairs the file: its text is again what it was before the damage, both
        // encodings included.
        Assert.Equal(good, File.ReadAllText(document.FilePath));
    }

    [Fact]
    public void Every_tile_of_the_palette_is_accepted_by_a_save_on_the_layer_it_is_offered_for()
    {
        using var levels = new EditorLevels();
        var document = levels.New();
        var palette = EditorPalette.Create(document.Editor.allTiles);
        int offered = 0;
        foreach (var layer in palette)
            foreach (var tile in layer.Tiles)
            {
                offered++;
                document.Clear();
                EditorLevels.PaintPlayable(document);
                // PaintPlayable adds a red goal on each turn, so the list is emptied and given
                // exactly one goal, whatever Clear leaves in it.
                document.Record.questData!.questDatas.Clear();
                document.Record.questData.questDatas.Add(new BlockQuestView { blockViewData = LevelFile.FindKind(document.Catalogue, "simple-red")!, count = 5 });
                // Most layers are tried in the middle of the field. A cell tile replaces one in
                // the bottom row instead, so that (2,1) remains above it, because an exit under no
                // cell would be refused.
                if (layer.Name != EditorPalette.CellLayer) document.Paint(layer.Name, new Vector2Int(2, 2), tile);
                else document.Paint(layer.Name, new Vector2Int(2, 0), tile);
                var (_, outcome) = document.BuildTrial();
                // Only a rule of play may refuse it (a bucket with a block under it, say), never the layer.
                Assert.DoesNotContain(outcome.Reasons, r => r.Contains("does not belong", StringComparison.Ordinal));
            }
        // The total matches the number of known tiles, so one missing from the palette would show
        // up here.
        Assert.Equal(document.Editor.allTiles.Count, offered);
    }

    [Fact]
    public void A_save_writes_the_source_text_that_the_content_build_turns_into_the_same_level_keeping_its_comment()
    {
        using var levels = new EditorLevels();
        var source = Path.Combine(levels.Folder, "level_070.txt");
        // The file starts with a comment and an index but no board, to show what a save keeps of
        // existing text.
        File.WriteAllText(source, "# Glass over a gnome.\nindex 70\n");
        // The third argument ties the document to its source text, which a save then writes beside
        // the JSON.
        var document = new LevelDocument(Path.Combine(levels.Folder, "level_070.json"), 70, source);
        EditorLevels.PaintPlayable(document, 2, 1);
        document.Paint("grass", new Vector2Int(3, 2), EditorLevels.Tile(document, "grass2"));
        document.Paint(BlockModule.LayerName, new Vector2Int(3, 2), EditorLevels.Tile(document, "gnome"));
        document.Paint("lock-tile", new Vector2Int(4, 3), EditorLevels.Tile(document, "lock-tile-green"));
        document.Paint("lock-quest", new Vector2Int(4, 3), EditorLevels.Tile(document, "lock-quest"));
        document.Paint("cell", new Vector2Int(6, 1), EditorLevels.Tile(document, "background-tile-booster-host"));
        document.Record.criticalSessionCount = 2;
        document.Record.criticalFinalMoves = 30;
        document.Record.InGameBlaster = false;
        ((BlockQuestView)document.Record.questData!.questDatas[0]).MaxCount = 2;
        var saved = document.Save();
        Assert.True(saved.Done, string.Join("; ", saved.Reasons));

        var text = File.ReadAllText(source);
        Assert.StartsWith("# Glass over a gnome.\nindex 70\n", text, StringComparison.Ordinal);
        // Takes the same road as the content build, from source text to level JSON to record, so
        // it can be set against the record the editor saved directly.
        var built = LevelFile.Read("b", LevelLayout.Build("level_070", text, document.Catalogue), document.Catalogue);
        var record = LevelFile.Read("r", File.ReadAllText(document.FilePath), document.Catalogue);
        Assert.Equal(new Point(2, 1), record.boardOffset);
        // The saved offset is copied onto the built record, which leaves the offset out of the
        // comparison below and everything else in it.
        built.boardOffset = record.boardOffset;
        Assert.Equal(LevelFile.Write(record), LevelFile.Write(built));
    }

    [Fact]
    public void Every_shipped_level_loaded_into_the_editor_writes_a_source_that_builds_it_again()
    {
        using var levels = new EditorLevels();
        var shipped = Path.Combine(ContentPaths.Root, "levels");
        var files = Directory.GetFiles(shipped, "level_*.json");
        // Without any files the loop would pass while testing nothing.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            // The document works on a copy, so the shipped level is not the file it has open.
            var copy = Path.Combine(levels.Folder, Path.GetFileName(file));
            File.Copy(file, copy);
            var document = new LevelDocument(copy);
            Assert.True(document.Load(true).Done, file);
            var text = LayoutText.Write(document, null);
            var built = LevelFile.Read("b", LevelLayout.Build(document.Name, text, document.Catalogue), document.Catalogue);
            var record = LevelFile.Read("r", File.ReadAllText(file), document.Catalogue);
            // As in the test above, the painted offset is taken over and not compared.
            built.boardOffset = record.boardOffset;
            Assert.True(LevelFile.Write(record) == LevelFile.Write(built), Path.GetFileName(file) + " does not come back from its source text");
        }
    }

    [Fact]
    public void Undo_takes_back_a_whole_stroke_then_a_single_paint_then_a_clear_and_a_load_forgets_them()
    {
        using var levels = new EditorLevels();
        var document = levels.New();
        EditorLevels.PaintPlayable(document);
        var painted = Snapshot(document);
        var glass = EditorLevels.Tile(document, "glass1");

        // Paints between BeginStroke and EndStroke form one undo step: three glass tiles here,
        // taken back together. The erased cell and the clear that follow are a step each.
        document.BeginStroke();
        for (int x = 0; x < 3; x++) document.Paint("glass", new Vector2Int(x, 1), glass);
        document.EndStroke();
        var stroked = Snapshot(document);
        document.Paint("cell", new Vector2Int(4, 4), null);
        var erased = Snapshot(document);
        document.Clear();

        // The states run backwards: the first undo reverses the clear, the second the erased cell,
        // the third the whole stroke.
        List<List<string>> expected = [erased, stroked, painted];
        foreach (var state in expected)
        {
            Assert.True(document.Undo());
            Assert.Equal(state, Snapshot(document));
        }

        // After three undos the board is the freshly painted one, and that is what gets saved. The
        // glass painted next is never saved, so the load drops it.
        Assert.True(document.Save().Done);
        document.Paint("glass", new Vector2Int(0, 0), glass);
        document.Load(false);
        // The paints made by PaintPlayable were not undone in the loop, so an empty history here
        // is the work of the load.
        Assert.False(document.CanUndo);
        Assert.False(document.Undo());
        Assert.Equal(painted, Snapshot(document));
    }

    /// <summary>Every painted tile by layer and cell.</summary>
    static List<string> Snapshot(LevelDocument document)
    {
        List<string> tiles = [];
        foreach (var map in document.Editor.Layers())
        {
            // XMax and YMax lie one past the last cell, and the lower bounds may be negative for
            // boards painted left of or below the origin.
            var bounds = map.CellBounds;
            for (int x = bounds.X; x < bounds.XMax; x++)
                for (int y = bounds.Y; y < bounds.YMax; y++)
                    if (map.GetTile(new Vector2Int(x, y)) is { } tile) tiles.Add($"{map.GameObject.Name} {x},{y} {tile.Name}");
        }
        // Ordinal sorting makes two snapshots comparable whatever order the layers come in and
        // whatever the machine's culture.
        tiles.Sort(StringComparer.Ordinal);
        return tiles;
    }
}
