using Vantor.Core.AssetStreaming;
using Vantor.Data;
using Vantor.Timers;

namespace Vantor.Meta.Challenges;

/// <summary>
/// A live event of the home game: a calendar window in which it can be started, a run of <c>Duration</c> from
/// the player's start, an eligibility rule of its kind, and the small saved state of the player's run.
/// </summary>
public abstract class LiveOpEvent
{
    protected readonly AssetLoader? _assetLoader;

    protected LiveOpEvent(LiveOpEventData data, AssetLoader? loader)
    {
        Data = data;
        _assetLoader = loader;
        State = new LiveOpEventState
        {
            Id = data.Id,
            ExpirationDate = DateTime.MaxValue,
            CompletedDate = DateTime.MinValue,
        };
    }

    public LiveOpEventData Data { get; private set; }
    public LiveOpEventState State { get; private set; }

    public string? Name => Data.Name;
    public long Id => Data.Id;
    public string? AssetsKey => Data.AssetsKey;

    public long DownloadSize
    {
        get => Data.DownloadSize;
        set => Data.DownloadSize = value;
    }

    public abstract bool IsPlayerEligible();

    /// <summary>Started and the player's run not over yet.</summary>
    public bool IsActive => State.IsStarted && GameTime.Now < State.ExpirationDate;

    /// <summary>Inside the calendar window, both ends included.</summary>
    public bool IsInWindow
    {
        get
        {
            var now = GameTime.Now;
            return Data.InitiateDate <= now && now <= Data.ExpirationDate;
        }
    }

    public LiveOpStatus GetStatus()
    {
        if (!IsPlayerEligible()) return LiveOpStatus.NotEligible;
        if (State.IsDone) return LiveOpStatus.Success;
        if (IsActive) return LiveOpStatus.InProgress;
        return IsInWindow ? LiveOpStatus.Playable : LiveOpStatus.Expired;
    }

    /// <summary>Starts the player's run once; a second call changes nothing.</summary>
    public void Start()
    {
        if (State.IsStarted) return;
        var now = GameTime.Now;
        State.IsStarted = true;
        // A duration past the calendar's end (or a negative one from damaged data) must not throw: clamp it.
        var duration = Data.Duration < TimeSpan.Zero ? TimeSpan.Zero : Data.Duration;
        State.ExpirationDate = duration >= DateTime.MaxValue - now ? DateTime.MaxValue : now + duration;
    }

    /// <summary>Marks a running event done; an event that is not running, or already done, stays as it is.</summary>
    public void Finish()
    {
        if (!IsActive || State.IsDone) return;
        State.IsDone = true;
        State.CompletedDate = GameTime.Now;
    }

    /// <summary>The calendar end, not the player's.</summary>
    public DateTime GetExpirationDate() => Data.ExpirationDate;

    public LiveOpEventData GetData() => Data;
    public LiveOpEventState GetState() => State;
    public void SetState(LiveOpEventState state) => State = state;
}
