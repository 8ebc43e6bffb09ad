/*
 * Applies incoming messages to the shared CommonContinuCostData, then tells the pad and the red
 * dot about it. Each update keeps the same order: change the data, raise a refresh event for the
 * part of the pad concerned, and ask for the dot. The dot takes two steps:
 * SendCheckCommonContinuCostRed raises a request, and CheckClientCommonContinuCostRed does the
 * work when Red_CalcPadRedData arrives. The event classes at the end only pass their events on to
 * these methods.
 */
using Google.Protobuf.Collections;

namespace QKHF;

/// <summary>
/// The continuous spending's rules around its data: the daily data, the claim answers and the day-count sync, and its
/// dot, worked out on new daily data and whenever today's spending changes.
/// </summary>
public static class CommonContinuCostSystem
{
    public const string PadName = CommonContinuCostData.PadName;
    public const int Menu = CommonContinuCostData.DotMenu;

    private static CommonContinuCostData Data => GameDataManager.CommonContinuCostData;

    public static void OnRefreshDailyData(PlayerDailyDataMsg daily)
    {
        GameDataManager.flyUpTestData.LingyunChallengeCount = daily.CarraySubmit;
        // Loaded before the events below, because the pad's redraw reads this data.
        Data.LoadData(daily);
        MainGame.EventSystem.Run(EventNames.CommonContinuCostPad_Refresh);
        SendCheckCommonContinuCostRed();
    }

    /// <summary>
    /// Names the pad and its one menu in a request; nothing is worked out here.
    /// </summary>
    public static void SendCheckCommonContinuCostRed()
    {
        var calc = new PadRedDataNeedCalc();
        calc.Datas[PadName] = [Menu];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    // A claim or a new count changes what can be claimed, so each asks for the dot to be worked out again.
    public static void UpdateDailySumConsumeReward(S_DAILY_SUM_CONSUME_REWARD msg)
    {
        // A repeated answer must not add the id twice: the pad uses the number of claimed ids to
        // choose which amount to select.
        if (!Data.ConsumeRewardIds.Contains(msg.PayRewardId))
            Data.ConsumeRewardIds.Add(msg.PayRewardId);
        MainGame.EventSystem.Run(EventNames.CommonContinuCostPad_RefreshLeft);
        SendCheckCommonContinuCostRed();
    }

    public static void UpdateDayCountConsumeReward(S_CONSUME_SUM_DAYCOUNT_REWARD msg)
    {
        if (!Data.DayCountRewardIds.Contains(msg.PayRewardId))
            Data.DayCountRewardIds.Add(msg.PayRewardId);
        // Has to run after the id is added and before the refresh, so that the right-hand list is
        // drawn from updated data.
        Data.UpdataData();
        MainGame.EventSystem.Run(EventNames.CommonContinuCostPad_RefreshRight);
        SendCheckCommonContinuCostRed();
    }

    public static void UpdateDayCountSync(RepeatedField<IntIntMapMsg> counts)
    {
        // Each value replaces the held count and is not added to it: 3 held and 4 received gives
        // 4. Ids missing from the message keep their count.
        foreach (var entry in counts)
            Data.DayCount[entry.Key] = entry.Value;
        MainGame.EventSystem.Run(EventNames.CommonContinuCostPad_RefreshRight);
        SendCheckCommonContinuCostRed();
    }

    public static void CheckClientCommonContinuCostRed(PadRedDataNeedCalc? calc)
    {
        // The request may concern other pads; without an entry for this one, or without a request
        // at all, there is nothing to do.
        if (calc?.Datas.GetValueOrDefault(PadName) is not { } menus)
            return;
        foreach (var menu in menus)
        {
            if (menu == Menu)
                CheckCommonContinuCostRed(menu);
        }
    }

    /// <summary>
    /// Reports the menu in both cases and adds a count of 1 only if something can be claimed. The
    /// update is raised even without a count, so that the dot's owner also hears when nothing is
    /// left.
    /// </summary>
    public static void CheckCommonContinuCostRed(int menu)
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        red.AddMenu(menu);
        if (Data.CheckPointState())
            red.AddMenuRedData(menu, 1);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }
}

[Event(EventNames.Common_OnRefreshDailyData)]
public sealed class CommonContinuCostSystem_OnRefreshDailyData : AEvent<PlayerDailyDataMsg>
{
    public override void Run(PlayerDailyDataMsg daily) => CommonContinuCostSystem.OnRefreshDailyData(daily);
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class CommonContinuCostSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc calc) => CommonContinuCostSystem.CheckClientCommonContinuCostRed(calc);
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class CommonContinuCostSystem_RefreshData : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // Role properties change for many reasons; only this key leads to a new request for the
        // dot.
        if (change.Data.Key == 278)
            CommonContinuCostSystem.SendCheckCommonContinuCostRed();
    }
}
