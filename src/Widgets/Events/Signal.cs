namespace Lanternfall.Widgets;

/// <summary>
/// The listeners of one event. Adding one twice does nothing, and they may change while they run: one removed
/// meanwhile is skipped and one added waits for the next time. An exception is logged and the others still run.
/// </summary>
public sealed class Signal(Widget owner, EventKind kind = EventKind.Own)
{
    private Delegate[] listeners = [];

    public bool HasListeners => listeners.Length > 0;

    /// <summary>Whether this listener is among them.</summary>
    public bool Has(Action listener) => Array.IndexOf(listeners, listener) >= 0;

    public void Add(Action listener) => Include(listener);

    public void Add(Action<UiEvent> listener) => Include(listener);

    public void Remove(Action listener) => Exclude(listener);

    public void Remove(Action<UiEvent> listener) => Exclude(listener);

    /// <summary>Makes it the only listener; right for cells that are rendered again and again.</summary>
    public void Set(Action listener) => listeners = [listener];

    /// <inheritdoc cref="Set(Action)"/>
    public void Set(Action<UiEvent> listener) => listeners = [listener];

    public void Clear() => listeners = [];

    /// <summary>Runs the listeners without bubbling.</summary>
    public void Raise(object? data = null)
    {
        if (HasListeners)
        {
            Run(new UiEvent(kind, owner, data));
        }
    }

    internal void Run(UiEvent happened)
    {
        Delegate[] atStart = listeners;
        foreach (Delegate listener in atStart)
        {
            if (atStart != listeners && Array.IndexOf(listeners, listener) < 0)
            {
                continue;
            }

            if (listener is Action plain)
            {
                EngineLog.Guard(plain);
            }
            else
            {
                EngineLog.Guard(happened, (Action<UiEvent>)listener);
            }
        }
    }

    private void Include(Delegate listener)
    {
        if (Array.IndexOf(listeners, listener) < 0)
        {
            listeners = [.. listeners, listener];
        }
    }

    private void Exclude(Delegate listener)
    {
        if (Array.IndexOf(listeners, listener) is >= 0 and var index)
        {
            listeners = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
        }
    }
}
