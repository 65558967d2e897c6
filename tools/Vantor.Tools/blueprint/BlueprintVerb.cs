using System.Numerics;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Rooms;

namespace Vantor.Tools.Blueprint;

/// <summary>
/// Draws each room's blueprint from its real model: the room with every spot in its first style, seen from high
/// above, traced into white lines on blueprint paper with a drafting grid and frame. Writes the picture its
/// definition names (content/rooms/NAME/blueprint.png); the same model gives the same picture.
/// </summary>
[Verb("blueprint", "draw each room's blueprint from its model: blueprint [NAME]")]
sealed class BlueprintVerb : IVerb
{
    const int Width = 1600;
    const int Height = 900;
    const int ShownStyle = 1;
    const float EdgeFloor = 0.06f;
    const float EdgeGain = 5f;
    const int GridStep = 32;
    const int GridMajor = 5;
    const int FrameInset = 22;
    const int TitleBoxPad = 24;
    const int TitleBoxHeight = 140;
    // The sheet is shown at its own size, so its letters keep to the game's smallest text.
    const float TitleLetters = 36f;
    const float CreditLetters = 28f;
    const int TitleRule = 72;
    const string PlanCredit = "نقشهٔ بازسازی: سلکا و پروو";
    static readonly Vector3 ViewFromTarget = new(0f, 12f, 3.2f);
    const float FieldOfView = 44f;
    const int SettleFrames = 3;

    public int Run(string[] args)
    {
        var only = args.Length > 0 ? args[0] : null;
        var contentRoot = ContentPaths.Root;
        var written = 0;
        foreach (var stage in StageList.Load())
        {
            if (stage.Title is not { } title || (only is not null && title != only)) continue;
            if (string.IsNullOrEmpty(stage.BluePrintImage) || !File.Exists(RoomSceneBuilder.RoomFilePath(contentRoot, title))) continue;
            var path = UI.BlueprintPicture.PathOf(contentRoot, stage)!;
            Draw(contentRoot, stage, path);
            Console.WriteLine("blueprint: " + Path.GetRelativePath(contentRoot, path));
            written++;
        }
        if (written == 0) Console.Error.WriteLine("blueprint: no room with a blueprint address" + (only is null ? "" : " named " + only));
        return written > 0 ? 0 : 1;
    }

    static void Draw(string contentRoot, StageData stage, string path)
    {
        var host = new HeadlessHost();
        var room = RoomSceneBuilder.Build(host.World, contentRoot, stage);
        foreach (var spot in room.Root.GetComponentsInChildren<ActionSet>())
        {
            spot.Init();
            spot.Changer?.InitActionObjects(ShownStyle);
        }
        // The lights and the spots settle on the first frames.
        for (var i = 0; i < SettleFrames; i++) host.Step();
        var name = stage.ShowTitle ?? stage.Title ?? "";
        var box = TitleBoxWidth(name);
        var target = room.File.Camera.Target is { Length: >= 3 } t ? new Vector3(t[0], 0f, t[2]) : Vector3.Zero;
        // The title box takes the lower right corner: the view moves right by half its width, so the room is drawn
        // left of it, in the middle of the sheet that the box leaves free, and never runs under it.
        var metresPerPixel = 2f * ViewFromTarget.Length() * MathF.Tan(FieldOfView * MathF.PI / 360f) / Height;
        target += new Vector3(box / 2f * metresPerPixel, 0f, 0f);
        var pose = CameraPose.LookAt(target + ViewFromTarget, target, FieldOfView);
        using var shot = Faces(host.World, pose);
        using var plan = Trace(shot, box);
        Label(plan, name, box);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = SKImage.FromBitmap(plan).Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// The room seen from <paramref name="pose"/> as flat faces, far to near, each in a grey of its own object and
    /// slope, so that every outline of a piece and every fold in it becomes an edge to trace.
    /// </summary>
    static SKBitmap Faces(World world, CameraPose pose)
    {
        List<MeshRenderer> renderers = [];
        SceneMeshes.Gather(world, null, renderers);
        var view = Matrix4x4.CreateLookAt(pose.Position, pose.Position + Vector3.Transform(-Vector3.UnitZ, pose.Rotation),
            Vector3.Transform(Vector3.UnitY, pose.Rotation));
        var viewProjection = view * Matrix4x4.CreatePerspectiveFieldOfView(pose.FieldOfView * MathF.PI / 180f, Width / (float)Height, 0.05f, 500f);
        List<(float Depth, SKPoint A, SKPoint B, SKPoint C, byte Grey)> faces = [];
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (OutsideTheRoom(renderer.GameObject)) continue;
            var model = renderer.Transform.LocalToWorld;
            var tone = (r * 37 % 13) / 13f;
            foreach (var part in renderer.Parts)
            {
                var mesh = part.Mesh;
                var idx = mesh.Indices;
                for (var i = 0; i + 2 < idx.Length; i += 3)
                {
                    var p0 = Vector3.Transform(mesh.Positions[idx[i]], model);
                    var p1 = Vector3.Transform(mesh.Positions[idx[i + 1]], model);
                    var p2 = Vector3.Transform(mesh.Positions[idx[i + 2]], model);
                    var normal = Vector3.Cross(p1 - p0, p2 - p0);
                    if (normal.LengthSquared() < 1e-12f) continue;
                    normal = Vector3.Normalize(normal);
                    if (Vector3.Dot(normal, (p0 + p1 + p2) / 3f - pose.Position) > 0f) continue;
                    if (!Project(p0, viewProjection, out var a, out var d0) || !Project(p1, viewProjection, out var b, out var d1)
                        || !Project(p2, viewProjection, out var c, out var d2)) continue;
                    var grey = 0.25f + 0.45f * MathF.Abs(normal.Y) + 0.25f * tone;
                    faces.Add((MathF.Max(d0, MathF.Max(d1, d2)), a, b, c, (byte)Math.Clamp(grey * 255f, 0f, 255f)));
                }
            }
        }
        faces.Sort(static (x, y) => y.Depth.CompareTo(x.Depth));
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = false, Style = SKPaintStyle.Fill };
        canvas.Clear(SKColors.Black);
        foreach (var face in faces)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(face.A);
            builder.LineTo(face.B);
            builder.LineTo(face.C);
            builder.Close();
            using var path = builder.Detach();
            paint.Color = new SKColor(face.Grey, face.Grey, face.Grey);
            canvas.DrawPath(path, paint);
        }
        return bitmap;
    }

    /// <summary>
    /// The sky, the city and the neighbours' roofs beyond the walls stand in shell nodes named "...View": a plan of
    /// the room leaves them out, or their edges cross the sheet as stray lines.
    /// </summary>
    static bool OutsideTheRoom(GameObject? node)
    {
        for (; node is not null; node = node.Parent)
            if (node.Name.EndsWith("View", StringComparison.Ordinal)) return true;
        return false;
    }

    static bool Project(Vector3 p, Matrix4x4 viewProjection, out SKPoint screen, out float depth)
    {
        var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
        screen = default;
        depth = clip.W;
        if (clip.W <= 0.05f) return false;
        screen = new SKPoint((clip.X / clip.W * 0.5f + 0.5f) * Width, (0.5f - clip.Y / clip.W * 0.5f) * Height);
        return true;
    }

    /// <summary>Blueprint paper with the picture's edges in white: a Sobel filter over its brightness.</summary>
    static SKBitmap Trace(SKBitmap shot, int box)
    {
        int w = shot.Width, h = shot.Height;
        var light = new float[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = shot.GetPixel(x, y);
                light[y * w + x] = (0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue) / 255f;
            }
        var plan = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var paperTop = new Vector3(0x22, 0x52, 0x9C);
        var paperBottom = new Vector3(0x16, 0x37, 0x72);
        for (var y = 0; y < h; y++)
        {
            var paper = Vector3.Lerp(paperTop, paperBottom, y / (float)(h - 1));
            for (var x = 0; x < w; x++)
            {
                var ink = Grid(x, y, w, h, box);
                // The title box is a label stuck on the sheet: the drawing does not run through it.
                var underLabel = x > w - FrameInset - box && y > h - FrameInset - TitleBoxHeight;
                if (!underLabel && x > 0 && y > 0 && x < w - 1 && y < h - 1)
                {
                    float L(int dx, int dy) => light[(y + dy) * w + x + dx];
                    var gx = L(1, -1) + 2 * L(1, 0) + L(1, 1) - L(-1, -1) - 2 * L(-1, 0) - L(-1, 1);
                    var gy = L(-1, 1) + 2 * L(0, 1) + L(1, 1) - L(-1, -1) - 2 * L(0, -1) - L(1, -1);
                    var edge = Math.Clamp((MathF.Sqrt(gx * gx + gy * gy) - EdgeFloor) * EdgeGain, 0f, 1f);
                    ink = MathF.Max(ink, edge * 0.95f);
                }
                var c = Vector3.Lerp(paper, new Vector3(0xF4, 0xF8, 0xFF), ink);
                plan.SetPixel(x, y, new SKColor((byte)c.X, (byte)c.Y, (byte)c.Z));
            }
        }
        return plan;
    }

    /// <summary>
    /// Letters the title box in the sheet's lower right corner, where a drawn plan keeps it: the room's name, and
    /// who drew the plan.
    /// </summary>
    static void Label(SKBitmap plan, string room, int box)
    {
        using var canvas = new SKCanvas(plan);
        using var paint = new SKPaint { Color = new SKColor(0xF4, 0xF8, 0xFF, 0xE6), IsAntialias = true };
        var right = plan.Width - FrameInset - 10 - TitleBoxPad;
        var top = plan.Height - FrameInset - TitleBoxHeight;
        Letter(canvas, paint, FontWeight.Bold, TitleLetters, room, right, top + 54f);
        Letter(canvas, paint, FontWeight.Regular, CreditLetters, PlanCredit, right, top + 114f);
    }

    /// <summary>The title box is as wide as its longer line, the room's name or the credit.</summary>
    static int TitleBoxWidth(string room)
    {
        static float Measure(FontWeight weight, float size, string text)
        {
            using var font = new SKFont(Fonts.Typeface(weight), size);
            using var shaper = new SKShaper(font.Typeface);
            return shaper.Shape(text, font).Width;
        }
        var longest = MathF.Max(Measure(FontWeight.Bold, TitleLetters, room), Measure(FontWeight.Regular, CreditLetters, PlanCredit));
        return 10 + (int)MathF.Ceiling(longest) + 2 * TitleBoxPad;
    }

    static void Letter(SKCanvas canvas, SKPaint paint, FontWeight weight, float size, string text, float right, float baseline)
    {
        using var font = new SKFont(Fonts.Typeface(weight), size);
        using var shaper = new SKShaper(font.Typeface);
        canvas.DrawShapedText(shaper, text, right, baseline, SKTextAlign.Right, font, paint);
    }

    /// <summary>How much white the drafting sheet puts at a pixel: fine and bold grid lines, a double frame and a title box.</summary>
    static float Grid(int x, int y, int w, int h, int box)
    {
        var ink = 0f;
        if (x % GridStep == 0 || y % GridStep == 0) ink = 0.1f;
        if (x % (GridStep * GridMajor) == 0 || y % (GridStep * GridMajor) == 0) ink = 0.2f;
        bool Line(int v, int at, int width) => v >= at && v < at + width;
        bool Box(int left, int top, int right, int bottom, int width) =>
            (x >= left && x <= right && (Line(y, top, width) || Line(y, bottom - width, width)))
            || (y >= top && y <= bottom && (Line(x, left, width) || Line(x, right - width, width)));
        if (Box(FrameInset, FrameInset, w - FrameInset, h - FrameInset, 4)) ink = 0.9f;
        if (Box(FrameInset + 10, FrameInset + 10, w - FrameInset - 10, h - FrameInset - 10, 2)) ink = 0.7f;
        if (Box(w - FrameInset - box, h - FrameInset - TitleBoxHeight, w - FrameInset - 10, h - FrameInset - 10, 2)) ink = 0.7f;
        if (y == h - FrameInset - TitleRule && x > w - FrameInset - box && x < w - FrameInset - 10) ink = 0.6f;
        return ink;
    }
}
