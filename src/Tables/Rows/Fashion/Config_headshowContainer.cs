/// <summary>The head portraits and frames.</summary>
public sealed partial class Config_headshowContainer
{
    private const int CustomHeadType = 2;

    /// <summary>Whether there is a head for which players upload their own picture.</summary>
    public bool CanCustom { get; private set; }

    public int CustomHeadShowId { get; private set; }

    protected override void Derive(Config_headshow row)
    {
        if (row.TYPE == CustomHeadType)
        {
            CanCustom = true;
            CustomHeadShowId = row.headshow_ID;
        }
    }
}
