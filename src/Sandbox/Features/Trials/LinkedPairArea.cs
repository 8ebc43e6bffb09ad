using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>The weekend boss's copy (type 320): only a party of exactly the two linked friends may go in.</summary>
public sealed class LinkedPairArea : SandboxArea, IGatesCopyMaps
{
    public const int NotLinkedPair = 3520;
    private const int LinkedPairCopy = 320;

    public void CheckMayEnter(Player player, Config_instance row)
    {
        if (row.TYPE != LinkedPairCopy)
            return;
        var partner = player.WeekendPartner == 0 ? null : Server.FindPlayer(player.WeekendPartner);
        Refusal.Unless(
            partner is { } friend
                && friend.WeekendPartner == player.Id
                && player.Team is { } team
                && team.Members.Count == 2
                && team.Members.Contains(friend),
            NotLinkedPair
        );
    }
}
