/*
 * Plays the side paths around a level: losing, buying moves, power-ups, refilling energy, leaving
 * and the luxury entry. Each test shapes the profile in LevelScene's callback, which runs before
 * the profile is written and the session starts, then acts through named buttons, taps and drags.
 * LevelScene grants five energy before that callback, so the expected balances count from five
 * unless the test pays it away. QuestGiver's move count and last result are static and describe
 * the level played last.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Services.Platform;

namespace Vantor.Game.Tests.Match3.Controller;

/// <summary>What a player can do around a level, each played through the windows and the board with clicks and drags.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class LevelScenarioTests
{
    /// <summary>
    /// Hard enough for Lose, whose very noisy player has to run out of moves.
    /// </summary>
    const int HardLevel = 12;

    /// <summary>
    /// The session opens the level after the last one won, so level 12 needs 11 recorded here.
    /// </summary>
    static void AtLevel(PlayerProfileV3 p, int level) => p.State!.LastMatch3LevelWon = level - 1;

    [Fact]
    public void A_loss_keeps_the_energy_counts_the_give_up_and_opens_the_same_level_again()
    {
        using var scene = new LevelScene(p => AtLevel(p, HardLevel));
        scene.Play();
        scene.Lose();
        // Five at the start, less the one taken at the first move.
        Assert.Equal(4u, scene.Amount(CurrencyName.Energy));
        scene.Driver.Click("give-up");
        scene.Driver.Until(() => scene.Controller.CurrentStateName == "Puzzle Enter", "the start menu to open again");
        scene.Driver.WaitFor("play");
        Assert.Equal(HardLevel, scene.Controller.BoardData.index);
        // Opening the level again charges nothing; the next charge waits for another first move.
        Assert.Equal(4u, scene.Amount(CurrencyName.Energy));
        Assert.Equal(1, scene.Profile.IntVariables![Vantor.HomeDesign.Utils.Strings.CurrentMatch3Retries]);
    }

    public static TheoryData<string> WaysToBuyMoves => new() { "gems", "pack", "video" };

    [Theory]
    [MemberData(nameof(WaysToBuyMoves))]
    public void Moves_bought_after_a_loss_play_on_and_the_back_key_then_pauses(string way)
    {
        using var scene = new LevelScene(p =>
        {
            AtLevel(p, HardLevel);
            // Gems are given in all three cases, so the pack and video cases can show that they
            // leave them alone.
            p.Wallet!.Earn(CurrencyName.Gem, 200, "Test");
            // Only this case owns a pack, which is why the count at the end is zero for each way.
            if (way == "pack") p.Wallet.Earn(CurrencyName.ExtraMovePack, 1, "Test");
        });
        var d = scene.Driver;
        scene.Play();
        scene.Lose();
        // Taken after the loss, so only the purchase lies between the two readings.
        var gems = scene.Amount(CurrencyName.Gem);
        switch (way)
        {
            case "gems": d.Click("buy-moves"); break;
            case "pack": d.Click("use-pack"); break;
            // The built-in video plays to its end and pays by itself.
            case "video": d.Click("video"); break;
        }
        // Both conditions are needed: the board must listen again and the window must be gone
        // before a key press is tested.
        d.Until(() => scene.WaitsForSwap && !scene.Hub.Match3OutOfMoves.GameObject.ActiveSelf, "play to go on");
        Assert.Equal(5, QuestGiver.CurrentMoves);
        // Only the gem purchase costs anything: with 200 gems, 110 stay.
        Assert.Equal(way == "gems" ? gems - 90 : gems, scene.Amount(CurrencyName.Gem));
        Assert.Equal(0u, scene.Amount(CurrencyName.ExtraMovePack));
        // The closed out-of-moves window no longer answers the back key: it pauses instead of giving the level up.
        d.Press(Key.Escape).Frames(30);
        d.WaitFor("resume");
        Assert.Equal(LevelScene.Playing, scene.Controller.CurrentStateName);
        d.Click("resume");
        d.Frames(30);
        Assert.True(scene.WaitsForSwap);
    }

    public static TheoryData<CurrencyName> PreGamePowerUps => new()
    {
        CurrencyName.PreGameBlasterPowerUp, CurrencyName.PreGameRainbowPowerUp, CurrencyName.SquarePowerUp, CurrencyName.FatPowerUp,
    };

    [Theory]
    [MemberData(nameof(PreGamePowerUps))]
    public void A_pre_game_power_up_is_paid_at_play_and_placed_on_the_board(CurrencyName powerUp)
    {
        using var scene = new LevelScene(p =>
        {
            AtLevel(p, 11);
            p.Wallet!.Earn(powerUp, 2, "Test");
        });
        // The start menu needs its opening animation finished before a click on it counts as a
        // player's.
        scene.Settle();
        scene.Driver.Click("powerup-" + powerUp);
        scene.Driver.Frames(10);
        // Selecting the power-up only marks it. The charge comes with play, so the balance goes
        // from 2 to 2 to 1.
        Assert.Equal(2u, scene.Amount(powerUp));
        scene.Play();
        Assert.Equal(1u, scene.Amount(powerUp));
        Assert.True(CountBoosters(scene.Controller.Board!) > 0, "the power-up's boosters are on the board");
    }

    public static TheoryData<CurrencyName> InGamePowerUps => new()
    {
        CurrencyName.HammerPowerUp, CurrencyName.InGameBlasterPowerUp, CurrencyName.InGameRainbowPowerUp,
    };

    [Theory]
    [MemberData(nameof(InGamePowerUps))]
    public void An_in_game_power_up_acts_on_the_tapped_cell_and_is_paid_once(CurrencyName powerUp)
    {
        using var scene = new LevelScene(p =>
        {
            AtLevel(p, 11);
            p.Wallet!.Earn(powerUp, 1, "Test");
        });
        scene.Play();
        var moves = QuestGiver.CurrentMoves;
        scene.Driver.Click("powerup-" + powerUp);
        scene.Driver.Frames(10);
        // The button only arms the power-up; it is still owned until a cell is tapped.
        Assert.Equal(1u, scene.Amount(powerUp));
        var target = FirstBlock(scene.Controller.Board!);
        scene.Tap(target);
        // The tap may set off a cascade, so the balance and the moves are compared once the board
        // listens again.
        scene.Driver.Until(() => scene.WaitsForSwap, "the board to settle");
        Assert.Equal(0u, scene.Amount(powerUp));
        // A power-up spends no move.
        Assert.Equal(moves, QuestGiver.CurrentMoves);
    }

    [Fact]
    public void A_power_up_bought_with_gems_in_the_level_is_paid_once_and_held_for_the_next_tap()
    {
        using var scene = new LevelScene(p =>
        {
            AtLevel(p, 11);
            p.Wallet!.Earn(CurrencyName.Gem, 500, "Test");
        });
        scene.Play();
        var gems = scene.Amount(CurrencyName.Gem);
        scene.Driver.Click("powerup-" + CurrencyName.HammerPowerUp);
        scene.Driver.Click("buy");
        // Buy is clicked twice, and the balance may still drop by one price only.
        scene.Driver.Click("buy");
        scene.Driver.Frames(30);
        var price = Vantor.UI.Match3.PowerUps.Of(CurrencyName.HammerPowerUp)!;
        Assert.Equal(gems - price.PriceByGem, scene.Amount(CurrencyName.Gem));
        // The profile earned none beforehand, so the amount equals one purchase's packs.
        Assert.Equal((uint)price.NumberOfPacks, scene.Amount(CurrencyName.HammerPowerUp));
        // The bought hammer is already armed, without another click on its button.
        Assert.Equal(BoosterType.Hammer, scene.Controller.Board!.fingerBooster);
    }

    [Fact]
    public void Leaving_mid_cascade_and_starting_again_plays_a_fresh_board()
    {
        using var scene = new LevelScene(p => AtLevel(p, 3));
        var d = scene.Driver;
        scene.Play();
        var move = new Vantor.Match3.AutoPlay.AutoPlayer(5).Choose(scene.Controller.Board!)!.Value;
        scene.Swap(move.Cell, move.Direction);
        // Straight away, while the blocks still fall.
        d.Press(Key.Escape);
        d.Click("leave");
        // In this career level leave is clicked twice once a move has been made; the test that
        // leaves before any move clicks it once.
        d.Click("leave");
        d.Until(() => scene.Controller.CurrentStateName == "Puzzle Enter", "the start menu to open again");
        // The first move had already taken its energy, and leaving does not return it.
        Assert.Equal(4u, scene.Amount(CurrencyName.Energy));
        scene.Play();
        // A few swaps on the new board show that nothing of the abandoned cascade blocks it; four
        // are too few to finish the level.
        scene.PlayUntilOver(seed: 2, maxSwaps: 4);
        Assert.Equal(LevelScene.Playing, scene.Controller.CurrentStateName);
    }

    [Fact]
    public void Leaving_before_any_move_gives_the_level_nothing_and_the_energy_stays()
    {
        using var scene = new LevelScene(p => AtLevel(p, 3));
        scene.Play();
        scene.Driver.Press(Key.Escape);
        scene.Driver.Click("leave");
        scene.Driver.Until(() => scene.Controller.CurrentStateName == "Puzzle Enter", "the start menu to open again");
        // No move was made, so nothing had been charged.
        Assert.Equal(5u, scene.Amount(CurrencyName.Energy));
    }

    [Fact]
    public void With_no_energy_play_opens_the_refill_which_is_paid_once_in_gems()
    {
        var data = BuiltInData.DefaultGameData();
        // A fixed price keeps the sum independent of the default data.
        data.EnergyRefillPrice = 60;
        using var scene = new LevelScene(p =>
        {
            AtLevel(p, 3);
            // Takes away the five energy LevelScene has just granted, leaving zero.
            p.Wallet!.Pay(CurrencyName.Energy, 5, "Test");
            p.Wallet.Earn(CurrencyName.Gem, 100, "Test");
        }, gameData: data);
        var d = scene.Driver;
        d.Click("play");
        d.Click("refill");
        d.Click("refill");
        d.Frames(60);
        // One refill restores all five energy and leaves 100 - 60 = 40 gems.
        Assert.Equal((5u, 40u), (scene.Amount(CurrencyName.Energy), scene.Amount(CurrencyName.Gem)));
        // The refill leaves the player on the start menu, and play has to be pressed again.
        Assert.Equal("Puzzle Enter", scene.Controller.CurrentStateName);
        scene.Play();
    }

    [Fact]
    public void A_luxury_level_plays_without_energy_and_leaving_it_gives_back_only_what_was_taken()
    {
        using var scene = new LevelScene(p =>
        {
            AtLevel(p, 3);
            // With no energy at all, a luxury level that charged or refunded would show in the
            // final balance.
            p.Wallet!.Pay(CurrencyName.Energy, 5, "Test");
        });
        // The home screen's luxury window starts the level in place of the career one.
        scene.Driver.WaitFor("play");
        scene.Settle();
        scene.Driver.Click("close");
        // The session opens with a career level, which must have ended before the luxury one is
        // entered.
        scene.Driver.Until(() => !scene.Controller.GameObject.ActiveSelf, "the career level to end");
        scene.Session.Enter(scene.Session.NextLevel(), luxury: true);
        var exits = new List<bool>();
        // Subscribed only now, so the exit of the career level is not counted.
        scene.Controller.Exit += exits.Add;
        scene.Play();
        // One swap is made because the first move is the point where a career level charges.
        scene.PlayUntilOver(seed: 4, maxSwaps: 1);
        scene.Driver.Until(() => scene.WaitsForSwap, "the board to settle");
        scene.Driver.Press(Key.Escape);
        scene.Driver.Click("leave");
        scene.Driver.Until(() => exits.Count == 1, "the luxury level to end");
        // Comparing the whole list also shows that the exit was raised exactly once.
        Assert.Equal([true], exits);
        // Nothing was taken at the first move, so a refund on leaving would wrongly give one
        // energy.
        Assert.Equal(0u, scene.Amount(CurrencyName.Energy));
        Assert.Equal((true, false), scene.Hub.LuxurySourceUi.LastResult);
    }

    /// <summary>
    /// Counts cells, not modules: a cell with a booster and a jumbo block adds one.
    /// </summary>
    static int CountBoosters(Board board)
    {
        var n = 0;
        for (var x = 0; x < board.Width; x++)
            for (var y = 0; y < board.Height; y++)
                // The fat power-up turns a simple block jumbo rather than adding a booster.
                if (board.Cells[x, y].Contains<BoosterModule>() || board.Cells[x, y].GetModule<BlockModule>() is { IsJumbo: true }) n++;
        return n;
    }

    /// <summary>
    /// Searches from the top row down and left to right within a row. Only a block with the simple
    /// id counts, and a board without one throws, so a test never taps an arbitrary cell.
    /// </summary>
    static Point FirstBlock(Board board)
    {
        for (var y = board.Height - 1; y >= 0; y--)
            for (var x = 0; x < board.Width; x++)
                if (board.Cells[x, y].GetModule<BlockModule>() is { } block && block.blockType.id == BlockIDs.Simple) return new Point(x, y);
        throw new InvalidOperationException("no simple block on the board");
    }
}
