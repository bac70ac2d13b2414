/*
 * Runs a shooting enemy. FixedUpdate refreshes detection, then tries retreat, shoot and chase in
 * turn and patrols if none applies, while Update counts time and fires whenever the attack flag
 * allows. The current animation value doubles as state: Detection reads it to tell whether the
 * gunner was patrolling a moment ago, so the order in which it is read and set matters. Patrol
 * resets attack, detection and the animation together.
 */
using Arcline.Game.Enemies.Shared;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.Enemies.Gunners;

/// <summary>
/// The patrolling gunner: walks between two patrol points; once it has seen the hero in front of
/// it, it turns to the hero and, by the gap between them, backs away, stands and shoots, or runs
/// at the hero. Each physics step decides its state afresh, in that order of priority.
/// </summary>
public class EnemyController1 : Health
{
    /// <summary>Within this horizontal gap of a patrol point the gunner has reached it.</summary>
    public const float PointReached = 0.1f;

    /// <summary>
    /// Indexes into radius; whatever fills that array must keep this order.
    /// </summary>
    private const int RetreatRadius = 0;
    private const int ShootingRadius = 1;
    private const int SightRadius = 2;
    private const int LeftPoint = 0;
    private const int RightPoint = 1;

    public float speed;
    public float runningSpeed;
    public float delay;
    public float shootingDelay;
    public float[] radius = new float[3];
    public float[] points = new float[2];
    public GameObject? bullet;
    public Transform? pointOfShot;
    public GameObject? audioDeath;
    public int layers;
    public bool targetRight;
    public bool detection;
    public bool death;

    private Rigidbody2D? rb;
    private Animator? animator;
    private Transform? player;
    /// <summary>
    /// Clock time of the last step on which the gunner was still patrolling when it engaged.
    /// </summary>
    private float time;
    /// <summary>
    /// Seconds counted towards the next shot.
    /// </summary>
    private float myTime;
    private bool attack;

    public bool IsAttacking => attack;

    public int AnimationValue => animator?.GetInteger(EnemyAnimation.Parameter) ?? GunnerAnimation.Patrolling;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        player = Scene.FindWithTag(Tags.Player)?.Transform;
        targetRight = Runtime.Random.Range(0, 2) == 0;
        Facing.Face(Transform, targetRight);
    }

    protected override void Update() => FiringStep();

    /// <summary>One shot each time more than <see cref="shootingDelay"/> has been counted while attacking.</summary>
    public void FiringStep()
    {
        // Counts even while not attacking, which is why TryShoot has to wind it back before a
        // fresh attack.
        myTime += Time.DeltaTime;
        if (myTime > shootingDelay && attack)
        {
            myTime = 0f;
            Firing.Fire(this, bullet, pointOfShot);
        }
    }

    protected override void FixedUpdate()
    {
        if (death)
        {
            return;
        }
        if (player is null)
        {
            Patrol();
            return;
        }
        var hero = player.Position;
        if (detection)
        {
            Facing.FaceToward(Transform, hero.X);
        }
        var inSight = Sight.LineOfSight(this, player, layers);
        var ahead = Sight.FacingRay(this, layers);
        var x = Transform.Position.X;
        var gap = Stepping.Gap(hero.X, x);

        // Runs before the test below, so a hero noticed in this step is acted on in this step.
        UpdateDetection(ahead, gap, hero.X, x);
        if (!inSight || !detection)
        {
            Patrol();
            return;
        }
        // The first method to return true ends the step, and the later ones don't run. Retreat
        // comes first because a hero inside the retreat radius would normally pass the shooting
        // test as well.
        if (TryRetreat(ahead, gap, hero.X, x) || TryShoot(ahead, gap) || TryChase(hero.X, x))
        {
            return;
        }
        Patrol();
    }

    public override void TakeDamage(int damage)
    {
        health -= damage;
        if (health <= 0)
        {
            // With attack cleared Update fires no more, and with death set FixedUpdate stops
            // steering.
            attack = false;
            death = true;
            DeathSequence.Run(this, animator, GunnerAnimation.Dead, rb, audioDeath);
        }
        NoticeHit();
    }

    private void UpdateDetection(bool ahead, float gap, float heroX, float x)
    {
        if (ahead && gap <= radius[SightRadius])
        {
            detection = true;
            return;
        }
        // Losing the hero depends on its distance from the patrol point on its side, not from the
        // gunner. With points 10 and 20 and sight 8, a hero at 27 is kept and one at 29 is lost.
        var near = heroX < x ? points[LeftPoint] : points[RightPoint];
        if (Stepping.Gap(heroX, near) > radius[SightRadius])
        {
            detection = false;
        }
    }

    private bool TryRetreat(bool ahead, float gap, float heroX, float x)
    {
        // Backing away goes opposite to the hero, so a hero on the right needs room on the left. A
        // gunner already at or past that patrol point gives up retreating and falls through to
        // shooting.
        var room = heroX >= x ? x > points[LeftPoint] : x < points[RightPoint];
        if (!(gap < radius[RetreatRadius]) || !room)
        {
            return false;
        }
        // Detection must be called before SetAnimation, here and in the other two methods. Once
        // the value is no longer Patrolling, the start of the reaction delay can't be stamped.
        if (Detection())
        {
            // Negative speed walks away from the hero. Until the delay is over the gunner stays
            // put, though the step still counts as a retreat.
            Stepping.WalkToward(Transform, heroX, -speed);
            attack = ahead;
        }
        SetAnimation(GunnerAnimation.Retreating);
        return true;
    }

    private bool TryShoot(bool ahead, float gap)
    {
        if (!(gap < radius[ShootingRadius]))
        {
            return false;
        }
        if (Detection())
        {
            // The gunner shoots only while the facing ray finds the hero; otherwise it just aims.
            attack = ahead;
        }
        SetAnimation(ahead ? GunnerAnimation.Shooting : GunnerAnimation.Aiming);
        // With shootingDelay 2 and delay 0.5, the count is held at 1.5 until attack turns true,
        // leaving 0.5 s to the first shot. That wait comes on top of the reaction delay in
        // Detection.
        if (!attack)
        {
            // The first shot of a fresh attack comes a reaction delay after firing begins.
            myTime = shootingDelay - delay;
        }
        return true;
    }

    private bool TryChase(float heroX, float x)
    {
        // Chasing stops close to the patrol point on the hero's side, and starts only if the hero
        // is within shooting radius of that point.
        var near = heroX <= x ? points[LeftPoint] : points[RightPoint];
        if (!(Stepping.Gap(x, near) > PointReached) || !(Stepping.Gap(heroX, near) < radius[ShootingRadius]))
        {
            return false;
        }
        if (Detection())
        {
            Stepping.WalkToward(Transform, heroX, runningSpeed);
        }
        SetAnimation(GunnerAnimation.Chasing);
        attack = false;
        return true;
    }

    /// <summary>The reaction delay: stamped on the first engaged step after patrolling, over once <see cref="delay"/> has passed since.</summary>
    private bool Detection()
    {
        var now = (float)EnemyClock.Now(this);
        // Relies on an Animator: without one AnimationValue stays Patrolling, the stamp is renewed
        // on each call and the delay never ends.
        if (AnimationValue == GunnerAnimation.Patrolling)
        {
            time = now;
        }
        return now > time + delay;
    }

    private void Patrol()
    {
        // Returning to this value also rearms the reaction delay for the next encounter.
        SetAnimation(GunnerAnimation.Patrolling);
        var target = targetRight ? points[RightPoint] : points[LeftPoint];
        Stepping.WalkToward(Transform, target, speed);
        Facing.Face(Transform, targetRight);
        // The flip comes after facing is set, so the gunner turns round on the next patrol step.
        if (Stepping.Gap(Transform.Position.X, target) <= PointReached)
        {
            targetRight = !targetRight;
        }
        attack = false;
        detection = false;
    }

    /// <summary>A hit from a hero it could see makes the gunner turn on it, within sight of its patrol.</summary>
    private void NoticeHit()
    {
        // No facing test here, so a shot in the back can alert the gunner; FixedUpdate then turns
        // it to the hero.
        if (player is null || !Sight.NoticeRay(this, player))
        {
            return;
        }
        var heroX = player.Position.X;
        var near = Transform.Position.X <= heroX ? points[RightPoint] : points[LeftPoint];
        if (Stepping.Gap(heroX, near) < radius[SightRadius])
        {
            detection = true;
        }
    }

    private void SetAnimation(int value) => animator?.SetInteger(EnemyAnimation.Parameter, value);

    /// <summary>
    /// Draws the radii and patrol points only when a design overlay is available.
    /// </summary>
    protected override void LateUpdate()
    {
        if (DesignAid.Overlay(this) is not { } overlay)
        {
            return;
        }
        DesignAid.Distance(overlay, this, radius[SightRadius], DesignAid.SightColor);
        DesignAid.Distance(overlay, this, radius[ShootingRadius], DesignAid.ShootingColor);
        DesignAid.Distance(overlay, this, radius[RetreatRadius], DesignAid.CloseColor);
        DesignAid.GroundPoint(overlay, this, points[LeftPoint], DesignAid.PatrolColor);
        DesignAid.GroundPoint(overlay, this, points[RightPoint], DesignAid.PatrolColor);
    }
}
