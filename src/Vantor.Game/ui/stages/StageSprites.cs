/*
 * Gives the stage cards and tabs their pictures by string key from a single atlas; each read calls
 * Atlases.Load and looks the key up again, because nothing is stored here.
 */
using Vantor.Engine;

namespace Vantor.UI.Stages;

/// <summary>The stage selection's pictures, atlas "stages".</summary>
public static class StageSprites
{
    /// <summary>
    /// Also the folder prefix of ChapterAddress: chapter 3 gives "stages/chapter-3", so changing it
    /// moves both.
    /// </summary>
    public const string AtlasName = "stages";

    public static Atlas Atlas => Atlases.Load(AtlasName);

    public static Sprite CardFrame => Atlas["card-frame"];
    public static Sprite ChallengeFrame => Atlas["card-frame-challenge"];
    public static Sprite Lock => Atlas["lock"];
    public static Sprite Check => Atlas["check"];
    public static Sprite Hourglass => Atlas["hourglass"];
    public static Sprite Download => Atlas["download"];
    public static Sprite TabOn => Atlas["tab-on"];
    public static Sprite TabOff => Atlas["tab-off"];
    public static Sprite Switch => Atlas["switch"];
    public static Sprite Arrow => Atlas["arrow"];

    /// <summary>The divider picture of a chapter, "stages/chapter-N".</summary>
    public static string ChapterAddress(int chapter) => AtlasName + "/chapter-" + chapter;
}
