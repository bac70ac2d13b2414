/*
 * Checks that a coin pays its amount into the store once, on touch, and that an untouched coin
 * hops and settles on the ground. Both tests place a built template through the pickup stage: at x
 * = 0 it meets the hero, at x = 6 it is out of reach.
 */
using Arcline.Game.LevelObjects.Pickups;
using Arcline.Game.Store;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Animation;
using Arcline.Platform.Physics;
using Arcline.Platform.Storage;

namespace Arcline.Game.Tests.LevelObjects.Pickups;

[Collection(HeroStateCollection.Name)]
public class CoinTests
{
    [Theory]
    [InlineData(15, "+15")]
    [InlineData(0, "+0")]
    public void A_coin_pays_once_into_the_store_at_once_and_shows_its_amount(int count, string label)
    {
        var store = new InMemoryKeyValueStore();
        // The balance is stored before the stage is built, so a correct payment ends at 100 +
        // count.
        store.SetInt(StoreKeys.Money, 100);
        var stage = new PickupStage(store);
        var template = CoinTemplate.Build(PickupStage.Context);
        template.GetComponent<Money>()!.count = count;
        var coin = stage.Place(template, 0f, 1f).GetComponent<Money>()!;

        stage.Hero.Step();

        Assert.True(coin.active);
        Assert.Equal(100 + count, store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent));
        Assert.Equal(label, coin.Label!.Text);
        // As a trigger the collected coin no longer rests on the floor, so without zero gravity it
        // would drop out of sight.
        Assert.True(coin.GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.Equal(0f, coin.GetComponent<Rigidbody2D>()!.GravityScale);
        Assert.True(coin.GetComponent<ClipAnimation>()!.IsPlaying);

        // Standing in it, leaving and coming back pays nothing more.
        stage.Hero.Hero.Transform.Position += new Microsoft.Xna.Framework.Vector3(3f, 0f, 0f);
        stage.Hero.Step(3);
        stage.Hero.Hero.Transform.Position -= new Microsoft.Xna.Framework.Vector3(3f, 0f, 0f);
        stage.Hero.Step(3);
        Assert.Equal(100 + count, store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent));

        // The frames stepped since the pickup count too, so the coin's remaining life is surely
        // over.
        stage.Hero.StepSeconds(Money.CollectedLife);
        Assert.False(coin.IsAlive);
    }

    [Fact]
    public void A_dropped_coin_hops_up_and_comes_to_rest_on_the_ground_untouched()
    {
        var stage = new PickupStage();
        var coin = stage.Place(CoinTemplate.Build(PickupStage.Context), 6f, 0.3f);

        stage.Hero.Step(2);
        // Read after two frames, while the hop still rises.
        Assert.True(coin.GetComponent<Rigidbody2D>()!.Velocity.Y > 0f, "the coin did not hop");
        stage.Hero.StepSeconds(2f);

        Assert.False(coin.GetComponent<Money>()!.active);
        Assert.InRange(coin.Transform.Position.Y, 0.1f, 0.4f);
    }
}
