using Arcline.Platform.Objects;

namespace Arcline.Platform.Tests.Support;

/// <summary>Runs whatever the test hands it each frame and each fixed step.</summary>
public sealed class ActionComponent : Component
{
    public Action? OnUpdate;
    public Action? OnFixedUpdate;

    protected internal override void Update() => OnUpdate?.Invoke();

    protected internal override void FixedUpdate() => OnFixedUpdate?.Invoke();

    /// <summary>Lets a test start a timed sequence or delayed call owned by this component.</summary>
    public Coroutine Run(System.Collections.IEnumerator routine) => StartCoroutine(routine);
}
