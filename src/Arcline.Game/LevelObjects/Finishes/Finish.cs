using System.Collections;
using Arcline.Game.Hero;
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Ui;

namespace Arcline.Game.LevelObjects.Finishes;

/// <summary>
/// The level finish: stops and removes the hero, pauses all audio, shows the finish screen (its
/// first child) and records the progress. Levels without a boss start it active.
/// </summary>
public sealed class Finish : Component
{
    private const float FreezeDelaySeconds = 1f;
    private const float StunSeconds = 3f;
    private const float FullFreeze = 1f;
    private const float SwitchOffDelaySeconds = 1f;

    public bool active;

    private bool finished;

    /// <summary>Whether the hero has reached this finish: the level is won.</summary>
    public bool Reached => finished;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // A hero stepping out and back in before it is frozen must not finish the level twice.
        if (other.Tag != Tags.Player || !active || finished)
        {
            return;
        }
        finished = true;
        StartCoroutine(FinishSequence(other.GameObject));
        GetComponent<AudioSource>()?.Play();

        if (Transform.ChildCount > 0)
        {
            var screen = Transform.GetChild(0).GameObject;
            var second = Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject : null;
            if (screen.GetComponent<Canvas>() is { } canvas)
            {
                canvas.WorldCamera = Scene.MainCamera;
            }
            screen.SetActive(true);
            second?.SetActive(true);
            screen.Transform.DetachFromParent();
        }

        var store = this.Store();
        var reached = Scene.BuildIndex + 1;
        if (store.GetInt(StoreKeys.Levels, StoreKeys.LevelsAbsent) < reached)
        {
            store.SetInt(StoreKeys.Levels, reached);
        }
        store.SetInt(StoreKeys.Wins, store.GetInt(StoreKeys.Wins, StoreKeys.WinsAbsent) + 1);
    }

    public void Menu()
    {
        EndFinishSequence();
        Runtime.LoadScene(SceneNames.Menu);
        AudioSystem.Of(Runtime).Paused = false;
        Sound.PlaySoundClick();
    }

    public void NextLevel()
    {
        EndFinishSequence();
        var next = Scene.BuildIndex + 1;
        // After the last level there is no next one: the menu is the way on.
        if (Runtime.Scenes.BuildList.Contains(next))
        {
            Runtime.LoadScene(next);
        }
        else
        {
            Runtime.LoadScene(SceneNames.Menu);
        }
        AudioSystem.Of(Runtime).Paused = false;
        Sound.PlaySoundClick();
        this.Store().DeleteKey(StoreKeys.Checkpoint);
    }

    /// <summary>A tap in the frame the audio pause falls would otherwise see it fall after the release, into the next scene.</summary>
    private void EndFinishSequence() => StopAllCoroutines();

    private IEnumerator FinishSequence(GameObject hero)
    {
        yield return new WaitForSeconds(FreezeDelaySeconds);
        hero.GetComponent<PlayerController>()?.Contusion(StunSeconds, FullFreeze);
        yield return new WaitForSeconds(SwitchOffDelaySeconds);
        AudioSystem.Of(Runtime).Paused = true;
        hero.SetActive(false);
    }
}
