using System.Numerics;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The tile view of a sofa spanning several cells. Freed while its goal is open, it flies to its goal item; it
/// always leaves its layer, and never calls back (the model does not wait for it).
/// </summary>
public sealed class SofaView : ModuleView, ISofaView
{
    public const string SquareAspect = SofaModule.SquareId;
    public const string RectAspect = SofaModule.RectId;
    public const string ReleaseClip = "ReleaseSofa";

    readonly SofaModule sofaModule;
    public readonly string aspectId;

    public SofaView(BaseModule module) : base(module)
    {
        sofaModule = (SofaModule)module;
        aspectId = sofaModule.size.x == sofaModule.size.y ? SquareAspect : RectAspect;
        Type = ModuleViewType.Tile;
        Visible = true;
    }

    public void Clear(Action<BaseModule?>? onFinished)
    {
        var layer = Layer;
        if (layer == null) return;
        if (Board.IsActive && QuestGiver.IsInQuest(aspectId))
        {
            var target = GoalTargets.Of(aspectId);
            var cell = layer is TilemapLayer tiles ? tiles.GetPosition(this) : sofaModule.position;
            if (cell == Point.None) cell = sofaModule.position;
            var size = sofaModule.size;
            var from = layer.CellToWorld(cell) + new Vector3(size.x / 2, -size.y / 2, 0f);
            var flight = layer.PlayEffect(from, target, BlockModuleView.CollectEffectId);
            BoardView.PlayAudio(ReleaseClip, 0f);
            var tile = RestrictionView.SourceTile(layer, layer.GetTile(cell.x, cell.y));
            flight?.SetSprite(BoardSprites.Any(tile?.sprite ?? tile?.Name ?? Id));
        }
        layer.Clear(this);
    }
}
