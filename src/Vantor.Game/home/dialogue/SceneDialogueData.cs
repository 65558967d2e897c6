using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Vantor.HomeDesign.Dialogue;

/// <summary>
/// The dialogue blocks of one scene, authored as JSON (a room's dialogue.json). Enumerations may be written by
/// name or by number.
/// </summary>
public sealed class SceneDialogueData
{
    public const string FileName = "dialogue.json";

    public List<DlgBlockData> DlgBlockDataList = [];

    static readonly JsonSerializerSettings Settings = new()
    {
        MaxDepth = 16,
        MissingMemberHandling = MissingMemberHandling.Error,
        Converters = { new StringEnumConverter() },
    };

    /// <summary>Reads a data set from JSON text; damaged text is a <see cref="JsonException"/>.</summary>
    public static SceneDialogueData Parse(string json) =>
        JsonConvert.DeserializeObject<SceneDialogueData>(json, Settings) ?? throw new JsonException("The dialogue file is empty.");

    public static SceneDialogueData Load(string path) => Parse(File.ReadAllText(path));

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.Indented, Settings);

    /// <summary>The first block of that name, or none.</summary>
    public DlgBlockData? Find(string name)
    {
        foreach (var block in DlgBlockDataList)
            if (block.BlockName == name) return block;
        return null;
    }

    /// <summary>
    /// What would make a player of this data hang or fail: no block, a block without sequences, a sequence without
    /// lines, an empty line, or a name used twice. Empty when the data can be played.
    /// </summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        if (DlgBlockDataList.Count == 0) problems.Add("no dialogue block");
        var seen = new HashSet<string>();
        foreach (var block in DlgBlockDataList)
        {
            if (string.IsNullOrEmpty(block.BlockName)) problems.Add("a block without a name");
            else if (!seen.Add(block.BlockName)) problems.Add("block \"" + block.BlockName + "\" appears twice");
            if (block.SequenceDataList is not { Count: > 0 }) { problems.Add("block \"" + block.BlockName + "\" has no sequence"); continue; }
            for (var s = 0; s < block.SequenceDataList.Count; s++)
            {
                var sequence = block.SequenceDataList[s];
                if (sequence.LineDataList is not { Count: > 0 }) { problems.Add("block \"" + block.BlockName + "\" sequence " + s + " has no line"); continue; }
                foreach (var line in sequence.LineDataList)
                    if (string.IsNullOrWhiteSpace(line.DlgLineText) || string.IsNullOrWhiteSpace(line.CharacterShowName))
                        problems.Add("block \"" + block.BlockName + "\" sequence " + s + " has a line without a speaker or text");
            }
        }
        return problems;
    }
}
