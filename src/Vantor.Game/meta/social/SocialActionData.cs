using Vantor.Engine;

namespace Vantor.Meta.Social;

/// <summary>How often a social action's reward can be earned.</summary>
public enum SocialActionType
{
    OneShutReward = 0,
    DailyBasedReward = 1,
}

/// <summary>Which social action it is; <see cref="RateUs"/> grants no gems.</summary>
public enum SocialActionName
{
    Instagram = 0,
    Telegram = 1,
    RateUs = 2,
    TellYourFriend = 3,
}

/// <summary>Something the player can do outside the game for a reward: its page, gems, icon and texts.</summary>
public sealed class SocialActionData
{
    public string? LinkAddress;
    public int GemAmount;
    public Sprite? Sprite;
    public SocialActionType _actionType;
    public SocialActionName _actionName;
    /// <summary>The action's name as shown; also named in the alert when its page cannot be opened.</summary>
    public string? ShowName;
    public string? Description;
}
