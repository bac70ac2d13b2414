using System.Collections;
using System.Globalization;
using Arcline.Game.Hero.Weapons;
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Hero;

/// <summary>
/// The hero: turns the controls into running, double jumps and wall slides, fires the weapon in
/// use, keeps health and shield with their bars, shows the saved money and dies into the
/// defeat screen. Its art faces left at a positive horizontal scale.
/// </summary>
public sealed class PlayerController : Component
{
    /// <summary>Read by the defeat screen: whether a stored checkpoint may be continued from.</summary>
    public static bool useCheckpoint;

    // Animator parameters the hero's controller must offer.
    public const string RunParameter = "Run";
    public const string FallParameter = "Fall";
    public const string InJumpParameter = "InJump";
    public const string SlideParameter = "Slide";
    public const string ShootParameter = "Shoot";
    public const string DeathParameter = "Death";
    public const string JumpTrigger = "Jump";

    private const int JumpsPerLanding = 2;
    private const int WeaponChildCount = 6;
    private const float JumpWindowSeconds = 0.3f;
    private const float MinimumShotSpacing = 0.1f;
    private const float RunningSpeedThreshold = 0.1f;
    private const float StandingDrag = 10000f;

    /// <summary>Downward speed, in units per second, below which the hero counts as resting on its footing.</summary>
    private const float RestingFallSpeed = 1e-4f;
    private const float DeathSwitchOffSeconds = 3f;
    private const float FacingLeftYaw = 180f;
    private const string SpareListenerName = "Spare Listener";

    /// <summary>How far the soles may sit under a one-way platform's top and still stand on it, in world units.</summary>
    private const float PlatformFootingTolerance = 0.05f;

    public float speed;
    public float jumpForce;
    public float racing;
    public float breaking;
    public float distance;
    public float slideSpeed;
    public float checkRadius;
    public float health;
    public float shield;
    public GameObject? losing;
    public Transform? feetPos;
    public ParticleEffect? effectSlide;
    public UiImage? healthBar;
    public UiImage? shieldBar;
    public UiText? money;
    public AudioSource? audioSource;
    public AudioSource? soundRun;
    public AudioSource? soundSlide;
    public AudioClip? soundDeath;
    public Weapon? weapon;

    private Rigidbody2D rb = null!;
    private Animator animator = null!;
    private float myTime;
    private float startSpeed;
    private int jumpsCount = JumpsPerLanding;
    private int maxHealth;
    private int maxShield;
    private bool move;
    private bool isGrounded;
    private bool shoot;
    private bool jumpBlock;
    private bool jump;
    private bool death;
    private bool audioListener;
    private bool slideStarted;
    private readonly List<Collider2D> underFeet = new();

    public bool IsDead => death;

    public int JumpsLeft => jumpsCount;

    public bool IsGrounded => isGrounded;

    public int MaxHealth => maxHealth;

    public int MaxShield => maxShield;

    protected override void Awake()
    {
        animator = GetComponent<Animator>() ?? throw new InvalidOperationException("the hero needs an Animator");
        rb = GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException("the hero needs a Rigidbody2D");
        startSpeed = speed;
        AddMoney(0);
        AddMoney(0);
        var store = this.Store();
        health = store.GetInt(StoreKeys.Health, StoreKeys.HealthAbsent);
        shield = store.GetInt(StoreKeys.Shield, StoreKeys.ShieldAbsent);
        maxHealth = (int)health;
        maxShield = (int)shield;
        useCheckpoint = true;
    }

    protected override void Start()
    {
        for (var i = 0; i < WeaponChildCount && i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(false);
        }
        var index = this.Store().GetInt(StoreKeys.IndexWeapon, StoreKeys.IndexWeaponAbsent);
        if (index < 0 || index >= Math.Min(WeaponChildCount, Transform.ChildCount))
        {
            // A store edited by hand must not take the hero's weapon away.
            index = StoreKeys.IndexWeaponAbsent;
        }
        var chosen = Transform.GetChild(index).GameObject;
        weapon = chosen.GetComponent<Weapon>();
        chosen.SetActive(true);
    }

    protected override void Update()
    {
        if (death)
        {
            return;
        }
        Fire();
        TestFooting();
        var velocity = rb.Velocity;
        animator.SetBool(FallParameter, velocity.Y < 0f && !isGrounded);
        animator.SetBool(InJumpParameter, velocity.Y > 0f);
        TestWalls(velocity);
        ApplyDrag();
    }

    protected override void FixedUpdate()
    {
        if (death)
        {
            return;
        }
        var velocity = rb.Velocity;
        if (move)
        {
            velocity.X += (speed - velocity.X) * Math.Clamp(racing, 0f, 1f);
        }
        else
        {
            velocity.X -= velocity.X * Math.Clamp(breaking, 0f, 1f);
        }
        rb.Velocity = velocity;
    }

    protected override void OnDisable()
    {
        if (health <= 0f)
        {
            CreateSpareListener();
        }
    }

    public void OnButtonDown(bool isRight)
    {
        move = true;
        speed = isRight ? Math.Abs(speed) : -Math.Abs(speed);
        SetFacing(faceLeft: !isRight);
        ApplyDrag();
    }

    public void OnButtonUp()
    {
        move = false;
        ApplyDrag();
    }

    public void Jump()
    {
        if (jumpsCount <= 0 || death)
        {
            return;
        }
        rb.Velocity = new Vector2(0f, jumpForce);
        jump = true;
        ApplyDrag();
        jumpsCount--;
        animator.SetTrigger(JumpTrigger);
        audioSource?.Play();
        Invoke(EndJumpWindow, JumpWindowSeconds);
    }

    public void Shoot(bool b)
    {
        shoot = b;
        animator.SetBool(ShootParameter, b);
        if (b && weapon is not null)
        {
            myTime = Math.Clamp(myTime, 0f, Math.Max(0f, weapon.rateOfFire - MinimumShotSpacing));
        }
    }

    public void TakeDamage(int damage)
    {
        if (death)
        {
            return;
        }
        if (shield > 0f)
        {
            shield -= damage;
            SetFill(shieldBar, shield, maxShield);
        }
        else
        {
            health -= damage;
            SetFill(healthBar, health, maxHealth);
        }
        if (health <= 0f)
        {
            animator.SetBool(DeathParameter, true);
            Death();
        }
    }

    public void AddHealth(float value)
    {
        health = Math.Clamp(health + value, 0f, maxHealth);
        SetFill(healthBar, health, maxHealth);
    }

    public void AddMoney(int increment)
    {
        var store = this.Store();
        store.SetInt(StoreKeys.Money, store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent) + increment);
        if (money is not null)
        {
            money.Text = store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Death()
    {
        move = false;
        death = true;
        rb.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        speed = 0f;
        GameObject.Tag = Tags.Untagged;
        if (soundDeath is not null)
        {
            Sound.PlaySound(soundDeath);
        }
        CreateSpareListener();
        losing?.SetActive(true);
        Invoke(SwitchOff, DeathSwitchOffSeconds);
    }

    public void Contusion(float duration, float freezing)
    {
        if (GameObject.ActiveInHierarchy)
        {
            StartCoroutine(Stun(duration, freezing));
        }
    }

    private IEnumerator Stun(float duration, float freezing)
    {
        jumpBlock = true;
        speed -= speed * freezing;
        jumpsCount = 0;
        yield return new WaitForSeconds(duration);
        speed = startSpeed;
        jumpBlock = false;
        jumpsCount = JumpsPerLanding;
    }

    private void Fire()
    {
        myTime += Time.DeltaTime;
        if (weapon is null || !(myTime > weapon.rateOfFire) || !shoot || weapon.bullet is null || weapon.pointOfShot is null)
        {
            return;
        }
        myTime = 0f;
        var yaw = Transform.LocalScale.X > 0f ? FacingLeftYaw : 0f;
        Scene.Instantiate(weapon.bullet, weapon.pointOfShot.Position, Rotations.Yaw(yaw));
    }

    private void TestFooting()
    {
        var feet = feetPos?.Position ?? Transform.Position;
        Runtime.Physics.OverlapCircleAll(new Vector2(feet.X, feet.Y), checkRadius, Layers.GroundMask, underFeet);
        isGrounded = false;
        foreach (var surface in underFeet)
        {
            // A thin platform the hero is jumping up through is no footing: only its top is.
            if (!surface.OneWay || feet.Y >= surface.Top - PlatformFootingTolerance)
            {
                isGrounded = true;
                break;
            }
        }
        if (isGrounded)
        {
            if (!jumpBlock && !jump)
            {
                jumpsCount = JumpsPerLanding;
            }
            if (move && Math.Abs(rb.Velocity.X) > RunningSpeedThreshold)
            {
                if (!animator.GetBool(RunParameter))
                {
                    soundRun?.Play();
                }
                animator.SetBool(RunParameter, true);
                return;
            }
        }
        soundRun?.Stop();
        animator.SetBool(RunParameter, false);
    }

    private void TestWalls(Vector2 velocity)
    {
        // Rays start inside the hero's own collider; they must not report it.
        Runtime.Physics.QueriesStartInColliders = false;
        var position = Transform.Position;
        var origin = new Vector2(position.X, position.Y);
        var side = Transform.LocalScale.X > 0f ? Vector2.UnitX : -Vector2.UnitX;
        var hit = Runtime.Physics.Raycast(origin, side, distance, Layers.AllButIgnoreRaycast);
        if (!hit)
        {
            hit = Runtime.Physics.Raycast(origin, -side, distance, Layers.AllButIgnoreRaycast);
        }

        // A one-way platform's end is no wall: the hero drops past it.
        if (!isGrounded && hit && velocity.Y < 0f && hit.GameObject!.Layer == Layers.Ground && !hit.Collider!.OneWay)
        {
            SetFacing(faceLeft: hit.Point.X > position.X);
            if (effectSlide is not null)
            {
                var effectScale = effectSlide.Transform.LocalScale;
                effectScale.X = Math.Abs(effectScale.X) * Math.Sign(Transform.LocalScale.X);
                effectSlide.Transform.LocalScale = effectScale;
            }
            if (!animator.GetBool(SlideParameter))
            {
                soundSlide?.Play();
                effectSlide?.Play();
                slideStarted = true;
            }
            animator.SetBool(SlideParameter, true);
            if (velocity.Y < slideSpeed)
            {
                if (!jumpBlock)
                {
                    jumpsCount = JumpsPerLanding;
                }
                rb.Velocity = new Vector2(0f, -slideSpeed);
            }
            return;
        }

        animator.SetBool(SlideParameter, false);
        // Only a slide that started owes a stop, so a hero off the walls never touches the dust or its sound.
        if (slideStarted)
        {
            slideStarted = false;
            soundSlide?.Stop();
            effectSlide?.Stop();
        }
        if (move)
        {
            SetFacing(faceLeft: speed < 0f);
        }
    }

    private void SetFacing(bool faceLeft)
    {
        var scale = Transform.LocalScale;
        scale.X = faceLeft ? Math.Abs(scale.X) : -Math.Abs(scale.X);
        Transform.LocalScale = scale;
    }

    private void CreateSpareListener()
    {
        if (audioListener)
        {
            return;
        }
        audioListener = true;
        var own = GetComponent<AudioListener>();
        if (own is not null)
        {
            Scene.Destroy(own);
        }
        var spare = new GameObject(SpareListenerName);
        spare.Transform.Position = Transform.Position;
        spare.AddComponent<AudioListener>();
        Scene.Add(spare);
    }

    /// <summary>
    /// A hero standing on the ground without a direction held stops almost at once. Applied again
    /// whenever a button changes what it depends on: the controls may be read after this frame's
    /// update or before its physics steps, and a stale standing drag would swallow a jump or the
    /// first step of a run.
    /// </summary>
    private void ApplyDrag()
    {
        // The dead hero's body is left as it was at death, as with the rest of its per-frame work.
        if (!death)
        {
            // The footing circle reaches a little below the soles: a hero still falling onto the
            // ground must not be held there in the air by the drag.
            var resting = rb.Velocity.Y >= -RestingFallSpeed;
            rb.LinearDrag = isGrounded && resting && !move && !jump ? StandingDrag : 0f;
        }
    }

    private void EndJumpWindow() => jump = false;

    private void SwitchOff() => GameObject.SetActive(false);

    private static void SetFill(UiImage? bar, float value, int full)
    {
        if (bar is not null)
        {
            bar.FillAmount = full == 0 ? 0f : value / full;
        }
    }
}
