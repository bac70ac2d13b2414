using System.Xml;
using System.Xml.Linq;

namespace Arcline.Game.Levels;

/// <summary>
/// Parses a level file's XML with no DTDs or entities and within <see cref="MapLimits"/>: the
/// element count, nesting and attribute lengths are checked in a streaming pass before a tree
/// is built, so neither a deep nest nor a huge value costs more than the check.
/// </summary>
public static class LevelXml
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MapLimits.MaxFileBytes,
        MaxCharactersFromEntities = 0,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>The root element, which must be <paramref name="rootName"/>; <paramref name="kind"/> names the file in messages ("map").</summary>
    public static XElement ParseRoot(string text, string file, string rootName, string kind)
    {
        if (text.Length > MapLimits.MaxFileBytes)
        {
            throw new LevelLoadException(file, $"is {text.Length} characters long, more than the {MapLimits.MaxFileBytes} a level file may have");
        }
        XDocument document;
        try
        {
            CheckShape(text, file);
            using var reader = XmlReader.Create(new StringReader(text), Settings);
            document = XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new LevelLoadException(file, $"is not a well-formed {kind} file (line {e.LineNumber}: {e.Message})", inner: e);
        }
        var root = document.Root!;
        if (root.Name.LocalName != rootName)
        {
            throw new LevelLoadException(file, $"the root element is <{root.Name.LocalName}>, expected <{rootName}>");
        }
        return root;
    }

    private static void CheckShape(string text, string file)
    {
        using var reader = XmlReader.Create(new StringReader(text), Settings);
        var elements = 0;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element)
            {
                continue;
            }
            var line = (reader as IXmlLineInfo)?.LineNumber ?? 0;
            if (++elements > MapLimits.MaxElements)
            {
                throw new LevelLoadException(file, $"has more than {MapLimits.MaxElements} elements");
            }
            if (reader.Depth >= MapLimits.MaxDepth)
            {
                throw new LevelLoadException(file, $"nests elements more than {MapLimits.MaxDepth} deep (line {line})");
            }
            if (reader.LocalName.Length > MapLimits.MaxStringLength)
            {
                throw new LevelLoadException(file, $"has an element name longer than {MapLimits.MaxStringLength} characters (line {line})");
            }
            while (reader.MoveToNextAttribute())
            {
                if (reader.Name.Length > MapLimits.MaxStringLength || reader.Value.Length > MapLimits.MaxStringLength)
                {
                    throw new LevelLoadException(file, $"has an attribute longer than {MapLimits.MaxStringLength} characters (line {line})");
                }
            }
        }
    }
}
