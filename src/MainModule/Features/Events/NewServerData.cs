namespace QK;

/// <summary>
/// Holds the new-server events: the rows of <c>open_activity</c> grouped by kind and group, the player's progress in
/// each as the server reports it, the times at which the levels were reached, the daily gifts, the king card and the
/// last ranking of a rookie race. It answers which groups exist, when they open and end, what shows and what is open.
/// </summary>
public partial class NewServerData
{
    public const int RookieKind = 0;
    public const int PopularKind = 1;
    public const int VolunteerKind = 2;
    public const int TopicKind = 3;

    /// <summary>The kinds that <see cref="GetActivityIsOpen"/> answers besides 0, 1 and 2: the zero-price groups.</summary>
    public const int ZeroYuanKind = 999;

    public const int KingCardType = 550;
    public const int DailyGiftType = 560;
    public const int TopicRankType = 4;

    /// <summary>Stands for a row's own open day or day count.</summary>
    public const int OwnValue = -9999;

    private const int ZeroBuyConstant = 93;
    private const int ZeroYuanTypesConstant = 389;
    private const int KingCardBit = 7;
    private const int FreeGiftBit = 25;
    private const int GroupCapacity = 50;

    /// <summary>Progress by activity id, as the server reports it.</summary>
    public Dictionary<int, OpenActivityMsg> ActivityData { get; } = new(200);

    /// <summary>The tab last shown: 0, 1, 2 on the new-server pad; 1 or 999 on the zero-price pad; -1 before any.</summary>
    public int padType = -1;

    private Dictionary<int, List<NewServerActivity>>? topicActiveData;
    private Dictionary<int, List<NewServerActivity>>? newPeopleKingData;
    private Dictionary<int, List<NewServerActivity>>? popularData;
    private Dictionary<int, List<NewServerActivity>>? advantureData;

    public Dictionary<int, List<NewServerActivity>> TopicActiveData => topicActiveData ??= Group(TopicKind);
    public Dictionary<int, List<NewServerActivity>> NewPeopleKingData => newPeopleKingData ??= Group(RookieKind);
    public Dictionary<int, List<NewServerActivity>> PopularData => popularData ??= Group(PopularKind);
    public Dictionary<int, List<NewServerActivity>> AdvantureData => advantureData ??= Group(VolunteerKind);

    /// <summary>The end of the rookie race, taken once; <see cref="DateTime.MinValue"/> while unset.</summary>
    public DateTime RankActivityEndTime { get; private set; }

    /// <summary>The rows of the last rank answer, in the server's order.</summary>
    public List<BaseRankMsg> TempRankList { get; set; } = new(GroupCapacity);

    /// <summary>The rows that reach a tier, with their ranks given again.</summary>
    public List<BaseRankMsg> RealRankList { get; private set; } = new(GroupCapacity);

    public bool IsSupportCurRank { get; set; }
    public int PlayerSelfRank { get; set; }
    public long PlayerSelfValue { get; set; }

    /// <summary>Tier index to the rows in that tier.</summary>
    public Dictionary<int, List<BaseRankMsg>> PlayerRealRankDic { get; private set; } = [];

    /// <summary>The activities of the group last ranked: its tiers.</summary>
    public List<NewServerActivity> NewServerActivities { get; private set; } = [];

    /// <summary>Level to the server second at which the character first reached it.</summary>
    public Dictionary<int, int> LevelTime { get; } = new(100);

    /// <summary>Group to its daily gift's state; 0 = not received.</summary>
    public Dictionary<int, int> GiftState { get; set; } = new(20);

    /// <summary>0 while the king card is not taken.</summary>
    public int KingCardState { get; set; }

    private List<int>? zeroBuyList;
    public List<int> ZeroBuyList => zeroBuyList ??= ConstantText.ExtList(ZeroBuyConstant);

    private List<int> zreoYuanPurchaseActTypeList = [];

    /// <summary>The popularity groups that form the zero-price pad; read again while it is empty.</summary>
    public List<int> ZreoYuanPurchaseActTypeList =>
        zreoYuanPurchaseActTypeList.Count > 0
            ? zreoYuanPurchaseActTypeList
            : zreoYuanPurchaseActTypeList = ConstantText.ExtList(ZeroYuanTypesConstant);

    public bool IsAppIconRed { get; set; }

    private static Dictionary<int, List<NewServerActivity>> Group(int kind)
    {
        var groups = new Dictionary<int, List<NewServerActivity>>();
        foreach (var row in LoadConfigManager.OpenActivityContainer?.dict.GetValueOrDefault(kind) ?? [])
        {
            if (!groups.TryGetValue(row.TYPE, out var list))
                groups[row.TYPE] = list = new List<NewServerActivity>(GroupCapacity);
            list.Add(new NewServerActivity(row));
        }

        return groups;
    }

    public List<NewServerActivity>? GetTopicActiveData(int type) => TopicActiveData.GetValueOrDefault(type);

    /// <summary>The rows of a rookie race.</summary>
    public List<NewServerActivity>? GetActivityData(int type) => NewPeopleKingData.GetValueOrDefault(type);

    public List<NewServerActivity>? GetPopularData(int type) => PopularData.GetValueOrDefault(type);

    public List<NewServerActivity>? GetAdvantureData(int type) => AdvantureData.GetValueOrDefault(type);

    public Dictionary<int, List<NewServerActivity>> GetOtherPopularData() => PopularGroups(zeroYuan: false);

    public Dictionary<int, List<NewServerActivity>> GetZreoYuanPurchaseData() => PopularGroups(zeroYuan: true);

    private Dictionary<int, List<NewServerActivity>> PopularGroups(bool zeroYuan)
    {
        var types = ZreoYuanPurchaseActTypeList;
        return PopularData
            .Where(group => types.Contains(group.Key) == zeroYuan)
            .ToDictionary(group => group.Key, group => group.Value);
    }

    public static List<List<int>> GetAccordWithItemCondition(List<List<int>>? rewardList) =>
        rewardList?.Where(ItemParsing.IsAccordWithItemCondition).ToList() ?? [];

    /// <summary>Whether the tab of a kind has an open group: 0 rookie race, 1 discounts, 2 volunteer, 999 zero price.</summary>
    public bool GetActivityIsOpen(int type)
    {
        var groups = type switch
        {
            RookieKind => NewPeopleKingData,
            PopularKind => GetOtherPopularData(),
            VolunteerKind => AdvantureData,
            ZeroYuanKind => GetZreoYuanPurchaseData(),
            _ => null,
        };
        return groups?.Values.Any(group =>
                group.FirstOrDefault() is { } first
                && (
                    first.Config.CATEGORY == RookieKind
                        ? CheckIsOverTime(RookieKind) && first.CheckLevel() && first.CheckState()
                        : first.IsShow(0)
                )
            )
            ?? false;
    }

    /// <summary>The new-server entry: the rookie race, the discounts or the volunteer targets are open.</summary>
    public bool CanOpenAPP() =>
        GetActivityIsOpen(RookieKind) || GetActivityIsOpen(PopularKind) || GetActivityIsOpen(VolunteerKind);

    /// <summary>The zero-price entry: the discounts or the zero-price offers are open.</summary>
    public bool CanOpenZeroAndDiscountApp() => GetActivityIsOpen(PopularKind) || GetActivityIsOpen(ZeroYuanKind);

    public bool CanOpenPopularityApp() => GetZeroYuanPurchaseIsOpen();

    public bool CanOpenDiscountApp() => GetDiscountPurchaseIsOpen();

    public bool GetZeroYuanPurchaseIsOpen() => AnyShown(GetZreoYuanPurchaseData());

    public bool GetDiscountPurchaseIsOpen() => AnyShown(GetOtherPopularData());

    private static bool AnyShown(Dictionary<int, List<NewServerActivity>> groups) =>
        groups.Values.Any(group => group.FirstOrDefault() is { Config.CATEGORY: PopularKind } first && first.IsShow(0));

    /// <summary>
    /// For the rookie race: true from before its end until a day after it, once its end is known; false for any other
    /// type.
    /// </summary>
    public bool CheckIsOverTime(int type)
    {
        if (type != RookieKind || GetRankActivityEndTime() is not { } end)
            return false;
        return ServerTime - end < TimeSpan.FromDays(1);
    }

    /// <summary>For the rookie race: the day after its end, on which its results show.</summary>
    public bool CheckIsLastDay(int type)
    {
        if (type != RookieKind || GetRankActivityEndTime() is not { } end)
            return false;
        var past = ServerTime - end;
        return past > TimeSpan.Zero && past < TimeSpan.FromDays(1);
    }

    /// <summary>The end of the last rookie race in table order, taken once.</summary>
    private DateTime? GetRankActivityEndTime()
    {
        if (RankActivityEndTime == default && NewPeopleKingData.Values.LastOrDefault()?.FirstOrDefault() is { } last)
            RankActivityEndTime = last.GetEndTime(OwnValue, OwnValue);
        return RankActivityEndTime == default ? null : RankActivityEndTime;
    }

    public int GetActivityState(int id) => ActivityData.TryGetValue(id, out var entry) ? entry.State : 0;

    /// <summary>-1 without an entry, 999 while claimable, else the progress.</summary>
    public int GetActivityValue(int id) =>
        !ActivityData.TryGetValue(id, out var entry) ? -1
        : entry.State == 1 ? 999
        : entry.Value;

    public int GetGiftState(int type) => type == KingCardType ? KingCardState : GiftState.GetValueOrDefault(type);

    /// <summary>Takes the daily gift states of the daily data whole.</summary>
    public void UpdateGiftState(IEnumerable<IntIntMapMsg> states)
    {
        GiftState.Clear();
        foreach (var state in states)
            GiftState[state.Key] = state.Value;
    }

    /// <summary>The king card's state from the login extension flag.</summary>
    public void CheckKingCardState() =>
        KingCardState =
            Game.CharacterInfo.ExtFlagList.Count > KingCardBit ? Game.CharacterInfo.ExtFlagList[KingCardBit] : 0;

    public long GetLevelTime(int level) => LevelTime.GetValueOrDefault(level);

    /// <summary>Records when a level was first reached; a time already recorded is kept.</summary>
    public void SetLevelTime(int level, int time) => LevelTime.TryAdd(level, time);

    /// <summary>Whether the rookie race's free daily gift is still to be taken.</summary>
    public bool FreeGiftPackRed => GameDataManager.FirstCharge.flagList.ElementAtOrDefault(FreeGiftBit) != 1;

    public List<BaseRankMsg> GetRankData() => RealRankList;

    /// <summary>Ranks the last answer's rows by the tiers of a group: rows below every tier drop out.</summary>
    public void SetPlayerRealRankList(int curType)
    {
        RealRankList = new List<BaseRankMsg>(GroupCapacity);
        var tiers = (curType == TopicRankType ? GetTopicActiveData(curType) : GetActivityData(curType)) ?? [];
        NewServerActivities = tiers;
        PlayerRealRankDic = [];
        foreach (var row in TempRankList)
        {
            var tier = GetPlayerRankLevel(row, curType);
            if (!PlayerRealRankDic.TryGetValue(tier, out var rows))
                PlayerRealRankDic[tier] = rows = [];
            rows.Add(row);
        }

        foreach (var (tier, rows) in PlayerRealRankDic)
        {
            if (tier == NoTier)
                continue;
            var rank = tiers[tier].Value1;
            if (tier != 0 && RealRankList.Count > 0 && RealRankList[^1].Rank >= rank)
                rank = RealRankList[^1].Rank + 1;
            foreach (var row in rows)
            {
                row.Rank = rank++;
                RealRankList.Add(row);
            }
        }
    }

    private const int NoTier = 999;

    /// <summary>The first tier whose lowest score the row reaches; 999 for none.</summary>
    public int GetPlayerRankLevel(BaseRankMsg row, int type)
    {
        var index = NewServerActivities.FindIndex(tier => tier.ReqValue <= row.Value);
        return index < 0 ? NoTier : index;
    }

    /// <summary>The player's tier in a list of ranked rows; 999 when absent.</summary>
    public int GetPlayerRankId(List<BaseRankMsg> list, int type) =>
        list.Find(row => row.PlayerID == (long)Game.CharacterInfo.playerid) is { } own
            ? GetPlayerRankLevel(own, type)
            : NoTier;

    /// <summary>The shop row of a popularity activity.</summary>
    public bool GetActivityShopId(int actid, out int shopid)
    {
        shopid =
            PopularData
                .Values.SelectMany(group => group)
                .FirstOrDefault(activity => activity.Config.OPEN_ACTIVITY_ID == actid && activity.Config.SHOP_ID > 0)
                ?.Config.SHOP_ID
            ?? 0;
        return shopid > 0;
    }

    public int GetActivityIdByShopId(int shopid) =>
        PopularData
            .Values.SelectMany(group => group)
            .FirstOrDefault(activity => activity.Config.SHOP_ID == shopid && activity.Config.OPEN_ACTIVITY_ID != 0)
            ?.Config.OPEN_ACTIVITY_ID
        ?? 0;

    public int GetActivityIdByItemid(int itemid) =>
        PopularData
            .Values.SelectMany(group => group)
            .FirstOrDefault(activity => GetOpenActivityId(activity, itemid))
            ?.Config.OPEN_ACTIVITY_ID
        ?? 0;

    /// <summary>Whether one of an activity's rewards is the item.</summary>
    public static bool GetOpenActivityId(NewServerActivity item, int itemid) =>
        item.RewardList.Exists(reward => LoadConfigManager.GetItemInfoData(reward)?.Id == itemid);

    /// <summary>At each entry into the game: the zero-price dot, then the level times and the progress.</summary>
    public void InitData()
    {
        IsAppIconRed = true;
        CServicesOpenActivity.SendGetUpLevel();
        CServicesOpenActivity.SendGetOpenActData();
        Game.EventSystem.Run(EventNames.NewServerSystem_CheckCloseApp);
    }

    internal static DateTime ServerTime => APP.Instance.timer.GetServerTime();
}
