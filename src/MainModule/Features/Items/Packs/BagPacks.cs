namespace QK;

/// <summary>The main character's bag and worn equipment, each by instance id.</summary>
public sealed partial class BagPacks
{
    /// <summary>The <see cref="BackPackOpenTime"/> when no cell opens by time.</summary>
    public const float NoTimedCell = -10000;

    /// <summary>The bag counts as full with this many free cells or fewer.</summary>
    private const int SpareCells = 5;

    public readonly Dictionary<long, BagItem> BagItemPackIndexs = [];
    public readonly Dictionary<long, BagItem> EquipmentPackIndexs = [];

    /// <summary>The uses already spent, by item id.</summary>
    public readonly List<IntIntMapMsg> usedNum = [];

    /// <summary>What the main screen offers to use or wear.</summary>
    public readonly List<BagItem> showItemList = [];

    /// <summary>How many cells the last unlocking opened.</summary>
    public int bagOpenChange;

    /// <summary>The instance that the main screen offered last.</summary>
    public long LastMainItemUseItemBagpackId;

    /// <summary>Runs after every purchase, until it is cleared.</summary>
    public Action? NormalBuyCallBack;

    /// <summary>Runs once, with the id of the next item bought.</summary>
    public Action<int>? _buy_callback;

    /// <summary>The part of <see cref="_buy_callback"/> that a purchase just sent left for its own answer.</summary>
    private Action<int>? awaitedBuyAnswer;

    /// <summary>Whether a refusal has come while <see cref="awaitedBuyAnswer"/> waits: it may have been the purchase's.</summary>
    private bool refusedWhileAwaited;

    /// <summary>Runs once, when the server next deletes items.</summary>
    public Action? SaleItemAciton;

    /// <summary>The items that the automatic sale has offered and the bag still holds: their sale is on its way.</summary>
    public readonly HashSet<long> AutoSaleOffered = [];
    public bool _haveLoadEquip;
    public float BackPackOpenTime;

    public int bagOpenCount { get; set; }

    /// <summary>Whether the whole bag has been searched for things to offer since the last level.</summary>
    public bool HaveChecked { get; set; }

    public void SetBackCount(int count)
    {
        bagOpenChange = count - bagOpenCount;
        bagOpenCount = count;
    }

    public void OnGetBackPackOpenCellTime(int size, float time)
    {
        bagOpenCount = size;
        BackPackOpenTime = time;
    }

    public int GetEmptyGrids() => bagOpenCount - BagItemPackIndexs.Count;

    /// <summary>Adds a one-shot purchase callback for the answer to the purchase just sent.</summary>
    public void AwaitBuyAnswer(Action<int> once)
    {
        _buy_callback += once;
        (awaitedBuyAnswer, refusedWhileAwaited) = (once, false);
    }

    /// <summary>A purchase is answered: the one-shot callback runs, once, with the item bought.</summary>
    public void RunBuyCallback(int itemId)
    {
        var once = _buy_callback;
        (_buy_callback, awaitedBuyAnswer, refusedWhileAwaited) = (null, null, false);
        once?.Invoke(itemId);
    }

    /// <summary>
    /// The server has turned a request down. The refusal names no request: it may be the waiting purchase's, or that of
    /// a request sent before it, whose answer comes first. So the purchase's callback stays for its own answer, which
    /// comes only if it was bought; it is only marked as perhaps refused.
    /// </summary>
    public void OnRefused()
    {
        if (awaitedBuyAnswer is not null)
            refusedWhileAwaited = true;
    }

    /// <summary>
    /// A purchase is sent. One that still waits for its answer after a refusal was the one refused, as it seems, so its
    /// callback goes, rather than run at the answer to this one.
    /// </summary>
    public void OnPurchaseSent()
    {
        if (!refusedWhileAwaited || awaitedBuyAnswer is not { } once)
            return;

        _buy_callback -= once;
        (awaitedBuyAnswer, refusedWhileAwaited) = (null, false);
    }

    public bool IsBagFull() => GetEmptyGrids() <= SpareCells;

    public void UseItem(BagItem item, int count, int index = 0)
    {
        const int PutOn = 1;

        if (item.ItemConfig is { TYPE: ItemType.Growth, SUB_TYPE: ItemSubType.MountFeed })
        {
            GameHelper.ExecuteUrl("openui_mount");
            return;
        }

        if (CheckUseExpItem(item, count))
            return;

        if (item.ItemConfig is { TYPE: ItemType.Fashion, SUB_TYPE: ItemSubType.Fashion })
            PadDataManager._fasionData.AutoDressOnAC = fashionId =>
                CServicesFashion.SendFashionDressUndress(fashionId, PutOn);

        // What is dug up somewhere is used on arriving there.
        if (!item.UseByPos && item.ItemConfig?.SUB_TYPE != ItemSubType.TreasureMap)
            CServicesBackPack.SendUseBackPackItem(item.PlayerBackpackID, count);
    }

    /// <summary>A hook for patches: true stops <see cref="UseItem"/>.</summary>
    public bool CheckUseExpItem(BagItem item, int count) => false;

    /// <summary>A hook for patches, called every second once the equipment is known.</summary>
    public void CheckIsDue() { }

    /// <summary>How many more times an item with a limit may be used.</summary>
    public int GetItemUseNum(int itemId)
    {
        if (LoadConfigHelper.GetItemConfig(itemId) is not { } row || PadDataManager.characterInfo is not { } me)
            return 0;

        var quota = row.ITEM_TIMES + (me.viplvl >= row.VIP_LEVEL_ADD ? row.ITEM_ADD_TIMES : 0);
        return quota - (usedNum.Find(spent => spent.Key == itemId)?.Value ?? 0);
    }

    public void ShowSingleItemUseTip(long playerBackpackID)
    {
        showItemList.Clear();
        if (!BagItemPackIndexs.TryGetValue(playerBackpackID, out var item))
            return;

        showItemList.Add(item);
        Game.EventSystem.Run(EventNames.MainTipPad_ItemUseTips, showItemList, true);
    }

    /// <summary>Offers a piece, unless one at least as good is on offer for its slot.</summary>
    public void AddEquipToShowEquipList(BagItem item)
    {
        var worse = showItemList.FindIndex(entry =>
            IsRival(entry) && entry.GetBaseEquipScore() < item.GetBaseEquipScore()
        );
        if (worse >= 0)
            showItemList[worse] = item;
        else if (!showItemList.Exists(IsRival))
            showItemList.Add(item);

        bool IsRival(BagItem entry) => entry.ItemConfig?.SUB_TYPE == item.ItemConfig?.SUB_TYPE;
    }

    public void SetNormalQuickBuyCallBack(Action? callback) => NormalBuyCallBack = callback;

    public void ClearNormalQuickBuyCallBack() => NormalBuyCallBack = null;

    /// <summary>Asks for an item of the storehouse.</summary>
    public void AddToBagPad(long id) => CServicesBackPack.SendMoveItemStorageToBag(id);

    /// <summary>An item that lies in none of the player's packs, such as one on the market.</summary>
    public BagItem? GetBagItem(PlayerBackpackMsg message, int posType)
    {
        if (LoadConfigHelper.GetItemConfig(message.ItemID) is not { } row)
            return null;

        var item = BagItem.Of(message.ItemID);
        item.Read(message);
        item.posType = (PositionType)posType;
        item.UseNum = row.ITEM_TIMES;
        return item;
    }
}
