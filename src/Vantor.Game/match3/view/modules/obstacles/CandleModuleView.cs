/*
 * Holds a candle's lit state and mirrors it onto the CandleView component. The state is kept here
 * as well, so a SetState that comes before SetSceneObject is drawn once the scene object arrives.
 * Clear takes the candle off its layer and reports back when the clearing effect ends.
 */
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View.Modules;

/// <summary>The view of a candle: lit or unlit; once every candle is lit, each leaves the board with its clearing effect.</summary>
public sealed class CandleModuleView : ObjectModuleView, ICandleModuleView
{
    public const string ClearEffect = "clear-candle";
    public const string LightClip = "candle-on";

    CandleView? _candleView;
    bool isOn;

    public CandleModuleView(BaseModule module) : base(module) { }

    public bool IsOn => isOn;
    public CandleView? CandleView => _candleView;

    public override void SetSceneObject(GameObject sceneObject)
    {
        _candleView = sceneObject.GetComponent<CandleView>();
        _candleView?.SetState(isOn);
    }

    public void SetState(bool state)
    {
        // The clip plays only on the change from unlit to lit, so repeating SetState(true) is
        // silent.
        if (!isOn && state) BoardView.PlayAudio(LightClip, 0f);
        isOn = state;
        _candleView?.SetState(state);
    }

    public override void Clear(Action? onFinished)
    {
        var layer = Layer;
        // Read before the layer clears this view, so the effect's place does not depend on what
        // clearing does to the scene object.
        var at = _candleView?.Transform.Position;
        layer?.Clear(this);
        var effect = layer != null && at is { } p ? layer.PlayEffect(p, ClearEffect) : null;
        if (effect != null && onFinished != null) effect.OnClear += onFinished;
        else ViewCallbacks.Later(layer, onFinished);
    }

    public void SetHealth(Point pos, string id, int health) => Id = id;

    public void PlayEffect(Point pos, string effectName)
    {
        if (Layer is { } layer) layer.PlayEffect(layer.CellToWorld(pos), effectName);
    }
}
