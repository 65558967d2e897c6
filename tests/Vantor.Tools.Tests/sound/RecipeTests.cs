/*
 * Holds the repository's sound recipes to what the game needs, and checks how RecipeFile.Parse
 * reads and refuses text. The first two tests load the real recipes by name and compare kind, loop
 * length, pitch order and loudness, so an edit to a recipe can fail them with no code changed. The
 * rest parse small inline recipes.
 */
using Vantor.Tools.Sound;

namespace Vantor.Tools.Tests.Sound;

public class RecipeTests
{
    /// <summary>The clip names the game plays; a rename on either side would leave that moment silent.</summary>
    static readonly string[] GameClips =
    [
        "HomeEditorMusic", "Match3Music", "PreMatch3Theme", "Match3WinTheme", "Match3LoseTheme", "ShowDownTheme",
        "CloseMiniWindow", "CoinRotate", "CoinAddition", "purchaseSuccess", "LevelSelectionOpen", "DialogueBoxOpen",
        "Curtain", "TransitionOldToNew", "LoadPreviewFromUi", "CoinsCollect", "CharacterIn", "5MovesLeft", "WrongSwitch",
        "Switch", "Reshuffle", "CannonFire", "bucket-fill", "bucket-active", "bucket-splash-onboard", "chain-break",
        "chain-lock-break", "candle-clear", "candle-on", "WallBreak", "WallDestroy", "ReleaseSofa", "RainbowAppear",
        "RainbowAction", "StarBusterAction", "LaiserBusterAction", "JumboBlockExplotion", "BoosterApear", "StarApear",
        "BoardStart", "BlueprintOpen", "BlueprintClose", "ApplyDecor", "ThumbnailSelect", "CancelPreview", "HomeLevelWin",
        "Hammer", "parquet", "meter-sfx", "PaperBox", "nalbaki_explosion", "Match3StartMenu", "ActionSelectFrom3D",
    ];

    [Fact]
    public void EveryClipTheGamePlaysHasARecipeOfTheRightKind()
    {
        // ToDictionary throws on a repeated key, so two recipes with the same name fail here
        // before any other check.
        var recipes = SoundLayout.ReadRecipes(Repository.Layout).ToDictionary(r => r.Name);
        foreach (var name in GameClips) Assert.True(recipes.ContainsKey(name), $"no recipe makes \"{name}\"");
        for (var i = 1; i <= 7; i++) Assert.True(recipes.ContainsKey($"Match_chrom_{i}"));
        // The rule runs both ways over all recipes: a name ending in Music or Theme must be marked
        // as music, and any other name must not be. The comparison is case-sensitive.
        foreach (var r in recipes.Values)
            Assert.Equal(r.Name.EndsWith("Music", StringComparison.Ordinal) || r.Name.EndsWith("Theme", StringComparison.Ordinal), r.Music);
        Assert.True(recipes["HomeEditorMusic"].Loop && recipes["Match3Music"].Loop);
        // Bars times beats times seconds per beat gives the length. With four beats of 0.5 s, 22
        // bars last 44 s and fail, while 23 last 46 s and pass.
        foreach (var loop in new[] { recipes["HomeEditorMusic"], recipes["Match3Music"] })
            Assert.True(loop.Bars * loop.BeatsPerBar * loop.BeatSeconds >= 45, $"{loop.Name} is shorter than 45 s");
    }

    [Fact]
    public void TheMatchChainRisesAndMusicSitsBeneathEffects()
    {
        var recipes = SoundLayout.ReadRecipes(Repository.Layout).ToDictionary(r => r.Name);
        var last = 0.0;
        for (var i = 1; i <= 7; i++)
        {
            // Only the first hit of each recipe is compared, and strictly, so two equal neighbours
            // fail.
            var hz = Pitch.Hz(recipes[$"Match_chrom_{i}"].Hits[0].Note);
            Assert.True(hz > last, $"Match_chrom_{i} does not rise above the one before");
            last = hz;
        }
        foreach (var r in recipes.Values)
        {
            // Each recipe must peak below -1 dBFS, and loops must also stay at or under -6.
            Assert.True(r.PeakDb < -1, $"{r.Name} peaks at {r.PeakDb} dBFS");
            if (r.Loop) Assert.True(r.PeakDb <= -6, $"{r.Name} is not beneath the effects");
        }
    }

    /// <summary>
    /// The second value is a fragment the message must contain. Misspelt keys have to be named
    /// rather than ignored, even deep inside a hit in a clips array.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "a/b", "hits": [ { "voice": "wood" } ] }""", "plain file name")]
    [InlineData("""{ "name": "x" }""", "neither hits nor parts")]
    [InlineData("""{ "name": "x", "parts": [ { "line": "1" } ] }""", "needs bars")]
    [InlineData("""{ "name": "x", "hitz": [] }""", "hitz")]
    [InlineData("""{ "clips": [ { "name": "x", "hits": [ { "voice": "wood", "lenght": 1 } ] } ] }""", "lenght")]
    public void BadRecipesSayWhatIsWrong(string json, string said)
    {
        var e = Assert.Throws<FormatException>(() => RecipeFile.Parse(json, "art/sound/x.json"));
        Assert.Contains(said, e.Message);
        Assert.StartsWith("art/sound/x.json", e.Message);
    }

    [Fact]
    public void AMelodyMayBeWrittenAsRows()
    {
        // Rows are joined with one space. A lone recipe at the root still comes back as a list of
        // one.
        var clips = RecipeFile.Parse("""{ "name": "m", "music": true, "bars": 1, "parts": [ { "line": ["1 2", "3 4"] } ] }""", "m.json");
        Assert.Equal("1 2 3 4", clips[0].Parts[0].Line);
    }
}
