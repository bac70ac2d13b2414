using System.Globalization;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Economy.Advertising;

/// <summary>
/// One house advert from its load to its closing. It loads after a short wait (or never, when the
/// build says adverts fail), then on show covers the screen, counts down, pays and offers its
/// close button. It runs on real time, so a stopped game clock cannot hold an advert open, and
/// pauses the game's audio while it shows.
/// </summary>
public sealed class HouseAdvert : Component
{
    public const float DefaultLoadSeconds = 0.8f;
    public const float DefaultWatchSeconds = 5f;

    /// <summary>Seconds from the request until the advert is ready.</summary>
    public float loadSeconds = DefaultLoadSeconds;

    /// <summary>Seconds the player watches before the reward and the close button.</summary>
    public float watchSeconds = DefaultWatchSeconds;

    /// <summary>False: the request never loads, as when a network has no advert to give.</summary>
    public bool willLoad = true;

    public GameObject? screen;
    public UiText? countdown;
    public Button? closeButton;

    [NotCopied] private HouseRewardedAd? owner;
    [NotCopied] private float elapsed;
    [NotCopied] private float remaining;
    [NotCopied] private bool loaded;
    [NotCopied] private bool showing;
    [NotCopied] private bool rewarded;
    [NotCopied] private bool pausedAudio;
    [NotCopied] private bool audioWasPaused;

    public bool IsLoaded => loaded && !showing;

    public bool IsShowing => showing;

    /// <summary>Whole seconds left on the countdown, as shown.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(remaining, 0f));

    internal void Attach(HouseRewardedAd ad) => owner = ad;

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(Close);
    }

    /// <summary>Covers the screen and starts the countdown.</summary>
    public void Begin()
    {
        if (!IsLoaded)
        {
            return;
        }
        showing = true;
        remaining = watchSeconds;
        var audio = AudioSystem.Of(Runtime);
        audioWasPaused = audio.Paused;
        audio.Paused = true;
        pausedAudio = true;
        screen?.SetActive(true);
        closeButton?.GameObject.SetActive(false);
        ShowCountdown();
    }

    /// <summary>The close button's handler: ends the advert, paid or not.</summary>
    public void Close()
    {
        if (!showing)
        {
            return;
        }
        showing = false;
        ResumeAudio();
        Scene.Destroy(GameObject);
        owner?.RaiseClosed();
    }

    protected override void Update()
    {
        var step = Time.UnscaledDeltaTime;
        if (!loaded)
        {
            elapsed += step;
            if (willLoad && elapsed >= loadSeconds)
            {
                loaded = true;
                owner?.RaiseLoaded();
            }
            return;
        }
        if (!showing || rewarded)
        {
            return;
        }
        remaining -= step;
        ShowCountdown();
        if (remaining <= 0f)
        {
            rewarded = true;
            countdown?.GameObject.SetActive(false);
            closeButton?.GameObject.SetActive(true);
            owner?.RaiseRewarded();
        }
    }

    protected override void OnDestroy() => ResumeAudio();

    private void ShowCountdown()
    {
        if (countdown is not null)
        {
            countdown.Text = SecondsLeft.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ResumeAudio()
    {
        if (pausedAudio)
        {
            pausedAudio = false;
            AudioSystem.Of(Runtime).Paused = audioWasPaused;
        }
    }
}
