/// <summary>Marks the cut-scene's start, or ends it.</summary>
public class StartOrEndBehaviour : RunOnceBehaviour
{
    public bool IsTimeStart;
    public string TimeLineName = "";

    /// <summary>Starts the cut-scene's camera from where the game's is.</summary>
    public bool UpdateCameraPostion;

    protected override void Act()
    {
        if (!IsTimeStart)
        {
            TellManager(TimeLineManagerGobalMsg.End);
            return;
        }

        if (UpdateCameraPostion)
            TellManager(TimeLineManagerGobalMsg.UpdateCameraPos);
        Game.EventSystem.Run(
            EventNames.PlatformSdk_SendPointInfo,
            TimelineManager.EventPointKind,
            new[] { TimeLineName, Const.TimeLine_Start }
        );
    }
}

/// <summary>Pauses the cut-scene, or resumes it.</summary>
public class TimelinePaseOrPlayBehaviour : RunOnceBehaviour
{
    public bool IsPause;

    protected override void Act() =>
        TellManager(IsPause ? TimeLineManagerGobalMsg.Pause : TimeLineManagerGobalMsg.Resume);
}

/// <summary>Opens the world map on a map where the player has not yet been.</summary>
public class OpenMapPadBehaviour : RunOnceBehaviour
{
    public int ToMapId;
    public bool MastOpen = true;

    protected override bool ActsEvenIfSkipped => MastOpen;

    protected override void Act()
    {
        if (!GameDataManager.mapData.IsEnteredMapID(ToMapId))
            GameHelper.ExecuteUrl($"openui_WorldMapPad_0_{ToMapId}");
    }
}

/// <summary>Hands a task in.</summary>
public class CompleteTaskBehaviour : UnskippableBehaviour
{
    public int TaskID;

    protected override void Act() => Game.EventSystem.Run(EventNames.TaskSystem_SubmitTask, TaskID);
}

/// <summary>Leaves the copy map.</summary>
public class QuitInstanceBehaviour : UnskippableBehaviour
{
    protected override void Act() => Game.EventSystem.Run(EventNames.Common_SendQuitMap);
}

/// <summary>Tells the server that the monsters may begin.</summary>
public class GameMonsterStartAttackBehaviour : UnskippableBehaviour
{
    protected override void Act() => CServicesInstance.SendMonsterStartAttack();
}

/// <summary>Hands its moments to the feature module, which can so add kinds of clip without a new client.</summary>
public class TimeLineExtralBehaviour : RunOnceBehaviour
{
    public string BehaviourType = "";
    public List<string> CfgList = [];

    protected override void OnTimelineStarted() => Forward(nameof(OnTimelineStarted));

    protected override void Act() => Forward(nameof(OnClipStarted));

    protected override void OnClipStopped() => Forward(nameof(OnClipStopped));

    protected override void OnTornDown() => Forward(nameof(OnTornDown));

    private void Forward(string moment) =>
        SystemManager.InvokeDllStatic("QKHF.TimeLineExtralBehaviourSystem", moment, this);
}
