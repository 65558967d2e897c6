namespace Vantor.Engine;

/// <summary>One part of a model: triangles and the material they are drawn with.</summary>
public readonly record struct MeshPart(Mesh Mesh, Material Material);

/// <summary>
/// Draws meshes at its object's transform in the 3D pass, lit by the scene's <see cref="SceneLighting"/>. The
/// scene graph, bounds and picking work without it ever being drawn, so headless runs need no OpenGL.
/// </summary>
public sealed class MeshRenderer : Component
{
    public List<MeshPart> Parts { get; } = [];
    public bool CastShadows { get; set; } = true;

    public int TriangleCount
    {
        get
        {
            var n = 0;
            foreach (var p in Parts) n += p.Mesh.TriangleCount;
            return n;
        }
    }
}
