using Arcline.Game.Hero;
using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.LevelObjects.CutsceneTriggers;

/// <summary>
/// An area that plays a cutscene of the level's own when the hero first walks in. The hero lets
/// go of its controls while the pages run, so keys held into the area cannot carry it on into
/// what lies ahead; it takes them back once the cutscene is gone.
/// </summary>
public sealed class CutsceneTrigger : Component, IMapValidated
{
    public const string CutsceneExtension = ".json";

    /// <summary>The cutscene's file in content/cutscenes, such as "bossarena1-radio.json".</summary>
    public string cutscene = "";

    private HeroControls? heldControls;
    private bool started;

    /// <summary>The cutscene the level built for this trigger from <see cref="cutscene"/>, switched off until the hero comes.</summary>
    public Cutscene? Prepared { get; set; }

    /// <summary>Whether the hero has walked in and the cutscene has not yet ended.</summary>
    public bool Playing => started && Prepared is { IsAlive: true };

    public IEnumerable<string> MapProblems(TemplateCatalog templates)
    {
        if (cutscene.Length == 0)
        {
            yield return $"its field 'cutscene' is empty; name a file of content/cutscenes such as \"intro{CutsceneExtension}\"";
        }
        else if (Path.GetFileName(cutscene) != cutscene || !cutscene.EndsWith(CutsceneExtension, StringComparison.Ordinal))
        {
            yield return $"its field 'cutscene' is \"{cutscene}\"; name a {CutsceneExtension} file of content/cutscenes by its file name alone";
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (started || other.Tag != Tags.Player || Prepared is null)
        {
            return;
        }
        started = true;
        if (other.GameObject.GetComponentInParent<PlayerController>() is { } hero)
        {
            hero.OnButtonUp();
            hero.Shoot(false);
            heldControls = hero.GetComponent<HeroControls>();
            if (heldControls is not null)
            {
                heldControls.Enabled = false;
            }
        }
        Prepared.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!started || Playing)
        {
            return;
        }
        if (heldControls is { IsAlive: true })
        {
            heldControls.Enabled = true;
        }
        Scene.Destroy(GameObject);
    }
}
