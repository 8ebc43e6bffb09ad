using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The players whom this character supported today, by ranking kind.</summary>
    public Dictionary<int, List<long>> RankSupports { get; set; } = [];

    /// <summary>How many supports this character has been given, by ranking kind.</summary>
    public Dictionary<int, int> SupportsReceived { get; set; } = [];
}

/// <summary>The codes with which requests about rankings are turned down.</summary>
public static class RankingRefusals
{
    public const int NoSuchRanking = 10601;
    public const int NotRanked = 10602;
    public const int NotYourself = 10603;
    public const int AlreadySupported = 10604;
    public const int NoSupportsLeft = 10605;
    public const int NotFirstOfRace = 10606;
    public const int NotAmongTheFirst = 10607;
    public const int TowerRankingClosed = 10608;
}

/// <summary>
/// The rankings, worked out at each request from every character of the realm, online or not, the simulated players
/// among them; with the asker's own place and the supports that players give to ranked ones.
/// </summary>
public sealed class RankingArea : SandboxArea, IResetsDaily
{
    private const int LevelRanking = 1;
    private const int PowerRanking = 2;
    private const int FormRanking = 3;
    public const int PetTowerRanking = 8;

    /// <summary>The menu row of the pet tower's ranking window, where its figures are supported and its progress rewards taken.</summary>
    public const int PetTowerRankMenuRow = 132;
    private const int ByPlace = 1;
    private const int ByValue = 2;
    private const int RowsShown = 50;

    /// <summary>The pet tower's race shows its first three as figures, and only those are supported.</summary>
    private const int TowerFiguresShown = 3;
    private const int SupportsPerDayConstant = 2691;
    private const int TowerSupportExpConstant = 2692;
    private const int TowerPrizeTitleConstant = 2688;
    private const int TowerRaceDaysConstant = 2690;
    private const long MillisecondsPerDay = 24 * 3_600_000L;

    /// <summary>The race ends two hours before the midnight that closes its last day.</summary>
    private const long TowerRaceLastHours = 2 * 3_600_000L;

    protected internal override void Start()
    {
        var titles = Server.Accounts.Shared<TitleDays>();
        if (titles.Day == 0)
            titles.Day = Area<CalendarArea>().Today;
        On<C_GET_RANK>(Send);
        On<C_RANK_SUPPORT>(Support);
        On<C_GET_RANK_SUPPORT>(Supports);
    }

    /// <summary>The day's supports come back; the one support of a new server's race is the race's, whatever its day.</summary>
    public void OnNewDay(Player player)
    {
        var races = Area<NewServerArea>();
        foreach (var kind in player.RankSupports.Keys.Where(kind => !races.KeepsRanking(kind)).ToList())
            player.RankSupports.Remove(kind);
    }

    /// <summary>The day whose turn last handed the rankings' titles out.</summary>
    public sealed class TitleDays
    {
        public int Day { get; set; }
    }

    protected internal override void Tick(float seconds)
    {
        if (!Server.Accounts.Shared<TowerKings>().PrizeGiven && Now >= TowerRaceEnd)
            AwardTowerPrize();

        var titles = Server.Accounts.Shared<TitleDays>();
        var today = Area<CalendarArea>().Today;
        if (titles.Day == today)
            return;

        titles.Day = today;
        AwardTitles();
    }

    /// <summary>
    /// When the day turns, every ranked character whose place (or value, for a ranking of values) falls in a title's
    /// band is sent that title's card by letter, the first band of the kind that fits winning; the card gives the
    /// title for a day, until the next turn's places.
    /// </summary>
    public void AwardTitles()
    {
        var bands = Server.Tables.rank.list.Where(row => row.TITLE_ID > 0).ToList();
        foreach (var kind in bands.Select(row => row.RANK_TYPE).Distinct())
        {
            if (Area<NewServerArea>().KeepsRanking(kind) || !KeepsRanking(kind))
                continue;

            var ranked = Ranked(kind);
            for (var i = 0; i < ranked.Count; i++)
            {
                var (player, value) = ranked[i];
                if (TitleFor(bands, kind, i + 1, value) is not { } band)
                    continue;

                var card = Server.Tables.title.dict[band.TITLE_ID].SHOW_ITEM;
                Area<MailArea>()
                    .Send(
                        player,
                        "Your place in the rankings",
                        band.TYPE == ByValue
                            ? $"You count {value.ToString("N0", CultureInfo.InvariantCulture)} in the {band.RANK_NAME.ToLowerInvariant()} ranking. The title that it earns is enclosed."
                            : $"You stand at place {i + 1} in the {band.RANK_NAME.ToLowerInvariant()} ranking. The title that it earns is enclosed.",
                        MailArea.Attachment([new Goods(card, 1, Bound: true)])
                    );
            }
        }
    }

    /// <summary>The first band of a kind that a place, or a value, falls in.</summary>
    private static Config_rank? TitleFor(List<Config_rank> bands, int kind, int place, long value) =>
        bands.Find(row =>
            row.RANK_TYPE == kind
            && row.TYPE switch
            {
                ByPlace => row.RANK_START <= place && place <= row.RANK_END,
                ByValue => value >= row.VALUE,
                _ => false,
            }
        );

    private bool KeepsRanking(int kind) => kind is LevelRanking or PowerRanking or FormRanking or PetTowerRanking;

    /// <summary>
    /// The first of the pet tower, today's as last seen and yesterday's as "id,name": a new day makes the last
    /// seen leader yesterday's, after quiet days as well, since only a cleared floor changes the places and each one
    /// is noted. A first who has been deleted since, or was saved so, is nobody's: yesterday has none, and today's
    /// is the one now at the top, if any.
    /// </summary>
    private TowerKings TowerKing()
    {
        var kings = Server.Accounts.Shared<TowerKings>();
        var today = Area<CalendarArea>().Today;
        if (IsDeleted(kings.Yesterday))
            kings.Yesterday = "";
        if (IsDeleted(kings.Today))
            kings.Today = "";
        if (kings.Day != today)
            (kings.Day, kings.Yesterday, kings.Today) = (today, kings.Day < today ? kings.Today : "", "");
        if (Ranked(PetTowerRanking).FirstOrDefault().Player is { } first)
            kings.Today = $"{first.Id},{first.Name}";
        return kings;
    }

    private bool IsDeleted(string king) =>
        long.TryParse(king.Split(',')[0], out var id) && Server.Accounts.IsDeletedCharacter(id);

    /// <summary>
    /// When the pet tower's race ends, in server milliseconds: so many days after the midnight that began the server's
    /// first day, less the race's last hours, as its pad counts down to it.
    /// </summary>
    private long TowerRaceEnd =>
        Area<CalendarArea>().OpenedAt / MillisecondsPerDay * MillisecondsPerDay
        + Server.Tables.Constant(TowerRaceDaysConstant) * MillisecondsPerDay
        - TowerRaceLastHours;

    /// <summary>The race's first when it ends is sent the card of the title that its pad shows as the prize, once.</summary>
    private void AwardTowerPrize()
    {
        Server.Accounts.Shared<TowerKings>().PrizeGiven = true;
        var first = Ranked(PetTowerRanking).FirstOrDefault().Player;
        if (
            first is null
            || Server.Tables.title.dict.GetValueOrDefault(Server.Tables.Constant(TowerPrizeTitleConstant))
                is not { } title
        )
            return;

        Area<MailArea>()
            .Send(
                first,
                "The pet tower race is over",
                "You climbed highest of all in the pet tower race. Its prize, the title, is enclosed.",
                MailArea.Attachment([new Goods(title.SHOW_ITEM, 1, Bound: true)])
            );
    }

    /// <summary>Notes the pet tower's leader of the day; the tower calls it whenever a floor is cleared.</summary>
    public void TowerClimbed() => TowerKing();

    /// <summary>
    /// The lists are drawn from the characters there are, so a deleted one is off them at once; the pet tower's firsts,
    /// noted by name, forget him at once if he was one of them, lest a window name him.
    /// </summary>
    protected internal override void OnDeleted(Player player) => TowerKing();

    public sealed class TowerKings
    {
        public int Day { get; set; }
        public string Today { get; set; } = "";
        public string Yesterday { get; set; } = "";

        /// <summary>Whether the race's prize has gone to its first.</summary>
        public bool PrizeGiven { get; set; }
    }

    /// <summary>A character's value in a ranking; null for a ranking that this server does not keep.</summary>
    private long? ValueOf(Player player, int kind) =>
        kind switch
        {
            LevelRanking => player.Level,
            PowerRanking => Area<CharacterArea>().Card(player).Combat,
            FormRanking => FormPower(player),
            PetTowerRanking => player.PetTowerStage,
            _ => null,
        };

    /// <summary>The combat power of what the character's forms give: their stars, map levels and equipment.</summary>
    private long FormPower(Player player)
    {
        var sheet = new AttributeSheet();
        Area<TransfigurationArea>().AddAttributes(player, sheet);
        return sheet.Power(Server.Tables);
    }

    /// <summary>Everybody with a value above 0, best first; equal values by the earlier character. The new-server races
    /// rank by their own rules.</summary>
    private List<(Player Player, long Value)> Ranked(int kind) =>
        Area<NewServerArea>().KeepsRanking(kind)
            ? Area<NewServerArea>().Ranked(kind)
            : Server
                .Accounts.Characters.Concat(Server.Players)
                .DistinctBy(player => player.Id)
                .Select(player => (Player: player, Value: ValueOf(player, kind) ?? 0))
                .Where(entry => entry.Value > 0)
                .OrderByDescending(entry => entry.Value)
                .ThenBy(entry => entry.Player.Id)
                .ToList();

    /// <summary>A character's place in a ranking, 0 when unranked, and how many are ranked.</summary>
    public (int Place, int Count) PlaceOf(Player player, int kind)
    {
        var ranked = Ranked(kind);
        return (ranked.FindIndex(entry => entry.Player.Id == player.Id) + 1, ranked.Count);
    }

    private void Send(Player player, C_GET_RANK request)
    {
        Refusal.Unless(ValueOf(player, request.Type) is not null, RankingRefusals.NoSuchRanking);
        var ranked = Ranked(request.Type);
        var answer = new S_GET_RANK { Type = request.Type };
        for (var i = 0; i < Math.Min(RowsShown, ranked.Count); i++)
            answer.Rank.Add(Row(ranked[i].Player, i + 1, ranked[i].Value, request.Type));

        var place = ranked.FindIndex(entry => entry.Player.Id == player.Id);
        answer.SelfRank =
            place >= 0
                ? Row(player, place + 1, ranked[place].Value, request.Type)
                : Row(player, 0, ValueOf(player, request.Type) ?? 0, request.Type);
        player.Send(answer);
    }

    /// <summary>A ranked character as the list shows it: with the supports received of the ranking's kind.</summary>
    public BaseRankMsg Row(Player player, int place, long value, int kind)
    {
        var row = Line(player, place, value);
        row.Support = player.SupportsReceived.GetValueOrDefault(kind);
        return row;
    }

    /// <summary>
    /// A character in any list of the best: career, sex and race, from which a head is drawn when none is worn, the head
    /// and frame worn, and the VIP mark unless hidden.
    /// </summary>
    public BaseRankMsg Line(Player player, int place, long value) =>
        new()
        {
            PlayerID = player.Id,
            PlayerName = player.Name,
            Rank = place,
            Value = value,
            Career = player.Career,
            Gender = player.Gender,
            Race = player.Race,
            Level = player.Level,
            ZzCareer = player.TransferCareer,
            VipLevel = Area<VipArea>().LevelOf(player),
            VipShow = player.HidesVip ? 1 : 0,
            WearHeadShowID = player.Heads.Portrait,
            WearHeadShowFramID = player.Heads.Frame,
        };

    /// <summary>
    /// A support for a ranked player other than oneself, once a day each, so many a day in all; in a race of the new
    /// server, one for the holder of its first place, which nobody holds while the best falls short of the first tier.
    /// A climber of the pet tower is supported only among its first three, and the support earns the supporter experience.
    /// </summary>
    private void Support(Player player, C_RANK_SUPPORT request)
    {
        var race = Area<NewServerArea>().KeepsRanking(request.Type);
        Refusal.Unless(ValueOf(player, request.Type) is not null || race, RankingRefusals.NoSuchRanking);
        Refusal.Unless(request.TargetPlayerID != player.Id, RankingRefusals.NotYourself);
        Refusal.Unless(
            request.Type != PetTowerRanking || player.Level >= MenuLevel(PetTowerRankMenuRow),
            RankingRefusals.TowerRankingClosed
        );
        var ranked = Ranked(request.Type);
        var target = ranked.Take(RowsShown).FirstOrDefault(entry => entry.Player.Id == request.TargetPlayerID);
        Refusal.Unless(target.Player is not null, RankingRefusals.NotRanked);
        Refusal.Unless(
            request.Type != PetTowerRanking || ranked.IndexOf(target) < TowerFiguresShown,
            RankingRefusals.NotAmongTheFirst
        );
        Refusal.Unless(
            !race || Area<NewServerArea>().TieredPlace(target.Player, request.Type) == 1,
            RankingRefusals.NotFirstOfRace
        );
        var given = player.RankSupports.GetValueOrDefault(request.Type) ?? [];
        Refusal.Unless(!given.Contains(request.TargetPlayerID), RankingRefusals.AlreadySupported);
        Refusal.Unless(!race || given.Count == 0, RankingRefusals.AlreadySupported);
        Refusal.Unless(given.Count < Server.Tables.Constant(SupportsPerDayConstant), RankingRefusals.NoSupportsLeft);

        given.Add(request.TargetPlayerID);
        player.RankSupports[request.Type] = given;
        var received = target.Player.SupportsReceived.GetValueOrDefault(request.Type) + 1;
        target.Player.SupportsReceived[request.Type] = received;
        player.Send(
            new S_RANK_SUPPORT
            {
                TargetPlayerID = request.TargetPlayerID,
                Type = request.Type,
                Support = received,
            }
        );
        if (request.Type == PetTowerRanking)
            Area<CharacterArea>()
                .GiveExp(
                    player,
                    Server.Tables.Constant(TowerSupportExpConstant),
                    source: CharacterArea.PetTowerSupportExp
                );
    }

    private void Supports(Player player, C_GET_RANK_SUPPORT request)
    {
        var answer = new S_GET_RANK_SUPPORT { FunType = request.FunType };
        foreach (var kind in request.Type.Distinct())
        {
            answer.RankSupport.Add(
                new RankSupportMsg { Type = kind, TargetPlayer = { player.RankSupports.GetValueOrDefault(kind) ?? [] } }
            );
        }

        if (request.Type.Contains(PetTowerRanking) && TowerKing().Yesterday is { Length: > 0 } king)
            answer.YesterdayName = king;
        player.Send(answer);
    }
}
