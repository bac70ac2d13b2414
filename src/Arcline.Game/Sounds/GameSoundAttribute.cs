namespace Arcline.Game.Sounds;

/// <summary>
/// Marks a static, parameterless method returning a <c>SoundBuffer</c> as the recipe of the clip
/// <see cref="Name"/>, so a thing's sounds can live beside it and still join the library.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class GameSoundAttribute(string name, SoundKind kind) : Attribute
{
    public string Name { get; } = name;

    public SoundKind Kind { get; } = kind;
}
