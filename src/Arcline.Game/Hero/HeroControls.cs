using Arcline.Platform.Input;
using Arcline.Platform.Objects;

namespace Arcline.Game.Hero;

/// <summary>
/// Keyboard and gamepad for the hero: calls the same operations the on-screen buttons are bound
/// to, only when a control changes, so touch buttons and keys can be mixed freely.
/// </summary>
public sealed class HeroControls : Component
{
    private PlayerController? hero;
    private bool leftHeld;
    private bool rightHeld;

    protected override void Awake() => hero = GetComponent<PlayerController>();

    protected override void Update()
    {
        if (hero is null || Runtime.Services.Find<InputState>() is not { } input)
        {
            return;
        }
        var left = input.IsHeld(GameAction.MoveLeft);
        var right = input.IsHeld(GameAction.MoveRight);
        if (input.WentDown(GameAction.MoveRight))
        {
            hero.OnButtonDown(isRight: true);
        }
        else if (input.WentDown(GameAction.MoveLeft))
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
        if (input.WentDown(GameAction.Fire))
        {
            hero.Shoot(true);
        }
        else if (input.WentUp(GameAction.Fire))
        {
            hero.Shoot(false);
        }
    }
}
