using System.Collections;

namespace QKHF;

/// <summary>Starts the guide that fits what happened, readies the main screen for it, and reports a guide that ends.</summary>
public static class GuideSystem
{
    private const string MainPadName = "MainPad";
    private const string FirstTaskRow = "MainGuide/taskComponent/taskList/taskList_0";

    private static GuideData Guides => PadDataManager.GuideData;

    public static void AcceptMainMission(int mainMissionId, bool chapterTrigger, bool repeat)
    {
        if (mainMissionId == MainGame.GameConst.FinishPetGetPadTaskId)
            MainGame.EventSystem.Run(EventNames.PetLotterySystem_ClosePetPad);
        if (Guides.GetCurStepGuideInfo() is { EndTaskId: > 0 } running && mainMissionId >= running.EndTaskId)
            MainGame.EventSystem.Run(EventNames.GuidePad_CloseGuide);
        DropWaitingGuidePast(mainMissionId);

        // A task that opens a chapter waits for its card, which asks for the guide again as it closes.
        var chapters = GameDataManager.chapterEndTipData;
        if (!chapterTrigger && chapters.ChapterData.ContainsKey(mainMissionId))
            return;

        Guides.StarGuideCheck(GuideData.MainGuide, mainMissionId, "", chapterTrigger);
        if (!Guides.IsReady() || chapters.ChapterPadIsOpen)
            return;

        ShowOverTheMainScreen(() =>
        {
            RecoverMainGui(repeat, mainMissionId);
            if (
                Guides.GetCurStepGuideInfo() is { GuidePadName: MainPadName } first
                && first.GuidePath.Contains(FirstTaskRow)
            )
                MainGame.EventSystem.Run(EventNames.MainCopyGuide_SetTaskListScroll, 0);
        });
    }

    public static void AcceptBranchMission(int missionId, bool repeat)
    {
        Guides.StarGuideCheck(GuideData.BranchGuide, missionId, "", false);
        if (!Guides.IsReady())
            return;

        ShowOverTheMainScreen(() => RecoverMainGui(repeat, missionId));
    }

    /// <summary>
    /// The first step of a main-screen guide chosen while another full pad was up, and the routine that shows it once
    /// the main screen is back.
    /// </summary>
    private static GuideInfo? waitingFor;

    private static Routine? waiting;

    /// <summary>Between looks at whether the main screen is back, in seconds.</summary>
    private const float WaitGap = 0.2f;

    /// <summary>Whether the guide chosen now is one that waits for the main screen.</summary>
    private static bool IsWaiting => waitingFor is not null && Guides.GetCurStepGuideInfo() == waitingFor;

    /// <summary>
    /// Readies the main screen and shows the guide pad. A guide that begins on the main screen but comes while the
    /// player has another full pad up (a letter open, the bag) waits for him to close it, rather than pull the main
    /// screen up over it and throw away what he was doing.
    /// </summary>
    private static void ShowOverTheMainScreen(Action recover)
    {
        StopWaiting();
        if (Guides.GetCurStepGuideInfo() is { GuidePadName: MainPadName } first && GUIManager.Instance.IsFullPadUp())
        {
            waitingFor = first;
            waiting = GameManager.Instance.StartRoutine(ShowOnceMainScreenIsBack(recover));
            return;
        }

        recover();
        GUIManager.Instance.ShowPad("GuidePad");
    }

    private static IEnumerator ShowOnceMainScreenIsBack(Action recover)
    {
        do
        {
            yield return Wait.RealSeconds(WaitGap);
            // A guide chosen since, or a world left meanwhile, ends the wait; a guide left unseen so is not reported.
            if (!IsWaiting || MainGame.GameStepManager is not { IsInMap: true, IsLeavingMap: false })
                yield break;
        } while (GUIManager.Instance.IsFullPadUp());

        (waitingFor, waiting) = (null, null);
        recover();
        GUIManager.Instance.ShowPad("GuidePad");
    }

    private static void StopWaiting()
    {
        waiting?.Stop();
        (waitingFor, waiting) = (null, null);
    }

    /// <summary>A waiting guide that a later main task has gone past is over unseen, and is reported as a shown one is.</summary>
    private static void DropWaitingGuidePast(int mainMissionId)
    {
        if (!IsWaiting || waitingFor is not { EndTaskId: > 0 } first || mainMissionId < first.EndTaskId)
            return;

        StopWaiting();
        SendFinishMsg(first);
    }

    public static void FistOpenPad(string padName)
    {
        Guides.StarGuideCheck(GuideData.PadGuide, 0, padName, false);
        // A guide waiting for the main screen is not shown over the pad that keeps it away.
        if (Guides.IsReady() && !IsWaiting)
            GUIManager.Instance.ShowPad("GuidePad");
    }

    public static void DoRepeatGuide(int taskId)
    {
        if (!LoadConfigManager.GameTaskContainer.dict.TryGetValue(taskId, out var row))
            return;

        if (row.TYPE == TaskConst.BRANCH_TASK)
            AcceptBranchMission(taskId, true);
        else if (row.TYPE == TaskConst.MAIN_TASK)
            AcceptMainMission(taskId, false, true);
    }

    public static void RecoverMainGui(bool repeat, int missId)
    {
        if (Guides.GetCurStepGuideInfo() is not { GuidePadName: MainPadName })
            return;

        if (GUIManager.Instance.GetActivePad(MainPadName) is not { IsShowing: true })
        {
            MainGame.EventSystem.Run(EventNames.OnMianPad_MainShowBlock, true);
            GUIManager.Instance.ShowPad(MainPadName);
        }

        MainGame.EventSystem.Run(EventNames.OnMianPad_RecoverMiniScale);
        var constants = MainGame.GameConst;
        var grown =
            MainGame.CharacterInfo.level >= constants.GuideCloseLevel
            && !constants.NeedAutoPutSkillTaskId.Contains(missId);
        if (grown || repeat)
            MainGame.EventSystem.Run(EventNames.MainPad_LevelBattleSetMenu);
    }

    public static void HideAlpha(bool hide) => MainGame.EventSystem.Run(EventNames.GuidePad_HidePadByAlpha, hide);

    public static void SendFinishMsg(GuideInfo? step)
    {
        Guides.Clear();
        Guides.SendFinishMsg(step);
    }

    public static void GetAllGuideCacheData() => CServicesPlayer.SendPlayPanelGudeInfo(1, 0, "");
}

[Event(EventNames.GuideSystem_AcceptMainMission)]
public sealed class GuideSystem_AcceptMainMission : AEvent<int, bool, bool>
{
    public override void Run(int taskId, bool chapterEnd, bool repeat) =>
        GuideSystem.AcceptMainMission(taskId, chapterEnd, repeat);
}

[Event(EventNames.GuideSystem_AcceptBranchMission)]
public sealed class GuideSystem_AcceptBranchMission : AEvent<int, bool>
{
    public override void Run(int taskId, bool repeat) => GuideSystem.AcceptBranchMission(taskId, repeat);
}

[Event(EventNames.GuideSystem_FistOpenPad)]
public sealed class GuideSystem_FistOpenPad : AEvent<string>
{
    public override void Run(string padName) => GuideSystem.FistOpenPad(padName);
}

[Event(EventNames.GuideSystem_RepeatTaskGuide)]
public sealed class GuideSystem_RepeatTaskGuide : AEvent<int>
{
    public override void Run(int taskId) => GuideSystem.DoRepeatGuide(taskId);
}

[Event(EventNames.GuideSystem_HidePadByAlpha)]
public sealed class GuideSystem_HidePadByAlpha : AEvent<bool>
{
    public override void Run(bool hide) => GuideSystem.HideAlpha(hide);
}

[Event(EventNames.GuideSystem_SendFinishMsg)]
public sealed class GuideSystem_SendFinishMsg : AEvent<GuideInfo?>
{
    public override void Run(GuideInfo? step) => GuideSystem.SendFinishMsg(step);
}

[Event(EventNames.GuideSystem_GetAllGuideCacheData)]
public sealed class GuideSystem_GetAllGuideCacheData : AEvent
{
    public override void Run() => GuideSystem.GetAllGuideCacheData();
}
