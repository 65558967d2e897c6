using Dravo.Common.ServiceData;

namespace Vantor.Data;

/// <summary>The oldest profile version; every later version derives from it and adds members.</summary>
public class PlayerProfile
{
    public string? Id;
    /// <summary>The UTC moment the profile was created.</summary>
    public DateTime LastVisitTime;
    public Wallet? Wallet;
    public GameState? State;
    public long uuid = -1;
    public string? AuthKey = "";
    public string? AbGroup = "";
    public int TutorialStepStarted = -1;
    public int TutorialStepFinished = -1;
    public List<ServiceData?>? servicesData = [];
    public uint launchCount;

    /// <summary>Completes what an older file or copy lacks, in place; running it again changes nothing.</summary>
    public virtual PlayerProfile CheckForNull() => this;
}
