using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SkiaSharp;
using Vantor.Engine;
using EColor = Vantor.Engine.Color;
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
public sealed partial class RaylibRenderer3D : ISceneCapture3D, IDisposable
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
    Shader _stretch;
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
    // A flight's small picture goes to the window as it is, stretched, not through the edge pass.
    bool _showSmall;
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
        _stretch = Raylib.LoadShaderFromMemory(null, Shaders3D.StretchFragment);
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
        // Stretching the small picture already softens its edges, and the motion hides what is left: the
        // full-size edge pass would cost more than drawing the room.
        _showSmall = true;
        _signature = signature;
        _drewSmall = true;
        FramesDrawn++;
    }

    // Smooths edges on the way from a drawn picture (of any size) to the one the window shows.
    void Smooth(RenderTexture2D source, int width, int height)
    {
        _showSmall = false;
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
        var target = new Rectangle(topLeft.X, topLeft.Y, v.Width, v.Height);
        if (_showSmall)
        {
            Raylib.BeginShaderMode(_stretch);
            Raylib.DrawTexturePro(_small.Texture, new Rectangle(0, 0, _smallWidth, -_smallHeight), target, Vector2.Zero, 0f, Raylib_cs.Color.White);
            Raylib.EndShaderMode();
            return;
        }
        Raylib.DrawTexturePro(_smooth.Texture, new Rectangle(0, 0, _width, -_height), target, Vector2.Zero, 0f, Raylib_cs.Color.White);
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
        _showSmall = false;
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
        Raylib.UnloadShader(_stretch);
        _meshes.Clear();
        _textures.Clear();
        _loaded = false;
    }
}
