namespace Vantor.Engine;

/// <summary>Base of the components drawn in world space: an order, a tint and how sprite masks clip it.</summary>
public abstract class Renderer : Component, IDrawable
{
    public DrawLayer Layer => DrawLayer.World;
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;
    public MaskInteraction MaskInteraction { get; set; }

    public abstract void Draw(RenderContext context);
}
