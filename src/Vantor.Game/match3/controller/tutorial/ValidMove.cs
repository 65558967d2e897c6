using Vantor.Match3.Cells;

namespace Vantor.Match3;

/// <summary>One swap an in-board tutorial step allows: a board cell and the way it is dragged.</summary>
public readonly record struct ValidMove(Point Position, Direction Direction);
