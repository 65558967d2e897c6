using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// Draws a 3D view into a picture: what a camera at <c>pose</c> sees, or only <c>subject</c> and its children
/// (for a thumbnail, whatever its active flags). The desktop host installs its lit, shadowed renderer; until it
/// does, the world uses <see cref="SoftwareCapture3D"/>, so headless runs make the same pictures, only plainer.
/// </summary>
public interface ISceneCapture3D
{
    Texture Capture(World world, CameraPose pose, int width, int height, GameObject? subject, Color background);
}

/// <summary>Which <see cref="ISceneCapture3D"/> a world draws its pictures with.</summary>
public static class SceneCaptures
{
    static readonly ConditionalWeakTable<World, ISceneCapture3D> Installed = new();
    static readonly SoftwareCapture3D Software = new();

    public static ISceneCapture3D For(World world) => Installed.TryGetValue(world, out var c) ? c : Software;

    public static void Install(World world, ISceneCapture3D capture) => Installed.AddOrUpdate(world, capture);
}
