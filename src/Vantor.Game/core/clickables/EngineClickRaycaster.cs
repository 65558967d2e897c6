using System.Numerics;
using Vantor.Engine;

namespace Assets.Scripts.Vantor.Utilities;

/// <summary>Tap detection over the engine's UI hit test and scene ray casts.</summary>
public sealed class EngineClickRaycaster(World world) : IClickRaycaster
{
    public World World { get; } = world;

    public bool IsOverUI(Vector2 screen) => EventSystem.For(World).IsOverUI(screen);

    public int LayerMask(IReadOnlyList<string> layerNames) => ClickableHandleSystem.AllLayers;

    public GameObject? Raycast3D(Component? camera, Vector2 screen, int mask) => null;

    public GameObject? Raycast2D(Component? camera, Vector2 screen, int mask) => null;
}
