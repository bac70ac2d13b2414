using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Screens;

/// <summary>
/// A bar on the continue button that drains while the defeat screen waits to continue by
/// itself, so the player sees the level is about to restart at the checkpoint. Counts game
/// time, as the defeat screen's own timer does.
/// </summary>
public sealed class ContinueCountdown : Component
{
    public UiImage? bar;

    private float duration;
    private float left;

    /// <summary>Seconds until the automatic continue; 0 when none is on its way.</summary>
    public float SecondsLeft => left;

    /// <summary>Shows a full bar that empties over <paramref name="seconds"/>.</summary>
    public void Begin(float seconds)
    {
        duration = Math.Max(seconds, float.Epsilon);
        left = seconds;
        Show();
    }

    /// <summary>No automatic continue: the button waits for a tap and shows no bar.</summary>
    public void Clear()
    {
        left = 0f;
        duration = 0f;
        Show();
    }

    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }
        left = Math.Max(0f, left - Time.DeltaTime);
        Show();
    }

    private void Show()
    {
        if (bar is null)
        {
            return;
        }
        bar.FillAmount = duration > 0f ? left / duration : 0f;
        bar.GameObject.SetActive(duration > 0f);
    }
}
