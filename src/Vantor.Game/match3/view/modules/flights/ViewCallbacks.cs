using Vantor.Engine;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The one promise every module view keeps: a completion is called exactly once, in a later frame, also when
/// there is nothing to show or an effect is missing, so the board never waits for ever.
/// </summary>
public static class ViewCallbacks
{
    /// <summary>Later in the world of the board that <paramref name="layer"/> belongs to.</summary>
    public static void Later(IBoardLayer? layer, Action? callback) => Later(layer?.Grid.GameObject, callback);

    public static void Later(GameObject? anchor, Action? callback)
    {
        if (callback == null) return;
        var world = anchor is { IsDestroyed: false } ? anchor.World : World.Current;
        if (world != null) world.Later(callback);
        else callback();
    }
}
