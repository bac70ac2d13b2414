using Arcline.Game.LevelObjects.Checkpoints;
using Arcline.Platform.Animation;

namespace Arcline.Game.Tests.LevelObjects.Checkpoints;

/// <summary>
/// A checkpoint controller with the three triggers and no transitions, so a fired trigger stays
/// set and a test can see which ones fired.
/// </summary>
internal static class CheckpointTriggerLog
{
    public static readonly string[] Triggers =
    {
        Checkpoint.LastCheckpointTrigger, Checkpoint.CheckpointTrigger, Checkpoint.OffTrigger,
    };

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("checkpoint trigger log");
        foreach (var trigger in Triggers)
        {
            controller.AddTrigger(trigger);
        }
        controller.AddState("Still");
        return controller;
    }

    /// <summary>The triggers set on the checkpoint's animator, in <see cref="Triggers"/> order.</summary>
    public static string[] SetOn(Checkpoint checkpoint)
    {
        var animator = checkpoint.GetComponent<Animator>()!;
        return Triggers.Where(animator.IsTriggerSet).ToArray();
    }

    public static void Clear(Checkpoint checkpoint)
    {
        var animator = checkpoint.GetComponent<Animator>()!;
        foreach (var trigger in Triggers)
        {
            animator.ResetTrigger(trigger);
        }
    }
}
