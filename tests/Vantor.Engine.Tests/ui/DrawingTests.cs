/*
 * Checks what reaches the renderer: drawing order, blending, legible text and the absence of
 * allocations in a screen at rest. StaticScreen builds a mixed scene that two tests share as a
 * recipe, each getting a fresh copy. The allocation test draws it into CountingRenderer, which
 * only counts, while the others draw into a SoftwareRenderer and read pixels back. PixelAt takes
 * logical 1920 by 1080 positions whatever the size of the surface.
 */
using System.Numerics;

namespace Vantor.Engine.Tests.UserInterface;

public class DrawingTests
{
    /// <summary>Counts what it is asked to draw and allocates nothing itself.</summary>
    sealed class CountingRenderer : IRenderer
    {
        public int Quads;
        public int Clips;
        public Vector2 ScreenSize => new(1920, 1080);
        public void DrawQuad(Texture texture, Rect source, in Quad destination, Color tint) => Quads++;
        /// <summary>
        /// Must stay free of allocations like the other members, since whatever is allocated here
        /// would be charged to the engine in the test of a screen at rest.
        /// </summary>
        public void PushClip(Rect logical) => Clips++;
        public void PopClip() { }
    }

    /// <summary>
    /// Puts a masked panel, texts, a button, a sprite, a camera and particles in one scene, so that
    /// a frame passes through many drawing paths.
    /// </summary>
    static UiScene StaticScreen()
    {
        var ui = new UiScene();
        var panel = Ui.Image("Panel", ui.Root, color: Color.Hex("#FBF1DC"));
        panel.RectTransform.Place(new(0.5f, 0.5f), new(760, 520));
        panel.AddComponent<Mask>();
        Ui.Text("Title", panel.GameObject, "مکث", 48, Color.Hex("#33221B")).RectTransform.Place(new(0.5f, 1), new(600, 80), new(0, -60));
        var ok = Ui.Button("Resume", panel.GameObject, size: new(300, 100));
        Ui.Text("Label", ok.GameObject, "ادامه", 36);
        var sprite = new GameObject("Block", world: ui.World).AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("white", Textures.White, Textures.WhiteSource, 0.02f);
        new GameObject("Camera", world: ui.World).AddComponent<Camera>();
        var sparks = new GameObject("Sparks", world: ui.World).AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.Seed = 1;
        // Equal limits leave no random spread, and so long a life means that none of the five
        // particles dies while the test runs. A changing number of particles would not be a screen
        // at rest.
        sparks.LifetimeMin = sparks.LifetimeMax = 1000;
        sparks.Emit(5);
        return ui;
    }

    [Fact]
    public void A_screen_at_rest_allocates_nothing_per_frame()
    {
        var ui = StaticScreen();
        var scene = new SceneRenderer();
        var renderer = new CountingRenderer();
        // Warm-up frames, so that caches and buffers filled on first use are not counted in the
        // measurement.
        for (var i = 0; i < 3; i++) { ui.Step(); scene.Render(ui.World, renderer); }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) { ui.Step(); scene.Render(ui.World, renderer); }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against passing by drawing nothing. The renderer has seen 3 + 10 = 13 frames,
        // each of which should give at least four quads.
        Assert.True(renderer.Quads >= 13 * 4);
    }

    [Fact]
    public void Sorting_order_then_tree_order_decides_what_is_on_top()
    {
        var ui = new UiScene();
        ui.Canvas.GameObject.SetActive(false);
        var red = Square(ui.World, "Red", new Color(255, 0, 0), order: 1);
        Square(ui.World, "Blue", new Color(0, 0, 255), order: 0);
        // Same order as red but created later, so it is drawn after red and covers it. Blue, at 0,
        // is below both.
        var green = Square(ui.World, "Green", new Color(0, 255, 0), order: 1);
        using var renderer = new SoftwareRenderer(192, 108);
        new SceneRenderer().Render(ui.World, renderer);
        Assert.Equal(new Color(0, 255, 0), renderer.PixelAt(new(960, 540)));

        // Green drops below blue, which leaves red at 1 on top.
        green.SortingOrder = -1;
        renderer.Clear(Color.Black);
        new SceneRenderer().Render(ui.World, renderer);
        Assert.Equal(new Color(255, 0, 0), renderer.PixelAt(new(960, 540)));
        Assert.Equal(1, red.SortingOrder);
    }

    static SpriteRenderer Square(World world, string name, Color color, int order)
    {
        var r = new GameObject(name, world: world).AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("white", Textures.White, Textures.WhiteSource, 0.02f); // 2 px at 0.02 px a logical px: one unit
        r.Color = color;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void Tints_and_group_alpha_blend_premultiplied()
    {
        var ui = new UiScene();
        var group = Ui.Object("Group", ui.Root).AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        Ui.Image("Veil", group.GameObject, color: new Color(255, 0, 0));
        using var renderer = new SoftwareRenderer(192, 108);
        renderer.Clear(Color.White);
        new SceneRenderer().Render(ui.World, renderer);
        var c = renderer.PixelAt(new(960, 540));
        // Half red over white keeps red at 255 and brings green and blue to about 127.5, with some
        // room for rounding. If alpha were applied twice to the tint, red would fall to about 191.
        Assert.InRange(c.R, 254, 255);
        Assert.InRange(c.G, 126, 129);
        Assert.InRange(c.B, 126, 129);
    }

    [Fact]
    public void A_window_draws_sharp_at_its_real_size()
    {
        var ui = StaticScreen();
        ui.Step();
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) })
        {
            using var renderer = new SoftwareRenderer(w, h);
            renderer.Clear(Color.Hex("#24468F"));
            new SceneRenderer().Render(ui.World, renderer);
            renderer.SavePng(Path.Combine(Path.GetTempPath(), $"plinthora-ui-{w}.png"));
            // The title's ink is dark on the cream panel.
            var title = Ui.ScreenRectOf(ui.World, "Title")!.Value;
            // Looks for the lowest red value along the middle of the title. The ink has 51 and the
            // panel 251, so a limit of 100 tells them apart. The background has only 36, so the
            // title's box must stay inside the panel for this to prove anything.
            var darkest = 255;
            for (var x = title.X; x < title.XMax; x += 2)
                darkest = Math.Min(darkest, renderer.PixelAt(new(x, title.Center.Y)).R);
            Assert.True(darkest < 100, $"no ink in the title at {w}x{h}");
        }
    }
}
