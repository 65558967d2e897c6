/*
 * Plays a cannon shot in stages that share the cell list, the callback and the two effect fields.
 * Fire stores its arguments and plays the muzzle effect; when that clears, ShotStep sends the ball
 * and reports each cell through the callback. ShowFireEnd then holds the ball where it is, and
 * FireComplete releases it. The stages rely on that order, since ShowFireEnd and FireComplete act
 * on the ball ShotStep created.
 */
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The view of a cannon: it points along its firing direction and, once a turn, plays its shot and sends a ball
/// hopping from cell to cell, reporting each cell as the ball reaches it, then holds at the last for 0.2 s.
/// </summary>
public sealed class CannonModuleView : ObjectModuleView, ICannonModuleView
{
    public const string FireEffect = "cannon-fire-animation";
    public const string BallEffect = "cannon-ball";
    public const float SecondsPerCell = 0.03f;
    public const float EndHold = 0.2f;

    CannonView? _cannonView;
    readonly Direction _direction;
    List<Cell> cells = [];
    Action? _onOneCellPassed;
    Effect? cannonFireAnimation;
    Effect? cannonBallEffect;
    /// <summary>
    /// One stored delegate serves both the subscription and its removal, as well as the path
    /// without an effect.
    /// </summary>
    readonly Action _onShot;

    public CannonModuleView(BaseModule module) : base(module)
    {
        // The cast throws for any module that is not a CannonModule.
        _direction = ((CannonModule)module).direction;
        _onShot = ShotStep;
    }

    public Direction Direction => _direction;
    public CannonView? CannonView => _cannonView;

    /// <summary>Degrees about z that turn the left-pointing art toward <paramref name="direction"/>; null leaves it.</summary>
    public static float? AngleOf(Direction direction) => direction switch
    {
        Direction.Top => -90f,
        Direction.Left => 0f,
        Direction.Bottom => 90f,
        Direction.Right => 180f,
        _ => null,
    };

    public override void SetSceneObject(GameObject sceneObject)
    {
        _cannonView = sceneObject.GetComponent<CannonView>();
        if (AngleOf(_direction) is { } angle) sceneObject.Transform.LocalAngle = angle;
    }

    public void Fire(List<Cell> cells, Action onOneCellPassed)
    {
        // The list is kept by reference and read only when ShotStep runs, so changing it before
        // then changes the ball's path.
        this.cells = cells;
        _onOneCellPassed = onOneCellPassed;
        var layer = Layer;
        cannonFireAnimation = layer != null && _cannonView != null ? layer.PlayEffect(_cannonView.Transform.Position, FireEffect) : null;
        if (cannonFireAnimation == null)
        {
            // With no muzzle effect to wait for, the shot still goes on, so the cells are reported
            // all the same.
            ViewCallbacks.Later(layer, _onShot);
            return;
        }
        cannonFireAnimation.Transform.LocalRotation = _cannonView!.Transform.Rotation;
        cannonFireAnimation.OnClear += _onShot;
    }

    void ShotStep()
    {
        var layer = Layer;
        if (cannonFireAnimation != null)
        {
            // Unsubscribed before the release, so a later OnClear of this effect cannot start the
            // shot again.
            cannonFireAnimation.OnClear -= _onShot;
            layer?.ReleaseEffect(cannonFireAnimation);
            cannonFireAnimation = null;
        }
        var world = _cannonView?.World ?? World.Current;
        if (layer == null || world == null)
        {
            // Without a layer or world nothing can be timed, so the callback runs at once, once
            // per cell, and a caller counting cells still gets its full count.
            for (var i = 0; i < cells.Count; i++) _onOneCellPassed?.Invoke();
            return;
        }
        var origin = _cannonView != null ? _cannonView.Transform.Position : layer.CellToWorld(Point.None);
        cannonBallEffect = layer.PlayEffect(origin, BallEffect);
        for (var i = 0; i < cells.Count; i++)
        {
            var target = layer.CellToWorld(cells[i].position);
            // The delays chain the hops: for i = 2 the move starts at 0.06 s and lands at 0.09 s.
            // The branch without a ball waits (i + 1) * 0.03, also 0.09 s, so both report at the
            // same pace.
            if (cannonBallEffect is { } ball)
                ball.Transform.MoveTo(target, SecondsPerCell).SetEase(Ease.Linear).SetDelay(i * SecondsPerCell).OnComplete(OnCellPassed);
            else
                world.Tweens.DelayedCall((i + 1) * SecondsPerCell, ViewCallbacks.Guard(layer, OnCellPassed));
        }
    }

    void OnCellPassed() => _onOneCellPassed?.Invoke();

    public void ShowFireEnd(Action onFireComplete)
    {
        if (cannonBallEffect is { } ball)
            ball.Transform.MoveTo(ball.Transform.Position, EndHold).OnComplete(onFireComplete);
        else if ((_cannonView?.World ?? World.Current) is { } world)
            world.Tweens.DelayedCall(EndHold, ViewCallbacks.Guard(Layer, onFireComplete));
        else onFireComplete();
    }

    public void FireComplete()
    {
        if (cannonBallEffect != null) Layer?.ReleaseEffect(cannonBallEffect);
        // Forgetting the ball makes a second call do nothing.
        cannonBallEffect = null;
    }

    public override void Clear(Action? onFinished) => ViewCallbacks.Later(Layer, onFinished);
}
