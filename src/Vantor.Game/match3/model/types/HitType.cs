namespace Vantor.Match3;

/// <summary>How a cell was hit this turn: beside a match (Indirect) or in it (Direct).</summary>
[Flags]
public enum HitType
{
    None = 0,
    Indirect = 2,
    Direct = 4,
}
