using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.UI;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>Moves bought after a loss with packs sold for money, in the whole game, by clicks alone.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class MovePackScenarios : IDisposable
{
    // One of the levels whose out-of-moves window may offer packs of moves.
    const int OfferLevel = 11;
    readonly HomeGame _game = new();

    public void Dispose() => _game.Dispose();

    GameUiManager Hub => _game.Meta!.GameUi!;

    [Fact]
    public void Short_of_gems_after_a_loss_the_offer_sells_packs_and_one_pack_plays_on()
    {
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        _game.Meta!.SkipTutorial();
        _game.Profile.State!.LastMatch3LevelWon = OfferLevel - 1;
        var wallet = _game.Profile.Wallet!;
        wallet.Pay(CurrencyName.Gem, wallet.GetAmount(CurrencyName.Gem), "Test");
        // Two moves leave the level lost whatever is swapped.
        foreach (var level in _game.Meta.Match3Levels)
            if (level.index == OfferLevel && level.questData is { } goals) goals.totalMoves = 2;
        Hub.SceneUiController.Close();
        _game.Driver.Frames(30);
        Hub.OpenSceneUiController();
        _game.Driver.Frames(30);

        _game.StartNextLevel().PlaySwaps(seed: 3);
        Assert.Equal(WinStatus.Lose, QuestGiver.LastResult?.winStatus);
        _game.Driver.WaitFor("buy-moves");
        _game.Driver.Frames(60);
        _game.Driver.Click("buy-moves").Frames(90);
        var offer = Hub.Match3OutOfMoves.MovePackMenu;
        Assert.True(offer.GameObject.ActiveSelf, "the pack offer opens");
        // The gems are short, so the shop opens too, over the offer: the player puts it away first.
        if (Hub.ShopMenu.GameObject.ActiveSelf) _game.Driver.Press(Key.Escape).Frames(60);
        Assert.False(Hub.ShopMenu.GameObject.ActiveSelf);

        _game.Driver.Click("buy").Frames(60);
        Assert.Equal(3u, wallet.GetAmount(CurrencyName.ExtraMovePack));
        _game.Driver.Click(PurchaseSuccessScreen.OkButtonName).Frames(60);
        Assert.False(offer.GameObject.ActiveSelf, "the offer closes with the success screen");

        _game.Driver.Click("use-pack");
        _game.Driver.Until(() => _game.BoardWaits && !Hub.Match3OutOfMoves.GameObject.ActiveSelf, "play to go on");
        Assert.Equal(5, QuestGiver.CurrentMoves);
        Assert.Equal(2u, wallet.GetAmount(CurrencyName.ExtraMovePack));
        Assert.Equal(0u, wallet.GetAmount(CurrencyName.Gem));
    }
}
