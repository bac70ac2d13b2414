using Arcline.Game.Effects;
using Arcline.Game.Hero;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Bombs;

/// <summary>What both bombs do alike: the toss, the blink and the blast.</summary>
internal static class BombFuse
{
    /// <summary>Seconds between swaps of the two blink pictures.</summary>
    public const float BlinkSeconds = 0.5f;

    /// <summary>
    /// Pushes the bomb toward the hero and upward, as a force over the next physics step. A bomb right
    /// on the hero has no direction to the hero, so it is only thrown straight up.
    /// </summary>
    public static void Toss(Rigidbody2D? body, Vector3 bomb, Vector3 hero, float force)
    {
        var toward = new Vector2(hero.X - bomb.X, hero.Y - bomb.Y);
        var length = toward.Length();
        var direction = length > 0f ? toward / length : Vector2.Zero;
        body?.AddForce((direction + Vector2.UnitY) * force);
    }

    /// <summary>Adds the frame time and swaps the picture once more than <see cref="BlinkSeconds"/> have summed up.</summary>
    public static float Blink(float myTime, float deltaTime, SpriteRenderer? picture, Sprite? sprite, Sprite? sprite1)
    {
        myTime += deltaTime;
        if (!(myTime > BlinkSeconds))
        {
            return myTime;
        }
        if (picture is not null)
        {
            picture.Sprite = ReferenceEquals(picture.Sprite, sprite) ? sprite1 : sprite;
        }
        return 0f;
    }

    /// <summary>Hurts a hero strictly inside the radius, leaves the burst and removes the bomb.</summary>
    public static void Explode(GameObject bomb, GameObject? hero, float radius, int damage)
    {
        if (hero is not null && Vector2.Distance(Flat(hero.Transform.Position), Flat(bomb.Transform.Position)) < radius)
        {
            hero.GetComponent<PlayerController>()?.TakeDamage(damage);
        }
        if (bomb.Transform.ChildCount > 0)
        {
            BurstEffect.Release(bomb.Transform, bomb.Transform.GetChild(0));
        }
        bomb.Scene?.Destroy(bomb);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
