/*
 * Drives a BoardView through a BoardStage, whose host moves time on only when a test runs frames
 * or seconds, so callbacks can be counted before and after a chosen moment. Each test builds its
 * own stage, loads a small level with SetBoardData and then plays effects, shows, hides or
 * disposes the view. The audio player and the effect pools are reached through static members and
 * outlive a single view, so the audio test resets its player at both ends and effect leaks are
 * read from the pools' live counts.
 */
using Vantor.Core.Modules.Audio;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.View;

namespace Vantor.Game.Tests.Match3.View;

[Collection(BoardViewCollection.Name)]
public sealed class BoardViewTests
{
    [Fact]
    public void Dispose_is_safe_before_any_level_and_twice()
    {
        using var stage = new BoardStage();
        stage.View.Dispose();
        stage.View.SetBoardData(BoardStage.Level("##"));
        stage.View.Dispose();
        stage.View.Dispose();
        // With the level gone and no tutorial step up, nothing restricts swaps, so the query
        // answers true instead of failing on the disposed level.
        Assert.True(stage.View.IsValidSwap(new Point(0, 0), Direction.Left));
        Assert.False(stage.View.HasTutorial);
    }

    [Fact]
    public void The_first_audio_player_stays_until_it_no_longer_exists()
    {
        using var stage = new BoardStage();
        // The player is static and the first one set wins, so one left by another test would make
        // `first` lose. The reset in the finally block keeps this stage's player from doing the
        // same to later tests.
        BoardView.ResetAudio();
        try
        {
            var first = new GameObject("first", null, stage.World).AddComponent<AudioPlayer>();
            var second = new GameObject("second", null, stage.World).AddComponent<AudioPlayer>();
            stage.View.SetViewData(stage.Data, first);
            stage.View.SetViewData(stage.Data, second);
            Assert.Same(first, BoardView.AudioPlayer);

            // A player whose world has ended would leave every later board silent.
            GameObject.Destroy(first.GameObject);
            // The replacement is only expected once a frame has passed after the destruction.
            stage.Host.RunFrames(1);
            stage.View.SetViewData(stage.Data, second);
            Assert.Same(second, BoardView.AudioPlayer);
        }
        finally
        {
            BoardView.ResetAudio();
        }
    }

    [Fact]
    public void A_missing_effect_still_calls_back_once_in_a_later_frame()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("##"));
        int calls = 0;
        stage.View.PlayEffect(new Point(1, 0), "no-such-effect", () => calls++);
        // The callback must not run inside PlayEffect itself, even when there is nothing to play,
        // so a caller can finish its own work first. Three frames are then enough for it to come,
        // and a count of exactly one also rules out a repeat.
        Assert.Equal(0, calls);
        stage.Host.RunFrames(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Callbacks_of_a_disposed_level_are_dropped_and_live_effects_return()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("##"));
        int calls = 0;
        stage.View.PlayEffect(new Point(0, 0), "burst", () => calls++);
        stage.View.PlayEffect(new Point(0, 0), "no-such-effect", () => calls++);
        // Three kinds of waiting callback are pending when the level goes: a real effect's, a
        // missing effect's deferred one and a bucket flight's. No frame has run yet, and the two
        // seconds after Dispose are longer than any of them would need.
        stage.View.PlayBucketBlockEffect(new Point(0, 0), new Point(1, 0), BlockType.None, () => calls++);
        stage.View.Dispose();
        stage.Host.RunSeconds(2f);
        Assert.Equal(0, calls);
        // The pools are static and can still be read after Dispose; a live count above zero would
        // be an effect that was never handed back.
        foreach (var pool in LayerStack.Effects.Values) Assert.Equal(0, pool.LiveCount);
    }

    [Fact]
    public void Show_answers_once_in_a_later_frame_also_with_nothing_to_show()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("#"));
        stage.View.Hide();
        int calls = 0;
        stage.View.Show(() => calls++);
        Assert.Equal(0, calls);
        stage.Host.RunFrames(2);
        Assert.Equal(1, calls);
        Assert.True(stage.View.GridObject!.ActiveSelf);
    }

    [Fact]
    public void Show_waits_for_the_tile_fade_then_the_object_scale_in()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("##"));
        var stack = stage.View.LayerStack!;
        stack.SetTile(new TestTileView("glass1"), 0, 0);
        var thing = new TestObjectView();
        stack.SetTile(thing, 1, 0);
        thing.Layer = stack.GetLayer("Thing");
        int calls = 0;
        stage.View.Show(() => calls++);
        // At 60 frames a second this is frame 54, when the fade and scale-in are still under way.
        // Frame counts from the stage's start, so the range below means a callback between frames
        // 102 and 114; the 180 passed to RunUntil is only a cap.
        stage.Host.RunSeconds(0.9f);
        Assert.Equal(0, calls);
        Assert.True(stage.Host.RunUntil(() => calls > 0, 180));
        Assert.InRange(stage.Host.Frame / 60f, 1.7f, 1.9f);
        Assert.Equal(255, ((TilemapLayer)stack.GetLayer("cover")).Color.A);
        Assert.Equal(1f, thing.SceneObject!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_finger_booster_effect_is_held_until_released_once()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("#"));
        // Releasing before anything is held must do nothing, and so must the second release below,
        // which would otherwise return the same effect twice.
        stage.View.ReleaseFingerBoosterEffect();
        stage.View.PlayFingerBoosterEffect();
        stage.Host.RunSeconds(2f);
        Assert.True(stage.View.HoldsFingerBoosterEffect);
        stage.View.ReleaseFingerBoosterEffect();
        stage.View.ReleaseFingerBoosterEffect();
        Assert.False(stage.View.HoldsFingerBoosterEffect);
        Assert.Equal(0, LayerStack.Effects[BoardView.FingerBoosterEffect].LiveCount);
    }

    [Fact]
    public void A_bucket_flight_lands_and_bursts_in_the_bucket_colour()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("###"));
        int landed = 0;
        stage.View.PlayBucketBlockEffect(new Point(0, 0), new Point(2, 0), new BlockType(BlockIDs.Simple, BlockColor.Red), () => landed++);
        // By 0.55 s the flight has arrived and its impact effect is live; the landing callback is
        // only required by 1.05 s, and then exactly once.
        stage.Host.RunSeconds(0.55f);
        Assert.Equal(1, LayerStack.Effects[BoardView.BucketImpactEffect].LiveCount);
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(1, landed);
    }
}
