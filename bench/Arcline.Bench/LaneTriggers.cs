using Arcline.Game.Hero;

namespace Arcline.Bench;

/// <summary>
/// Presses fire for each hero of a crowd on a frame of its own, lane by lane across one fire
/// interval, so the crowd's shots spread evenly over the frames instead of all leaving at once.
/// The heroes are pressed directly, past the shared input, which stays released.
/// </summary>
internal sealed class LaneTriggers
{
    private readonly IReadOnlyList<PlayerController> heroes;

    public LaneTriggers(IReadOnlyList<PlayerController> heroes, float frameTime)
    {
        this.heroes = heroes;
        var rateOfFire = heroes.Count > 0 && heroes[0].weapon is { } weapon ? weapon.rateOfFire : frameTime;
        // A hero fires once its summed frame times pass the interval; count the frames the same way.
        var frames = 0;
        for (var elapsed = 0f; !(elapsed > rateOfFire); elapsed += frameTime)
        {
            frames++;
        }
        IntervalFrames = frames;
    }

    /// <summary>Frames between two shots of one hero; the offsets of the lanes cover them.</summary>
    public int IntervalFrames { get; }

    /// <summary>Presses fire for the lanes due on <paramref name="frame"/>, the crowd's frame count since it was placed.</summary>
    public void PressDue(int frame)
    {
        // A hero just placed has not waited out its gun's interval yet; pressed then, it would fire
        // when the interval ends whatever frame it was pressed on, and the early lanes would fire
        // together. Start pressing once every gun is ready.
        var offset = frame - IntervalFrames;
        if (offset < 0 || offset >= IntervalFrames)
        {
            return;
        }
        for (var lane = offset; lane < heroes.Count; lane += IntervalFrames)
        {
            heroes[lane].Shoot(true);
        }
    }
}
