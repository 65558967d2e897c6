/*
 * Runs the game against a loopback server that offers a room package through a catalogue, with
 * faults chosen per scenario. The scenarios follow a download from the loading screen to the data
 * folder, through failure and retry, and through the fallback to carried content or to the first
 * room. Each sets up the served files before Launch, and WaitForAlert is the shared check that a
 * failure reached the player.
 */
using Vantor.Core.AssetStreaming;
using Vantor.Game.Tests.Services.Platform;
using Vantor.Meta.HomeLoop;
using Vantor.UI.Stages;
using Fault = Vantor.Game.Tests.Services.Platform.LoopbackContentServer.Fault;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// The first room as downloadable content on a loopback content server named in the settings: fetched with the
/// loading screen's bar, checked and built from the data folder; each way a download fails gives the alert and
/// installs nothing, and the alert's retry fetches it once the server is mended.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class RoomDownloadScenarios : IDisposable
{
    const string Room = "Vemi_room";
    /// <summary>
    /// Built once for the class and shared by its scenarios, so its bytes must not be changed; a
    /// wrong hash is given through the catalogue instead.
    /// </summary>
    static readonly byte[] Package = RoomPackages.Of(AssetLoader.ContentRoot, Room, Room);
    readonly HomeGame _game = new();
    readonly LoopbackContentServer _server = new();

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    string Catalogue => _server.Address + "catalogue.json";
    string Installed => Path.Combine(_game.DataFolder, "downloads", Room);

    [Fact]
    public void The_first_room_is_downloaded_at_start_up_with_a_progress_bar_and_is_not_fetched_again()
    {
        _server.Serve("catalogue.json", RoomPackages.Catalogue(Room, Package));
        // Paced, so that the bar is seen part full however fast the machine is.
        _server.Serve("files/" + Room + ".zip", Package, Fault.Paced);
        _game.Launch(catalogue: Catalogue).PressStart();
        // GameUi is tested first because the poll begins before the interface exists; null simply
        // fails the pattern in the wait below.
        var screen = () => _game.Meta?.GameUi is not null ? _game.World.FindObjectOfType<Vantor.UI.Home.LoadingScreen>() : null;
        // Both bounds are exclusive: 0 would pass before any data came, and 1 would not show the
        // bar part full.
        _game.RealUntil(() => screen() is { DownloadPercent: > 0 and < 1 }, "the download bar to fill");
        _game.WaitForHome();

        Assert.Equal(Room, _game.Profile.State!.LatestLoadedLevel);
        Assert.True(File.Exists(Path.Combine(Installed, "rooms", Room, "room.json")));
        Assert.NotNull(_game.Meta!.CurrentStage);

        // The next start finds it on the device: only the catalogue is asked for.
        var requests = _server.Requests;
        _game.Launch(catalogue: Catalogue).PressStart().WaitForHome();
        // One more request in total, which leaves room for the catalogue but not for the package.
        Assert.Equal(requests + 1, _server.Requests);
        Assert.NotNull(_game.Meta!.CurrentStage);
    }

    [Theory]
    [InlineData(Fault.Error)]
    [InlineData(Fault.CutShort)]
    [InlineData(Fault.Stall)]
    public void A_download_that_fails_or_stalls_alerts_installs_nothing_and_its_retry_loads_the_room_once_the_server_is_mended(Fault fault)
    {
        _server.Serve("catalogue.json", RoomPackages.Catalogue(Room, Package));
        _server.Serve("files/" + Room + ".zip", Package, fault);
        _game.Launch(catalogue: Catalogue).PressStart();

        var alert = WaitForAlert();
        Assert.False(Directory.Exists(Installed));
        // GetFileSystemEntries throws on a missing folder, so this asks for an existing but empty
        // one: no partial archive or half-unpacked room may stay behind.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(_game.DataFolder, "downloads")));

        // Serving the same path again without a fault mends the server while the alert is still
        // open, before the retry is clicked.
        _server.Serve("files/" + Room + ".zip", Package);
        _game.Driver.Frames(60);
        _game.Driver.Click("ok");
        _game.WaitForHome();
        Assert.True(Directory.Exists(Installed));
        Assert.False(alert.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_package_with_the_wrong_hash_is_never_installed_and_closing_the_alert_plays_the_room_the_game_carries()
    {
        // The package arrives whole, but the catalogue states a hash that is not the package's, so
        // only the hash check can turn it down.
        _server.Serve("catalogue.json", RoomPackages.Catalogue(Room, Package, hash: new string('0', 64)));
        _server.Serve("files/" + Room + ".zip", Package);
        _game.Launch(catalogue: Catalogue).PressStart();

        var alert = WaitForAlert();
        _game.Driver.Frames(60);
        _game.Driver.Click("ok");
        // The retry fails in the same way. The first alert must be seen closed, or the next
        // WaitForAlert would match it at once and the second failure would go unchecked.
        _game.RealUntil(() => !alert.GameObject.ActiveSelf, "the alert to close");
        WaitForAlert();
        _game.Driver.Frames(60);
        _game.Driver.Click("close");
        _game.WaitForHome();

        Assert.False(Directory.Exists(Installed));
        Assert.Equal(Room, _game.Profile.State!.LatestLoadedLevel);
        Assert.NotNull(_game.Meta!.CurrentStage);
    }

    [Fact]
    public void A_last_room_not_yet_on_the_device_starts_the_game_in_the_first_room_with_the_selection_on_its_card()
    {
        const string Later = "Play_room";
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        var state = _game.Profile.State!;
        var states = state.StageStates!;
        // Rooms 1 and 2 are saved as completed and room 3 as open only, which makes the third the
        // player's current career room.
        foreach (var (title, index) in new[] { (Room, 1), ("Teahouse_kitchen", 2), (Later, 3) })
            states[title] = new Vantor.HomeDesign.Data.StageState { Name = title, Index = index, IsLevelOpen = true, IsLevelCompleted = title != Later };
        state.LatestLoadedLevel = Later;
        // Saved so that the launch below reads this progress back.
        _game.Meta!.Save();

        var package = RoomPackages.Of(AssetLoader.ContentRoot, Later, Later);
        _server.Serve("catalogue.json", RoomPackages.Catalogue(Later, package));
        _server.Serve("files/" + Later + ".zip", package);
        _game.Launch(catalogue: Catalogue).PressStart().WaitForHome();
        var selection = _game.Meta!.GameUi!.LevelSelection;
        _game.RealUntil(() => selection.IsShowing, "the stage selection");
        _game.Driver.Frames(60);

        // The first room is loaded although the profile named the later one, and the selection
        // opens on its career side.
        Assert.Equal((Room, true), (_game.Profile.State!.LatestLoadedLevel, selection.CareerOn));
        var career = selection.careerSelector;
        // Widgets are indexed from zero, so career number 3 is at index 2.
        var card = career.Widgets[2];
        Assert.Equal((Later, 2), (card.Data.Title, career.WidgetIndex));
        // The strip must be shifted left by the card's offset plus half its width: a card 200 wide
        // at x = 500 would need -600. The final argument compares to one decimal place.
        Assert.Equal(-StageWidget.CardSize.X / 2 - card.GetComponent<Vantor.Engine.RectTransform>()!.AnchoredPosition.X, career.StripPosition, 1);
    }

    /// <summary>
    /// Polls with null-safe access because the wait can start before the interface exists. Sender
    /// and text are checked too, so an alert raised for another reason fails the scenario.
    /// </summary>
    Vantor.UI.AlertBox WaitForAlert()
    {
        _game.RealUntil(() => _game.Meta?.GameUi?.AlertBox.GameObject.ActiveSelf == true, "the download alert");
        var alert = _game.Meta!.GameUi!.AlertBox;
        Assert.Equal((LoadingStageState.DownloadSender, LoadingStageState.DownloadFailedText), (alert.SenderName, alert.BodyText));
        return alert;
    }
}
