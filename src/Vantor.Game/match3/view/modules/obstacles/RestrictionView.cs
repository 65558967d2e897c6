using Vantor.Match3.BoardEditor;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The tile view of a cover or wall that wears down hit by hit (glass, grass, wood, iron, iron walls; the
/// invisible blocker too): its tile follows the health in the last digit of its id. The last hit of a goal
/// obstacle shows "+1" and flies the obstacle's goal picture to its goal item.
/// </summary>
public class RestrictionView : ModuleView, IRestrictionView
{
    public const string CounterEffect = "collect-counter";

    public RestrictionView(BaseModule module) : base(module)
    {
        Type = ModuleViewType.Tile;
        Visible = true;
    }

    public virtual void SetHealth(Point pos, string id, int health)
    {
        var layer = Layer;
        if (layer == null) return;
        if (health == 0 && Id.Length > 0 && QuestGiver.IsInQuest(Id))
        {
            var at = layer.CellToWorld(pos);
            layer.PlayEffect(at, CounterEffect)?.SetCountAndColor(1, BlockColor.None);
            var tile = SourceTile(layer, layer.GetTile(pos.x, pos.y));
            var picture = BoardSprites.Any(tile?.questSprite ?? tile?.Name ?? Id);
            layer.PlayEffect(at, GoalTargets.Of(Id), BlockModuleView.CollectEffectId)?.SetSprite(picture);
        }
        Id = id;
        var stem = id.Length > 0 ? id[..^1] : id;
        if (stem.Length > 0)
        {
            BoardView.PlayAudio(stem, 0f);
            layer.PlayEffect(layer.CellToWorld(pos), stem);
        }
        if (health <= 0) Id = "";
        layer.SetTile(pos.x, pos.y, this);
    }

    /// <summary>
    /// The level's tile behind a drawn one: the layer draws a picture named after it, and the level's tile holds
    /// what the picture does not, its goal picture and its sprite.
    /// </summary>
    public static CellTile? SourceTile(IBoardLayer layer, Vantor.Engine.TileBase? drawn) => drawn switch
    {
        null => null,
        CellTile cell => cell,
        _ => layer.Stack.ViewData.layerViewData.FindTile(drawn.Name),
    };

    public virtual void PlayEffect(Point pos, string effectName)
    {
        if (Layer is { } layer) layer.PlayEffect(layer.CellToWorld(pos), effectName);
    }
}
