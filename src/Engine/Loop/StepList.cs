namespace Lanternfall.Engine;

/// <summary>
/// The behaviours that take one kind of step, in the order they joined. They may join and leave during a pass: a
/// leaver's place stays empty until the next pass closes the gaps.
/// </summary>
internal sealed class StepList(Action<Behaviour> step)
{
    private readonly List<Behaviour?> members = [];
    private readonly Dictionary<Behaviour, int> places = new(ReferenceEqualityComparer.Instance);

    public void Add(Behaviour behaviour)
    {
        if (places.TryAdd(behaviour, members.Count))
        {
            members.Add(behaviour);
        }
    }

    public void Remove(Behaviour behaviour)
    {
        if (places.Remove(behaviour, out var place))
        {
            members[place] = null;
        }
    }

    public void Run()
    {
        CloseGaps();
        RunRange(0, members.Count);
    }

    public void RunIncludingNewcomers()
    {
        CloseGaps();
        for (var done = 0; done < members.Count; )
        {
            done = RunRange(done, members.Count);
        }
    }

    private int RunRange(int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            if (members[i] is { } behaviour)
            {
                EngineLog.Guard(behaviour, step);
            }
        }

        return to;
    }

    /// <summary>Renumbering costs a look-up for each member, so it waits until a quarter of the places are empty.</summary>
    private void CloseGaps()
    {
        if ((members.Count - places.Count) * 4 <= members.Count)
        {
            return;
        }

        members.RemoveAll(static member => member is null);
        for (var i = 0; i < members.Count; i++)
        {
            places[members[i]!] = i;
        }
    }
}
