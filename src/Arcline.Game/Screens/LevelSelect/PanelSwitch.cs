using Arcline.Game.Settings;
using Arcline.Platform.Animation;
using Arcline.Platform.Input;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Screens.LevelSelect;

/// <summary>
/// Opens a panel with its opening clip and closes it with its closing clip, switching it off once
/// that has played. Back (Esc, the gamepad's B) closes it while it holds the focus.
/// </summary>
public sealed class PanelSwitch : Component
{
    public const string OpenClip = "Open";
    public const string CloseClip = "Close";

    private ClipAnimation? anim;
    private bool closing;

    public bool IsOpen => GameObject.ActiveSelf && !closing;

    protected override void Awake() => anim = GetComponent<ClipAnimation>();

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
        Sound.PlaySoundClick();
        Invoke(Hide, anim?.GetClip(CloseClip)?.Length ?? 0f);
    }

    protected override void Update()
    {
        if (!closing && Runtime.Services.Find<InputState>() is { } input && input.WentDown(GameAction.Cancel)
            && Runtime.Services.Find<UiSystem>()?.FocusScope == GetComponent<Canvas>())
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
