using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The periods of the gifts as the character's offer counts them: a gift with a limit and an interval (a requirement of
/// two numbers, other than a plan's) counts the game days, the weeks or the months since the character was made. Its
/// rewards may rotate from one period to the next, and a common reward type gives a window of counts to each of its
/// rows, with the rewards and the limit that hold in it.
/// </summary>
public sealed partial class PrizeCentreArea
{
    private const int DaysSinceCreation = 0;
    private const int WeeksSinceCreation = 1;
    private const int MonthsSinceCreation = 2;
    private const int DaysFromCreation = 3;

    /// <summary>
    /// The gift's period count now (1 on the day, in the week or the month the character was made), the end of its first
    /// period in server seconds (0 for none), and the count at which its reward rotation starts.
    /// </summary>
    private (int Count, long FirstEnd, int Offset) PeriodCount(Player player, Config_pay_activity row)
    {
        var requirement = InventoryArea.Numbers(row.REQUIREMENT).SelectMany(list => list).ToList();
        if (requirement.Count != 2 || row.TYPE == InvestKind)
            return (0, 0, 0);

        var interval = requirement[1];
        var created = DateTime.UnixEpoch.AddSeconds(player.CreateTime);
        var now = DateTime.UnixEpoch.AddMilliseconds(Now);
        var refresh = Calendar.RefreshTime;
        switch (row.SAVE_TYPE)
        {
            case DaysSinceCreation:
                return (Calendar.CharacterDay(player), 0, 0);
            case WeeksSinceCreation:
                var back = created.DayOfWeek == DayOfWeek.Sunday ? 6 : (int)created.DayOfWeek - 1;
                var monday = created.Date.AddDays(-back) + refresh;
                var weeks = 0;
                for (var week = monday; week < now; week = week.AddDays(7))
                    weeks++;
                return (weeks, SecondsOf(monday.AddDays((interval + 1) * 7)), interval + 1);
            case MonthsSinceCreation:
                var first = new DateTime(created.Year, created.Month, 1, 0, 0, 0, DateTimeKind.Utc);
                var months = 0;
                for (var month = first; month < now; month = month.AddMonths(1))
                    months++;
                return (months, SecondsOf(first.AddMonths(interval + 1) + refresh), interval + 1);
            case DaysFromCreation:
                return (0, SecondsOf(created.Date.AddDays(interval) + refresh), 0);
            default:
                return (0, 0, 0);
        }
    }

    private static long SecondsOf(DateTime time) => (long)(time - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// The common reward whose window ("from,to,limit" in period counts) holds the gift's count, walked in table order;
    /// none when the count lies before the next window or past them all, or the gift has no common reward type.
    /// </summary>
    private Config_common_reward? CommonRewardOf(Player player, Config_pay_activity row)
    {
        if (row.REWARD_TYPE == 0)
            return null;

        var count = PeriodCount(player, row).Count;
        foreach (var reward in Server.Tables.common_reward.list)
        {
            if (reward.REWARD_TYPE != row.REWARD_TYPE || reward.REQUIREMENT_STR == "")
                continue;
            var window = InventoryArea.Numbers(reward.REQUIREMENT_STR).SelectMany(list => list).ToList();
            if (window.Count < 3 || count > window[1])
                continue;
            return count >= window[0] ? reward : null;
        }

        return null;
    }

    /// <summary>
    /// The gift's own rewards this period: with several lists (joined by "|"), the first until its first period ends,
    /// then the one the period count comes round to.
    /// </summary>
    private string OwnRewardsNow(Player player, Config_pay_activity row)
    {
        var lists = row.REWARD_INFO.Split('|');
        if (lists.Length == 1)
            return lists[0];

        var (count, firstEnd, offset) = PeriodCount(player, row);
        if (Seconds < firstEnd)
            return lists[0];
        return lists[(((count - offset) % lists.Length) + lists.Length) % lists.Length];
    }
}
