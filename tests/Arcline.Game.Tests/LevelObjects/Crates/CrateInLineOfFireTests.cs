/*
 * Holds the fire action on a full hero stage and checks that the shots open a crate standing on
 * the same floor. The crate comes from its template and joins the scene while the stage is being
 * set up; the test then installs its own input state and lets one second pass.
 */
using Arcline.Game.LevelObjects.Crates;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Hero;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Input;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Crates;

[Collection(HeroStateCollection.Name)]
public class CrateInLineOfFireTests
{
    /// <summary>The stage's hero faces left, so the crate stands on its left.</summary>
    private const float CrateX = -4f;

    [Fact]
    public void A_hero_standing_on_the_floor_shoots_open_a_crate_standing_on_the_same_floor()
    {
        Box? crate = null;
        var stage = new HeroStage(addScenery: s =>
        {
            var template = CrateTemplate.Build(new TemplateContext(GameFixture.Sounds));
            template.Transform.Position = new Vector3(CrateX, CrateTemplate.StandHeight, 0f);
            crate = s.Scene.Add(template).GetComponent<Box>();
        });
        var input = new InputState();
        stage.Stage.Runtime.Services.Set(input);
        input.BeginFrame();
        input.SetAction(GameAction.Fire, true);

        stage.StepSeconds(1f);

        // The hero must still be standing at the end, so the hit counts for a grounded shooter.
        Assert.True(stage.Hero.IsGrounded);
        Assert.False(crate!.IsAlive);
    }
}
