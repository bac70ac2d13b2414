using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Platform.Tests.Physics;

/// <summary>Writes every contact notification its object receives as "enter:Other", "exit:Other" or "hit:Other".</summary>
public sealed class ContactRecorder : Component
{
    public readonly List<string> Events = new();
    public readonly List<Collision2D> Collisions = new();

    /// <summary>Runs inside a notification, where a test checks that the world may be changed.</summary>
    public Action<string, Collider2D>? OnContact;

    public int Count(string entry) => Events.Count(e => e == entry);

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Events.Add($"enter:{other.GameObject.Name}");
        OnContact?.Invoke("enter", other);
    }

    protected internal override void OnTriggerExit2D(Collider2D other)
    {
        Events.Add($"exit:{other.GameObject.Name}");
        OnContact?.Invoke("exit", other);
    }

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Events.Add($"hit:{collision.GameObject.Name}");
        Collisions.Add(collision);
        OnContact?.Invoke("hit", collision.OtherCollider);
    }
}
