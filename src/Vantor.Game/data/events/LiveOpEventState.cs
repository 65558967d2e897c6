namespace Vantor.Data;

/// <summary>A player's progress in a live event.</summary>
public sealed class LiveOpEventState
{
    public long Id;
    public DateTime ExpirationDate;
    public DateTime CompletedDate;
    public bool IsDone;
    public bool IsStarted;
}
