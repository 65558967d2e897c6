/*
 * Checks the board's view data both as shipped and as small hand-built sets that each break one
 * rule. EffectRules.Check returns a message for each broken rule, so an empty result means the
 * data passes, and BoardViewDataFile.Build must write that same message to the engine log while
 * loading. The last test covers how block names in the data are split into an id and a colour.
 */
using Vantor.Match3;
using Vantor.Match3.View;

namespace Vantor.Game.Tests.Match3.View;

[Collection(BoardViewCollection.Name)]
public sealed class BoardViewDataTests
{
    static string ContentFile => Path.Combine(Vantor.Engine.ContentPaths.Root, BoardViewDataFile.ContentFile);

    [Fact]
    public void The_shipped_data_keeps_every_effect_rule_and_lists_each_block_type_once()
    {
        var data = BoardViewDataFile.Read(ContentFile);
        Assert.Empty(EffectRules.Check(data.layerViewData));
        HashSet<BlockType> seen = [];
        // HashSet.Add answers false for a value it already holds, so a repeated block type fails
        // here and is named in the message.
        foreach (var entry in data.blockViewData.blockViewDatas) Assert.True(seen.Add(entry.blockType), entry.blockType + " twice");
        // A range lets single effects come and go, while a file read only in part would drop below
        // it.
        Assert.InRange(data.layerViewData.effects.Count, 70, 95);
        Assert.Equal(new BlockType("simple", BlockColor.Red), data.blockViewData.Find(new BlockType("box", BlockColor.Red))!.nestedBlockType!.blockType);
        Assert.NotNull(data.layerViewData.FindTile("bachground-tile-gray"));
        Assert.NotNull(data.layerViewData.FindTile("lock-tile-cyan"));
    }

    /// <summary>
    /// Each row breaks a single rule. For example, "quick" lasts 0.1 s, so an effect clearing at
    /// 0.25 s would end before its clear; "glass" sets its clear time to 0 so that the missing
    /// recipe is the only complaint.
    /// </summary>
    public static TheoryData<EffectData, string> Broken => new()
    {
        { new EffectData { id = "simple-red", recipe = "quick", clearDuration = 0.25f }, "less than its clear time" },
        { new EffectData { id = "hammer", clearDuration = 0.25f }, "less than its clear time" },
        { new EffectData { id = "jumbo", recipe = "long" }, "must be off" },
        { new EffectData { id = "collect", kind = EffectData.Collect }, "must be off" },
        { new EffectData { id = "chain-unlock", recipe = "long", deactiveOnComplete = false }, "must be on" },
        { new EffectData { id = "glass", recipe = "missing", clearDuration = 0f }, "no particle recipe" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void An_effect_that_would_hang_the_board_is_named(EffectData effect, string problem)
    {
        var data = new LayerViewData();
        data.recipes["quick"] = new ParticleRecipe { duration = 0.1f };
        data.recipes["long"] = new ParticleRecipe { duration = 1f };
        data.effects.Add(effect);
        // Assert.Single also proves that no second rule fires for the same effect.
        var found = Assert.Single(EffectRules.Check(data));
        Assert.Contains(problem, found);

        // Loading such data says so at once, long before a turn would wait for ever.
        List<string> logged = [];
        void Heard(string line) => logged.Add(line);
        // The log event is static, so the handler is taken off in the finally block even when
        // Build throws.
        Vantor.Logger.EngineLog.Written += Heard;
        try
        {
            BoardViewDataFile.Build(new BoardViewDataFile.Record { recipes = data.recipes, effects = [effect] });
        }
        finally
        {
            Vantor.Logger.EngineLog.Written -= Heard;
        }
        Assert.Contains(logged, line => line.Contains(found, StringComparison.Ordinal));
    }

    /// <summary>
    /// The part after the last dash is a colour only if it names one: "simple-red" gives "simple"
    /// and Red, while "iron-wall-top1" stays whole because "top1" is no colour.
    /// </summary>
    [Theory]
    [InlineData("simple-red", "simple", BlockColor.Red)]
    [InlineData("meter", "meter", BlockColor.None)]
    [InlineData("flower-green", "flower", BlockColor.Green)]
    [InlineData("iron-wall-top1", "iron-wall-top1", BlockColor.None)]
    public void Block_names_read_as_an_id_and_a_colour(string text, string id, BlockColor color)
    {
        var type = BoardViewDataFile.ParseType(text);
        Assert.Equal(new BlockType(id, color), type);
        if (color != BlockColor.None) Assert.Equal(text, type.ToString());
    }
}
