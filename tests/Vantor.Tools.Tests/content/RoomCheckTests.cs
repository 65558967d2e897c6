/*
 * Checks that a room's files agree with each other, with its model and with the balance. FirstRoom
 * copies the real first room into a temporary repository, Edit changes a value in one JSON file,
 * and Check runs RoomCheck and collects its problems. The unchanged copy must pass first, since
 * the breakage cases rely on that clean start. Those cases are written as small path=value
 * strings, which one test interprets against the JSON.
 */
using Newtonsoft.Json.Linq;
using Vantor.Engine;
using Vantor.Tools.Content;
using Vantor.Tools.Content.Rooms;

namespace Vantor.Tools.Tests.Content;

public sealed class RoomCheckTests
{
    /// <summary>
    /// Paths are relative to the repository root. The stage definition and the balance lie outside
    /// the room's own folder, so a breakage names the file it edits.
    /// </summary>
    const string Stage = "content/data/HomeLevelData/Vemi_room.json";
    const string Room = "content/rooms/Vemi_room/room.json";
    const string Dialogue = "content/rooms/Vemi_room/dialogue.json";
    const string Tutorial = "content/rooms/Vemi_room/tutorial.json";
    const string Balance = "content/data/GameSetting/GameData_Default.json";

    /// <summary>A repository holding a copy of the first room, its model, the balance and level 1.</summary>
    static ArtFolder FirstRoom()
    {
        var art = new ArtFolder();
        foreach (var relative in new[] { Stage, Room, Dialogue, Tutorial, Balance, "content/levels/level_001.json", "content/models/Vemi_room.glb",
            "content/rooms/Vemi_room/photo.png", "content/rooms/Vemi_room/blueprint.png", "content/textures/room/backdrop_afternoon.png" })
        {
            // ContentPaths.Root already points at the content folder, so the leading "content/" is
            // cut off for the source and kept for the copy.
            var from = Path.Combine(ContentPaths.Root, relative["content/".Length..]);
            var to = Path.Combine(art.Root, relative);
            // File.Copy does not create folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(from, to);
        }
        return art;
    }

    static List<ContentProblem> Check(ArtFolder art)
    {
        var problems = new List<ContentProblem>();
        new RoomCheck().Run(art.Layout, problems);
        return problems;
    }

    static void Edit(ArtFolder art, string relative, Action<JObject> edit)
    {
        var path = Path.Combine(art.Root, relative);
        var json = JObject.Parse(File.ReadAllText(path));
        edit(json);
        File.WriteAllText(path, json.ToString());
    }

    static JObject Spot(JObject room, string name)
    {
        // Spots are found by Name, not by position, so the cases survive a reordering of the room
        // file. An unknown name throws, which exposes a mistyped case.
        foreach (var s in (JArray)room["Spots"]!)
            if ((string)s["Name"]! == name) return (JObject)s;
        throw new ArgumentException(name);
    }

    [Fact]
    public void The_first_room_as_shipped_has_no_problem()
    {
        // This is the baseline for the breakages: were the copy already faulty, a case could match
        // a problem it did not cause.
        using var art = FirstRoom();
        Assert.Empty(Check(art));
    }

    /// <summary>
    /// The rows hold the file to edit, the change as path=value, and part of the expected reason.
    /// Path parts are separated by dots; a number indexes an array, and the part after Spots is a
    /// spot's name. "Vfx.0.Type=LongBeams" therefore sets Type on the first effect.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        // A spot that points at no node, a kind whose model count it cannot have, a save key used twice.
        { Room, "Spots.Sofa.Name=Couch", "the model has no such node" },
        { Room, "Spots.Carpet.Kind=1", "has 3 models; kind 1 needs 4" },
        { Room, "Spots.Sofa.Kind=0", "is an old model out of place" },
        { Room, "Spots.Plant.HasLuxuryVariant=true", "needs 4" },
        { Room, "Spots.Wall.Info=Sofa", "is used twice" },
        { Room, "Spots.Lamp.Group=0", "GroupNo must be 1 or more" },
        { Room, "Spots.Lamp.X=140", "whole percents" },
        { Room, "Spots.Shelf.Currency=Coupon", "Normal rooms are paid in Coin" },
        // The tutorial's first three spots, their groups and the sums that pay them.
        { Room, "Spots.Wall.Group=1", "must be alone in its group" },
        { Room, "Spots.Sofa.Price=150", "the first coins pay the sofa" },
        { Room, "Spots.Window.Price=20", "does not pay the window" },
        { Balance, "InitialCoins=0", "the first coins pay the sofa" },
        // Effects and the reward.
        { Room, "Vfx.0.Type=LongBeams", "effect Smoke has 0 players" },
        { Room, "Vfx.9.Player=Point", "its player must be \"Ui\"" },
        { Room, "Reward.FinalDelay=0.1", "FinalDelay must be above 0.2" },
        // The painted world: a picture that is not there, one standing inside the room, one smaller than the view.
        { Room, "Backdrop.Texture=backdrop_nowhere", "which is missing" },
        { Room, "Backdrop.Distance=1", "Distance must be 4 or more" },
        { Room, "Backdrop.Margin=0.8", "the view sees past its edge" },
        // The definition: prizes that never pay, a numbering with a gap.
        { Stage, "StageProgressPrizeDatas.0.AfterDecorCount=11", "can never be paid" },
        { Stage, "StageProgressPrizeDatas.1.AfterDecorCount=4", "only the first pays" },
        { Stage, "StageIndex=2", "without gaps" },
        { Stage, "BluePrintImage=rooms/Vemi_room/none.png", "is not in content/" },
        // Dialogue: a missing block hangs the room.
        { Dialogue, "DlgBlockDataList.2.BlockName=Couch", "no block \"Sofa\"" },
        { Dialogue, "DlgBlockDataList.0.BlockName=Day 1", "the first block must be \"Intro\"" },
        // The tutorial: the steps that restart it, a step that points at a spot the room lacks, a missing step.
        { Tutorial, "Steps.6.Startable=false", "start the tutorial again" },
        { Tutorial, "Steps.0.Target=HomeEditorCanvas/spot-Couch/selector", "points at spot Couch" },
        { Tutorial, "Steps.13.Step=1", "step 14 is missing" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_room_is_reported_with_what_would_hang(string file, string change, string problem)
    {
        using var art = FirstRoom();
        // Splits at the first equals sign, so a value may contain more of them, and dots in the
        // value are never taken for path parts.
        var (path, value) = (change[..change.IndexOf('=')], change[(change.IndexOf('=') + 1)..]);
        Edit(art, file, json =>
        {
            // Walks to the parent of the last part. For Spots.Sofa.Name the first turn sees the
            // Spots array, finds Sofa by name and skips that part through ++i, so Name is left to
            // assign. For StageIndex the loop does not run and the root itself is changed.
            var parts = path.Split('.');
            JToken node = json;
            for (var i = 0; i < parts.Length - 1; i++)
                node = node is JObject o && o[parts[i]] is JArray spots && parts[i] == "Spots" && i + 1 < parts.Length - 1
                    ? Spot(json, parts[++i])
                    : int.TryParse(parts[i], out var n) ? node[n]! : node[parts[i]]!;
            // The value gets a JSON type: true and false become booleans, then whole numbers are
            // tried before fractions, so 140 is an integer and 0.1 a float. The invariant culture
            // keeps the dot a decimal point on any machine. Assigning to a property the object
            // lacks adds it.
            node[parts[^1]] = value switch
            {
                "true" => true,
                "false" => false,
                _ when int.TryParse(value, out var n) => n,
                _ when float.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out var f) => f,
                _ => value,
            };
        });
        var problems = Check(art);
        // A broken value can upset several rules at once, so other problems are allowed beside the
        // expected one.
        Assert.Contains(problems, p => p.Reason.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_room_without_its_dialogue_or_room_file_is_reported_and_a_folder_without_rooms_is_not_checked()
    {
        using var art = FirstRoom();
        File.Delete(Path.Combine(art.Root, Dialogue));
        Assert.Contains(Check(art), p => p.File.EndsWith("dialogue.json", StringComparison.Ordinal) && p.Reason.StartsWith("missing", StringComparison.Ordinal));
        // The dialogue is still missing here, so the second check must report the room file
        // although another file is absent too.
        File.Delete(Path.Combine(art.Root, Room));
        Assert.Contains(Check(art), p => p.File.EndsWith("room.json", StringComparison.Ordinal));
        // A repository without rooms gives an empty result rather than complaints about missing
        // files.
        using var empty = new ArtFolder();
        Assert.Empty(Check(empty));
    }
}
