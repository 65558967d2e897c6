using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3;

/// <summary>
/// Where an in-board note goes on the screen: in free room beside, above or below the board, clear of the level's
/// panel (level, moves, goals, power-ups, pause) and of the cells it speaks of. The note offers its shapes from the
/// one it likes best to the smallest it may take; the first that fits anywhere is taken.
/// </summary>
public static class NotePlacement
{
    /// <summary>Screen pixels kept free between the note and anything it must not cover, and the screen's edge.</summary>
    public const float Margin = 28f;

    /// <summary>The shape taken, as an index into the shapes offered, and where its middle goes.</summary>
    public readonly record struct Choice(int Shape, Vector2 Center)
    {
        public Rect RectOf(IReadOnlyList<Vector2> shapes) =>
            new(Center.X - shapes[Shape].X / 2, Center.Y - shapes[Shape].Y / 2, shapes[Shape].X, shapes[Shape].Y);
    }

    /// <summary>
    /// Chooses a shape and a place. First the whole board is kept clear, and the panel's cards to their frames;
    /// when no shape fits beside the board, only the lit cells are, so the note may lie over board cells it does not
    /// speak of. When even that fails, it may lie on a card's frame, never on what the card shows nor on a lit
    /// cell; then only the panel is kept clear, and at the last the smallest shape stands on the board's wider side.
    /// </summary>
    public static Choice Place(Vector2 screen, Rect board, IReadOnlyList<Rect> keepClear, IReadOnlyList<Rect> lit, IReadOnlyList<Vector2> shapes,
        IReadOnlyList<Rect>? frames = null)
    {
        if (shapes.Count == 0) throw new ArgumentException("A note needs at least one shape.", nameof(shapes));
        frames ??= [];
        List<Rect> obstacles = [.. keepClear, .. frames, board];
        for (var i = 0; i < shapes.Count; i++)
            if (Fit(screen, board, obstacles, shapes[i], overBoard: false) is { } center) return new Choice(i, center);
        if (LeastOverBoard(screen, board, [.. keepClear, .. frames, .. lit], shapes) is { } overCells) return overCells;
        // Cells it teaches matter more than the edge of a card.
        if (LeastOverBoard(screen, board, [.. keepClear, .. lit], shapes) is { } overFrame) return overFrame;
        // A board lit all over, with no room beside it: the panel at least stays in sight.
        if (LeastOverBoard(screen, board, [.. keepClear], shapes) is { } overLit) return overLit;
        var last = shapes.Count - 1;
        return new Choice(last, Beside(board, screen, shapes[last]));
    }

    /// <summary>Over the board, the shape that hides the least of it, the earlier of two that hide as much.</summary>
    static Choice? LeastOverBoard(Vector2 screen, Rect board, List<Rect> obstacles, IReadOnlyList<Vector2> shapes)
    {
        Choice? least = null;
        var leastCover = float.MaxValue;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (Fit(screen, board, obstacles, shapes[i], overBoard: true) is not { } center) continue;
            var cover = Area(new Choice(i, center).RectOf(shapes).Intersect(board));
            if (cover >= leastCover) continue;
            leastCover = cover;
            least = new Choice(i, center);
        }
        return least;
    }

    /// <summary>
    /// The best place for a note of this size among the obstacles, or null when it fits nowhere. The places tried
    /// stand against an obstacle's edge or the screen's; the one nearest the board's middle wins, and it is then
    /// slid to the middle of the free room around it so that it does not hug what it avoids. A note that may lie
    /// over the board covers as little of it as it can, and stays where it covers least.
    /// </summary>
    static Vector2? Fit(Vector2 screen, Rect board, List<Rect> obstacles, Vector2 size, bool overBoard)
    {
        var bounds = new Rect(Margin, Margin, screen.X - 2 * Margin, screen.Y - 2 * Margin);
        if (size.X > bounds.Width || size.Y > bounds.Height) return null;
        List<float> xs = [bounds.X, bounds.XMax - size.X];
        List<float> ys = [bounds.Y, bounds.YMax - size.Y];
        foreach (var o in obstacles)
        {
            xs.Add(o.XMax + Margin);
            xs.Add(o.X - Margin - size.X);
            ys.Add(o.YMax + Margin);
            ys.Add(o.Y - Margin - size.Y);
        }
        var target = new Vector2(board.X + board.Width / 2, board.Y + board.Height / 2);
        Rect? best = null;
        var bestCover = float.MaxValue;
        var bestDistance = float.MaxValue;
        foreach (var x in xs)
        {
            if (x < bounds.X - 0.01f || x + size.X > bounds.XMax + 0.01f) continue;
            foreach (var y in ys)
            {
                if (y < bounds.Y - 0.01f || y + size.Y > bounds.YMax + 0.01f) continue;
                var rect = new Rect(x, y, size.X, size.Y);
                if (Blocked(rect, obstacles)) continue;
                var cover = overBoard ? Area(rect.Intersect(board)) : 0f;
                var distance = Vector2.DistanceSquared(new Vector2(x + size.X / 2, y + size.Y / 2), target);
                if (cover > bestCover || (cover == bestCover && distance >= bestDistance)) continue;
                bestCover = cover;
                bestDistance = distance;
                best = rect;
            }
        }
        if (best is not { } found) return null;
        if (!overBoard) found = Centre(found, bounds, obstacles);
        return new Vector2(found.X + found.Width / 2, found.Y + found.Height / 2);
    }

    static float Area(Rect r) => r.Width * r.Height;

    /// <summary>Slides the rectangle to the middle of the room it can move in, first across, then up and down.</summary>
    static Rect Centre(Rect rect, Rect bounds, List<Rect> obstacles)
    {
        float left = bounds.X, right = bounds.XMax;
        foreach (var o in obstacles)
        {
            if (o.YMax + Margin <= rect.Y || o.Y - Margin >= rect.YMax) continue;
            if (o.XMax + Margin <= rect.X + 0.01f) left = MathF.Max(left, o.XMax + Margin);
            else if (o.X - Margin >= rect.XMax - 0.01f) right = MathF.Min(right, o.X - Margin);
        }
        rect = rect with { X = (left + right - rect.Width) / 2 };
        float low = bounds.Y, high = bounds.YMax;
        foreach (var o in obstacles)
        {
            if (o.XMax + Margin <= rect.X || o.X - Margin >= rect.XMax) continue;
            if (o.YMax + Margin <= rect.Y + 0.01f) low = MathF.Max(low, o.YMax + Margin);
            else if (o.Y - Margin >= rect.YMax - 0.01f) high = MathF.Min(high, o.Y - Margin);
        }
        return rect with { Y = (low + high - rect.Height) / 2 };
    }

    static bool Blocked(Rect rect, List<Rect> obstacles)
    {
        // A hair of slack, so that a note placed exactly a margin from an edge counts as clear of it.
        const float Slack = 0.01f;
        foreach (var o in obstacles)
            if (rect.X < o.XMax + Margin - Slack && rect.XMax > o.X - Margin + Slack
                && rect.Y < o.YMax + Margin - Slack && rect.YMax > o.Y - Margin + Slack)
                return true;
        return false;
    }

    /// <summary>The last resort: on the board's wider side, as close to it as the margin allows, low on the screen.</summary>
    static Vector2 Beside(Rect board, Vector2 screen, Vector2 note)
    {
        var leftRoom = board.X;
        var rightRoom = screen.X - board.XMax;
        var x = leftRoom >= rightRoom
            ? MathF.Max(Margin + note.X / 2, MathF.Min(leftRoom / 2, leftRoom - Margin - note.X / 2))
            : MathF.Min(screen.X - Margin - note.X / 2, MathF.Max(board.XMax + rightRoom / 2, board.XMax + Margin + note.X / 2));
        var y = MathF.Min(screen.Y - Margin - note.Y / 2, Margin * 4 + note.Y / 2);
        return new Vector2(x, y);
    }
}
