/*
 * Checks how Scene.Instantiate copies an object tree with its components' fields. References to
 * objects inside the template must lead to their counterparts in the copy, references to anything
 * outside stay as they are, and arrays and lists become new ones. Templates are built without
 * being added to a scene, so they stay asleep while their copies wake. The last test repeats the
 * copy often enough to use both the reflection path and the compiled plan, and expects the same
 * result from each.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Objects;

public class TemplateCopyTests
{
    /// <summary>
    /// One field for each basic case: references inward and outward, an array, a list, plain
    /// values, a delegate, and a field marked to be left out.
    /// </summary>
    private sealed class Wiring : Component
    {
        public GameObject? childObject;
        public Transform? childPoint;
        public Wiring? childWiring;
        public GameObject? outside;
        public GameObject[] parts = Array.Empty<GameObject>();
        public List<Transform> points = new();
        public int[] numbers = Array.Empty<int>();
        public float tuning;
        public string label = "";
        public Action? handler;
        [NotCopied] public int workingState;
        public int hits;

        public void Hit() => hits++;
    }

    /// <summary>
    /// Builds a root and an inactive child, wires the root to the child and to one object outside
    /// the tree, and returns the parts so that tests can compare the copy with its source.
    /// </summary>
    private static (GameObject Template, Wiring Root, Wiring Child, GameObject Outside) BuildTemplate()
    {
        var outside = new GameObject("Outside");
        var template = new GameObject("Template") { Tag = "Enemy", Layer = 9 };
        var child = new GameObject("Child");
        child.Transform.SetParent(template.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 0);
        child.SetActive(false);
        var rootWiring = template.AddComponent<Wiring>();
        var childWiring = child.AddComponent<Wiring>();
        rootWiring.childObject = child;
        rootWiring.childPoint = child.Transform;
        rootWiring.childWiring = childWiring;
        rootWiring.outside = outside;
        rootWiring.parts = new[] { child, outside };
        rootWiring.points.Add(child.Transform);
        rootWiring.numbers = new[] { 1, 2, 3 };
        rootWiring.tuning = 2.5f;
        rootWiring.label = "gunner";
        // The delegate is bound to the child's component, so the copy's handler has to call the
        // copied child instead.
        rootWiring.handler = childWiring.Hit;
        rootWiring.workingState = 42;
        return (template, rootWiring, childWiring, outside);
    }

    [Fact]
    public void A_copy_remaps_references_inside_the_template_and_keeps_those_outside()
    {
        var fixture = new RuntimeFixture();
        var (template, source, sourceChild, outside) = BuildTemplate();

        var copy = fixture.Scene.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var wiring = copy.GetComponent<Wiring>()!;
        var copiedChild = copy.Transform.GetChild(0).GameObject;

        Assert.NotSame(template, copy);
        Assert.Equal(("Enemy", 9), (copy.Tag, copy.Layer));
        Assert.Same(copiedChild, wiring.childObject);
        Assert.Same(copiedChild.Transform, wiring.childPoint);
        Assert.Same(copiedChild.GetComponent<Wiring>(), wiring.childWiring);
        Assert.Same(outside, wiring.outside);
        Assert.Equal(new[] { copiedChild, outside }, wiring.parts);
        // A shared array would let a change in one copy reach the template and the other copies.
        Assert.NotSame(source.parts, wiring.parts);
        Assert.Same(copiedChild.Transform, Assert.Single(wiring.points));
        Assert.Equal(new[] { 1, 2, 3 }, wiring.numbers);
        Assert.NotSame(source.numbers, wiring.numbers);
        Assert.Equal((2.5f, "gunner"), (wiring.tuning, wiring.label));
        // The template holds 42, but the NotCopied field keeps the 0 of a new component.
        Assert.Equal(0, wiring.workingState);
        Assert.False(copiedChild.ActiveSelf);
        // The child's local offset (1, 2, 0) is kept and added to the new root position (10, 0,
        // 0).
        Assert.Equal(new Vector3(11, 2, 0), copiedChild.Transform.Position);

        wiring.handler!();
        Assert.Equal(1, wiring.childWiring!.hits);
        // Calling the copy's handler must not reach the template's child.
        Assert.Equal(0, sourceChild.hits);
    }

    private sealed class WakeCounter : Component
    {
        public int awakenings;

        protected internal override void Awake() => awakenings++;
    }

    [Fact]
    public void A_template_never_wakes_and_each_copy_wakes_on_its_own()
    {
        var fixture = new RuntimeFixture();
        var template = new GameObject("Template");
        var counter = template.AddComponent<WakeCounter>();
        var first = fixture.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var second = fixture.Scene.Instantiate(template, Vector3.One, Quaternion.Identity);

        // A count of 1 on the template would also be copied along, so the counts of 1 below hold
        // only if the template stays at 0.
        Assert.Equal(0, counter.awakenings);
        Assert.Null(template.Scene);
        Assert.Equal(1, first.GetComponent<WakeCounter>()!.awakenings);
        Assert.Equal(1, second.GetComponent<WakeCounter>()!.awakenings);
    }

    /// <summary>
    /// Lets a field hold a component under a type that is not itself a component, so that remapping
    /// has to go by the value and not by the declared type.
    /// </summary>
    private interface ITarget
    {
        void Hit();
    }

    private abstract class Part : Component
    {
        /// <summary>
        /// Private and in a base class, where reflection on the derived type alone does not return
        /// it, so the copy has to walk up the hierarchy to find it.
        /// </summary>
        private Part? sibling;
        /// <summary>
        /// Readonly fields are not carried over. The copy keeps the empty list it made for itself,
        /// as the test checks with the 5 added to the template's.
        /// </summary>
        public readonly List<int> fixedList = new();

        public Part? Sibling { get => sibling; set => sibling = value; }
    }

    private sealed class Target : Part, ITarget
    {
        public int hits;

        public void Hit() => hits++;
    }

    /// <summary>
    /// Gathers the harder kinds: interface and object fields, nested lists, several sorts of
    /// delegate, and members inherited from Part.
    /// </summary>
    private sealed class EveryKind : Part
    {
        public Vector3 offset;
        public ITarget? inner;
        public ITarget? outer;
        public object? boxedList;
        public object? boxedNumber;
        public Target[] targets = Array.Empty<Target>();
        public List<List<Transform>> nested = new();
        public Action? handlers;
        public Action? closure;
        public Func<int>? outsideHandler;
        public Action? selfHandler;
        public int own;
        [NotCopied] public List<int>? scratch;

        /// <summary>
        /// The lambda uses nothing but this component, so the delegate is bound to the component
        /// itself and can be moved to the copy.
        /// </summary>
        public void Arm() => selfHandler = () => own++;
    }

    [Fact]
    public void A_copy_plan_carries_every_kind_of_field_into_the_copy()
    {
        var fixture = new RuntimeFixture();
        var outsider = new GameObject("Outside").AddComponent<Target>();
        var template = new GameObject("Template");
        var child = new GameObject("Child");
        child.Transform.SetParent(template.Transform);
        var target = child.AddComponent<Target>();
        var kinds = template.AddComponent<EveryKind>();
        kinds.offset = new Vector3(1f, 2f, 3f);
        kinds.inner = target;
        kinds.outer = outsider;
        kinds.boxedList = new List<Component> { target, outsider };
        kinds.boxedNumber = 7;
        kinds.targets = new[] { target, outsider };
        kinds.nested = new List<List<Transform>> { new() { child.Transform, template.Transform } };
        // Two targets in one delegate, one inside the template and one outside, so each has to be
        // judged on its own.
        kinds.handlers = target.Hit;
        kinds.handlers += outsider.Hit;
        // Captures the local variable kinds, so the delegate's target is a closure object and not
        // the component, unlike the one Arm makes.
        kinds.closure = () => kinds.Sibling!.GetComponent<Target>()!.Hit();
        var outsideCalls = 0;
        kinds.outsideHandler = () => ++outsideCalls;
        kinds.scratch = new List<int> { 1 };
        kinds.own = 10;
        kinds.Arm();
        kinds.Sibling = target;
        kinds.fixedList.Add(5);

        // Enough rounds to copy through reflection first and through the compiled plan after.
        for (var round = 0; round < ComponentCopyPlan.CopiesBeforeCompiling + 2; round++)
        {
            var copy = fixture.Scene.Instantiate(template);
            var copied = copy.GetComponent<EveryKind>()!;
            var copiedTarget = copy.Transform.GetChild(0).GameObject.GetComponent<Target>()!;

            Assert.Equal(new Vector3(1f, 2f, 3f), copied.offset);
            Assert.Same(copiedTarget, copied.inner);
            Assert.Same(outsider, copied.outer);
            Assert.Same(copiedTarget, copied.Sibling);
            // The field is declared as object, so the copy must work out from the value that it
            // holds a list, and build one of the same type.
            var list = Assert.IsType<List<Component>>(copied.boxedList);
            Assert.Equal(new Component[] { copiedTarget, outsider }, list);
            Assert.NotSame(kinds.boxedList, list);
            Assert.Equal(7, copied.boxedNumber);
            Assert.Equal(new[] { copiedTarget, outsider }, copied.targets);
            var inner = Assert.Single(copied.nested);
            Assert.NotSame(kinds.nested[0], inner);
            // Remapping reaches through both list levels, and the template's own root maps to the
            // root of the copy.
            Assert.Equal(new[] { copiedTarget.Transform, copy.Transform }, inner);
            Assert.Null(copied.scratch);
            Assert.Empty(copied.fixedList);
            Assert.Same(kinds.outsideHandler, copied.outsideHandler);

            // A closure over the template's component is not bound to the component itself: it stays.
            Assert.Same(kinds.closure, copied.closure);
            // The outside target is shared by all rounds and its count keeps growing, so the check
            // compares with the counts just before the call.
            var before = (target.hits, outsider.hits, copiedTarget.hits);
            copied.handlers!();
            // The template's target stays put, while the outside target and the copied one each
            // gain a hit.
            Assert.Equal((before.Item1, before.Item2 + 1, before.Item3 + 1), (target.hits, outsider.hits, copiedTarget.hits));
            copied.selfHandler!();
            // The copy starts from the template's 10 and counts to 11 alone. The template staying
            // at 10 shows that the handler now works on the copy.
            Assert.Equal((10, 11), (kinds.own, copied.own));
        }
    }
}
