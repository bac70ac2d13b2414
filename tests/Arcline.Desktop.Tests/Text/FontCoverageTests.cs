/*
 * Checks that the shipped font subsets can draw the text the game shows. Built-in labels and
 * cutscene pages are shaped and searched for the missing glyph, while CJK characters are gathered
 * from the sources and content and looked up directly in the fonts. The last two checks collect
 * every gap before failing, so one run lists all that the subset script has to add.
 */
using System.Text;
using Arcline.Desktop.Text;
using Arcline.Game;
using Arcline.Game.Screens.Cutscenes;

namespace Arcline.Desktop.Tests.Text;

[Collection(ShippedFontsCollection.Name)]
public sealed class FontCoverageTests(ShippedFonts shipped)
{
    /// <summary>
    /// OpenType fonts keep index 0 for the glyph drawn when a character is not in the font.
    /// </summary>
    private const ushort MissingGlyph = 0;

    public static TheoryData<TextLanguage, string> FixedTextCases() => FixedTexts.All();

    [Theory]
    [MemberData(nameof(FixedTextCases))]
    public void FixedText_IsDrawnEntirelyByItsLanguagesFont(TextLanguage language, string text)
    {
        // Russian falls under the default: the Latin font has to hold Cyrillic as well.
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

            // A label that borrows even one character from another font gets an extra run and
            // fails here.
            Assert.All(runs, run => Assert.Equal(expectedFont, run.Font));
            Assert.All(runs, run => Assert.DoesNotContain(MissingGlyph, run.Glyphs.ToArray()));
        }
    }

    /// <summary>
    /// Gives only file names, which keeps the test case names short; the test puts the folder back
    /// in front.
    /// </summary>
    public static TheoryData<string> CutsceneFiles()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameAssets.ShippedContentRoot, CutsceneSceneBuilder.Folder), "*.json"))
        {
            data.Add(Path.GetFileName(file));
        }
        return data;
    }

    /// <summary>Story pages are shaped whole here: the cutscene types them a letter at a time, but every letter ends in the full page.</summary>
    [Theory]
    [MemberData(nameof(CutsceneFiles))]
    public void EveryCutscenePage_IsDrawnWithoutMissingGlyphs(string file)
    {
        var content = CutsceneReader.Load(Path.Combine(GameAssets.ShippedContentRoot, CutsceneSceneBuilder.Folder, file), GameAssets.ShippedContentRoot);
        var missing = new List<string>();
        // The index serves as position in the pages, as TextLanguage value and as index into
        // LanguageKeys, so the three must keep the same order. A new language has to be added to
        // each at the same place.
        for (var language = 0; language < content.PagesByLanguage.Count; language++)
        {
            foreach (var page in content.PagesByLanguage[language].Where(p => p.Length > 0))
            {
                var shaped = shipped.Shaper.Shape(page, new TextStyle(24) { Language = (TextLanguage)language });
                if (shaped.Lines.SelectMany(line => line.Runs).Any(run => run.Glyphs.ToArray().Contains(MissingGlyph)))
                {
                    missing.Add($"{CutsceneReader.LanguageKeys[language]}: {page}");
                }
            }
        }

        Assert.True(missing.Count == 0, "run tools/fonts/make-font-subsets.sh; pages with missing glyphs: " + string.Join(" | ", missing));
    }

    [Fact]
    public void EveryCjkCharacterInTheGameSources_IsInBothCjkSubsets()
    {
        var missing = new List<string>();
        foreach (var rune in CjkRunesInGameSources())
        {
            // The text's language decides which of the two fonts draws a CJK character, so each
            // character must be in both, in regular and bold.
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
        // The closing separator limits the match to the fonts folder itself; a neighbour whose
        // name merely starts the same is still scanned.
        var fonts = Path.Combine(repository, FontSet.ShippedFolder) + Path.DirectorySeparatorChar;
        var files = new[] { "src", "tests" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(repository, folder), "*.cs", SearchOption.AllDirectories))
            .Concat(Directory.EnumerateFiles(Path.Combine(repository, "content"), "*", SearchOption.AllDirectories)
                .Where(path => !path.StartsWith(fonts, StringComparison.Ordinal)))
            .Where(path => !IsBuildOutput(path));

        var runes = new HashSet<Rune>();
        foreach (var file in files)
        {
            // Whole files are read, comments and test strings included, so a new CJK character
            // anywhere in them may call for new subsets. Runes keep surrogate pairs together, so
            // characters above U+FFFF are classified as one.
            runes.UnionWith(File.ReadAllText(file).EnumerateRunes().Where(IsCjk));
        }
        return runes;
    }

    private static bool IsCjk(Rune rune) => ScriptClassifier.Classify(rune) == TextScript.Cjk;

    /// <summary>
    /// Compares whole folder names, so a folder called objects is not taken for obj.
    /// </summary>
    private static bool IsBuildOutput(string path) =>
        path.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj");

    /// <summary>
    /// Climbs from the test's output folder until it meets the solution file. Parent is null above
    /// the root, which ends the loop and leads to the exception.
    /// </summary>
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
