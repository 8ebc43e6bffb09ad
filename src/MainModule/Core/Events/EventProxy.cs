/// <summary>
/// An event object that hands its arguments to a callback as one reused list. A nested raise overwrites the list,
/// so the callback reads it before it does anything else.
/// </summary>
public sealed class EventProxy(Action<List<object?>> action) : IEvent
{
    private readonly List<object?> param = [];

    public void Handle() => Forward();

    public void Handle(object? a) => Forward([a]);

    public void Handle(object? a, object? b) => Forward(a, b);

    public void Handle(object? a, object? b, object? c) => Forward(a, b, c);

    public void Handle(object? a, object? b, object? c, object? d) => Forward(a, b, c, d);

    private void Forward(params ReadOnlySpan<object?> arguments)
    {
        param.Clear();
        param.AddRange(arguments);
        action(param);
    }
}
