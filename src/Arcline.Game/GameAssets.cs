using Arcline.Game.Sounds;
using Arcline.Game.Templates;

namespace Arcline.Game;

/// <summary>What the game builds once at start-up and every scene draws on: its sounds, templates and content folder.</summary>
public sealed class GameAssets
{
    public GameAssets(SoundLibrary sounds, string contentRoot)
    {
        Sounds = sounds;
        ContentRoot = contentRoot;
        Templates = new TemplateCatalog(sounds);
    }

    public SoundLibrary Sounds { get; }

    public TemplateCatalog Templates { get; }

    /// <summary>The folder holding levels/, fonts/ and the build list.</summary>
    public string ContentRoot { get; }

    public string LevelPath(string sceneName) => Path.Combine(ContentRoot, "levels", sceneName.ToLowerInvariant() + ".tmx");

    /// <summary>The content folder beside the program, where the build copies it.</summary>
    public static string ShippedContentRoot => Path.Combine(AppContext.BaseDirectory, "content");
}
