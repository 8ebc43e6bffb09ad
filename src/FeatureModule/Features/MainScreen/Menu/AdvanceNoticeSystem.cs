/*
 * Updates the shared AdvanceNoticeData and announces each change with OnAdvanceNoticeDataChanged,
 * which makes an open AdvanceNoticePad redraw. Level changes and main task changes arrive through
 * the two event classes and go to RefreshData, while the ReceiveReward overloads mark rewards as
 * received.
 */
namespace QKHF;

/// <summary>Keeps the advance notice current: reward states, the preview, and the server's list of received rewards.</summary>
public static class AdvanceNoticeSystem
{
    private static AdvanceNoticeData Data => GameDataManager.advanceNoticeData;

    /// <param name="initOrUpdate">True after the full character data: the states are rebuilt and the server asked.</param>
    public static void RefreshData(bool initOrUpdate)
    {
        Data.InitRewardStateData(initOrUpdate);
        // Read before RefreshCurAdvConfig, which may replace it; the comparison below then
        // refreshes the main guide only when the preview has changed.
        var before = Data.currPreview;
        Data.RefreshCurAdvConfig();
        MainGame.EventSystem.Run(EventNames.OnAdvanceNoticeDataChanged);
        if (before != Data.currPreview)
            MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
        if (initOrUpdate)
            CServicesWelfareHall.SendGetReceiveFcLevel();
        else
            MainGame.EventSystem.Run(EventNames.OnAdvanceNoticeDataChanged);
    }

    /// <summary>The server's whole list of received rewards.</summary>
    public static void ReceiveReward(S_GET_RECEIVED_FC_LEVEL msg)
    {
        // The message replaces what was held, so clearing has to come before the loop that sets
        // the received states.
        Data.ClearData();
        foreach (var rewardId in msg.RewardID)
            Data.SetRewardState(rewardId, AdvanceNoticeData.RewardReceived);
        MainGame.EventSystem.Run(EventNames.OnAdvanceNoticeDataChanged);
    }

    /// <summary>
    /// Marks one reward and leaves the others as they are; an open pad with a preview then moves
    /// its selection to the next ready reward, if there is one.
    /// </summary>
    public static void ReceiveReward(int rewardId)
    {
        Data.SetRewardState(rewardId, AdvanceNoticeData.RewardReceived);
        MainGame.EventSystem.Run(EventNames.OnAdvanceNoticeDataChanged);
    }
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class AdvanceNoticeSystem_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // Changes with any other key are ignored.
        if (change.Data.Key is (int)UtilityTools.RewardTypeConstant.LEVEL or 0)
            AdvanceNoticeSystem.RefreshData(change.InitOrUpdate);
    }
}

[Event(EventNames.Task_OnMainTaskDataChanged)]
public sealed class AdvanceNoticeSystem_Task_OnMainTaskDataChanged : AEvent
{
    public override void Run() => AdvanceNoticeSystem.RefreshData(false);
}
