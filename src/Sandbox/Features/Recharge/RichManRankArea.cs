namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The money paid in the store by game day, in cents.</summary>
    public Dictionary<int, long> PaidCentsByDay { get; set; } = [];

    /// <summary>The money rankings on which the character hides the name, by app id.</summary>
    public List<int> HiddenOnRanks { get; set; } = [];
}

/// <summary>
/// The two money rankings of all servers, among every character of the realm, online or not: the recharge ranking
/// (back-stage app type 29) by the money paid during its run, in cents, and the spending ranking (type 31) by the
/// diamonds spent during its run. Each has reward bands with a least amount, paid by mail when the run ends; a
/// character may hide the name on either.
/// </summary>
public sealed class RichManRankArea : BackStageKindArea
{
    private const int RechargeRankApp = 29;
    private const int SpendingRankApp = 31;
    private const int Full = 1;
    private const int HideName = 2;

    /// <summary>The bands of each ranking: first and last place, the least amount, the rewards.</summary>
    private static readonly (int First, int Last, int Need, string Reward)[] RechargeBands =
    [
        (1, 1, 1000, "1,120012,5"),
        (2, 3, 500, "1,120012,3"),
        (4, 10, 99, "1,120012,1"),
    ];

    private static readonly (int First, int Last, int Need, string Reward)[] SpendingBands =
    [
        (1, 1, 2000, "1,140101,5"),
        (2, 3, 800, "1,140101,3"),
        (4, 10, 100, "1,140101,1"),
    ];

    protected internal override void Start()
    {
        On<C_GET_ALL_RECHARGE_RANK_INFO>(
            (player, request) =>
                Reply(player, request.AppID, RechargeRankApp, request.Type, request.AllRechargeRankShow)
        );
        On<C_GET_ALL_COST_RANK_INFO>(
            (player, request) => Reply(player, request.AppID, SpendingRankApp, request.Type, request.AllCostRankShow)
        );
    }

    /// <summary>
    /// Answers either ranking. The two answers carry the same fields under the same numbers, so the answer is made as
    /// the recharge ranking's and read again as the spending ranking's when that one is asked.
    /// </summary>
    private void Reply(Player player, int appId, int kind, int type, int show)
    {
        var app = Running(appId, kind);
        var rank = Answer(player, app, type, show);
        var answer = new S_GET_ALL_RECHARGE_RANK_INFO
        {
            Type = type,
            AppID = app.Id,
            SelfRank = rank.SelfRank,
            SelfValue = rank.SelfValue,
            AllRechargeRankShow = rank.Show,
            AllRechargeRank = { rank.Ranked },
            BaseAllRechargeRank = { rank.Bands },
        };
        player.Send(kind == SpendingRankApp ? S_GET_ALL_COST_RANK_INFO.Parser.ParseFrom(answer.ToByteArray()) : answer);
    }

    private sealed record Ranking(
        int SelfRank,
        int SelfValue,
        int Show,
        List<AllRechargeRankMsg> Ranked,
        List<BaseAllRechargeRankMsg> Bands
    );

    private Ranking Answer(Player player, SampleApp app, int type, int show)
    {
        switch (type)
        {
            case Full:
                break;
            case HideName:
                Refusal.Unless(show is 0 or 1, RechargeRefusals.NoSuchOffer);
                player.HiddenOnRanks.Remove(app.Id);
                if (show == 1)
                    player.HiddenOnRanks.Add(app.Id);
                return new Ranking(0, 0, show, [], []);
            default:
                throw new Refusal(RechargeRefusals.NoSuchOffer);
        }

        var spending = app.Type == SpendingRankApp;
        var bands = spending ? SpendingBands : RechargeBands;
        var places = Places(Ranked(app.Window(), spending), bands);
        var mine = places.FirstOrDefault(entry => entry.Player.Id == player.Id);
        // The character's own amount, placed or not: what it still needs is counted from it.
        return new Ranking(
            mine.Place,
            AmountIn(player, app.Window(), spending),
            player.HiddenOnRanks.Contains(app.Id) ? 1 : 0,
            [
                .. places.Select(entry => new AllRechargeRankMsg
                {
                    Idx = entry.Place,
                    Value = entry.Value,
                    PlayerID = entry.Player.Id,
                    Name = NameOnRank(entry.Player, player, app.Id),
                    Model = LookOf(entry.Player),
                    ShowFlag = entry.Player.HiddenOnRanks.Contains(app.Id) ? 1 : 0,
                    ServerName = AccountService.SiteName,
                    ServerNo = AccountService.ServerNumber,
                }),
            ],
            [
                .. bands.Select(band => new BaseAllRechargeRankMsg
                {
                    StartRank = band.First,
                    EndRank = band.Last,
                    NeedYb = band.Need,
                    Awd = band.Reward,
                }),
            ]
        );
    }

    /// <summary>
    /// The places, best first: each player takes the next free place whose band's least amount it reaches, so that a
    /// place is held only by one who has earned it; one who reaches no band is not placed.
    /// </summary>
    private static List<(Player Player, int Value, int Place)> Places(
        List<(Player Player, int Value)> ranked,
        (int First, int Last, int Need, string Reward)[] bands
    )
    {
        var places = new List<(Player, int, int)>();
        var next = 1;
        foreach (var (candidate, value) in ranked)
        {
            var place = next;
            while (BandOf(bands, place) is { } band && value < band.Need)
                place++;
            if (BandOf(bands, place) is null)
                continue;
            places.Add((candidate, value, place));
            next = place + 1;
        }
        return places;
    }

    private static (int First, int Last, int Need, string Reward)? BandOf(
        (int First, int Last, int Need, string Reward)[] bands,
        int place
    ) =>
        bands
            .Where(band => band.First <= place && place <= band.Last)
            .Cast<(int, int, int, string)?>()
            .FirstOrDefault();

    /// <summary>Everybody with an amount in the run, best first; equal amounts by the earlier character.</summary>
    private List<(Player Player, int Value)> Ranked((long Start, long End) run, bool spending) =>
        Server
            .Accounts.Characters.Concat(Server.Players)
            .DistinctBy(player => player.Id)
            .Select(player => (Player: player, Value: AmountIn(player, run, spending)))
            .Where(entry => entry.Value > 0)
            .OrderByDescending(entry => entry.Value)
            .ThenBy(entry => entry.Player.Id)
            .ToList();

    /// <summary>The diamonds spent, or the money paid in cents, in a run.</summary>
    private int AmountIn(Player player, (long Start, long End) run, bool spending) =>
        SumIn(spending ? player.SpentByDay : player.PaidCentsByDay, run);

    /// <summary>When a run ends, each character placed in a rewarded place gets that band's rewards by mail, once.</summary>
    protected internal override void Tick(float seconds) =>
        PayEndedRuns(BackStage.Apps.Where(app => app.Type is RechargeRankApp or SpendingRankApp), Pay);

    private void Pay(SampleApp app, (long Start, long End) run)
    {
        var spending = app.Type == SpendingRankApp;
        var bands = spending ? SpendingBands : RechargeBands;
        var name = spending ? "spending ranking" : "all-server recharge ranking";
        foreach (var (player, _, place) in Places(Ranked(run, spending), bands))
            MailPlaceReward(player, name, place, BandOf(bands, place)!.Value.Reward);
    }

    /// <summary>
    /// A character's look as the rankings send it: race, career, career-transfer stage, sex, face, hair, the first six
    /// pieces worn by their places, the first six fashions worn and the model of the tail worn.
    /// </summary>
    private string LookOf(Player player)
    {
        var pairs = new List<string>
        {
            $"1,{player.Race}",
            $"2,{player.Career}",
            $"3,{player.TransferStage}",
            $"4,{player.Gender}",
            $"12,{player.Face}",
            $"13,{player.Hair}",
        };
        var pieces = player.ItemsIn(Pack.Worn).OrderBy(piece => piece.ItemIndex).Take(6).ToList();
        for (var i = 0; i < pieces.Count; i++)
            pairs.Add($"{5 + i},{pieces[i].ItemID}");
        var worn = player.Fashions.Where(fashion => fashion.State == 2).Take(6).ToList();
        for (var i = 0; i < worn.Count; i++)
            pairs.Add($"{15 + i},{worn[i].FashionId}");
        var tail = Server.Tables.tail.dict.GetValueOrDefault(player.TailWorn)?.MODEL_ID;
        if (tail?.Find(pair => pair is [var career, _, ..] && career == player.Career) is [_, var model, ..])
            pairs.Add($"21,{model}");
        return string.Join(';', pairs);
    }
}
