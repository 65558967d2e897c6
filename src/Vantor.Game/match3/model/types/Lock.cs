namespace Vantor.Match3;

/// <summary>One entry of a cover's or wall's locks: the actions it forbids toward a set of sides.</summary>
public struct Lock
{
    public ActionType actionType;
    public Direction direction;

    public Lock(ActionType actionType, Direction direction)
    {
        this.actionType = actionType;
        this.direction = direction;
    }

    /// <summary>True when the entry holds every bit of the action and every bit of the direction asked about.</summary>
    public readonly bool Contains(ActionType act, Direction dir) =>
        (actionType & act) == act && (direction & dir) == dir;
}
