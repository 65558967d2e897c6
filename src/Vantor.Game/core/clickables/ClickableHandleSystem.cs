using System.Numerics;
using Vantor.Engine;

namespace Assets.Scripts.Vantor.Utilities;

/// <summary>
/// The registered tappable objects of one kind (2D or 3D) and the distinct layer masks they use; turns the primary
/// pointer's presses and releases into their events.
/// </summary>
public class ClickableHandleSystem
{
    public const int AllLayers = -1;

    public readonly List<ClickableObject> clickableObjects = [];
    public readonly List<int> masks = [];
    public readonly Dictionary<int, int> masksObjectCount = [];
    public Camera? camera;
    internal IClickRaycaster? raycaster;
    readonly List<ClickableObject> _hits = [];
    ClickableObject[] _snapshot = new ClickableObject[16];

    public void Add(ClickableObject obj)
    {
        clickableObjects.Add(obj);
        var mask = MaskOf(obj);
        obj._registeredMask = mask;
        if (masksObjectCount.TryGetValue(mask, out var count)) masksObjectCount[mask] = count + 1;
        else
        {
            masksObjectCount[mask] = 1;
            masks.Add(mask);
        }
    }

    /// <summary>Takes the object out and uncounts the mask it was counted under; false when it was not here.</summary>
    public bool Remove(ClickableObject obj)
    {
        if (!clickableObjects.Remove(obj)) return false;
        // The mask it was counted under, even if its layer list changed since: another object's mask must not go.
        var mask = obj._registeredMask;
        if (!masksObjectCount.TryGetValue(mask, out var count)) return true;
        if (count - 1 <= 0)
        {
            masksObjectCount.Remove(mask);
            masks.Remove(mask);
        }
        else masksObjectCount[mask] = count - 1;
        return true;
    }

    int MaskOf(ClickableObject obj) =>
        obj.maskLayers is { Count: > 0 } layers && raycaster is not null ? raycaster.LayerMask(layers) : AllLayers;

    /// <summary>A press: every object under the point is down and pressed, once per mask that finds it.</summary>
    public void HandlePress(Vector2 screen)
    {
        var hits = GetHitObjects(screen);
        var count = Snapshot(hits);
        for (var i = 0; i < count; i++)
        {
            _snapshot[i].Press();
            _snapshot[i] = null!;
        }
    }

    /// <summary>A release: what is down under the point is released and clicked; everything else still down is released.</summary>
    public void HandleRelease(Vector2 screen)
    {
        var hits = GetHitObjects(screen);
        var count = Snapshot(hits);
        for (var i = 0; i < count; i++)
        {
            var obj = _snapshot[i];
            _snapshot[i] = null!;
            if (obj._isDown) obj.Release(click: true);
        }
        // Handlers may add or remove objects, so the walk is over a copy.
        count = Snapshot(clickableObjects);
        for (var i = 0; i < count; i++)
        {
            var obj = _snapshot[i];
            _snapshot[i] = null!;
            if (obj._isDown) obj.Release(click: false);
        }
    }

    int Snapshot(List<ClickableObject> list)
    {
        if (_snapshot.Length < list.Count) _snapshot = new ClickableObject[Math.Max(list.Count, _snapshot.Length * 2)];
        list.CopyTo(_snapshot);
        return list.Count;
    }

    /// <summary>The objects under the point, one entry per mask that finds each; none when the point is over the UI.</summary>
    public virtual List<ClickableObject> GetHitObjects(Vector2 screen)
    {
        _hits.Clear();
        return _hits;
    }

    /// <summary>Collects each mask's hit; the caller says how one mask is cast.</summary>
    protected List<ClickableObject> Collect(Vector2 screen, Func<Vector2, int, GameObject?> cast)
    {
        _hits.Clear();
        if (raycaster is null || raycaster.IsOverUI(screen)) return _hits;
        foreach (var mask in masks)
            if (cast(screen, mask)?.GetComponent<ClickableObject>() is { } hit) _hits.Add(hit);
        return _hits;
    }
}

/// <summary>Tap detection for objects with 3D colliders.</summary>
public sealed class ClickableHandleSystem3D : ClickableHandleSystem
{
    Func<Vector2, int, GameObject?>? _cast;

    public override List<ClickableObject> GetHitObjects(Vector2 screen) => Collect(screen, _cast ??= Cast);

    // A masked cast that misses is tried again on every layer.
    GameObject? Cast(Vector2 screen, int mask)
    {
        var hit = mask == AllLayers ? null : raycaster!.Raycast3D(camera, screen, mask);
        return hit ?? raycaster!.Raycast3D(camera, screen, AllLayers);
    }
}

/// <summary>Tap detection for objects with 2D colliders.</summary>
public sealed class ClickableHandleSystem2D : ClickableHandleSystem
{
    Func<Vector2, int, GameObject?>? _cast;

    public override List<ClickableObject> GetHitObjects(Vector2 screen) => Collect(screen, _cast ??= Cast);

    GameObject? Cast(Vector2 screen, int mask) => raycaster!.Raycast2D(camera, screen, mask);
}
