using Newtonsoft.Json;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.LevelData;

/// <summary>The JSON settings of stored cells and sofas: members by name, enumerations as numbers, no type names.</summary>
static class LevelJson
{
    // Deep enough for a cell's nesting, shallow enough that a damaged file cannot exhaust the stack.
    const int MaxDepth = 32;

    public static JsonSerializerSettings Settings(Formatting formatting) => new()
    {
        ContractResolver = LevelJsonContract.Instance,
        Formatting = formatting,
        TypeNameHandling = TypeNameHandling.None,
        MaxDepth = MaxDepth,
        Converters = [new BaseModuleJsonConverter()],
    };

    public static string Write<T>(T value, Formatting formatting) => JsonConvert.SerializeObject(value, Settings(formatting));

    public static T Read<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Settings(Formatting.None)) ?? throw new InvalidDataException("the JSON holds null");
}
