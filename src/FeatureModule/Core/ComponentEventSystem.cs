using System.Reflection;

namespace QKHF;

/// <summary>Registers this module's event classes in the main event system.</summary>
public sealed class ComponentEventSystem
{
    // The bag system keeps the main character's bag, and other features read its counts while they hear the same
    // syncs, so its own listeners run before theirs. The compiler's order of classes follows the folders, which
    // would put several features ahead of the bag.
    private static readonly string[] EventRunOrder =
    [
        "BagSystem_GetPackLocationList",
        "BagSystem_OnUpdateBack",
        "BagSystem_OnBackBackPart",
        "BagSystem_OnTidyBackpack",
    ];

    private readonly List<Type> types = [];
    private ComponentSystem.ComponentEventSystem? registeredIn;

    /// <summary>Collects the events, unless the present event system has them already.</summary>
    public void Init()
    {
        if (registeredIn != Game.EventSystem)
            CollectMsgAndEvent();
    }

    public static void Handle(IEvent iEvent, List<object?> param)
    {
        switch (param)
        {
            case []:
                iEvent.Handle();
                break;
            case [var a]:
                iEvent.Handle(a);
                break;
            case [var a, var b]:
                iEvent.Handle(a, b);
                break;
            case [var a, var b, var c]:
                iEvent.Handle(a, b, c);
                break;
            case [var a, var b, var c, var d]:
                iEvent.Handle(a, b, c, d);
                break;
        }
    }

    private static int RunRank(Type eventClass) =>
        Array.IndexOf(EventRunOrder, eventClass.Name) is >= 0 and var rank ? rank : EventRunOrder.Length;

    private void CollectMsgAndEvent()
    {
        registeredIn = Game.EventSystem;
        types.Clear();
        types.AddRange(HFManager.Instance?.GetHotfixTypes() ?? []);
        // Asking whether a class is marked is much quicker than reading its marks, and few of the module's classes are.
        var marked = types.Where(type => type.IsDefined(typeof(EventAttribute), inherit: false)).OrderBy(RunRank);
        foreach (var type in marked)
        {
            foreach (var declared in type.GetCustomAttributes<EventAttribute>(inherit: false))
            {
                if (Activator.CreateInstance(type) is IEvent eventObject)
                    registeredIn.RegisterEvent(declared.Type, new EventProxy(param => Handle(eventObject, param)));
                else
                    EngineLog.Error(type.Name + " 没有继承IEvent");
            }
        }
    }
}
