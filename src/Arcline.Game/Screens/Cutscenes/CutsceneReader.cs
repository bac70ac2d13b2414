/*
 * Turns a cutscene's JSON text into a CutsceneContent, or refuses it with a CutsceneLoadException.
 * Load fetches the text and hands it to Parse, which opens the JSON document and lets Read walk
 * it. Read checks the keys first, then each value, then how pictures, timed pictures and pages fit
 * together, so the first problem found ends the reading and no partly checked content is returned.
 * The helpers below Read check one value or list each and put the file's name and the property
 * into their errors. Nothing is kept between calls.
 */
using System.Text.Json;
using Arcline.Art.Catalog;
using Arcline.Game.Levels;

namespace Arcline.Game.Screens.Cutscenes;

/// <summary>
/// Reads a cutscene file (JSON, see content/cutscenes/README.md) from inside the content folder
/// and checks all of it before anything is built: a broken file is one error naming the file.
/// </summary>
public static class CutsceneReader
{
    /// <summary>The keys of the page lists, in language index order.</summary>
    public static readonly string[] LanguageKeys = ["en", "ru", "de", "fr", "hi", "ja", "zh-Hant"];

    /// <summary>
    /// A valid file nests three deep (root, 'pages', one language's list), so 8 leaves room; deeper
    /// nesting makes the parser throw JsonException, which Parse reports as invalid JSON.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 8, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The content root is the only folder given to ContentFiles. Failures of the three kinds
    /// caught here become a CutsceneLoadException with the cause inside; other exceptions pass
    /// through unchanged.
    /// </summary>
    public static CutsceneContent Load(string path, string contentRoot)
    {
        var name = Path.GetFileName(path);
        string text;
        try
        {
            text = new ContentFiles([contentRoot]).Read(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new CutsceneLoadException(name, e.Message, e);
        }
        if (text.Length > CutsceneLimits.MaxFileBytes)
        {
            throw new CutsceneLoadException(name, $"it is more than the {CutsceneLimits.MaxFileBytes} bytes a cutscene file may have");
        }
        return Parse(text, name);
    }

    /// <summary>
    /// Needs no disk access: the file argument only labels the errors.
    /// </summary>
    public static CutsceneContent Parse(string text, string file)
    {
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            // Read must finish before the document is disposed on return, so its result holds only
            // strings and numbers, never a JsonElement.
            return Read(document.RootElement, file);
        }
        catch (JsonException e)
        {
            throw new CutsceneLoadException(file, $"it is not valid JSON ({e.Message})", e);
        }
    }

    private static CutsceneContent Read(JsonElement root, string file)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new CutsceneLoadException(file, "the file must hold one object");
        }
        // Without this a misspelled optional key, such as "musik", would count as absent and the
        // cutscene would run silent.
        Refuse(file, root, "the file", "delay", "leadsTo", "music", "pictures", "timedPictures", "pages");

        var delay = Number(file, Required(file, root, "delay"), "delay");
        if (delay < 0f || delay > CutsceneLimits.MaxLetterDelay)
        {
            throw new CutsceneLoadException(file, $"'delay' is {delay}; it must be between 0 and {CutsceneLimits.MaxLetterDelay} seconds per letter");
        }
        var leadsTo = OptionalString(file, root, "leadsTo");
        var music = OptionalString(file, root, "music");

        // Names get no length limit of their own, because the catalog check below accepts only
        // existing sprites.
        var pictures = Strings(file, Required(file, root, "pictures"), "pictures", CutsceneLimits.MaxPictures, int.MaxValue);
        if (pictures.Count == 0)
        {
            throw new CutsceneLoadException(file, "'pictures' is empty; a cutscene shows at least one picture");
        }
        foreach (var picture in pictures)
        {
            if (!SpriteMetrics.Contains(picture))
            {
                throw new CutsceneLoadException(file, $"picture '{picture}' is no sprite of the game");
            }
        }

        var timed = new List<TimedPicture>();
        if (root.TryGetProperty("timedPictures", out var timedList))
        {
            foreach (var entry in Items(file, timedList, "timedPictures", CutsceneLimits.MaxPictures))
            {
                Refuse(file, entry, "an entry of 'timedPictures'", "picture", "seconds");
                var index = Number(file, Required(file, entry, "picture"), "picture");
                var seconds = Number(file, Required(file, entry, "seconds"), "seconds");
                // Numbers arrive as floats, so 1.5 has to be refused before the cast to int. With
                // 3 pictures, 0, 1 and 2 pass and 3 does not.
                if (index != MathF.Floor(index) || index < 0 || index >= pictures.Count)
                {
                    throw new CutsceneLoadException(file, $"timed picture {index} is not one of the {pictures.Count} pictures");
                }
                if (seconds <= 0f || seconds > CutsceneLimits.MaxPictureSeconds)
                {
                    throw new CutsceneLoadException(file, $"timed picture {index} stays {seconds} s; it must be more than 0 and at most {CutsceneLimits.MaxPictureSeconds}");
                }
                timed.Add(new TimedPicture((int)index, seconds));
            }
        }

        var pagesElement = Required(file, root, "pages");
        if (pagesElement.ValueKind != JsonValueKind.Object)
        {
            throw new CutsceneLoadException(file, "'pages' must be an object with a page list per language");
        }
        Refuse(file, pagesElement, "'pages'", LanguageKeys);
        var pages = new List<IReadOnlyList<string>>();
        // Going by LanguageKeys, not by the file's order, makes a list's position in the result
        // its language index. Each key is required, though its list may be empty.
        foreach (var key in LanguageKeys)
        {
            if (!pagesElement.TryGetProperty(key, out var list))
            {
                throw new CutsceneLoadException(file, $"'pages' has no page list for '{key}'");
            }
            pages.Add(Strings(file, list, $"pages.{key}", CutsceneLimits.MaxPages, CutsceneLimits.MaxPageLength));
        }

        // Every page moves to the next picture and every timed change that fires does too.
        var needed = pages.Max(p => p.Count) + timed.Count;
        // The language with the most pages decides: lists of 5 and 4 pages with 2 timed pictures
        // need 7 pictures, so 6 are refused.
        if (pictures.Count < needed)
        {
            throw new CutsceneLoadException(file, $"it has {pictures.Count} pictures but its pages and timed pictures show up to {needed}");
        }
        return new CutsceneContent(delay, leadsTo, music, pictures, timed, pages);
    }

    /// <summary>
    /// Proves only that the key is there; a JSON null gets through and is refused by the kind check
    /// that follows.
    /// </summary>
    private static JsonElement Required(string file, JsonElement owner, string property) =>
        owner.TryGetProperty(property, out var value) ? value : throw new CutsceneLoadException(file, $"'{property}' is missing");

    /// <summary>
    /// Names are compared with case, so "Delay" is unknown. A known key given twice passes, and
    /// TryGetProperty then yields the last one.
    /// </summary>
    private static void Refuse(string file, JsonElement owner, string where, params string[] known)
    {
        foreach (var property in owner.EnumerateObject())
        {
            if (Array.IndexOf(known, property.Name) < 0)
            {
                throw new CutsceneLoadException(file, $"{where} has an unknown entry '{property.Name}' (known: {string.Join(", ", known)})");
            }
        }
    }

    private static float Number(string file, JsonElement value, string property)
    {
        // The kind is tested first because TryGetDouble throws on anything but a number. The bound
        // keeps the cast to float finite, so callers' range checks never meet NaN or infinity.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number) || !double.IsFinite(number) || Math.Abs(number) > int.MaxValue)
        {
            throw new CutsceneLoadException(file, $"'{property}' must be a number");
        }
        return (float)number;
    }

    private static string? OptionalString(string file, JsonElement owner, string property)
    {
        // A missing key and an explicit null mean the same: no music, or no scene to lead to. An
        // empty string is refused.
        if (!owner.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        return value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } s
            ? s
            : throw new CutsceneLoadException(file, $"'{property}' must be a name");
    }

    private static JsonElement.ArrayEnumerator Items(string file, JsonElement list, string property, int maxCount)
    {
        if (list.ValueKind != JsonValueKind.Array)
        {
            throw new CutsceneLoadException(file, $"'{property}' must be a list");
        }
        // Checked before the enumerator is handed out, so a caller's loop runs at most maxCount
        // times; exactly maxCount entries still pass.
        if (list.GetArrayLength() > maxCount)
        {
            throw new CutsceneLoadException(file, $"'{property}' has {list.GetArrayLength()} entries, more than {maxCount}");
        }
        return list.EnumerateArray();
    }

    /// <summary>
    /// Empty lists and empty strings pass here, since an empty page is a picture without text; Read
    /// itself refuses an empty picture list.
    /// </summary>
    private static List<string> Strings(string file, JsonElement list, string property, int maxCount, int maxLength)
    {
        var strings = new List<string>();
        foreach (var item in Items(file, list, property, maxCount))
        {
            // Also refuses null entries, which is why GetString below cannot return null.
            if (item.ValueKind != JsonValueKind.String)
            {
                throw new CutsceneLoadException(file, $"'{property}' must hold only texts");
            }
            var value = item.GetString()!;
            if (value.Length > maxLength)
            {
                // Only earlier entries have been added, so the count is this entry's zero-based
                // index: the third entry is reported as 2.
                throw new CutsceneLoadException(file, $"entry {strings.Count} of '{property}' has {value.Length} characters, more than {maxLength}");
            }
            strings.Add(value);
        }
        return strings;
    }
}
