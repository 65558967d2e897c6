/*
 * Builds the GET paths of the read calls and hands each reply to a callback. The data calls share
 * DataCall, which logs a failure and answers the bare error mark. Register and GetPrize use Send
 * directly: the first retries and stores its result in the profile, the second passes the failure
 * reason on. Caller text goes through ServerSegments before it enters a path, and a null segment
 * makes the whole path null.
 */
using Vantor.Data;
using Vantor.Logger;

namespace Vantor.Server;

// The read calls of the game server's API. Each answers its callback with the reply text, or "error".
public sealed partial class ServerDataSender
{
    const string Stars = "*******************************";

    /// <summary>Asks for the player's test group (up to five tries), stores it, applies it and saves twice.</summary>
    public void Register(ProfileModule module, Action callback)
    {
        ProfileModule = module;
        var path = Join("/api/v1/userGroups/", ServerSegments.Segment(DeviceId));
        TryRegister(module, path, 1, callback);
    }

    /// <summary>
    /// Attempts count from 1, and each retry starts inside the previous reply, so tries never
    /// overlap. With GroupTries at 5, the fifth failure falls through to StoreGroup, and the
    /// callback runs once, after the last try.
    /// </summary>
    void TryRegister(ProfileModule module, string? path, int attempt, Action callback)
    {
        Send(HttpMethod.Get, path, null, false, reply =>
        {
            if (!reply.Ok)
            {
                EngineLog.Error("getting ab error " + reply.Text);
                if (attempt < GroupTries) { TryRegister(module, path, attempt + 1, callback); return; }
            }
            StoreGroup(module, reply.Ok ? reply.Text : "");
            callback();
        });
    }

    /// <summary>
    /// Empty text, unreadable JSON, a JSON null and a missing group name all end as the group
    /// "Offline".
    /// </summary>
    static void StoreGroup(ProfileModule module, string text)
    {
        ProfileABGroupPack? pack;
        try { pack = string.IsNullOrEmpty(text) ? null : PlainJson.Read<ProfileABGroupPack>(text); }
        catch (Newtonsoft.Json.JsonException) { pack = null; }
        var profile = module.GetLatestActiveProfile();
        if (profile is not null)
            profile.AbGroup = string.IsNullOrEmpty(pack?.GroupName) ? "Offline" : pack.GroupName;
        // Runs after the assignment so the profile already holds the new group; without an active
        // profile both calls still run.
        module.UpdateABGroup();
        module.Save();
    }

    public void GetUserConfig(string? group, Action<string> callback) =>
        DataCall(Join("/api/v1/remoteConfig/", ServerSegments.NameOrDefault(group)), "getting Config error", false, callback);

    public void GetGameData(string? name, Action<string> callback) =>
        DataCall(Join("/api/v1/GameData/", ServerSegments.Segment(name)), "getting game data error ", false, callback);

    public void GetShopDataJson(string? name, Action<string> callback) =>
        DataCall(Join("/api/v1/Shop/", ServerSegments.NameOrDefault(name)), "getting shop error ", true, callback);

    /// <summary>
    /// One null segment drops the whole request path, so no query goes out with a part missing.
    /// Segments a, b and c give "?occasional=a&amp;levelBased=b&amp;weekly=c".
    /// </summary>
    public void GetShopOffers(UserConfig config, Action<string> callback)
    {
        var occasional = ServerSegments.Segment(config.OccasionalShopOffers);
        var levelBased = ServerSegments.Segment(config.LevelBasedShopOffers);
        var weekly = ServerSegments.Segment(config.WeeklyShopOffers);
        var path = occasional is null || levelBased is null || weekly is null ? null
            : "/api/v1/ShopOffer?occasional=" + occasional + "&levelBased=" + levelBased + "&weekly=" + weekly;
        DataCall(path, "getting shop offers error ", true, callback);
    }

    public void GetUpdatedStageData(string? group, Action<string> callback) =>
        DataCall(Join("/api/v1/StageDataUpdates/", ServerSegments.NameOrDefault(group)), "getting stage data error ", false, callback);

    public void GetUpdatedDailyRewards(string? group, Action<string> callback) =>
        DataCall(Join("/api/v1/DailyRewards/", ServerSegments.NameOrDefault(group)), "getting daily rewards error ", false, callback);

    /// <summary>Validates a gift code; a failure answers "error: " and the reason. The code never reaches the log.</summary>
    public void GetPrize(string? code, Action<string> callback)
    {
        var segment = ServerSegments.Segment(code);
        // Logs the address only up to the prefix, leaving the code out.
        EngineLog.Info("validating a gift code at " + GetAddress() + "/api/v1/award/validate/");
        Send(HttpMethod.Get, segment is null ? null : "/api/v1/award/validate/" + segment, null, false,
            reply => callback(reply.Ok ? reply.Text : Error + ": " + reply.Text));
    }

    /// <summary>
    /// Tests for null because concatenation would treat it as empty and yield the bare prefix as a
    /// path.
    /// </summary>
    static string? Join(string prefix, string? segment) => segment is null ? null : prefix + segment;

    void DataCall(string? path, string failure, bool logReply, Action<string> callback) =>
        Send(HttpMethod.Get, path, null, false, reply =>
        {
            // Returns after the error mark, so the callback gets one answer per reply.
            if (!reply.Ok)
            {
                EngineLog.Error(failure + reply.Text);
                callback(Error);
                return;
            }
            if (logReply) EngineLog.Info(Stars + reply.Text);
            callback(reply.Text);
        });
}
