/*
 * Drives one stage card from setup to entry. Init stores the room's data, starts a query for its
 * download size and leaves the card locked; SetState then shows the open, completed and expired
 * flags, awaits that size and picks the row for ApplyRow to draw. From then on Update holds bar
 * and button to the current row frame by frame, moves an open card to ready once nothing is left
 * to download, and advances a running download. The latest size query and the current row are
 * shared by these steps, so Init has to come before SetState for the size to belong to the right
 * room.
 */
using System.Globalization;
using Vantor.Core.AssetStreaming;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.Meta.Challenges;
using Vantor.Services.Platform;
using Vantor.Timers;
using Vantor.UI.Home;

namespace Vantor.UI.Stages;

/// <summary>
/// One card of the stage carousels: a room's photo, title and story, its lock, completion and expiry marks, its
/// luxury stars, and an enter button that enters the room, downloads it first, or stays locked. A challenge card
/// also counts down its challenge, shows its decoration progress and can re-open an expired challenge for gems.
/// </summary>
public sealed partial class StageWidget : Component
{
    public const float DownloadTimeOut = 600f;
    public const float DownloadSpeed = 2.5f;
    public const float SmallDownloadBarSpeed = 0.25f;
    public const float CompletedScaleSeconds = 0.5f;
    public const long BytesPerMegabyte = 1_000_000;
    public const string DownloadSender = "LevelSelector";

    public event Action<StageData>? EnterButtonClicked;

    public StageData Data { get; private set; } = new();
    public string LoadKey { get; private set; } = "";

    AssetLoader? _assetLoader;
    ChallengeEventData? _challenge;
    GameData? _gameData;
    StageState? _state;
    PlayerProfileV3? _profile;
    EStageWidgetState _stageWidgetState;
    float _downloadProgressTarget;
    float _downloadProgressPercent;
    float _downloadTimeOutTimer;
    float _downloadSizeAmount = DownloadSpeed;
    float _downloadProgressBarSpeed = 1f;
    bool _isOpen;
    /// <summary>
    /// The latest size query. A running or successful one is reused by SetState; a missing,
    /// cancelled or faulted one is replaced.
    /// </summary>
    Task<long>? downloadSizeAsync;
    /// <summary>
    /// Number of the newest SetState call. If calls 1 and 2 both wait on the same query, call 1
    /// resumes, finds 2 here and leaves the row to call 2.
    /// </summary>
    int _stateVersion;

    /// <summary>Answers the download size of a key; unset, the asset loader's own query.</summary>
    public Func<string, Task<long>>? SizeQuery;

    public EStageWidgetState WidgetState => _stageWidgetState;
    public bool IsShown => GameObject.ActiveSelf;
    public ChallengeEventData? Challenge => _challenge;

    public void Init(StageData data, AssetLoader? assetLoader, GameData? gameData)
    {
        EnsureBuilt();
        _gameData = gameData;
        if (gameData is not null) _reOpenPriceText.Value = gameData.EventReOpenPrice.ToString(CultureInfo.InvariantCulture);
        _stageWidgetState = EStageWidgetState.Locked;
        _assetLoader = assetLoader;
        Data = data;
        var photo = HomeSprites.Picture(data.StagePhoto);
        _stagePhoto.Sprite = photo;
        _downloadBar.Sprite = photo;
        // With no picture both images are switched off, since the bar is drawn with the same
        // sprite as the photo.
        _stagePhoto.Enabled = _downloadBar.Enabled = photo is not null;
        _title.Value = data.ShowTitle ?? "";
        WindowKit.KitText.Fit(_title, _title.RectTransform.SizeDelta.X);
        _eventTitle.Value = data.ShowTitle ?? "";
        WindowKit.KitText.Fit(_eventTitle, _eventTitle.RectTransform.SizeDelta.X);
        _description.Value = data.Description ?? "";
        LoadKey = data.Address ?? "";
        ShowHeader(challenge: data.StageType == StageType.Challenge);
        _eventOpenArts.SetActive(false);
        _eventCloseArts.SetActive(false);
        _progressBar.GameObject.SetActive(false);
        // Must follow the assignments of the loader and LoadKey, because the query reads both.
        StartSizeQuery();
        _downloadBar.FillAmount = 1f;
        ApplyRow(EStageWidgetState.Locked);
    }

    protected override void OnEnable()
    {
        EnsureBuilt();
        _enterBtn.Clicked += OnEnterButtonClicked;
        _reOpenChallengeBtn.Clicked += OnReopenClicked;
        // Asks again on each enable, as the content may have been downloaded while the card was
        // hidden; an open card picks up the new answer in Update. Before Init the key is empty and
        // nothing is asked.
        if (HasQuerySource && LoadKey.Length > 0) StartSizeQuery();
    }

    protected override void OnDisable()
    {
        _enterBtn.Clicked -= OnEnterButtonClicked;
        _reOpenChallengeBtn.Clicked -= OnReopenClicked;
    }

    protected override void OnDestroy() => StopTimer();

    bool HasQuerySource => SizeQuery is not null || _assetLoader is not null;
    bool HasAddress => !string.IsNullOrEmpty(Data.Address);

    // ---- state ----

    public void SetState(StageState? state)
    {
        // Stored before the stars are set, because SetLuxuryRating reads it. A null state counts
        // as not open, not completed and not expired.
        _state = state;
        SetLuxuryRating();
        if (state is null) SetState(false, false, false);
        else SetState(state.IsLevelOpen, state.IsLevelCompleted, state.IsLevelExpired);
    }

    /// <summary>
    /// Works in two steps: the flags show at once, while the row waits for the download size.
    /// Callers cannot await it, so the row may still be the old one when the call returns.
    /// </summary>
    public async void SetState(bool isOpen, bool isCompleted, bool isExpired)
    {
        var version = ++_stateVersion;
        _isOpen = isOpen;
        var enterable = isOpen && HasAddress;
        _enterBtn.Interactable = enterable;
        _levelLocked.SetActive(!isOpen);
        _levelCompleteText.SetActive(isCompleted);
        // A room finished earlier shows its mark at rest; only the completion itself plays it in.
        if (isCompleted) _levelCompleteText.Transform.LocalScale = System.Numerics.Vector3.One;
        _levelExpiredText.SetActive(isExpired);
        _enterBtnDeactive.SetActive(!enterable);
        if (downloadSizeAsync is null || downloadSizeAsync.IsCanceled || downloadSizeAsync.IsFaulted) StartSizeQuery();
        long size;
        // A failed query leaves the row as it was, with the flags above already applied. The
        // faulted task stays in the field, which is what makes the next SetState, or Update on an
        // open card, ask again.
        try { size = downloadSizeAsync is { } query ? await query : 0; }
        catch (Exception e) when (IsQueryFailure(e)) { return; }
        // A later call has already shown a newer state, or the card is gone.
        if (version != _stateVersion || !GameObject) return;
        // Only the label uses whole megabytes; the row is chosen from the bytes. 400,000 bytes
        // therefore read as 0 yet still give Open, not Ready.
        var megabytes = Megabytes(size);
        _downloadSizeText.Value = megabytes.ToString("D", CultureInfo.InvariantCulture) + StageTexts.Megabytes;
        _downloadSizeAmount = megabytes;
        // A room with no address cannot be entered, whatever its saved state says.
        var state = !enterable || isExpired ? EStageWidgetState.Locked : size <= 0 ? EStageWidgetState.Ready : EStageWidgetState.Open;
        ApplyRow(state);
    }

    /// <summary>
    /// Decimal megabytes, rounded down: 1,999,999 bytes give 1.
    /// </summary>
    static long Megabytes(long bytes) => bytes <= 0 ? 0 : bytes / BytesPerMegabyte;

    /// <summary>
    /// The failures a size query may end in without harm. Anything else escapes SetState, where no
    /// caller can catch it because that method is async void.
    /// </summary>
    static bool IsQueryFailure(Exception e) =>
        e is OperationCanceledException or IOException or HttpRequestException or InvalidOperationException or TimeoutException;

    /// <summary>
    /// An empty key, or no source to ask, answers 0, which SetState reads as nothing to download.
    /// SizeQuery wins over the loader when both are set. A query already running is not cancelled,
    /// only replaced in the field.
    /// </summary>
    void StartSizeQuery()
    {
        if (LoadKey.Length == 0) { downloadSizeAsync = Task.FromResult(0L); return; }
        if (SizeQuery is { } query) downloadSizeAsync = query(LoadKey);
        else if (_assetLoader is { } loader) downloadSizeAsync = loader.GetDownloadSize(LoadKey);
        else downloadSizeAsync = Task.FromResult(0L);
    }

    /// <summary>Shows a row of the state table: bar, enter text, size group, button and grey overlay.</summary>
    void ApplyRow(EStageWidgetState state)
    {
        _stageWidgetState = state;
        switch (state)
        {
            case EStageWidgetState.Locked:
                ShowBar(false, 0f);
                _enterBtnText.Value = StageTexts.Locked;
                ShowDownloadSize(false);
                SetEnterable(false);
                break;
            case EStageWidgetState.Open:
                ShowBar(true, 1f);
                _enterBtnText.Value = StageTexts.Download;
                ShowDownloadSize(true);
                SetEnterable(true);
                break;
            case EStageWidgetState.Downloading:
                // Starts from the progress reached so far, so redrawing this row does not make the
                // bar jump back.
                ShowBar(true, _downloadProgressPercent);
                _enterBtnText.Value = StageTexts.Downloading;
                ShowDownloadSize(false);
                SetEnterable(false);
                break;
            // Ready lands here.
            default:
                ShowBar(true, 1f);
                _enterBtnText.Value = StageTexts.Enter;
                ShowDownloadSize(false);
                SetEnterable(true);
                break;
        }
    }

    void ShowBar(bool shown, float fill)
    {
        _downloadBar.GameObject.SetActive(shown);
        _downloadBar.FillAmount = fill;
    }

    void SetEnterable(bool on)
    {
        _enterBtn.Interactable = on;
        _enterBtnDeactive.SetActive(!on);
    }

    /// <summary>
    /// Writes the button and bar fill again each frame, so a change made to them from elsewhere
    /// lasts only until the next update; a lasting change has to go through the row.
    /// </summary>
    protected override void Update(float deltaTime)
    {
        switch (_stageWidgetState)
        {
            case EStageWidgetState.Locked:
                _downloadBar.FillAmount = 0f;
                _enterBtn.Interactable = false;
                break;
            case EStageWidgetState.Open:
                _downloadBar.FillAmount = 1f;
                if ((downloadSizeAsync is null || downloadSizeAsync.IsCanceled || downloadSizeAsync.IsFaulted) && HasQuerySource && LoadKey.Length > 0)
                    StartSizeQuery();
                // Result is read only after the task has succeeded, so the frame never blocks on
                // it. Open and Ready differ only in the enter text and the size group, so those
                // two are all that change here.
                if (downloadSizeAsync is { IsCompletedSuccessfully: true, Result: <= 0 })
                {
                    _stageWidgetState = EStageWidgetState.Ready;
                    _enterBtnText.Value = StageTexts.Enter;
                    ShowDownloadSize(false);
                }
                _enterBtn.Interactable = true;
                break;
            case EStageWidgetState.Downloading:
                _enterBtn.Interactable = false;
                // The shown progress trails the target at a limited speed: at speed 1 and a 0.02 s
                // frame, 0.40 becomes 0.42, or 0.41 if that is the target.
                _downloadProgressPercent = MoveToward(_downloadProgressPercent, _downloadProgressTarget, _downloadProgressBarSpeed * deltaTime);
                _downloadBar.FillAmount = _downloadProgressPercent;
                // The cast rounds down, so 0.999 reads 99% and 100% appears only on a full bar.
                _downloadPercent.Value = ((int)(_downloadProgressPercent * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
                _downloadTimeOutTimer += deltaTime;
                _downloadBar.GameObject.SetActive(true);
                _enterBtnDeactive.SetActive(true);
                // Tests the shown progress, not the target, so the bar is seen to fill before the
                // download ends. Reaching the time limit ends it through the same call.
                if (_downloadProgressPercent >= 1f) DownloadFinished();
                else if (_downloadTimeOutTimer >= DownloadTimeOut) DownloadFinished();
                break;
            case EStageWidgetState.Ready:
                _enterBtn.Interactable = true;
                _downloadBar.FillAmount = 1f;
                break;
        }
    }

    /// <summary>
    /// Moves by at most one step and stops at the target, from either side; equal values stay put.
    /// </summary>
    static float MoveToward(float from, float to, float step) =>
        from < to ? MathF.Min(to, from + step) : MathF.Max(to, from - step);

    // ---- luxury stars, progress and completion ----

    public void SetLuxuryRating()
    {
        // Without a state or its spots there is nothing to count, so the stars are hidden.
        if (_state?.ActionStates is not { } spots)
        {
            _luxuryRating.GameObject.SetActive(false);
            return;
        }
        var any = false;
        var bought = 0;
        foreach (var spot in spots.Values)
        {
            if (spot is null) continue;
            // One spot with a luxury variant is enough to show the stars, even with none bought.
            // Three such spots with two bought give a rating of 2.
            any |= spot.HasLuxuryVariant;
            if (spot.IsLuxuryPurchased) bought++;
        }
        _luxuryRating.GameObject.SetActive(any);
        _luxuryRating.SetRating(bought);
    }

    public void SetProgressBar()
    {
        // Reads the saved profile under the room's title, not the state given to SetState, so the
        // two can differ until both are refreshed.
        if (_profile?.State?.StageStates is not { } states || Data.Title is null || !states.TryGetValue(Data.Title, out var saved) || saved is null)
        {
            _progressBar.GameObject.SetActive(false);
            return;
        }
        var total = 0;
        var done = 0;
        // Missing spots become an empty list, which leaves the total at 0 and hides the bar below.
        foreach (var spot in saved.ActionStates?.Values ?? (IEnumerable<ActionSetState?>)[])
        {
            if (spot is null) continue;
            total++;
            if (spot.IsPurchased) done++;
        }
        // A room whose spots are not known yet has nothing to show on its bar.
        if (total == 0)
        {
            _progressBar.GameObject.SetActive(false);
            return;
        }
        _progressBar.GameObject.SetActive(true);
        // Null spots were left out of both counts: eight entries with one null and three purchased
        // show 3 of 7.
        _progressBar.Init(done, total, Data.StageProgressPrizeDatas, true);
    }

    /// <summary>Shows the completion mark growing to its full size, then calls back.</summary>
    public void LevelCompleted(Action? callback)
    {
        _levelCompleteText.SetActive(true);
        var t = _levelCompleteText.Transform;
        // Ends any earlier tween on the mark first, or two would write its scale at the same time.
        World.Tweens.KillAll(t);
        t.LocalScale = new(CompletedStartScale);
        // The callback comes only when the growth ends, half a second later, and may be null.
        t.ScaleTo(1f, CompletedScaleSeconds).OnComplete(() => callback?.Invoke());
    }
}
