using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// The root of a piece of UI, drawn as one unit in the sorting order. An overlay canvas covers the logical screen
/// and draws over the world; a camera canvas covers the screen too but sorts among world things by its order;
/// a world canvas has its own size, 100 canvas pixels a world unit, and goes through the camera.
/// A canvas below another one draws apart from it, in its own order.
/// </summary>
public sealed class Canvas : Component, IDrawable
{
    static Vector2 _screenSize = new(LogicalScreen.Width, LogicalScreen.Height);
    CanvasRenderMode _renderMode;
    Matrix3x2 _worldToScreen = DefaultView.WorldToScreen(new(1920, 1080));

    /// <summary>The logical screen every screen-space canvas covers.</summary>
    public static Vector2 ScreenSize
    {
        get => _screenSize;
        set { if (value != _screenSize) { _screenSize = value; ScreenVersion++; } }
    }

    /// <summary>Bumped when the logical screen changes size, so cached rectangles know to recompute.</summary>
    public static int ScreenVersion { get; private set; }

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set { _renderMode = value; if (GameObject is not null) Transform.Touch(); }
    }

    public int SortingOrder { get; set; }
    public DrawLayer Layer => _renderMode == CanvasRenderMode.Overlay ? DrawLayer.Overlay : DrawLayer.World;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRoot => GameObject.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>Canvas pixels to logical screen pixels (identity on screen-space canvases).</summary>
    public Matrix3x2 CanvasToScreen
    {
        get
        {
            var root = IsRoot ? this : GameObject.Parent!.GetComponentInParent<Canvas>()!.RootCanvas;
            if (root._renderMode != CanvasRenderMode.World) return Matrix3x2.Identity;
            return Matrix3x2.CreateScale(1f / DefaultView.PixelsPerUnit) * Transform2D.LocalToWorld(root.Transform) * root._worldToScreen;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.GameObject.Parent?.GetComponentInParent<Canvas>() is { } above) c = above;
            return c;
        }
    }

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null) AddComponent<RectTransform>();
        EventSystem.For(World);
    }

    public void Draw(RenderContext context)
    {
        if (IsRoot) _worldToScreen = context.WorldToScreen;
        UiDrawing.DrawCanvas(this, context);
    }
}

/// <summary>Where a canvas draws.</summary>
public enum CanvasRenderMode
{
    Overlay,
    Camera,
    World,
}
