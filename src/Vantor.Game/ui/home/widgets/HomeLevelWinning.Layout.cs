using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>What the room-won window looks like: the two decorators rise behind a dialog with the gems and the infinite energy, and a big OK.</summary>
public sealed partial class HomeLevelWinning
{
    public static readonly Vector2 DialogSize = new(980, 600);
    // The portraits' torsos run off the bottom of their pictures, so at rest they stand on the screen's bottom edge.
    static readonly Vector2 CharacterSize = new(520, 624);
    const float ScreenHalfHeight = 540;

    Button _okButton = null!;
    CanvasGroup _rewards = null!;
    RectTransform _characters = null!;
    Text _infiniteEnergyTime = null!, _amountOfGems = null!;

    protected override void BuildLayout()
    {
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();
        var characters = Atlases.Load("characters");
        _characters = Ui.Object("characters", GameObject);
        _characters.Place(new(0.5f, 0.5f), new(DialogSize.X + 2 * CharacterSize.X - 200, CharacterSize.Y), CharactersRest);
        var standing = new Vector2(0, CharacterSize.Y / 2 - ScreenHalfHeight);
        var selka = Ui.Image("selka", _characters.GameObject, characters["Selka_Happy"]);
        selka.PreserveAspect = true;
        selka.RaycastTarget = false;
        selka.RectTransform.Place(new(1f, 0.5f), CharacterSize, new(-CharacterSize.X / 2, standing.Y));
        var parvo = Ui.Image("parvo", _characters.GameObject, characters["Parvo_Excited"]);
        parvo.PreserveAspect = true;
        parvo.RaycastTarget = false;
        parvo.RectTransform.Place(new(0f, 0.5f), CharacterSize, new(CharacterSize.X / 2, standing.Y));

        var gems = Kit.Row("gems", 16, Kit.Icon(CurrencyName.Gem, 110), _amountOfGems = Kit.Label("amount", "", Kit.TitleSize, new(200, 80), weight: FontWeight.Black));
        var energy = Kit.Row("energy", 16, Kit.Icon(CurrencyName.Energy, 110),
            Kit.Column("energy-text", 0, Kit.Label("infinite", HomeTexts.InfiniteEnergy, Kit.LabelSize, new(260, 50)),
                _infiniteEnergyTime = Kit.Label("minutes", "", Kit.LabelSize, new(260, 50), weight: FontWeight.Bold)));
        var rewards = Kit.Inset("rewards", new(820, 200), Kit.Row("rewards-row", 80, gems, energy));
        _rewards = rewards.AddComponent<CanvasGroup>();
        _rewards.Alpha = 0f;

        var dialog = Kit.Dialog(HomeTexts.RoomDone, DialogSize,
            Kit.Label("body", HomeTexts.RoomDoneBody, Kit.LabelSize, new(820, 60)),
            rewards,
            _okButton = Kit.Button("ok", HomeTexts.Collect, Tone.Confirm, 360)).In(GameObject);
        // The reward is not to be waved away: its OK is the one way out.
        dialog.CloseButton?.GameObject.SetActive(false);
        Match3.Match3Dialog.Pop(this, dialog);
    }
}
