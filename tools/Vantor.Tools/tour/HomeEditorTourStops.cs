using System.Globalization;
using Vantor.UI.Editor;
using Vantor.UI.Match3;

namespace Vantor.Tools.Tour;

/// <summary>The tour's stops at the home editor over the first room, and at each of the home tutorial's fourteen steps.</summary>
static class HomeEditorTourStops
{
    const int PopFrames = 50;
    const int SettleFrames = 40;

    public static IEnumerable<TourStop> All
    {
        get
        {
            // The last group of the room on offer: three spots, each with its tool.
            yield return Stop("editor-spots", (d, g) => g.Offer("Shelf", "Lamp", "Plant"));
            // A spot picked: its info box with title, price and the tool to drag.
            yield return Stop("editor-picked", (d, g) => { g.Offer("Sofa"); d.Frames(PopFrames); Pick(d, g, "Sofa"); });
            // The tool dropped on the circle: the chooser with the variants, the progress bar at the other edge.
            yield return Stop("editor-chooser", (d, g) => { g.Offer("Sofa"); d.Frames(PopFrames); Drop(d, g, "Sofa"); d.Click("thumb-2"); });
            // Too few coins: the message rises at the middle of the screen.
            yield return Stop("editor-not-enough", (d, g) =>
            {
                g.Profile.Wallet!.SetValue(Vantor.Data.CurrencyName.Coin, 10);
                g.Offer("Sofa");
                d.Frames(PopFrames);
                Drop(d, g, "Sofa");
                d.Frames(20);
            }, settle: 0);
            for (var step = 1; step <= 14; step++)
            {
                var n = step;
                yield return Stop("tutorial-" + n.ToString("00", CultureInfo.InvariantCulture), (d, g) => ReachStep(d, g, n));
            }
        }
    }

    static TourStop Stop(string name, Action<Driver.Driver, EditorGallery> reach, int settle = SettleFrames) =>
        new(name, (d, s) =>
        {
            d.Frames(10);
            var gallery = EditorGallery.Open(s.World);
            d.Frames(2);
            reach(d, gallery);
            d.Frames(settle);
        }, Vantor.Desktop.DeveloperScreens.KitShowcaseScreen);

    static void Pick(Driver.Driver d, EditorGallery g, string info)
    {
        if (g.Element(info)?.Selector?.GetComponent<Engine.RectTransform>() is { } rt) d.ClickAt(rt.ScreenCenter);
        d.Frames(30);
    }

    static void Drop(Driver.Driver d, EditorGallery g, string info)
    {
        Pick(d, g, info);
        if (g.Element(info) is not { Group: { } group } || group._activeInfoBox?.Draggable is not { } icon) return;
        d.DragBetween(icon.GetComponent<Engine.RectTransform>()!.ScreenCenter, group.GetComponent<Engine.RectTransform>()!.ScreenCenter);
        d.Frames(20);
    }

    /// <summary>Plays the room up to where step <paramref name="n"/> shows, then shows it.</summary>
    static void ReachStep(Driver.Driver d, EditorGallery g, int n)
    {
        var spot = n <= 6 ? "Sofa" : n <= 10 ? "Wall" : "Window";
        if (n > 6) g.Buy("Sofa");
        if (n > 10) g.Buy("Wall");
        g.Offer(spot);
        d.Frames(PopFrames);
        switch (n)
        {
            case 2 or 8 or 12: Pick(d, g, spot); break;
            case 3 or 9: Drop(d, g, spot); break;
            case 4 or 10: Drop(d, g, spot); d.Click("thumb-2"); break;
            case 5 or 13: break;
            case 6 or 14:
                g.Editor.Close();
                g.Hub.OpenMach3StartMenu(Match3Gallery.SampleLevel(1), randomLevel: false, isLuxuryLevel: false);
                d.Frames(SettleFrames);
                break;
        }
        g.ShowStep(n);
        g.Hub.SceneUiController.SetTutorialState(true, n);
        g.Editor.SetTutorialState(true);
    }
}
