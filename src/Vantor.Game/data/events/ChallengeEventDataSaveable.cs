/*
 * Keeps a challenge's identity, dates and level window in the profile, so that ChallengeMerge can
 * rebuild a definition that is no longer built in. The constructor copies from a definition and
 * ChallengeEventData.Init copies back, so a new field must be added to both. A copy already saved
 * under an Id is not refreshed when its definition changes.
 */
namespace Vantor.Data;

/// <summary>The profile's saved copy of a challenge definition.</summary>
public sealed class ChallengeEventDataSaveable
{
    public string? Id;
    public string? Name;
    public int InitiateMinuite, InitiateHour, InitiateDay, InitiateMonth, InitiateYear;
    public bool IsFixedEvent;
    public int ExpirationMinuite, ExpirationHour, ExpirationDay, ExpirationMonth, ExpirationYear;
    public int MaxMatch3Level;
    public int MinMatch3Level;

    /// <summary>
    /// Lets Json.NET create an empty copy and fill its fields; with only the other constructor it
    /// would pass a null definition, which throws.
    /// </summary>
    public ChallengeEventDataSaveable() { }

    public ChallengeEventDataSaveable(ChallengeEventData definition)
    {
        // Copies the raw date parts, not InitiateDate or ExpirationDate, whose getters throw on an
        // impossible date.
        Id = definition.Id;
        Name = definition.Name;
        InitiateMinuite = definition.InitiateMinuite;
        InitiateHour = definition.InitiateHour;
        InitiateDay = definition.InitiateDay;
        InitiateMonth = definition.InitiateMonth;
        InitiateYear = definition.InitiateYear;
        IsFixedEvent = definition.IsFixedEvent;
        ExpirationMinuite = definition.ExpirationMinuite;
        ExpirationHour = definition.ExpirationHour;
        ExpirationDay = definition.ExpirationDay;
        ExpirationMonth = definition.ExpirationMonth;
        ExpirationYear = definition.ExpirationYear;
        MaxMatch3Level = definition.MaxMatch3Level;
        MinMatch3Level = definition.MinMatch3Level;
    }

    /// <summary>Whether both dates can be built; a copy without them is neither used nor saved again.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public bool HasValidDates =>
        ChallengeDate.TryBuild(InitiateYear, InitiateMonth, InitiateDay, InitiateHour, InitiateMinuite) is not null
        && ChallengeDate.TryBuild(ExpirationYear, ExpirationMonth, ExpirationDay, ExpirationHour, ExpirationMinuite) is not null;
}
