/// <summary>
/// Runs a fixed set of states for one owner. It never judges a change: the owner asks the target's
/// <see cref="StateCore{T,F,P}.CheckTransition"/> and hands it its parameter first. Both modules build their machines
/// on it, each over its own state and parameter types.
/// </summary>
public abstract class StateMachineCore<T, F, P, S>(T owner, IEqualityComparer<F>? comparer)
    where F : notnull
    where P : class
    where S : StateCore<T, F, P>
{
    private readonly Dictionary<F, S> mStates = new(comparer);
    private S? mCurrState;
    private S? mPrevState;
    private S? mGlobalState;

    public T Owner { get; } = owner;

    public bool Contains(F id) => mStates.ContainsKey(id);

    /// <summary>Registers a state, unless the id is taken.</summary>
    public void AddState(F id, S state)
    {
        if (!mStates.TryAdd(id, state))
            return;

        state.SetFSMID(id);
        state.Owner = Owner;
    }

    public S? GetState(F id) => mStates.GetValueOrDefault(id);

    /// <summary>The new state is current while it is entered, so it may ask for the next change from there.</summary>
    public void ChangeState(S state)
    {
        mPrevState = mCurrState;
        mCurrState?.Exit();
        mCurrState = state;
        state.Enter();
    }

    public void ChangeState(F id)
    {
        if (GetState(id) is { } state)
            ChangeState(state);
    }

    public S? GetCurState() => mCurrState;

    public void SetCurrState(S? state) => mCurrState = state;

    public void SetPrevState(S? state) => mPrevState = state;

    /// <summary>Sets a state that is entered, stepped and left beside the current one.</summary>
    public void SetGlobalState(S? state) => mGlobalState = state;

    public F GetCurrStateID() => mCurrState is null ? default! : mCurrState.Fsm;

    public F GetPrevStateID() => mPrevState is null ? default! : mPrevState.Fsm;

    public void Start()
    {
        mCurrState?.Enter();
        mGlobalState?.Enter();
    }

    public void Step()
    {
        mCurrState?.Execute();
        mGlobalState?.Execute();
    }

    /// <summary>Leaves the running states and drops every registration.</summary>
    public void Clear()
    {
        mCurrState?.Exit();
        mGlobalState?.Exit();
        mCurrState = null;
        mGlobalState = null;
        mStates.Clear();
    }
}

/// <summary>One state of a <see cref="StateMachineCore{T,F,P,S}"/>, created once and reused for every entry.</summary>
public abstract class StateCore<T, F, P>
    where P : class
{
    public T Owner { get; set; } = default!;

    /// <summary>The id that the state is registered under.</summary>
    public F Fsm { get; private set; } = default!;

    /// <summary>The parameter of the last change into this state.</summary>
    public P? baseparam { get; private set; }

    public void SetParam(P? param) => baseparam = param;

    public void SetFSMID(F id) => Fsm = id;

    /// <summary>Whether the state may be entered now.</summary>
    public abstract bool CheckTransition();

    public abstract void Enter();

    public abstract void Execute();

    public abstract void Exit();
}
