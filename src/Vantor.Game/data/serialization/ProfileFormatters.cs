/*
 * Lays out the four profile versions and the game state as maps keyed by name. The lists build on
 * each other: V3 spreads V2, which spreads V1, which spreads V0, all with the same record type, so
 * a later version fills its inherited fields directly. Each formatter thus gets one flat list and
 * hands it to MapFormatter. Moving an older profile up a version is not done here but by the
 * constructors of the profile classes.
 */
using Dravo.Common.ServiceData;
using Vantor.Data;

namespace Vantor.Serialization;

/// <summary>The key lists of the four profile versions: each version's own keys first, the oldest version's last.</summary>
static class ProfileKeys
{
    /// <summary>
    /// These eleven names are the ones ProfileShape.Problem requires. Renaming one here alone would
    /// make newly written files fail that check with "the key ... is missing". LastVisitTime goes
    /// through Keys.Time, which attaches TimestampFormatter; the other keys carry no formatter of
    /// their own.
    /// </summary>
    public static MapKey<T>[] V0<T>() where T : PlayerProfile =>
    [
        Keys.Of<T, string?>("Id", p => p.Id, (ref T p, string? v) => p.Id = v),
        Keys.Time<T>("LastVisitTime", p => p.LastVisitTime, (ref T p, DateTime v) => p.LastVisitTime = v),
        Keys.Of<T, Wallet?>("Wallet", p => p.Wallet, (ref T p, Wallet? v) => p.Wallet = v),
        Keys.Of<T, GameState?>("State", p => p.State, (ref T p, GameState? v) => p.State = v),
        Keys.Of<T, long>("uuid", p => p.uuid, (ref T p, long v) => p.uuid = v),
        Keys.Of<T, string?>("AuthKey", p => p.AuthKey, (ref T p, string? v) => p.AuthKey = v),
        Keys.Of<T, string?>("AbGroup", p => p.AbGroup, (ref T p, string? v) => p.AbGroup = v),
        Keys.Of<T, int>("TutorialStepStarted", p => p.TutorialStepStarted, (ref T p, int v) => p.TutorialStepStarted = v),
        Keys.Of<T, int>("TutorialStepFinished", p => p.TutorialStepFinished, (ref T p, int v) => p.TutorialStepFinished = v),
        Keys.Of<T, List<ServiceData?>?>("servicesData", p => p.servicesData, (ref T p, List<ServiceData?>? v) => p.servicesData = v),
        Keys.Of<T, uint>("launchCount", p => p.launchCount, (ref T p, uint v) => p.launchCount = v),
    ];

    /// <summary>
    /// Thirteen keys: two of its own and the eleven of V0. _stagesOpened may be read as null, and
    /// CheckForNull then puts an empty list in its place.
    /// </summary>
    public static MapKey<T>[] V1<T>() where T : PlayerProfileV1 =>
    [
        Keys.Of<T, bool>("hasPurchasedOnce", p => p.hasPurchasedOnce, (ref T p, bool v) => p.hasPurchasedOnce = v),
        Keys.Of<T, List<int>?>("_stagesOpened", p => p._stagesOpened, (ref T p, List<int>? v) => p._stagesOpened = v),
        .. V0<T>(),
    ];

    /// <summary>
    /// Seventeen keys. A new name must differ from those spread in from V1 and V0, as ProfileShape
    /// refuses a map that holds a key twice. TimeVariable is a dictionary, so it uses Keys.Of and
    /// the row for its type; Keys.Time fits only a single DateTime.
    /// </summary>
    public static MapKey<T>[] V2<T>() where T : PlayerProfileV2 =>
    [
        Keys.Of<T, int>("ProfileVersion", p => p.ProfileVersion, (ref T p, int v) => p.ProfileVersion = v),
        Keys.Of<T, Dictionary<string, int>?>("IntVariables", p => p.IntVariables, (ref T p, Dictionary<string, int>? v) => p.IntVariables = v),
        Keys.Of<T, Dictionary<string, string?>?>("StringVariables", p => p.StringVariables, (ref T p, Dictionary<string, string?>? v) => p.StringVariables = v),
        Keys.Of<T, Dictionary<string, DateTime>?>("TimeVariable", p => p.TimeVariable, (ref T p, Dictionary<string, DateTime>? v) => p.TimeVariable = v),
        .. V1<T>(),
    ];

    /// <summary>
    /// Twenty-five keys: eight of its own and the seventeen of V2. It is not generic, as
    /// PlayerProfileV3 is the only record it serves. After reading, CheckForNull replaces any of
    /// the five lists that is null, but leaves UserConfig, GameData and ShopOfferCollection null.
    /// Spellings such as ProfileLuxeryDatas are part of the stored form and must stay.
    /// </summary>
    public static MapKey<PlayerProfileV3>[] V3() =>
    [
        Keys.Of<PlayerProfileV3, List<ProfilePurchaseData?>?>("ProfilePurchaseDatas", p => p.ProfilePurchaseDatas, (ref PlayerProfileV3 p, List<ProfilePurchaseData?>? v) => p.ProfilePurchaseDatas = v),
        Keys.Of<PlayerProfileV3, List<ChallengeEventDataSaveable?>?>("ChallengeEventDataSaveables", p => p.ChallengeEventDataSaveables, (ref PlayerProfileV3 p, List<ChallengeEventDataSaveable?>? v) => p.ChallengeEventDataSaveables = v),
        Keys.Of<PlayerProfileV3, List<ProfileSceneData?>?>("ProfileSceneDatas", p => p.ProfileSceneDatas, (ref PlayerProfileV3 p, List<ProfileSceneData?>? v) => p.ProfileSceneDatas = v),
        Keys.Of<PlayerProfileV3, List<ProfileEventData?>?>("ProfileEventDatas", p => p.ProfileEventDatas, (ref PlayerProfileV3 p, List<ProfileEventData?>? v) => p.ProfileEventDatas = v),
        Keys.Of<PlayerProfileV3, List<ProfileLuxeryData?>?>("ProfileLuxeryDatas", p => p.ProfileLuxeryDatas, (ref PlayerProfileV3 p, List<ProfileLuxeryData?>? v) => p.ProfileLuxeryDatas = v),
        Keys.Of<PlayerProfileV3, UserConfig?>("UserConfig", p => p.UserConfig, (ref PlayerProfileV3 p, UserConfig? v) => p.UserConfig = v),
        Keys.Of<PlayerProfileV3, GameData?>("GameData", p => p.GameData, (ref PlayerProfileV3 p, GameData? v) => p.GameData = v),
        Keys.Of<PlayerProfileV3, ShopOfferCollection?>("ShopOfferCollection", p => p.ShopOfferCollection, (ref PlayerProfileV3 p, ShopOfferCollection? v) => p.ShopOfferCollection = v),
        .. V2<PlayerProfileV3>(),
    ];
}

/// <summary>
/// Each version has its own formatter because the type asked for decides which keys are known.
/// Reading a version 3 file as PlayerProfile would have no place for the fourteen keys added since.
/// </summary>
sealed class PlayerProfileFormatter() : MapFormatter<PlayerProfile>(ProfileKeys.V0<PlayerProfile>());
sealed class PlayerProfileV1Formatter() : MapFormatter<PlayerProfileV1>(ProfileKeys.V1<PlayerProfileV1>());
sealed class PlayerProfileV2Formatter() : MapFormatter<PlayerProfileV2>(ProfileKeys.V2<PlayerProfileV2>());
/// <summary>
/// A field added to PlayerProfileV3 is not saved until it has an entry in V3, and a new type also
/// needs its row in AddDataRows.
/// </summary>
sealed class PlayerProfileV3Formatter() : MapFormatter<PlayerProfileV3>(ProfileKeys.V3());

/// <summary>
/// The eight names match the StateKeys that ProfileShape requires. A key added here is not checked
/// there; adding it to StateKeys too would refuse files saved without it. StageStates may be read
/// as null, which PlayerProfileV3.CheckForNull turns into an empty dictionary.
/// </summary>
sealed class GameStateFormatter() : MapFormatter<GameState>(
    Key("IsInitialized", s => s.IsInitialized, (ref GameState s, bool v) => s.IsInitialized = v),
    Key("LatestLoadedLevel", s => s.LatestLoadedLevel, (ref GameState s, string? v) => s.LatestLoadedLevel = v),
    Key("StageStates", s => s.StageStates, (ref GameState s, Dictionary<string, Vantor.HomeDesign.Data.StageState>? v) => s.StageStates = v),
    Key("LastMatch3LevelWon", s => s.LastMatch3LevelWon, (ref GameState s, int v) => s.LastMatch3LevelWon = v),
    Key("IsMusicOn", s => s.IsMusicOn, (ref GameState s, bool v) => s.IsMusicOn = v),
    Key("IsSfxOn", s => s.IsSfxOn, (ref GameState s, bool v) => s.IsSfxOn = v),
    Key("EnergyCollectStartTime", s => s.EnergyCollectStartTime, (ref GameState s, DateTime v) => s.EnergyCollectStartTime = v, TimestampFormatter.Instance),
    Key("InfiniteEnergyEndTime", s => s.InfiniteEnergyEndTime, (ref GameState s, DateTime v) => s.InfiniteEnergyEndTime = v, TimestampFormatter.Instance));
