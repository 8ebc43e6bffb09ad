/// <summary>Has one of the cut-scene's figures play an action.</summary>
public class TimelineObjPlayActionBehaviour : PlayableBehaviourBase
{
    public string TimelineObjName = "";
    public int Action;

    protected override void OnClipStarted() => PlayAction(Actor(TimelineObjName), Action);
}

/// <summary>Sets the pace at which one of the cut-scene's figures is seen to walk.</summary>
public class TimelineObjPlaySpeedBehaviour : RunOnceBehaviour
{
    public string TimelineObjName = "";
    public float Speed;

    protected override void Act() =>
        Actor(TimelineObjName)?.GetInChildren<Animator>()?.SetFloat(AnimatorDefines.ParamHash_Speed, Speed);
}

/// <summary>Shows or hides one of the cut-scene's objects.</summary>
public class TimeLineObjectEnableBehaviour : PlayableBehaviourBase
{
    public string TimeObjectName = "";
    public bool isShow;

    protected override void OnClipStarted() => Actor(TimeObjectName)?.Active = isShow;
}

/// <summary>Shows the cut-scene's objects that belong to the player's career.</summary>
public class TimeLineObjectEnableByCarrBehaviour : PlayableBehaviourBase
{
    public List<TimeLineObjeByCarr> allTimeLineObjeByCarrs = [];

    protected override void OnClipStarted()
    {
        foreach (var entry in allTimeLineObjeByCarrs.Where(entry => entry.Carr == Hero?.Carrer))
            Actor(entry.TimeObjectName)?.Active = true;
    }

    public class TimeLineObjeByCarr
    {
        public int Carr;
        public string TimeObjectName = "";
    }
}

/// <summary>Has a monster of the map play an action.</summary>
public class GameMonsterPlayActionBehaviour : RunOnceBehaviour
{
    public int SceneMonsterID;
    public int ActionID;

    protected override void Act() =>
        FindMonster(info => info.SceneMonsterID == SceneMonsterID)?.SendMsg(AnimatorComponentMsg.PlayAction, ActionID);
}

/// <summary>Shows one of the cut-scene's figures as a stand-in for a monster.</summary>
public class SpawnSceneMonsterBehaviour : PlayableBehaviourBase
{
    /// <summary>The monster's kind.</summary>
    public uint SceneMonsterID;
    public string TimelineObjName = "";

    /// <summary>Whether the stand-in takes the monster's place and facing.</summary>
    public bool IsNoMonsterUsePlayerPos;

    private SceneObject? cacheObjt;

    protected override void OnTimelineStarted()
    {
        cacheObjt = Actor(TimelineObjName);
        cacheObjt?.Active = false;
        AtEnd(() => cacheObjt.OrNull()?.Active = false);
    }

    protected override void OnClipStarted()
    {
        if (!cacheObjt.Exists())
            return;

        cacheObjt.Active = true;
        if (IsNoMonsterUsePlayerPos && FindMonster(info => info.MonsterID == SceneMonsterID)?.CacheTrans is { } monster)
            (cacheObjt.Position, cacheObjt.Rotation) = (monster.Position, monster.Rotation);
    }
}
