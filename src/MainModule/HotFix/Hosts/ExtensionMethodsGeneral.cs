namespace ILH;

/// <summary>Adds and finds hosted behaviours.</summary>
public static class ExtensionMethodsGeneral
{
    public static GeneralScriptBehaviour AddGeneralComponent(this SceneObject target, Type type) =>
        target.Add(new GeneralOrmoBehaviour { scriptName = type.FullName! }).Beh;

    public static T? AddGeneralComponent<T>(this SceneObject target)
        where T : GeneralScriptBehaviour => target.AddGeneralComponent(typeof(T)) as T;

    public static GeneralScriptBehaviour? GetGeneralOrmoComponent(this SceneObject target, Type type) =>
        Hosted(target.GetAll<GeneralOrmoBehaviour>(), type.FullName).FirstOrDefault();

    public static GeneralScriptBehaviour? GetGeneralOrmoComponent(this Behaviour beside, Type type) =>
        beside.Object.GetGeneralOrmoComponent(type);

    public static T? GetGeneralComponent<T>(this SceneObject target)
        where T : GeneralScriptBehaviour => target.GetGeneralOrmoComponent(typeof(T)) as T;

    public static GeneralScriptBehaviour[] GetGeneralComponentsInChildren(this SceneObject target, Type type) =>
        [.. Hosted(target.GetAllInChildren<GeneralOrmoBehaviour>(), type.FullName)];

    /// <summary>Compares the short class name, so it finds only classes without a namespace.</summary>
    public static T? GetGeneralComponentInParent<T>(this SceneObject target)
        where T : GeneralScriptBehaviour
    {
        for (var at = target; at is not null; at = at.Parent)
        {
            if (Hosted(at.GetAll<GeneralOrmoBehaviour>(), typeof(T).Name).FirstOrDefault() is { } found)
                return found as T;
        }

        return null;
    }

    /// <summary>The named object as that class: itself, or a behaviour on it. The name "." is the root.</summary>
    public static object? FindUObj(Type type, string name, KestuObjectDictionary objects, SceneObject root)
    {
        if (type.BaseType == typeof(GeneralScriptBehaviourFixed) || type.BaseType == typeof(GeneralScriptBehaviour))
            return FindGeneralObj(type, name, objects);

        var target = name == "." ? root : objects[name];
        if (target?.GetType() == type)
            return target;
        return target is SceneObject holder ? holder.GetGeneralOrmoComponent(type) ?? (object?)holder.Get(type) : null;
    }

    public static GeneralScriptBehaviour? FindGeneralObj(Type type, string name, KestuObjectDictionary objects)
    {
        try
        {
            return (objects[name] as SceneObject)?.GetGeneralOrmoComponent(type);
        }
        catch (Exception error)
        {
            EngineLog.Error($"FindGeneralObj {name} error. {error.Message}. {error.StackTrace}");
            return null;
        }
    }

    private static IEnumerable<GeneralScriptBehaviour> Hosted(List<GeneralOrmoBehaviour> hosts, string? className) =>
        hosts.Where(host => host.scriptName == className).Select(host => host.Beh);
}
