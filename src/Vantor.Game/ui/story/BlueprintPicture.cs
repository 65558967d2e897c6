using Vantor.Engine;
using Vantor.HomeDesign.Data;

namespace Vantor.UI;

/// <summary>Reads a room's blueprint picture from its address under the content folder; none when the room has no picture there.</summary>
public static class BlueprintPicture
{
    /// <summary>The file of a picture address: the catalogue names pictures without their ".png".</summary>
    public static string? PathOf(string contentRoot, StageData data) =>
        string.IsNullOrEmpty(data.BluePrintImage) ? null
        : Path.Combine(contentRoot, Path.HasExtension(data.BluePrintImage) ? data.BluePrintImage : data.BluePrintImage + ".png");

    public static Sprite? Load(string contentRoot, StageData data)
    {
        if (PathOf(contentRoot, data) is not { } path || !File.Exists(path)) return null;
        var texture = Pictures.LoadPng(path, "blueprint-" + data.Title);
        return new Sprite("blueprint-" + data.Title, texture, new Rect(0, 0, texture.Width, texture.Height));
    }
}
