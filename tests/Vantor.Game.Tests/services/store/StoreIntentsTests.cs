/*
 * Checks that StoreIntents.Like opens the rating page of the configured store and reports failure
 * through its result and LastError. Links records each link and gives a fixed answer, and Config
 * builds a configuration from a store number, so nothing is really opened. The last test reads the
 * shipped configuration instead.
 */
using Vantor.Services.Platform;
using Vantor.Services.Store;

namespace Vantor.Game.Tests.Services.Store;

public sealed class StoreIntentsTests
{
    sealed class Links(bool opens) : ILinkOpener
    {
        public readonly List<string> Opened = [];
        public bool Open(string link)
        {
            Opened.Add(link);
            return opens;
        }
    }

    static ConfigsModel Config(int store) => new()
    {
        CurrentStore = (EStoreTypes)store,
        GamePackageId = "game.own",
        MainRegionalStoreLink = "bazaar://details?id=",
        SecondRegionalStoreLink = "myket://comment?id=",
    };

    /// <summary>
    /// Stores 0 and 1 append the id given to Like to their own prefix. Store 2 uses the
    /// configuration's GamePackageId, so "other.app" does not appear in its link.
    /// </summary>
    [Theory]
    [InlineData(0, "bazaar://details?id=other.app")]
    [InlineData(1, "myket://comment?id=other.app")]
    [InlineData(2, "market://details?id=game.own")]
    [InlineData(3, null)]
    public void The_rating_page_is_the_current_stores_and_an_unserved_store_opens_nothing(int store, string? link)
    {
        var links = new Links(opens: true);
        var intents = new StoreIntents(links, () => Config(store));
        Assert.Equal(link is not null, intents.Like("other.app"));
        Assert.Equal(link is null ? [] : [link], links.Opened);
        Assert.Equal(link is null ? StoreIntents.StoreNotDefined : null, intents.LastError);
    }

    [Fact]
    public void A_store_that_cannot_be_opened_or_read_is_a_failure_not_an_exception()
    {
        // Two separate failures: the opener answers false, then the configuration loader throws,
        // which Like must turn into false.
        Assert.False(new StoreIntents(new Links(opens: false), () => Config(0)).Like("p"));
        Assert.False(new StoreIntents(new Links(opens: true), () => throw new FileNotFoundException("gone")).Like("p"));
    }

    [Fact]
    public void The_shipped_configuration_names_a_served_store_with_its_links() =>
        Assert.All([ConfigsModelFromContent()], c =>
        {
            Assert.InRange((int)c.CurrentStore, 0, 2);
            Assert.NotEmpty(c.GamePackageId);
            // The prefix ends in "id=", so it is joined to the package id to test a complete link.
            Assert.True(SystemLinkOpener.IsOpenable(c.MainRegionalStoreLink + c.GamePackageId));
            Assert.True(SystemLinkOpener.IsOpenable(c.SecondRegionalStoreLink + c.GamePackageId));
        });

    static ConfigsModel ConfigsModelFromContent() =>
        Newtonsoft.Json.JsonConvert.DeserializeObject<ConfigsModel>(File.ReadAllText(
            Vantor.Game.Tests.UI.Shop.ShopScene.ContentFile("data", "Modules", "OskuStore", "ConfigsJSON.json")))!;
}
