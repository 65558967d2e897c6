/*
 * Plays a one-second wipe between two camera poses around a cube and follows it from start to
 * removal. Play has both pictures ready before any step; time then drives Progress, the callback
 * and the clean-up. TestMeshes builds the cube, which the capture test uses too.
 */
using System.Numerics;
using Vantor.Engine;
using Xunit;

namespace Vantor.Engine.Tests.Three;

/// <summary>The wipe from the room before to the room after: two pictures over the screen, gone when it calls back.</summary>
public sealed class RoomWipeTests
{
    [Fact]
    public void A_wipe_shows_both_pictures_moves_on_and_clears_itself()
    {
        var host = new HeadlessHost();
        var cube = new GameObject("Cube", null, host.World).AddComponent<MeshRenderer>();
        cube.Parts.Add(new MeshPart(TestMeshes.Cube(), new Material { BaseColor = Color.Hex("#C9304A") }));
        var wipe = new GameObject("Wipe", null, host.World).AddComponent<RoomWipe>();
        var done = 0;
        wipe.Play(CameraPose.LookAt(new Vector3(3, 2, 3), Vector3.Zero, 40f), CameraPose.LookAt(new Vector3(-3, 2, 3), Vector3.Zero, 40f), 1f, () => done++, 64, 36);
        var image = host.World.FindObjectOfType<WipeImage>()!;
        Assert.NotNull(image.From);
        Assert.NotNull(image.To);
        host.RunSeconds(0.5f);
        Assert.InRange(wipe.Progress, 0.4f, 0.6f);
        host.RunSeconds(0.6f);
        Assert.Equal(1, done);
        // The callback comes first; the image is looked for one step later, when its removal has
        // taken effect.
        host.Step();
        Assert.Null(host.World.FindObjectOfType<WipeImage>());
    }
}

/// <summary>Small meshes for tests.</summary>
static class TestMeshes
{
    public static Mesh Cube()
    {
        List<Vector3> p = [], n = [];
        List<Vector2> uv = [];
        List<int> idx = [];
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ })
        {
            // UnitY crossed with a vertical axis is zero and cannot be normalised, so top and
            // bottom take UnitX.
            var u = MathF.Abs(axis.Y) > 0.5f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, axis));
            var v = Vector3.Cross(axis, u);
            var first = p.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                // Corners lie at plus or minus 0.5: for UnitX, u is -Z and v is Y, so (-1, -1)
                // gives (0.5, -0.5, 0.5). A face has four vertices of its own, which keeps its
                // normal flat.
                p.Add((axis + u * a + v * b) * 0.5f);
                n.Add(axis);
                uv.Add(new Vector2(a, b));
            }
            // Two triangles, counter-clockwise seen from outside because u cross v is axis.
            idx.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh("cube", [.. p], [.. n], [.. uv], null, [.. idx]);
    }
}
