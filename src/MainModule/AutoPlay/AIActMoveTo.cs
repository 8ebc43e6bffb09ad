/*
 * Covers three ways of going to a point: a plain walk, one that picks up a drop and one that
 * starts gathering. The plain walk and the gathering walk send MoveToPt themselves and learn of
 * arrival either by measuring in process or through onReachPos, which sets ReachPos for the next
 * process call. AIActDoPickItem pushes an AIActMoveTo instead and measures again when that has
 * ended.
 */
namespace QK;

/// <summary>Walks to one point on the current map.</summary>
public class AIActMoveTo : BaseAI
{
    /// <summary>
    /// Squared: 1.21 stands for 1.1 units.
    /// </summary>
    private const float ReachSqrDistance = 1.21f;
    private const float MonsterLookoutSqrDistance = 200;

    private readonly float _posX;
    /// <summary>
    /// The second ground coordinate, a world Z and not a height.
    /// </summary>
    private readonly float _posY;
    private readonly int killMonsterID;
    private Action? callBack;
    private bool ReachPos;

    /// <summary>Where the walk ends: the goal, or as near it as a walk from where it began can get.</summary>
    private Vector2? end;

    public AIActMoveTo(float x, float y, int monsterId, Action? callback, bool showMount)
    {
        (_posX, _posY, killMonsterID, callBack) = (x, y, monsterId, callback);
        // Runs on construction, before the walk becomes active, and only for a hidden mount; other
        // mount states are left as they are.
        if (showMount && Hero is { MountState: eMountState.HideMount } hero)
            hero.SendMsg(MountComponentMsg.ShowMount, true);
    }

    /// <summary>
    /// process gives its order only when the vehicle is idle or may move while attacking, so a
    /// movement still under way would hold this walk up.
    /// </summary>
    public override void active() => Hero?.SendMsg(LocomotorComponentMsg.StopMoveDoReach);

    public override bool process()
    {
        // A map change or a missing hero ends the walk without running the callback.
        if (ReachPos || SystemManager.IsChangingMap || Hero is not { } hero)
            return true;
        var distance = SqrDistanceToHero(_posX, _posY);
        var state = hero.VehicleEntity.ObState;
        if (state is ObjectState.Idle or ObjectState.FunnyIdle || hero.ContainsTag(StateTags.CanAttackMove))
        {
            // A goal that no path reaches is walked to as near as one gets, and the walk ends there: aimed at the
            // goal itself, it would stop short and ask again for good.
            var goal = end ??= EndNear(hero, new Vector2(_posX, _posY));
            // Measured to the reachable end, so the callback also runs for a goal that cannot
            // itself be reached.
            if (SqrDistanceToHero(goal.X, goal.Y) < Const.AIMOVEMIN_SQRDISTANCE)
            {
                Arrive();
                return true;
            }
            hero.SendMsg(AIMgrComponentMsg.MoveToPt, goal.X, goal.Y);
            return false;
        }
        // A running hero stops early, without the callback, once the wanted monster is among the
        // recipients and the goal is less than about 14.1 units away (200 squared). The distance
        // is to the goal, not to the monster; an ID of 0 turns this off.
        return state == ObjectState.Run
            && killMonsterID != 0
            && distance < MonsterLookoutSqrDistance
            && Game.Scene.PlayerManager?.Recipients.Values.Any(entity =>
                entity is MonsterEntity { Moninfo.SceneMonsterID: var id } && id == killMonsterID
            ) == true;
    }

    public override void onReachPos()
    {
        var goal = end ?? new Vector2(_posX, _posY);
        // A stop farther off is ignored, and process sends a new order when it finds the vehicle
        // idle.
        if (SqrDistanceToHero(goal.X, goal.Y) >= ReachSqrDistance)
            return;
        Arrive();
        ReachPos = true;
    }

    /// <summary>The goal, or the point nearest it that a walk from the vehicle reaches.</summary>
    internal static Vector2 EndNear(MainPlayerEntity hero, Vector2 goal) =>
        NavMeshHelp.NearestReachable(Util.GetVector2(hero.VehicleEntity.Position), goal) ?? goal;

    /// <summary>
    /// Clears the callback before invoking it, so it runs at most once even if arrival is noticed
    /// again during the call.
    /// </summary>
    private void Arrive()
    {
        var arrived = callBack;
        callBack = null;
        arrived?.Invoke();
    }
}

/// <summary>Walks to a drop and picks it up.</summary>
public class AIActDoPickItem(string dropId, float x, float y) : BaseMultiActAI
{
    private readonly float _x = x;
    private readonly float _y = y;
    private readonly string _dpid = dropId;

    protected override bool _onProcess()
    {
        if (string.IsNullOrEmpty(_dpid) || Hero is not { } hero)
            return true;
        if (SqrDistanceToHero(_x, _y) > Const.PICKITEM_SQRDISTANCE)
        {
            pushSubAct(new AIActMoveTo(_x, _y, 0, null, false));
            return false;
        }
        // The act ends as soon as the request is sent and does not wait for its outcome.
        MsgCenter.SendToMsg(DropItemManagerGobalMsg.PickDropItem, _dpid, hero.Position, -1f);
        return true;
    }
}

/// <summary>Walks to a collectable object and starts gathering it.</summary>
public class AIActGatherMoveTo(string fighterId, float x, float y, int itemId, int sceneMonsterId) : BaseAI
{
    private const float ReachSqrDistance = 1.21f;
    private const string Sit = "sit";
    private const float SitSeconds = 2.7f;

    private readonly float _posX = x;
    private readonly float _posY = y;
    private readonly string _fightid = fighterId;
    private readonly int _monid = sceneMonsterId;
    public int _itemid = itemId;
    /// <summary>
    /// Null starts a normal gather, "sit" runs the timed sitting event, and any other value ends
    /// the act with nothing started.
    /// </summary>
    public string? GatherType;
    private bool ReachPos;

    public void SetGatherInfo(string type) => GatherType = type;

    public override void active() => Hero?.SendMsg(LocomotorComponentMsg.StopMoveDoReach);

    public override bool process()
    {
        // Tested before the map change, so a walk that has arrived still starts its gathering.
        if (ReachPos)
        {
            if (GatherType is null)
                GameHelper.StartGather(new Vector2(_posX, _posY), _monid, _fightid, true);
            else if (GatherType == Sit)
                Game.EventSystem.Run(
                    EventNames.OnMainPad_UpdateGatherInfo,
                    new GatherInfo
                    {
                        allTime = SitSeconds,
                        isAuto = true,
                        targetPos = Vector2.Zero,
                        type = 1,
                        action = static () => Game.EventSystem.Run(EventNames.Task_OnTransfer1SitFinished),
                    }
                );
            return true;
        }
        if (SystemManager.IsChangingMap)
            return true;
        // Orders go out only from Idle, so they are not repeated during the run; a missing hero
        // makes the act wait, not end.
        if (Hero is not { ObState: ObjectState.Idle } hero)
            return false;
        if (SqrDistanceToHero(_posX, _posY) <= ReachSqrDistance)
            ReachPos = true;
        else
            hero.SendMsg(AIMgrComponentMsg.MoveToPt, _posX, _posY);
        return false;
    }

    public override void onReachPos()
    {
        if (SqrDistanceToHero(_posX, _posY) < ReachSqrDistance)
            ReachPos = true;
    }
}
