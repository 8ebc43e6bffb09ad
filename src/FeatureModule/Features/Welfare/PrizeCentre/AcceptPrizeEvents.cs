/*
 * Turns game events into calls on AcceptPrizeSystem, so that the prize centre's data, dots and
 * open page follow the player's state. Each class is bound to one event by its attribute, and its
 * Run forwards the payload or picks out what applies; the classes hold no state. The role property
 * handler is the widest: it maps a changed property to the dot key to recount and, for some
 * properties, to the page to rebuild. The dot keys passed here (14004, 14005 and so on) are the
 * ones AcceptPrizeSystem.Recount switches on.
 */
namespace QKHF;

[Event(EventNames.Common_ZeroRefresh)]
public sealed class AcceptPrizeSystem_ZeroRefresh : AEvent<int>
{
    /// <summary>
    /// The event carries the kind of refresh; a kind other than this one leaves the prize data
    /// alone.
    /// </summary>
    private const int MorningReset = 3;

    public override void Run(int type)
    {
        if (type == MorningReset)
            AcceptPrizeSystem.RefreshAllData();
    }
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class AcceptPrizeSystem_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        var data = change.Data;
        // A property without a case here is ignored, so a new tier or card that depends on a
        // property needs its own case, or its dot goes stale.
        switch ((UtilityTools.RewardTypeConstant)data.Key)
        {
            // The dots are gated by character level, so a new level can light one without any
            // prize having changed.
            case UtilityTools.RewardTypeConstant.LEVEL:
                AcceptPrizeSystem.UpdateRedData();
                AcceptPrizeSystem.RefreshInvestPlanData();
                break;
            // Recount stores the result of 14004 in the RechargeGiftPad record and not in the
            // prize centre's, hence the second pad name.
            case UtilityTools.RewardTypeConstant.HAOLI_DIAMOND:
                AcceptPrizeSystem.AddCalOtherPadRed(14004, "RechargeGiftPad");
                AcceptPrizeSystem.RefreshPad(PrizeTab.TotalCharge);
                break;
            case UtilityTools.RewardTypeConstant.SEVEN_PAY_REWARD:
                AcceptPrizeSystem.RefreshContinueChargeReward(data.StrValue);
                break;
            case UtilityTools.RewardTypeConstant.SEVEN_PAY_DAYS:
                AcceptPrizeSystem.RefreshContinueChargeDay((int)data.Value);
                break;
            case UtilityTools.RewardTypeConstant.COST_DIAMOND:
                AcceptPrizeSystem.AddCalRed(14005);
                break;
            case UtilityTools.RewardTypeConstant.DAYCOST_DIAMOND:
                AcceptPrizeSystem.AddCalRed(14011);
                break;
            case UtilityTools.RewardTypeConstant.PAY_ACTIVITY_3:
                AcceptPrizeSystem.RefreshInvestPlanState(data.StrValue);
                break;
            case UtilityTools.RewardTypeConstant.VIP_PRIVILEGE_NOTICE:
                // Needs at least two numbers, the privilege and its progress; further ones are
                // ignored. With fewer, nothing is recorded, yet the dot and the shown page are
                // still refreshed.
                if (GameHelper.StrToIntList(data.StrValue) is [var privilege, var progress, ..])
                    GameDataManager.AcceptPrizeData.AddSinglePrivilegeIdToTaskComplete(privilege, progress);
                AcceptPrizeSystem.AddCalRed(14008);
                AcceptPrizeSystem.RefreshPad(PrizeTab.Shown);
                break;
            case UtilityTools.RewardTypeConstant.DAILY_COST_BND_DIAMOND:
                AcceptPrizeSystem.AddCalRed(14010);
                break;
            case UtilityTools.RewardTypeConstant.WEEK_REWARD_TIEM:
                AcceptPrizeSystem.SetPreferenceWeekEndTime(data.Value);
                break;
        }
    }
}

[Event(EventNames.Msg_OnReceive_SUserRequestDataNew)]
public sealed class AcceptPrizeSystem_OnLoginData : AEvent<S_USER_REQUEST_DATA_NEW>
{
    public override void Run(S_USER_REQUEST_DATA_NEW msg)
    {
        // Without login data or its extension the three card times stay as they were.
        if (msg.LoginData?.PlayerExt is not { } ext)
            return;
        AcceptPrizeSystem.SetWeekcardTime(ext.WeekcardTime);
        AcceptPrizeSystem.SetMonthcardGoldTime(ext.MonthcardTime);
        // The silver month card's time comes from SuperVipEndTime; MonthcardTime belongs to the
        // gold card.
        AcceptPrizeSystem.SetMonthcardSilverTime(ext.SuperVipEndTime);
    }
}

[Event(EventNames.AcceptPrizeSystem_CheckLeftTog)]
public sealed class AcceptPrizeSystem_CheckLeftTog : AEvent<int>
{
    /// <summary>
    /// The yes or no that CheckIsCloseCurActivity returns is dropped here, while the dot checks use
    /// it as a condition.
    /// </summary>
    public override void Run(int type) => AcceptPrizeSystem.CheckIsCloseCurActivity(type);
}

[Event(EventNames.SystemRefresh_RefreshWeekPower)]
public sealed class SystemRefresh_RefreshWeekPower : AEvent
{
    public override void Run() => AcceptPrizeSystem.RefreshWeekPower();
}

[Event(EventNames.SystemRefresh_RefreshMonthPower)]
public sealed class SystemRefresh_RefreshMonthPower : AEvent
{
    public override void Run() => AcceptPrizeSystem.RefreshMonthPower();
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class AcceptPrizeSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc pending) => AcceptPrizeSystem.CheckClientAcceptPrizeRed(pending);
}

[Event(EventNames.AcceptPrizeSystem_AddCalcPadRedData)]
public sealed class AcceptPrizeSystem_AddCalcPadRedData : AEvent<int>
{
    public override void Run(int key) => AcceptPrizeSystem.AddCalRed(key);
}

[Event(EventNames.RechargeSuccess_RefreshInfo)]
public sealed class AcceptPrizeSystem_RechargeSuccess : AEvent
{
    public override void Run()
    {
        // A recharge recounts the daily spending key as well as the daily top-up key.
        AcceptPrizeSystem.AddCalRed(14011);
        AcceptPrizeSystem.AddCalRed(14012);
    }
}
