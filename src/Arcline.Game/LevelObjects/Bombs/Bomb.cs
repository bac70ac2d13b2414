using System.Collections;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.LevelObjects.Bombs;

/// <summary>The thrown bomb: tossed at the hero as it appears, blinking until it blows.</summary>
public sealed class Bomb : Component
{
    public float force;
    public float duration;
    public float radius;
    public int damage;
    public Sprite? sprite;
    public Sprite? sprite1;
    public SpriteRenderer? spriteRenderer;
    private float myTime;

    protected override void Awake() => spriteRenderer = GetComponent<SpriteRenderer>();

    // The fuse is lit once the bomb's body is in the world, so the toss is not lost.
    protected override void Start() => StartCoroutine(Fuse());

    protected override void Update() =>
        myTime = BombFuse.Blink(myTime, Time.DeltaTime, spriteRenderer, sprite, sprite1);

    private IEnumerator Fuse()
    {
        var hero = Scene.FindWithTag(Tags.Player);
        if (hero is not null)
        {
            BombFuse.Toss(GetComponent<Rigidbody2D>(), Transform.Position, hero.Transform.Position, force);
        }
        yield return new WaitForSeconds(duration);
        BombFuse.Explode(GameObject, hero, radius, damage);
    }
}
