using Arcline.Game.Bosses.Shared;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.Rockets;

/// <summary>
/// A homing rocket waiting in its launcher until the hero steps on the launch pad; then it turns
/// its nose to the object named "Boss1" and flies at it until the boss's hull takes it. An arena
/// keeps its boss switched off until the hero walks in, so a boss not found before the first
/// frame is looked for again at launch.
/// </summary>
public class Rocket : Component
{
    public const string BossName = "Boss1";
    public const int FlameChild = 0;

    /// <summary>
    /// Seconds a rocket goes on flying once it has nothing to home on (the boss already broke or
    /// never was), so it leaves the screen instead of hanging in the air for ever.
    /// </summary>
    public const float StraySeconds = 3f;

    public float speed;

    private Rigidbody2D? rb;
    private Transform? boss;
    public bool active;
    private bool straying;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        boss = Scene.Find(BossName)?.Transform;
    }

    public void Launch()
    {
        if (boss is null)
        {
            boss = Scene.Find(BossName)?.Transform;
        }
        if (Transform.ChildCount > FlameChild)
        {
            Transform.GetChild(FlameChild).GameObject.SetActive(true);
        }
        if (Transform.Parent is { ChildCount: > 0 } launcher)
        {
            launcher.GetChild(0).GameObject.GetComponent<ClipAnimation>()?.Play();
        }
        GetComponent<AudioSource>()?.Play();
        active = true;
    }

    protected override void Update()
    {
        if (!active)
        {
            return;
        }
        if (boss is null || !boss.GameObject.IsAlive)
        {
            Stray();
            return;
        }
        var at = Transform.Position;
        var target = boss.Position;
        var gap = at - target;
        var a = BossGeometry.UpAngle(new Vector2(gap.X, gap.Y));
        Transform.Rotation = Rotations.Roll(at.X > target.X ? -180f - a : a + 180f);
        if (rb is not null)
        {
            rb.Velocity = BossGeometry.Heading(at, target) * speed;
        }
    }

    /// <summary>On along the way the nose points, then gone.</summary>
    private void Stray()
    {
        if (straying)
        {
            return;
        }
        straying = true;
        if (rb is not null)
        {
            var nose = Transform.Up;
            rb.Velocity = new Vector2(nose.X, nose.Y) * speed;
        }
        Scene.Destroy(GameObject, StraySeconds);
    }
}
