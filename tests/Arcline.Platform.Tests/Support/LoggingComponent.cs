/*
 * Turns lifecycle calls into text entries such as "c.Awake", so a test can compare their order
 * with an expected list. The hooks do nothing else.
 */
using Arcline.Platform.Objects;

namespace Arcline.Platform.Tests.Support;

/// <summary>Writes every lifecycle hook it receives, prefixed by <see cref="Label"/>, to <see cref="Log"/>.</summary>
public class LoggingComponent : Component
{
    /// <summary>
    /// A new component starts with a log of its own. Assign one EventLog to several components to
    /// see their calls in a single order, and give them different labels to tell them apart.
    /// </summary>
    public EventLog Log = new();
    public string Label = "c";

    protected internal override void Awake() => Log.Add($"{Label}.Awake");

    protected internal override void OnEnable() => Log.Add($"{Label}.OnEnable");

    protected internal override void Start() => Log.Add($"{Label}.Start");

    protected internal override void FixedUpdate() => Log.Add($"{Label}.FixedUpdate");

    protected internal override void Update() => Log.Add($"{Label}.Update");

    protected internal override void LateUpdate() => Log.Add($"{Label}.LateUpdate");

    protected internal override void OnDisable() => Log.Add($"{Label}.OnDisable");

    protected internal override void OnDestroy() => Log.Add($"{Label}.OnDestroy");
}
