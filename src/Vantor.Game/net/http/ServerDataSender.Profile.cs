/*
 * Sends the active profile to the game server and reads it back. SaveProfile passes a time gate
 * held in lastSaveTime, then starts two independent request chains. One gets the server time,
 * posts a summary and then the data packs one by one; the other asks for the stored copy and
 * replaces it only if ShouldUpload agrees. Each step starts from the reply to the one before, so
 * the profile may change in between and is fetched again from the module along the way.
 * LoadProfile and ClearProfileOnServer post to the same path as the copy chain.
 */
using Newtonsoft.Json;
using Vantor.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Logger;
using Vantor.Timers;

namespace Vantor.Server;

// The server's copy of the profile and the statistics uploads. Nothing here touches the local files.
public sealed partial class ServerDataSender
{
    const string SaveDataPath = "/saveData";
    /// <summary>
    /// Equals the starting value of _installRef, so SaveProfile also uses it to tell that no link
    /// has replaced that value yet.
    /// </summary>
    const string ClearMark = " ";

    /// <summary>Ends a local save: at most once per 300 s of game time, uploads the statistics and the profile copy.</summary>
    public void SaveProfile(ProfileModule module)
    {
        ProfileModule = module;
        var profile = module.GetLatestActiveProfile();
        if (profile is not null && !string.IsNullOrEmpty(_installRef))
        {
            // A recorded install source is kept; the default only fills a profile that has none.
            profile.StringVariables ??= [];
            // With _installRef still " ", a profile holding "abc" keeps it and one without the key
            // gets " "; a received link overwrites either. This runs before the time gate, so the
            // value reaches the profile even when nothing is uploaded.
            if (_installRef != ClearMark || !profile.StringVariables.ContainsKey(Strings.InstallSource))
                profile.StringVariables[Strings.InstallSource] = _installRef;
        }
        var now = (float)GameSeconds();
        // The constructor sets lastSaveTime 500 s back, so the first save passes at once (500 >
        // 300); after that a gap of exactly 300 s is still refused.
        if (!(now - lastSaveTime > ServerSaveGateSeconds) || profile is null) return;
        // Set before any request goes out, so saves made while replies are pending stop at the
        // gate.
        lastSaveTime = now;
        StartUploadChain(module);
        StartProfileCopy(module);
    }

    void StartUploadChain(ProfileModule module)
    {
        var profile = module.GetLatestActiveProfile();
        if (profile is null) return;
        profile.TimeVariable ??= [];
        // A stand-in until the server time answers; in UTC like the answer that replaces it, since a saved
        // date of local kind would be shifted on the next load.
        profile.TimeVariable.TryAdd(Strings.ServerLastLoginTime, GameTime.Now);
        GetServerTime(time =>
        {
            profile.TimeVariable ??= [];
            profile.TimeVariable[Strings.ServerLastLoginTime] = time;
            // TryAdd keeps the first join time ever recorded, while the login time above is
            // overwritten on each pass.
            profile.TimeVariable.TryAdd(Strings.ServerJoinTime, time);
            // Moves the gate again: the 300 s now count from the arrival of the time answer, not
            // from the save.
            lastSaveTime = (float)GameSeconds();
            profile.Id = DeviceId;
            if (profile.StringVariables is { } texts && !texts.ContainsKey(Strings.InstallSource) && !string.IsNullOrEmpty(_installRef))
                texts.Add(Strings.InstallSource, _installRef);
            var summary = PlainJson.Write(new ProfileDataPack(module, adid));
            // An empty summary ends the whole chain, data packs included.
            if (string.IsNullOrEmpty(summary)) return;
            Send(HttpMethod.Post, "/playerprofile", summary, false, reply =>
            {
                if (!reply.Ok) EngineLog.Error("failed to save profile to db " + reply.Text);
                else EngineLog.Info("success sending profile " + reply.Text + " for " + profile.Id);
                // Runs after a failed summary too; the packs do not depend on it.
                SendPacks(module);
            });
        });
    }

    /// <summary>
    /// All bodies are serialized here, before the first is sent, so later profile changes wait for
    /// the next save. A null list in the profile leaves the pack's own initial value in place.
    /// </summary>
    void SendPacks(ProfileModule module)
    {
        var profile = module.GetLatestActiveProfile();
        if (profile is null) return;
        var purchases = new ProfilePurchaseDataPack { ID = DeviceId, AID = adid };
        if (profile.ProfilePurchaseDatas is { } p) purchases.ProfilePurchaseDatas = p;
        var scenes = new ProfileSceneDataPack { ID = DeviceId, AID = adid };
        if (profile.ProfileSceneDatas is { } s) scenes.ProfileSceneDatas = s;
        var events = new ProfileEventDataPack { ID = DeviceId, AID = adid };
        if (profile.ProfileEventDatas is { } e) events.ProfileEventDatas = e;
        var luxury = new ProfileLuxeryDataPack { ID = DeviceId, AID = adid };
        if (profile.ProfileLuxeryDatas is { } l) luxury.ProfileLuxeryDatas = l;
        (string Path, string Body, string Fail, string Ok)[] steps =
        [
            ("/purchasedata", PlainJson.Write(purchases), "fail sending purchase ", "Success sending purchase "),
            ("/scenedata", PlainJson.Write(scenes), "fail sending scene data ", "Success sending scene data "),
            ("/eventdata", JsonConvert.SerializeObject(events), "fail sending event data:  ", "Success sending event data:  "),
            ("/luxurydata", PlainJson.Write(luxury), "fail sending scene data ", "Success sending scene data "),
        ];
        SendStep(steps, 0);
    }

    /// <summary>
    /// Sends one pack and calls itself with the next index from the reply, so requests never
    /// overlap. A failed step is logged and passed over, an empty body is skipped without a
    /// request, and index 4 of four steps ends the chain.
    /// </summary>
    void SendStep((string Path, string Body, string Fail, string Ok)[] steps, int index)
    {
        if (index >= steps.Length) return;
        var step = steps[index];
        if (string.IsNullOrEmpty(step.Body)) { SendStep(steps, index + 1); return; }
        Send(HttpMethod.Post, step.Path, step.Body, false, reply =>
        {
            EngineLog.Info((reply.Ok ? step.Ok : step.Fail) + reply.Text);
            SendStep(steps, index + 1);
        });
    }

    string AskBody() => JsonConvert.SerializeObject(new SaveDataPack { ID = DeviceId, SavedData = "" });

    /// <summary>Uploads the profile copy unless the server's copy is ahead, or its reply could not be read.</summary>
    void StartProfileCopy(ProfileModule module)
    {
        Send(HttpMethod.Post, SaveDataPath, AskBody(), false, reply =>
        {
            if (!reply.Ok)
            {
                EngineLog.Error("loading from server problem " + reply.Text);
                return;
            }
            if (string.IsNullOrEmpty(reply.Text)) return;
            // Compares with the profile as it is when the reply arrives, not as it was when the
            // question was sent.
            if (!ShouldUpload(reply.Text, module.GetLatestActiveProfile())) return;
            UploadCopy(module);
        });
    }

    /// <summary>
    /// Decides by the last match-3 level won: stored 40 against local 39 refuses, 40 against 40
    /// uploads. A blank copy or a missing state on either side allows the upload; a copy that
    /// cannot be read blocks it.
    /// </summary>
    static bool ShouldUpload(string replyText, PlayerProfileV3? local)
    {
        // A portal page or a cut-off reply says nothing about the stored copy, which may be far ahead.
        if (!TryReadPack(replyText, out var pack) || pack is null) return false;
        var saved = pack.SavedData;
        if (string.IsNullOrWhiteSpace(saved)) return true;
        if (!TryReadStored(saved, out var stored, out var failure))
        {
            EngineLog.Error("exception while loading from server " + failure);
            return false;
        }
        if (stored?.State is null || local?.State is null) return true;
        return local.State.LastMatch3LevelWon >= stored.State.LastMatch3LevelWon;
    }

    /// <summary>
    /// True means only that the text parsed: the JSON literal null gives true with a null pack, so
    /// callers test the pack as well.
    /// </summary>
    static bool TryReadPack(string text, out SaveDataPack? pack)
    {
        try
        {
            pack = JsonConvert.DeserializeObject<SaveDataPack>(text);
            return true;
        }
        catch (JsonException)
        {
            pack = null;
            return false;
        }
    }

    /// <summary>The stored copy read as received; only when that fails, read again with its backslashes removed.</summary>
    static bool TryReadStored(string saved, out PlayerProfileV3? stored, out string failure)
    {
        failure = "";
        // The second pass rescues text escaped once too often: {\"a\":1} becomes {"a":1}. It would
        // damage valid escapes inside strings, hence the order. If both passes fail, failure holds
        // the second message.
        foreach (var text in (ReadOnlySpan<string>)[saved, saved.Replace("\\", "", StringComparison.Ordinal)])
        {
            try
            {
                stored = ProfileJson.Read<PlayerProfileV3>(text);
                return true;
            }
            catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException)
            {
                failure = e.Message;
            }
        }
        stored = null;
        return false;
    }

    void UploadCopy(ProfileModule module)
    {
        var profile = module.GetLatestActiveProfile();
        if (profile is null) return;
        string body;
        try
        {
            // Must come before ProfileJson.Write, so that whatever this hook prepares in the
            // wallet is in the written text.
            profile.Wallet?.OnBeforeSerialize();
            // SavedData is a string, so the profile is JSON inside JSON and is parsed in two
            // stages: TryReadPack, then TryReadStored.
            body = JsonConvert.SerializeObject(new SaveDataPack { ID = DeviceId, SavedData = ProfileJson.Write(profile) });
        }
        catch (JsonException)
        {
            EngineLog.Error("serializing save data pack or profile error for save to server");
            return;
        }
        Send(HttpMethod.Post, SaveDataPath, body, false, reply =>
        {
            if (!reply.Ok) EngineLog.Error("saving to server problem " + reply.Text);
        });
    }

    /// <summary>Asks for the server's copy; <paramref name="onLoad"/> runs once, later, with a playable profile or null.</summary>
    public void LoadProfile(ProfileModule module, Action<PlayerProfileV3?> onLoad)
    {
        ProfileModule = module;
        Send(HttpMethod.Post, SaveDataPath, AskBody(), false, reply =>
        {
            if (!reply.Ok)
            {
                EngineLog.Error("loading from server problem " + reply.Text);
                onLoad(null);
                return;
            }
            // The tests run left to right, each relying on the one before. Any miss gives null, so
            // the caller cannot tell an empty copy from an unreadable or unplayable one.
            if (string.IsNullOrEmpty(reply.Text) || !TryReadPack(reply.Text, out var pack) || string.IsNullOrWhiteSpace(pack?.SavedData)
                || !TryReadStored(pack.SavedData, out var stored, out _) || stored is not { IsPlayable: true })
            {
                onLoad(null);
                return;
            }
            onLoad((PlayerProfileV3)stored.CheckForNull());
        });
    }

    /// <summary>Clears the server's copy: a single space reads back as no profile.</summary>
    public void ClearProfileOnServer()
    {
        // The blank text passes the IsNullOrWhiteSpace tests: LoadProfile then answers null, and
        // ShouldUpload lets the next copy through.
        var body = JsonConvert.SerializeObject(new SaveDataPack { ID = DeviceId, SavedData = ClearMark });
        Send(HttpMethod.Post, SaveDataPath, body, true, reply =>
            EngineLog.Error(reply.Ok ? "clearing to server success: " + reply.Text : "clearing to server problem " + reply.Text));
    }
}
