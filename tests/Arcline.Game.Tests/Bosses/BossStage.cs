using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.Tests.Enemies;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Bosses;

/// <summary>The enemies' stage with what boss fights add: a finish to open and stand-in rockets.</summary>
internal static class BossStage
{
    public static Finish AddFinish(EnemyStage stage)
    {
        var go = new GameObject("Finish");
        var finish = go.AddComponent<Finish>();
        stage.Stage.Scene.Add(go);
        return finish;
    }

    /// <summary>A bare rocket: a tagged trigger on a weightless body, dropped where a test says.</summary>
    public static GameObject AddRocket(EnemyStage stage, Vector2 at)
    {
        var go = new GameObject("Stand-in Rocket") { Tag = Tags.Rocket };
        go.Transform.Position = new Vector3(at, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = 0f;
        var hull = go.AddComponent<CircleCollider2D>();
        hull.Radius = 0.2f;
        hull.IsTrigger = true;
        return stage.Stage.Scene.Add(go);
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
