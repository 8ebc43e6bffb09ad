/// <summary>An object that is invoked when the event id that it is registered under is raised.</summary>
public interface IEvent
{
    void Handle();
    void Handle(object? a);
    void Handle(object? a, object? b);
    void Handle(object? a, object? b, object? c);
    void Handle(object? a, object? b, object? c, object? d);
}

/// <summary>Refuses every number of arguments; each event base below accepts its own.</summary>
public abstract class EventBase : IEvent
{
    public virtual void Handle() => throw new NotImplementedException();

    public virtual void Handle(object? a) => throw new NotImplementedException();

    public virtual void Handle(object? a, object? b) => throw new NotImplementedException();

    public virtual void Handle(object? a, object? b, object? c) => throw new NotImplementedException();

    public virtual void Handle(object? a, object? b, object? c, object? d) => throw new NotImplementedException();
}

/// <summary>The base of an event class that takes no argument.</summary>
public abstract class AEvent : EventBase
{
    public sealed override void Handle() => Run();

    public abstract void Run();
}

/// <summary>The base of an event class that takes one argument.</summary>
public abstract class AEvent<A> : EventBase
{
    public sealed override void Handle(object? a) => Run((A)a!);

    public abstract void Run(A a);
}

/// <summary>The base of an event class that takes two arguments.</summary>
public abstract class AEvent<A, B> : EventBase
{
    public sealed override void Handle(object? a, object? b) => Run((A)a!, (B)b!);

    public abstract void Run(A a, B b);
}

/// <summary>The base of an event class that takes three arguments.</summary>
public abstract class AEvent<A, B, C> : EventBase
{
    public sealed override void Handle(object? a, object? b, object? c) => Run((A)a!, (B)b!, (C)c!);

    public abstract void Run(A a, B b, C c);
}

/// <summary>The base of an event class that takes four arguments.</summary>
public abstract class AEvent<A, B, C, D> : EventBase
{
    public sealed override void Handle(object? a, object? b, object? c, object? d) => Run((A)a!, (B)b!, (C)c!, (D)d!);

    public abstract void Run(A a, B b, C c, D d);
}
