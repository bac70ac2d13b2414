using Arcline.Game.Hero;
using Arcline.Platform.Input;
using Arcline.Platform.Physics;

namespace Arcline.Game.Tests.Support;

/// <summary>
/// Plays a level the way a player would, from what it sees of the hero: runs right, jumps at the
/// given gaps, climbs walls by jumping off them while sliding, and holds fire.
/// Used to record the replays the level tests play back.
/// </summary>
public sealed class LevelBot
{
    private readonly float[] jumpAt;
    private readonly (float FromX, float ToX, float TopY)[] climbs;
    private readonly HashSet<int> jumped = new();
    private bool wasGrounded;
    private int stuckFrames;
    private bool secondJumpPending;

    public LevelBot(float[] jumpAt, (float FromX, float ToX, float TopY)[] climbs)
    {
        this.jumpAt = jumpAt;
        this.climbs = climbs;
    }

    public int AirJumps { get; private set; }

    public int Slides { get; private set; }

    /// <summary>The actions to hold this frame.</summary>
    public (bool Right, bool Jump, bool Fire) Decide(PlayerController hero, long frame)
    {
        var position = hero.Transform.Position;
        var velocity = hero.GetComponent<Rigidbody2D>()!.Velocity;
        var jump = false;
        for (var i = 0; i < jumpAt.Length; i++)
        {
            if (!jumped.Contains(i) && position.X >= jumpAt[i] && hero.IsGrounded)
            {
                jumped.Add(i);
                jump = true;
                secondJumpPending = true;
            }
        }
        // Blocked while running: jump, and jump again near the top of the arc.
        stuckFrames = hero.IsGrounded && Math.Abs(velocity.X) < 1f ? stuckFrames + 1 : 0;
        if (jump)
        {
        }
        else if (stuckFrames > 8)
        {
            jump = true;
            stuckFrames = 0;
            secondJumpPending = true;
        }
        else if (secondJumpPending && !hero.IsGrounded && velocity.Y < 1.5f)
        {
            jump = true;
            secondJumpPending = false;
        }
        foreach (var (fromX, toX, topY) in climbs)
        {
            if (position.X >= fromX && position.X <= toX && position.Y < topY)
            {
                // Off the ground, and again each time the hero starts sliding down the wall.
                var sliding = !hero.IsGrounded && velocity.Y < 0f && velocity.X == 0f;
                jump = (hero.IsGrounded && frame % 20 == 0) || (sliding && frame % 6 == 0);
            }
        }
        if (jump && !hero.IsGrounded)
        {
            AirJumps++;
        }
        wasGrounded = hero.IsGrounded;
        return (Right: true, Jump: jump, Fire: true);
    }
}
