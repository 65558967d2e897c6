using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Triangles in an object's local space: positions, normals, texture coordinates and vertex colours (the colour
/// carries baked darkening in corners and under furniture, multiplied into the lit colour). Read-only once built;
/// a host uploads it once and keeps its copy in <see cref="HostHandle"/>.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[]? colors, int[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || (colors is not null && colors.Length != positions.Length))
            throw new ArgumentException($"Mesh '{name}': every vertex needs a normal, a texture coordinate and, if any, a colour.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}': indices must come in threes.");
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"Mesh '{name}': index {i} is out of range.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var p in positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        Bounds = positions.Length > 0 ? (min, max) : (Vector3.Zero, Vector3.Zero);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    /// <summary>Texture coordinates with v down, as glTF stores them; textures repeat.</summary>
    public Vector2[] Uvs { get; }
    public Color[]? Colors { get; }
    public int[] Indices { get; }
    public int TriangleCount => Indices.Length / 3;
    /// <summary>The axis-aligned box around every vertex, in local space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; }
    /// <summary>The host's uploaded copy.</summary>
    public object? HostHandle { get; set; }
}
