using Arcline.Game.Enemies.Shared;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.Enemies.Turrets;

/// <summary>
/// A fixed gun: never turns, and fires the way it was placed facing for as long as the hero stands
/// within range on a clear horizontal line on either side. Destroyed, it stays as a wreck.
/// </summary>
public class Turret : Health
{
    public const string DeathTrigger = "Death";

    /// <summary>The child switched on when the turret is destroyed: its wreck.</summary>
    public const int WreckChild = 2;

    public float range;
    public float shootingDelay;
    public GameObject? bullet;
    public Transform? pointOfShot;

    private Transform? player;
    private float myTime;
    public bool detection;
    public bool death;

    /// <summary>A hit on armour: the wall-hit effect, not the body-hit one.</summary>
    public override bool ShowsWallHits => true;

    protected override void Start() => player = Scene.FindWithTag(Tags.Player)?.Transform;

    protected override void Update()
    {
        myTime += Time.DeltaTime;
        if (myTime > shootingDelay && detection && !death)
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
        detection = player is not null && Sight.NoticeRay(this, player) && Stepping.Gap(player.Position.X, Transform.Position.X) <= range;
    }

    public override void TakeDamage(int damage)
    {
        health -= damage;
        if (health <= 0 && !death)
        {
            detection = false;
            death = true;
            GetComponent<Animator>()?.SetTrigger(DeathTrigger);
            if (GetComponent<EdgeCollider2D>() is { } hitArea)
            {
                hitArea.Enabled = false;
            }
            if (Transform.ChildCount > WreckChild)
            {
                Transform.GetChild(WreckChild).GameObject.SetActive(true);
            }
            CoinDrop.TryDrop(GameObject);
        }
        if (player is not null && Sight.NoticeRay(this, player) && Stepping.Gap(player.Position.X, Transform.Position.X) < range)
        {
            detection = true;
        }
    }

    protected override void LateUpdate()
    {
        if (DesignAid.Overlay(this) is { } overlay)
        {
            DesignAid.Distance(overlay, this, range, DesignAid.SightColor);
        }
    }
}
