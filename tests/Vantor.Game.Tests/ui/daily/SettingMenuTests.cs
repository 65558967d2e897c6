/*
 * Checks the settings window inside a DailyScene's hub: its sound switches, its ways of closing
 * and its gift codes. The constructor points a ServerDataSender at a LoopbackServer and makes its
 * GetPrize the menu's CheckCode, so a submitted code travels as an HTTP request. A test sets the
 * server's Answer, opens the window from the home bar, calls Submit, then reads the wallet, the
 * windows and the recorded requests. Answers come in real time while the game advances by frames,
 * so WaitForAnswer runs both together until IsChecking clears.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Game.Tests.Net.Http;
using Vantor.Logger;
using Vantor.Server;
using Vantor.UI;
using Vantor.UI.Daily;
using Vantor.UI.Settings;

namespace Vantor.Game.Tests.UI.Daily;

/// <summary>The settings window: its switches, and gift codes checked by a game server on the loopback.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class SettingMenuTests : IDisposable
{
    const string ValidatePath = "/api/v1/award/validate/";
    readonly DailyScene _scene = new();
    readonly LoopbackServer _server = new();
    readonly ServerDataSender _sender;

    public SettingMenuTests()
    {
        // Field initialisers run before this body, so the server's address and the scene's world
        // already exist.
        _sender = new ServerDataSender(new ServerSettings { customAddress = _server.Address, useCustomAddress = true }, "no-built-in");
        _sender.Attach(_scene.Host.World);
        Menu.CheckCode = _sender.GetPrize;
    }

    public void Dispose()
    {
        _server.Dispose();
        _scene.Dispose();
    }

    SettingMenu Menu => _scene.Hub.SettingMenu;

    void OpenFromBar()
    {
        _scene.Home();
        _scene.Driver.Click("settings");
        _scene.Frames();
        Assert.True(Menu.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Puts the code straight into the field without typing. It also serves codes refused without a
    /// request, since the wait ends at once when nothing is being checked.
    /// </summary>
    void Submit(string code)
    {
        Menu.CodeField.Value = code;
        _scene.Driver.Click(SettingMenu.SubmitButtonName);
        WaitForAnswer();
        _scene.Frames();
    }

    /// <summary>The loopback server answers in real time: frames run while it thinks.</summary>
    void WaitForAnswer()
    {
        // A real-time limit of ten seconds, so a lost answer fails the assertion below instead of
        // hanging the run.
        var until = Environment.TickCount64 + 10_000;
        while (Menu.IsChecking && Environment.TickCount64 < until)
        {
            Thread.Sleep(2);
            _scene.Frames(1);
        }
        Assert.False(Menu.IsChecking, "the server's answer came");
    }

    [Fact]
    public void A_code_the_server_accepts_pays_its_earnings_and_shows_them()
    {
        _server.Answer = _ => LoopbackServer.Ok("""{"Earnings":[{"Currency":0,"Amount":300},{"Currency":1,"Amount":25},{"Currency":3,"Amount":2}]}""");
        var (coins, gems) = (_scene.Wallet.GetAmount(CurrencyName.Coin), _scene.Wallet.GetAmount(CurrencyName.Gem));
        // The scene starts with energy full at 5 of 5; from 1 there is room to see the two units
        // arrive, 1 + 2 = 3.
        _scene.Wallet.SetValue(CurrencyName.Energy, 1);
        OpenFromBar();
        _scene.Driver.Click(SettingMenu.CodeFieldName).Frames(2);
        _scene.Driver.Type("NOWRUZ1405").Frames(2);
        // Submits what the field holds after typing, so the request shows whether the keystrokes
        // arrived.
        Submit(Menu.CodeField.Value);
        Assert.Equal(ValidatePath + "NOWRUZ1405", _server.Requests[^1].Target);
        Assert.Equal((coins + 300, gems + 25), (_scene.Wallet.GetAmount(CurrencyName.Coin), _scene.Wallet.GetAmount(CurrencyName.Gem)));
        // A code's energy is units of energy.
        Assert.Equal(3u, _scene.Wallet.GetAmount(CurrencyName.Energy));
        Assert.True(_scene.Hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
        Assert.Equal(GameUiManager.PrizeTitle, _scene.Hub.PurchaseSuccessScreen.Title);
        Assert.False(Menu.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A refusal, an empty body, broken JSON and an empty list of earnings all end in the same
    /// wrong-code warning, even with status 200.
    /// </summary>
    [Theory]
    [InlineData(404, "")]
    [InlineData(200, "")]
    [InlineData(200, "{not json")]
    [InlineData(200, """{"Earnings":[]}""")]
    public void A_code_the_server_refuses_or_answers_badly_warns_and_pays_nothing(int status, string body)
    {
        _server.Answer = _ => status == 200 ? LoopbackServer.Ok(body) : LoopbackServer.Status(status, body);
        var coins = _scene.Wallet.GetAmount(CurrencyName.Coin);
        OpenFromBar();
        Submit("USED");
        Assert.True(_scene.Hub.AlertBox.GameObject.ActiveSelf);
        Assert.Equal((GameUiManager.PrizeSender, SettingTexts.WrongCode), (_scene.Hub.AlertBox.SenderName, _scene.Hub.AlertBox.BodyText));
        Assert.Equal(coins, _scene.Wallet.GetAmount(CurrencyName.Coin));
        // Its OK leads home, and the submit button works again at the next opening.
        _scene.Driver.Click("ok");
        _scene.Frames();
        Assert.True(_scene.Hub.SceneUiController.IsOpen);
        OpenFromBar();
        Assert.True(Menu.CanSubmit);
    }

    /// <summary>
    /// The code is percent-encoded as a single path segment, so "/" becomes %2F and "?" becomes
    /// %3F, and other letters become their UTF-8 bytes. An empty code still sends a request, to the
    /// bare path.
    /// </summary>
    [Theory]
    [InlineData("", ValidatePath)]
    [InlineData("a/b", ValidatePath + "a%2Fb")]
    [InlineData("x?admin=1", ValidatePath + "x%3Fadmin%3D1")]
    [InlineData("کد", ValidatePath + "%DA%A9%D8%AF")]
    [InlineData("../../saveData", ValidatePath + "..%2F..%2FsaveData")]
    public void A_code_cannot_change_the_requests_path(string code, string target)
    {
        _server.Answer = _ => LoopbackServer.Status(404, "");
        OpenFromBar();
        Submit(code);
        Assert.Equal(target, _server.Requests[^1].Target);
    }

    /// <summary>
    /// Percent-encoding leaves dots as they are, and a segment of only "." or ".." is resolved away
    /// in a URL, so such a code would alter the path. "../../saveData" differs because its slashes
    /// are encoded.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    public void A_code_of_dots_is_refused_without_a_request(string code)
    {
        OpenFromBar();
        Submit(code);
        Assert.Empty(_server.Requests);
        Assert.Equal(SettingTexts.WrongCode, _scene.Hub.AlertBox.BodyText);
    }

    [Fact]
    public void A_huge_code_is_cut_to_the_fields_length_and_never_logged()
    {
        var lines = new List<string>();
        void Keep(string message) => lines.Add(message);
        // Written is a static event that outlives the test, so the finally block must remove the
        // handler even when an assertion fails.
        EngineLog.Written += Keep;
        try
        {
            OpenFromBar();
            Menu.CodeField.Value = new string('Z', 5000);
            // The field cuts the text on assignment, before anything is submitted.
            Assert.Equal(GiftCode.MaxLength, Menu.CodeField.Value.Length);
            Submit(Menu.CodeField.Value);
            Assert.Equal(ValidatePath + new string('Z', GiftCode.MaxLength), _server.Requests[^1].Target);
            // Looks for four letters rather than the whole code, so a shortened code in the log is
            // caught too.
            Assert.DoesNotContain(lines, l => l.Contains("ZZZZ", StringComparison.Ordinal));
        }
        finally { EngineLog.Written -= Keep; }
    }

    [Fact]
    public void An_answer_after_the_player_closed_settings_grants_without_reopening_anything()
    {
        var gate = new ManualResetEventSlim();
        _server.Answer = _ =>
        {
            // Holds the answer until the player has left the window. The five-second limit lets
            // the server thread go on if the test fails before Set.
            gate.Wait(TimeSpan.FromSeconds(5));
            return LoopbackServer.Ok("""{"Earnings":[{"Currency":1,"Amount":40}]}""");
        };
        var closes = 0;
        Menu.CloseBtnClicked += () => closes++;
        var gems = _scene.Wallet.GetAmount(CurrencyName.Gem);
        OpenFromBar();
        Menu.CodeField.Value = "LATE";
        _scene.Driver.Click(SettingMenu.SubmitButtonName);
        _scene.Frames(2);
        _scene.Driver.Press(Key.Escape);
        _scene.Frames();
        Assert.Equal(1, closes);
        Assert.True(_scene.Hub.SceneUiController.IsOpen);
        gate.Set();
        // The check outlives the closed window: IsChecking stays true until the answer has been
        // handled.
        WaitForAnswer();
        _scene.Frames();
        Assert.Equal(gems + 40, _scene.Wallet.GetAmount(CurrencyName.Gem));
        // Still one close, so the late grant did not close the window a second time.
        Assert.Equal(1, closes);
        Assert.False(_scene.Hub.PauseMenu.GameObject.ActiveSelf);
    }

    [Fact]
    public void Switches_raise_both_states_and_show_their_speaker()
    {
        var heard = new List<(bool, bool)>();
        Menu.SoundSettingsChanged += (music, sfx) => heard.Add((music, sfx));
        OpenFromBar();
        _scene.Driver.Click(SettingMenu.MusicToggleName);
        _scene.Frames(5);
        _scene.Driver.Click(SettingMenu.SoundToggleName);
        _scene.Frames(5);
        _scene.Driver.Click(SettingMenu.MusicToggleName);
        _scene.Frames(5);
        // Each click flips one switch but reports both, as music then effects. From both on: music
        // off, effects off, music on again.
        Assert.Equal([(false, true), (false, false), (true, false)], heard);
        Assert.Equal((true, false), (Menu.MusicOn, Menu.SfxOn));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("escape")]
    public void Close_and_the_back_key_lead_back_home(string how)
    {
        OpenFromBar();
        if (how == "close") _scene.Driver.Click("close");
        else _scene.Driver.Press(Key.Escape);
        _scene.Frames();
        Assert.False(Menu.GameObject.ActiveSelf);
        Assert.True(_scene.Hub.SceneUiController.IsOpen);
        // A dim background that still took raycasts would swallow taps meant for the home screen.
        Assert.False(_scene.Hub.DarkBackgrounds[GameUiManager.MenuDim].RaycastTarget);
    }
}
