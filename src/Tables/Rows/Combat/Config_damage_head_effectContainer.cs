/// <summary>The styles of the damage numbers.</summary>
public sealed partial class Config_damage_head_effectContainer
{
    public HeadWorldSplitData GetHeadWorldSplitData { get; } = new();

    protected override void Derive(Config_damage_head_effect row) => GetHeadWorldSplitData.Init(row);
}
