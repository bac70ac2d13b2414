/*
 * Checks the thrown bomb: its blast radius, the burst it leaves, its opening toss and its blinking
 * picture. StillBomb fixes the bomb and the hero in place for the tests that need an exact
 * distance or an undisturbed bomb. The toss is tested on a bare body in an empty stage, and one
 * test runs the template with real physics right on top of the hero.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Effects;
using Arcline.Game.LevelObjects.Bombs;
using Arcline.Game.Sounds;
using Arcline.Game.Tests.Hero;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Bombs;

[Collection(SoundPlayerCollection.Name)]
public class BombTests
{
    private const float Fuse = 0.2f;

    /// <summary>A thrown bomb that stays where it is put, so its distance to the hero at the blast is known exactly.</summary>
    private static (TrapStage Stage, GameObject Bomb) StillBomb(Vector2 offsetFromHero, Func<Vector2, Vector2, float> radiusFor, float scale = 1f)
    {
        var stage = new TrapStage();
        stage.HeroStage.StepUntilLanded();
        stage.HoldHeroStill();
        var hero = stage.HeroStage.Position;
        var at = hero + offsetFromHero;
        var template = BombTemplate.Build(TrapStage.Context);
        // A kinematic body ignores forces and gravity, so neither the toss nor a fall changes the
        // distance.
        template.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        var bomb = template.GetComponent<Bomb>()!;
        bomb.duration = Fuse;
        // The radius is worked out from the landed hero's real position, because the landing
        // height is known only after the steps above.
        bomb.radius = radiusFor(hero, at);
        return (stage, stage.Place(template, at, scale));
    }

    [Theory]
    [InlineData(-0.001f, true)]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)]
    public void The_blast_hurts_only_a_hero_strictly_inside_the_radius(float distanceMinusRadius, bool hurt)
    {
        // The offset gives a distance of about 1.53. A difference of -0.001 makes the radius
        // slightly larger than that and hurts; 0 makes them equal and does not.
        var (stage, bomb) = StillBomb(new Vector2(1.5f, 0.3f), (hero, at) => Vector2.Distance(hero, at) - distanceMinusRadius);
        var heroBefore = stage.HeroStage.Position;
        var lifeBefore = stage.HeroLife;

        stage.StepSeconds(Fuse + 0.05f);

        // Had the hero moved, the distance behind the radius would no longer hold.
        Assert.Equal(heroBefore, stage.HeroStage.Position);
        Assert.True(bomb.IsDestroyed);
        Assert.Equal(hurt ? lifeBefore - BombTemplate.Damage : lifeBefore, stage.HeroLife);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_bomb_of_any_size_leaves_a_normal_size_burst_where_it_stood_for_three_seconds(float scale)
    {
        var (stage, bomb) = StillBomb(new Vector2(6f, 1f), (_, _) => 1f, scale);
        var at = bomb.Transform.Position;

        stage.StepSeconds(Fuse + 0.05f);

        var burst = Assert.Single(stage.Stage.Named("Blast"));
        // Without a parent the burst cannot inherit the bomb's scale, which keeps it at normal
        // size for bombs of 0.5 and 2 alike.
        Assert.Null(burst.Transform.Parent);
        Assert.True(burst.ActiveSelf);
        Assert.Equal(at, burst.Transform.Position);
        Assert.Equal(Vector3.One, burst.Transform.LossyScale);
        Assert.Equal(1, stage.VoicesOf(SoundNames.BombBlast));

        stage.StepSeconds(BurstEffect.ShownSeconds);
        Assert.True(burst.IsDestroyed);
    }

    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(-3f, 2f)]
    [InlineData(0f, 0f)]
    public void The_toss_pushes_toward_the_hero_and_up_and_straight_up_when_on_the_hero(float heroX, float heroY)
    {
        const float force = 100f;
        var stage = new Stage();
        var go = new GameObject("Bomb");
        var body = go.AddComponent<Rigidbody2D>();
        // Without gravity the velocity after one step comes from the toss alone.
        body.GravityScale = 0f;
        go.AddComponent<CircleCollider2D>().Radius = 0.2f;
        stage.Scene.Add(go);

        BombFuse.Toss(body, Vector3.Zero, new Vector3(heroX, heroY, 0f), force);
        stage.Step();

        var toward = new Vector2(heroX, heroY);
        // Normalizing a zero vector gives NaN, so the case where bomb and hero coincide is handled
        // apart and leaves just the upward part.
        var direction = toward == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toward);
        // Speed gained in one step is force * time / mass. For a hero at (-3, 2) the direction is
        // about (-0.832, 0.555), so the result is (-1.664, 3.109) divided by the mass.
        var expected = (direction + Vector2.UnitY) * force * Stage.FrameTime / body.Mass;
        Assert.True(float.IsFinite(body.Velocity.X) && float.IsFinite(body.Velocity.Y));
        Assert.Equal(expected.X, body.Velocity.X, 3);
        Assert.Equal(expected.Y, body.Velocity.Y, 3);
    }

    [Fact]
    public void A_bomb_appearing_on_the_hero_flies_up_and_still_blows()
    {
        var stage = new TrapStage();
        stage.HeroStage.StepUntilLanded();
        var template = BombTemplate.Build(TrapStage.Context);
        template.GetComponent<Bomb>()!.duration = 0.5f;
        var bomb = stage.Place(template, stage.HeroStage.Position);
        var lifeBefore = stage.HeroLife;

        stage.Step(3);
        var position = bomb.Transform.Position;
        // A NaN from a zero direction would spread into the position, so this is checked before
        // the speed.
        Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y));
        Assert.True(bomb.GetComponent<Rigidbody2D>()!.Velocity.Y > 0f);

        stage.StepSeconds(0.5f);
        Assert.True(bomb.IsDestroyed);
        Assert.Equal(lifeBefore - BombTemplate.Damage, stage.HeroLife);
    }

    [Fact]
    public void The_pictures_swap_on_the_first_frame_after_half_a_second_has_summed_up()
    {
        // An eighth of a second adds up exactly: four frames make 0.5 s, which is not yet more than 0.5.
        const float frame = 0.125f;
        var (stage, bomb) = StillBomb(new Vector2(6f, 1f), (_, _) => 1f);
        // Replaces the 0.2 s fuse on the placed bomb; otherwise it would blow within the 1.25 s
        // watched here.
        bomb.GetComponent<Bomb>()!.duration = 100f;
        var picture = bomb.GetComponent<SpriteRenderer>()!;
        var seen = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            stage.Step(1, frame);
            seen.Add(picture.Sprite!.Name);
        }

        string dark = TrapSpriteNames.BombDark, lit = TrapSpriteNames.BombLit;
        // The fifth frame brings the sum to 0.625 and swaps to lit. The next swap comes five
        // frames later, not four, so the sum restarts from zero and the extra 0.125 is dropped.
        Assert.Equal([dark, dark, dark, dark, lit, lit, lit, lit, lit, dark], seen);
    }
}
