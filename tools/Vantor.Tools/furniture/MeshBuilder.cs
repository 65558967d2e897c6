using System.Numerics;

namespace Vantor.Tools.Furniture;

/// <summary>
/// Triangles being built for one material of a model: every kit part adds its vertices here, already placed by
/// the builder's current transform. Texture coordinates are in metres times the part's texture scale, so wood
/// grain and tiles keep their size from piece to piece.
/// </summary>
public sealed class MeshBuilder
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Vector2> Uvs { get; } = [];
    public List<float> Occlusion { get; } = [];
    public List<int> Indices { get; } = [];

    public int TriangleCount => Indices.Count / 3;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY);
        Uvs.Add(uv);
        Occlusion.Add(1f);
        return Positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Two triangles a-b-c, a-c-d, counter-clockwise seen from the front.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Applies <paramref name="m"/> to the vertices added since <paramref name="from"/>.</summary>
    public void Transform(int from, Matrix4x4 m)
    {
        for (var i = from; i < Positions.Count; i++)
        {
            Positions[i] = Vector3.Transform(Positions[i], m);
            var n = Vector3.TransformNormal(Normals[i], m);
            Normals[i] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Normals[i];
        }
    }
}
