using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>What the purchase window looks like: the gems held, the power-up large with its name, what it does, and its price.</summary>
public sealed partial class PowerUpPurchase
{
    public static readonly Vector2 DialogSize = new(960, 760);

    Button _closeBtn = null!, _purchaseButton = null!;
    Text _showName = null!, _description = null!, _price = null!, _gemAmountText = null!, _packs = null!;
    Image _image = null!;

    protected override void BuildLayout()
    {
        var gems = Kit.Counter(CurrencyName.Gem, 0, plus: false, width: 260, name: "gems");
        _gemAmountText = gems.GameObject.Find("amount")!.GetComponent<Text>()!;
        _image = Kit.Icon(CurrencyName.HammerPowerUp, 190, "picture");
        _packs = Kit.Label("packs", "x3", 48, new(120, 80), weight: FontWeight.Black);
        _packs.Direction = TextDirection.LeftToRight;
        _showName = Kit.Label("name", "", 44, new(700, 64), weight: FontWeight.Bold);
        _description = Kit.Label("description", "", 32, new(820, 60));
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
        _closeBtn = dialog.CloseButton!;
        Match3Dialog.Pop(this, dialog);
    }
}
