namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The matched battles: points by mode, fights today and this season, entries bought today, the one-on-one
    /// merit, and the boxes and score rewards taken (daily boxes go at the daily reset).</summary>
    public Dictionary<int, int> PvpPoints { get; set; } = [];

    public Dictionary<int, int> PvpDayFights { get; set; } = [];

    public Dictionary<int, int> PvpSeasonFights { get; set; } = [];

    public Dictionary<int, int> PvpDayBought { get; set; } = [];

    public int PvpMerit { get; set; }

    public List<int> PvpBoxesTaken { get; set; } = [];

    public List<int> PvpScoreRewardsTaken { get; set; } = [];

    /// <summary>The season whose fights and rewards the counts above hold, by mode.</summary>
    public Dictionary<int, int> PvpSeason { get; set; } = [];
}

public sealed partial class Player
{
    /// <summary>The forms taken into the threes of forms, one a place, 0 for an empty place.</summary>
    public List<int> PvpFormOrder { get; set; } = [];
}
