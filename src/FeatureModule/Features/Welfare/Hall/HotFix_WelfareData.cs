/*
 * Builds the award list of one welfare type from the reward table, filtered by level, and adds
 * extra items to the online rewards during a character's first days.
 */
namespace QKHF;

/// <summary>New characters get extra items with the online rewards for their first days.</summary>
public static class HotFix_WelfareData
{
    [Patch(12, typeof(WelfareData), nameof(WelfareData.GetAwdConfigByType))]
    public static List<SignAwardConfig> GetAwdConfigByType(WelfareData self, int type, int level)
    {
        try
        {
            var rows = LoadConfigManager.CommonRewardContainer?.TypeDic.GetValueOrDefault(type);
            if (rows is null)
                return [];

            // The limit day itself still counts: with a limit of 3, day 3 gets the extras and day
            // 4 does not.
            var extra =
                type == WelfareConst.ONLINE_AWD_TYPE
                && GameHelper.GetCurCreateDay() <= HotFixGameConst.OnLineRewardLimitDay;
            var result = new List<SignAwardConfig>();
            foreach (var row in rows)
            {
                // Level -1 turns the level filter off.
                if (level != -1 && !WelfareData.InLevelRange(row.REQUIREMENT_STR, level))
                    continue;
                var items = ItemHelper.GetRechargeInfo(row.REWARD);
                // Extras are keyed by the row's REQUIREMENT and follow its own items.
                if (extra && HotFixGameConst.OnlineLimitAddItem.TryGetValue(row.REQUIREMENT, out var added))
                    items.AddRange(ItemHelper.GetRechargeInfo(added));
                result.Add(new SignAwardConfig(row, [.. items]));
            }

            return result;
        }
        catch (Exception error)
        {
            // An error in any row gives up the whole list, including rows already built.
            LoggerHelper.Error($"{error.Message}\n{error.StackTrace}");
            return [];
        }
    }
}
