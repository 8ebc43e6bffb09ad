namespace QKHF;

/// <summary>Keeps a daily task going by itself: again after leaving its copy map, and buying what its NPC asks for.</summary>
public static class AutoDailyTaskSystem
{
    private const int SwitchConstant = 2619;
    private const int FollowTeamTaskType = 4;
    private const int BuyingTaskType = 3;
    private const int DelayMs = 1000;

    /// <summary>The daily task for which an item was last bought.</summary>
    public static int LastTaskId;

    private static TaskData Tasks => GameDataManager.taskData;

    private static bool IsOff =>
        LoadConfigManager.CommonConstantContainer.dict.TryGetValue(SwitchConstant, out var row) && row.VALUE == 0;

    public static void ResetStatics() => LastTaskId = 0;

    /// <summary>
    /// After leaving a daily task's copy map with the task ready, does the task again. Only the task done in the copy
    /// map left is taken up: another ready daily task of the same kind (an errand whose goods are in the bag) is not
    /// one the hero was doing there, as after the story's own run of that copy map.
    /// </summary>
    public static void QuitMapAutoDoTask()
    {
        if (IsOff)
            return;
        var copyMaps = GameDataManager.copyMapData;
        var record = Tasks.mDailyTask.Find(task =>
            LoadConfigManager.DailyTaskContainer.dict.TryGetValue(task.TaskID, out var row)
            && row.TYPE == Tasks.CurnAutoDailyTaskType
            && MainGame.GameConst.DailyTaskInsIds.Contains(copyMaps.RecordInstanceID)
            && IsDoneIn(row, copyMaps.RecordInstanceID)
            && task.SubmitState == TaskConst.SUBMIT_STATE_YES
        );
        if (record is null)
            return;
        var daily = LoadConfigManager.DailyTaskContainer.dict[record.TaskID];
        APP.Instance.timer.doFrameOnce(DelayMs, () => AIMgrComponent.QueueAct(new AIActDoMission(daily)));
        if (!GameDataManager.teamPadData.IsLeader && Tasks.CurnAutoDailyTaskType == FollowTeamTaskType)
            CServicesTeam.SendFollowSelf(1);
        copyMaps.RecordInstanceID = 0;
    }

    /// <summary>Whether a daily task is one done in a copy map, whose target names it first.</summary>
    private static bool IsDoneIn(Config_daily_task row, int instanceId) =>
        row.FUN_TYPE == TaskConst.FUN_TYPE_75 && row.TARGET_INFO.Split(',')[0].ToInt() == instanceId;

    /// <summary>On a talk during a buying task: buys the item that the task needs when this NPC asks for it.</summary>
    public static void AutoBuyNeedThing(int npcid)
    {
        var bag = PadDataManager.bagPacks;
        if (bag.BagItemPackIndexs.Count >= bag.bagOpenCount)
        {
            GameHelper.ShowTip_OperationTips("Common", "bagMax");
            return;
        }
        if (IsOff || Tasks.CurnAutoDailyTaskType != BuyingTaskType)
            return;
        var record = Tasks.mDailyTask.Find(task =>
            LoadConfigManager.DailyTaskContainer.dict.GetValueOrDefault(task.TaskID) is { TYPE: BuyingTaskType }
        );
        if (record is null)
            return;
        var row = LoadConfigManager.DailyTaskContainer.dict[record.TaskID];
        if (!record.IsDoing || row.AUTO_FLAG != 0)
            return;
        var itemId = row.TARGET_INFO.Split(',').ElementAtOrDefault(1).ToInt();
        // The gold shop's row of the item: the purchase below pays in gold.
        var shop = LoadConfigManager.ShopContainer.Dic.GetValueOrDefault(itemId);
        var wanted = GameDataManager.npcDialogueData.NpcHaveThing.GetValueOrDefault(npcid)?.Contains(itemId) == true;
        if (!wanted || shop is null || bag.GetItemPackBackId(itemId) > 0)
            return;
        if (Game.CharacterInfo.gold < shop.MONEY || row.DAILY_TASK_ID == LastTaskId)
            return;
        LastTaskId = row.DAILY_TASK_ID;
        CServicesShop.SendShopBuy(shop.SHOP_ID, 1, 1, 0, 0);
        GUIManager.Instance.ClosePad("NpcDialoguePad");
        APP.Instance.timer.doFrameOnce(
            DelayMs,
            () =>
            {
                if (Tasks.TrackDataList.Find(track => track.TaskId == record.TaskID) is { } track)
                    Game.EventSystem.Run(EventNames.URLTrigger_Execute, track.Content, (object?)null);
            }
        );
    }
}

[Event(EventNames.Task_OnQuitMapAutoDoTaskAI)]
public sealed class OnDailyTask_OnTaskFinish : AEvent
{
    public override void Run() => AutoDailyTaskSystem.QuitMapAutoDoTask();
}

[Event(EventNames.Task_OnAutoDailyTaskAutoBuyThing)]
public sealed class OnSubmitDailyTask : AEvent<int>
{
    public override void Run(int npcId) => AutoDailyTaskSystem.AutoBuyNeedThing(npcId);
}
