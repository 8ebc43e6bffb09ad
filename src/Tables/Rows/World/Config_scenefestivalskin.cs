namespace com.game.data.bean;

/// <summary>One festival dressing of the scenes, with its period.</summary>
[Table]
public sealed partial class Config_scenefestivalskin : Bean<Config_scenefestivalskin>
{
    public partial int ID { get; }
    public partial string FESTIVALNAME { get; }
    public partial string STARTTIME { get; }
    public partial string ENDTIME { get; }

    /// <summary>When the festival begins, in seconds of server time.</summary>
    public long startTime => Lenient.ToLong(STARTTIME);

    /// <summary>The first second after the festival.</summary>
    public long endTime => Lenient.ToLong(ENDTIME);
}
