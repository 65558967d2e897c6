/*
 * Checks how mixed right-to-left text is ordered, joined and wrapped. Shape lays a string out with
 * no width limit and hands back its glyphs in visual order; LeftToRight turns those glyphs back
 * into source characters, so a test can compare plain strings with what the eye sees. The wrapping
 * test works on a layout directly and then on a text element in a scene.
 */
namespace Vantor.Engine.Tests.Typesetting;

using Vantor.Engine.Tests.UserInterface;

public class TextShapingTests
{
    static List<ShapedGlyph> Shape(string text, TextDirection direction = TextDirection.RightToLeft)
    {
        using var layout = new TextLayout();
        layout.Set(text, new TextStyle(FontSize: 40, Direction: direction), null);
        return layout.VisualGlyphs();
    }

    /// <summary>
    /// A glyph's Cluster serves as an index into the source text, which gives back the letter
    /// whatever its joined form. Whitespace is dropped, so "سطح 12" yields "12حطس": the digits in
    /// their own order, then the letters reversed.
    /// </summary>
    static string LeftToRight(string text, List<ShapedGlyph> glyphs)
    {
        var chars = new List<char>();
        foreach (var g in glyphs) if (!char.IsWhiteSpace(text[g.Cluster])) chars.Add(text[g.Cluster]);
        return new string([.. chars]);
    }

    [Theory]
    [InlineData("6:5:9", "6:5:9")]
    [InlineData("امتیاز 6:5:9", "6:5:9زایتما")]
    [InlineData("درود Plinthora بازی", "یزابPlinthoraدورد")]
    [InlineData("سطح 12", "12حطس")]
    public void Persian_reads_right_to_left_and_numbers_and_latin_keep_their_order(string text, string leftToRight)
    {
        Assert.Equal(leftToRight, LeftToRight(text, Shape(text)));
    }

    // Why a count label such as the board's "+3" is laid out left to right: in a right-to-left paragraph the
    // neutral sign goes to the number's right.
    [Theory]
    [InlineData(TextDirection.RightToLeft, "3+")]
    [InlineData(TextDirection.LeftToRight, "+3")]
    public void A_signed_number_keeps_its_sign_in_front_only_left_to_right(TextDirection direction, string seen)
    {
        Assert.Equal(seen, LeftToRight("+3", Shape("+3", direction)));
    }

    [Fact]
    public void A_zero_width_non_joiner_stops_the_letters_joining()
    {
        // "می‌خواهم" with and without the half-space: ی ends its word and خ begins a new one only with it.
        var joined = Shape("میخواهم");
        // The extra character sits at index 2, so خ moves from cluster 2 to 3 and و from 3 to 4; و
        // follows خ either way and keeps its shape.
        var apart = Shape("می\u200Cخواهم");
        ushort GlyphOf(List<ShapedGlyph> glyphs, int cluster) => glyphs.Find(g => g.Cluster == cluster).GlyphId;
        Assert.NotEqual(GlyphOf(joined, 1), GlyphOf(apart, 1));
        Assert.NotEqual(GlyphOf(joined, 2), GlyphOf(apart, 3));
        Assert.Equal(GlyphOf(joined, 3), GlyphOf(apart, 4));
    }

    [Fact]
    public void Wrapping_breaks_lines_inside_the_width_and_reports_when_text_does_not_fit()
    {
        using var layout = new TextLayout();
        const string sentence = "این یک جمله‌ی نسبتاً بلند است که باید در چند خط بشکند";
        layout.Set(sentence, new TextStyle(FontSize: 32), null);
        // Taken before the next Set, which reuses this layout for the wrapped text.
        var oneLine = layout.Size;
        Assert.Equal(1, layout.LineCount);

        layout.Set(sentence, new TextStyle(FontSize: 32), 300);
        Assert.True(layout.LineCount > 1);
        Assert.True(layout.Size.X <= 300);
        Assert.True(layout.Size.Y > oneLine.Y * 1.5f);

        var ui = new UiScene();
        var text = Ui.Text("Label", ui.Root, sentence);
        text.RectTransform.Place(new(0.5f, 0.5f), new(300, 60));
        Assert.False(text.Fits);
        text.RectTransform.SizeDelta = new(300, 400);
        Assert.True(text.Fits);
        // Unwrapped, the sentence is wider than 300, so the extra height no longer helps.
        text.Wrap = false;
        Assert.False(text.Fits);
    }
}
