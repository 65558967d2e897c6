using System.Numerics;
using SkiaSharp;

namespace Vantor.Engine;

/// <summary>
/// A plain 3D picture in software, for hosts without OpenGL: triangles sorted far to near and filled with the
/// material's colour (a texture counts by its average), lit by the key and fill light and the baked darkening.
/// No shadows and no blending of textures: enough for a headless thumbnail or a check that a view is framed.
/// </summary>
public sealed class SoftwareCapture3D : ISceneCapture3D
{
    readonly List<MeshRenderer> _renderers = [];
    readonly Lock _gate = new();
    // Held by the texture, not by the capture: a texture dropped with its room or world takes its average along.
    readonly System.Runtime.CompilerServices.ConditionalWeakTable<Texture, Average> _averages = [];

    sealed class Average(Vector3 value)
    {
        public readonly Vector3 Value = value;
    }

    public Texture Capture(World world, CameraPose pose, int width, int height, GameObject? subject, Color background)
    {
        // One instance serves every world without a window of its own, and worlds may run on several threads at once.
        lock (_gate)
        {
            SceneMeshes.Gather(world, subject, _renderers);
            try { return Draw(world, pose, width, height, background); }
            // The list is reused from one capture to the next, but its renderers must not outlive their scene.
            finally { _renderers.Clear(); }
        }
    }

    Texture Draw(World world, CameraPose pose, int width, int height, Color background)
    {
        var lighting = SceneLighting.Of(world);
        var aspect = width / (float)height;
        var view = Matrix4x4.CreateLookAt(pose.Position, pose.Position + Vector3.Transform(-Vector3.UnitZ, pose.Rotation),
            Vector3.Transform(Vector3.UnitY, pose.Rotation));
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(pose.FieldOfView * MathF.PI / 180f, aspect, 0.05f, 500f);
        var viewProjection = view * projection;

        List<(float Depth, SKPoint A, SKPoint B, SKPoint C, SKColor Color)> triangles = [];
        foreach (var renderer in _renderers)
        {
            var model = renderer.Transform.LocalToWorld;
            foreach (var part in renderer.Parts)
            {
                var mesh = part.Mesh;
                var surface = Surface(part.Material);
                var idx = mesh.Indices;
                for (var i = 0; i + 2 < idx.Length; i += 3)
                {
                    var p0 = Vector3.Transform(mesh.Positions[idx[i]], model);
                    var p1 = Vector3.Transform(mesh.Positions[idx[i + 1]], model);
                    var p2 = Vector3.Transform(mesh.Positions[idx[i + 2]], model);
                    var normal = Vector3.Cross(p1 - p0, p2 - p0);
                    if (normal.LengthSquared() < 1e-12f) continue;
                    normal = Vector3.Normalize(normal);
                    // Solid pieces are seen from outside only.
                    if (Vector3.Dot(normal, (p0 + p1 + p2) / 3f - pose.Position) > 0f) continue;
                    if (!Project(p0, viewProjection, width, height, out var a, out var d0)
                        || !Project(p1, viewProjection, width, height, out var b, out var d1)
                        || !Project(p2, viewProjection, width, height, out var c, out var d2)) continue;
                    var shade = lighting.Ambient.ToVector() + lighting.KeyColor.ToVector() * (lighting.KeyIntensity * MathF.Max(0f, -Vector3.Dot(normal, lighting.KeyDirection)))
                        + lighting.FillColor.ToVector() * (lighting.FillIntensity * MathF.Max(0f, -Vector3.Dot(normal, lighting.FillDirection)));
                    var ao = mesh.Colors is { } colors
                        ? (colors[idx[i]].ToVector() + colors[idx[i + 1]].ToVector() + colors[idx[i + 2]].ToVector()) / 3f
                        : Vector3.One;
                    var lit = surface * ao * Vector3.Lerp(shade, Vector3.One, part.Material.Emission);
                    triangles.Add((MathF.Max(d0, MathF.Max(d1, d2)), a, b, c, ToSk(lit)));
                }
            }
        }
        triangles.Sort(static (x, y) => y.Depth.CompareTo(x.Depth));

        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var points = new SKPoint[triangles.Count * 3];
        var fills = new SKColor[triangles.Count * 3];
        for (var i = 0; i < triangles.Count; i++)
        {
            var t = triangles[i];
            (points[i * 3], points[i * 3 + 1], points[i * 3 + 2]) = (t.A, t.B, t.C);
            fills[i * 3] = fills[i * 3 + 1] = fills[i * 3 + 2] = t.Color;
        }
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(new SKColor(background.R, background.G, background.B, background.A));
            // Drawn in one batch, in order, so nearer triangles cover farther ones.
            if (points.Length > 0) canvas.DrawVertices(SKVertexMode.Triangles, points, fills, paint);
        }
        return new Texture("capture", bitmap);
    }

    static bool Project(Vector3 p, Matrix4x4 viewProjection, int width, int height, out SKPoint screen, out float depth)
    {
        var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
        screen = default;
        depth = clip.W;
        if (clip.W <= 0.05f) return false;
        screen = new SKPoint((clip.X / clip.W + 1f) * 0.5f * width, (1f - clip.Y / clip.W) * 0.5f * height);
        return true;
    }

    Vector3 Surface(Material material)
    {
        var color = material.BaseColor.ToVector();
        if (material.Texture is not { } texture) return color;
        if (!_averages.TryGetValue(texture, out var average))
        {
            // A picture whose file is damaged leaves the material its colour alone.
            if (texture.ReadablePixels is not { } pixels) return color;
            using var small = pixels.Resize(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            var c = small?.GetPixel(0, 0) ?? SKColors.White;
            average = new Average(new Vector3(c.Red, c.Green, c.Blue) / 255f);
            _averages.AddOrUpdate(texture, average);
        }
        return color * average.Value;
    }

    static SKColor ToSk(Vector3 v) =>
        new((byte)Math.Clamp(v.X * 255f, 0f, 255f), (byte)Math.Clamp(v.Y * 255f, 0f, 255f), (byte)Math.Clamp(v.Z * 255f, 0f, 255f));
}

/// <summary>Colours as 0..1 vectors, for lighting sums.</summary>
public static class ColorVectors
{
    public static Vector3 ToVector(this Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
