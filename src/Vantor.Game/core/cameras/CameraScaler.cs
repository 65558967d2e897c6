using System.Numerics;
using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.Cameras;

/// <summary>Keeps an orthographic camera at the size at which the design resolution fits the screen.</summary>
public class CameraScaler : Component
{
    const float ResizeTolerance = 0.00001f;

    public float _pixelsPerUnit = 100f;
    public Vector2 targetResolution = new(1920, 1080);
    Camera? _camera;
    Vector2 _winSize;

    public Vector2 WinSize => _winSize;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        if (_camera is null)
        {
            EngineLog.Warning("No camera for pixel perfect cam to use");
            return;
        }
        _camera.Orthographic = true;
        Resize();
    }

    protected override void Update(float deltaTime)
    {
        if (_camera is null) return;
        var screen = Canvas.ScreenSize;
        if (MathF.Abs(screen.X - _winSize.X) > ResizeTolerance || MathF.Abs(screen.Y - _winSize.Y) > ResizeTolerance) Resize();
    }

    /// <summary>The design width always fits: a portrait screen shows more height.</summary>
    void Resize()
    {
        var screen = Canvas.ScreenSize;
        var scale = MathF.Min(screen.X / targetResolution.X, screen.Y / targetResolution.Y);
        _camera!.OrthographicSize = screen.Y * 0.5f / scale / _pixelsPerUnit;
        _winSize = screen;
    }
}
