using Vantor.Core.AssetStreaming;
using Vantor.Data;

namespace Vantor.Meta.Challenges;

/// <summary>A live event open to players who have finished a given step of the home tutorial.</summary>
public sealed class HomeDesignChallengeEvent : LiveOpEvent
{
    public const string TutorialStepTag = "TutorialStepStarted";

    readonly PlayerProfileV3 _profile;
    readonly int _tutorialStep;

    public HomeDesignChallengeEvent(LiveOpEventData data, PlayerProfileV3 profile, AssetLoader? loader) : base(data, loader)
    {
        _profile = profile;
        _tutorialStep = data.ReadInt(TutorialStepTag);
    }

    public override bool IsPlayerEligible() => _tutorialStep < _profile.TutorialStepFinished;
}
