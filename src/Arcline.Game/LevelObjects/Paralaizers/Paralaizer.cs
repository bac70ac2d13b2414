using Arcline.Game.Effects;
using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Paralaizers;

/// <summary>
/// A discharge across the floor that stuns the hero who steps into it, then breaks up. Its first
/// child is the shock effect, its second the break-up effect.
/// </summary>
public sealed class Paralaizer : Component, IMapValidated
{
    /// <summary>The discharge jitters around this height above the trap's origin.</summary>
    public const float JitterCentre = 0.08f;

    public float delay;
    public float scatter;
    public float duration;
    public float freezing;
    public LineRenderer? line;
    public float myTime;

    public IEnumerable<string> MapProblems(TemplateCatalog templates)
    {
        if (duration < 0f)
        {
            yield return $"duration is {duration}, but a stun cannot last less than no time";
        }
        if (freezing is < 0f or > 1f)
        {
            yield return $"freezing is {freezing}, but the share of speed taken away must be from 0 to 1";
        }
    }

    protected override void Start() => line = GetComponent<LineRenderer>();

    protected override void Update()
    {
        myTime += Time.DeltaTime;
        if (!(myTime > delay))
        {
            return;
        }
        myTime = 0f;
        if (line is null)
        {
            return;
        }
        var random = Runtime.Random;
        for (var i = 1; i <= line.PositionCount - 2; i++)
        {
            var point = line.GetPosition(i);
            line.SetPosition(i, new Vector3(point.X, random.Range(-scatter, scatter) + JitterCentre, 0f));
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Player)
        {
            return;
        }
        other.GameObject.GetComponentInParent<PlayerController>()?.Contusion(duration, freezing);
        // Once the shock effect is gone only the break-up effect is left; a later stun shows no shock.
        if (Transform.ChildCount > 1)
        {
            BurstEffect.Show(Transform.GetChild(0).GameObject);
        }
        Invoke(Destroy, duration);
    }

    /// <summary>Leaves the break-up effect where the trap stood and removes the trap.</summary>
    public void Destroy()
    {
        if (!IsAlive)
        {
            return;
        }
        // The shock effect may already be gone, and a second call may come before the removal: the
        // break-up effect is the child still waiting switched off.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i);
            if (!child.GameObject.ActiveSelf)
            {
                BurstEffect.Release(Transform, child);
                break;
            }
        }
        Scene.Destroy(GameObject);
    }
}
