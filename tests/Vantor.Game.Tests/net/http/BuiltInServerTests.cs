/*
 * Checks the answers ServerDataSender gives when its settings name no address and it reads the
 * server folder of the game's content. Ask starts a request and pumps the sender until the
 * callback has run. Two further tests read the JSON files directly and hold the data to rules:
 * offer names are unique and differ from the listed counter names, and no file contains the word
 * "error".
 */
using Newtonsoft.Json;
using Vantor.Core.AssetStreaming;
using Vantor.Data;
using Vantor.Game.Tests.Data;
using Vantor.Meta.Shop;
using Vantor.Server;

namespace Vantor.Game.Tests.Net.Http;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public class BuiltInServerTests
{
    static readonly string Folder = Path.Combine(ContentFolder.Find(), "server");
    readonly ServerDataSender _sender = new(new ServerSettings(), Folder);

    string Ask(Action<Action<string>> call)
    {
        string? reply = null;
        call(r => reply = r);
        // The reply must not arrive inside the call itself; it is delivered later, by Pump.
        Assert.Null(reply);
        for (var i = 0; i < 200 && reply is null; i++) { Thread.Sleep(2); _sender.Pump(); }
        return reply ?? throw new TimeoutException();
    }

    [Fact]
    public void The_read_calls_answer_from_the_content_and_nothing_else_does()
    {
        Assert.NotEmpty(JsonConvert.DeserializeObject<ShopData>(Ask(r => _sender.GetShopDataJson("Default", r)))!.products);
        Assert.Equal(5u, JsonConvert.DeserializeObject<GameData>(Ask(r => _sender.GetGameData("Default", r)))!.MaximumEnergy);
        var offers = JsonConvert.DeserializeObject<ShopOfferCollection>(Ask(r => _sender.GetShopOffers(new UserConfig(), r)))!;
        Assert.NotEmpty(offers.Weekly!);
        Assert.Equal("[]", Ask(r => _sender.GetUserConfig("", r)).Trim());
        Assert.Equal("error", Ask(r => _sender.GetGameData("..", r)));
        Assert.StartsWith("error: ", Ask(r => _sender.GetPrize("GIFT", r)));
        // Starts as a real profile, so the null checked below must have come from the callback.
        PlayerProfileV3? loaded = ProfileFolder.Playable();
        var calls = 0;
        _sender.LoadProfile(new ProfileModule(), p => { loaded = p; calls++; });
        for (var i = 0; i < 200 && calls == 0; i++) { Thread.Sleep(2); _sender.Pump(); }
        Assert.Equal((1, (PlayerProfileV3?)null), (calls, loaded));
    }

    [Fact]
    public void Offer_names_keep_clear_of_the_profile_counters()
    {
        var offers = JsonConvert.DeserializeObject<ShopOfferCollection>(File.ReadAllText(Path.Combine(Folder, "ShopOffer", "Default.json")))!;
        string[] taken = [.. Vantor.HomeDesign.Utils.Strings.AllIntVariables, "RateUs", "MainPage", "Match3Start", "Match3Lose", "Match3Finish", "CurrentMatch3Retries"];
        // The three kinds of offer are gathered in one list, so a name may not repeat across kinds
        // either.
        var names = new List<string?>();
        names.AddRange(offers.LevelBased!.Select(o => o!.UniqueName));
        names.AddRange(offers.Weekly!.Select(o => o!.UniqueName));
        names.AddRange(offers.Occasional!.Select(o => o!.UniqueName));
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.DoesNotContain(n, taken));
    }

    [Fact]
    public void No_built_in_answer_reads_as_an_error()
    {
        // Failures are reported as text beginning with "error", so the word inside a valid answer
        // could be mistaken for one. The search covers subfolders and is case sensitive.
        foreach (var file in Directory.GetFiles(Folder, "*.json", SearchOption.AllDirectories))
            Assert.DoesNotContain("error", File.ReadAllText(file), StringComparison.Ordinal);
    }
}
