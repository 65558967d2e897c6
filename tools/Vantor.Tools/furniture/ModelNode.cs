using System.Numerics;

namespace Vantor.Tools.Furniture;

/// <summary>
/// A node of a room being built: a name the room's data addresses it by, a place and turn in its parent, the
/// meshes it draws (one per material) and its children in order.
/// </summary>
public sealed class ModelNode(string name)
{
    readonly Dictionary<KitMaterial, MeshBuilder> _meshes = [];
    readonly List<KitMaterial> _order = [];

    public string Name { get; } = name;
    public Vector3 Position { get; set; }
    public float Yaw { get; set; }
    public List<ModelNode> Children { get; } = [];
    /// <summary>Boxes (centre, size) in this node's space that taps on it hit; written to the file with the node.</summary>
    public List<(Vector3 Center, Vector3 Size)> Colliders { get; } = [];
    public IReadOnlyList<KitMaterial> Materials => _order;

    /// <summary>The mesh this node draws in <paramref name="material"/>, made on first use.</summary>
    public MeshBuilder this[KitMaterial material]
    {
        get
        {
            if (_meshes.TryGetValue(material, out var mesh)) return mesh;
            _order.Add(material);
            return _meshes[material] = new MeshBuilder();
        }
    }

    public MeshBuilder MeshOf(KitMaterial material) => _meshes[material];

    public ModelNode Add(string name, Vector3 position = default, float yaw = 0f)
    {
        var child = new ModelNode(name) { Position = position, Yaw = yaw };
        Children.Add(child);
        return child;
    }

    public ModelNode Add(ModelNode child)
    {
        Children.Add(child);
        return child;
    }

    public Matrix4x4 LocalMatrix => Matrix4x4.CreateRotationY(Yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(Position);

    /// <summary>Triangles here and below.</summary>
    public int TriangleCount
    {
        get
        {
            var n = 0;
            foreach (var m in _meshes.Values) n += m.TriangleCount;
            foreach (var c in Children) n += c.TriangleCount;
            return n;
        }
    }

    /// <summary>The box around this node's meshes and its children's, in its own space; false when it draws nothing.</summary>
    public bool TryLocalBounds(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        Grow(Matrix4x4.Identity, ref min, ref max);
        return min.X <= max.X;
    }

    void Grow(Matrix4x4 toRoot, ref Vector3 min, ref Vector3 max)
    {
        foreach (var mesh in _meshes.Values)
            foreach (var p in mesh.Positions)
            {
                var q = Vector3.Transform(p, toRoot);
                min = Vector3.Min(min, q);
                max = Vector3.Max(max, q);
            }
        foreach (var child in Children) child.Grow(child.LocalMatrix * toRoot, ref min, ref max);
    }

    public ModelNode? Find(string name)
    {
        if (Name == name) return this;
        foreach (var c in Children)
            if (c.Find(name) is { } found) return found;
        return null;
    }
}
