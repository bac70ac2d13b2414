/*
 * Checks an electric arc between two posts: the shape and flicker of its line, its sound, its
 * trigger and what it does to the hero. Each test builds the arc from its template at a chosen
 * distance, steps the stage and compares snapshots of the line's points. Distance matters because
 * the arc runs on screen and freezes off screen.
 */
using Arcline.Game.Effects;
using Arcline.Game.LevelObjects.Electros;
using Arcline.Game.Sounds;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Electros;

[Collection(SoundPlayerCollection.Name)]
public class ElectroTests
{
    private const float NearX = 4f;
    /// <summary>
    /// Far enough out that the arc counts as off screen, while NearX lies within view.
    /// </summary>
    private const float OffScreenX = 60f;

    /// <summary>
    /// The point count and scatter are set on the template before it is placed, so the arc starts
    /// with them. The arc handed back is looked up under the placed root, which is the one the
    /// stage runs.
    /// </summary>
    private static (TrapStage Stage, GameObject Root, Electro Arc) Arc(float x, int scrapping, float scatter = 0.3f)
    {
        var stage = new TrapStage();
        var template = ElectroTemplate.Build(TrapStage.Context);
        var arc = template.GetComponentInChildren<Electro>()!;
        arc.scrapping = scrapping;
        arc.scatter = scatter;
        var root = stage.Place(template, new Vector2(x, ElectroTemplate.PostHeight));
        return (stage, root, root.GetComponentInChildren<Electro>()!);
    }

    /// <summary>
    /// Copies the points into a new array, so a snapshot taken before a step can be compared with
    /// the line after it.
    /// </summary>
    private static Vector3[] Points(LineRenderer line) => Enumerable.Range(0, line.PositionCount).Select(line.GetPosition).ToArray();

    [Fact]
    public void An_arc_of_two_points_is_a_straight_line_to_the_far_post_that_never_flickers()
    {
        var (stage, _, arc) = Arc(NearX, scrapping: 2);

        stage.Step();
        var first = Points(arc.line!);
        stage.Step(5);

        // Two points are just the two ends, which leaves no inner point to jitter. The line
        // therefore has to match itself five frames later.
        Assert.Equal([Vector3.Zero, new Vector3(0f, ElectroTemplate.ArcHeight, 0f)], first);
        Assert.Equal(first, Points(arc.line!));
        Assert.True(arc.active);
    }

    [Fact]
    public void On_screen_every_inner_point_jitters_each_frame_at_its_own_height_and_the_ends_hold()
    {
        const int points = 6;
        const float scatter = 0.3f;
        var (stage, _, arc) = Arc(NearX, points, scatter);
        // Six points make five equal gaps, so inner point 2 sits at two fifths of the arc's
        // height.
        var indent = ElectroTemplate.ArcHeight / (points - 1);

        stage.Step();
        var before = Points(arc.line!);
        stage.Step();
        var after = Points(arc.line!);

        Assert.Equal(indent, arc.indent, 5);
        Assert.Equal(Vector3.Zero, after[0]);
        Assert.Equal(new Vector3(0f, ElectroTemplate.ArcHeight, 0f), after[^1]);
        for (var i = 1; i < points - 1; i++)
        {
            Assert.InRange(after[i].X, -scatter, scatter);
            Assert.Equal(indent * i, after[i].Y, 5);
            Assert.Equal(0f, after[i].Z);
        }
        // Only the inner points are compared, since the ends are equal in both frames and must be.
        Assert.NotEqual(before[1..^1], after[1..^1]);
        Assert.True(arc.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Off_screen_the_arc_is_frozen_and_silent()
    {
        var (stage, _, arc) = Arc(OffScreenX, scrapping: 6);

        stage.Step();
        // The snapshot follows one step, so the arc has had a frame in which to lay out its line
        // before it is expected to hold still.
        var before = Points(arc.line!);
        stage.Step(3);

        Assert.False(arc.active);
        Assert.Equal(before, Points(arc.line!));
        Assert.False(arc.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Touching_the_arc_takes_the_hero_out_at_once_and_shows_the_kill_where_it_stood()
    {
        var (stage, root, arc) = Arc(NearX, scrapping: 8);
        // The hero lands first, so the height kept in the move below is its standing height.
        stage.HeroStage.StepUntilLanded();
        var kill = root.Transform.GetChild(2).GameObject;

        stage.Hero.Transform.Position = new Vector3(NearX, stage.Hero.Transform.Position.Y, 0f);
        stage.Step();

        var heroAt = stage.Hero.Transform.Position;
        Assert.Equal(NearX, heroAt.X, 3);
        Assert.False(stage.Hero.GameObject.ActiveSelf);
        Assert.True(stage.Hero.IsDead);
        Assert.Equal(Tags.Untagged, stage.Hero.Tag);
        Assert.True(kill.ActiveSelf);
        // The kill effect sits under the arc's root in the template but must show at the hero's
        // position.
        Assert.Equal(heroAt, kill.Transform.Position);
        Assert.Equal(1, stage.VoicesOf(SoundNames.ArcZap));
        Assert.True(arc.IsAlive);

        // Waits just past the effect's showing time; the effect is then destroyed while the arc
        // stays for the next contact.
        stage.StepSeconds(BurstEffect.ShownSeconds + 0.05f);
        Assert.True(kill.IsDestroyed);
        Assert.True(arc.IsAlive);
    }

    [Fact]
    public void The_trigger_is_a_thin_upright_capsule_from_the_near_post_to_the_far_post_height()
    {
        var (_, _, arc) = Arc(NearX, scrapping: 4);

        Assert.Equal(new Vector2(0.2f, ElectroTemplate.ArcHeight), arc.capsuleCollider!.Size);
        // The offset is half the height because a capsule extends equally both ways from its
        // centre, so this one spans from 0 to ArcHeight.
        Assert.Equal(new Vector2(0f, ElectroTemplate.ArcHeight / 2f), arc.capsuleCollider.Offset);
    }
}
