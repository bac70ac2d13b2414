using Arcline.Platform.Objects;
using nkast.Aether.Physics2D.Dynamics;

namespace Arcline.Platform.Physics;

/// <summary>Which of the 32 layers meet; symmetric, every pair meeting by default.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly int[] masks = new int[GameObject.LayerCount];

    public LayerCollisionMatrix()
    {
        Array.Fill(masks, PhysicsWorld2D.AllLayers);
    }

    public bool Get(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (masks[layerA] & (1 << layerB)) != 0;
    }

    /// <summary>Returns whether anything changed.</summary>
    public bool Set(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (Get(layerA, layerB) == collide)
        {
            return false;
        }
        if (collide)
        {
            masks[layerA] |= 1 << layerB;
            masks[layerB] |= 1 << layerA;
        }
        else
        {
            masks[layerA] &= ~(1 << layerB);
            masks[layerB] &= ~(1 << layerA);
        }
        return true;
    }

    /// <summary>The Aether category a fixture on <paramref name="layer"/> belongs to: one bit per layer.</summary>
    public static Category CategoryOf(int layer) => (Category)(1 << layer);

    /// <summary>The Aether categories a fixture on <paramref name="layer"/> accepts.</summary>
    public Category CollidesWith(int layer) => (Category)masks[layer];

    private static void CheckLayer(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, GameObject.LayerCount);
    }
}
