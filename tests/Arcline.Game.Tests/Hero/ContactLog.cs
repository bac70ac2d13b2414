using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.Tests.Hero;

/// <summary>Names every object whose collider begins a contact with this one, trigger or not.</summary>
public sealed class ContactLog : Component
{
    public List<string> Met { get; } = new();

    protected override void OnTriggerEnter2D(Collider2D other) => Met.Add(other.GameObject.Name);

    protected override void OnCollisionEnter2D(Collision2D collision) => Met.Add(collision.GameObject.Name);
}
