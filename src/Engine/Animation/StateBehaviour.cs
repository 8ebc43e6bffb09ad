namespace Lanternfall.Engine;

/// <summary>Game code attached to a state of a controller. Every animator has its own instances.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEntered(Animator animator, StateInfo state) { }

    /// <summary>Called on every step while the state plays, with <see cref="Animator.Travel"/> worked out.</summary>
    public virtual void OnMoved(Animator animator, StateInfo state) { }

    public virtual void OnLeft(Animator animator, StateInfo state) { }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}

/// <summary>A state as it is playing. Ids are those of <see cref="AnimationId"/>.</summary>
/// <param name="Progress">0 at the start, 1 at the end of the first pass, and counting on from there.</param>
public readonly record struct StateInfo(string Name, int NameId, int TagId, float Progress);
