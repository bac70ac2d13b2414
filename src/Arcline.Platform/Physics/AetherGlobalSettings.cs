using nkast.Aether.Physics2D;

namespace Arcline.Platform.Physics;

/// <summary>
/// Aether keeps its tuning in process-wide statics; every world of the process shares them, so
/// they are set here once and never per world. One tile is one world unit: Aether caps a body at
/// 2 units per step (100 units per second at 0.02 s steps), well above the fastest projectile.
/// </summary>
internal static class AetherGlobalSettings
{
    private static readonly object Gate = new();
    private static bool applied;

    public static void Apply()
    {
        lock (Gate)
        {
            if (applied)
            {
                return;
            }
            // Resting bodies sleep and cost nothing. Aether skips a contact when neither body
            // is awake and never wakes one for a sensor, a teleport or a fixture added or
            // removed; the runtime wakes the bodies such changes concern (BodyWaker).
            Settings.AllowSleep = true;
            // Continuous bodies are swept against everything solid in the steps they move fast
            // (ContinuousSweep); trigger bodies are not swept by Aether, see SensorOverlapPass.
            Settings.ContinuousPhysics = true;
            applied = true;
        }
    }
}
