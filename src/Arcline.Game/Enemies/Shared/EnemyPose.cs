using Arcline.Platform.Animation;

namespace Arcline.Game.Enemies.Shared;

/// <summary>Sits on a state of an enemy's animation controller and fades its skeleton into that state's animation.</summary>
public sealed class EnemyPose : StateMachineBehaviour
{
    public string animationName = "";
    public float fadeTime;
    public int playCount;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) =>
        animator.GetComponent<SkeletonAnimator>()?.FadeIn(animationName, fadeTime, playCount);
}
