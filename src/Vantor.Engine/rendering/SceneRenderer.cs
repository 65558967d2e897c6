using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Draws a world: after the world has stepped, a host calls <see cref="Render"/> once a frame. Everything that
/// draws (drawables and particle systems) is gathered in one sorting order (layer, then sorting order, then tree
/// order) and projected through the main <see cref="Camera"/> (the enabled one of lowest order), else an
/// <see cref="IRenderCamera"/>, else a view with the world origin mid-screen. The lists are kept between frames,
/// so a frame at rest allocates nothing.
/// </summary>
public sealed class SceneRenderer
{
    readonly List<Entry> _entries = [];
    readonly List<SpriteMask> _masks = [];
    readonly RenderContext _context = new();
    Entry[] _sorted = new Entry[64];
    IRenderCamera? _camera;
    int _cameraDepth;
    Camera? _main;
    int _sequence;

    /// <summary>When set, used instead of the camera found in the scene.</summary>
    public IRenderCamera? CameraOverride { get; set; }

    /// <summary>When set, only the drawables it accepts are drawn (a capture of the world without the UI, say).</summary>
    public Predicate<IDrawable>? Filter { get; set; }

    /// <summary>How many drawables the last frame drew, for the performance overlay and tests.</summary>
    public int LastDrawableCount { get; private set; }

    public void Render(World world, IRenderer renderer)
    {
        _entries.Clear();
        _masks.Clear();
        _camera = null;
        _main = null;
        _sequence = 0;
        var scenes = world.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++) Gather(scenes[i]);

        var size = renderer.ScreenSize;
        var view = CameraOverride?.WorldToScreen(size)
            ?? (_main is not null ? CameraView.WorldToScreen(_main, size)
            : _camera?.WorldToScreen(size) ?? DefaultView.WorldToScreen(size));
        _context.Begin(world, renderer, view);

        var count = _entries.Count;
        if (_sorted.Length < count) _sorted = new Entry[Math.Max(count, _sorted.Length * 2)];
        _entries.CopyTo(_sorted);
        _sorted.AsSpan(0, count).Sort(EntryOrder.Comparison);
        for (var i = 0; i < count; i++)
        {
            var item = _sorted[i].Item;
            _sorted[i] = default;
            DrawOne(world, item);
        }
        _context.End();
        LastDrawableCount = count;
    }

    void DrawOne(World world, object item)
    {
        try
        {
            if (item is ParticleSystem particles)
            {
                ParticleDrawing.Draw(particles, _context);
                return;
            }
            var drawable = (IDrawable)item;
            if (drawable is Renderer { MaskInteraction: not MaskInteraction.None } r && _masks.Count > 0)
                DrawMasked(r);
            else
                drawable.Draw(_context);
        }
        catch (Exception e)
        {
            world.Report(e, (item as Component)?.GameObject.Name ?? "draw");
        }
    }

    void DrawMasked(Renderer r)
    {
        Span<Rect> bands = stackalloc Rect[4];
        var drawn = false;
        foreach (var mask in _masks)
        {
            if (!mask.Covers(r.SortingOrder)) continue;
            var rect = mask.ScreenRect(_context.WorldToScreen);
            if (r.MaskInteraction == MaskInteraction.VisibleInsideMask)
            {
                _context.PushClip(rect);
                r.Draw(_context);
                _context.PopClip();
            }
            else
            {
                var n = RenderContext.AroundHole(_context.Clip, rect, bands);
                for (var i = 0; i < n; i++)
                {
                    _context.PushClip(bands[i]);
                    r.Draw(_context);
                    _context.PopClip();
                }
                return;
            }
            drawn = true;
        }
        // Outside every mask (none covers it), a renderer that shows only inside one stays hidden.
        if (!drawn && r.MaskInteraction == MaskInteraction.VisibleOutsideMask) r.Draw(_context);
    }

    void Gather(Scene scene)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++) Gather(roots[i]);
    }

    void Gather(GameObject o)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            if (c is IDrawable d && (Filter is null || Filter(d))) _entries.Add(new Entry(d, d.Layer, d.SortingOrder, _sequence++));
            else if (c is ParticleSystem { ParticleCount: > 0 } ps && Filter is null) _entries.Add(new Entry(ps, DrawLayer.World, ps.SortingOrder, _sequence++));
            if (c is Camera main && (_main is null || main.Order < _main.Order)) _main = main;
            if (c is SpriteMask m) _masks.Add(m);
            if (c is IRenderCamera cam && (_camera is null || cam.Depth > _cameraDepth)) { _camera = cam; _cameraDepth = cam.Depth; }
        }
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) Gather(children[i]);
    }

    /// <summary>A drawable or a particle system, and where it sorts.</summary>
    readonly record struct Entry(object Item, DrawLayer Layer, int Order, int Sequence);

    sealed class EntryOrder : IComparer<Entry>
    {
        // Span sorting with a cached delegate allocates nothing; sorting with an IComparer makes a delegate each time.
        public static readonly Comparison<Entry> Comparison = new EntryOrder().Compare;

        public int Compare(Entry a, Entry b)
        {
            var c = ((int)a.Layer).CompareTo((int)b.Layer);
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
