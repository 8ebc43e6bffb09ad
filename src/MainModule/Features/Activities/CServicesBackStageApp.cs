/*
 * Builds one request message per call from plain arguments and hands it to the statically imported
 * Send. The methods return nothing, keep no state and check no argument, so a caller must pass
 * valid ids and kinds and look for results in the handlers of the answers.
 * BackStageAppData.Refresh starts the cycle through SendGetAppMsg, whose list supplies app ids for
 * the other requests. Most parameters are ints whose order differs between methods, so swapped
 * arguments still compile and merely ask for something else.
 */
using static NetSocket.Requests;

/// <summary>
/// The requests about the server's activities; the answers come back to their own handlers. Where a request carries a
/// show-name switch, the server wants the hiding flag: 1 when the name is not to show.
/// </summary>
public static partial class CServicesBackStageApp
{
    /// <summary>
    /// Inverts the switch: true gives 0 and false gives 1. Callers use it only for the kinds that
    /// carry the switch and send 0 otherwise, so SendDoLuckDraw of kind 5 with false sends 1, while
    /// kind 1 sends 0 whatever showName is.
    /// </summary>
    private static int Hidden(bool showName) => showName ? 0 : 1;

    /// <summary>Reports the opening of an activity page (kind 152 with the activity type); it has no answer.</summary>
    public static void SendCountPanelInfo(int type, int param, int cnt, string @params) =>
        Send(
            new C_COUNT_PANEL_INFO
            {
                Type = type,
                Param = param,
                Cnt = cnt,
                Params = @params,
            }
        );

    /// <summary>Asks for the list of activities; the app id stays 0.</summary>
    public static void SendGetAppMsg(int type, int appId) => Send(new C_GET_APP_TIMES { Type = type });

    /// <summary>
    /// The page stands between the kind and the app id, whereas GetBackStageReChargeRankInfo takes
    /// its page last.
    /// </summary>
    public static void SendGetLuckDrawInfoMsg(int type, int page, int appId) =>
        Send(
            new C_GET_APP_LUCK_DRAW_INFO
            {
                Type = type,
                Page = page,
                AppID = appId,
            }
        );

    /// <summary>A draw, a count reward, an exchange or a free draw; only kind 5 carries the name switch.</summary>
    public static void SendDoLuckDraw(int type, int cnt, int exchangeId, int appId, bool showName) =>
        Send(
            new C_DO_LUCK_DRAW
            {
                Type = type,
                Cnt = cnt,
                ExchangeID = exchangeId,
                IsShow = type == 5 ? Hidden(showName) : 0,
                AppID = appId,
            }
        );

    /// <summary>Kinds 1 and 2 fetch the all-server and own-server lists, 3 and 4 switch the name on them.</summary>
    public static void GetRichManInfo(int type, bool showName, int appId) =>
        Send(
            new C_GET_APP_RICHEST_WORLD_INFO
            {
                Type = type,
                IsShow = type is 3 or 4 ? Hidden(showName) : 0,
                AppID = appId,
            }
        );

    public static void SendGetAppGoldenEggsInfo(int appId) => Send(new C_GET_APP_GOLDEN_EGGS_INFO { AppID = appId });

    /// <summary>
    /// The full form, with a count and a cost type. The indexes may be null for an operation that
    /// names no eggs.
    /// </summary>
    public static void SendDoGoldenEggs(int type, IEnumerable<int>? indexs, int cnt, int appId, int costType)
    {
        // Index is left out of the initializer because it is filled by adding to the list that the
        // message already holds.
        var message = new C_DO_GOLDEN_EGGS
        {
            Type = type,
            Cnt = cnt,
            AppID = appId,
            CostType = costType,
        };
        // AddRange throws on null, hence the test. Null and an empty sequence both leave Index
        // with nothing added, so the request looks the same for either.
        if (indexs is not null)
            message.Index.AddRange(indexs);
        // Sending comes last, so the message is handed over with its indexes in place.
        Send(message);
    }

    /// <summary>
    /// The short form sends count 0 and cost type 0. Its third argument is the app id, where the
    /// full form has the count: (1, null, 7) gives Cnt 0 and AppID 7. Adding arguments to such a
    /// call means moving the app id to fourth place.
    /// </summary>
    public static void SendDoGoldenEggs(int type, IEnumerable<int>? indexs, int appId) =>
        SendDoGoldenEggs(type, indexs, 0, appId, 0);

    public static void SendGetAppFireworksInfo(int appId) => Send(new C_GET_APP_FIREWORKS_INFO { AppID = appId });

    /// <summary>
    /// The id goes out as FireworksComposeID and is not the app's; the app id comes last.
    /// </summary>
    public static void SendDoFireworks(int type, int cnt, int id, int appId) =>
        Send(
            new C_DO_FIREWORKS
            {
                Type = type,
                Cnt = cnt,
                FireworksComposeID = id,
                AppID = appId,
            }
        );

    public static void SendGetLoginAwdInfo(int appId) => Send(new C_GET_LOGIN_AWD_INFO { AppID = appId });

    /// <summary>
    /// The reward id comes first, the reverse of SendGetTotalRechargeAwd: (2, 500) here asks for Id
    /// 2 of app 500, while the same pair there asks for Id 500 of app 2.
    /// </summary>
    public static void SendGetLoginAwd(int id, int appId) => Send(new C_GET_LOGIN_AWD { Id = id, AppID = appId });

    public static void SendGetContinuousRechargeInfo(int appId) =>
        Send(new C_GET_CONTINUOUS_RECHARGE_INFO { AppID = appId });

    public static void SendGetContinuousRechargeAwd(int id, int appId) =>
        Send(new C_GET_CONTINUOUS_RECHARGE_AWD { Id = id, AppID = appId });

    public static void SendGetTotalRechargeInfo(int appid) => Send(new C_GET_TOTAL_RECHARGE_INFO { AppID = appid });

    /// <summary>Claims a tier of a cumulative recharge; the app id comes first.</summary>
    public static void SendGetTotalRechargeAwd(int appid, int id) =>
        Send(new C_GET_TOTAL_RECHARGE_AWD { Id = id, AppID = appid });

    public static void SendGetCommonCostInfo(int appid) => Send(new C_GET_COMMON_COST_INFO { AppID = appid });

    /// <summary>
    /// Claims from the same common-cost activity that SendGetCommonCostInfo queries, despite the
    /// different name; the reward id precedes the app id.
    /// </summary>
    public static void SendGetTotalConsumeAwd(int id, int appid) =>
        Send(new C_GET_COMMON_COST_AWD { Id = id, AppID = appid });

    /// <summary>
    /// The id here is the app's and fills AppID, whereas in SendDoCommonCompose the parameter
    /// called id fills Id and the app follows it.
    /// </summary>
    public static void SendGetCommonComposeInfo(int id) => Send(new C_GET_COMMON_COMPOSE_INFO { AppID = id });

    /// <summary>Always one compose at a time.</summary>
    public static void SendDoCommonCompose(int id, int appid) =>
        Send(
            new C_DO_COMMON_COMPOSE
            {
                Id = id,
                Cnt = 1,
                AppID = appid,
            }
        );

    /// <summary>Asks for the goods of a flash-sale app and what the player has bought of them.</summary>
    public static void SendGetBuyItemInfo(int appid) => Send(new C_GET_BUY_ITEM_INFO { AppID = appid });

    /// <summary>
    /// The count is the caller's and goes out as given, unlike SendDoCommonCompose, which fixes it
    /// at 1.
    /// </summary>
    public static void SendBuyItemAwd(int id, int appid, int cnt) =>
        Send(
            new C_BUY_ITEM_AWD
            {
                Id = id,
                AppID = appid,
                Cnt = cnt,
            }
        );

    /// <summary>Kind 1 the first page with its rewards, 2 the name switch, 3 a further page.</summary>
    public static void GetBackStageReChargeRankInfo(int type, bool showName, int appId, int page) =>
        Send(
            new C_GET_APP_RECHARGE_RANK_INFO
            {
                Type = type,
                IsShow = type == 2 ? Hidden(showName) : 0,
                Page = page,
                AppID = appId,
            }
        );

    public static void GetBackStagOptionGiftInfo(int appId) => Send(new C_GET_OPTION_PACKAGE_INFO { AppID = appId });

    /// <summary>
    /// Copies the fields one by one during the call, so a field added to OptionSendMsg reaches the
    /// server only when it is also copied here. A null msg throws before anything is sent.
    /// </summary>
    public static void DoOptionGift(OptionSendMsg msg) =>
        Send(
            new C_DO_OPTION_PACKAGE
            {
                Type = msg.Type,
                AppID = msg.AppID,
                PackageID = msg.PackageID,
                PackageWarehouseID = msg.PackageWarehouseID,
                ItemID = msg.ItemId,
                Cnt = msg.Cnt,
                Idx = msg.Idx,
            }
        );

    public static void GetMonopolyBoxInfo(int type, int appId) =>
        Send(new C_GET_RICHMAN_INFO { Type = type, AppID = appId });

    public static void GetMonopolyRoundInfo(int type, int appId, int level) =>
        Send(
            new C_GET_RICHMAN_ROUND_INFO
            {
                Type = type,
                AppID = appId,
                Level = level,
            }
        );

    /// <summary>
    /// The app id is third here, behind the subtype, but second in GetMonopolyRoundInfo.
    /// </summary>
    public static void MonopolyPlayCraps(int type, int subtype, int appId, int level, int round) =>
        Send(
            new C_RICHMAN_PLAY_CRAPS
            {
                Type = type,
                SubType = subtype,
                AppID = appId,
                Level = level,
                Round = round,
            }
        );

    /// <summary>
    /// Shares its signature with SendBuyGiveAwdInfo and SendAppPartActivityInfo, so the compiler
    /// will not notice one called for another; only the message type tells them apart.
    /// </summary>
    public static void SendRechargeGiveAwdInfo(int type, int appId, int id) =>
        Send(
            new C_DO_RECHARGE_GIVE_AWD_INFO
            {
                Type = type,
                AppID = appId,
                Id = id,
            }
        );

    public static void SendBuyGiveAwdInfo(int type, int appId, int id) =>
        Send(
            new C_DO_BUY_PACKAGE_GIVE_AWD_INFO
            {
                Type = type,
                AppID = appId,
                Id = id,
            }
        );

    public static void SendAppPartActivityInfo(int type, int appId, int id) =>
        Send(
            new C_DO_APP_PART_ACTIVITY_INFO
            {
                Type = type,
                AppID = appId,
                Id = id,
            }
        );

    public static void SendOneRechargeInf(int type, int appId, int rewardId) =>
        Send(
            new C_DO_COMMON_ONE_RECHARGE_INFO
            {
                Type = type,
                AppID = appId,
                Id = rewardId,
            }
        );

    /// <summary>
    /// One message serves the whole activity, with the kind selecting the operation;
    /// SendGetContinuousRechargeInfo and SendGetContinuousRechargeAwd use a separate message for
    /// each step instead.
    /// </summary>
    public static void SendContinuityRechargeInfo(int type, int appId, int id) =>
        Send(
            new C_DO_APP_CONTINUOUS_CHARGING_INFO
            {
                Type = type,
                AppID = appId,
                Id = id,
            }
        );

    /// <summary>
    /// Carries no app id: the second argument is the Id, where the neighbouring requests expect the
    /// app.
    /// </summary>
    public static void SendServerCumulativeRechargeInfo(int type, int id) =>
        Send(new C_DO_SERVER_CUMULATIVE_RECHARGE_INFO { Type = type, Id = id });

    public static void SendServerCostRechargeInfo(int type, int id) =>
        Send(new C_DO_SERVER_COST_RECHARGE_INFO { Type = type, Id = id });

    /// <summary>
    /// The show value goes out unchanged, not through Hidden, so the caller must already hold the
    /// number that the message expects.
    /// </summary>
    public static void SendCrossRichManRankInfo(int type, int appId, int show) =>
        Send(
            new C_GET_ALL_RECHARGE_RANK_INFO
            {
                Type = type,
                AllRechargeRankShow = show,
                AppID = appId,
            }
        );
}

/// <summary>What an option-gift pad asks of the server: the kind of operation, the package and the slot chosen.</summary>
public sealed class OptionSendMsg
{
    /// <summary>
    /// Like the other fields, it is 0 until set, and DoOptionGift sends that 0 as it stands.
    /// </summary>
    public int Type;
    public int AppID;
    public int PackageID;
    public int PackageWarehouseID;
    public int ItemId;
    public int Cnt;
    public int Idx;
}
