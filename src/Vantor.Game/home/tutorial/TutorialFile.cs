using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Vantor.HomeDesign.Tutorial;

/// <summary>
/// A room's tutorial.json: its numbered steps, each naming what it points at by object path (names of shown
/// objects, outermost first, each found anywhere below the one before), so the steps follow the screens.
/// </summary>
public sealed class TutorialFile
{
    public const string FileName = "tutorial.json";

    static readonly JsonSerializerSettings Settings = new() { Converters = { new StringEnumConverter() } };

    public List<TutorialStepFile> Steps = [];

    public static TutorialFile Load(string path) =>
        JsonConvert.DeserializeObject<TutorialFile>(File.ReadAllText(path), Settings) ?? throw new InvalidDataException(path + ": the tutorial is empty");
}

/// <summary>How one step points: a shade with a hole, a hand sliding from one object to another, or arrows.</summary>
public enum TutorialHighlight
{
    Circle,
    Hand,
    Arrow,
}

/// <summary>One step of a tutorial.json.</summary>
public sealed class TutorialStepFile
{
    public int Step;
    public bool Startable;
    public TutorialHighlight Kind;
    /// <summary>What the step points at: the hole of a shade, the end of a hand's slide, or the arrow's mark.</summary>
    public string Target = "";
    /// <summary>Where a hand's slide starts.</summary>
    public string From = "";
    /// <summary>The hole's size in logical px; none: the target's own size and a margin.</summary>
    public float[]? Hole;
    public string Text = "";
    public string OnShow = "";
    public string OnPass = "";
}
