using System.Numerics;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The content builder's furniture step: for each room art/furniture/rooms.json lists, content/models/NAME.glb
/// (the node tree) and NAME.json (its spots: name, changer kind, children in index order, triangles), and the
/// shared pictures of content/textures/room.
/// </summary>
public static class FurnitureBuilder
{
    public const string ModelsFolder = "models";
    public const string TexturesFolder = "textures/room";

    /// <summary>What the builder needs of a room: how to build it, its spots (name, changer kind) in story order, and its camera.</summary>
    public sealed record Recipe(Func<ModelNode> Build, (string Name, int Kind)[] Spots, Vector3 CameraPosition, Vector3 CameraTarget, float CameraFieldOfView);

    // One line a room.
    static readonly Dictionary<string, Recipe> Rooms = new(StringComparer.Ordinal)
    {
        [VemiRoom.Name] = new(VemiRoom.Build, VemiRoom.Spots, VemiRoom.CameraPosition, VemiRoom.CameraTarget, VemiRoom.CameraFieldOfView),
        [TeahouseRoom.Name] = TeahouseRoom.Recipe,
        [PenthouseRoom.Name] = PenthouseRoom.Recipe,
        [CourtyardRoom.Name] = CourtyardRoom.Recipe,
        [YaldaRoom.Name] = YaldaRoom.Recipe,
    };

    public static void Build(string artRoot, IDictionary<string, byte[]> files)
    {
        var list = Path.Combine(artRoot, "furniture", "rooms.json");
        if (!File.Exists(list)) return;
        var names = JsonConvert.DeserializeObject<string[]>(File.ReadAllText(list)) ?? [];
        foreach (var name in names)
        {
            if (!Rooms.TryGetValue(name, out var recipe))
                throw new Content.ArtException(list, $"no room is named '{name}' (known: {string.Join(", ", Rooms.Keys)})");
            var room = recipe.Build();
            files[$"{ModelsFolder}/{name}.glb"] = GlbWriter.Write(room);
            files[$"{ModelsFolder}/{name}.json"] = Encoding.UTF8.GetBytes(Describe(room, recipe) + "\n");
        }
        foreach (var (texture, png) in RoomTextures.Build()) files[$"{TexturesFolder}/{texture}.png"] = png;
        foreach (var (texture, png) in TeahouseTextures.Build()) files[$"{TexturesFolder}/{texture}.png"] = png;
        foreach (var (texture, png) in PenthouseTextures.Build()) files[$"{TexturesFolder}/{texture}.png"] = png;
        foreach (var (texture, png) in CourtyardTextures.Build()) files[$"{TexturesFolder}/{texture}.png"] = png;
        foreach (var (texture, png) in Backdrops.Build()) files[$"{TexturesFolder}/{texture}.png"] = png;
    }

    /// <summary>What a room's data needs to know of the model: each spot's changer kind and its children by index.</summary>
    static string Describe(ModelNode room, Recipe recipe)
    {
        var spots = new JArray();
        foreach (var (name, kind) in recipe.Spots)
        {
            var node = room.Find(name) ?? throw new InvalidOperationException($"{room.Name} has no spot {name}");
            var children = new JArray();
            foreach (var c in node.Children) children.Add(c.Name);
            spots.Add(new JObject { ["name"] = name, ["kind"] = kind, ["children"] = children });
        }
        var camera = new JObject
        {
            ["position"] = new JArray(recipe.CameraPosition.X, recipe.CameraPosition.Y, recipe.CameraPosition.Z),
            ["target"] = new JArray(recipe.CameraTarget.X, recipe.CameraTarget.Y, recipe.CameraTarget.Z),
            ["fov"] = recipe.CameraFieldOfView,
        };
        var json = new JObject { ["room"] = room.Name, ["triangles"] = room.TriangleCount, ["camera"] = camera, ["spots"] = spots };
        return json.ToString(Formatting.Indented);
    }
}
