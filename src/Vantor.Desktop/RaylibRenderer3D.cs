using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SkiaSharp;
using Vantor.Engine;
using EColor = Vantor.Engine.Color;
using EMaterial = Vantor.Engine.Material;
using EMesh = Vantor.Engine.Mesh;
using ETexture = Vantor.Engine.Texture;

namespace Vantor.Desktop;

/// <summary>
/// The 3D pass of the window, drawn before the 2D pass: the meshes the room camera (<see cref="RoomCamera"/>) sees, lit by the
/// scene's key light with a filtered shadow map, its cool fill and ambient, and the baked darkening of their vertex
/// colours; then the 3D particles; then an edge-smoothing pass. The picture is kept, and drawn again only when a
/// mesh, the camera or an effect has moved: a room at rest costs one quad a frame. It also makes the pictures of
/// <see cref="ISceneCapture3D"/>: thumbnails, photos and the two halves of a wipe.
/// </summary>
public sealed class RaylibRenderer3D : ISceneCapture3D, IDisposable
{
    const float ShadowDistance = 30f;

    readonly List<MeshRenderer> _renderers = [];
    readonly List<MeshRenderer> _subjectRenderers = [];
    readonly List<ParticleEffect3D> _effects = [];
    readonly Dictionary<EMesh, GpuMeshes> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<ETexture, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<ParticleLook, Texture2D> _particleTextures = [];
    Raylib_cs.Material _surface;
    Raylib_cs.Material _depthMaterial;
    Shader _lit;
    Shader _depth;
    Shader _edge;
    int _shineLoc, _emissionLoc, _lightVpLoc, _shadowMapLoc, _keyDirLoc, _keyColorLoc, _fillDirLoc, _fillColorLoc,
        _ambientLoc, _viewPosLoc, _strengthLoc, _softnessLoc, _texelLoc, _pixelLoc;
    RenderTexture2D _shadow;
    int _shadowSize;
    const int SettleFrames = 20;

    readonly Dictionary<MeshRenderer, int> _versions = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<MeshRenderer, int> _moving = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> _settled = [];
    readonly List<MeshRenderer> _still3D = [];
    readonly List<MeshRenderer> _moving3D = [];
    Matrix4x4 _lightViewProjection;
    int _shadowSignature;
    const float FlyingScale = 0.7f;
    CameraPose _lastPose;
    bool _drewSmall;
    RenderTexture2D _small;
    int _smallWidth, _smallHeight;
    bool _hadMotion;
    RenderTexture2D _still;
    RenderTexture2D _scene;
    RenderTexture2D _smooth;
    int _width, _height;
    int _signature;
    bool _hasPicture;
    bool _loaded;
    bool _active;

    /// <summary>True when the last frame had a 3D view to show.</summary>
    public bool IsActive => _active;
    /// <summary>Frames in which the view was drawn anew (not shown again from the kept picture).</summary>
    public int FramesDrawn { get; private set; }
    public int LastTriangleCount { get; private set; }
    int StillTriangles { get; set; }

    void Load()
    {
        if (_loaded) return;
        _loaded = true;
        _lit = Raylib.LoadShaderFromMemory(Shaders3D.LitVertex, Shaders3D.LitFragment);
        _depth = Raylib.LoadShaderFromMemory(Shaders3D.DepthVertex, Shaders3D.DepthFragment);
        _edge = Raylib.LoadShaderFromMemory(null, Shaders3D.EdgeFragment);
        unsafe
        {
            _lit.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(_lit, "matModel");
            _lit.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(_lit, "matNormal");
        }
        _shineLoc = Raylib.GetShaderLocation(_lit, "shine");
        _emissionLoc = Raylib.GetShaderLocation(_lit, "emission");
        _lightVpLoc = Raylib.GetShaderLocation(_lit, "lightVP");
        _shadowMapLoc = Raylib.GetShaderLocation(_lit, "shadowMap");
        _keyDirLoc = Raylib.GetShaderLocation(_lit, "keyDir");
        _keyColorLoc = Raylib.GetShaderLocation(_lit, "keyColor");
        _fillDirLoc = Raylib.GetShaderLocation(_lit, "fillDir");
        _fillColorLoc = Raylib.GetShaderLocation(_lit, "fillColor");
        _ambientLoc = Raylib.GetShaderLocation(_lit, "ambient");
        _viewPosLoc = Raylib.GetShaderLocation(_lit, "viewPos");
        _strengthLoc = Raylib.GetShaderLocation(_lit, "shadowStrength");
        _softnessLoc = Raylib.GetShaderLocation(_lit, "shadowSoftness");
        _texelLoc = Raylib.GetShaderLocation(_lit, "texel");
        _pixelLoc = Raylib.GetShaderLocation(_edge, "pixel");
        _surface = Raylib.LoadMaterialDefault();
        _surface.Shader = _lit;
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depth;
    }

    /// <summary>
    /// Before the window's frame begins: brings the kept picture up to date. A new camera pose, a piece shown or
    /// hidden, or a new window size draws everything again. A piece that moves (a bounce) is taken out of the still
    /// layer and drawn alone each frame over it, as are the effects, until it has been still for a while; so a
    /// placed sofa bouncing, or stars over it, cost a copy and a few thousand triangles a frame, not the room.
    /// </summary>
    public void Prepare(World world, Letterbox box)
    {
        _active = false;
        if (RoomCamera.Find(world) is not { } camera) return;
        SceneMeshes.Gather(world, null, _renderers);
        if (_renderers.Count == 0) return;
        _active = true;
        Load();
        var viewport = box.Viewport;
        var width = Math.Max(16, (int)MathF.Round(viewport.Width));
        var height = Math.Max(16, (int)MathF.Round(viewport.Height));
        if (width != _width || height != _height)
        {
            UnloadTargets();
            _still = Raylib.LoadRenderTexture(width, height);
            _scene = Raylib.LoadRenderTexture(width, height);
            _smooth = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_smooth.Texture, TextureFilter.Bilinear);
            (_width, _height) = (width, height);
            _hasPicture = false;
        }
        SceneMeshes.Gather(world, _effects);
        var lighting = SceneLighting.Of(world);
        var pose = CameraPose.Of(camera);
        var signature = Signature(_renderers, pose, lighting, width, height);
        // While the camera flies the picture is drawn smaller and stretched: motion hides it, and the frame
        // keeps its time. The first still frame is drawn at full size again.
        var flying = _hasPicture && pose != _lastPose;
        _lastPose = pose;
        if (flying)
        {
            DrawFlying(pose, lighting, signature);
            return;
        }
        var redrawStill = !_hasPicture || signature != _signature || _drewSmall;
        _drewSmall = false;
        if (redrawStill) _moving.Clear();
        redrawStill |= TrackMoving();
        if (!redrawStill && _moving.Count == 0 && _effects.Count == 0 && !_hadMotion) return;
        _hadMotion = _moving.Count > 0 || _effects.Count > 0;
        _signature = signature;
        _hasPicture = true;
        FramesDrawn++;

        if (redrawStill)
        {
            _still3D.Clear();
            foreach (var r in _renderers)
                if (!_moving.ContainsKey(r)) _still3D.Add(r);
            // A camera that moves alone (a flight) leaves the shadows as they were.
            var shadows = ShadowSignature(_renderers, lighting);
            if (shadows != _shadowSignature)
            {
                _lightViewProjection = DrawShadows(_renderers, lighting, lighting.ShadowCenter);
                _shadowSignature = shadows;
            }
            StillTriangles = Draw(_still, pose, _still3D, null, lighting, clear: true);
        }
        CopyStill();
        _moving3D.Clear();
        foreach (var r in _moving.Keys) _moving3D.Add(r);
        LastTriangleCount = StillTriangles + Draw(_scene, pose, _moving3D, _effects, lighting, clear: false);

        Smooth(_scene, width, height);
    }

    void DrawFlying(CameraPose pose, SceneLighting lighting, int signature)
    {
        var w = Math.Max(16, (int)(_width * FlyingScale));
        var h = Math.Max(16, (int)(_height * FlyingScale));
        if (_smallWidth != w || _smallHeight != h)
        {
            if (_smallWidth > 0) Raylib.UnloadRenderTexture(_small);
            _small = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_small.Texture, TextureFilter.Bilinear);
            (_smallWidth, _smallHeight) = (w, h);
        }
        var shadows = ShadowSignature(_renderers, lighting);
        if (shadows != _shadowSignature)
        {
            _lightViewProjection = DrawShadows(_renderers, lighting, lighting.ShadowCenter);
            _shadowSignature = shadows;
        }
        _moving.Clear();
        LastTriangleCount = Draw(_small, pose, _renderers, _effects, lighting, clear: true);
        Smooth(_small, w, h);
        _signature = signature;
        _drewSmall = true;
        FramesDrawn++;
    }

    // Smooths edges on the way from a drawn picture (of any size) to the one the window shows.
    void Smooth(RenderTexture2D source, int width, int height)
    {
        Raylib.BeginTextureMode(_smooth);
        Raylib.BeginShaderMode(_edge);
        Raylib.SetShaderValue(_edge, _pixelLoc, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Raylib.DrawTexturePro(source.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, _width, _height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Notes which pieces moved since the last frame. True when the still layer must be drawn again: a piece
    /// has just started moving (it leaves the layer) or has been still long enough to go back into it.
    /// </summary>
    bool TrackMoving()
    {
        var changed = false;
        foreach (var r in _renderers)
        {
            var version = r.Transform.Version;
            var known = _versions.TryGetValue(r, out var last);
            _versions[r] = version;
            if (known && last != version)
            {
                if (!_moving.ContainsKey(r)) changed = true;
                _moving[r] = 0;
            }
        }
        _settled.Clear();
        foreach (var r in _moving.Keys) _settled.Add(r);
        foreach (var r in _settled)
        {
            var quiet = _moving[r] + 1;
            if (quiet > SettleFrames || !r.IsActiveAndEnabled) { _moving.Remove(r); changed = true; }
            else _moving[r] = quiet;
        }
        return changed;
    }

    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    // The still layer, colour and depth, is copied under the moving pieces so that they hide behind what stands before them.
    void CopyStill()
    {
        const uint readFramebuffer = 0x8CA8, drawFramebuffer = 0x8CA9;
        const int colorAndDepth = 0x4000 | 0x100;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(readFramebuffer, _still.Id);
        Rlgl.BindFramebuffer(drawFramebuffer, _scene.Id);
        BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, colorAndDepth);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Inside the window's frame, before the 2D pass: lays the kept picture over the logical screen.</summary>
    public void Composite(Letterbox box)
    {
        if (!_active || !_hasPicture) return;
        var v = box.Viewport;
        var topLeft = box.ToWindow(new Vector2(0, Letterbox.LogicalScreen.Y));
        Raylib.DrawTexturePro(_smooth.Texture, new Rectangle(0, 0, _width, -_height), new Rectangle(topLeft.X, topLeft.Y, v.Width, v.Height),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    static int ShadowSignature(List<MeshRenderer> renderers, SceneLighting lighting)
    {
        var hash = new HashCode();
        hash.Add(RuntimeHelpers.GetHashCode(lighting));
        hash.Add(lighting.KeyDirection);
        hash.Add(lighting.ShadowCenter);
        hash.Add(lighting.ShadowExtent);
        hash.Add(lighting.ShadowMapSize);
        for (var i = 0; i < renderers.Count; i++)
        {
            hash.Add(RuntimeHelpers.GetHashCode(renderers[i]));
            hash.Add(renderers[i].Transform.Version);
        }
        return hash.ToHashCode();
    }

    static int Signature(List<MeshRenderer> renderers, CameraPose pose, SceneLighting lighting, int width, int height)
    {
        var hash = new HashCode();
        hash.Add(width);
        hash.Add(height);
        hash.Add(pose);
        hash.Add(RuntimeHelpers.GetHashCode(lighting));
        hash.Add(lighting.KeyDirection);
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            hash.Add(RuntimeHelpers.GetHashCode(r));
            hash.Add(r.Parts.Count);
        }
        return hash.ToHashCode();
    }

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
        Raylib.SetShaderValue(_lit, _texelLoc, 1f / _shadowSize, ShaderUniformDataType.Float);
        const int shadowSlot = 10;
        Rlgl.ActiveTextureSlot(shadowSlot);
        Rlgl.EnableTexture(_shadow.Depth.Id);
        Raylib.SetShaderValue(_lit, _shadowMapLoc, shadowSlot, ShaderUniformDataType.Int);
        Rlgl.ActiveTextureSlot(0);

        var triangles = 0;
        foreach (var r in renderers)
        {
            var model = Matrix4x4.Transpose(r.Transform.LocalToWorld);
            foreach (var part in r.Parts)
            {
                SetMaterial(part.Material);
                foreach (var piece in Uploaded(part.Mesh).Pieces) Raylib.DrawMesh(piece, _surface, model);
                triangles += part.Mesh.TriangleCount;
            }
        }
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
        var map = &_surface.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = material.Texture is { } t ? Uploaded(t) : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var c = material.BaseColor;
        map->Color = new Raylib_cs.Color(c.R, c.G, c.B, c.A);
        Raylib.SetShaderValue(_lit, _shineLoc, material.Shine, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_lit, _emissionLoc, material.Emission, ShaderUniformDataType.Float);
    }

    /// <summary>Renders the depth of what casts shadows, seen from the key light; returns the light's view-projection.</summary>
    Matrix4x4 DrawShadows(List<MeshRenderer> renderers, SceneLighting lighting, Vector3 center)
    {
        var size = Math.Clamp(lighting.ShadowMapSize, 256, 4096);
        if (size != _shadowSize) MakeShadowMap(size);
        var direction = Vector3.Normalize(lighting.KeyDirection);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var light = new Camera3D(center - direction * ShadowDistance, center, up, lighting.ShadowExtent * 2f, CameraProjection.Orthographic);
        Raylib.BeginTextureMode(_shadow);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.BeginMode3D(light);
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
        if (_shadowSize > 0) { Rlgl.UnloadFramebuffer(_shadow.Id); Rlgl.UnloadTexture(_shadow.Depth.Id); }
        var fbo = Rlgl.LoadFramebuffer();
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
                var size = e.SizeOf(p) * 0.5f;
                var (sin, cos) = MathF.SinCos(p.Angle);
                var ax = (right * cos + up * sin) * size;
                var ay = (up * cos - right * sin) * size * e.Stretch;
                if (e.Look == ParticleLook.Beam) { ax = right * size; ay = up * size * e.Stretch; }
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(texture.Id);
                Rlgl.Begin(DrawMode.Quads);
                var a = color.A / 255f;
                Rlgl.Color4ub((byte)(color.R * a), (byte)(color.G * a), (byte)(color.B * a), e.Additive ? (byte)255 : color.A);
                Quad(p.Position - ax - ay, 0, 1); Quad(p.Position + ax - ay, 1, 1); Quad(p.Position + ax + ay, 1, 0); Quad(p.Position - ax + ay, 0, 0);
                Rlgl.End();
            }
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
        }
        Rlgl.SetTexture(0);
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
        using var texture = ParticleTextures3D.Make(look);
        return _particleTextures[look] = TextureUpload.Upload(texture, 1, TextureWrap.Clamp);
    }

    GpuMeshes Uploaded(EMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu)) return gpu;
        return _meshes[mesh] = GpuMeshes.Upload(mesh, 0);
    }

    Texture2D Uploaded(ETexture texture)
    {
        if (_textures.TryGetValue(texture, out var gpu)) return gpu;
        // A picture from a file gives its pixels back once the window holds its copy, and is read again should it be needed.
        return _textures[texture] = TextureUpload.Upload(texture, 1, TextureWrap.Repeat);
    }

    /// <summary>A picture of the view from <paramref name="pose"/>, or of <paramref name="subject"/> alone, read back from the GPU.</summary>
    public Texture Capture(World world, CameraPose pose, int width, int height, GameObject? subject, EColor background)
    {
        Load();
        SceneMeshes.Gather(world, subject, _subjectRenderers);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            var lighting = SceneLighting.Of(world);
            // A view of a copy far from the real room takes the shadows along: the map follows the pose's offset from the main camera.
            var center = lighting.ShadowCenter;
            if (subject is null && RoomCamera.Find(world) is { } main) center += pose.Position - main.Transform.Position;
            else if (subject is not null && ModelBounds.TryWorld(subject, out var min, out var max)) center = (min + max) * 0.5f;
            _lightViewProjection = DrawShadows(_subjectRenderers, lighting, center);
            Draw(target, pose, _subjectRenderers, null, lighting, clear: true, background);
            // The shadow map now holds another view's; draw the kept picture and its shadows again next frame.
            _hasPicture = false;
            _shadowSignature = 0;
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                Raylib.ImageFlipVertical(ref image);
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
                unsafe
                {
                    Buffer.MemoryCopy(image.Data, (void*)bitmap.GetPixels(), (long)width * height * 4, (long)width * height * 4);
                }
                return new Texture("capture", bitmap);
            }
            finally { Raylib.UnloadImage(image); }
        }
        finally { Raylib.UnloadRenderTexture(target); }
    }

    void UnloadTargets()
    {
        if (_width == 0) return;
        Raylib.UnloadRenderTexture(_still);
        Raylib.UnloadRenderTexture(_scene);
        Raylib.UnloadRenderTexture(_smooth);
        if (_smallWidth > 0) Raylib.UnloadRenderTexture(_small);
        _width = _height = _smallWidth = _smallHeight = 0;
    }

    public void Dispose()
    {
        if (!_loaded || !Raylib.IsWindowReady()) return;
        UnloadTargets();
        foreach (var gpu in _meshes.Values)
            foreach (var piece in gpu.Pieces) Raylib.UnloadMesh(piece);
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        foreach (var t in _particleTextures.Values) Raylib.UnloadTexture(t);
        if (_shadowSize > 0) { Rlgl.UnloadFramebuffer(_shadow.Id); Rlgl.UnloadTexture(_shadow.Depth.Id); }
        Raylib.UnloadShader(_lit);
        Raylib.UnloadShader(_depth);
        Raylib.UnloadShader(_edge);
        _meshes.Clear();
        _textures.Clear();
        _loaded = false;
    }
}
