using Arcline.Platform.Objects;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Arcline.Platform.Physics;

/// <summary>
/// What the runtime knows about two colliders that may touch: how many Aether contacts between
/// their fixtures touch, whether the runtime's own sensor pass saw them overlap, and what the
/// components were last told. <see cref="A"/> is the collider with the lower id.
/// </summary>
internal sealed class ContactPair
{
    public const int MaxPoints = 4;

    private readonly ContactPoint2D[] points = new ContactPoint2D[MaxPoints];

    public FixtureSet A { get; private set; } = null!;

    public FixtureSet B { get; private set; } = null!;

    public int SlotInA { get; set; } = -1;

    public int SlotInB { get; set; } = -1;

    /// <summary>Position in the tracker's list of manual overlaps, -1 when not in it.</summary>
    public int ManualIndex { get; set; } = -1;

    public long Key { get; private set; }

    /// <summary>Touching Aether contacts between the two colliders' fixtures.</summary>
    public int NativeTouches { get; set; }

    /// <summary>Seen overlapping by the sensor pass at its last run.</summary>
    public bool ManualTouching { get; set; }

    public int ManualStamp { get; set; }

    public bool IsDirty { get; set; }

    /// <summary>Whether an enter was delivered that no leave has followed yet.</summary>
    public bool Reported { get; set; }

    public bool ReportedAsTrigger { get; set; }

    /// <summary>The objects told about the enter, so the leave goes to the same ones.</summary>
    public GameObject? BodyObjectA { get; set; }

    public GameObject? BodyObjectB { get; set; }

    public int PointCount { get; private set; }

    public bool IsTouching => NativeTouches > 0 || ManualTouching;

    public bool IsIdle => !IsDirty && !Reported && !IsTouching;

    public static long KeyOf(FixtureSet a, FixtureSet b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public void Start(FixtureSet a, FixtureSet b)
    {
        (A, B) = a.Id < b.Id ? (a, b) : (b, a);
        Key = KeyOf(a, b);
        SlotInA = A.Pairs.Count;
        A.Pairs.Add(this);
        SlotInB = B.Pairs.Count;
        B.Pairs.Add(this);
    }

    /// <summary>Takes the pair out of both sides' lists.</summary>
    public void Unlink()
    {
        RemoveFrom(A, SlotInA);
        RemoveFrom(B, SlotInB);
        SlotInA = -1;
        SlotInB = -1;
    }

    private static void RemoveFrom(FixtureSet side, int slot)
    {
        var pairs = side.Pairs;
        var last = pairs.Count - 1;
        if (slot != last)
        {
            var moved = pairs[last];
            pairs[slot] = moved;
            if (moved.A == side)
            {
                moved.SlotInA = slot;
            }
            else
            {
                moved.SlotInB = slot;
            }
        }
        pairs.RemoveAt(last);
    }

    public void Clear()
    {
        A = null!;
        B = null!;
        ManualIndex = -1;
        NativeTouches = 0;
        ManualTouching = false;
        ManualStamp = 0;
        IsDirty = false;
        Reported = false;
        ReportedAsTrigger = false;
        BodyObjectA = null;
        BodyObjectB = null;
        PointCount = 0;
    }

    /// <summary>Keeps the touching points of a solid contact that just began; normals point from A to B.</summary>
    public void CapturePoints(Contact contact)
    {
        var count = contact.Manifold.PointCount;
        if (count == 0 || PointCount == MaxPoints)
        {
            return;
        }
        contact.GetWorldManifold(out var normal, out var worldPoints);
        if (contact.FixtureA.Tag != A)
        {
            normal = -normal;
        }
        for (var i = 0; i < count && PointCount < MaxPoints; i++)
        {
            points[PointCount++] = new ContactPoint2D(worldPoints[i], normal);
        }
    }

    public void ForgetPoints() => PointCount = 0;

    /// <summary>The touching points as the given side sees them: normals pointing away from the other side.</summary>
    public ContactPoint2D[] PointsFor(FixtureSet side)
    {
        var copy = new ContactPoint2D[PointCount];
        var flip = side == A;
        for (var i = 0; i < PointCount; i++)
        {
            var p = points[i];
            copy[i] = flip ? p with { Normal = -p.Normal } : p;
        }
        return copy;
    }
}
