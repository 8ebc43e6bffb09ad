/*
 * Each round of _onProcess deals with drops, death and ground warnings first, and then follows the
 * player's settings. CurrentMapOnHook chases a target by its ID; the other settings fight only
 * what the next skill can reach, and otherwise let OriginOnHook or ScreenOnHook move the hero.
 * Walking, reach and casting come from the static helpers of AIActKillTarget, which push their
 * walks onto this act. hero.HandAutoTime is the shared clock for going home and wandering.
 */
namespace QK;

/// <summary>
/// Fighting with auto-play switched on by hand on a big map: whatever comes into the next skill's range is fought, and
/// otherwise the player keeps to its on-hook setting (around the start, within the screen, or across the whole map).
/// </summary>
public class AIHandActKillTarget : BaseMultiActAI
{
    private const float HomeDistance = 0.5f;

    private string _fighterID;
    private readonly bool needCheckItem;
    private readonly bool lockMon;
    /// <summary>
    /// Stays true once any sub-act has finished, a dodge included. Without lockMon, a target still
    /// out of reach then ends the act, so that a new one can be chosen.
    /// </summary>
    private bool isMoved;
    private float _autofightTime;
    private readonly float _autofightGap = 0.1f;
    private readonly Vector3 _initPos;
    private Vector3 randPoint;

    public AIHandActKillTarget(string fighterId, Vector3 home, bool checkItem, bool locking) =>
        (_fighterID, _initPos, needCheckItem, lockMon) = (fighterId, home, checkItem, locking);

    private static SystemSetData Settings => GameDataManager.systemSetData;

    public override void _onSubActFinish(BaseAI? act) => isMoved = true;

    protected override bool _onProcess()
    {
        if (Hero is not { } hero || Mgr is not { } mgr)
            return true;
        var p = hero.Position;
        // Ends the act so that its owner can fetch the drop, but not in the middle of an attack.
        if (needCheckItem && hero.ObState != ObjectState.Attack && mgr.GetNearItemDropInPickRange() is not null)
            return true;
        if (hero.ObState == ObjectState.Death)
        {
            _fighterID = "";
            return true;
        }
        if (hero._SkillMgrComponent is not { } skills)
            return false;
        // Drops and death are checked at each call, everything below at most once in 0.1 seconds.
        if (_autofightTime > Clock.Time)
            return false;
        _autofightTime = Clock.Time + _autofightGap;
        if (AIActKillTarget.CheckAndDodgeWarning(this, hero))
            return false;
        if (Settings.IsCurrentMapOnHook)
            return CurrentMapOnHook(hero, p);

        var skill = skills.GetPlayerAutoNextSkillID();
        if (skill.SkID == 0 || SkillManager.GetSkillReleaseInfo(skill.SkID, false, false) is not { } release)
            return false;
        var target = mgr.GetRangTargetMonster(release.SkReleaseCfg);
        // Has to come before the assignment below, since the hero turns only when he had no target
        // until now.
        if (target is not null && hero.Skillmgrtarget is null)
            hero.SendMsg(LocomotorComponentMsg.LookAtPos, new Vector2(target.Position.X, target.Position.Z));
        // Assigned even when null, so a target that has left the skill's range is dropped and the
        // on-hook settings get their turn.
        hero.Skillmgrtarget = target;
        // The search reads the record, so it is handed back only afterwards.
        SkillReleaseInfo.Release(release);
        if (hero.Skillmgrtarget is { IsValid: true } chosen)
            UseSkill(hero, chosen, skill);
        else if (Settings.IsOriginOnHook && Settings.IsGoBack)
            OriginOnHook(hero);
        else if (Settings.IsScreenOnHook)
            ScreenOnHook(hero);
        return false;
    }

    public bool CurrentMapOnHook(MainPlayerEntity hero, Vector3 p)
    {
        var constants = Game.GameConst;
        // With no target ID there is nothing to chase, and the hero is only brought home if the
        // settings ask for it.
        if (_fighterID.Length == 0)
        {
            if (!Settings.IsGoBack)
                return false;
            if (
                SqrDistance(p, _initPos) > HomeDistance * HomeDistance
                && Clock.Time - hero.HandAutoTime >= constants.HandAiAutoGoBackTime
            )
                AIActKillTarget.moveToPos(this, p, _initPos, 0);
            return false;
        }

        var target = Game.Scene.PlayerManager?.GetRecipient(_fighterID);
        if (target is not { IsValid: true } || !hero.isEnemy(target))
        {
            // The replacement serves this round only: _fighterID keeps the old ID, so the next
            // round looks it up and searches again.
            var replacement = Mgr is { } mgr ? AIActKillTarget.FindReplacement(mgr) : null;
            if (hero.Skillmgrtarget?.FighterID == _fighterID)
                hero.Skillmgrtarget = null;
            if (replacement is not { IsValid: true } || !hero.isEnemy(replacement))
            {
                _fighterID = "";
                return true;
            }
            target = replacement;
        }

        // A cloaked target, or the partner of a cloaked master, is waited for and not given up.
        if (
            target.IsCloaking
            || (target as PartnerEntity)?.Master is { IsCloaking: true }
            || hero._SkillMgrComponent is not { } skills
        )
            return false;
        var distance = SqrDistance(p, target.Position);
        var skill = skills.GetPlayerAutoNextSkillID();
        if (skill.SkID == 0)
            return false;
        if (skill.InSkillRelease && hero.Skillmgrtarget is null)
            hero.SendMsg(LocomotorComponentMsg.LookAtPos, new Vector2(target.Position.X, target.Position.Z));
        if (distance <= Const.MINATTACK_SQRDISTANCE)
        {
            UseSkill(hero, target, skill);
            return false;
        }
        if (AIActKillTarget.Reach(hero, target, skill.SkID) is not { } reach)
            return false;
        // The distance is squared: with a reach of 3, a value of 8 casts and 10 walks.
        if (distance <= reach * reach)
        {
            UseSkill(hero, target, skill);
            return false;
        }
        if (!lockMon && isMoved)
            return true;
        // The walk normally ends 0.2 inside the reach, 2.8 short of the target for a reach of 3,
        // so that a later round can cast.
        AIActKillTarget.moveToPos(this, p, target.Position, AIActKillTarget.WalkOffset(hero, target, reach));
        return false;
    }

    /// <summary>
    /// Does not renew HandAutoTime, so once the waiting time is over, straying again brings him
    /// back without a new wait from here.
    /// </summary>
    public void OriginOnHook(MainPlayerEntity hero)
    {
        var at = hero.Position;
        if (
            SqrDistance(at, _initPos) > HomeDistance * HomeDistance
            && Clock.Time - hero.HandAutoTime >= Game.GameConst.HandAiAutoGoBackTime
        )
            AIActKillTarget.moveToPos(this, at, _initPos, 0);
    }

    public void ScreenOnHook(MainPlayerEntity hero)
    {
        if (Clock.Time - hero.HandAutoTime < Game.GameConst.HandAiAutoCanMoveTime)
            return;
        var at = hero.Position;
        // With IsGoBack set, he wanders out and comes home by turns, one walk per waiting time;
        // without it he goes from one random point to the next.
        if (SqrDistance(at, _initPos) > HomeDistance * HomeDistance && Settings.IsGoBack)
            AIActKillTarget.moveToPos(this, at, _initPos, 0);
        else
        {
            var wander = RandPoint();
            // Returns before the clock is renewed, so another point is tried in the next round and
            // not after a full wait.
            if (NavMeshHelp.GetLastNearWalkPosUnScale(wander.X, wander.Z) == Vector3.Zero)
                return;
            AIActKillTarget.moveToPos(this, at, wander, 0);
        }
        hero.HandAutoTime = Clock.Time;
    }

    /// <summary>
    /// Picks from a square around home, not a circle: with r 5 and home at X 10, X runs from 5 to
    /// 15, and a corner is about 7.1 away. Since the centre is home and not the hero, wandering
    /// does not drift off.
    /// </summary>
    public Vector3 RandPoint()
    {
        var r = Game.GameConst.HandAiAutoCanMoveCircleRadius;
        var y = Hero?.Position.Y ?? 0;
        randPoint = new Vector3(
            Dice.Range(_initPos.X - r, _initPos.X + r),
            y,
            Dice.Range(_initPos.Z - r, _initPos.Z + r)
        );
        return randPoint;
    }

    private static void UseSkill(MainPlayerEntity hero, GeneralControllerEntity target, AutoSkillInfo skill)
    {
        // The cast is given only a skill, so the target has to be set on the hero first.
        if (hero.Skillmgrtarget is not { } current || current.FighterID != target.FighterID)
            hero.Skillmgrtarget = target;
        AIActKillTarget.Cast(hero, skill);
    }
}
