using Vantor.Engine;
using Vantor.HomeDesign.Data;

namespace Vantor.UI;

/// <summary>Reads a room's blueprint picture from its address under the content folder; none when the room has no picture there.</summary>
public static class BlueprintPicture
{
    public static Sprite? Load(string contentRoot, StageData data)
    {
        if (string.IsNullOrEmpty(data.BluePrintImage)) return null;
        var path = Path.Combine(contentRoot, data.BluePrintImage);
        if (!File.Exists(path)) return null;
        var texture = Pictures.LoadPng(path, "blueprint-" + data.Title);
        return new Sprite("blueprint-" + data.Title, texture, new Rect(0, 0, texture.Width, texture.Height));
    }
}
