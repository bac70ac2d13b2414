using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Pickups;

/// <summary>The coin a fallen enemy lets out: its owner calls <see cref="Drop"/> once, as it dies.</summary>
public sealed class DropMoney : Component, IMapValidated
{
    /// <summary>Coin template.</summary>
    public GameObject? money;

    /// <summary>Bounds of the coin's count (x lower, y upper), both included.</summary>
    public Point moneyRandom;

    /// <summary>Map class of the coin template, resolved when the level loads.</summary>
    public string moneyTemplate = "";

    public void Drop()
    {
        if (money is null)
        {
            return;
        }
        var coin = Scene.Instantiate(money, Transform.Position, Quaternion.Identity);
        if (coin.GetComponent<Money>() is { } m)
        {
            m.count = PickupLaunch.Inclusive(Runtime.Random, moneyRandom.X, moneyRandom.Y);
        }
    }

    public string? MapProblem(TemplateCatalog templates) =>
        IMapValidated.Resolve(templates, moneyTemplate, nameof(moneyTemplate), out money);
}
