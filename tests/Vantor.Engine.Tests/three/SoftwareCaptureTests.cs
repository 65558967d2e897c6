using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Vantor.Engine;
using Xunit;

namespace Vantor.Engine.Tests.Three;

/// <summary>The headless 3D picture holds on to nothing of what it drew.</summary>
public sealed class SoftwareCaptureTests
{
    [Fact]
    public void A_capture_keeps_neither_the_pieces_it_drew_nor_their_textures_once_they_are_destroyed()
    {
        var (piece, texture) = CaptureAndDestroy();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(piece.TryGetTarget(out _), "the destroyed piece is still reachable");
        Assert.False(texture.TryGetTarget(out _), "its texture is still reachable");
    }

    // In a method of its own, so that no local of the test keeps the objects alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference<GameObject>, WeakReference<Texture>) CaptureAndDestroy()
    {
        var host = new HeadlessHost();
        using var pixels = new SKBitmap(2, 2);
        pixels.Erase(SKColors.Red);
        var texture = new Texture("wood", pixels.Copy());
        var piece = new GameObject("piece", null, host.World);
        piece.AddComponent<MeshRenderer>().Parts.Add(new MeshPart(TestMeshes.Cube(), new Material { Texture = texture }));
        var pose = CameraPose.LookAt(new Vector3(3, 2, 3), Vector3.Zero, 40f);
        SceneCaptures.For(host.World).Capture(host.World, pose, 32, 32, null, Color.Black).Dispose();
        GameObject.Destroy(piece);
        host.Step();
        return (new(piece), new(texture));
    }
}
