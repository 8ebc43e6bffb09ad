using System.Globalization;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>By mode, the last season whose end rewards the character has been sent.</summary>
    public Dictionary<int, int> PvpSeasonsRewarded { get; set; } = [];
}

/// <summary>By mode, the season that runs as far as the server has settled the seasons.</summary>
public sealed class SeasonBook
{
    public Dictionary<int, int> Running { get; set; } = [];
}

/// <summary>
/// The ends of the matched battles' seasons, by the season calendar of the modes (constant-ext 76 from the seasons'
/// opening). When a mode's season is over its places are settled once: one on one, the shifting threes, the ghost tower
/// and the hero duel rank the characters by their season's points, three on three its fixed teams and the clan battle
/// its guilds. Each character is sent, once a season, the reward of his place (or of taking part) and of the stage he
/// reached, by mail; the field's hero of the hero duel its own reward. Then every character's season starts afresh.
/// A season that ended while the server was down is settled when it comes up, and before anybody comes in.
/// </summary>
public sealed class SeasonEndArea : SandboxArea
{
    private const int EntryTargetsConstant = 62;
    private const int GhostPlaces = 1402;
    private const int HeroReward = 1410070;
    private const long LookInterval = 1000;

    private static readonly int[] SeasonModes =
    [
        MatchedArea.OneOnOne,
        MatchedArea.Threes,
        MatchedArea.TransThrees,
        ClanBattleArea.ClanRanking,
        MatchedArea.Ghosts,
        MatchedArea.HeroPk,
    ];

    private long nextLook;

    private SeasonBook Book => Server.Accounts.Shared<SeasonBook>();

    private MatchedArea Matched => Area<MatchedArea>();

    /// <summary>Before the matched battles begin a character's season at his login.</summary>
    protected internal override int Order => -1;

    /// <summary>
    /// The calendar is looked at once a second of server time, first at the first tick, when every area has started
    /// (the guilds know their members), and before a character comes in.
    /// </summary>
    protected internal override void Tick(float seconds)
    {
        if (Now < nextLook)
            return;
        nextLook = Now + LookInterval;
        Settle();
    }

    protected internal override void OnEntered(Player player) => Settle();

    private static string NameOf(int type) =>
        type switch
        {
            MatchedArea.OneOnOne => "One on one",
            MatchedArea.Threes => "Three on three",
            MatchedArea.TransThrees => "The shifting threes",
            ClanBattleArea.ClanRanking => "The clan battle",
            MatchedArea.Ghosts => "The ghost tower",
            _ => "The hero duel",
        };

    /// <summary>Ends every season that the calendar has closed, once, and starts the next for everybody.</summary>
    public void Settle()
    {
        // A clan round left unsettled by a stop of the server counts in the season it was fought in.
        Area<ClanBattleArea>().SettleEndedRound();
        var ended = new List<int>();
        foreach (var type in SeasonModes)
        {
            var now = Matched.SeasonOf(type);
            if (!Book.Running.TryGetValue(type, out var running))
                running = Book.Running[type] = FirstKnown(type, now);
            if (running >= now)
                continue;
            EndSeason(type, running);
            Book.Running[type] = now;
            ended.Add(type);
        }

        if (ended.Count == 0)
            return;
        if (ended.Contains(MatchedArea.Threes))
            foreach (var team in Server.Accounts.Shared<PvpTeamBook>().Teams)
                team.Points = 0;
        if (ended.Contains(ClanBattleArea.ClanRanking))
            Area<ClanBattleArea>().StartSeason();
        foreach (var character in Server.Accounts.Characters)
            Matched.StartSeason(character);
    }

    /// <summary>
    /// The season the saved characters were in when the server first settles a mode: the earliest that one of them
    /// holds, so that a season that ended before is still rewarded; the current one when nobody has played it.
    /// </summary>
    private int FirstKnown(int type, int now) =>
        Server
            .Accounts.Characters.Select(c => c.PvpSeason.GetValueOrDefault(type))
            .Where(season => season > 0 && season < now)
            .DefaultIfEmpty(now)
            .Min();

    private void EndSeason(int type, int season)
    {
        Server.Log(SandboxLogLevel.Info, $"{NameOf(type)}: season {season} ends.");
        switch (type)
        {
            case MatchedArea.Threes:
                EndTeamSeason(season);
                break;
            case ClanBattleArea.ClanRanking:
                EndClanSeason(season);
                break;
            case MatchedArea.Ghosts:
                EndGhostSeason(season);
                break;
            case MatchedArea.HeroPk:
                EndHeroSeason(season);
                break;
            default:
                EndPlayersSeason(type, season);
                break;
        }
    }

    /// <summary>The characters who played the season of a mode, the most points first, as its ranking lists them.</summary>
    private List<Player> Ranked(int type, int season) =>
        [
            .. Server
                .Accounts.Characters.Where(c =>
                    c.PvpSeason.GetValueOrDefault(type) == season && c.PvpPoints.GetValueOrDefault(type) > 0
                )
                .OrderByDescending(c => c.PvpPoints[type])
                .ThenBy(c => c.Id),
        ];

    private void EndPlayersSeason(int type, int season)
    {
        var ranked = Ranked(type, season);
        var players = Server.Accounts.Characters.Where(c =>
            c.PvpSeason.GetValueOrDefault(type) == season && c.PvpSeasonFights.GetValueOrDefault(type) > 0
        );
        foreach (var player in players)
            GiveSeasonRewards(
                player,
                type,
                season,
                ranked.IndexOf(player) + 1,
                player.PvpPoints.GetValueOrDefault(type)
            );
    }

    /// <summary>
    /// The fixed teams by their points: every member has the place of his team, and every character who fought the
    /// stage that his own points reached, which his three-on-three tab shows him, with a fixed team or without one.
    /// </summary>
    private void EndTeamSeason(int season)
    {
        var type = MatchedArea.Threes;
        var teams = Server
            .Accounts.Shared<PvpTeamBook>()
            .Teams.Where(team => team.Points > 0)
            .OrderByDescending(team => team.Points)
            .ToList();
        foreach (var player in Server.Accounts.Characters)
        {
            if (
                player.PvpSeason.GetValueOrDefault(type) != season
                || player.PvpSeasonFights.GetValueOrDefault(type) <= 0
            )
                continue;
            var team = teams.Find(team => team.Members.Contains(player.Id));
            var place = team is null ? 0 : teams.IndexOf(team) + 1;
            GiveSeasonRewards(player, type, season, place, player.PvpPoints.GetValueOrDefault(type));
        }
    }

    /// <summary>
    /// A character's rewards of a season by place and by stage, as the season's rows of the mode list them: a row with
    /// a place range for a place in it, a row of no place for taking part without a place, and the row of the highest
    /// stage his points reached. They are his once he has fought the season's entry target, where the mode has one.
    /// </summary>
    private void GiveSeasonRewards(Player player, int type, int season, int place, int points)
    {
        if (player.PvpSeasonFights.GetValueOrDefault(type) < EntryTarget(type))
            return;
        var rows = Server.Tables.pvp_reward.list.Where(row => row.TYPE == type).ToList();
        var byPlace = rows.Where(row => row.RANK_MIN != 0 || row.RANK_MAX != 0 || row.PVPID < 1).ToList();
        var placed =
            byPlace.Find(row => place >= 1 && row.RANK_MIN >= 1 && row.RANK_MIN <= place && place <= row.RANK_MAX)
            ?? byPlace.Find(row => row.RANK_MIN == 0 && row.RANK_MAX == 0);
        var stage = rows.Where(row => row.RANK_MIN == 0 && row.RANK_MAX == 0 && row.PVPID >= 1)
            .Where(row =>
                Server.Tables.pvp.list.Find(each => each.ID == row.PVPID) is { } reached && reached.MIN_POINT <= points
            )
            .MaxBy(row => row.PVPID);
        var lines = new List<string>();
        var rewards = new List<string>();
        if (placed is not null && RewardOf(placed.REWARD) is { } placeReward)
        {
            lines.Add(
                placed.RANK_MIN == 0
                    ? "You took part in it."
                    : string.Create(CultureInfo.InvariantCulture, $"You held place {place}.")
            );
            rewards.Add(placeReward);
        }

        if (stage is not null && RewardOf(stage.REWARD) is { } stageReward)
        {
            lines.Add("Here is the reward of the stage you reached.");
            rewards.Add(stageReward);
        }

        Mail(player, type, season, string.Join(' ', lines), string.Join(';', rewards));
    }

    /// <summary>The guilds by their season's points: every member of a guild with a place is rewarded for it.</summary>
    private void EndClanSeason(int season)
    {
        var places = Area<ClanBattleArea>().SeasonPlaces();
        var guilds = Area<GuildArea>();
        var rows = Server.Tables.pvp_reward.list.Where(row => row.TYPE == ClanBattleArea.ClanRanking).ToList();
        foreach (var player in Server.Accounts.Characters)
        {
            var place = guilds.GuildOf(player) is { } guild ? places.IndexOf(guild.Id) + 1 : 0;
            if (
                place < 1
                || rows.Find(row => row.RANK_MIN <= place && place <= row.RANK_MAX) is not { } row
                || RewardOf(row.REWARD) is not { } reward
            )
                continue;
            var text = string.Create(CultureInfo.InvariantCulture, $"Your guild held place {place}.");
            Mail(player, ClanBattleArea.ClanRanking, season, text, reward);
        }
    }

    /// <summary>The ghost tower's places of the season, by the season's points: one reward row a place, in order.</summary>
    private void EndGhostSeason(int season)
    {
        var ranked = Ranked(MatchedArea.Ghosts, season);
        var rows = Server.Tables.common_reward.list.Where(row => row.REWARD_TYPE == GhostPlaces).ToList();
        for (var i = 0; i < ranked.Count && i < rows.Count; i++)
        {
            var text = string.Create(CultureInfo.InvariantCulture, $"You held place {i + 1}.");
            Mail(ranked[i], MatchedArea.Ghosts, season, text, rows[i].REWARD);
        }
    }

    /// <summary>The hero duel's field hero, the character with the most points of the season, has the hero's reward.</summary>
    private void EndHeroSeason(int season)
    {
        if (Ranked(MatchedArea.HeroPk, season).FirstOrDefault() is { } hero && RewardOf(HeroReward) is { } reward)
            Mail(hero, MatchedArea.HeroPk, season, "You ended it as the field's hero.", reward);
    }

    private string? RewardOf(int id) =>
        Server.Tables.common_reward.dict.GetValueOrDefault(id)?.REWARD is { Length: > 0 } reward ? reward : null;

    private int EntryTarget(int type) =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(EntryTargetsConstant))
            .FirstOrDefault(pair => pair.Count >= 2 && pair[0] == type)
            ?.ElementAtOrDefault(1)
        ?? 0;

    /// <summary>The season's letter, once a season and mode for a character.</summary>
    private void Mail(Player player, int type, int season, string text, string rewards)
    {
        if (rewards.Length == 0 || player.PvpSeasonsRewarded.GetValueOrDefault(type) >= season)
            return;
        player.PvpSeasonsRewarded[type] = season;
        Area<MailArea>()
            .Send(
                player,
                $"{NameOf(type)}: the season's reward",
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"Season {season} of {NameOf(type).ToLowerInvariant()} has ended. {text}"
                ),
                MailArea.Attachment(Server.Items.Rewards(player, rewards))
            );
    }
}
