using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.Game.Tests.UI.WindowKit;

/// <summary>A running world with one overlay canvas, and a pointer a test moves as a player would.</summary>
sealed class KitScene : IDisposable
{
    public readonly World World = new(new ManualClocks(new DateTime(2026, 1, 1))) { FailOnException = true };
    public readonly Canvas Canvas;
    readonly Kit.BuildScope _building;

    public KitScene()
    {
        _building = Kit.For(World);
        Canvas = Ui.Canvas("canvas", world: World);
    }

    public GameObject Root => Canvas.GameObject;

    /// <summary>Puts a part of the kit in the middle of the screen.</summary>
    public T Show<T>(T part) where T : Component
    {
        part.GameObject.SetParent(Root);
        return part;
    }

    public void Step(int frames = 1) { for (var i = 0; i < frames; i++) World.Step(); }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / World.StepSeconds) + 1);

    public void Push(InputKind kind, Vector2 at) => World.Input.Push(new InputEvent(kind, at));

    public void Press(Key key)
    {
        World.Input.Push(new InputEvent(InputKind.KeyDown, default, Key: key));
        World.Input.Push(new InputEvent(InputKind.KeyUp, default, Key: key));
        Step();
    }

    public Rect RectOf(string name) => Ui.ScreenRectOf(World, name) ?? throw new Xunit.Sdk.XunitException($"no '{name}' on screen");

    public Vector2 CenterOf(string name) => RectOf(name).Center;

    public void MoveTo(string name)
    {
        Push(InputKind.PointerMove, CenterOf(name));
        Step();
    }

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

    public void Dispose() => _building.Dispose();
}
