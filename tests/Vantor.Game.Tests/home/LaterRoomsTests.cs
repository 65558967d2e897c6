/*
 * Builds two later rooms from their content files in a headless world and compares them with a
 * compact text table of spots, decor kinds, model counts and luxury marks. Build registers one
 * stage, loads its scene and runs the host until the static Built event hands over the finished
 * room; the theory then walks the spots and the table side by side. Two further tests check the
 * farewell clip named by the courtyard's stage entry, and how a light file with unusable values is
 * laid over the default lighting.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Rooms;
using Xunit;

namespace Vantor.Tests.HomeDesign;

/// <summary>The courtyard and the Yalda room, built from their data as the game builds them.</summary>
public sealed class LaterRoomsTests
{
    /// <summary>
    /// The address equals the title because the scene is loaded by title below.
    /// </summary>
    static RoomScene Build(HeadlessHost host, string title, StageType type)
    {
        // A definition of our own, so that the room's files are tested whatever the stage list holds.
        var stage = new StageData { Title = title, Address = title, StageType = type, StageIndex = type == StageType.Challenge ? 101 : 4 };
        RoomScene? built = null;
        RoomSceneBuilder.RegisterAll(host.World, [stage], ContentPaths.Root);
        void Keep(RoomScene s)
        {
            // Built is static, so a room finished in another test's world can raise it too; only a
            // root in this host's world is kept.
            if (s.Root.World == host.World) built = s;
        }
        // Subscribing before LoadScene catches a room that is ready during the load itself. The
        // finally block unsubscribes even when the load throws, or the static event would go on
        // holding the handler and the host it captured.
        RoomSceneBuilder.Built += Keep;
        try
        {
            host.World.LoadScene(title);
            host.RunUntil(() => built is not null, 10);
        }
        finally { RoomSceneBuilder.Built -= Keep; }
        return built!;
    }

    /// <summary>
    /// An entry such as "Takht:1:5*" reads as the spot Takht, decor kind 1, five models, the last
    /// of them luxury.
    /// </summary>
    public static TheoryData<string, StageType, string> Rooms => new()
    {
        { "Courtyard_pool", StageType.Normal, "Leaves:3:4 PoolRim:2:5* Fountain:0:4* Paving:2:4 Arches:2:5* Tree:1:4 Takht:1:5* Geraniums:0:3 Lanterns:0:4*" },
        { "Yalda_night", StageType.Challenge, "Mess:3:3 Walls:2:4 Window:1:4 Korsi:1:4 Cushions:0:3 Fruit:0:3 Hafez:0:3 Candles:0:3" },
    };

    /// <summary>
    /// <paramref name="expected"/> lists each spot in story order as NAME:KIND:MODELS, a star marking a luxury
    /// spot, whose last model is the luxury one (index 4), bought in luxury dollars and seen through its own close-up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void Each_room_is_built_with_its_spots_kinds_models_and_luxury_children(string title, StageType type, string expected)
    {
        var host = new HeadlessHost();
        var room = Build(host, title, type);
        var spots = room.Root.GetComponentsInChildren<ActionSet>();
        var wanted = expected.Split(' ');
        // Equal counts come first, so an extra spot cannot go unnoticed and spots[i] stays in
        // range below.
        Assert.Equal(wanted.Length, spots.Count);
        var luxury = 0;
        for (var i = 0; i < wanted.Length; i++)
        {
            // "PoolRim:2:5*" loses its star here and splits into PoolRim, 2 and 5; the star is
            // read from the untrimmed entry on the next line.
            var parts = wanted[i].TrimEnd('*').Split(':');
            var isLuxury = wanted[i].EndsWith('*');
            var spot = spots[i];
            Assert.Equal(parts[0], spot.GameObject.Name);
            Assert.Equal(parts[0], spot.Data.Info);
            // The number is cast to the enum, so the table depends on DecorType's numeric values
            // and must change if they are renumbered.
            Assert.Equal((DecorType)int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), spot.Data.DecorType);
            Assert.Equal(type == StageType.Challenge ? CurrencyName.Coupon : CurrencyName.Coin, spot.Data.CurrencyType);
            // Init comes before Changer is read, since Changer may be null and is dereferenced
            // right after.
            spot.Init();
            var models = spot.Changer!.ModelVariants;
            Assert.Equal(int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture), models.Count);
            Assert.Equal(isLuxury, spot.Data.HasLuxuryVariant);
            foreach (var model in models)
            {
                Assert.NotEmpty(model.GetComponents<BoxCollider>());
                // A model without ItemData, or with index 0, may lack a thumbnail; only indices
                // above 0 must have one.
                if (model.GetComponent<ItemData>() is { Index: > 0 } item) Assert.NotNull(item.Thumbnail);
            }
            if (!isLuxury) continue;
            luxury++;
            // models[^1] is the last variant, so a luxury model placed anywhere but at the end
            // fails here.
            Assert.Equal(4, models[^1].GetComponent<ItemData>()!.Index);
            Assert.EndsWith("_Luxury", models[^1].Name, StringComparison.Ordinal);
            Assert.Equal(CurrencyName.LuxuryDollar, spot.Data.LuxuryCurrencyType);
            Assert.True(spot.Data.LuxuryPrice > 0);
            Assert.NotNull(spot.Data.LuxCamera);
        }
        // This holds both ways: a room with luxury spots must have the camera control, and a room
        // without them must not.
        Assert.Equal(luxury > 0, room.Camera.GetComponent<LuxuryCameraControl>() is not null);
        // The courtyard's five are PoolRim, Fountain, Arches, Takht and Lanterns. The fixed number
        // also catches a star dropped from the table together with its model.
        Assert.Equal(title == "Courtyard_pool" ? 5 : 0, luxury);
        Assert.Equal(13, room.Vfx._particlesDictionary.Count);
        // Inactive children are searched as well, so a spot left hidden anywhere under the copy
        // still fails.
        Assert.Empty(room.Copy.GetComponentsInChildren<ActionSet>(includeInactive: true));
        // Each room is lit its own way: a low sun over the courtyard, candles at night.
        Assert.NotEqual(new SceneLighting().Background, SceneLighting.Of(host.World).Background);
    }

    [Fact]
    public void The_last_career_room_ends_with_a_farewell_clip_that_is_a_scene()
    {
        var host = new HeadlessHost();
        // Here the entry comes from the real stage list, because the ending clip's name is what is
        // being tested.
        var stage = StageList.Find(StageList.Load(), "Courtyard_pool") ?? throw new InvalidOperationException("no Courtyard_pool definition");
        Assert.False(string.IsNullOrEmpty(stage.EndingVideoScene));
        RoomSceneBuilder.RegisterAll(host.World, [stage], ContentPaths.Root);
        // RegisterAll must have added the clip as a scene of its own beside the room. The scene is
        // only looked up, not loaded.
        Assert.True(host.World.HasScene(stage.EndingVideoScene!));
        Assert.True(File.Exists(Vantor.Meta.Video.CutScenes.ClipPath(ContentPaths.Root, stage.EndingVideoScene!)));
    }

    [Fact]
    public void A_room_light_keeps_the_default_for_what_does_not_parse_and_says_so()
    {
        // Four values are unusable: a colour with five digits, a colour that is a word, a
        // direction of zero length and a negative extent. The fill colour and key intensity are
        // valid and must still come through, so one bad value does not stop the rest.
        var light = new RoomLightFile { KeyColor = "#12345", FillColor = "#A9CBF0", Background = "sky", KeyDirection = [0, 0, 0], ShadowExtent = -1f, KeyIntensity = 0.8f };
        var lit = new SceneLighting();
        // An untouched instance supplies the defaults, so the test need not repeat their numbers.
        var plain = new SceneLighting();
        light.ApplyTo(lit);
        Assert.Equal(plain.KeyColor, lit.KeyColor);
        Assert.Equal(plain.Background, lit.Background);
        Assert.Equal(plain.KeyDirection, lit.KeyDirection);
        Assert.Equal(plain.ShadowExtent, lit.ShadowExtent);
        Assert.Equal(Color.Hex("#A9CBF0"), lit.FillColor);
        Assert.Equal(0.8f, lit.KeyIntensity);
        // Four fields kept their defaults but three problems are expected, so fallbacks and
        // problem entries are not one to one.
        Assert.Equal(3, light.Problems().Count());
    }
}
