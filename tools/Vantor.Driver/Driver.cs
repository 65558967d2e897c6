using System.Numerics;
using Vantor.Engine;

namespace Vantor.Driver;

/// <summary>
/// Plays the game as a player does, on either host: it clicks and drags named UI objects where they are on the
/// screen, presses keys, types, waits for objects and windows with a frame cap, moves the clock and saves named
/// pictures. Each action lets the frames pass that a hand would take.
/// </summary>
public sealed class Driver(IDriverHost host, string? pictureFolder = null)
{
    public const int DefaultFrameCap = 600;
    const int DragSteps = 8;

    public IDriverHost Host { get; } = host;
    public World World => Host.World;
    public int FrameCap { get; set; } = DefaultFrameCap;
    /// <summary>The pictures saved so far, in order.</summary>
    public List<string> Saved { get; } = [];

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.Frame();
    }

    /// <summary>Waits until the named object is active and on the screen, then clicks its middle.</summary>
    public Driver Click(string name)
    {
        var at = WaitFor(name).Center;
        ClickAt(at);
        return this;
    }

    public Driver ClickAt(Vector2 logical)
    {
        Host.PointerMove(logical);
        Host.Frame();
        Host.PointerDown(logical);
        Host.Frame();
        Host.PointerUp(logical);
        Host.Frame();
        return this;
    }

    /// <summary>Presses on the named object and drags by <paramref name="by"/> logical pixels in a few moves.</summary>
    public Driver Drag(string name, Vector2 by)
    {
        var from = WaitFor(name).Center;
        return DragBetween(from, from + by);
    }

    public Driver DragBetween(Vector2 from, Vector2 to)
    {
        Host.PointerMove(from);
        Host.PointerDown(from);
        Host.Frame();
        for (var i = 1; i <= DragSteps; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)DragSteps));
            Host.Frame();
        }
        Host.PointerUp(to);
        Host.Frame();
        return this;
    }

    public Driver Press(Key key)
    {
        Host.Key(key, down: true);
        Host.Frame();
        Host.Key(key, down: false);
        Host.Frame();
        return this;
    }

    public Driver Type(string text)
    {
        foreach (var c in text) Host.Type(c);
        Host.Frame();
        return this;
    }

    /// <summary>Runs frames until the named UI object is active and lies on the screen; its rectangle there.</summary>
    public Rect WaitFor(string name)
    {
        Rect? rect = null;
        Until(() => (rect = OnScreen(name)) is not null, $"'{name}' to be on the screen");
        return rect!.Value;
    }

    /// <summary>Runs frames until the named object is gone or inactive.</summary>
    public Driver WaitGone(string name)
    {
        Until(() => Ui.Find(World, name) is null, $"'{name}' to go");
        return this;
    }

    /// <summary>Runs frames until an active component of this type is in the world (a window, a screen).</summary>
    public T WaitFor<T>() where T : Component
    {
        T? found = null;
        Until(() => (found = World.FindObjectOfType<T>()) is { IsActiveAndEnabled: true }, $"a {typeof(T).Name}");
        return found!;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <see cref="FrameCap"/>; else fails naming <paramref name="what"/>.</summary>
    public Driver Until(Func<bool> done, string what)
    {
        for (var i = 0; i <= FrameCap; i++)
        {
            if (done()) return this;
            Host.Frame();
        }
        throw new DriverException($"waited {FrameCap} frames for {what}; on the screen: {Describe(World)}");
    }

    public Driver MoveClock(TimeSpan by)
    {
        Host.AdvanceClock(by);
        Host.Frame();
        return this;
    }

    /// <summary>Saves the screen as NAME.png in the picture folder; the path written.</summary>
    public string Save(string name)
    {
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                throw new ArgumentException($"'{name}' is not a plain picture name.", nameof(name));
        var path = Path.Combine(pictureFolder ?? ".", name + ".png");
        Host.SavePng(path);
        Saved.Add(path);
        return path;
    }

    Rect? OnScreen(string name)
    {
        if (Ui.ScreenRectOf(World, name) is not { } r || r.Width <= 0 || r.Height <= 0) return null;
        var screen = new Rect(0, 0, Letterbox.LogicalScreen.X, Letterbox.LogicalScreen.Y);
        return screen.Contains(r.Center) ? r : null;
    }

    /// <summary>The names of the active UI objects, for failure messages.</summary>
    public static string Describe(World world)
    {
        var names = new List<string>();
        foreach (var scene in world.LoadedScenes)
            foreach (var root in scene.Roots) Collect(root, names);
        return names.Count == 0 ? "nothing" : string.Join(", ", names.Count > 40 ? names[..40] : names);
    }

    static void Collect(GameObject o, List<string> names)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        if (o.GetComponent<Button>() is not null) names.Add(o.Name);
        foreach (var child in o.Children) Collect(child, names);
    }
}
