using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Pictures of one model rendered from the model itself, for a chooser's thumbnails and a finished room's photo:
/// seen from the front and a little above and to the side, framed to fill the picture, on a clear background.
/// </summary>
public static class Thumbnails
{
    const float FieldOfView = 30f;
    static readonly Vector3 ViewFrom = Vector3.Normalize(new Vector3(0.55f, 0.45f, 1f));

    /// <summary>A sprite of <paramref name="model"/> (hidden or not), <paramref name="size"/> pixels square.</summary>
    public static Sprite Render(GameObject model, int size, Color? background = null)
    {
        var pose = Framing(model);
        var texture = SceneCaptures.For(model.World).Capture(model.World, pose, size, size, model, background ?? Color.Clear);
        return new Sprite(model.Name + "-thumbnail", texture, new Rect(0, 0, size, size), 1f);
    }

    /// <summary>The pose from which the model fills a square picture, looking along its own front (+z) turned a little.</summary>
    public static CameraPose Framing(GameObject model)
    {
        if (!ModelBounds.TryWorld(model, out var min, out var max)) { min = model.Transform.Position - Vector3.One * 0.5f; max = min + Vector3.One; }
        var center = (min + max) * 0.5f;
        var radius = MathF.Max(0.05f, (max - min).Length() * 0.5f);
        var distance = radius / MathF.Sin(FieldOfView * MathF.PI / 360f);
        var direction = Vector3.Normalize(Vector3.TransformNormal(ViewFrom, Matrix4x4.CreateFromQuaternion(model.Transform.Rotation)));
        return CameraPose.LookAt(center + direction * distance, center, FieldOfView);
    }
}
