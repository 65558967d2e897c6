using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3.Cells.Modules;
using Vantor.UI.Match3;

namespace Vantor.Game.Tests.UI.Match3;

/// <summary>
/// A power-up is called, explained and taught as the piece it puts on the board: a player who reads "bomb" under
/// a rocket, or "star" beside a bomb, cannot guess what the button does.
/// </summary>
[Collection(nameof(Match3WindowsCollection))]
public sealed class PowerUpWordsTests : IDisposable
{
    readonly Match3Scene _scene = new();

    public void Dispose() => _scene.Dispose();

    // The word a player reads for each piece; each power-up's texts name its own piece and no other.
    static readonly Dictionary<BoosterType, string> Words = new()
    {
        [BoosterType.Cross] = "موشک",
        [BoosterType.Square] = "ستاره",
        [BoosterType.Rainbow] = "رنگین‌کمان",
        [BoosterType.JumboBlock] = "غول‌آسا",
        [BoosterType.Hammer] = "چکش",
        [BoosterType.Explosion] = "بمب",
    };

    static void NamesOnlyItsPiece(BoosterType kind, string text, string where)
    {
        foreach (var (other, word) in Words)
            Assert.True(text.Contains(word) == (other == kind), $"{where} of the {kind} power-up: \"{text}\" and \"{word}\"");
    }

    [Fact]
    public void Each_power_up_s_name_description_and_tutorial_note_name_the_piece_it_places()
    {
        var notes = new Dictionary<CurrencyName, string>();
        var start = _scene.Make<Match3StartMenu>(Match3StartMenu.Create);
        var panel = _scene.Make<Match3GameUi>(Match3GameUi.Create);
        foreach (var group in start.TutorialGroups.Concat(panel.TutorialGroups))
            notes[group._powerUpType.CurrencyName] = group.GameObject.GetComponentsInChildren<Text>(true).Single(t => t.GameObject.Name == "explain").Value;

        Assert.Equal(7, PowerUps.All.Count);
        foreach (var data in PowerUps.All)
        {
            NamesOnlyItsPiece(data.BoosterType, data.ShowName!, "name");
            NamesOnlyItsPiece(data.BoosterType, data.Description!, "description");
            NamesOnlyItsPiece(data.BoosterType, notes[data.CurrencyName], "tutorial note");
        }
    }
}
