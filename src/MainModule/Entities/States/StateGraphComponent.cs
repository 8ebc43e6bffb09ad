namespace ComponentSystem;

/// <summary>Runs one character's state graph, which it takes as its argument.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(isGobal: false, typeof(StateGraphComponentMsg))]
public class StateGraphComponent : BaseComponent
{
    private const int FunnyIdleSlot = 0;

    private readonly Action fidget;
    private ObjectState _mObState;
    private bool isChanging;

    public StateGraphComponent() => fidget = Fidget;

    /// <summary>Whether the idle character's wait before it fidgets is running: one frame timer of its own.</summary>
    public bool IsFidgetPending => sg?.eventframtimers[FunnyIdleSlot] is > 0;

    public CharStateGraph? sg { get; private set; }
    public CharStateRuntime currentState { get; } = new();
    public GeneralControllerEntity? _mEntity => Parent as GeneralControllerEntity;
    public ObjectState ObState => _mObState;

    /// <summary>Whether this is the main character and a cut-scene is playing.</summary>
    internal bool IsInPlot => _mEntity is MainPlayerEntity hero && hero.IsPlotIng();

    private bool IsPinnedDown => ObState is ObjectState.Death or ObjectState.Paxing or ObjectState.Zhuangsi;

    public override void OnAwake(object? a) => sg = (CharStateGraph?)a;

    public override void OnUpdate()
    {
        if (sg is not null && _mEntity is not null)
            currentState.Update(this);
    }

    public override void OnDestroy()
    {
        Stop();
        ReSetObState();
    }

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case StateGraphComponentMsg.GoToState:
                var (name, param) = msg.Read<string, CommonStatesParams>();
                GoToState(name, param);
                break;
            case StateGraphComponentMsg.GoToRunState:
                GotoRunstate();
                break;
            case StateGraphComponentMsg.AddTempRecord:
                AddTempRecord(msg.Read<string>());
                break;
            case StateGraphComponentMsg.ClearTempRecord:
                ClearTempRecord();
                break;
            case StateGraphComponentMsg.AddDmgframtimers:
                var (slot, timer) = msg.Read<int, uint>();
                sg?.KeepBlowTimer(slot, timer);
                break;
            case StateGraphComponentMsg.GotoReadyState:
                GotoReadyState();
                break;
        }
    }

    /// <summary>Enters a state, which then owns the parameter; false when the character or either state refuses.</summary>
    public bool GoToState(string name, CommonStatesParams? param)
    {
        if (Admit(name) is not { } next)
            return false;

        Enter(next, param);
        return true;
    }

    /// <summary>Enters a state that takes no values.</summary>
    public bool GoToState(string name)
    {
        if (Admit(name) is not { } next)
            return false;

        Enter(next, EmptyCommonStateParams.Allocate());
        return true;
    }

    /// <summary>
    /// Follows the animation into a state that it has reached by itself. No condition is asked. The animation that a
    /// state shows as it is left is no change of its own: the state being entered follows it.
    /// </summary>
    public void AutoGogoState(string name)
    {
        if (isChanging || sg?.states.GetValueOrDefault(name) is not { } next)
            return;

        currentState.AutoExit(this);
        sg?.StopTimers();
        currentState.AutoEnter(this, next, ref _mObState);
    }

    public void RefreshState()
    {
        if (currentState.IsValid)
            currentState.Refresh(this);
        else
            GoToState("idle");
    }

    public void GotoRunstate()
    {
        var isMonsterStriking = ObState == ObjectState.Attack && _mEntity?.ObType == eObjectType.Monster;
        if (ObState != ObjectState.Run && !IsPinnedDown && !isMonsterStriking)
            GoToState("run");
    }

    public void GotoIdleState()
    {
        var mustFinishBlow =
            ObState == ObjectState.Attack && _mEntity?.ObType is eObjectType.Monster or eObjectType.MajorCharacter;
        if (ObState != ObjectState.Idle && !IsPinnedDown && !mustFinishBlow)
            GoToState("idle");
    }

    /// <summary>
    /// Puts the character back to standing, or to running if it ran. A runner leaves its run and enters it again, and
    /// since leaving the run stands the model still, the run is shown afresh, as if it had only now set off.
    /// </summary>
    public void GotoReadyState()
    {
        if (ObState != ObjectState.Run)
            GoToState("idle");
        else if (Admit("run") is { } run)
            Enter(run, EmptyCommonStateParams.Allocate(), afresh: true);
    }

    /// <summary>Starts the random wait after which an idle character fidgets.</summary>
    public void WaitGotoFunnyIdle()
    {
        if (
            _mEntity is not { IsDisposed: false, HasFunnyIdle: true } actor
            || sg?.eventframtimers[FunnyIdleSlot] != 0
            || IsInPlot
        )
            return;

        var seconds = actor.ObType switch
        {
            eObjectType.Monster => Dice.Range(3, 5),
            eObjectType.Elf => Dice.Range(7, 10),
            eObjectType.Npc => Dice.Range(10, 20),
            eObjectType.Mount => Dice.Range(60, 70),
            _ => Dice.Range(20, 40),
        };
        sg.StartTimer(FunnyIdleSlot, seconds * 1000, fidget);
    }

    public void StopWaitFunnyIdle()
    {
        if (_mEntity is { HasFunnyIdle: true })
            sg?.StopTimer(FunnyIdleSlot);
    }

    public void ReSetObState() => _mObState = ObjectState.None;

    public CharStateBase? GetState(string name)
    {
        var state = sg?.states.GetValueOrDefault(name);
        if (state is null)
            EngineLog.Error("GetState Error");
        return state;
    }

    public bool ContainsTag(string tag) => currentState.ContainsTag(tag);

    public void AddTag(string tag) => currentState.AddTag(tag);

    public void RemoveTag(string tag) => currentState.RemoveTag(tag);

    public bool ContainsRecord(string record) => currentState.ContainsRecord(record);

    public void AddTempRecord(string record) => currentState.AddTempRecord(record);

    public void ClearTempRecord() => currentState.ClearTempRecords();

    public void Stop()
    {
        sg?.Clear();
        sg = null;
        currentState.Clear();
    }

    private CharStateBase? Admit(string name)
    {
        if (_mEntity is not { IsDisposed: false } actor || (actor.IsDead && name != "death"))
            return null;

        return
            sg?.states.GetValueOrDefault(name) is { } next
            && next.CheckEnterCondition?.Invoke(this) != false
            && currentState.Base?.CheckExitCondition?.Invoke(this, next) != false
            ? next
            : null;
    }

    /// <param name="afresh">Whether the new state finds the character seen doing nothing, as does a first state.</param>
    private void Enter(CharStateBase next, CommonStatesParams? param, bool afresh = false)
    {
        isChanging = true;
        try
        {
            currentState.Exit(this);
        }
        finally
        {
            isChanging = false;
        }

        sg?.StopTimers();
        if (afresh)
            ReSetObState();
        currentState.Enter(this, next, param, ref _mObState);
    }

    private void Fidget()
    {
        if (_mEntity is { IsValid: true })
            GoToState("funnyidle");
    }
}
