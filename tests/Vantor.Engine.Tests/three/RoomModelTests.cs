/*
 * Loads the room model with its textures and checks the node tree, tap picking, thumbnails,
 * triangle counts and the refusal of a broken file. Load builds a new host, room instance and
 * camera on each call, so nodes hidden by one test stay visible in the next. Two levels of the
 * tree matter here: the room's children are spots, and a spot's children are the models that can
 * stand there.
 */
using System.Numerics;
using Vantor.Engine;
using Xunit;

namespace Vantor.Engine.Tests.Three;

/// <summary>The shipped tutorial room, read as the game reads it: a named node tree that picks and frames with no drawing.</summary>
public sealed class RoomModelTests
{
    static readonly Vector3 CameraPosition = new(6.9f, 5.1f, 6.9f);
    static readonly Vector3 CameraTarget = new(-0.35f, 0.85f, -0.35f);

    static (HeadlessHost Host, GameObject Room, Camera Camera) Load()
    {
        var host = new HeadlessHost();
        var content = ContentPaths.Root;
        var asset = ModelAsset.Load(Path.Combine(content, "models", "Vemi_room.glb"), new ModelTextures(Path.Combine(content, "textures", "room")));
        var room = asset.Instantiate(world: host.World);
        var camera = new GameObject("Main Camera", null, host.World).AddComponent<Camera>();
        camera.Orthographic = false;
        // Picking is given the world and no camera, so the camera has to live in that world and be
        // aimed before a test turns points into screen positions.
        CameraPose.LookAt(CameraPosition, CameraTarget, 34f).Apply(camera);
        return (host, room, camera);
    }

    [Fact]
    public void Spots_keep_their_children_in_index_order_at_scale_one_with_textures()
    {
        var (_, room, _) = Load();
        Assert.Equal("Vemi_room", room.Name);
        var sofa = room.Find("Sofa")!;
        // Compares order as well as names, so a file with its models rearranged fails here.
        Assert.Equal(["Sofa_Old", "Sofa_Traditional", "Sofa_Modern", "Sofa_Playful"], sofa.Children.Select(c => c.Name));
        Assert.Equal(["Carpet_Traditional", "Carpet_Modern", "Carpet_Playful"], room.Find("Carpet")!.Children.Select(c => c.Name));
        foreach (var spot in room.Children)
            foreach (var model in spot.Children)
            {
                Assert.Equal(Vector3.One, model.Transform.LocalScale);
                Assert.True(model.ActiveSelf);
            }
        // First throws when no part uses this texture name, so the line also proves that the
        // material is present.
        var walnut = room.Find("Sofa")!.Find("Sofa_Traditional")!.GetComponent<MeshRenderer>()!.Parts.Select(p => p.Material).First(m => m.TextureName == "wood_walnut");
        Assert.NotNull(walnut.Texture);
        Assert.True(room.Find("Trash")!.Children.All(c => c.Transform.LocalPosition == Vector3.Zero), "rubbish lies at the cleaner's origin");
    }

    [Fact]
    public void A_tap_picks_the_model_shown_and_not_one_hidden()
    {
        var (host, room, camera) = Load();
        var sofa = room.Find("Sofa")!;
        // The file gives every model its tap boxes; the walls have one box each, not one round the room.
        foreach (var spot in room.Children)
            if (spot.Name != "Shell")
                foreach (var model in spot.Children) Assert.NotEmpty(model.GetComponents<BoxCollider>());
        Assert.Equal(2, room.Find("Wall")!.Find("Wall_Modern")!.GetComponents<BoxCollider>().Count);
        // One look per spot, as a room shows it: the modern one, and no rubbish.
        foreach (var spot in room.Children)
            if (spot.Name != "Shell")
                foreach (var model in spot.Children) model.SetActive(model.Name.EndsWith("_Modern", StringComparison.Ordinal));
        host.Step();

        // Projects a point 0.45 above the sofa's origin and keeps it for the later picks. The
        // looks are then switched with no step in between, so a pick must see SetActive at once.
        var onSofa = Picking.ScreenPoint(host.World, sofa.Transform.Position + new Vector3(0, 0.45f, 0));
        Assert.Equal("Sofa_Modern", Picking.Pick(host.World, onSofa)?.Name);

        sofa.Find("Sofa_Modern")!.SetActive(false);
        sofa.Find("Sofa_Old")!.SetActive(true);
        Assert.Equal("Sofa_Old", Picking.Pick(host.World, onSofa)?.Name);

        // With the sofa gone, the tap reaches the wall behind it.
        sofa.Find("Sofa_Old")!.SetActive(false);
        Assert.Equal("Wall_Modern", Picking.Pick(host.World, onSofa)?.Name);
        // A point near a corner of the screen, where no model is hit, gives null.
        Assert.Null(Picking.Pick(host.World, new Vector2(5, 1075)));
        _ = camera;
    }

    [Fact]
    public void A_thumbnail_frames_its_model_even_while_hidden()
    {
        var (_, room, _) = Load();
        var lamp = room.Find("Lamp")!.Find("Lamp_Modern")!;
        lamp.SetActive(false);
        var thumbnail = Thumbnails.Render(lamp, 96);
        var pixels = thumbnail.Texture.Pixels;
        Assert.Equal(96, pixels.Width);
        Assert.Equal(0, pixels.GetPixel(0, 0).Alpha);
        var drawn = 0;
        // Samples every fourth pixel both ways, 24 by 24 or 576 points. At least 20 must be drawn,
        // so the picture is not empty, and at most 500, so background remains.
        for (var y = 0; y < 96; y += 4)
            for (var x = 0; x < 96; x += 4)
                if (pixels.GetPixel(x, y).Alpha > 0) drawn++;
        // The lamp is tall and thin: it covers a good part of the picture's middle, never all of it.
        Assert.InRange(drawn, 20, 500);
    }

    [Fact]
    public void Triangles_in_view_stay_under_budget_and_hiding_removes_them()
    {
        var (_, room, _) = Load();
        var all = ModelBounds.VisibleTriangles(room);
        room.Find("Sofa")!.SetActive(false);
        Assert.True(ModelBounds.VisibleTriangles(room) < all);
        room.Find("Sofa")!.SetActive(true);
        // Leaves just the last model of each spot showing, with Shell as it was loaded. The lower
        // bound of 5,000 below catches a count that comes out nearly empty.
        foreach (var spot in room.Children)
            for (var i = 0; i < spot.ChildCount; i++)
                if (spot.Name != "Shell") spot.GetChild(i).SetActive(i == spot.ChildCount - 1);
        Assert.InRange(ModelBounds.VisibleTriangles(room), 5_000, 50_000);
    }

    [Fact]
    public void A_damaged_file_is_refused_with_its_name()
    {
        // The process id keeps test runs side by side from sharing a file, and gives the message a
        // distinctive name to match.
        var path = Path.Combine(Path.GetTempPath(), "damaged-room-" + Environment.ProcessId + ".glb");
        File.WriteAllBytes(path, [0x67, 0x6C, 0x54, 0x46, 2, 0, 0, 0, 99, 0, 0, 0, 1, 2, 3]);
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => ModelAsset.Load(path, new ModelTextures(Path.GetTempPath())));
            Assert.Contains(Path.GetFileName(path), e.Message);
        }
        finally { File.Delete(path); }
    }
}
