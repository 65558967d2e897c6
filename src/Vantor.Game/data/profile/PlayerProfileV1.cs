namespace Vantor.Data;

/// <summary>Profile version 1: the first purchase flag and the rooms entered.</summary>
public class PlayerProfileV1 : PlayerProfile
{
    public bool hasPurchasedOnce;
    public List<int>? _stagesOpened = [];

    public PlayerProfileV1() { }

    /// <summary>Takes over the very objects of a version-0 profile.</summary>
    public PlayerProfileV1(PlayerProfile old)
    {
        uuid = old.uuid;
        Id = old.Id;
        launchCount = old.launchCount;
        servicesData = old.servicesData;
        State = old.State;
        Wallet = old.Wallet;
        AbGroup = old.AbGroup;
        AuthKey = old.AuthKey;
        LastVisitTime = old.LastVisitTime;
        TutorialStepFinished = old.TutorialStepFinished;
        TutorialStepStarted = old.TutorialStepStarted;
    }

    public override PlayerProfile CheckForNull()
    {
        _stagesOpened ??= [];
        return this;
    }
}
