using Arcline.Platform.Drawing;

namespace Arcline.Platform.Tests.Drawing;

public class RenderQueueTests
{
    [Fact]
    public void The_draw_order_follows_renderers_that_change_order_leave_and_come_back()
    {
        var stage = new DrawingStage();
        var joined = new List<SpriteRenderer>();
        SpriteRenderer Add(string name, int layer, int order)
        {
            var r = stage.Spawn<SpriteRenderer>(r => (r.SortingLayer, r.SortingOrder) = (layer, order), name);
            joined.Add(r);
            return r;
        }
        var a = Add("a", 0, 0);
        var b = Add("b", 0, 1);
        var c = Add("c", 1, 0);
        var d = Add("d", 0, 0);
        var queue = new RenderQueue();
        void AssertOrder(params string[] expected)
        {
            queue.Collect(stage.Runtime);
            Assert.Equal(expected, queue.Items.Select(r => r.GameObject.Name));
        }

        AssertOrder("a", "d", "b", "c");

        c.SortingLayer = -1;
        a.SortingOrder = 2;
        AssertOrder("c", "d", "b", "a");

        // Switched off and on again, a renderer draws after the others of its key.
        d.Enabled = false;
        AssertOrder("c", "b", "a");
        d.SortingOrder = 1;
        d.Enabled = true;
        AssertOrder("c", "b", "d", "a");

        // Joining and leaving right after a change of order, before anything was drawn.
        b.SortingOrder = 3;
        Add("e", 0, 1);
        stage.Runtime.ActiveScene.Destroy(a.GameObject);
        stage.Runtime.Frame(0f);
        AssertOrder("c", "d", "e", "b");

        Add("f", 0, 1);
        Add("g", -1, 5);
        AssertOrder("c", "g", "d", "e", "f", "b");
    }

    [Fact]
    public void Many_renderers_leaving_and_rejoining_between_draws_keep_the_draw_order()
    {
        var stage = new DrawingStage();
        var queue = new RenderQueue();
        // The order the test expects: key, then the latest time each renderer joined.
        var joinedAt = new Dictionary<SpriteRenderer, int>();
        var clock = 0;
        var all = Enumerable.Range(0, 100)
            .Select(i => stage.Spawn<SpriteRenderer>(r => r.SortingOrder = i % 3, $"r{i}"))
            .ToList();
        all.ForEach(r => joinedAt[r] = clock++);
        void SwitchOff(SpriteRenderer r) => r.Enabled = false;
        void SwitchOn(SpriteRenderer r)
        {
            r.Enabled = true;
            joinedAt[r] = clock++;
        }
        void AssertOrder()
        {
            queue.Collect(stage.Runtime);
            var expected = all.Where(r => r.Enabled)
                .OrderBy(r => r.SortingOrder).ThenBy(r => joinedAt[r])
                .Select(r => r.GameObject.Name);
            Assert.Equal(expected, queue.Items.Select(r => r.GameObject.Name));
        }
        AssertOrder();

        // More leave than stay, with no draw in between: more than the leavers kept waiting.
        all.Take(90).ToList().ForEach(SwitchOff);
        // Back before any draw, after leaving: once in the order, behind its key's others.
        SwitchOn(all[4]);
        SwitchOff(all[95]);
        SwitchOn(all[95]);
        SwitchOff(all[95]);
        SwitchOn(all[95]);
        AssertOrder();

        // Newcomers merge in among renderers that stayed, without a change of any key.
        all.Skip(10).Take(30).ToList().ForEach(SwitchOn);
        SwitchOff(all[92]);
        AssertOrder();
    }
}
