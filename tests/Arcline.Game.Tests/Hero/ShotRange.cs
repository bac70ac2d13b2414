using Arcline.Game.Hero.Weapons;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero;

/// <summary>
/// Shots fired by hand along y = <see cref="Line"/>, on a stage whose main camera sees x in
/// about -11.5..11.5, with the shipped projectile templates of the hero and an enemy.
/// </summary>
internal sealed class ShotRange
{
    public const float Line = 2f;
    public const float HeroShotBlend = 0.25f;
    public const float TargetHalfWidth = 0.5f;

    private static readonly WeaponKind Kind = WeaponKinds.All[WeaponKinds.StartingSlot];

    public ShotRange(Stage? stage = null)
    {
        Stage = stage ?? new Stage();
        if (stage is null)
        {
            Stage.AddCamera(Vector2.Zero);
        }
        var shotSound = ProjectileTemplates.ShotSound();
        shotSound.GetComponent<AudioSource>()!.SpatialBlend = HeroShotBlend;
        var hitSound = ProjectileTemplates.HitSound(GameFixture.Sounds);
        HeroShot = ProjectileTemplates.ForHero(Kind, GameFixture.Sounds, shotSound, hitSound, ProjectileTemplates.Effects());
        EnemyShot = ProjectileTemplates.Build("Enemy Shot", Kind.ShotSprite, Kind.ShotRadius, Kind.ShotSpeed, Kind.Damage, Tags.Enemy,
            GameFixture.Sounds.Get(Kind.ShotSound), shotSound, hitSound);
    }

    public Stage Stage { get; }

    public GameObject HeroShot { get; }

    public GameObject EnemyShot { get; }

    public static Bullet Of(GameObject template) => template.GetComponent<Bullet>()!;

    public string HitEffectName => Of(HeroShot).effectHit!.Name;

    public string WallEffectName => Of(HeroShot).effectHitWall!.Name;

    public AudioClip HitClip => Of(HeroShot).audioHit!.GetComponent<AudioSource>()!.Clip!;

    /// <summary>A copy of <paramref name="template"/> at (x, line), flying right, or left when <paramref name="left"/>.</summary>
    public Bullet Fire(GameObject template, float x, bool left = false) =>
        Stage.Scene.Instantiate(template, new Vector3(x, Line, 0f), Rotations.Yaw(left ? 180f : 0f)).GetComponent<Bullet>()!;

    /// <summary>A 1 x 2 box on the line whose near face is at <paramref name="face"/>, for shots coming from the left.</summary>
    public GameObject AddTarget(string name, float face, int layer, string tag, Action<GameObject>? equip = null)
    {
        var go = Stage.AddBox(name, new Vector2(face + TargetHalfWidth, Line), new Vector2(2f * TargetHalfWidth, 2f), layer, tag);
        equip?.Invoke(go);
        return go;
    }

    public Vector2 VelocityOf(Bullet bullet) => bullet.GetComponent<Rigidbody2D>()!.Velocity;

    /// <summary>The particles in flight of the effect named <paramref name="name"/> in the scene.</summary>
    public Particle[] ParticlesOf(string name) => Stage.Named(name).SelectMany(o => o.GetComponent<ParticleEffect>()!.Particles.ToArray()).ToArray();

    /// <summary>How many bursts of the effect named <paramref name="name"/> are in flight, counted in particles.</summary>
    public int Bursts(string name)
    {
        var template = name == WallEffectName ? Of(HeroShot).effectHitWall! : Of(HeroShot).effectHit!;
        return ParticlesOf(name).Length / template.GetComponent<ParticleEffect>()!.BurstCount;
    }

    /// <summary>The voices playing <paramref name="clip"/>.</summary>
    public AudioVoice[] VoicesOf(AudioClip clip) => Stage.Audio.Voices.Where(v => v.Clip == clip).ToArray();
}
