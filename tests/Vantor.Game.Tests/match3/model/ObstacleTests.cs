/*
 * Checks how obstacles respond to damage: how much they keep, how much they pass on, and whether
 * they report that they leave the board. Most tests go through ClearModule, which calls a module's
 * Clear directly and returns the leftover damage, the reported module and the number of callbacks.
 * A null report means that the module stays, and the callback is expected once either way. The
 * later tests cover a cannon's shot and the cells under a sofa. BaseModule.Cleared is a static
 * event, and the shared "Board" collection keeps these classes from running in parallel with each
 * other.
 */
using Vantor.Match3;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Lock = Vantor.Match3.Lock;

namespace Vantor.Game.Tests.Match3.Model;

[Collection("Board")]
public class ObstacleTests
{
    /// <summary>
    /// Damage is passed by reference to Clear, so what comes back is the part the module did not
    /// use up. When a board is given it is settled before the results are read, which lets
    /// callbacks that arrive after a delay be counted; without one, only a callback made during
    /// Clear is seen.
    /// </summary>
    static (int damageLeft, BaseModule? reported, int calls) ClearModule(BaseModule module, Cell? cell, int damage, HitType hit, TestBoard? board = null)
    {
        BaseModule? reported = null;
        int calls = 0;
        module.Clear(cell, ref damage, hit, m => { reported = m; calls++; });
        board?.Settle();
        return (damage, reported, calls);
    }

    /// <summary>
    /// A cover that also locks HitBlock shields the block and absorbs damage; one that locks only
    /// Swap loses health but lets the damage through. The id starts out as "cover" plus the
    /// starting health.
    /// </summary>
    static RestrictionModule Cover(bool shields, int health, HitType accepts) => new()
    {
        id = "cover" + health,
        Restriction = new Restriction
        {
            locks = [new Lock(shields ? ActionType.HitBlock | ActionType.Swap : ActionType.Swap, Direction.All)],
            hitType = accepts,
            health = health,
        },
    };

    /// <summary>
    /// A shield with health 3 that takes 5 uses up 3 and passes on 2. Without a shield, health 3
    /// hit by 1 drops to 2 and the full 1 still goes on. A hit of a type not accepted changes no
    /// health, but a cover already at 0 leaves even then. The id follows the remaining health but
    /// does not go below 1, so "cover3" brought to 0 ends as "cover1".
    /// </summary>
    [Theory]
    // shields, health, damage, hit, accepted: health after, damage passed on, leaves, id
    [InlineData(true, 3, 5, HitType.Direct, HitType.Direct, 0, 2, true, "cover1")]
    [InlineData(true, 2, 1, HitType.Direct, HitType.Direct, 1, 0, false, "cover1")]
    [InlineData(false, 3, 1, HitType.Direct, HitType.Direct, 2, 1, false, "cover2")]
    [InlineData(false, 1, 1, HitType.Direct, HitType.Direct, 0, 1, true, "cover1")]
    [InlineData(false, 2, 1, HitType.Indirect, HitType.Direct, 2, 1, false, "cover2")]
    [InlineData(false, 0, 1, HitType.Indirect, HitType.Direct, 0, 1, true, "cover1")]
    public void A_cover_loses_health_to_the_hits_it_accepts(bool shields, int health, int damage, HitType hit, HitType accepts,
        int healthAfter, int passed, bool leaves, string id)
    {
        var cover = Cover(shields, health, accepts);
        var (left, reported, calls) = ClearModule(cover, null, damage, hit);
        Assert.Equal(healthAfter, cover.Restriction.health);
        Assert.Equal(passed, left);
        Assert.Equal(leaves ? cover : null, reported);
        Assert.Equal(1, calls);
        Assert.Equal(id, cover.id);
    }

    /// <summary>
    /// Opening needs a damage of exactly 10: both 9 and 11 fail, so this is an equality and not a
    /// threshold. The chain uses up the damage in each case, even when it stays shut.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(11, false)]
    [InlineData(1, false)]
    [InlineData(10, true)]
    public void A_chain_opens_only_to_the_opening_damage(int damage, bool opens)
    {
        var board = Boards.Parse("R+chainR G");
        var chain = board[0, 0].GetModule<LockModule>()!;
        var (left, reported, calls) = ClearModule(chain, board[0, 0], damage, HitType.Direct, board);
        Assert.Equal(0, left);
        Assert.Equal(1, calls);
        Assert.Equal(opens ? chain : null, reported);
    }

    [Fact]
    public void A_lock_group_lets_ordinary_hits_through()
    {
        // Unlike the chain, this lock hands back an ordinary damage of 1 untouched. A damage of 10
        // opens it and is used up.
        var board = Boards.Parse("R+questR G");
        var quest = board[0, 0].GetModule<LockQuestModule>()!;
        var (left, reported, _) = ClearModule(quest, board[0, 0], 1, HitType.Direct, board);
        Assert.Equal((1, null), (left, reported));
        (left, reported, _) = ClearModule(quest, board[0, 0], 10, HitType.Direct, board);
        Assert.Equal((0, quest), (left, reported));
    }

    [Fact]
    public void A_bucket_fills_on_three_hits_then_turns_active_and_starts_again()
    {
        var board = Boards.Parse(".+bucketR G");
        var bucket = board[0, 0].GetModule<BucketModule>()!;
        // Health counts up here: two hits bring it to 3, and the third sets it back to 1 and makes
        // the bucket active. Direct and indirect hits both fill it.
        for (int i = 0; i < 2; i++) ClearModule(bucket, board[0, 0], 1, HitType.Indirect);
        Assert.Equal((3, false, "bucket-R3"), (bucket.Restriction.health, bucket.IsActive, bucket.id));
        var (left, reported, _) = ClearModule(bucket, board[0, 0], 1, HitType.Direct);
        Assert.Equal((1, true, "bucket-R1"), (bucket.Restriction.health, bucket.IsActive, bucket.id));
        Assert.Equal((0, null), (left, reported));
        Assert.Equal(["bucket-fill", "bucket-fill", "bucket-active"], board.Sounds);
        // The active state lasts until BurstComplete is called; the third hit does not end it by
        // itself.
        bucket.BurstComplete();
        Assert.False(bucket.IsActive);
    }

    [Fact]
    public void Candles_light_on_hits_and_clear_only_when_made_ready()
    {
        var board = Boards.Parse(".+candle G");
        var candle = board[0, 0].GetModule<CandleModule>()!;
        // The first hit only lights the candle: it uses up the damage and reports null, because
        // the candle stays on the board.
        var (left, reported, _) = ClearModule(candle, board[0, 0], 1, HitType.Indirect, board);
        Assert.True(candle.active);
        Assert.Equal((0, null), (left, reported));

        candle.SetReadyToClear();
        (_, reported, _) = ClearModule(candle, board[0, 0], 1, HitType.Direct, board);
        Assert.Same(candle, reported);
        // A single entry shows that lighting the candle did not count as clearing it, and that it
        // left with its lit id.
        Assert.Equal(["candle_on"], board.Cleared.Select(m => m.id));
    }

    [Theory]
    [InlineData(HitType.Direct, HitType.Indirect, 1, false)]
    [InlineData(HitType.Direct, HitType.Direct, 2, false)]
    [InlineData(HitType.Direct, HitType.Direct, 1, true)]
    public void An_iron_wall_breaks_only_when_both_sides_were_hit_directly(HitType own, HitType neighbour, int health, bool destroyed)
    {
        var board = Boards.Parse($"R+wallR{health} G");
        var wall = board[0, 0].GetModule<IronWallModule>()!;
        Assert.Same(board[1, 0], wall.NeighbourCell);
        // Both cells must have their hits before the wall is cleared, because the wall compares
        // the hit on its own cell with the one on its neighbour.
        board[0, 0].Hit(own, 1);
        board[1, 0].Hit(neighbour, 1);
        string? idAtEvent = null;
        // The handler keeps the first id it sees. The event is expected to carry the id from
        // before the loss, so a wall of health 2 is still "iron-wall2" there. When either side was
        // hit indirectly no event is raised and idAtEvent stays null.
        BaseModule.Cleared += m => idAtEvent ??= m.id;
        var (_, reported, calls) = ClearModule(wall, board[0, 0], 1, HitType.Direct);
        Assert.Equal(1, calls);
        Assert.Equal(destroyed ? wall : null, reported);
        bool counted = own == HitType.Direct && neighbour == HitType.Direct;
        Assert.Equal(counted ? "iron-wall" + health : null, idAtEvent);
        Assert.Equal(counted ? [health > 1 ? "WallBreak" : "WallDestroy"] : [], board.Sounds);
    }

    [Fact]
    public void An_iron_wall_on_the_board_edge_is_never_damaged()
    {
        var board = Boards.Parse("R+wallL G");
        var wall = board[0, 0].GetModule<IronWallModule>()!;
        Assert.Null(wall.NeighbourCell);
        // With no neighbour the second direct hit can never come, so health stays at 1, though the
        // callback still runs once.
        board[0, 0].Hit(HitType.Direct, 1);
        var (_, reported, calls) = ClearModule(wall, board[0, 0], 1, HitType.Direct);
        Assert.Equal((null, 1), (reported, calls));
        Assert.Equal(1, wall.Restriction.health);
    }

    [Fact]
    public void A_cannon_shot_weighs_goal_blocks_and_passes_blockless_cells_to_its_end()
    {
        var board = Boards.Parse(".+cannonR R . R+grass1 G #", quests: new GoalsFor("simple-red"));
        var cannon = board[0, 0].GetModule<CannonModule>()!;
        // The cells in the line of fire are handed over in order by the test. The goal block at
        // (1,0) rises to a count of 2, while the blocks under grass and outside the goals stay at
        // 1.
        cannon.SetCells([board[1, 0], board[2, 0], board[3, 0], board[4, 0], board[5, 0]]);
        bool done = false;
        cannon.Fire(() => done = true);
        board.Settle();
        Assert.True(done);
        Assert.Equal(2, board[1, 0].GetModule<BlockModule>()!.Count);
        Assert.Equal(1, board[3, 0].GetModule<BlockModule>()!.Count); // under grass
        Assert.Equal(1, board[4, 0].GetModule<BlockModule>()!.Count); // not a goal
        Assert.Contains("CannonFire", board.Sounds);

        // A cannon that was given no cells calls back within Fire itself, so no settling is
        // needed, and it makes no sound.
        var empty = Boards.Parse(".+cannonR R");
        bool emptyDone = false;
        empty[0, 0].GetModule<CannonModule>()!.Fire(() => emptyDone = true);
        Assert.True(emptyDone);
        Assert.Empty(empty.Sounds);
    }

    [Fact]
    public void A_sofa_covers_its_cells_down_from_its_upper_left_and_waits_for_their_locks()
    {
        var row = string.Join(" ", Enumerable.Repeat("R", 7));
        var text = string.Join("\n", Enumerable.Repeat(row, 7));
        var board = Boards.Parse(text);
        // Position is the upper left corner and the size runs right and down: from (4,5) with size
        // 2 by 3 the sofa covers x 4 to 5 and y 5 down to 3, six cells in all.
        var sofa = new SofaModule { position = new Point(4, 5), size = new Point(2, 3) };
        sofa.Init(board.Board);
        Assert.Equal(6, sofa.Cells.Count);
        Assert.All(sofa.Cells, c => Assert.InRange(c.position.x, 4, 5));
        Assert.All(sofa.Cells, c => Assert.InRange(c.position.y, 3, 5));

        var locked = Boards.Parse("R+glass1 G\nR G");
        var small = new SofaModule { position = new Point(0, 1), size = new Point(2, 2) };
        // The small sofa gets its view before Init. Its four cells include the glass at (0,1), and
        // that one lock is enough to hold it back.
        locked.Board.View.CreateView(small, small.position);
        small.Init(locked.Board);
        Assert.Equal("sofa_square", small.id);
        Assert.False(small.ShouldClear());
        locked[0, 1].RemoveInstance(locked[0, 1].GetModule<GlassModule>()!);
        Assert.True(small.ShouldClear());
        // By the time ShouldClear has answered true, the sofa is already among the cleared
        // modules, so do not treat the call as a plain question.
        Assert.Contains(small, locked.Cleared);
    }
}
