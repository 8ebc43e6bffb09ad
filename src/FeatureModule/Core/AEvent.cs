namespace QKHF;

/// <summary>An event object of this module. The main event system reaches it through a proxy.</summary>
public interface IEvent
{
    void Handle();

    void Handle(object? a);

    void Handle(object? a, object? b);

    void Handle(object? a, object? b, object? c);

    void Handle(object? a, object? b, object? c, object? d);
}

/// <summary>Refuses every number of arguments; each event base accepts its own.</summary>
public abstract class EventBase : IEvent
{
    public virtual void Handle() => throw WrongCount();

    public virtual void Handle(object? a) => throw WrongCount();

    public virtual void Handle(object? a, object? b) => throw WrongCount();

    public virtual void Handle(object? a, object? b, object? c) => throw WrongCount();

    public virtual void Handle(object? a, object? b, object? c, object? d) => throw WrongCount();

    /// <summary>Unlike in the main module, null for a value type is its zero.</summary>
    private protected static T As<T>(object? argument) => argument is null ? default! : (T)argument;

    private NotImplementedException WrongCount() => new($"{GetType().Name} takes another number of arguments.");
}

public abstract class AEvent : EventBase
{
    public sealed override void Handle() => Run();

    public abstract void Run();
}

public abstract class AEvent<A> : EventBase
{
    public sealed override void Handle(object? a) => Run(As<A>(a));

    public abstract void Run(A a);
}

public abstract class AEvent<A, B> : EventBase
{
    public sealed override void Handle(object? a, object? b) => Run(As<A>(a), As<B>(b));

    public abstract void Run(A a, B b);
}

public abstract class AEvent<A, B, C> : EventBase
{
    public sealed override void Handle(object? a, object? b, object? c) => Run(As<A>(a), As<B>(b), As<C>(c));

    public abstract void Run(A a, B b, C c);
}

public abstract class AEvent<A, B, C, D> : EventBase
{
    public sealed override void Handle(object? a, object? b, object? c, object? d) =>
        Run(As<A>(a), As<B>(b), As<C>(c), As<D>(d));

    public abstract void Run(A a, B b, C c, D d);
}
