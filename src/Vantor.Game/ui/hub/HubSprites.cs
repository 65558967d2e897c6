using Vantor.Engine;

namespace Vantor.UI;

/// <summary>The hub's own pictures, in the atlas "hub".</summary>
public static class HubSprites
{
    public const string AtlasName = "hub";

    public static Atlas Atlas => Atlases.Load(AtlasName);
    public static Sprite AlertInfo => Atlas["alert-info"];
    public static Sprite AlertWarning => Atlas["alert-warning"];
    public static Sprite Loading => Atlas["loading"];
}
