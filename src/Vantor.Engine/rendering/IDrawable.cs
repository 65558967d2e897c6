namespace Vantor.Engine;

/// <summary>
/// A component that draws in the scene's one sorting order: sprites, tilemaps, particles, world text and canvases.
/// The scene renderer finds every enabled one on an active object, sorts by layer, then order, then tree order.
/// </summary>
public interface IDrawable
{
    DrawLayer Layer { get; }
    int SortingOrder { get; }
    void Draw(RenderContext context);
}

/// <summary>World things and camera canvases sort together; overlay canvases draw over all of them.</summary>
public enum DrawLayer
{
    World,
    Overlay,
}
