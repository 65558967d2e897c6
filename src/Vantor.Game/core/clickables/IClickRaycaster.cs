using System.Numerics;
using Vantor.Engine;

namespace Assets.Scripts.Vantor.Utilities;

/// <summary>What tap detection asks of the scene: is a point over the UI, and what a ray from the camera through it hits.</summary>
public interface IClickRaycaster
{
    /// <summary>Whether a UI element is under this screen point.</summary>
    bool IsOverUI(Vector2 screen);

    /// <summary>The mask of the named layers; -1 stands for all layers.</summary>
    int LayerMask(IReadOnlyList<string> layerNames);

    /// <summary>The nearest object whose 3D collider the ray through the point hits, within the mask's layers.</summary>
    GameObject? Raycast3D(Camera? camera, Vector2 screen, int mask);

    /// <summary>The first object whose 2D collider lies under the point, within the mask's layers.</summary>
    GameObject? Raycast2D(Camera? camera, Vector2 screen, int mask);
}
