using Arcline.Platform.Objects;

namespace Arcline.Game.Screens.Cutscenes;

/// <summary>
/// A cutscene a level places, switched off until something in the level switches it on (the
/// third boss at its fall). Its pages come from <see cref="file"/> in content/cutscenes. While it
/// runs the hero is held out of play: what still fights in the level behind the pictures must not
/// kill it and send a finished story back to its checkpoint.
/// </summary>
public sealed class LevelCutscene : Component
{
    /// <summary>The pages file's name in content/cutscenes, without ".json".</summary>
    public string file = "";

    [NotCopied] private GameObject? heldHero;

    protected override void OnEnable()
    {
        if (Scene.FindWithTag(Tags.Player) is { } hero)
        {
            heldHero = hero;
            hero.SetActive(false);
        }
    }

    // Removal passes through here too: a cutscene that hands its level back gives the hero back with it.
    protected override void OnDisable()
    {
        if (heldHero is { IsAlive: true } hero && !Scene.IsUnloading)
        {
            hero.SetActive(true);
        }
        heldHero = null;
    }
}
