using Vantor.HomeDesign;
using Vantor.UI;

namespace Vantor.Tools.Tour;

/// <summary>The tour's stops at the story windows over the first room: the dialogue on each side, the blueprint, the coins and the reward show.</summary>
static class StoryTourStops
{
    const int SettleFrames = 30;
    // A screen whose own scene the room replaces whole.
    const string Screen = Desktop.DeveloperScreens.KitShowcaseScreen;

    public static IEnumerable<TourStop> All
    {
        get
        {
            // Selka's first line of the opening, her box in from the right.
            yield return new TourStop("story-dialogue", (d, s) =>
            {
                var stage = Room(d, s);
                StoryGallery.ShowDialogue(s.World, stage, "Intro");
                d.Frames(60 * 3);
            }, Screen);
            // Parvo answers from the left, two lines in.
            yield return new TourStop("story-dialogue-left", (d, s) =>
            {
                var stage = Room(d, s);
                var window = StoryGallery.ShowDialogue(s.World, stage, "Intro");
                d.Frames(60 * 3);
                d.Click("advance");
                d.Frames(60 * 2);
                d.Click("advance");
                d.Frames(60 * 2);
            }, Screen);
            // The blueprint fully unrolled.
            yield return new TourStop("story-blueprint", (d, s) =>
            {
                Room(d, s);
                var window = StoryGallery.ShowBlueprint(s.World, BlueprintPicture.Load(s.ContentRoot, StoryGallery.FirstRoomData()));
                d.Frames((int)((window._rollTime + 0.6f) * 60));
            }, Screen);
            // The coins and coupons of a won level on their way to the top bar.
            yield return new TourStop("story-coins", (d, s) =>
            {
                Room(d, s);
                StoryGallery.ShowCoins(s.World, 145, 3);
                d.Frames(54);
            }, Screen);
            // The reward show: the curtain closed, then the first before-and-after wipe half way.
            yield return new TourStop("story-reward-curtain", (d, s) =>
            {
                StoryGallery.ShowReward(Room(d, s));
                d.Frames(70);
            }, Screen);
            yield return new TourStop("story-reward-wipe", (d, s) =>
            {
                var reward = StoryGallery.ShowReward(Room(d, s));
                d.Until(() => reward._textureTransition.IsWiping, "the first wipe");
                d.Frames(50);
            }, Screen);
        }
    }

    static Stage Room(Driver.Driver d, Desktop.DesktopSession s)
    {
        Stage? stage = null;
        d.Frames(SettleFrames);
        // The screen's own windows live on the persistent canvas; the room is shown without them.
        Engine.Ui.Find(s.World, Core.Modules.GUI.UiModule.CanvasRootPath)?.SetActive(false);
        StoryGallery.LoadRoom(s.World, s.ContentRoot, st => stage = st);
        d.Until(() => stage is not null, "the first room");
        d.Frames(SettleFrames);
        return stage!;
    }
}
