namespace Lanternfall.Engine;

public sealed partial class SceneObject
{
    private readonly List<Behaviour> behaviours = [];

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Adds a behaviour. On an active object it is created and enabled before the call returns.</summary>
    public T Add<T>()
        where T : Behaviour, new() => Add(new T());

    /// <inheritdoc cref="Add{T}()"/>
    public Behaviour Add(Type type) => Add((Behaviour)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a new behaviour whose values are already set: <c>Add(new Lamp { Range = 4 })</c>.</summary>
    public T Add<T>(T behaviour)
        where T : Behaviour
    {
        if (behaviour.Object is not null)
        {
            throw new InvalidOperationException($"{behaviour} cannot be added a second time.");
        }

        behaviour.Object = this;
        behaviours.Add(behaviour);
        behaviour.Refresh();
        return behaviour;
    }

    public T GetOrAdd<T>()
        where T : Behaviour, new() => Get<T>() ?? Add<T>();

    /// <summary>The first behaviour of a class or an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Behaviour? Get(Type type) => behaviours.Find(type.IsInstanceOfType);

    public List<T> GetAll<T>()
        where T : class => [.. behaviours.OfType<T>()];

    /// <summary>The first match on this object or below it. Children that are switched off are passed over unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].Active)
            {
                found = children[i].GetInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    /// <summary>Every match on this object and below it, parents first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends every match on this object and below it to a list that the caller can reuse.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            if (includeInactive || child.Active)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    internal void Forget(Behaviour behaviour) => behaviours.Remove(behaviour);
}
