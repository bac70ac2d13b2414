/*
 * Checks how the shaper splits a line into runs, one font each, and lays them side by side. The
 * first test fixes which font each stretch of text gets and that no character is lost; the second
 * checks the positions of the runs on the line.
 */
using Arcline.Desktop.Text;

namespace Arcline.Desktop.Tests.Text;

[Collection(ShippedFontsCollection.Name)]
public sealed class FontRunTests(ShippedFonts shipped)
{
    /// <summary>
    /// Han characters follow the text's language and fall back to the Japanese font when it is
    /// English. Spaces, digits and round brackets join a neighbouring run, even when they come
    /// first, as in the case starting with 12. Guillemets go to the Latin font instead, so that
    /// Hindi sample gives three runs.
    /// </summary>
    [Theory]
    [InlineData("बाद में", TextLanguage.Hindi, new[] { ScriptFont.Devanagari })]
    [InlineData("Plus tard", TextLanguage.French, new[] { ScriptFont.Latin })]
    [InlineData("後で", TextLanguage.English, new[] { ScriptFont.Japanese })]
    [InlineData("後で", TextLanguage.Chinese, new[] { ScriptFont.TraditionalChinese })]
    [InlineData("Level 3: छोड़ें", TextLanguage.English, new[] { ScriptFont.Latin, ScriptFont.Devanagari })]
    [InlineData("(छोड़ें)", TextLanguage.Hindi, new[] { ScriptFont.Devanagari })]
    [InlineData("«छोड़ें»", TextLanguage.Hindi, new[] { ScriptFont.Latin, ScriptFont.Devanagari, ScriptFont.Latin })]
    [InlineData("スキップ 12", TextLanguage.Japanese, new[] { ScriptFont.Japanese })]
    [InlineData("12 スキップ", TextLanguage.Japanese, new[] { ScriptFont.Japanese })]
    [InlineData("Меню「菜單」", TextLanguage.Chinese, new[] { ScriptFont.Latin, ScriptFont.TraditionalChinese })]
    [InlineData("e\u0301té", TextLanguage.French, new[] { ScriptFont.Latin })]
    public void Text_IsSplitIntoRunsByScriptWithSpacesAndDigitsKeptInTheirNeighboursRun(string text, TextLanguage language, ScriptFont[] expected)
    {
        var line = Assert.Single(shipped.Shaper.Shape(text, new TextStyle(20) { Language = language }).Lines);

        Assert.Equal(expected, line.Runs.Select(run => run.Font));
        // The run lengths must add up to the text's length, so a dropped or doubled character
        // shows.
        Assert.Equal(text.Length, line.Runs.Sum(run => run.Length));
        Assert.All(line.Runs, run => Assert.DoesNotContain((ushort)0, run.Glyphs.ToArray()));
    }

    [Fact]
    public void Runs_FollowEachOtherOnTheLine()
    {
        var line = Assert.Single(shipped.Shaper.Shape("Rate: आकलन 見積もります", new TextStyle(20)).Lines);

        Assert.Equal(3, line.Runs.Count);
        for (var i = 1; i < line.Runs.Count; i++)
        {
            Assert.Equal(line.Runs[i - 1].X + line.Runs[i - 1].Width, line.Runs[i].X, 3);
            // Glyph positions count from the start of the line, not of their run; the small margin
            // allows for rounding.
            Assert.True(line.Runs[i].Positions[0].X >= line.Runs[i].X - 0.01f);
        }
        Assert.Equal(line.Width, line.Runs.Sum(run => run.Width), 3);
    }
}
