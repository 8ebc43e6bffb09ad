namespace Lanternfall.Engine;

/// <summary>
/// Counts the instances of one kind that something still holds, whether or not they are in use, to show a leak.
/// It costs a test of a field until it is started; then it keeps a weak reference to each instance made.
/// </summary>
public sealed class HeldCount
{
    private List<WeakReference>? made;

    public bool IsCounting => made is not null;

    /// <summary>Counts from now on: instances made earlier are left out.</summary>
    public void Start() => made ??= [];

    public void Stop() => made = null;

    public void Add(object instance)
    {
        if (made is not { } list)
        {
            return;
        }

        lock (list)
        {
            list.Add(new WeakReference(instance));
        }
    }

    /// <summary>How many of those made since the start are still held. Collect the garbage first.</summary>
    public int Count
    {
        get
        {
            if (made is not { } list)
            {
                return 0;
            }

            lock (list)
            {
                list.RemoveAll(reference => !reference.IsAlive);
                list.TrimExcess();
                return list.Count;
            }
        }
    }
}
