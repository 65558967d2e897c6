using Vantor.Core.BuiltIn;
using Vantor.Match3.BoardEditor;

namespace Vantor.Match3.View;

/// <summary>Every tile, object template and effect template the board's layers may draw.</summary>
public class LayerViewData
{
    /// <summary>Tiles by name (a module's id names its tile), backdrop tiles included.</summary>
    public List<CellTile> allTiles = [];
    /// <summary>One template per object layer, named exactly like the layer, and the sweep particle "VFXSweep".</summary>
    public List<Prefab> allTemplates = [];
    public List<EffectData> effects = [];
    /// <summary>The particle recipes the effects draw with, by name.</summary>
    public Dictionary<string, ParticleRecipe> recipes = [];

    public CellTile? FindTile(string name)
    {
        foreach (var tile in allTiles)
            if (tile.Name == name) return tile;
        return null;
    }

    public Prefab? FindTemplate(string name)
    {
        foreach (var template in allTemplates)
            if (template.Name == name) return template;
        return null;
    }

    public EffectData? FindEffect(string id)
    {
        foreach (var effect in effects)
            if (effect.id == id) return effect;
        return null;
    }
}
