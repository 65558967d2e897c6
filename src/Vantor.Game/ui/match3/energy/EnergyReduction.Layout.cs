using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>What the energy reduction looks like: a small panel with the energy and "-1" on it.</summary>
public sealed partial class EnergyReduction
{
    public static readonly Vector2 DialogSize = new(640, 460);
    /// <summary>
    /// How long the notice stays up once its energy has swelled: the swell alone is under a second, too quick to read
    /// as the level is left, and the notice stands over the next window while it opens.
    /// </summary>
    public const float ReadSeconds = 1.2f;

    RectTransform _reducedEnergy = null!;

    protected override void BuildLayout()
    {
        var minus = Kit.Label("minus", "-1", 72, new(200, 100), weight: FontWeight.Black);
        minus.Color = Color.Hex("#C0392B");
        minus.Direction = TextDirection.LeftToRight;
        var energy = Kit.Icon(CurrencyName.Energy, 180, "energy");
        _reducedEnergy = Kit.Row("reduced", 8, minus, energy);
        var dialog = Kit.Dialog(Match3Texts.EnergyLost, DialogSize, _reducedEnergy).In(GameObject);
        dialog.CloseButton!.GameObject.SetActive(false);
        Match3Dialog.Pop(this, dialog);
        var hold = dialog.AddComponent<HoldThenClose>();
        hold.HoldSeconds = ReadSeconds;
        hold.Then = closeUiTransition!;
        closeUiTransition = hold;
    }
}
