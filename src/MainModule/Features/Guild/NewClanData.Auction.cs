using com.game.data.bean;

namespace QK;

// The guild and world auctions: their tenders, log and held diamonds, and the time windows of today.
public partial class NewClanData
{
    public const int GuildAuctionActivity = 83;
    public const int GuildAuctionActivity2 = 87;
    public const int WorldAuctionActivity = 84;
    public const int WorldAuctionActivity2 = 88;

    public List<TenderItemInfoData> TenderItemInfoList { get; } = [];

    public List<TenderLogMsg> TenderLogList { get; } = [];

    /// <summary>Diamonds of the player held back by its standing bids.</summary>
    public int BlockedDiamond { get; set; }

    /// <summary>
    /// The auction classes of the tab's tree: 0 everything, 1 to 7 the pieces of equipment (weapons, off-hand weapons,
    /// helms, armour, greaves, bracers, boots), 8 every other good.
    /// </summary>
    public int[] AuctionItemTypes { get; set; } = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    public ActivitiesTimeData? CurnClanAuctionTimeData => WindowOf(GuildAuctionActivity, GuildAuctionActivity2);

    public ActivitiesTimeData? CurnWorldAuctionTimeData => WindowOf(WorldAuctionActivity, WorldAuctionActivity2);

    /// <summary>The item types that are equipment of some kind, which class 8 leaves out.</summary>
    private static readonly int[] EquipmentTypes = [750, 3000, 6000, 11000, 23000];

    /// <summary>Whether a tender's item belongs to an auction class; no class holds an item without its row.</summary>
    private static bool InClass(TenderItemInfoData tender, int type) =>
        type == 0
        || tender.itemCof is { } item
            && type switch
            {
                1 => item.SUB_TYPE == 100,
                2 => item.SUB_TYPE is 110 or 111,
                3 => item.SUB_TYPE == 1500,
                4 => item.SUB_TYPE == 200,
                5 => item.SUB_TYPE == 310,
                6 => item.SUB_TYPE == 300,
                7 => item.SUB_TYPE == 2800,
                8 => !EquipmentTypes.Contains(item.TYPE),
                _ => false,
            };

    /// <summary>The tenders of one auction class, the best quality first and, of one quality, the highest item id.</summary>
    public List<TenderItemInfoData> GetTenderItemInfoByType(int type) =>
        [
            .. TenderItemInfoList
                .Where(tender => InClass(tender, type))
                .OrderByDescending(tender => tender.itemCof?.QUALITY ?? 0)
                .ThenByDescending(tender => tender.itemCof?.ITEM_ID ?? 0),
        ];

    /// <summary>Whether an auction runs now: it is one of its days, from its start up to, not including, its end.</summary>
    public bool GetAuctionTimeOpenIn(int activityId)
    {
        if (DailyRow(activityId) is not { } row)
            return false;

        var window = ActivitiesTimeData.Today(row);
        var now = APP.Instance.timer.GetServerSeconds();
        return window.IsOpenDay() && now >= window.StartSeconds && now < window.EndSeconds;
    }

    private static Config_daily_activity? DailyRow(int activityId) =>
        LoadConfigManager.DailyActivityContainer?.dict.GetValueOrDefault(activityId);

    private static ActivitiesTimeData? WindowOf(params int[] activities)
    {
        foreach (var id in activities)
            if (DailyRow(id) is { } row && ActivitiesTimeData.Today(row) is var window && window.IsOpenDay())
                return window;
        return null;
    }
}

/// <summary>The window of a daily activity on the server's current day, in server seconds.</summary>
public sealed class ActivitiesTimeData
{
    /// <summary>The constant of the seconds after a window's start from which a delayed tender takes bids.</summary>
    private const int DelayConstant = 2541;

    private static int DelaySeconds => LoadConfigManager.GetCommonConstant(DelayConstant);

    public required Config_daily_activity activityCof;
    public int StartSeconds;
    public int EndSeconds;
    public int AuctionDelaySeconds;

    /// <summary>Weekdays 1 (Sunday) to 7; empty for every day.</summary>
    public List<int> OpenDay = [];

    public static ActivitiesTimeData Today(Config_daily_activity row) =>
        On(row, APP.Instance.timer.GetServerTime().Date);

    private static ActivitiesTimeData On(Config_daily_activity row, DateTime day)
    {
        var midnight = (int)TimerManager.ConvertDateTimeInt(day);
        var start = midnight + row.START_HOUR * 3600 + row.START_MIN * 60;
        return new ActivitiesTimeData
        {
            activityCof = row,
            StartSeconds = start,
            EndSeconds = midnight + row.END_HOUR * 3600 + row.END_MIN * 60,
            AuctionDelaySeconds = start + DelaySeconds,
            OpenDay = row.DATE is { Count: > 0 } days ? days : [1, 2, 3, 4, 5, 6, 7],
        };
    }

    /// <summary>
    /// The window of a daily activity on the game day, which begins at the refresh hour: before it, the calendar day
    /// before. Without its row only the bidding delay is set.
    /// </summary>
    public static ActivitiesTimeData OfGameDay(int activityId)
    {
        if (LoadConfigManager.DailyActivityContainer?.dict.GetValueOrDefault(activityId) is not { } row)
            return new ActivitiesTimeData { activityCof = null!, AuctionDelaySeconds = DelaySeconds };

        var now = APP.Instance.timer.GetServerTime();
        var refreshHour = Game.GameConst?.RefreshAddHour ?? 0;
        return On(row, refreshHour > 0 && now.Hour < refreshHour ? now.Date.AddDays(-1) : now.Date);
    }

    /// <summary>Whether it runs now: on one of its days, from its start to its end.</summary>
    public bool IsOpenNow()
    {
        var now = APP.Instance.timer.GetServerSeconds();
        return activityCof is not null && IsOpenDay() && now >= StartSeconds && now <= EndSeconds;
    }

    public bool IsOpenDay() => OpenDay.Contains((int)APP.Instance.timer.GetServerTime().DayOfWeek + 1);
}
