/*
 * Turns a button's click into an event carrying the star's number, and swaps its look between
 * yellow and gray. The menu sets index and _button, listens to Clicked and decides which stars are
 * lit.
 */
using Vantor.Engine;

namespace Vantor.UI.Rating;

/// <summary>One star of the rating; its click reports its number, 1 for the first star up to 5.</summary>
public sealed class RatingStar : Component
{
    public static readonly Color Gray = new(128, 128, 128);
    public static readonly Color Yellow = new(255, 235, 4);

    public int index;
    public Button? _button;

    public event Action<int>? Clicked;

    public bool IsYellow { get; private set; }

    protected override void OnEnable()
    {
        // Subscribes only if _button is set when the star is enabled; OnDisable undoes it, so
        // re-enabling doesn't report a click twice.
        if (_button is not null) _button.Clicked += OnClicked;
    }

    protected override void OnDisable()
    {
        if (_button is not null) _button.Clicked -= OnClicked;
    }

    void OnClicked() => Clicked?.Invoke(index);

    public void SetGray() => Tint(false);

    public void SetYellow() => Tint(true);

    void Tint(bool yellow)
    {
        // Recorded even when there is no graphic to change.
        IsYellow = yellow;
        if (_button?.TargetGraphic is { } image)
        {
            image.Sprite = yellow ? Daily.DailySprites.Star : Daily.DailySprites.StarOff;
            _button.NormalColor = _button.HoverColor = Color.White;
            _button.PressedColor = yellow ? Yellow : Gray;
        }
    }
}
