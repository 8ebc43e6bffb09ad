/// <summary>The upgrade levels of holy equipment.</summary>
public sealed partial class Config_shengqiContainer
{
    /// <summary>For each holy item that activates by itself, the other item and the level that this must reach.</summary>
    public Dictionary<int, List<int>> AutoAcitvcedic { get; } = [];

    protected override void Derive(Config_shengqi row)
    {
        if (row is { NEED_ID: >= 1, NEED_LEVEL: >= 1 })
        {
            AutoAcitvcedic.TryAdd(row.ID, [row.NEED_ID, row.NEED_LEVEL]);
        }
    }
}
