using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.Behaviours;

/// <summary>
/// Moves blocks along the flows one cell a step, all at once; the next step starts when every animation of
/// the step has ended, and the fall ends in the first step that moves nothing.
/// </summary>
public class FallBehaviour
{
    readonly Board _board;
    readonly BlockFactory _blockFactory;
    int _fallCounter;
    readonly Action _onStepAnimated;

    public bool IsFinished;

    public FallBehaviour(Board board, BlockFactory blockFactory)
    {
        _board = board;
        _blockFactory = blockFactory;
        _onStepAnimated = OnStepAnimated;
    }

    public void Fall()
    {
        IsFinished = false;
        FallAllMainFlows();
    }

    void FallAllMainFlows()
    {
        _fallCounter = 0;
        var flows = _board.BoardFlow?.GetFlows() ?? [];
        foreach (var flow in flows) FallOneStep(flow, true);
        if (_fallCounter == 0) IsFinished = true;
    }

    void FallOneStep(Flow flow, bool includeProvider)
    {
        bool moved = false;
        for (int i = flow.Cells.Count - 1; i >= 0; i--)
        {
            var cell = flow.Cells[i];
            if (!cell.IsVisible || cell.Contains<BlockModule>()) continue;
            var provider = flow.GetCellProvider(cell, includeProvider);
            if (provider != null && ExchangeBlock(provider, cell)) moved = true;
        }
        foreach (var sub in flow.subFlows) FallOneStep(sub, !moved);
    }

    bool ExchangeBlock(Cell provider, Cell emptyCell)
    {
        var block = provider.GetModule<BlockModule>();
        if (block == null)
        {
            // A spawner with nothing below it has nowhere to feed, so it makes nothing.
            if (!provider.Contains<SpawnerModule>()) return false;
            _blockFactory.CreateFallingBlock(provider);
            block = provider.GetModule<BlockModule>();
            if (block == null) return false;
        }
        _fallCounter++;
        block.Fall(emptyCell.position, _onStepAnimated);
        provider.ExchangeBlocks(emptyCell);
        return true;
    }

    void OnStepAnimated()
    {
        _fallCounter--;
        if (_fallCounter == 0) FallAllMainFlows();
    }
}
