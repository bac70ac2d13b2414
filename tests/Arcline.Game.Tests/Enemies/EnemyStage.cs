using Arcline.Game.Enemies.Shared;
using Arcline.Game.Hero.Weapons;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Hero;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Enemies;

/// <summary>
/// The shipped hero on the floor at x = 0 (top of the floor at y = 0), plus enemies built from
/// their shipped templates and stood on the floor where a test says. The patrol direction draw
/// always comes out "right" unless the test asks for left. Frames are one physics step each.
/// </summary>
internal sealed class EnemyStage
{
    public EnemyStage(float heroX = 0f, bool patrolRight = true, Action<Stage>? addScenery = null)
    {
        Heroes = new HeroStage(soles: new Vector2(heroX, 0f), addScenery: addScenery);
        Stage.Runtime.Random = new FixedDraw(patrolRight ? 0 : 1);
    }

    public HeroStage Heroes { get; }

    public Stage Stage => Heroes.Stage;

    public static TemplateContext Context { get; } = new(GameFixture.Sounds);

    public T Add<T>(Func<TemplateContext, GameObject> template, float x, Action<T>? tune = null, float y = SoldierSkeleton.OriginAboveSoles) where T : Component
    {
        var go = template(Context);
        go.Transform.Position = new Vector3(x, y, 0f);
        var enemy = go.GetComponent<T>()!;
        tune?.Invoke(enemy);
        Stage.Scene.Add(go);
        return enemy;
    }

    public void Step(int frames = 1) => Stage.Step(frames);

    public void StepSeconds(float seconds) => Stage.StepSeconds(seconds);

    /// <summary>Puts the hero at <paramref name="x"/> on the floor without moving it through the world.</summary>
    public void PlaceHero(float x)
    {
        var at = Heroes.Object.Transform.Position;
        Heroes.Object.Transform.Position = new Vector3(x, at.Y, 0f);
    }

    /// <summary>Enemy shots in flight: those that ignore the "Enemy" tag.</summary>
    public int EnemyShots => Shots().Count();

    /// <summary>Runs frames one at a time and counts the enemy shots that appeared meanwhile, even those already gone.</summary>
    public int StepCountingShots(int frames, float frameTime = Stage.FrameTime)
    {
        var seen = new HashSet<Bullet>(Shots());
        var fired = 0;
        for (var i = 0; i < frames; i++)
        {
            Stage.Step(1, frameTime);
            foreach (var shot in Shots())
            {
                if (seen.Add(shot))
                {
                    fired++;
                }
            }
        }
        return fired;
    }

    private IEnumerable<Bullet> Shots() =>
        Stage.Scene.Objects.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<Bullet>()).OfType<Bullet>().Where(b => b.ignoreTag == Tags.Enemy);

    public bool IsGone(Component c) => !c.GameObject.IsAlive;
}
