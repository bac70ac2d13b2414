using Arcline.Game.Hero;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Presses;

/// <summary>
/// A piston hanging from its mount (the parent) whose length follows <see cref="velocity"/>. It
/// crushes the hero it touches and slams, with a sound and a camera shake, when it strikes a
/// walkable surface near full length.
/// </summary>
public sealed class Press : Component
{
    /// <summary>The piston's centre sits this many of its own heights below the mount.</summary>
    public const float HangFactor = 0.55f;

    /// <summary>Drive from which striking the ground counts as a slam.</summary>
    public const float SlamDrive = 0.9f;

    /// <summary>Within this distance of the hero the slam shakes the camera fully.</summary>
    public const float FullShakeDistance = 5f;

    /// <summary>Distance over which the shake fades out beyond <see cref="FullShakeDistance"/>.</summary>
    public const float ShakeFadeDistance = 5f;

    public const float ShakeMagnitude = 3f;
    public const float ShakeRoughness = 10f;
    public const float ShakeFadeIn = 0.1f;
    public const float ShakeFadeOut = 0.3f;

    /// <summary>Seconds the crush effect stays after use.</summary>
    public const float CrushEffectLife = 3f;

    /// <summary>The drive, 0 to 1: 1 is the full length the scene gave the piston.</summary>
    public float velocity;

    public AudioSource? audioSource;
    public Transform? player;
    public float scaleY;

    /// <summary>The magnitude a slam shakes the camera with, <paramref name="distance"/> units from the hero.</summary>
    public static float ShakeAt(float distance)
    {
        var s = Math.Clamp((distance - FullShakeDistance) / ShakeFadeDistance, 0f, 1f);
        return (1f - s) * ShakeMagnitude;
    }

    protected override void Awake()
    {
        audioSource = Transform.Parent?.GameObject.GetComponent<AudioSource>();
        player = Scene.FindWithTag(Tags.Player)?.Transform;
        scaleY = Transform.LocalScale.Y;
        Drive();
    }

    protected override void Update() => Drive();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == Tags.Player)
        {
            Crush(other);
            Slam();
            return;
        }
        if (other.GameObject.Layer == Layers.Ground && velocity >= SlamDrive)
        {
            Slam();
        }
    }

    private void Drive()
    {
        var scale = Transform.LocalScale;
        var height = velocity * scaleY;
        Transform.LocalScale = new Vector3(scale.X, height, scale.Z);
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, -HangFactor * height, 0f);
    }

    private void Crush(Collider2D other)
    {
        if (Transform.ChildCount > 0)
        {
            var effect = Transform.GetChild(0).GameObject;
            effect.SetActive(true);
            Scene.Destroy(effect, CrushEffectLife);
        }
        var hero = other.GetComponentInParent<PlayerController>();
        if (hero is null)
        {
            return;
        }
        hero.GameObject.SetActive(false);
        hero.Death();
    }

    private void Slam()
    {
        audioSource?.Play();
        if (player is null || Scene.MainCamera?.GetComponent<CameraShake>() is not { } shake)
        {
            return;
        }
        var here = Transform.Position;
        var hero = player.Position;
        var distance = Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(hero.X, hero.Y));
        shake.ShakeOnce(ShakeAt(distance), ShakeRoughness, ShakeFadeIn, ShakeFadeOut);
    }
}
