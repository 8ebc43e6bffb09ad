/*
 * Hands server answers to static methods of BackStageAppSystem or ActivitySystem, with one handler
 * class for each message type. The handlers hold no state and check nothing; the receiving method
 * decides whether an answer counts, files it and tells the pads. Order matters for the award apps:
 * the info answer fills the lists and claim states that the claim answer looks up, so a login,
 * recharge or spending claim without them is dropped.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's answers about its back-stage activities and their flash sales.

public sealed class SBackStageAppHandler : Handler<S_GET_APP_TIMES>
{
    public override void action() => BackStageAppSystem.SetData(Msg);
}

public sealed class SGetBuyItemInfoHandler : Handler<S_GET_BUY_ITEM_INFO>
{
    public override void action() => BackStageAppSystem.GetFlashSaleInfo(Msg);
}

public sealed class SBuyItemAwdHandler : Handler<S_BUY_ITEM_AWD>
{
    public override void action() => BackStageAppSystem.GetFlashSaleAwd(Msg);
}

public sealed class SAppDailyUpdateHandler : Handler<S_APP_DAILY_UPDATE>
{
    /// <summary>
    /// Passes on the app's id alone, not the whole message.
    /// </summary>
    public override void action() => BackStageAppSystem.AppDailyUpDate(Msg.AppID);
}

/// <summary>A reward of the day taken from an activity; the client keeps nothing of it.</summary>
public sealed class SDayReceiveCommonRewardHandler : Handler<S_DAY_RECEIVE_COMMON_REWARD>
{
    public override void action() { }
}

public sealed class SGetDrawInfoHandler : Handler<S_GET_APP_LUCK_DRAW_INFO>
{
    public override void action() => BackStageAppSystem.GetAppLuckDrawInfo(Msg);
}

public sealed class SGetDrawHandler : Handler<S_DO_LUCK_DRAW>
{
    public override void action() => BackStageAppSystem.GetLotteryRes(Msg);
}

public sealed class SGetBackStageReChargeRankHandler : Handler<S_GET_APP_RECHARGE_RANK_INFO>
{
    public override void action() => BackStageAppSystem.GetRechargeRankInfoRes(Msg);
}

public sealed class SGetRichmanInfoHandler : Handler<S_GET_APP_RICHEST_WORLD_INFO>
{
    public override void action() => BackStageAppSystem.GetRichmanInfoRes(Msg);
}

public sealed class SGetAppRankInfoHandler : Handler<S_GET_APP_RANK_INFO>
{
    public override void action() => BackStageAppSystem.GetFireWorkRank(Msg);
}

public sealed class SGetCrossRichManRankHandler : Handler<S_GET_ALL_RECHARGE_RANK_INFO>
{
    public override void action() => BackStageAppSystem.GetCrossRichManInfoHandler(Msg);
}

public sealed class SGetRichManRechargeRankHandler : Handler<S_GET_ALL_COST_RANK_INFO>
{
    public override void action() => BackStageAppSystem.GetRichManRechargeInfoHandler(Msg);
}

public sealed class SActiveInfoHandler : Handler<S_ACTIVE_INFO>
{
    /// <summary>
    /// Activity messages go to ActivitySystem, whereas those about a single back-stage app go to
    /// BackStageAppSystem.
    /// </summary>
    public override void action() => ActivitySystem.ActiveInfoHandler(Msg);
}

public sealed class SActiveReceiveHandler : Handler<S_ACTIVE_RECEIVE>
{
    public override void action() => ActivitySystem.ActiveReceiveHandler(Msg);
}

public sealed class SActiveRewardBoxHandler : Handler<S_ACTIVE_REWARDBOX>
{
    public override void action() => ActivitySystem.ActiveDailyWeekRewardHandler(Msg);
}

public sealed class SGetActiveRedPointHandler : Handler<S_GET_ACTIVE_RED_POINT>
{
    /// <summary>
    /// Nothing of the message is passed on; its arrival alone is the signal.
    /// </summary>
    public override void action() => ActivitySystem.SaveActivityAppRed();
}

public sealed class SGetRewardHandler : Handler<S_GET_REWARD>
{
    public override void action() => ActivitySystem.HandleGetRewardData(Msg);
}

public sealed class SGetLoginAwdInfoHandler : Handler<S_GET_LOGIN_AWD_INFO>
{
    /// <summary>
    /// Must come before the claim answer for the same app: it creates both the award list and the
    /// claim map that the claim needs. The list is replaced, while claims are merged by key within
    /// one run of the app.
    /// </summary>
    public override void action() => BackStageAppSystem.GetLoginAwdInfo(Msg);
}

public sealed class SGetLoginAwdHandler : Handler<S_GET_LOGIN_AWD>
{
    /// <summary>
    /// Ignored when the flag is 0 or the app's info has not arrived. A claimed award sorts by its
    /// id plus 1000, so claimed award 3 ranks as 1003, behind unclaimed award 7.
    /// </summary>
    public override void action() => BackStageAppSystem.GetLoginAwd(Msg);
}

public sealed class SGetContinuousRechargeInfoHandler : Handler<S_GET_CONTINUOUS_RECHARGE_INFO>
{
    /// <summary>
    /// The tier list is shared, not kept by app, so an answer for another app replaces it. States
    /// are overwritten by id, and those the message does not name stay.
    /// </summary>
    public override void action() => BackStageAppSystem.UpdateContinuousRechargeInfo(Msg);
}

public sealed class SGetContinuousRechargeAwdHandler : Handler<S_GET_CONTINUOUS_RECHARGE_AWD>
{
    /// <summary>
    /// Needs a state already kept for the tier, from the info answer or a progress push; its
    /// AwardState is then changed in place.
    /// </summary>
    public override void action() => BackStageAppSystem.GetContinuousRechargeAwd(Msg);
}

public sealed class SFestivalListenerHandler : Handler<S_FESTIVAL_LISTENER>
{
    /// <summary>
    /// Updates the sum for spending and cumulative recharge, or one tier's state for continuous
    /// recharge. Tier lists are left alone, and an app of another type is ignored.
    /// </summary>
    public override void action() => BackStageAppSystem.UpdateFestivalListener(Msg);
}

public sealed class SGetTotalRechargeInfoHandler : Handler<S_GET_TOTAL_RECHARGE_INFO>
{
    /// <summary>
    /// The claim map is rebuilt from the message, unlike the login claims, so a tier the server
    /// leaves out counts as unclaimed again.
    /// </summary>
    public override void action() => BackStageAppSystem.GetTotalRechargeInfo(Msg);
}

public sealed class SGetTotalRechargeAwdHandler : Handler<S_GET_TOTAL_RECHARGE_AWD>
{
    public override void action() => BackStageAppSystem.GetTotalRechargeAwd(Msg);
}

public sealed class SGetCommonCostInfoHandler : Handler<S_GET_COMMON_COST_INFO>
{
    /// <summary>
    /// Sum, tiers and claims are replaced together and the tiers sorted before the pad event runs,
    /// so its listeners find claimed tiers last.
    /// </summary>
    public override void action() => BackStageAppSystem.UpdateTotalConsumeInfo(Msg);
}

public sealed class SGetCommonCostAwdHandler : Handler<S_GET_COMMON_COST_AWD>
{
    /// <summary>
    /// Shares its filing step with the cumulative recharge claim but works on the spending maps, so
    /// a tier id used in both does not clash.
    /// </summary>
    public override void action() => BackStageAppSystem.GetTotalConsumeAwd(Msg);
}

public sealed class SGetCommonComposeInfoHandler : Handler<S_GET_COMMON_COMPOSE_INFO>
{
    public override void action() => BackStageAppSystem.UpdateCommonComposeInfo(Msg);
}

public sealed class SDoCommonComposeHandle : Handler<S_DO_COMMON_COMPOSE>
{
    /// <summary>
    /// Needs no earlier info answer, since a missing count map is created. The count is
    /// overwritten, not added to: 2 arriving after 1 leaves 2.
    /// </summary>
    public override void action() => BackStageAppSystem.UpdateCommonComposeState(Msg);
}

public sealed class SGetGoldenEggsInfoHandler : Handler<S_GET_APP_GOLDEN_EGGS_INFO>
{
    /// <summary>
    /// Egg states are merged by position key and log entries are added to those kept, whereas the
    /// prize and count-award lists are replaced.
    /// </summary>
    public override void action() => BackStageAppSystem.GetAppGoldenEggsInfo(Msg);
}

public sealed class SDoGoldenEggsHandler : Handler<S_DO_GOLDEN_EGGS>
{
    /// <summary>
    /// The message's type picks the effect: 1, 2 and 4 apply a smash, 3 marks the count award
    /// remembered in the store as taken, and 5 only changes the selected prize. Won prizes are
    /// looked up by id in the list from the info answer, so without it none are shown.
    /// </summary>
    public override void action() => BackStageAppSystem.DoGoldenEggs(Msg);
}

public sealed class SGetAppFireworksInfoHandler : Handler<S_GET_APP_FIREWORKS_INFO>
{
    public override void action() => BackStageAppSystem.GetFireworksInfo(Msg);
}

public sealed class SDoFireworksHandler : Handler<S_DO_FIREWORKS>
{
    public override void action() => BackStageAppSystem.DoFireworks(Msg);
}

public sealed class SDoGoldShovelInfoHandler : Handler<S_DO_GOLD_SHOVEL_INFO>
{
    public override void action() => BackStageAppSystem.GetGoldShovelInfo(Msg);
}

public sealed class SGetOptionGiftInfoHandler : Handler<S_GET_OPTION_PACKAGE_INFO>
{
    public override void action() => BackStageAppSystem.GetOptionInfoRes(Msg);
}

public sealed class SDoOptionGiftHandler : Handler<S_DO_OPTION_PACKAGE>
{
    public override void action() => BackStageAppSystem.DoOptionInfoRes(Msg);
}

public sealed class SDoRechargeGiveAwdInfoHandler : Handler<S_DO_RECHARGE_GIVE_AWD_INFO>
{
    public override void action() => BackStageAppSystem.RechargeGiveAwdInfo(Msg);
}

public sealed class SDoBuyPackageGiveAwdInfoHandler : Handler<S_DO_BUY_PACKAGE_GIVE_AWD_INFO>
{
    public override void action() => BackStageAppSystem.PlayerBuyPackageGiveAwdInfo(Msg);
}

public sealed class SDoAppPartActivityInfoHandler : Handler<S_DO_APP_PART_ACTIVITY_INFO>
{
    public override void action() => BackStageAppSystem.AppPartActivityInfo(Msg);
}

public sealed class SDoOneRechargeInfoHandler : Handler<S_DO_COMMON_ONE_RECHARGE_INFO>
{
    public override void action() => BackStageAppSystem.OneRechargeInfoHandler(Msg);
}

public sealed class SDoContinuityRechargeInfoHandler : Handler<S_DO_APP_CONTINUOUS_CHARGING_INFO>
{
    public override void action() => BackStageAppSystem.ContinuityRechargeInfoHandler(Msg);
}

public sealed class SFoundInfoHandler : Handler<S_FOUND_INFO>
{
    public override void action() => ActivitySystem.FoundInfoHandler(Msg);
}

public sealed class SActivityFindBackHandler : Handler<S_INS_FOUND_REWARD>
{
    /// <summary>
    /// Like the info answer before it, this goes whole to ActivitySystem, not to the back-stage
    /// store's claim methods.
    /// </summary>
    public override void action() => ActivitySystem.GetFindRewardCallBack(Msg);
}
