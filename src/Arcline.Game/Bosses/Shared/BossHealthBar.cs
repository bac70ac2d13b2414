using Arcline.Platform.Ui;

namespace Arcline.Game.Bosses.Shared;

/// <summary>A boss's bar eases toward its health share instead of jumping, so each hit reads as a drain.</summary>
public static class BossHealthBar
{
    /// <summary>Share of the remaining difference closed per physics step.</summary>
    public const float Easing = 0.1f;

    public static void Ease(UiImage? bar, int health, int maxHealth)
    {
        if (bar is null || maxHealth == 0)
        {
            return;
        }
        var share = (float)health / maxHealth;
        bar.FillAmount += (share - bar.FillAmount) * Easing;
    }
}
