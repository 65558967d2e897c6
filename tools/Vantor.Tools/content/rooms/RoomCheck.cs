/*
 * Validates the room data and adds a ContentProblem for each broken rule, without changing a file.
 * Run reads the stage definitions first, passes the whole list to CheckStageList for rules that
 * span rooms, then calls CheckRoom for each stage that has a title and is not an engine scene.
 * CheckRoom reads the room file and hands the result to the narrower checks, which pass nothing to
 * each other and meet only in the problem list. A missing or unreadable input ends just the check
 * that needs it, so one run reports as much as it can.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Dialogue;
using Vantor.HomeDesign.Rooms;
using Vantor.HomeDesign.Tutorial;

namespace Vantor.Tools.Content.Rooms;

/// <summary>
/// Holds every room to what the game relies on: nearly every slip in a room's data is a silent hang (a block that
/// never ends, a spot with a missing variant, a tutorial that cannot be paid). Reads the stage list, each room's
/// room.json, its model and its dialogue, the balance and the first level.
/// </summary>
public sealed class RoomCheck : IContentCheck
{
    const string StageFolder = "data/" + StageList.Folder;
    const string TutorialRoom = "Vemi_room";
    static readonly string[] TutorialSpots = ["Sofa", "Wall", "Window"];
    /// <summary>
    /// Stages at these addresses skip CheckRoom, so they need no room.json; CheckStageList still
    /// holds them to its rules.
    /// </summary>
    static readonly string[] EngineScenes = ["Level_1", "Level_2"];
    /// <summary>
    /// The largest share of a level's reward that the tutorial's sums allow on top of it: 0.3 turns
    /// a reward of 50 into at most 65.
    /// </summary>
    const float MaxBonus = 0.3f;
    const int VariantCount = 3;

    /// <summary>
    /// CheckVfx treats a type not listed here as a room effect, so a new interface type must be
    /// added or its "Ui" player is reported.
    /// </summary>
    static readonly ParticlesType[] UiTypes = [ParticlesType.UiSmallStars, ParticlesType.UiBigStars, ParticlesType.UiExpandingRing, ParticlesType.UiLight];
    static readonly string[] Players3D = ["Point", "Volume", "Clean"];

    public void Run(ContentLayout layout, List<ContentProblem> problems)
    {
        var folder = layout.Full(StageFolder);
        if (!Directory.Exists(folder)) return;
        var files = Directory.GetFiles(folder, "*.json");
        // GetFiles promises no order. Sorting fixes the order of the report and which of two
        // clashing rooms is blamed: the later file.
        Array.Sort(files, StringComparer.Ordinal);
        List<(string File, StageData Stage)> stages = [];
        foreach (var path in files)
        {
            var file = layout.Relative(path);
            try
            {
                // Json.NET returns null for an empty file or a bare null; such a stage is reported
                // and kept out of the list.
                if (JsonConvert.DeserializeObject<StageData>(File.ReadAllText(path)) is { } stage) stages.Add((file, stage));
                else problems.Add(new(file, "empty room definition"));
            }
            catch (JsonException e) { problems.Add(new(file, "unreadable: " + e.Message)); }
        }
        CheckStageList(stages, problems);
        foreach (var (file, stage) in stages)
        {
            // A stage without a title was reported above and has no room folder to look in;
            // CheckRoom depends on this test when it takes Title as non-null.
            if (string.IsNullOrEmpty(stage.Title) || Array.IndexOf(EngineScenes, stage.Address) >= 0) continue;
            CheckRoom(layout, file, stage, problems);
        }
    }

    static void CheckStageList(List<(string File, StageData Stage)> stages, List<ContentProblem> problems)
    {
        HashSet<string> titles = [];
        HashSet<int> indices = [];
        List<int> career = [];
        foreach (var (file, s) in stages)
        {
            if (string.IsNullOrEmpty(s.Title)) problems.Add(new(file, "no Title: the room has no key to save under"));
            else if (!titles.Add(s.Title)) problems.Add(new(file, $"Title \"{s.Title}\" is used by another room"));
            if (string.IsNullOrEmpty(s.Address)) problems.Add(new(file, "no Address: the room's scene cannot be loaded"));
            if (!indices.Add(s.StageIndex)) problems.Add(new(file, $"StageIndex {s.StageIndex} is used by another room"));
            if (s.StageType == StageType.Normal) career.Add(s.StageIndex);
            if (string.IsNullOrWhiteSpace(s.ShowTitle) || string.IsNullOrWhiteSpace(s.Description))
                problems.Add(new(file, "ShowTitle and Description must be written"));
            if (s.ChapterIndex < 0) problems.Add(new(file, "ChapterIndex below 0"));
            if (s.Title == TutorialRoom)
            {
                if (s.StageIndex != 1) problems.Add(new(file, "the tutorial room must have StageIndex 1"));
                if (!string.IsNullOrEmpty(s.StartingVideoScene)) problems.Add(new(file, "the tutorial room must have no StartingVideoScene: it would play on the first return"));
            }
        }
        career.Sort();
        // Sorted numbers must equal position plus one. With 1, 2, 4 the third entry is 4 where 3
        // is due, and the whole list is reported once. A repeated number fails too: 1, 2, 2 has 2
        // where 3 is due.
        for (var i = 0; i < career.Count; i++)
            if (career[i] != i + 1)
            {
                problems.Add(new(StageFolder, $"career rooms must be numbered 1, 2, 3... without gaps; found {string.Join(", ", career)}"));
                break;
            }
    }

    /// <summary>
    /// Opens the room file of one stage and runs the checks on it. Later checks take a parsed room,
    /// so a missing or unreadable file returns after one problem. Slips in the stage record are
    /// filed under stageFile, slips in room.json under file.
    /// </summary>
    static void CheckRoom(ContentLayout layout, string stageFile, StageData stage, List<ContentProblem> problems)
    {
        var title = stage.Title!;
        var roomPath = RoomSceneBuilder.RoomFilePath(layout.ContentRoot, title);
        var file = layout.Relative(roomPath);
        if (!File.Exists(roomPath)) { problems.Add(new(file, "missing: the room's scene cannot be built")); return; }
        RoomFile room;
        try { room = RoomSceneBuilder.ReadRoomFile(roomPath); }
        catch (Exception e) when (e is JsonException or InvalidDataException) { problems.Add(new(file, "unreadable: " + e.Message)); return; }

        // An empty name means no picture and passes. A name such as a/b passes if a/b or a/b.png
        // exists.
        foreach (var (name, picture) in new[] { ("StagePhoto", stage.StagePhoto), ("BluePrintImage", stage.BluePrintImage) })
            // A picture is named by its file or by its address, which drops the extension.
            if (!string.IsNullOrEmpty(picture) && !File.Exists(layout.Full(picture)) && !File.Exists(layout.Full(picture + ".png")))
                problems.Add(new(stageFile, $"{name} {picture} is not in content/: the window shows nothing"));
        CheckSpotValues(file, stage, room, problems);
        CheckLuxury(file, title, room, problems);
        foreach (var problem in room.Light?.Problems() ?? []) problems.Add(new(file, problem));
        foreach (var (name, scene) in new[] { ("StartingVideoScene", stage.StartingVideoScene), ("EndingVideoScene", stage.EndingVideoScene) })
            if (!string.IsNullOrEmpty(scene) && (Meta.Video.CutScenes.ClipPath(layout.ContentRoot, scene) is not { } clip || !File.Exists(clip)))
                problems.Add(new(stageFile, $"{name} {scene} has no clip {Vantor.Meta.Video.CutScenes.Folder}/{scene}{Vantor.Meta.Video.CutScenes.Extension}: the cut-scene would end at once"));
        CheckVfx(file, room, problems);
        CheckReward(file, room, problems);
        CheckBackdrop(file, room, layout.ContentRoot, problems);
        CheckPrizes(stageFile, stage, room, problems);
        CheckModel(layout, file, room, problems);
        CheckDialogue(layout, title, room, problems);
        // The economy and the spot order concern the tutorial room alone, but CheckTutorialSteps
        // runs for each room because it also reports a tutorial file where none belongs.
        if (title == TutorialRoom) CheckTutorial(layout, file, stageFile, stage, room, problems);
        CheckTutorialSteps(layout, title, room, problems);
    }

    static void CheckSpotValues(string file, StageData stage, RoomFile room, List<ContentProblem> problems)
    {
        if (room.Spots.Count == 0) problems.Add(new(file, "no spot: the room has nothing to decorate"));
        HashSet<string> infos = [];
        var currency = stage.StageType == StageType.Challenge ? CurrencyName.Coupon : CurrencyName.Coin;
        foreach (var s in room.Spots)
        {
            var where = $"spot {s.Name}: ";
            // An empty Info falls back to the name, so a spot Sofa without Info counts as Sofa.
            // Two spots that share a name and leave Info empty therefore clash here as well.
            var info = s.Info.Length > 0 ? s.Info : s.Name;
            if (!infos.Add(info)) problems.Add(new(file, where + $"Info \"{info}\" is used twice: the second spot is never offered"));
            if (info != s.Name) problems.Add(new(file, where + "Info must equal the object's name, which names the spot's dialogue block"));
            if (!Enum.IsDefined(s.Kind)) problems.Add(new(file, where + $"unknown kind {(int)s.Kind}"));
            if (!Enum.IsDefined(s.Icon)) problems.Add(new(file, where + $"unknown icon {(int)s.Icon}"));
            if (s.Group < 1) problems.Add(new(file, where + "GroupNo must be 1 or more"));
            if (s.Price <= 0) problems.Add(new(file, where + "no price"));
            if (s.Currency != currency) problems.Add(new(file, where + $"paid in {s.Currency}; {stage.StageType} rooms are paid in {currency}"));
            if (s.X is < 0 or > 100 || s.Y is < 0 or > 100) problems.Add(new(file, where + "X and Y are whole percents of the screen, 0 to 100"));
            if (string.IsNullOrWhiteSpace(s.Title)) problems.Add(new(file, where + "no title"));
            if (s.Kind == DecorType.SceneCleaner && s.HasLuxuryVariant) problems.Add(new(file, where + "a cleaner has no luxury variant"));
            if (s.HasLuxuryVariant && s.LuxuryPrice <= 0) problems.Add(new(file, where + "a luxury variant needs a price"));
            foreach (var (model, bounce) in s.Bounce)
                if (bounce is < 0f or >= 4f) problems.Add(new(file, where + $"bounce of {model} must lie in 0 to 4"));
        }
    }

    /// <summary>The luxury card has five stars, so a room has at most five luxury spots.</summary>
    public const int MaxLuxurySpots = 5;
    /// <summary>
    /// The first two of TutorialSpots. Window is left out, so that spot may have a luxury variant.
    /// </summary>
    static readonly string[] TutorialOnlySpots = ["Sofa", "Wall"];

    /// <summary>
    /// Luxury variants: a changer with a fifth model, paid in the luxury currency (which buys nothing else), at most
    /// five a room, none on the tutorial's first two spots; a close-up, when given, has a view.
    /// </summary>
    static void CheckLuxury(string file, string title, RoomFile room, List<ContentProblem> problems)
    {
        var count = 0;
        foreach (var s in room.Spots)
        {
            var where = $"spot {s.Name}: ";
            if (!s.HasLuxuryVariant)
            {
                if (s.LuxCamera is not null) problems.Add(new(file, where + "a LuxCamera without a luxury variant is never shown"));
                continue;
            }
            count++;
            if (s.LuxuryCurrency != CurrencyName.LuxuryDollar)
                problems.Add(new(file, where + $"a luxury variant is paid in LuxuryDollar, not {s.LuxuryCurrency}"));
            if (s.Currency == CurrencyName.LuxuryDollar) problems.Add(new(file, where + "the task itself cannot be paid in LuxuryDollar"));
            if (title == TutorialRoom && Array.IndexOf(TutorialOnlySpots, s.Name) >= 0)
                problems.Add(new(file, where + "the tutorial's first spots have no luxury variant"));
            if (s.LuxCamera is { } c)
            {
                // Written as a negated range so that NaN, for which each comparison is false, is
                // reported too.
                if (!(c.Fov > 0f && c.Fov < 120f)) problems.Add(new(file, where + "the LuxCamera needs a field of view between 0 and 120"));
                // The length test comes first because the comparison below indexes three elements
                // of both arrays. Equal points give the camera no direction to look in.
                if (c.Position.Length != 3 || c.Target.Length != 3) problems.Add(new(file, where + "the LuxCamera's Position and Target are three numbers"));
                else if (c.Position[0] == c.Target[0] && c.Position[1] == c.Target[1] && c.Position[2] == c.Target[2])
                    problems.Add(new(file, where + "the LuxCamera looks at its own position"));
            }
        }
        if (count > MaxLuxurySpots) problems.Add(new(file, $"{count} luxury spots; a room has at most {MaxLuxurySpots}"));
        // The shared camera timing matters only in a room with a luxury spot, so a room without
        // one may leave it unset.
        if (count > 0 && !(room.LuxuryCamera.FadeTime > 0f && room.LuxuryCamera.InitDelay >= 0f))
            problems.Add(new(file, "LuxuryCamera needs a FadeTime above 0 and an InitDelay of 0 or more"));
    }

    static void CheckVfx(string file, RoomFile room, List<ContentProblem> problems)
    {
        // Tallies players by type so that the second loop can find types with none as well as
        // types with several.
        Dictionary<ParticlesType, int> count = [];
        foreach (var v in room.Vfx)
        {
            count[v.Type] = count.GetValueOrDefault(v.Type) + 1;
            var ui = Array.IndexOf(UiTypes, v.Type) >= 0;
            if (ui && v.Player != "Ui") problems.Add(new(file, $"effect {v.Type} plays on the interface: its player must be \"Ui\""));
            if (!ui && Array.IndexOf(Players3D, v.Player) < 0) problems.Add(new(file, $"effect {v.Type} plays in the room: its player must be Point, Volume or Clean"));
        }
        // Walks the enum rather than the room's list, since a type with no entry would otherwise
        // go unnoticed. A new member of ParticlesType thus becomes a requirement for each room at
        // once.
        foreach (var type in Enum.GetValues<ParticlesType>())
        {
            // This type is exempt from the count, though an entry for it still has its player
            // checked above.
            if (type == ParticlesType.BigSparkleLight) continue;
            var n = count.GetValueOrDefault(type);
            if (n != 1) problems.Add(new(file, $"effect {type} has {n} players; every room needs exactly one"));
        }
    }

    static void CheckReward(string file, RoomFile room, List<ContentProblem> problems)
    {
        if (!(room.Reward.TransitionTime > 0f)) problems.Add(new(file, "the reward's TransitionTime must be above 0"));
        if (!(room.Reward.FinalDelay > RewardSetup.MinFinalDelay)) problems.Add(new(file, $"the reward's FinalDelay must be above {RewardSetup.MinFinalDelay}"));
        // The pattern tests for null and length before the vector is built. The distance is the
        // straight line: (30, 0, 40) is exactly 50 and passes, (30, 0, 30) is about 42.4 and is
        // reported.
        if (room.CopyOffset is not { Length: 3 } offset || new Vector3(offset[0], offset[1], offset[2]).Length() < 50f)
            problems.Add(new(file, "CopyOffset must put the undecorated copy at least 50 away from the room"));
        if (!(room.Camera.Fov > 0f)) problems.Add(new(file, "the camera needs a field of view"));
    }

    static void CheckBackdrop(string file, RoomFile room, string contentRoot, List<ContentProblem> problems)
    {
        if (room.Backdrop is not { } b) return;
        if (!File.Exists(Path.Combine(contentRoot, "textures", "room", b.Texture + ".png")))
            problems.Add(new(file, $"the Backdrop names the picture textures/room/{b.Texture}.png, which is missing"));
        // Nearer than the room's own far side it would cut through the room; narrower than the view it shows its edge.
        if (!(b.Distance >= 4f)) problems.Add(new(file, "the Backdrop's Distance must be 4 or more beyond the camera's target"));
        if (!(b.Margin >= 1f)) problems.Add(new(file, "the Backdrop's Margin must be 1 or more, or the view sees past its edge"));
    }

    static void CheckPrizes(string stageFile, StageData stage, RoomFile room, List<ContentProblem> problems)
    {
        HashSet<int> counts = [];
        foreach (var prize in stage.StageProgressPrizeDatas)
        {
            // AfterDecorCount counts finished tasks, and a room has one task a spot: with 5 spots,
            // 1 to 5 can be reached, 0 and 6 cannot.
            if (prize.AfterDecorCount < 1 || prize.AfterDecorCount > room.Spots.Count)
                problems.Add(new(stageFile, $"a prize after {prize.AfterDecorCount} tasks can never be paid: the room has {room.Spots.Count}"));
            if (!counts.Add(prize.AfterDecorCount)) problems.Add(new(stageFile, $"two prizes after {prize.AfterDecorCount} tasks: only the first pays"));
            if (prize.Earnings.Count == 0) problems.Add(new(stageFile, $"the prize after {prize.AfterDecorCount} tasks gives nothing"));
        }
    }

    /// <summary>
    /// Loads the model and compares its node tree with the spots: each spot needs a node of its
    /// name, whose direct children are the variants of a changer or the rubbish of a cleaner. For a
    /// changer their order and number carry meaning, so an export that moves or adds a child can
    /// break the room.
    /// </summary>
    static void CheckModel(ContentLayout layout, string file, RoomFile room, List<ContentProblem> problems)
    {
        var glb = Path.Combine(layout.ContentRoot, "models", room.Model + ".glb");
        if (!File.Exists(glb)) { problems.Add(new(file, $"model {room.Model}.glb is missing")); return; }
        GameObject root;
        try
        {
            var world = new World(new ManualClocks(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
            root = ModelAsset.Load(glb, new ModelTextures(Path.Combine(layout.ContentRoot, "textures", "room"))).Instantiate(world: world);
        }
        catch (InvalidDataException e) { problems.Add(new(file, e.Message)); return; }
        foreach (var spot in room.Spots)
        {
            var where = $"spot {spot.Name}: ";
            if (root.FindDeep(spot.Name) is not { } node) { problems.Add(new(file, where + "the model has no such node")); continue; }
            // Placeholders in a changer are not variants and would upset the count; in a cleaner
            // each child counts, whatever its name.
            List<GameObject> models = [];
            foreach (var child in node.Children)
                if (spot.Kind == DecorType.SceneCleaner || !child.Name.Contains(RoomSceneBuilder.PlaceholderMark, StringComparison.Ordinal)) models.Add(child);
            foreach (var model in models)
            {
                if (model.Transform.LocalScale != Vector3.One) problems.Add(new(file, where + $"{model.Name} must have local scale exactly 1: bounces end at 1"));
                if (model.GetComponent<BoxCollider>() is null && !ModelBounds.TryLocal(model, out _, out _))
                    problems.Add(new(file, where + $"{model.Name} has no box collider and draws nothing to fit one around"));
            }
            // A cleaner has pieces rather than variants, so any number from one up passes and the
            // count rule below is skipped.
            if (spot.Kind == DecorType.SceneCleaner)
            {
                if (models.Count == 0) problems.Add(new(file, where + "a cleaner needs at least one piece of rubbish"));
                foreach (var model in models)
                    if (model.Transform.LocalPosition != Vector3.Zero)
                        problems.Add(new(file, where + $"{model.Name} must stay at the cleaner's origin: the cleaning burst reads its boxes there"));
                continue;
            }
            var old = spot.Kind is DecorType.GameObjChangerWithPrevModel or DecorType.MaterialChanger;
            // Two kinds keep the old model as their first child. A MaterialChanger with a luxury
            // variant expects 1 + 3 + 1 = 5 models; a changer with neither expects 3.
            var expected = (old ? 1 : 0) + VariantCount + (spot.HasLuxuryVariant ? 1 : 0);
            if (models.Count != expected)
                problems.Add(new(file, where + $"has {models.Count} models; kind {(int)spot.Kind} needs {expected}" +
                    (old ? " (the old model first, then three variants" : " (three variants") + (spot.HasLuxuryVariant ? " and the luxury one)" : ")")));
            var hasOldName = models.Count > 0 && models[0].Name.EndsWith(RoomSceneBuilder.OldSuffix, StringComparison.Ordinal);
            if (old && !hasOldName) problems.Add(new(file, where + $"the first model must be the old one, named {spot.Name}{RoomSceneBuilder.OldSuffix}"));
            // Starts after the slot where an old model belongs: at 1 for kinds that have one,
            // otherwise at 0, so that a stray old model in first place is caught too.
            for (var i = old ? 1 : 0; i < models.Count; i++)
                if (models[i].Name.EndsWith(RoomSceneBuilder.OldSuffix, StringComparison.Ordinal))
                    problems.Add(new(file, where + $"{models[i].Name} is an old model out of place: only kinds 1 and 2 have one, first"));
        }
    }

    static void CheckDialogue(ContentLayout layout, string title, RoomFile room, List<ContentProblem> problems)
    {
        var path = Path.Combine(RoomSceneBuilder.RoomFolder(layout.ContentRoot, title), SceneDialogueData.FileName);
        var file = layout.Relative(path);
        if (!File.Exists(path)) { problems.Add(new(file, "missing: the room's first block would never end")); return; }
        SceneDialogueData data;
        try { data = SceneDialogueData.Load(path); }
        catch (JsonException e) { problems.Add(new(file, "unreadable: " + e.Message)); return; }
        foreach (var p in data.Problems()) problems.Add(new(file, p));
        // Keeps the file's order, as the rules below depend on position. A block without a name
        // becomes an empty string, so it still takes up its place and counts.
        List<string> names = [];
        foreach (var block in data.DlgBlockDataList) names.Add(block.BlockName ?? "");
        if (names.Count == 0 || names[0] != "Intro") problems.Add(new(file, "the first block must be \"Intro\""));
        if (names.Count < 2 || names[1] != "Blueprint") problems.Add(new(file, "the second block must be \"Blueprint\""));
        foreach (var spot in room.Spots)
            if (!names.Contains(spot.Name)) problems.Add(new(file, $"no block \"{spot.Name}\": the room hangs after that task"));
        foreach (var fixedName in new[] { "Final", "Next Level" })
            if (!names.Contains(fixedName)) problems.Add(new(file, $"no block \"{fixedName}\": the room hangs at its end"));
        if (names.Count > 0 && names[^1] != "Next Level") problems.Add(new(file, "\"Next Level\" must be the last block"));
        // The 4 are Intro, Blueprint, Final and Next Level: 5 spots need 9 blocks. Together with
        // the presence tests above, the exact count exposes extra or repeated blocks.
        if (names.Count != room.Spots.Count + 4) problems.Add(new(file, $"{names.Count} blocks; a room of {room.Spots.Count} spots has {room.Spots.Count + 4}"));
        // Case matters here. Since each spot needs a block of its own name, this also bars "Day"
        // from spot names.
        foreach (var name in names)
            if (name.Contains("Day", StringComparison.Ordinal)) problems.Add(new(file, $"block \"{name}\" must not contain \"Day\": the daily reward takes those"));
    }

    /// <summary>
    /// CheckTutorialSteps demands an exact match: these steps must be Startable and the others must
    /// not be.
    /// </summary>
    static readonly int[] StartableSteps = [1, 5, 7, 11, 13];
    const int TutorialStepCount = 14;
    const string SpotTargetMark = "spot-";

    static void CheckTutorialSteps(ContentLayout layout, string title, RoomFile room, List<ContentProblem> problems)
    {
        var path = Path.Combine(RoomSceneBuilder.RoomFolder(layout.ContentRoot, title), TutorialFile.FileName);
        var file = layout.Relative(path);
        var exists = File.Exists(path);
        if (title != TutorialRoom)
        {
            if (exists) problems.Add(new(file, $"only the first room ({TutorialRoom}) has a tutorial"));
            return;
        }
        if (!exists) { problems.Add(new(file, "missing: the first room's tutorial")); return; }
        TutorialFile tutorial;
        try { tutorial = TutorialFile.Load(path); }
        catch (Exception e) when (e is JsonException or InvalidDataException) { problems.Add(new(file, "unreadable: " + e.Message)); return; }
        // One slot more than there are steps, so that a step number is its own index; slot 0 stays
        // unused.
        var seen = new bool[TutorialStepCount + 1];
        foreach (var step in tutorial.Steps)
        {
            // The range tests must come before seen[step.Step], which would otherwise throw. A
            // rejected step is skipped whole, so its targets are not looked at.
            if (step.Step < 1 || step.Step > TutorialStepCount || seen[step.Step]) { problems.Add(new(file, $"step {step.Step} is out of 1 to {TutorialStepCount} or given twice")); continue; }
            seen[step.Step] = true;
            if (step.Startable != (Array.IndexOf(StartableSteps, step.Step) >= 0))
                problems.Add(new(file, $"step {step.Step}: exactly steps {string.Join(", ", StartableSteps)} start the tutorial again"));
            foreach (var target in new[] { step.Target, step.From })
            {
                // A target names a spot by what follows the mark, up to the next slash:
                // "spot-Sofa/card" gives "Sofa/card", then "Sofa". The mark may stand anywhere in
                // the text; a target without it is not checked.
                var at = target.IndexOf(SpotTargetMark, StringComparison.Ordinal);
                if (at < 0) continue;
                var rest = target[(at + SpotTargetMark.Length)..];
                var name = rest.Split('/')[0];
                if (room.Spots.Find(s => s.Name == name) is null) problems.Add(new(file, $"step {step.Step} points at spot {name}, which the room lacks"));
            }
        }
        for (var n = 1; n <= TutorialStepCount; n++)
            if (!seen[n]) problems.Add(new(file, $"step {n} is missing: the tutorial would stop there"));
    }

    static void CheckTutorial(ContentLayout layout, string file, string stageFile, StageData stage, RoomFile room, List<ContentProblem> problems)
    {
        // The first mismatch returns, because the sums below read the prices of spots 0, 1 and 2
        // and would use the wrong spots or run out of range.
        for (var i = 0; i < TutorialSpots.Length; i++)
        {
            if (i >= room.Spots.Count || room.Spots[i].Name != TutorialSpots[i] || room.Spots[i].Info != TutorialSpots[i])
            {
                problems.Add(new(file, $"the tutorial's spot {i + 1} must be \"{TutorialSpots[i]}\" (name and Info)"));
                return;
            }
            var spot = room.Spots[i];
            foreach (var other in room.Spots)
                if (other != spot && other.Group == spot.Group) problems.Add(new(file, $"the tutorial's {spot.Name} must be alone in its group"));
            if (spot.Currency != CurrencyName.Coin) problems.Add(new(file, $"the tutorial's {spot.Name} must be paid in Coin"));
            if (i < 2 && spot.Kind == DecorType.SceneCleaner) problems.Add(new(file, $"the tutorial's {spot.Name} must not be a cleaner: it has thumbnails to tap"));
        }
        // The sums below count only the first coins and level 1's reward. Coins from a prize after
        // the sofa or the wall would add to what is left and could pay the next spot too early.
        foreach (var prize in stage.StageProgressPrizeDatas)
            if (prize.AfterDecorCount is 1 or 2)
                foreach (var earning in prize.Earnings)
                    if (earning.Currency == CurrencyName.Coin) problems.Add(new(stageFile, $"a coin prize after {prize.AfterDecorCount} tasks breaks the tutorial's sums"));

        var balance = layout.Full("data/GameSetting/GameData_Default.json");
        var level = layout.Full("levels/level_001.json");
        if (!File.Exists(balance) || !File.Exists(level)) { problems.Add(new(file, "the tutorial's sums need the balance and level 1")); return; }
        // A missing value counts as 0 and still breaks a rule: 0 coins cannot pay a sofa that has
        // a price, and with a reward of 0 the second and third rules contradict each other.
        var c = (float)(JObject.Parse(File.ReadAllText(balance))["InitialCoins"] ?? 0);
        var r = (float)(JObject.Parse(File.ReadAllText(level))["reward"] ?? 0);
        // Worked example with first coins 100, sofa 80, wall 60, reward 50 and window 50: 100 pays
        // 80; the 20 left is below 60; 20 + 50 = 70 pays the wall; 20 + 1.3 * 50 - 60 = 25 is
        // below 50. The third rule uses the plain reward and the fourth adds MaxBonus, so the
        // poorest and the richest win are both covered.
        float sofa = room.Spots[0].Price, wall = room.Spots[1].Price, window = room.Spots[2].Price;
        // The tutorial pays the sofa at once, cannot pay the wall before level 1, can after it, and cannot pay the
        // window before level 2 (the step that shows the match-3 button waits on that).
        (bool Holds, string Rule)[] sums =
        [
            (c >= sofa, "the first coins pay the sofa"),
            (c - sofa < wall, "the coins left after the sofa do not pay the wall"),
            (c - sofa + r >= wall, "level 1's reward pays the wall"),
            (c - sofa + (1f + MaxBonus) * r - wall < window, "what is left after the wall does not pay the window"),
        ];
        // Each rule is tested on its own, so one bad price can give several problems.
        foreach (var (holds, rule) in sums)
            if (!holds) problems.Add(new(file, $"tutorial economy (first coins {c}, level 1 reward {r}): {rule}"));
    }
}
