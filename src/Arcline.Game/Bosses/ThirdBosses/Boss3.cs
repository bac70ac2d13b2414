/*
 * Runs the warden's fight from three loops that share a few flags. FixedUpdate, while active is
 * set, picks walking, charging or standing from the horizontal gap and the sight check, and
 * decides whether shoot is on; Update turns shoot into timed shots. The coroutine started in Start
 * takes turns healing and laying mines: it clears active through Brace so that FixedUpdate leaves
 * the pose alone, then sets it again. Animation is both the pose sent to the animator and the
 * state the code tests, so a charge in progress holds off healing and mining.
 */
using System.Collections;
using Arcline.Game.Bosses.Shared;
using Arcline.Game.Enemies;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Hero;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.ThirdBosses;

/// <summary>
/// The warden: walks at the hero firing while it sees it from afar, charges a killing blow once the
/// hero stands within reach and in sight, and between fights stops to heal behind its shield and
/// to lay mines at a fixed point.
/// </summary>
public class Boss3 : Health
{
    /// <summary>
    /// These numbers go to the animator as its state parameter, and Boss3Template pairs each with a
    /// clip, so a new state needs a clip there too.
    /// </summary>
    public const int Walking = 0;
    public const int Standing = 1;
    public const int LayingMine = 2;
    public const int Healing = 3;
    public const int Charging = 4;

    public const string ShieldStart = "ShieldStart";
    public const string ShieldEnd = "ShieldEnd";
    public const float HealSeconds = 3f;
    public const float MineWindUpSeconds = 2f;
    public const float MineSettleSeconds = 1f;
    /// <summary>
    /// Compared with &lt;=, so a rack of two still gets a third mine, while a rack of three gets
    /// none.
    /// </summary>
    public const int MaxMinesBeforeLaying = 2;

    /// <summary>A mine nearer the laying point than this still lies in the way of the next one.</summary>
    public const float MineClearance = 1f;

    private const RigidbodyConstraints2D Braced = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
    private const RigidbodyConstraints2D Free = RigidbodyConstraints2D.FreezeRotation;

    public int heal;
    public float speed;
    public float distance;
    /// <summary>
    /// Seconds between shots despite the name: a larger value fires more slowly.
    /// </summary>
    public float rateOfFire;
    public float delayHeal;
    public float delayMina;
    public float delayKill;
    public GameObject? bullet;
    public GameObject? mina;
    public Transform? point;
    public Transform? pointOfShot;
    public Transform? mines;
    public ClipAnimation? shield;
    public ParticleEffect? effectMina;
    public ParticleEffect? effectHeal;
    public UiImage? healthBar;
    public GameObject? cutscene;
    public bool active;

    private Rigidbody2D? rb;
    private Animator? animator;
    private Transform? player;
    private AudioSource? audioSource;
    private int maxHealth;
    private float myTime;
    private double time;
    public bool shoot;

    public int Animation { get; private set; }

    /// <summary>Game time at which the current kill charge began.</summary>
    public double ChargeStarted => time;

    protected override void Start()
    {
        player = Scene.FindWithTag(Tags.Player)?.Transform;
        rb = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        // The starting health becomes the ceiling for healing and the full mark of the bar, so
        // health must be set before Start runs.
        maxHealth = health;
        // A template carries its mine point and rack along; they stay where the boss was placed, not at its heels.
        StayBehind(point);
        StayBehind(mines);
        StartCoroutine(HealingAndMining());
    }

    protected override void Update()
    {
        myTime += Time.DeltaTime;
        // myTime keeps growing while shoot is off, so a hero who comes into view after a pause
        // longer than rateOfFire is shot at straight away.
        if (myTime > rateOfFire && shoot && player is not null && player.GameObject.Tag == Tags.Player)
        {
            myTime = 0f;
            Firing.Fire(this, bullet, pointOfShot);
        }
    }

    protected override void FixedUpdate()
    {
        if (active && player is not null)
        {
            var hero = player.Position;
            Facing.Face(Transform, right: !(Transform.Position.X > hero.X));
            var inSight = Sight.FacingRay(this, Layers.AllButIgnoreRaycast);
            var gap = Stepping.Gap(Transform.Position.X, hero.X);
            // Sight is needed to fire but not to walk. With distance 2.5, a gap of 4 walks, and
            // fires if in sight; a gap of 2.5 or less charges if in sight and otherwise stands.
            shoot = inSight && gap > distance;
            if (gap > distance)
            {
                var at = Transform.Position;
                // The target keeps the boss's own Y, so the hero's jumps don't lift it. speed goes
                // in with no time factor, making it a distance per physics step.
                var reached = Stepping.Toward(new Vector2(at.X, at.Y), new Vector2(hero.X, at.Y), speed);
                if (rb is not null)
                {
                    rb.MovePosition(reached);
                }
                else
                {
                    Transform.Position = new Vector3(reached, 0f);
                }
                SetAnimation(Walking);
            }
            else if (inSight)
            {
                var now = EnemyClock.Now(this);
                // The start time is taken only on entering the charge. Losing sight or reach
                // changes Animation, so the next charge counts from zero: with delayKill 1.5, one
                // begun at 10.0 strikes on the first step past 11.5.
                if (Animation != Charging)
                {
                    time = now;
                    SetAnimation(Charging);
                }
                if (now > time + delayKill)
                {
                    InstantKill.Strike(player.GameObject.GetComponent<PlayerController>());
                }
            }
            else
            {
                SetAnimation(Standing);
            }
        }
        BossHealthBar.Ease(healthBar, health, maxHealth);
    }

    public override void TakeDamage(int damage)
    {
        health -= damage;
        if (health <= 0)
        {
            cutscene?.SetActive(true);
        }
    }

    private IEnumerator HealingAndMining()
    {
        while (true)
        {
            if (!active)
            {
                // Polls once a frame, so the heal and mine delays start counting only after the
                // boss is active.
                yield return null;
                continue;
            }
            yield return new WaitForSeconds(delayHeal);
            if (health < maxHealth && Animation != Charging)
            {
                Brace();
                shield?.Play(ShieldStart);
                SetAnimation(Healing);
                // With heal 60 and a maximum of 300, health 50 becomes 110 and 270 stops at 300.
                health = ClampHeal(health + heal);
                effectHeal?.Play();
                audioSource?.Play();
                yield return new WaitForSeconds(HealSeconds);
                shield?.Play(ShieldEnd);
                Release();
            }
            yield return new WaitForSeconds(delayMina);
            if (PointIsClear() && mines is not null && mines.ChildCount <= MaxMinesBeforeLaying && Animation != Charging)
            {
                Brace();
                SetAnimation(LayingMine);
                shield?.Play(ShieldStart);
                yield return new WaitForSeconds(MineWindUpSeconds);
                shield?.Play(ShieldEnd);
                if (mina is not null && point is not null)
                {
                    // The mine goes under the rack so that later rounds count it and check its
                    // distance from the point.
                    Scene.Instantiate(mina, point.Position, Quaternion.Identity, mines);
                }
                effectMina?.Play();
                yield return new WaitForSeconds(MineSettleSeconds);
                if (rb is not null)
                {
                    rb.Constraints = Free;
                }
                active = true;
            }
            yield return null;
        }
    }

    /// <summary>Healing lifts health at least to one dose and never past the maximum, the lower bound winning if they cross.</summary>
    private int ClampHeal(int value) => value < heal ? heal : value > maxHealth ? maxHealth : value;

    private bool PointIsClear()
    {
        if (mines is null || point is null)
        {
            return false;
        }
        var at = new Vector2(point.Position.X, point.Position.Y);
        foreach (var mine in mines.Children)
        {
            if (Vector2.Distance(new Vector2(mine.Position.X, mine.Position.Y), at) < MineClearance)
            {
                return false;
            }
        }
        return true;
    }

    private void StayBehind(Transform? part)
    {
        if (part is not null && part.IsChildOf(Transform))
        {
            part.DetachFromParent();
        }
    }

    private void Brace()
    {
        active = false;
        // FixedUpdate no longer refreshes shoot once active is off, so a flag left on would keep
        // Update firing through the pause.
        shoot = false;
        if (rb is not null)
        {
            rb.Constraints = Braced;
        }
    }

    private void Release()
    {
        if (rb is not null)
        {
            rb.Constraints = Free;
        }
        active = true;
    }

    private void SetAnimation(int value)
    {
        Animation = value;
        animator?.SetInteger(EnemyAnimation.Parameter, value);
    }
}
