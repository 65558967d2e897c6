using System.Globalization;
using Vantor.Data;
using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>
/// A room's decoration progress: the bar of spots done, a preview of the one being bought under it, the prize marks
/// still ahead and "done/total". <see cref="FillUpBarAndPrizeSequence"/> grows the bar up to the preview.
/// </summary>
public sealed partial class StagePrizeProgressUI : Component
{
    /// <summary>The bar fills at a fifth of its length a second.</summary>
    public const float DefaultFillSpeed = 0.2f;

    public float _fillSpeed = DefaultFillSpeed;
    public readonly List<PrizeIndicator> _prizeIndicators = [];
    public int _decorsCompleted;
    public int _totalDecors;

    /// <summary>Finds a prize's picture by its address; unset, the home atlas is asked.</summary>
    public Func<string?, Sprite?> PrizePicture = HomeSprites.Prize;

    float _fill;
    float _preview;
    Action? _onFillUp;
    bool _filling;

    /// <summary>The fill bar's amount, 0 to 1.</summary>
    public float FillAmount => _fill;

    /// <summary>The preview bar's amount, 0 to 1.</summary>
    public float PreviewAmount => _preview;

    public string CompletedText => _numberOfCompletedText?.Value ?? "";

    /// <summary>Whether a fill-up is running.</summary>
    public bool IsFilling => _filling;

    public void Init(int decorsCompleted, int totalDecors, IReadOnlyList<StageProgressPrizeData>? prizes, bool purchasedBefore)
    {
        _decorsCompleted = decorsCompleted;
        _totalDecors = totalDecors;
        _filling = false;
        _onFillUp = null;
        SetText(decorsCompleted);
        // A room whose spots are not known yet has nothing to show: an empty bar rather than 0/0.
        SetFill(totalDecors > 0 ? (float)decorsCompleted / totalDecors : 0f);
        SetPreview(totalDecors > 0 ? _fill + (purchasedBefore ? 0f : 1f / totalDecors) : 0f);

        foreach (var marker in _prizeIndicators) GameObject.Destroy(marker.GameObject);
        _prizeIndicators.Clear();
        if (prizes is null || totalDecors <= 0 || _prizeHolder is null) return;
        var width = _prizeHolder.Rect.Width;
        foreach (var prize in prizes)
        {
            if (prize is null || prize.AfterDecorCount <= decorsCompleted) continue;
            var marker = NewMarker();
            marker.Init(PrizePicture(prize.PrizeSprite));
            var rt = marker.GetComponent<RectTransform>()!;
            // The bar fills from the right, as the page reads: a prize sits that far in from the right end.
            // A prize promised after more decorations than the room has waits at the bar's far end, not off the card.
            rt.AnchoredPosition = rt.AnchoredPosition with { X = -MathF.Min(1f, (float)prize.AfterDecorCount / totalDecors) * width };
            _prizeIndicators.Add(marker);
        }
    }

    /// <summary>Grows the fill bar up to the preview, then calls <paramref name="onFillUp"/>.</summary>
    public void FillUpBarAndPrizeSequence(Action? onFillUp)
    {
        _onFillUp = onFillUp;
        _filling = true;
        if (_fill >= _preview) Finish();
    }

    protected override void Update(float deltaTime)
    {
        if (!_filling) return;
        if (_fill < _preview)
        {
            SetFill(Math.Clamp(_fill + deltaTime * _fillSpeed, 0f, _preview));
            SetText(_decorsCompleted + 1);
        }
        if (_fill >= _preview) Finish();
    }

    void Finish()
    {
        _filling = false;
        SetFill(_preview);
        var done = _onFillUp;
        _onFillUp = null;
        done?.Invoke();
    }

    void SetText(int done)
    {
        if (_numberOfCompletedText is not null)
            _numberOfCompletedText.Value = done.ToString(CultureInfo.InvariantCulture) + "/" + _totalDecors.ToString(CultureInfo.InvariantCulture);
    }

    void SetFill(float amount)
    {
        _fill = Math.Clamp(amount, 0f, 1f);
        ShowAmount(_progressBarFill, _fill);
    }

    void SetPreview(float amount)
    {
        _preview = Math.Clamp(amount, 0f, 1f);
        ShowAmount(_progressBarFillPreview, _preview);
    }
}
