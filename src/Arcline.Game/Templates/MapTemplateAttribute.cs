namespace Arcline.Game.Templates;

/// <summary>
/// Marks a static factory as the template a map object of class <see cref="ClassName"/> builds.
/// The factory takes nothing or a <see cref="TemplateContext"/> and returns a fresh object each call.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class MapTemplateAttribute(string className) : Attribute
{
    public string ClassName { get; } = className;

    /// <summary>World units right from the map point (the object's feet) to the template's origin.</summary>
    public float SpawnOffsetX { get; init; }

    /// <summary>World units up from the map point (the object's feet) to the template's origin.</summary>
    public float SpawnOffsetY { get; init; }
}
