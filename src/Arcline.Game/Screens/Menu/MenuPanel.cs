using Arcline.Game.Settings;
using Arcline.Platform.Animation;
using Arcline.Platform.Input;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Screens.Menu;

/// <summary>
/// A panel of the menu on its own canvas: opens and closes with its clips, and Esc or the
/// gamepad's B closes it while it holds the keys (the top-most open panel). Closed, it is
/// switched off, so its labels read the language again when it next opens.
/// </summary>
public sealed class MenuPanel : Component
{
    public const string OpenClip = "Open";
    public const string CloseClip = "Close";

    private ClipAnimation? anim;
    private Canvas? canvas;
    private bool closing;

    /// <summary>Open and not on its way out.</summary>
    public bool IsOpen => GameObject.ActiveSelf && !closing;

    public void Open()
    {
        CancelInvoke();
        closing = false;
        GameObject.SetActive(true);
        anim?.Play(OpenClip);
        Sound.PlaySoundClick();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        closing = true;
        anim?.Play(CloseClip);
        Invoke(Hide, anim?.GetClip(CloseClip)?.Length ?? 0f);
        Sound.PlaySoundClick();
    }

    protected override void Awake()
    {
        anim = GetComponent<ClipAnimation>();
        canvas = GetComponent<Canvas>();
    }

    protected override void Update()
    {
        if (!IsOpen || Runtime.Services.Find<InputState>()?.WentDown(GameAction.Cancel) != true)
        {
            return;
        }
        if (Runtime.Services.Find<UiSystem>()?.FocusScope == canvas)
        {
            Close();
        }
    }

    private void Hide()
    {
        closing = false;
        GameObject.SetActive(false);
    }
}
