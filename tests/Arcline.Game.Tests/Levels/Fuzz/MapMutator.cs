/*
 * Makes a damaged copy of a level file's text from a seed. Mutate runs one to three rounds of
 * MutateOnce, each on the text the last one left; a round either edits the raw text or parses it,
 * changes the document and writes it back. Text that no longer parses gets byte flips instead. The
 * random choices come from one Random in a fixed order, so an added draw or a table of another
 * length changes which mutant a seed gives. UseTemplates stands apart and uses no randomness.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Arcline.Game.Tests.Levels.Fuzz;

/// <summary>
/// Turns the shipped level files into seeded mutants: raw byte flips and truncations, and
/// XML-aware changes of elements, attributes, numbers, paths, tile cells and nesting, the
/// kinds of damage an editor crash, a bad merge or a hostile download would do.
/// </summary>
public sealed partial class MapMutator
{
    /// <summary>
    /// Written over attributes, numbers and cells alike, so a value often lands where its type is
    /// wrong. 2147483648 is one past the largest int, 1e39 is beyond the range of float, and the
    /// 5000 letters pass the 4096-character limit on map strings.
    /// </summary>
    private static readonly string[] Values =
    [
        "", "0", "-1", "1", "2", "0.5", "NaN", "Infinity", "-Infinity", "1e39", "1e30", "-1e30", "2147483647",
        "2147483648", "4294967295", "-2147483648", "268435456", "3,4", "NaN,1", "1,Infinity", "1e30,1e30", ",",
        "true", "false", "x", "#ff00ff", "Hero", "Finish", "Checkpoint", "Precipice", "PracticeDummy", "group",
        new string('w', 5000),
    ];

    /// <summary>
    /// Put into a source or template reference: rooted paths, climbs out of the folder, level files
    /// that may be the wrong kind, and a file name of 304 characters.
    /// </summary>
    private static readonly string[] Paths =
    [
        "/etc/passwd", "/proc/self/environ", "/dev/zero", "/dev/urandom", "/dev/stdin", "../../../../etc/passwd",
        "outpost.tsx", "level1.tmx", "level2.tmx", "templates/Hero.tx", "templates/Finish.tx", "templates",
        "missing.tsx", "", ".", "templates/../outpost.tsx", "%00", "con:", new string('a', 300) + ".tsx",
    ];

    private static readonly string[] Fields = ["speed", "offset", "health", "active", "respawnDelay", "burst", "losing", "PracticeDummy.health", "Checkpoint.offset"];

    private static readonly string[] PropertyTypes = ["string", "int", "float", "bool", "color", "object", "file"];

    private static readonly string[] NestNames = ["group", "objectgroup", "x", "properties"];

    /// <summary>
    /// 2 stays shallow, 31 sits next to the reader's limit of 32 levels for a map, and 40 and
    /// 30,000 go past it.
    /// </summary>
    private static readonly int[] NestDepths = [2, 31, 40, 30_000];

    private readonly Random random;

    public MapMutator(int seed)
    {
        random = new Random(seed);
    }

    /// <summary>Applies one to three mutations to a file's text.</summary>
    public string Mutate(string text)
    {
        var count = random.Next(1, 4);
        for (var i = 0; i < count; i++)
        {
            text = MutateOnce(text);
        }
        return text;
    }

    /// <summary>Objects placed through the shipped templates instead of their class, so templates get mutated too.</summary>
    public static string UseTemplates(string map) =>
        ObjectType().Replace(map, m => $"template=\"templates/{m.Groups[1].Value}.tx\"");

    private string MutateOnce(string text)
    {
        // Three draws in twelve edit the raw text; the other nine go on to the XML changes.
        switch (random.Next(12))
        {
            case 0:
                return FlipBytes(text);
            case 1:
                // Next(0) returns 0, so empty text stays empty instead of throwing.
                return text[..random.Next(text.Length)];
            case 2:
                return Number(text);
        }
        XDocument document;
        try
        {
            document = XDocument.Parse(text);
        }
        catch (System.Xml.XmlException)
        {
            return FlipBytes(text);
        }
        var elements = document.Descendants().ToList();
        var element = elements[random.Next(elements.Count)];
        switch (random.Next(9))
        {
            case 0 when element.Attributes().Any():
                var attributes = element.Attributes().ToList();
                attributes[random.Next(attributes.Count)].Value = Pick(Values);
                break;
            case 1 when element.Attributes().Any():
                element.Attributes().ElementAt(random.Next(element.Attributes().Count())).Remove();
                break;
            // The root has no Parent and is kept, since a document without it would have no
            // elements. A draw whose guard fails falls to the default and adds a property instead.
            case 2 when element.Parent is not null:
                element.Remove();
                break;
            case 3 when element.Parent is not null:
                // The upper bound is exclusive: half the time there are 1 or 2 copies, otherwise 1
                // to 199.
                for (var copies = random.Next(1, random.Next(2) == 0 ? 3 : 200); copies > 0; copies--)
                {
                    element.AddAfterSelf(new XElement(element));
                }
                break;
            case 4:
                var path = Pick(Paths);
                // The path goes to the first element that refers to another file, not to the one
                // drawn; if there is none, nothing changes.
                var referrer = elements.FirstOrDefault(e => e.Attribute("source") is not null || e.Attribute("template") is not null);
                (referrer?.Attribute("source") ?? referrer?.Attribute("template"))?.SetValue(path);
                break;
            case 5:
                Nest(element);
                break;
            case 6 when elements.FirstOrDefault(e => e.Name == "data") is { } data:
                data.Value = Cells(data.Value);
                break;
            case 7 when element.Attribute("width") is { } width && element.Attribute("height") is { } height:
                (width.Value, height.Value) = (height.Value, width.Value);
                break;
            default:
                AddProperty(elements.Where(e => e.Name == "object").DefaultIfEmpty(element).ElementAt(0));
                break;
        }
        // ToString leaves out the XML declaration, so it is put back in front; a missing one is
        // null and adds nothing.
        return document.Declaration + document.ToString(SaveOptions.DisableFormatting);
    }

    private string FlipBytes(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length == 0)
        {
            return text;
        }
        for (var flips = random.Next(1, 5); flips > 0; flips--)
        {
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        }
        // A flip can break a UTF-8 sequence; decoding then gives a replacement character rather
        // than an exception.
        return Encoding.UTF8.GetString(bytes);
    }

    private string Number(string text)
    {
        var numbers = Digits().Matches(text);
        if (numbers.Count == 0)
        {
            return text;
        }
        var chosen = numbers[random.Next(numbers.Count)];
        return text[..chosen.Index] + Pick(Values) + text[(chosen.Index + chosen.Length)..];
    }

    private void Nest(XElement element)
    {
        var name = Pick(NestNames);
        var depth = NestDepths[random.Next(NestDepths.Length)];
        // A copy goes into the wrappers, so the drawn element keeps its place in the tree until it
        // is replaced.
        var inner = new XElement(element);
        var outer = inner;
        for (var i = 0; i < depth; i++)
        {
            outer = new XElement(name, outer);
        }
        // The root stays the root: the nest, holding a copy of the whole tree, goes inside it.
        if (element.Parent is null)
        {
            element.Add(outer);
        }
        else
        {
            element.ReplaceWith(outer);
        }
    }

    private string Cells(string csv)
    {
        var rows = csv.Split('\n').ToList();
        var row = random.Next(rows.Count);
        switch (random.Next(4))
        {
            case 0:
                rows.RemoveAt(row);
                break;
            case 1:
                rows.Insert(row, rows[row]);
                break;
            case 2:
                // Matches don't overlap, so 0,0,0,0,0,0, becomes 0,V,0,V,0,V, with one value V for
                // the whole row. A row without an inner zero stays as it is.
                rows[row] = rows[row].Replace(",0,", $",{Pick(Values)},");
                break;
            default:
                var cells = rows[row].Split(',');
                // The empty choice keeps the commas, so the row has its full length but a cell
                // without a number.
                cells[random.Next(cells.Length)] = random.Next(3) switch { 0 => "11", 1 => "2147483649", _ => "" };
                rows[row] = string.Join(',', cells);
                break;
        }
        return string.Join('\n', rows);
    }

    private void AddProperty(XElement owner)
    {
        var block = owner.Element("properties");
        if (block is null)
        {
            block = new XElement("properties");
            owner.AddFirst(block);
        }
        block.Add(new XElement("property",
            new XAttribute("name", Pick(Fields)),
            new XAttribute("type", Pick(PropertyTypes)),
            new XAttribute("value", Pick(Values))));
    }

    private T Pick<T>(T[] options) => options[random.Next(options.Length)];

    /// <summary>
    /// Turns type="Hero" into template="templates/Hero.tx", so a name added here needs a template
    /// file of that name.
    /// </summary>
    [GeneratedRegex("type=\"(Hero|Checkpoint|Finish|Precipice|PracticeDummy)\"")]
    private static partial Regex ObjectType();

    /// <summary>
    /// Also finds digits inside names, versions and cell lists; 1.10 is one match and is replaced
    /// whole.
    /// </summary>
    [GeneratedRegex("-?[0-9]+(\\.[0-9]+)?")]
    private static partial Regex Digits();
}
