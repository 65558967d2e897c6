using System.Globalization;
using System.Text;

namespace Vantor.Tools.Levels;

/// <summary>
/// Draws the win rate of each level as an SVG bar chart for the designers' page: hard levels in purple, the
/// others in gold, over the bands the curve aims for (95% for the first five, 20% to 40% for hard levels).
/// </summary>
public static class WinRateChart
{
    const int Width = 760, Height = 300, Left = 50, Right = 20, Top = 20, Bottom = 40;
    const string Ordinary = "#E0A526", Hard = "#8A5CC2", Grid = "#dddddd", Ink = "#555555";

    public static string Svg(IReadOnlyList<(int Index, double Rate, bool Hard)> levels)
    {
        var svg = new StringBuilder();
        int plotW = Width - Left - Right, plotH = Height - Top - Bottom;
        double Y(double rate) => Top + plotH * (1 - rate / 100.0);
        Line(svg, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" font-family=\"sans-serif\" font-size=\"11\">");
        Line(svg, $"<rect width=\"{Width}\" height=\"{Height}\" fill=\"#fffdf8\"/>");
        // The band a hard level should fall in.
        Line(svg, $"<rect x=\"{Left}\" y=\"{F(Y(40))}\" width=\"{plotW}\" height=\"{F(Y(20) - Y(40))}\" fill=\"#efe6f8\"/>");
        foreach (var rate in (int[])[0, 20, 40, 50, 60, 80, 100])
        {
            Line(svg, $"<line x1=\"{Left}\" x2=\"{Width - Right}\" y1=\"{F(Y(rate))}\" y2=\"{F(Y(rate))}\" stroke=\"{Grid}\"/>");
            Line(svg, $"<text x=\"{Left - 8}\" y=\"{F(Y(rate) + 4)}\" text-anchor=\"end\" fill=\"{Ink}\">{rate}%</text>");
        }
        int count = Math.Max(1, levels.Count);
        double slot = plotW / (double)count;
        for (int i = 0; i < levels.Count; i++)
        {
            var (index, rate, hard) = levels[i];
            double x = Left + i * slot;
            Line(svg, $"<rect x=\"{F(x + slot * 0.15)}\" y=\"{F(Y(rate))}\" width=\"{F(slot * 0.7)}\" height=\"{F(Y(0) - Y(rate))}\" fill=\"{(hard ? Hard : Ordinary)}\"><title>level {index}: {F(rate)}%</title></rect>");
            if (index % 5 == 0 || i == 0)
                Line(svg, $"<text x=\"{F(x + slot / 2)}\" y=\"{Height - Bottom + 16}\" text-anchor=\"middle\" fill=\"{Ink}\">{index}</text>");
        }
        Line(svg, $"<text x=\"{Left + plotW / 2}\" y=\"{Height - 6}\" text-anchor=\"middle\" fill=\"{Ink}\">level (purple: hard; shaded: the 20% to 40% a hard level aims for)</text>");
        Line(svg, "</svg>");
        return svg.ToString();
    }

    static void Line(StringBuilder svg, string text) => svg.Append(text).Append('\n');

    static string F(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
