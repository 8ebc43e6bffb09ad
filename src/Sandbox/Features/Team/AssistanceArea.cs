namespace Lanternfall.Sandbox;

/// <summary>Boss assistance: going to help another player against a boss and stopping, and the thanks of a letter.</summary>
public sealed class AssistanceArea : SandboxArea
{
    private const int Starts = 1;
    private const int NobodyToHelp = 3211;

    protected internal override void Start()
    {
        On<C_HELP_PLAYER>(Help);
        Accept<C_USE_HELP_MAIL>();
    }

    private void Help(Player player, C_HELP_PLAYER request)
    {
        if (request.State == Starts)
        {
            var helped = Server.FindPlayer(request.TargetPlayerID);
            Refusal.Unless(helped is not null && helped != player, NobodyToHelp);
            player.Helps = helped;
            player.Send(
                new S_HELP_PLAYER
                {
                    TargetPlayerID = helped.Id,
                    State = Starts,
                    BasePlayerMsg = Card(helped),
                }
            );
            return;
        }

        // The end names nobody, which also takes the helper's tip off the main screen.
        var was = player.Helps;
        player.Helps = null;
        player.Send(new S_HELP_PLAYER { TargetPlayerID = was?.Id ?? 0, State = request.State });
    }

    private static BasePlayerMsg Card(Player player) =>
        new()
        {
            PlayerID = player.Id,
            Name = player.Name,
            Level = player.Level,
            Career = player.Career,
        };
}

public sealed partial class Player
{
    /// <summary>The player whom this one helps against a boss.</summary>
    [JsonIgnore]
    public Player? Helps { get; internal set; }
}
