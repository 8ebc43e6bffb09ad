/// <summary>A part of a map that may be limited to some of a copy map's monster waves.</summary>
public abstract class WaveLimited : Behaviour
{
    // With either at 0 it acts in every wave.
    public int MonSeqMin;
    public int MonSeqMax;

    /// <summary>None outside a copy map's battle.</summary>
    public static int? CurrentWave => GameDataManager.copyMapData?.InsBattleData?.monSeq;

    protected bool IsInWindow =>
        MonSeqMin == 0 || MonSeqMax == 0 || CurrentWave is not { } wave || (MonSeqMin <= wave && wave <= MonSeqMax);
}

/// <summary>A volume that starts a cut-scene, once, when something of its layer walks in.</summary>
public class TimeLineTrigger : Behaviour
{
    public int TimeLineID;
    public SceneLayer layer = SceneLayer.Player;

    /// <summary>When false the server is asked to start it for everyone in the copy map.</summary>
    public bool IsOnlyClient = true;
    public int ServerTimeLineType;

    /// <summary>The only wave in which it acts; 0 for any.</summary>
    public int MonSeqCount;

    protected override void OnTriggerEntered(Collider other)
    {
        var isOtherWave = MonSeqCount != 0 && (WaveLimited.CurrentWave ?? MonSeqCount) != MonSeqCount;
        if (isOtherWave || !Object.Active || other.Object.Layer != (int)layer)
            return;

        Object.Active = false;
        Object.Destroy();
        if (!IsOnlyClient)
            CServicesInstance.SendInstanceTime(Math.Max(ServerTimeLineType, 1), TimeLineID);
        else if (TimeLineID > 0)
            Game.EventSystem.Run(EventNames.OnCheckTimeline, TimeLineID);
    }
}

/// <summary>A volume that reports the player to the server, once each time it appears.</summary>
public class TimeLineSceneBuffTrigger : WaveLimited
{
    public SceneLayer layer = SceneLayer.Player;
    public bool IsOnlyClient = true;

    private bool CanTrigger = true;

    protected override void OnDisabled() => CanTrigger = true;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!IsInWindow || !CanTrigger || other.Object.Layer != (int)layer)
            return;

        CanTrigger = false;
        if (IsOnlyClient)
            CServicesBattle.SendPlayerMessage(Game.CharacterInfo.fighterId);
    }
}

/// <summary>Shows an object under the player and hides it again, in a fixed rhythm.</summary>
public class TimeLineSpawnSceneBuff : WaveLimited
{
    private const float Lift = 0.2f;

    public SceneObject? cacheObj;

    // The seconds for which it is hidden, and shown.
    public float spaceSpawnTime;
    public float spaceDestoryTime;

    private float switchTime;
    private bool isShow;

    protected override void OnStarted() => switchTime = Clock.Time + spaceSpawnTime;

    protected override void OnFrame()
    {
        if (!IsInWindow || Clock.Time <= switchTime)
            return;

        isShow = !isShow;
        switchTime = Clock.Time + (isShow ? spaceDestoryTime : spaceSpawnTime);
        if (isShow && Game.Scene?.MainPlayerEntity is { } player)
            cacheObj.OrNull()?.Position = Util.RaycastGroundPos(player.Position) + Vector3.UnitY * Lift;
        cacheObj.OrNull()?.Active = isShow;
    }
}

/// <summary>A volume that reveals objects when anything enters it.</summary>
public class TimelineShowObjTrigger : WaveLimited
{
    /// <summary>Whether it acts only once.</summary>
    public bool IsOnlyPlay;
    public List<SceneObject?> allEnableObj = [];

    protected override void OnTriggerEntered(Collider other)
    {
        if (!IsInWindow)
            return;

        allEnableObj.SetAllActive(true);
        if (IsOnlyPlay)
            Object.Active = false;
    }
}
