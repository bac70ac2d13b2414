namespace Arcline.Game.Screens.Cutscenes;

/// <summary>A picture that gives way to the next one by itself after <see cref="delay"/> seconds.</summary>
public sealed class SkipSprite
{
    public int index;
    public float delay;
}
