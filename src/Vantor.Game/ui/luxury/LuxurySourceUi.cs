using Vantor.Core.AssetStreaming;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Match3;
using Vantor.Match3.View;
using Vantor.Meta.Luxury;
using Vantor.Server;
using Vantor.Services.Overlay;
using Vantor.Timers;
using Vantor.UI.Luxury;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The weekly luxury challenge: the series' levels with their rewards, the failures, a countdown and the start
/// button. It runs its own clock (local time, one second a tick, set once per window object), keeps the series in
/// the profile (<see cref="LuxurySeries"/> decides the rules) and asks the hub to play the level it names.
/// </summary>
public sealed partial class LuxurySourceUi : KitWindow
{
    public const float TickSeconds = 1f;

    /// <summary>The player starts the next level of the series.</summary>
    public event Action<BoardData>? OnStartBtnClicked;
    /// <summary>The player wants to see the room's luxury furniture.</summary>
    public event Action? OnRefBtnClicked;
    /// <summary>Closed by its close button, or closing itself for want of a series for the player.</summary>
    public event Action? CloseBtnClicked;

    public LuxurySourceData? _data;
    public BoardData? _currentMatch3LevelToPlay;
    public PlayerProfileV3? _profile;
    public DateTime _openTime;
    public bool _isTimeInitialized;
    public bool _justWon;

    LuxurySeries? _series;
    WorldTimer? _tick;
    bool _awaitingTime;
    int _wonIndex = -1;

    /// <summary>The result of the last luxury level: whether a move was made, and whether it was won.</summary>
    public (bool moved, bool won)? LastResult { get; private set; }

    public LuxurySeries? Series => _series;
    public LuxurySourceState? State => _series?.State;
    public DateTime Clock => _openTime;
    public string TimerText => _timerText.Value;
    public string TimerHeader => _timerHeader.Value;
    public bool StartEnabled => _startBtn.Interactable;
    public IReadOnlyList<LuxuryMLevelItem> LevelItems => _mLevelCheckMarks;
    public IReadOnlyList<FailureIndicator> FailureMarks => _failureIndicators;
    public LuxuryTutorial Tutorial => _tutorial;
    public LuxuryInfoWindow InfoWindow => _luxuryInfoWindow;

    protected override void OnBuilt()
    {
        _startBtn.Clicked += OnStart;
        _refBtn.Clicked += OnReference;
        _closeBtn.Clicked += OnCloseButton;
        _infoBtn.Clicked += OnInfo;
    }

    /// <summary>Keeps the profile; the hub calls it each time it refreshes. Another profile starts from its own state.</summary>
    public void Init(PlayerProfileV3 profile)
    {
        Init();
        if (ReferenceEquals(profile, _profile)) return;
        _profile = profile;
        _series = null;
    }

    /// <summary>The challenge's definition, read from the game's content on first use; tests may give their own.</summary>
    public LuxurySourceData Data => _data ??= ReadData();

    public static LuxurySourceData ReadData()
    {
        try
        {
            return LuxurySourceFile.Read(Path.Combine(AssetLoader.ContentRoot, LuxurySourceFile.Folder), BoardViewDataFile.FromCatalogue());
        }
        catch (InvalidDataException e)
        {
            // Without its definition the challenge serves nobody: the window closes itself on opening.
            EngineLog.Error("the luxury challenge cannot be read: " + e.Message);
            return new LuxurySourceData();
        }
    }

    LuxurySeries? EnsureSeries()
    {
        if (_series is not null) return _series;
        if (_profile is null) return null;
        return _series = new LuxurySeries(_profile, Data);
    }

    public override void Open()
    {
        Init();
        _tutorial.StartTutorial(_profile);
        if (_awaitingTime) return;
        if (_isTimeInitialized)
        {
            Evaluate();
            return;
        }
        _isTimeInitialized = true;
        var zone = GameTime.LocalNow - GameTime.Now;
        if (GameTime.AllowLocalTime || ServerDataSender.Instance is not { } server)
        {
            _openTime = Local(GameTime.Now + zone);
            Evaluate();
            return;
        }
        // The server's time is UTC, synced or not: the zone is added once, here.
        _awaitingTime = true;
        server.GetServerTime(utc =>
        {
            _awaitingTime = false;
            _openTime = Local(utc + zone);
            Evaluate();
        });
    }

    static DateTime Local(DateTime t) => DateTime.SpecifyKind(t, DateTimeKind.Unspecified);

    void Evaluate()
    {
        EnsureSeries()?.ReadState(_openTime);
        // The first tick comes after this step has returned, so it meets the set the redraw has chosen.
        _tick?.Cancel();
        _tick = World.Timers.Every(TickSeconds, Tick, atOnce: true);
        Redraw(_openTime);
        base.Open();
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        if (!_justWon) return;
        _justWon = false;
        if (_wonIndex >= 0 && _wonIndex < _mLevelCheckMarks.Count) _mLevelCheckMarks[_wonIndex].FillPrizeTick();
    }

    public override void Close()
    {
        _series?.WriteState();
        base.Close();
    }

    public override void OnBackBtnPressed() => OnCloseButton();

    protected override void OnDestroy() => _tick?.Cancel();

    void Redraw(DateTime t)
    {
        if (EnsureSeries() is not { } series || !series.ChooseSet(t))
        {
            Close();
            CloseBtnClicked?.Invoke();
            return;
        }
        var state = series.State!;
        var enabled = series.CanStart(t);
        _startBtn.Interactable = enabled;
        _startImage.Sprite = enabled ? _enabledStartBtn : _disabledStartBtn;
        _startLabel.Value = enabled || !series.SeriesOver ? LuxuryTexts.Start : LuxuryTexts.Finished;
        for (var i = 0; i < _failureIndicators.Count; i++) _failureIndicators[i].SetState(i < state.FailureCount ? 1 : 0);
        for (var i = 0; i < _mLevelCheckMarks.Count; i++) _mLevelCheckMarks[i].Set(i, state.LastLevelWonIndex, series.PrizeAt(i));
    }

    void Tick()
    {
        if (EnsureSeries() is not { } series) return;
        _openTime = _openTime.AddSeconds(TickSeconds);
        var reset = series.Tick(_openTime, out var caption, out var countdown);
        if (_timerHeader.Value != caption) _timerHeader.Value = caption;
        if (_timerText.Value != countdown) _timerText.Value = countdown;
        if (reset) Redraw(_openTime);
    }

    void OnStart()
    {
        if (_series?.NextLevel() is not { } level) return;
        _currentMatch3LevelToPlay = level;
        OnStartBtnClicked?.Invoke(level);
        Close();
    }

    void OnReference()
    {
        Close();
        OnRefBtnClicked?.Invoke();
    }

    void OnCloseButton()
    {
        CloseBtnClicked?.Invoke();
        Close();
    }

    void OnInfo()
    {
        _luxuryInfoWindow.Init();
        _luxuryInfoWindow.Open();
    }

    /// <summary>
    /// The result of a luxury level (a win from the home loop; a loss or an exit from the level): a win advances
    /// the series and pays its reward, a loss after a move is a failure.
    /// </summary>
    public void Match3Result(bool moved, bool won)
    {
        LastResult = (moved, won);
        if (EnsureSeries() is not { } series) return;
        var clock = _isTimeInitialized && !_awaitingTime ? _openTime : Local(GameTime.LocalNow);
        var at = series.Result(moved, won, clock, out _);
        if (at < 0) return;
        _justWon = true;
        _wonIndex = at;
        if (at < _mLevelCheckMarks.Count) _mLevelCheckMarks[at].EmptyPrizeTick();
    }

    /// <summary>Writes the series into the profile.</summary>
    public void SetState() => _series?.WriteState();
}
