/*
 * Checks rooms built by RoomSceneBuilder from the content files. The first test loads the opening
 * room through the world, as a scene, and checks its spots, changers and items. The others call
 * Build directly with a room file already read, project world points through the room's camera and
 * compare them with the logical screen. A change to a room's camera, backdrop or bubble positions
 * can therefore fail them without any change in code.
 */
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Rooms;
using Xunit;

namespace Vantor.Tests.HomeDesign;

public sealed class RoomSceneBuilderTests
{
    static RoomScene BuildFirstRoom(HeadlessHost host)
    {
        var stage = StageList.Find(StageList.Load(), "Vemi_room") ?? throw new InvalidOperationException("no Vemi_room definition");
        RoomScene? built = null;
        RoomSceneBuilder.RegisterAll(host.World, [stage], ContentPaths.Root);
        // Other tests may build rooms in their own worlds meanwhile.
        void Keep(RoomScene s)
        {
            if (s.Root.World == host.World) built = s;
        }
        RoomSceneBuilder.Built += Keep;
        try
        {
            // The scene is loaded by the Address in the stage list, so this also checks that
            // RegisterAll registered the room under that address.
            host.World.LoadScene(stage.Address!);
            host.RunUntil(() => built is not null, 10);
        }
        finally { RoomSceneBuilder.Built -= Keep; }
        return built!;
    }

    [Fact]
    public void The_first_room_is_built_from_its_data_with_ten_spots_their_changers_and_items()
    {
        var host = new HeadlessHost();
        var room = BuildFirstRoom(host);
        (string Name, Type Changer, int Models)[] expected =
        [
            ("Sofa", typeof(GameObjChangerWithPrevModel), 4), ("Wall", typeof(MaterialChanger), 4),
            ("Window", typeof(GameObjChangerWithPrevModel), 4), ("Trash", typeof(SceneCleaner), 4),
            ("Floor", typeof(MaterialChanger), 4), ("Carpet", typeof(GameObjChanger), 3),
            ("Table", typeof(GameObjChangerWithPrevModel), 4), ("Shelf", typeof(GameObjChangerWithPrevModel), 4),
            ("Lamp", typeof(GameObjChanger), 3), ("Plant", typeof(GameObjChanger), 3),
        ];
        var spots = room.Root.GetComponentsInChildren<ActionSet>();
        // The table is in the order GetComponentsInChildren returns the spots, so reordering them
        // in the room's data fails the name checks below.
        Assert.Equal(expected.Length, spots.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            var spot = spots[i];
            Assert.Equal(expected[i].Name, spot.GameObject.Name);
            Assert.Equal(expected[i].Name, spot.Data.Info);
            // The component is looked up by its base type, but IsType accepts only the exact
            // class, so a subclass of the expected changer would fail.
            Assert.IsType(expected[i].Changer, spot.GetComponent<DecorChanger>());
            spot.Init();
            Assert.Equal(expected[i].Models, spot.Changer!.ModelVariants.Count);
            // The kind is held twice, in the spot's data and by its changer, and the two must
            // agree.
            Assert.Equal(spot.Data.DecorType, spot.Changer.DecorType);
            foreach (var model in spot.Changer.ModelVariants)
            {
                Assert.NotNull(model.GetComponent<Item>());
                Assert.NotEmpty(model.GetComponents<BoxCollider>());
                // The comparison has no tolerance: a model must keep a local scale of exactly one
                // on each axis.
                Assert.Equal(System.Numerics.Vector3.One, model.Transform.LocalScale);
                if (model.GetComponent<ItemData>() is { Index: > 0 } item) Assert.NotNull(item.Thumbnail);
            }
        }
        Assert.Equal(13, room.Vfx._particlesDictionary.Count);
        // The reward node must start switched off, as it belongs to the show at the end of the
        // room.
        Assert.False(room.Reward.ActiveSelf);
        Assert.Empty(room.Copy.GetComponentsInChildren<ActionSet>(includeInactive: true));
        // A level switches the room's camera off by its tag, or the board would be drawn through it.
        Assert.Same(room.Camera, host.World.FindWithTag(Vantor.Match3.PuzzleController.MainCameraTag)?.GetComponent<Camera>());
    }

    [Theory]
    [InlineData("Vemi_room")]
    [InlineData("Teahouse_kitchen")]
    [InlineData("Play_room")]
    [InlineData("Yalda_night")]
    public void A_rooms_painted_world_fills_the_view_around_it_stands_behind_it_and_is_sharp(string title)
    {
        var host = new HeadlessHost();
        // The file is read here and handed to Build, which returns the room at once, so no scene
        // load or wait is needed.
        var file = RoomSceneBuilder.ReadRoomFile(RoomSceneBuilder.RoomFilePath(ContentPaths.Root, title));
        var room = RoomSceneBuilder.Build(host.World, ContentPaths.Root, new StageData { Title = title, Address = title }, file);
        var backdrop = room.Root.Find(RoomBackdrop.NodeName) ?? throw new Xunit.Sdk.XunitException(title + " has no backdrop");
        // The room's copy needs a backdrop of its own.
        Assert.NotNull(room.Copy.Find(RoomBackdrop.NodeName));
        // The positions go to WorldToScreen below without the node's transform, so the checks rely
        // on the mesh holding world positions.
        var mesh = backdrop.GetComponent<MeshRenderer>()!.Parts[0].Mesh;

        // Each corner lies beyond its own corner of the screen, so no edge of the picture shows at rest.
        (float X, float Y)[] outward = [(-1, 1), (1, 1), (1, -1), (-1, -1)];
        // Both depths start at the far end of their range, so the first corner measured replaces
        // them.
        float farthestRoom = 0f, nearestPicture = float.MaxValue;
        for (var i = 0; i < 4; i++)
        {
            var screen = room.Camera.WorldToScreen(mesh.Positions[i]);
            // Multiplying by the outward sign turns four edge checks into one. For a left corner
            // at x -10 on a screen W wide, (-10 - W/2) * -1 is W/2 + 10, which passes; at x 0 it
            // is exactly W/2 and fails. The mesh corners must run top left, top right, bottom
            // right, bottom left, with screen y growing upwards.
            Assert.True((screen.X - LogicalScreen.Width / 2f) * outward[i].X > LogicalScreen.Width / 2f, $"{title}: corner {i} at x {screen.X}");
            Assert.True((screen.Y - LogicalScreen.Height / 2f) * outward[i].Y > LogicalScreen.Height / 2f, $"{title}: corner {i} at y {screen.Y}");
            // Screen Z is the depth from the camera, and the nearest corner is the one that could
            // cut into the room.
            nearestPicture = MathF.Min(nearestPicture, screen.Z);
        }
        // The room's reach is taken from the world bounds of its "Shell" node. The three loops
        // below visit the eight corners of that box, because which one is farthest depends on the
        // camera's angle.
        Assert.True(ModelBounds.TryWorld(room.Root.Find("Shell")!, out var min, out var max));
        foreach (var x in new[] { min.X, max.X })
            foreach (var y in new[] { min.Y, max.Y })
                foreach (var z in new[] { min.Z, max.Z })
                    farthestRoom = MathF.Max(farthestRoom, room.Camera.WorldToScreen(new System.Numerics.Vector3(x, y, z)).Z);
        Assert.True(nearestPicture > farthestRoom, $"{title}: the picture at depth {nearestPicture} cuts the room, which reaches {farthestRoom}");

        // The picture has a pixel of its own for each screen pixel it covers on the full logical screen, or it shows soft there.
        var picture = backdrop.GetComponent<MeshRenderer>()!.Parts[0].Material.Texture!;
        // Corners 0 and 3 are the two ends of the left edge, so this is the picture's height on
        // the screen, including what lies outside the view.
        var shown = MathF.Abs(room.Camera.WorldToScreen(mesh.Positions[0]).Y - room.Camera.WorldToScreen(mesh.Positions[3]).Y);
        // One pixel of slack absorbs rounding: a picture 999 pixels high may cover 1000 screen
        // pixels, but one of 998 may not.
        Assert.True(picture.Height >= shown - 1f, $"{title}: a picture {picture.Height} pixels high covers {shown} screen pixels");
    }

    // A spot's bubble is placed by hand in screen percents, so a room framed anew leaves it floating over
    // another piece unless it is placed again: it must stand on the screen box of the spot's models at rest.
    [Fact]
    public void Every_rooms_spot_bubbles_stand_over_their_models_at_rest()
    {
        // Misplaced bubbles are collected and asserted once at the end, so a single run names them
        // all across the rooms.
        List<string> astray = [];
        foreach (var title in new[] { "Vemi_room", "Teahouse_kitchen", "Play_room", "Courtyard_pool", "Yalda_night" })
        {
            var host = new HeadlessHost();
            var file = RoomSceneBuilder.ReadRoomFile(RoomSceneBuilder.RoomFilePath(ContentPaths.Root, title));
            var room = RoomSceneBuilder.Build(host.World, ContentPaths.Root, new StageData { Title = title, Address = title }, file);
            foreach (var spot in file.Spots)
            {
                // The spot's name in the file must also be the name of its node under the root.
                Assert.True(ModelBounds.TryWorld(room.Root.Find(spot.Name)!, out var min, out var max));
                // Each limit starts at the opposite extreme, so the first projected corner sets
                // all four.
                float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
                for (var corner = 0; corner < 8; corner++)
                {
                    // The three bits of corner choose min or max for X, Y and Z. Corner 5, binary
                    // 101, takes max.X, min.Y and max.Z.
                    var point = new System.Numerics.Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                    var screen = Picking.ScreenPoint(host.World, point, room.Camera);
                    (left, right) = (MathF.Min(left, screen.X), MathF.Max(right, screen.X));
                    (bottom, top) = (MathF.Min(bottom, screen.Y), MathF.Max(top, screen.Y));
                }
                // The file's X and Y become a point on the logical screen, the same space as the
                // projected corners, or the comparison below would mean nothing.
                var bubble = Vantor.UI.Editor.SetUiElement.ScreenPlace(spot.X, spot.Y, new System.Numerics.Vector2(LogicalScreen.Width, LogicalScreen.Height));
                // A bubble exactly on the edge counts as inside. The box surrounds the projected
                // bounds, which can be larger than the visible models, so this catches a bubble
                // over another place but not one slightly off its piece.
                if (bubble.X < left || bubble.X > right || bubble.Y < bottom || bubble.Y > top)
                    astray.Add($"{title} {spot.Name}: bubble at {bubble}, models within x {left:0}..{right:0}, y {bottom:0}..{top:0}");
            }
        }
        Assert.Empty(astray);
    }
}
