/*
 * Rewrites a list of matches in place so that overlapping ones become single, larger shapes. Merge
 * first retypes the long lines, then calls Run once per Pass, and the order of the passes decides
 * which shape wins a contested match. In a pass, Absorbs picks the records that may grow and Taken
 * the ones they may swallow; HasIntersection finds the shared cell and MergeMatchInfos copies the
 * cells over. Swallowed records leave the list when the pass ends, so the next pass sees only the
 * survivors.
 */
using Vantor.Match3.Cells;

namespace Vantor.Match3.BoardStates;

/// <summary>
/// Merges overlapping matches into the shapes that make boosters: long lines into rainbows, crossing lines
/// into crosses, and lets rainbows, crosses, lines of four and squares absorb what they touch.
/// </summary>
public static class MatchInfoMerger
{
    const int RainbowLength = 5;
    const int LineOfFour = 4;
    const int Three = 3;

    /// <summary>
    /// Rainbows go first so that a line crossing one disappears into it and cannot form a cross in
    /// the next pass. A row of 5 and a column of 3 that share a cell end as one rainbow of 7 cells.
    /// </summary>
    enum Pass { RainbowAbsorbs, ToCross, CrossAbsorbs, LineOfFourAbsorbs, SquareAbsorbsThrees }

    public static void Merge(List<MatchInfo> matchInfos)
    {
        foreach (var info in matchInfos)
            if (IsLine(info) && info.MatchedCells.Count >= RainbowLength)
            {
                info.matchType = MatchType.Rainbow;
                // Integer division picks the middle: index 2 of 5 cells, index 3 of 6.
                info.OriginCell = info.MatchedCells[info.MatchedCells.Count / 2];
            }
        Run(matchInfos, Pass.RainbowAbsorbs);
        Run(matchInfos, Pass.ToCross);
        Run(matchInfos, Pass.CrossAbsorbs);
        Run(matchInfos, Pass.LineOfFourAbsorbs);
        Run(matchInfos, Pass.SquareAbsorbsThrees);
    }

    static bool IsLine(MatchInfo info) => info.matchType is MatchType.Horizontal or MatchType.Vertical;

    static bool Absorbs(MatchInfo info, Pass pass) => pass switch
    {
        Pass.RainbowAbsorbs => info.matchType == MatchType.Rainbow,
        Pass.ToCross => IsLine(info),
        Pass.CrossAbsorbs => info.matchType == MatchType.Cross,
        Pass.LineOfFourAbsorbs => IsLine(info) && info.MatchedCells.Count >= LineOfFour,
        _ => info.matchType == MatchType.Square,
    };

    static bool Taken(MatchInfo info, Pass pass) => pass switch
    {
        Pass.ToCross => IsLine(info),
        Pass.SquareAbsorbsThrees => info.MatchedCells.Count == Three,
        _ => true,
    };

    static void Run(List<MatchInfo> infos, Pass pass)
    {
        List<MatchInfo>? absorbed = null;
        for (int i = 0; i < infos.Count; i++)
        {
            var into = infos[i];
            if (absorbed != null && absorbed.Contains(into)) continue;
            if (!Absorbs(into, pass)) continue;
            // The absorbing record grows during this loop, so later records are tested against the
            // enlarged shape, while earlier ones are not looked at again.
            for (int j = 0; j < infos.Count; j++)
            {
                var other = infos[j];
                if (!Taken(other, pass)) continue;
                var shared = HasIntersection(into, other);
                if (shared == null) continue;
                MergeMatchInfos(into, other);
                // Rainbows and crosses keep the origin they had. The other passes move it to the
                // shared cell, and after several merges the last one decides.
                switch (pass)
                {
                    case Pass.ToCross:
                        into.matchType = MatchType.Cross;
                        into.OriginCell = shared;
                        break;
                    case Pass.LineOfFourAbsorbs:
                    case Pass.SquareAbsorbsThrees:
                        into.OriginCell = shared;
                        break;
                }
                absorbed ??= [];
                if (!absorbed.Contains(other)) absorbed.Add(other);
            }
        }
        if (absorbed == null) return;
        // Removal waits until here because both loops walk this list by index.
        foreach (var info in absorbed) infos.Remove(info);
    }

    /// <summary>The first cell of <paramref name="a"/> that <paramref name="b"/> holds too; null for the same record.</summary>
    public static Cell? HasIntersection(MatchInfo a, MatchInfo b)
    {
        if (ReferenceEquals(a, b)) return null;
        foreach (var cell in a.MatchedCells)
            if (b.MatchedCells.Contains(cell)) return cell;
        return null;
    }

    /// <summary>Appends the cells of <paramref name="other"/> that <paramref name="into"/> lacks, in their order.</summary>
    public static void MergeMatchInfos(MatchInfo into, MatchInfo other)
    {
        foreach (var cell in other.MatchedCells)
            if (!into.MatchedCells.Contains(cell)) into.MatchedCells.Add(cell);
    }
}
