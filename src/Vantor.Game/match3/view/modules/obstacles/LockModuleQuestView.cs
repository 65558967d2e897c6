/*
 * Shows a lock group's colour and remaining count through the LockQuestView component. Colour and
 * count are also kept here, so values set before SetSceneObject are drawn when it runs.
 * PlayCollectEffect marks one collected block but leaves the number alone, which changes only
 * through SetCount. Clear takes the lock off its layer, plays the break and then calls back.
 */
using System.Globalization;
using Vantor.Engine;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The view of a lock group's quest cell: a lock of the group's colour with the count of blocks still to collect.
/// Each collected block lands with an impact and a shake of the count; at zero it breaks and calls back.
/// </summary>
public sealed class LockModuleQuestView : ObjectModuleView, ILockModuleQuestView
{
    public const string ImpactPrefix = "impact-lockQuest-";
    public const string ClearPrefix = "clear-lockQuest-";
    public const string BreakClip = "chain-lock-break";
    const float ShakeDuration = 0.3f;
    const float ShakeStrength = 1f;
    const int ShakeVibrato = 10;
    const float SettleDuration = 0.1f;

    LockQuestView? _lockQuestView;
    BlockColor _color;
    int _count;

    public LockModuleQuestView(BaseModule module) : base(module)
    {
        if (module is LockQuestModule quest) _color = quest.color;
    }

    public BlockColor Color => _color;
    public LockQuestView? LockQuestView => _lockQuestView;

    public override void SetSceneObject(GameObject sceneObject)
    {
        _lockQuestView = sceneObject.GetComponent<LockQuestView>();
        // Taken before this view can shake the label, since the shake settles back to this scale.
        _lockQuestView?.ReadStartScale();
        SetColor(_color);
        SetCount(_count);
    }

    public void SetCount(int count)
    {
        _count = count;
        if (_lockQuestView?.textMeshComponent is { } label) label.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    public void SetColor(BlockColor color)
    {
        _color = color;
        // A colour with no lock sprite leaves the previous picture showing, though _color still
        // changes and names the later effects.
        if (_lockQuestView is { spriteRenderer: { } picture } view && view.LockOf(color) is { } sprite) picture.Sprite = sprite;
    }

    public void PlayCollectEffect()
    {
        if (_lockQuestView == null || Layer == null) return;
        Layer.PlayEffect(_lockQuestView.Transform.Position, ImpactPrefix + LevelTileSet.Lower(_color));
        if (_lockQuestView.textMeshComponent is not { } label) return;
        var view = _lockQuestView;
        // The shake runs 0.3 s, then 0.1 s eases the label to its starting scale, 0.4 s in all.
        // Settling to the stored scale rather than the current one keeps overlapping shakes from
        // leaving the label the wrong size.
        label.Transform.ShakeScale(ShakeStrength, ShakeDuration, ShakeVibrato)
            .OnComplete(() => label.Transform.ScaleTo(view.startScale, SettleDuration));
    }

    public override void Clear(Action? onFinished)
    {
        var layer = Layer;
        // The position is taken before the layer clears this view, because the break effect is
        // placed there afterwards.
        var at = _lockQuestView?.Transform.Position;
        layer?.Clear(this);
        var effect = layer != null && at is { } p ? layer.PlayEffect(p, ClearPrefix + LevelTileSet.Lower(_color)) : null;
        BoardView.PlayAudio(BreakClip, 0f);
        // With an effect the callback waits for its OnClear; otherwise it goes through
        // ViewCallbacks.Later.
        if (effect != null && onFinished != null) effect.OnClear += onFinished;
        else ViewCallbacks.Later(layer, onFinished);
    }

    public void SetHealth(Point pos, string id, int health) => Id = id;

    public void PlayEffect(Point pos, string effectName)
    {
        if (Layer is { } layer) layer.PlayEffect(layer.CellToWorld(pos), effectName);
    }
}
