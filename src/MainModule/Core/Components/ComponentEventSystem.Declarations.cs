/*
 * Builds the tables that say which classes join which pass, which message ids a class accepts and
 * which objects answer an event id. Init hands the assembly's types to CollectMsgAndEvent, which
 * reads their attributes and fills allEvents, the pass sets and the message map. The rest of the
 * class looks components up there by exact runtime type. Collection has to precede creation,
 * because Add queues a component from the sets as they stand at that moment.
 */
using System.Reflection;

namespace ComponentSystem;

public sealed partial class ComponentEventSystem
{
    // Event classes that share an id run in this order, and before any that is not listed. The compiler's order of
    // classes follows the folders, so it cannot be relied on.
    private static readonly string[] EventRunOrder =
    [
        "GameDataManager_Common_OnLoadConfigFinished",
        "SystemManager_Common_OnLoadConfigFinished",
        "NetworkManager_Common_OnApplicationPause",
        "SceneBuffManager_Common_OnApplicationPause",
        "Task_OnCommonTaskFinished",
        "MainPlayerEntity_OnTaskFinished_LeaveBattle",
        "MapComponent_Common_OnMapChangeFinished",
        "AIMgrComponent_Common_OnMapChangeFinished",
        "MainPlayerEntity_Common_OnMapChangeFinished",
        "FollowerComponent_Common_OnMapChangeFinished",
        "NpcManager_Common_OnMapChangeBegin",
        "SceneBuffManager_Common_OnMapChangeBegin",
        "FollowerComponent_Common_OnMapChangeBegin",
        "HeadTextData_Common_OnMapChangeBegin",
    ];

    /// <summary>
    /// Collection only adds to this map and to gobalComponentTypes, so ids from an earlier set of
    /// classes stay accepted.
    /// </summary>
    private readonly Dictionary<Type, HashSet<ushort>> _mComponentMsgMap = [];
    private readonly HashSet<Type> gobalComponentTypes = [];
    private readonly HashSet<Type> _AwakeComponentTypes = [];
    private readonly HashSet<Type> _StartComponentTypes = [];
    private readonly HashSet<Type> _UpdateComponentTypes = [];
    private readonly HashSet<Type> _LateUpdateComponentTypes = [];
    private readonly HashSet<Type> _DestroyComponentTypes = [];

    /// <summary>Collects the main module's declarations. Runs before any component exists.</summary>
    public void Init() => CollectMsgAndEvent(typeof(ComponentEventSystem).Assembly.GetTypes());

    /// <summary>Replaces the events and passes with those that the classes declare, and adds their message ids.</summary>
    public void CollectMsgAndEvent(Type[] classes)
    {
        allEvents.Clear();
        foreach (var type in classes.Where(type => type.IsDefined(typeof(EventAttribute), false)).OrderBy(RunRank))
            AddEventClass(type);

        foreach (var pass in Enum.GetValues<ComponentEventType>())
            ClassesOf(pass).Clear();
        foreach (var type in classes.Where(typeof(BaseComponent).IsAssignableFrom))
        {
            if (type.GetCustomAttribute<ComponentEventAttribute>(inherit: false) is { } passes)
                AddComponentType(type, passes);
            // Inheritance counts here, unlike for the passes: a subclass without a declaration is
            // entered under its own type with its base's ids, since lookups go by exact type.
            if (type.GetCustomAttribute<ComponentMsgAttribute>(inherit: true) is { } messages)
                AddReceiverType(type, messages);
        }
    }

    public void AddComponentType(Type type, ComponentEventAttribute declaration)
    {
        foreach (var pass in declaration.selfEventTypes)
            ClassesOf(pass).Add(type);
    }

    /// <summary>The message ids that a class accepts; null when it declares none.</summary>
    public HashSet<ushort>? GetComponentMsgs(Type type) =>
        _mComponentMsgMap.TryGetValue(type, out var ids) ? ids : null;

    /// <summary>
    /// IndexOf gives -1 for an unlisted name, which would sort first, so such names get the list's
    /// length instead. Among the 14 names, Task_OnCommonTaskFinished ranks 4 and an unlisted class
    /// 14. OrderBy is stable, so unlisted classes keep their order in the array.
    /// </summary>
    private static int RunRank(Type eventClass) =>
        Array.IndexOf(EventRunOrder, eventClass.Name) is >= 0 and var rank ? rank : EventRunOrder.Length;

    private void AddEventClass(Type type)
    {
        foreach (var declaration in type.GetCustomAttributes<EventAttribute>(inherit: false))
        {
            // Each attribute gets its own instance, so a class under two ids shares no instance
            // state between them. A class that is no IEvent leaves a null entry, which Run passes
            // over.
            var eventObject = Activator.CreateInstance(type) as IEvent;
            if (eventObject is null)
                EngineLog.Error($"{type.Name} 没有继承IEvent");
            RegisterEvent(declaration.Type, eventObject);
        }
    }

    public void AddReceiverType(Type type, ComponentMsgAttribute declaration)
    {
        if (declaration.isGobal)
            gobalComponentTypes.Add(type);
        _mComponentMsgMap.TryAdd(type, []);
        _mComponentMsgMap[type].UnionWith(declaration.msgIds);
    }

    /// <summary>
    /// CollectMsgAndEvent asks for the set of each enum value, so a new pass without an arm here
    /// makes collection throw.
    /// </summary>
    private HashSet<Type> ClassesOf(ComponentEventType pass) =>
        pass switch
        {
            ComponentEventType.OnAwake => _AwakeComponentTypes,
            ComponentEventType.OnStart => _StartComponentTypes,
            ComponentEventType.OnUpdate => _UpdateComponentTypes,
            ComponentEventType.OnLateUpdate => _LateUpdateComponentTypes,
            ComponentEventType.OnDestroy => _DestroyComponentTypes,
            _ => throw new ArgumentOutOfRangeException(nameof(pass)),
        };
}
