using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Objects;

public class TemplateCopyTests
{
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
        Assert.NotSame(source.parts, wiring.parts);
        Assert.Same(copiedChild.Transform, Assert.Single(wiring.points));
        Assert.Equal(new[] { 1, 2, 3 }, wiring.numbers);
        Assert.NotSame(source.numbers, wiring.numbers);
        Assert.Equal((2.5f, "gunner"), (wiring.tuning, wiring.label));
        Assert.Equal(0, wiring.workingState);
        Assert.False(copiedChild.ActiveSelf);
        Assert.Equal(new Vector3(11, 2, 0), copiedChild.Transform.Position);

        wiring.handler!();
        Assert.Equal(1, wiring.childWiring!.hits);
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

        Assert.Equal(0, counter.awakenings);
        Assert.Null(template.Scene);
        Assert.Equal(1, first.GetComponent<WakeCounter>()!.awakenings);
        Assert.Equal(1, second.GetComponent<WakeCounter>()!.awakenings);
    }
}
