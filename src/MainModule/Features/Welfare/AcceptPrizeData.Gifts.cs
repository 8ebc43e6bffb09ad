using com.game.data.bean;

namespace QK;

// The gift lists of the prize centre, built once from the pay-activity table and the recharge products.
public partial class AcceptPrizeData
{
    /// <summary>The pay-activity kinds (the table's TYPE) of the lists.</summary>
    public const int NewPeopleKind = 1;
    public const int PreferentialKind = 2;
    public const int DailyWishKind = 3;
    public const int InvestPlanKind = 4;
    public const int WeekCardKind = 5;
    public const int MonthCardKind = 6;

    /// <summary>The products' charge types of the new-player and preferential gifts, and of the weekly bundle.</summary>
    private const string NewPeopleCharge = "1";
    private const string PreferentialCharge = "2";
    private const string WeekBundleCharge = "8";
    private const string InvestPlanCharge = "13";

    private const int GoldWish = 1;
    private const int BndDiamondWish = 14;

    private List<GiftData>? _newPeopleGiftBagList;
    private List<GiftData>? _preferentialGiftBagList;
    private List<GiftData>? _dailyWishList;
    private List<GiftData>? _weekCardList;
    private List<GiftData>? _monthCardList;
    private List<int>? goldWishPrizeList;
    private List<int>? bndDiamondWishPrizeList;
    private List<int> _topicBaiyiShopIdList = [];

    /// <summary>End of the bought weekly preferential bundle, server milliseconds; 0 when not bought.</summary>
    public long PreferenceWeekEndTime { get; set; }

    /// <summary>The window of the new-player gifts (see <see cref="SetChargeOrCostTime"/>).</summary>
    public long NewPeopleGiftEndTime { get; set; }

    /// <summary>Whether the new-player and the preferential lists have been built since they were last dropped.</summary>
    public bool NewPeopleGiftsBuilt => _newPeopleGiftBagList is not null;
    public bool PreferentialGiftsBuilt => _preferentialGiftBagList is not null;

    private static List<Config_pay_activity> RowsOf(int kind) =>
        LoadConfigManager.PayActivityContainer?.dict.GetValueOrDefault(kind) ?? [];

    private static IEnumerable<Rechargeinfo> Products =>
        (SystemManager.database?.RechargesAll ?? []).Where(product =>
            product.SDKType == SystemManager.instance.SdkType
        );

    public Config_pay_activity? GetCurDataByPayActivityIdAndType(int type, int payActivityId) =>
        RowsOf(type).Find(row => row.PAY_ACTIVITY_ID == payActivityId);

    /// <summary>One gift per product of the charge type (or of any, when none is given) with a row of the kind.</summary>
    private List<GiftData> BuildFromProducts(int kind, string? chargeType)
    {
        List<GiftData> gifts = new(20);
        foreach (var product in Products)
        {
            if (chargeType is not null && product.chargeType != chargeType)
                continue;
            if (GetCurDataByPayActivityIdAndType(kind, product.RewardId) is { } row)
                gifts.Add(new GiftData(row) { rechargeinfo = product });
        }

        gifts.TrimExcess();
        return gifts;
    }

    /// <summary>The cached list when it has gifts, else a new one.</summary>
    private static List<GiftData> Cached(ref List<GiftData>? list, Func<List<GiftData>> build)
    {
        if (list is not { Count: > 0 })
            list = build();
        return list;
    }

    public List<GiftData> GetNewPeopleData() =>
        SortGiftDataList(Cached(ref _newPeopleGiftBagList, () => BuildFromProducts(NewPeopleKind, NewPeopleCharge)));

    public List<GiftData> GetPreferentialGiftData() =>
        Cached(ref _preferentialGiftBagList, () => BuildFromProducts(PreferentialKind, PreferentialCharge));

    /// <summary>The preferential gifts of a period: 0 daily, 1 weekly, 2 monthly.</summary>
    public List<GiftData> GetSinglePreferentialGiftData(int saveType) =>
        SortGiftDataList(GetPreferentialGiftData().FindAll(gift => gift.SaveType == saveType));

    public List<GiftData> GetWeekCardData() => Cached(ref _weekCardList, () => BuildFromProducts(WeekCardKind, null));

    public List<GiftData> GetMonthCardData() =>
        Cached(ref _monthCardList, () => BuildFromProducts(MonthCardKind, null));

    /// <summary>The daily wishes: one gift per row of kind 3, without a product.</summary>
    public List<GiftData> GetDailyWishData() =>
        Cached(ref _dailyWishList, () => [.. RowsOf(DailyWishKind).Select(row => new GiftData(row))]);

    public static List<GiftData> SortGiftDataList(List<GiftData> list) => [.. list.OrderBy(gift => gift.Order)];

    /// <summary>The end of the first gift: type 1 of the preferential gifts of period id, type 0 of the new-player gifts.</summary>
    public long GetEndTime(int type, int id) =>
        type switch
        {
            1 => GetSinglePreferentialGiftData(id).FirstOrDefault()?.EndTime ?? 0,
            0 => GetNewPeopleData().FirstOrDefault()?.EndTime ?? 0,
            _ => 0,
        };

    /// <summary>Whether the first preferential gift's window holds now.</summary>
    public bool PeopleGiftShow() =>
        GetPreferentialGiftData() is [var first, ..] && first.StartTime <= Now && first.EndTime >= Now;

    public bool IsBuyWeekPreferentialGift =>
        PreferenceWeekEndTime != 0 && APP.Instance.timer.GetServerMilliseconds() < PreferenceWeekEndTime;

    public bool IsShowWeekPreferenGift => LoadConfigHelper.GetGeneralValue("WeekBagOpen") == "1";

    /// <summary>While the weekly bundle is not bought: whether a gift that it would open has no purchases left.</summary>
    public bool IsBuySingleGift() =>
        !IsBuyWeekPreferentialGift
        && GetPreferentialGiftData().Exists(gift => gift.RewardPayActivityId != 0 && !gift.CheckHaveBuyCount());

    /// <summary>The weekly preferential bundle's product.</summary>
    public Rechargeinfo? GetSpecailRechargeinfo() =>
        Products.FirstOrDefault(product => product.chargeType == WeekBundleCharge);

    public List<int> GetTopicbaiyiShopIdList()
    {
        if (_topicBaiyiShopIdList.Count == 0)
            _topicBaiyiShopIdList = GameHelper.StrToIntList(LoadConfigHelper.GetGeneralValue("CangKongShopId"));
        return _topicBaiyiShopIdList;
    }

    /// <summary>The price of a wish after <paramref name="count"/> today; past the table, its last price.</summary>
    public int GetWishPriceByTypeAndCount(int type, int count)
    {
        var prices = type switch
        {
            GoldWish => goldWishPrizeList ??= Prices(Game.GameConst.DailyGoldWishCost),
            BndDiamondWish => bndDiamondWishPrizeList ??= Prices(Game.GameConst.DailyBDWishCost),
            _ => null,
        };
        if (prices is not { Count: > 0 })
            return 0;
        return prices[Math.Clamp(count, 0, prices.Count - 1)];
    }

    private static List<int> Prices(List<List<int>> rows) =>
        [.. rows.Where(row => row.Count >= 2).Select(row => row[1])];

    /// <summary>The wishes' limits follow a new VIP level.</summary>
    public void RefreshVipPower()
    {
        foreach (var gift in GetDailyWishData())
            gift.RefreshVipPower();
    }
}
