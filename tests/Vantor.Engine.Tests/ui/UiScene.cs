using System.Numerics;

namespace Vantor.Engine.Tests.UserInterface;

/// <summary>A world with one overlay canvas, and a pointer a test moves like a player would.</summary>
sealed class UiScene
{
    public readonly World World = new(new ManualClocks(new DateTime(2026, 1, 1))) { FailOnException = true };
    public readonly Canvas Canvas;

    public UiScene(int order = 0) => Canvas = Ui.Canvas("Canvas", order, world: World);

    public GameObject Root => Canvas.GameObject;

    public void Push(InputKind kind, Vector2 at, float wheel = 0) => World.Input.Push(new InputEvent(kind, at, Wheel: wheel));

    public void Step(int frames = 1) { for (var i = 0; i < frames; i++) World.Step(); }

    /// <summary>Presses and releases at one point within a single frame.</summary>
    public void Click(Vector2 at)
    {
        Push(InputKind.PointerDown, at);
        Push(InputKind.PointerUp, at);
        Step();
    }

    public void ClickOn(string name) => Click(Ui.ScreenRectOf(World, name)!.Value.Center);

    public Button Button(string name, Vector2 at, Vector2 size, GameObject? parent = null)
    {
        var b = Ui.Button(name, parent ?? Root, size: size);
        b.GetComponent<RectTransform>()!.AnchoredPosition = at - new Vector2(960, 540);
        return b;
    }
}
