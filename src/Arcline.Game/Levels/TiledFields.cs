/*
 * Turns XML attributes and custom properties into checked values, throwing a LevelLoadException at
 * the first fault. The number readers parse with the invariant culture, so a map reads the same
 * where the decimal separator is a comma, and they test the range only once the text has parsed.
 * Property values stay text, and the caller gives them meaning. No state is kept; the file
 * argument only names the culprit in messages.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Arcline.Game.Levels;

/// <summary>Reads the attributes and custom properties Tiled writes, as clear errors naming the file when they are wrong.</summary>
public static class TiledFields
{
    /// <summary>A whole number between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static int Int(XElement e, string attribute, string file, int min, int max)
    {
        var text = (string?)e.Attribute(attribute)
            ?? throw new LevelLoadException(file, $"<{e.Name.LocalName}> lacks its '{attribute}' attribute");
        // NumberStyles.None admits digits alone, so '-1', '+5' and ' 5' are refused here as not
        // whole numbers, and so is a text too large for an int.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
        {
            throw new LevelLoadException(file, $"<{e.Name.LocalName}> has {attribute} '{text}', not a whole number");
        }
        if (value < min || value > max)
        {
            throw new LevelLoadException(file, $"<{e.Name.LocalName}> has {attribute} {value}; it must be from {min} to {max}");
        }
        return value;
    }

    /// <summary>A finite number of at most <see cref="MapLimits.MaxCoordinate"/> either way; <paramref name="absent"/> when the text is missing.</summary>
    public static float Number(string? text, string attribute, string file, string objectName, float absent)
    {
        if (text is null)
        {
            return absent;
        }
        // Float parsing accepts 'NaN' and can turn '1e999' into infinity. NaN has to stop here
        // because it compares false with everything and would pass the limit check below.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw new LevelLoadException(file, $"'{attribute}' is '{text}', not a number", objectName);
        }
        if (Math.Abs(value) > MapLimits.MaxCoordinate)
        {
            throw new LevelLoadException(file, $"'{attribute}' is {text}, beyond the {MapLimits.MaxCoordinate} a level allows", objectName);
        }
        return value;
    }

    /// <summary>
    /// Collects properties in document order, duplicates included, with File left null. An owner
    /// without a properties block gives an empty list, not null.
    /// </summary>
    public static List<TiledProperty> Properties(XElement owner, string file, string? ownerName)
    {
        var result = new List<TiledProperty>();
        var block = owner.Element("properties");
        if (block is null)
        {
            return result;
        }
        foreach (var p in block.Elements("property"))
        {
            // Checked before adding, so exactly MaxProperties entries pass and the next one
            // throws.
            if (result.Count == MapLimits.MaxProperties)
            {
                throw new LevelLoadException(file, $"has more than {MapLimits.MaxProperties} properties", ownerName);
            }
            var name = (string?)p.Attribute("name");
            if (string.IsNullOrEmpty(name))
            {
                throw new LevelLoadException(file, "has a property without a name", ownerName);
            }
            var type = (string?)p.Attribute("type") ?? "string";
            // Multi-line strings are stored as element text instead of a value attribute.
            var value = (string?)p.Attribute("value") ?? p.Value;
            if (value.Length > MapLimits.MaxStringLength)
            {
                throw new LevelLoadException(file, $"its value is longer than {MapLimits.MaxStringLength} characters", ownerName, name);
            }
            result.Add(new TiledProperty(name, type, value));
        }
        return result;
    }
}
