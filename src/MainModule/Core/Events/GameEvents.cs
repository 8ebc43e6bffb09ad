/// <summary>
/// Raises typed events by looking up one combined delegate per event type in eventsDict and
/// invoking it with the arguments. The public add and remove overloads fix the delegate form at
/// compile time and pass it to Add and Remove, which check it against the registered form before
/// they store the new combination. TriggerCheckEvent casts the stored delegate back to the form
/// that its argument types imply, so both sides must agree on those types exactly. Raising a type
/// that has no listeners does nothing.
/// </summary>
public delegate void GameCallBack();
public delegate void GameCallBack<T>(T a);
public delegate void GameCallBack<T, U>(T a, U b);
public delegate void GameCallBack<T, U, V>(T a, U b, V c);
public delegate void GameCallBack<T, U, V, W>(T a, U b, V c, W d);

/// <summary>
/// Typed notifications, mostly to and from the main player. All listeners of a type share one form; they run in the
/// order of adding, stay until removed, and a failing one ends the raise.
/// </summary>
public static class GameEvents
{
    /// <summary>
    /// A key is present only while its type has listeners. Once the last one is removed, a listener
    /// of another form may be added.
    /// </summary>
    private static readonly Dictionary<eGameEventTypes, Delegate> eventsDict = [];

    public static void AddGameEvent(eGameEventTypes type, GameCallBack listener) => Add(type, listener);

    public static void AddGameEvent<T>(eGameEventTypes type, GameCallBack<T> listener) => Add(type, listener);

    public static void AddGameEvent<T, U>(eGameEventTypes type, GameCallBack<T, U> listener) => Add(type, listener);

    public static void AddGameEvent<T, U, V>(eGameEventTypes type, GameCallBack<T, U, V> listener) =>
        Add(type, listener);

    public static void AddGameEvent<T, U, V, W>(eGameEventTypes type, GameCallBack<T, U, V, W> listener) =>
        Add(type, listener);

    public static void RemoveGameEvent(eGameEventTypes type, GameCallBack listener) => Remove(type, listener);

    public static void RemoveGameEvent<T>(eGameEventTypes type, GameCallBack<T> listener) => Remove(type, listener);

    public static void RemoveGameEvent<T, U>(eGameEventTypes type, GameCallBack<T, U> listener) =>
        Remove(type, listener);

    public static void RemoveGameEvent<T, U, V>(eGameEventTypes type, GameCallBack<T, U, V> listener) =>
        Remove(type, listener);

    public static void RemoveGameEvent<T, U, V, W>(eGameEventTypes type, GameCallBack<T, U, V, W> listener) =>
        Remove(type, listener);

    public static void TriggerEvent(eGameEventTypes type) => TriggerCheckEvent(type);

    /// <summary>
    /// Delegates are immutable, so a listener that adds or removes others during a raise affects
    /// later raises, not this one.
    /// </summary>
    public static void TriggerCheckEvent(eGameEventTypes type) => ((GameCallBack?)Listeners(type))?.Invoke();

    /// <summary>
    /// T follows the argument's static type: passing 5 asks for GameCallBack&lt;int&gt;, and if
    /// GameCallBack&lt;long&gt; is registered the cast throws.
    /// </summary>
    public static void TriggerCheckEvent<T>(eGameEventTypes type, T a) =>
        ((GameCallBack<T>?)Listeners(type))?.Invoke(a);

    public static void TriggerCheckEvent<T, U>(eGameEventTypes type, T a, U b) =>
        ((GameCallBack<T, U>?)Listeners(type))?.Invoke(a, b);

    public static void TriggerCheckEvent<T, U, V>(eGameEventTypes type, T a, U b, V c) =>
        ((GameCallBack<T, U, V>?)Listeners(type))?.Invoke(a, b, c);

    public static void TriggerCheckEvent<T, U, V, W>(eGameEventTypes type, T a, U b, V c, W d) =>
        ((GameCallBack<T, U, V, W>?)Listeners(type))?.Invoke(a, b, c, d);

    /// <summary>Looks the listeners up; without <paramref name="checkNull"/> a type that has none is an error.</summary>
    public static bool GetCallBack(eGameEventTypes type, out Delegate? listeners, bool checkNull = true)
    {
        // The indexer throws KeyNotFoundException for a type without an entry, where the checked
        // lookup makes the method return false.
        listeners = checkNull ? Listeners(type) : eventsDict[type];
        return listeners is not null;
    }

    private static Delegate? Listeners(eGameEventTypes type) => eventsDict.GetValueOrDefault(type);

    private static void Add(eGameEventTypes type, Delegate listener)
    {
        // Checked first, so a refused listener leaves the registered ones as they were.
        OnAddGameEvent(type, listener);
        // Combining with null gives the listener alone. A listener added twice runs twice per
        // raise and has to be removed twice.
        eventsDict[type] = Delegate.Combine(Listeners(type), listener);
    }

    private static void Remove(eGameEventTypes type, Delegate listener)
    {
        OnAddGameEvent(type, listener);
        // Takes out the last matching occurrence; a listener that was not added leaves the others
        // unchanged. Null means that none remain.
        if (Delegate.Remove(Listeners(type), listener) is { } rest)
            eventsDict[type] = rest;
        else
            eventsDict.Remove(type);
    }

    /// <summary>Refuses a listener whose form differs from that of the registered ones.</summary>
    private static void OnAddGameEvent(eGameEventTypes type, Delegate listener)
    {
        // The first listener sets the form for its type, so with nothing registered any form
        // passes.
        if (Listeners(type)?.GetType() is not { } registered || registered == listener.GetType())
            return;

        var message =
            $"添加监听事件错误,EventType {type}  添加的事件类型{listener.GetType().Name},已存在事件类型{registered.Name}";
        // Logged before the throw, so the mismatch is on record even if a caller catches the
        // exception.
        EngineLog.Error(message);
        throw new InvalidCastException(message);
    }
}
