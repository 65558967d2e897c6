using System.Numerics;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.AutoPlay;
using Vantor.Match3.BoardStates;
using Vantor.Match3.Cells;

namespace Vantor.Tools.Soak;

/// <summary>
/// A careless player's hand: taps what the screen offers or anywhere, double taps, drags, holds, swaps on the
/// board (most of them as a player who knows the game, the rest at random), presses Escape, waits, puts the game in
/// the background and moves the clock on. A mouse-only hand never presses Escape. Every choice comes from one
/// seeded random source.
/// </summary>
sealed class RandomHand(Random random, bool mouseOnly = false)
{
    const int DragSteps = 6;
    const int MaxSettleFrames = 24;
    const int MaxWaitFrames = 300;
    const int HoldFrames = 80;
    static readonly Rect Screen = new(0, 0, LogicalScreen.Width, LogicalScreen.Height);

    readonly List<ScreenTarget> _targets = [];
    readonly AutoPlayer _player = new(random.Next());

    /// <summary>How many controls a tap reaches, as of the last look, those the hand leaves included.</summary>
    public int Reachable { get; private set; }

    /// <summary>What the hand may tap, as of the last look.</summary>
    public IReadOnlyList<ScreenTarget> Targets => _targets;

    /// <summary>Looks at the screen: what a tap reaches and whether the board waits for a swap.</summary>
    public void Look(SoakGame game)
    {
        ScreenTargets.Collect(game.World, _targets);
        Reachable = _targets.Count;
        _leaveBuying = BuyControls.Enough(game);
        if (_leaveBuying) _targets.RemoveAll(t => BuyControls.Under(game.World, t.At));
        _world = game.World;
    }

    // Set by Look: the profile holds enough purchases, and the hand no longer taps what buys.
    bool _leaveBuying;
    World? _world;

    public static bool BoardListens(SoakGame game) =>
        game.Meta?.Puzzle is { } puzzle && puzzle.GameObject.ActiveInHierarchy
        && puzzle.Board?.TurnMachine?.CurrentState is SwapState { Listening: true };

    /// <summary>Does one thing; the description for the log.</summary>
    public string Act(SoakGame game)
    {
        var roll = random.Next(100);
        if (BoardListens(game) && roll < 60) return Swap(game);
        roll = random.Next(100);
        return roll switch
        {
            < 40 when _targets.Count > 0 => Tap(game, Pick(), "tap"),
            < 55 => Tap(game, Anywhere(), "tap anywhere"),
            < 62 => DoubleTap(game),
            < 72 => Drag(game),
            < 75 when _targets.Count > 0 => Hold(game, Pick()),
            < 79 => Escape(game),
            < 91 => Wait(game),
            < 93 => Background(game),
            < 97 => Clock(game),
            _ => Tap(game, Anywhere(), "tap anywhere"),
        };
    }

    ScreenTarget Pick() => _targets[random.Next(_targets.Count)];

    ScreenTarget Anywhere()
    {
        var t = new ScreenTarget("", new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height));
        // A point over a control that buys is moved on, a few times at most, as a player done buying would.
        for (var i = 0; i < 8 && _leaveBuying && _world is not null && BuyControls.Under(_world, t.At); i++)
            t = new ScreenTarget("", new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height));
        return t;
    }

    void Settle(SoakGame game) => game.Driver.Frames(random.Next(MaxSettleFrames));

    string Tap(SoakGame game, ScreenTarget t, string what)
    {
        game.Driver.ClickAt(t.At);
        Settle(game);
        return $"{what} {Describe(t)}";
    }

    string DoubleTap(SoakGame game)
    {
        var t = _targets.Count > 0 && random.Next(2) == 0 ? Pick() : Anywhere();
        game.Driver.ClickAt(t.At);
        game.Driver.Frames(random.Next(3));
        game.Driver.ClickAt(t.At);
        Settle(game);
        return "double tap " + Describe(t);
    }

    string Drag(SoakGame game)
    {
        var from = _targets.Count > 0 && random.Next(2) == 0 ? Pick() : Anywhere();
        // Half the drags end on something on the screen: a tool dropped on its spot's circle.
        var to = _targets.Count > 0 && random.Next(2) == 0 ? Pick() : Anywhere();
        DragBetween(game, from.At, to.At);
        Settle(game);
        return $"drag {Describe(from)} to {Describe(to)}";
    }

    string Hold(SoakGame game, ScreenTarget t)
    {
        game.Host.PointerMove(t.At);
        game.Host.PointerDown(t.At);
        game.Driver.Frames(HoldFrames);
        game.Host.PointerUp(t.At);
        Settle(game);
        return "hold " + Describe(t);
    }

    string Swap(SoakGame game)
    {
        var puzzle = game.Meta!.Puzzle!;
        var board = puzzle.Board!;
        Point cell;
        Point next;
        string what;
        if (random.Next(10) < 7 && _player.Choose(board) is { } move)
        {
            cell = move.Cell;
            next = move.Cell.Step(move.Direction);
            what = "swap";
        }
        else
        {
            cell = new Point(random.Next(board.Width), random.Next(board.Height));
            next = random.Next(4) switch
            {
                0 => new Point(cell.x + 1, cell.y),
                1 => new Point(cell.x - 1, cell.y),
                2 => new Point(cell.x, cell.y + 1),
                _ => new Point(cell.x, cell.y - 1),
            };
            what = "random swap";
        }
        DragBetween(game, OnScreen(game, cell), OnScreen(game, next));
        Settle(game);
        return $"{what} {cell.x},{cell.y} to {next.x},{next.y}";
    }

    static Vector2 OnScreen(SoakGame game, Point cell)
    {
        var puzzle = game.Meta!.Puzzle!;
        var world = puzzle.boardView!.CellToWorld(cell);
        var screen = puzzle._puzzleCamera!.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    // A player with only a mouse takes the same time and presses nothing.
    string Escape(SoakGame game)
    {
        if (mouseOnly) game.Driver.Frames(2);
        else game.Driver.Press(Key.Escape);
        Settle(game);
        return mouseOnly ? "no escape" : "escape";
    }

    string Wait(SoakGame game)
    {
        var frames = random.Next(1, MaxWaitFrames);
        game.Driver.Frames(frames);
        return $"wait {frames} frames";
    }

    string Background(SoakGame game)
    {
        var away = TimeSpan.FromSeconds(random.Next(1, 4 * 3600));
        game.World.SetPaused(true);
        game.Host.Frame();
        game.Host.AdvanceClock(away);
        game.World.SetPaused(false);
        game.Driver.Frames(2);
        Settle(game);
        return $"background for {away}";
    }

    string Clock(SoakGame game)
    {
        // Mostly minutes (energy), sometimes a day or more (the daily gift, the challenge's end).
        var by = random.Next(4) == 0 ? TimeSpan.FromHours(random.Next(1, 80)) : TimeSpan.FromMinutes(random.Next(1, 90));
        game.Driver.MoveClock(by);
        Settle(game);
        return $"clock on by {by}";
    }

    void DragBetween(SoakGame game, Vector2 from, Vector2 to)
    {
        var host = game.Host;
        host.PointerMove(from);
        host.PointerDown(from);
        host.Frame();
        for (var i = 1; i <= DragSteps; i++)
        {
            host.PointerMove(Vector2.Lerp(from, to, i / (float)DragSteps));
            host.Frame();
        }
        host.PointerUp(to);
        host.Frame();
    }

    static string Describe(ScreenTarget t) => t.Name.Length > 0 ? $"'{t.Name}'" : $"({t.At.X:0},{t.At.Y:0})";
}
