using System.Globalization;
using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>One goal counter of the match-3 windows: its count, a check mark once done, a burst on every change.</summary>
public sealed class UiQuestElement : Component
{
    public Image? _doneCheck;
    public Text? _questCount;
    public ParticleWrapper? _hitParticle;
    int _count;

    public int Count => _count;

    public void Init(int count)
    {
        if (_doneCheck is not null) _doneCheck.GameObject.SetActive(false);
        SetCount(count);
    }

    public void SetCount(int count)
    {
        if (count == _count) return;
        _count = count;
        if (_questCount is not null) _questCount.Value = count.ToString(CultureInfo.InvariantCulture);
        _hitParticle?.Play(null);
        if (count > 0) return;
        if (_doneCheck is not null) _doneCheck.GameObject.SetActive(true);
        if (_questCount is not null) _questCount.GameObject.SetActive(false);
    }
}
