namespace QKHF;

/// <summary>This module's own state machine. Its states are told apart by the id type's own equality.</summary>
public class IStateMachine<T, F>(T owner) : StateMachineCore<T, F, IStateParam, IState<T, F>>(owner, null)
    where F : notnull;

/// <summary>One state of this module's <see cref="IStateMachine{T,F}"/>.</summary>
public abstract class IState<T, F> : StateCore<T, F, IStateParam>;

/// <summary>The base of what this module's states are handed; the main module's parameters are none of them.</summary>
public class IStateParam;

/// <summary>The parameter of a state that takes none.</summary>
public class EmptyStateParam : IStateParam;
