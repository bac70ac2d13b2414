/*
 * Runs the walker in two loops that share the shoot flag: FixedUpdate turns, walks, kills or
 * stands and sets the flag, while Update fires on a timer when it is set and scales drone and
 * glitch by the hero's distance. Movement needs active to be true, but the drone and glitch do
 * not. TakeDamage, once health runs out, stops the movement, opens the finish and schedules
 * removal; the disable and destroy hooks clear the glitch.
 */
using Arcline.Game.Bosses.Shared;
using Arcline.Game.Enemies;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Finishes;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.SecondBosses;

/// <summary>
/// The walker that tears the picture: it closes in on the hero firing, and once the hero stands
/// within reach and in its line of sight it kills outright. The nearer the hero, the harder the
/// screen glitches and the louder its drone.
/// </summary>
public class Boss2 : Health
{
    public const int Walking = 0;
    public const int Standing = 1;
    public const int Dead = 2;
    public const float FullVolume = 0.5f;

    public float speed;
    public float distance;
    public float rateOfFire;
    public float minDistance;
    public float maxDistance;
    public float magnitude;
    public GameObject? bullet;
    public GameObject? audioDeath;
    public Transform? pointOfShot;
    public UiImage? healthBar;
    public Finish? finish;
    public bool active;

    private Rigidbody2D? rb;
    private Animator? animator;
    private AudioSource? audioSource;
    private PlayerController? player;
    private AnalogGlitch? analogGlitch;
    private DigitalGlitch? digitalGlitch;
    private int maxHealth;
    private float myTime;
    public bool shoot;

    public int Animation { get; private set; }

    public AnalogGlitch? AnalogGlitch => analogGlitch;

    public DigitalGlitch? DigitalGlitch => digitalGlitch;

    public AudioSource? AudioSource => audioSource;

    protected override void Start()
    {
        player = Scene.FindWithTag(Tags.Player)?.GetComponent<PlayerController>();
        rb = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        // Health must be set before Start runs, as the value found here becomes the bar's full
        // mark.
        maxHealth = health;
        // The camera a level builds carries no glitch until a boss brings one.
        if (Scene.MainCamera?.GameObject is { } camera)
        {
            // A glitch already on the camera is reused, so a second boss does not stack another
            // one.
            analogGlitch = camera.GetComponent<AnalogGlitch>() ?? camera.AddComponent<AnalogGlitch>();
            digitalGlitch = camera.GetComponent<DigitalGlitch>() ?? camera.AddComponent<DigitalGlitch>();
        }
    }

    protected override void Update()
    {
        var k = 0f;
        if (player is not null && HeroAlive())
        {
            // With minDistance 2 and maxDistance 10, a hero 4 away gives t = 0.25 and k = 0.75;
            // nearer than 2 gives 1, beyond 10 gives 0. Equal limits can yield 0/0, and that NaN
            // counts as nearest.
            var t = (Vector2.Distance(Flat(Transform.Position), Flat(player.Transform.Position)) - minDistance) / (maxDistance - minDistance);
            k = 1f - Math.Clamp(float.IsNaN(t) ? 0f : t, 0f, 1f);
        }
        if (audioSource is not null)
        {
            audioSource.Volume = FullVolume * k;
        }
        SetGlitch(k * magnitude);

        myTime += Time.DeltaTime;
        // The timer also runs while shoot is off, so a boss that has stood longer than rateOfFire
        // fires as soon as it walks again.
        if (myTime > rateOfFire && shoot && player is not null && HeroAlive() && player.GameObject.Tag == Tags.Player)
        {
            myTime = 0f;
            Firing.Fire(this, bullet, pointOfShot);
        }
    }

    protected override void FixedUpdate()
    {
        if (active && player is not null)
        {
            var hero = player.Transform.Position;
            Facing.Face(Transform, right: !(Transform.Position.X > hero.X));
            // Only the horizontal gap counts, so a hero straight overhead is within reach; the
            // step below keeps the boss's own height.
            if (Stepping.Gap(Transform.Position.X, hero.X) > distance)
            {
                shoot = true;
                var at = Transform.Position;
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
            else if (Sight.FacingRay(this, Layers.AllButIgnoreRaycast))
            {
                // Needs the hero within distance and the facing ray to succeed; its mask leaves
                // out the IgnoreRaycast layer, which holds the arena threshold and rocket pad
                // triggers.
                InstantKill.Strike(player);
            }
            else
            {
                shoot = false;
                SetAnimation(Standing);
            }
        }
        // Sits outside the active check, so the bar keeps easing before the boss wakes and after
        // it dies.
        BossHealthBar.Ease(healthBar, health, maxHealth);
    }

    public override void TakeDamage(int damage)
    {
        health -= damage;
        if (health > 0)
        {
            return;
        }
        // Keeps FixedUpdate from writing Walking or Standing over Dead while the body waits for
        // removal.
        active = false;
        SetAnimation(Dead);
        if (rb is not null)
        {
            // With the hull off nothing would hold the body up, so gravity goes too and it stays
            // in place.
            rb.Velocity = Vector2.Zero;
            rb.GravityScale = 0f;
        }
        if (GetComponent<CapsuleCollider2D>() is { } hull)
        {
            hull.Enabled = false;
        }
        if (finish is not null)
        {
            finish.active = true;
        }
        if (audioDeath is not null)
        {
            Scene.Destroy(Scene.Instantiate(audioDeath, Transform.Position, Quaternion.Identity), DeathSequence.RemovalSeconds);
        }
        Scene.Destroy(GameObject, DeathSequence.RemovalSeconds);
    }

    // The picture must never stay torn once the boss is gone or switched off, whatever the hero's distance was.
    protected override void OnDisable() => SetGlitch(0f);

    protected override void OnDestroy() => SetGlitch(0f);

    private void SetGlitch(float g)
    {
        if (digitalGlitch is not null)
        {
            digitalGlitch.Intensity = g;
        }
        if (analogGlitch is not null)
        {
            analogGlitch.ColorDrift = g;
            analogGlitch.ScanLineJitter = g;
        }
    }

    /// <summary>
    /// Callers test player for null first. A hero switched off in the hierarchy counts as dead even
    /// with health left.
    /// </summary>
    private bool HeroAlive() => player!.health > 0f && player.GameObject.ActiveInHierarchy;

    private void SetAnimation(int value)
    {
        Animation = value;
        animator?.SetInteger(EnemyAnimation.Parameter, value);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
