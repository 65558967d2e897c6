using Vantor.Match3.Views;

namespace Vantor.Match3.View;

/// <summary>Makes the layer for the first view of a layer name: a tilemap for tile views, an object layer for scene objects.</summary>
public static class LayerFactory
{
    public static IBoardLayer Create(ModuleView moduleView, TilemapSettings settings, BoardViewData data, LayerStack layerStack)
    {
        IBoardLayer layer = moduleView.Type switch
        {
            ModuleViewType.SceneObject when moduleView is IBlockModuleView =>
                new BlockObjectLayer(moduleView.Order, moduleView.LayerName, settings, data, layerStack),
            ModuleViewType.SceneObject => new ObjectLayer(moduleView.Order, moduleView.LayerName, settings, data, layerStack),
            ModuleViewType.Tile => new TilemapLayer(moduleView.Order, moduleView.LayerName, settings, data, layerStack),
            _ => throw new ArgumentOutOfRangeException(nameof(moduleView), moduleView.Type, "unknown module view type"),
        };
        moduleView.Layer = layer;
        return layer;
    }
}
