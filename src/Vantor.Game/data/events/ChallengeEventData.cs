namespace Vantor.Data;

/// <summary>The built-in definition of one time-limited challenge room: which room, when, and for whom.</summary>
public sealed class ChallengeEventData
{
    /// <summary>The key that joins the definition to the profile's saved copy: never change or drop a shipped one.</summary>
    public string? Id;
    public string? Name;
    public string? AssetsKey;
    /// <summary>The address of the dialogue that announces the challenge.</summary>
    public string? AnnounceDialogue;
    public int InitiateMinuite, InitiateHour, InitiateDay, InitiateMonth, InitiateYear;
    public bool IsFixedEvent;
    DateTime _initateDate = DateTime.MinValue;
    public int ExpirationMinuite, ExpirationHour, ExpirationDay, ExpirationMonth, ExpirationYear;
    DateTime _expirationDate = DateTime.MinValue;
    public long DownloadSize = -1;
    public int MaxMatch3Level;
    public int MinMatch3Level;

    /// <summary>The start, in UTC calendar values; fails when the parts form no date (see <see cref="HasValidDates"/>).</summary>
    public DateTime InitiateDate
    {
        get
        {
            if (ChallengeDate.Matches(_initateDate, InitiateYear, InitiateMonth, InitiateDay, InitiateHour, InitiateMinuite))
                return _initateDate;
            _initateDate = ChallengeDate.TryBuild(InitiateYear, InitiateMonth, InitiateDay, InitiateHour, InitiateMinuite)
                ?? throw new ArgumentOutOfRangeException(nameof(InitiateDate), "challenge " + Name + " has no valid start");
            return _initateDate;
        }
    }

    public DateTime ExpirationDate
    {
        get
        {
            if (ChallengeDate.Matches(_expirationDate, ExpirationYear, ExpirationMonth, ExpirationDay, ExpirationHour, ExpirationMinuite))
                return _expirationDate;
            _expirationDate = ChallengeDate.TryBuild(ExpirationYear, ExpirationMonth, ExpirationDay, ExpirationHour, ExpirationMinuite)
                ?? throw new ArgumentOutOfRangeException(nameof(ExpirationDate), "challenge " + Name + " has no valid end");
            return _expirationDate;
        }
    }

    /// <summary>Whether both dates can be built; a challenge without them is left out of the game.</summary>
    public bool HasValidDates =>
        ChallengeDate.TryBuild(InitiateYear, InitiateMonth, InitiateDay, InitiateHour, InitiateMinuite) is not null
        && ChallengeDate.TryBuild(ExpirationYear, ExpirationMonth, ExpirationDay, ExpirationHour, ExpirationMinuite) is not null;

    /// <summary>Copies identity, dates, level window and kind from a saved copy.</summary>
    public void Init(ChallengeEventDataSaveable saved)
    {
        Id = saved.Id;
        Name = saved.Name;
        InitiateMinuite = saved.InitiateMinuite;
        InitiateHour = saved.InitiateHour;
        InitiateDay = saved.InitiateDay;
        InitiateMonth = saved.InitiateMonth;
        InitiateYear = saved.InitiateYear;
        ExpirationMinuite = saved.ExpirationMinuite;
        ExpirationHour = saved.ExpirationHour;
        ExpirationDay = saved.ExpirationDay;
        ExpirationMonth = saved.ExpirationMonth;
        ExpirationYear = saved.ExpirationYear;
        MaxMatch3Level = saved.MaxMatch3Level;
        MinMatch3Level = saved.MinMatch3Level;
        IsFixedEvent = saved.IsFixedEvent;
    }
}
