/*
 * Checks the teleport pad from two sides: one test steps a live scene until the hero is sent, the
 * other loads a map whose teleport has no destination and expects a refusal. The first builds the
 * pad from its entry template and sets the point in code; the second goes through TinyMap and the
 * level loader.
 */
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Teleports;
using Arcline.Game.Levels;
using Arcline.Game.Tests.Hero;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Audio;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Teleports;

[Collection(HeroStateCollection.Name)]
public class TeleportTests
{
    private static readonly Vector2 Destination = new(30f, 0.5f);

    [Fact]
    public void The_hero_arrives_at_the_point_and_the_camera_is_there_in_the_same_step()
    {
        var stage = new HeroStage(soles: new Vector2(-4f, 0f), addScenery: s =>
        {
            var pad = TeleportTemplate.Entry(new Arcline.Game.Templates.TemplateContext(GameFixture.Sounds));
            pad.GetComponent<Teleport>()!.point = Destination;
            s.Scene.Add(pad);
        });
        var camera = stage.Stage.Scene.MainCamera!.GameObject;
        var follow = camera.AddComponent<CameraController>();
        stage.Step();
        var pad = stage.Stage.Scene.FindComponent<Teleport>()!;

        // He started at x = -4 and is only now brought to the pad; keeping Y leaves him at floor
        // height.
        stage.Hero.Transform.Position = new Vector3(0f, stage.Hero.Transform.Position.Y, 0f);
        // Nothing but the jump to x = 30 carries him past 20, and stepping stops there, so the
        // checks below see the moment of arrival.
        Assert.True(stage.Stage.Driver.StepUntil(() => stage.Hero.Transform.Position.X > 20f, 5, Stage.FrameTime), "the hero was never sent");

        Assert.Equal(new Vector3(Destination, 0f), stage.Hero.Transform.Position);
        // Snapped, not followed: the camera is at its offset from the hero, not a step of the way there.
        Assert.InRange(Math.Abs(camera.Transform.Position.X - Destination.X), 0f, follow.offset.X + 0.5f);
        Assert.Equal(Destination.Y + follow.offset.Y, camera.Transform.Position.Y, 1);
        Assert.True(pad.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_level_refuses_a_teleport_without_a_destination()
    {
        var error = Assert.Throws<LevelLoadException>(() => TinyMap.Prepare(TinyMap.Object(2, "Door", TeleportTemplate.EntryClass)));
        Assert.Equal("Door", error.ObjectName);
        Assert.Contains("destination", error.Problem);
    }
}
