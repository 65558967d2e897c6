/*
 * Turns a tree of ModelNodes into the bytes of one GLB. Write makes the model and its scene, and
 * Add walks down the tree, giving each node its transform, its colliders and its mesh before going
 * on to the children. Vertices, Shades and Indices each pack one list into a buffer view of its
 * own with an accessor on it. A dictionary made afresh in each Write goes along the whole walk, so
 * nodes that use the same kit material share one glTF material.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Vantor.Tools.Furniture;

/// <summary>
/// Writes a built room as one binary glTF: its node tree with names and transforms, a mesh per node with one
/// primitive per material, baked darkening as vertex colours, and materials that name their picture in their
/// extras (the pictures themselves live beside, in content/textures/room, shared by every room).
/// </summary>
public static class GlbWriter
{
    public static byte[] Write(ModelNode root)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene(root.Name);
        var materials = new Dictionary<KitMaterial, SharpGLTF.Schema2.Material>();
        // The root becomes the scene itself and only its name is used; transforms, meshes and
        // colliders are written from its children down.
        foreach (var child in root.Children) Add(model, scene.CreateNode(child.Name), child, materials);
        using var stream = new MemoryStream();
        model.WriteGLB(stream);
        return stream.ToArray();
    }

    static void Add(ModelRoot model, Node node, ModelNode source, Dictionary<KitMaterial, SharpGLTF.Schema2.Material> materials)
    {
        node.LocalMatrix = source.LocalMatrix;
        if (source.Colliders.Count > 0)
        {
            var boxes = new JsonArray();
            // Six numbers a box: the three of the first vector, then the three of the size. A
            // reader has to take them in this order.
            foreach (var (c, size) in source.Colliders) boxes.Add(new JsonArray(c.X, c.Y, c.Z, size.X, size.Y, size.Z));
            node.Extras = new JsonObject { ["colliders"] = boxes };
        }
        if (source.Materials.Count > 0)
        {
            var mesh = model.CreateMesh(source.Name);
            foreach (var material in source.Materials)
            {
                var built = source.MeshOf(material);
                // A material without triangles gets no primitive, and so no empty accessors.
                if (built.TriangleCount == 0) continue;
                var primitive = mesh.CreatePrimitive();
                // One index picks from all four attributes at once, so the four lists must be
                // equally long and in the same vertex order.
                primitive.SetVertexAccessor("POSITION", Vertices(model, built.Positions));
                primitive.SetVertexAccessor("NORMAL", Vertices(model, built.Normals));
                primitive.SetVertexAccessor("TEXCOORD_0", Vertices(model, built.Uvs));
                primitive.SetVertexAccessor("COLOR_0", Shades(model, built.Occlusion));
                primitive.SetIndexAccessor(Indices(model, built.Indices));
                primitive.Material = MaterialOf(model, material, materials);
            }
            node.Mesh = mesh;
        }
        // Children are created in list order, the same order in which FurnitureBuilder.Describe
        // writes their names.
        foreach (var child in source.Children) Add(model, node.CreateNode(child.Name), child, materials);
    }

    static Accessor Vertices<T>(ModelRoot model, List<T> values) where T : unmanaged
    {
        // Reads the list's memory as raw bytes and copies it, so T must hold nothing but its
        // floats: 100 Vector3 make 1200 bytes. A type other than Vector2 or Vector3 is described
        // as four floats.
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values)).ToArray();
        var dimensions = default(T) switch
        {
            Vector2 => DimensionType.VEC2,
            Vector3 => DimensionType.VEC3,
            _ => DimensionType.VEC4,
        };
        var view = model.UseBufferView(bytes, 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, values.Count, new SharpGLTF.Memory.AttributeFormat(dimensions, EncodingType.FLOAT, false));
        return accessor;
    }

    /// <summary>The baked darkening as grey vertex colours, a byte a channel: a quarter of the floats' size, and finer than the eye can tell.</summary>
    static Accessor Shades(ModelRoot model, List<float> occlusion)
    {
        var bytes = new byte[occlusion.Count * 4];
        for (var i = 0; i < occlusion.Count; i++)
        {
            // 1 gives 255, no darkening, and 0.5 gives 128. The clamp comes before the cast, so a
            // value above 1 stays at 255 and does not wrap round to dark.
            var shade = (byte)Math.Clamp(MathF.Round(occlusion[i] * 255f), 0f, 255f);
            bytes[i * 4] = bytes[i * 4 + 1] = bytes[i * 4 + 2] = shade;
            bytes[i * 4 + 3] = 255;
        }
        var view = model.UseBufferView(bytes, 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        // Normalized, so that a reader gets 255 back as 1.
        accessor.SetVertexData(view, 0, occlusion.Count, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, true));
        return accessor;
    }

    // Most meshes have fewer than 65,536 vertices: their indices take two bytes, not four.
    static Accessor Indices(ModelRoot model, List<int> values)
    {
        var max = 0;
        foreach (var v in values) max = Math.Max(max, v);
        byte[] bytes;
        IndexEncodingType encoding;
        // Strictly less, because glTF keeps the highest value of an index type for primitive
        // restart: a largest index of 65534 still fits two bytes, while 65535 takes four.
        if (max < ushort.MaxValue)
        {
            // Padded to a whole number of four bytes, as the next view in the buffer must start aligned.
            bytes = new byte[(values.Count * 2 + 3) / 4 * 4];
            for (var i = 0; i < values.Count; i++) System.Buffers.Binary.BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(i * 2), (ushort)values[i]);
            encoding = IndexEncodingType.UNSIGNED_SHORT;
        }
        else
        {
            bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values)).ToArray();
            encoding = IndexEncodingType.UNSIGNED_INT;
        }
        var view = model.UseBufferView(bytes, 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        // The count is that of the indices, not of the bytes, so the padding is never read: three
        // indices take 6 bytes in a view of 8.
        accessor.SetIndexData(view, 0, values.Count, encoding);
        return accessor;
    }

    static SharpGLTF.Schema2.Material MaterialOf(ModelRoot model, KitMaterial kit, Dictionary<KitMaterial, SharpGLTF.Schema2.Material> materials)
    {
        if (materials.TryGetValue(kit, out var known)) return known;
        var material = model.CreateMaterial(kit.Name);
        material.InitializePBRMetallicRoughness();
        if (material.FindChannel("BaseColor") is { } channel) channel.Parameters[0].Value = new Vector4(kit.Color.R / 255f, kit.Color.G / 255f, kit.Color.B / 255f, 1f);
        var extras = new JsonObject { ["shine"] = kit.Shine, ["emission"] = kit.Emission };
        // The key is left out when there is no picture, so a reader has to allow for its absence.
        if (kit.Texture is not null) extras["texture"] = kit.Texture;
        material.Extras = extras;
        return materials[kit] = material;
    }
}
