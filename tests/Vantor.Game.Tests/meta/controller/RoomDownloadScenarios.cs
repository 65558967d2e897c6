using Vantor.Core.AssetStreaming;
using Vantor.Meta.HomeLoop;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// The first room as downloadable content: the start-up waits for the room's choice, and a download fails, is
/// retried and ends. They swap the asset loader's catalogue for the whole process, so they run only as scenarios.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class RoomDownloadScenarios : IDisposable
{
    const string Room = "Vemi_room";
    const long RoomBytes = 3_000_000;
    readonly HomeGame _game = new();
    readonly RoomDownloadCatalog _catalog = new(Room);

    public RoomDownloadScenarios() => AssetLoader.RemoteCatalog = () => _catalog;

    public void Dispose()
    {
        AssetLoader.RemoteCatalog = null;
        _game.Dispose();
    }

    [ScenarioFact]
    public void The_home_loop_does_not_start_loading_before_the_room_is_chosen_though_both_replies_are_in()
    {
        var size = new TaskCompletionSource<long>();
        _catalog.Size = () => size.Task;
        _game.Launch().PressStart();
        _game.RealUntil(() => _game.Meta?.Machine?.CurrentState is InitState { RepliesReceived: 2 }, "both replies");
        _game.Driver.Frames(120);
        Assert.Equal(InitState.DisplayName, _game.Meta!.CurrentStateName);

        size.SetResult(0);
        _game.WaitForHome();
        Assert.Equal(Room, _game.Profile.State!.LatestLoadedLevel);
    }

    [ScenarioFact]
    public void A_room_that_needs_a_download_fails_is_retried_from_the_alert_and_loads_once_it_is_complete()
    {
        var downloaded = false;
        _catalog.Size = () => Task.FromResult(downloaded ? 0 : RoomBytes);
        _game.Launch().PressStart();
        _game.RealUntil(() => _game.Meta?.Machine?.CurrentState is LoadingStageState { IsDownloading: true }, "the download");
        _catalog.Download.PercentComplete = 0.4f;
        _game.Driver.Frames(30);
        _catalog.Download.IsDone = true;
        _game.Driver.Frames(5);

        var alert = _game.Meta!.GameUi!.AlertBox;
        _game.Driver.Until(() => alert.GameObject.ActiveSelf, "the download alert");
        Assert.Equal((LoadingStageState.DownloadSender, LoadingStageState.DownloadFailedText), (alert.SenderName, alert.BodyText));
        _catalog.Download = new RoomDownload();
        _game.Driver.Frames(120);
        _game.Driver.Click("ok");
        _game.Driver.Until(() => _catalog.Downloads == 2, "the retried download");

        // Nothing loads before the retried download is whole.
        _catalog.Download.PercentComplete = 0.9f;
        _game.Driver.Frames(60);
        Assert.Equal(LoadingStageState.DisplayName, _game.Meta.CurrentStateName);
        _catalog.Download.PercentComplete = 1f;
        _catalog.Download.Succeeded = true;
        _catalog.Download.IsDone = true;
        downloaded = true;
        _game.WaitForHome();
        Assert.Equal(Room, _game.Profile.State!.LatestLoadedLevel);
    }
}
