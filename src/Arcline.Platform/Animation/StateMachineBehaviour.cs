namespace Arcline.Platform.Animation;

/// <summary>
/// Code attached to a controller state. The controller holds a prototype; each animator works
/// on its own copy (made field by field when the animator wakes), so fields are per object.
/// Override <see cref="Clone"/> when a field holds a collection that must not be shared.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>Once, when the animator makes its copy; the place to look things up.</summary>
    public virtual void OnCreated(Animator animator) { }

    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) { }

    /// <summary>When the state is left; after a cross-fade, at its end.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) { }

    protected virtual StateMachineBehaviour Clone() => (StateMachineBehaviour)MemberwiseClone();

    internal StateMachineBehaviour CreateCopy() => Clone();
}
