/*
 * Runs the hero off a ledge into a narrow pit on a drawn map and checks where it settles.
 * FixtureMap loads the rows as a real level, and the move action is set on each frame so the hero
 * falls while pressing toward the far wall. Both widths run with the key released and with it held
 * to the end.
 */
using Arcline.Game.Hero;
using Arcline.Platform.Animation;
using Arcline.Platform.Input;

namespace Arcline.Game.Tests.Hero;

/// <summary>Dropping into a dip two tiles deep: the hero ends on the dip's floor, never held in the air beside its wall.</summary>
[Collection(HeroStateCollection.Name)]
public class DipLandingTests
{
    /// <summary>
    /// The solid bottom row is one unit high, so its top is at y = 1.
    /// </summary>
    private const float DipFloor = 1f;

    /// <summary>
    /// Eight columns of ground flank the gap, which therefore starts at x = 8. The hero starts in
    /// column 6 with its soles at y = 3, two units above the pit floor.
    /// </summary>
    private static string[] Dip(int width) =>
    [
        new string('.', 16 + width),
        new string('.', 16 + width),
        new string('.', 16 + width),
        "......H." + new string('.', 1) + new string('.', width + 7),
        new string('#', 8) + new string('.', width) + new string('#', 8),
        new string('#', 8) + new string('.', width) + new string('#', 8),
        new string('#', 16 + width),
    ];

    [Theory]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(3, false)]
    public void The_hero_lands_on_the_dip_floor_and_comes_to_rest_there(int width, bool keepRightHeld)
    {
        using var map = new FixtureMap(Dip(width));
        var game = map.Game;
        game.Frames(10);
        var hero = game.Hero!;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Frames(1, _ => game.Input.SetAction(GameAction.MoveRight, frame < 30 || keepRightHeld));
        }
        game.Frames(60, _ => game.Input.SetAction(GameAction.MoveRight, keepRightHeld));

        var soles = hero.Transform.Position.Y - HeroSkeleton.OriginAboveSoles;
        Assert.Equal(DipFloor, soles, 1);
        Assert.True(hero.IsGrounded);
        // A hero caught on the wall could pass for resting, so the slide flag must be off as well.
        Assert.False(hero.GetComponent<Animator>()!.GetBool(PlayerController.SlideParameter));
        Assert.InRange(hero.Transform.Position.X, 8f, 8f + width);
    }
}
