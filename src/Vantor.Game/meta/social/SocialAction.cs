using Vantor.Services.Platform;

namespace Vantor.Meta.Social;

/// <summary>An action on its record: applying it does what the action means, and a flow can report it done.</summary>
public abstract class SocialAction(SocialActionData data)
{
    public SocialActionData Data { get; } = data;

    /// <summary>Declared for a flow that applies an action and reports it; no action raises it itself.</summary>
    public event Action<SocialActionData>? ActionDone;

    public virtual void ApplyAction() { }

    /// <summary>Raises <see cref="ActionDone"/> for a flow that has seen the action done.</summary>
    protected void RaiseActionDone() => ActionDone?.Invoke(Data);
}

/// <summary>
/// Following the game's page: opens the page through the system's link handler. A record without a link takes the
/// page of its action's name ("instagram") from the settings' social pages, so the address lives in one file.
/// </summary>
public sealed class SocialMediaFollow(SocialActionData data, ILinkOpener? links = null, IReadOnlyDictionary<string, string>? pages = null) : SocialAction(data)
{
    /// <summary>Whether the last application opened the page.</summary>
    public bool Opened { get; private set; }

    /// <summary>The page the action opens: the record's own link, else the settings' page of its name; none when neither is set.</summary>
    public string? Link
    {
        get
        {
            if (Data.LinkAddress is { Length: > 0 } own) return own;
            var known = pages ?? PlatformServices.Current?.Settings.socialPages;
            return known is not null && known.TryGetValue(Data._actionName.ToString().ToLowerInvariant(), out var page) && page.Length > 0 ? page : null;
        }
    }

    public override void ApplyAction()
    {
        var opener = links ?? PlatformServices.Current?.Links;
        Opened = Link is { } link && opener is not null && opener.Open(link);
    }
}

/// <summary>Rating the game; the rate-us window does the work.</summary>
public sealed class RateUs(SocialActionData data) : SocialAction(data);

/// <summary>Telling friends about the game.</summary>
public sealed class TellYourFriends(SocialActionData data) : SocialAction(data);
