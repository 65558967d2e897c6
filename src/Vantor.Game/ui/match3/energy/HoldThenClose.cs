using Vantor.Core.Modules.GUI;

namespace Vantor.UI.Match3;

/// <summary>
/// A closing that first leaves the window up to be read: it holds for <see cref="HoldSeconds"/>, then hands over to
/// <see cref="Then"/> and completes when that does.
/// </summary>
public sealed class HoldThenClose : UiTransition
{
    public float HoldSeconds;
    public UiTransition Then = null!;
    float _left;
    bool _holding;

    protected override void OnApply()
    {
        _left = HoldSeconds;
        _holding = true;
    }

    protected override void Update(float deltaTime)
    {
        if (!_holding) return;
        _left -= deltaTime;
        if (_left > 0f) return;
        _holding = false;
        Then.Apply(OnComplete);
    }
}
