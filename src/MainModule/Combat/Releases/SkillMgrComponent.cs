/*
 * Turns a request for a skill into targets, an attack state, effects and a message to the server.
 * The main character enters through MajorPlayerUseSkill, which works out the skill that the press
 * stands for, and MajorTryUseSkill, which checks mana and aim; a follower enters through
 * FollowerUseSkill. Both paths meet in CarryOut, which fills in the record before it is shown and
 * sent. Releases reported by the server go straight to PerformanceSkillRelease. A SkillReleaseInfo
 * carries the state of one release between the steps, and the method that takes it from the pool
 * gives it back.
 */
namespace ComponentSystem;

/// <summary>
/// A fighter's releases: the main character's own, with every check; a follower's; and those that the server reports,
/// which are only shown. The client decides who is hit, and the server what the hit does.
/// </summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
[ComponentMsg(isGobal: false, typeof(SkillMgrComponentMsg))]
public partial class SkillMgrComponent : BaseComponent
{
    /// <summary>The release table counts in tenths.</summary>
    private const float Tenth = 0.1f;
    private const int CloakBuff = 2212001;

    private AttributeInfoComponent? _mAttribute;

    private static MainUseSkillData Bar => GameDataManager.mainUseSkillData;

    private GeneralControllerEntity _mEntity => (GeneralControllerEntity)Parent!;

    private bool IsMainCharacter => Parent is GeneralControllerEntity { ObType: eObjectType.MajorCharacter };

    public override void OnAwake(object? attributes) => _mAttribute = attributes as AttributeInfoComponent;

    public override void OnDestroy()
    {
        Clear();
        (_skillmgrtarget, _mAttribute) = (null, null);
    }

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case SkillMgrComponentMsg.SynchronizeServerSkillRelease:
                SynchronizeServerSkillRelease(msg.Read<SkillReleaseInfo>());
                break;
            case SkillMgrComponentMsg.FollowerUseSkill:
                // The release row in the message is dropped, because FollowerUseSkill looks up its
                // own record by the skill's id.
                var (skillId, _, target, point) = msg.Read<
                    int,
                    Config_skill_release?,
                    GeneralControllerEntity?,
                    Vector2
                >();
                FollowerUseSkill(skillId, target, point);
                break;
            case SkillMgrComponentMsg.ClearSkillCacheInfo:
                ClearSkillCacheInfo();
                break;
            case SkillMgrComponentMsg.UseTransformSkill:
                UseTransformSkill(msg.Read<int>());
                break;
            case SkillMgrComponentMsg.ChangeSkillCD:
                var (cooling, seconds) = msg.Read<int, long>();
                ChangeSkillCD(cooling, seconds);
                break;
        }
    }

    /// <summary>Forgets everything but the target.</summary>
    public void Clear()
    {
        _cdGroup.Clear();
        _petCdGroup.Clear();
        preSkillMultistage.Clear();
        preSkillTemplate.Clear();
        autoskinfo.Clear();
        _MultistageNumber = 0;
    }

    public int GetNormalAttackID() => Bar.GetNormalAttackID();

    public ePlayerUseSkillResult MajorPlayerUseSkill(int skillId, bool isAI, Vector2 targetPos)
    {
        var position = Bar.GetSkillPosBySkillID(skillId);
        if (CheckNormalCD(position))
            return ePlayerUseSkillResult.InCD;
        if (TakeRecord(skillId) is not { } pressed)
            return ePlayerUseSkillResult.ConfigError;

        pressed.SkillPos = position;
        var isStaged = position != 0 && pressed.SkReleaseCfg.MULTISTAGE >= 1;
        // CountStage runs only for a staged skill, since the condition stops short. Its answer
        // ends up in IsMultistage, which decides whether MajorTryUseSkill begins a stage or a
        // cooldown.
        var isEarlyStage = isStaged && CountStage();
        var nextId = isStaged ? GetNextMultistageSkillid(pressed) : GetNextSerialSkillid(pressed);
        // The pressed record serves only to find the next skill. Release wipes it and the pool may
        // hand the same object out again below, so nothing may read it from here on.
        SkillReleaseInfo.Release(pressed);
        if (nextId == 0)
            return ePlayerUseSkillResult.InCD;
        if (TakeRecord(nextId) is not { } record)
            return isStaged ? ePlayerUseSkillResult.InCD : ePlayerUseSkillResult.ConfigError;

        (record.SkillPos, record.IsMultistage, record.AutomaticRelease, record.SkillTargetPos) = (
            position,
            isEarlyStage,
            isAI,
            targetPos
        );
        // The result is copied out before the release, because Reset would turn it into Success.
        var result = MajorTryUseSkill(record).ReleaseSkillResult;
        SkillReleaseInfo.Release(record);
        return result;
    }

    /// <summary>
    /// Returns the same record that it was given, with the result in it; the caller still owns it
    /// and must release it.
    /// </summary>
    public SkillReleaseInfo MajorTryUseSkill(SkillReleaseInfo record)
    {
        if (_mAttribute?.characterInfo is not { } role)
            return record;

        // Mana equal to the cost is enough: 30 against a cost of 30 goes on to Aim, while 29 gives
        // NoEnoughMp and Aim does not run.
        record.ReleaseSkillResult = role.MP < record.MpCost ? ePlayerUseSkillResult.NoEnoughMp : Aim(record);
        if (record.ReleaseSkillResult != ePlayerUseSkillResult.Success)
            return record;

        // A press by hand stops automatic walking. An automatic release must not, or the AI would
        // halt itself.
        if (_mEntity.Locomotor is { IsAutoMove: true } && !record.AutomaticRelease && !Game.Scene.IsAutoGame)
            SendMsg(AIMgrComponentMsg.Stop);

        if (record.IsMultistage)
            BeginStage(record);
        else
            BeginCooldown(record);
        CarryOut(record);
        return record;
    }

    /// <summary>
    /// Checks neither cost nor reach. With a target but no point, it aims at the main player's target; with neither,
    /// where the follower stands.
    /// </summary>
    public void FollowerUseSkill(int skillId, GeneralControllerEntity? target, Vector2 point)
    {
        if (!MayCast(skillId) || TakeRecord(skillId) is not { } record)
            return;

        // No point is (0, 0), which would send the skill to the corner of the map.
        record.SkillTargetPos = point;
        // The target passed in only selects this branch; a point other than (0, 0) is used as it
        // is, with or without a target.
        if (target is not null && point == Vector2.Zero)
            AimAtMainPlayersTarget(record);
        else if (point == Vector2.Zero)
            record.SkillTargetPos = Util.GetVector2(_mEntity.Position);
        if (_mEntity.Master is { IsCloaking: true } master)
            CServicesBattle.SendRemoveBuff(master.FighterID, CloakBuff);
        SendMsg(LocomotorComponentMsg.LookAtPos, record.SkillTargetPos);

        // The fighting pet's own position wins; AnnouncePetSkill gives null for any other skill,
        // and then the bar is asked.
        record.SkillPos = AnnouncePetSkill(skillId) ?? Bar.GetPetSkillPosBySkillID(skillId);
        SetPreskInfo(record);
        ReFreshPetSkillCdInfo(record.SkillPos, record.SkillCD);
        CarryOut(record);
        SkillReleaseInfo.Release(record);
    }

    /// <summary>Only asks: the transformation follows the server's answer.</summary>
    public void UseTransformSkill(int skillId)
    {
        if (!MayCast(skillId) || !_mEntity.IsCompInitialed_get)
            return;

        var self = _mEntity.FighterID;
        CServicesBattle.SendReleaseSkill(
            self,
            (int)eSkillType.FUZHU,
            Util.GetVector2(_mEntity.Position),
            skillId,
            [self],
            noDmg: false
        );
        GameDataManager.transfigurationData.SetFZSkillUsed(skillId);
    }

    /// <summary>
    /// Skips CarryOut, so no targets are sought and nothing is sent back to the server. The record
    /// is not released here and stays with whoever passed it in.
    /// </summary>
    public void SynchronizeServerSkillRelease(SkillReleaseInfo record, GeneralControllerEntity? target = null)
    {
        record.SynchronizeServer = true;
        PerformanceSkillRelease(record, target);
    }

    /// <summary>Shows a release, with its cooldown, that the server does not hear of.</summary>
    public void ClientSimulateSkillRelease(SkillReleaseInfo record)
    {
        BeginCooldown(record);
        record.SynchronizeServer = false;
        PerformanceSkillRelease(record, null);
    }

    /// <summary>
    /// A caller that gets a record owes it a SkillReleaseInfo.Release.
    /// </summary>
    private static SkillReleaseInfo? TakeRecord(int skillId) =>
        SkillManager.GetSkillReleaseInfo(skillId, isMonsterSkill: false, fromServer: false);

    private static bool IsUnrestrained(int skillId) => Game.GameConst.GetUnrestraintBaseSkillID.Contains(skillId);

    /// <summary>If this is the fighting pet's own skill, shows its banner and gives the pet's position.</summary>
    private static int? AnnouncePetSkill(int skillId)
    {
        if (PadDataManager.PadPetData.GetFightPet() is not { ZdSkills: [var first, ..] } pet || first != skillId)
            return null;

        if (PadDataManager.SkillData.GetSkill(skillId) is { } skill)
            Game.EventSystem.Run(EventNames.MainTipPad_OpenPetSkillTip, pet, skill.BaseSkillId);
        return pet.ArryPos;
    }

    /// <summary>
    /// An unrestrained skill gets past CanCastSkill but not past IsValid.
    /// </summary>
    private bool MayCast(int skillId) => _mEntity.IsValid && (_mEntity.CanCastSkill || IsUnrestrained(skillId));

    private void CarryOut(SkillReleaseInfo record)
    {
        // The order matters: showing and sending read the targets and the displacement from the
        // record, and the timers of ProcessSkillSynDmg go to the state that
        // PerformanceSkillRelease enters.
        GetSkillReleaseTargets(record);
        GetSkillDisplacementEffect(record);
        PerformanceSkillRelease(record, null);
        ProcessSkillSynDmg(record);
    }

    private void GetSkillReleaseTargets(SkillReleaseInfo record)
    {
        var row = record.SkReleaseCfg;
        // With NODMGONUSE at 0 the hits are settled now and sent with the release. At 1
        // DamageTargets stays null, and StartSkillDamageProcess has them looked for when each blow
        // lands.
        if (row.NODMGONUSE == 0)
            record.DamageTargets = SkillProcess.GetDamagedSkillTargetIDs(
                row,
                _mEntity,
                _mEntity.Position,
                record.SkillID,
                record.TargetID
            );
        record.EffectTargets = SkillProcess.SearchEffectTargets(_mEntity, row);
    }

    private void PerformanceSkillRelease(SkillReleaseInfo record, GeneralControllerEntity? target)
    {
        if (!_mEntity.IsCompInitialed_get)
            return;

        Dismount();
        var row = record.SkReleaseCfg;
        // The first name is the state to enter, and the whole list goes along as its tags. Without
        // a name neither action nor effect is shown.
        if (SkillManager.GetSkillStateName(row.STATENAME) is not [var state, ..] tags)
            return;

        // A move skill whose first name is some other state takes the second branch, which still
        // carries the place to move to.
        CommonStatesParams action =
            record.IsMoveSkill && state == SkillManager.DisplacementAttack
                ? AttackDisplacementStateParam.Allocate(
                    row.ATTACK_ACTION,
                    tags,
                    row.INTPARAM1,
                    row.INTPARAM2,
                    record.TargetSkillMovePos,
                    record.SkillTargetPos
                )
                : AttackStateParam.Allocate(
                    row.ATTACK_ACTION,
                    tags,
                    record.SkillTargetPos,
                    row.INTPARAM1,
                    row.INTPARAM2,
                    record.IsMoveSkill,
                    record.TargetSkillMovePos
                );
        SendMsg(StateGraphComponentMsg.GoToState, state, action);

        // With no target passed in, the one named by TargetID is looked up. The point is flat, so
        // its Y becomes the world's Z, at height 0: (3, 8) becomes (3, 0, 8).
        SkillEffectManager.PlaySkillEffect(
            _mEntity,
            SkillEffectManager.GetSkillEffectId(_mEntity, row),
            target ?? Game.Scene.PlayerManager?.GetRecipient(record.TargetID),
            new Vector3(record.SkillTargetPos.X, 0, record.SkillTargetPos.Y),
            record.EffectTargets,
            record.EffectTargetsPostion,
            record.SkillID
        );
    }

    private void Dismount()
    {
        if (_mEntity.MountState != eMountState.Mount)
            return;

        // A rider who releases a skill comes off without a word to the server, unlike one who uses the mount button.
        if (IsMainCharacter || _mEntity.ObType == eObjectType.RemoteCharacter)
            SendMsg(MountComponentMsg.HideMount, false);
    }

    private void ProcessSkillSynDmg(SkillReleaseInfo record)
    {
        // Past this point come only the main character and its own partner; the releases of others
        // are shown by this client but not sent.
        if (
            !IsMainCharacter
            && _mEntity is not { ObType: eObjectType.Partner, Master.ObType: eObjectType.MajorCharacter }
        )
            return;

        if (record.SkReleaseCfg.NODMGONUSE == 1)
            SkillProcess.StartSkillDamageProcess(_mEntity, record.TargetID, record.SkillID, record.SkReleaseCfg);
        // Announces the release with noDmg true; blows that land later are sent by SendTargetSkill
        // with noDmg false.
        CServicesBattle.SendReleaseSkill(
            _mEntity.FighterID,
            (int)record.SkillType,
            record.SkillTargetPos,
            record.SkillID,
            record.DamageTargets,
            noDmg: true,
            record.IsMoveSkill,
            record.TargetSkillMovePos
        );
    }
}
