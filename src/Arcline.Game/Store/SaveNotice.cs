using Arcline.Platform.Objects;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;

namespace Arcline.Game.Store;

/// <summary>
/// Tells the player, once, when progress stops reaching the disk, and once when it does again,
/// with a banner shown for a few seconds of real time. The first notice made lives across scene
/// loads, so a banner outlasts the scene it appeared in; later ones remove themselves. While
/// saving fails it asks the store to try again now and then.
/// </summary>
public sealed class SaveNotice : Component
{
    /// <summary>How long the banner stays, in seconds of real time (a paused game still sees it go).</summary>
    public const float ShowSeconds = 4f;

    /// <summary>Seconds of real time between tries to write what the disk refused.</summary>
    public const float RetrySeconds = 2f;

    /// <summary>The banner: switched on to show, off to hide.</summary>
    public UiText? label;

    /// <summary>The text of each message; English until a translation table takes this over.</summary>
    public Func<SaveNoticeMessage, string> textFor = SaveNoticeTexts.English;

    private bool wasPersisting = true;
    private double hideAt;
    private double nextRetryAt;

    /// <summary>The message on the banner while it shows; null while hidden.</summary>
    public SaveNoticeMessage? Showing { get; private set; }

    protected override void Awake()
    {
        // The living notice is kept with the runtime's services rather than in a static, so games
        // running side by side (tests) each keep their own.
        if (Runtime.Services.Find<SaveNotice>() is { IsAlive: true })
        {
            Scene.Destroy(GameObject);
            return;
        }
        Runtime.Services.Set(this);
        Scene.KeepAcrossLoads(GameObject);
        Hide();
    }

    protected override void Update()
    {
        var now = Time.RealtimeSinceStartup;
        if (Showing is not null && now >= hideAt)
        {
            Hide();
        }
        if (Runtime.Services.Find<IStoreHealth>() is not { } health)
        {
            return;
        }
        if (!health.IsPersisting && now >= nextRetryAt)
        {
            nextRetryAt = now + RetrySeconds;
            health.RetryPendingWrites();
        }
        if (health.IsPersisting != wasPersisting)
        {
            wasPersisting = health.IsPersisting;
            Show(wasPersisting ? SaveNoticeMessage.SavingAgain : SaveNoticeMessage.CannotSave, now);
        }
    }

    private void Show(SaveNoticeMessage message, double now)
    {
        Showing = message;
        hideAt = now + ShowSeconds;
        if (label is not null)
        {
            label.Text = textFor(message);
            label.GameObject.SetActive(true);
        }
    }

    private void Hide()
    {
        Showing = null;
        label?.GameObject.SetActive(false);
    }
}
