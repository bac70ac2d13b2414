using System.Globalization;
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Lasers;
using Arcline.Game.LevelObjects.MovingPlatforms;
using Arcline.Game.LevelObjects.Presses;
using Arcline.Game.Levels;
using Arcline.Platform.Input;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Scenes;

namespace Arcline.Game.Tests.Support;

/// <summary>
/// Plays a level the way a player would, from what it sees of the hero: runs right holding fire,
/// jumps twice at the given gaps, jumps over what blocks it, and climbs walls by jumping off
/// them while sliding. Used to record the replays the level tests play back. What it knows of a
/// level comes from the map's hint layer: a point of action "jump" where a double jump starts, one
/// of action "hop" where a single jump starts, a
/// rectangle of action "climb" standing on the surface the climb reaches, a point of action
/// "wait" where it stands still (for <c>seconds</c>, or until the hazard of class <c>for</c> just
/// right of it has struck and gone safe), and a rectangle of action "ride" spanning the gap a
/// moving platform carries it over.
/// </summary>
public sealed class LevelBot
{
    public const string ActionProperty = "action";
    public const string JumpAction = "jump";
    public const string ClimbAction = "climb";
    public const string HopAction = "hop";
    public const string WaitAction = "wait";
    public const string RideAction = "ride";
    public const string WaitSecondsProperty = "seconds";
    public const string WaitForProperty = "for";

    /// <summary>A press driven past this share of its length reaches a standing hero.</summary>
    private const float PressReachesHero = 0.5f;

    /// <summary>Half the width of a moving platform's slab.</summary>
    private static readonly float RideSlabHalf = MovingPlatformTemplate.SlabSize.X / 2f;

    /// <summary>How close to the near edge the slab must be before the bot steps on, and to the far edge before it steps off.</summary>
    private const float RideReach = 0.4f;

    private const int StuckFramesBeforeJump = 8;
    private const float SecondJumpRisingSpeed = 1.5f;

    /// <summary>The climb ends once the hero's soles are this close under the surface it climbs to.</summary>
    private const float ClimbDoneBelowSurface = 0.2f;

    private readonly float[] jumpAt;
    private readonly (float FromX, float ToX, float TopY)[] climbs;
    private readonly List<float> hopAt = new();
    private readonly HashSet<int> hopped = new();
    private readonly List<Wait> waits = new();
    private readonly List<(float FromX, float ToX)> rides = new();
    private readonly HashSet<int> jumped = new();
    private readonly HashSet<int> waited = new();
    private int stuckFrames;
    private bool secondJumpPending;
    private double waitStarted = double.NaN;
    private bool sawDanger;

    /// <summary>A stop: for a number of seconds, or until the hazard of a map class right of it has struck and gone safe.</summary>
    private sealed record Wait(float X, float Seconds, string? For);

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
        var hops = new List<float>();
        var waits = new List<Wait>();
        var rides = new List<(float, float)>();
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
                case HopAction:
                    hops.Add(LevelLayout.WorldPoint(map, hint).X);
                    break;
                case WaitAction:
                    var seconds = hint.Properties.FirstOrDefault(p => p.Name == WaitSecondsProperty)?.Value;
                    var hazard = hint.Properties.FirstOrDefault(p => p.Name == WaitForProperty)?.Value;
                    if (seconds is null == hazard is null)
                    {
                        throw new InvalidDataException($"{map.File}: wait hint {hint.DisplayName} needs either {WaitSecondsProperty} or {WaitForProperty}");
                    }
                    waits.Add(new Wait(LevelLayout.WorldPoint(map, hint).X, seconds is null ? 0f : float.Parse(seconds, CultureInfo.InvariantCulture), hazard));
                    break;
                case RideAction:
                    rides.Add((hint.X / map.TileWidth, (hint.X + hint.Width) / map.TileWidth));
                    break;
                default:
                    throw new InvalidDataException($"{map.File}: hint {hint.DisplayName} has the action '{action}'; the bot knows {JumpAction}, {HopAction}, {ClimbAction}, {WaitAction} and {RideAction}");
            }
        }
        jumps.Sort();
        var bot = new LevelBot(jumps.ToArray(), climbs.ToArray());
        bot.hopAt.AddRange(hops.Order());
        bot.waits.AddRange(waits.OrderBy(w => w.X));
        bot.rides.AddRange(rides);
        return bot;
    }

    public int JumpCount => jumpAt.Length;

    /// <summary>A gap the bot walks into instead of jumping, once.</summary>
    public int? MissGap { get; set; }

    /// <summary>Forgets the gaps already jumped, for a level that was reloaded.</summary>
    public void Restart()
    {
        jumped.Clear();
        waited.Clear();
        hopped.Clear();
        stuckFrames = 0;
        secondJumpPending = false;
        waitStarted = double.NaN;
        sawDanger = false;
    }

    public (bool Right, bool Jump, bool Fire) Decide(PlayerController hero, long frame)
    {
        var position = hero.Transform.Position;
        var velocity = hero.GetComponent<Rigidbody2D>()!.Velocity;
        if (Waiting(hero, position.X) || Riding(hero, position.X))
        {
            stuckFrames = 0;
            return (Right: false, Jump: false, Fire: true);
        }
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
        for (var i = 0; i < hopAt.Count; i++)
        {
            if (!jump && !hopped.Contains(i) && position.X >= hopAt[i] && hero.IsGrounded)
            {
                hopped.Add(i);
                jump = true;
            }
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

    /// <summary>Whether the hero stands at a wait hint whose time or hazard has not yet come.</summary>
    private bool Waiting(PlayerController hero, float x)
    {
        for (var i = 0; i < waits.Count; i++)
        {
            var wait = waits[i];
            if (waited.Contains(i) || x < wait.X || !hero.IsGrounded)
            {
                continue;
            }
            var now = hero.Time.Time;
            if (double.IsNaN(waitStarted))
            {
                waitStarted = now;
                sawDanger = false;
            }
            var done = wait.For is null
                ? now - waitStarted >= wait.Seconds
                : Dangerous(hero.Scene, wait) is var danger && (sawDanger |= danger) && !danger;
            if (!done)
            {
                return true;
            }
            waited.Add(i);
            waitStarted = double.NaN;
        }
        return false;
    }

    /// <summary>Whether the nearest hazard of the wait's class right of it could hurt a hero passing now.</summary>
    private static bool Dangerous(Scene scene, Wait wait)
    {
        GameObject? nearest = null;
        foreach (var go in scene.Objects)
        {
            var isHazard = wait.For switch
            {
                LaserTemplate.Name => go.GetComponent<Laser>() is not null,
                PressTemplate.ClassName => go.GetComponent<Press>() is not null,
                _ => throw new InvalidDataException($"a wait hint names '{wait.For}'; the bot knows how {LaserTemplate.Name} and {PressTemplate.ClassName} strike"),
            };
            var at = go.Transform.Position.X;
            if (isHazard && at >= wait.X && (nearest is null || at < nearest.Transform.Position.X))
            {
                nearest = go;
            }
        }
        return nearest switch
        {
            null => false,
            _ when nearest.GetComponent<Laser>() is { } laser => laser.line?.Shown == true,
            _ => nearest.GetComponent<Press>()!.velocity > PressReachesHero,
        };
    }

    /// <summary>
    /// Whether the hero holds still for a moving platform: at the near edge of a ride until the
    /// slab has come, and on the slab until it reaches the far edge.
    /// </summary>
    private bool Riding(PlayerController hero, float x)
    {
        foreach (var (fromX, toX) in rides)
        {
            if (x < fromX - 1f || x > toX)
            {
                continue;
            }
            var platform = NearestPlatform(hero.Scene, x);
            if (platform is null)
            {
                return false;
            }
            var slabX = platform.Transform.Position.X;
            if (hero.Transform.Parent == platform.Transform)
            {
                return slabX + RideSlabHalf < toX - RideReach;
            }
            return hero.IsGrounded && x < fromX && slabX - RideSlabHalf > fromX + RideReach;
        }
        return false;
    }

    private static MovingPlatform? NearestPlatform(Scene scene, float x)
    {
        MovingPlatform? nearest = null;
        foreach (var go in scene.Objects)
        {
            if (go.GetComponent<MovingPlatform>() is { } platform
                && (nearest is null || Math.Abs(platform.Transform.Position.X - x) < Math.Abs(nearest.Transform.Position.X - x)))
            {
                nearest = platform;
            }
        }
        return nearest;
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
