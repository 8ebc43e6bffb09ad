/// <summary>A title that the player owns: when it came, whether and where it is worn, when it ends and its stars.</summary>
public partial class RoleTitleData
{
    public int TitleID { get; set; }

    /// <summary>Server seconds when it was obtained, or last put on.</summary>
    public int CreatTime { get; set; }

    public bool isOwned { get; set; } = true;

    public bool isTakeOn { get; set; }

    /// <summary>Server seconds at which it ends; below 1 for a title that never does.</summary>
    public int endTime { get; set; }

    public int putOnTime { get; set; }

    /// <summary>The wear slot, from 1; 0 for none.</summary>
    public int index { get; set; }

    public int starLv { get; set; }

    /// <summary>The star level travels as the value of the extra entry with key 1.</summary>
    private const int StarKey = 1;

    public static RoleTitleData From(PlayerTitleMsg msg) =>
        new()
        {
            TitleID = msg.TitleID,
            isTakeOn = msg.State == 1,
            endTime = msg.AvoidTime,
            putOnTime = msg.PutOnTime,
            CreatTime = msg.CreateTime,
            index = msg.Idx,
            starLv = msg.ExtralDataMap.FirstOrDefault(entry => entry?.Key == StarKey)?.Value ?? 0,
        };
}
