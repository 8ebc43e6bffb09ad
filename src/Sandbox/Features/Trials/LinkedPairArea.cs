using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>The last pair that beat the weekend warden, kept for all to see.</summary>
public sealed class WeekendWinners
{
    public List<long> PlayerIds { get; set; } = [];
}

/// <summary>
/// The weekend boss's copy (type 320): only a party of exactly the two linked friends may go in, and the pair that
/// beats it last is shown to everybody as its winners.
/// </summary>
public sealed class LinkedPairArea : SandboxArea, IGatesCopyMaps, IWatchesCopyWins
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

    private WeekendWinners Winners => Server.Accounts.Shared<WeekendWinners>();

    /// <summary>A win of the warden makes its pair the winners, replacing the pair before.</summary>
    public void OnCopyWon(Player player, Config_instance row)
    {
        if (row.TYPE != LinkedPairCopy)
            return;
        var pair = new List<long> { player.Id, player.WeekendPartner };
        if (!Winners.PlayerIds.Order().SequenceEqual(pair.Order()))
            Winners.PlayerIds = pair;
    }

    /// <summary>The winners with their looks, as the copy-map window shows them.</summary>
    public IEnumerable<WeekendBossWinner> WinnerCards()
    {
        foreach (var id in Winners.PlayerIds)
        {
            if (Server.Accounts.Characters.FirstOrDefault(character => character.Id == id) is not { } winner)
                continue;
            var facade = Area<ViewArea>().Describe(winner).PlayerFacadeMsg ?? new PlayerFacadeMsg();
            facade.EquipIDList.Clear();
            facade.EquipIDList.AddRange(winner.WornItemIds);
            yield return new WeekendBossWinner
            {
                Name = winner.Name,
                Sex = winner.Gender,
                Carr = winner.Career,
                FacadeInfo = facade,
                Level = winner.Level,
                PlayerID = winner.Id,
                GuildName = Area<GuildArea>().GuildOf(winner)?.Name ?? "",
            };
        }
    }
}
