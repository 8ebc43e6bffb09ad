public sealed partial class LoadConfigManager
{
    // TODO(Items): cache this, and add the other lists derived from the tables, with DisposeData.
    /// <summary>The unlocking of the bag's cells, by cell index.</summary>
    public static Dictionary<int, Config_bag_open>? NormalBagOpenContainer =>
        BagOpenContainer
            ?.list.Where(row => row.LOCATION == 1)
            .DistinctBy(row => row.CELL_INDEX)
            .ToDictionary(row => row.CELL_INDEX);
}
