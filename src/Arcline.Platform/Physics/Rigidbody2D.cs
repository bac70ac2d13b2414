using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Arcline.Platform.Physics;

/// <summary>
/// Puts its object and the colliders of its object and descendants (up to the next rigid body)
/// under the simulation. The body lives while the component is enabled on an active object;
/// each step the transform is read into the body if it was moved, and the body's position and
/// roll are written back. The component holds its settings; the live body and what the world
/// synced are the world's record (see <see cref="BodyState"/>), which the component carries
/// uncopied so reading its body takes no lookup. Units: world units, seconds, degrees.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>Angular drag of a body nobody tuned, as in the usual engines.</summary>
    public const float DefaultAngularDrag = 0.05f;

    private const float MinimumMass = 1e-4f;

    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private Vector2 velocity;
    private float angularVelocity;
    private float gravityScale = 1f;
    private float linearDrag;
    private float angularDrag = DefaultAngularDrag;
    private float mass = 1f;
    private RigidbodyConstraints2D constraints;
    private bool continuousCollision;

    /// <summary>Newtons added since the last step began; the step's sweep decision needs them.</summary>
    private Vector2 forceThisStep;

    [NotCopied]
    private BodyState? worldState;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (Body is { } body)
            {
                body.BodyType = AetherTypeOf(value);
                ApplyMass(body);
                ApplyMotionSettings(body);
            }
        }
    }

    /// <summary>World units per second; zero for a static body.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity ?? velocity;
        set
        {
            velocity = value;
            if (Body is { } body)
            {
                body.LinearVelocity = value;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } body ? MathHelper.ToDegrees(body.AngularVelocity) : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is { } body)
            {
                body.AngularVelocity = MathHelper.ToRadians(value);
            }
        }
    }

    /// <summary>Multiplier of the world's gravity for this body; 0 floats, 2 falls twice as fast.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (gravityScale != value && Body is { } body)
            {
                BodyWaker.Wake(body);
            }
            gravityScale = value;
        }
    }

    /// <summary>Linear drag per second: each step multiplies the velocity by 1 / (1 + drag × step time).</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set => linearDrag = Math.Max(0f, value);
    }

    /// <summary>Angular drag per second, applied like <see cref="LinearDrag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = Math.Max(0f, value);
    }

    /// <summary>Mass in kilograms, independent of the colliders' areas; forces divide by it.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = Math.Max(MinimumMass, value);
            if (Body is { } body)
            {
                BodyWaker.Wake(body);
                ApplyMass(body);
            }
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body is { } body)
            {
                BodyWaker.Wake(body);
                ApplyMotionSettings(body);
            }
        }
    }

    /// <summary>
    /// Sweeps the body's solid colliders from where a step starts to where it ends, against every
    /// other body, in the steps it moves far enough to pass through a thin surface (see
    /// <see cref="ContinuousSweep"/>); without it a dynamic body is never swept. Set it on anything
    /// small or fast that must not fall through thin ground.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Body is { } body)
            {
                ApplyMotionSettings(body);
            }
        }
    }

    /// <summary>Whether the body is in the physics world.</summary>
    public bool IsSimulated => Body is not null;

    /// <summary>The body's position in world units (x, y); setting it moves the object at once.</summary>
    public Vector2 Position
    {
        get
        {
            if (Body is { } body)
            {
                return body.Position;
            }
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var z = Transform.Position.Z;
            Transform.Position = new Vector3(value, z);
            World?.SyncBodyFromTransform(this);
        }
    }

    /// <summary>The body's roll in degrees, counter-clockwise; setting it turns the object at once.</summary>
    public float Rotation
    {
        get => MathHelper.ToDegrees(Body?.Rotation ?? BodyPose.AngleOf(Transform.Rotation));
        set
        {
            Transform.Rotation = BodyPose.RotationFor(MathHelper.ToRadians(value), BodyPose.IsMirroring(Transform.Rotation));
            World?.SyncBodyFromTransform(this);
        }
    }

    /// <summary>
    /// A force in newtons applied over the next physics step (not an impulse): the velocity changes
    /// by force / mass × step time. Only dynamic bodies in the world feel it.
    /// </summary>
    public void AddForce(Vector2 force)
    {
        if (Body is { BodyType: AetherBodyType.Dynamic } body)
        {
            body.ApplyForce(force, body.WorldCenter);
            forceThisStep += force;
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> over the next physics step, pushing what is in the way; the velocity is kept.</summary>
    public void MovePosition(Vector2 position) => World?.MovePosition(this, position);

    protected internal override void OnEnable() => Runtime.Physics.AddRigidbody(this);

    protected internal override void OnDisable() => World?.RemoveRigidbody(this);

    protected internal override void OnDestroy() => World?.ReleaseRigidbody(this);

    /// <summary>The world of the object's scene; null for a template.</summary>
    private PhysicsWorld2D? World => GameObjectOrNull?.Scene?.Runtime.Physics;

    /// <summary>The Aether body while simulated.</summary>
    internal Body? Body => worldState?.Body;

    /// <summary>The world's record of this body while the object lives in a scene; only the world sets it.</summary>
    internal BodyState? WorldState
    {
        get => worldState;
        set => worldState = value;
    }

    internal static AetherBodyType AetherTypeOf(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };

    /// <summary>Starts a body from the settings this component holds.</summary>
    internal void ConfigureNewBody(Body body)
    {
        forceThisStep = Vector2.Zero;
        ApplyMotionSettings(body);
        body.LinearVelocity = velocity;
        body.AngularVelocity = MathHelper.ToRadians(angularVelocity);
    }

    /// <summary>Keeps the settings a later enable starts from.</summary>
    internal void KeepMotionOf(Body body)
    {
        velocity = body.LinearVelocity;
        angularVelocity = MathHelper.ToDegrees(body.AngularVelocity);
    }

    /// <summary>Aether derives mass from the fixtures' areas; replace it by ours and scale the inertia with it.</summary>
    internal void ApplyMass(Body body)
    {
        if (body.BodyType != AetherBodyType.Dynamic)
        {
            return;
        }
        body.ResetMassData();
        var areaMass = body.Mass;
        var inertia = body.Inertia;
        body.Mass = mass;
        if (!body.FixedRotation && areaMass > 0f && inertia > 0f)
        {
            body.Inertia = inertia * mass / areaMass;
        }
    }

    private void ApplyMotionSettings(Body body)
    {
        ContinuousSweep.ApplyBodyType(body);
        var freezeRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        if (body.FixedRotation != freezeRotation)
        {
            body.FixedRotation = freezeRotation;
            ApplyMass(body);
        }
    }

    /// <summary>Before a step: gravity scale, drag, frozen axes and a pending position move.</summary>
    internal void PrepareStep(BodyState state, float deltaTime, Vector2 gravity)
    {
        var body = state.Body!;
        state.StepStartPosition = body.Position;
        state.MovedAfterStep = false;
        if (body.BodyType == AetherBodyType.Static)
        {
            return;
        }
        if (body.BodyType == AetherBodyType.Dynamic)
        {
            // Aether only knows gravity on or off; any other scale is a force of our own.
            var scaled = gravityScale != 1f;
            body.IgnoreGravity = scaled;
            // A sleeping body rests where its scaled weight put it; pushing it would wake it.
            if (scaled && gravityScale != 0f && body.Awake)
            {
                body.ApplyForce(body.Mass * gravityScale * gravity, body.WorldCenter);
            }
            body.LinearDamping = AetherDamping(linearDrag, deltaTime);
            body.AngularDamping = AetherDamping(angularDrag, deltaTime);
        }
        if (state.HasPendingMove)
        {
            state.HasPendingMove = false;
            state.MoveActive = true;
            state.VelocityBeforeMove = body.LinearVelocity;
            BodyWaker.Wake(body);
            body.LinearVelocity = (state.PendingMove - body.Position) / deltaTime;
        }
        if ((constraints & RigidbodyConstraints2D.FreezeRotation) != 0)
        {
            // Aether's fixed rotation only ignores torques; a spin set by hand would still turn it.
            body.AngularVelocity = 0f;
        }
        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var v = body.LinearVelocity;
            if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
            if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
            body.LinearVelocity = v;
        }
        if (body.BodyType == AetherBodyType.Dynamic)
        {
            body.IsBullet = continuousCollision && body.Awake && ContinuousSweep.IsNeeded(body, TravelThisStep(body, deltaTime, gravity), Math.Abs(body.AngularVelocity) * deltaTime);
        }
        forceThisStep = Vector2.Zero;
    }

    /// <summary>How far the body goes in the coming step: the velocity it reaches under its weight and the forces added, over the step.</summary>
    private float TravelThisStep(Body body, float deltaTime, Vector2 gravity)
    {
        var acceleration = gravityScale * gravity + forceThisStep / mass;
        return (body.LinearVelocity + acceleration * deltaTime).Length() * deltaTime;
    }

    /// <summary>After a step: restore the velocity a position move replaced and put frozen axes back.</summary>
    internal void FinishStep(BodyState state)
    {
        var body = state.Body!;
        if (state.MoveActive)
        {
            state.MoveActive = false;
            body.LinearVelocity = state.VelocityBeforeMove;
        }
        if ((constraints & RigidbodyConstraints2D.FreezePosition) == 0)
        {
            return;
        }
        var p = body.Position;
        var v = body.LinearVelocity;
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
        {
            p.X = state.StepStartPosition.X;
            v.X = 0f;
        }
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
        {
            p.Y = state.StepStartPosition.Y;
            v.Y = 0f;
        }
        if (p != body.Position)
        {
            state.MovedAfterStep = true;
            body.SetTransformIgnoreContacts(ref p, body.Rotation);
        }
        body.LinearVelocity = v;
    }

    /// <summary>
    /// Aether damps by v × (1 − c × dt); this coefficient makes that equal to v / (1 + drag × dt),
    /// the drag the game is tuned for.
    /// </summary>
    private static float AetherDamping(float drag, float deltaTime) => drag / (1f + drag * deltaTime);
}
