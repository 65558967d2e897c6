/*
 * Renders one whole window in software and samples single pixels to prove that sprites and fills
 * land where the layout puts them. Frame paints the source sprite, the test hangs texts, a ring
 * and a bar on it, and SceneRenderer draws the world into a 1280x720 surface. Sample points are in
 * the canvas's 1920x1080 units with y upwards, so the window spans (510, 240) to (1410, 840).
 */
using SkiaSharp;

namespace Vantor.Engine.Tests.UserInterface;

public class ShowcaseTests
{
    /// <summary>A rounded frame with a 16 px border, drawn at twice its logical size like the game's art.</summary>
    static Sprite Frame()
    {
        var bitmap = new SKBitmap(new SKImageInfo(96, 96, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            using var walnut = new SKPaint { Color = new SKColor(0x7A, 0x4A, 0x2E), IsAntialias = true };
            using var cream = new SKPaint { Color = new SKColor(0xFB, 0xF1, 0xDC), IsAntialias = true };
            // Walnut goes down first and cream over it, inset by 12, which leaves a 12 px walnut
            // band within the 16 px sliced border.
            c.DrawRoundRect(new SKRect(0, 0, 96, 96), 24, 24, walnut);
            c.DrawRoundRect(new SKRect(12, 12, 84, 84), 14, 14, cream);
        }
        return new Sprite("frame", new Texture("frame", bitmap), new Rect(0, 0, 96, 96)) { Border = new(16, 16, 16, 16) };
    }

    [Fact]
    public void A_window_with_sliced_frame_fills_and_outlined_mixed_text_draws_where_its_parts_are()
    {
        var ui = new UiScene();
        var frame = Ui.Image("Window", ui.Root, Frame());
        frame.RectTransform.Place(new(0.5f, 0.5f), new(900, 600));
        // Persian words, a Persian digit, Latin digits and a Latin word share one line, so the
        // text runs in both directions.
        var title = Ui.Text("Title", frame.GameObject, "امتیاز ۶ شما: 6:5:9 در Plinthora", 44, Color.Hex("#33221B"));
        title.Weight = FontWeight.Bold;
        title.RectTransform.Place(new(0.5f, 1), new(800, 80), new(0, -80));
        var body = Ui.Text("Body", frame.GameObject, "می‌خواهم این اتاق را با فرش و کاشی‌های فیروزه‌ای زیبا کنم تا مهمان‌ها خوشحال شوند.", 32, Color.Hex("#33221B"));
        body.Align = TextAlign.Right;
        body.RectTransform.Place(new(0.5f, 0.5f), new(760, 200), new(0, 30));
        var ring = Ui.Image("Timer", frame.GameObject, color: Color.Hex("#F6B025"));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.7f;
        ring.RectTransform.Place(new(0, 0), new(120, 120), new(120, 120));
        var bar = Ui.Image("Bar", frame.GameObject, color: Color.Hex("#7DB843"));
        bar.Type = ImageType.Filled;
        // No fill method is set, so the bar relies on the default one, which the checks below
        // expect to run from the left.
        bar.FillAmount = 0.4f;
        bar.RectTransform.Place(new(0.5f, 0), new(400, 40), new(60, 100));
        var label = Ui.Text("Badge", frame.GameObject, "جایزه", 40, Color.White);
        label.OutlineWidth = 3;
        label.OutlineColor = Color.Hex("#C9304A");
        label.RectTransform.Place(new(1, 0), new(200, 80), new(-140, 110));

        using var surface = new SoftwareRenderer(1280, 720);
        surface.Clear(Color.Hex("#1FB5AC"));
        new SceneRenderer().Render(ui.World, surface);
        // Saved before the asserts, so a failing run still leaves a picture to look at.
        surface.SavePng(Path.Combine(Path.GetTempPath(), "plinthora-showcase.png"));

        Assert.Empty(UiChecks.ClippedTexts(ui.World));
        // The frame's corner is walnut and its middle cream, at any size.
        Assert.Equal(Color.Hex("#7A4A2E"), surface.PixelAt(new(960 - 445, 540)));
        // This point is (540, 290), 30 units from the left edge and 50 from the bottom, past the
        // border both ways; the one before is only 5 units in.
        Assert.Equal(Color.Hex("#FBF1DC"), surface.PixelAt(new(960 - 420, 540 - 250)));
        // The bar is filled from the left up to 40 % of its 400 px.
        Assert.Equal(Color.Hex("#7DB843"), surface.PixelAt(new(960 + 60 - 200 + 150, 240 + 100)));
        // The bar starts at 1020 - 200 = 820 and its fill ends at 820 + 160 = 980, so x = 970 is
        // filled and x = 990 shows the frame behind.
        Assert.Equal(Color.Hex("#FBF1DC"), surface.PixelAt(new(960 + 60 - 200 + 170, 240 + 100)));
        // The radial fill starts at the top and runs clockwise: the right half is filled, the top-left quarter not.
        var ringAt = new System.Numerics.Vector2(510 + 120, 240 + 120);
        // 70 % is 252 degrees clockwise from the top: (40, 0) lies at 90 degrees, (-30, 40) at
        // about 323.
        Assert.Equal(Color.Hex("#F6B025"), surface.PixelAt(ringAt + new System.Numerics.Vector2(40, 0)));
        Assert.Equal(Color.Hex("#FBF1DC"), surface.PixelAt(ringAt + new System.Numerics.Vector2(-30, 40)));
    }
}
