/*
 * Reads a glTF model once into a tree of plain node records, then builds object trees from those
 * records as often as asked. Load and Parse both end in From, whose local functions walk the
 * chosen scene depth first and share two caches and a triangle count. Instantiate walks the
 * finished records and touches neither the file nor the texture folder. Trees from one asset hold
 * the same Mesh and Material instances, so a texture set on a material in one of them shows in the
 * others too.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Vantor.Engine;

/// <summary>
/// A glTF model read once: its node tree with names, transforms and meshes. <see cref="Instantiate"/> builds a
/// <see cref="GameObject"/> tree from it, one object per node in the file's order, so a room and its undecorated
/// copy share their meshes. Materials name their picture in their extras ("texture"), and give their shine and
/// glow there too; nodes name their tap boxes there ("colliders"), which become <see cref="BoxCollider"/>s.
/// </summary>
public sealed class ModelAsset
{
    readonly NodeData[] _roots;

    ModelAsset(string name, NodeData[] roots, int triangles)
    {
        Name = name;
        _roots = roots;
        TriangleCount = triangles;
    }

    public string Name { get; }
    /// <summary>Triangles in the whole file, every variant included.</summary>
    public int TriangleCount { get; }

    public static ModelAsset Load(string path, ModelTextures textures)
    {
        ModelRoot model;
        // A missing file or folder keeps its own exception type, so callers can tell it from a
        // file that exists but can't be read. Only the library's reading is wrapped here; what
        // From throws passes through as it is.
        try { model = ModelRoot.Load(path); }
        catch (Exception e) when (e is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new InvalidDataException($"{path} is not a readable glTF model: {e.Message}", e);
        }
        return From(model, Path.GetFileNameWithoutExtension(path), textures);
    }

    public static ModelAsset Parse(byte[] glb, string name, ModelTextures textures) =>
        From(ModelRoot.ParseGLB(glb), name, textures);

    static ModelAsset From(ModelRoot model, string name, ModelTextures textures)
    {
        // Both caches are keyed by the item's index in the file and live for one load only.
        var materials = new Dictionary<int, Material>();
        var meshes = new Dictionary<int, MeshPart[]>();
        var triangles = 0;
        // The default scene wins, then the first one in the file. Nodes that belong only to
        // another scene are not read.
        var scene = model.DefaultScene ?? model.LogicalScenes.FirstOrDefault()
            ?? throw new InvalidDataException($"{name} has no scene.");
        List<NodeData> roots = [];
        foreach (var node in scene.VisualChildren) roots.Add(Read(node));
        return new ModelAsset(name, [.. roots], triangles);

        NodeData Read(Node node)
        {
            var parts = node.Mesh is { } m ? Parts(m) : [];
            List<NodeData> children = [];
            foreach (var child in node.VisualChildren) children.Add(Read(child));
            var matrix = node.LocalMatrix;
            // Some matrices, such as a strongly sheared one, don't split into scale, rotation and
            // translation. The node then keeps its place but gets scale one and no rotation.
            if (!Matrix4x4.Decompose(matrix, out var scale, out var rotation, out var translation))
                (scale, rotation, translation) = (Vector3.One, Quaternion.Identity, matrix.Translation);
            return new NodeData(node.Name ?? "node" + node.LogicalIndex, translation, rotation, scale, parts, [.. children], Colliders(node));
        }

        MeshPart[] Parts(SharpGLTF.Schema2.Mesh mesh)
        {
            // Nodes that use the same mesh get the same array, so its vertex data is built once.
            if (meshes.TryGetValue(mesh.LogicalIndex, out var known)) return known;
            List<MeshPart> parts = [];
            var n = 0;
            foreach (var primitive in mesh.Primitives)
            {
                // Strips, fans, lines and points are left out, because Mesh takes its indices in
                // threes.
                if (primitive.DrawPrimitiveType != PrimitiveType.TRIANGLES) continue;
                // The number rises only for primitives that are built: with a line primitive
                // between two triangle lists, the names still end in /0 and /1.
                var built = Build(primitive, $"{mesh.Name}/{n++}");
                // Reached only when a mesh is first built, so a mesh of 100 triangles used by
                // three nodes adds 100, not 300.
                triangles += built.TriangleCount;
                parts.Add(new MeshPart(built, MaterialOf(primitive.Material)));
            }
            return meshes[mesh.LogicalIndex] = [.. parts];
        }

        Material MaterialOf(SharpGLTF.Schema2.Material? source)
        {
            // Primitives without a material share one plain white material, kept under -1, which
            // no index in the file can equal.
            if (source is null) return materials.TryGetValue(-1, out var plain) ? plain : materials[-1] = new Material { Name = "default" };
            if (materials.TryGetValue(source.LogicalIndex, out var known)) return known;
            var color = source.FindChannel("BaseColor")?.Color ?? Vector4.One;
            // Extras that are missing or not a JSON object give null here, and the material then
            // has no texture, shine or emission. An entry of the wrong kind, such as a number for
            // the texture, makes GetValue throw.
            var extras = source.Extras as JsonObject;
            var textureName = extras?["texture"]?.GetValue<string>();
            var material = new Material
            {
                Name = source.Name ?? "material" + source.LogicalIndex,
                BaseColor = ColorOf(color),
                TextureName = textureName,
                Texture = textureName is null ? null : textures.Get(textureName),
                Shine = extras?["shine"]?.GetValue<float>() ?? 0f,
                Emission = extras?["emission"]?.GetValue<float>() ?? 0f,
            };
            return materials[source.LogicalIndex] = material;
        }
    }

    // A node may name its tap boxes in its extras: "colliders": [[cx, cy, cz, sx, sy, sz], ...] in its own space.
    static (Vector3 Center, Vector3 Size)[] Colliders(Node node)
    {
        if ((node.Extras as JsonObject)?["colliders"] is not JsonArray boxes) return [];
        List<(Vector3, Vector3)> list = [];
        foreach (var box in boxes)
        {
            // Six entries are required, but a null entry is read as 0. For example [0, 0.5, 0, 1,
            // 1, 2] gives the centre (0, 0.5, 0) and the size (1, 1, 2).
            if (box is not JsonArray { Count: 6 } v) throw new InvalidDataException($"node {node.Name}: a collider needs a centre and a size");
            list.Add((new Vector3(F(v[0]), F(v[1]), F(v[2])), new Vector3(F(v[3]), F(v[4]), F(v[5]))));
        }
        return [.. list];

        static float F(JsonNode? n) => n?.GetValue<float>() ?? 0f;
    }

    static Mesh Build(MeshPrimitive primitive, string name)
    {
        var positions = primitive.GetVertexAccessor("POSITION")?.AsVector3Array().ToArray()
            ?? throw new InvalidDataException($"{name} has no positions.");
        // Missing normals or texture coordinates become zeros, one per vertex, because Mesh
        // rejects arrays whose lengths differ from the positions.
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array().ToArray() ?? new Vector3[positions.Length];
        var uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array().ToArray() ?? new Vector2[positions.Length];
        Color[]? colors = null;
        if (primitive.GetVertexAccessor("COLOR_0") is { } c)
        {
            // Colours may be stored with or without alpha; those without get alpha 1, so both
            // kinds go through the same conversion.
            var raw = c.Dimensions == SharpGLTF.Schema2.DimensionType.VEC3
                ? [.. c.AsVector3Array().Select(v => new Vector4(v, 1f))]
                : c.AsVector4Array().ToArray();
            colors = new Color[raw.Length];
            for (var i = 0; i < raw.Length; i++) colors[i] = ColorOf(raw[i]);
        }
        // Without indices the vertices are taken in order, each three in a row making a triangle.
        // Mesh throws if the count is not a multiple of three.
        var indices = primitive.GetIndices() is { Count: > 0 } list ? list.Select(static i => (int)i).ToArray() : Enumerable.Range(0, positions.Length).ToArray();
        return new Mesh(name, positions, normals, uvs, colors, indices);
    }

    static Color ColorOf(Vector4 v) => new(Byte(v.X), Byte(v.Y), Byte(v.Z), Byte(v.W));
    /// <summary>
    /// Clamping comes before the cast so that values outside 0 to 1 stick at the ends: 1.2 gives
    /// 306 and then 255, while 0.5 gives 127.5 and rounds to 128.
    /// </summary>
    static byte Byte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0f, 255f);

    /// <summary>
    /// A new object tree for the whole file under <paramref name="parent"/> (a root of the active scene when null):
    /// an object named after the model whose children are the file's root nodes.
    /// </summary>
    public GameObject Instantiate(GameObject? parent = null, World? world = null)
    {
        var root = new GameObject(Name, parent, world);
        foreach (var node in _roots) Build(node, root);
        return root;
    }

    /// <summary>
    /// Creates the object before its children, so they can be attached to it and siblings keep the
    /// file's order. The values are local, so each node's place follows from its parent's.
    /// </summary>
    static void Build(NodeData node, GameObject parent)
    {
        var o = new GameObject(node.Name, parent);
        o.Transform.LocalPosition = node.Translation;
        o.Transform.LocalRotation = node.Rotation;
        o.Transform.LocalScale = node.Scale;
        if (node.Parts.Length > 0)
        {
            var renderer = o.AddComponent<MeshRenderer>();
            // The renderer gets its own list, so adding or removing parts on one instance leaves
            // the others alone, though the meshes and materials in it are shared.
            renderer.Parts.AddRange(node.Parts);
        }
        foreach (var (center, size) in node.Colliders)
        {
            // Each box becomes a component of its own, so one node can carry several.
            var box = o.AddComponent<BoxCollider>();
            box.Center = center;
            box.Size = size;
        }
        foreach (var child in node.Children) Build(child, o);
    }

    sealed record NodeData(string Name, Vector3 Translation, Quaternion Rotation, Vector3 Scale, MeshPart[] Parts, NodeData[] Children, (Vector3 Center, Vector3 Size)[] Colliders);
}
