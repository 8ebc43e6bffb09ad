/*
 * Each overload makes a list, registers a private listener that holds that same list, and returns
 * it, so the caller reads a live record that grows as the event is raised. Nothing here
 * unregisters a listener. The overloads differ only in how many arguments the event carries; two
 * or more are kept together as one tuple per raising, in the order raised.
 */
namespace Lanternfall.Harness;

/// <summary>Collects the arguments with which a string-keyed event is raised from now on.</summary>
public static class EventSpy
{
    public static List<T> On<T>(string eventId)
    {
        var seen = new List<T>();
        Game.EventSystem.RegisterEvent(eventId, new Listener<T>(seen));
        return seen;
    }

    public static List<(T, U)> On<T, U>(string eventId)
    {
        var seen = new List<(T, U)>();
        Game.EventSystem.RegisterEvent(eventId, new Listener<T, U>(seen));
        return seen;
    }

    public static List<(T, U, V)> On<T, U, V>(string eventId)
    {
        var seen = new List<(T, U, V)>();
        Game.EventSystem.RegisterEvent(eventId, new Listener<T, U, V>(seen));
        return seen;
    }

    /// <summary>Counts the raisings of an event without arguments.</summary>
    public static List<int> On(string eventId)
    {
        // Holds 1, 2, 3 and so on, so after three raisings both its Count and its last element are
        // 3.
        var seen = new List<int>();
        Game.EventSystem.RegisterEvent(eventId, new Listener(seen));
        return seen;
    }

    public static List<(T, U, V, W)> On<T, U, V, W>(string eventId)
    {
        var seen = new List<(T, U, V, W)>();
        Game.EventSystem.RegisterEvent(eventId, new Listener<T, U, V, W>(seen));
        return seen;
    }

    private sealed class Listener(List<int> seen) : AEvent
    {
        /// <summary>
        /// The number comes from the list's current length, so a test that clears the list starts
        /// again at 1.
        /// </summary>
        public override void Run() => seen.Add(seen.Count + 1);
    }

    private sealed class Listener<T, U, V, W>(List<(T, U, V, W)> seen) : AEvent<T, U, V, W>
    {
        public override void Run(T a, U b, V c, W d) => seen.Add((a, b, c, d));
    }

    private sealed class Listener<T>(List<T> seen) : AEvent<T>
    {
        public override void Run(T a) => seen.Add(a);
    }

    private sealed class Listener<T, U>(List<(T, U)> seen) : AEvent<T, U>
    {
        public override void Run(T a, U b) => seen.Add((a, b));
    }

    private sealed class Listener<T, U, V>(List<(T, U, V)> seen) : AEvent<T, U, V>
    {
        public override void Run(T a, U b, V c) => seen.Add((a, b, c));
    }
}
