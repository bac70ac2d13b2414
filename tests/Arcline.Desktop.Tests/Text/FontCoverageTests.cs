using System.Text;
using Arcline.Desktop.Text;

namespace Arcline.Desktop.Tests.Text;

[Collection(ShippedFontsCollection.Name)]
public sealed class FontCoverageTests(ShippedFonts shipped)
{
    private const ushort MissingGlyph = 0;

    public static TheoryData<TextLanguage, string> FixedTextCases() => FixedTexts.All();

    [Theory]
    [MemberData(nameof(FixedTextCases))]
    public void FixedText_IsDrawnEntirelyByItsLanguagesFont(TextLanguage language, string text)
    {
        var expectedFont = language switch
        {
            TextLanguage.Hindi => ScriptFont.Devanagari,
            TextLanguage.Japanese => ScriptFont.Japanese,
            TextLanguage.Chinese => ScriptFont.TraditionalChinese,
            _ => ScriptFont.Latin,
        };
        foreach (var bold in new[] { false, true })
        {
            var shaped = shipped.Shaper.Shape(text, new TextStyle(24) { Bold = bold, Language = language });
            var runs = Assert.Single(shaped.Lines).Runs;

            Assert.All(runs, run => Assert.Equal(expectedFont, run.Font));
            Assert.All(runs, run => Assert.DoesNotContain(MissingGlyph, run.Glyphs.ToArray()));
        }
    }

    [Fact]
    public void EveryCjkCharacterInTheGameSources_IsInBothCjkSubsets()
    {
        var missing = new List<string>();
        foreach (var rune in CjkRunesInGameSources())
        {
            foreach (var font in new[] { ScriptFont.Japanese, ScriptFont.TraditionalChinese })
            {
                foreach (var bold in new[] { false, true })
                {
                    if (!shipped.Fonts.Get(font, bold).ContainsGlyph(rune.Value))
                    {
                        missing.Add($"{rune} U+{rune.Value:X4} in {font}{(bold ? " bold" : "")}");
                    }
                }
            }
        }

        Assert.True(missing.Count == 0, "run tools/fonts/make-font-subsets.sh; missing: " + string.Join(", ", missing));
    }

    /// <summary>The same places the subset script scans: C# under src/ and tests/, content/ without the fonts.</summary>
    private static HashSet<Rune> CjkRunesInGameSources()
    {
        var repository = FindRepositoryRoot();
        var fonts = Path.Combine(repository, FontSet.ShippedFolder) + Path.DirectorySeparatorChar;
        var files = new[] { "src", "tests" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(repository, folder), "*.cs", SearchOption.AllDirectories))
            .Concat(Directory.EnumerateFiles(Path.Combine(repository, "content"), "*", SearchOption.AllDirectories)
                .Where(path => !path.StartsWith(fonts, StringComparison.Ordinal)))
            .Where(path => !IsBuildOutput(path));

        var runes = new HashSet<Rune>();
        foreach (var file in files)
        {
            runes.UnionWith(File.ReadAllText(file).EnumerateRunes().Where(IsCjk));
        }
        return runes;
    }

    private static bool IsCjk(Rune rune) => ScriptClassifier.Classify(rune) == TextScript.Cjk;

    private static bool IsBuildOutput(string path) =>
        path.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj");

    private static string FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Arcline.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException("no Arcline.slnx above " + AppContext.BaseDirectory);
    }
}
