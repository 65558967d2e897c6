using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>What the blueprint window looks like: a shade over the room, the picture seen through a moving mask, and the paper roll at the mask's edge.</summary>
public sealed partial class BlueprintController
{
    public static readonly Vector2 MaskSize = new(1600, 900);
    public static readonly Vector2 RollSize = new(150, 900);

    protected override void BuildLayout()
    {
        var shade = Ui.Image("shade", GameObject, null, KitColors.Ink with { A = 150 });
        shade.RectTransform.Stretch();
        shade.RaycastTarget = true;

        _mask = Ui.Object("mask", GameObject);
        _mask.Place(new(0.5f, 0.5f), MaskSize);
        _mask.AddComponent<Mask>();
        _bluPrintImage = Ui.Image("blueprint", _mask.GameObject);
        _bluPrintImage.RaycastTarget = false;
        _bluPrintImage.RectTransform.Place(new(0.5f, 0.5f), MaskSize);

        var roll = Ui.Image("roll", GameObject, StorySprites.Get("blueprint-roll"));
        roll.RaycastTarget = false;
        roll.Type = ImageType.Sliced;
        _fakeRoll = roll.RectTransform;
        _fakeRoll.Place(new(0.5f, 0.5f), RollSize);
        StartPlaces();
    }
}
