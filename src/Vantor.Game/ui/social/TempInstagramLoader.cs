using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.UI.Social;

/// <summary>
/// Opens the game's page from the home bar's invitation. It lives on the hub, not on the bar: the bar closes as the
/// invitation opens, and a loader there would lose its answers with it.
/// </summary>
public sealed class TempInstagramLoader : Component
{
    public event Action? InstaActionDone;
    public event Action? InstaActionStarted;
    public event Action? InstaFailedToOpenApp;
    public event Action<string>? NoInternetConnection;

    /// <summary>The page; unset, the "instagram" entry of the settings' social pages.</summary>
    public string? _linkAddress;

    /// <summary>The link handler; unset, the platform's.</summary>
    public ILinkOpener? Links { get; set; }

    OutsideVisit? _visit;

    public bool IsPending => _visit?.IsPending ?? false;

    string? Link => _linkAddress ?? (PlatformServices.Current?.Settings.socialPages is { } pages && pages.TryGetValue(SocialTexts.InstagramPageKey, out var page) ? page : null);

    public void OpenInstagram()
    {
        _visit?.Stop();
        ConnectivityCheck.Run(World, reachable =>
        {
            if (!reachable)
            {
                NoInternetConnection?.Invoke(SocialTexts.NoInternet);
                return;
            }
            InstaActionStarted?.Invoke();
            _visit ??= new OutsideVisit(World);
            _visit.Start(OpenPage, () => InstaActionDone?.Invoke(), () => InstaFailedToOpenApp?.Invoke());
        });
    }

    bool OpenPage() => Link is { Length: > 0 } link && (Links ?? PlatformServices.Current?.Links) is { } opener && opener.Open(link);

    protected override void OnDestroy() => _visit?.Stop();
}
