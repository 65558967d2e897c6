/*
 * Loads sprite atlases, a picture with a JSON description beside it, from folders written for the
 * test. Content builds such a folder and can leave either file out, and Atlases.Load then either
 * gives the atlas or throws a ContentException naming the file at fault. A second load of the same
 * root and name returns the same object, so the tests use a fresh root for each call of Content.
 */
using SkiaSharp;

namespace Vantor.Engine.Tests.Assets;

public class AtlasTests
{
    /// <summary>
    /// Returns the content root, not the atlas folder; an empty json string means that no kit.json
    /// is written.
    /// </summary>
    static string Content(string json, bool png = true)
    {
        var root = Path.Combine(Path.GetTempPath(), "plinthora-atlas-" + Guid.NewGuid().ToString("N"));
        var folder = Directory.CreateDirectory(Path.Combine(root, "atlases")).FullName;
        if (png)
        {
            using var bitmap = new SKBitmap(128, 64);
            // Half-transparent red, so that the loaded picture has an alpha worth checking.
            bitmap.Erase(new SKColor(255, 0, 0, 128));
            using var data = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, "kit.png"), data.ToArray());
        }
        if (json.Length > 0) File.WriteAllText(Path.Combine(folder, "kit.json"), json);
        return root;
    }

    [Fact]
    public void An_atlas_gives_its_sprites_by_name_with_borders_pivots_and_premultiplied_pixels()
    {
        var root = Content("""{"scale":2,"sprites":{"panel":{"x":0,"y":0,"w":64,"h":64,"border":[10,12,14,16]},"gem":{"x":64,"y":32,"w":32,"h":32,"pivot":[0.5,0]}}}""");
        var atlas = Atlases.Load(root, "kit");

        Assert.Equal(2, atlas.Count);
        var panel = atlas["panel"];
        // Size is in units after the scale: 64 pixels at scale 2 give 32. The border and the
        // source rectangle keep the numbers of the file.
        Assert.Equal(new System.Numerics.Vector2(32, 32), panel.Size);
        Assert.Equal(new System.Numerics.Vector4(10, 12, 14, 16), panel.Border);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0), atlas["gem"].Pivot);
        Assert.Equal(new Rect(64, 32, 32, 32), atlas["gem"].Source);
        Assert.Same(atlas, Atlases.Load(root, "kit"));
        var pixel = atlas.Texture.Pixels.GetPixel(1, 1);
        Assert.Equal(SKAlphaType.Premul, atlas.Texture.Pixels.AlphaType);
        Assert.InRange(pixel.Alpha, 127, 129);
        Assert.Throws<KeyNotFoundException>(() => atlas["nothing"]);
    }

    /// <summary>
    /// In order: no description, no picture, JSON cut short, a sprite reaching x = 164 on a sheet
    /// 128 wide, a missing width, a border of two numbers instead of four, and a root that is not
    /// an object.
    /// </summary>
    [Theory]
    [InlineData("", true, "kit.json")]
    [InlineData("""{"sprites":{}}""", false, "kit.png")]
    [InlineData("""{"scale":2,"sprites":{"a":{"x":0,"y":0,"w":64""", true, "kit.json")]
    [InlineData("""{"scale":2,"sprites":{"a":{"x":100,"y":0,"w":64,"h":64}}}""", true, "kit.json")]
    [InlineData("""{"scale":2,"sprites":{"a":{"x":0,"y":0,"h":64}}}""", true, "kit.json")]
    [InlineData("""{"scale":2,"sprites":{"a":{"x":0,"y":0,"w":8,"h":8,"border":[1,2]}}}""", true, "kit.json")]
    [InlineData("""[1,2]""", true, "kit.json")]
    public void A_missing_or_damaged_file_is_an_error_naming_it(string json, bool png, string file)
    {
        var root = Content(json, png);
        var e = Assert.Throws<ContentException>(() => Atlases.Load(root, "kit"));
        Assert.EndsWith(file, e.Path);
        Assert.Contains(file, e.Message);
    }

    [Fact]
    public void A_file_that_is_not_a_picture_is_an_error_naming_it()
    {
        // The generated picture is left out so that plain text can take its name; the file exists
        // but cannot be decoded.
        var root = Content("""{"sprites":{}}""", png: false);
        File.WriteAllText(Path.Combine(root, "atlases", "kit.png"), "not a picture");
        var e = Assert.Throws<ContentException>(() => Atlases.Load(root, "kit"));
        Assert.Contains("kit.png", e.Message);
    }
}
