using System.Numerics;
using Newtonsoft.Json.Linq;
using Vantor.Engine;

namespace Vantor.Tools.Room;

/// <summary>
/// A room from content/models set up to be looked at: its node tree, one model shown per spot (the room before,
/// or every spot in one style), box colliders on every model child, the fixed camera and the afternoon light the
/// room's description gives.
/// </summary>
public sealed class RoomStage
{
    RoomStage(GameObject root, Camera camera, List<(string Name, int Kind, GameObject Spot)> spots, double loadSeconds)
    {
        Root = root;
        Camera = camera;
        Spots = spots;
        LoadSeconds = loadSeconds;
    }

    public GameObject Root { get; }
    public Camera Camera { get; }
    public List<(string Name, int Kind, GameObject Spot)> Spots { get; }
    public double LoadSeconds { get; }
    public CameraPose Pose { get; private set; }

    /// <summary>Loads NAME and shows <paramref name="variant"/>: 0 the room before (old models and rubbish), 1 to 3 a style everywhere.</summary>
    public static RoomStage Load(World world, string content, string name, int variant) => Load(world, content, name, variant, Vector3.Zero, withCamera: true);

    /// <summary>
    /// Loads NAME at <paramref name="offset"/>: an undecorated copy stands far from the real room, and a pose moved
    /// by the same offset sees it as the real room's camera sees the real one.
    /// </summary>
    public static RoomStage Load(World world, string content, string name, int variant, Vector3 offset, bool withCamera)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var description = JObject.Parse(File.ReadAllText(Path.Combine(content, "models", name + ".json")));
        var asset = ModelAsset.Load(Path.Combine(content, "models", name + ".glb"), new ModelTextures(Path.Combine(content, "textures", "room")));
        var root = asset.Instantiate(world: world);
        root.Transform.LocalPosition = offset;
        List<(string, int, GameObject)> spots = [];
        foreach (var spot in description["spots"]!)
        {
            var spotName = (string)spot["name"]!;
            var kind = (int)spot["kind"]!;
            var node = root.FindDeep(spotName) ?? throw new InvalidDataException($"{name} has no spot {spotName}");
            foreach (var child in node.Children) ModelBounds.FitCollider(child);
            spots.Add((spotName, kind, node));
        }
        var c = description["camera"]!;
        var pose = CameraPose.LookAt(Vector(c["position"]!) + offset, Vector(c["target"]!) + offset, (float)c["fov"]!);
        var camera = world.FindObjectOfType<Camera>();
        if (withCamera)
        {
            new GameObject("Light", null, world).AddComponent<SceneLighting>();
            camera = new GameObject("Main Camera", null, world).AddComponent<Camera>();
            camera.Orthographic = false;
            pose.Apply(camera);
        }
        var stage = new RoomStage(root, camera!, spots, watch.Elapsed.TotalSeconds) { Pose = pose };
        stage.Show(variant);
        return stage;
    }

    static Vector3 Vector(JToken t) => new((float)t[0]!, (float)t[1]!, (float)t[2]!);

    /// <summary>Shows one model per spot: 0 the old ones (and the rubbish), 1 to 3 that style (no rubbish).</summary>
    public void Show(int variant)
    {
        foreach (var (_, kind, spot) in Spots)
        {
            for (var i = 0; i < spot.ChildCount; i++)
            {
                var index = kind == 0 ? i + 1 : i;
                var shown = kind == 3 ? variant == 0 : index == variant;
                spot.GetChild(i).SetActive(shown);
            }
        }
    }

    /// <summary>The model shown at the named spot now.</summary>
    public GameObject? Shown(string spot)
    {
        foreach (var (name, _, node) in Spots)
            if (name == spot)
                foreach (var child in node.Children)
                    if (child.ActiveSelf) return child;
        return null;
    }
}
