/// <summary>Asks the server to move the player.</summary>
internal static class PlotTransfer
{
    private const int WireUnitsPerMetre = 25;

    /// <param name="mapId">0 and -1 mean the present map.</param>
    public static void Request(int mapId, Vector3 to) =>
        CServicesMap.TransferSameMap(
            mapId is 0 or -1 ? Game.CurrentMapInfo.CurrentMapID : mapId,
            (int)(to.X * WireUnitsPerMetre),
            (int)(to.Z * WireUnitsPerMetre)
        );
}

/// <summary>Puts the player somewhere else, through the server or just here.</summary>
public class MainPlayTransferBehaviour : UnskippableBehaviour
{
    public int MapID;
    public Vector3 targetPos;
    public bool IsClientTransfer;

    protected override void Act()
    {
        if (!IsClientTransfer)
        {
            PlotTransfer.Request(MapID, targetPos);
            return;
        }

        Hero?.SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, targetPos);
        Game.Scene.PartnerMgr?.SendMsg(PartnerManagerGobalMsg.ClientSetPetPos);
    }
}

/// <summary>Has the server put the player somewhere else.</summary>
public class SetMainPlayerPosBehaviour : RunOnceBehaviour
{
    public int Mapid;
    public Vector3 SetPos;
    public bool HasNotEndCallBack;

    protected override bool ActsEvenIfSkipped => !HasNotEndCallBack;

    protected override void Act() => PlotTransfer.Request(Mapid, SetPos);
}

/// <summary>Seats the player on a mount, or takes them off it.</summary>
public class MainPlayerMountStartOrEndBehaviour : PlayableBehaviourBase
{
    public bool IsTimeStart;
    public string startMountTranName = "";
    public bool IsOtherHorse;

    protected override void OnClipStarted() =>
        TimelineManager.Instance?.SendMsg(
            TimeLineManagerGobalMsg.SetMount,
            IsTimeStart,
            startMountTranName,
            IsOtherHorse
        );
}

/// <summary>Carries the player in a straight line for some seconds, whatever is in the way.</summary>
public class MainPlayerMoveBehaviour : RunOnceBehaviour
{
    public Vector3 MoveTagerPos;
    public float MoveTime;
    public float MoveSpeed;

    protected override void Act()
    {
        Hero?.SendMsg(LocomotorComponentMsg.TimeLineMove, MoveTagerPos, MoveSpeed);
        APP.Instance.timer.doOnce((int)(MoveTime * 1000), OnTornDown);
    }

    protected override void OnTornDown() => Hero?.SendMsg(LocomotorComponentMsg.TimeLineMove, Vector3.Zero, MoveSpeed);
}

/// <summary>Turns the player to a point.</summary>
public class MianPlayLookPosBehaviour : PlayableBehaviourBase
{
    public Vector3 LookPos;

    protected override void OnClipStarted() => Hero?.SendMsg(LocomotorComponentMsg.LookAtPos, Util.GetVector2(LookPos));
}

/// <summary>Walks the player to a point and turns them to another, while the cut-scene waits.</summary>
public class MainplayerLookItemBehaviour : RunOnceBehaviour
{
    private const float NearEnough = 1;

    public Vector3 MovePos;
    public Vector3 LookPos;

    /// <summary>Lets the cut-scene play on during the walk.</summary>
    public bool StartNoPause;

    /// <summary>Puts the player there at once.</summary>
    public bool IsOnlyFrame;

    /// <summary>Puts the player there at the end if they have not arrived.</summary>
    public bool isMastMove;

    private bool ismoveend;

    protected override void OnTimelineStarted() => AtEnd(StopMove);

    protected override void Act()
    {
        if (Hero is not { } hero)
            return;

        var target = NavMeshHelp.GetLastNearWalkPosUnScale(MovePos);
        if ((target - hero.Position).Flat().Length() <= NearEnough)
        {
            MainPlayerLookpos();
        }
        else if (IsOnlyFrame)
        {
            JumpMove();
        }
        else
        {
            if (!StartNoPause)
                TellManager(TimeLineManagerGobalMsg.Pause);
            hero.SendMsg(LocomotorComponentMsg.IsPlotMove, true);
            hero.SendMsg<Vector2, Action?>(
                LocomotorComponentMsg.MoveToTarget,
                Util.GetVector2(target),
                MainPlayerLookpos
            );
        }
    }

    private void MainPlayerLookpos()
    {
        ismoveend = true;
        Hero?.SendMsg(LocomotorComponentMsg.IsPlotMove, false);
        if (!StartNoPause)
            TellManager(TimeLineManagerGobalMsg.Resume);
        if (LookPos != Vector3.Zero)
            Hero?.SendMsg(LocomotorComponentMsg.LookAtPos, Util.GetVector2(LookPos));
    }

    private void StopMove()
    {
        if (ismoveend)
            return;

        Hero?.SendMsg(LocomotorComponentMsg.LookAtPos, Util.GetVector2(LookPos));
        Hero?.SendMsg(LocomotorComponentMsg.StopMoveDoReach);
        if (isMastMove && !ismoveend)
            JumpMove();
    }

    private void JumpMove()
    {
        Hero?.SendMsg(LocomotorComponentMsg.WarpPos, MovePos);
        MainPlayerLookpos();
    }
}
