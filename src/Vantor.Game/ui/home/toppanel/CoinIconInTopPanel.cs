using System.Numerics;
using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>The top panel's coins, with the point inside the icon where flying coins land.</summary>
public sealed class CoinIconInTopPanel : CounterInTopPanel
{
    public RectTransform? _gatherPoint;

    /// <summary>The icon's own local position, its gather point's and the gather point's parent's, added up.</summary>
    public Vector2 GetGatherPos()
    {
        var sum = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        if (_gatherPoint is null) return sum;
        sum += new Vector2(_gatherPoint.Transform.LocalPosition.X, _gatherPoint.Transform.LocalPosition.Y);
        if (_gatherPoint.GameObject.Parent is { } parent) sum += new Vector2(parent.Transform.LocalPosition.X, parent.Transform.LocalPosition.Y);
        return sum;
    }

    /// <summary>The gather point on the screen, for flights that start elsewhere.</summary>
    public Vector2 GatherScreenPoint => _gatherPoint?.ScreenCenter ?? RectTransform?.ScreenCenter ?? Vector2.Zero;
}
