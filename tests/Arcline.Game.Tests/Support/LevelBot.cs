using System.Globalization;
using Arcline.Game.Enemies;
using Arcline.Game.Hero;
using Arcline.Game.Hero.Weapons;
using Arcline.Game.Levels;
using Arcline.Platform.Input;
using Arcline.Platform.Physics;

namespace Arcline.Game.Tests.Support;

/// <summary>
/// Plays a level the way a player would, from what it sees of the hero: runs right holding fire,
/// jumps twice at the given gaps, jumps over what blocks it, and climbs walls by jumping off
/// them while sliding. Used to record the replays the level tests play back. What it knows of a
/// level comes from the map's hint layer: a point of action "jump" where a double jump starts, a
/// rectangle of action "climb" standing on the surface the climb reaches, a point of action
/// "shoot" where it stands firing until no enemy is left alive ahead, a point of action "wait"
/// where it stands for the hint's "seconds", and a rectangle of action "dodge" over the ground
/// where it jumps the enemy shots flying at it.
/// </summary>
public sealed class LevelBot
{
    public const string ActionProperty = "action";
    public const string JumpAction = "jump";
    public const string ClimbAction = "climb";
    public const string ShootAction = "shoot";
    public const string WaitAction = "wait";
    public const string DodgeAction = "dodge";
    public const string SecondsProperty = "seconds";

    /// <summary>How far ahead a standing bot looks for enemies still to shoot down.</summary>
    public const float ShootReach = 13f;

    /// <summary>Enemies this far above or below the hero are out of its line of fire and not waited for.</summary>
    public const float ShootHeight = 1.2f;

    /// <summary>The longest the bot stands at one point, so a target it cannot hit never stalls it.</summary>
    private const int LongestStandFrames = 60 * 15;

    /// <summary>An enemy shot this close ahead and level with the hero is jumped.</summary>
    private const float DodgeDistance = 2.6f;

    private const int FramesPerSecond = 60;

    private const int StuckFramesBeforeJump = 8;
    private const float SecondJumpRisingSpeed = 1.5f;

    /// <summary>The climb ends once the hero's soles are this close under the surface it climbs to.</summary>
    private const float ClimbDoneBelowSurface = 0.2f;

    private readonly float[] jumpAt;
    private readonly (float FromX, float ToX, float TopY)[] climbs;
    private readonly (float X, int Frames, bool UntilClear)[] stands;
    private readonly (float FromX, float ToX)[] dodges;
    private readonly HashSet<int> jumped = new();
    private readonly HashSet<int> stood = new();
    private int stuckFrames;
    private bool secondJumpPending;
    private int? standing;
    private int standFrames;

    public LevelBot(float[] jumpAt, (float FromX, float ToX, float TopY)[] climbs)
        : this(jumpAt, climbs, [], [])
    {
    }

    public LevelBot(float[] jumpAt, (float FromX, float ToX, float TopY)[] climbs, (float X, int Frames, bool UntilClear)[] stands, (float FromX, float ToX)[] dodges)
    {
        this.jumpAt = jumpAt;
        this.climbs = climbs;
        this.stands = stands;
        this.dodges = dodges;
    }

    /// <summary>The bot for a level, from the hints its map carries.</summary>
    public static LevelBot For(LevelLayout layout)
    {
        var map = layout.Map;
        var jumps = new List<float>();
        var climbs = new List<(float, float, float)>();
        var stands = new List<(float X, int Frames, bool UntilClear)>();
        var dodges = new List<(float, float)>();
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
                case ShootAction:
                    stands.Add((LevelLayout.WorldPoint(map, hint).X, LongestStandFrames, true));
                    break;
                case WaitAction:
                    var seconds = hint.Properties.FirstOrDefault(p => p.Name == SecondsProperty)?.Value
                        ?? throw new InvalidDataException($"{map.File}: hint {hint.DisplayName} waits but sets no '{SecondsProperty}'");
                    stands.Add((LevelLayout.WorldPoint(map, hint).X, (int)MathF.Round(float.Parse(seconds, CultureInfo.InvariantCulture) * FramesPerSecond), false));
                    break;
                case DodgeAction:
                    dodges.Add((hint.X / map.TileWidth, (hint.X + hint.Width) / map.TileWidth));
                    break;
                default:
                    throw new InvalidDataException($"{map.File}: hint {hint.DisplayName} has the action '{action}'; the bot knows {JumpAction}, {ClimbAction}, {ShootAction}, {WaitAction} and {DodgeAction}");
            }
        }
        jumps.Sort();
        stands.Sort((a, b) => a.X.CompareTo(b.X));
        return new LevelBot(jumps.ToArray(), climbs.ToArray(), stands.ToArray(), dodges.ToArray());
    }

    public int JumpCount => jumpAt.Length;

    public int ShootCount => stands.Count(s => s.UntilClear);

    /// <summary>A gap the bot walks into instead of jumping, once.</summary>
    public int? MissGap { get; set; }

    /// <summary>A shooting point (counted among those points alone) where the bot stands with its gun silent, once, until it falls.</summary>
    public int? HoldFireAt { get; set; }

    /// <summary>Whether the bot is standing at the shooting point it holds its fire at.</summary>
    public bool HoldingFire { get; private set; }

    /// <summary>Forgets the gaps already jumped and the points already stood at, for a level that was reloaded.</summary>
    public void Restart()
    {
        jumped.Clear();
        stood.Clear();
        standing = null;
        standFrames = 0;
        HoldingFire = false;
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
        stuckFrames = standing is null && hero.IsGrounded && Math.Abs(velocity.X) < 1f ? stuckFrames + 1 : 0;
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
        if (!jump && standing is null && hero.IsGrounded && ShotIncoming(hero))
        {
            jump = true;
            secondJumpPending = false;
        }
        if (Stand(hero) is { } fire)
        {
            stuckFrames = 0;
            return (Right: false, Jump: jump && !HoldingFire, Fire: fire);
        }
        return (Right: true, Jump: jump, Fire: true);
    }

    /// <summary>Whether the bot stands this frame, and if so whether it fires.</summary>
    private bool? Stand(PlayerController hero)
    {
        var x = hero.Transform.Position.X;
        if (standing is null && hero.IsGrounded)
        {
            for (var i = 0; i < stands.Length; i++)
            {
                if (!stood.Contains(i) && x >= stands[i].X)
                {
                    stood.Add(i);
                    standing = i;
                    standFrames = 0;
                    var shootIndex = stands.Take(i).Count(s => s.UntilClear);
                    HoldingFire = stands[i].UntilClear && HoldFireAt == shootIndex;
                    if (HoldingFire)
                    {
                        HoldFireAt = null;
                    }
                    break;
                }
            }
        }
        if (standing is not { } at)
        {
            return null;
        }
        standFrames++;
        if (HoldingFire)
        {
            return false;
        }
        var (_, frames, untilClear) = stands[at];
        if (standFrames > frames || (untilClear && !EnemyAhead(hero)))
        {
            standing = null;
            return null;
        }
        return true;
    }

    private static bool EnemyAhead(PlayerController hero)
    {
        var at = hero.Transform.Position;
        foreach (var o in hero.Scene.Objects)
        {
            if (o.Tag != Tags.Enemy || o.IsDestroyed || o.GetComponent<Health>() is not { health: > 0 })
            {
                continue;
            }
            var gap = o.Transform.Position - at;
            if (gap.X > 0f && gap.X < ShootReach && Math.Abs(gap.Y) < ShootHeight)
            {
                return true;
            }
        }
        return false;
    }

    private bool ShotIncoming(PlayerController hero)
    {
        var at = hero.Transform.Position;
        if (!dodges.Any(d => at.X >= d.FromX && at.X <= d.ToX))
        {
            return false;
        }
        foreach (var o in hero.Scene.Objects)
        {
            if (o.IsDestroyed || o.GetComponent<Bullet>() is not { } shot || shot.ignoreTag != Tags.Enemy)
            {
                continue;
            }
            var gap = o.Transform.Position - at;
            var closing = o.Transform.Right.X * gap.X < 0f;
            if (closing && Math.Abs(gap.X) < DodgeDistance && Math.Abs(gap.Y) < ShootHeight)
            {
                return true;
            }
        }
        return false;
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
