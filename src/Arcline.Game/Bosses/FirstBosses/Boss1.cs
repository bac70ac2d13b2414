using Arcline.Game.Bosses.Shared;
using Arcline.Game.Effects;
using Arcline.Game.LevelObjects.Finishes;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.FirstBosses;

/// <summary>
/// The hovering gunship: keeps its height, follows the hero sideways tilting into the run, swings
/// its gun down at the hero and fires while the hero is below it. Only rockets hurt it; the fifth
/// breaks it into wreck pieces that fly apart and opens the finish.
/// </summary>
public class Boss1 : Component
{
    public const int RocketHits = 5;
    public const int WeaponChild = 0;
    public const int WreckChild = 2;
    public const float WreckSeconds = 7f;

    /// <summary>Up-angles from here on mean the hero is level with the boss or above it.</summary>
    public const float BelowLimit = 90f;

    /// <summary>The gun's art points down at a roll of 0; a shot flies along its own right-hand axis.</summary>
    public const float ShotRollOffset = -90f;

    public float speed;
    public float rateOfFire;
    public float distance;
    public float rotate;
    public float swingSpeed;
    public float force;
    public GameObject? bullet;
    public ParticleEffect? effect;
    public Finish? finish;

    private Transform? player;
    private Transform? weapon;
    private Transform? pointOfShot;
    public int health = RocketHits;
    private float myTime;

    public Transform? Weapon => weapon;

    protected override void Start()
    {
        if (Transform.ChildCount > WeaponChild)
        {
            weapon = Transform.GetChild(WeaponChild);
            pointOfShot = weapon.ChildCount > 0 ? weapon.GetChild(0) : null;
        }
        player = Scene.FindWithTag(Tags.Player)?.Transform;
    }

    protected override void Update()
    {
        myTime += Time.DeltaTime;
        if (myTime <= rateOfFire || player is null || !HeroBelow(out _) || player.GameObject.Tag != Tags.Player)
        {
            return;
        }
        myTime = 0f;
        if (bullet is null || pointOfShot is null || weapon is null)
        {
            return;
        }
        var roll = Rotations.ScreenAngle(weapon.Rotation) + ShotRollOffset;
        Scene.Instantiate(bullet, pointOfShot.Position, Rotations.Roll(roll));
    }

    protected override void FixedUpdate()
    {
        if (player is null)
        {
            return;
        }
        var at = Transform.Position;
        var hero = player.Position;
        var roll = Rotations.ScreenAngle(Transform.Rotation);
        var bossOnRight = at.X > hero.X;
        if (MathF.Abs(at.X - hero.X) > distance)
        {
            var target = bossOnRight ? rotate : -rotate;
            Transform.Rotation = Rotations.Roll(BossGeometry.TurnToward(roll, target, swingSpeed));
            var reached = Enemies.Shared.Stepping.Toward(new Vector2(at.X, at.Y), new Vector2(hero.X, at.Y), speed);
            Transform.Position = new Vector3(reached, 0f);
        }
        else
        {
            Transform.Rotation = Rotations.Roll(BossGeometry.TurnToward(roll, 0f, swingSpeed));
        }

        if (weapon is not null && HeroBelow(out var a))
        {
            weapon.Rotation = Rotations.Roll(bossOnRight ? -a : a);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Rocket)
        {
            return;
        }
        health--;
        var rocketAt = other.Transform.Position;
        Scene.Destroy(other.GameObject);
        if (effect is not null)
        {
            effect.Transform.Position = rocketAt;
            effect.GetComponent<AudioSource>()?.Play();
            effect.Play();
        }
        if (health == 0)
        {
            BreakApart();
        }
    }

    private void BreakApart()
    {
        if (finish is not null)
        {
            finish.active = true;
        }
        if (Transform.ChildCount > WreckChild)
        {
            var wreck = Transform.GetChild(WreckChild);
            wreck.GameObject.SetActive(true);
            for (var i = 1; i < wreck.ChildCount; i++)
            {
                var piece = wreck.GetChild(i);
                piece.GameObject.GetComponent<Rigidbody2D>()?.AddForce(BossGeometry.Heading(wreck.Position, piece.Position) * force);
            }
            wreck.DetachFromParent();
            Scene.Destroy(wreck.GameObject, WreckSeconds);
        }
        // The last strike's flash and clang ride on the boss; they must outlive it to be seen and heard.
        if (effect is not null && effect.Transform.IsChildOf(Transform))
        {
            effect.Transform.DetachFromParent();
            Scene.Destroy(effect.GameObject, BurstEffect.ShownSeconds);
        }
        Scene.Destroy(GameObject);
    }

    private bool HeroBelow(out float upAngle)
    {
        var gap = Transform.Position - player!.Position;
        upAngle = BossGeometry.UpAngle(new Vector2(gap.X, gap.Y));
        return upAngle < BelowLimit;
    }
}
