using System.Numerics;
using Vantor.Engine;

namespace Assets.Scripts.Vantor.Utilities;

/// <summary>Makes the camera on its object the one taps are cast from; on narrow screens (4:3) it moves to fit.</summary>
public class ClickableCamera : Component
{
    const float NarrowAspect = 1.5f;

    public Vector3 _aspectRatioOffsetFor3x4 = new(-21.4f, 8.47f, 20.75f);

    protected override void Awake()
    {
        ClickableObjectSystem.For(World).SetCamera(GetComponent<Camera>(), true, true);
        var screen = Canvas.ScreenSize;
        if (screen.X / screen.Y < NarrowAspect) Transform.LocalPosition = _aspectRatioOffsetFor3x4;
    }
}
