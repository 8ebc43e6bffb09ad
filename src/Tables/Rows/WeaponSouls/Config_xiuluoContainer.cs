/// <summary>The cells of the weapon tools.</summary>
public sealed partial class Config_xiuluoContainer
{
    /// <summary>The item sub-types that any cell takes.</summary>
    public List<int> subtypeList { get; } = [];

    /// <summary>The item sub-types of the equipment cells.</summary>
    public List<int> subtypeList1 { get; } = [];

    /// <summary>The item sub-types of the stone sockets.</summary>
    public List<int> subtypeList2 { get; } = [];

    protected override void Derive(Config_xiuluo row)
    {
        subtypeList.AddOnce(row.SUB_TYPE);
        if (row.IsEquipmentCell)
        {
            subtypeList1.AddOnce(row.SUB_TYPE);
        }
        else if (row.IsStoneSocket)
        {
            subtypeList2.AddOnce(row.SUB_TYPE);
        }
    }
}
