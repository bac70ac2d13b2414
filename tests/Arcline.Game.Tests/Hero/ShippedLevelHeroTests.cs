/*
 * Loads the first level through GameFixture and checks that the hero, the camera and the shooting
 * animation are connected to each other. The camera and starting values are read right after
 * loading, before any frames run here; then the fire action is held and the animator is inspected.
 */
using Arcline.Game.Hero;
using Arcline.Game.Hero.Weapons;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Animation;
using Arcline.Platform.Drawing;
using Arcline.Platform.Input;

namespace Arcline.Game.Tests.Hero;

/// <summary>The hero as the real level pipeline builds it: wired, followed and animated.</summary>
[Collection(HeroStateCollection.Name)]
public class ShippedLevelHeroTests
{
    [Fact]
    public void In_the_first_level_the_camera_starts_on_the_hero_kept_above_the_map_bottom_and_the_shooting_animation_follows_the_weapon()
    {
        using var game = new GameFixture();
        game.Load("Level1");
        var hero = game.Hero!;
        var camera = game.Runtime.ActiveScene.MainCamera!.GetComponent<CameraController>()!;
        // The camera's position is read from the shake component's rest position.
        var rest = camera.GetComponent<CameraShake>()!.RestPosition;
        var at = hero.Transform.Position;

        // The horizontal offset changes sign with the side the camera looks to.
        Assert.Equal(at.X + (camera.isLeft ? -camera.offset.X : camera.offset.X), rest.X, 1);
        // The ground lies so near the map's bottom edge that the view stops there, above its target.
        var lowest = game.Runtime.ActiveScene.MainCamera!.OrthographicSize;
        Assert.Equal(MathF.Max(at.Y + camera.offset.Y, lowest), rest.Y, 1);
        Assert.Equal((150f, 50f, "0"), (hero.health, hero.shield, hero.money!.Text));
        Assert.Same(hero.Transform.GetChild(WeaponKinds.StartingSlot).GameObject.GetComponent<Weapon>(), hero.weapon);

        game.Frames(60);
        game.Hold(GameAction.Fire, true);
        game.Frames(10);

        var animator = hero.GetComponent<Animator>()!;
        Assert.Equal("Shoot", animator.CurrentStateName);
        // The animation speeds up as the firing interval shrinks: an interval of 0.1 s gives 1 /
        // 0.1 / 5 = 2, one of 0.2 s gives 1.
        Assert.Equal(1f / hero.weapon!.rateOfFire / 5f, animator.GetBehaviour<AnimHero>("Shoot")!.Speed, 4);
    }
}
