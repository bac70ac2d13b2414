/*
 * Lets crates come to rest until Aether puts them to sleep, then makes one change and looks at
 * what moves or is reported. A test first asserts that the crate sleeps, since a crate still awake
 * would react anyway and prove nothing. The theories pick their change by a text key, which the
 * test body matches in its switches. The reverse is covered too: rewriting a transform with the
 * value it has must not hold off sleep.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

/// <summary>
/// Resting bodies sleep; each change a rule of the game makes around one wakes it, and only the
/// bodies the change concerns. Aether wakes none of these by itself.
/// </summary>
public class SleepTests
{
    /// <summary>Long enough for a dropped crate to settle and fall asleep (Aether waits half a second at rest).</summary>
    private const int SettleSteps = 150;

    /// <summary>
    /// Half a second at 50 steps a second. A free fall covers 9.81 · 0.0004 · 325, about 1.3 units,
    /// in that time, well past the 0.5 the checks ask for.
    /// </summary>
    private const int AfterChangeSteps = 25;

    /// <summary>
    /// Far enough for the two crates to share nothing but the ground, which is widened to reach
    /// under both.
    /// </summary>
    private const int FarAway = 30;

    /// <summary>
    /// The tests switch off collisions between this layer and layer 0, so that a change of layer
    /// takes away the crate's support.
    /// </summary>
    private const int OffLayer = 5;

    [Fact]
    public void A_resting_crate_falls_asleep_and_a_change_near_one_crate_leaves_a_far_one_asleep()
    {
        var scene = new PhysicsScene();
        scene.Add(Ground(width: 80f));
        var near = scene.Add(Box("Near", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic));
        var far = scene.Add(Box("Far", new Vector2(FarAway, 0.5f), Vector2.One, RigidbodyType2D.Dynamic));
        scene.Steps(SettleSteps);
        Assert.False(Body(near).Body!.Awake);
        Assert.False(Body(far).Body!.Awake);

        Body(near).Velocity = new Vector2(0f, 3f);
        // A single step, so the far crate is checked right after the change, before it could have
        // woken and settled again.
        scene.Steps(1);

        Assert.True(Body(near).Body!.Awake);
        Assert.False(Body(far).Body!.Awake);
    }

    /// <summary>
    /// These texts are keys. One that the first switch does not know changes nothing, and in the
    /// second switch it lands in the default branch, which expects the crate to rise. A new entry
    /// needs a matching case in both, unless rising is what it should cause.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "trigger switched on around it",
        "trigger moved onto it by its transform",
        "kinematic platform moved down by its transform",
        "static ground moved down by its transform",
        "ground collider switched off",
        "ground moved to a layer it does not meet",
        "crate moved to a layer the ground does not meet",
        "velocity set",
        "force added",
        "gravity scale turned upside down",
        "world gravity turned upside down",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_sleeping_crate_takes_part_when_a_rule_changes_around_it(string change)
    {
        var scene = new PhysicsScene();
        var ground = scene.Add(Ground());
        var platform = scene.Add(Box("Platform", new Vector2(10f, 1f), new Vector2(4f, 0.5f), RigidbodyType2D.Kinematic));
        var crate = scene.Add(Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic));
        // The platform's top is at 1 + 0.25 = 1.25, so a crate of height 1 rests on it with its
        // centre at 1.75.
        var riding = scene.Add(Box("Riding", new Vector2(10f, 1.75f), Vector2.One, RigidbodyType2D.Dynamic));
        var area = Box("Area", new Vector2(0f, 0.5f), new Vector2(3f, 3f), trigger: true);
        // Switched off before it joins the scene. It surrounds the crate from the start and would
        // otherwise report its enter while the crate settles.
        area.GetComponent<BoxCollider2D>()!.Enabled = false;
        scene.Add(area);
        // Spans x -7 to -5, clear of the crate until a case moves it.
        var mover = scene.Add(Box("Mover", new Vector2(-6f, 4f), new Vector2(2f, 2f), trigger: true));
        // The rule is set before settling, so that later the layer is the one thing that changes.
        // Nothing is on the other layer yet, and the ground still holds the crate.
        if (change == "crate moved to a layer the ground does not meet")
        {
            scene.Physics.SetLayerCollision(0, OffLayer, false);
        }
        scene.Steps(SettleSteps);
        Assert.False(Body(crate).Body!.Awake);
        Assert.False(Body(riding).Body!.Awake);
        var crateStart = Position(crate);
        var ridingStart = Position(riding);
        // Drops what was recorded while settling, such as the landing on the ground, so the
        // trigger cases can compare the whole list.
        Recorder(crate).Events.Clear();

        switch (change)
        {
            case "trigger switched on around it":
                area.GetComponent<BoxCollider2D>()!.Enabled = true;
                break;
            case "trigger moved onto it by its transform":
                mover.Transform.Position = new Vector3(0f, 0.5f, 0f);
                break;
            case "kinematic platform moved down by its transform":
                // Lowers the platform by 0.5. The riding crate can follow no further than that,
                // which is why its check asks for 0.4.
                platform.Transform.Position = new Vector3(10f, 0.5f, 0f);
                break;
            case "static ground moved down by its transform":
                ground.Transform.Position = new Vector3(0f, -3f, 0f);
                break;
            case "ground collider switched off":
                ground.GetComponent<BoxCollider2D>()!.Enabled = false;
                break;
            case "ground moved to a layer it does not meet":
                scene.Physics.SetLayerCollision(0, OffLayer, false);
                ground.Layer = OffLayer;
                break;
            case "crate moved to a layer the ground does not meet":
                // Nothing but the layer changes: no rule, no transform.
                crate.Layer = OffLayer;
                break;
            case "velocity set":
                Body(crate).Velocity = new Vector2(2f, 0f);
                break;
            case "force added":
                // Acts for one step only, an upward impulse of 400 · 0.02 = 8, so the crate must
                // be awake in that very step to use it.
                Body(crate).AddForce(new Vector2(0f, 400f));
                break;
            case "gravity scale turned upside down":
                Body(crate).GravityScale = -1f;
                break;
            case "world gravity turned upside down":
                scene.Physics.Gravity = -PhysicsWorld2D.DefaultGravity;
                break;
        }
        scene.Steps(AfterChangeSteps);

        switch (change)
        {
            case "trigger switched on around it":
                // The whole list is compared: one enter, no repeat while the crate stays inside,
                // and no leave.
                Assert.Equal(new[] { "enter:Area" }, Recorder(crate).Events);
                break;
            case "trigger moved onto it by its transform":
                Assert.Equal(new[] { "enter:Mover" }, Recorder(crate).Events);
                break;
            case "kinematic platform moved down by its transform":
                Assert.True(Position(riding).Y < ridingStart.Y - 0.4f, $"the riding crate stayed at {Position(riding)}");
                break;
            case "velocity set":
                Assert.True(Position(crate).X > crateStart.X + 0.2f, $"the crate stayed at {Position(crate)}");
                break;
            case "static ground moved down by its transform":
            case "ground collider switched off":
            case "ground moved to a layer it does not meet":
            case "crate moved to a layer the ground does not meet":
                Assert.True(Position(crate).Y < crateStart.Y - 0.5f, $"the crate stayed at {Position(crate)}");
                break;
            // Upward force, reversed gravity scale and reversed world gravity all end here, since
            // each lifts the crate.
            default:
                Assert.True(Position(crate).Y > crateStart.Y + 0.5f, $"the crate stayed at {Position(crate)}");
                break;
        }
    }

    /// <summary>
    /// Keys for the switch inside the stepping loop. A key without a case there would write
    /// nothing, and the crate would fall asleep without testing anything.
    /// </summary>
    public static TheoryData<string> UnchangedWrites => new()
    {
        "position written where it is",
        "turned to the way it already faces",
    };

    /// <summary>
    /// Enemies set their facing and step their position every physics step, mostly to what it
    /// already was; a write like that must not keep the body awake, or every resting enemy stays
    /// in the solver for good.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnchangedWrites))]
    public void A_transform_written_every_step_without_moving_lets_the_body_sleep_and_a_real_move_wakes_it(string write)
    {
        var scene = new PhysicsScene();
        scene.Add(Ground());
        var crate = scene.Add(Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic));
        // Turned once before the loop, so the yaw written in each pass equals the one already
        // there.
        crate.Transform.Rotation = Rotations.Yaw(180f);
        // The write comes before every single step, leaving no quiet stretch in which the body
        // could fall asleep unwatched.
        for (var i = 0; i < SettleSteps; i++)
        {
            switch (write)
            {
                case "position written where it is":
                    crate.Transform.Position = crate.Transform.Position;
                    break;
                case "turned to the way it already faces":
                    crate.Transform.Rotation = Rotations.Yaw(180f);
                    break;
            }
            scene.Steps(1);
        }
        Assert.False(Body(crate).Body!.Awake);

        var lifted = new Vector3(0f, 3f, 0f);
        // The writes have stopped by now, so nothing holds the crate up. If the move did not wake
        // the body it would hang at 3; awake, it falls about 1.3 units in the 25 steps.
        crate.Transform.Position = lifted;
        scene.Steps(AfterChangeSteps);

        Assert.True(Position(crate).Y < lifted.Y - 0.5f, $"the lifted crate hung at {Position(crate)}");
    }
}
