/*
 * Checks that a repair kit heals the hero gradually, stops at the maximum and leaves its healing
 * effect behind. The test seeds the store with the maximum, wounds the hero, places a kit on it
 * and steps past the kit's collected life.
 */
using Arcline.Game.LevelObjects.Pickups;
using Arcline.Game.Store;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Storage;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Pickups;

[Collection(HeroStateCollection.Name)]
public class RepairKitTests
{
    private const int MaxHealth = 150;
    private const int Amount = 40;

    /// <summary>
    /// From 50 the target is 90, and the tolerance of a tenth of 40 accepts 86 to 94. From 140 it
    /// accepts 146 to 150. At full health the kit is still used up.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f + Amount)]
    [InlineData(140f, MaxHealth)]
    [InlineData(MaxHealth, MaxHealth)]
    public void A_kit_heals_about_its_amount_within_half_a_second_and_never_past_the_maximum(float before, float expected)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(StoreKeys.Health, MaxHealth);
        var stage = new PickupStage(store);
        stage.Hero.Hero.health = before;
        var template = RepairKitTemplate.Build(PickupStage.Context);
        // Equal bounds make the random amount exactly 40.
        template.GetComponent<Recovery>()!.randomRecovery = new Point(Amount, Amount);
        var kit = stage.Place(template, 0f, 1f).GetComponent<Recovery>()!;

        stage.Hero.Step();
        Assert.True(kit.active);
        Assert.Same(stage.Hero.Hero, kit.player);
        var effect = kit.effectHealing!;
        Assert.True(effect.ActiveSelf);
        // Hanging on the hero and not on the kit, the effect survives the kit's removal.
        Assert.Same(stage.Hero.Object.Transform, effect.Transform.Parent);

        stage.Hero.StepSeconds(Recovery.CollectedLife + 0.1f);

        Assert.False(kit.IsAlive);
        // Frames of 0.02 s and the removal at the end of a frame give a few percent either way.
        Assert.InRange(stage.Hero.Hero.health, expected - Amount * 0.1f, Math.Min(expected + Amount * 0.1f, MaxHealth));
        Assert.True(stage.Hero.Hero.health <= MaxHealth);
        var healed = stage.Hero.Hero.health;
        stage.Hero.Step(10);
        Assert.Equal(healed, stage.Hero.Hero.health);
        Assert.True(effect.IsAlive, "the healing effect lasts past the kit");
    }
}
