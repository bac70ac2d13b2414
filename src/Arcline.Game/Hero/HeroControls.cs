using Arcline.Platform.Input;
using Arcline.Platform.Objects;

namespace Arcline.Game.Hero;

/// <summary>
/// Keyboard and gamepad for the hero: calls the same operations the on-screen buttons are bound
/// to, only when a control changes, so touch buttons and keys can be mixed freely. A control
/// already held when the hero appears (a key kept down through a reload) counts as pressed.
/// </summary>
public sealed class HeroControls : Component
{
    private PlayerController? hero;
    private bool leftHeld;
    private bool rightHeld;
    private bool fireHeld;

    protected override void Awake() => hero = GetComponent<PlayerController>();

    /// <summary>Controls handed back (after an in-level cutscene) start from nothing held, so a key kept down counts as pressed again.</summary>
    protected override void OnEnable()
    {
        leftHeld = false;
        rightHeld = false;
        fireHeld = false;
    }

    protected override void Update()
    {
        if (hero is null || Runtime.Services.Find<InputState>() is not { } input)
        {
            return;
        }
        var left = input.IsHeld(GameAction.MoveLeft);
        var right = input.IsHeld(GameAction.MoveRight);
        if (right && !rightHeld)
        {
            hero.OnButtonDown(isRight: true);
        }
        else if (left && !leftHeld)
        {
            hero.OnButtonDown(isRight: false);
        }
        else if (rightHeld && !right && left)
        {
            hero.OnButtonDown(isRight: false);
        }
        else if (leftHeld && !left && right)
        {
            hero.OnButtonDown(isRight: true);
        }
        else if ((leftHeld || rightHeld) && !left && !right)
        {
            hero.OnButtonUp();
        }
        leftHeld = left;
        rightHeld = right;

        if (input.WentDown(GameAction.Jump))
        {
            hero.Jump();
        }
        var fire = input.IsHeld(GameAction.Fire);
        if (fire != fireHeld)
        {
            hero.Shoot(fire);
            fireHeld = fire;
        }
    }
}
