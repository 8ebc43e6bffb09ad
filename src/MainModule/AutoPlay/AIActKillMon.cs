/*
 * Runs a kill or gather goal as a chain of sub-acts. updateSubAct chooses a drop or a target and
 * pushes the act that deals with it; when that ends, _onSubActFinish starts a timer, and
 * _onProcess waits it out before choosing again. Progress is not counted here: onKillMon and
 * OnKillCollect receive totals from outside, and _onProcess compares them with the wanted counts.
 */
namespace QK;

/// <summary>Fights, or gathers, around one place until its goal is met, one target at a time.</summary>
public class AIActKillMon : BaseMultiActAI
{
    private const int InterruptedCollect = -9999;
    private const int AfterGatherWalkMs = 3000;
    private const int AfterSubActMs = 100;

    /// <summary>The last object auto-collected, carried from one kill act to the next.</summary>
    public static string LastAutoCollectFightID = "";

    private readonly bool _keepAct;
    /// <summary>
    /// A value of 1 or more is a kill goal and 0 is none; a negative value makes onKillMon ignore
    /// reports and keeps the act running until a collect goal, if there is one, is met.
    /// </summary>
    private readonly int _killCnt;
    private readonly int sceneMonID;

    /// <summary>The search centre; none until a range is set, and then the search has no limit.</summary>
    private PointZ? _fixedGPos;
    private uint _maxRange;
    private int _curCnt;
    private SelectTargetType currentSelectType;
    private readonly AttackRemotePlayerType attackRemotePlayerType;
    private readonly int _cltID;
    private readonly int _cltCnt;
    private int _curCltCnt;
    private readonly bool _isclloect;
    private readonly bool _iswabaomon;
    /// <summary>
    /// Set once gathering has been started, so that it is not started again for the same object;
    /// onKillMon clears it.
    /// </summary>
    private bool _isCollectOver;
    private bool refreshPosOnFinish;
    private readonly Config_scene_monster? _mon;
    private readonly float keepTime;
    private readonly Action? _onActEnd;
    private bool autoCollect;
    private string lastAutoCollectFightID = "";
    public bool IsAutoGame;
    public bool KillMonPriority;
    /// <summary>
    /// The NowMs time at which the next choice is due; 0 means that no wait is running.
    /// </summary>
    private long _updateSubActTm;

    public AIActKillMon(
        int scenemodleId_,
        int num_,
        int collectID_,
        int collectCnt_,
        bool iscol,
        bool iswobaomon,
        bool keep,
        float keepTime,
        int smonid,
        SelectTargetType selectTargetType,
        Action? _onActEnd,
        bool autoCollect,
        AttackRemotePlayerType attackType
    )
    {
        (sceneMonID, _killCnt, _cltID, _cltCnt) = (scenemodleId_, num_, collectID_, collectCnt_);
        (_isclloect, _iswabaomon, _keepAct) = (iscol, iswobaomon, keep);
        _mon = LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(smonid);
        (currentSelectType, this._onActEnd, this.autoCollect) = (selectTargetType, _onActEnd, autoCollect);
        // Seconds become milliseconds: 2 is kept as 2000, and a finished AIActKillTarget is then
        // followed by a wait of 2100.
        this.keepTime = keepTime * 1000;
        aitype = AIType.AIActKillMon;
        // Has to come after currentSelectType is assigned, because GetAttackRemotePlayerType may
        // overwrite it.
        attackRemotePlayerType = attackType == AttackRemotePlayerType.Normal ? GetAttackRemotePlayerType() : attackType;
    }

    private bool CollectGoalMet => _cltID != 0 && _curCltCnt >= _cltCnt;

    /// <summary>
    /// Besides returning the policy, this sets the selection to Distance when characterInfo is
    /// present, so an HP_Distance passed in together with Normal is lost. A map that only allows
    /// fighting back overrides either policy.
    /// </summary>
    public AttackRemotePlayerType GetAttackRemotePlayerType()
    {
        AttackRemotePlayerType policy;
        if (PadDataManager.characterInfo is not null)
        {
            currentSelectType = SelectTargetType.Distance;
            policy = AttackRemotePlayerType.Attack;
        }
        else
            policy = AttackRemotePlayerType.DontAttack;
        return Game.Scene.Map is { IsOnlyFightBackMaps: true } ? AttackRemotePlayerType.OnlyFightBack : policy;
    }

    public void SetFindRange(PointZ centre, uint range, bool refresh)
    {
        (_fixedGPos, _maxRange, refreshPosOnFinish) = (centre, range, refresh);
        // The ID left by an earlier act is taken over only here; an act without a range starts
        // with none.
        if (LastAutoCollectFightID.Length > 0)
            lastAutoCollectFightID = LastAutoCollectFightID;
    }

    public void SetKillMonPriority(bool priority) => KillMonPriority = priority;

    public void SetAutoGame(bool autoGame) => IsAutoGame = autoGame;

    public void CheckAndSetKillMonPriority()
    {
        var instanceId = Game.CurrentMapInfo.InstanceID;
        KillMonPriority =
            LoadConfigHelper.IsInstanceId(instanceId)
            && !Game.GameConst.NonKillMonPriorityCopyMapIds.Contains(instanceId);
    }

    /// <summary>
    /// Returns true only when a walk was pushed. The argument is a squared distance: with 4, a hero
    /// less than 2 units from the centre stays where he is.
    /// </summary>
    public bool MoveToFixedGPos(float sqrDistance)
    {
        if (_fixedGPos is not { } centre || SqrDistanceToHero(centre.x, centre.y) < sqrDistance)
            return false;
        pushSubAct(new AIActMoveTo(centre.x, centre.y, 0, null, true));
        return true;
    }

    public override void active()
    {
        if (CheckAndPickDropitem())
            return;
        if (IsAutoGame)
            GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerClickAutoGame, true, false);
        updateSubAct();
    }

    public bool CheckAndPickDropitem()
    {
        if (Mgr?.GetNearItemDropInPickRange() is not { } drop)
            return false;
        // updateSubAct would otherwise go on with this target after the pick-up instead of
        // searching afresh.
        Hero?.Skillmgrtarget = null;
        pushSubAct(new AIActDoPickItem(drop.DropID, drop.x, drop.y));
        return true;
    }

    private void updateSubAct()
    {
        if (!KillMonPriority && CheckAndPickDropitem())
            return;
        // The timer branch of _onProcess calls this method before testing any goal, so without
        // this check one more fight could begin after the goal is met.
        if (CollectGoalMet || (_killCnt >= 1 && _curCnt >= _killCnt))
            return;
        if (Hero is not { } hero || Mgr is not { } mgr)
            return;

        var searchId = _isclloect && _mon is not null ? _mon.SCENE_MONSTER_ID : sceneMonID;
        // Stays null when the hero's chosen target is reused, so the auto-collect case below
        // applies only to a target that was searched for.
        GeneralControllerEntity? found = null;
        string fighterId;
        if (_iswabaomon)
        {
            found = mgr.getTargetMonster(
                searchId,
                null,
                _maxRange,
                _isclloect,
                SelectTargetType.Distance,
                true,
                autoCollect,
                lastAutoCollectFightID,
                attackRemotePlayerType
            );
            fighterId = found?.FighterID ?? "";
        }
        else if (hero.Skillmgrtarget is { FighterID.Length: > 0 } chosen && !_isclloect)
            fighterId = chosen.FighterID;
        else
        {
            found = mgr.getTargetMonster(
                searchId,
                _fixedGPos,
                _maxRange,
                _isclloect,
                currentSelectType,
                false,
                autoCollect,
                lastAutoCollectFightID,
                attackRemotePlayerType
            );
            fighterId = found?.FighterID ?? "";
        }
        if (fighterId.Length == 0)
            return;

        if (_isclloect)
        {
            if (_isCollectOver)
                return;
            var target = found ?? Game.Scene.PlayerManager?.GetRecipient(fighterId);
            if (target is null)
                return;
            // Out of reach, only a move message is sent and no sub-act is pushed, so _onProcess
            // can come back here at its next call and measure again.
            if (SqrDistance(hero.Position, target.Position) <= Const.OPEN_NPC_SQRDISTANCE)
            {
                _isCollectOver = true;
                GameHelper.StartGather(
                    new Vector2(target.Position.X, target.Position.Z),
                    _mon?.SCENE_MONSTER_ID ?? 0,
                    fighterId,
                    true
                );
            }
            else
                hero.SendMsg(AIMgrComponentMsg.MoveToPt, target.Position.X, target.Position.Z);
            return;
        }

        if (found is MonsterEntity { Moninfo: { isCollect: true } info } collectable && autoCollect)
        {
            // Without a config row there is no reward to read, and auto-collecting stays off for
            // the rest of this act.
            if (LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(info.SceneMonsterID) is not { } row)
            {
                autoCollect = false;
                return;
            }
            var reward = row.BASE_REWARD_INFO.Split(',');
            // Takes the second field, and only when there are at least three: "1,205,3" gives 205,
            // while "1,205" or a field that is no number gives 0.
            var item = reward.Length > 2 && int.TryParse(reward[1], out var id) ? id : 0;
            lastAutoCollectFightID = fighterId;
            var at = collectable.Position;
            pushSubAct(new AIActGatherMoveTo(fighterId, at.X, at.Z, item, info.SceneMonsterID));
            return;
        }

        // A raider who is being fought back is not locked on to, so unless IsInCross is set the
        // kill act may give him up once a sub-act has finished and he is still out of reach.
        var fightBack =
            attackRemotePlayerType == AttackRemotePlayerType.OnlyFightBack && hero.RaiderFighterID == fighterId;
        var locking = !fightBack && currentSelectType == SelectTargetType.HP_Distance;
        // The vehicle's position at this moment becomes the home that the hand act returns to and
        // wanders around.
        if (hero.IsHandAutoGame && Game.CharacterInfo.PlayerBattleType == BattleType.BATTLE_TYPE_BIG_MAP)
            pushSubAct(new AIHandActKillTarget(fighterId, hero.VehicleEntity.Position, true, locking));
        else
            pushSubAct(new AIActKillTarget(fighterId, !KillMonPriority, Game.CharacterInfo.IsInCross || locking));
    }

    protected override bool _onProcess()
    {
        // While the wait runs, a met collect goal ends the act at once, but the kill goal is not
        // looked at until the timer is back to 0.
        if (_updateSubActTm >= 1)
        {
            if (NowMs >= _updateSubActTm)
            {
                updateSubAct();
                _updateSubActTm = 0;
            }
            return CollectGoalMet && End();
        }
        // A running sub-act holds back both goal tests, which is why onKillMon stops it when the
        // count is reached.
        if (_curSubAct is not null)
            return false;
        if (CollectGoalMet)
            return End();
        if (_killCnt >= 1)
        {
            if (_curCnt < _killCnt)
            {
                updateSubAct();
                return false;
            }
            if (KillMonPriority && CheckAndPickDropitem())
                return false;
            if (IsAutoGame)
                GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerClickAutoGame, false, false);
            return End();
        }
        // With no kill count, no collect ID and no _keepAct, the act lasts only while choices keep
        // pushing sub-acts, and ends after the first that pushes none.
        if (_killCnt != 0 || _cltID != 0 || _keepAct)
        {
            updateSubAct();
            return false;
        }
        if (KillMonPriority && CheckAndPickDropitem())
            return false;
        return End();
    }

    private bool End()
    {
        _onActEnd?.Invoke();
        return true;
    }

    /// <summary>
    /// The hand act is not an AIActKillTarget, so it gets the short default wait without keepTime.
    /// </summary>
    public override void _onSubActFinish(BaseAI? act)
    {
        var wait = act switch
        {
            AIActGatherMoveTo => AfterGatherWalkMs,
            AIActKillTarget => AfterSubActMs + (int)keepTime,
            _ => AfterSubActMs,
        };
        _updateSubActTm = NowMs + wait;
        // The search area moves along with the hero instead of staying at the centre first given.
        if (refreshPosOnFinish && Hero is { } hero)
            _fixedGPos = new PointZ(hero.Position.X, hero.Position.Z);
        if (lastAutoCollectFightID.Length > 0 && lastAutoCollectFightID != LastAutoCollectFightID)
            LastAutoCollectFightID = lastAutoCollectFightID;
    }

    /// <summary>
    /// The count is a running total: with a goal of 5, reports of 3 and then 5 set _curCnt to 3 and
    /// 5, and the second stops the fight.
    /// </summary>
    public override void onKillMon(int count)
    {
        if (_killCnt < 0)
            return;
        _curCnt = count;
        _isCollectOver = false;
        if (_killCnt != 0 && count >= _killCnt)
        {
            Hero?.Skillmgrtarget = null;
            _stopCurAct();
        }
    }

    public override void OnKillCollect(int collectId, int count)
    {
        if (collectId == _cltID)
        {
            _curSubAct?.OnKillCollect(collectId, count);
            _curCltCnt = count;
        }
        // Both copies are cleared, because _onSubActFinish or SetFindRange would bring the ID back
        // from the one that was left.
        if (collectId == InterruptedCollect)
            lastAutoCollectFightID = LastAutoCollectFightID = "";
    }

    /// <summary>
    /// The ID is not used here: stopping the sub-act leads to a new choice, which can take the
    /// hero's current target.
    /// </summary>
    public override void ChangeTarget(string fighterId) => _stopCurAct();
}
