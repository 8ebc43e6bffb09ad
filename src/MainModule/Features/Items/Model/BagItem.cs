/// <summary>One stack of an item: its row of the item table, and what the server says of this instance.</summary>
public abstract partial class BagItem
{
    /// <summary>Null when the table lacks the id.</summary>
    public Config_item? ItemConfig;

    /// <summary>The server's id of this instance, and its key in every pack; 0 for an item that is only shown.</summary>
    public long PlayerBackpackID;
    public long PlayerID;
    public int ItemId;
    public string ItemName = "";

    /// <summary>The cell within its pack, or the position where it is worn.</summary>
    public int ItemIndex;
    public int Num;
    public int IsBinding;
    public int StrongLevel;
    public List<IntintMapMsg> BesetMsg = [];
    public List<IntintMapMsg> xilianProMsg = [];
    public List<IntintMapMsg> xilianProPreMsg = [];
    public List<IntintMapMsg> gHuaProMsg = [];
    public List<IntintMapMsg> gHuaProPreMsg = [];

    /// <summary>The extra attributes rolled for this instance.</summary>
    public List<IntintMapMsg> addProMapMsg = [];
    public int HuanCaiId;

    /// <summary>The expiry in server seconds; 0 for none.</summary>
    public int AvoidTime;
    public List<int> PartnerSkill = [];
    public int UseNum;
    public long PetId;
    public int PetBDSkId;
    public bool IsKeep;
    public int SoulStoneLevel;
    public int IsLocking;
    public int SoulStonePosition;
    public int GloveRuneLevel;
    public int GloveRunePos;
    public int TransfromStrongLevel;
    public List<IntIntMapMsg> TransfromSecondPro = [];
    public List<IntIntMapMsg> TransfromSaveSecondPro = [];
    public List<IntIntMapMsg> TransfromSecondProAdd = [];

    /// <summary>Whether its tip shows the lower description.</summary>
    public bool DownDesVisible = true;
    public Config_fashion? fashionConfig;
    public int ForgeSuitID1;
    public int ForgeSuitID2;

    /// <summary>Where it is shown from, which decides its tip's buttons.</summary>
    public PositionType posType;
    public BagConst.BagLocation Location;
    public BagItemType bagType;

    /// <summary>The map on which it must be used; 0 for anywhere.</summary>
    public int UseMapid;
    public int UsePosX;
    public int UsePosY;

    public virtual BagItemType type => BagItemType.NONE_BAG_TYPE;

    public bool UseByPos => UseMapid != 0;

    public Vector3 UsePos => new(UsePosX, 0, UsePosY);

    public bool IsExpired => AvoidTime > 0 && APP.Instance.timer.GetServerSeconds() >= AvoidTime;

    /// <summary>Every kind of item is a <see cref="GenericItem"/>, whatever <paramref name="itType"/> says.</summary>
    public static BagItem Create(int itType, int itemId) => GenericItem.Allocate(itemId);

    /// <summary>A stack for showing, which lies in no pack.</summary>
    public static BagItem Of(int itemId, int count = 1, bool bound = false)
    {
        var item = GenericItem.Allocate(itemId);
        item.Num = count;
        item.IsBinding = bound ? 1 : 0;
        return item;
    }

    public virtual void Init(int itemId)
    {
        if (itemId == 0 || type == BagItemType.Skill)
            return;

        ItemConfig = LoadConfigHelper.GetItemConfig(itemId);
        if (ItemConfig is null)
        {
            LoggerHelper.Error($"物品配置表不包含{itemId}");
            return;
        }

        ItemId = itemId;
        IsBinding = 0;
        ItemName = GetItemName();
        SetSpecialItem(itemId);
        posType = PositionType.None;
    }

    public void SetBagitem(int id, int cnt)
    {
        Init(id);
        Num = cnt;
    }

    /// <summary>Turns the server's ids of currencies into those of their items.</summary>
    public void SetSpecialItem(int itemId) =>
        ItemId = itemId switch
        {
            BagConst.SVR_GOLD_TPID => BagConst.GOLD_TPID,
            BagConst.SVR_EXP_TPID => BagConst.EXP_TPID,
            BagConst.SVR_PRESTIGC_TPID => BagConst.PRESTIGC_TPID,
            _ => ItemId,
        };

    public string GetItemName() => GameHelper.GetLanText_ItemName(ItemId);

    public bool IsSuit() => ForgeSuitID1 > 0;

    public bool IsSuit2() => ForgeSuitID2 > 0;

    /// <summary>Whether the main character can wear <paramref name="bi"/>, its level apart.</summary>
    public bool IsSuitable(BagItem? bi) =>
        bi?.ItemConfig is { } row && ItemFit.Wearer(row) && ItemFit.Camp(row) && ItemFit.Sex(row);

    /// <summary>A copy with lists of its own, so that reusing either item leaves the other whole.</summary>
    public virtual object Clone()
    {
        var copy = (BagItem)MemberwiseClone();
        copy.BesetMsg = [.. BesetMsg];
        copy.xilianProMsg = [.. xilianProMsg];
        copy.xilianProPreMsg = [.. xilianProPreMsg];
        copy.gHuaProMsg = [.. gHuaProMsg];
        copy.gHuaProPreMsg = [.. gHuaProPreMsg];
        copy.addProMapMsg = [.. addProMapMsg];
        copy.PartnerSkill = [.. PartnerSkill];
        copy.TransfromSecondPro = [.. TransfromSecondPro];
        copy.TransfromSaveSecondPro = [.. TransfromSaveSecondPro];
        copy.TransfromSecondProAdd = [.. TransfromSecondProAdd];
        return copy;
    }

    public BagItem CloneBagItem() => (BagItem)Clone();

    /// <summary>A copy without the data of pets, soul stones, locks, runes and transformation.</summary>
    public BagItem CloneBagItem(int itType)
    {
        var copy = CloneBagItem();
        copy.ClearFeatureData();
        return copy;
    }

    /// <summary>Takes over the server's record of the instance.</summary>
    internal void Read(PlayerBackpackMsg record)
    {
        PlayerBackpackID = record.PlayerBackpackID;
        PlayerID = record.PlayerID;
        ItemId = record.ItemID;
        ItemIndex = record.ItemIndex;
        Num = record.Num;
        IsBinding = record.IsBinding;
        StrongLevel = record.StrongLevel;
        AvoidTime = record.AvoidTime;
        HuanCaiId = record.HuancaiID;
        gHuaProMsg = IntintMapMsg.ListOf(record.GHuaProMsg);
        gHuaProPreMsg = IntintMapMsg.ListOf(record.GHuaPreMsg);
        addProMapMsg = IntintMapMsg.ListOf(record.AddProMapMsg);
        (UseMapid, UsePosX, UsePosY) = (record.WabaoMap, record.WabaoPosX, record.WabaoPosY);
        TransfromStrongLevel = record.TransformStrongLevel;
        TransfromSecondPro = [.. record.SecondPro];
        TransfromSaveSecondPro = [.. record.SaveSecondPro];
        TransfromSecondProAdd = [.. record.SecondProAdd];
    }

    /// <summary>Takes over the rest of the record, which matters only for an item that lies in a pack.</summary>
    internal void ReadOwnerData(PlayerBackpackMsg record)
    {
        const int SoulStoneLevelKey = 2;
        const int LockKey = 3;
        const int FirstSuitKey = 5;
        const int SecondSuitKey = 6;

        Location = (BagConst.BagLocation)record.Location;
        PartnerSkill = [.. record.PartnerSkill];
        GloveRuneLevel = record.QtRunesLevel;
        SoulStoneLevel = Extra(SoulStoneLevelKey);
        IsLocking = Extra(LockKey);
        ForgeSuitID1 = Extra(FirstSuitKey);
        ForgeSuitID2 = Extra(SecondSuitKey);

        int Extra(int key) => record.ExtralDataMap.LastOrDefault(entry => entry.Key == key)?.Value ?? 0;
    }

    internal void Reset()
    {
        ItemConfig = null;
        fashionConfig = null;
        ItemName = "";
        PlayerBackpackID = PlayerID = 0;
        ItemId = ItemIndex = Num = IsBinding = StrongLevel = HuanCaiId = AvoidTime = UseNum = 0;
        ForgeSuitID1 = ForgeSuitID2 = UseMapid = UsePosX = UsePosY = 0;
        BesetMsg.Clear();
        xilianProMsg.Clear();
        xilianProPreMsg.Clear();
        gHuaProMsg.Clear();
        gHuaProPreMsg.Clear();
        addProMapMsg.Clear();
        posType = PositionType.None;
        bagType = BagItemType.NONE_BAG_TYPE;
        Location = default;
        IsKeep = false;
        DownDesVisible = true;
        ClearFeatureData();
    }

    private void ClearFeatureData()
    {
        PetId = 0;
        PetBDSkId = SoulStoneLevel = SoulStonePosition = IsLocking = 0;
        GloveRuneLevel = GloveRunePos = TransfromStrongLevel = 0;
        PartnerSkill.Clear();
        TransfromSecondPro.Clear();
        TransfromSaveSecondPro.Clear();
        TransfromSecondProAdd.Clear();
    }
}
