using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign.Rooms;

/// <summary>
/// The painted world behind a room (room.json "Backdrop"): one picture from content/textures/room on a quad that
/// stands square to the room's rest view, far beyond what the camera looks at, and larger than the view, so that
/// a camera flight, a close-up or a narrow screen still sees picture and never the bare background. It is lit by
/// nothing but itself and casts no shadow.
/// </summary>
public static class RoomBackdrop
{
    // Named like the other views of the world outside, which a plan of the room leaves out.
    public const string NodeName = "BackdropView";

    // Read once per process, as the models are: every entry into the room shares the picture.
    static readonly Dictionary<string, Texture> Pictures = [];

    /// <summary>The backdrop under <paramref name="parent"/>, placed for <paramref name="camera"/>; null when the room names none or its picture is missing.</summary>
    public static GameObject? Build(GameObject parent, RoomBackdropFile? backdrop, RoomCameraFile camera, string contentRoot)
    {
        if (backdrop is not { Texture.Length: > 0 } || Picture(contentRoot, backdrop.Texture) is not { } picture) return null;
        var (positions, uvs) = Quad(backdrop, camera, (float)picture.Width / picture.Height);
        // It faces the rest camera, turning its front (counter-clockwise) side to it.
        var normal = Vector3.Normalize(Vec(camera.Position) - Vec(camera.Target));
        var mesh = new Mesh(NodeName, positions, [normal, normal, normal, normal], uvs, null, [0, 3, 2, 0, 2, 1]);
        var material = new Material { Name = NodeName, TextureName = backdrop.Texture, Texture = picture, Emission = 1f };
        var o = new GameObject(NodeName, parent);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        renderer.Parts.Add(new MeshPart(mesh, material));
        return o;
    }

    /// <summary>
    /// The quad's corners (top left, top right, bottom right, bottom left) and their texture coordinates: centred on
    /// the rest view's line, <see cref="RoomBackdropFile.Distance"/> beyond the target, wide enough for a 16:9 view
    /// times the margin, and as tall as the picture's shape makes it (never less than the view's height times the margin).
    /// </summary>
    public static (Vector3[] Positions, Vector2[] Uvs) Quad(RoomBackdropFile backdrop, RoomCameraFile camera, float pictureAspect)
    {
        var position = Vec(camera.Position);
        var target = Vec(camera.Target);
        var forward = Vector3.Normalize(target - position);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var up = Vector3.Cross(right, forward);
        var distance = (target - position).Length() + backdrop.Distance;
        var halfHeight = distance * MathF.Tan(camera.Fov * MathF.PI / 360f) * backdrop.Margin;
        var halfWidth = MathF.Max(halfHeight * WideAspect, halfHeight * pictureAspect);
        halfHeight = halfWidth / pictureAspect;
        var center = position + forward * distance + up * (backdrop.Lift * 2f * halfHeight);
        Vector3[] positions =
        [
            center - right * halfWidth + up * halfHeight,
            center + right * halfWidth + up * halfHeight,
            center + right * halfWidth - up * halfHeight,
            center - right * halfWidth - up * halfHeight,
        ];
        return (positions, [new(0, 0), new(1, 0), new(1, 1), new(0, 1)]);
    }

    const float WideAspect = 16f / 9f;

    static Texture? Picture(string contentRoot, string name)
    {
        var path = Path.Combine(contentRoot, "textures", "room", name + ".png");
        lock (Pictures)
        {
            if (Pictures.TryGetValue(path, out var known)) return known;
            if (!File.Exists(path)) return null;
            var texture = Engine.Pictures.LoadPng(path, name);
            Pictures[path] = texture;
            return texture;
        }
    }

    static Vector3 Vec(float[] v) => v.Length >= 3 ? new Vector3(v[0], v[1], v[2]) : Vector3.Zero;
}
