using MessagePack.Formatters;
using Vantor.HomeDesign.Data;

namespace Vantor.Serialization;

// The rooms' saved states, stored in the profile's game state by room title.
public static partial class GeneratedResolverGetFormatterHelper
{
    static partial void AddHomeRows(Rows rows)
    {
        rows.Add(() => new StageStateFormatter())
            .Add(() => new ActionSetStateFormatter())
            .Add(() => new DlgBlockStateFormatter())
            .Add(() => new DictionaryFormatter<string, StageState?>())
            .Add(() => new DictionaryFormatter<string, ActionSetState?>())
            .Add(() => new DictionaryFormatter<string, DlgBlockState?>());
    }
}
