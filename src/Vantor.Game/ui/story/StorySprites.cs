using Vantor.Engine;
using Vantor.UI.Match3;

namespace Vantor.UI;

/// <summary>Pictures of the story windows: atlas "story" (boxes, blueprint paper, roll) and "characters".</summary>
public static class StorySprites
{
    public const string Atlas = "story";

    /// <summary>A picture of the story atlas, or none while the atlas lacks it.</summary>
    public static Sprite? Get(string name) => Match3Sprites.Find(Atlas, name);

    public static Sprite? Character(string name) => string.IsNullOrEmpty(name) ? null : Match3Sprites.Character(name);
}
