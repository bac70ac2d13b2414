using System.Globalization;
using Arcline.Game.Bosses.FirstBosses;
using Arcline.Game.Bosses.Mines;
using Arcline.Game.Bosses.Rockets;
using Arcline.Game.Bosses.SecondBosses;
using Arcline.Game.Bosses.ThirdBosses;
using Arcline.Game.Enemies;
using Arcline.Game.Hero;
using Arcline.Game.Hero.Weapons;
using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.LevelObjects.Lasers;
using Arcline.Game.LevelObjects.MovingPlatforms;
using Arcline.Game.LevelObjects.Presses;
using Arcline.Game.Levels;
using Arcline.Game.Screens.Cutscenes;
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
/// of action "hop" where a single jump starts, a rectangle of action "climb" standing on the
/// surface the climb reaches, a point of action "shoot" where it stands firing until no enemy is
/// left alive ahead, a point of action "wait" where it stands for the hint's "seconds" or until the
/// hazard of class "for" just right of it has struck and gone safe, a rectangle of action "ride"
/// spanning the gap a moving platform carries it over, and a rectangle of action "dodge" over the
/// ground where it jumps the enemy shots flying at it; a cutscene that holds the hero out of play
/// it taps through page by page. Over a rectangle of action
/// "fight" it fights the boss that wakes there. Against the gunship, which only rockets hurt, it
/// runs left or right to the nearest launch pad whose rocket is still in its launcher (jumping up
/// to one on a ledge), keeps away from under the gunship once none is left, and runs to the
/// finish once it opens. Against any other boss it backs away while the boss is near, stands
/// firing while it is in range, and jumps the shots and mines in its way.
/// </summary>
public sealed class LevelBot
{
    public const string ActionProperty = "action";
    public const string JumpAction = "jump";
    public const string ClimbAction = "climb";
    public const string ShootAction = "shoot";
    public const string WaitAction = "wait";
    public const string DodgeAction = "dodge";
    public const string HopAction = "hop";
    public const string RideAction = "ride";
    public const string FightAction = "fight";
    public const string SecondsProperty = "seconds";
    public const string WaitForProperty = "for";

    /// <summary>A press driven past this share of its length reaches a standing hero.</summary>
    private const float PressReachesHero = 0.5f;

    /// <summary>Half the width of a moving platform's slab.</summary>
    private static readonly float RideSlabHalf = MovingPlatformTemplate.SlabSize.X / 2f;

    /// <summary>How close to the near edge the slab must be before the bot steps on, and to the far edge before it steps off.</summary>
    private const float RideReach = 0.4f;

    /// <summary>How far ahead a standing bot looks for enemies still to shoot down.</summary>
    public const float ShootReach = 13f;

    /// <summary>Enemies this far above or below the hero are out of its line of fire and not waited for.</summary>
    public const float ShootHeight = 1.2f;

    /// <summary>The longest the bot stands at one point, so a target it cannot hit never stalls it.</summary>
    private const int LongestStandFrames = 60 * 15;

    /// <summary>An enemy shot this close ahead and level with the hero is jumped.</summary>
    private const float DodgeDistance = 2.6f;

    private const int FramesPerSecond = 60;

    /// <summary>A boss nearer than this is backed away from: both bosses kill within about three units.</summary>
    private const float FightKeepAway = 6f;

    /// <summary>Backing away ends this far from the boss, where the bot turns and fires again.</summary>
    private const float FightBackTo = 9.5f;

    /// <summary>A boss farther than this is walked toward: the hero's shots leave the screen before they reach it.</summary>
    private const float FightEngage = 10.5f;

    /// <summary>A mine this close ahead is jumped.</summary>
    private const float MineJumpDistance = 1.6f;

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
    private readonly List<float> hopAt = new();
    private readonly HashSet<int> hopped = new();
    private readonly List<HazardWait> hazardWaits = new();
    private readonly HashSet<int> waitedOut = new();
    private readonly List<(float FromX, float ToX)> rides = new();
    private readonly List<(float FromX, float ToX)> fights = new();
    private bool backingAway;
    private bool? rocketArena;
    private bool sawDanger;

    /// <summary>In an arena, a pad this close ahead is as good as reached: the bot runs on over it.</summary>
    private const float PadReach = 0.3f;

    /// <summary>How far inside the arena's ends the bot turns when it keeps away from the gunship: clear of a finish by the door.</summary>
    private const float ArenaTurn = 3f;

    /// <summary>A pad this much higher than the hero's soles stands on a ledge, jumped up to from this close.</summary>
    private const float LedgeAbove = 1f;
    private const float LedgeJumpReach = 3f;

    /// <summary>Whether the bot holds left this frame: only an arena fight walks it back.</summary>
    public bool Left { get; private set; }

    /// <summary>A stop until the hazard of a map class right of it has struck and gone safe.</summary>
    private sealed record HazardWait(float X, string For);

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
        var hops = new List<float>();
        var hazardWaits = new List<HazardWait>();
        var rides = new List<(float, float)>();
        var fights = new List<(float, float)>();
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
                    var seconds = hint.Properties.FirstOrDefault(p => p.Name == SecondsProperty)?.Value;
                    var hazard = hint.Properties.FirstOrDefault(p => p.Name == WaitForProperty)?.Value;
                    if (seconds is null == hazard is null)
                    {
                        throw new InvalidDataException($"{map.File}: wait hint {hint.DisplayName} needs either '{SecondsProperty}' or '{WaitForProperty}'");
                    }
                    if (hazard is not null)
                    {
                        hazardWaits.Add(new HazardWait(LevelLayout.WorldPoint(map, hint).X, hazard));
                        break;
                    }
                    stands.Add((LevelLayout.WorldPoint(map, hint).X, (int)MathF.Round(float.Parse(seconds!, CultureInfo.InvariantCulture) * FramesPerSecond), false));
                    break;
                case HopAction:
                    hops.Add(LevelLayout.WorldPoint(map, hint).X);
                    break;
                case RideAction:
                    rides.Add((hint.X / map.TileWidth, (hint.X + hint.Width) / map.TileWidth));
                    break;
                case DodgeAction:
                    dodges.Add((hint.X / map.TileWidth, (hint.X + hint.Width) / map.TileWidth));
                    break;
                case FightAction:
                    fights.Add((hint.X / map.TileWidth, (hint.X + hint.Width) / map.TileWidth));
                    break;
                default:
                    throw new InvalidDataException($"{map.File}: hint {hint.DisplayName} has the action '{action}'; the bot knows {JumpAction}, {HopAction}, {ClimbAction}, {ShootAction}, {WaitAction}, {RideAction}, {DodgeAction} and {FightAction}");
            }
        }
        jumps.Sort();
        stands.Sort((a, b) => a.X.CompareTo(b.X));
        var bot = new LevelBot(jumps.ToArray(), climbs.ToArray(), stands.ToArray(), dodges.ToArray());
        bot.hopAt.AddRange(hops.Order());
        bot.hazardWaits.AddRange(hazardWaits.OrderBy(w => w.X));
        bot.rides.AddRange(rides);
        bot.fights.AddRange(fights);
        return bot;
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
        hopped.Clear();
        waitedOut.Clear();
        sawDanger = false;
        backingAway = false;
    }

    public (bool Right, bool Jump, bool Fire) Decide(PlayerController hero, long frame)
    {
        var position = hero.Transform.Position;
        var velocity = hero.GetComponent<Rigidbody2D>()!.Velocity;
        Left = false;
        if (Fight(hero, position.X, velocity) is { } fight)
        {
            return fight;
        }
        if (WaitingForHazard(hero, position.X) || Riding(hero, position.X))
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
        return dodges.Any(d => at.X >= d.FromX && at.X <= d.ToX) && ShotClosing(hero);
    }

    /// <summary>
    /// Within a fight stretch while its boss lives: keeps out of the boss's reach, fires while it is
    /// in range and facing it, and jumps the shots and mines in the way.
    /// </summary>
    /// <summary>Inside a fight rectangle: the gunship's arena has launch pads, fought with rockets; any other boss is fought with the gun.</summary>
    private (bool Right, bool Jump, bool Fire)? Fight(PlayerController hero, float x, Microsoft.Xna.Framework.Vector2 velocity)
    {
        // Known from the first look, as the pads go once their rockets are spent.
        rocketArena ??= hero.Scene.FindComponent<MinaForRocket>() is not null;
        if (rocketArena == true)
        {
            return RocketFight(hero, velocity);
        }
        if (Duel(hero, x) is { } duel)
        {
            stuckFrames = 0;
            return duel;
        }
        return null;
    }

    private (bool Right, bool Jump, bool Fire)? Duel(PlayerController hero, float x)
    {
        if (!fights.Any(f => x >= f.FromX && x <= f.ToX) || LiveBoss(hero.Scene) is not { } boss)
        {
            backingAway = false;
            return null;
        }
        var gap = boss.Transform.Position.X - x;
        var distance = Math.Abs(gap);
        backingAway = distance < FightKeepAway || (backingAway && distance < FightBackTo);
        var bossRight = gap > 0f;
        bool? runRight = backingAway ? !bossRight : distance > FightEngage ? bossRight : null;
        // The hero faces right at a negative horizontal scale; one step toward the boss turns it round.
        var facingRight = hero.Transform.LocalScale.X < 0f;
        if (runRight is null && facingRight != bossRight)
        {
            runRight = bossRight;
        }
        var jump = hero.IsGrounded && (ShotClosing(hero) || (runRight is { } way && MineAhead(hero, way)));
        Left = runRight == false;
        return (Right: runRight == true, Jump: jump, Fire: true);
    }

    private static Health? LiveBoss(Scene scene)
    {
        foreach (var o in scene.Objects)
        {
            if (o.ActiveInHierarchy && !o.IsDestroyed && o.GetComponent<Health>() is { health: > 0 } boss && boss is Boss2 or Boss3)
            {
                return boss;
            }
        }
        return null;
    }

    private static bool MineAhead(PlayerController hero, bool right)
    {
        var at = hero.Transform.Position;
        foreach (var o in hero.Scene.Objects)
        {
            if (o.IsDestroyed || o.GetComponent<Mina>() is null)
            {
                continue;
            }
            var ahead = (o.Transform.Position.X - at.X) * (right ? 1f : -1f);
            if (ahead > 0f && ahead < MineJumpDistance)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether an enemy shot flies at the hero, close and level with it.</summary>
    private static bool ShotClosing(PlayerController hero)
    {
        var at = hero.Transform.Position;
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

    /// <summary>Inside a fight rectangle: runs to the nearest loaded pad, away from under the boss once none is left, to the finish once it opens.</summary>
    private (bool Right, bool Jump, bool Fire)? RocketFight(PlayerController hero, Microsoft.Xna.Framework.Vector2 velocity)
    {
        var at = hero.Transform.Position;
        var x = at.X;
        var arena = fights.FirstOrDefault(f => x >= f.FromX && x <= f.ToX);
        if (arena == default)
        {
            return null;
        }
        var soles = at.Y - HeroSkeleton.OriginAboveSoles;
        Microsoft.Xna.Framework.Vector3? target = null;
        if (hero.Scene.FindComponent<Finish>() is { active: true } finish)
        {
            target = finish.Transform.Position;
        }
        else
        {
            foreach (var o in hero.Scene.Objects)
            {
                if (o.IsDestroyed || o.GetComponent<MinaForRocket>() is not { rocket: { active: false } } pad)
                {
                    continue;
                }
                var padAt = pad.Transform.Position;
                if (target is null || Math.Abs(padAt.X - x) < Math.Abs(target.Value.X - x))
                {
                    target = padAt;
                }
            }
        }
        bool right;
        var jump = false;
        if (target is { } goal)
        {
            right = goal.X >= x - PadReach;
            if (hero.IsGrounded && goal.Y > soles + LedgeAbove && Math.Abs(goal.X - x) < LedgeJumpReach)
            {
                jump = true;
                secondJumpPending = true;
            }
        }
        else
        {
            var boss = hero.Scene.FindComponent<Boss1>();
            right = boss is null || boss.Transform.Position.X < x;
            if (x < arena.FromX + ArenaTurn)
            {
                right = true;
            }
            else if (x > arena.ToX - ArenaTurn)
            {
                right = false;
            }
        }
        stuckFrames = hero.IsGrounded && Math.Abs(velocity.X) < 1f ? stuckFrames + 1 : 0;
        if (!jump && stuckFrames > StuckFramesBeforeJump)
        {
            jump = true;
            stuckFrames = 0;
        }
        else if (!jump && secondJumpPending && !hero.IsGrounded && velocity.Y < SecondJumpRisingSpeed)
        {
            jump = true;
            secondJumpPending = false;
        }
        Left = !right;
        return (Right: right, Jump: jump, Fire: true);
    }

    /// <summary>Whether the hero stands at a wait hint whose hazard has not yet struck and gone safe.</summary>
    private bool WaitingForHazard(PlayerController hero, float x)
    {
        for (var i = 0; i < hazardWaits.Count; i++)
        {
            var wait = hazardWaits[i];
            if (waitedOut.Contains(i) || x < wait.X || !hero.IsGrounded)
            {
                continue;
            }
            var danger = Dangerous(hero.Scene, wait);
            sawDanger |= danger;
            if (!sawDanger || danger)
            {
                return true;
            }
            waitedOut.Add(i);
            sawDanger = false;
        }
        return false;
    }

    /// <summary>Whether the nearest hazard of the wait's class right of it could hurt a hero passing now.</summary>
    private static bool Dangerous(Scene scene, HazardWait wait)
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
        var heldLeft = false;
        PlayerController? lastHero = null;
        for (var f = 0; f < maxFrames && !done(); f++)
        {
            var hero = game.Hero;
            if (hero is null || hero.IsDead)
            {
                // A cutscene waiting on its continue hint gets a tap every other frame.
                var tap = CutsceneWaiting(game) && f % 2 == 0;
                if (tap != held.Jump)
                {
                    game.Hold(GameAction.Jump, tap);
                    held.Jump = tap;
                }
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
            if (Left != heldLeft) game.Hold(GameAction.MoveLeft, Left);
            heldLeft = Left;
            if (want.Jump != held.Jump) game.Hold(GameAction.Jump, want.Jump);
            if (want.Fire != held.Fire) game.Hold(GameAction.Fire, want.Fire);
            held = want;
            game.Frames(1);
            afterFrame?.Invoke();
        }
    }

    private static bool CutsceneWaiting(GameFixture game) =>
        game.Runtime.ActiveScene.FindComponent<Cutscene>() is { proceed.ActiveSelf: true };
}
