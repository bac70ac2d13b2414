/*
 * Adds a looping dust emitter to the given object and returns it idle, so the caller must keep the
 * reference to play and stop it.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Hero;

/// <summary>Dust kicked off a wall while sliding; the hero plays and stops it.</summary>
public static class SlideDust
{
    /// <summary>
    /// Each call adds another emitter, so call it once per owner. At 24 puffs a second living 0.45
    /// seconds, about eleven exist together.
    /// </summary>
    public static ParticleEffect AddTo(GameObject owner)
    {
        var dust = owner.AddComponent<ParticleEffect>();
        dust.Sprite = GameSprites.Get(SpriteNames.Effects.DustPuff);
        dust.PlayOnEnable = false;
        dust.Loop = true;
        dust.EmissionRate = 24f;
        dust.Lifetime = 0.45f;
        dust.StartSpeedMin = 0.4f;
        dust.StartSpeedMax = 1.2f;
        dust.SpreadAngle = 50f;
        dust.Gravity = 1.5f;
        dust.StartSize = 0.18f;
        dust.EndSize = 0.42f;
        dust.StartColor = new Color(230, 210, 190, 210);
        dust.EndColor = new Color(180, 160, 150, 0);
        dust.SortingOrder = SortingOrders.Effects;
        return dust;
    }
}
