/// <summary>How each buff shows on a fighter.</summary>
public sealed partial class Config_buff_showContainer
{
    public Config_buff_show? GetBuffShow(int buffId) => dict.GetValueOrDefault(buffId);
}
