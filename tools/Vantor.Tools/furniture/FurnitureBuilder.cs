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

    static readonly Dictionary<string, Func<ModelNode>> Rooms = new(StringComparer.Ordinal) { [VemiRoom.Name] = VemiRoom.Build };

    public static void Build(string artRoot, IDictionary<string, byte[]> files)
    {
        var list = Path.Combine(artRoot, "furniture", "rooms.json");
        if (!File.Exists(list)) return;
        var names = JsonConvert.DeserializeObject<string[]>(File.ReadAllText(list)) ?? [];
        foreach (var name in names)
        {
            if (!Rooms.TryGetValue(name, out var build))
                throw new Content.ArtException(list, $"no room is named '{name}' (known: {string.Join(", ", Rooms.Keys)})");
            var room = build();
            files[$"{ModelsFolder}/{name}.glb"] = GlbWriter.Write(room);
            files[$"{ModelsFolder}/{name}.json"] = Encoding.UTF8.GetBytes(Describe(room) + "\n");
        }
        foreach (var (texture, png) in RoomTextures.Build()) files[$"{TexturesFolder}/{texture}.png"] = png;
    }

    /// <summary>What a room's data needs to know of the model: each spot's changer kind and its children by index.</summary>
    static string Describe(ModelNode room)
    {
        var spots = new JArray();
        foreach (var (name, kind) in VemiRoom.Spots)
        {
            var node = room.Find(name) ?? throw new InvalidOperationException($"{room.Name} has no spot {name}");
            var children = new JArray();
            foreach (var c in node.Children) children.Add(c.Name);
            spots.Add(new JObject { ["name"] = name, ["kind"] = kind, ["children"] = children });
        }
        var camera = new JObject
        {
            ["position"] = new JArray(VemiRoom.CameraPosition.X, VemiRoom.CameraPosition.Y, VemiRoom.CameraPosition.Z),
            ["target"] = new JArray(VemiRoom.CameraTarget.X, VemiRoom.CameraTarget.Y, VemiRoom.CameraTarget.Z),
            ["fov"] = VemiRoom.CameraFieldOfView,
        };
        var json = new JObject { ["room"] = room.Name, ["triangles"] = room.TriangleCount, ["camera"] = camera, ["spots"] = spots };
        return json.ToString(Formatting.Indented);
    }
}
