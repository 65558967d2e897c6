using Vantor.Analytic;
using Vantor.AppLifeCycle;
using Vantor.Core.AssetStreaming;
using Vantor.Core.Controllers;
using Vantor.Core.DI;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Net.Proxy;
using Vantor.StateMachine;

namespace Vantor.Boot;

/// <summary>A state of the boot machine; its agent is the <see cref="PreloadController"/>.</summary>
public abstract class PreloadState : State<PreloadController>;

/// <summary>Hands the profile's test group to the asset loader, and finishes at once.</summary>
public sealed class OfflineModeState : PreloadState
{
    public const string DisplayName = "Offline State";
    Data.PlayerProfileV3? _profile;

    public OfflineModeState() => Name = DisplayName;

    protected override void OnEnter()
    {
        base.OnEnter();
        Analytics.ReportEvent("Launch:Preload:Offline:Enter");
        _profile = Agent._profileModule?.GetLatestActiveProfile();
        if (Agent._assetLoader is { } loader) loader.abGroup = _profile?.AbGroup;
        Finished();
    }

    protected override void OnExit() => Analytics.ReportEvent("Launch:Preload:Offline:Exit");
}

/// <summary>Releases the held load of the loading scene; finishes on its next step and leaves the machine idle.</summary>
public sealed class NextSceneState : PreloadState
{
    public const string DisplayName = "Next Scene state";
    bool _finished;

    public NextSceneState() => Name = DisplayName;

    protected override void OnEnter()
    {
        base.OnEnter();
        Analytics.ReportEvent("Launch:Preload:Next:Enter");
        FirstLaunchEvents.Send(FirstLaunchEvents.PreloadLoadingFinished);
        if (PreloadController._loadNextSceneOperation is { } load) load.AllowSceneActivation = true;
        _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_finished) Finished();
    }

    protected override void OnExit() => Analytics.ReportEvent("Launch:Preload:Next:Exit");
}

/// <summary>Loads the developer's match-3 scene in place of the current one; no transition leads here.</summary>
public sealed class GoToMatch3Debug : PreloadState
{
    public const string DisplayName = "Goto Match3 State";
    public const string SceneName = "Match3Debug";

    public GoToMatch3Debug() => Name = DisplayName;

    protected override void OnEnter()
    {
        base.OnEnter();
        _ = Agent._assetLoader?.LoadScene(SceneName, LoadSceneMode.Single);
    }
}

/// <summary>
/// Connects the TCP server proxy, retrying every <see cref="ConnectionInfo.RetryInterval"/> seconds, at most
/// <see cref="ConnectionInfo.RetryCount"/> + 1 attempts; finishes on success or after the last failure. The boot
/// never creates it.
/// </summary>
public sealed class ConnectState : PreloadState
{
    ServerProxy? _proxy;
    ConnectionInfo? _info;
    int _attempt;
    float _elapsed;

    protected override void OnEnter()
    {
        base.OnEnter();
        Analytics.ReportEvent("Launch:Preload:Connect:Enter");
        _info = Agent.AppSettings?.connectionInfo ?? new ConnectionInfo();
        _attempt = -1;
        _elapsed = 0;
        _proxy = ServerProxyFactory.Create(_info.Address, Agent.World);
        _proxy.Connect(_info, OnConnected, OnError);
    }

    void OnConnected()
    {
        Analytics.ReportEvent("Launch:Preload:Connect:Success");
        Controller.ServerProxy = _proxy;
        if (!IsFinished) Finished();
    }

    void OnError(Dravo.Common.BaseErrorMessage error)
    {
        if (_attempt == 0) Analytics.ReportEvent("Launch:Preload:Connect:Error");
        EngineLog.Error(error.Message ?? "");
        _attempt++;
        if (_attempt >= _info!.RetryCount && !IsFinished) Finished();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_info is null || _attempt < 0 || _attempt >= _info.RetryCount) return;
        _elapsed += deltaTime;
        if (_elapsed < _info.RetryInterval) return;
        _elapsed = 0;
        _proxy!.Connect(_info, OnConnected, OnError);
    }
}
