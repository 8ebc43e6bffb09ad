/// <summary>An object that is invoked when the event id that it is registered under is raised.</summary>
public interface IEvent
{
    void Handle();
    void Handle(object? a);
    void Handle(object? a, object? b);
    void Handle(object? a, object? b, object? c);
    void Handle(object? a, object? b, object? c, object? d);
}

/// <summary>The base of an event class that takes no argument.</summary>
public abstract class AEvent : IEvent
{
    public void Handle() => Run();

    public void Handle(object? a) => throw new NotImplementedException();

    public void Handle(object? a, object? b) => throw new NotImplementedException();

    public void Handle(object? a, object? b, object? c) => throw new NotImplementedException();

    public void Handle(object? a, object? b, object? c, object? d) => throw new NotImplementedException();

    public abstract void Run();
}

/// <summary>The base of an event class that takes one argument.</summary>
public abstract class AEvent<A> : IEvent
{
    public void Handle() => throw new NotImplementedException();

    public void Handle(object? a) => Run((A)a!);

    public void Handle(object? a, object? b) => throw new NotImplementedException();

    public void Handle(object? a, object? b, object? c) => throw new NotImplementedException();

    public void Handle(object? a, object? b, object? c, object? d) => throw new NotImplementedException();

    public abstract void Run(A a);
}

/// <summary>The base of an event class that takes two arguments.</summary>
public abstract class AEvent<A, B> : IEvent
{
    public void Handle() => throw new NotImplementedException();

    public void Handle(object? a) => throw new NotImplementedException();

    public void Handle(object? a, object? b) => Run((A)a!, (B)b!);

    public void Handle(object? a, object? b, object? c) => throw new NotImplementedException();

    public void Handle(object? a, object? b, object? c, object? d) => throw new NotImplementedException();

    public abstract void Run(A a, B b);
}

/// <summary>The base of an event class that takes three arguments.</summary>
public abstract class AEvent<A, B, C> : IEvent
{
    public void Handle() => throw new NotImplementedException();

    public void Handle(object? a) => throw new NotImplementedException();

    public void Handle(object? a, object? b) => throw new NotImplementedException();

    public void Handle(object? a, object? b, object? c) => Run((A)a!, (B)b!, (C)c!);

    public void Handle(object? a, object? b, object? c, object? d) => throw new NotImplementedException();

    public abstract void Run(A a, B b, C c);
}

/// <summary>The base of an event class that takes four arguments.</summary>
public abstract class AEvent<A, B, C, D> : IEvent
{
    public void Handle() => throw new NotImplementedException();

    public void Handle(object? a) => throw new NotImplementedException();

    public void Handle(object? a, object? b) => throw new NotImplementedException();

    public void Handle(object? a, object? b, object? c) => throw new NotImplementedException();

    public void Handle(object? a, object? b, object? c, object? d) => Run((A)a!, (B)b!, (C)c!, (D)d!);

    public abstract void Run(A a, B b, C c, D d);
}
