namespace Vantor.Match3;

/// <summary>A block's kind: an id and a colour. It keys the block's module, view and goal.</summary>
public struct BlockType : IEquatable<BlockType>
{
    public static readonly BlockType None = new(BlockIDs.None, BlockColor.None);

    /// <summary>The same equality and hash as the type itself, for containers that take a comparer.</summary>
    public static readonly IEqualityComparer<BlockType> IdColorComparer = new IdColorEqualityComparer();

    public int hash;
    public string id;
    public BlockColor color;

    public BlockType(string id, BlockColor color)
    {
        hash = 0;
        this.id = id;
        this.color = color;
    }

    public static bool operator ==(BlockType a, BlockType b) => string.Equals(a.id, b.id, StringComparison.Ordinal) && a.color == b.color;

    public static bool operator !=(BlockType a, BlockType b) => !(a == b);

    public readonly bool Equals(BlockType other) => this == other;

    public override readonly bool Equals(object? obj) => obj is BlockType b && this == b;

    public override int GetHashCode()
    {
        if (hash == 0) hash = Hash(this);
        return hash;
    }

    static int Hash(BlockType t) => unchecked(((t.id?.GetHashCode() ?? 0) * 397) ^ (int)t.color);

    /// <summary>
    /// The one matching rule of the game. It is not symmetric: a meter accepts anything of its colour, a flower
    /// accepts nothing, and which side asks is fixed by each caller.
    /// </summary>
    public readonly bool CanMatchWith(BlockType other)
    {
        bool thisFlower = id == BlockIDs.flower;
        if (id == other.id && color == other.color && !thisFlower) return true;
        if (id == BlockIDs.Meter && color == other.color) return true;
        return other.id == BlockIDs.Meter && color == other.color && !thisFlower;
    }

    public override readonly string ToString() =>
        color == BlockColor.None ? id ?? "" : id + "-" + color.ToString().ToLowerInvariant();

    sealed class IdColorEqualityComparer : IEqualityComparer<BlockType>
    {
        public bool Equals(BlockType a, BlockType b) => a == b;

        public int GetHashCode(BlockType t) => Hash(t);
    }
}
