namespace ComponentSystem;

/// <summary>Holds the buffs of one fighter. This file adds, stacks, expires and removes them.</summary>
[ComponentEvent(ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(isGobal: false, typeof(BuffMgrMsg))]
public sealed partial class BuffMgrComponent : BaseComponent
{
    private const float CheckSeconds = 1;
    private const int Permanent = 1;

    private readonly OrderedMap<int, BuffBase> buffs = new();

    /// <summary>The stack counts of the buffs that stack.</summary>
    private readonly Dictionary<int, int> buffSuperposed = [];

    // The kinds of the held buffs, made good by each check.
    private readonly HashSet<eBuffEffectType> buffTEffypes = new(new eBuffEffectTypeComparer());
    private readonly HashSet<eSkillBuffType> skillbuffffypes = new(new eSkillBuffTypeComparer());
    private readonly List<int> buffstodelete = [];
    private float checkRemoveTime;

    public GeneralControllerEntity? _mEntity => Parent as GeneralControllerEntity;

    private static long ServerNow => APP.Instance.timer.GetServerMilliseconds();

    private bool IsOnHero => _mEntity?.ObType == eObjectType.MajorCharacter;

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case BuffMgrMsg.AddBuff_SkillBuffMsg:
                AddBuff(msg.Read<SkillBuffMsg>());
                break;
            case BuffMgrMsg.AddBuff_ItemBuffMsgg:
                AddBuff(msg.Read<ItemBuffMsg>());
                break;
            case BuffMgrMsg.UpdateOwnedBuffs:
                UpdateOwnedBuffs();
                break;
            case BuffMgrMsg.RemoveBuff:
                RemoveBuff(msg.Read<int>(), restore: true);
                break;
            case BuffMgrMsg.AddBuff_Client:
                AddSkillBuff(msg.Read<int>());
                break;
            case BuffMgrMsg.RemoveMakeUpBuff:
                RemoveMakeUpBuff();
                break;
            case BuffMgrMsg.RemoveAllMakeupBuff:
                RemoveAllMakeupBuff();
                break;
        }
    }

    public override void OnUpdate()
    {
        if (checkRemoveTime >= Clock.Time)
            return;

        UpdateOwnedBuffs();
        checkRemoveTime = Clock.Time + CheckSeconds;
    }

    public override void OnDestroy()
    {
        RemoveAllBuff();
        Clear();
    }

    public void Clear()
    {
        buffs.Clear();
        buffSuperposed.Clear();
        buffTEffypes.Clear();
        skillbuffffypes.Clear();
        makeupBuffs.Clear();
        buffstodelete.Clear();
        RefreshBuffEquip();
        forbidden = 0;
        TransformBuff = PlotForbid = IdlyeptyForbid = IsCloaking = HasClientMakeUp = HasFrozenMakeBuff = false;
        checkRemoveTime = 0;
    }

    /// <summary>Removes the buffs whose time is up. Stacking buffs are left to the server.</summary>
    public void UpdateOwnedBuffs()
    {
        buffstodelete.Clear();
        buffTEffypes.Clear();
        skillbuffffypes.Clear();
        foreach (var (id, buff) in buffs)
        {
            if (buff.GetBuffType() == Permanent || buff.EndTime == 0)
                continue;

            if (ServerNow < buff.EndTime)
                NoteKinds(buff);
            else if (!buffSuperposed.ContainsKey(id))
                buffstodelete.Add(id);
        }

        for (var i = 0; i < buffstodelete.Count; i++)
            RemoveBuff(buffstodelete[i], restore: true);
    }

    /// <summary>The duration counts from the client's own estimate of the server time.</summary>
    public void AddBuff(SkillBuffMsg msg)
    {
        var (id, endTime) = (msg.BuffID, ServerNow + msg.Duration);
        if (buffs.TryGetValue(id, out var held))
        {
            held.Refresh(endTime, msg.Times);
            if (buffSuperposed.TryGetValue(id, out var stacks))
                SetStacks(id, stacks + 1);
            return;
        }

        var buff = Hold(BuffBase.Allocat(id, this, eBuffType.normal, endTime, msg.Duration / 1000f, msg.Times));
        UpdateForbidFlags();
        if (buff.BuffShowData is { } show)
        {
            HasClientMakeUp |= buff.IsClientMade;
            if (show.ISSUPERPOSED == 1)
                buffSuperposed[id] = 1;
            SkillEffectManager.RefreshStateParticle(id, _mEntity, 1);
        }

        Show(buff);
        if (IsOnHero && Game.GameConst?.FalseMakeUpBuff.GetValueOrDefault(id) is { Length: > 0 } skills)
            Game.EventSystem.Run(EventNames.OnMain_ChangeFalseTransfromSkillState, skills);
        RefreshSpeed(buff);
    }

    /// <summary>An item's buff expires on the client only once it has been sent a second time.</summary>
    public void AddBuff(ItemBuffMsg msg)
    {
        if (buffs.TryGetValue(msg.BuffID, out var held))
        {
            held.Refresh(msg.EndTime, 0);
        }
        else
        {
            var buff = Hold(BuffBase.Allocat(msg.BuffID, this, eBuffType.normal, 0, msg.EndTime, 0));
            Show(buff);
            RefreshSpeed(buff);
        }

        UpdateForbidFlags();
    }

    /// <summary>Gives a buff without the server, for the time in its row.</summary>
    public void AddSkillBuff(int buffId)
    {
        if (!LoadConfigManager.SkillBuffContainer.dict.TryGetValue(buffId, out var row))
        {
            EngineLog.Error($"Config_skill_buff  buffID is no {buffId}");
            return;
        }

        var isArenaForm =
            row.BUFF_TYPE == (int)eSkillBuffType.SKILL_BUFF_TYPE_7001
            && Game.CharacterInfo.PlayerBattleType == BattleType.BATTLE_TYPE_PVP3V3TRANS;
        AddSkillBuff(buffId, _mEntity?.FighterID ?? "", isArenaForm ? row.INTERVAL_TIME : row.DURATION);
    }

    public void AddSkillBuff(int buffId, string targetId, long duration) =>
        AddBuff(
            new SkillBuffMsg
            {
                BuffID = buffId,
                TargetID = targetId,
                Duration = duration,
                StartTime = ServerNow,
            }
        );

    public void AddItemBuff(int buffId, string targetId) => AddBuff(new ItemBuffMsg { BuffID = buffId });

    /// <summary>Takes off one stack, or the buff with its last.</summary>
    /// <param name="restore">Whether the end of a forced transformation brings back a chosen one.</param>
    public void RemoveBuff(int buffId, bool restore)
    {
        if (buffSuperposed.GetValueOrDefault(buffId) is > 1 and var stacks)
        {
            SetStacks(buffId, stacks - 1);
            return;
        }

        var wasForced = buffs.TryGetValue(buffId, out var buff) && buff.TransformType == eBuffTransformType.passive;
        var wasDisguise = buff?.GetBuffMakeup() is > 0;
        if (buff is not null)
            Drop(buff);
        UpdateForbidFlags();

        if (wasForced && restore && GetMakeUpBuffByType(eBuffTransformType.active) is { } chosen)
        {
            HasClientMakeUp = true;
            chosen.OnEnter();
        }
        else if (wasDisguise && restore && _mEntity is { BodyShape: eBodyShape.Normal } && HeldDisguise() is { } held)
        {
            // A disguise still held, such as a copy map's form of the run under a form that has ended, shows again.
            held.ShowMakeUp();
        }
    }

    /// <summary>The newest shown buff that lends a whole disguise, if any.</summary>
    private BuffBase? HeldDisguise() =>
        buffs.Values.Where(buff => buff.BuffEntered && buff.GetBuffMakeup() > 0).MaxBy(buff => buff.StartTime);

    /// <summary>
    /// The state of the newest shown buff that still holds the fighter in one, such as a freeze that outlasts a stun;
    /// none if no such buff is left. A fear is not taken up again: its flight and walk back have run their course.
    /// </summary>
    public string? HeldStateName() =>
        buffs
            .Values.Where(buff =>
                buff.BuffEntered
                && buff.BuffShowData is { ENTERSTATENAME: { Length: > 0 } state }
                && state != Const.St_Fear
            )
            .MaxBy(buff => buff.StartTime)
            ?.BuffShowData!.ENTERSTATENAME;

    public void RemoveAllBuff()
    {
        RemoveAllSuperposed();
        foreach (var buffId in buffs.Keys.ToArray())
            RemoveBuff(buffId, restore: false);
        RemoveAllMakeUpBuff();
    }

    private void RemoveAllSuperposed() => buffSuperposed.Clear();

    private BuffBase Hold(BuffBase buff)
    {
        buffs[buff.BuffId] = buff;
        NoteKinds(buff);
        return buff;
    }

    private void NoteKinds(BuffBase buff)
    {
        buffTEffypes.Add(buff.BuffEffectType);
        skillbuffffypes.Add(buff.SkillbuffType);
    }

    private void SetStacks(int buffId, int stacks)
    {
        buffSuperposed[buffId] = stacks;
        SkillEffectManager.RefreshStateParticle(buffId, _mEntity, stacks);
    }

    private void Drop(BuffBase buff)
    {
        buffSuperposed.Remove(buff.BuffId);
        HasClientMakeUp &= !buff.IsClientMade;

        // It leaves the map first, so that the looks worked out while it is hidden no longer count it.
        buffs.Remove(buff.BuffId);
        RestoreSpeed(buff);
        buffTEffypes.Remove(buff.BuffEffectType);
        skillbuffffypes.Remove(buff.SkillbuffType);
        UpdateForbidFlags();
        buff.ReleaseBuff();
        BuffBase.Release(buff);
    }
}
