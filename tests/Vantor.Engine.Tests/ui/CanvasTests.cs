/*
 * Draws canvases into a small software surface and reads pixels back to check canvas sorting,
 * world canvases, group alpha and the report of clipped text. Each test builds its own UiScene and
 * works through its World, so no state passes between tests. Positions are logical pixels on a
 * 1920 by 1080 screen even though the surface is 192 by 108. The world origin sits at (960, 540),
 * one world unit is 100 logical pixels, and y grows upwards.
 */
using System.Numerics;

namespace Vantor.Engine.Tests.UserInterface;

public class CanvasTests
{
    /// <summary>
    /// Adds a sprite of one world unit a side, which covers 100 by 100 logical pixels on the
    /// screen. At the default position it spans 910 to 1010 across.
    /// </summary>
    static SpriteRenderer Square(World world, Color color, int order, Vector3 at = default)
    {
        var r = new GameObject("Square", world: world).AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("white", Textures.White, Textures.WhiteSource, 0.02f);
        r.Color = color;
        r.SortingOrder = order;
        r.Transform.LocalPosition = at;
        return r;
    }

    [Fact]
    public void Camera_canvases_sort_among_world_things_and_overlays_draw_over_them()
    {
        var ui = new UiScene();
        ui.Canvas.RenderMode = CanvasRenderMode.Camera;
        ui.Canvas.SortingOrder = 5;
        var panel = Ui.Image("Panel", ui.Root, color: new Color(0, 0, 255));
        // Centred, the panel spans 810 to 1110 across. The red square lies within it, and x = 1170
        // is past its right edge, where only the green square can show.
        panel.RectTransform.Place(new(0.5f, 0.5f), new(300, 300));
        var front = Square(ui.World, new Color(255, 0, 0), order: 10);
        Square(ui.World, new Color(0, 255, 0), order: 0, at: new Vector3(2, 0, 0));

        using var surface = new SoftwareRenderer(192, 108);
        var scene = new SceneRenderer();
        scene.Render(ui.World, surface);
        Assert.Equal(new Color(255, 0, 0), surface.PixelAt(new(960, 540)));   // the sprite at 10 over the canvas at 5
        Assert.Equal(new Color(0, 0, 255), surface.PixelAt(new(1080, 540)));  // the canvas over the sprite at 0
        Assert.Equal(new Color(0, 255, 0), surface.PixelAt(new(1170, 540)));

        ui.Canvas.RenderMode = CanvasRenderMode.Overlay;
        // An order of 1000 is far above the canvas's 5, so blue in the middle shows that an
        // overlay is not sorted against sprites at all.
        front.SortingOrder = 1000;
        scene.Render(ui.World, surface);
        Assert.Equal(new Color(0, 0, 255), surface.PixelAt(new(960, 540)));
    }

    [Fact]
    public void A_world_canvas_follows_its_object_through_the_view_for_drawing_and_the_pointer()
    {
        var ui = new UiScene();
        // The scene's ready-made canvas is switched off so that only the world canvas can draw or
        // take the pointer.
        ui.Canvas.GameObject.SetActive(false);
        var canvas = Ui.Canvas("Label", 0, CanvasRenderMode.World, world: ui.World);
        canvas.RectTransform.SizeDelta = new(200, 100); // two units by one
        canvas.Transform.LocalPosition = new Vector3(3, 1, 0);
        // With no size given, the button fills the canvas, so its screen rectangle below is also
        // that of the canvas.
        var button = Ui.Button("Tap", canvas.GameObject);
        var clicks = 0;
        button.Clicked += () => clicks++;

        using var surface = new SoftwareRenderer(192, 108);
        new SceneRenderer().Render(ui.World, surface);
        // (3, 1) in the world is (1260, 640) on the screen; the canvas spans 200 by 100 there.
        Assert.Equal(new Rect(1160, 590, 200, 100), button.GetComponent<RectTransform>()!.ScreenRect);
        Assert.Equal(Color.White, surface.PixelAt(new(1200, 600)));
        Assert.Equal(Color.Black, surface.PixelAt(new(1100, 600)));
        ui.Click(new(1200, 600));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Text_that_overflows_its_box_or_a_mask_is_reported()
    {
        var ui = new UiScene();
        var panel = Ui.Object("Panel", ui.Root).Place(new(0.5f, 0.5f), new(400, 200));
        panel.AddComponent<Mask>();
        var fine = Ui.Text("Fine", panel.GameObject, "خوب", 32);
        fine.RectTransform.Place(new(0.5f, 0.5f), new(300, 60));
        var crowded = Ui.Text("Crowded", panel.GameObject, "این متن در جعبه‌ی کوچکش جا نمی‌شود", 32);
        // The box lies well inside the mask, so what gets this text reported is its own size: the
        // sentence is too long for 120 by 50 at size 32.
        crowded.RectTransform.Place(new(0.5f, 0.5f), new(120, 50));
        var outside = Ui.Text("Outside", panel.GameObject, "بیرون", 32);
        // Shifted 250 to the right, the box spans 150 to 350 from the panel's centre, while the
        // mask ends at 200. The text fits its box but the mask cuts it.
        outside.RectTransform.Place(new(0.5f, 0.5f), new(200, 60), new(250, 0));

        var problems = UiChecks.ClippedTexts(ui.World);

        Assert.Equal(["Crowded", "Outside"], problems.ConvertAll(p => p.Text.Name));
        Assert.Contains("Canvas/Panel/Crowded", problems[0].Problem);
    }

    [Fact]
    public void A_group_that_ignores_the_groups_above_keeps_its_own_alpha_but_a_clear_group_hides_all_below()
    {
        var ui = new UiScene();
        var outer = Ui.Object("Outer", ui.Root).AddComponent<CanvasGroup>();
        outer.Alpha = 0f;
        var inner = Ui.Object("Inner", outer.GameObject).AddComponent<CanvasGroup>();
        inner.IgnoreParentGroups = true;
        Ui.Image("Shown", inner.GameObject, color: new Color(255, 0, 0));
        using var surface = new SoftwareRenderer(192, 108);
        new SceneRenderer().Render(ui.World, surface);
        Assert.Equal(Color.Black, surface.PixelAt(new(960, 540)));
        // Any alpha above zero lets the inner group be drawn again. As it ignores its parent, the
        // red comes out at full strength and not at a hundredth.
        outer.Alpha = 0.01f;
        new SceneRenderer().Render(ui.World, surface);
        Assert.Equal(new Color(255, 0, 0), surface.PixelAt(new(960, 540)));
    }
}
