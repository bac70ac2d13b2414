namespace Arcline.Game.Levels;

/// <summary>
/// An object of a map's object layer, in Tiled's pixel coordinates (origin top-left, y down),
/// rotation in degrees. <see cref="ClassFile"/> is the template that gave the class, when the
/// map object names none itself.
/// </summary>
public sealed record TiledObject(
    int Id,
    string Name,
    string Class,
    float X,
    float Y,
    float Width,
    float Height,
    IReadOnlyList<TiledProperty> Properties,
    float Rotation = 0f,
    string? ClassFile = null)
{
    /// <summary>The name of the object layer the object sits on.</summary>
    public string Layer { get; init; } = "";

    /// <summary>False for an object hidden in the editor: it enters the level switched off, for something in the level to switch on.</summary>
    public bool Visible { get; init; } = true;

    /// <summary>Name for messages: the object's own name, else its class and id.</summary>
    public string DisplayName => Name.Length > 0 ? Name : $"{Class} #{Id}";
}
