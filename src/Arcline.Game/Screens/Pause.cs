using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Screens;

/// <summary>
/// The pause screen: plays its opening clip, then freezes game time and blocks touches beneath;
/// music and sounds go on. Its first child is the blocking image, its second the panel.
/// </summary>
public sealed class Pause : Component
{
    public const string OffClip = "Off";

    private ClipAnimation? anim;
    private UiImage? image;
    private GameObject? panel;

    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        anim = GetComponent<ClipAnimation>();
        image = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<UiImage>() : null;
        panel = Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject : null;
    }

    public void Enable()
    {
        if (IsOpen)
        {
            return;
        }
        IsOpen = true;
        panel?.SetActive(true);
        anim?.Play();
        Invoke(Freeze, anim?.Clip?.Length ?? 0f);
        Sound.PlaySoundClick();
    }

    public void Disable()
    {
        // Resuming while the opening clip still plays must not leave a freeze pending behind it,
        // not even one that would land during a later opening.
        Unfreeze();
        IsOpen = false;
        if (image is not null)
        {
            image.RaycastTarget = false;
        }
        anim?.Play(OffClip);
        Sound.PlaySoundClick();
    }

    public void LoadMenu()
    {
        Unfreeze();
        Runtime.LoadScene(SceneNames.Menu);
        Sound.PlaySoundClick();
        this.Store().DeleteKey(StoreKeys.Checkpoint);
    }

    public void Restart()
    {
        Unfreeze();
        Runtime.LoadScene(Scene.BuildIndex);
        Sound.PlaySoundClick();
        this.Store().DeleteKey(StoreKeys.Checkpoint);
    }

    /// <summary>Time scale 1 with no freeze left pending: one due later in this frame would carry into the next scene.</summary>
    private void Unfreeze()
    {
        CancelInvoke();
        Time.TimeScale = 1f;
    }

    private void Freeze()
    {
        Time.TimeScale = 0f;
        if (image is not null)
        {
            image.RaycastTarget = true;
        }
    }
}
