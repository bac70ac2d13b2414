using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Scenes;
using Arcline.Platform.Tests.Support;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Physics;

/// <summary>
/// A loaded scene stepped one fixed step per frame, with builders for the usual physics
/// objects; every object carries a <see cref="ContactRecorder"/>.
/// </summary>
public sealed class PhysicsScene
{
    public const float Step = RuntimeFixture.FixedStep;

    private readonly RuntimeFixture fixture;

    /// <summary>Builds the first scene with <paramref name="build"/>, loads it and runs no step yet.</summary>
    public PhysicsScene(Action<Scene>? build = null)
    {
        fixture = new RuntimeFixture(build);
    }

    public GameRuntime Runtime => fixture.Runtime;

    public PhysicsWorld2D Physics => fixture.Runtime.Physics;

    public Scene Scene => fixture.Scene;

    public void Steps(int count) => fixture.StepFixedFrames(count);

    public GameObject Find(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"no live object '{name}'");

    public static ContactRecorder Recorder(GameObject go) => go.GetComponent<ContactRecorder>()!;

    /// <summary>A box collider on a new object (a template until added), with a rigid body when a body type is given.</summary>
    public static GameObject Box(string name, Vector2 position, Vector2 size, RigidbodyType2D? body = null, bool trigger = false, int layer = 0)
    {
        var go = NewObject(name, position, layer);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        if (body is { } type)
        {
            go.AddComponent<Rigidbody2D>().BodyType = type;
        }
        return go;
    }

    public static GameObject Circle(string name, Vector2 position, float radius, RigidbodyType2D? body = null, bool trigger = false, int layer = 0)
    {
        var go = NewObject(name, position, layer);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        if (body is { } type)
        {
            go.AddComponent<Rigidbody2D>().BodyType = type;
        }
        return go;
    }

    /// <summary>A static ground slab whose top is at y = 0.</summary>
    public static GameObject Ground(float width = 40f, int layer = 0) => Box("Ground", new Vector2(0f, -0.5f), new Vector2(width, 1f), layer: layer);

    public GameObject Add(GameObject go) => Scene.Add(go);

    public static Rigidbody2D Body(GameObject go) => go.GetComponent<Rigidbody2D>()!;

    public static Vector2 Position(GameObject go)
    {
        var p = go.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private static GameObject NewObject(string name, Vector2 position, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(position, 0f);
        go.AddComponent<ContactRecorder>();
        return go;
    }
}
