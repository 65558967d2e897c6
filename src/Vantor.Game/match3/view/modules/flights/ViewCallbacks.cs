using Vantor.Engine;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The one promise every module view keeps: a completion is called exactly once, in a later frame, also when
/// there is nothing to show or an effect is missing, so the board never waits for ever. A completion that falls
/// due after its board view was disposed is dropped: the board it would step has ended.
/// </summary>
public static class ViewCallbacks
{
    /// <summary>Later in the world of the board that <paramref name="layer"/> belongs to.</summary>
    public static void Later(IBoardLayer? layer, Action? callback)
    {
        if (callback == null) return;
        var anchor = layer?.Grid.GameObject;
        var world = anchor is { IsDestroyed: false } ? anchor.World : World.Current;
        var guarded = Guard(layer, callback);
        if (world != null) world.Later(guarded);
        else guarded();
    }

    /// <summary>Wraps <paramref name="callback"/> so that it does nothing once the layer's board view has been disposed.</summary>
    public static Action Guard(IBoardLayer? layer, Action callback)
    {
        if (layer?.Stack is not { } stack) return callback;
        var generation = stack.Generation;
        return () =>
        {
            if (stack.Generation == generation) callback();
        };
    }
}
