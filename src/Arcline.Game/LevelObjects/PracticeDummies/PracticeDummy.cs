using Arcline.Game.Enemies;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.PracticeDummies;

/// <summary>
/// A target to practise on: flashes when hit, bursts when its health runs out and stands up
/// again a little later, so a level can teach shooting before it has enemies.
/// </summary>
public sealed class PracticeDummy : Health
{
    private const float FlashSeconds = 0.08f;
    private const float BurstSeconds = 3f;
    private static readonly Color FlashColor = new(255, 120, 110);

    /// <summary>Seconds before a broken dummy stands again.</summary>
    public float respawnDelay = 4f;

    /// <summary>An inactive child shown as the dummy breaks.</summary>
    public GameObject? burst;

    private int fullHealth;
    private SpriteRenderer? picture;
    private bool broken;

    public bool IsBroken => broken;

    protected override void Awake()
    {
        fullHealth = health;
        picture = GetComponent<SpriteRenderer>();
    }

    public override void TakeDamage(int damage)
    {
        if (broken)
        {
            return;
        }
        health -= damage;
        if (picture is not null)
        {
            picture.Color = FlashColor;
            Invoke(EndFlash, FlashSeconds);
        }
        if (health <= 0)
        {
            Break();
        }
    }

    private void Break()
    {
        broken = true;
        if (burst is not null)
        {
            var copy = Scene.Instantiate(burst, Transform.Position, Quaternion.Identity);
            copy.SetActive(true);
            Scene.Destroy(copy, BurstSeconds);
        }
        SetStanding(false);
        Invoke(StandUp, respawnDelay);
    }

    private void StandUp()
    {
        health = fullHealth;
        broken = false;
        SetStanding(true);
    }

    private void SetStanding(bool standing)
    {
        if (picture is not null)
        {
            picture.Shown = standing;
        }
        foreach (var collider in GameObject.Components.OfType<Platform.Physics.Collider2D>())
        {
            collider.Enabled = standing;
        }
    }

    private void EndFlash()
    {
        if (picture is not null)
        {
            picture.Color = Color.White;
        }
    }
}
