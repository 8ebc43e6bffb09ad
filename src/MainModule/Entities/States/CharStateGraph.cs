using static ComponentSystem.CommonStates;

namespace ComponentSystem;

/// <summary>The states that one character can be in, and the timers that must not outlive its current one.</summary>
public class CharStateGraph
{
    private const int TimerSlots = 15;

    public CharStateGraph(params ReadOnlySpan<CharStateBase> definitions)
    {
        foreach (var definition in definitions)
            Add(definition);
    }

    public Dictionary<string, CharStateBase> states { get; } = [];

    /// <summary>Ids of the frame timers that deliver a skill's blows; 0 in a free slot.</summary>
    public uint[] dmgframtimers { get; } = new uint[TimerSlots];

    /// <summary>Ids of the frame timers of the state's own delayed steps.</summary>
    public uint[] eventframtimers { get; } = new uint[TimerSlots];

    public void Add(CharStateBase state)
    {
        if (states.ContainsKey(state.StateName))
            EngineLog.Error($"state has the same name state{state.StateName}");
        states[state.StateName] = state;
    }

    /// <summary>Runs a step after some milliseconds unless the state changes first. It replaces the slot's timer.</summary>
    public void StartTimer(int slot, int milliseconds, Action step)
    {
        StopTimer(ref eventframtimers[slot]);
        eventframtimers[slot] = FrameTimerHeap.AddTimer((uint)milliseconds, 0, step);
    }

    public void StopTimer(int slot) => StopTimer(ref eventframtimers[slot]);

    public void StopTimers()
    {
        for (var slot = 0; slot < TimerSlots; slot++)
        {
            StopTimer(ref dmgframtimers[slot]);
            StopTimer(ref eventframtimers[slot]);
        }
    }

    public void Clear()
    {
        StopTimers();
        states.Clear();
    }

    private static void StopTimer(ref uint timer)
    {
        if (timer != 0)
            FrameTimerHeap.DelTimer(timer);
        timer = 0;
    }
}

/// <summary>The states of monsters, NPCs, partners, elves and mounts.</summary>
public class SGCommon()
    : CharStateGraph([
        .. SharedStates,
        AttackState,
        SkillChongZhuangState,
        TalkState,
        SkillWarningState,
        SkillBeginSingState,
        SkillEndSingState,
    ]);

/// <summary>The states of players.</summary>
public class SgMajorPlayer() : CharStateGraph([.. SharedStates, AttackState_Major]);
