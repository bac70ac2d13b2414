using Arcline.Game.LevelObjects.Pickups;
using Arcline.Game.Templates;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Crates;

/// <summary>
/// A crate: it idles through three pictures and breaks open when a shot enters it, letting out
/// the loot of its <see cref="drop"/> kind. Its first child is the break effect.
/// </summary>
public sealed class Box : Component, IMapValidated
{
    /// <summary>Bomb templates a crate chooses between; further entries are never used.</summary>
    public const int BombChoices = 2;

    public const int IdleFrames = 3;

    /// <summary>Seconds the break effect stays once detached.</summary>
    public const float BreakEffectLife = 3f;

    public Drop drop;

    /// <summary>Bounds of the released coin's count (x lower, y upper); each is truncated to an integer, both included.</summary>
    public Vector2 moneyRandom;

    /// <summary>Bomb templates; only the first two are used.</summary>
    public GameObject[] bombs = [];

    /// <summary>Coin template.</summary>
    public GameObject? money;

    /// <summary>Repair-kit template.</summary>
    public GameObject? recovery;

    /// <summary>Seconds each idle picture stays.</summary>
    public float delay;

    public Sprite[] sprite = [];
    public SpriteRenderer? spriteRenderer;
    public float myTime;
    public int index;

    /// <summary>Map class of the coin template a level's crate lets out.</summary>
    public string moneyTemplate = "";

    /// <summary>Map class of the repair-kit template.</summary>
    public string recoveryTemplate = "";

    /// <summary>Map classes of the bomb templates, comma separated, in choice order.</summary>
    public string bombTemplates = "";

    protected override void Start() => spriteRenderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        myTime += Time.DeltaTime;
        if (myTime <= delay)
        {
            return;
        }
        myTime = 0f;
        index = (index + 1) % IdleFrames;
        if (spriteRenderer is not null && index < sprite.Length)
        {
            spriteRenderer.Sprite = sprite[index];
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Bullet)
        {
            return;
        }
        var at = Transform.Position;
        switch (drop)
        {
            case Drop.money when money is not null:
                var coin = Scene.Instantiate(money, at, Quaternion.Identity);
                if (coin.GetComponent<Money>() is { } m)
                {
                    m.count = PickupLaunch.Inclusive(Runtime.Random, (int)moneyRandom.X, (int)moneyRandom.Y);
                }
                break;
            case Drop.bomb when bombs.Length >= BombChoices:
                Scene.Instantiate(bombs[Runtime.Random.Range(0, BombChoices)], at, Quaternion.Identity);
                break;
            case Drop.recovery when recovery is not null:
                Scene.Instantiate(recovery, at, Quaternion.Identity);
                break;
        }
        if (Transform.ChildCount > 0)
        {
            var effect = Transform.GetChild(0).GameObject;
            effect.SetActive(true);
            effect.Transform.DetachFromParent();
            Scene.Destroy(effect, BreakEffectLife);
        }
        Scene.Destroy(GameObject);
    }

    public string? MapProblem(TemplateCatalog templates)
    {
        switch (drop)
        {
            case Drop.money:
                return IMapValidated.Resolve(templates, moneyTemplate, nameof(moneyTemplate), out money);
            case Drop.recovery:
                return IMapValidated.Resolve(templates, recoveryTemplate, nameof(recoveryTemplate), out recovery);
            case Drop.bomb:
                var names = bombTemplates.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
                if (names.Length < BombChoices)
                {
                    return $"a crate with bomb loot needs {BombChoices} bomb templates in {nameof(bombTemplates)}, but it names {names.Length} ('{bombTemplates}')";
                }
                var resolved = new GameObject[names.Length];
                for (var i = 0; i < names.Length; i++)
                {
                    if (IMapValidated.Resolve(templates, names[i], nameof(bombTemplates), out var bomb) is { } problem)
                    {
                        return problem;
                    }
                    resolved[i] = bomb!;
                }
                bombs = resolved;
                return null;
            default:
                return null;
        }
    }
}
