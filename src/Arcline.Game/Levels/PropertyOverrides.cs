/*
 * Sets component fields through reflection from the text of a map object's custom properties.
 * Apply takes the properties in order: Resolve finds the single component and field meant, Convert
 * turns the text into a value of that field's type, and the value is then written. Convert and its
 * helpers throw FormatException with just the problem, and Apply wraps it with the file, object
 * and property; Resolve throws the finished LevelLoadException itself. Values written before a
 * failing property stay written, so the target is only fit for use when Apply returns.
 */
using System.Globalization;
using System.Reflection;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Levels;

/// <summary>
/// Writes a map object's custom properties into the public fields of its template copy. A
/// property is named "field", found on exactly one component of the placed object (its root,
/// or below it when the root has no such field), or "Component.field". Its Tiled type must suit
/// the field: int, float, bool, string (also for enums and "x,y" pairs of floats or whole
/// numbers), color, or object (a reference to another placed object).
/// </summary>
public static class PropertyOverrides
{
    /// <summary>
    /// References are looked up through objectById while values are converted, so the caller must
    /// have built all the map's objects first; an object may then refer to one placed after it.
    /// </summary>
    public static void Apply(GameObject target, TiledObject source, string file, Func<int, GameObject?> objectById)
    {
        foreach (var property in source.Properties)
        {
            // A property that carries its own file is reported against that file, otherwise
            // against the one passed in.
            var from = property.File ?? file;
            var (component, field) = Resolve(target, property, source, from);
            object? value;
            try
            {
                value = Convert(property, field.FieldType, objectById);
            }
            catch (FormatException e)
            {
                throw new LevelLoadException(from, e.Message, source.DisplayName, property.Name, e);
            }
            field.SetValue(component, value);
        }
    }

    /// <summary>
    /// The root's own components are searched first, and those below it only when the root gives no
    /// match. A field on the root therefore hides one of the same name on a child instead of
    /// clashing with it.
    /// </summary>
    private static (Component, FieldInfo) Resolve(GameObject target, TiledProperty property, TiledObject source, string file)
    {
        // The split is at the first dot: "Mover.speed" asks for field speed on component Mover,
        // while plain "speed" leaves the component open.
        var dot = property.Name.IndexOf('.');
        var componentName = dot < 0 ? null : property.Name[..dot];
        var fieldName = dot < 0 ? property.Name : property.Name[(dot + 1)..];
        var matches = new List<(Component, FieldInfo)>();
        Collect(target.Components, componentName, fieldName, matches);
        if (matches.Count == 0)
        {
            // A template whose working part sits below its root (an arc between its posts) is still set from the map.
            var below = new List<Component>();
            target.GetComponentsInChildren(below, includeInactive: true);
            Collect(below.Where(c => c.GameObject != target), componentName, fieldName, matches);
        }
        return matches.Count switch
        {
            1 => matches[0],
            0 => throw new LevelLoadException(file, componentName is null
                ? $"no component of template '{source.Class}' has a public field '{fieldName}'"
                : $"template '{source.Class}' has no component {componentName} with a public field '{fieldName}'", source.DisplayName, property.Name),
            _ => throw new LevelLoadException(file,
                $"several components of template '{source.Class}' have a field '{fieldName}'; name it as Component.{fieldName}", source.DisplayName, property.Name),
        };
    }

    private static void Collect(IEnumerable<Component> components, string? componentName, string fieldName, List<(Component, FieldInfo)> into)
    {
        foreach (var component in components)
        {
            // The name must equal the component's own class name, without namespace and with the
            // same case; the name of a base class does not match.
            if (componentName is not null && component.GetType().Name != componentName)
            {
                continue;
            }
            // The lookup is case-sensitive and also finds public fields inherited from base
            // classes. Readonly fields are passed over as if they did not exist.
            var field = component.GetType().GetField(fieldName, BindingFlags.Instance | BindingFlags.Public);
            if (field is not null && !field.IsInitOnly)
            {
                into.Add((component, field));
            }
        }
    }

    /// <summary>
    /// The field's type picks the branch, and the Tiled type is checked before the text is parsed.
    /// Numbers are read with the invariant culture, so "2.5" means the same on every machine.
    /// </summary>
    private static object? Convert(TiledProperty property, Type fieldType, Func<int, GameObject?> objectById)
    {
        var text = property.Value;
        var type = property.Type;
        if (fieldType == typeof(int))
        {
            Expect(type, "int", fieldType);
            return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : throw Bad(text, fieldType);
        }
        if (fieldType == typeof(float))
        {
            // Whole numbers are welcome in a float field: an int property "3" becomes 3f. The
            // reverse is refused, as an int field takes only int.
            if (type is not ("float" or "int"))
            {
                throw Mismatch(type, fieldType);
            }
            // TryParse accepts "NaN" and "Infinity", so finiteness needs its own test.
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : throw Bad(text, fieldType);
        }
        if (fieldType == typeof(bool))
        {
            Expect(type, "bool", fieldType);
            return bool.TryParse(text, out var b) ? b : throw Bad(text, fieldType);
        }
        if (fieldType == typeof(string))
        {
            Expect(type, "string", fieldType);
            return text;
        }
        if (fieldType.IsEnum)
        {
            Expect(type, "string", fieldType);
            // Enum.TryParse also accepts bare numbers, even ones without a member; IsDefined turns
            // those away.
            return Enum.TryParse(fieldType, text, ignoreCase: false, out var e) && Enum.IsDefined(fieldType, e!) ? e : throw Bad(text, fieldType);
        }
        if (fieldType == typeof(Vector2))
        {
            Expect(type, "string", fieldType);
            // Spaces around the parts are trimmed, so "1.5, -2" gives (1.5, -2), while "1,2,3"
            // fails on the count.
            var parts = text.Split(',', StringSplitOptions.TrimEntries);
            return parts.Length == 2
                   && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                   && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                   && float.IsFinite(x) && float.IsFinite(y)
                ? new Vector2(x, y)
                : throw Bad(text, fieldType, "write it as x,y");
        }
        if (fieldType == typeof(Point))
        {
            Expect(type, "string", fieldType);
            var parts = text.Split(',', StringSplitOptions.TrimEntries);
            return parts.Length == 2
                   && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x)
                   && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y)
                ? new Point(x, y)
                : throw Bad(text, fieldType, "write it as two whole numbers x,y");
        }
        if (fieldType == typeof(float[]))
        {
            // Distances and patrol points of enemies: a list such as "2.5,7,10".
            Expect(type, "string", fieldType);
            // Empty text splits into one empty entry, which fails to parse, so an empty list is
            // refused, as is a trailing comma.
            var values = text.Split(',', StringSplitOptions.TrimEntries);
            var parsed = new float[values.Length];
            for (var i = 0; i < values.Length; i++)
            {
                if (!float.TryParse(values[i], NumberStyles.Float, CultureInfo.InvariantCulture, out parsed[i]) || !float.IsFinite(parsed[i]))
                {
                    throw Bad(text, fieldType, "write it as numbers separated by commas");
                }
            }
            return parsed;
        }
        if (fieldType == typeof(Color))
        {
            Expect(type, "color", fieldType);
            return ParseColor(text) ?? throw Bad(text, fieldType, "write it as #AARRGGBB");
        }
        if (fieldType == typeof(GameObject) || fieldType == typeof(Transform) || typeof(Component).IsAssignableFrom(fieldType))
        {
            Expect(type, "object", fieldType);
            // NumberStyles.None takes digits only, so a sign or a space makes the id invalid.
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                throw Bad(text, fieldType);
            }
            // Id 0 stands for no object and clears the field, overwriting whatever the template
            // had there.
            if (id == 0)
            {
                return null;
            }
            var referenced = objectById(id) ?? throw new FormatException($"refers to object {id}, which the map does not place");
            if (fieldType == typeof(GameObject))
            {
                return referenced;
            }
            if (fieldType == typeof(Transform))
            {
                return referenced.Transform;
            }
            // The first component that is of the field's type or derives from it is taken, from
            // the referenced object's root only and not from its children.
            return referenced.Components.FirstOrDefault(fieldType.IsInstanceOfType)
                ?? throw new FormatException($"refers to object {id} ('{referenced.Name}'), which has no {fieldType.Name}");
        }
        throw new FormatException($"fields of type {fieldType.Name} cannot be set from a map");
    }

    private static Color? ParseColor(string text)
    {
        var hex = text.TrimStart('#');
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return null;
        }
        // The digit count decides the layout: six digits are RRGGBB and opaque, eight put alpha
        // first. "#80FF0000" gives red 255, green 0, blue 0, alpha 128; any other length is
        // refused.
        return hex.Length switch
        {
            6 => new Color((int)(v >> 16 & 0xFF), (int)(v >> 8 & 0xFF), (int)(v & 0xFF), 255),
            8 => new Color((int)(v >> 16 & 0xFF), (int)(v >> 8 & 0xFF), (int)(v & 0xFF), (int)(v >> 24 & 0xFF)),
            _ => null,
        };
    }

    private static void Expect(string actual, string expected, Type fieldType)
    {
        if (actual != expected)
        {
            throw Mismatch(actual, fieldType);
        }
    }

    /// <summary>
    /// The exception is returned, not thrown, so callers can write it in a throw expression; its
    /// text continues the location that LevelLoadException puts in front.
    /// </summary>
    private static FormatException Mismatch(string tiledType, Type fieldType) =>
        new($"is of type {tiledType}, but the field is {TypeName(fieldType)}");

    private static FormatException Bad(string text, Type fieldType, string? hint = null) =>
        new($"value '{text}' is not a valid {TypeName(fieldType)}" + (hint is null ? "" : $"; {hint}"));

    /// <summary>
    /// Types with a Tiled-style name are shown by it, and the rest by their class name, such as
    /// Vector2.
    /// </summary>
    private static string TypeName(Type t) => t == typeof(int) ? "int" : t == typeof(float) ? "float" : t == typeof(bool) ? "bool" : t == typeof(string) ? "string" : t == typeof(float[]) ? "list of floats" : t.Name;
}
