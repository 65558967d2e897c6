/*
 * Checks the definition of the luxury challenge: the shipped content, the validation rules and the
 * reading of its file. The shipped test reads the real folder, asks for problems, matches the sets
 * against the career levels and plays the luxury levels without a screen. The validation tests
 * take a small sound definition, break one thing at a time and look for a telling phrase in
 * Problems. The last test writes damaged JSON to a temporary folder and expects Read to refuse it.
 */
using Vantor.Data;
using Vantor.Match3;
using Vantor.Match3.AutoPlay;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;
using Vantor.Meta.Luxury;

namespace Vantor.Game.Tests.Meta.Luxury;

[Collection("Board")]
public class LuxurySourceTests
{
    /// <summary>
    /// Built once and shared by the tests here, which pass it to the level reading and trial calls.
    /// </summary>
    static readonly BoardViewData Catalogue = BlockCatalogue.Create();
    static string Folder => Path.Combine(Vantor.Game.Tests.Match3.AutoPlay.AutoPlayerTests.Root(), "content", LuxurySourceFile.Folder);

    [Fact]
    public void The_shipped_challenge_serves_every_career_player_and_each_of_its_levels_is_won_and_pays()
    {
        var data = LuxurySourceFile.Read(Folder, Catalogue);
        Assert.Empty(data.Problems());
        var career = LevelFile.ReadFolder(Path.Combine(Folder, "..", "levels"), Catalogue);
        // SetFor takes the last level won, so a player facing level n is looked up with n - 1; a
        // gap between the bands would return null here.
        foreach (var level in career)
            Assert.NotNull(data.SetFor(level.index - 1));
        foreach (var set in data.LevelSets)
            for (int i = 0; i < set.SelectedLevels.Length; i++)
            {
                var level = set.SelectedLevels[i];
                Assert.Equal(CurrencyName.LuxuryDollar, set.RewardAt(i)?.prizeEarning?.Currency);
                // The raw text of the level is played, so the path is rebuilt from the set's index
                // and the level's name, which must agree with the folder layout.
                var file = Path.Combine(Folder, "set_" + set.LevelSetIndex, level.name + ".json");
                var text = File.ReadAllText(file);
                bool won = false;
                // One win in ten seeds is enough and stops the search, which keeps the test short
                // for easy levels. A game that ends neither won nor lost fails at once and reports
                // its detail.
                for (int seed = 1; seed <= 10 && !won; seed++)
                {
                    var result = LevelTrial.Play(level.name, text, Catalogue, seed);
                    Assert.True(result.End is TrialEnd.Won or TrialEnd.Lost, level.name + " seed " + seed + ": " + result.Detail);
                    won = result.End == TrialEnd.Won;
                }
                Assert.True(won, level.name + " was never won in ten games");
            }
    }

    /// <summary>
    /// Returns a new definition on each call, so a row may change it freely without affecting the
    /// others. The bands meet at 20, where MaxLevel is exclusive and MinLevel inclusive, and the
    /// second set shows that a set without rewards is allowed.
    /// </summary>
    static LuxurySourceData Sound() => new()
    {
        ActiveDaysOfTheWeek = [DayOfWeek.Thursday, DayOfWeek.Friday],
        LevelSets =
        [
            new() { LevelSetIndex = 0, MinLevel = 0, MaxLevel = 20, SelectedLevels = [new BoardData { index = 101 }], RewardsList = [new() { levelIndex = 0 }] },
            new() { LevelSetIndex = 1, MinLevel = 20, MaxLevel = 1000, SelectedLevels = [new BoardData { index = 201 }] },
        ],
    };

    /// <summary>
    /// Each row holds a label, one change to the sound definition and a phrase expected among the
    /// problems, with null for none. For example, MaxLevel 20 on the second set makes its band 20
    /// to 20, which is empty, and MinLevel 10 makes players 10 to 19 belong to both sets.
    /// </summary>
    public static TheoryData<string, Action<LuxurySourceData>, string?> Definitions => new()
    {
        { "a sound definition", _ => { }, null },
        { "every day active", d => d.ActiveDaysOfTheWeek = [.. Enum.GetValues<DayOfWeek>()], "inactive" },
        { "no day active", d => d.ActiveDaysOfTheWeek = [], "no active day" },
        { "a set out of place", d => d.LevelSets[1].LevelSetIndex = 5, "position" },
        { "a set for nobody", d => d.LevelSets[1].MaxLevel = 20, "serves no player" },
        { "two sets for one player", d => d.LevelSets[1].MinLevel = 10, "same players" },
        { "a reward past the end", d => d.LevelSets[0].RewardsList[0].levelIndex = 1, "does not have" },
        { "a number used twice", d => d.LevelSets[1].SelectedLevels[0].index = 101, "twice" },
        { "a set with no level", d => d.LevelSets[1].SelectedLevels = [], "no level" },
    };

    [Theory]
    [MemberData(nameof(Definitions))]
    public void A_broken_definition_says_what_is_wrong(string _, Action<LuxurySourceData> change, string? expected)
    {
        var data = Sound();
        change(data);
        var problems = data.Problems();
        // One matching problem is enough, so a change that causes further problems still passes;
        // the sound row must give none at all.
        if (expected == null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Tests the edges of the bands: 19 is the last player of set 0, 20 the first of set 1, and
    /// 1000 is already outside.
    /// </summary>
    [Fact]
    public void A_player_is_served_by_the_set_of_their_band_and_past_every_band_by_none()
    {
        var data = Sound();
        Assert.Equal((0, 0, 1), (data.SetFor(0)!.LevelSetIndex, data.SetFor(19)!.LevelSetIndex, data.SetFor(20)!.LevelSetIndex));
        Assert.Null(data.SetFor(1000));
    }

    /// <summary>
    /// Each row is damaged in one way: a level file that does not exist, an unknown currency name,
    /// a text in place of the day list, a fractional day, and JSON cut off in the middle, where the
    /// message has to name the file.
    /// </summary>
    [Theory]
    [InlineData("""{ "ActiveDaysOfTheWeek": [4], "LevelSets": [ { "LevelSetIndex": 0, "MinLevel": 0, "MaxLevel": 9, "SelectedLevels": ["set_0/none"], "RewardsList": [] } ] }""", "no file")]
    [InlineData("""{ "ActiveDaysOfTheWeek": [4], "LevelSets": [ { "LevelSetIndex": 0, "MinLevel": 0, "MaxLevel": 9, "SelectedLevels": [], "RewardsList": [ { "levelIndex": 0, "prizeEarning": { "Currency": "Dollars", "Amount": 1 } } ] } ] }""", "currency")]
    [InlineData("""{ "ActiveDaysOfTheWeek": "4", "LevelSets": [] }""", "not a list")]
    [InlineData("""{ "ActiveDaysOfTheWeek": [4.5], "LevelSets": [] }""", "whole number")]
    [InlineData("""{ "ActiveDaysOfTheWeek": [""", "luxury.json")]
    public void A_damaged_file_is_refused_with_its_reason(string json, string expected)
    {
        var dir = Directory.CreateTempSubdirectory("luxury-");
        try
        {
            File.WriteAllText(Path.Combine(dir.FullName, LuxurySourceFile.DefinitionFile), json);
            // Whatever the damage, the reader must throw InvalidDataException, so a caller has a
            // single exception type to handle.
            var e = Assert.Throws<InvalidDataException>(() => LuxurySourceFile.Read(dir.FullName, Catalogue));
            Assert.Contains(expected, e.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Runs after a failed assertion too, so no temporary folder is left behind.
            dir.Delete(recursive: true);
        }
    }
}
