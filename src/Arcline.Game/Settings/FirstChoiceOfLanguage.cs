using Arcline.Game.Economy.Advertising;
using Arcline.Game.Store;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;

namespace Arcline.Game.Settings;

/// <summary>
/// The language panel of the very first start, created with every menu. On every arrival it
/// starts the advertising service and forgets the level checkpoint; after the first start it
/// removes itself at once. Whichever way it goes, the menu music starts as it goes.
/// </summary>
public sealed class FirstChoiceOfLanguage : Component
{
    public const string FadeOutClip = "FadeOut";

    /// <summary>The panel is removed this long after its confirm button, once the fade has run.</summary>
    public const float RemoveDelaySeconds = 1f;

    /// <summary>The menu music, started when the panel goes.</summary>
    public AudioSource? music;

    /// <summary>A language was already chosen: the panel went at once, and the menu never hid behind it.</summary>
    private bool removedAtOnce;

    private bool leaving;

    /// <summary>A language choice: stores it as the game's language.</summary>
    public void Select(int index) => this.Store().SetInt(StoreKeys.Language, index);

    /// <summary>The confirm button: fades the panel out and removes it a second later.</summary>
    public void Continue()
    {
        if (leaving)
        {
            return;
        }
        leaving = true;
        GetComponent<ClipAnimation>()?.Play(FadeOutClip);
        Scene.Destroy(GameObject, RemoveDelaySeconds);
        Sound.PlaySoundClick();
    }

    protected override void Awake()
    {
        var settings = Runtime.Services.Find<BuildSettings>() ?? BuildSettings.None;
        Advertising.Of(Runtime).Initialize(settings.AdvertisingApplicationIdentifier);
        var store = this.Store();
        store.DeleteKey(StoreKeys.Checkpoint);
        if (store.HasKey(StoreKeys.Language))
        {
            leaving = true;
            removedAtOnce = true;
            Scene.Destroy(GameObject);
            return;
        }
        store.SetInt(StoreKeys.Language, StoreKeys.LanguageAbsent);
    }

    protected override void OnDestroy()
    {
        if (music is { IsAlive: true } source)
        {
            source.Play();
        }
        if (!removedAtOnce && !Scene.IsUnloading)
        {
            ShowMenuLabelsAgain();
        }
    }

    /// <summary>
    /// The menu was hidden behind the panel, so it is shown again as the panel goes: its labels
    /// take the language just chosen instead of the English they were built in.
    /// </summary>
    private void ShowMenuLabelsAgain()
    {
        var labels = new List<Translate>();
        foreach (var root in Scene.Objects.Where(o => o.Transform.Parent is null && o != GameObject && o.ActiveInHierarchy))
        {
            root.GetComponentsInChildren(labels);
            foreach (var label in labels)
            {
                label.Show();
            }
        }
    }
}
