namespace QK;

// The team invitation tip's deadline.
public partial class MainArticleData
{
    /// <summary>Seconds that an invitation waits for an answer.</summary>
    public int InviteTeamTipTime { get; set; } = 10;

    /// <summary>The server time in whole seconds at which the open invitation gives up.</summary>
    public int InviteTeamTipEndTime { get; set; }
}
