using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Animation;

/// <summary>
/// Something a clip can drive on the object that plays it: a name (so two clips driving the same
/// thing can be blended) and a setter. Colours of renderers and images, or a component's float
/// field, are plugged in by the code that knows those types, e.g.
/// <c>AnimatedProperty.Of("Fader.alpha", (go, v) => go.GetComponent&lt;Fader&gt;()!.alpha = v)</c>.
/// </summary>
public sealed class AnimatedProperty
{
    private readonly Action<GameObject, float> setter;

    public AnimatedProperty(string name, Action<GameObject, float> setter)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
    }

    public string Name { get; }

    public static AnimatedProperty LocalPositionX { get; } = new("localPosition.x", static (go, v) =>
    {
        var p = go.Transform.LocalPosition;
        go.Transform.LocalPosition = new Vector3(v, p.Y, p.Z);
    });

    public static AnimatedProperty LocalPositionY { get; } = new("localPosition.y", static (go, v) =>
    {
        var p = go.Transform.LocalPosition;
        go.Transform.LocalPosition = new Vector3(p.X, v, p.Z);
    });

    public static AnimatedProperty LocalScaleX { get; } = new("localScale.x", static (go, v) =>
    {
        var s = go.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3(v, s.Y, s.Z);
    });

    public static AnimatedProperty LocalScaleY { get; } = new("localScale.y", static (go, v) =>
    {
        var s = go.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3(s.X, v, s.Z);
    });

    /// <summary>Roll in degrees, positive counter-clockwise; replaces any yaw the object had.</summary>
    public static AnimatedProperty LocalRoll { get; } = new("localRotation.roll", static (go, v) =>
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(v)));

    public static AnimatedProperty Of(string name, Action<GameObject, float> setter) => new(name, setter);

    public void Apply(GameObject target, float value) => setter(target, value);

    public override string ToString() => Name;
}
