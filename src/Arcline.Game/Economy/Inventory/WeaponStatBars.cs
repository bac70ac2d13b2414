using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Economy.Inventory;

/// <summary>
/// The inventory's two stat bars (rate of fire and damage) for the selected weapon.
/// <see cref="multiplier"/> is driven from 0 upward by the bars' own clip, so both empty and refill
/// whenever another weapon is shown.
/// </summary>
public sealed class Specifications : Component
{
    public float multiplier;
    public float rateOfFire;
    public float damage;
    public UiImage? rateOfFireIndicator;
    public UiImage? damageIndicator;

    [NotCopied] private ClipAnimation? anim;

    public void SetValue(float rateOfFire, float damage)
    {
        multiplier = 0f;
        // A slot may show its weapon while the panel is still being created, before this Awake.
        anim ??= GetComponent<ClipAnimation>();
        anim?.Stop();
        anim?.Play();
        this.rateOfFire = rateOfFire;
        this.damage = damage;
    }

    protected override void Awake() => anim ??= GetComponent<ClipAnimation>();

    protected override void Update()
    {
        if (rateOfFireIndicator is not null)
        {
            rateOfFireIndicator.FillAmount = multiplier * rateOfFire;
        }
        if (damageIndicator is not null)
        {
            damageIndicator.FillAmount = multiplier * damage;
        }
    }
}
