using SkiaSharp;

namespace Arcline.Desktop.Text;

/// <summary>
/// The shipped typefaces, loaded from font files. Skia's default font manager is empty in
/// the builds we ship, and a player's machine may have none of these fonts, so nothing
/// here ever asks the system for a font.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Where the fonts sit relative to the program's folder.</summary>
    public static readonly string ShippedFolder = Path.Combine("content", "fonts");

    private static readonly IReadOnlyDictionary<ScriptFont, string> FileStems = new Dictionary<ScriptFont, string>
    {
        [ScriptFont.Latin] = "NotoSans-{0}.ttf",
        [ScriptFont.Devanagari] = "NotoSansDevanagari-{0}.ttf",
        [ScriptFont.Japanese] = "NotoSansCJKjp-{0}.otf",
        [ScriptFont.TraditionalChinese] = "NotoSansCJKtc-{0}.otf",
    };

    private readonly Dictionary<(ScriptFont Font, bool Bold), SKTypeface> typefaces;

    private FontSet(string folder, Dictionary<(ScriptFont, bool), SKTypeface> typefaces)
    {
        Folder = folder;
        this.typefaces = typefaces;
    }

    public string Folder { get; }

    /// <summary>Loads the fonts shipped beside the program (content/fonts under its folder).</summary>
    public static FontSet LoadShipped() => LoadFrom(Path.Combine(AppContext.BaseDirectory, ShippedFolder));

    /// <summary>Loads every face from <paramref name="folder"/>; a missing or unreadable file is an error naming it.</summary>
    public static FontSet LoadFrom(string folder)
    {
        var loaded = new Dictionary<(ScriptFont, bool), SKTypeface>();
        try
        {
            foreach (var (font, stem) in FileStems)
            {
                loaded[(font, false)] = LoadFile(Path.Combine(folder, string.Format(stem, "Regular")));
                loaded[(font, true)] = LoadFile(Path.Combine(folder, string.Format(stem, "Bold")));
            }
        }
        catch
        {
            foreach (var typeface in loaded.Values)
            {
                typeface.Dispose();
            }
            throw;
        }
        return new FontSet(folder, loaded);
    }

    public SKTypeface Get(ScriptFont font, bool bold) => typefaces[(font, bold)];

    public void Dispose()
    {
        foreach (var typeface in typefaces.Values)
        {
            typeface.Dispose();
        }
        typefaces.Clear();
    }

    private static SKTypeface LoadFile(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Font file missing: {path} (regenerate with tools/fonts/make-font-subsets.sh)", path);
        }
        return SKTypeface.FromFile(path)
            ?? throw new InvalidDataException($"Font file unreadable: {path}");
    }
}
