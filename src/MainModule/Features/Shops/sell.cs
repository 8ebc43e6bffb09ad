/// <summary>How often the player has bought one shop row.</summary>
public class sell
{
    /// <summary>The shop id.</summary>
    public uint tpid;

    /// <summary>Despite its name, the purchases already made in the current limit period.</summary>
    public uint left_cnt;
}
