using System.Globalization;
using System.Text;
using Vantor.Data;

namespace Vantor.Tools.Soak;

/// <summary>
/// What a quit must keep, as lines of text: every balance but energy (which grows by itself), the level, the
/// tutorial's step, the room being played, and each room's bought spots and its finished mark.
/// </summary>
static class KeptState
{
    public static List<string> Of(PlayerProfileV3? p)
    {
        List<string> lines = [];
        if (p?.Wallet is not { } w) return lines;
        for (var c = 0; c < CurrencyNames.Count; c++)
            if ((CurrencyName)c != CurrencyName.Energy) lines.Add(((CurrencyName)c).Text() + " " + w.GetAmount((CurrencyName)c).ToString(CultureInfo.InvariantCulture));
        lines.Add("level " + (p.State?.LastMatch3LevelWon ?? 0).ToString(CultureInfo.InvariantCulture));
        lines.Add("tutorial " + p.TutorialStepFinished.ToString(CultureInfo.InvariantCulture));
        lines.Add("room " + p.State?.LatestLoadedLevel);
        if (p.State?.StageStates is { } rooms)
        {
            List<string> names = [.. rooms.Keys];
            names.Sort(StringComparer.Ordinal);
            foreach (var name in names)
            {
                if (rooms[name] is not { } room) continue;
                var line = new StringBuilder(name).Append(room.IsLevelCompleted ? " finished:" : ":");
                if (room.ActionStates is { } spots)
                {
                    List<string> bought = [];
                    foreach (var (spot, state) in spots)
                        if (state is { IsPurchased: true }) bought.Add(spot + "=" + state.AppliedIndex.ToString(CultureInfo.InvariantCulture));
                    bought.Sort(StringComparer.Ordinal);
                    foreach (var b in bought) line.Append(' ').Append(b);
                }
                lines.Add(line.ToString());
            }
        }
        return lines;
    }

    /// <summary>The lines that changed between the quit and the next start, or null when nothing did.</summary>
    public static string? Differs(List<string> left, List<string> found)
    {
        if (left.Count == 0) return null;
        if (found.Count == 0) return "no profile loaded";
        List<string> changes = [];
        foreach (var line in left)
            if (!found.Contains(line)) changes.Add("left '" + line + "'");
        foreach (var line in found)
            if (!left.Contains(line)) changes.Add("found '" + line + "'");
        return changes.Count == 0 ? null : "the profile came back changed: " + string.Join("; ", changes);
    }
}
