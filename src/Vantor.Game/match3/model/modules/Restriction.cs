namespace Vantor.Match3;

/// <summary>The data of a cover or wall: which actions it locks toward which sides, which hits damage it, its health.</summary>
public class Restriction
{
    public Lock[]? locks;
    public HitType hitType;
    public int health = 1;
    public int order;

    public bool Contains(ActionType act, Direction dir)
    {
        if (locks == null) return false;
        foreach (var entry in locks)
            if (entry.Contains(act, dir)) return true;
        return false;
    }

    /// <summary>A copy, so cells that share a tile never share its health.</summary>
    public Restriction Copy() => new() { locks = (Lock[]?)locks?.Clone(), hitType = hitType, health = health, order = order };
}
