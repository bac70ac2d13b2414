using Arcline.Platform.Animation;

namespace Arcline.Game.Hero;

/// <summary>
/// Sits on a state of the hero's animation controller and shows that state's skeletal
/// animation; the shooting state plays faster the faster the weapon fires.
/// </summary>
public sealed class AnimHero : StateMachineBehaviour
{
    /// <summary>A weapon firing every this many seconds plays the shooting animation at speed 1.</summary>
    private const float ReferenceShotsPerCycle = 5f;
    private const int AnimationLayer = 0;

    public string animationName = "";
    public float Speed = 1f;
    public int PlayTime;
    public float FadeItTime;
    public bool AnimationShoot;

    private PlayerController? player;

    public override void OnCreated(Animator animator)
    {
        if (AnimationShoot)
        {
            player = animator.Scene.FindWithTag(Tags.Player)?.GetComponent<PlayerController>();
        }
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
    {
        if (AnimationShoot && player?.weapon is { rateOfFire: > 0f } weapon)
        {
            Speed = 1f / weapon.rateOfFire / ReferenceShotsPerCycle;
        }
        var skeleton = animator.GetComponent<SkeletonAnimator>();
        if (skeleton is null)
        {
            return;
        }
        var track = skeleton.FadeIn(animationName, FadeItTime, PlayTime, AnimationLayer, group: null);
        track.TimeScale = Speed;
    }
}
