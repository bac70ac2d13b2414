/*
 * Finds new shots by scanning the scene for bullets after each frame and keeping those not met
 * before. Run and RunUntilShot advance the clock themselves, so frames stepped elsewhere are not
 * scanned, and their bullets get the time of the next scan.
 */
using Arcline.Game.Hero.Weapons;

namespace Arcline.Game.Tests.Hero;

/// <summary>Steps a stage frame by frame and notes the game time at which each projectile fired from now on appeared.</summary>
internal sealed class ShotLog
{
    private readonly Stage stage;
    private readonly HashSet<Bullet> seen = new();

    public ShotLog(Stage stage)
    {
        this.stage = stage;
        foreach (var go in stage.Scene.Objects)
        {
            if (go.GetComponent<Bullet>() is { } inFlight)
            {
                seen.Add(inFlight);
            }
        }
    }

    public List<(double Time, Bullet Bullet)> Shots { get; } = new();

    public IEnumerable<double> Times => Shots.Select(s => s.Time);

    public void Run(float seconds, float frameTime)
    {
        // The small margin keeps rounding in the summed time from adding an extra frame.
        var until = stage.Time + seconds - 1e-4;
        while (stage.Time < until)
        {
            stage.Runtime.Frame(frameTime);
            Note();
        }
    }

    public void RunUntilShot(float frameTime, int maxFrames = 1000)
    {
        // Counts from the present total, so earlier shots do not end the wait.
        var before = Shots.Count;
        for (var i = 0; i < maxFrames && Shots.Count == before; i++)
        {
            stage.Runtime.Frame(frameTime);
            Note();
        }
        Assert.True(Shots.Count > before, "no shot was fired");
    }

    private void Note()
    {
        foreach (var go in stage.Scene.Objects)
        {
            // Add returns false for a known bullet, so each one is logged once.
            if (go.GetComponent<Bullet>() is { } bullet && seen.Add(bullet))
            {
                Shots.Add((stage.Time, bullet));
            }
        }
    }
}
