/// <summary>The styles of the damage numbers, grouped by attack type.</summary>
public sealed class HeadWorldSplitData
{
    public Dictionary<int, List<WorldData>> GetHeadWorldDataDic { get; } = [];

    public void Init(Config_damage_head_effect row) => GetHeadWorldDataDic.Branch(row.ATKTYPE).Add(new WorldData(row));

    public List<WorldData>? GetHeadEffectList(int attackType) => GetHeadWorldDataDic.GetValueOrDefault(attackType);
}

/// <summary>One style of damage number.</summary>
public sealed class WorldData(Config_damage_head_effect row)
{
    public Config_damage_head_effect WorldHeadEffect { get; } = row;

    /// <summary>Font names by number, from "1:fontA;2:fontB"; null when the row has none.</summary>
    public Dictionary<int, string>? SpecialFont { get; } = row.SPECIAL_FONT == "" ? null : ReadFonts(row.SPECIAL_FONT);

    private static Dictionary<int, string> ReadFonts(string text)
    {
        var fonts = new Dictionary<int, string>();
        foreach (var piece in text.Split(';'))
        {
            if (piece.Split(':') is [var number, var font])
            {
                fonts.TryAdd(Lenient.ToInt(number), font);
            }
        }

        return fonts;
    }
}
