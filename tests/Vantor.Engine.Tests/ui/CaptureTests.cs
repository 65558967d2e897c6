using System.Numerics;

namespace Vantor.Engine.Tests.UserInterface;

public class CaptureTests
{
    [Fact]
    public void A_capture_blurred_behind_a_window_then_wiped_to_the_next_screen()
    {
        var ui = new UiScene();
        var world = new GameObject("Room", world: ui.World).AddComponent<SpriteRenderer>();
        world.Sprite = new Sprite("white", Textures.White, Textures.WhiteSource, 0.02f);
        world.Color = new Color(255, 0, 0);
        var hud = Ui.Image("Hud", ui.Root, color: new Color(0, 0, 255));
        hud.RectTransform.Place(new(0, 0), new(100, 100), new(50, 50));

        using var target = new RenderTarget(192, 108);
        target.Capture(ui.World, Color.White, d => d is not Canvas);
        var pixels = target.Texture.Pixels;
        Assert.Equal(255, pixels.GetPixel(96, 54).Red);          // the room's square mid-screen
        Assert.Equal(255, pixels.GetPixel(5, 100).Blue);         // white where the hud would be: the canvas was left out
        Assert.Equal(255, pixels.GetPixel(5, 100).Green);

        using var blurred = Blur.Apply(target.Texture, 8);
        var edge = blurred.Pixels.GetPixel(96 + 5, 54);          // the square's edge softens into the white
        Assert.InRange(edge.Green, 40, 220);

        var wipe = Ui.Object("Wipe", ui.Root).AddComponent<WipeImage>();
        wipe.From = target.Sprite;
        wipe.To = new Sprite("white", Textures.White, Textures.WhiteSource, 2f / 1920);
        wipe.Color = Color.White;
        wipe.Progress = 0.25f;
        using var surface = new SoftwareRenderer(192, 108);
        new SceneRenderer().Render(ui.World, surface);
        Assert.Equal(Color.White, surface.PixelAt(new(1800, 540)));        // the right quarter is the next screen
        Assert.Equal(new Color(255, 0, 0), surface.PixelAt(new(960, 540))); // the rest still the capture
    }
}
