/*
 * Builds the object tree of a spot element in code and hands its parts to the components that
 * drive them. Create makes the root, the circle with its PreviewGroup and the selector, and calls
 * Info once per quadrant for a box with title, price, currency pictures and draggable icon. Circle
 * and selector start at scale 0 and the boxes inactive, so nothing shows until the element is
 * initialised and its tweens run.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Editor;

/// <summary>What a spot element looks like: a round selector over the spot's circle, and four info boxes, one per quadrant, each reaching towards the middle of the screen.</summary>
public sealed partial class SetUiElement
{
    public const float CircleSize = 180f;
    public const float SelectorSize = 150f;
    public const float IconSize = 96f;
    public const float WellSize = 128f;
    public static readonly Vector2 InfoSize = new(470, 196);
    /// <summary>
    /// Distance from the circle's centre to a box's centre: 90 for the radius, 24 of gap and 235
    /// for half the box, 349 in all. The 235 is half of InfoSize.X, so change the two together.
    /// </summary>
    const float InfoReach = CircleSize / 2 + 24 + 235;
    const float InfoLift = 56f;

    /// <summary>The element's object name for a spot: tutorial steps and drivers find it by this.</summary>
    public static string ObjectName(string info) => "spot-" + info;

    public static SetUiElement Create(GameObject parent, string name)
    {
        var root = Ui.Object(name, parent);
        // Anchored to the parent's bottom left corner, from which SetRectPos measures the spot's
        // place.
        root.AnchorMin = root.AnchorMax = Vector2.Zero;
        root.SizeDelta = new(CircleSize, CircleSize);
        var element = root.AddComponent<SetUiElement>();

        var circle = Ui.Image("group", root.GameObject, EditorSprites.Circle);
        circle.RaycastTarget = false;
        circle.RectTransform.Place(new(0.5f, 0.5f), new(CircleSize, CircleSize));
        circle.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        var group = circle.AddComponent<PreviewGroup>();
        group._previewGroupImage = circle;
        // Each box is named after the spot's quadrant but lies on the opposite side. For a spot at
        // the top right, the offset (-349, -56) puts it to the left and a little lower, towards
        // the middle.
        Info(circle.GameObject, PreviewGroup.TopRight, new(-InfoReach, -InfoLift));
        Info(circle.GameObject, PreviewGroup.BottomRight, new(-InfoReach, InfoLift));
        Info(circle.GameObject, PreviewGroup.TopLeft, new(InfoReach, -InfoLift));
        Info(circle.GameObject, PreviewGroup.BottomLeft, new(InfoReach, InfoLift));
        element._previewGroup = group;

        var selector = Ui.Image("selector", root.GameObject, EditorSprites.Selector);
        selector.RaycastTarget = true;
        selector.RectTransform.Place(new(0.5f, 0.5f), new(SelectorSize, SelectorSize));
        selector.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        var icon = Ui.Image("icon", selector.GameObject);
        icon.PreserveAspect = true;
        // The picture takes no raycasts, so a tap on it reaches the selector, which holds the
        // click handler.
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new(0.5f, 0.5f), new(IconSize, IconSize), new(0, 6));
        var pick = selector.AddComponent<SetSelectorElement>();
        pick._circleImage = icon;
        element._selector = pick;
        return element;
    }

    /// <summary>
    /// The name is more than a label: PreviewGroup.Init looks the box up by it. The fields set here
    /// are the ones SetInfoUi fills in later.
    /// </summary>
    static void Info(GameObject group, string name, Vector2 at)
    {
        var box = Ui.Image(name, group, EditorSprites.InfoBox ?? KitSprites.Inset);
        box.Type = ImageType.Sliced;
        box.RaycastTarget = true; // a tap on the box is not a tap on the empty editor
        box.RectTransform.Place(new(0.5f, 0.5f), InfoSize, at);
        var info = box.AddComponent<SetInfoUi>();

        // Reading from the right: the task's title, its price under it, and the tool icon at the left end.
        var textLeft = WellSize + 40;
        var title = Ui.Text("title", box.GameObject, "", 34, KitColors.Ink);
        title.Weight = FontWeight.Bold;
        title.Wrap = false;
        title.Align = TextAlign.Right;
        // The title takes the upper half of the box and the price the lower, both split at
        // InfoSize.Y / 2.
        title.RectTransform.Stretch(textLeft, InfoSize.Y / 2, 30, 22);
        info._infoText = title;

        var price = Ui.Text("price", box.GameObject, "0", 38, KitColors.Walnut);
        price.Weight = FontWeight.Black;
        price.Wrap = false;
        price.Align = TextAlign.Right;
        price.Direction = TextDirection.LeftToRight;
        // The right inset of 92 is the 30 px margin plus 62 for the 54 px currency picture and a
        // gap of 8.
        price.RectTransform.Stretch(textLeft, 26, 30 + 62, InfoSize.Y / 2);
        info._priceTagText = price;

        // CurrencyIcon calls Kit.Icon, so both calls belong inside this scope.
        using (Kit.For(group.World))
        {
            info._coinImage = CurrencyIcon(box.GameObject, CurrencyName.Coin);
            info._couponImage = CurrencyIcon(box.GameObject, CurrencyName.Coupon);
        }

        var well = Ui.Image("draggable", box.GameObject, EditorSprites.IconWell);
        well.RaycastTarget = true;
        well.RectTransform.Place(new(0f, 0.5f), new(WellSize, WellSize), new(WellSize / 2 + 22, 4));
        var tool = Ui.Image("icon", well.GameObject);
        tool.PreserveAspect = true;
        tool.RaycastTarget = false;
        tool.RectTransform.Place(new(0.5f, 0.5f), new(IconSize, IconSize));
        var drag = well.AddComponent<DraggableElement>();
        drag._draggableImage = well;
        drag._icon = tool;
        info.Draggable = drag;
        // PreviewGroup.Init activates the one box it needs; its search includes inactive children,
        // so it still finds this one.
        box.GameObject.SetActive(false);
    }

    static Image CurrencyIcon(GameObject box, CurrencyName currency)
    {
        var icon = Kit.Icon(currency, 54, currency == CurrencyName.Coin ? "coin" : "coupon");
        icon.GameObject.SetParent(box);
        // Coin and coupon share this place, and SetInfoUi.Init shows one of them. The centre lies
        // 57 px from the right edge: the 30 px margin plus half of 54.
        icon.RectTransform.Place(new(1f, 0f), new(54, 54), new(-30 - 27, 26 + 30));
        return icon;
    }
}
