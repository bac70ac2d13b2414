/*
 * Bundles what a test needs from one built level and derives the screens from it by child
 * position. After a reload the stage holds a new instance, while an old one still refers to the
 * objects of the earlier build.
 */
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Checkpoints;
using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.Screens;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;

namespace Arcline.Game.Tests.Screens;

/// <summary>The objects of one built level of a <see cref="FlowStage"/>.</summary>
internal sealed record FlowLevel(
    Scene Scene,
    PlayerController Hero,
    Camera Camera,
    IReadOnlyList<Checkpoint> Checkpoints,
    Finish? Finish,
    GameObject? FinishScreen,
    Losing Defeat,
    Pause Pause,
    Button PauseButton)
{
    public GameObject DefeatScreen => Defeat.GameObject;

    public GameObject ContinueButton => DefeatScreen.Transform.GetChild(Losing.ContinueButtonChild).GameObject;

    /// <summary>
    /// The panel is child 1 and the blocker child 0, so changing the order in which they are built
    /// would swap them here.
    /// </summary>
    public GameObject PausePanel => Pause.Transform.GetChild(1).GameObject;

    public UiImage PauseBlocker => Pause.Transform.GetChild(0).GameObject.GetComponent<UiImage>()!;
}
