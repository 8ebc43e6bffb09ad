/// <summary>The copy maps.</summary>
public sealed partial class Config_instanceContainer
{
    private const int MarriageCategory = 1;
    private const int MarriageType = 350;

    /// <summary>The modes of a copy-map type in the category that holds the marriage copy.</summary>
    public List<Config_instance>? GetMarryList(int type) =>
        CopyDic.GetValueOrDefault(MarriageCategory)?.GetValueOrDefault(type);

    public bool IsMarryInstatnce(int id) => GetMarryList(MarriageType)?.Exists(row => row.INSTANCE_ID == id) ?? false;
}
