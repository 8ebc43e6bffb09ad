using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>The last pair that beat the weekend warden, kept for all to see through the game week of its win.</summary>
public sealed class WeekendWinners
{
    public List<long> PlayerIds { get; set; } = [];

    public int Week { get; set; }
}

/// <summary>A character's fastest win of the weekend warden in a game week.</summary>
public sealed class WardenRecord
{
    public int Week { get; set; }

    public long Milliseconds { get; set; }
}

public sealed partial class Player
{
    /// <summary>The fastest win of the weekend warden this character has had in the week of its record.</summary>
    public WardenRecord? WardenBest { get; set; }
}

/// <summary>
/// The weekend boss's copy (type 320): only a party of exactly the two linked friends may go in, and the pair that
/// beats it last is shown to everybody as its winners. The pairs are ranked by their fastest win of the game week;
/// a new week starts the ranking and the winners afresh.
/// </summary>
public sealed class LinkedPairArea : SandboxArea, IGatesCopyMaps, IWatchesCopyWins, IEndsCopyRuns, IRanksPvp
{
    /// <summary>The ranking of the linked pairs by their fastest win of the warden.</summary>
    public const int PairRanking = 340;
    private const int RankRows = 50;

    public const int NotLinkedPair = 3520;
    private const int LinkedPairCopy = 320;

    public void CheckMayEnter(Player player, Config_instance row)
    {
        if (row.TYPE != LinkedPairCopy)
            return;
        var partner = Area<WeekendBossLinkArea>().PartnerOf(player);
        Refusal.Unless(
            partner is { } friend
                && friend.WeekendPartner == player.Id
                && player.Team is { } team
                && team.Members.Count == 2
                && team.Members.Contains(friend),
            NotLinkedPair
        );
    }

    /// <summary>
    /// The warden's end pad shows the time of the fight to the millisecond, so its result tells it so; a win faster
    /// than the fighter's best of the week becomes that best.
    /// </summary>
    public void OnEnded(Player player, CopyRun run, BattleResultMsg result)
    {
        if (run.Row.TYPE != LinkedPairCopy)
            return;
        var milliseconds = Now - run.StartedAt;
        result.CostTime = (int)Math.Min(int.MaxValue, milliseconds);
        if (result.IsWin == 1 && !(BestThisWeek(player) <= milliseconds))
            player.WardenBest = new WardenRecord { Week = Week, Milliseconds = milliseconds };
    }

    private int Week => Area<CalendarArea>().Week;

    private long? BestThisWeek(Player player) =>
        player.WardenBest is { } best && best.Week == Week ? best.Milliseconds : null;

    private WeekendWinners Winners => Server.Accounts.Shared<WeekendWinners>();

    /// <summary>A win of the warden makes its pair the winners, replacing the pair before.</summary>
    public void OnCopyWon(Player player, Config_instance row)
    {
        if (row.TYPE != LinkedPairCopy)
            return;
        var pair = new List<long> { player.Id, player.WeekendPartner };
        if (Winners.Week != Week || !Winners.PlayerIds.Order().SequenceEqual(pair.Order()))
            (Winners.PlayerIds, Winners.Week) = (pair, Week);
    }

    /// <summary>This week's winners with their looks, as the copy-map window shows them.</summary>
    public IEnumerable<WeekendBossWinner> WinnerCards()
    {
        if (Winners.Week != Week)
            yield break;
        foreach (var id in Winners.PlayerIds)
        {
            if (Server.FindPlayer(id) is not { } winner)
                continue;
            var facade = Area<ViewArea>().Describe(winner).PlayerFacadeMsg ?? new PlayerFacadeMsg();
            facade.EquipIDList.Clear();
            facade.EquipIDList.AddRange(winner.WornItemIds);
            yield return new WeekendBossWinner
            {
                Name = winner.Name,
                Sex = winner.Gender,
                Carr = winner.Career,
                ZzCarr = winner.TransferCareer,
                FacadeInfo = facade,
                Level = winner.Level,
                PlayerID = winner.Id,
                GuildName = Area<GuildArea>().GuildOf(winner)?.Name ?? "",
            };
        }
    }

    public bool RanksPvp(int type) => type == PairRanking;

    /// <summary>
    /// Every linked pair that has beaten the warden this week, fastest first: the pair's best time of the week in
    /// milliseconds, its first member's id and name, and the partner's name in the guild's place; the player's own
    /// pair, or an empty entry.
    /// </summary>
    public S_GET_PVP_RANK RankFor(Player player, int type)
    {
        // The townsfolk link too, though they keep no account.
        var characters = Server
            .Accounts.Characters.Concat(Server.Players)
            .DistinctBy(character => character.Id)
            .ToDictionary(character => character.Id);
        var links = Area<WeekendBossLinkArea>();
        var pairs = characters
            .Values.Where(character =>
                links.PartnerOf(character) is { } partner
                && partner.WeekendPartner == character.Id
                && character.Id < partner.Id
                && characters.ContainsKey(partner.Id)
            )
            .Select(character => (First: character, Second: characters[character.WeekendPartner]))
            .Select(pair =>
                (pair.First, pair.Second, Time: new[] { BestThisWeek(pair.First), BestThisWeek(pair.Second) }.Min())
            )
            .Where(pair => pair.Time is not null)
            .OrderBy(pair => pair.Time)
            .ToList();
        var answer = new S_GET_PVP_RANK { ActType = type, SelfRank = new BaseRankMsg() };
        for (var i = 0; i < pairs.Count; i++)
        {
            var (first, second, time) = pairs[i];
            var row = new BaseRankMsg
            {
                PlayerID = first.Id,
                PlayerName = first.Name,
                GuildName = second.Name,
                Career = first.Career,
                Gender = first.Gender,
                Level = first.Level,
                Rank = i + 1,
                Value = time!.Value,
            };
            if (i < RankRows)
                answer.Rank.Add(row);
            if (player.Id == first.Id || player.Id == second.Id)
                answer.SelfRank = row;
        }

        return answer;
    }
}
