using Vantor.Desktop;
using Vantor.Tools.Editor;

namespace Vantor.Tools.Tour;

/// <summary>The tour's stops at the level editor: a shipped level open for painting, and its trial.</summary>
static class EditorTourStops
{
    const int SettleFrames = 30;
    const int ShownLevel = 13;

    public static IEnumerable<TourStop> All
    {
        get
        {
            // Level 13 loaded from its file, the chains layer chosen: what a designer sees first.
            yield return new TourStop("level-editor", (d, s) =>
            {
                Open(s);
                d.Frames(SettleFrames);
                d.Click("layer-lock-tile");
                d.Click("tile-lock-tile-red");
                d.Frames(SettleFrames);
            }, DeveloperScreens.LevelPlayerScreen);
            // Its play button: the board as painted, with the bar that leads back.
            yield return new TourStop("level-editor-trial", (d, s) =>
            {
                Open(s);
                d.Frames(SettleFrames);
                d.Click("play");
                d.WaitFor(LevelEditorWindow.BackButton);
                d.Frames(SettleFrames * 8);
            }, DeveloperScreens.LevelPlayerScreen);
        }
    }

    /// <summary>The editor on a shipped level, read but never written: the tour saves nothing.</summary>
    static LevelEditorWindow Open(DesktopSession session)
    {
        var window = LevelEditorWindow.Open(session.World, EditorVerb.Open(session.ContentRoot, ShownLevel, null));
        window.Run("load-json");
        return window;
    }
}
