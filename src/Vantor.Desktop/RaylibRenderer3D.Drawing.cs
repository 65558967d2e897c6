/*
 * Draws the 3D scene in two passes that share the shadow map in _shadow. DrawShadows renders depth
 * from the key light and returns that light's view-projection; Draw then samples the map using the
 * matrix in _lightViewProjection, so the shadow pass has to come first for the two to agree. Draw
 * sets the lighting once, draws the mesh parts with their materials, and blends particles over
 * them. Meshes and pictures are uploaded on first use and cached.
 */
using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using Vantor.Engine;
using EColor = Vantor.Engine.Color;
using EMaterial = Vantor.Engine.Material;
using EMesh = Vantor.Engine.Mesh;
using ETexture = Vantor.Engine.Texture;

namespace Vantor.Desktop;

public sealed partial class RaylibRenderer3D
{
    /// <summary>Draws the meshes and effects into <paramref name="target"/> from <paramref name="pose"/>; returns the triangles drawn.</summary>
    int Draw(RenderTexture2D target, CameraPose pose, List<MeshRenderer> renderers, List<ParticleEffect3D>? effects, SceneLighting lighting, bool clear, EColor? background = null)
    {
        var lightViewProjection = _lightViewProjection;
        var forward = Vector3.Transform(-Vector3.UnitZ, pose.Rotation);
        var camera = new Camera3D(pose.Position, pose.Position + forward, Vector3.Transform(Vector3.UnitY, pose.Rotation), pose.FieldOfView, CameraProjection.Perspective);

        Raylib.BeginTextureMode(target);
        if (clear)
        {
            var b = background ?? lighting.Background;
            Raylib.ClearBackground(new Raylib_cs.Color(b.R, b.G, b.B, b.A));
        }
        Raylib.BeginMode3D(camera);
        Rlgl.EnableBackfaceCulling();
        Raylib.SetShaderValueMatrix(_lit, _lightVpLoc, lightViewProjection);
        SetVector(_keyDirLoc, Vector3.Normalize(lighting.KeyDirection));
        SetVector(_keyColorLoc, lighting.KeyColor.ToVector() * lighting.KeyIntensity);
        SetVector(_fillDirLoc, Vector3.Normalize(lighting.FillDirection));
        SetVector(_fillColorLoc, lighting.FillColor.ToVector() * lighting.FillIntensity);
        SetVector(_ambientLoc, lighting.Ambient.ToVector());
        SetVector(_viewPosLoc, pose.Position);
        Raylib.SetShaderValue(_lit, _strengthLoc, lighting.ShadowStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_lit, _softnessLoc, lighting.ShadowSoftness, ShaderUniformDataType.Float);
        // One shadow texel as a fraction of the map, 1/2048 for a map 2048 wide.
        Raylib.SetShaderValue(_lit, _texelLoc, 1f / _shadowSize, ShaderUniformDataType.Float);
        const int shadowSlot = 10;
        // The shadow depth is not one of the material's maps, so it is bound by hand to its own
        // slot. Slot 0 is made active again because later texture calls act on the active slot.
        Rlgl.ActiveTextureSlot(shadowSlot);
        Rlgl.EnableTexture(_shadow.Depth.Id);
        Raylib.SetShaderValue(_lit, _shadowMapLoc, shadowSlot, ShaderUniformDataType.Int);
        Rlgl.ActiveTextureSlot(0);

        var triangles = 0;
        foreach (var r in renderers)
        {
            // System.Numerics keeps translation in the fourth row and raylib in the fourth column,
            // so the matrix is transposed before raylib gets it.
            var model = Matrix4x4.Transpose(r.Transform.LocalToWorld);
            foreach (var part in r.Parts)
            {
                SetMaterial(part.Material);
                foreach (var piece in Uploaded(part.Mesh).Pieces) Raylib.DrawMesh(piece, _surface, model);
                triangles += part.Mesh.TriangleCount;
            }
        }
        // Particles come after the meshes: they blend over what is already drawn, and the finished
        // depth hides those behind solid surfaces.
        if (effects is not null) DrawEffects(effects, pose);
        Rlgl.ActiveTextureSlot(shadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        return triangles;
    }

    void SetVector(int location, Vector3 v) => Raylib.SetShaderValue(_lit, location, v, ShaderUniformDataType.Vec3);

    unsafe void SetMaterial(EMaterial material)
    {
        // All parts share the one _surface material, so this has to run before each part's
        // DrawMesh, which draws at once with whatever is set.
        var map = &_surface.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = material.Texture is { } t ? Uploaded(t) : DefaultTexture();
        var c = material.BaseColor;
        map->Color = new Raylib_cs.Color(c.R, c.G, c.B, c.A);
        Raylib.SetShaderValue(_lit, _shineLoc, material.Shine, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_lit, _emissionLoc, material.Emission, ShaderUniformDataType.Float);
    }

    /// <summary>Renders the depth of what casts shadows, seen from the key light; returns the light's view-projection.</summary>
    Matrix4x4 DrawShadows(List<MeshRenderer> renderers, SceneLighting lighting, Vector3 center)
    {
        // A requested size of 100 becomes 256 and 8000 becomes 4096; the map is rebuilt only when
        // the clamped size changes.
        var size = Math.Clamp(lighting.ShadowMapSize, 256, 4096);
        if (size != _shadowSize) MakeShadowMap(size);
        var direction = Vector3.Normalize(lighting.KeyDirection);
        // A light within about 8 degrees of vertical is nearly parallel to Y, which would leave
        // the view without a usable sideways axis, so Z serves as up.
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // For an orthographic camera the field of view is the height seen, so ShadowExtent is a
        // half-size: 10 covers 20 units around the center.
        var light = new Camera3D(center - direction * ShadowDistance, center, up, lighting.ShadowExtent * 2f, CameraProjection.Orthographic);
        Raylib.BeginTextureMode(_shadow);
        // The clear matters for the depth it resets; this framebuffer has no colour attachment.
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.BeginMode3D(light);
        // Both matrices are read inside the 3D mode, because EndMode3D replaces them.
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        foreach (var r in renderers)
        {
            if (!r.CastShadows) continue;
            var model = Matrix4x4.Transpose(r.Transform.LocalToWorld);
            foreach (var part in r.Parts)
            {
                // Glass, the sky and lamps' glow let the light through.
                if (part.Material.Emission >= 0.3f) continue;
                foreach (var piece in Uploaded(part.Mesh).Pieces) Raylib.DrawMesh(piece, _depthMaterial, model);
            }
        }
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        return Raymath.MatrixMultiply(view, projection);
    }

    void MakeShadowMap(int size)
    {
        // A size of zero means that no map has been made yet, so there is nothing to release.
        if (_shadowSize > 0) { Rlgl.UnloadFramebuffer(_shadow.Id); Rlgl.UnloadTexture(_shadow.Depth.Id); }
        var fbo = Rlgl.LoadFramebuffer();
        // False asks for a texture rather than a renderbuffer, since the lit shader has to sample
        // the depth.
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo)) Console.Error.WriteLine("[3d] the shadow map's framebuffer is incomplete: shadows are off");
        Rlgl.DisableFramebuffer();
        var texture = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = (PixelFormat)19 };
        _shadow = new RenderTexture2D { Id = fbo, Texture = texture, Depth = texture };
        _shadowSize = size;
    }

    void DrawEffects(List<ParticleEffect3D> effects, CameraPose pose)
    {
        if (effects.Count == 0) return;
        var right = Vector3.Transform(Vector3.UnitX, pose.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, pose.Rotation);
        // Batched vertices are drawn with the state in force at the flush, so anything pending
        // goes out before depth writing is turned off. Particles are still tested against depth
        // but do not hide one another.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var e in effects)
        {
            Raylib.BeginBlendMode(e.Additive ? BlendMode.Additive : BlendMode.AlphaPremultiply);
            var texture = ParticleTexture(e.Look);
            foreach (ref readonly var p in e.Particles)
            {
                var color = e.ColorOf(p);
                // The axes reach from the centre to the edges, hence half the size.
                var size = e.SizeOf(p) * 0.5f;
                var (sin, cos) = MathF.SinCos(p.Angle);
                var ax = (right * cos + up * sin) * size;
                var ay = (up * cos - right * sin) * size * e.Stretch;
                // A beam ignores the particle's angle and stays upright in the camera's view; only
                // its height is stretched.
                if (e.Look == ParticleLook.Beam) { ax = right * size; ay = up * size * e.Stretch; }
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(texture.Id);
                Rlgl.Begin(DrawMode.Quads);
                var a = color.A / 255f;
                // Colour is premultiplied by alpha: red 200 at alpha 128 gives 100. Additive
                // blending multiplies by the source alpha itself, so 255 is passed there to keep
                // the fade from being applied twice.
                Rlgl.Color4ub((byte)(color.R * a), (byte)(color.G * a), (byte)(color.B * a), e.Additive ? (byte)255 : color.A);
                // V is 1 at the lower corners because the picture's first row is its top.
                Quad(p.Position - ax - ay, 0, 1); Quad(p.Position + ax - ay, 1, 1); Quad(p.Position + ax + ay, 1, 0); Quad(p.Position - ax + ay, 0, 0);
                Rlgl.End();
            }
            // This effect's quads must be drawn before the blend mode changes for the next one.
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
        }
        Rlgl.SetTexture(0);
        // Depth writing must be back on for later passes, since even clearing the depth buffer
        // obeys this mask.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void Quad(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    Texture2D ParticleTexture(ParticleLook look)
    {
        if (_particleTextures.TryGetValue(look, out var t)) return t;
        // The picture is needed only for the upload; the window's copy stays in the cache after it
        // is disposed.
        using var texture = ParticleTextures3D.Make(look);
        return _particleTextures[look] = TextureUpload.Upload(texture, 1, TextureWrap.Clamp);
    }

    static Texture2D DefaultTexture() =>
        new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    GpuMeshes Uploaded(EMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu)) return gpu;
        return _meshes[mesh] = GpuMeshes.Upload(mesh, 0);
    }

    Texture2D Uploaded(ETexture texture)
    {
        if (_textures.TryGetValue(texture, out var gpu)) return gpu;
        // A picture whose file is damaged leaves the material its colour alone, as a material without a picture.
        if (texture.ReadablePixels is null) return DefaultTexture();
        // A picture from a file gives its pixels back once the window holds its copy, and is read again should it be needed.
        return _textures[texture] = TextureUpload.Upload(texture, 1, TextureWrap.Repeat);
    }
}
