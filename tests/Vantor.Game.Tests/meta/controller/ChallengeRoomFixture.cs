using Newtonsoft.Json.Linq;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// The shipped challenge's room as the scenarios know it: the first room's model, spots and story under the
/// challenge's title, priced in coupons, with the intro film as its ending cut-scene, so that their clicks and
/// prices stay the same whatever the real challenge room holds.
/// </summary>
static class ChallengeRoomFixture
{
    public const string Title = "Yalda_night";
    public const string From = "Vemi_room";
    public const int StageIndex = 101;
    public const string EndingVideo = "IntroVideo";

    public static ContentOverlay Add(ContentOverlay content)
    {
        var definition = JObject.Parse(content.Real("data/HomeLevelData/" + From + ".json"));
        definition["StageType"] = "Challenge";
        definition["Address"] = Title;
        definition["Title"] = Title;
        definition["StageIndex"] = StageIndex;
        definition["ShowTitle"] = "شب یلدا";
        definition["EndingVideoScene"] = EndingVideo;
        definition["StagePhoto"] = "rooms/" + From + "/photo.png";
        content.Write("data/HomeLevelData/" + Title + ".json", definition.ToString());

        var room = JObject.Parse(content.Real("rooms/" + From + "/room.json"));
        foreach (var spot in (JArray)room["Spots"]!) spot["Currency"] = "Coupon";
        content.Write("rooms/" + Title + "/room.json", room.ToString());
        content.LinkTo("rooms/" + Title + "/dialogue.json", "rooms/" + From + "/dialogue.json");
        content.LinkTo("rooms/" + Title + "/thumbnails", "rooms/" + From + "/thumbnails");
        content.LinkTo("rooms/" + Title + "/photo.png", "rooms/" + From + "/photo.png");
        content.LinkTo("rooms/" + Title + "/blueprint.png", "rooms/" + From + "/blueprint.png");
        return content;
    }
}
