/*
 * Supplies ComponentFactory with components, building a new one only when none of that exact type
 * waits. Allocate numbers and registers what it returns, and Release puts a disposed component at
 * the end of its type's queue.
 */
using System.Text;

namespace ComponentSystem;

/// <summary>Keeps disposed components by exact type and hands out the one that has waited longest.</summary>
public sealed class ComponentPool
{
    private readonly Dictionary<Type, Queue<BaseComponent>> poolDic = [];

    /// <summary>Returns a numbered, registered component that has not been woken yet.</summary>
    public BaseComponent Allocate(Type type, long guid)
    {
        // A reused component keeps its old field values, as neither its constructor nor its field
        // initialisers run again.
        if (!QueueOf(type).TryDequeue(out var component))
            component = (BaseComponent)Activator.CreateInstance(type)!;

        // A guid from the caller does not move the shared counter and must not belong to a living
        // component, because Add would overwrite that entry.
        if (guid != 0)
            component.SetGUID(guid);
        else
            component.GetGUID();

        ComponentEventSystem.Current.Add(component);
        return component;
    }

    public T Allocate<T>(long guid)
        where T : BaseComponent => (T)Allocate(typeof(T), guid);

    public void Release(BaseComponent component) => QueueOf(component.GetType()).Enqueue(component);

    public void ClearAll() => poolDic.Clear();

    public string GetInfo()
    {
        var text = new StringBuilder($"poolDic {poolDic.Count}\n");
        foreach (var (type, waiting) in poolDic)
            text.Append($"  {type.FullName?.Replace("ComponentSystem.", "")}, {waiting.Count}\n");
        return text.ToString();
    }

    private Queue<BaseComponent> QueueOf(Type type)
    {
        if (!poolDic.TryGetValue(type, out var queue))
            poolDic[type] = queue = [];
        return queue;
    }
}
