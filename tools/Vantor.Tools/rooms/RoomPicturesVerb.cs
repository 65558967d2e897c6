using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Vantor.Core.AssetStreaming;
using Vantor.Desktop;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Rooms;
using Vantor.Tools.Tour;

namespace Vantor.Tools.Rooms;

/// <summary>
/// Renders a room's pictures from its real models in the lit window renderer: one thumbnail per variant into
/// content/rooms/TITLE/thumbnails, the finished room's card photo, and prints where each spot's models lie on the screen as the room camera sees
/// them (the whole percents room.json wants for X and Y).
/// </summary>
[Verb("roompictures", "render a room's variant thumbnails and measure its spots' screen places: roompictures [TITLE] [--size N]")]
sealed class RoomPicturesVerb : IVerb
{
    const int DefaultSize = 256;
    public const string PhotoFile = "photo.png";
    const int PhotoWidth = 640;
    const int PhotoHeight = 360;

    public int Run(string[] args)
    {
        var title = RoomPreview.DefaultRoom;
        var size = DefaultSize;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--size" when i + 1 < args.Length: size = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case var a when !a.StartsWith('-'): title = a; break;
                default: Console.Error.WriteLine($"roompictures: unknown option '{args[i]}'"); return 2;
            }
        }
        using var display = PrivateDisplay.Ensure();
        var content = ContentFolder.Find();
        var world = new World(new ManualClocks(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        using var host = DesktopHost.Open(world, 1280, 720, content);
        var room = RoomPreview.Show(world, content, title, 0);
        host.Frame();
        var folder = Path.Combine(RoomSceneBuilder.RoomFolder(content, title), RoomSceneBuilder.ThumbnailFolder);
        Directory.CreateDirectory(folder);
        foreach (var spot in room.Spots)
        {
            var changer = spot.Changer!;
            if (spot.Data.DecorType != DecorType.SceneCleaner)
                foreach (var model in changer.ModelVariants)
                {
                    if (model.GetComponent<ItemData>() is not { Index: > 0 }) continue;
                    var sprite = Thumbnails.Render(model, size);
                    using var data = sprite.Texture.Pixels.Encode(SKEncodedImageFormat.Png, 100);
                    using var file = File.Create(Path.Combine(folder, model.Name + ".png"));
                    data.SaveTo(file);
                }
            var (x, y) = ScreenPlace(room.Camera, changer.ModelVariants[changer.ModelVariants.Count > 1 ? 1 : 0]);
            Console.WriteLine($"[roompictures] {spot.Data.Info}: X {x}, Y {y}");
        }
        // The card photo shows the room finished.
        RoomPreview.Apply(room, RoomPreview.Mixed);
        for (var i = 0; i < 3; i++) host.Frame();
        var roomFolder = RoomSceneBuilder.RoomFolder(content, title);
        using var photo = RoomPhotos.Photo(world, room.Pose, PhotoWidth, PhotoHeight);
        RoomPhotos.Save(photo, Path.Combine(roomFolder, PhotoFile));
        Console.WriteLine($"[roompictures] thumbnails and {PhotoFile} written under {roomFolder}; run ./dev.sh content to list them");
        return 0;
    }

    /// <summary>The centre of the model's box as the camera sees it, in whole percents from the left and the bottom.</summary>
    public static (int X, int Y) ScreenPlace(Camera camera, GameObject model)
    {
        if (!ModelBounds.TryWorld(model, out var min, out var max)) return (50, 50);
        var screen = camera.WorldToScreen((min + max) * 0.5f);
        return ((int)MathF.Round(screen.X / LogicalScreen.Width * 100f), (int)MathF.Round(screen.Y / LogicalScreen.Height * 100f));
    }
}
