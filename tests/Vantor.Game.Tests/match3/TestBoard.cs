using System.Text;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using Vantor.Match3.Views;

namespace Vantor.Game.Tests.Match3;

/// <summary>A board in play with its headless view, and the moves a test makes on it.</summary>
public sealed class TestBoard
{
    public readonly Board Board;
    public readonly HeadlessBoardView View;
    public readonly List<string> Sounds = [];
    public readonly List<BaseModule> Cleared = [];

    /// <param name="create">False leaves the board unfilled, for a turn machine that creates it itself.</param>
    public TestBoard(BoardData data, HeadlessBoardView view, int seed, IDictionary<string, int>? tutorialMarks = null, bool create = true)
    {
        View = view;
        BoardAudio.Player = (clip, _) => Sounds.Add(clip);
        BaseModule.Cleared += Cleared.Add;
        Board = new Board(data, view, seed, tutorialMarks);
        if (!create) return;
        bool created = false;
        Board.CreateBehaviour.CreateBoard(() => created = true);
        Settle();
        Assert.True(created, "the board was never shown");
    }

    public Cell this[int x, int y] => Board.Cells[x, y];

    public Cell this[(int x, int y) p] => Board.Cells[p.x, p.y];

    /// <summary>Runs frames until every animation has called back.</summary>
    public void Settle() => Assert.True(View.Frames.RunUntilIdle(), "an animation never ended");

    public SwapResponse Swap((int x, int y) p, Direction direction)
    {
        SwapResponse response = SwapResponse.Success;
        Board.SwapBehaviour.Swap(new SwapData { cell = this[p], direction = direction }, null, r => response = r);
        return response;
    }

    public List<MatchInfo> FindMatches()
    {
        Board.MatchInfos.Clear();
        Board.MatchBehaviour.CheckMatches(null, null);
        return Board.MatchInfos;
    }

    public void ClearFlags()
    {
        for (int x = 0; x < Board.Width; x++)
            for (int y = 0; y < Board.Height; y++)
                Board.Cells[x, y].ClearFlags();
        Board.MatchInfos.Clear();
    }

    /// <summary>Lets the blocks fall until the board is still; returns the number of frames it took.</summary>
    public int Fall()
    {
        Board.CreateNewBoardFlow();
        Board.FallBehaviour.Fall();
        int frames = 0;
        while (!Board.FallBehaviour.IsFinished)
        {
            Assert.True(frames++ < 1000, "the fall never ended");
            View.Frames.Step();
        }
        Settle();
        return frames;
    }

    /// <summary>Takes the blocks out of the given cells, as a clear would.</summary>
    public void Empty(params (int x, int y)[] cells)
    {
        foreach (var p in cells) this[p].RemoveBlock()?.Dispose();
    }

    public BlockType TypeAt(int x, int y) => this[x, y].GetBlockType();

    /// <summary>The blocks as text, top row first, in the notation of <see cref="Boards.Parse"/>.</summary>
    public string Picture()
    {
        var text = new StringBuilder();
        for (int y = Board.Height - 1; y >= 0; y--)
        {
            for (int x = 0; x < Board.Width; x++)
            {
                if (x > 0) text.Append(' ');
                var cell = this[x, y];
                var t = cell.GetBlockType();
                if (!cell.IsVisible) text.Append(cell.Contains<SpawnerModule>() ? '^' : cell.Contains<ExitModule>() ? 'v' : '#');
                else if (t == BlockType.None) text.Append('.');
                else if (t.id == BlockIDs.Simple) text.Append(Boards.Letter(t.color));
                else if (t.id == BlockIDs.Meter) text.Append('m').Append(Boards.Letter(t.color));
                else if (t.id == BlockIDs.Box) text.Append('b').Append(Boards.Letter(t.color));
                else text.Append(t.ToString());
            }
            if (y > 0) text.Append('\n');
        }
        return text.ToString();
    }

    public static string Lines(string text)
    {
        var rows = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return string.Join('\n', rows);
    }
}

/// <summary>A goal tracker for tests: counts the modules whose id it names, and may demand a block type or a star target.</summary>
public sealed class GoalsFor(params string[] ids) : IQuestQuery
{
    public BlockType Required = BlockType.None;
    public Point Target = Point.None;

    public bool IsInQuest(BaseModule module) => Array.IndexOf(ids, module.id) >= 0;
    public BlockType RequiredBlockType() => Required;
    public Point GetQuestPos() => Target;
}
