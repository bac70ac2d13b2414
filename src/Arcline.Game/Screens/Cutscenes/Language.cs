namespace Arcline.Game.Screens.Cutscenes;

/// <summary>The pages of one language in order; an empty page is a picture without text.</summary>
public sealed class Language
{
    public string[] texts = [];
}
