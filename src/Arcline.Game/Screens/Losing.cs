/*
 * OnEnable picks one of two delayed paths: UseCheckpoint reloads the current scene and keeps the
 * checkpoint, while PlayJingle sounds the defeat and mutes the mixer. Menu and Restart go through
 * NextLevel first, which drops the checkpoint. Each way out reapplies the stored volumes, since
 * the mixer may be muted by then.
 */
using Arcline.Game.Hero;
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;

namespace Arcline.Game.Screens;

/// <summary>
/// The defeat screen, switched on by the hero's death. It decides at once and acts 2 seconds
/// later: continue at the stored checkpoint, or play the defeat jingle over a muted mixer and
/// wait for restart or menu.
/// </summary>
public sealed class Losing : Component
{
    public const int ContinueButtonChild = 2;
    public const float DecisionDelaySeconds = 2f;

    public AudioMixer? audioMixer;

    private AudioMixer Mixer => audioMixer ?? AudioSystem.Of(Runtime).Mixer;

    protected override void OnEnable()
    {
        var store = this.Store();
        var hasCheckpoint = store.HasKey(StoreKeys.Checkpoint);
        // Found by position as the third child, so reordering the children breaks this; with fewer
        // than three, the button and countdown steps are skipped.
        var continueButton = Transform.ChildCount > ContinueButtonChild ? Transform.GetChild(ContinueButtonChild).GameObject : null;
        continueButton?.SetActive(hasCheckpoint);
        GetComponent<ButtonColumn>()?.Arrange();
        var countdown = continueButton?.GetComponent<ContinueCountdown>();
        // With a checkpoint stored but useCheckpoint off, the continue button still shows, yet the
        // jingle plays and nothing reloads by itself.
        if (hasCheckpoint && PlayerController.useCheckpoint)
        {
            countdown?.Begin(DecisionDelaySeconds);
            Invoke(UseCheckpoint, DecisionDelaySeconds);
        }
        else
        {
            countdown?.Clear();
            Invoke(PlayJingle, DecisionDelaySeconds);
        }
    }

    public void Menu()
    {
        NextLevel();
        Runtime.LoadScene(SceneNames.Menu);
    }

    public void Restart()
    {
        NextLevel();
        Runtime.LoadScene(Scene.BuildIndex);
    }

    public void UseCheckpoint()
    {
        StoredVolumes.Apply(this.Store(), Mixer);
        Runtime.LoadScene(Scene.BuildIndex);
        Sound.PlaySoundClick();
    }

    private void PlayJingle()
    {
        if (GetComponent<AudioSource>() is { } jingle)
        {
            jingle.Volume = this.Store().GetFloat(StoreKeys.Sounds, StoreKeys.SoundsAbsent);
            jingle.Play();
        }
        StoredVolumes.Mute(Mixer);
    }

    private void NextLevel()
    {
        StoredVolumes.Apply(this.Store(), Mixer);
        // OnEnable goes by the presence of this key, so leaving it would offer the old checkpoint
        // at the next defeat.
        this.Store().DeleteKey(StoreKeys.Checkpoint);
        Sound.PlaySoundClick();
    }
}
