using Vantor.Match3.Cells;

namespace Vantor.Match3.Behaviours;

/// <summary>A column-like chain of cells through which blocks fall, fed at its head by a spawner or a diagonal provider.</summary>
public class Flow
{
    /// <summary>From the head downwards; index 0 is the highest cell.</summary>
    public List<Cell> Cells = [];
    /// <summary>Where the flow is fed from: the provider lends its block to the receiver, a cell of this flow.</summary>
    public List<(Cell provider, Cell receiver)> Incommings = [];
    public List<Flow> subFlows = [];

    public void AddCell(Cell cell)
    {
        Cells.Add(cell);
        cell.flow = this;
    }

    public void AddFlow(Flow child) => subFlows.Add(child);

    /// <summary>The cell that gives its block to <paramref name="cell"/>: the nearest visible cell above in the flow, or an incoming.</summary>
    public Cell? GetCellProvider(Cell cell, bool includeProvider)
    {
        int index = Cells.IndexOf(cell);
        for (int i = index - 1; i >= 0; i--)
        {
            var above = Cells[i];
            if (!above.IsVisible) continue;
            if (above.Contains<Cells.Modules.BlockModule>()) return above;
            break;
        }
        if (!includeProvider) return null;
        foreach (var (provider, receiver) in Incommings)
            if (receiver == cell) return provider;
        return null;
    }
}
