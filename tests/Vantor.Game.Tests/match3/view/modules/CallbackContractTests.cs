/*
 * Holds a table of view operations and puts them through shared checks on their completions.
 * Cases() pairs an operation with the effects to leave out, a time window for the first call and
 * the expected number of calls. One theory starts the operation on a fresh ViewStage, lets time
 * run and checks count and timing. Another takes the table without the names in OnTheBlock,
 * disposes the view straight after the start and expects silence. The remaining tests cover the
 * meter effect's return to its pool and the sofa, whose completion is not called.
 */
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using Vantor.Match3.View;
using Vantor.Match3.View.Modules;
using Xunit;

namespace Vantor.Tests.Match3.View.Modules;

/// <summary>
/// The promise the model counts on: every completion a module view is given is called exactly once, never inside
/// the call, at the moment its animation ends; also when the effect it would wait for is missing.
/// </summary>
[Collection(ModuleViewCollection.Name)]
public sealed class CallbackContractTests
{
    /// <summary>
    /// The windows below are written in frames because time advances in steps: a completion due at
    /// some moment is noticed only in a following frame.
    /// </summary>
    const float Frame = 1f / 60f;
    const float Clear = ViewStage.ClearSeconds;

    /// <summary>A named operation: it builds its module on the stage and starts the operation with a completion.</summary>
    public sealed record Case(string Name, string[] Missing, float Earliest, float Latest, Action<ViewStage, Action> Start, int Calls = 1)
    {
        /// <summary>
        /// A record would otherwise print its whole field list, delegate included, as the case's
        /// label.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The module under test stands here, away from the booster targets in row 0 and the blank
    /// cells in row 6.
    /// </summary>
    static readonly Point At = new(3, 3);
    static readonly BlockType Red = BlockCatalogue.Simple(BlockColor.Red);

    /// <summary>
    /// The module has to be placed in a cell before its view can be looked up.
    /// </summary>
    static BlockModuleView Block(ViewStage s, BlockType type)
    {
        var block = ViewStage.Block(type);
        s.Cell(At, block);
        return s.ViewOf<BlockModuleView>(block);
    }

    /// <summary>
    /// The module is created without a type, so the view is told its kind and colour directly. The
    /// colour falls back to red when the caller gives none.
    /// </summary>
    static BoosterModuleView Booster(ViewStage s, BoosterType type, BlockType? blockType = null)
    {
        var booster = new BoosterModule();
        s.Cell(At, booster);
        var view = s.ViewOf<BoosterModuleView>(booster);
        view.SetType(type);
        view.SetBlockType(blockType ?? Red);
        return view;
    }

    /// <summary>
    /// Points run along the bottom row from x = 0: Targets(3) gives (0, 0), (1, 0) and (2, 0), and
    /// Targets(0) would be empty.
    /// </summary>
    static List<Point> Targets(int n)
    {
        List<Point> targets = [];
        for (int i = 0; i < n; i++) targets.Add(new Point(i, 0));
        return targets;
    }

    /// <summary>
    /// A cell holding no module, for the cannon to pass over.
    /// </summary>
    static Cell Blank(ViewStage s, int x) => s.Cell(new Point(x, 6));

    static CannonModuleView Cannon(ViewStage s)
    {
        var cannon = new CannonModule { id = "cannon", direction = Direction.Right };
        s.Cell(At, cannon);
        return s.ViewOf<CannonModuleView>(cannon);
    }

    static LockModule Chain() => new() { id = "lock-tile", color = BlockColor.Red, layerName = "lock-tile", order = 12 };

    /// <summary>
    /// The colour matters: the case that leaves out "clear-lockQuest-red" only bites because this
    /// quest is red.
    /// </summary>
    static LockQuestModule Quest() => new() { id = "lock-quest", color = BlockColor.Red, layerName = "lock-quest", order = 11 };

    static CandleModule Candle() => new() { id = "candle_off", layerName = "CandleView", order = 6 };

    /// <summary>
    /// A normal case must finish no earlier than its animation and only a few frames after it. With
    /// the effect missing, or with nothing to wait for, the window is Frame to 2 * Frame: the
    /// completion still comes, but in a later frame and not inside the call. The square booster
    /// waits 3 * Clear, or 2 * Clear without its opening star, so a missing effect drops only its
    /// own share of the wait. To add an operation, add an entry here, and list its name in
    /// OnTheBlock if it rides on the block's own motion.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("block move", [], BlockView.Setting.MoveDuration, BlockView.Setting.MoveDuration + 2 * Frame,
            (s, done) => Block(s, Red).MoveTo(new Point(4, 3), done, sweep: true)),
        new("block move to its own cell", [], BlockView.Setting.MoveDuration, BlockView.Setting.MoveDuration + 2 * Frame,
            (s, done) => Block(s, Red).MoveTo(At, done, sweep: false)),
        new("block fall", [], BlockView.Setting.FallDuration, BlockView.Setting.FallDuration + 2 * Frame,
            (s, done) => Block(s, Red).Fall(new Point(3, 2), done)),
        new("block reshuffle", [], BlockView.Setting.ReshuffleDuration, BlockView.Setting.ReshuffleDuration + 2 * Frame,
            (s, done) => Block(s, Red).Reshuffle(new Point(1, 1), done)),
        new("block clear with its burst", [], Clear, Clear + 3 * Frame,
            (s, done) => Block(s, Red).Clear(done)),
        new("block clear without a burst grows", [], BlockAnimator.ClearDuration, BlockAnimator.ClearDuration + 2 * Frame,
            (s, done) => Block(s, BlockCatalogue.Simple(BlockColor.Cyan)).Clear(done)),
        new("merged block clear grows", [], BlockAnimator.ClearDuration, BlockAnimator.ClearDuration + 2 * Frame,
            (s, done) =>
            {
                var view = Block(s, Red);
                // A red block normally clears with a burst and takes Clear; marking it as merged
                // first switches it to the growing animation and its BlockAnimator.ClearDuration.
                view.SetMergeIntoOther();
                view.Clear(done);
            }),
        new("meter climb", [], BlockModuleView.MeterClimbDuration, BlockModuleView.MeterClimbDuration + 2 * Frame,
            (s, done) => Block(s, BlockCatalogue.Meter(BlockColor.Red)).PlayMeterEffect(done)),
        new("meter cleared during its climb", [], 0.1f, 0.1f + 2 * Frame,
            (s, done) =>
            {
                var meter = Block(s, BlockCatalogue.Meter(BlockColor.Red));
                meter.PlayMeterEffect(done);
                // Clearing the block cuts the climb short, and the climb's completion is due at
                // that moment, not at the end of MeterClimbDuration. The clear itself gets no
                // completion, so the single call counted belongs to the climb.
                s.Host.World.Timers.After(0.1f, () => meter.Clear(null));
            }),
        new("meter climb without its effect", ["meter-move"], Frame, 2 * Frame,
            (s, done) => Block(s, BlockCatalogue.Meter(BlockColor.Red)).PlayMeterEffect(done)),
        new("horizontal booster", [], Clear, Clear + 3 * Frame,
            (s, done) => Booster(s, BoosterType.Horizontal).Hit("", At, Targets(3), done)),
        new("cross booster without its effect", ["cross"], Frame, 2 * Frame,
            (s, done) => Booster(s, BoosterType.Cross).Hit("", At, Targets(3), done)),
        new("explosion booster", [], Clear, Clear + 3 * Frame,
            (s, done) => Booster(s, BoosterType.Explosion).Hit("", At, Targets(8), done)),
        new("square booster waits for the last star end", [], 3 * Clear, 3 * Clear + 8 * Frame,
            (s, done) => Booster(s, BoosterType.Square).Hit("star-trail", At, Targets(3), done)),
        new("square booster without its star", ["star-start"], 2 * Clear, 2 * Clear + 6 * Frame,
            (s, done) => Booster(s, BoosterType.Square).Hit("star-trail", At, Targets(2), done)),
        new("rainbow booster", [], Clear, Clear + 3 * Frame,
            (s, done) => Booster(s, BoosterType.Rainbow).Hit("trail", At, Targets(4), done)),
        new("rainbow booster with no targets", [], Frame, 2 * Frame,
            (s, done) => Booster(s, BoosterType.Rainbow).Hit("trail", At, [], done)),
        new("hammer booster", [], Frame, 2 * Frame,
            (s, done) => Booster(s, BoosterType.Hammer).Hit("", At, Targets(1), done)),
        new("jumbo block booster", [], Frame, 2 * Frame,
            (s, done) => Booster(s, BoosterType.JumboBlock).Hit("", At, Targets(1), done)),
        new("booster clear", [], Frame, 2 * Frame,
            (s, done) => Booster(s, BoosterType.Vertical).Clear(done)),
        new("candle clear", [], Clear, Clear + 3 * Frame,
            (s, done) =>
            {
                var candle = Candle();
                s.Cell(At, candle);
                s.ViewOf<CandleModuleView>(candle).Clear(done);
            }),
        new("candle clear without its effect", ["clear-candle"], Frame, 2 * Frame,
            (s, done) =>
            {
                var candle = Candle();
                s.Cell(At, candle);
                s.ViewOf<CandleModuleView>(candle).Clear(done);
            }),
        new("cannon passes each of five cells", [], Clear + 0.03f, Clear + 0.15f + 4 * Frame,
            (s, done) =>
            {
                // Fire reports once per cell passed, hence Calls: 5. The time window applies to
                // the first of those calls only.
                List<Cell> line = [Blank(s, 0), Blank(s, 1), Blank(s, 2), Blank(s, 3), Blank(s, 4)];
                Cannon(s).Fire(line, done);
            }, Calls: 5),
        new("cannon without its shot or ball", ["cannon-fire-animation", "cannon-ball"], 0.03f, 0.15f + 4 * Frame,
            (s, done) =>
            {
                // With neither shot nor ball there is no Clear to wait for, so the first cell is
                // reported from 0.03 s on; the five calls must still come.
                List<Cell> line = [Blank(s, 0), Blank(s, 1), Blank(s, 2), Blank(s, 3), Blank(s, 4)];
                Cannon(s).Fire(line, done);
            }, Calls: 5),
        new("cannon hold at the end", [], CannonModuleView.EndHold, CannonModuleView.EndHold + 2 * Frame,
            (s, done) => Cannon(s).ShowFireEnd(done)),
        new("cannon clear", [], Frame, 2 * Frame, (s, done) => Cannon(s).Clear(done)),
        new("chain waits for its break to complete", [], ViewStage.ParticleSeconds, ViewStage.ParticleSeconds + 3 * Frame,
            (s, done) =>
            {
                // Unlike the other clears, this one lasts until the break's particles are done, so
                // its window uses ParticleSeconds in place of ClearSeconds.
                var chain = Chain();
                s.Cell(At, chain);
                s.ViewOf<LockModuleView>(chain).Clear(At, done);
            }),
        new("chain without its break", ["chain-unlock"], Frame, 2 * Frame,
            (s, done) =>
            {
                var chain = Chain();
                s.Cell(At, chain);
                s.ViewOf<LockModuleView>(chain).Clear(At, done);
            }),
        new("lock quest clear", [], Clear, Clear + 3 * Frame,
            (s, done) =>
            {
                var quest = Quest();
                s.Cell(At, quest);
                s.ViewOf<LockModuleQuestView>(quest).Clear(done);
            }),
        new("lock quest clear without its effect", ["clear-lockQuest-red"], Frame, 2 * Frame,
            (s, done) =>
            {
                var quest = Quest();
                s.Cell(At, quest);
                s.ViewOf<LockModuleQuestView>(quest).Clear(done);
            }),
        new("bucket clear", [], Frame, 2 * Frame,
            (s, done) =>
            {
                var bucket = new BucketModule { id = "bucket-red1", color = BlockColor.Red, layerName = "BucketView", order = 5 };
                // Set before the cell is built, because the view takes its first fill from the
                // module when it is placed.
                bucket.Restriction.health = 1;
                s.Cell(At, bucket);
                s.ViewOf<BucketModuleView>(bucket).Clear(done);
            }),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_completion_comes_once_in_a_later_frame_when_its_animation_ends(Case c)
    {
        var stage = new ViewStage(c.Missing);
        int calls = 0;
        float? first = null;
        // Read after the stage is built and just before the start, so setup time does not count
        // toward the window.
        var started = stage.Host.World.Time.Time;
        c.Start(stage, () =>
        {
            calls++;
            // Keeps the time of the first call only; later calls change the count and nothing
            // else.
            first ??= (float)(stage.Host.World.Time.Time - started);
        });
        // A completion that ran inside the call would already be counted here.
        Assert.Equal(0, calls);
        // Has to outlast the longest window in the table, with time to spare for a stray second
        // call to show up.
        stage.Run(3f);
        Assert.Equal(c.Calls, calls);
        // The extra millisecond on both sides absorbs float rounding in the summed frame times.
        Assert.InRange(first!.Value, c.Earliest - 0.001f, c.Latest + 0.001f);
    }

    // These ride on a block's own motion, which stops when the model gives the block back at the end of the level.
    static readonly string[] OnTheBlock =
    [
        "block move", "block move to its own cell", "block fall", "block reshuffle", "block clear without a burst grows",
        "merged block clear grows", "meter cleared during its climb",
    ];

    /// <summary>
    /// Cases are left out by exact name. Renaming one in the table without renaming it in
    /// OnTheBlock brings it back into this theory.
    /// </summary>
    public static TheoryData<Case> EndedMidway()
    {
        TheoryData<Case> cases = [];
        foreach (Case c in Cases())
            if (Array.IndexOf(OnTheBlock, c.Name) < 0) cases.Add(c);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EndedMidway))]
    public void A_level_left_midway_calls_nothing_back_into_its_ended_board(Case c)
    {
        var stage = new ViewStage(c.Missing);
        int calls = 0;
        c.Start(stage, () => calls++);
        // The view ends before a single frame has run, so whatever the operation scheduled is
        // still pending. The host keeps running afterwards, which gives a forgotten timer or
        // effect the chance to call back.
        stage.View.Dispose();
        stage.Run(3f);
        Assert.Equal(0, calls);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void A_meter_climb_goes_back_to_its_pool_also_when_its_block_is_cleared_first(float clearAfter)
    {
        var stage = new ViewStage();
        var pool = LayerStack.Effects[BlockModuleView.MeterEffectId];
        // The pool is a static shared with other tests, so its return is measured against this
        // starting count and not against zero.
        int live = pool.LiveCount;
        var meter = Block(stage, BlockCatalogue.Meter(BlockColor.Red));
        meter.PlayMeterEffect(null);
        stage.Host.World.Timers.After(clearAfter, () => meter.Clear(null));
        stage.Run(2f);
        Assert.Equal(live, pool.LiveCount);
        // The count alone would not show an effect still hanging under the block, which would
        // travel with it.
        Assert.Null(meter.BlockView!.GameObject.GetComponentInChildren<Effect>(true));
    }

    [Fact]
    public void A_freed_sofa_never_calls_back_and_leaves_its_layer()
    {
        var stage = new ViewStage();
        var sofa = new Vantor.Match3.BoardModules.SofaModule { position = new Point(2, 4), size = new Point(2, 2), layerName = "sofa", order = 2 };
        sofa.Setup("sofa_square");
        stage.View.CreateView(sofa, sofa.position);
        var view = stage.ViewOf<SofaView>(sofa);
        int calls = 0;
        // The completion is handed over and must stay uncalled for the whole run, while the sofa
        // still has to leave its layer.
        view.Clear(_ => calls++);
        stage.Run(2f);
        Assert.Equal(0, calls);
        Assert.Equal(0, view.Layer!.ActiveCells);
    }
}
