/*
 * Holds one monster's pairs of condition and action and picks at most one action for each event.
 * Events arrive through Notify as messages, while random remarks come from a poll in OnUpdate;
 * both end in CheckMonsterAICondition, which leaves the judging and performing to the scene's
 * MonsterAIMgr. The pairs are read in OnAwake, so the entity's record has to be in place by then.
 */
namespace ComponentSystem;

/// <summary>Lets a monster react to what happens to it, by the conditions and actions that its table row pairs.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(false, typeof(MonsterAIComponentMsg))]
public sealed class MonsterAIComponent : BaseComponent
{
    private const float RandomCheckSeconds = 1;

    /// <summary>Action ids by condition id.</summary>
    private readonly OrderedMap<int, int> MonsterAIDict = new();
    /// <summary>
    /// The game time before which no random check is tried. The random condition itself moves it
    /// on, by message, when it passes.
    /// </summary>
    private float NextRandomSuccessTime;
    private float UpdateAITimer;

    public bool HasAI => MonsterAIDict.Count > 0;

    /// <summary>
    /// The kill count before the latest kill, as the kill-number condition needs it. For a
    /// threshold of 3 it passes when this is 2 and the new count is 3, so the check must be
    /// triggered before this is updated.
    /// </summary>
    public int MonsterKillPlayerNum { get; private set; }

    public MonsterEntity? Entity => Parent as MonsterEntity;

    /// <summary>Tells a monster what has happened to it.</summary>
    public static void Notify(
        GeneralControllerEntity monster,
        MonsterAIConditionParam param,
        eMonsterAICheckParamType check
    ) => monster.SendMsg(MonsterAIComponentMsg.TriggerCheckMonsterAICondition, param, check);

    public override void OnAwake() => InitAIParams(Entity?.Moninfo?.MonsterAiInfo);

    public override void OnUpdate()
    {
        // The pattern also rejects a missing entity, so neither that nor a dead monster polls.
        if (UpdateAITimer >= Clock.Time || Entity is not { IsDead: false })
            return;

        UpdateAITimer = Clock.Time + RandomCheckSeconds;
        if (NextRandomSuccessTime < Clock.Time)
            CheckWithoutDetails(eMonsterAICheckParamType.RandomTime);
    }

    public override void OnDestroy()
    {
        MonsterAIDict.Clear();
        NextRandomSuccessTime = UpdateAITimer = 0;
        MonsterKillPlayerNum = 0;
    }

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case MonsterAIComponentMsg.UpdateMonsterLastRandomTime:
                NextRandomSuccessTime = msg.Read<float>();
                break;
            case MonsterAIComponentMsg.UpdateMonsterKillPlayerNum:
                MonsterKillPlayerNum = msg.Read<int>();
                break;
            case MonsterAIComponentMsg.TriggerCheckMonsterAICondition:
                var (param, check) = msg.Read<MonsterAIConditionParam, eMonsterAICheckParamType>();
                CheckMonsterAICondition(param, check);
                break;
            case MonsterAIComponentMsg.OnMonsterDead:
                // A monster that is revived starts counting again from zero.
                MonsterKillPlayerNum = 0;
                CheckWithoutDetails(eMonsterAICheckParamType.Death);
                break;
        }
    }

    /// <summary>Reads "condition,action;condition,action".</summary>
    public void InitAIParams(string? text)
    {
        // "3,12;5,7" maps condition 3 to action 12 and 5 to 7. Null text gives no pairs, an entry
        // without exactly two parts is skipped, a repeated condition keeps its last action, and a
        // part that is not a number throws.
        foreach (var entry in (text ?? "").Split(';'))
        {
            if (entry.Split(',') is [var condition, var action])
                MonsterAIDict[int.Parse(condition)] = int.Parse(action);
        }
    }

    /// <summary>Performs the action of the passing condition with the highest priority.</summary>
    public void CheckMonsterAICondition(MonsterAIConditionParam param, eMonsterAICheckParamType check)
    {
        if (!HasAI || Entity is not { } monster || Game.Scene.MonsterAIMgr is not { } manager)
            return;

        // A condition must exceed this, so priority 0 never wins. Of priorities 2, 5 and 5, the
        // first 5 is chosen.
        var priority = 0;
        int? chosen = null;
        foreach (var (conditionId, actionId) in MonsterAIDict)
        {
            if (manager.CheckCondition(conditionId, monster, param, check, ref priority))
                chosen = actionId;
        }

        // The lock is set only once the action has been performed, so one that had nothing to say
        // does not block the next try.
        if (chosen is { } action && !manager.IsSpeaking(check, action) && manager.ProcessAction(action, monster))
            manager.Lock(check, action);
    }

    private void CheckWithoutDetails(eMonsterAICheckParamType check)
    {
        var param = EmptyMonsterAIConditionParam.Allocate();
        CheckMonsterAICondition(param, check);
        EmptyMonsterAIConditionParam.Release(param);
    }
}
