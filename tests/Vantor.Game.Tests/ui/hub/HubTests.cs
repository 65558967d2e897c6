/*
 * Drives the window hub on a headless host and checks its back key, shades, stacking order,
 * power-up purchases and room picture. The constructor builds host, driver and hub in that order,
 * gives the hub a playable profile, swaps the quit action for a counter and runs two frames. Tests
 * then act by keys, clicks or direct calls and step frames before asserting, because windows and
 * shades change over time.
 */
using Vantor.Core.BuiltIn;
using Vantor.Core.Controllers;
using Vantor.Core.DI;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Match3;
using Vantor.Timers;
using Vantor.UI;

namespace Vantor.Game.Tests.UI.Hub;

/// <summary>
/// Tests in one xUnit collection do not run side by side. That matters here because opening a hub
/// sets the static GameTime.Clocks, which two hubs at once would overwrite for each other.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class HubTests : IDisposable
{
    readonly HeadlessDriverHost _host = HeadlessDriverHost.Create(new DateTime(2026, 3, 21, 14, 0, 0, DateTimeKind.Utc));
    readonly Driver.Driver _driver;
    readonly GameUiManager _hub;
    readonly PlayerProfileV3 _profile = ProfileFolder.Playable();

    public HubTests()
    {
        _driver = new Driver.Driver(_host);
        _hub = HubFixture.OpenHub(_host);
        _hub.SetProfile(_profile);
        _hub.ExitGame.QuitApplication = () => Quits++;
        _driver.Frames(2);
    }

    int Quits;

    public void Dispose()
    {
        Resources.Clear();
        // HubFixture.Context pointed the static clocks at this test's host, so they must be put
        // back before another test reads them.
        GameTime.ResetClocks();
    }

    /// <summary>
    /// Forty frames give a window the key opens or closes time to finish its animation before the
    /// caller asserts.
    /// </summary>
    void Back() => _driver.Press(Key.Escape).Frames(40);

    [Fact]
    public void The_hub_is_live_at_once_with_its_children_hidden_and_both_shades_clear()
    {
        Assert.True(_hub.GameObject.ActiveInHierarchy);
        // Pins the size of the hub's window list; adding or removing a window there means changing
        // this number.
        Assert.Equal(29, _hub.modalWindows.Count);
        Assert.All(_hub.modalWindows, w => Assert.False(w.GameObject.ActiveSelf));
        // A fully clear image can still catch taps, so the alpha and the raycast flag are checked
        // as a pair.
        Assert.All(_hub.DarkBackgrounds, d => Assert.Equal((0, false), (d.Color.A, d.RaycastTarget)));
        // The shade under the menus lies under the start menu, the one under dialogues above the level selection.
        var order = _hub.GameObject.Children.ToList();
        // Later siblings draw over earlier ones, so "less than" reads as "lies under". The objects
        // must be direct children of the hub, since IndexOf gives -1 for anything else.
        int At(GameObject o) => order.IndexOf(o);
        Assert.True(At(_hub.Match3GameUi.GameObject) < At(_hub.DarkBackgrounds[0].GameObject));
        Assert.True(At(_hub.DarkBackgrounds[0].GameObject) < At(_hub.Match3StartMenu.GameObject));
        Assert.True(At(_hub.LevelSelection.GameObject) < At(_hub.DarkBackgrounds[1].GameObject));
        Assert.True(At(_hub.ShopMenu.GameObject) < At(_hub.AlertBox.GameObject));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_power_up_hint_steps_away_only_while_the_purchase_window_really_stands_over_it(bool withWallet)
    {
        // A hub that has no player's wallet yet opens no purchase window, so nothing may hide the hint.
        var hub = withWallet ? _hub : HubFixture.OpenHub(_host);
        var menu = hub.Match3StartMenu;
        var group = menu.TutorialGroups[0];
        // With none of this power-up left, tapping its button asks for a purchase instead of
        // selecting it.
        _profile.Wallet!.SetValue(group._powerUpType.CurrencyName, 0);
        menu.Init(Vantor.Game.Tests.UI.Match3.Match3Scene.Level(Vantor.UI.Match3.TutorialLevels.PreGame[0], ("glass1", 12)), _profile, false, false);
        menu.Open();
        _driver.Frames(80);
        var note = group._steps[0].GameObject;
        var pointer = group._steps[1].GameObject;
        // Matches on the very data object the hint points at, so another button with equal values
        // cannot be picked.
        var button = menu.GameObject.GetComponentsInChildren<Vantor.UI.Match3.PowerUpButton>().Find(b => ReferenceEquals(b.Data, group._powerUpType))!;

        // Tapped before OK, then after it: the note, then the pointer, leave while the window shows and come back.
        foreach (var hint in new[] { note, pointer })
        {
            button._btn.Click();
            _driver.Frames(40);
            Assert.Equal(withWallet, hub.PowerUpPurchase.GameObject.ActiveSelf);
            // With a wallet the purchase window replaces the hint; without one no window opens and
            // the hint must stay.
            Assert.Equal(!withWallet, hint.ActiveSelf);
            if (withWallet) hub.PowerUpPurchase.OnCloseBtnClicked();
            _driver.Frames(40);
            Assert.True(hint.ActiveSelf);
            if (hint == note) group._okBtn!.Click();
        }
    }

    [Fact]
    public void With_nothing_to_answer_it_the_back_key_opens_the_exit_dialog_every_time()
    {
        // The second round fails if the first left the dialog on the stack or the key without an
        // answer.
        for (var round = 0; round < 2; round++)
        {
            Back();
            Assert.True(_hub.ExitGame.GameObject.ActiveSelf);
            Assert.Equal([_hub.ExitGame], _hub.OpenWindows);
            // Back again on the dialog: the player stays, and the dialog leaves the stack.
            Back();
            Assert.False(_hub.ExitGame.GameObject.ActiveSelf);
            Assert.Empty(_hub.OpenWindows);
        }
        // Four presses of the back key so far have opened and closed the dialog without quitting;
        // only the click on exit below raises the count to 1.
        Assert.Equal(0, Quits);
        Back();
        _driver.Click("exit");
        Assert.Equal(1, Quits);
    }

    [Fact]
    public void A_window_closed_by_its_own_button_no_longer_answers_the_back_key()
    {
        _hub.ShowAlert(AlertType.Warning, "Shop", HubTexts.Attention, "متن");
        _driver.Frames(30);
        Assert.Equal([_hub.AlertBox], _hub.OpenWindows);
        var answers = new List<string>();
        // The handlers receive the second argument given to ShowAlert, hence "ok Shop" below.
        _hub.AlertBox.OKBtnClicked += s => answers.Add("ok " + s);
        _hub.AlertBox.CloseBtnClicked += s => answers.Add("close " + s);
        _driver.Click("ok");
        // A second click on its way out answers nothing more.
        _driver.Click("ok");
        _driver.Frames(30);
        Assert.Equal(["ok Shop"], answers);
        Assert.Empty(_hub.OpenWindows);
        Back();
        Assert.True(_hub.ExitGame.GameObject.ActiveSelf);
        // The alert's handlers are still attached, so a back key that reached it would have left a
        // "close" entry.
        Assert.Empty(answers.FindAll(a => a.StartsWith("close")));
    }

    [Fact]
    public void Dimming_fades_each_layer_and_blocks_taps_only_while_on()
    {
        _hub.OpenDarkBg(1);
        _driver.Frames(30);
        Assert.Equal((140, true), (_hub.DarkBackgrounds[1].Color.A, _hub.DarkBackgrounds[1].RaycastTarget));
        Assert.Equal(0, _hub.DarkBackgrounds[0].Color.A);
        // Closing layer 0, which is not dimmed, must leave layer 1 at its 140.
        _hub.CloseDarkBg(0);
        _driver.Frames(30);
        Assert.Equal(140, _hub.DarkBackgrounds[1].Color.A);
        // Here -1 stands for no single layer, and it clears the one that CloseDarkBg(0) left on.
        _hub.CloseDarkBg(-1);
        _driver.Frames(30);
        Assert.Equal((0, false), (_hub.DarkBackgrounds[1].Color.A, _hub.DarkBackgrounds[1].RaycastTarget));
    }

    /// <summary>
    /// Takes the place of a 3D renderer: it notes each pose asked for and returns a blank bitmap of
    /// the requested size, so the background has a picture to show.
    /// </summary>
    sealed class PoseRecorder : ISceneCapture3D
    {
        public List<CameraPose> Poses { get; } = [];

        public Texture Capture(World world, CameraPose pose, int width, int height, GameObject? subject, Color background)
        {
            Poses.Add(pose);
            return new Texture("room", new SkiaSharp.SKBitmap(width, height));
        }
    }

    // Behind a board the room shows softened: a 3D room through its own camera, also once the level has switched
    // that camera off.
    [Fact]
    public void The_match3_background_pictures_a_3D_room_through_its_camera_even_when_switched_off()
    {
        var capture = new PoseRecorder();
        SceneCaptures.Install(_host.World, capture);
        var cameraObject = new GameObject("Main Camera", null, _host.World) { Tag = PuzzleController.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = false;
        CameraPose.LookAt(new System.Numerics.Vector3(6, 5, 6), System.Numerics.Vector3.Zero, 34f).Apply(camera);
        camera.Enabled = false;

        var background = _hub.UiBackground;
        background.Open();
        _driver.Frames(2);

        // Comparing the whole list also pins the count: two frames lead to one capture, taken from
        // the disabled camera's pose.
        Assert.Equal([CameraPose.Of(camera)], capture.Poses);
        Assert.NotNull(background.Picture);
    }
}
