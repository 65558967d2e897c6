/*
 * Wires a parsed board, its headless view, the goal tracker and the turn machine together so tests
 * can play a level without a real clock. A test sends input with Swipe or Tap, then calls
 * RunToWait, which steps frames until the board listens again. Finished results gather in Results.
 * QuestGiver is static, so only one play can be live at a time, and Dispose must run before the
 * next.
 */
using Vantor.Match3;
using Vantor.Match3.BoardStates;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using Vantor.Match3.Views;

namespace Vantor.Game.Tests.Match3.Engine;

/// <summary>A level played through its turn machine, frame by frame, with the player's swipes and taps.</summary>
public sealed class TurnPlay : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public const int MaxFramesPerTurn = 5000;

    public readonly TestBoard Test;
    public readonly TurnMachine.Parts Machine;
    public readonly List<Match3Result> Results = [];
    public int Frames;

    public Board Board => Test.Board;
    public HeadlessBoardView View => Test.View;

    public TurnPlay(string text, int moves = 20, string colours = "RGCY", int seed = 1, Action<BoardData>? level = null,
        params (string name, int count)[] goals)
        : this(text, moves, colours, seed, level, Goals(goals)) { }

    /// <summary>
    /// Goals are handed to QuestGiver before the turn machine is attached, so they are in place
    /// before the first frame runs.
    /// </summary>
    public TurnPlay(string text, int moves, string colours, int seed, Action<BoardData>? level, List<QuestViewData> goals)
    {
        Test = Boards.Parse(text, colours, seed, level: level, create: false);
        var data = new PuzzleQuestData { totalMoves = moves, questDatas = goals };
        QuestGiver.SetData(Board, View, data);
        QuestGiver.OnFinished += Results.Add;
        Machine = TurnMachine.Attach(Board);
    }

    static List<QuestViewData> Goals((string name, int count)[] goals)
    {
        List<QuestViewData> list = [];
        foreach (var (name, count) in goals) list.Add(Goal(name, count));
        return list;
    }

    /// <summary>A goal by its name; a block's text form ("simple-red"), or any goal with a maximum, makes a block goal.</summary>
    public static QuestViewData Goal(string name, int count, int maxCount = 0)
    {
        int dash = name.IndexOf('-');
        var color = BlockColor.None;
        // "simple-red" splits at the dash into "simple" and a colour read without regard to case.
        // "glass1" has no dash and becomes a named goal unless a maximum is given.
        bool coloured = dash > 0 && Enum.TryParse(name[(dash + 1)..], true, out color);
        if (coloured || maxCount > 0)
            return new BlockQuestView { count = count, MaxCount = maxCount, blockViewData = new BlockViewData { blockType = new BlockType(coloured ? name[..dash] : name, color) } };
        return new NamedQuestView(name) { count = count };
    }

    public string? StateName => Machine.Fsm.CurrentState?.Name;

    /// <summary>
    /// Being in the swap state is not enough: the board takes input only once that state is
    /// listening.
    /// </summary>
    public bool Waiting => Machine.Fsm.CurrentState == Machine.Swap && Machine.Swap.Listening;

    public void Frame()
    {
        View.Frames.Step();
        Board.Update(FrameSeconds);
        Frames++;
    }

    /// <summary>Plays frames until the board waits for the player; fails when it never does.</summary>
    public int RunToWait()
    {
        int frames = 0;
        // At least one frame runs before the check, so a board still waiting when called is not
        // reported as done at once. Pending view frames must also run out.
        do
        {
            Frame();
            Assert.True(++frames < MaxFramesPerTurn, "the turn never ended, stuck in " + StateName);
        }
        while (!Waiting || View.Frames.Count > 0);
        return frames;
    }

    HeadlessModuleView BlockView(int x, int y) =>
        (HeadlessModuleView)(Test[x, y].GetModule<BlockModule>() ?? throw new InvalidOperationException("no block at " + x + "," + y)).view!;

    public void Swipe(int x, int y, Direction direction) => BlockView(x, y).Swipe(direction);

    public void Tap(int x, int y) => BlockView(x, y).Tap();

    public string Picture() => Test.Picture();

    /// <summary>
    /// Returns the first goal of that name; an unknown name throws, so a misspelt goal cannot pass
    /// for a count of zero.
    /// </summary>
    public int Remaining(string goal)
    {
        foreach (var q in QuestGiver.QuestData)
            if (q.QuestName == goal) return q.count;
        throw new ArgumentException("no goal " + goal);
    }

    public void Dispose()
    {
        QuestGiver.Dispose();
        Board.Dispose();
    }
}
