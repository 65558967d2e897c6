/*
 * Picks the module class for a stored JSON object, so that members typed as BaseModule can hold
 * different classes. ReadJson in the base converter loads the object and calls Create, which looks
 * its "type" up in Classes and returns a new instance; the base then fills it. A missing or
 * unknown name ends the read with InvalidDataException.
 */
using Newtonsoft.Json.Linq;
using Vantor.Match3.BoardModules;

namespace Vantor.Match3.Cells.Modules;

/// <summary>Makes a stored module by its "type" member, the class's short name, before its members are read.</summary>
public sealed class BaseModuleJsonConverter : LevelData.JsonCreationConverter<BaseModule>
{
    /// <summary>
    /// Keys are matched with case, and nameof ties them to the class names, so renaming a class
    /// changes the text that stored JSON must carry.
    /// </summary>
    static readonly Dictionary<string, Func<BaseModule>> Classes = new(StringComparer.Ordinal)
    {
        [nameof(RestrictionModule)] = () => new RestrictionModule(),
        [nameof(BlockModule)] = () => new BlockModule(),
        [nameof(VisibleModule)] = () => new VisibleModule(),
        [nameof(SpawnerModule)] = () => new SpawnerModule(),
        [nameof(InvisibleBlocker)] = () => new InvisibleBlocker(),
        [nameof(GlassModule)] = () => new GlassModule(),
        [nameof(WoodIronModule)] = () => new WoodIronModule(),
        [nameof(GrassModule)] = () => new GrassModule(),
        [nameof(SofaModule)] = () => new SofaModule(),
        [nameof(ExitModule)] = () => new ExitModule(),
        [nameof(CannonModule)] = () => new CannonModule(),
        [nameof(IronWallModule)] = () => new IronWallModule(),
        [nameof(BucketModule)] = () => new BucketModule(),
        [nameof(BoosterModule)] = () => new BoosterModule(),
        [nameof(CandleModule)] = () => new CandleModule(),
        [nameof(LockModule)] = () => new LockModule(),
        [nameof(LockQuestModule)] = () => new LockQuestModule(),
        [nameof(ParquetModule)] = () => new ParquetModule(),
        [nameof(MeterSpawnerModule)] = () => new MeterSpawnerModule(),
    };

    protected override BaseModule Create(Type objectType, JObject tree)
    {
        // An absent member, a JSON null and a number all fail this pattern, so the name below is
        // not null.
        if (tree["type"] is not JValue { Type: JTokenType.String } typeValue)
            throw new InvalidDataException("a stored module has no \"type\"");
        var name = (string)typeValue!;
        if (!Classes.TryGetValue(name, out var make))
            throw new InvalidDataException("[custom json formatter][basemodule] Target module: " + name + " not found");
        return make();
    }
}
