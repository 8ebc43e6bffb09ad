using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The new-server activities claimed or bought, for ever.</summary>
    public List<int> OpenActivitiesTaken { get; set; } = [];

    /// <summary>The prices of zero-price offers still to come back: activity id to the game day they are due.</summary>
    public Dictionary<int, int> ZeroYuanReturns { get; set; } = [];
}

/// <summary>The codes with which requests about the new-server and topic events are turned down.</summary>
public static class EventRefusals
{
    public const int NoSuchActivity = 5401;
    public const int NotOpen = 5402;
    public const int AlreadyTaken = 5403;
    public const int NotReached = 5404;
    public const int SoldInShop = 5405;
    public const int NotAllTasks = 5406;
}

/// <summary>
/// The new-server events of <c>open_activity</c>, counted from what the characters have really done: the rookie races
/// ranked from every character of the realm (by level, ties going to whoever reached it first; by combat power), their
/// rewards sent by mail once when the race ends; the popularity offers sold once while they run, the zero-price ones
/// giving their price back after their days; the volunteer tasks (level, days of play, combat power) claimed once when
/// reached, their groups' daily gifts once a day and the king card once all its tasks are claimed, whose bonuses then
/// stay with the character. The topic event's donation ranks the funds the characters hold.
/// </summary>
public sealed class NewServerArea : SandboxArea, IResetsDaily, IMarksFlagWord, IGivesAttributes
{
    public const int RookieKind = 0;
    public const int PopularKind = 1;
    public const int VolunteerKind = 2;
    public const int TopicKind = 3;

    public const int KingCardType = 550;
    public const int TopicRankType = 4;
    private const int LevelRace = 10;
    private const int PowerRace = 20;

    /// <summary>What a volunteer task counts, by its <c>REWARD_ID</c>.</summary>
    private const int LevelTask = 1;
    private const int DaysTask = 2;
    private const int PowerTask = 3;

    private const int FromCreation = 3;
    private const int FromLevel = 4;
    private const int InProgress = 0;
    private const int Reached = 1;
    private const int Taken = 2;
    private const int KingCardBit = 7;
    private const int RowsSent = 50;
    private const long MillisecondsPerHour = 3_600_000;

    private const int ZeroYuanTypesConstant = 389;
    private const int KingCardAttributesConstant = 356;
    private const int PopularityGiftConstant = 2621;
    private const int RookieGiftConstant = 2709;
    private const int PopularityGiftBit = 20;
    private const int RookieGiftBit = 25;

    private InventoryArea Items => Server.Items;
    private CalendarArea Calendar => Area<CalendarArea>();

    private IEnumerable<Config_open_activity> Rows(int kind) =>
        Server.Tables.open_activity.list.Where(row => row.CATEGORY == kind);

    /// <summary>The tiers of the topic event's donation ranking.</summary>
    private IEnumerable<Config_open_activity> TopicRanking => Rows(TopicKind).Where(row => row.TYPE == TopicRankType);

    protected internal override void Start()
    {
        On<C_GET_OPEN_ACT_DATA>((player, _) => SendProgress(player));
        On<C_RECEIVE_OPEN_ACT_REWARD>(Receive);
        On<C_RECEIVE_GIFT>(ReceiveGift);
        On<C_GET_OPEN_ACT_RANK_DATA>(SendRanking);
        // The answer carries the whole word of marks, which the client takes in place of its own.
        On<C_GET_REWARD>(
            (player, request) =>
                player.Send(new S_GET_REWARD { Type = request.Type, Flag = Area<CharacterArea>().FlagWord(player) })
        );
    }

    /// <summary>What each character in the game was last told of its progress, by activity: state and value.</summary>
    private readonly Dictionary<long, Dictionary<int, (int State, int Value)>> told = [];

    private float sinceProgressLook;

    /// <summary>The rookie races and the topic event's ranking: each type with its tiers, in the table's order.</summary>
    /// <remarks>Grouped once, since the table stays as it was loaded: grouping it at every tick made lists for nothing.</remarks>
    private List<(int Type, List<Config_open_activity> Tiers)>? races;

    /// <summary>Races that have ended send their rewards; prices due come back; progress that has moved is told.</summary>
    protected internal override void Tick(float seconds)
    {
        races ??=
        [
            .. Rows(RookieKind).Concat(TopicRanking).GroupBy(row => row.TYPE).Select(race => (race.Key, race.ToList())),
        ];
        foreach (var (type, tiers) in races)
            PayRace(type, tiers);
        foreach (var player in Server.Players)
            ReturnPrices(player);

        sinceProgressLook += seconds;
        if (sinceProgressLook < 1)
            return;
        sinceProgressLook = 0;
        foreach (var player in Server.Players)
            PushProgress(player);
    }

    protected internal override void OnLeft(Player player) => told.Remove(player.Id);

    public void OnNewDay(Player player) => ReturnPrices(player);

    public int FlagBits(Player player) => player.OpenActivitiesTaken.Contains(KingCardType) ? 1 << KingCardBit : 0;

    /// <summary>The king card's lasting bonuses ("attribute,amount;…"), once the card is taken.</summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        if (!player.OpenActivitiesTaken.Contains(KingCardType))
            return;
        foreach (var bonus in InventoryArea.Numbers(Server.Tables.ConstantExt(KingCardAttributesConstant)))
            if (bonus is [var key, var amount])
                sheet.Add(key, amount);
    }

    // ---- Times ----

    /// <summary>The game day of an activity, 1 on its base day; 0 when its base has not come yet.</summary>
    private int DayOf(Player player, Config_open_activity row)
    {
        var calendar = Calendar;
        long? start = row.ACTIVITY_TYPE switch
        {
            FromLevel => player.LevelTimes.TryGetValue(row.OPEN_LEVEL, out var reached) ? reached * 1000L : null,
            FromCreation => player.CreateTime * 1000L,
            _ => calendar.OpenedAt,
        };
        return start is { } moment ? calendar.Today - calendar.DayOf(moment) + 1 : 0;
    }

    /// <summary>Whether an activity runs for a character now: its level, and its days (or hours after the level).</summary>
    public bool IsOpen(Player player, Config_open_activity row)
    {
        if (player.Level < row.OPEN_LEVEL)
            return false;
        if (row.OPEN_DAY == 0)
            return player.LevelTimes.TryGetValue(row.OPEN_LEVEL, out var reached)
                && Now - reached * 1000L < row.DAYS * MillisecondsPerHour;
        var day = DayOf(player, row);
        return day >= row.OPEN_DAY && day < row.OPEN_DAY + row.DAYS;
    }

    /// <summary>The server's day on which a race's results show and its rewards go out: the day after its last.</summary>
    private static int SettlementDay(Config_open_activity row) => row.OPEN_DAY + row.DAYS;

    // ---- Progress ----

    private static List<int> Values(Config_open_activity row) =>
        InventoryArea.Numbers(row.REQUIRE_VALUE).FirstOrDefault() ?? [];

    /// <summary>The target of a volunteer task: its second value, or its only one.</summary>
    private static int Target(Config_open_activity row) =>
        Values(row) is [_, var second, ..] && row.TYPE != KingCardType ? second : Values(row).FirstOrDefault();

    private long Progress(Player player, Config_open_activity row) =>
        row.REWARD_ID switch
        {
            LevelTask => player.Level,
            DaysTask => player.LoginDays,
            PowerTask => Power(player),
            _ => 0,
        };

    private long Power(Player player) => Area<CharacterArea>().Card(player).Combat;

    private int StateOf(Player player, Config_open_activity row)
    {
        if (player.OpenActivitiesTaken.Contains(row.OPEN_ACTIVITY_ID) || IsBoughtInShop(player, row))
            return Taken;
        return row.CATEGORY == VolunteerKind && Progress(player, row) >= Target(row) ? Reached : InProgress;
    }

    private static bool IsBoughtInShop(Player player, Config_open_activity row) =>
        row.SHOP_ID > 0 && player.ShopPurchases.GetValueOrDefault(row.SHOP_ID)?.Count > 0;

    private OpenActivityMsg Entry(Player player, Config_open_activity row) =>
        new()
        {
            OpenActivityID = row.OPEN_ACTIVITY_ID,
            State = StateOf(player, row),
            Value = row.CATEGORY == VolunteerKind ? (int)Math.Min(int.MaxValue, Progress(player, row)) : 0,
        };

    private IEnumerable<OpenActivityMsg> Entries(Player player) =>
        Rows(PopularKind).Concat(Rows(VolunteerKind)).Select(row => Entry(player, row));

    private void SendProgress(Player player)
    {
        var answer = new S_GET_OPEN_ACT_DATA { OpenActivityMsg = { Entries(player) } };
        told[player.Id] = answer.OpenActivityMsg.ToDictionary(entry => entry.OpenActivityID, Told);
        player.Send(answer);
    }

    private static (int State, int Value) Told(OpenActivityMsg entry) => (entry.State, entry.Value);

    /// <summary>
    /// Tells a character who has had its progress the entries that have moved since: a level, a day of play or combat
    /// power reached while it plays makes its target claimable on the tab at once.
    /// </summary>
    private void PushProgress(Player player)
    {
        if (!told.TryGetValue(player.Id, out var known))
            return;
        var moved = Entries(player)
            .Where(entry => !known.TryGetValue(entry.OpenActivityID, out var was) || was != Told(entry))
            .ToList();
        if (moved.Count == 0)
            return;
        foreach (var entry in moved)
            known[entry.OpenActivityID] = Told(entry);
        player.Send(new S_GET_OPEN_ACT_DATA { OpenActivityMsg = { moved } });
    }

    // ---- Claims ----

    private void Receive(Player player, C_RECEIVE_OPEN_ACT_REWARD request)
    {
        var row = Server.Tables.open_activity.list.Find(candidate =>
            candidate.OPEN_ACTIVITY_ID == request.OpenActivityID && candidate.CATEGORY is PopularKind or VolunteerKind
        );
        Refusal.Unless(row is not null, EventRefusals.NoSuchActivity);
        Refusal.Unless(IsOpen(player, row), EventRefusals.NotOpen);
        Refusal.Unless(StateOf(player, row) != Taken, EventRefusals.AlreadyTaken);
        var rewards = Items.Rewards(player, RewardEntries(player, row));
        Items.RequireRoom(player, rewards);
        if (row.CATEGORY == PopularKind)
            Buy(player, row);
        else
            Refusal.Unless(StateOf(player, row) == Reached, EventRefusals.NotReached);

        Items.Give(player, rewards);
        player.OpenActivitiesTaken.Add(row.OPEN_ACTIVITY_ID);
        var entry = Entry(player, row);
        if (told.TryGetValue(player.Id, out var known))
            known[entry.OpenActivityID] = Told(entry);
        player.Send(new S_RECEIVE_OPEN_ACT_REWARD { OpenActivityMsg = entry });
    }

    /// <summary>Takes an offer's price; a zero-price offer gives it back after its days.</summary>
    private void Buy(Player player, Config_open_activity row)
    {
        Refusal.Unless(row.SHOP_ID == 0, EventRefusals.SoldInShop);
        var values = Values(row);
        if (values is [var days, var money, var price, ..] && price > 0)
        {
            player.Take((Currency)money, price);
            if (Server.Tables.ConstantExt(ZeroYuanTypesConstant).Split(',').Contains($"{row.TYPE}"))
                player.ZeroYuanReturns[row.OPEN_ACTIVITY_ID] = Calendar.Today + days;
        }
    }

    /// <summary>The entries of a reward: one common reward, or the first choice of "id,career,sex" that suits.</summary>
    private List<List<int>> RewardEntries(Player player, Config_open_activity row)
    {
        var choices = InventoryArea.Numbers(row.REWARD_INFO);
        var id =
            choices.Count == 1
                ? choices[0].FirstOrDefault()
                : choices
                    .FirstOrDefault(choice =>
                        choice is [_, var career, var sex]
                        && (career == 0 || career == player.Career)
                        && (sex == 2 || sex == player.Gender)
                    )
                    ?.FirstOrDefault()
                    ?? 0;
        return InventoryArea.Numbers(Server.Tables.common_reward.dict.GetValueOrDefault(id)?.REWARD ?? "");
    }

    private void ReturnPrices(Player player)
    {
        // Looked at for every player at every tick: most have nothing coming back.
        if (player.ZeroYuanReturns.Count == 0)
            return;

        foreach (var (id, due) in player.ZeroYuanReturns.ToList())
        {
            if (due > Calendar.Today)
                continue;
            player.ZeroYuanReturns.Remove(id);
            if (
                Server.Tables.open_activity.list.Find(row => row.OPEN_ACTIVITY_ID == id) is { } row
                && Values(row) is [_, var money, var price, ..]
            )
            {
                Area<MailArea>()
                    .Send(
                        player,
                        "Your price comes back",
                        $"The {price} paid for an opening offer are yours again.",
                        MailArea.Attachment([new Goods(Items.ItemOf((Currency)money), price)])
                    );
            }
        }
    }

    /// <summary>A group's daily gift, once a day while the group runs; 550 is the king card, once all its tasks are claimed.</summary>
    private void ReceiveGift(Player player, C_RECEIVE_GIFT request)
    {
        var group = Rows(VolunteerKind).Where(row => row.TYPE == request.Type).ToList();
        Refusal.Unless(group.Count > 0 && group[0].GIFT > 0, EventRefusals.NoSuchActivity);
        Refusal.Unless(IsOpen(player, group[0]), EventRefusals.NotOpen);
        var gift = Items.Rewards(
            player,
            Server.Tables.common_reward.dict.GetValueOrDefault(group[0].GIFT)?.REWARD ?? ""
        );
        if (request.Type == KingCardType)
        {
            Refusal.Unless(!player.OpenActivitiesTaken.Contains(KingCardType), EventRefusals.AlreadyTaken);
            Refusal.Unless(group.TrueForAll(row => StateOf(player, row) == Taken), EventRefusals.NotAllTasks);
            Items.RequireRoom(player, gift);
            Items.Give(player, gift);
            player.OpenActivitiesTaken.Add(KingCardType);
            Area<CharacterArea>().Refresh(player);
        }
        else
        {
            Refusal.Unless(
                player.Daily.OpenActState.All(state => state.Key != request.Type || state.Value == 0),
                EventRefusals.AlreadyTaken
            );
            Items.RequireRoom(player, gift);
            Items.Give(player, gift);
            player.Daily.OpenActState.Add(new IntIntMapMsg { Key = request.Type, Value = 1 });
            player.SendDailyData();
        }

        player.Send(new S_RECEIVE_GIFT { Type = request.Type, State = 1 });
    }

    /// <summary>
    /// The free daily gifts of the popularity tab (type 3) and of the rookie tab (type 6), once a day each while their
    /// tab shows.
    /// </summary>
    public void ClaimDailyGift(Player player, C_RECEIVE_DAY_PAY_REWARD request, bool rookie)
    {
        var (constant, bit, kind) = rookie
            ? (RookieGiftConstant, RookieGiftBit, RookieKind)
            : (PopularityGiftConstant, PopularityGiftBit, PopularKind);
        Refusal.Unless(request.PayRewardID == Server.Tables.Constant(constant), EventRefusals.NoSuchActivity);
        Refusal.Unless(
            rookie ? RookieTabShows(player) : Rows(kind).Any(row => IsOpen(player, row)),
            EventRefusals.NotOpen
        );
        Refusal.Unless((player.Daily.Flag & (1 << bit)) == 0, EventRefusals.AlreadyTaken);
        var gift = Items.Rewards(
            player,
            Server.Tables.common_reward.dict.GetValueOrDefault(request.PayRewardID)?.REWARD ?? ""
        );
        Items.RequireRoom(player, gift);
        Items.Give(player, gift);
        player.Daily.Flag |= 1 << bit;
        player.SendDailyData();
        player.Send(new S_RECEIVE_DAY_PAY_REWARD { PayRewardID = request.PayRewardID, Type = request.Type });
    }

    /// <summary>
    /// Whether the rookie tab shows for a character, with its free gift: from the server's first day until the day after
    /// the last race ends, on which the results show, once the character has a race's level.
    /// </summary>
    private bool RookieTabShows(Player player) =>
        Rows(RookieKind).ToList() is [.., var last] races
        && DayOf(player, last) <= last.OPEN_DAY + last.DAYS
        && races.Exists(row => player.Level >= row.OPEN_LEVEL);

    /// <summary>A shop row that a popularity offer sells is sold only while that offer runs for the buyer.</summary>
    public bool SellsShopRow(Player player, int shopId) =>
        Rows(PopularKind).Where(row => row.SHOP_ID == shopId).ToList() is not [_, ..] offers
        || offers.Exists(row => IsOpen(player, row));

    // ---- Rankings ----

    /// <summary>Whether a ranking kind is a rookie race or the topic donation.</summary>
    public bool KeepsRanking(int kind) =>
        kind == TopicRankType
            ? Rows(TopicKind).Any(row => row.TYPE == kind)
            : Rows(RookieKind).Any(row => row.TYPE == kind);

    /// <summary>Everybody with a value above 0, best first.</summary>
    public List<(Player Player, long Value)> Ranked(int kind)
    {
        var everybody = Server.Accounts.Characters.Concat(Server.Players).DistinctBy(player => player.Id);
        var entries = everybody
            .Select(player => (Player: player, Value: ValueOf(player, kind)))
            .Where(entry => entry.Value > 0);
        return kind == LevelRace
            ?
            [
                .. entries
                    .OrderByDescending(entry => entry.Value)
                    .ThenBy(entry => entry.Player.LevelTimes.GetValueOrDefault(entry.Player.Level, int.MaxValue))
                    .ThenBy(entry => entry.Player.Id),
            ]
            : [.. entries.OrderByDescending(entry => entry.Value).ThenBy(entry => entry.Player.Id)];
    }

    private long ValueOf(Player player, int kind) =>
        kind switch
        {
            LevelRace => player.Level,
            PowerRace => Power(player),
            TopicRankType => player.Balance(Currency.HomelandGold),
            _ => 0,
        };

    private void SendRanking(Player player, C_GET_OPEN_ACT_RANK_DATA request)
    {
        Refusal.Unless(KeepsRanking(request.Type), EventRefusals.NoSuchActivity);
        var ranked = Ranked(request.Type);
        var answer = new S_GET_OPEN_ACT_RANK_DATA
        {
            Type = request.Type,
            RankSupport = player.RankSupports.GetValueOrDefault(request.Type)?.Count > 0 ? 1 : 0,
        };
        for (var i = 0; i < Math.Min(RowsSent, ranked.Count); i++)
            answer.Rank.Add(Row(ranked[i].Player, i + 1, ranked[i].Value, request.Type));
        var place = TieredPlaces(request.Type, ranked).GetValueOrDefault(player.Id);
        answer.SelfRank = Row(player, place, ValueOf(player, request.Type), request.Type);
        player.Send(answer);
    }

    /// <summary>A character's place in a race as the tiers give it; 0 for none.</summary>
    public int TieredPlace(Player player, int kind) => TieredPlaces(kind, Ranked(kind)).GetValueOrDefault(player.Id);

    /// <summary>
    /// The places as the tiers give them: each tier from its first rank, after those of a fuller tier before it;
    /// below every tier's lowest score, no place.
    /// </summary>
    private Dictionary<long, int> TieredPlaces(int kind, List<(Player Player, long Value)> ranked)
    {
        var category = kind == TopicRankType ? TopicKind : RookieKind;
        var tiers = Server
            .Tables.open_activity.list.Where(row => row.CATEGORY == category && row.TYPE == kind)
            .Select(Values)
            .ToList();
        Dictionary<long, int> places = [];
        var last = 0;
        foreach (
            var group in ranked
                .Take(RowsSent)
                .GroupBy(entry => tiers.FindIndex(tier => tier.ElementAtOrDefault(2) <= entry.Value))
        )
        {
            if (group.Key < 0)
                continue;
            var next = Math.Max(tiers[group.Key].FirstOrDefault(), last + 1);
            foreach (var entry in group)
                places[entry.Player.Id] = last = next++;
        }

        return places;
    }

    private BaseRankMsg Row(Player player, int place, long value, int kind)
    {
        var row = Area<RankingArea>().Row(player, place, value, kind);
        row.BattleValue = Power(player);
        return row;
    }

    /// <summary>
    /// On the settlement day of a race, or of the topic event's donation ranking, or at the first run after it, each
    /// placed character gets the reward of its place's tier by mail, once.
    /// </summary>
    private void PayRace(int type, List<Config_open_activity> tiers)
    {
        var paid = Server.Accounts.Shared<RacesPaid>();
        if (paid.Types.Contains(type) || tiers[0].ACTIVITY_TYPE is FromCreation or FromLevel)
            return;
        if (Calendar.OpenDays < SettlementDay(tiers[0]))
        {
            if (!paid.Running.Contains(type))
                paid.Running.Add(type);
            return;
        }

        // From its settlement day on, also when the server was down that day; a server that did not run before
        // then has no race to pay.
        if (!paid.Running.Contains(type))
            return;
        paid.Types.Add(type);
        var ranked = Ranked(type);
        var places = TieredPlaces(type, ranked);
        foreach (var (player, value) in ranked.Take(RowsSent))
        {
            // The place the race's page shows, whose row names the reward: below the first tier's lowest score the
            // best comes in at the first place of the tier it reached.
            if (!places.TryGetValue(player.Id, out var rank))
                continue;
            var tier = tiers.Find(row =>
                Values(row) is [var from, var to, var least, ..] && from <= rank && rank <= to && value >= least
            );
            if (tier is null)
                continue;
            var rewards = Items.Rewards(player, RewardEntries(player, tier));
            var (theme, content) =
                tier.CATEGORY == TopicKind
                    ? (
                        "Town rebuild",
                        $"The rebuild's week is over: you came in at place {rank} of its givers. Here is your reward."
                    )
                    : ("Rookie race", $"The race is over: you came in at place {rank}. Here is your reward.");
            Area<MailArea>().Send(player, theme, content, MailArea.Attachment(rewards));
        }
    }

    public sealed class RacesPaid
    {
        public List<int> Types { get; set; } = [];

        /// <summary>The races that the server ran before their settlement day, the ones it pays.</summary>
        public List<int> Running { get; set; } = [];
    }
}
