using Arcline.Art.Backgrounds;
using Arcline.Art.Bosses;
using Arcline.Art.Enemies;
using Arcline.Art.Hero;
using Arcline.Art.Hero.Guns;
using Arcline.Art.LevelObjects;
using Arcline.Art.Particles;
using Arcline.Art.Projectiles;
using Arcline.Art.Tiles;
using Arcline.Art.Ui;

namespace Arcline.Art.Atlas;

/// <summary>Every sprite definition of the game, theme by theme.</summary>
internal static class SpriteCatalog
{
    public static IReadOnlyList<SpriteDefinition> All() =>
    [
        .. HeroSprites.All(),
        .. GunSprites.All(),
        .. ProjectileSprites.All(),
        .. EffectSprites.All(),
        .. ParticleSprites.All(),
        .. OutpostTileSprites.All(),
        .. OutpostBackgroundSprites.All(),
        .. LevelObjectSprites.All(),
        .. PickupSprites.All(),
        .. TrapArt.All(),
        .. EnemySprites.All(),
        .. BossSprites.All(),
        .. UiSprites.All(),
        .. Illustrations.IllustrationSprites.All(),
        .. Economy.EconomySprites.All(),
    ];
}
