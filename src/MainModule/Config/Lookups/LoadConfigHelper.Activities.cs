using static LoadConfigManager;

// The rows of the activities that the server configures. Every call makes a new collection, in table order.
public static partial class LoadConfigHelper
{
    /// <summary>The steps of a consumption activity, by day.</summary>
    public static Dictionary<int, List<Config_s_cost>> GetSCostDic(int type) =>
        ByDay(SCostContainer?.list.FindAll(row => row.TYPE == type), row => row.DAY);

    public static List<Config_s_cost_awd> GetSCostAwdList(int type) =>
        SCostAwdContainer?.list.FindAll(row => row.TYPE == type) ?? [];

    public static List<Config_s_cost_awd> GetSCostAwd(int type, int subType) =>
        GetSCostAwdList(type).FindAll(row => row.SUB_TYPE == subType);

    /// <summary>The steps of a cumulative-recharge activity, by day.</summary>
    public static Dictionary<int, List<Config_s_cumulative_recharge>> GetSCumulativeRechargeDic(int type) =>
        ByDay(SCumulativeRechargeContainer?.list.FindAll(row => row.TYPE == type), row => row.DAY);

    public static List<Config_s_cumulative_recharge_awd> GetSCumulativeRechargeAwdList(int type) =>
        SCumulativeRechargeAwdContainer?.list.FindAll(row => row.TYPE == type) ?? [];

    public static List<Config_s_luck_draw_info> GetSLuckDrawInfo(int subType) =>
        ServerLuckDrawInfoContainer?.list.FindAll(row => row.SUB_TYPE == subType) ?? [];

    private static Dictionary<int, List<TRow>> ByDay<TRow>(List<TRow>? rows, Func<TRow, int> dayOf) =>
        rows?.GroupBy(dayOf).ToDictionary(day => day.Key, day => day.ToList()) ?? [];
}
