using System.Globalization;
using Arcline.Game.Hero;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Ui;

namespace Arcline.Game.LevelObjects.Pickups;

/// <summary>A coin: it hops out when it appears, rests on the ground and pays <see cref="count"/> once when the hero touches it.</summary>
public sealed class Money : Component
{
    /// <summary>Seconds the collected coin stays for its pickup animation.</summary>
    public const float CollectedLife = 2f;

    /// <summary>Size of the launch push.</summary>
    public float force;

    /// <summary>Money added on pickup.</summary>
    public int count;

    /// <summary>Set once the coin has been collected.</summary>
    public bool active;

    /// <summary>The amount label: a text on the first child of the first child of the first child.</summary>
    public UiText? Label =>
        Transform.ChildCount > 0 && Transform.GetChild(0) is { ChildCount: > 0 } a && a.GetChild(0) is { ChildCount: > 0 } b
            ? b.GetChild(0).GameObject.GetComponent<UiText>()
            : null;

    protected override void Start() => PickupLaunch.Push(GetComponent<Rigidbody2D>(), force, Runtime.Random);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!active)
        {
            PickupLaunch.Settle(GetComponent<Rigidbody2D>(), collision);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Player || active)
        {
            return;
        }
        active = true;
        other.GetComponentInParent<PlayerController>()?.AddMoney(count);
        if (Label is { } label)
        {
            label.Text = "+" + count.ToString(CultureInfo.InvariantCulture);
        }
        PickupBody.Collect(GameObject);
        GetComponent<AudioSource>()?.Play();
        Scene.Destroy(GameObject, CollectedLife);
    }
}
