namespace QKHF;

/// <summary>The requests of the activities that this module added: the egg and fireworks rankings, the spending rank and the gold shovel.</summary>
public static class CServicesBackStageApp2
{
    /// <summary>Kind 1 the golden-egg ranking, 3 the fireworks ranking; the app id comes first.</summary>
    public static void SendGetAppFireworksRank(int appId, int type) =>
        HotFixMessage.Send(new C_GET_APP_RANK_INFO { Type = type, AppID = appId });

    public static void SendRichManRechargeRankInfo(int type, int appId, int show) =>
        HotFixMessage.Send(
            new C_GET_ALL_COST_RANK_INFO
            {
                Type = type,
                AllCostRankShow = show,
                AppID = appId,
            }
        );

    public static void SendDoGoldShovelInfo(int type, int appId) =>
        HotFixMessage.Send(new C_DO_GOLD_SHOVEL_INFO { Type = type, AppID = appId });
}
