/*
 * Holds the condition and action handlers that the monsters share, and the times until which an
 * action is locked. A monster's component calls CheckCondition for each of its pairs, carrying the
 * best priority along, and then IsSpeaking, ProcessAction and Lock for the winner. Locks belong to
 * a check and an action, not to a monster, which is how one speaker silences the others.
 */
using Check = QK.eMonsterAICheckParamType;
using Kind = QK.eMonsterAIConditionType;

namespace ComponentSystem;

/// <summary>Judges the monsters' conditions, performs their actions, and keeps a crowd from saying one thing at once.</summary>
[ComponentEvent(ComponentEventType.OnDestroy)]
public sealed class MonsterAIManager : BaseComponent
{
    private const float LockSeconds = 3;

    /// <summary>
    /// The handlers keep no state, so one instance serves all monsters. Each kind that
    /// CheckNeedCheckAICondition lets through must have an entry here, because CheckCondition
    /// indexes the table directly.
    /// </summary>
    private static readonly Dictionary<Kind, IMonsterAICondition> AllMonsterAIConditions = new()
    {
        [Kind.Random] = new MonsterRandomCondition(),
        [Kind.AttackedWhenFullBlood] = new MonsterWhenFullHpCondition(),
        [Kind.BloodPercent] = new MonsterBloodPercentCondition(),
        [Kind.KillCarrPlayer] = new MonsterKillCarrPlayerCondition(),
        [Kind.KillPlayerNum] = new MonsterKillPlayerNumCondition(),
        [Kind.Death] = new MonsterDeathCondition(),
        [Kind.ReleaseSkill] = new MonsterReleaseSkillCondition(),
    };

    private static readonly Dictionary<eMonsterAIActionType, IMonsterAIAction> AllMonsterAIActions = new()
    {
        [eMonsterAIActionType.SpeakWords] = new MonsterSpeakAction(),
    };

    /// <summary>The game time until which no monster repeats an action for a kind of check.</summary>
    private readonly Dictionary<(Check Check, int ActionId), float> monsteSpeakTime = [];

    public override void OnDestroy() => monsteSpeakTime.Clear();

    public Config_mosterAICondition? GetConditionCfg(int id) =>
        LoadConfigManager.MosterAIConditionContainer.dict.GetValueOrDefault(id);

    public Config_mosterAIAction? GetActionCfg(int id) =>
        LoadConfigManager.MosterAIActionContainer.dict.GetValueOrDefault(id);

    /// <summary>Whether a condition is of a kind that answers what has happened.</summary>
    public bool CheckNeedCheckAICondition(Check check, Config_mosterAICondition row) =>
        (check, (Kind)row.type)
            is
                (Check.Hp, Kind.AttackedWhenFullBlood or Kind.BloodPercent)
                or
                (Check.KillNum, Kind.KillPlayerNum)
                or
                (Check.KillCarr, Kind.KillCarrPlayer)
                or
                (Check.Death, Kind.Death)
                or
                (Check.RandomTime, Kind.Random)
                or
                (Check.ReleaseSkill, Kind.ReleaseSkill);

    /// <summary>True when a condition passes and outranks the priority so far, which it then raises.</summary>
    public bool CheckCondition(
        int conditionId,
        MonsterEntity monster,
        MonsterAIConditionParam param,
        Check check,
        ref int priority
    )
    {
        // The order matters: the kind is matched before the table is indexed, and the priority is
        // compared last. A condition's side effect, such as the random one's new waiting time,
        // therefore happens even when it is outranked.
        if (
            GetConditionCfg(conditionId) is not { } row
            || !CheckNeedCheckAICondition(check, row)
            || !AllMonsterAIConditions[(Kind)row.type].CheckCondition(row, monster, param)
            || row.PRIORITY <= priority
        )
            return false;

        priority = row.PRIORITY;
        return true;
    }

    /// <summary>
    /// False if the row is missing, its type has no handler, or the handler did nothing. The caller
    /// then sets no lock.
    /// </summary>
    public bool ProcessAction(int actionId, MonsterEntity monster) =>
        GetActionCfg(actionId) is { } row
        && AllMonsterAIActions.TryGetValue((eMonsterAIActionType)row.type, out var action)
        && action.ProcessAI(row, monster);

    /// <summary>
    /// An action locked at time 10 counts as being spoken up to and including 13. A pair that was
    /// never locked is free.
    /// </summary>
    public bool IsSpeaking(Check check, int actionId) =>
        monsteSpeakTime.TryGetValue((check, actionId), out var until) && until >= Clock.Time;

    internal void Lock(Check check, int actionId) => monsteSpeakTime[(check, actionId)] = Clock.Time + LockSeconds;
}
