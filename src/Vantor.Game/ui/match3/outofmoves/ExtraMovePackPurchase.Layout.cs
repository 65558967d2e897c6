using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>What the pack offer looks like: the pack with its count, the old price struck through, the new price and a discount badge.</summary>
public sealed partial class ExtraMovePackPurchase
{
    // As large as the out-of-moves window it opens over, so that window's ribbon and close button do not show
    // behind this one's as a second title and a second way out.
    public static readonly Vector2 DialogSize = Match3OutOfMoves.DialogSize;

    Text _price = null!, _newPrice = null!, _earningAmount = null!, _discountAmount = null!;
    Button _closeBtn = null!, _purchaseBtn = null!;
    GameObject _redLine = null!, _discountBadge = null!;
    const float RedLineThickness = 5f;
    const float RedLineAngle = -6f;
    // The stroke reaches this far past each end of the old price, and no farther.
    const float RedLineOverhang = 14f;

    protected override void BuildLayout()
    {
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();
        _earningAmount = Kit.Label("earning", "", 40, new(500, 64), weight: FontWeight.Bold);
        _price = Kit.Label("old-price", "", 34, new(400, 56));
        _price.Color = KitColors.Walnut;
        var line = Ui.Image("red-line", _price.GameObject, null, Color.Hex("#C0392B"));
        line.RaycastTarget = false;
        line.RectTransform.Place(new(0.5f, 0.5f), new(300, RedLineThickness));
        line.Transform.LocalAngle = RedLineAngle;
        _redLine = line.GameObject;
        _newPrice = Kit.Label("new-price", "", 48, new(500, 70), weight: FontWeight.Black);
        _purchaseBtn = Kit.Button("buy", Match3Texts.Buy, Tone.Cost, 380);
        var dialog = Kit.Dialog(Match3Texts.PackOfferTitle, DialogSize,
            Kit.Icon(CurrencyName.ExtraMovePack, 170, "pack"),
            _earningAmount,
            _price,
            _newPrice,
            _purchaseBtn).In(GameObject);
        _closeBtn = dialog.CloseButton!;

        var badge = Kit.Badge("discount", 1);
        badge.GameObject.SetParent(dialog.GameObject);
        var badgeRect = badge.GetComponent<RectTransform>()!;
        badgeRect.Place(new(1f, 1f), new(130, 130), new(-40, -40));
        _discountAmount = badge.GameObject.Find("count")!.GetComponent<Text>()!;
        _discountBadge = badge.GameObject;
        badge.Enabled = false;
        Match3Dialog.Pop(this, dialog);
    }
}
