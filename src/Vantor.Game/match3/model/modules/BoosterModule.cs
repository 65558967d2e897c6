/*
 * Holds a booster's type and fires the matching behaviour when the cell is cleared with damage.
 * SetBoard must come before SetData, which builds the behaviour for the type and position, and
 * Clear can fire only after that. A firing activates the behaviour, hands its target cells to the
 * view and completes with the booster itself once the view reports the end.
 */
using Vantor.Logger;
using Vantor.Match3.Cells.Modules.Boosters;
using Vantor.Match3.Views;

namespace Vantor.Match3.Cells.Modules;

/// <summary>
/// A booster waiting in a cell. When the cell is hit directly it fires: its area behaviour marks the area as
/// directly hit and records the blast, the view plays it, and then the booster leaves the cell.
/// </summary>
public class BoosterModule : BaseModule
{
    public const string LayerName = "BoosterView";
    public const int Order = 3;
    const int AreaDamage = 1;

    /// <summary>
    /// Setting this alone does not change what fires; SetData builds the behaviour.
    /// </summary>
    public BoosterType BoosterType { get; set; }
    public bool IsActive { get; private set; }
    IBoosterModuleView? _boosterView;
    Booster? _boosterBehaviour;
    Board? _board;

    public BoosterModule()
    {
        layerName = LayerName;
        order = Order;
        id = LayerName;
    }

    public Booster? Behaviour => _boosterBehaviour;

    public void SetBoard(Board board) => _board = board;

    protected override void OnSetup() { }

    /// <summary>
    /// Can be called again to change the booster in place: a new behaviour replaces the old one,
    /// along with anything set on it, such as UseBlockInCell.
    /// </summary>
    public void SetData(BoosterType type, Point pos, bool playAudio)
    {
        BoosterType = type;
        id = type.ToString().ToLowerInvariant();
        // Explosion and JumboBlock share one behaviour and differ here only in type, id and firing
        // sound.
        _boosterBehaviour = type switch
        {
            BoosterType.Horizontal => new HorizontalBooster(_board!, pos, AreaDamage),
            BoosterType.Vertical => new VerticalBooster(_board!, pos, AreaDamage),
            BoosterType.Square => new SquareBooster(_board!, pos, AreaDamage),
            BoosterType.Cross => new CrossBooster(_board!, pos, AreaDamage),
            BoosterType.Rainbow => new RainbowBooster(_board!, pos, AreaDamage),
            BoosterType.Explosion or BoosterType.JumboBlock => new JumboBooster(_board!, pos, AreaDamage),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        if (playAudio)
        {
            var sound = AppearanceSound(type);
            if (sound != null) BoardAudio.Play(sound);
        }
        _boosterView?.SetType(type);
    }

    /// <summary>A rainbow fired by the player's finger takes the block now in its cell.</summary>
    public void UseBlockInCell()
    {
        // Other boosters ignore the call, and so does a rainbow whose SetData has not run yet.
        if (_boosterBehaviour is RainbowBooster rainbow) rainbow.UseBlockInCell = true;
    }

    public void UpdateBoosterType(BoosterType boosterType, Point pos)
    {
        BoosterType result;
        // A line booster hit by its own kind turns: vertical hit by vertical becomes horizontal,
        // and the reverse. Other pairs, such as vertical hit by horizontal or by a cross, change
        // nothing.
        if (boosterType == BoosterType.Vertical && BoosterType == BoosterType.Vertical) result = BoosterType.Horizontal;
        else if (boosterType == BoosterType.Horizontal && BoosterType == BoosterType.Horizontal) result = BoosterType.Vertical;
        else return;
        EngineLog.Info(string.Format("Switch booster hitted by {0} - current: {1} - result: {2}", boosterType, BoosterType, result));
        SetData(result, pos, true);
    }

    public override void SetView(IModuleView view)
    {
        _boosterView = (IBoosterModuleView)view;
        base.SetView(view);
    }

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished)
    {
        // With no damage or no behaviour the booster stays in the cell, and the caller still gets
        // its completion, with null.
        if (damage == 0 || _boosterBehaviour == null)
        {
            onFinished?.Invoke(null);
            return;
        }
        // Activation comes before the block type and target cells are read, so the view receives
        // them from the activated behaviour.
        _boosterBehaviour.Activate();
        _boosterView?.SetBlockType(_boosterBehaviour.GetBlockType());
        var sound = FiringSound(BoosterType);
        if (sound != null) BoardAudio.Play(sound);
        IsActive = true;
        void OnHitComplete()
        {
            // The sound index is read when the blast ends, not when it starts, and is 0 without a
            // board.
            BoardAudio.Play(string.Format("Match_chrom_{0}", _board?.AudioChromIndex ?? 0));
            onFinished?.Invoke(this);
        }
        var targets = _boosterBehaviour.GetCellPositions();
        // Without a view there is nothing to wait for, so the completion runs inside this call.
        if (_boosterView != null) _boosterView.Hit(_boosterBehaviour.TrailID, cell?.position ?? Point.None, targets, OnHitComplete);
        else OnHitComplete();
    }

    static string? AppearanceSound(BoosterType type) => type switch
    {
        BoosterType.Horizontal or BoosterType.Vertical or BoosterType.Cross => "BoosterApear",
        BoosterType.Square => "StarApear",
        BoosterType.Rainbow => "RainbowAppear",
        _ => null,
    };

    /// <summary>
    /// Explosion sounds when it fires although it appears silently; JumboBlock has neither sound.
    /// </summary>
    static string? FiringSound(BoosterType type) => type switch
    {
        BoosterType.Horizontal or BoosterType.Vertical or BoosterType.Cross => "LaiserBusterAction",
        BoosterType.Square => "StarBusterAction",
        BoosterType.Rainbow or BoosterType.Explosion => "RainbowAction",
        _ => null,
    };
}

/// <summary>The booster of a jumbo block; it behaves as any booster of its kind.</summary>
public class JumboBoosteroModule : BoosterModule { }
