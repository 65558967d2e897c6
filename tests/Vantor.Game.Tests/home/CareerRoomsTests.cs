/*
 * Builds career rooms from the shipped content and compares them with a table of expected spots,
 * then checks that a room's light comes from its own file. Build registers a stage, loads its
 * scene in a headless world and runs frames until the finished room is announced. The tests then
 * walk the room's ActionSets, models, camera and SceneLighting. A change to the shipped room data
 * therefore has to be matched in the Rooms table.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Rooms;
using Xunit;

namespace Vantor.Tests.HomeDesign;

/// <summary>The career rooms after the first, each built from its shipped data as the game loads it.</summary>
public sealed class CareerRoomsTests
{
    static RoomScene Build(HeadlessHost host, string title)
    {
        var stage = StageList.Find(StageList.Load(), title) ?? throw new InvalidOperationException("no definition of " + title);
        RoomScene? built = null;
        RoomSceneBuilder.RegisterAll(host.World, [stage], ContentPaths.Root);
        void Keep(RoomScene s)
        {
            // Built is static and may announce rooms of other worlds, so only a room in this
            // host's world is kept.
            if (s.Root.World == host.World) built = s;
        }
        // Attached before the load so that the announcement cannot be missed, and detached in the
        // finally block because the event outlives the test.
        RoomSceneBuilder.Built += Keep;
        try
        {
            host.World.LoadScene(stage.Address!);
            host.RunUntil(() => built is not null, 10);
        }
        finally { RoomSceneBuilder.Built -= Keep; }
        return built!;
    }

    /// <summary>
    /// Compared with the number behind DecorType, like the bare 0, 1 and 2 in the rows below.
    /// </summary>
    const int Cleaner = 3;

    // Each spot in story order: its name, changer kind, how many models it has, and whether one is a luxury model.
    public static TheoryData<string, int, (string Name, int Kind, int Models, bool Luxury)[]> Rooms => new()
    {
        { "Teahouse_kitchen", 2, [
            ("Rubbish", Cleaner, 4, false), ("Tiles", 2, 4, false), ("Counter", 1, 4, false), ("Samovar", 1, 4, false),
            ("GlassShelf", 1, 4, false), ("AlleyWindow", 1, 4, false), ("Runner", 0, 3, false), ("BrassLamp", 0, 3, false),
            ("CopperPots", 0, 3, false)] },
        { "Play_room", 3, [
            ("PartyMess", Cleaner, 4, false), ("GlossFloor", 2, 4, false), ("Couch", 1, 5, true), ("Rug", 0, 3, false),
            ("DjDesk", 1, 5, true), ("Speakers", 0, 4, true), ("RecordShelf", 1, 5, true), ("NeonSign", 0, 4, true)] },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_career_room_is_built_with_its_spots_kinds_and_luxury_models(string title, int career, (string Name, int Kind, int Models, bool Luxury)[] expected)
    {
        var host = new HeadlessHost();
        var room = Build(host, title);
        Assert.Equal(career, room.Stage.StageIndex);
        // Spots are compared by position, so the order of the objects in the room must be the
        // order of the table.
        var spots = room.Root.GetComponentsInChildren<ActionSet>();
        Assert.Equal(expected.Length, spots.Count);
        var luxury = 0;
        for (var i = 0; i < expected.Length; i++)
        {
            var spot = spots[i];
            var (name, kind, models, hasLuxury) = expected[i];
            Assert.Equal(name, spot.GameObject.Name);
            Assert.Equal(name, spot.Data.Info);
            Assert.Equal(kind, (int)spot.Data.DecorType);
            spot.Init();
            Assert.Equal(models, spot.Changer!.ModelVariants.Count);
            Assert.Equal(hasLuxury, spot.Data.HasLuxuryVariant);
            foreach (var model in spot.Changer.ModelVariants)
            {
                Assert.NotEmpty(model.GetComponents<BoxCollider>());
                // Only items with an index above 0 need a thumbnail; a model without item data, or
                // with index 0, is exempt.
                if (model.GetComponent<ItemData>() is { Index: > 0 } item) Assert.NotNull(item.Thumbnail);
            }
            // What follows holds only for spots with a luxury model, and the count feeds the
            // camera check after the loop.
            if (!hasLuxury) continue;
            luxury++;
            // The luxury model is the fifth index whatever the kind, and it has its own close-up.
            var last = spot.Changer.ModelVariants[^1];
            Assert.EndsWith("_Luxury", last.Name, StringComparison.Ordinal);
            Assert.Equal(4, last.GetComponent<ItemData>()!.Index);
            Assert.Equal(CurrencyName.LuxuryDollar, spot.Data.LuxuryCurrencyType);
            Assert.True(spot.Data.LuxuryPrice > 0);
            Assert.NotNull(spot.Data.LuxCamera);
        }
        // The camera carries the luxury control exactly when the room has at least one luxury
        // spot.
        Assert.Equal(luxury > 0, room.Camera.GetComponent<LuxuryCameraControl>() is not null);
        // The five are Couch, DjDesk, Speakers, RecordShelf and NeonSign.
        Assert.Equal(title == "Play_room" ? 5 : 0, luxury);
    }

    [Fact]
    public void Each_room_is_lit_by_its_own_file_and_an_unusable_value_keeps_the_default()
    {
        var host = new HeadlessHost();
        var kitchen = Build(host, "Teahouse_kitchen");
        var light = host.World.FindObjectOfType<SceneLighting>()!;
        Assert.Equal(Color.Hex(kitchen.File.Light!.KeyColor!), light.KeyColor);
        // The file's colour must also differ from the default, otherwise the check above would
        // pass even if the file were ignored.
        Assert.NotEqual(new SceneLighting().KeyColor, light.KeyColor);

        var fallback = new SceneLighting();
        var defaults = new SceneLighting();
        // A direction of all zeros points nowhere, one with two numbers lacks a component, and a
        // shadow strength of 3 is not accepted either. Each leaves its own field at the default
        // and nothing throws.
        new RoomLightFile { KeyDirection = [0, 0, 0], FillDirection = [1, 2], ShadowStrength = 3f }.ApplyTo(fallback);
        Assert.Equal(defaults.KeyDirection, fallback.KeyDirection);
        Assert.Equal(defaults.FillDirection, fallback.FillDirection);
        Assert.Equal(defaults.ShadowStrength, fallback.ShadowStrength);
    }
}
