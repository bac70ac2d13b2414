using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;

namespace Arcline.Game.Bosses.Shared;

/// <summary>Sits on a state of a boss's controller and plays the sound on one of its parts as the state begins: the warning comes with the pose.</summary>
public sealed class StateSound : StateMachineBehaviour
{
    public int[] path = [];

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
    {
        Transform at = animator.Transform;
        foreach (var index in path)
        {
            if (index >= at.ChildCount)
            {
                return;
            }
            at = at.GetChild(index);
        }
        at.GameObject.GetComponent<AudioSource>()?.Play();
    }
}
