/*
 * Takes the main player's skill requests through the battle stance to the skill manager, handles
 * its death and revival, and holds the auto-play mode. UseSkill first has ReadyWeapon settle the
 * stance, then announces the attack, renews the stance's timer and casts. Death drops the target
 * and leaves the stance; Relive restores health and place. The AI and skill managers may be
 * absent, in which case calls to them do nothing and the flags read from them are false.
 */
namespace ComponentSystem;

public enum eGameAIMode
{
    Hand,
    Auto,

    /// <summary>Auto-play that the player has switched on by hand.</summary>
    HandAuto,
}

// Skills, death and revival, and the view of auto-play.
public partial class MainPlayerEntity
{
    public GeneralControllerEntity? Skillmgrtarget
    {
        get => _SkillMgrComponent?.Skillmgrtarget;
        set => _SkillMgrComponent?.Skillmgrtarget = value;
    }

    public eGameAIMode GameAiMode { get; set; }

    /// <summary>The game time at which the player switched auto-play on; 0 when it did not.</summary>
    public float HandAutoTime { get; set; }

    /// <summary>Auto-play was on, or paused, when the player died.</summary>
    public bool DeadTimeIsAutoGame { get; set; }

    /// <summary>The player follows the leader of its team.</summary>
    public bool IsFollower { get; set; }

    public bool IsAutoGame => GameAiMode != eGameAIMode.Hand;
    public bool IsHandAutoGame => GameAiMode == eGameAIMode.HandAuto;
    public bool IsAutoGamePause => AIMgr is { IsManualPause: true };
    public bool IsDeadTimeAutoGame => DeadTimeIsAutoGame;
    public bool IsAIStop => AIMgr is { IsStop: true };

    public bool IsAIRunning() => AIMgr is { running: true };

    public BaseAI? GetCurAIAct() => AIMgr?.curAct;

    public bool FollowerState() => IsFollower && GameDataManager.teamPadData.IsFollowerDistance();

    /// <summary>
    /// Takes a snapshot, so a mode change after this call does not alter what IsDeadTimeAutoGame
    /// returns.
    /// </summary>
    public void CheckDeadTimeIsAutoGame() => DeadTimeIsAutoGame = IsAutoGamePause || IsAutoGame;

    /// <summary>
    /// isAuto decides first: (false, true) still gives Hand, (true, true) HandAuto and (true,
    /// false) Auto. The event is raised last, so listeners read the new mode, and it is raised even
    /// if the mode stays the same.
    /// </summary>
    public void ChangeGameAiMode(bool isAuto, bool isHand)
    {
        GameAiMode =
            !isAuto ? eGameAIMode.Hand
            : isHand ? eGameAIMode.HandAuto
            : eGameAIMode.Auto;
        if (IsHandAutoGame)
            HandAutoTime = Clock.Time;
        Game.EventSystem.Run(EventNames.AutoGame_OnModeChanged);
    }

    public void SwitchEnemy(int targetType)
    {
        if (IsValid)
            AIMgr?.SwitchEnemy(targetType);
    }

    public void SwitchRemoteCharacterEnemyByFighterId(string fighterId)
    {
        if (IsValid)
            AIMgr?.SwitchEnemy(eObjectType.RemoteCharacter, fighterId);
    }

    /// <summary>Releases a skill. Out of the battle stance, the first request only draws the weapon.</summary>
    public void UseSkill(int skillid, bool isAI, Vector2 targetPoses)
    {
        // ReadyWeapon stands last because it can change the stance, which an invalid player or one
        // whose stance clip is playing must not do. A request refused here is dropped, not queued.
        if (!IsValid || IsPlayBattleStateClip || !ReadyWeapon(isAI))
            return;

        AnnounceAttackOnTarget();
        Game.EventSystem.Run(EventNames.OnMain_FighterBattleStateRefresh, true);
        RenewStance();
        // Validity is tested again because the events above have run other code. Skills in the
        // unrestraint list pass even when CanCastSkill is false.
        if (!IsValid || !(CanCastSkill || Game.GameConst.GetUnrestraintBaseSkillID.Contains(skillid)))
            return;

        // Only a skill the player asks for interrupts auto-play; the AI's own requests come with
        // isAI set and skip this.
        if (!isAI && IsAutoGame)
            SendMsg(AIMgrComponentMsg.SetTempManual);
        Game.EventSystem.Run(EventNames.OnMainPad_StopGather);
        if (_SkillMgrComponent?.MajorPlayerUseSkill(skillid, isAI, targetPoses) == ePlayerUseSkillResult.NoTarget)
            GameHelper.ShowTip_OperationTips("tooltip", "skillTips");
    }

    public void CheakMultistageSkill(int skillid) => _SkillMgrComponent?.SkillCdBack(skillid);

    public void ChangePlayerSkillSpeed(float Speed, int SkillId)
    {
        SendMsg(AnimatorComponentMsg.SetAnimatorSpeed, Speed);
        Game.Entity.ChangePlayerSkillEffectPlaySpeed(GUID, Speed, SkillId);
    }

    public void MainPlayerLeveUpDo(uint level)
    {
        if (!Game.GameConst.AutoLearnSkillLevel.Contains((int)level))
            return;

        CServicesSkill.SendGetSkillData();
        CServicesSkill.SendGetSkillPosData();
    }

    /// <summary>
    /// The target is cleared and health emptied before the death event is raised, so its listeners
    /// already see both. Without a record, the health step is skipped and the rest still runs.
    /// </summary>
    public override void OnDeath(int type, int deadEffectID, string attackFigherID, string attackerName)
    {
        base.OnDeath(type, deadEffectID, attackFigherID, attackerName);
        Skillmgrtarget = null;
        if (role is not null)
        {
            role.HP = 0;
            SendMsg<BaseLiveAttributeInfo>(AttributeComponentMsg.OnAttributeValueChange, role);
        }

        MsgCenter.SendToMsg(DamageProcessGobalMsg.ClearAllDelayAction);
        Game.EventSystem.Run(EventNames.OnMainRoleDeath, attackerName);
        LeaveBattleState();
    }

    public void Relive(S_PLAYER_REVIVAL msg)
    {
        BaseRelive(true);
        if (role is not null && role.HP != role.Max_HP)
        {
            role.HP = role.Max_HP;
            _AttributeInfoComponent?.SetLiveAttribValue(role);
        }

        // Health is restored even for a player that is not yet initialised; placing, reporting and
        // the map's buff need one that is.
        if (!IsInitial)
            return;

        SendMsg(LocomotorComponentMsg.SetPosOnGroundV2, msg.PosX, msg.PosY);
        WorldManager.Instance?.ShowJoyStick(true);
        MsgCenter.SendToMsg(MapComponentGobalMsg.SafeAreaJudge);
        // Sent after the placing message, as it reports Position. endMove must be true, since
        // SendMoveMsg ignores movetype 0 without it, and KeepAngle leaves the recorded facing
        // alone.
        SendMoveMsg(Position, true, 0, KeepAngle, false);

        // Death took every buff, the one that a copy map gives included.
        var map = Game.CurrentMapInfo;
        if (!map.IsBigMap && map.InstanceBuffID.TryGetValue(FighterID, out var buffId))
            SendMsg(BuffMgrMsg.AddBuff_Client, buffId);
    }

    /// <summary>Gets into the stance; false when the skill must wait for the weapon to be drawn.</summary>
    private bool ReadyWeapon(bool isAI)
    {
        // A transformed player casts without entering the stance at all.
        if (BodyShape == eBodyShape.MakeUp)
            return true;

        if (IsPlotIng())
        {
            if (!isInBattleState)
                IsInBattleState = true;
        }
        else if (MountState == eMountState.Mount)
        {
            // A rider is taken off the mount and enters the stance at once, so the skill goes
            // ahead in the same request.
            SendMsg(AnimatorComponentMsg.PlayActionOnly, DrawWeaponAction);
            SendMsg(MountComponentMsg.HideMount, false);
            SendMsg(EquipMgrComponentMsg.ChangeWeaonBind, true);
            IsInBattleState = true;
        }
        else if (!isInBattleState)
        {
            // EnterBattleState sets the stance, so a later request gets past this branch.
            EnterBattleState(isAI);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Raises nothing unless the target is valid and has monster data. A boss hit is left out only
    /// for a helper; a missing record still counts.
    /// </summary>
    private void AnnounceAttackOnTarget()
    {
        if (Skillmgrtarget is not { IsValid: true, _AttributeInfoComponent.monsterInfo: { } monster } target)
            return;

        if (target.MonsterType != eMonsterType.Boss)
            Game.EventSystem.Run(EventNames.AttackMonstJudgeCount, monster.MonsterID);
        else if (role is not { isHelper: true })
            Game.EventSystem.Run(EventNames.OnAttackBossJudgeCount, monster.MonsterID);
    }

    /// <summary>
    /// Sets the mode directly rather than through ChangeGameAiMode, so no mode-changed event is
    /// raised.
    /// </summary>
    private void ResetBattle()
    {
        IsFollower = DeadTimeIsAutoGame = playerFollowerFightState = forceBattleFightState = false;
        GameAiMode = eGameAIMode.Hand;
        HandAutoTime = 0;
    }
}
