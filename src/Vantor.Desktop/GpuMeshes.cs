/*
 * Copies an engine mesh into raylib meshes, cutting it between triangles so that each piece can be
 * indexed with 16 bits. Upload gathers triangles in order and renumbers their vertices from zero,
 * and its local Flush uploads what was gathered and empties the buffers for the next piece. A
 * vertex used on both sides of a cut is stored in both pieces.
 */
using System.Numerics;
using Raylib_cs;
using Vantor.Engine;
using EMesh = Vantor.Engine.Mesh;

namespace Vantor.Desktop;

/// <summary>
/// The uploaded copies of engine meshes: raylib meshes index with 16 bits, so a large mesh goes up in pieces.
/// Kept in the engine mesh's host handle, and freed when the window that holds them closes.
/// </summary>
sealed class GpuMeshes(Raylib_cs.Mesh[] pieces, int context)
{
    public Raylib_cs.Mesh[] Pieces { get; } = pieces;
    public int Context { get; } = context;

    public static unsafe GpuMeshes Upload(EMesh mesh, int context)
    {
        List<Raylib_cs.Mesh> pieces = [];
        var map = new Dictionary<int, int>();
        List<int> vertices = [];
        List<int> indices = [];
        var source = mesh.Indices;
        for (var t = 0; t < source.Length; t += 3)
        {
            // Assumes the next triangle brings three new vertices, so none is split between
            // pieces. At 65532 vertices it still fits; at 65533 the piece is flushed first.
            if (vertices.Count + 3 > ushort.MaxValue) Flush();
            for (var k = 0; k < 3; k++)
            {
                var v = source[t + k];
                // Shared vertices are stored once per piece: triangles 7,8,9 and 9,8,12 become
                // 0,1,2 and 2,1,3.
                if (!map.TryGetValue(v, out var local))
                {
                    local = vertices.Count;
                    map[v] = local;
                    vertices.Add(v);
                }
                indices.Add(local);
            }
        }
        Flush();
        return new GpuMeshes([.. pieces], context);

        void Flush()
        {
            // An engine mesh without indices therefore ends with no pieces.
            if (indices.Count == 0) return;
            var m = new Raylib_cs.Mesh(vertices.Count, indices.Count / 3);
            m.AllocVertices();
            m.AllocNormals();
            m.AllocTexCoords();
            m.AllocColors();
            m.AllocIndices();
            var positions = m.VerticesAs<Vector3>();
            var normals = m.NormalsAs<Vector3>();
            var uvs = m.TexCoordsAs<Vector2>();
            var colors = m.ColorsAs<Raylib_cs.Color>();
            var index = m.IndicesAs<ushort>();
            for (var i = 0; i < vertices.Count; i++)
            {
                var v = vertices[i];
                positions[i] = mesh.Positions[v];
                normals[i] = mesh.Normals[v];
                uvs[i] = mesh.Uvs[v];
                var c = mesh.Colors is { } cs ? cs[v] : Vantor.Engine.Color.White;
                colors[i] = new Raylib_cs.Color(c.R, c.G, c.B, c.A);
            }
            for (var i = 0; i < indices.Count; i++) index[i] = (ushort)indices[i];
            // Needs an open window. The upload writes its buffer ids into m, a struct, so m is
            // added to the list only afterwards.
            Raylib.UploadMesh(ref m, false);
            pieces.Add(m);
            map.Clear();
            vertices.Clear();
            indices.Clear();
        }
    }
}
