/// <summary>The numeric constants.</summary>
public sealed partial class Config_common_constantContainer
{
    /// <summary>
    /// Lets an empty table through: a count of 0 passes, and only a negative one throws.
    /// </summary>
    protected override void CheckRowCount(int rowCount) => ArgumentOutOfRangeException.ThrowIfNegative(rowCount);
}
