using Vantor.Match3.BoardEditor;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The tile view of a chain. Every chain module has the id "lock-tile" while its tile is named after its colour,
/// so the view draws "lock-tile-" and the colour. It breaks in one go and calls back when its effect is done.
/// </summary>
public sealed class LockModuleView : RestrictionView, ILockModuleView
{
    public const string UnlockEffect = "chain-unlock";
    public const string BreakClip = "chain-break";

    public LockModuleView(BaseModule module) : base(module) { }

    public override void SetModuleData(BaseModule module)
    {
        base.SetModuleData(module);
        if (module is LockModule chain && chain.color != BlockColor.None)
        {
            var suffix = "-" + LevelTileSet.Lower(chain.color);
            if (!Id.EndsWith(suffix, StringComparison.Ordinal)) Id += suffix;
        }
    }

    public void Clear(Point pos, Action? onFinished)
    {
        var layer = Layer;
        var effect = layer?.PlayEffect(layer.CellToWorld(pos), UnlockEffect);
        BoardView.PlayAudio(BreakClip, 0f);
        if (effect == null)
        {
            layer?.Clear(this);
            ViewCallbacks.Later(layer, onFinished);
            return;
        }
        // The chain stays drawn until the break has played out.
        effect.OnComplete += () =>
        {
            layer!.Clear(this);
            onFinished?.Invoke();
        };
    }
}
