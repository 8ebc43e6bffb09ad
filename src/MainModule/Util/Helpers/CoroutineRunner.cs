/// <summary>Hosts routines for code that is no behaviour, and stops them by their id or by their owner's.</summary>
public sealed class CoroutineRunner : Behaviour
{
    private static int CurrentCorotineID;

    private readonly UnOrderMultiMap<long, int> coroutinesDic = new();
    private readonly Dictionary<int, Routine> coroutineMap = [];

    public static CoroutineRunner Instance { get; private set; } = null!;

    /// <summary>Starts a routine for an owner, usually a component's GUID, and returns an id that is never reused.</summary>
    public int StartCoroutine(long ownerID, IEnumerator itor)
    {
        var id = ++CurrentCorotineID;
        var routine = StartRoutine(CoroutineWrapper(ownerID, id, itor));
        coroutinesDic.Add(ownerID, id);
        coroutineMap[id] = routine;
        return id;
    }

    public void StopCoroutine(long ownerID, int coroutineID) => TryRemoveCoroutine(ownerID, coroutineID, stop: true);

    public void StopAllCoroutines(long ownerID)
    {
        foreach (var id in coroutinesDic.GetAll(ownerID))
            StopCoroutine(ownerID, id);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        coroutinesDic.Clear();
        coroutineMap.Clear();
        StopRoutines();
        Instance = null!;
    }

    private IEnumerator CoroutineWrapper(long ownerID, int coroutineID, IEnumerator itor)
    {
        yield return itor;

        // One more frame, so that a routine that ends at once is removed after it was entered.
        yield return null;
        TryRemoveCoroutine(ownerID, coroutineID, stop: false);
    }

    private void TryRemoveCoroutine(long ownerID, int coroutineID, bool stop)
    {
        if (coroutineMap.Remove(coroutineID, out var routine) && stop)
            routine.Stop();
        coroutinesDic.Remove(ownerID, coroutineID);
    }
}
