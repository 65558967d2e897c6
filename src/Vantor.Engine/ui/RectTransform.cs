using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// The rectangle of a UI object, placed in its parent's rectangle by anchors (fractions of the parent, y up),
/// a pivot (fraction of itself), an anchored position (pivot from the anchors' reference point) and a size delta
/// (size beyond the anchors' span). Units are logical pixels of the 1920x1080 screen. The object's
/// <see cref="Engine.Transform"/> scale and rotation apply about the pivot, for this object and its children.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100, 100);

    Rect _rect;
    Matrix3x2 _matrix = Matrix3x2.Identity;
    int _cachedVersion = -1;
    int _cachedScreenVersion = -1;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            _sizeDelta = offsetMax - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            Changed();
        }
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            _sizeDelta = value - offsetMin;
            _anchoredPosition = offsetMin + _sizeDelta * _pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in canvas pixels (before any scale or rotation of this object or above).</summary>
    public Rect Rect { get { Refresh(); return _rect; } }

    /// <summary>The size of <see cref="Rect"/>.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Canvas pixels of this object's rectangle to canvas pixels after every scale and rotation above.</summary>
    public Matrix3x2 Matrix { get { Refresh(); return _matrix; } }

    /// <summary>The parent's rect transform, or null at a canvas root.</summary>
    public RectTransform? ParentRect => GameObject.Parent?.GetComponent<RectTransform>();

    /// <summary>The canvas this object draws on (the nearest one above, itself included).</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The rectangle on the logical screen (the bounds of its four corners), where a click lands on it.</summary>
    public Rect ScreenRect => ScreenQuad.Bounds;

    public Quad ScreenQuad
    {
        get
        {
            var toScreen = Canvas?.CanvasToScreen ?? Matrix3x2.Identity;
            return Quad.FromRect(Rect).Transform(Matrix * toScreen);
        }
    }

    /// <summary>The middle of the rectangle on the logical screen.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(Rect.Center, Matrix * (Canvas?.CanvasToScreen ?? Matrix3x2.Identity));

    /// <summary>Fills the parent with the given insets (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2(left, bottom) + _sizeDelta * _pivot;
        Changed();
        return this;
    }

    /// <summary>Anchors at one point of the parent (a fraction, y up) with a fixed size and position.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        _anchorMin = _anchorMax = anchor;
        _sizeDelta = size;
        _anchoredPosition = position;
        if (pivot is { } p) _pivot = p;
        Changed();
        return this;
    }

    /// <summary>Turns a point on the logical screen into this rectangle's canvas pixels; false when it cannot.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        var m = Matrix * (Canvas?.CanvasToScreen ?? Matrix3x2.Identity);
        if (!Matrix3x2.Invert(m, out var inv)) { local = default; return false; }
        local = Vector2.Transform(screen, inv);
        return true;
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Changed();
    }

    /// <summary>Marks this rectangle and all below it for recomputing.</summary>
    void Changed()
    {
        if (GameObject is not null) Transform.Touch();
        else _cachedVersion = -1;
    }

    void Refresh()
    {
        var version = Transform.Version;
        if (version == _cachedVersion && _cachedScreenVersion == Canvas.ScreenVersion) return;
        var parent = ParentRect;
        if (parent is null)
        {
            // A canvas root: the whole screen, or for a world canvas its own size about its pivot.
            var canvas = GetComponent<Canvas>();
            if (canvas is { RenderMode: not CanvasRenderMode.World })
                _rect = new Rect(0, 0, Canvas.ScreenSize.X, Canvas.ScreenSize.Y);
            else
                _rect = new Rect(-_pivot.X * _sizeDelta.X + _anchoredPosition.X, -_pivot.Y * _sizeDelta.Y + _anchoredPosition.Y, _sizeDelta.X, _sizeDelta.Y);
            _matrix = Matrix3x2.Identity;
        }
        else
        {
            var p = parent.Rect;
            var aMin = new Vector2(p.X + p.Width * _anchorMin.X, p.Y + p.Height * _anchorMin.Y);
            var aMax = new Vector2(p.X + p.Width * _anchorMax.X, p.Y + p.Height * _anchorMax.Y);
            // Insets larger than the parent leave nothing, rather than a rectangle turned inside out.
            var size = Vector2.Max(Vector2.Zero, aMax - aMin + _sizeDelta);
            var pivotPoint = aMin + (aMax - aMin) * _pivot + _anchoredPosition;
            _rect = new Rect(pivotPoint.X - size.X * _pivot.X, pivotPoint.Y - size.Y * _pivot.Y, size.X, size.Y);
            _matrix = LocalTurn(pivotPoint) * parent.Matrix;
        }
        _cachedVersion = version;
        _cachedScreenVersion = Canvas.ScreenVersion;
    }

    Matrix3x2 LocalTurn(Vector2 pivotPoint)
    {
        var scale = Transform.LocalScale;
        var angle = Transform.LocalAngle;
        if (scale.X == 1f && scale.Y == 1f && angle == 0f) return Matrix3x2.Identity;
        return Matrix3x2.CreateTranslation(-pivotPoint) * Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(angle * MathF.PI / 180f) * Matrix3x2.CreateTranslation(pivotPoint);
    }
}
