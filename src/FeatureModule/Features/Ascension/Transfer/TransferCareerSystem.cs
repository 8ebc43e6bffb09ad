using System.Globalization;

namespace QKHF;

/// <summary>
/// The career transfer: applies the server's transfer answers, drives the branch decision and the sit that hands in
/// the first transfer, claims the awards of finished transfer tasks, and keeps the main screen's transfer entries.
/// </summary>
public static class TransferCareerSystem
{
    /// <summary>The main screen's entry of each stage, by transfer level.</summary>
    private static readonly int[] StageEntries = [20, 118, 119, 120, 121];

    private const int SitMonster = 0;
    private const int CareerQuizFunType = 99;
    private const int TransferBoardFunType = 211;
    private const int TransferTrialFunType = 212;
    private const int PopupDelayMs = 2000;

    private static TransferCareerData Data => GameDataManager.transferCareerData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public static void OnTransferLevel(S_TRANSFER_LEVEL msg) => SetTransferData(msg.ZzLevel, msg.ZzCareer);

    public static void OnTransferFirst(S_TRANSFER_FIRST msg) => SetTransferData(msg.ZzLevel, msg.ZzCareer);

    /// <summary>A new transfer level and career: the look, the skills, the success pad and the entries follow.</summary>
    public static void SetTransferData(int zzlevel, int zzCareer)
    {
        (Me.ZzLevel, Me.ZzCAREER) = (zzlevel, zzCareer);
        if (zzCareer == 0)
            return;
        Data.CurrentZZCareer = zzCareer;
        MainGame.Scene.MainPlayerEntity?.SendMsg(
            EquipMgrComponentMsg.RefreshAnimator,
            zzCareer,
            SendMsgOptions.ToParentEntityAndAllChildren
        );
        MainGame.EventSystem.Run(EventNames.OnMain_RefreshRoleAllSkillBtn);
        if (GUIManager.Instance.GetActivePad("OffLinePad") is { IsShowing: true })
            GUIManager.Instance.ClosePad("OffLinePad");
        GameHelper.ExecuteUrl("openui_TransferSucceedPad");
        MainGame.EventSystem.Run(EventNames.ShoppingSystem_OnUpdateLvCheckShopItems);
        InitTransferAPPState();
    }

    /// <summary>Closes the main screen's entries of the stages passed.</summary>
    public static void InitTransferAPPState()
    {
        AIActDoMission.AddFuntypeHandle(CareerQuizFunType, RunTrack);
        AIActDoMission.AddFuntypeHandle(TransferBoardFunType, RunTrack);
        AIActDoMission.AddFuntypeHandle(TransferTrialFunType, EnterTrial);
        for (var level = StageEntries.Length; level >= 1; level--)
            if (Me.ZzLevel >= level)
                MainGame.EventSystem.Run(EventNames.OnCloseMenuAuthority, StageEntries[level - 1]);
    }

    /// <summary>Writes the stage's progress as its main-screen entry's title.</summary>
    public static void SetTransferTaskData(int taskId)
    {
        if (Data.TransferTaskDataDic.Exists(task => task.TaskID == taskId) && Me.ZzLevel is >= 0 and <= 4)
            MainGame.EventSystem.Run(
                EventNames.AppIconRefreshTitle,
                StageEntries[Me.ZzLevel],
                Data.GetTransferTaskNum()
            );
    }

    /// <summary>Claims the award of one of the first three tasks of stage one or two as soon as it is done.</summary>
    public static void SetTransferTaskState(int taskId)
    {
        var tasks = Data.TransferTaskDataDic;
        if (tasks.Count == 0 || Me.ZzLevel >= 2)
            return;
        if (tasks.Take(3).FirstOrDefault(task => task.TaskID == taskId) is { } done)
            SendGetTransferAward(done);
    }

    public static void SendGetTransferAward(TransferCareer_TaskData? task)
    {
        if (task is null)
        {
            GameHelper.ShowTip_OperationTips("TransferMainPad", "RewardGetFailed");
            return;
        }

        CServicesPlayer.SendTransferTaskAward(task.ZzLevel, task.ZzCareer, task.TaskID);
    }

    public static void SetRewardState(S_TRANSFER_TASK_AWD msg)
    {
        if (Data.TransferTaskDataDic.Find(task => task.TaskID == msg.Id) is { } task)
            task.Stat = msg.State;
        var focus = Data.GetRewardTaskID();
        Data.SetRewardItems(focus == 0 ? msg.Id : focus);
        MainGame.EventSystem.Run(EventNames.TransferCareerSystem_RefreshZzCareerPad, Me.ZzLevel);
    }

    public static void TransferLampUpgradeData(S_TRANSFER_LAMP_UPGRADE msg)
    {
        Me.SetZzCareerTwoData(msg.TransferLampLevel, msg.TransferLampMap);
        switch (msg.Succ)
        {
            case 2:
                MainGame.EventSystem.Run(
                    EventNames.MainTipPad_OnBuildTip,
                    false,
                    GameHelper.GetLanText("TransferCareerTwoPad", "LightedFailedURL"),
                    false
                );
                break;
            case 1:
                MainGame.EventSystem.Run(
                    EventNames.MainTipPad_OnBuildTip,
                    true,
                    GameHelper.GetLanText("TransferCareerTwoPad", "LightedSuccedURL"),
                    false
                );
                MainGame.EventSystem.Run(EventNames.TransferCareerSystem_CloseChildCom);
                break;
            default:
                return;
        }

        MainGame.EventSystem.Run(EventNames.TransferCareerSystem_RefreshZzCareerPad, 1);
    }

    public static void STransferUpStarLevelHandler(S_TRANSFER_LEVEL_STAR msg)
    {
        if (msg.Type == 1)
            Data.SetServerTransferStarData(msg.ZzLevel, msg.OrderLevel, msg.StarLevel);
        var text = msg.ZzLevel switch
        {
            4 => GameHelper.GetLanText("TransferCareerFivePad", "tip3"),
            3 => GameHelper.GetLanText("TransferCareerFourPad", "tip3"),
            2 => GameHelper.GetLanText("TransferCareerThreePad", "tip3"),
            var level => GameHelper.GetLanText("TransferCareerFivePad", $"realZZLevel{level}"),
        };
        MainGame.EventSystem.Run(EventNames.MainTipPad_OnBuildTip, true, text, false);
        MainGame.EventSystem.Run(EventNames.TransferCareerSystem_RefreshZzCareerPad, msg.ZzLevel);
    }

    /// <summary>The talk with a branch NPC that ends the first transfer: the decision first, then the sit.</summary>
    public static void OnTalkEnd(int npcId)
    {
        if (Me.ZzLevel != 0)
        {
            RunSit();
            return;
        }

        // Not through its link: a link runs its caller's action as soon as the pad may open, and the sit hands in the
        // transfer with the branch then stored, before the player has chosen one.
        GUIManager.Instance.ShowPad<TransferDecideCareerPad>(pad =>
        {
            pad.SetNpcId(npcId);
            pad.SetHideEvent(RunSit);
        });
    }

    /// <summary>Sits where the hero stands for a moment; the sit's end hands in the transfer task.</summary>
    public static void RunSit()
    {
        if (MainGame.Scene.MainPlayerEntity is not { } hero)
            return;
        var at = hero.VehicleEntity.Position;
        var act = new AIActGatherMoveTo("", at.X, at.Z, 0, SitMonster);
        act.SetGatherInfo("sit");
        hero.SendMsg(AIMgrComponentMsg.DoAct, (BaseAI)act, SendMsgOptions.ToParentEntityAndAllChildren);
    }

    public static void OnTransfer1SitFinished()
    {
        if (TransferCareerData.CurrentTransferTask is not { } task)
            return;
        CServicesTask.SendSubmitTask(task.TaskID, Me.ZzLevel != 0 ? Me.ZzCAREER : Data.ZZcareer);
    }

    /// <summary>Keeps the skill bar from before the trial, and offers the trial's skills.</summary>
    public static void OpenTransferSkillPad()
    {
        if (PadDataManager.SkillData.GetEquipSkill(0) is { } equipped)
            Data.OriginalSkillsInfoDic = equipped.ToDictionary(entry => entry.Key, entry => entry.Value);
        GameHelper.ExecuteUrl("openui_TransferSkillPad");
    }

    public static void OnTaskFinished(int taskId)
    {
        if (LoadConfigManager.GameTaskContainer.dict.GetValueOrDefault(taskId)?.TYPE != TaskConst.TRANSFER_TASK)
            return;
        MainGame.AudioManager.PlayAndCacheSoundWithName("task_end");
        SetTransferTaskState(taskId);
    }

    public static void OnTaskFinishedAndQuitCopymap(int taskId)
    {
        if (LoadConfigManager.GameTaskContainer.dict.GetValueOrDefault(taskId)?.TYPE != TaskConst.TRANSFER_TASK)
            return;
        SetTransferTaskData(taskId);
        if (Game.GameConst.TransferPopup.Contains(taskId))
            APP.Instance.timer.doOnce(PopupDelayMs, () => GameHelper.ExecuteUrl("openui_TransferMainPad"));
    }

    /// <summary>Hints at the dream boss that a transfer task asks to be killed.</summary>
    public static void OnTaskDataChanged(bool changed)
    {
        if (!changed || !Data.IsShowTransferCareerKillDreamBossTip)
            return;
        Data.IsShowTransferCareerKillDreamBossTip = false;
        if (TransferCareerData.CurrentTransferTask is not { } task)
            return;
        var (step, steps) = TaskSteps(task);
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_SetTransferCareerKillDreamBossTip,
            GameHelper.GetLanText("TransferMainPad", "killdreamboss_title"),
            GameHelper.GetLanText("TransferMainPad", $"killdreamboss_task_{task.TaskID}"),
            step,
            steps
        );
    }

    /// <summary>Sends the hero on his way to an NPC, on this map or another.</summary>
    public static void WalkToNpc(Config_npc npc) =>
        MainGame.Scene.MainPlayerEntity?.SendMsg(
            AIMgrComponentMsg.DoAct,
            (BaseAI)new AIActCrossMapMove(npc.NPC_ID, npc.MAP_ID, 0, 0, 0, 0, 0, null),
            SendMsgOptions.ToParentEntityAndAllChildren
        );

    /// <summary>Takes the hero to the first NPC of the held transfer task: at once on its map, else after a transfer there.</summary>
    public static void GoToTaskNpc()
    {
        if (
            TransferCareerData.CurrentTransferTask?.TaskData is not { } row
            || LoadConfigManager.NpcContainer.dict.GetValueOrDefault(
                GameHelper.StrToIntList(row.TARGET_INFO).FirstOrDefault()
            )
                is not { } npc
        )
            return;
        void Walk()
        {
            if (row.TARGET_INFO.Length > 0)
                WalkToNpc(npc);
        }

        if (MainGame.CurrentMapInfo.CurrentMapID == npc.MAP_ID)
            Walk();
        else
            CServicesMap.SendMapTransfer(npc.MAP_ID, 1, Walk, 0, 0, 0);
    }

    /// <summary>Doing the quiz or a stage's board opens its pad, where the task is handed in.</summary>
    private static bool RunTrack(AIActDoMission act)
    {
        if (
            act.gtConf is { } row
            && LoadConfigManager.TaskFuntypeContainer.dict.GetValueOrDefault(row.FUN_TYPE) is { } fun
        )
            GameHelper.ExecuteUrl(fun.TRACK_URL);
        return true;
    }

    /// <summary>
    /// Doing the trial task enters the trial of the intended branch, the first or the second of its target, as the
    /// sage's talk walks to the intended branch's sage.
    /// </summary>
    private static bool EnterTrial(AIActDoMission act)
    {
        if (act.gtConf is { } row && GameHelper.StrToIntList(row.TARGET_INFO) is [var first, var second])
            GameHelper.ExecuteUrl(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "enterinstance_{0}_{1}",
                    Data.GetBool() ? first : second,
                    Me.ZzLevel
                )
            );
        return true;
    }

    private static (int Step, int Steps) TaskSteps(PlayerTaskData task) =>
        task.TrackInfoList is [[.., var done, var need], ..] ? (done, need) : (0, 0);
}
