using Arcline.Game.Hero;
using Arcline.Platform.Animation;
using Arcline.Platform.Input;
using Arcline.Platform.Physics;

namespace Arcline.Game.Tests.Hero;

/// <summary>Girders as a map builds them: a thin deck at the top of the tile, solid only from above.</summary>
[Collection(HeroStateCollection.Name)]
public class ThinPlatformTests
{
    // Floor top at y = 1, girder top at y = 3, over the hero's head: a standing jump (2.65 high) clears the deck.
    private static readonly string[] GirderOverHead =
    [
        "..........",
        "..........",
        "..........",
        "..........",
        "..........",
        "...====...",
        "....H.....",
        "##########",
    ];

    private const float FloorTop = 1f;
    private const float GirderTop = 3f;

    private static float Soles(PlayerController hero) => hero.Transform.Position.Y - HeroSkeleton.OriginAboveSoles;

    [Fact]
    public void A_girder_is_a_thin_one_way_strip_at_its_drawn_top_on_the_walkable_layer()
    {
        using var map = new FixtureMap(GirderOverHead);
        var girder = map.Game.Runtime.ActiveScene.Objects
            .SelectMany(o => { var boxes = new List<BoxCollider2D>(); o.GetComponents(boxes); return boxes; })
            .Single(b => b.OneWay);

        Assert.Equal(Layers.Ground, girder.GameObject.Layer);
        Assert.Equal(4f, girder.Size.X);
        Assert.InRange(girder.Size.Y, 0.1f, 0.25f);
        Assert.Equal(GirderTop, girder.Offset.Y + girder.Size.Y / 2f, 3);
    }

    [Fact]
    public void A_standing_jump_under_a_girder_passes_up_through_it_and_lands_on_top()
    {
        using var map = new FixtureMap(GirderOverHead);
        var game = map.Game;
        game.Frames(20);
        var hero = game.Hero!;
        Assert.Equal(FloorTop, Soles(hero), 1);

        game.Hold(GameAction.Jump, true);
        game.Frames(1);
        var highest = 0f;
        for (var i = 0; i < 90; i++)
        {
            game.Frames(1);
            highest = Math.Max(highest, Soles(hero));
        }
        // Standing drag once the footing test touches the deck must not hold the hero in the air above it.

        Assert.True(highest > GirderTop, $"the soles rose to {highest} only");
        Assert.True(hero.IsGrounded, "standing on the girder counts as footing");
        Assert.Equal(GirderTop, Soles(hero), 1);
        Assert.Equal(0f, hero.GetComponent<Rigidbody2D>()!.Velocity.Y, 2);
        Assert.False(hero.GetComponent<Animator>()!.GetBool(PlayerController.SlideParameter));
    }

    [Fact]
    public void Rising_through_a_girder_is_no_footing()
    {
        using var map = new FixtureMap(GirderOverHead);
        var game = map.Game;
        game.Frames(20);
        var hero = game.Hero!;
        game.Hold(GameAction.Jump, true);
        game.Frames(1);

        var groundedInside = false;
        for (var i = 0; i < 60 && Soles(hero) < GirderTop; i++)
        {
            game.Frames(1);
            groundedInside |= hero.IsGrounded && Soles(hero) < GirderTop - 0.1f;
        }

        Assert.False(groundedInside, "the hero counted as standing while inside the girder");
    }
}
