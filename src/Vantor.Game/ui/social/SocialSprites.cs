using Vantor.Engine;
using Vantor.Meta.Social;
using Vantor.UI.Daily;

namespace Vantor.UI.Social;

/// <summary>The social windows' pictures, in the atlas "daily".</summary>
public static class SocialSprites
{
    public static Sprite Icon(SocialActionName name) =>
        DailySprites.Atlas[name == SocialActionName.RateUs ? "social-rate" : "social-page"];
}
