/*
 * Answers each server operation inside the call itself, without a network, so a callback has
 * already run when the method returns. Connect, Register and GetLiveOps only ever succeed; Login
 * and SyncProfile check their input and may report an error. No state is kept between calls apart
 * from the clock that dates the live event.
 */
using Dravo.Common;
using MessagePack;
using Vantor.common.LiveOps;
using Vantor.Data;
using Vantor.Timers;

namespace Vantor.Net.Proxy;

/// <summary>The server proxy for play without a server: every operation answers at once, with fixed data.</summary>
public sealed class ServerProxyStub(Func<DateTime>? now = null) : ServerProxy
{
    public const string StubAbGroup = "Group_A";
    /// <summary>How long before and after now the stand-in's live event runs.</summary>
    static readonly TimeSpan LiveOpHalfWindow = TimeSpan.FromHours(1);
    const int LiveOpTutorialStep = 128;

    /// <summary>
    /// The clock is called on each GetLiveOps, not once at construction, so the event window moves
    /// with the time.
    /// </summary>
    readonly Func<DateTime> _now = now ?? (static () => GameTime.Now);

    public override void Connect(ConnectionInfo info, Action? onSuccess, Action<BaseErrorMessage>? onError) =>
        onSuccess?.Invoke();

    /// <summary>
    /// Each call makes a fresh GUID key, which is never empty and so passes the check in Login, but
    /// UserId is 0 every time.
    /// </summary>
    public override void Register(RegisterArgs registerArgs, Action<RegisterRes>? onSuccess, Action<BaseErrorMessage>? onError) =>
        onSuccess?.Invoke(new RegisterRes { AuthKey = Guid.NewGuid().ToString(), UserId = 0 });

    public override void Login(LoginArgs loginArgs, Action<LoginRes>? onSuccess, Action<BaseErrorMessage>? onError)
    {
        // Only a null or empty key is refused; UserId is not looked at. On success just AbGroup is
        // set, so State and Services stay null and Time stays 0.
        if (string.IsNullOrEmpty(loginArgs.AuthKey)) onError?.Invoke(new ErrorMessage("Failed to Login!"));
        else onSuccess?.Invoke(new LoginRes { AbGroup = StubAbGroup });
    }

    public override void GetLiveOps(LiveOpArgs args, Action<LiveOpRes>? onSuccess, Action<BaseErrorMessage>? onError)
    {
        // Read once so that both dates share the same centre: at 12:00 the event runs from 11:00
        // to 13:00.
        var now = _now();
        onSuccess?.Invoke(new LiveOpRes
        {
            data = new LiveOpEventData
            {
                Id = 9,
                Name = "Kashan",
                AssetsKey = "Event_11",
                InitiateDate = now - LiveOpHalfWindow,
                ExpirationDate = now + LiveOpHalfWindow,
                ExtraInfo = new() { ["TutorialStepStarted"] = LiveOpTutorialStep },
            },
        });
    }

    public override void SyncProfile(SyncProfileArgs args, Action<SyncProfileRes>? onSuccess, Action<BaseErrorMessage>? onError)
    {
        PlayerProfile? profile;
        try
        {
            // Missing data skips decoding and ends in the same error as undecodable data. The
            // decoded profile serves only as a check and is then dropped.
            profile = args.Data is null ? null : MessagePackSerializer.Deserialize<PlayerProfile>(args.Data);
        }
        catch (MessagePackSerializationException)
        {
            profile = null;
        }
        if (profile is null) onError?.Invoke(new ErrorMessage("Could not deserialize Profile"));
        else onSuccess?.Invoke(new SyncProfileRes());
    }
}
