namespace Arcline.Platform.Objects;

/// <summary>Yielded by a timed sequence to wait seconds of game time; yielding null waits one frame.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
