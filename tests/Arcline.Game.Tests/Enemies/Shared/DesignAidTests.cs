/*
 * Checks the marks that enemies add to the debug overlay for their distances and patrol limits.
 * Each test places tuned enemies, takes one step and reads the shapes collected by the runtime's
 * DebugDrawing, telling them apart by colour and kind. The hero stands far off at -30 so that the
 * enemies stay on patrol.
 */
using Arcline.Game.Enemies.Brawlers;
using Arcline.Game.Enemies.Gunners;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Enemies.Shared;

[Collection(HeroStateCollection.Name)]
public class DesignAidTests
{
    /// <summary>
    /// Distances are drawn as vertical lines, recognised by equal x at both ends.
    /// </summary>
    private static IEnumerable<float> MarkedXs(DebugDrawing overlay, Color color) =>
        overlay.Shapes.Where(s => s.Color == color && s.Kind == DebugShapeKind.Line && s.A.X == s.B.X).Select(s => s.A.X);

    /// <summary>
    /// Patrol points and pursuit limits are circles, so their centres give the positions.
    /// </summary>
    private static IEnumerable<float> PointXs(DebugDrawing overlay, Color color) =>
        overlay.Shapes.Where(s => s.Color == color && s.Kind == DebugShapeKind.Circle).Select(s => s.A.X);

    [Fact]
    public void Nothing_is_drawn_while_the_overlay_is_off()
    {
        var stage = new EnemyStage(heroX: -30f);
        stage.Add<EnemyController1>(GunnerTemplate.Build, 4f, g => g.speed = 0f);

        stage.Step();

        Assert.Empty(DebugDrawing.Of(stage.Stage.Runtime).Shapes);
    }

    [Fact]
    public void The_overlay_shows_a_gunner_s_distances_and_patrol_points_and_a_brawler_s_pursuit_limits()
    {
        var stage = new EnemyStage(heroX: -30f);
        var overlay = DebugDrawing.Of(stage.Stage.Runtime);
        overlay.Enabled = true;
        stage.Add<EnemyController1>(GunnerTemplate.Build, 4f, g =>
        {
            g.speed = 0f;
            g.radius = [1f, 2f, 3f];
            g.points = [2f, 6f];
        });
        stage.Add<EnemyController2>(BrawlerTemplate.Build, 20f, b =>
        {
            b.speed = 0f;
            b.radius = [1f, 2f, 3f];
            b.points = [18f, 22f];
        });

        stage.Step();

        // Lines sit on both sides of the enemy: the gunner at 4 with sight 3 gives 1 and 7, the
        // brawler at 20 with sight 2 gives 18 and 22.
        Assert.Equal([1f, 7f, 18f, 22f], MarkedXs(overlay, DesignAid.SightColor).Order());
        Assert.Equal([2f, 6f], MarkedXs(overlay, DesignAid.ShootingColor).Order());
        Assert.Equal([3f, 5f, 19f, 21f], MarkedXs(overlay, DesignAid.CloseColor).Order());
        Assert.Equal([2f, 6f, 18f, 22f], PointXs(overlay, DesignAid.PatrolColor).Order());
        // The brawler's third distance widens its patrol: 18 - 3 and 22 + 3.
        Assert.Equal([15f, 25f], PointXs(overlay, DesignAid.PursuitColor).Order());
        Assert.Contains(overlay.Shapes, s => s.Color == DebugDrawing.ColliderColor);
    }
}
