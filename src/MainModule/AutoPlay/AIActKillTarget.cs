namespace QK;

/// <summary>Fights one target: walks into reach, dodges ground warnings, and casts the next automatic skill at it.</summary>
public class AIActKillTarget : BaseMultiActAI
{
    private const float RunningAwayDot = 0.8f;

    private bool _changed;
    private string _fighterID;
    private readonly bool needCheckItem;
    private readonly bool lockMon;
    private bool isMoved;
    private float _autofightTime;
    private readonly float _autofightGap = 0.1f;

    public AIActKillTarget(string fighterId, bool checkItem, bool locking)
    {
        (_fighterID, needCheckItem, lockMon) = (fighterId, checkItem, locking);
        if (
            Hero is { } hero
            && !Game.Scene.IsAutoGame
            && hero.GetCurAIAct() is { aitype: AIType.AIActDoMission or AIType.AIActKillMon }
        )
        {
            hero.ChangeGameAiMode(true, false);
            hero.SendMsg(AIMgrComponentMsg.SetUnActiveUIWhenStop, true);
        }
    }

    public override void ChangeTarget(string fighterId) => (_fighterID, _changed) = (fighterId, true);

    public override void _onSubActFinish(BaseAI? act) => isMoved = true;

    protected override bool _onProcess()
    {
        if (Hero is not { } hero || Mgr is not { } mgr)
            return true;
        if (
            (needCheckItem && hero.ObState != ObjectState.Attack && mgr.GetNearItemDropInPickRange() is not null)
            || string.IsNullOrEmpty(_fighterID)
            || _changed
        )
            return true;
        if (hero.ObState == ObjectState.Death)
        {
            ForgetTarget(hero);
            return true;
        }

        var target = Game.Scene.PlayerManager?.GetRecipient(_fighterID);
        if (target is not { IsValid: true } || !hero.isEnemy(target))
        {
            var replacement = FindReplacement(mgr);
            if (replacement is not { IsValid: true } || !hero.isEnemy(replacement))
            {
                ForgetTarget(hero);
                return true;
            }
            if (hero.Skillmgrtarget?.FighterID == _fighterID)
                hero.Skillmgrtarget = null;
            ChangeTarget(replacement.FighterID);
            target = replacement;
        }

        if (_autofightTime > Clock.Time)
            return false;
        _autofightTime = Clock.Time + _autofightGap;
        if (
            target.IsCloaking
            || (target as PartnerEntity)?.Master is { IsCloaking: true }
            || hero._SkillMgrComponent is not { } skills
            || CheckAndDodgeWarning(this, hero)
        )
            return false;

        var distance = SqrDistance(hero.Position, target.Position);
        var skill = skills.GetPlayerAutoNextSkillID();
        if (skill.SkID == 0)
            return false;
        if (skill.InSkillRelease && hero.Skillmgrtarget is null)
            hero.SendMsg(LocomotorComponentMsg.LookAtPos, new Vector2(target.Position.X, target.Position.Z));
        if (distance > Const.MINATTACK_SQRDISTANCE)
        {
            if (Reach(hero, target, skill.SkID) is not { } reach)
                return false;
            if (distance > reach * reach)
            {
                if (!lockMon && isMoved)
                    return true;
                moveToPos(this, hero.Position, target.Position, WalkOffset(hero, target, reach));
                return false;
            }
        }
        UseSkill(hero, target, skill);
        return false;
    }

    /// <summary>The nearest enemy of the highest rank, anywhere, in place of a target that is gone.</summary>
    internal static GeneralControllerEntity? FindReplacement(AIMgrComponent mgr) =>
        mgr.getTargetMonster(
            0,
            null,
            0,
            false,
            SelectTargetType.MonType_Distance,
            false,
            false,
            "",
            AttackRemotePlayerType.DontAttack
        );

    private void ForgetTarget(MainPlayerEntity hero)
    {
        if (hero.Skillmgrtarget?.FighterID == _fighterID)
            hero.Skillmgrtarget = null;
        _fighterID = "";
    }

    /// <summary>Both bodies and the skill's reach; null when the skill has no release record.</summary>
    internal static float? Reach(MainPlayerEntity hero, GeneralControllerEntity target, int skillId)
    {
        if (SkillManager.GetSkillReleaseInfo(skillId, false, false) is not { } release)
            return null;
        var row = release.SkReleaseCfg;
        var reach = hero.BodyRadius + target.BodyRadius + row.SEARCHRANGE * 0.1f * (row.CASTING_DISTANCE * 0.1f);
        SkillReleaseInfo.Release(release);
        return reach;
    }

    /// <summary>How far short of the target a walk stops: none when the target runs away.</summary>
    internal static float WalkOffset(MainPlayerEntity hero, GeneralControllerEntity target, float reach) =>
        target.ObState == ObjectState.Run && IsRunningAway(hero, target) ? 0
        : reach > 0.9f ? reach - 0.2f
        : 0.9f;

    private static bool IsRunningAway(MainPlayerEntity hero, GeneralControllerEntity target)
    {
        var away = target.Position - hero.Position;
        var flat = new Vector2(away.X, away.Z);
        if (flat == Vector2.Zero)
            return false;
        var ahead = new Vector2(target.Forward.X, target.Forward.Z);
        return Vector2.Dot(Vector2.Normalize(flat), ahead) > RunningAwayDot;
    }

    private void UseSkill(MainPlayerEntity hero, GeneralControllerEntity target, AutoSkillInfo skill)
    {
        if (hero.Skillmgrtarget is not { } current || current.FighterID != _fighterID)
            hero.Skillmgrtarget = target;
        if (!hero.CanCastSkill && !Game.GameConst.GetUnrestraintBaseSkillID.Contains(skill.SkID))
            return;
        hero.SendMsg(LocomotorComponentMsg.StopMoveDoReach);
        Cast(hero, skill);
    }

    /// <summary>Casts the automatic choice: a transformation skill by message, any other as the bar would.</summary>
    internal static void Cast(MainPlayerEntity hero, AutoSkillInfo skill)
    {
        if (skill.SkID == 0)
            return;
        if (skill.SkType == AutoSkillInfo.TransformSkill)
            hero.SendMsg(SkillMgrComponentMsg.UseTransformSkill, skill.SkID);
        else
            GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerUseSkill, skill.SkID, true, Vector2.Zero);
    }

    /// <summary>Walks out of a ground warning, then waits for its end when it asks for that.</summary>
    internal static bool CheckAndDodgeWarning(BaseMultiActAI act, MainPlayerEntity hero)
    {
        if (Game.Scene.MonsterManager?.WarningData is not { } warnings || !warnings.CheckAndDodge(hero, out var safe))
            return false;
        if (warnings.NeedWaitForEndOfWarning)
            act.pushSubAct(new AIActWaitForEndOfWarning());
        act.pushSubAct(new AIActMoveTo(safe.X, safe.Z, 0, null, true));
        return true;
    }

    /// <summary>Walks to the point <paramref name="offset"/> short of the end, or as near it as the ground allows.</summary>
    internal static void moveToPos(BaseMultiActAI act, Vector3 start, Vector3 end, float offset)
    {
        var goal = Util.GetBetweenPointFromStartVector2D(end, start, offset);
        if (NavMeshHelp.IsBlockUnScale(goal.X, goal.Y))
        {
            var walkable = NavMeshHelp.GetLastWalkEndOnLine(end.X, end.Z, NavMeshDefines.FindPosDistance);
            goal = walkable == Vector2.Zero ? new Vector2(end.X, end.Z) : walkable;
        }
        // A fight is walked up to on foot: a hidden mount stays hidden, and a rider gets off and tells the server, so
        // that those around see him walk too. Showing the mount first would only tell them he rides.
        act.pushSubAct(new AIActMoveTo(goal.X, goal.Y, 0, null, false));
        if (Hero is { MountState: eMountState.Mount } hero)
            hero.SendMsg(MountComponentMsg.HideMount, true);
    }
}

/// <summary>Waits until the ground warnings are over, at most 10 seconds.</summary>
public class AIActWaitForEndOfWarning : BaseAI
{
    private const float LongestWait = 10;

    public float ValidTime;

    public override void active() => ValidTime = Clock.RealTime + LongestWait;

    public override bool process() =>
        Game.Scene.MonsterManager?.WarningData is not { IsValid: true } || Clock.RealTime >= ValidTime;
}
