/// <summary>The titles.</summary>
public sealed partial class Config_titleContainer
{
    public List<Config_title> MarryTitlelist { get; } = [];

    /// <summary>The first row of the title, whereas <see cref="dict"/> holds the last.</summary>
    public Config_title? GetTitle(int titleid) => list.Find(row => row.TITLE_ID == titleid);

    public List<Config_title> GetMarryList() => MarryTitlelist;

    protected override void Derive(Config_title row)
    {
        if (row.SUB_TYPE == Config_title.MarriageSubType)
        {
            MarryTitlelist.Add(row);
        }
    }
}
