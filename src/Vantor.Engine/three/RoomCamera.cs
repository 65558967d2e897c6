namespace Vantor.Engine;

/// <summary>
/// The camera a 3D view is seen through: the enabled perspective camera of lowest order. A screen may keep an
/// orthographic camera for its 2D world as well; the 3D pass and 3D picking look past it.
/// </summary>
public static class RoomCamera
{
    public static Camera? Find(World world)
    {
        Camera? best = null;
        foreach (var c in world.FindObjectsOfType<Camera>())
            if (c.IsActiveAndEnabled && !c.Orthographic && (best is null || c.Order < best.Order)) best = c;
        return best;
    }
}
