using System.Globalization;
using System.Numerics;
using System.Text;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;
using Vantor.Match3.View.Player;
using Vantor.UI.WindowKit;

namespace Vantor.Tools.Editor;

// The trial: the board as painted, played with the developer level player in the same window, and back.
public sealed partial class LevelEditorWindow
{
    // Clear of the in-game panel's ribbon, which reaches 490 px from the left.
    const float TrialBarLeft = 510f;
    // Ends above the board, which starts 190 px from the top.
    const float TrialBarHeight = 158f;
    const float TrialStatusText = 34f;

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
            // The bar lies between the in-game panel, whose ribbon names the level, and the level's own pause
            // button in the top right corner: the two buttons above, the moves and goals left under them.
            var width = LogicalScreen.Width - TrialBarLeft - Margin - PauseClearance;
            var bar = Panel("trial-bar", _trialCanvas, TrialBarLeft, Margin, width, TrialBarHeight, PanelShade);
            var back = Button(BackButton, "Back to the editor", Tone.Close, 360);
            Put(back, bar.GameObject, 12, 8, 360, 84);
            back.Clicked += StopPlaying;
            var again = Button("play-again", "Play again", Tone.Confirm, 260);
            Put(again, bar.GameObject, 384, 8, 260, 84);
            again.Clicked += () => Say(Play().Message, []);
            _trialStatus = Ui.Text("trial-status", bar.GameObject, "", TrialStatusText, KitColors.Cream);
            LeftText(_trialStatus, FontWeight.Bold);
            Put(_trialStatus.RectTransform, bar.GameObject, 16, 98, width - 32, 52);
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
        // Many goals make a long line: it steps down in size rather than run past the bar.
        _trialStatus.FontSize = TrialStatusText;
        KitText.Fit(_trialStatus, _trialStatus.RectTransform.SizeDelta.X);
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
