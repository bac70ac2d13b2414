using Arcline.Platform.Objects;

namespace Arcline.Game.Enemies.Shared;

/// <summary>Game time as a physics step sees it: each step its own instant, so two steps in one frame differ.</summary>
public static class EnemyClock
{
    public static double Now(Component component)
    {
        var clock = component.Time;
        return clock.InFixedStep ? clock.FixedTime : clock.Time;
    }
}
