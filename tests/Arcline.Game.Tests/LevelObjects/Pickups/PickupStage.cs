using Arcline.Game.Templates;
using Arcline.Game.Tests.Hero;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Pickups;

/// <summary>The hero on its floor at x = 0 and templates dropped into the scene beside or onto it.</summary>
internal sealed class PickupStage
{
    public PickupStage(Platform.Storage.IKeyValueStore? store = null) => Hero = new HeroStage(store);

    public HeroStage Hero { get; }

    public static TemplateContext Context { get; } = new(GameFixture.Sounds);

    /// <summary>Adds a copy of <paramref name="template"/> at (x, y).</summary>
    public GameObject Place(GameObject template, float x, float y)
    {
        template.Transform.Position = new Vector3(x, y, 0f);
        return Hero.Stage.Scene.Add(template);
    }
}
