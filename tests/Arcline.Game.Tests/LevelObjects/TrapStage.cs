using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Hero;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects;

/// <summary>
/// The hero standing at x = 0 on a floor whose top is y = 0, a camera over it, and the traps a test
/// places from their shipped templates. One frame is one physics step of 0.02 s.
/// </summary>
internal sealed class TrapStage
{
    public TrapStage(bool withFloor = true) => HeroStage = new HeroStage(withFloor: withFloor);

    public static TemplateContext Context { get; } = new(GameFixture.Sounds);

    public HeroStage HeroStage { get; }

    public Stage Stage => HeroStage.Stage;

    public PlayerController Hero => HeroStage.Hero;

    /// <summary>Health and shield together: whatever a hit took from either.</summary>
    public float HeroLife => Hero.health + Hero.shield;

    /// <summary>Pins the hero where it stands, so a distance measured now still holds later.</summary>
    public void HoldHeroStill()
    {
        var body = HeroStage.Body;
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = Vector2.Zero;
    }

    /// <summary>Puts a built template into the scene with its origin at <paramref name="at"/>.</summary>
    public GameObject Place(GameObject template, Vector2 at, float scale = 1f)
    {
        template.Transform.Position = new Vector3(at, 0f);
        template.Transform.LocalScale = new Vector3(scale);
        return Stage.Scene.Add(template);
    }

    public void Step(int frames = 1, float frameTime = Stage.FrameTime) => Stage.Step(frames, frameTime);

    public void StepSeconds(float seconds) => Stage.StepSeconds(seconds);

    public int VoicesOf(string clip) => HeroStage.VoicesOf(clip);

    /// <summary>The live object of that name, or null.</summary>
    public GameObject? Named(string name) => Stage.Named(name).SingleOrDefault();
}
