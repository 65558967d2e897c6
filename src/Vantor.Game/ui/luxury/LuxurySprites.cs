using Vantor.Engine;
using Vantor.UI.Match3;

namespace Vantor.UI.Luxury;

/// <summary>Pictures of the luxury challenge: atlas "luxury" (frame ornament, level items, failure marks, start button, stars, dollar).</summary>
public static class LuxurySprites
{
    public const string Atlas = "luxury";

    /// <summary>A picture of the luxury atlas, or none while the atlas lacks it.</summary>
    public static Sprite? Get(string name) => Match3Sprites.Find(Atlas, name);

    public static Sprite? Crest => Get("crest");
    public static Sprite? LevelLocked => Get("level-locked");
    public static Sprite? LevelOpen => Get("level-open");
    public static Sprite? LevelCheck => Get("level-check");
    public static Sprite? RewardBubble => Get("reward-bubble");
    public static Sprite? PrizeTick => Get("prize-tick");
    public static Sprite? FailSlot => Get("fail-slot");
    public static Sprite? FailMark => Get("fail-mark");
    public static Sprite? StartEnabled => Get("start-enabled");
    public static Sprite? StartDisabled => Get("start-disabled");
    public static Sprite? StarOn => Get("star-on");
    public static Sprite? StarOff => Get("star-off");
    public static Sprite? Dollar => Get("dollar");
    public static Sprite? Info => Get("info");
    public static Sprite? Highlight => Get("highlight");
}
