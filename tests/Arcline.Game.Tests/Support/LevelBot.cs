using Arcline.Game.Hero;
using Arcline.Game.Levels;
using Arcline.Platform.Input;
using Arcline.Platform.Physics;

namespace Arcline.Game.Tests.Support;

/// <summary>
/// Plays a level the way a player would, from what it sees of the hero: runs right holding fire,
/// jumps twice at the given gaps, jumps over what blocks it, and climbs walls by jumping off
/// them while sliding. Used to record the replays the level tests play back. What it knows of a
/// level comes from the map's hint layer: a point of action "jump" where a double jump starts, a
/// rectangle of action "climb" standing on the surface the climb reaches.
/// </summary>
public sealed class LevelBot
{
    public const string ActionProperty = "action";
    public const string JumpAction = "jump";
    public const string ClimbAction = "climb";

    private const int StuckFramesBeforeJump = 8;
    private const float SecondJumpRisingSpeed = 1.5f;

    /// <summary>The climb ends once the hero's soles are this close under the surface it climbs to.</summary>
    private const float ClimbDoneBelowSurface = 0.2f;

    private readonly float[] jumpAt;
    private readonly (float FromX, float ToX, float TopY)[] climbs;
    private readonly HashSet<int> jumped = new();
    private int stuckFrames;
    private bool secondJumpPending;

    public LevelBot(float[] jumpAt, (float FromX, float ToX, float TopY)[] climbs)
    {
        this.jumpAt = jumpAt;
        this.climbs = climbs;
    }

    /// <summary>The bot for a level, from the hints its map carries.</summary>
    public static LevelBot For(LevelLayout layout)
    {
        var map = layout.Map;
        var jumps = new List<float>();
        var climbs = new List<(float, float, float)>();
        foreach (var hint in layout.Hints)
        {
            var action = hint.Properties.FirstOrDefault(p => p.Name == ActionProperty)?.Value;
            switch (action)
            {
                case JumpAction:
                    jumps.Add(LevelLayout.WorldPoint(map, hint).X);
                    break;
                case ClimbAction:
                    var surface = LevelLayout.WorldPoint(map, hint).Y;
                    climbs.Add((hint.X / map.TileWidth, (hint.X + hint.Width) / map.TileWidth, surface + HeroSkeleton.OriginAboveSoles - ClimbDoneBelowSurface));
                    break;
                default:
                    throw new InvalidDataException($"{map.File}: hint {hint.DisplayName} has the action '{action}'; the bot knows {JumpAction} and {ClimbAction}");
            }
        }
        jumps.Sort();
        return new LevelBot(jumps.ToArray(), climbs.ToArray());
    }

    public int JumpCount => jumpAt.Length;

    /// <summary>A gap the bot walks into instead of jumping, once.</summary>
    public int? MissGap { get; set; }

    /// <summary>Forgets the gaps already jumped, for a level that was reloaded.</summary>
    public void Restart()
    {
        jumped.Clear();
        stuckFrames = 0;
        secondJumpPending = false;
    }

    public (bool Right, bool Jump, bool Fire) Decide(PlayerController hero, long frame)
    {
        var position = hero.Transform.Position;
        var velocity = hero.GetComponent<Rigidbody2D>()!.Velocity;
        var jump = false;
        for (var i = 0; i < jumpAt.Length; i++)
        {
            if (jumped.Contains(i) || position.X < jumpAt[i] || !hero.IsGrounded)
            {
                continue;
            }
            jumped.Add(i);
            if (MissGap == i)
            {
                MissGap = null;
                continue;
            }
            jump = true;
            secondJumpPending = true;
        }
        stuckFrames = hero.IsGrounded && Math.Abs(velocity.X) < 1f ? stuckFrames + 1 : 0;
        if (!jump && stuckFrames > StuckFramesBeforeJump)
        {
            jump = true;
            stuckFrames = 0;
            secondJumpPending = true;
        }
        else if (!jump && secondJumpPending && !hero.IsGrounded && velocity.Y < SecondJumpRisingSpeed)
        {
            jump = true;
            secondJumpPending = false;
        }
        foreach (var (fromX, toX, topY) in climbs)
        {
            if (position.X >= fromX && position.X <= toX && position.Y < topY)
            {
                var sliding = !hero.IsGrounded && velocity.Y < 0f && velocity.X == 0f;
                jump = (hero.IsGrounded && frame % 20 == 0) || (sliding && frame % 6 == 0);
            }
        }
        return (Right: true, Jump: jump, Fire: true);
    }

    /// <summary>Drives the fixture with the bot until <paramref name="done"/> holds or <paramref name="maxFrames"/> have run.</summary>
    public void Drive(GameFixture game, Func<bool> done, int maxFrames, Action? afterFrame = null)
    {
        var held = (Right: false, Jump: false, Fire: false);
        PlayerController? lastHero = null;
        for (var f = 0; f < maxFrames && !done(); f++)
        {
            var hero = game.Hero;
            if (hero is null || hero.IsDead)
            {
                game.Frames(1);
                afterFrame?.Invoke();
                continue;
            }
            if (lastHero is not null && hero != lastHero)
            {
                Restart();
            }
            lastHero = hero;
            var want = Decide(hero, game.Runtime.Clock.FrameCount + 1);
            if (want.Right != held.Right) game.Hold(GameAction.MoveRight, want.Right);
            if (want.Jump != held.Jump) game.Hold(GameAction.Jump, want.Jump);
            if (want.Fire != held.Fire) game.Hold(GameAction.Fire, want.Fire);
            held = want;
            game.Frames(1);
            afterFrame?.Invoke();
        }
    }
}
