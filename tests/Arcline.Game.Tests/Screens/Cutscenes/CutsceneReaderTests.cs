/*
 * Checks that CutsceneReader turns cutscene JSON into content and refuses broken files with a
 * CutsceneLoadException naming the file and the fault. The texts are put together from a shared
 * list of pages and a few entries, so a case can differ from a good file in one point. Parse is
 * tested on texts in memory, Load on temporary files and on the shipped cutscenes, where the
 * content folder also matters.
 */
using Arcline.Game.Screens.Cutscenes;

namespace Arcline.Game.Tests.Screens.Cutscenes;

public class CutsceneReaderTests
{
    /// <summary>
    /// English has two pages and the others one, so a file using this list needs at least two
    /// pictures. The reader numbers the languages in this order, from en at 0 to zh-Hant at 6.
    /// </summary>
    private const string Pages = """
        "pages": { "en": ["a", "b"], "ru": ["а"], "de": ["a"], "fr": ["a"], "hi": ["अ"], "ja": ["あ"], "zh-Hant": ["甲"] }
        """;

    /// <summary>
    /// This name hides the File class of System.IO inside the test class, which is why the calls
    /// further down spell out the namespace.
    /// </summary>
    private static string File(string entries) => "{ " + entries + " }";

    private const string Good = "\"delay\": 0.05, \"pictures\": [\"illustration/hero\", \"illustration/radio\", \"illustration/threat\"], " + Pages;

    [Fact]
    public void A_good_file_reads_with_its_languages_in_index_order()
    {
        var content = CutsceneReader.Parse(File(Good + ", \"timedPictures\": [{ \"picture\": 0, \"seconds\": 1.5 }]"), "good.json");

        Assert.Equal(0.05f, content.LetterDelay);
        // The text has no entry for a following scene, and leaving it out is allowed.
        Assert.Null(content.LeadsTo);
        Assert.Equal(7, content.PagesByLanguage.Count);
        Assert.Equal(["a", "b"], content.PagesByLanguage[0]);
        Assert.Equal(["甲"], content.PagesByLanguage[6]);
        Assert.Equal(new TimedPicture(0, 1.5f), Assert.Single(content.TimedPictures));
    }

    /// <summary>
    /// The expected fragments carry the numbers of the case: one picture against two English pages
    /// gives "1 pictures" and "up to 2", and picture 9 of three is out of range because they count
    /// from 0. Pages with only en are reported by the next language missing, ru.
    /// </summary>
    [Theory]
    [InlineData("{ \"delay\": ", "not valid JSON")]
    [InlineData("[]", "one object")]
    [InlineData("{ \"pictures\": [\"illustration/hero\"], " + Pages + " }", "'delay' is missing")]
    [InlineData("{ \"delay\": \"fast\", \"pictures\": [\"illustration/hero\"], " + Pages + " }", "'delay' must be a number")]
    [InlineData("{ \"delay\": 5, \"pictures\": [\"illustration/hero\"], " + Pages + " }", "between 0 and 1")]
    [InlineData("{ \"delay\": 0.1, \"pictures\": [], " + Pages + " }", "'pictures' is empty")]
    [InlineData("{ \"delay\": 0.1, \"pictures\": [\"hero/tail\"], " + Pages + " }", "'hero/tail' is no sprite")]
    [InlineData("{ \"delay\": 0.1, \"pictures\": [\"illustration/hero\"], " + Pages + " }", "1 pictures but its pages and timed pictures show up to 2")]
    [InlineData("{ \"delay\": 0.1, \"pictures\": [\"illustration/hero\", \"illustration/hero\"], \"pages\": { \"en\": [] } }", "no page list for 'ru'")]
    [InlineData("{ \"delay\": 0.1, \"pictures\": [\"illustration/hero\", \"illustration/hero\"], \"typo\": 1, " + Pages + " }", "unknown entry 'typo'")]
    [InlineData("{ \"delay\": 0.1, \"pictures\": [\"illustration/hero\", \"illustration/hero\", \"illustration/hero\"], \"timedPictures\": [{ \"picture\": 9, \"seconds\": 1 }], " + Pages + " }", "timed picture 9 is not one of the 3")]
    [InlineData("{ \"delay\": 0.1, \"pictures\": [\"illustration/hero\", \"illustration/hero\", \"illustration/hero\"], \"timedPictures\": [{ \"picture\": 0, \"seconds\": 0 }], " + Pages + " }", "must be more than 0")]
    [InlineData("{ \"delay\": 0.1, \"pictures\": [\"illustration/hero\", \"illustration/hero\"], \"pages\": { \"en\": [1], \"ru\": [], \"de\": [], \"fr\": [], \"hi\": [], \"ja\": [], \"zh-Hant\": [] } }", "'pages.en' must hold only texts")]
    public void A_broken_file_is_refused_naming_the_file_and_the_fault(string text, string problem)
    {
        var error = Assert.Throws<CutsceneLoadException>(() => CutsceneReader.Parse(text, "broken.json"));

        Assert.StartsWith("broken.json: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Files_outside_the_content_folder_empty_or_too_large_are_refused_by_name()
    {
        var root = Directory.CreateTempSubdirectory("arcline-cutscenes-");
        try
        {
            var content = Directory.CreateDirectory(Path.Combine(root.FullName, "content"));
            var outside = Path.Combine(root.FullName, "secret.json");
            // Its content is good, so only where it lies can be the reason for the refusal.
            System.IO.File.WriteAllText(outside, File(Good));
            var empty = Path.Combine(content.FullName, "empty.json");
            System.IO.File.WriteAllText(empty, "");
            var huge = Path.Combine(content.FullName, "huge.json");
            // Spaces after the object keep the JSON valid, and as many of them as the limit allows
            // bytes push the file over it by the length of the object. Only the size is at fault.
            System.IO.File.WriteAllText(huge, File(Good) + new string(' ', CutsceneLimits.MaxFileBytes));

            Assert.Contains("secret.json: it lies outside the content folder", Assert.Throws<CutsceneLoadException>(() => CutsceneReader.Load(outside, content.FullName)).Message);
            Assert.StartsWith("empty.json: ", Assert.Throws<CutsceneLoadException>(() => CutsceneReader.Load(empty, content.FullName)).Message);
            Assert.Contains("more than the", Assert.Throws<CutsceneLoadException>(() => CutsceneReader.Load(huge, content.FullName)).Message);
        }
        finally
        {
            // Runs when an assertion fails too, so no temporary folder stays behind.
            root.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("opening.json")]
    [InlineData("bossarena1-radio.json")]
    [InlineData("ending.json")]
    public void Every_shipped_cutscene_reads_with_pages_in_all_seven_languages(string file)
    {
        var content = CutsceneReader.Load(Path.Combine(GameAssets.ShippedContentRoot, CutsceneSceneBuilder.Folder, file), GameAssets.ShippedContentRoot);

        // The reader itself accepts languages with different page counts, as the list at the top
        // shows; equal counts are a rule for the shipped cutscenes, held here.
        Assert.All(content.PagesByLanguage, pages => Assert.Equal(content.PagesByLanguage[0].Count, pages.Count));
        // Single pages may be blank, but a language with nothing except blank pages fails.
        Assert.All(content.PagesByLanguage, pages => Assert.Contains(pages, p => p.Length > 0));
    }
}
