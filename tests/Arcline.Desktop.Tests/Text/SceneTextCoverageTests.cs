/*
 * Loads the menu and the first level in a game session, once per language, and shapes each
 * non-empty label with the shipped fonts to look for missing glyphs. Cases lists the scene and
 * language pairs. The test stores the language, loads the scene, runs three frames and then hands
 * what Labels collects to the shared shaper. Sessions save into a temporary folder that Dispose
 * deletes.
 */
using Arcline.Desktop.Hosting;
using Arcline.Desktop.Text;
using Arcline.Game.Sounds;
using Arcline.Game.Store;
using Arcline.Platform.Ui;

namespace Arcline.Desktop.Tests.Text;

/// <summary>
/// Every label the menu and the first level put up, switched on or not, in every language, is
/// drawn by the shipped fonts: a character no subset holds shows as an empty box on screen.
/// </summary>
[Collection(ShippedFontsCollection.Name)]
public sealed class SceneTextCoverageTests(ShippedFonts shipped) : IDisposable
{
    /// <summary>
    /// OpenType fonts keep glyph 0 for characters they have no shape for, so finding it in a run
    /// means a gap in the fonts.
    /// </summary>
    private const ushort MissingGlyph = 0;
    /// <summary>
    /// Gives indexes 0 to 6, so two scenes make 14 cases; a language numbered 7 or higher is not
    /// covered until this grows.
    /// </summary>
    private const int LanguageCount = 7;
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each case, while the library
    /// needs building only once.
    /// </summary>
    private static readonly Lazy<SoundLibrary> Sounds = new(SoundLibrary.Build);
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("arcline-scene-text-");

    public static TheoryData<string, int> Cases()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in new[] { "Menu", "Level1" })
        {
            for (var language = 0; language < LanguageCount; language++)
            {
                data.Add(scene, language);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_label_of_the_scene_is_drawn_without_missing_glyphs(string scene, int language)
    {
        var log = new List<string>();
        // The folder name holds scene and language, so that the cases never share a save.
        using var session = GameSession.Create(GameComposition.CreateScenes(Sounds.Value, log.Add), 1, Path.Combine(folder.FullName, $"{scene}-{language}"), Sounds.Value, log.Add);
        // Stored before the scene loads, so the labels are already in this language when they
        // first read it.
        session.Store.SetInt(StoreKeys.Language, language);
        session.Runtime.LoadScene(scene);
        for (var frame = 0; frame < 3; frame++)
        {
            session.Runtime.Frame(1f / 60f);
        }

        var missing = new List<string>();
        foreach (var label in Labels(session))
        {
            // A label whose language number is not in TextLanguage is shaped as English.
            var style = new TextStyle(24) { Language = Enum.IsDefined((TextLanguage)label.Language) ? (TextLanguage)label.Language : TextLanguage.English };
            var shaped = shipped.Shaper.Shape(label.Text, style);
            if (shaped.Lines.SelectMany(line => line.Runs).Any(run => run.Glyphs.ToArray().Contains(MissingGlyph)))
            {
                missing.Add($"{label.GameObject.Name}: \"{label.Text}\"");
            }
        }

        Assert.True(missing.Count == 0, "labels with characters no shipped font draws (run tools/fonts/make-font-subsets.sh, or draw it as a picture): " + string.Join(" | ", missing));
    }

    private static IEnumerable<UiText> Labels(GameSession session)
    {
        var all = new List<UiText>();
        var found = new List<UiText>();
        // Starts from roots only, as the search below reaches their descendants, switched off ones
        // included.
        foreach (var root in session.Runtime.ActiveScene.Objects.Where(o => o.Transform.Parent is null))
        {
            root.GetComponentsInChildren(found, includeInactive: true);
            all.AddRange(found);
        }
        return all.Where(t => t.Text.Length > 0).Distinct();
    }

    public void Dispose() => folder.Delete(recursive: true);
}
