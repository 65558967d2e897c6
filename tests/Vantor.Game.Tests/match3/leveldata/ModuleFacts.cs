/*
 * Renders a module as a line of text, so that two instances can be compared by content. The public
 * Of adds the data of the module's class to the base members, and calls the private Of for
 * restrictions.
 */
using Vantor.Match3;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Game.Tests.Match3.LevelData;

/// <summary>What a stored module carries, as one comparable text.</summary>
static class ModuleFacts
{
    public static string Of(BaseModule m)
    {
        // The first matching arm wins, so classes with extra members stand before the general
        // RestrictionModule arm. Modules without data of their own give an empty text.
        var own = m switch
        {
            BlockModule b => $"{b.blockType.id}/{b.blockType.color}/{b.restrictionType}",
            SofaModule s => $"{s.position}/{s.size}",
            CannonModule c => $"{c.direction}",
            BoosterModule b => $"{b.BoosterType}",
            BucketModule b => $"{b.color}/{Of(b.Restriction)}",
            CandleModule c => $"{c.active}/{Of(c.Restriction)}",
            LockModule l => $"{l.color}/{Of(l.Restriction)}",
            LockQuestModule q => $"{q.color}/{Of(q.Restriction)}",
            RestrictionModule r => Of(r.Restriction),
            IronWallModule w => Of(w.Restriction),
            _ => "",
        };
        return $"{m.GetType().Name}:{m.id}:{m.layerName}:{m.order}:{own}";
    }

    static string Of(Restriction? r)
    {
        if (r is null) return "null";
        // A null lock list prints as [null] and an empty one as [], which keeps them apart.
        var locks = r.locks is null ? "null" : string.Join(",", Array.ConvertAll(r.locks, l => $"{l.actionType}@{l.direction}"));
        return $"[{locks}] {r.hitType} {r.health} {r.order}";
    }
}
