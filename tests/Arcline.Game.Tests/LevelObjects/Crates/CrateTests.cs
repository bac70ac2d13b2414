/*
 * Checks how a crate breaks, what loot it lets out, how its idle picture cycles, and which loot
 * settings a level accepts. Most tests tune a crate through the nested stage, send a shot into it
 * and then look up objects in the scene by name, so bare named objects can stand in for real loot.
 * Loot choices depend on the runtime's random source, which the tests seed before shooting. The
 * last test needs no stage: it prepares a tiny map against a catalog of templates.
 */
using Arcline.Game.LevelObjects.Crates;
using Arcline.Game.LevelObjects.Pickups;
using Arcline.Game.Levels;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Hero;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Crates;

public class CrateTests
{
    private static readonly TemplateContext Context = new(GameFixture.Sounds);

    /// <summary>A crate at the origin of an empty stage and a way to fire shots into it.</summary>
    private sealed class CrateStage
    {
        /// <summary>
        /// The tuning runs on the template before it enters the scene, so the crate already has its
        /// settings in its first frame. The closing step lets that frame pass before a test shoots
        /// or reads anything.
        /// </summary>
        public CrateStage(Action<Box> tune)
        {
            var template = CrateTemplate.Build(Context);
            tune(template.GetComponent<Box>()!);
            Crate = Stage.Scene.Add(template).GetComponent<Box>()!;
            Stage.Step();
        }

        public Stage Stage { get; } = new();

        public Box Crate { get; }

        /// <summary>A still shot tagged <paramref name="tag"/> on the crate, as a kinematic trigger.</summary>
        public void Shoot(string tag = Tags.Bullet)
        {
            var shot = new GameObject("Shot") { Tag = tag, Layer = Layers.HeroShots };
            shot.Transform.Position = new Vector3(3f, 0f, 0f);
            shot.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            var area = shot.AddComponent<CircleCollider2D>();
            area.IsTrigger = true;
            Stage.Scene.Add(shot);
            // One step passes with the shot three units away, then it jumps onto the crate. The
            // contact therefore begins in the second step, as an entry, instead of existing from
            // the moment the shot is added.
            Stage.Step();
            shot.Transform.Position = Vector3.Zero;
            Stage.Step();
        }

        public List<GameObject> Named(string name) => Stage.Named(name).ToList();
    }

    private static GameObject Marked(string name) => new(name);

    [Fact]
    public void A_shot_breaks_the_crate_into_a_coin_counted_from_the_truncated_bounds_and_a_detached_break_effect()
    {
        // Gathers the count from each of sixty seeds. The seeds are fixed, so the set is the same
        // on every run and can be compared exactly.
        var counts = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            var stage = new CrateStage(box =>
            {
                box.drop = Drop.money;
                // Truncated, 2.9 and 5.9 become 2 and 5, and both ends must turn up. Rounding
                // would give 3 to 6 instead, and an exclusive upper end would lose the 5.
                box.moneyRandom = new Vector2(2.9f, 5.9f);
                box.money = CoinTemplate.Build(Context);
            });
            stage.Stage.Runtime.Random = new Platform.Randomness.SeededRandom(i);
            stage.Shoot();

            Assert.False(stage.Crate.IsAlive);
            var coin = Assert.Single(stage.Named(CoinTemplate.ClassName));
            counts.Add(coin.GetComponent<Money>()!.count);
            var effect = Assert.Single(stage.Named("Break"));
            Assert.True(effect.ActiveSelf);
            // Without a parent the effect does not hang under the crate, which is already gone at
            // this point.
            Assert.Null(effect.Transform.Parent);
        }
        Assert.Equal(new[] { 2, 3, 4, 5 }, counts.Order());
    }

    [Fact]
    public void A_bomb_crate_lets_out_one_of_its_first_two_bombs_with_both_seen()
    {
        var seen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            var stage = new CrateStage(box =>
            {
                box.drop = Drop.bomb;
                // The third bomb is bait: it is in the array but must not be released under any of
                // the forty seeds.
                box.bombs = [Marked("First"), Marked("Second"), Marked("Never")];
            });
            stage.Stage.Runtime.Random = new Platform.Randomness.SeededRandom(100 + i);
            stage.Shoot();
            // The name pattern is evaluated as a whole before the and, so the alive check applies
            // to all three names. Single below then fails if the crate releases no bomb or more
            // than one.
            var released = stage.Stage.Scene.Objects.Where(o => o.Name is "First" or "Second" or "Never" && o.IsAlive).ToList();
            seen.Add(Assert.Single(released).Name);
        }
        Assert.Equal(new[] { "First", "Second" }, seen.Order());
    }

    /// <summary>
    /// In both cases the kit and the coin are set on the crate, so the drop kind alone decides what
    /// appears. The value 7 must release neither, yet the crate still breaks.
    /// </summary>
    [Theory]
    [InlineData(Drop.recovery, "Kit")]
    [InlineData((Drop)7, null)]
    public void Other_loot_kinds_let_out_the_kit_or_nothing(Drop drop, string? expected)
    {
        var stage = new CrateStage(box =>
        {
            box.drop = drop;
            box.recovery = Marked("Kit");
            box.money = Marked("Coin");
        });
        stage.Shoot();
        Assert.False(stage.Crate.IsAlive);
        Assert.Equal(expected is null ? 0 : 1, stage.Named("Kit").Count);
        Assert.Empty(stage.Named("Coin"));
    }

    [Fact]
    public void Only_shots_tagged_Bullet_break_a_crate()
    {
        var stage = new CrateStage(box => box.money = Marked("Coin"));
        // The shot has the same body, layer and path as in the breaking tests; only its tag
        // differs, so the tag is what spares the crate.
        stage.Shoot(Tags.Enemy);
        Assert.True(stage.Crate.IsAlive);
        Assert.Empty(stage.Named("Coin"));
    }

    [Fact]
    public void The_idle_frames_cycle_1_2_0_1_with_one_change_each_time_the_delay_is_exceeded()
    {
        var stage = new CrateStage(box => box.delay = 0.05f);
        var picture = stage.Crate.GetComponent<SpriteRenderer>()!;
        var shown = new List<int>();
        // Sixteen frames leave room for five changes at three frames each. Even with the step
        // taken in the stage's constructor there are seventeen, one short of a sixth change.
        for (var frame = 0; frame < 16; frame++)
        {
            var before = stage.Crate.index;
            stage.Stage.Step();
            if (stage.Crate.index != before)
            {
                shown.Add(stage.Crate.index);
                // The index alone could move without the picture following, so the renderer must
                // hold the very sprite the index points at.
                Assert.Same(stage.Crate.sprite[stage.Crate.index], picture.Sprite);
            }
        }
        // 0.02 s frames: the time passes 0.05 on every third frame, one change at a time.
        Assert.Equal(new[] { 1, 2, 0, 1, 2 }, shown);
    }

    /// <summary>
    /// A null problem means the level must accept the crate. Otherwise the text must appear in the
    /// load error: one bomb is too few, and an unknown name is reported even when the number of
    /// names is right.
    /// </summary>
    [Theory]
    [InlineData("bomb", "Bomb,BombFollow", null)]
    [InlineData("bomb", "Bomb", "needs 2 bomb templates")]
    [InlineData("bomb", "Bomb,Rocks", "bombTemplates 'Rocks' names no template")]
    [InlineData("money", "", null)]
    public void A_level_checks_the_loot_templates_a_crate_names(string drop, string bombs, string? problem)
    {
        // The two real bomb factories are taken out before their replacements go in under the same
        // class names, so each name has one factory, and the bomb cases get bare objects. The
        // other factories stay, which is how the money case finds a real coin.
        var catalog = new TemplateCatalog(GameFixture.Sounds, MapTemplateFactory.InGame
            .Where(f => f.ClassName is not ("Bomb" or "BombFollow"))
            .Append(new MapTemplateFactory("Bomb", Vector2.Zero, _ => Marked("Bomb")))
            .Append(new MapTemplateFactory("BombFollow", Vector2.Zero, _ => Marked("BombFollow"))));
        var crate = TinyMap.Object(2, "Loot Crate", CrateTemplate.ClassName, ("drop", drop), ("bombTemplates", bombs));

        if (problem is null)
        {
            var box = TinyMap.Prepare(crate, catalog).Objects.Single(o => o.Source.Class == CrateTemplate.ClassName).Template.GetComponent<Box>()!;
            // A bomb crate must end up with both named templates, a money crate with a template
            // that carries a Money component although the map names none.
            Assert.True(drop == "bomb" ? box.bombs.Length == 2 : box.money?.GetComponent<Money>() is not null);
            return;
        }
        var error = Assert.Throws<LevelLoadException>(() => TinyMap.Prepare(crate, catalog));
        Assert.Equal("Loot Crate", error.ObjectName);
        Assert.Contains(problem, error.Problem);
    }
}
