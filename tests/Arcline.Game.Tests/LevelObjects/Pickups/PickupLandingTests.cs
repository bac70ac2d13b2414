using Arcline.Game.LevelObjects.Pickups;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Pickups;

[Collection(HeroStateCollection.Name)]
public class PickupLandingTests
{
    /// <summary>A hop far flatter than the launch ever makes, to show what the landing does with it.</summary>
    private static readonly Vector2 SkimmingHop = new(6f, 2f);

    private const float PlacedX = 6f;
    /// <summary>About the hop's flight: it lands some 3 units on and must stay there.</summary>
    private const float LongestDrift = 4f;

    public static TheoryData<string> Pickups() => new(CoinTemplate.ClassName, RepairKitTemplate.ClassName);

    private static GameObject Build(string pickup) => pickup == CoinTemplate.ClassName
        ? CoinTemplate.Build(PickupStage.Context)
        : RepairKitTemplate.Build(PickupStage.Context);

    [Theory]
    [MemberData(nameof(Pickups))]
    public void A_pickup_thrown_sideways_stops_where_it_lands_on_the_frictionless_ground(string pickup)
    {
        var stage = new PickupStage();
        var thing = stage.Place(Build(pickup), PlacedX, 0.5f);
        stage.Hero.Step();
        var body = thing.GetComponent<Rigidbody2D>()!;
        body.Velocity = SkimmingHop;

        stage.Hero.StepSeconds(2f);

        Assert.Equal(0f, body.Velocity.X);
        Assert.InRange(thing.Transform.Position.X, PlacedX, PlacedX + LongestDrift);
    }
}
