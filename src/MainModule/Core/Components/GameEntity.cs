/*
 * Lets an entity own components keyed by exact type and act on them as a group. The AddComponent
 * overloads that create one check that the type is absent, have ComponentFactory make and wake it
 * with this entity as parent, and store it through Keep. SetActive, Dispose and
 * SendMsgToComponents walk the same map and can reach nested entities, since an entity is itself a
 * component.
 */
namespace ComponentSystem;

/// <summary>A component that owns other components, at most one of each exact type, in the order of adding.</summary>
public abstract class GameEntity : BaseComponent
{
    private readonly OrderedMap<Type, BaseComponent> componentDict = new();

    /// <summary>Adopts a component that has already come from the factory.</summary>
    public virtual BaseComponent AddComponent(BaseComponent component)
    {
        RequireAbsent(component.GetType());
        component.Parent = this;
        return Keep(component);
    }

    public virtual BaseComponent AddComponent(Type type, long guid = 0)
    {
        // Checking first means that a refused type creates nothing. The component is stored only
        // after its OnAwake, so there the parent's GetComponent does not find it yet, and a
        // component that it adds to the parent precedes it in the order.
        RequireAbsent(type);
        return Keep(ComponentFactory.CreateWithParent(type, this, guid));
    }

    public virtual T AddComponent<T>(long guid = 0)
        where T : BaseComponent, new()
    {
        RequireAbsent(typeof(T));
        return Keep(ComponentFactory.CreateWithParent<T>(this, guid));
    }

    public virtual T AddComponent<T>(object? p1, long guid = 0)
        where T : BaseComponent, new()
    {
        RequireAbsent(typeof(T));
        return Keep(ComponentFactory.CreateWithParent<T>(this, p1, guid));
    }

    public virtual T AddComponent<T>(object? p1, object? p2, long guid = 0)
        where T : BaseComponent, new()
    {
        RequireAbsent(typeof(T));
        return Keep(ComponentFactory.CreateWithParent<T>(this, p1, p2, guid));
    }

    public virtual T AddComponent<T>(object? p1, object? p2, object? p3, long guid = 0)
        where T : BaseComponent, new()
    {
        RequireAbsent(typeof(T));
        return Keep(ComponentFactory.CreateWithParent<T>(this, p1, p2, p3, guid));
    }

    public virtual void RemoveComponent<T>()
        where T : BaseComponent => RemoveComponent(typeof(T));

    public virtual void RemoveComponent(Type type)
    {
        // The entry goes before the disposal, so OnDestroy no longer finds the component through
        // its parent. BaseComponent.Dispose does not touch the owner's map, so take components off
        // through here.
        if (!IsDisposed && componentDict.Remove(type, out var component))
            component.Dispose();
    }

    /// <summary>Finds a component by its exact type, never by a base class.</summary>
    public T? GetComponent<T>()
        where T : BaseComponent => (T?)GetComponent(typeof(T));

    public BaseComponent? GetComponent(Type type) => componentDict.GetValueOrDefault(type);

    public BaseComponent[] GetComponents() => [.. componentDict.Values];

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        // This overrides single switches: a component that was switched off by itself comes back
        // on with SetActive(true).
        foreach (var component in componentDict.Values)
            component.SetActive(active);
    }

    /// <summary>Switches one component; false when the entity has none of that type.</summary>
    public bool SetActive_Component<T>(bool active)
        where T : BaseComponent
    {
        var component = GetComponent<T>();
        component?.SetActive(active);
        return component is not null;
    }

    /// <summary>Disposes the components first, so the entity's own <c>OnDestroy</c> finds none.</summary>
    public override void Dispose()
    {
        if (IsDisposed)
            return;

        foreach (var component in componentDict.Values)
        {
            // The event system already logs a failing OnDestroy. This catch covers whatever else a
            // Dispose override throws, so the other components and the entity are still disposed.
            try
            {
                component.Dispose();
            }
            catch (Exception error)
            {
                EngineLog.Error(error.ToString());
            }
        }

        // Has to precede base.Dispose, which hands the entity to the pool, where it must arrive
        // without entries.
        componentDict.Clear();
        base.Dispose();
    }

    /// <summary>Delivers a message inside this entity. A receiver's failure goes back to the sender.</summary>
    public void SendMsgToComponents(MsgBase msg, bool toSelf, bool toComponents, bool deep)
    {
        if (!enable)
            return;

        var events = ComponentEventSystem.Current;
        if (toSelf)
            events.Deliver(this, msg);
        if (!toComponents)
            return;

        foreach (var component in componentDict.Values)
        {
            // A nested entity takes the message itself through toSelf, so it is not delivered to
            // here as well. Without deep it counts as a plain component, and its own components
            // hear nothing.
            if (deep && component is GameEntity { IsDisposed: false } child)
                child.SendMsgToComponents(msg, toSelf: true, toComponents: true, deep: true);
            else
                events.Deliver(component, msg);
        }
    }

    private void RequireAbsent(Type type)
    {
        if (componentDict.ContainsKey(type))
            throw new InvalidOperationException(
                $"AddComponent, component already exist, id: {GUID}, component: {type.Name}"
            );
    }

    private T Keep<T>(T component)
        where T : BaseComponent
    {
        componentDict.Add(component.GetType(), component);
        return component;
    }
}
