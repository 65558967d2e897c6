using Vantor.Core.AssetStreaming;
using Vantor.Data;
using Vantor.HomeDesign.Data;
using Vantor.Meta.Challenges;

namespace Vantor.UI.Stages;

/// <summary>The challenge carousel: a card per challenge room, shown while its challenge is on for the player.</summary>
public sealed class ChallengeStageSelector : StageSelectorBase
{
    int _activeCount;
    readonly List<StageWidget> _shown = [];

    public int ActiveCount => _activeCount;
    public IReadOnlyList<StageWidget> ShownWidgets => _shown;

    protected override int AlignCount => _activeCount;

    // The swipe moves among the cards on show: a hidden card has no place on the strip.
    protected override StageWidget? AlignCard(int index) => index >= 0 && index < _shown.Count ? _shown[index] : null;

    public override void Init(List<StageData> stages, AssetLoader? assetLoader, GameData? gameData)
    {
        base.Init(stages, assetLoader, gameData);
        _shown.Clear();
        _activeCount = 0;
        foreach (var stage in stages)
            if (stage.StageType == StageType.Challenge) AddCard(stage, gameData, challenge: true).GameObject.SetActive(false);
        LayOut();
    }

    public void SetChallengeState(PlayerProfileV3 profile, ChallengeModule module)
    {
        _activeCount = 0;
        // A room whose challenge is not on, or has no challenge at all, has no card to show.
        foreach (var widget in _stageWidgets) widget.GameObject.SetActive(false);
        foreach (var challenge in module.challengeEvents)
        {
            StageData? stage = null;
            foreach (var s in _stageDataList)
                if (s.Title == challenge.Name) { stage = s; break; }
            if (stage is null) continue;
            foreach (var widget in _stageWidgets)
            {
                if (widget.Data.Title != stage.Title) continue;
                _activeCount += widget.SetEventInfo(profile, module, challenge);
                break;
            }
        }
        _shown.Clear();
        foreach (var widget in _stageWidgets)
            if (widget.GameObject.ActiveSelf && widget.Challenge is not null) _shown.Add(widget);
        LayOut();
        SetScrollSize();
    }

    void SetScrollSize()
    {
        if (_stageWidgets.Count == 0) return;
        Strip.SizeDelta = new((_activeCount + 2) * StageWidget.CardSize.X, StageWidget.CardSize.Y);
        _halfWidth = StageWidget.CardSize.X * 0.5f;
    }

    public override void SetState(GameState? state)
    {
        base.SetState(state);
        _widgetIndex = _activeLevelWidgetIndex = _stageWidgets.Count - 1;
    }
}
