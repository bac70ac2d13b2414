using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Checkpoints;
using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.LevelObjects.PracticeDummies;
using Arcline.Game.LevelObjects.Precipices;
using Arcline.Game.Sounds;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Templates;

/// <summary>
/// The templates a map can place, by the class its objects name. Each call builds a fresh
/// template, so a level can write its overrides into it before it joins the scene.
/// </summary>
public sealed class TemplateCatalog
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public TemplateCatalog(SoundLibrary sounds)
    {
        Sounds = sounds;
        Register(HeroTemplate.Name, () => HeroTemplate.Build(sounds), HeroTemplate.SpawnOffset);
        Register("PracticeDummy", PracticeDummyTemplate.Build, Vector2.Zero);
        Register("Finish", () => FinishTemplate.Build(sounds), Vector2.Zero);
        Register("Checkpoint", () => CheckpointTemplate.Build(sounds), Vector2.Zero);
        Register("Precipice", PrecipiceTemplate.Build, Vector2.Zero);
    }

    public SoundLibrary Sounds { get; }

    public IReadOnlyCollection<string> Classes => entries.Keys;

    /// <summary>Adds or replaces what a class builds; <paramref name="spawnOffset"/> shifts it from the map point (the object's feet) to its origin.</summary>
    public void Register(string className, Func<GameObject> build, Vector2 spawnOffset) =>
        entries[className] = new Entry(build, spawnOffset);

    public bool Contains(string className) => entries.ContainsKey(className);

    public GameObject Build(string className) => entries[className].Build();

    public Vector2 SpawnOffsetOf(string className) => entries[className].SpawnOffset;

    private sealed record Entry(Func<GameObject> Build, Vector2 SpawnOffset);
}
