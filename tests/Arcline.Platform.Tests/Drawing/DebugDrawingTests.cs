/*
 * Runs the debug overlay in a small runtime and checks which shapes it holds after a few frames.
 * Stage builds the same set for each test: a wall box to the right, a trigger circle to the left
 * and a component that casts a ray on every update. A test then sets Enabled or leaves it off,
 * steps the driver and reads Shapes, so the switch has to be set before the step.
 */
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Drawing;

public class DebugDrawingTests
{
    private sealed class RayEachFrame : Component
    {
        public Vector2 direction = Vector2.UnitX;

        protected internal override void Update() => Runtime.Physics.Raycast(Vector2.Zero, direction, 10f);
    }

    private static (DrawingStage Stage, DebugDrawing Overlay) Stage()
    {
        var stage = new DrawingStage();
        var wall = new GameObject("Wall");
        // Centred at x = 4 and 1 wide, the box has its near face at x = 3.5, which is where the
        // ray along +X must end.
        wall.Transform.Position = new Vector3(4f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 2f);
        stage.Runtime.ActiveScene.Add(wall);
        var area = new GameObject("Area");
        area.Transform.Position = new Vector3(-6f, 0f, 0f);
        var trigger = area.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.5f;
        trigger.IsTrigger = true;
        stage.Runtime.ActiveScene.Add(area);
        stage.Spawn<RayEachFrame>();
        return (stage, DebugDrawing.Of(stage.Runtime));
    }

    [Fact]
    public void Switched_off_it_keeps_nothing_and_costs_the_rays_nothing()
    {
        var (stage, overlay) = Stage();
        // A line asked for directly while the overlay is off must be dropped as well.
        overlay.Line(Vector2.Zero, Vector2.One, Color.Red);

        stage.Driver.Step(2, 0.02f);

        Assert.Empty(overlay.Shapes);
        Assert.Null(stage.Runtime.Physics.RayObserver);
    }

    [Fact]
    public void Switched_on_it_shows_this_frame_s_colliders_trigger_areas_and_rays_only()
    {
        var (stage, overlay) = Stage();
        overlay.Enabled = true;

        stage.Driver.Step(3, 0.02f);

        var shapes = overlay.Shapes;
        // One box outline is four lines. Three frames are stepped, so shapes kept from earlier
        // frames would make this 12.
        Assert.Equal(4, shapes.Count(s => s.Kind == DebugShapeKind.Line && s.Color == DebugDrawing.ColliderColor));
        Assert.Single(shapes, s => s.Kind == DebugShapeKind.Circle && s.Color == DebugDrawing.TriggerColor && s.A == new Vector2(-6f, 0f) && s.Radius == 0.5f);
        var ray = Assert.Single(shapes, s => s.Color == DebugDrawing.RayHitColor);
        Assert.Equal((Vector2.Zero, new Vector2(3.5f, 0f)), (ray.A, ray.B));
    }

    [Fact]
    public void A_ray_that_hits_nothing_is_drawn_to_its_length()
    {
        var (stage, overlay) = Stage();
        // Straight down from the origin the ray passes between the wall, which starts at x = 3.5,
        // and the area, which ends at x = -5.5.
        stage.Runtime.ActiveScene.FindComponent<RayEachFrame>()!.direction = -Vector2.UnitY;
        overlay.Enabled = true;

        stage.Driver.Step(1, 0.02f);

        var ray = Assert.Single(overlay.Shapes, s => s.Color == DebugDrawing.RayMissColor);
        Assert.Equal(new Vector2(0f, -10f), ray.B);
    }
}
