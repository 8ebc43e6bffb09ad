/*
 * Keeps the event objects of each string id and raises an event by calling them in the order of
 * registering. CollectMsgAndEvent fills allEvents through RegisterEvent, and the Run overloads
 * differ in how many arguments they pass on. A raise with nothing registered returns quietly. Each
 * call is guarded by itself, so a handler's error reaches the log and not the raiser.
 */
namespace ComponentSystem;

public sealed partial class ComponentEventSystem
{
    private readonly Dictionary<string, List<IEvent?>> allEvents = [];

    public void RegisterEvent(string eventId, IEvent? eventObject)
    {
        if (!allEvents.TryGetValue(eventId, out var events))
            allEvents[eventId] = events = [];
        events.Add(eventObject);
    }

    /// <summary>Invokes every event object under the id. One that fails is logged, and the rest still run.</summary>
    public void Run([EventName] string type)
    {
        if (!allEvents.TryGetValue(type, out var events))
            return;

        // The index loop reads Count anew on each turn, so a handler may register another object
        // under the same id: a foreach would throw, whereas here the new object runs in the same
        // raise.
        for (var i = 0; i < events.Count; i++)
        {
            try
            {
                events[i]?.Handle();
            }
            catch (Exception error)
            {
                EngineLog.Error(error.ToString());
            }
        }
    }

    // An event class of exactly the raised types is called directly, which spares boxing the arguments.
    public void Run<A>([EventName] string type, A a)
    {
        if (!allEvents.TryGetValue(type, out var events))
            return;

        for (var i = 0; i < events.Count; i++)
        {
            try
            {
                // A is the static type of the argument: raising with an int calls an AEvent of int
                // directly, while an AEvent of long gets the boxed value through Handle. A null
                // entry fails the type test and is then skipped.
                if (events[i] is AEvent<A> typed)
                    typed.Run(a);
                else
                    events[i]?.Handle(a);
            }
            catch (Exception error)
            {
                EngineLog.Error(error.ToString());
            }
        }
    }

    public void Run<A, B>([EventName] string type, A a, B b)
    {
        if (!allEvents.TryGetValue(type, out var events))
            return;

        for (var i = 0; i < events.Count; i++)
        {
            try
            {
                if (events[i] is AEvent<A, B> typed)
                    typed.Run(a, b);
                else
                    events[i]?.Handle(a, b);
            }
            catch (Exception error)
            {
                EngineLog.Error(error.ToString());
            }
        }
    }

    public void Run<A, B, C>([EventName] string type, A a, B b, C c)
    {
        if (!allEvents.TryGetValue(type, out var events))
            return;

        for (var i = 0; i < events.Count; i++)
        {
            try
            {
                if (events[i] is AEvent<A, B, C> typed)
                    typed.Run(a, b, c);
                else
                    events[i]?.Handle(a, b, c);
            }
            catch (Exception error)
            {
                EngineLog.Error(error.ToString());
            }
        }
    }

    public void Run<A, B, C, D>([EventName] string type, A a, B b, C c, D d)
    {
        // The list found here serves the whole raise, so a handler that causes allEvents to be
        // cleared does not cut it short.
        if (!allEvents.TryGetValue(type, out var events))
            return;

        for (var i = 0; i < events.Count; i++)
        {
            try
            {
                if (events[i] is AEvent<A, B, C, D> typed)
                    typed.Run(a, b, c, d);
                else
                    events[i]?.Handle(a, b, c, d);
            }
            catch (Exception error)
            {
                EngineLog.Error(error.ToString());
            }
        }
    }
}
