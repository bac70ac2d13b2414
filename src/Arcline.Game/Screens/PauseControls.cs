using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.Screens.Cutscenes;
using Arcline.Platform.Input;
using Arcline.Platform.Objects;
using Arcline.Platform.Services;

namespace Arcline.Game.Screens;

/// <summary>
/// Esc or Start opens and closes the pause screen, and losing the window's focus during play
/// opens it, as a desktop player expects; nothing pauses once the hero is dead or the level won.
/// </summary>
public sealed class PauseControls : Component
{
    private Pause? pause;
    private bool hadFocus = true;

    protected override void Awake() => pause = GetComponent<Pause>();

    protected override void Update()
    {
        if (pause is null)
        {
            return;
        }
        var input = Runtime.Services.Find<InputState>();
        var focus = Runtime.Services.Find<ApplicationFocus>();
        var lostFocus = focus is not null && hadFocus && !focus.HasFocus;
        hadFocus = focus?.HasFocus ?? true;
        var toggled = input?.WentDown(GameAction.Pause) ?? false;
        if (!toggled && !lostFocus)
        {
            return;
        }
        if (pause.IsOpen)
        {
            if (toggled)
            {
                pause.Disable();
            }
        }
        else if (InPlay())
        {
            pause.Enable();
        }
    }

    // The hero stays in play for two seconds after it reaches the finish; the level is won all the same.
    // Esc also skips a cutscene playing in the level, and must not open the pause behind it.
    private bool InPlay() =>
        Scene.FindWithTag(Tags.Player)?.GetComponent<PlayerController>() is { IsDead: false }
        && Scene.FindComponent<Finish>() is not { Reached: true }
        && Scene.FindComponent<Cutscene>() is null;
}
