using Vantor.Match3.Cells;

namespace Vantor.Match3.Views;

/// <summary>
/// Taps on the board area by the cell under them, which may lie off the board. The board view raises them for
/// every tap, also where no block stands (a candle, a bucket, an empty cell), so a finger booster can reach those.
/// </summary>
public static class BoardPress
{
    public static event Action<Point>? Pressed;

    public static void Raise(Point cell) => Pressed?.Invoke(cell);
}
