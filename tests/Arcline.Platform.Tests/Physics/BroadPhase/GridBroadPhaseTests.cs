/*
 * Holds the grid broad phase to the answers of Aether's dynamic tree and pins down grid behaviour
 * that a comparison cannot show. The comparing tests drive a TwinBroadPhases, which applies each
 * operation to both sides and translates their ids into shared indices. The others call
 * GridBroadPhase directly to count callbacks or allocated bytes. Buffered changes surface as pairs
 * at the next UpdatePairs, so a test that wants to see one step in isolation drains the buffer
 * first.
 */
using Arcline.Platform.Physics.BroadPhase;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;

namespace Arcline.Platform.Tests.Physics.BroadPhase;

public class GridBroadPhaseTests
{
    /// <summary>
    /// Per seed this makes 60 * 40 = 2400 changes, and 60 * 12 = 720 box queries and as many rays.
    /// </summary>
    private const int Rounds = 60;
    private const int OperationsPerRound = 40;
    private const int ChecksPerRound = 12;

    /// <summary>
    /// Random scenes around the origin, into negative coordinates, with hero-sized boxes, long
    /// walls across many cells and a few level-wide floors, moved a little and a lot, touched
    /// and removed (so ids are reused): after each round the grid must agree with Aether's tree
    /// on every fat box, every pair, every box query, overlap test and nearest ray hit.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void Random_scenes_give_the_same_answers_as_the_dynamic_tree(int seed)
    {
        // One generator feeds the changes, boxes and rays, so adding or reordering a single draw
        // gives every seed a different scene from there on.
        var random = new Random(seed);
        var twins = new TwinBroadPhases();
        for (var round = 0; round < Rounds; round++)
        {
            for (var op = 0; op < OperationsPerRound; op++)
            {
                Mutate(twins, random);
            }
            // Done once, in round 30, after that round's changes and before their pairs are
            // collected, so buffered proxies have to survive the shift too.
            if (round == Rounds / 2)
            {
                twins.ShiftOrigin(new Vector2(13.5f, -7.25f));
            }

            var (gridPairs, treePairs) = twins.UpdatePairs();
            // The two sides may report in different orders, so both are sorted. Sorting keeps
            // duplicates, so a pair reported twice by one side alone still fails.
            Assert.Equal(Sorted(treePairs), Sorted(gridPairs));
            Assert.Equal(twins.Tree.ProxyCount, twins.Grid.ProxyCount);

            var live = twins.Live.ToArray();
            foreach (var index in live)
            {
                var (grid, tree) = twins.FatBoxes(index);
                // Compared exactly, without tolerance: the grid must fatten and stretch boxes with
                // the same results as the tree, or their later pairs would drift apart.
                Assert.Equal(tree.LowerBound, grid.LowerBound);
                Assert.Equal(tree.UpperBound, grid.UpperBound);
            }
            for (var check = 0; check < ChecksPerRound; check++)
            {
                var (gridFound, treeFound) = twins.Query(RandomBox(random));
                Assert.Equal(treeFound.Order(), gridFound.Order());
                // A box lying across several cells can be met more than once during a query, but
                // must be reported once.
                Assert.Equal(gridFound.Count, gridFound.Distinct().Count());

                if (live.Length > 1)
                {
                    // Both draws may pick the same index, which also tests a proxy against itself.
                    var overlap = twins.Overlap(live[random.Next(live.Length)], live[random.Next(live.Length)]);
                    Assert.Equal(overlap.Tree, overlap.Grid);
                }

                var (from, to) = RandomRay(random);
                var (gridHit, treeHit) = twins.FirstHit(from, to);
                // Compares index and exact fraction, or null on both sides for a miss. Ties go to
                // the lower index, so the visiting order does not matter.
                Assert.Equal(treeHit, gridHit);
            }
        }
    }

    [Fact]
    public void Pairs_are_reported_once_each_ordered_by_the_larger_id_then_the_smaller()
    {
        var twins = new TwinBroadPhases();
        // A cluster that overlaps itself in many ways, all buffered at once, so each pair is
        // found from both of its proxies.
        for (var i = 0; i < 12; i++)
        {
            // Boxes up to two steps apart overlap: their centres differ by at most 0.8 in X
            // against a width of 1, and by at most 1 in Y against a height of 2.
            twins.Add(Box(new Vector2(i * 0.4f - 2f, (i % 3) * 0.5f), new Vector2(1f, 2f)));
        }
        // Collects the grid's raw ids in callback order. The returned lists hold indices with the
        // smaller first, which would hide a wrong order within a pair.
        var ids = new List<(int A, int B)>();
        var (grid, tree) = twins.UpdatePairs(ids);

        Assert.Equal(Sorted(tree), Sorted(grid));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(ids, p => Assert.True(p.A < p.B));
        // For example (0, 1), (0, 2), (1, 2), (0, 3).
        Assert.Equal(ids.OrderBy(p => p.B).ThenBy(p => p.A), ids);
        // Nothing has moved since, so the first update must have emptied the buffer.
        Assert.Empty(twins.UpdatePairs().Grid);
    }

    [Fact]
    public void A_move_inside_the_fat_box_is_not_buffered_and_one_leaving_it_is()
    {
        var twins = new TwinBroadPhases();
        var hero = twins.Add(Box(Vector2.Zero, new Vector2(1f, 2f)));
        var wall = twins.Add(Box(new Vector2(3f, 0f), new Vector2(1f, 4f)));
        // Clears the entries made by adding the two proxies, so that what follows comes from the
        // moves alone.
        twins.UpdatePairs();

        twins.Move(hero, new Vector2(0.05f, 0f));
        Assert.Empty(twins.UpdatePairs().Grid);

        // The hero's own box now ends at 0.05 + 1.9 + 0.5 = 2.45, just short of the wall at 2.5,
        // so the pair comes from the fat boxes, not the exact ones.
        twins.Move(hero, new Vector2(1.9f, 0f));
        var (grid, tree) = twins.UpdatePairs();
        Assert.Equal([(hero, wall)], grid);
        Assert.Equal(tree, grid);

        // Touching buffers a proxy without moving it, so a pair already reported comes up again.
        twins.Touch(wall);
        Assert.Equal([(hero, wall)], twins.UpdatePairs().Grid);
    }

    [Fact]
    public void Level_wide_proxies_are_kept_off_the_cells_and_still_found_by_everything()
    {
        var twins = new TwinBroadPhases();
        var floor = twins.Add(new AABB(new Vector2(-500f, -1f), new Vector2(500f, 0f)));
        var longWall = twins.Add(new AABB(new Vector2(-40f, 0f), new Vector2(-39f, 30f)));
        var hero = twins.Add(Box(new Vector2(-20f, 1f), new Vector2(1f, 2f)));
        var far = twins.Add(Box(new Vector2(450f, 1f), new Vector2(1f, 2f)));

        // Only the floor, 1000 wide, counts as large; the wall, 30 high, still goes into cells.
        Assert.Equal(1, twins.Grid.LargeProxyCount);
        Assert.True(twins.Grid.CellCount < 40, $"{twins.Grid.CellCount} cells for three small proxies and one wall");
        var (grid, tree) = twins.UpdatePairs();
        Assert.Equal(Sorted(tree), Sorted(grid));
        // The wall, the hero and the far box each stand with their lower edge at the floor's top,
        // y = 0, and are too far apart to pair with one another.
        Assert.Equal([(floor, longWall), (floor, hero), (floor, far)], Sorted(grid));

        // Straight down onto the floor, along it into the wall, and from far outside every cell.
        Assert.Equal(floor, twins.FirstHit(new Vector2(-10f, 10f), new Vector2(-10f, -10f)).Grid?.Item1);
        // At y = 20 the ray passes above the hero and the floor and can only meet the wall.
        Assert.Equal(longWall, twins.FirstHit(new Vector2(-20f, 20f), new Vector2(-5000f, 20f)).Grid?.Item1);
        // The ray runs exactly along the far box's top edge, y = 2, which counts as a hit. It
        // starts 3500 units beyond the floor's end.
        Assert.Equal(far, twins.FirstHit(new Vector2(4000f, 2f), new Vector2(-1000f, 2f)).Grid?.Item1);
        var outside = twins.FirstHit(new Vector2(-30f, 4000f), new Vector2(-30f, -1000f));
        Assert.Equal(outside.Tree, outside.Grid);
        Assert.Equal(floor, outside.Grid?.Item1);
    }

    [Fact]
    public void A_query_callback_returning_false_stops_the_query()
    {
        var grid = new GridBroadPhase();
        var floor = new AABB(new Vector2(-300f, -1f), new Vector2(300f, 0f));
        grid.AddProxy(ref floor);
        for (var i = 0; i < 10; i++)
        {
            var box = Box(new Vector2(i * 3f, 1f), new Vector2(1f, 2f));
            grid.AddProxy(ref box);
        }
        var everything = new AABB(new Vector2(-100f, -100f), new Vector2(100f, 100f));
        var calls = 0;

        // Eleven proxies match, but the third call answers false, so no fourth may follow.
        grid.Query(_ => ++calls < 3, ref everything);

        Assert.Equal(3, calls);
    }

    /// <summary>
    /// The answer follows the ray callback's convention: zero ends the ray, a negative value skips
    /// the proxy, and a positive one becomes the new maximum fraction.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-1f, 4)]
    [InlineData(1f, 4)]
    public void A_ray_callback_ends_ignores_or_clips_the_ray_by_its_answer(float answer, int expectedCalls)
    {
        // Four boxes along the ray: 0 ends the ray at the first, -1 ignores each one, and 1
        // keeps the ray whole.
        var grid = new GridBroadPhase();
        for (var i = 0; i < 4; i++)
        {
            var box = Box(new Vector2(5f + i * 10f, 0f), new Vector2(1f, 1f));
            grid.AddProxy(ref box);
        }
        var input = new RayCastInput { Point1 = new Vector2(-10f, 0f), Point2 = new Vector2(100f, 0f), MaxFraction = 1f };
        var calls = 0;

        grid.RayCast((ref RayCastInput _, int _) => { calls++; return answer; }, ref input);

        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void A_hit_clips_the_ray_so_farther_proxies_are_never_offered()
    {
        var grid = new GridBroadPhase();
        var near = Box(new Vector2(5f, 0f), new Vector2(1f, 1f));
        var nearId = grid.AddProxy(ref near);
        for (var i = 1; i < 20; i++)
        {
            var box = Box(new Vector2(5f + i * 6f, 0f), new Vector2(1f, 1f));
            grid.AddProxy(ref box);
        }
        var input = new RayCastInput { Point1 = Vector2.Zero, Point2 = new Vector2(200f, 0f), MaxFraction = 1f };
        var offered = new List<int>();

        // The near box begins at 5 - 0.5 = 4.5 on a ray 200 long, so this is its true hit
        // fraction. The next box begins at 10.5, beyond the clipped end.
        grid.RayCast((ref RayCastInput sub, int id) => { offered.Add(id); return 4.5f / 200f; }, ref input);

        Assert.Equal([nearId], offered);
    }

    [Fact]
    public void A_body_falling_forever_leaves_no_cells_behind()
    {
        var twins = new TwinBroadPhases();
        twins.Add(new AABB(new Vector2(-10f, -1f), new Vector2(10f, 0f)));
        var faller = twins.Add(Box(new Vector2(30f, 1f), new Vector2(1f, 1f)));
        var fall = new Vector2(0f, -2f);
        // One move is made before counting, so the baseline is that of a proxy already in motion.
        twins.Move(faller, fall);
        var cellsWhileFalling = twins.Grid.CellCount;
        for (var step = 1; step < 2000; step++)
        {
            twins.Move(faller, fall);
        }

        // The small allowance covers a box that straddles cell borders differently from step to
        // step. Cells left behind over 2000 moves would go far past it.
        Assert.InRange(twins.Grid.CellCount, 1, cellsWhileFalling + 2);
        // After 2000 moves of -2 the faller's centre is at y = 1 - 4000 = -3999, inside this box.
        var below = twins.Query(new AABB(new Vector2(25f, -4010f), new Vector2(35f, -3990f)));
        Assert.Equal([faller], below.Grid);
        Assert.Equal(below.Tree, below.Grid);
    }

    [Fact]
    public void Queries_rays_moves_and_pair_updates_allocate_nothing_once_warm()
    {
        var grid = new GridBroadPhase();
        var ids = new List<int>();
        var boxes = new List<AABB>();
        // Lays out 20 columns, 3 apart, by 10 rows, 4 apart; the integer division picks the row.
        for (var i = 0; i < 200; i++)
        {
            var box = Box(new Vector2(i % 20 * 3f, i / 20 * 4f), new Vector2(1f, 2f));
            ids.Add(grid.AddProxy(ref box));
            boxes.Add(box);
        }
        var area = new AABB(new Vector2(-5f, -5f), new Vector2(30f, 20f));
        // The delegates are created before measuring, so that only the grid's own work is counted.
        BroadPhaseQueryCallback onFound = _ => true;
        BroadPhaseRayCastCallback onHit = (ref RayCastInput sub, int _) => -1f;
        BroadphaseDelegate onPair = (_, _) => { };
        // The ray is 5000 long, and onHit ignores each proxy offered, so it is never clipped and
        // gets walked to its end.
        var input = new RayCastInput { Point1 = new Vector2(-100f, 10f), Point2 = new Vector2(4900f, 10f), MaxFraction = 1f };
        void Frame(int frame)
        {
            // Alternate frames move the boxes out and back, so the measured frames revisit the
            // places the warm-up used and need no new room.
            var shift = new Vector2(frame % 2 == 0 ? 0.7f : -0.7f, 0f);
            for (var i = 0; i < ids.Count; i++)
            {
                var box = new AABB(boxes[i].LowerBound + shift, boxes[i].UpperBound + shift);
                boxes[i] = box;
                grid.MoveProxy(ids[i], ref box, shift);
            }
            grid.UpdatePairs(onPair);
            grid.Query(onFound, ref area);
            grid.RayCast(onHit, ref input);
        }
        // Lets buffers and cells grow to their working size. The even count leaves the boxes back
        // where they started, up to rounding.
        for (var frame = 0; frame < 4; frame++)
        {
            Frame(frame);
        }

        // Counts this thread only, so tests running in parallel on other threads do not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 4; frame++)
        {
            Frame(frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Adds with a chance of 30%, moves 50%, removes 15% and touches 5%. Below four live proxies it
    /// must add, so the other branches always have one to pick.
    /// </summary>
    private static void Mutate(TwinBroadPhases twins, Random random)
    {
        var live = twins.Live.ToArray();
        var roll = random.NextDouble();
        if (live.Length < 4 || roll < 0.3)
        {
            twins.Add(RandomBox(random));
        }
        else if (roll < 0.8)
        {
            // Seven moves in ten shift by at most 0.3 per axis and may stay inside the fat box;
            // the rest go up to 20 and land among other cells.
            var scale = random.NextDouble() < 0.7 ? 0.3f : 20f;
            twins.Move(live[random.Next(live.Length)], new Vector2(Signed(random) * scale, Signed(random) * scale));
        }
        else if (roll < 0.95)
        {
            twins.Remove(live[random.Next(live.Length)]);
        }
        else
        {
            twins.Touch(live[random.Next(live.Length)]);
        }
    }

    /// <summary>Mostly hero-sized, some long walls, now and then a level-wide floor.</summary>
    private static AABB RandomBox(Random random)
    {
        // Centres fall within 60 by 30 of the origin. Sizes are 0.1 to 2.1 a side in 70% of cases,
        // up to 30.5 by 3.5 in 25%, and 100 to 1000 wide by 1 high in the last 5%.
        var centre = new Vector2(Signed(random) * 60f, Signed(random) * 30f);
        var roll = random.NextDouble();
        var size = roll < 0.7
            ? new Vector2(0.1f + random.NextSingle() * 2f, 0.1f + random.NextSingle() * 2f)
            : roll < 0.95
                ? new Vector2(0.5f + random.NextSingle() * 30f, 0.5f + random.NextSingle() * 3f)
                : new Vector2(100f + random.NextSingle() * 900f, 1f);
        return Box(centre, size);
    }

    /// <summary>Short rays, long ones and unlimited ones, some starting far outside every proxy.</summary>
    private static (Vector2 From, Vector2 To) RandomRay(Random random)
    {
        var from = random.NextDouble() < 0.2
            ? new Vector2(Signed(random) * 3000f, Signed(random) * 3000f)
            : new Vector2(Signed(random) * 70f, Signed(random) * 35f);
        var angle = random.NextSingle() * MathHelper.TwoPi;
        // Gives lengths of 1 to 4, 20 to 120, or 5000, with chances of 40%, 40% and 20%.
        var length = random.NextDouble() switch
        {
            < 0.4 => 1f + random.NextSingle() * 3f,
            < 0.8 => 20f + random.NextSingle() * 100f,
            _ => 5000f,
        };
        var to = from + length * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Flattening keeps just one component of the offset, so such a ray is usually shorter than
        // the length drawn.
        if (random.NextDouble() < 0.1)
        {
            // Straight along an axis, where a cell walk has no step on the other axis.
            to = random.NextDouble() < 0.5 ? new Vector2(to.X, from.Y) : new Vector2(from.X, to.Y);
        }
        return (from, to);
    }

    /// <summary>
    /// Maps the range 0 up to but excluding 1 onto -1 up to but excluding 1.
    /// </summary>
    private static float Signed(Random random) => random.NextSingle() * 2f - 1f;

    /// <summary>
    /// Takes the full size, not half extents: centre (3, 0) and size (1, 4) give (2.5, -2) to (3.5,
    /// 2).
    /// </summary>
    private static AABB Box(Vector2 centre, Vector2 size) => new(centre - size / 2f, centre + size / 2f);

    /// <summary>
    /// Orders by the first index, then the second, in a new list, so the reported order in the
    /// argument is left as it was.
    /// </summary>
    private static List<(int, int)> Sorted(List<(int, int)> pairs) => pairs.Order().ToList();
}
