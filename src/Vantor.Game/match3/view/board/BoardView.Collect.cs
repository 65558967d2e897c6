/*
 * Handles two kinds of collect feedback on the board. Goal blocks are added to static per-colour
 * tables by AddCellToCollectCounter, and PlayCollectCounter later shows one counter effect per
 * colour and empties the tables. Bucket and flower flights both go through Fly, which dresses the
 * effect in the block's picture and arranges the completion; a bucket flight also starts a timed
 * burst at its target.
 */
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.View;

// Goal blocks cleared in one phase are summed per colour and shown as one counter at the last one's cell; bucket
// and flower flights carry a block's picture from cell to cell.
public partial class BoardView
{
    /// <summary>
    /// Share of the flight's clearDuration after which the bucket burst plays: a flight of 0.6
    /// seconds bursts at 0.5.
    /// </summary>
    const float ImpactAt = 5f / 6f;

    static Dictionary<BlockColor, int> colorCount = [];
    static Dictionary<BlockColor, Point> colorPosition = [];

    public static IReadOnlyDictionary<BlockColor, int> CollectedCounts => colorCount;

    void AddCellToCollectCounter(BaseModule module)
    {
        if (module is not BlockModule block || block.IgnoreQuestBySquareMatch) return;
        if (!QuestGiver.IsInQuest(block.blockType.ToString())) return;
        var color = block.blockType.color;
        // Blocks of one colour with counts 1 and 3 show as 4, at the hit position of whichever was
        // added last.
        colorCount[color] = colorCount.TryGetValue(color, out var sum) ? sum + block.Count : block.Count;
        colorPosition[color] = block.hitPosition;
    }

    public virtual void PlayCollectCounter()
    {
        try
        {
            if (_layerStack == null) return;
            foreach (var (color, position) in colorPosition)
            {
                var effect = _layerStack.PlayEffect(_layerStack.CellToWorld(position), CollectCounterEffectName);
                effect?.SetCountAndColor(colorCount.TryGetValue(color, out var n) ? n : 0, color);
            }
        }
        finally
        {
            // Emptied even when there is no layer stack or an effect throws, so that no count
            // leaks into the next phase.
            colorCount.Clear();
            colorPosition.Clear();
        }
    }

    public virtual void PlayBucketBlockEffect(Point startPos, Point targetPos, BlockType blockType, Action? onComplete)
    {
        var flight = Fly(startPos, targetPos, blockType, BucketSpawnerEffect, onComplete);
        if (flight == null) return;
        // The round is noted at launch so that Impact can tell whether the board has moved on
        // while it waited.
        var round = _round;
        var target = Stack.CellToWorld(targetPos);
        StartRoutine(Impact(flight.clearDuration * ImpactAt, target, blockType.color, round));
    }

    public virtual void PlayFlowerBlockEffect(Point startPos, Point targetPos, BlockType blockType, Action? onComplete) =>
        Fly(startPos, targetPos, blockType, FlowerFlightEffect, onComplete);

    Effect? Fly(Point startPos, Point targetPos, BlockType blockType, string id, Action? onComplete)
    {
        var start = Stack.CellToWorld(startPos);
        var target = Stack.CellToWorld(targetPos);
        var flight = Stack.PlayEffect(start, target, id);
        if (flight == null)
        {
            // With no flight there is no OnComplete to hook, yet the caller still waits for its
            // completion, so Later takes it over.
            Later(_round, onComplete);
            return null;
        }
        flight.SetSprite(BoardSprites.Board(SpriteNameOf(blockType)));
        if (onComplete != null) flight.OnComplete += Guard(onComplete);
        return flight;
    }

    /// <summary>The picture of a block type: its entry's sprite, else the type's own name.</summary>
    public string SpriteNameOf(BlockType blockType) =>
        _boardViewData.blockViewData.Find(blockType)?.sprite ?? blockType.ToString();

    IEnumerator<object?> Impact(float delay, System.Numerics.Vector3 target, BlockColor color, int round)
    {
        yield return Vantor.Engine.Wait.Seconds(delay);
        // A burst whose round has passed, or whose layers are gone, is dropped.
        if (round != _round || _layerStack == null) yield break;
        if (_layerStack.PlayEffect(target, BucketImpactEffect) is BucketBurstEffect burst) burst.SetColor(color);
    }
}
