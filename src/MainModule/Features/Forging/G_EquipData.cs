namespace QK;

/// <summary>The G remake's shared state: the chosen slot and piece, its row, the assist items and the rate.</summary>
public partial class G_EquipData
{
    public bool IsSelect;
    public int TizhenCostItemId;
    public int GhuaSelectEquipPos;
    public Config_g_info? BookData;
    public BagItem? CurEqpBagItem;
    public List<Config_g_info>? GInfoCofList;
    public List<IntIntMapMsg> GhuaAddItem = [];
    public float GhuaRate;
    public Config_huancai? HuancaiConfig;
    public bool HuancaiItemSatisfied = true;
    public List<BagItem> HuanCaibagItems = [];
    public List<BagItem> HuanCaiAddEquip = [];

    /// <summary>A row's own rate: whole percent, truncated.</summary>
    public static float BaseRate(Config_g_info row) => row.SUCC / 10 / 100f;

    public void Clear()
    {
        GInfoCofList = null;
        GhuaAddItem.Clear();
        GhuaRate = 0;
        HuanCaiAddEquip.Clear();
    }

    public void Dispose()
    {
        (IsSelect, TizhenCostItemId, GhuaSelectEquipPos) = (false, 0, 0);
        (HuancaiConfig, CurEqpBagItem, GInfoCofList, BookData) = (null, null, null, null);
        GhuaAddItem.Clear();
        HuanCaibagItems.Clear();
        GhuaRate = 0;
    }

    public int GetNextTizhenItemId(int itemId) =>
        LoadConfigManager.TiZhenContainer?.dict.GetValueOrDefault(itemId)?.TARGET_ID ?? 0;
}
