using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.LevelObjects.CutsceneTriggers;

/// <summary>
/// An area that plays one of the level's placed cutscenes when the hero first walks in. The
/// cutscene holds the hero out of play while its pages run and gives it back when it ends.
/// </summary>
public sealed class CutsceneTrigger : Component, IMapValidated
{
    /// <summary>The cutscene the map places, switched off until the hero comes.</summary>
    public LevelCutscene? cutscene;

    public string? MapProblem(TemplateCatalog templates) =>
        cutscene is null ? $"its field '{nameof(cutscene)}' names no cutscene; point it at a Cutscene object of the map" : null;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Player || cutscene is not { IsAlive: true })
        {
            return;
        }
        cutscene.GameObject.SetActive(true);
        Scene.Destroy(GameObject);
    }
}
