/// <summary>The state of the golden eggs, the fireworks and the option gift packs, with the questions their pads ask.</summary>
public partial class BackStageAppData
{
    public const int EggWhole = 1;

    /// <summary>Egg position to its state (1 whole, 2 smashed); entries only change by key.</summary>
    public Dictionary<int, int> EggState = [];
    public int CurrEggsLucky;

    /// <summary>The smash count of the count award the egg pad last asked for.</summary>
    public int eggsCurrCntAwdState;

    /// <summary>Count awards taken, by smash count.</summary>
    public Dictionary<int, int> eggsCntAwdState = [];

    /// <summary>Every prize by prize id; a prize without reward keeps no item.</summary>
    public Dictionary<int, BagItem?> eggsBagAllItemAwdList = [];
    public List<BagItem> eggsBagNormalItemAwdList = [];
    public List<BagItem> eggsBagGoldenItemAwdList = [];
    public List<GoldenEggsAwdMsg> eggsGoldenItemAwdMsg = [];
    public List<GoldenEggsCntAwdMsg> _eggsCntAwdList = [];

    /// <summary>The smash log, newest first, cut to <see cref="_EggsLogMaxCnt"/>.</summary>
    public List<GoldenEggsLogMsg> _EggsLogList = [];
    public int _EggsLogMaxCnt = 50;

    /// <summary>Golden prizes won, by prize idx.</summary>
    public Dictionary<int, int> goldenEggsBestAwdState = [];

    /// <summary>Server second of the next free smash; 0 or a past second means one is waiting.</summary>
    public int EggsNextFreeTime;
    public int CurSelectGoldenEggsIdx;

    /// <summary>The smash of a single egg, waiting for the end of its clip.</summary>
    public Action? SmallAct;
    public int DoEggsCnt;

    public List<FireworksItemMsg> fireworksItems = [];

    /// <summary>Exchange id to the times the player has made it.</summary>
    public Dictionary<int, int> fireworksItemsState = [];
    public List<FireworksItemComposeMsg> fireworksItemComposes = [];
    public int fireworksExchangeNeedItemId;

    /// <summary>Per option-gift app: warehouse id to entry idx to the entry.</summary>
    public Dictionary<int, Dictionary<int, Dictionary<int, OptionPackageWarehouseMsg>>> OptionGiftWarehouse = [];

    /// <summary>Per option-gift app: its packages in display order.</summary>
    public Dictionary<int, List<OptionPackageMsg>> OptionGift = [];

    /// <summary>Per option-gift app: package id to the player's record of it.</summary>
    public Dictionary<int, Dictionary<int, PlayerOptionPackageMsg>> PlayerOptionPackageMsgDic = [];

    public List<GoldenEggsCntAwdMsg> GetGoldenEggsCntAwdList => _eggsCntAwdList;
    public List<GoldenEggsLogMsg> GetEggsLogList => _EggsLogList;

    /// <summary>
    /// What one egg costs, from the last open egg app: the kind, the diamond price, and the item and count of its
    /// "item,count" cost.
    /// </summary>
    public void GetEggCost(out int type, out int cost, out int itemid, out int count)
    {
        (type, cost, itemid, count) = (0, 0, 0, 0);
        foreach (var app in AllAppMsg)
        {
            if (!IsSameTypeAct(app, (int)BackStageAppType.APP_TYPE_GOLDEN_EGGS))
                continue;
            (type, cost) = (app.ParamType, app.Param);
            var parts = app.ParamCost.Split(',');
            (itemid, count) = (GameHelper.StrToInt(parts[0]), parts.Length > 1 ? GameHelper.StrToInt(parts[1]) : 0);
        }
    }

    /// <summary>The price of smashing every egg still whole.</summary>
    public int GetSmashAllCost()
    {
        GetEggCost(out _, out var cost, out _, out _);
        return cost * EggState.Values.Count(state => state == EggWhole);
    }

    public int MaxLuckyValue =>
        AllAppMsg.Find(app => IsSameTypeAct(app, (int)BackStageAppType.APP_TYPE_GOLDEN_EGGS))?.Value ?? 0;

    /// <summary>Every golden prize is won: the eggs have nothing left to give.</summary>
    public bool isEggsEnd => goldenEggsBestAwdState.Count >= eggsBagGoldenItemAwdList.Count;

    public bool IsFreeEgg() => EggsNextFreeTime == 0 || EggsNextFreeTime < Now;

    public string GetNextFreeTime()
    {
        var now = Now;
        return EggsNextFreeTime != 0 && EggsNextFreeTime >= now
            ? GameHelper.FormatTotalSeconds2((uint)(EggsNextFreeTime - now))
            : "";
    }

    /// <summary>A count award is reached and not taken.</summary>
    public bool IsRedEggsCntAwd() =>
        _eggsCntAwdList.Exists(award => award.Cnt <= DoEggsCnt && !eggsCntAwdState.ContainsKey(award.Cnt));

    public bool IsLuckyEggRed() => IsRedEggsCntAwd();

    public bool CheckLuckyEggSingleRed() => FirstLoginLuckyEggRed || IsLuckyEggRed();

    public void GetFireworkCost(out int type, out int cost)
    {
        (type, cost) = (0, 0);
        foreach (var app in AllAppMsg)
            if (IsSameTypeAct(app, (int)BackStageAppType.APP_TYPE_FIRE_WORKS))
                (type, cost) = (app.ParamType, app.Param);
    }

    public bool CheckFireworkSingleRed() => FirstLoginFireworkRed;

    public Dictionary<int, OptionPackageWarehouseMsg>? GetWareHouseData(int warehouseId, int appId) =>
        OptionGiftWarehouse.GetValueOrDefault(appId)?.GetValueOrDefault(warehouseId);

    private OptionPackageWarehouseMsg? Slot(int appId, int packId, int index) =>
        GetWareHouseData(packId, appId)?.GetValueOrDefault(index);

    /// <summary>The count of a warehouse entry; 1 when the app, the warehouse or the entry is missing.</summary>
    public int GetOptionGiftItemCnt(int appId, int packId, int index) => Slot(appId, packId, index)?.ItemCnt ?? 1;

    public int GetOptionGiftItemId(int appId, int packId, int index) => Slot(appId, packId, index)?.ItemID ?? 1;

    public List<OptionPackageMsg>? GetOptionPackList(int appId) => OptionGift.GetValueOrDefault(appId);

    public Dictionary<int, PlayerOptionPackageMsg>? GetPlayerOptionPackList(int appId) =>
        PlayerOptionPackageMsgDic.GetValueOrDefault(appId);

    public OptionPackageMsg? GetOptionPackMsg(int appId, int packId) =>
        GetOptionPackList(appId)?.Find(package => package.PackageID == packId);
}
