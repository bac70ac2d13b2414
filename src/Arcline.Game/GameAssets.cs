using Arcline.Game.Settings;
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
        BuildSettings = BuildSettings.Load(contentRoot);
    }

    public SoundLibrary Sounds { get; }

    public TemplateCatalog Templates { get; }

    /// <summary>This build's package identifier, page addresses and advertising identifiers.</summary>
    public BuildSettings BuildSettings { get; }

    /// <summary>The folder holding levels/, fonts/, the build list and the build settings.</summary>
    public string ContentRoot { get; }

    public string LevelPath(string sceneName) => LevelPathIn(ContentRoot, sceneName);

    /// <summary>Where a level scene's map lies under a content folder: <c>levels/</c> and the scene name in lower case.</summary>
    public static string LevelPathIn(string contentRoot, string sceneName) => Path.Combine(contentRoot, "levels", sceneName.ToLowerInvariant() + ".tmx");

    /// <summary>The content folder beside the program, where the build copies it.</summary>
    public static string ShippedContentRoot => Path.Combine(AppContext.BaseDirectory, "content");
}
