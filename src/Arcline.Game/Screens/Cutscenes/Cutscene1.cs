using Arcline.Platform.Objects;

namespace Arcline.Game.Screens.Cutscenes;

/// <summary>On a cutscene followed by another: when this one's object is removed, the next one starts.</summary>
public sealed class Cutscene1 : Component
{
    public GameObject? cutscene2;

    protected override void OnDestroy()
    {
        // A scene being replaced removes everything; the next cutscene must not start into the unload.
        if (Scene.IsUnloading || cutscene2 is not { IsAlive: true } next)
        {
            return;
        }
        next.SetActive(true);
    }
}
