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

    /// <summary>Ids of the frame timers that deliver a skill's blows; 0 in a free slot. It grows for a skill of more blows.</summary>
    public uint[] dmgframtimers { get; private set; } = new uint[TimerSlots];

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

    /// <summary>
    /// Keeps the timer of a skill's blow, to be cancelled with the state. A skill may have more blows than the slots:
    /// the table grows, so that none of them outlives the state.
    /// </summary>
    public void KeepBlowTimer(int slot, uint timer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        if (slot >= dmgframtimers.Length)
        {
            var grown = dmgframtimers;
            Array.Resize(ref grown, Math.Max(slot + 1, grown.Length * 2));
            dmgframtimers = grown;
        }

        dmgframtimers[slot] = timer;
    }

    public void StopTimers()
    {
        for (var slot = 0; slot < dmgframtimers.Length; slot++)
            StopTimer(ref dmgframtimers[slot]);
        for (var slot = 0; slot < TimerSlots; slot++)
            StopTimer(ref eventframtimers[slot]);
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
