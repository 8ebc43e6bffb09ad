/// <summary>The item catalogue.</summary>
public sealed partial class Config_itemContainer
{
    public const int ComposeRateSubType = 14005;
    private const int EquipmentType = 6000;

    /// <summary>The items that raise the success rate of a composition.</summary>
    public List<Config_item> ComposeRatelist { get; } = [];

    public Config_item? GetItemData(int tpid) => dict.GetValueOrDefault(tpid);

    /// <summary>
    /// An id without a row yields null, and null compared with 6000 is false, so an unknown item
    /// counts as no equipment instead of throwing.
    /// </summary>
    public bool IsEquip(int tpid) => GetItemData(tpid)?.TYPE == EquipmentType;

    public bool IsItemHighQuality(int tpid) => GetItemData(tpid)?.HIGH_QUALITY == 1;

    protected override void Derive(Config_item row)
    {
        // Matching rows keep the order in which they are passed in.
        if (row.SUB_TYPE == ComposeRateSubType)
        {
            ComposeRatelist.Add(row);
        }
    }
}
