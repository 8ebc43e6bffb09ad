/// <summary>The kinds of fishing and their rewards.</summary>
public sealed partial class Config_fishingContainer
{
    private readonly Dictionary<int, List<QK.FishingRewardData>> rewardsById = [];

    /// <summary>
    /// Gives null for an id that has no list; otherwise the caller gets the stored list itself, so
    /// changing it changes later results.
    /// </summary>
    public List<QK.FishingRewardData>? GetRewards(int id) => rewardsById.GetValueOrDefault(id);

    protected override void Derive(Config_fishing row)
    {
        var rewards = rewardsById.Branch(row.ID);
        foreach (var entry in row.AWD_ITEM.Split(';'))
        {
            // At least four numbers are needed: 1, 500, 2, 1 gives type 1, item 500, num 2, bnd 1.
            // Shorter entries are skipped and further numbers ignored.
            if (Lenient.ToInts(entry) is [var type, var itemId, var count, var bound, ..])
            {
                rewards.Add(
                    new()
                    {
                        type = type,
                        itemID = itemId,
                        num = count,
                        bnd = bound,
                    }
                );
            }
        }
    }
}
