namespace Vantor.Services.Platform;

/// <summary>
/// One rewarded-video network. <see cref="Show"/> answers in a later frame, never inside the call: rewarded when
/// the video was watched to its end, skipped when it was closed early, failed when none could be shown.
/// </summary>
public interface IRewardedAds
{
    string Network { get; }
    bool IsReady(string placement);
    /// <summary>
    /// Asks the network for a video for the placement; <see cref="IsReady"/> tells when one is there, and
    /// <see cref="Answered"/> tells once, in a later frame on the main thread, how the request ended.
    /// </summary>
    void Request(string placement);
    void Show(string placement, Action<AdOutcome> done);
    /// <summary>A request was answered: the placement and whether a video came.</summary>
    event Action<string, AdFill>? Answered;
}

/// <summary>How a rewarded video ended.</summary>
public enum AdOutcome { Rewarded, Skipped, Failed }

/// <summary>How a request for a video ended: a video came, the network had none, it answered with a fault, or it could not be reached.</summary>
public enum AdFill { Filled, NoFill, Error, NoNetwork }
