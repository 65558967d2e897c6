using Vantor.HomeDesign.Utils;

namespace Vantor.Data;

/// <summary>The live profile and the root of all player data; the one version the game writes.</summary>
public class PlayerProfileV3 : PlayerProfileV2
{
    public List<ProfilePurchaseData?>? ProfilePurchaseDatas;
    public List<ChallengeEventDataSaveable?>? ChallengeEventDataSaveables = [];
    public List<ProfileSceneData?>? ProfileSceneDatas = [];
    public List<ProfileEventData?>? ProfileEventDatas = [];
    public List<ProfileLuxeryData?>? ProfileLuxeryDatas = [];
    public UserConfig? UserConfig;
    public GameData? GameData;
    public ShopOfferCollection? ShopOfferCollection;

    public PlayerProfileV3() { }

    public PlayerProfileV3(PlayerProfileV2 old) : base(old)
    {
        ProfileVersion = old.ProfileVersion;
        IntVariables = old.IntVariables;
        StringVariables = old.StringVariables;
        TimeVariable = old.TimeVariable;
    }

    public override PlayerProfile CheckForNull()
    {
        ChallengeEventDataSaveables ??= [];
        ProfilePurchaseDatas ??= [];
        RepairVariables();
        _stagesOpened ??= [];
        foreach (var name in Strings.AllIntVariables) IntVariables!.TryAdd(name, 0);
        ProfileEventDatas ??= [];
        ProfileSceneDatas ??= [];
        ProfileLuxeryDatas ??= [];
        if (State is not null) State.StageStates ??= [];
        return this;
    }

    /// <summary>Sets a named counter, adding it (and the counter map) when absent.</summary>
    public void SetIntVariable(string key, int value)
    {
        IntVariables ??= [];
        IntVariables[key] = value;
    }

    /// <summary>Whether the profile can be played: a wallet and a game state to start from.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public bool IsPlayable => Wallet is not null && State is not null;
}
