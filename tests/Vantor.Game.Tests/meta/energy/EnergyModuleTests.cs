/*
 * Checks how energy points refill with time, how a spell of infinite energy locks the wallet, and
 * which notices are planned when the game goes to the background. The constructor builds a
 * headless world and a fresh profile holding two points, then registers the energy module without
 * initialising it. A test may first change the wallet or the saved start time; Start then lets the
 * module catch up from them. After that, time is moved and the wallet, the saved start time and
 * the timer are compared with sums worked out by hand.
 */
using Vantor.Core.DI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Meta.Energy;
using Vantor.Notifications;
using Vantor.Services.Platform;
using Vantor.Timers;

namespace Vantor.Game.Tests.Meta.Energy;

/// <summary>
/// The tests replace static state (the game clock and the notification platform), and xUnit runs
/// the tests of one collection one after another, so they cannot overwrite each other's.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class EnergyModuleTests : IDisposable
{
    /// <summary>
    /// Must equal the interval in a default GameData, since Start passes one; the expected minutes
    /// below all rest on it.
    /// </summary>
    static readonly TimeSpan Interval = TimeSpan.FromMinutes(30);

    readonly HeadlessHost _host = new();
    readonly ProfileFolder _folder = new();
    readonly FakeNotifications _notices = new();
    readonly PlayerProfileV3 _profile;
    readonly EnergyModule _energy;
    Wallet Wallet => _profile.Wallet!;
    uint Energy => Wallet.GetAmount(CurrencyName.Energy);
    DateTime Now => _host.Clocks.UtcNow;

    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so each starts again
    /// from two points and an interval beginning now.
    /// </summary>
    public EnergyModuleTests() : this(amount: 2, startBack: TimeSpan.Zero) { }

    EnergyModuleTests(uint amount, TimeSpan startBack)
    {
        // Set before the profile and module are made, so that the code under test and Now read the
        // same clock.
        GameTime.Clocks = _host.Clocks;
        NotificationManager.Platform = _notices;
        var context = new LoadableContext(new ImplicitModuleFactory(new GameObject("_ModuleContainer", world: _host.World), persistence: false));
        var profiles = _folder.Module();
        context.AddInstance(profiles);
        profiles.OnRegister(context);
        _profile = profiles.Create();
        Wallet.Earn(CurrencyName.Energy, amount, "Test");
        _profile.State!.EnergyCollectStartTime = Now - startBack;
        _energy = context.Register<EnergyModule>();
    }

    public void Dispose()
    {
        NotificationManager.Platform = null;
        GameTime.ResetClocks();
        _folder.Dispose();
    }

    /// <summary>
    /// Kept out of the constructor because Init grants the points already due: a start time meant
    /// for the catch-up has to be saved before this call.
    /// </summary>
    void Start() => _energy.Init(new GameData());

    void Run(TimeSpan span) => _host.RunSeconds((float)span.TotalSeconds);

    [Fact]
    public void Points_come_back_by_whole_intervals_also_for_time_spent_away()
    {
        Wallet.Pay(CurrencyName.Energy, 2, "Test");
        _profile.State!.EnergyCollectStartTime = Now - TimeSpan.FromMinutes(95);
        Start();
        // 95 minutes hold three whole intervals (90); the 5 left over count toward the next point,
        // leaving 25.
        Assert.Equal(3u, Energy);
        Assert.Equal(TimeSpan.FromMinutes(25), _energy.TimeToNext());

        Run(TimeSpan.FromMinutes(25) + TimeSpan.FromSeconds(1));
        Assert.Equal(4u, Energy);
        Run(Interval);
        Assert.Equal(5u, Energy);
        // The fifth point fills the bar, so no timer is left running.
        Assert.False(_energy.HasTimer(EnergyModule.ElapsedTimer));

        // From full, the interval starts when a point is spent.
        Run(TimeSpan.FromMinutes(7));
        Assert.True(Wallet.Pay(CurrencyName.Energy, 1, "Match3Level"));
        Assert.Equal(Now + Interval, _energy.NextUpdateTime);
    }

    [Theory]
    [InlineData(30, 1, 0)]
    [InlineData(29, 0, 29)]
    [InlineData(-10, 0, -10)]
    public void Catch_up_grants_whole_intervals_only_and_carries_the_rest_over(int minutesBack, uint points, int startMinutesBack)
    {
        // Minus: the clock was set back before the saved start time.
        _profile.State!.EnergyCollectStartTime = Now - TimeSpan.FromMinutes(minutesBack);
        Start();
        Assert.Equal(2u + points, Energy);
        Assert.Equal(Now - TimeSpan.FromMinutes(startMinutesBack), _profile.State.EnergyCollectStartTime);
        // For -10 the start stays 10 minutes ahead, so the next point is due 40 minutes from now.
        Assert.Equal(_profile.State.EnergyCollectStartTime + Interval, _energy.NextUpdateTime);
    }

    [Fact]
    public void An_overdue_point_is_granted_at_once_and_the_next_one_timed()
    {
        Start();
        // A stall: the timer did not run and two intervals went by.
        _profile.State!.EnergyCollectStartTime = Now - TimeSpan.FromMinutes(65);
        _energy.ManageNextEarnTime();
        // 65 minutes give two points on top of two, and the remaining 5 leave 25 to wait.
        Assert.Equal(4u, Energy);
        Assert.True(_energy.HasTimer(EnergyModule.ElapsedTimer));
        Assert.Equal(TimeSpan.FromMinutes(25), _energy.TimeToNext());
    }

    [Fact]
    public void A_second_grant_of_infinite_energy_moves_the_lock_and_its_end_along()
    {
        Start();
        var start = Now;
        _energy.ActiveInfiniteEnergy(TimeSpan.FromMinutes(30));
        Assert.Equal(5u, Energy);
        Run(TimeSpan.FromMinutes(10));
        _energy.ActiveInfiniteEnergy(TimeSpan.FromMinutes(30));
        // The second grant adds to the first one's end: 30 + 30 = 60, not 10 + 30 = 40.
        Assert.Equal(start + TimeSpan.FromMinutes(60), _profile.State!.InfiniteEnergyEndTime);

        // Past the end of the first grant: playing is still free.
        Run(TimeSpan.FromMinutes(35));
        Assert.True(_energy.IsInfiniteEnergyActive());
        // Pay returns false while the currency is locked and takes nothing, so the bar stays at
        // five.
        Assert.False(Wallet.Pay(CurrencyName.Energy, 1, "Match3Level"));
        Assert.Equal(5u, Energy);

        // 10 + 35 + 16 makes 61 minutes, one past the end.
        Run(TimeSpan.FromMinutes(16));
        Assert.False(_energy.IsInfiniteEnergyActive());
        Assert.False(Wallet.IsCurrencyLocked(CurrencyName.Energy));
        Assert.True(Wallet.Pay(CurrencyName.Energy, 1, "Match3Level"));
        Assert.Equal(4u, Energy);
    }

    [Fact]
    public void Leaving_for_the_background_schedules_the_notices_and_coming_back_cancels_them()
    {
        Start();
        var start = Now;
        Run(TimeSpan.FromMinutes(20));
        _host.World.SetPaused(true);
        var byTitle = _notices.Pending.ToDictionary(n => n.Title, n => n.FireUtc);
        // Capacity 5, amount 2, the next point 10 minutes ahead: full 10 + 2 x 30 minutes from now.
        Assert.Equal(start + TimeSpan.FromMinutes(90), byTitle[EnergyModule.FullTitle]);
        Assert.Equal(Now + TimeSpan.FromDays(3), byTitle[EnergyModule.ReturnTitle], TimeSpan.FromSeconds(1));
        Assert.True(_profile.IntVariables!.ContainsKey(EnergyModule.EnergyNotificationKey));

        // Away for three quarters of an hour: game time stood still, the clock did not.
        _host.Clocks.Advance(TimeSpan.FromMinutes(45));
        _host.World.SetPaused(false);
        Assert.Empty(_notices.Pending);
        // 20 + 45 = 65 minutes since the start: the points due at 30 and 60 are both granted on
        // return.
        Assert.Equal(4u, Energy);
        Assert.False(_profile.IntVariables.ContainsKey(EnergyModule.Day3NotificationKey));
    }

    [Fact]
    public void With_full_energy_only_the_come_back_reminder_is_scheduled()
    {
        // Three on top of two fills the bar before Start, so there is no refill to announce.
        Wallet.Earn(CurrencyName.Energy, 3, "Test");
        Start();
        _host.World.SetPaused(true);
        Assert.Equal([EnergyModule.ReturnTitle], _notices.Pending.Select(n => n.Title));
    }

    sealed class FakeNotifications : INotifications
    {
        readonly List<ScheduledNotification> _pending = [];
        public IReadOnlyList<ScheduledNotification> Pending => _pending;
        /// <summary>
        /// Cancelling first keeps one pending notice per id: a repeated id replaces the earlier
        /// notice.
        /// </summary>
        public void Schedule(int id, string title, string body, DateTime fireUtc) { Cancel(id); _pending.Add(new(id, title, body, fireUtc)); }
        public void Cancel(int id) => _pending.RemoveAll(n => n.Id == id);
        public void CancelAll() => _pending.Clear();
    }
}
