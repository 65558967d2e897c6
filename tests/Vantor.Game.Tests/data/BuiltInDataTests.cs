/*
 * Checks the built-in game data and how server values are laid over defaults. The first two tests
 * read BuiltInData directly. The last one deserialises a partial balance and applies key and value
 * pairs to a user config, expecting whatever is not named to keep its default.
 */
using Vantor.Data;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Game.Tests.Data;

public class BuiltInDataTests
{
    [Fact]
    public void The_shipped_balance_is_usable()
    {
        var data = BuiltInData.DefaultGameData();
        Assert.Equal("Vemi_room", data.StartingStage);
        Assert.True(data.EnergyInterval > 0 && data.MaximumEnergy > 0);
        Assert.False(string.IsNullOrEmpty(data.NoMatch3Available));
        Assert.False(string.IsNullOrEmpty(data.PurchaseFailureMessage));
        Assert.False(string.IsNullOrEmpty(data.MarketName));
    }

    [Fact]
    public void Seven_power_ups_match_their_currencies_and_situations()
    {
        var ups = BuiltInData.PowerUps();
        // The comparison is by position, so reordering the power-ups fails this test as well as
        // changing one.
        Assert.Equal(
            [
                (CurrencyName.PreGameBlasterPowerUp, Situation.PreGame), (CurrencyName.InGameBlasterPowerUp, Situation.InGame),
                (CurrencyName.HammerPowerUp, Situation.InGame), (CurrencyName.PreGameRainbowPowerUp, Situation.PreGame),
                (CurrencyName.InGameRainbowPowerUp, Situation.InGame), (CurrencyName.SquarePowerUp, Situation.PreGame),
                (CurrencyName.FatPowerUp, Situation.PreGame),
            ],
            ups.Select(u => (u.CurrencyName, u.Situation)));
        Assert.All(ups, u => Assert.True(u.PriceByGem > 0 && u.NumberOfPacks > 0 && u.ItemsInPack > 0 && u.BoosterType != BoosterType.None && !string.IsNullOrEmpty(u.ShowName)));
        Assert.Contains(BuiltInData.Audio().Clips, c => c is { ClipName: "Match3Music", type: AudioClipType.Music });
    }

    [Fact]
    public void A_server_balance_keeps_the_constructor_values_it_does_not_name()
    {
        var data = Newtonsoft.Json.JsonConvert.DeserializeObject<GameData>("{\"MaximumEnergy\":7}")!;
        // Json.NET runs the constructor and then sets the members found in the text, so 7 replaces
        // the maximum while the other three values stay.
        Assert.Equal((7u, 1.5f, 2u, 499u), (data.MaximumEnergy, data.LevelBonusRatio, data.InitialEnergy, data.EventReOpenPrice));
        var config = new UserConfig();
        // Keys match whatever their case and the last one wins, so "b" replaces "a". The unknown
        // key is ignored, and the weekly offers keep "Default".
        config.Apply([new Pair { key = "SHOP", value = "vip" }, new Pair { key = "gameData", value = "a" }, new Pair { key = "gamedata", value = "b" }, new Pair { key = "other", value = "x" }]);
        Assert.Equal(("vip", "b", "Default"), (config.ShopName, config.GameDataName, config.WeeklyShopOffers));
    }
}
