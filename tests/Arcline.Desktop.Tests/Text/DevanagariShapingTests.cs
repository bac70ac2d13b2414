/*
 * Checks that Hindi text is really shaped, not drawn one character after another: a vowel sign
 * moves in front of its consonant, and consonant clusters join. The tests read glyphs, positions
 * and clusters from the single run each sample gives.
 */
using Arcline.Desktop.Text;

namespace Arcline.Desktop.Tests.Text;

[Collection(ShippedFontsCollection.Name)]
public sealed class DevanagariShapingTests(ShippedFonts shipped)
{
    private static readonly TextStyle Hindi = new(32) { Language = TextLanguage.Hindi };

    [Fact]
    public void ShortIMatra_IsDrawnBeforeTheConsonantItFollows()
    {
        const string ta = "\u091F";
        const string iMatra = "\u093F";
        var run = Assert.Single(Assert.Single(shipped.Shaper.Shape(ta + iMatra, Hindi).Lines).Runs);
        var taGlyph = shipped.Fonts.Get(ScriptFont.Devanagari, bold: false).GetGlyph(ta[0]);

        Assert.Equal(ScriptFont.Devanagari, run.Font);
        Assert.Equal(2, run.Glyphs.Length);
        Assert.NotEqual(taGlyph, run.Glyphs[0]);
        Assert.Equal(taGlyph, run.Glyphs[1]);
        Assert.True(run.Positions[0].X < run.Positions[1].X, "the matra must sit left of the consonant");
        // Both glyphs point back to text index 0, so the pair counts as one cluster although the
        // glyph order differs from the text order.
        Assert.Equal([0, 0], run.Clusters.ToArray());
    }

    [Theory]
    [InlineData("क्ष")]
    [InlineData("न्य")]
    [InlineData("द्ध")]
    public void Conjunct_ShapesToFewerGlyphsThanCodepoints(string conjunct)
    {
        var run = Assert.Single(Assert.Single(shipped.Shaper.Shape(conjunct, Hindi).Lines).Runs);

        Assert.True(run.Glyphs.Length < conjunct.Length, $"{run.Glyphs.Length} glyphs for {conjunct.Length} codepoints");
        // Glyph 0 is the font's missing-glyph box; without this check, a short result made of
        // boxes would pass.
        Assert.DoesNotContain((ushort)0, run.Glyphs.ToArray());
    }
}
