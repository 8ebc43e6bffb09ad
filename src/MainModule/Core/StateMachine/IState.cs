/// <summary>One state of an <see cref="IStateMachine{T,F}"/>, created once and reused for every entry.</summary>
public abstract class IState<T, F>
{
    public T Owner { get; set; } = default!;

    /// <summary>The id that the state is registered under.</summary>
    public F Fsm { get; private set; } = default!;

    /// <summary>The parameter of the last change into this state.</summary>
    public IStateParam? baseparam { get; private set; }

    public void SetParam(IStateParam? param) => baseparam = param;

    public void SetFSMID(F id) => Fsm = id;

    /// <summary>Whether the state may be entered now.</summary>
    public abstract bool CheckTransition();

    public abstract void Enter();

    public abstract void Execute();

    public abstract void Exit();
}

/// <summary>The base of what a state is handed when it is entered.</summary>
public class IStateParam;

/// <summary>The parameter of a state that takes none.</summary>
public class EmptyStateParam : IStateParam;
