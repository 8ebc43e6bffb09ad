namespace ComponentSystem;

/// <summary>One character's current state, with the tags and records that it has gathered since it was entered.</summary>
public class CharStateRuntime
{
    private readonly HashSet<string> AddTags = [];
    private readonly HashSet<string> TempRecords = [];
    private bool isLeaving;

    public CharStateBase? Base { get; private set; }
    public CommonStatesParams? Param { get; private set; }

    /// <summary>The game time at which the state was entered.</summary>
    public float StartTime { get; private set; }

    public bool IsValid => Base is not null;

    public float GetCurStateLasting() => Clock.Time - StartTime;

    public void Enter(
        StateGraphComponent graph,
        CharStateBase state,
        CommonStatesParams? param,
        ref ObjectState observed
    )
    {
        (Base, Param, StartTime) = (state, param, Clock.Time);
        state.OnEnter?.Invoke(graph, this, ref observed);
    }

    public void AutoEnter(StateGraphComponent graph, CharStateBase state, ref ObjectState observed)
    {
        (Base, StartTime) = (state, Clock.Time);
        state.OnAutoEnter?.Invoke(graph, ref observed);
    }

    public void Update(StateGraphComponent graph) => Base?.OnUpdate?.Invoke(graph, Base, GetCurStateLasting());

    public void Refresh(StateGraphComponent graph) => Base?.OnRefresh?.Invoke(graph, this);

    public void Exit(StateGraphComponent graph) => Leave(graph, Base?.OnExit);

    public void AutoExit(StateGraphComponent graph) => Leave(graph, Base?.OnAutoExit);

    /// <summary>Drops the state without running its exit hook, and releases its parameter.</summary>
    public void Clear()
    {
        var (state, param) = (Base, Param);
        (Base, Param) = (null, null);
        ClearAddTags();
        ClearTempRecords();
        if (param is not null)
            state?.ClearParam(param);
    }

    public bool ContainsTag(string tag) => ContainsAddTag(tag) || Base?.Tags.Contains(tag) == true;

    public bool ContainsAddTag(string tag) => AddTags.Contains(tag);

    public void AddTag(string tag)
    {
        if (IsValid)
            AddTags.Add(tag);
    }

    public void RemoveTag(string tag) => AddTags.Remove(tag);

    public void ClearAddTags() => AddTags.Clear();

    public bool ContainsRecord(string record) => TempRecords.Contains(record);

    public void AddTempRecord(string record)
    {
        if (IsValid)
            TempRecords.Add(record);
    }

    public void ClearTempRecords() => TempRecords.Clear();

    private void Leave(StateGraphComponent graph, Action<StateGraphComponent>? hook)
    {
        ClearAddTags();
        ClearTempRecords();

        // An exit hook may change the state itself, which must not run the hook a second time.
        if (!isLeaving)
        {
            isLeaving = true;
            try
            {
                hook?.Invoke(graph);
            }
            finally
            {
                isLeaving = false;
            }
        }

        Clear();
    }
}
