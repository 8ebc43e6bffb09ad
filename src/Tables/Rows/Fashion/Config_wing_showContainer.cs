/// <summary>The balloon types.</summary>
public sealed partial class Config_wing_showContainer
{
    /// <summary>
    /// Gives null for an id without a row, so callers must check.
    /// </summary>
    public Config_wing_show? GetWingData(int id) => dict.GetValueOrDefault(id);
}
