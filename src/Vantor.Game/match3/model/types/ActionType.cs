namespace Vantor.Match3;

/// <summary>The actions a lock or a block may refuse.</summary>
[Flags]
public enum ActionType
{
    Swap = 2,
    Move = 4,
    Match = 8,
    Collect = 16,
    Spawn = 32,
    HitBlock = 64,
    BlockCannon = 128,
}
