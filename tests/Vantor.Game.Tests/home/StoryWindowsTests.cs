/*
 * Drives the coins window and the blueprint window through a headless hub and checks when each
 * reports back and closes. Every test shares one pattern: open a window through StoryHub, let
 * frames pass with Wait, then compare what the callbacks or events recorded. Time moves only
 * through Wait, so each check lands on a chosen moment of the animation.
 */
using System.Numerics;
using Vantor.UI;

namespace Vantor.Game.Tests.Home;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class StoryWindowsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case inherits an open window; disposing it
    /// clears the resources and resets the game clocks, which outlive a single hub.
    /// </summary>
    readonly StoryHub _story = new();

    public void Dispose() => _story.Dispose();

    [Theory]
    // coins, coupons, seconds until the callback at the latest, whether the window then closes by itself
    [InlineData(0u, 0u, 0f, true)]
    [InlineData(120u, 0u, CoinsAnimator.TopBurstSeconds, false)]
    [InlineData(0u, 3u, CoinsAnimator.MiddleBurstSeconds, true)]
    [InlineData(120u, 3u, CoinsAnimator.MiddleBurstSeconds, true)]
    public void The_coins_window_calls_back_when_its_last_stream_lands_and_never_waits_for_nothing(uint coins, uint coupons, float seconds, bool closes)
    {
        var window = _story.Hub.CoinsAnimator;
        var calls = 0;
        _story.Hub.ShowCollectedCoins(coins, coupons, () => calls++);
        // With zero coins and zero coupons there is nothing to wait for, so the callback must
        // already have run inside ShowCollectedCoins, before any frame.
        if (seconds == 0f) Assert.Equal(1, calls);
        else
        {
            Assert.Equal(0, calls);
            Assert.Equal(coins.ToString(), window.CoinsText.Value);
            _story.Wait(seconds + 0.2f);
            Assert.Equal(1, calls);
        }
        // The extra 0.3 seconds would expose a second callback and gives the window time to close
        // where the case expects that; the row with coins alone must leave it open.
        _story.Wait(0.3f);
        Assert.Equal(1, calls);
        Assert.Equal(!closes, window.GameObject.ActiveSelf);
    }

    [Theory]
    // Same shape as the screen: the mask keeps its size. Wider screen: it spans the width; taller: the height.
    [InlineData(1920f, 1080f, 1600f, 900f, 1600f, 900f)]
    [InlineData(2000f, 800f, 1000f, 900f, 2000f, 1125f)]
    [InlineData(1000f, 800f, 1600f, 900f, 1600f * 800f / 900f, 800f)]
    public void The_blueprint_spans_the_canvas_by_its_width_on_a_wide_screen_and_by_its_height_on_a_tall_one(float w, float h, float pw, float ph, float mw, float mh)
    {
        var window = _story.Hub.BlueprintController;
        window.Init();
        window.MaskRect.SizeDelta = BlueprintController.MaskSize;
        // The expected sizes keep 16:9: a 2000 by 800 canvas gives 2000 by 2000 * 9 / 16 = 1125,
        // and a 1000 by 800 one gives 800 * 16 / 9, about 1422.2, by 800.
        window.Fit(new Vector2(w, h), new Vector2(pw, ph));
        Assert.Equal(new Vector2(mw, mh), window.MaskRect.SizeDelta);
        Assert.Equal(window.MaskRect.SizeDelta, window.PictureRect.SizeDelta);
        Assert.Equal(mh, window.RollRect.SizeDelta.Y);
        // The mask starts one full width to the left and the picture the same distance to the
        // right, so the offsets cancel.
        Assert.Equal(new Vector2(-mw, 0), window.MaskRect.AnchoredPosition);
        Assert.Equal(new Vector2(mw, 0), window.PictureRect.AnchoredPosition);
    }

    [Fact]
    public void The_blueprint_unrolls_holds_and_rolls_up_then_tells_the_room_before_it_closes()
    {
        var window = _story.Hub.BlueprintController;
        var log = new List<string>();
        // Both handlers record the state at the moment of the event, so "closed True" proves the
        // window was still active when the room was told.
        window.BluePrintClosing += () => log.Add("shown " + window.MaskRect.AnchoredPosition.X);
        window.BluePrintClosed += () => log.Add("closed " + window.GameObject.ActiveSelf);
        window.Open();
        _story.Wait(window._rollTime + 0.1f);
        Assert.Equal(["shown 0"], log);
        // Seen through the moving mask, the picture itself stays still.
        Assert.Equal(0f, window.MaskRect.AnchoredPosition.X + window.PictureRect.AnchoredPosition.X, 1f);
        _story.Wait(window._stayTime + window._rollTime + 0.1f);
        Assert.Equal(["shown 0", "closed True"], log);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_roll_up_sounds_a_second_after_the_blueprint_is_fully_shown()
    {
        var audio = new Vantor.Game.Tests.Core.Audio.AudioPlayerTests.RecordingAudio();
        var player = new Vantor.Engine.GameObject("AudioPlayer", world: _story.Host.World).AddComponent<Vantor.Core.Modules.Audio.AudioPlayer>();
        player._audioData = new Vantor.Data.AudioData { Clips = [new() { ClipName = GameUiManager.BlueprintCloseClip, Clip = "roll-up", type = Vantor.Data.AudioClipType.Sfx }] };
        player.Output = audio;
        _story.Hub.SetData(new Vantor.Data.GameData(), player, null);
        var window = _story.Hub.BlueprintController;
        window.Open();
        // Stops 0.2 seconds before the sound is due; the next wait of 0.4 ends 0.2 after it, which
        // brackets the moment from both sides.
        _story.Wait(window._rollTime + GameUiManager.BlueprintCloseDelay - 0.2f);
        Assert.Empty(audio.Played);
        _story.Wait(0.4f);
        Assert.Equal(["sfx roll-up"], audio.Played);
    }
}
