/// <summary>The experience texts of items.</summary>
public sealed partial class Config_item_expContainer
{
    /// <summary>By item id, then level.</summary>
    public Dictionary<int, Dictionary<uint, string>> Dic { get; } = [];

    protected override void Derive(Config_item_exp row) => Dic.Branch(row.ITEM_ID).Add((uint)row.LEVEL, row.EXP);
}
