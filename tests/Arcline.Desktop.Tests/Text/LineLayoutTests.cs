/*
 * Checks how shaped text is divided into lines and where the lines are placed: forced breaks,
 * wrapping at a maximum width, alignment and line height. The wrapping tests first measure a piece
 * of text with Width and then set a limit just above or below it, so they hold whatever the font's
 * exact measures are. LineTexts turns the result back into strings for comparison.
 */
using Arcline.Desktop.Text;

namespace Arcline.Desktop.Tests.Text;

[Collection(ShippedFontsCollection.Name)]
public sealed class LineLayoutTests(ShippedFonts shipped)
{
    private const float Size = 20;
    private const float NarrowerThanAnyCluster = 1;

    /// <summary>
    /// A carriage return with a line feed counts as one break, so both samples give three lines,
    /// the middle one empty but still a full line high.
    /// </summary>
    [Theory]
    [InlineData("Menu\n\nRate us")]
    [InlineData("Menu\r\n\r\nRate us")]
    public void Newlines_GiveLinesOneLineHeightApart(string text)
    {
        var shaped = shipped.Shaper.Shape(text, new TextStyle(Size));

        Assert.Equal(["Menu", "", "Rate us"], LineTexts(shaped));
        Assert.Empty(shaped.Lines[1].Runs);
        for (var i = 0; i < shaped.Lines.Count; i++)
        {
            Assert.Equal(shaped.Ascent + i * shaped.LineHeight, shaped.Lines[i].Baseline, 3);
        }
    }

    [Fact]
    public void Wrapping_BreaksAtTheLastSpaceThatFits()
    {
        // One less than the first two words need, so the second word must move down. The space at
        // the break belongs to neither line.
        var maxWidth = Width("Bewerten Sie") - 1;

        var shaped = shipped.Shaper.Shape("Bewerten Sie uns", new TextStyle(Size) { MaxWidth = maxWidth });

        Assert.Equal(["Bewerten", "Sie uns"], LineTexts(shaped));
        Assert.All(shaped.Lines, line => Assert.True(line.Width <= maxWidth));
    }

    [Fact]
    public void Wrapping_KeepsEachHindiWordWhole()
    {
        var widestWord = new[] { "हमें", "रेटिंग", "दें" }.Max(Width);
        // The extra half keeps rounding from cutting the widest word, which has to fit exactly.
        var style = new TextStyle(Size) { Language = TextLanguage.Hindi, MaxWidth = widestWord + 0.5f };

        Assert.Equal(["हमें", "रेटिंग", "दें"], LineTexts(shipped.Shaper.Shape("हमें रेटिंग दें", style)));
    }

    [Theory]
    [InlineData("Skip", new[] { "S", "k", "i", "p" })]
    [InlineData("क्षमा", new[] { "क्ष", "मा" })]
    [InlineData("छोड़ें", new[] { "छो", "ड़ें" })]
    public void WordWiderThanTheLine_IsCutBetweenClustersNeverInsideOne(string text, string[] expected)
    {
        // No cluster fits, yet each line still takes one, so wrapping always moves forward. The
        // conjunct of three code points in the second sample stays on one line.
        var shaped = shipped.Shaper.Shape(text, new TextStyle(Size) { MaxWidth = NarrowerThanAnyCluster });

        Assert.Equal(expected, LineTexts(shaped));
    }

    [Fact]
    public void Cjk_WrapsBetweenAnyCharactersAndLosesNone()
    {
        const string text = "私たちを評価してください";
        // Room for five characters, so the twelve of the text fall into lines of 5, 5 and 2.
        var maxWidth = Width("私たちを評") + 0.5f;

        var shaped = shipped.Shaper.Shape(text, new TextStyle(Size) { Language = TextLanguage.Japanese, MaxWidth = maxWidth });

        Assert.Equal(["私たちを評", "価してくだ", "さい"], LineTexts(shaped));
    }

    [Fact]
    public void Cjk_NeverStartsALineWithClosingPunctuation()
    {
        // Four characters fit and the full stop does not. It may not start a line, so the
        // character before it moves down with it.
        var maxWidth = Width("スキップ") + 0.5f;

        var shaped = shipped.Shaper.Shape("スキップ。", new TextStyle(Size) { Language = TextLanguage.Japanese, MaxWidth = maxWidth });

        Assert.Equal(["スキッ", "プ。"], LineTexts(shaped));
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1f)]
    public void ShorterLine_IsPlacedByTheAlignment(TextAlignment alignment, float shareOfSlack)
    {
        var shaped = shipped.Shaper.Shape("Successful\nbuy", new TextStyle(Size) { Alignment = alignment });

        // With no maximum width the block is as wide as its longest line, here the first, which
        // therefore stays at 0 under each alignment. The second line is moved by none, half or all
        // of the difference.
        var slack = shaped.Width - shaped.Lines[1].Width;
        Assert.True(slack > 0);
        Assert.Equal(0, shaped.Lines[0].X, 3);
        Assert.Equal(slack * shareOfSlack, shaped.Lines[1].X, 3);
    }

    [Theory]
    [InlineData("हिन्दी", TextLanguage.Hindi)]
    [InlineData("日本語", TextLanguage.Japanese)]
    [InlineData("繁體中文", TextLanguage.Chinese)]
    [InlineData("Русский", TextLanguage.Russian)]
    public void LabelsInEveryScript_ShareTheEnglishLineBox(string text, TextLanguage language)
    {
        var english = shipped.Shaper.Shape("English", new TextStyle(Size));
        var other = shipped.Shaper.Shape(text, new TextStyle(Size) { Language = language });

        // Ascent and descent must not depend on the font that draws the text, so a label keeps its
        // height and baseline when the language changes.
        Assert.Equal(english.Ascent, other.Ascent, 3);
        Assert.Equal(english.Descent, other.Descent, 3);
    }

    /// <summary>
    /// Measures without a maximum width, so the text is not wrapped and the result is its full
    /// length on one line.
    /// </summary>
    private float Width(string text) => shipped.Shaper.Shape(text, new TextStyle(Size)).Width;

    /// <summary>
    /// Start and Length index into the shaped text, so characters left out at a break do not appear
    /// in the result.
    /// </summary>
    private static string[] LineTexts(ShapedText shaped) =>
        shaped.Lines.Select(line => shaped.Text.Substring(line.Start, line.Length)).ToArray();
}
