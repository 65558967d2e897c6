/*
 * Builds the no-energy window and keeps the labels and buttons that its behaviour needs. The gem
 * amount, price and countdown start at zero and are overwritten by SetData and Tick, so the layout
 * must exist before either runs. OnEnable wires the refill and close buttons kept here.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>What the no-energy window looks like: the empty energy, the countdown, the gems held and the refill price.</summary>
public sealed partial class NoEnergy
{
    public static readonly Vector2 DialogSize = new(900, 680);

    Button _closeBtn = null!, _refillBtn = null!;
    Text _priceTag = null!, _timerText = null!, _gemAmountText = null!;

    protected override void BuildLayout()
    {
        var gems = Kit.Counter(CurrencyName.Gem, 0, plus: false, width: 260, name: "gems");
        // Found by child name, so renaming the counter's "amount" child would make this line throw
        // on null.
        _gemAmountText = gems.GameObject.Find("amount")!.GetComponent<Text>()!;
        // Tick skips a time of zero or less, so this text stays when no point is pending.
        _timerText = Kit.Label("timer", "00:00", 56, new(240, 80), weight: FontWeight.Black);
        _timerText.Direction = TextDirection.LeftToRight;
        _refillBtn = Kit.CostButton("refill", CurrencyName.Gem, 0, 260);
        _priceTag = _refillBtn.GameObject.FindDeep("amount")!.GetComponent<Text>()!;
        _priceTag.Direction = TextDirection.LeftToRight;
        var what = Kit.Label("refill-label", Match3Texts.Refill, 38, new(280, 64), weight: FontWeight.Bold);
        var dialog = Kit.Dialog(Match3Texts.NoEnergyTitle, DialogSize,
            gems,
            Kit.Icon(CurrencyName.Energy, 170, "energy"),
            Kit.Row("countdown", 16, Kit.Label("next", Match3Texts.NextEnergyIn, 34, new(260, 60)), _timerText),
            Kit.Row("refill-row", 24, what, _refillBtn)).In(GameObject);
        _closeBtn = dialog.CloseButton!;
        Match3Dialog.Pop(this, dialog);
    }
}
