/*
 * Guards the other board tests against gaps: a module, block or booster kind must occur in a level
 * file or on a generated board. It gathers names from both sources into two sets, builds the list
 * of required names from the assembly, the block catalogue and a booster list, and reports what
 * neither set holds. The three sorts of name share the sets, so Note and the required list must
 * spell them alike.
 */
using Vantor.Match3;
using Vantor.Match3.AutoPlay;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;

namespace Vantor.Game.Tests.Match3.AutoPlay;

[Collection("Board")]
public class KindCoverageTests
{
    // Kinds of module that no board places: the base of every cover, and a booster class kept only for old saves.
    static readonly Type[] NeverPlaced = [typeof(RestrictionModule), typeof(JumboBoosteroModule)];

    /// <summary>
    /// These must occur in a level file; a generated board alone does not satisfy the last
    /// assertion.
    /// </summary>
    static readonly string[] ChainKinds = [nameof(LockModule), nameof(LockQuestModule)];

    [Fact]
    public void The_levels_and_the_generated_boards_hold_every_module_block_and_booster_kind()
    {
        var catalogue = BlockCatalogue.Create();
        HashSet<string> inLevels = [], inSoak = [];
        var folder = Path.Combine(AutoPlayerTests.Root(), "content", "levels");
        foreach (var level in LevelFile.ReadFolder(folder, catalogue))
        {
            // The cells are read right after this call, so it has to come first.
            level.Deserialize(false);
            foreach (var cell in level.cells!) Note(inLevels, cell.GetModules());
            foreach (var sofa in level.sofaList ?? []) inLevels.Add(sofa.GetType().Name);
            // A block type the level lists counts even when no cell starts with it.
            foreach (var kind in level.blockTypes ?? []) inLevels.Add(kind.blockType.id);
        }
        foreach (var floor in TurnSoak.Floors)
            foreach (var cell in TextBoards.Level(floor, "RGCY", catalogue).cells!) Note(inSoak, cell.GetModules());
        inSoak.Add(nameof(Vantor.Match3.BoardModules.SofaModule)); // the random-play tests lay a sofa on their boards

        List<string> kinds = [];
        // Found by reflection, so a new concrete module class becomes required without an edit
        // here.
        foreach (var type in typeof(BaseModule).Assembly.GetTypes())
            if (type.IsSubclassOf(typeof(BaseModule)) && !type.IsAbstract && Array.IndexOf(NeverPlaced, type) < 0) kinds.Add(type.Name);
        foreach (var entry in catalogue.blockViewData.blockViewDatas) kinds.Add(entry.blockType.id);
        // Listed by hand, unlike the modules: a new booster type is checked only once it is added
        // here.
        foreach (var booster in (BoosterType[])[BoosterType.Horizontal, BoosterType.Vertical, BoosterType.Square, BoosterType.Cross,
                     BoosterType.Rainbow, BoosterType.Explosion, BoosterType.JumboBlock])
            kinds.Add("booster " + booster);

        List<string> missing = [];
        foreach (var kind in kinds)
            if (!inLevels.Contains(kind) && !inSoak.Contains(kind)) missing.Add(kind);
        // The gaps are collected first so that one failure names them all.
        Assert.True(missing.Count == 0, "held by no level and no generated board: " + string.Join(", ", missing));
        foreach (var kind in ChainKinds) Assert.Contains(kind, inLevels);
    }

    /// <summary>
    /// One module can add several names: a horizontal booster adds its class name and "booster
    /// Horizontal".
    /// </summary>
    static void Note(HashSet<string> seen, List<BaseModule> modules)
    {
        foreach (var module in modules)
        {
            seen.Add(module.GetType().Name);
            if (module is BlockModule block) seen.Add(block.blockType.id);
            if (module is BoosterModule booster) seen.Add("booster " + booster.BoosterType);
        }
    }
}
