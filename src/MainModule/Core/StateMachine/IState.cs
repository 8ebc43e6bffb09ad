/// <summary>One state of an <see cref="IStateMachine{T,F}"/>.</summary>
public abstract class IState<T, F> : StateCore<T, F, IStateParam>;

/// <summary>The base of what a state is handed when it is entered.</summary>
public class IStateParam;

/// <summary>The parameter of a state that takes none.</summary>
public class EmptyStateParam : IStateParam;
