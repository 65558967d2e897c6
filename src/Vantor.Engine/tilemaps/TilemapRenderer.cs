using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Draws the tilemap on its object at this renderer's sorting order. A tile's picture is drawn at its own size
/// (100 logical px a cell) about the cell's middle, turned and scaled by its tile and cell transforms, tinted by
/// the renderer, the tile and the cell. Cells off the screen are skipped.
/// </summary>
public sealed class TilemapRenderer : Renderer
{
    public Tilemap? Tilemap { get; set; }

    protected internal override void Awake() => Tilemap ??= GetComponent<Tilemap>();

    public override void Draw(RenderContext context)
    {
        var map = Tilemap ??= GetComponent<Tilemap>();
        if (map is null || map.Count == 0) return;
        var toScreen = Transform2D.LocalToWorld(Transform) * context.WorldToScreen;
        var clip = context.Clip;
        foreach (var (cell, c) in map.Cells)
        {
            if (c.Shown.Sprite is not { } sprite) continue;
            var size = sprite.Size / DefaultView.PixelsPerUnit;
            var local = SpriteGeometry.LocalRect(sprite, size);
            var m = c.Shown.Transform * c.Transform * Matrix3x2.CreateTranslation(cell.X + 0.5f, cell.Y + 0.5f) * toScreen;
            var quad = Quad.FromRect(local).Transform(m);
            var bounds = quad.Bounds;
            if (bounds.XMax < clip.X || bounds.X > clip.XMax || bounds.YMax < clip.Y || bounds.Y > clip.YMax) continue;
            context.DrawQuad(sprite.Texture, sprite.Source, quad, Color * c.Shown.Color * c.Color);
        }
    }
}
