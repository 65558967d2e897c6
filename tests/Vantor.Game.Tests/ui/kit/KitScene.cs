using System.Numerics;
using Vantor.Engine;

namespace Vantor.Game.Tests.UI.Kit;

/// <summary>A running world with one overlay canvas, and a pointer a test moves as a player would.</summary>
sealed class KitScene
{
    public readonly World World = new(new ManualClocks(new DateTime(2026, 1, 1))) { FailOnException = true };
    public readonly Canvas Canvas;

    public KitScene()
    {
        World.Current = World;
        Canvas = Ui.Canvas("canvas", world: World);
    }

    public GameObject Root => Canvas.GameObject;

    public void Step(int frames = 1) { for (var i = 0; i < frames; i++) World.Step(); }

    public void Push(InputKind kind, Vector2 at) => World.Input.Push(new InputEvent(kind, at));

    public Vector2 CenterOf(string name) => (Ui.ScreenRectOf(World, name) ?? throw new Xunit.Sdk.XunitException($"no '{name}' on screen")).Center;

    public void ClickOn(string name)
    {
        var at = CenterOf(name);
        Push(InputKind.PointerMove, at);
        Push(InputKind.PointerDown, at);
        Push(InputKind.PointerUp, at);
        Step();
    }

    /// <summary>Draws the world as the headless host would, at a window size.</summary>
    public SoftwareRenderer Render(int width = 1920, int height = 1080)
    {
        var renderer = new SoftwareRenderer(width, height);
        new SceneRenderer().Render(World, renderer);
        return renderer;
    }
}
