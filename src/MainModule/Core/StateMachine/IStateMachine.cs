/// <summary>The state machine of the game steps, the network client, the free-look camera and the follower AI.</summary>
public class IStateMachine<T, F>(T owner, IEqualityComparer<F>? comparer = null)
    : StateMachineCore<T, F, IStateParam, IState<T, F>>(owner, comparer)
    where F : notnull;
