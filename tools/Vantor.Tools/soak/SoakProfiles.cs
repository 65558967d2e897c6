using Newtonsoft.Json.Linq;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.Services.DevConsole;

namespace Vantor.Tools.Soak;

/// <summary>
/// The profiles a soak starts from, written by the game itself: a new player starts it and takes the opening;
/// for the middle and late profiles the game's own developer commands then move the player on and the game
/// saves. Early is a new player in the home tutorial; middle has the tutorial behind it, level 20 won and coins
/// to spend in the first room; late has three rooms finished, the fourth open and level 50 won.
/// </summary>
static class SoakProfiles
{
    public const string Early = "early";
    public const string Middle = "middle";
    public const string Late = "late";
    public static readonly string[] Names = [Early, Middle, Late];

    const int MiddleLevel = 20;
    const int LateLevel = 50;
    const int LateFinishedRooms = 3;
    const string WalletCommandSource = "Cheat";

    /// <summary>Writes the named profile into the game's folder; the clock the soak goes on from.</summary>
    public static DateTime Write(SoakGame game, string profile, DateTime start)
    {
        if (Array.IndexOf(Names, profile) < 0) throw new ArgumentException($"no profile '{profile}': early, middle or late");
        if (profile == Early) return start;
        game.Launch(start).PressStart().WaitForHome();
        var meta = game.Meta!;
        var p = game.Profile!;
        meta.SkipTutorial();
        var wallet = p.Wallet!;
        if (profile == Middle)
        {
            meta.SetNextLevel(MiddleLevel + 1);
            wallet.Earn(CurrencyName.Coin, 1500, WalletCommandSource);
            wallet.Earn(CurrencyName.Gem, 60, WalletCommandSource);
        }
        else
        {
            meta.OpenAllRooms();
            foreach (var stage in meta.StageDataList)
                if (stage.StageType == StageType.Normal && stage.StageIndex <= LateFinishedRooms && stage.Title is { } title)
                    Finish(p.State!.StageStates![title]!, title);
            meta.SetNextLevel(LateLevel + 1);
            wallet.Earn(CurrencyName.Coin, 6000, WalletCommandSource);
            wallet.Earn(CurrencyName.Gem, 400, WalletCommandSource);
            wallet.Earn(CurrencyName.Coupon, 40, WalletCommandSource);
            wallet.Earn(CurrencyName.LuxuryDollar, 300, WalletCommandSource);
            foreach (var stage in meta.StageDataList)
                if (stage.StageType == StageType.Normal && stage.StageIndex == LateFinishedRooms + 1) p.State!.LatestLoadedLevel = stage.Title;
        }
        game.Profiles!.Save();
        var now = game.Host.Clocks.UtcNow + TimeSpan.FromHours(1);
        game.Quit();
        TerminalMethods.Clear();
        return now;
    }

    /// <summary>Marks a room decorated to its end, as its last spot's story leaves it: every spot bought, every block read.</summary>
    static void Finish(StageState room, string title)
    {
        var roomFile = JObject.Parse(File.ReadAllText(Path.Combine(ContentPaths.Root, "rooms", title, "room.json")));
        var spots = room.ActionStates ??= [];
        var n = 0;
        foreach (var spot in (JArray)roomFile["Spots"]!)
        {
            var info = (string)spot["Info"]!;
            if (!spots.TryGetValue(info, out var state) || state is null) spots[info] = state = new ActionSetState { Name = info };
            state.IsPurchased = true;
            state.AppliedIndex = 1 + n++ % 3;
        }
        var dialogue = JObject.Parse(File.ReadAllText(Path.Combine(ContentPaths.Root, "rooms", title, "dialogue.json")));
        var blocks = room.DlgBlockStates ??= [];
        foreach (var block in (JArray)dialogue["DlgBlockDataList"]!)
        {
            var name = (string)block["BlockName"]!;
            if (!blocks.TryGetValue(name, out var read) || read is null) blocks[name] = read = new DlgBlockState();
            read.IsBlockViewed = true;
        }
        room.IsBlueprintShown = true;
        room.IsLevelOpen = true;
        room.IsLevelCompleted = true;
    }
}
