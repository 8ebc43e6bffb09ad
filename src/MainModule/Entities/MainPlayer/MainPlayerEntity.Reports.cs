namespace ComponentSystem;

// Telling the server where the player is. The throttles run on real time, which slow motion does not stretch.
public partial class MainPlayerEntity
{
    private const float ReportInterval = 0.1f;
    private const float AutoPlayPathInterval = 0.4f;
    private const float PositionInterval = 0.01f;
    private const float LeastPathStep = 0.1f;
    private const int KeepAngle = -1;

    private static float _reachPos;
    private static float sendPositionTime;
    private static float sendMoveTime;
    private static (int X, int Y, int Angle) lastReport;
    private static Vector2 lastSendMsgPos;
    private static (Vector3 Position, int Angle, int MapId)? heldBack;
    private float spaceTime;

    /// <summary>False while a skill carries the player along, whose end the server knows already.</summary>
    public static bool CanSendSynPos { get; set; } = true;

    /// <summary>Reports a position and facing, unless they are the ones last sent.</summary>
    public static void SendSynPos(Vector3 position, int angle, bool force, int movetype)
    {
        if (!force && sendPositionTime > Clock.RealTime)
            return;

        var isLoading = GUIHelper.IsLoadingShow();
        if (SystemManager.IsChangingMap || isLoading)
        {
            LoggerHelper.Debug($"1__changemap =={SystemManager.IsChangingMap}    loding =={isLoading}");
            return;
        }

        sendPositionTime = Clock.RealTime + PositionInterval;
        Game.CharacterInfo.Angle = angle;
        var report = (X: (int)(position.X * NavMeshDefines.Scale), Y: (int)(position.Z * NavMeshDefines.Scale), angle);
        if (report == lastReport)
            return;

        // Only a report sent counts as the last: one held back during a displacement may be where it ends.
        if (!CanSendSynPos)
        {
            LoggerHelper.Debug($"0__CanSendSynPos =={CanSendSynPos}");
            return;
        }

        lastReport = report;
        CServicesMap.SendSynPos(angle, report.X, report.Y, movetype);
    }

    /// <summary>Reports one point of the player's way, which other clients then walk it to.</summary>
    public static void SendMoveMsg(Vector3 target, bool endMove, int movetype, int angle, bool isAIRunning)
    {
        if (SystemManager.IsChangingMap || (movetype == 0 && !endMove) || Clock.RealTime <= sendMoveTime)
            return;

        var ground = Util.GetVector2(target);
        if (Vector2.Distance(lastSendMsgPos, ground) <= LeastPathStep)
            return;

        sendMoveTime = Clock.RealTime + (isAIRunning ? AutoPlayPathInterval : ReportInterval);
        if (angle != KeepAngle)
            Game.CharacterInfo.Angle = angle;
        lastSendMsgPos = ground;
        CServicesMap.SendSynPath(target, movetype);
    }

    /// <summary>A path has begun. During auto-play, reporting it is left to the auto-play component.</summary>
    public static void SendSynPath(Vector2 target)
    {
        if (Game.Scene.MainPlayerEntity is not { IsDead: false } hero)
            return;

        hero.SendMsg(AIMgrComponentMsg.SetSendMoveMsgNowTime);
        if (!hero.IsAutoGame)
            CServicesMap.SendSynPath(target.X, target.Y, 0);
    }

    public static void OnReach()
    {
        CheckTriggerEventWhenRun();
        if (!SystemManager.IsJoyStickMoving)
            Game.Scene.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.OnReachPos);
    }

    public static void OnMajorPositionChange(Vector3 position, int angle)
    {
        CheckTriggerEventWhenRun();
        if (Clock.RealTime <= _reachPos)
            heldBack = (position, angle, Game.CurrentMapInfo.CurrentMapID);
        else
            ReportPosition(position, angle);
    }

    /// <summary>
    /// Reports the last place that the throttle held back, once it lets reports through again: the last steps before
    /// a stop fall within it, and the server and those around would keep the player short of where he stands. A place
    /// on the map left is dropped.
    /// </summary>
    public static void ReportHeldBackPosition()
    {
        if (heldBack is not var (position, angle, mapId) || Clock.RealTime <= _reachPos)
            return;

        heldBack = null;
        if (mapId == Game.CurrentMapInfo.CurrentMapID)
            ReportPosition(position, angle);
    }

    private static void ReportPosition(Vector3 position, int angle)
    {
        heldBack = null;
        _reachPos = Clock.RealTime + ReportInterval;
        if (Game.Scene.IsAutoGame)
            SendMoveMsg(position, true, 0, angle, false);
        SendSynPos(position, angle, false, 0);
    }

    /// <summary>Lets everything that depends on the player's place look again.</summary>
    public static void CheckTriggerEventWhenRun()
    {
        Game.EventSystem.Run(EventNames.OnMainRolePosChange);
        MsgCenter.SendToMsg(MapComponentGobalMsg.SafeAreaJudge);
        Game.Scene.MainPlayerEntity?.PickDropItemWhenJoyStickMove();
        MsgCenter.SendToMsg(NpcManagerGobalMsg.CheckNpcToRoledDistance);
    }

    public void SendPath()
    {
        if (spaceTime >= Clock.RealTime)
            return;

        spaceTime = Clock.RealTime + ReportInterval;
        SendMoveMsg(Position, true, 0, Yaw, IsAutoGame || IsAIRunning());
    }

    /// <summary>The next character has reported nothing yet.</summary>
    private static void ResetReports()
    {
        _reachPos = sendPositionTime = sendMoveTime = 0;
        lastReport = default;
        lastSendMsgPos = default;
        heldBack = null;
        CanSendSynPos = true;
    }

    private void OnPositionChange(Vector3 position)
    {
        Game.CharacterInfo.terrainPos = position;
        Game.CurrentMapInfo.OldBigMapPlayerPos = position;
        OnMajorPositionChange(position, Yaw);
        MsgCenter.SendToMsg(MonsterManagerGobalMsg.MainPlayerChangeShowMonster, position);
        SendPath();
    }
}
