using Arcline.Game.Enemies.Shared;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.Enemies.StationaryGunners;

/// <summary>
/// The stationary gunner: stands its ground, turns to a hero it has detected and shoots whenever
/// the hero is level with it. Its shot timer runs in the physics step and keeps the remainder, and
/// a hero coming level after being seen above or below draws a shot sooner.
/// </summary>
public class EnemyController5 : Health
{
    /// <summary>Seconds before the first shot when the hero comes level while the gunner was aiming.</summary>
    public const float LevelledShotWait = 0.7f;

    public float delay;
    public float shootingDelay;
    public float range;
    public GameObject? bullet;
    public Transform? pointOfShot;
    public GameObject? audioDeath;
    public int layers;
    public bool detection;
    public bool death;

    private Rigidbody2D? rb;
    private Animator? animator;
    private Transform? player;
    private float myTime;
    private bool attack;

    public bool IsAttacking => attack;

    public int AnimationValue => animator?.GetInteger(EnemyAnimation.Parameter) ?? StationaryGunnerAnimation.Idle;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        player = Scene.FindWithTag(Tags.Player)?.Transform;
    }

    protected override void FixedUpdate()
    {
        // The timer runs on the attack the previous step left, even once dead.
        if (attack)
        {
            myTime += Time.DeltaTime;
        }
        else
        {
            myTime = 0f;
        }
        if (myTime >= shootingDelay)
        {
            myTime -= shootingDelay;
            Firing.Fire(this, bullet, pointOfShot);
        }
        if (death || player is null)
        {
            return;
        }
        var heroX = player.Position.X;
        if (detection)
        {
            Facing.FaceToward(Transform, heroX);
        }
        var inSight = Sight.LineOfSight(this, player, layers);
        var ahead = Sight.FacingRay(this, layers);
        var gap = Stepping.Gap(heroX, Transform.Position.X);

        if (ahead && gap <= range)
        {
            detection = true;
        }
        else if (gap > range)
        {
            detection = false;
        }
        if (!inSight)
        {
            // Detected but hidden: it keeps what it was doing and keeps turning to the hero.
            if (!detection)
            {
                Idle();
            }
            return;
        }
        if (!detection)
        {
            Idle();
            return;
        }
        attack = ahead;
        var was = AnimationValue;
        if (was == StationaryGunnerAnimation.Idle)
        {
            myTime = shootingDelay - delay;
        }
        else if (was == StationaryGunnerAnimation.Aiming)
        {
            myTime = shootingDelay - LevelledShotWait;
        }
        SetAnimation(attack ? StationaryGunnerAnimation.Shooting : StationaryGunnerAnimation.Aiming);
    }

    public override void TakeDamage(int damage)
    {
        health -= damage;
        if (health <= 0)
        {
            attack = false;
            death = true;
            DeathSequence.Run(this, animator, StationaryGunnerAnimation.Dead, rb, audioDeath);
        }
        if (player is not null && Sight.NoticeRay(this, player) && Stepping.Gap(player.Position.X, Transform.Position.X) < range)
        {
            detection = true;
        }
    }

    private void Idle()
    {
        SetAnimation(StationaryGunnerAnimation.Idle);
        attack = false;
    }

    private void SetAnimation(int value) => animator?.SetInteger(EnemyAnimation.Parameter, value);

    protected override void LateUpdate()
    {
        if (DesignAid.Overlay(this) is { } overlay)
        {
            DesignAid.Distance(overlay, this, range, DesignAid.SightColor);
        }
    }
}
