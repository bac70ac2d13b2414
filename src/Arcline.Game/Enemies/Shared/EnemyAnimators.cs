using Arcline.Platform.Animation;

namespace Arcline.Game.Enemies.Shared;

/// <summary>
/// An enemy's animation controller: one state per value of its "Animation" parameter, entered from
/// any state as soon as the parameter reads that value, each showing one skeletal animation.
/// </summary>
public static class EnemyAnimators
{
    public sealed record Pose(int Value, string Animation, float Fade, bool Once = false);

    public static AnimatorController Build(string name, params Pose[] poses)
    {
        var controller = new AnimatorController(name);
        controller.AddInteger(EnemyAnimation.Parameter);
        foreach (var pose in poses)
        {
            var state = controller.AddState($"{pose.Animation} ({pose.Value})").AddBehaviour(new EnemyPose
            {
                animationName = pose.Animation,
                fadeTime = pose.Fade,
                playCount = pose.Once ? 1 : 0,
            });
            controller.AddAnyStateTransition(state).WhenEquals(EnemyAnimation.Parameter, pose.Value);
        }
        return controller;
    }
}
