/*
 * Builds the bar's objects in code and sizes its two fills. Create attaches the component to a new
 * root and runs Build, which stores the fills, the count text and the marks' holder that the rest
 * of the class then drives through ShowAmount and NewMarker. Both fills and marks are measured
 * from the right end over the same inner width, so a mark lines up with the fill's edge.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>What the progress bar looks like: a groove, a saffron preview under the pistachio fill, marks above, "done/total" beside.</summary>
public sealed partial class StagePrizeProgressUI
{
    public const float BarHeight = 48f;
    const float GrooveInset = 8f;
    static readonly Vector2 MarkerSize = new(64, 70);

    RectTransform? _progressBarFill;
    RectTransform? _progressBarFillPreview;
    RectTransform? _prizeHolder;
    Text? _numberOfCompletedText;
    float _innerWidth;

    /// <summary>Builds a bar <paramref name="width"/> px long under <paramref name="parent"/>; place it by its rectangle.</summary>
    public static StagePrizeProgressUI Create(GameObject parent, float width = 560f, string name = "prize-progress")
    {
        var root = Ui.Object(name, parent);
        // The root is tall enough for the bar and a mark above it: 48 + 70 = 118.
        root.SizeDelta = new(width, BarHeight + MarkerSize.Y);
        var ui = root.AddComponent<StagePrizeProgressUI>();
        ui.Build(width);
        return ui;
    }

    void Build(float width)
    {
        var o = GameObject;
        var track = Ui.Image("track", o, HomeSprites.PrizeBarTrack);
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        track.RectTransform.Place(new(0.5f, 0f), new(width, BarHeight), new(0, BarHeight / 2));
        // The length of a full bar, with the inset taken off both ends: 560 - 2 * 8 = 544.
        _innerWidth = width - 2 * GrooveInset;
        _progressBarFillPreview = Groove(track.GameObject, "preview", new Color(255, 255, 255, 105));
        _progressBarFill = Groove(track.GameObject, "fill", Color.White);

        var count = Ui.Text("count", track.GameObject, "0/0", Kit.MinTextSize, KitColors.Cream);
        count.Weight = FontWeight.Bold;
        count.OutlineColor = KitColors.Ink;
        count.OutlineWidth = 3f;
        count.Wrap = false;
        // Keeps the done count before the slash, although the bar itself fills from the right.
        count.Direction = TextDirection.LeftToRight;
        count.RectTransform.Stretch(0, 2, 0, 0);
        _numberOfCompletedText = count;

        // The marks hang over the bar, measured from its right end.
        _prizeHolder = Ui.Object("prizes", o);
        _prizeHolder.AnchorMin = new(0.5f, 0f);
        _prizeHolder.AnchorMax = new(0.5f, 0f);
        _prizeHolder.Pivot = new(0.5f, 0f);
        _prizeHolder.SizeDelta = new(_innerWidth, MarkerSize.Y);
        // The marks start 38 above the root's bottom, so they overlap the top 10 of the 48-high
        // bar.
        _prizeHolder.AnchoredPosition = new(0, BarHeight - 10);
    }

    RectTransform Groove(GameObject track, string name, Color tint)
    {
        var fill = Ui.Image(name, track, HomeSprites.PrizeBarFill, tint);
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        var f = fill.RectTransform;
        f.AnchorMin = new(1, 0);
        f.AnchorMax = new(1, 1);
        f.Pivot = new(1, 0.5f);
        // The anchors stretch the fill over the track's height, so this negative height leaves 48
        // - 16 = 32; the width starts at zero.
        f.SizeDelta = new(0, -2 * GrooveInset);
        f.AnchoredPosition = new(-GrooveInset, 0);
        return f;
    }

    void ShowAmount(RectTransform? bar, float amount)
    {
        if (bar is null) return;
        // Only the width changes. A quarter of a 544 inner width gives 136, growing leftwards
        // because the pivot is on the right edge.
        bar.SizeDelta = new(_innerWidth * amount, bar.SizeDelta.Y);
        if (bar.GetComponent<Image>() is { } image) image.Enabled = amount > 0f;
    }

    PrizeIndicator NewMarker()
    {
        // Needs the holder that Build creates; Init returns before calling this when it is null.
        var rt = Ui.Object("prize", _prizeHolder!.GameObject);
        // Anchored to the holder's right end with a centred pivot, so the negative X that Init
        // sets places the mark's middle.
        rt.AnchorMin = rt.AnchorMax = new(1f, 0f);
        rt.Pivot = new(0.5f, 0f);
        rt.SizeDelta = MarkerSize;
        var image = Ui.Image("picture", rt.GameObject, null);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
        var marker = rt.AddComponent<PrizeIndicator>();
        marker._prizeImage = image;
        return marker;
    }
}
