using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.BoardStates;

/// <summary>
/// Remembers the board as a cascade step began. A step that changed nothing cannot change anything when run
/// again, so a match it left standing (one that no clear can take) is treated as a quiet board until the board
/// changes.
/// </summary>
public sealed class CascadeWatch(Board board)
{
    readonly Board _board = board;
    BlockModule?[] _blocks = [];
    int[] _marks = [];
    BlockModule?[] _stuckBlocks = [];
    int[] _stuckMarks = [];
    bool _hasStuck;

    /// <summary>Takes the picture a step will be compared with.</summary>
    public void Mark() => Take(ref _blocks, ref _marks);

    /// <summary>Whether the board differs from the picture taken by <see cref="Mark"/>.</summary>
    public bool ChangedSinceMark() => !Same(_blocks, _marks);

    /// <summary>The current board holds a match that the last step could not clear.</summary>
    public void DeclareStuck()
    {
        Take(ref _stuckBlocks, ref _stuckMarks);
        _hasStuck = true;
    }

    /// <summary>Whether the board is still the one on which a step cleared nothing.</summary>
    public bool IsStuck() => _hasStuck && Same(_stuckBlocks, _stuckMarks);

    void Take(ref BlockModule?[] blocks, ref int[] marks)
    {
        int n = _board.Width * _board.Height;
        if (blocks.Length != n)
        {
            blocks = new BlockModule?[n];
            marks = new int[n];
        }
        for (int x = 0; x < _board.Width; x++)
            for (int y = 0; y < _board.Height; y++)
            {
                var cell = _board.Cells[x, y];
                int i = x + y * _board.Width;
                blocks[i] = cell.GetModule<BlockModule>();
                marks[i] = MarkOf(cell, blocks[i]);
            }
    }

    bool Same(BlockModule?[] blocks, int[] marks)
    {
        if (blocks.Length != _board.Width * _board.Height) return false;
        for (int x = 0; x < _board.Width; x++)
            for (int y = 0; y < _board.Height; y++)
            {
                var cell = _board.Cells[x, y];
                int i = x + y * _board.Width;
                var block = cell.GetModule<BlockModule>();
                if (!ReferenceEquals(block, blocks[i]) || MarkOf(cell, block) != marks[i]) return false;
            }
        return true;
    }

    static int MarkOf(Cell cell, BlockModule? block)
    {
        int health = 0;
        var modules = cell.GetModules();
        foreach (var module in modules)
            if (module is RestrictionModule r) health = health * 7 + r.Restriction.health;
        var type = block?.blockType ?? BlockType.None;
        return HashCode.Combine(modules.Count, health, type.id, type.color, block?.Count ?? 0, block?.IsJumbo ?? false);
    }
}
