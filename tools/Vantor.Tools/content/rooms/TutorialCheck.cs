using System.Linq;
using Newtonsoft.Json;
using Vantor.HomeDesign.Tutorial;

namespace Vantor.Tools.Content.Rooms;

/// <summary>
/// Holds each room's tutorial.json to what the home loop needs: only the first room has one, with all fourteen
/// steps in order, exactly steps 1, 5, 7, 11 and 13 resumable (else a win falls back to an earlier step), each
/// pointing at something, a hand knowing where its slide starts, the thumbnail steps shading OK away and the level
/// steps shading nothing. Any slip here leaves a new player stuck.
/// </summary>
public sealed class TutorialCheck : IContentCheck
{
    const string TutorialRoom = "Vemi_room";
    const int StepCount = 14;
    static readonly int[] Startable = [1, 5, 7, 11, 13];
    static readonly int[] PickSteps = [3, 9];
    static readonly int[] LevelSteps = [6, 14];

    public void Run(ContentLayout layout, List<ContentProblem> problems)
    {
        var rooms = layout.Full("rooms");
        if (!Directory.Exists(rooms)) return;
        var folders = Directory.GetDirectories(rooms);
        Array.Sort(folders, StringComparer.Ordinal);
        var first = Path.Combine(rooms, TutorialRoom, TutorialFile.FileName);
        if (Directory.Exists(Path.Combine(rooms, TutorialRoom)) && !File.Exists(first))
            problems.Add(new(layout.Relative(first), "missing: the first room teaches the game"));
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, TutorialFile.FileName);
            if (!File.Exists(path)) continue;
            var file = layout.Relative(path);
            if (Path.GetFileName(folder) != TutorialRoom)
            {
                problems.Add(new(file, "only " + TutorialRoom + " has a tutorial"));
                continue;
            }
            try { Check(file, TutorialFile.Load(path), problems); }
            catch (Exception e) when (e is JsonException or InvalidDataException) { problems.Add(new(file, "unreadable: " + e.Message)); }
        }
    }

    public static void Check(string file, TutorialFile tutorial, List<ContentProblem> problems)
    {
        if (tutorial.Steps.Count != StepCount) problems.Add(new(file, $"{tutorial.Steps.Count} steps; the tutorial has {StepCount}"));
        for (var i = 0; i < tutorial.Steps.Count; i++)
        {
            var s = tutorial.Steps[i];
            var where = $"step {s.Step}: ";
            if (s.Step != i + 1) problems.Add(new(file, $"step {i + 1} is numbered {s.Step}: every number from 1 up needs its step, in order"));
            if (s.Startable != Startable.Contains(s.Step))
                problems.Add(new(file, where + (s.Startable ? "must not be resumable" : "must be resumable")));
            if (string.IsNullOrWhiteSpace(s.Target)) problems.Add(new(file, where + "points at nothing"));
            if (s.Kind == TutorialHighlight.Hand && string.IsNullOrWhiteSpace(s.From)) problems.Add(new(file, where + "a hand needs From, where its slide starts"));
            if (s.Hole is { Length: not 2 }) problems.Add(new(file, where + "Hole is a width and a height"));
            // Only a circle's shade takes the taps around its hole: OK pressed before a thumbnail would finish a
            // step that was never reached, and the tutorial would refuse every later one.
            if (PickSteps.Contains(s.Step) && s.Kind != TutorialHighlight.Circle)
                problems.Add(new(file, where + "must be a Circle, whose shade keeps OK from being pressed before a thumbnail"));
            // These stay on through the whole level: a shade there would cover the board.
            if (LevelSteps.Contains(s.Step) && s.Kind == TutorialHighlight.Circle)
                problems.Add(new(file, where + "must not be a Circle: it stays through the level and would cover the board"));
        }
    }
}
