using System.Globalization;
using System.Text;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;
using Vantor.Match3.View.Player;
using Vantor.UI.WindowKit;

namespace Vantor.Tools.Editor;

// The trial: the board as painted, played with the developer level player in the same window, and back.
public sealed partial class LevelEditorWindow
{
    EditorOutcome Play()
    {
        var (level, outcome) = Document.BuildTrial();
        if (level == null) return outcome;
        // The trial shows the level's board notes as the game does; the developer player alone has none.
        BoardTutorials.Register();
        _player ??= LevelSelector.Open(World);
        Playing = true;
        _canvas!.SetActive(false);
        _drawing!.Root.SetActive(false);
        _camera!.GameObject.SetActive(false);
        _player.GameObject.SetActive(true);
        _player.Play(level);
        // The player's own level picker has no place in a trial: the editor's bar takes the player back.
        Ui.Find(World, "selection-panel")?.SetActive(false);
        ShowTrialBar();
        return outcome;
    }

    void ShowTrialBar()
    {
        if (_trialCanvas == null)
        {
            using var scope = Kit.For(World);
            var canvas = Ui.Canvas("TrialCanvas", sortingOrder: 60, parent: GameObject, world: World);
            _trialCanvas = canvas.GameObject;
            // The bar stops short of the level's own pause button in the top right corner.
            var bar = Panel("trial-bar", _trialCanvas, Margin, Margin, LogicalScreen.Width - 2 * Margin - PauseClearance, 100, PanelShade);
            var back = Button(BackButton, "Back to the editor", Tone.Close, 360);
            Put(back, bar.GameObject, 12, 8, 360, 84);
            back.Clicked += StopPlaying;
            var again = Button("play-again", "Play again", Tone.Confirm, 260);
            Put(again, bar.GameObject, 384, 8, 260, 84);
            again.Clicked += () => Say(Play().Message, []);
            _trialStatus = Ui.Text("trial-status", bar.GameObject, "", 34f, KitColors.Cream);
            LeftText(_trialStatus, FontWeight.Bold);
            Put(_trialStatus.RectTransform, bar.GameObject, 670, 10, LogicalScreen.Width - 720 - PauseClearance, 80);
        }
        _trialCanvas.SetActive(true);
        _shownMoves = -1;
    }

    /// <summary>Moves and goals left, written again only when they change.</summary>
    void ShowTrialStatus()
    {
        if (_trialStatus == null) return;
        int sum = 0;
        foreach (var goal in QuestGiver.QuestData) sum += goal.count;
        if (sum == _shownGoalSum && QuestGiver.CurrentMoves == _shownMoves) return;
        _shownGoalSum = sum;
        _shownMoves = QuestGiver.CurrentMoves;
        _line.Clear();
        _line.Append(CultureInfo.InvariantCulture, $"trial of {Document.Name}: moves {QuestGiver.CurrentMoves}");
        foreach (var goal in QuestGiver.QuestData) _line.Append(CultureInfo.InvariantCulture, $"   {goal.QuestName} {Math.Max(0, goal.count)}");
        _trialStatus.Value = _line.ToString();
    }

    /// <summary>Ends the trial and shows the editor as it was left.</summary>
    public void StopPlaying()
    {
        if (!Playing) return;
        Playing = false;
        _player?.GameObject.SetActive(false);
        _trialCanvas?.SetActive(false);
        _canvas!.SetActive(true);
        _drawing!.Root.SetActive(true);
        _camera!.GameObject.SetActive(true);
        Say("back from the trial of " + Document.Name, []);
    }
}
