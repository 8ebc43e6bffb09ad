/// <summary>The equipment positions.</summary>
public sealed partial class Config_posContainer
{
    private const int HolyFurnishLocation = 8;
    private const int LastForgeablePos = 212;

    /// <summary>The transfer levels that have holy furnishings.</summary>
    public List<int> HolyFurnishList { get; } = [];

    /// <summary>The transfer level of the first holy-furnishing tab.</summary>
    public int HolyFurnishStarZzLevel => 1;

    /// <summary>The item sub-types that forging asks the market for.</summary>
    public List<int> AllItemSubType { get; } = [];

    protected override void Derive(Config_pos row)
    {
        // The second digit of a holy furnishing's position is its transfer level.
        if (row.LOCATION == HolyFurnishLocation && $"{row.POS}" is [_, var digit, ..])
        {
            HolyFurnishList.AddOnce(digit - '0');
        }

        if (row.POS <= LastForgeablePos)
        {
            AllItemSubType.Add(row.SUB_TYPE);
        }
    }
}
