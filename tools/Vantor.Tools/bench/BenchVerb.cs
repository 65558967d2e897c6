/*
 * Reads the options and runs the benchmarks one after another, printing figures as they come. Game
 * and Bare are the pair to compare: they lay the same pictures out in the same grid, one through
 * the engine's world and renderer, the other through direct raylib calls. Each closes its window
 * before it returns, so the next can open its own. The room, board, level, save and model figures
 * come from other classes that Run calls in turn.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vantor.Core.AssetStreaming;
using Vantor.Desktop;
using Vantor.Engine;
using Vantor.Tools.Tour;

namespace Vantor.Tools.Bench;

/// <summary>
/// Frame time (median, p99), update time, bytes allocated a frame and peak memory of the real window drawing a
/// screen at rest with N sprites over a backdrop, beside a bare raylib loop that draws as many, the tutorial
/// room at rest and while it animates, the save, and the board model's resolved moves a second. Runs under a
/// private Xvfb when there is no display. Figures are printed, never judged.
/// </summary>
[Verb("bench", "time the real window with N sprites beside a bare raylib loop: bench [--sprites N] [--frames N] [--size WxH] [--rooms] [--board]")]
sealed class BenchVerb : IVerb
{
    const int WarmUpFrames = 60;

    /// <summary>
    /// Returns 0 when the benchmarks have run and 2 for an unknown option. Options are handled left
    /// to right, and --board and --rooms run and return as soon as they are met, so --frames and
    /// --size affect the board only when they stand before --board.
    /// </summary>
    public int Run(string[] args)
    {
        int sprites = 243, frames = 600, width = 1280, height = 720;
        for (var i = 0; i < args.Length; i++)
        {
            // Takes the value after the current option and moves i onto it, so the loop does not
            // read the value as an option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--sprites": sprites = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--frames": frames = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--size": (width, height) = DesktopOptions.ParseSize(Next()); break;
                case "--board":
                    // The board alone, in the real window, for comparing one change of the board's drawing.
                    {
                        using var board = PrivateDisplay.Ensure();
                        BoardBench.Run(ContentFolder.Find(), frames, width, height);
                        return 0;
                    }
                case "--rooms":
                    // The room changes alone: headless, no display needed.
                    RoomChangeBench.Run(ContentFolder.Find());
                    return 0;
                default: Console.Error.WriteLine($"bench: unknown option '{args[i]}'"); return 2;
            }
        }
        // Held until Run returns, since the benchmarks that open windows need the display.
        using var display = PrivateDisplay.Ensure();
        var content = ContentFolder.Find();
        Console.WriteLine($"bench: {sprites} sprites over a backdrop, {frames} frames at {width}x{height}, display {display.Display}");
        // First, while nothing is warm: the start-up is measured as a player meets it.
        BenchHome.Run(content, frames, width, height);
        Game(content, sprites, frames, width, height);
        Bare(content, sprites, frames, width, height);
        BenchRoom.Run(content, frames, width, height);
        BoardBench.Run(content, frames, width, height);
        LevelRunBench.Run(content);
        RoomChangeBench.Run(content);
        Vantor.Tools.Soak.SaveBench.Run();
        ModelBench.Run();
        // The peak covers the whole process, so it reflects the heaviest benchmark and not the
        // last one.
        Console.WriteLine($"  peak memory        {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0} MB (whole process)");
        return 0;
    }

    /// <summary>
    /// Times the engine's own path: sprites are objects in a World and frames go through
    /// DesktopHost. Nothing moves, so the figures are those of a screen at rest.
    /// </summary>
    static void Game(string content, int sprites, int frames, int width, int height)
    {
        var world = new World(new ManualClocks(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        using var host = DesktopHost.Open(world, width, height, content);
        var backdrop = new GameObject("backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = BenchSprites.AsSprite("backdrop", BenchSprites.Backdrop(content));
        // Below the tiles' sorting order, so the backdrop is drawn behind them.
        backdrop.SortingOrder = -1;
        var tile = BenchSprites.AsSprite("tile", BenchSprites.Tile());
        // Picks a grid close to 16:9. For 243 sprites the root of 432 is 20.8, so 21 columns; the
        // last row index is 242 / 21 = 11, giving 12 rows with the last one part filled. The Max
        // calls below keep a single row from dividing by zero.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(sprites * 16f / 9f));
        for (var i = 0; i < sprites; i++)
        {
            var o = new GameObject("sprite " + i);
            // Spread over the screen in world units (the screen is 19.2 by 10.8).
            o.Transform.LocalPosition = new Vector3(-9.2f + 18.4f * (i % columns) / Math.Max(1, columns - 1),
                -5f + 10f * (i / columns) / Math.Max(1, (sprites - 1) / columns), 0);
            o.AddComponent<SpriteRenderer>().Sprite = tile;
        }

        // Run before the counters start, so first-use costs stay out of the sample.
        for (var i = 0; i < WarmUpFrames; i++) host.Frame();
        var frame = new FrameStats(frames);
        var update = new FrameStats(frames);
        var watch = Stopwatch.StartNew();
        // Read after the FrameStats objects are made, so creating them is not counted. The count
        // covers all threads of the process, not just this loop's.
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < frames; i++)
        {
            var start = watch.Elapsed.TotalSeconds;
            host.PollInput();
            host.Frame();
            frame.Add(watch.Elapsed.TotalSeconds - start);
            // The host's own figure for the update step, a part of the frame time added above.
            update.Add(host.LastStepSeconds);
        }
        var perFrame = (GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore) / (double)frames;
        Console.WriteLine($"  game frame         {frame}   ({host.Scene.LastDrawableCount} drawables)");
        Console.WriteLine($"  game update        {update}");
        Console.WriteLine($"  game allocations   {perFrame:0} bytes a frame at rest");
    }

    /// <summary>
    /// Draws the same scene with raylib alone, as the floor to hold the game's frame time against.
    /// </summary>
    static void Bare(string content, int sprites, int frames, int width, int height)
    {
        // Set before InitWindow, whose information lines would otherwise land among the figures.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Plinthora bench");
        try
        {
            using var backdropPixels = BenchSprites.Backdrop(content);
            using var tilePixels = BenchSprites.Tile();
            var backdrop = Upload(backdropPixels);
            var tile = Upload(tilePixels);
            var white = new Raylib_cs.Color(255, 255, 255, 255);
            // The tighter side sets the scale, so the 16:9 picture keeps its shape; at 1280x720 it
            // is 0.667 and a tile is drawn 42.7 pixels wide.
            var scale = MathF.Min(width / 1920f, height / 1080f);
            var size = BenchSprites.TilePixels / 2f * scale;
            var columns = (int)MathF.Ceiling(MathF.Sqrt(sprites * 16f / 9f));
            var rows = Math.Max(1, (sprites - 1) / columns);
            var stats = new FrameStats(frames);
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < WarmUpFrames + frames; i++)
            {
                var start = watch.Elapsed.TotalSeconds;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
                // Matches the premultiplied pixels that Upload makes; ordinary alpha blending
                // would apply alpha twice and darken the tile's edge.
                Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                Raylib.DrawTexturePro(backdrop, new(0, 0, backdrop.Width, backdrop.Height), new(0, 0, 1920 * scale, 1080 * scale), Vector2.Zero, 0, white);
                for (var s = 0; s < sprites; s++)
                {
                    // The game's grid in pixels: 100 to a world unit, measured from the top left
                    // with y down. World (-9.2, -5) becomes (0.4, 10.4) units, which is (26.7,
                    // 693.3) at 1280x720.
                    var x = (0.4f + 18.4f * (s % columns) / Math.Max(1, columns - 1)) * 100 * scale;
                    var y = (10.4f - 10f * (s / columns) / rows) * 100 * scale;
                    Raylib.DrawTexturePro(tile, new(0, 0, tile.Width, tile.Height), new(x - size / 2, y - size / 2, size, size), Vector2.Zero, 0, white);
                }
                Raylib.EndBlendMode();
                Raylib.EndDrawing();
                // Warm-up passes draw in full but are not recorded. The time includes EndDrawing,
                // which swaps the buffers and polls input, as the game loop's sample includes
                // PollInput.
                if (i >= WarmUpFrames) stats.Add(watch.Elapsed.TotalSeconds - start);
            }
            Console.WriteLine($"  bare raylib frame  {stats}");
            // Textures belong to the window's graphics context, so they are released before
            // CloseWindow.
            Raylib.UnloadTexture(backdrop);
            Raylib.UnloadTexture(tile);
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>
    /// Needs an open window, as the texture is made in its graphics context. The caller unloads the
    /// texture; the image in main memory is freed here once it has been uploaded.
    /// </summary>
    static Texture2D Upload(SkiaSharp.SKBitmap bitmap)
    {
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        var image = Raylib.LoadImageFromMemory(".png", png.ToArray());
        // Skia's pixels are premultiplied, the PNG straight: premultiply again so both loops blend alike.
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Tiles are drawn smaller than their 128 pixels, so they are filtered when scaled.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
