/*
 * Turns its object by one fixed step per frame until the stop flag is set. The console commands
 * set or clear that flag, or place the object directly.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.Services.DevConsole;

namespace Vantor.Services.Overlay;

/// <summary>A demonstration of console commands: an object that turns a degree about each axis every frame until stopped.</summary>
public sealed class RotateCube : Component
{
    const float DegreesPerFrame = 1f;

#pragma warning disable IDE1006
    public bool stop;
#pragma warning restore IDE1006

    protected override void Update(float deltaTime)
    {
        if (stop) return;
        var step = DegreesPerFrame * MathF.PI / 180f;
        // The step ignores deltaTime, so the speed follows the frame rate: 1 degree is about
        // 0.01745 radians, giving 60 degrees a second at 60 frames.
        Transform.LocalRotation *= Quaternion.CreateFromYawPitchRoll(step, step, step);
    }

    [TerminalCommand("stop-cube", "stops the cube from rotating")]
    public void StopCube() => stop = true;

    [TerminalCommand("rotate-cube", "rotates the cube")]
    public void Rotate() => stop = false;

    [TerminalCommand("move-cube", "move-cube(x,y,z) Moves the cube")]
    public void Move(float x, float y, float z) => Transform.Position = new Vector3(x, y, z);
}
