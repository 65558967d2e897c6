using System.Numerics;
using SkiaSharp;
using Vantor.Engine;

namespace Vantor.Driver;

/// <summary>
/// The driver's host without a window: a world on manual clocks, input pushed straight into
/// <see cref="World.Input"/>, and pictures drawn by the software renderer.
/// </summary>
public sealed class HeadlessDriverHost(World world, ManualClocks clocks, int pictureWidth = 1280, int pictureHeight = 720) : IDriverHost
{
    readonly SceneRenderer _scene = new();

    public World World { get; } = world;
    public ManualClocks Clocks { get; } = clocks;

    /// <summary>A fresh world on manual clocks that start at <paramref name="utcStart"/>, failing on any callback exception.</summary>
    public static HeadlessDriverHost Create(DateTime utcStart)
    {
        var clocks = new ManualClocks(utcStart);
        return new HeadlessDriverHost(new World(clocks) { FailOnException = true }, clocks);
    }

    public void Frame()
    {
        Clocks.Advance(TimeSpan.FromSeconds(World.StepSeconds));
        World.Step();
    }

    public void PointerDown(Vector2 logical) => World.Input.Push(new(InputKind.PointerDown, logical));
    public void PointerMove(Vector2 logical) => World.Input.Push(new(InputKind.PointerMove, logical));
    public void PointerUp(Vector2 logical) => World.Input.Push(new(InputKind.PointerUp, logical));
    public void Key(Key key, bool down) => World.Input.Push(new(down ? InputKind.KeyDown : InputKind.KeyUp, Key: key));
    public void Type(char character) => World.Input.Push(new(InputKind.Text, Character: character));
    public void AdvanceClock(TimeSpan by) => Clocks.Advance(by);

    public void SavePng(string path)
    {
        using var renderer = new SoftwareRenderer(pictureWidth, pictureHeight);
        _scene.Render(World, renderer);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = renderer.Bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
