/*
 * Checks the component that drops coins of a random amount, and how a map names the coin it drops.
 * The first test drops many coins in a bare stage and compares the amounts seen with the allowed
 * range. The second runs the map validation against a template catalog, without any stage.
 */
using Arcline.Game.LevelObjects.Pickups;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Pickups;

public class DropMoneyTests
{
    /// <summary>
    /// Enough to see each amount: with four even chances, one value stays away with a probability
    /// of 0.75^200, about 10^-25.
    /// </summary>
    private const int Drops = 200;

    [Theory]
    [InlineData(4, 4)]
    [InlineData(2, 5)]
    public void A_dropped_coin_counts_from_the_lower_to_the_upper_bound_both_included(int lower, int upper)
    {
        var stage = new Stage();
        var owner = new GameObject("Fallen Enemy");
        owner.Transform.Position = new Vector3(3f, 2f, 0f);
        var dropper = owner.AddComponent<DropMoney>();
        dropper.money = CoinTemplate.Build(new TemplateContext(Support.GameFixture.Sounds));
        dropper.moneyRandom = new Point(lower, upper);
        stage.Scene.Add(owner);
        stage.Step();

        for (var i = 0; i < Drops; i++)
        {
            dropper.Drop();
        }

        // OfType discards the nulls from objects without Money, such as the owner.
        var coins = stage.Scene.Objects.Select(o => o.GetComponent<Money>()).OfType<Money>().ToList();
        Assert.Equal(Drops, coins.Count);
        // For bounds 2 and 5 this is Range(2, 4), that is 2, 3, 4, 5.
        Assert.Equal(Enumerable.Range(lower, upper - lower + 1), coins.Select(c => c.count).Distinct().Order());
        // No frame has run since the drops, so no coin has moved yet.
        Assert.All(coins, c => Assert.Equal(owner.Transform.Position, c.Transform.Position));
    }

    [Fact]
    public void A_level_resolves_the_coin_template_by_name_and_refuses_an_unknown_one()
    {
        var catalog = new TemplateCatalog(Support.GameFixture.Sounds);
        var dropper = new GameObject("Enemy").AddComponent<DropMoney>();
        IMapValidated validated = dropper;
        dropper.moneyTemplate = CoinTemplate.ClassName;
        // The check also fills in money, which nothing else here sets.
        Assert.Empty(validated.MapProblems(catalog));
        Assert.NotNull(dropper.money!.GetComponent<Money>());

        dropper.moneyTemplate = "Coins";
        Assert.Contains("'Coins' names no template", Assert.Single(validated.MapProblems(catalog)));
    }
}
