namespace Vantor.Data;

/// <summary>Profile version 2: the named counters, texts and moments.</summary>
public class PlayerProfileV2 : PlayerProfileV1
{
    // Written as 2 by every version since; nothing depends on it.
    public int ProfileVersion = 2;
    public Dictionary<string, int>? IntVariables = [];
    public Dictionary<string, string?>? StringVariables = [];
    public Dictionary<string, DateTime>? TimeVariable = [];

    public PlayerProfileV2() { }

    public PlayerProfileV2(PlayerProfileV1 old) : base(old)
    {
        _stagesOpened = old._stagesOpened;
        hasPurchasedOnce = old.hasPurchasedOnce;
    }

    public override PlayerProfile CheckForNull()
    {
        RepairVariables();
        _stagesOpened ??= [];
        return this;
    }

    // A profile may lack one map and hold the others: only what is missing is made, so no present
    // text or moment is lost for want of a counter map.
    protected void RepairVariables()
    {
        if (IntVariables is null) ProfileVersion = 2;
        IntVariables ??= [];
        StringVariables ??= [];
        TimeVariable ??= [];
    }
}
