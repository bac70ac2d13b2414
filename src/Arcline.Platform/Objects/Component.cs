using System.Collections;
using Arcline.Platform.Scenes;
using Arcline.Platform.Timing;

namespace Arcline.Platform.Objects;

/// <summary>
/// Base of every behaviour. The lifecycle hooks are no-ops; the runtime only calls the per-frame
/// hooks a type overrides. Fields are copied with the template that holds the component,
/// except those marked <see cref="NotCopiedAttribute"/>.
/// </summary>
public abstract class Component
{
    [NotCopied] private GameObject? gameObject;
    [NotCopied] private bool enabled = true;

    [NotCopied] internal bool Awoken;
    [NotCopied] internal bool Started;
    [NotCopied] internal bool EnabledNotified;
    [NotCopied] internal bool IsDestroyed;
    [NotCopied] internal bool StartQueued;
    [NotCopied] internal RegistrySlots Slots = RegistrySlots.None;
    [NotCopied] internal int ScheduledCalls;
    [NotCopied] internal int RunningSequences;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    internal GameObject? GameObjectOrNull => gameObject;

    public Transform Transform => GameObject.Transform;

    /// <summary>The scene of the object; only valid on a live object.</summary>
    public Scene Scene => GameObject.Scene ?? throw new InvalidOperationException($"'{GameObject.Name}' is a template, not in a scene");

    public GameRuntime Runtime => Scene.Runtime;

    public GameClock Time => Runtime.Clock;

    public string Tag => GameObject.Tag;

    /// <summary>A disabled component gets no per-frame calls; its object stays as it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            gameObject?.Scene?.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && gameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    public bool IsAlive => !IsDestroyed && gameObject is { IsAlive: true };

    internal void Attach(GameObject owner) => gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Calls <paramref name="operation"/> after <paramref name="delaySeconds"/> of game time; the schedule survives the object being switched off.</summary>
    public void Invoke(Action operation, float delaySeconds) => Scene.Scheduler.Schedule(this, operation, delaySeconds);

    public void CancelInvoke() => Scene.Scheduler.CancelCalls(this);

    /// <summary>Starts a timed sequence; its first step runs at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Scene.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine coroutine) => Scene.Scheduler.Stop(coroutine);

    public void StopAllCoroutines() => Scene.Scheduler.StopAll(this);

    /// <summary>When the component joins a live object, before anything else.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first frame or fixed step after the component was enabled.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnBecameVisible() { }

    protected internal virtual void OnBecameInvisible() { }

    protected internal virtual void OnTriggerEnter2D(Physics.Collider2D other) { }

    protected internal virtual void OnTriggerExit2D(Physics.Collider2D other) { }

    protected internal virtual void OnCollisionEnter2D(Physics.Collision2D collision) { }

    public override string ToString() => gameObject is null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";
}
