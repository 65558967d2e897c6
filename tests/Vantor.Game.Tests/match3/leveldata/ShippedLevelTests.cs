/*
 * Starts a board for each level in the content folder and checks that its open cells hold a block
 * from the outset. Root finds the folder, LevelFile reads it, and TestBoard fills the board
 * without graphics.
 */
using Vantor.Match3;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;

namespace Vantor.Game.Tests.Match3.LevelData;

[Collection("Board")]
public class ShippedLevelTests
{
    static string Root()
    {
        // Climbs from the test binaries until a folder holds the solution file. Past the drive
        // root dir is null, and the method throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Plinthora.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("the repository root");
    }

    [Fact]
    public void Every_shipped_level_fills_every_open_cell_of_its_board()
    {
        var catalogue = BlockCatalogue.Create();
        var levels = LevelFile.ReadFolder(Path.Combine(Root(), "content", "levels"), catalogue);
        // Without this an empty folder would pass, as the loop would check nothing.
        Assert.NotEmpty(levels);
        foreach (var level in levels)
        {
            level.Deserialize(false);
            // Listeners are static and would otherwise carry over from the previous level's board.
            BaseModule.ClearListeners();
            var board = new TestBoard(level, new HeadlessBoardView(catalogue), seed: 5);
            for (int x = 0; x < level.width; x++)
                for (int y = 0; y < level.height; y++)
                    // A cannon stands on its cell in place of a block.
                    if (board[x, y].IsVisible && !board[x, y].IsLocked(ActionType.Spawn, Direction.Center, false) && !board[x, y].Contains<CannonModule>())
                        Assert.True(board[x, y].Contains<BlockModule>(), $"{level.name}: cell ({x},{y}) starts empty");
        }
    }
}
