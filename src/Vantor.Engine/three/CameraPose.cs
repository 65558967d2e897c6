using System.Numerics;

namespace Vantor.Engine;

/// <summary>Where a camera stands, where it looks and how wide it sees: one key of a camera flight.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>A pose at <paramref name="position"/> looking at <paramref name="target"/>, with y up.</summary>
    public static CameraPose LookAt(Vector3 position, Vector3 target, float fieldOfView)
    {
        var forward = Vector3.Normalize(target - position);
        // A camera looks along its local -z: the rotation takes -z to forward and keeps y as near to up as it can.
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, forward, Vector3.UnitY);
        Matrix4x4.Invert(view, out var world);
        return new CameraPose(position, Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(world)), fieldOfView);
    }

    public static CameraPose Of(Camera camera) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView);

    /// <summary>Puts the camera here; its object is taken to be a root, or under an unmoved parent.</summary>
    public void Apply(Camera camera)
    {
        camera.Transform.Position = Position;
        camera.Transform.LocalRotation = Rotation;
        camera.FieldOfView = FieldOfView;
    }

    public static CameraPose Lerp(in CameraPose a, in CameraPose b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        a.FieldOfView + (b.FieldOfView - a.FieldOfView) * t);
}

/// <summary>A pose to reach, how long the move there takes, with which ease, and how long to hold it.</summary>
public readonly record struct CameraKey(CameraPose Pose, float Seconds, Ease Ease = Ease.InOutSine, float Hold = 0f);
