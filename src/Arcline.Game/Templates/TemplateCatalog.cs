using Arcline.Game.Sounds;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Templates;

/// <summary>
/// The templates a map can place, by the class its objects name: every
/// <see cref="MapTemplateAttribute"/> factory of the game. Each call builds a fresh template, so a
/// level can write its overrides into it before it joins the scene.
/// </summary>
public sealed class TemplateCatalog
{
    private readonly Dictionary<string, MapTemplateFactory> entries = new(StringComparer.Ordinal);

    public TemplateCatalog(SoundLibrary sounds)
        : this(sounds, MapTemplateFactory.InGame)
    {
    }

    public TemplateCatalog(SoundLibrary sounds, IEnumerable<MapTemplateFactory> factories)
    {
        Context = new TemplateContext(sounds);
        foreach (var factory in factories)
        {
            entries[factory.ClassName] = factory;
        }
    }

    public TemplateContext Context { get; }

    public SoundLibrary Sounds => Context.Sounds;

    public IReadOnlyCollection<string> Classes => entries.Keys;

    public bool Contains(string className) => entries.ContainsKey(className);

    public GameObject Build(string className) => entries[className].Build(Context);

    /// <summary>Shifts a template from the map point (the object's feet) to its origin.</summary>
    public Vector2 SpawnOffsetOf(string className) => entries[className].SpawnOffset;
}
