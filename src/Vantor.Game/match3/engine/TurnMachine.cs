using Vantor.Match3.BoardStates;
using Vantor.StateMachine;

namespace Vantor.Match3;

/// <summary>
/// Builds the turn machine of a board: wait for a swap, match, create boosters, let obstacles react, clear,
/// fall and repeat until the board is quiet, then move the meters, reshuffle if needed and wait again.
/// </summary>
public static class TurnMachine
{
    /// <summary>The states of one machine, for those that follow or test a turn.</summary>
    public sealed class Parts
    {
        public required Fsm<Board> Fsm;
        public required SwapState Swap;
        public required MatchState Match;
        public required ReshuffleState Reshuffle;
        public required MeterState Meter;
        public required CascadeWatch Watch;
    }

    /// <summary>Builds the machine and hands it to the board, which steps it from its first update.</summary>
    public static Parts Attach(Board board)
    {
        var view = board.View;
        var factory = board.BlockFactory;
        var random = board.Random;
        var watch = new CascadeWatch(board);
        var ifMatch = new IfMatchFound(board, watch, false);
        var ifCascade = new IfMatchFound(board, watch, true);

        var init = Named(new InitState(), "Board:Init");
        var create = Named(new CreateState(board.CreateBehaviour, view), "Board:Create");
        var cannon = Named(new CannonFireState(), "Board:Cannon");
        var swap = Named(new SwapState(board.SwapBehaviour, view), "Board:Swap");
        var match = Named(new MatchState(board.MatchBehaviour, view, watch), "Board:Match");
        var detectBooster = Named(new DetectBoosterState(view), "Board:Detect Booster");
        var detectJumbo = Named(new DetectJumboState(), "Board:Detect Jumbo");
        var merge = Named(new MergeCells(), "Board:Merge");
        var flower = Named(new FlowerState(factory, random, view), "Board:Flower");
        var clear = Named(new ClearState(view, factory), "Board:Clear");
        var lockState = Named(new LockState(), "Board:Lock State");
        var postClear = Named(new PostClearState(view, factory), "Board:Post Clear");
        var hitBoosters = Named(new HitBoosterState(), "Board:Hit Boosters");
        var addBoosters = Named(new AddBoosterState(view, factory), "Board:Add New Boosters");
        var addJumbo = Named(new AddJumboState(factory, detectJumbo), "Board:Add Jumbo");
        var sofas = Named(new ClearSofas(), "Board:ClearSofa");
        var buckets = Named(new ActiveBucketsState(view, factory, random), "Board:Active Buckets");
        var walls = Named(new ClearIronWalls(), "Board:ClearIronWalls");
        var candles = Named(new CandleState(), "Board:Candle State");
        var clearFlags = Named(new ClearFlagsState(), "Board:Clear Flags");
        var fall = Named(new FallState(board.FallBehaviour), "Board:Fall");
        var meter = Named(new MeterState(factory, random, view), "Board:Meter");
        var reshuffle = Named(new ReshuffleState(board.SwapBehaviour, random), "Board:Reshuffle");
        swap.Next = match;

        Transition.CreateAndAssign(init, create);
        // A new board is searched for a move before the first wait, as every quiet board is.
        Transition.CreateAndAssign(create, match, reshuffle, ifMatch);
        Transition.CreateAndAssign(cannon, swap);
        Transition.CreateAndAssign(swap, match);
        Transition.CreateAndAssign(match, detectBooster);
        Transition.CreateAndAssign(detectBooster, detectJumbo);
        Transition.CreateAndAssign(detectJumbo, merge);
        Transition.CreateAndAssign(merge, flower);
        Transition.CreateAndAssign(flower, clear);
        Transition.CreateAndAssign(clear, lockState);
        Transition.CreateAndAssign(lockState, postClear);
        Transition.CreateAndAssign(postClear, flower, hitBoosters, new IfPostClearNeedNewClear(postClear));
        Transition.CreateAndAssign(hitBoosters, flower, addBoosters, new IfBoosterHit(hitBoosters));
        Transition.CreateAndAssign(addBoosters, addJumbo);
        Transition.CreateAndAssign(addJumbo, sofas);
        Transition.CreateAndAssign(sofas, buckets);
        Transition.CreateAndAssign(buckets, walls);
        Transition.CreateAndAssign(walls, candles);
        Transition.CreateAndAssign(candles, clearFlags);
        Transition.CreateAndAssign(clearFlags, fall);
        Transition.CreateAndAssign(fall, match, meter, ifCascade);
        Transition.CreateAndAssign(meter, reshuffle);
        Transition.CreateAndAssign(reshuffle, match, cannon, ifMatch);

        var fsm = new Fsm<Board>(board, init, true) { Name = "Board" };
        // States reach their board from the start, so a state can be asked about before the machine reaches it.
        foreach (var state in (State[])[create, cannon, swap, match, detectBooster, detectJumbo, merge, flower, clear, lockState,
                     postClear, hitBoosters, addBoosters, addJumbo, sofas, buckets, walls, candles, clearFlags, fall, meter, reshuffle])
            fsm.AddState(state);
        board.UseTurnMachine(fsm);
        board.Disposed += swap.Detach;
        return new Parts { Fsm = fsm, Swap = swap, Match = match, Reshuffle = reshuffle, Meter = meter, Watch = watch };
    }

    static T Named<T>(T state, string name) where T : State
    {
        state.Name = name;
        return state;
    }
}
