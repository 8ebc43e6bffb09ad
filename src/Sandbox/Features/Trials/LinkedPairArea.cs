using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>The last pair that beat the weekend warden, kept for all to see through the game week of its win.</summary>
public sealed class WeekendWinners
{
    public List<long> PlayerIds { get; set; } = [];

    public int Week { get; set; }
}

/// <summary>The game week whose fastest pairs are still to be paid their places, as far as the server has settled.</summary>
public sealed class PairWeekBook
{
    public int Running { get; set; }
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
/// a new week starts the ranking and the winners afresh. When a week is over, both of each ranked pair are mailed the
/// reward of the band that holds their place (the common rewards of type 1600, "first,last" place), once; a week that
/// ended while nobody played is settled when the next character's day begins.
/// </summary>
public sealed class LinkedPairArea
    : SandboxArea,
        IGatesCopyMaps,
        IWatchesCopyWins,
        IEndsCopyRuns,
        IRanksPvp,
        IResetsDaily
{
    /// <summary>The ranking of the linked pairs by their fastest win of the warden.</summary>
    public const int PairRanking = 340;
    private const int RankRows = 50;

    public const int NotLinkedPair = 3520;
    private const int LinkedPairCopy = 320;
    private const int PlaceRewards = 1600;

    private PairWeekBook Book => Server.Accounts.Shared<PairWeekBook>();

    /// <summary>The first character whose day begins in a new week settles the weeks before it for everybody.</summary>
    public void OnNewDay(Player player) => SettleWeeks();

    /// <summary>Pays each week that the calendar has closed, once; the first look starts at the oldest kept record.</summary>
    public void SettleWeeks()
    {
        var week = Week;
        if (Book.Running == 0)
            Book.Running = Server
                .Accounts.Characters.Select(character => character.WardenBest?.Week ?? 0)
                .Where(kept => kept > 0 && kept < week)
                .DefaultIfEmpty(week)
                .Min();
        for (; Book.Running < week; Book.Running++)
            PayPlaces(Book.Running);
    }

    /// <summary>Both of each pair that the week ranked have their band's reward by mail.</summary>
    private void PayPlaces(int week)
    {
        var bands = Server.Tables.common_reward.list.Where(row => row.REWARD_TYPE == PlaceRewards).ToList();
        var pairs = PairsOf(week);
        for (var i = 0; i < pairs.Count; i++)
        {
            var place = i + 1;
            if (bands.Find(band => Holds(band, place)) is not { REWARD.Length: > 0 } band)
                continue;
            foreach (var member in new[] { pairs[i].First, pairs[i].Second })
                if (Server.Accounts.Characters.Contains(member))
                    Area<MailArea>()
                        .Send(
                            member,
                            "The weekend warden: the week's reward",
                            string.Create(
                                CultureInfo.InvariantCulture,
                                $"Your pair held place {place} among the fastest pairs of the week."
                            ),
                            MailArea.Attachment(Server.Items.Rewards(member, band.REWARD))
                        );
        }
    }

    private static bool Holds(Config_common_reward band, int place) =>
        band.REQUIREMENT_STR.Split(',') is [var first, var last, ..]
        && int.TryParse(first, CultureInfo.InvariantCulture, out var from)
        && int.TryParse(last, CultureInfo.InvariantCulture, out var to)
        && from <= place
        && place <= to;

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

    private long? BestThisWeek(Player player) => BestOf(player, Week);

    private static long? BestOf(Player player, int week) =>
        player.WardenBest is { } best && best.Week == week ? best.Milliseconds : null;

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
        var pairs = PairsOf(Week);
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
                Value = time,
            };
            if (i < RankRows)
                answer.Rank.Add(row);
            if (player.Id == first.Id || player.Id == second.Id)
                answer.SelfRank = row;
        }

        return answer;
    }

    /// <summary>The linked pairs that beat the warden in a week, fastest first, with the pair's best time of it.</summary>
    private List<(Player First, Player Second, long Time)> PairsOf(int week)
    {
        // The townsfolk link too, though they keep no account.
        var characters = Server
            .Accounts.Characters.Concat(Server.Players)
            .DistinctBy(character => character.Id)
            .ToDictionary(character => character.Id);
        var links = Area<WeekendBossLinkArea>();
        return
        [
            .. characters
                .Values.Where(character =>
                    links.PartnerOf(character) is { } partner
                    && partner.WeekendPartner == character.Id
                    && character.Id < partner.Id
                    && characters.ContainsKey(partner.Id)
                )
                .Select(character => (First: character, Second: characters[character.WeekendPartner]))
                .Select(pair =>
                    (pair.First, pair.Second, Time: new[] { BestOf(pair.First, week), BestOf(pair.Second, week) }.Min())
                )
                .Where(pair => pair.Time is not null)
                .OrderBy(pair => pair.Time)
                .Select(pair => (pair.First, pair.Second, pair.Time!.Value)),
        ];
    }
}
