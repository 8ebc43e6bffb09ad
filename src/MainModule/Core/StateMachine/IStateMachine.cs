/// <summary>
/// Runs a fixed set of states for one owner. It never judges a change: the owner asks the target's
/// <see cref="IState{T,F}.CheckTransition"/> and hands it its parameter first.
/// </summary>
public class IStateMachine<T, F>(T owner, IEqualityComparer<F>? comparer = null)
    where F : notnull
{
    private readonly Dictionary<F, IState<T, F>> mStates = new(comparer);
    private IState<T, F>? mCurrState;
    private IState<T, F>? mPrevState;
    private IState<T, F>? mGlobalState;

    public T Owner { get; } = owner;

    public bool Contains(F id) => mStates.ContainsKey(id);

    /// <summary>Registers a state, unless the id is taken.</summary>
    public void AddState(F id, IState<T, F> state)
    {
        if (!mStates.TryAdd(id, state))
            return;

        state.SetFSMID(id);
        state.Owner = Owner;
    }

    public IState<T, F>? GetState(F id) => mStates.GetValueOrDefault(id);

    /// <summary>The new state is current while it is entered, so it may ask for the next change from there.</summary>
    public void ChangeState(IState<T, F> state)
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

    public IState<T, F>? GetCurState() => mCurrState;

    public void SetCurrState(IState<T, F>? state) => mCurrState = state;

    public void SetPrevState(IState<T, F>? state) => mPrevState = state;

    /// <summary>Sets a state that is entered, stepped and left beside the current one.</summary>
    public void SetGlobalState(IState<T, F>? state) => mGlobalState = state;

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
