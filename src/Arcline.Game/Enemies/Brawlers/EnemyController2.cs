/*
 * Drives a melee enemy on two clocks. FixedUpdate looks for the hero and picks patrol, chase,
 * strike or stand, while Update turns the resulting attack flag into timed damage and sound. The
 * detection flag carries over between physics steps, and Patrol clears it along with attack.
 * TakeDamage can set detection too, so a hit from behind makes the brawler turn. Once death is
 * set, FixedUpdate does nothing more.
 */
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Hero;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.Enemies.Brawlers;

/// <summary>
/// The brawler: patrols like the gunner, runs at a hero it has detected, and strikes it at a
/// fixed rate once the hero stands within reach in front of it. It chases up to a margin past
/// its patrol points and never backs away or shoots.
/// </summary>
public class EnemyController2 : Health
{
    /// <summary>Closer than this horizontal gap to a patrol point the brawler has reached it.</summary>
    public const float PointReached = 0.05f;

    /// <summary>
    /// Indexes into radius, which BrawlerTemplate fills in this same order.
    /// </summary>
    private const int StrikeRadius = 0;
    private const int SightRadius = 1;
    private const int PursuitMargin = 2;
    private const int LeftPoint = 0;
    private const int RightPoint = 1;

    public int damage;
    public float speed;
    public float runningSpeed;
    public float attackSpeed;
    public float[] radius = new float[3];
    public float[] points = new float[2];
    public int layers;
    public GameObject? audioDeath;
    public bool targetRight;

    private Rigidbody2D? rb;
    private Animator? animator;
    private AudioSource? audioSource;
    private Transform? player;
    private PlayerController? playerController;
    /// <summary>
    /// Seconds counted towards the next punch; held at zero while not attacking.
    /// </summary>
    private float myTime;
    private bool attack;
    public bool detection;
    public bool death;

    public bool IsAttacking => attack;

    public int AnimationValue => animator?.GetInteger(EnemyAnimation.Parameter) ?? BrawlerAnimation.Patrolling;

    /// <summary>The farthest x the brawler chases to on the left.</summary>
    public float LeftLimit => points[LeftPoint] - radius[PursuitMargin];

    /// <summary>The farthest x the brawler chases to on the right.</summary>
    public float RightLimit => points[RightPoint] + radius[PursuitMargin];

    /// <summary>
    /// The hero is looked up only here. If none is found, player stays null and the brawler just
    /// patrols.
    /// </summary>
    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        var hero = Scene.FindWithTag(Tags.Player);
        player = hero?.Transform;
        playerController = hero?.GetComponent<PlayerController>();
        targetRight = Runtime.Random.Range(0, 2) == 0;
        Facing.Face(Transform, targetRight);
    }

    protected override void Update()
    {
        // Dropping out of an attack discards the time counted, so a hero who steps away and
        // returns gets the full wait again. With attackSpeed 0.8, the first punch also lands only
        // after more than 0.8 s in reach.
        if (!attack)
        {
            myTime = 0f;
            return;
        }
        myTime += Time.DeltaTime;
        // The tag is checked again for each punch, so an object no longer tagged as the player
        // takes no more damage.
        if (myTime > attackSpeed && player is not null && player.GameObject.Tag == Tags.Player)
        {
            myTime = 0f;
            playerController?.TakeDamage(damage);
            audioSource?.Play();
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
        var heroX = player.Position.X;
        // Turning comes before the facing ray is cast, so a hero who has slipped behind can be
        // found ahead again in the same step.
        if (detection)
        {
            Facing.FaceToward(Transform, heroX);
        }
        var inSight = Sight.LineOfSight(this, player, layers);
        var ahead = Sight.FacingRay(this, layers);
        var x = Transform.Position.X;
        var gap = Stepping.Gap(heroX, x);
        var reach = Reach(heroX, x);

        // Noticing needs the hero ahead and within sight radius; losing it needs a gap beyond the
        // pursuit limit. Between the two, the earlier answer stands.
        if (ahead && gap <= radius[SightRadius])
        {
            detection = true;
        }
        else if (gap > reach)
        {
            detection = false;
        }
        if (!inSight || !detection)
        {
            Patrol();
            return;
        }
        var near = heroX <= x ? points[LeftPoint] : points[RightPoint];
        // With patrol points 10 and 20, margin 3, the brawler at 18 and the hero at 22, the gap of
        // 4 is under the reach of 5 and the hero is 2 from point 20, so the brawler runs.
        if (gap < reach && Stepping.Gap(heroX, near) < radius[PursuitMargin] && gap > radius[StrikeRadius])
        {
            Stepping.WalkToward(Transform, heroX, runningSpeed);
            SetAnimation(BrawlerAnimation.Chasing);
            attack = false;
            return;
        }
        // Within reach it stops walking. It strikes only if the facing ray finds the hero, and
        // otherwise stands without attacking.
        if (gap <= radius[StrikeRadius])
        {
            attack = ahead;
            SetAnimation(ahead ? BrawlerAnimation.Striking : BrawlerAnimation.Standing);
            return;
        }
        Patrol();
    }

    /// <summary>
    /// Clearing attack stops the punches in Update, and death stops the movement in FixedUpdate, so
    /// both must be set.
    /// </summary>
    public override void TakeDamage(int damage)
    {
        health -= damage;
        if (health <= 0)
        {
            attack = false;
            death = true;
            DeathSequence.Run(this, animator, BrawlerAnimation.Dead, rb, audioDeath);
        }
        // A hit can alert the brawler without the hero being ahead, but only if the hero is nearer
        // than the pursuit limit on that side.
        if (player is not null && Sight.NoticeRay(this, player))
        {
            var heroX = player.Position.X;
            var x = Transform.Position.X;
            if (Stepping.Gap(heroX, x) < Reach(heroX, x))
            {
                detection = true;
            }
        }
    }

    /// <summary>The gap from the brawler to its pursuit limit on the hero's side.</summary>
    private float Reach(float heroX, float x) => Stepping.Gap(x, x <= heroX ? RightLimit : LeftLimit);

    /// <summary>
    /// Walks first, then tests the new position, so on arrival the target flips and the brawler
    /// faces the other point in the same step. Clearing detection means the hero must be noticed
    /// again.
    /// </summary>
    private void Patrol()
    {
        var target = targetRight ? points[RightPoint] : points[LeftPoint];
        Stepping.WalkToward(Transform, target, speed);
        var x = Transform.Position.X;
        if (Stepping.Gap(x, target) < PointReached)
        {
            targetRight = !targetRight;
        }
        var next = targetRight ? points[RightPoint] : points[LeftPoint];
        Facing.Face(Transform, next > x);
        SetAnimation(BrawlerAnimation.Patrolling);
        attack = false;
        detection = false;
    }

    private void SetAnimation(int value) => animator?.SetInteger(EnemyAnimation.Parameter, value);

    protected override void LateUpdate()
    {
        if (DesignAid.Overlay(this) is not { } overlay)
        {
            return;
        }
        DesignAid.Distance(overlay, this, radius[StrikeRadius], DesignAid.CloseColor);
        DesignAid.Distance(overlay, this, radius[SightRadius], DesignAid.SightColor);
        DesignAid.GroundPoint(overlay, this, points[LeftPoint], DesignAid.PatrolColor);
        DesignAid.GroundPoint(overlay, this, points[RightPoint], DesignAid.PatrolColor);
        DesignAid.GroundPoint(overlay, this, LeftLimit, DesignAid.PursuitColor);
        DesignAid.GroundPoint(overlay, this, RightLimit, DesignAid.PursuitColor);
    }
}
