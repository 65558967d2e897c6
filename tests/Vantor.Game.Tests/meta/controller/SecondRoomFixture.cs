using Newtonsoft.Json.Linq;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// A second career room while the content has none: the first room's model, spots and story under another
/// title at career number 2. With a real second room in the content, nothing is added.
/// </summary>
static class SecondRoomFixture
{
    public const string Title = "Second_room";
    const string From = "Vemi_room";

    public static ContentOverlay Add(ContentOverlay content)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(content.Root, "data", "HomeLevelData"), "*.json"))
            if (JObject.Parse(File.ReadAllText(file)) is { } d && (string?)d["StageType"] != "Challenge" && (int?)d["StageIndex"] == 2) return content;
        var definition = JObject.Parse(content.Real("data/HomeLevelData/" + From + ".json"));
        definition["Address"] = Title;
        definition["Title"] = Title;
        definition["StageIndex"] = 2;
        definition["ShowTitle"] = "اتاق دوم";
        content.Write("data/HomeLevelData/" + Title + ".json", definition.ToString());
        content.LinkTo("rooms/" + Title + "/room.json", "rooms/" + From + "/room.json");
        content.LinkTo("rooms/" + Title + "/dialogue.json", "rooms/" + From + "/dialogue.json");
        content.LinkTo("rooms/" + Title + "/thumbnails", "rooms/" + From + "/thumbnails");
        content.LinkTo("rooms/" + Title + "/photo.png", "rooms/" + From + "/photo.png");
        content.LinkTo("rooms/" + Title + "/blueprint.png", "rooms/" + From + "/blueprint.png");
        return content;
    }
}
