using System.Numerics;
using Vantor.Engine;
using Vantor.UI;
using Vantor.UI.WindowKit;

namespace Vantor.Tools.Video;

/// <summary>
/// A cut-scene's spoken line in the story dialogue's own box: the kit's framed panel with the speaker's ribbon on
/// its upper edge, on the speaker's side, so the clip reads as the same game as the dialogues that follow it.
/// </summary>
sealed class ClipCaption
{
    const float NameSize = 40f;
    const float PlateLift = 8f;
    const float PlateInset = 40f;

    readonly RectTransform _box;
    readonly RectTransform _plate;
    readonly Text _speaker;
    readonly Text _line;
    readonly float _shift;

    public CanvasGroup Group { get; }

    /// <summary>A box of <paramref name="size"/> near the bottom, moved <paramref name="shift"/> away from the speaker.</summary>
    public ClipCaption(GameObject canvas, Vector2 size, float shift, float fontSize)
    {
        _shift = shift;
        var box = Ui.Image("caption", canvas, KitSprites.Panel);
        box.Type = ImageType.Sliced;
        box.RaycastTarget = false;
        _box = box.RectTransform;
        _box.Place(new(0.5f, 0f), size, new(0, 40 + size.Y / 2));
        Group = box.AddComponent<CanvasGroup>();

        var plate = Ui.Image("name-plate", box.GameObject, KitSprites.Ribbon);
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        _plate = plate.RectTransform;
        _speaker = Ui.Text("speaker", plate.GameObject, "", NameSize, KitColors.Cream);
        _speaker.Weight = FontWeight.Black;
        _speaker.OutlineColor = KitColors.LapisDeep;
        _speaker.OutlineWidth = 3f;
        _speaker.Wrap = false;
        _speaker.RectTransform.Stretch(60, 18, 60, 10);

        _line = Ui.Text("line", box.GameObject, "", fontSize, KitColors.Ink);
        _line.Weight = FontWeight.Bold;
        _line.Wrap = true;
        _line.Align = TextAlign.Right;
        _line.VerticalAlign = TextVerticalAlign.Middle;
        _line.RectTransform.Stretch(70, 40, 70, 60);
    }

    /// <summary>Shows <paramref name="text"/> spoken by <paramref name="speaker"/>, who stands on <paramref name="side"/> (-1 left, 1 right).</summary>
    public void Say(string speaker, int side, string text)
    {
        _speaker.Value = speaker;
        _line.Value = text;
        _box.AnchoredPosition = new(-side * _shift, _box.AnchoredPosition.Y);
        var plate = DlgUiController.PlateSize;
        _plate.Place(new(side > 0 ? 1f : 0f, 1f), plate,
            new(side > 0 ? -plate.X / 2 - PlateInset : plate.X / 2 + PlateInset, PlateLift));
    }
}
