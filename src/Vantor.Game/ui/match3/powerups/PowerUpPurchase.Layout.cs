using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>What the purchase window looks like: the gems held, the power-up large with its name, what it does, and its price.</summary>
public sealed partial class PowerUpPurchase
{
    // Smaller than the start menu and set lower than its middle, so that its close button stands clear below and
    // right of the start menu's and the two are never taken for one. Tall enough for the gems, the picture, the
    // name, two lines of note and the buy row inside the frame; the bottom stays on the screen.
    public static readonly Vector2 DialogSize = new(820, 770);
    public static readonly Vector2 DialogOffset = new(0, -150);
    const float PictureSize = 150;
    const float DescriptionWidth = 700;

    Button _closeBtn = null!, _purchaseButton = null!;
    Text _showName = null!, _description = null!, _price = null!, _gemAmountText = null!, _packs = null!;
    Image _image = null!;

    public Button CloseButton => _closeBtn;

    protected override void BuildLayout()
    {
        // The veil dims the start menu or the board behind, so the window on top reads as the one to answer.
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();
        var gems = Kit.Counter(CurrencyName.Gem, 0, plus: false, width: 260, name: "gems");
        _gemAmountText = gems.GameObject.Find("amount")!.GetComponent<Text>()!;
        _image = Kit.Icon(CurrencyName.HammerPowerUp, PictureSize, "picture");
        _packs = Kit.Label("packs", Match3Texts.Times + "3", 48, new(120, 80), weight: FontWeight.Black);
        _packs.Direction = TextDirection.LeftToRight;
        _showName = Kit.Label("name", "", 44, new(700, 56), weight: FontWeight.Bold);
        // Two lines at most: the longest note reads whole without shrinking below the least text size.
        _description = Kit.Label("description", "", 32, new(DescriptionWidth, 96));
        _description.Wrap = true;
        _description.Align = TextAlign.Center;
        _description.LineSpacing = 1.1f;
        _purchaseButton = Kit.Button("buy", Match3Texts.Buy, Tone.Cost, 420);
        var price = Kit.Row("price", 8,
            Kit.Icon(CurrencyName.Gem, 56, "icon"),
            _price = Kit.Label("amount", "0", 38, new(120, 56), weight: FontWeight.Bold));
        var dialog = Kit.Dialog(Match3Texts.PowerUpBuyTitle, DialogSize,
            gems,
            Kit.Row("picture-row", 0, _image, _packs),
            _showName,
            _description,
            Kit.Row("buy-row", 16, _purchaseButton, price)).In(GameObject);
        dialog.GetComponent<RectTransform>()!.AnchoredPosition = DialogOffset;
        _closeBtn = dialog.CloseButton!;
        Match3Dialog.Pop(this, dialog);
    }
}
