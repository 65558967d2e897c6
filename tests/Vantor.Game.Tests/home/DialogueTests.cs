/*
 * Plays dialogue blocks through the real window and checks what is on screen, which events are
 * raised and which blocks count as seen. A DlgManager holds a scene's dialogue and its seen flags,
 * and DlgUiController shows one block: bars come in, a box enters for each sequence, taps advance
 * its lines, then box and bars leave and the finished event follows. Tests move through these
 * stages by waiting for spans added up from the views' own constants. Several players can be bound
 * to the one window, so the log tags each event with its player.
 */
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Dialogue;
using Vantor.UI;

namespace Vantor.Game.Tests.Home;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class DialogueTests : IDisposable
{
    /// <summary>
    /// The spans are taken from the views, so a change of timing there carries over to these tests.
    /// A block opens with BarsIn and then BoxIn, and closes with Leave and then BarsOut.
    /// </summary>
    const float BarsIn = DlgBlackMask.InDelay + DlgBlackMask.InSeconds;
    const float BoxIn = DlgSequenceView.MoveSeconds + DlgSequenceView.LineSettleSeconds + DlgSingleView.FadeInSeconds;
    const float Leave = DlgSequenceView.MoveSeconds;
    const float BarsOut = DlgBlackMask.OutSeconds;

    readonly StoryHub _story = new();
    readonly DlgUiController _window;
    readonly List<string> _log = [];

    public DialogueTests() => _window = _story.Hub.DlgUiController;

    public void Dispose() => _story.Dispose();

    /// <summary>
    /// Init binds the player to the shared window and must come before PlayBlock. The tag tells the
    /// players apart in the log.
    /// </summary>
    DlgManager Player(SceneDialogueData data, string tag)
    {
        var player = new DlgManager(data);
        player.Init(_window);
        player.DialogueBlockStarted += n => _log.Add(tag + " started " + n);
        player.DialogueBlockFinished += n => _log.Add(tag + " finished " + n);
        return player;
    }

    /// <summary>
    /// Line texts read as block, sequence and line, so Intro 1:0 is the first line of the second
    /// sequence. With no box on screen the result is empty.
    /// </summary>
    string ShownLine => _window.SequenceView.ActiveView?.LineText ?? "";

    [Fact]
    public void A_block_plays_line_by_line_and_once_seen_ends_at_once_without_the_window()
    {
        // The numbers are lines per sequence: Intro has two sequences, with 2 lines and 1 line.
        var player = Player(StoryHub.Dialogue(("Intro", [2, 1]), ("Sofa", [1])), "room");
        player.PlayBlock("Intro");
        Assert.True(_window.GameObject.ActiveSelf);
        Assert.Equal(["room started Intro"], _log);

        // Taps while the bars come in are ignored.
        _story.Wait(BarsIn - 0.2f);
        _window.GoNext();
        _window.Skip();
        // The first 0.2 seconds complete the bars, then the box enters. Had either call above been
        // obeyed, the first line would not be showing now.
        _story.Wait(0.2f + BoxIn);
        Assert.Equal("Intro 0:0", ShownLine);
        Assert.True(_window.SkipButton.GameObject.ActiveSelf);

        _story.Driver.Click("advance");
        _story.Wait(1f);
        Assert.Equal("Intro 0:1", ShownLine);
        _window.GoNext();
        // The sequence has no line left, so its box leaves before the next one enters; 0.1 seconds
        // is slack.
        _story.Wait(Leave + 0.1f + BoxIn);
        Assert.Equal(1, _window.ActiveSequence);
        Assert.Equal("Intro 1:0", ShownLine);
        _window.GoNext();
        // After the last sequence the bars leave too, and only then is the block reported as
        // finished.
        _story.Wait(Leave + BarsOut + 0.1f);

        Assert.Equal(["room started Intro", "room finished Intro"], _log);
        Assert.False(_window.GameObject.ActiveSelf);
        Assert.True(player.IsViewed("Intro"));
        Assert.False(player.IsViewed("Sofa"));

        _log.Clear();
        player.PlayBlock("Intro");
        // A block already seen raises finished inside the PlayBlock call, without a started event,
        // so code waiting for its end still goes on.
        Assert.Equal(["room finished Intro"], _log);
        Assert.False(_window.GameObject.ActiveSelf);

        // A name the data lacks plays nothing and reports nothing.
        player.PlayBlock("Nowhere");
        Assert.Single(_log);
    }

    [Fact]
    public void A_tap_while_the_box_enters_only_finishes_its_entry_and_the_next_tap_shows_the_next_line()
    {
        var player = Player(StoryHub.Dialogue(("Intro", [3])), "room");
        player.PlayBlock("Intro");
        // A tenth of a second after the bars the box is still on its way in, so the next tap falls
        // within its entry.
        _story.Wait(BarsIn + 0.1f);
        Assert.True(_window.SequenceView.IsLinePlaying);
        // This tap puts the box at its resting place, zero, and keeps the first line. The text
        // appears a frame later, and the line counts as playing until the settle time is over.
        _window.GoNext();
        Assert.Equal("Intro 0:0", ShownLine);
        Assert.Equal(System.Numerics.Vector2.Zero, _window.SequenceView.ActiveView!.Root.AnchoredPosition);
        _story.Driver.Frames(1);
        Assert.True(_window.SequenceView.ActiveView.IsTextShown);
        _story.Wait(DlgSequenceView.LineSettleSeconds + 0.05f);
        Assert.False(_window.SequenceView.IsLinePlaying);

        _window.GoNext();
        Assert.Equal("Intro 0:1", ShownLine);
        // During the new line's blink a tap shows nothing new.
        _window.GoNext();
        _story.Wait(0.05f);
        _window.GoNext();
        Assert.Equal("Intro 0:1", ShownLine);
        _story.Wait(1f);
        _window.GoNext();
        Assert.Equal("Intro 0:2", ShownLine);
    }

    [Fact]
    public void Skipping_in_the_first_sequence_ends_the_whole_block_and_marks_it_seen()
    {
        var player = Player(StoryHub.Dialogue(("Intro", [3, 2, 2])), "room");
        player.PlayBlock("Intro");
        _story.Wait(BarsIn + BoxIn);
        _window.Skip();
        // Time for one box and the bars to leave is enough, although two sequences were still to
        // come, so skipping does not stop at the next one.
        _story.Wait(Leave + BarsOut + 0.1f);
        Assert.Equal(["room started Intro", "room finished Intro"], _log);
        Assert.True(player.IsViewed("Intro"));
        Assert.False(_window.GameObject.ActiveSelf);
        Assert.False(_window.SkipButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_bound_player_hears_a_block_end_but_only_the_one_that_played_it_marks_it_seen()
    {
        // The room's own data also has an EventDlg block, so its flag stays false because it did
        // not play the block, not because the name is unknown to it.
        var room = Player(StoryHub.Dialogue(("Intro", [1]), ("EventDlg", [1])), "room");
        var hub = Player(StoryHub.Dialogue(("EventDlg", [1])), "hub");
        hub.PlayBlock("EventDlg");
        _story.Wait(BarsIn + BoxIn);
        _window.GoNext();
        _story.Wait(Leave + BarsOut + 0.1f);
        // Finished events arrive in the order the players were bound, room before hub, while
        // started comes only from the player that was asked.
        Assert.Equal(["hub started EventDlg", "room finished EventDlg", "hub finished EventDlg"], _log);
        Assert.True(hub.IsViewed("EventDlg"));
        Assert.False(room.IsViewed("EventDlg"));

        // After Exit the room's player hears no more.
        room.Exit();
        _log.Clear();
        hub.GetState();
        // Marks the block as unseen again; otherwise PlayBlock would end at once and the window
        // would play nothing.
        var state = new StageState { DlgBlockStates = new() { ["EventDlg"] = new DlgBlockState { IsBlockViewed = false } } };
        hub.SetState(state);
        hub.PlayBlock("EventDlg");
        _story.Wait(BarsIn + BoxIn);
        _window.GoNext();
        _story.Wait(Leave + BarsOut + 0.1f);
        Assert.Equal(["hub started EventDlg", "hub finished EventDlg"], _log);
    }

    [Fact]
    public void A_block_started_from_the_end_of_another_stays_on_screen()
    {
        var player = Player(StoryHub.Dialogue(("Sofa", [1]), ("Wall", [1])), "room");
        // The second block starts inside the finished event of the first, so closing the first
        // must not hide the window afterwards.
        player.DialogueBlockFinished += n => { if (n == "Sofa") player.PlayBlock("Wall"); };
        player.PlayBlock("Sofa");
        _story.Wait(BarsIn + BoxIn);
        _window.GoNext();
        _story.Wait(Leave + BarsOut + 0.1f);
        Assert.True(_window.GameObject.ActiveSelf);
        _story.Wait(BarsIn + BoxIn);
        Assert.Equal("Wall 0:0", ShownLine);
    }

    [Fact]
    public void Seen_flags_go_out_and_back_through_the_saved_state_and_tolerate_nil_entries()
    {
        var player = Player(StoryHub.Dialogue(("Intro", [1]), ("Sofa", [1])), "room");
        var state = new StageState
        {
            DlgBlockStates = new() { ["Intro"] = new DlgBlockState { IsBlockViewed = true }, ["Gone"] = new DlgBlockState { IsBlockViewed = true }, ["Sofa"] = null },
        };
        player.SetState(state);
        var saved = player.GetState();
        // A null entry reads back as not seen, and Gone is kept although the dialogue data has no
        // such block, so saving does not lose its flag.
        Assert.Equal([("Gone", true), ("Intro", true), ("Sofa", false)], saved.Select(p => (p.Key, p.Value!.IsBlockViewed)).OrderBy(p => p.Key));
        // A state without any flags leaves the present ones alone, so Intro is still seen.
        player.SetState(new StageState { DlgBlockStates = null });
        Assert.True(player.IsViewed("Intro"));
    }

    [Theory]
    [InlineData("""{"DlgBlockDataList":[]}""", "no dialogue block")]
    [InlineData("""{"DlgBlockDataList":[{"BlockName":"Intro","SequenceDataList":[]}]}""", "has no sequence")]
    [InlineData("""{"DlgBlockDataList":[{"BlockName":"Intro","SequenceDataList":[{"PositionOnPage":"Left","EntranceDirection":1,"LineDataList":[]}]}]}""", "has no line")]
    [InlineData("""{"DlgBlockDataList":[{"BlockName":"A","SequenceDataList":[{"LineDataList":[{"CharacterShowName":"x","DlgLineText":"y"}]}]},{"BlockName":"A","SequenceDataList":[{"LineDataList":[{"CharacterShowName":"x","DlgLineText":"y"}]}]}]}""", "appears twice")]
    public void Dialogue_files_that_would_hang_a_room_are_named(string json, string problem)
    {
        // Parse accepts these files without throwing, and the fault is found only by calling
        // Problems. The rows cover no block, a block without sequences, a sequence without lines
        // and a block name used twice.
        var data = SceneDialogueData.Parse(json);
        Assert.Contains(data.Problems(), p => p.Contains(problem));
    }
}
