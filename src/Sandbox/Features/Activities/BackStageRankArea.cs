namespace Lanternfall.Sandbox;

/// <summary>
/// The rankings of the activities: the golden eggs' and the fireworks', the rich man's, the recharge ranking and the
/// monopoly's boxes. Each answers only while its app runs, and ranks every character of the realm by what it did in
/// the run. The egg, fireworks, recharge and lottery rankings and the rich man's list pay their places by mail when a
/// run ends.
/// </summary>
public sealed class BackStageRankArea : BackStageKindArea
{
    protected internal override void Start()
    {
        On<C_GET_APP_RANK_INFO>(SendRank);
        On<C_GET_APP_RICHEST_WORLD_INFO>(SendRichMan);
        On<C_GET_APP_RECHARGE_RANK_INFO>(SendRechargeRank);
    }

    private const int RichManType = 2;
    private const int EggsType = 3;
    private const int FireworksType = 4;
    private const int RechargeRankType = 14;
    private const int RankRows = 10;

    /// <summary>The reward bands of the egg and the fireworks rankings: first and last place, the reward.</summary>
    private static readonly (int First, int Last, string Reward)[] DrawBands =
    [
        (1, 3, "1,120012,2"),
        (4, 10, "1,112104,2"),
    ];

    /// <summary>The one reward band of each rich man's list.</summary>
    private static readonly (int First, int Last, string Reward) RichManBand = (1, 10, "1,120012,1");

    /// <summary>The player's score on the rich man's list, the property the list's pad shows.</summary>
    private const int RankScoreProperty = 406;

    /// <summary>
    /// The egg (kind 1) and fireworks (kind 3) rankings, and the name switches of each (kinds 2 and 4). A switch is kept
    /// under its app's id, so that every later answer of that ranking carries it and others see the name hidden.
    /// </summary>
    private void SendRank(Player player, C_GET_APP_RANK_INFO request)
    {
        Refusal.Unless(request.Type is >= 1 and <= 4, ActivityRefusals.BadCount);
        var app = request.Type is 1 or 2 ? Running(request.AppID, EggsType) : Running(request.AppID, FireworksType);
        var answer = new S_GET_APP_RANK_INFO
        {
            Type = request.Type,
            AppID = app.Id,
            IsShow = request.Type is 2 or 4 ? Hide(player, app.Id, request.IsShow) : Hides(player, app.Id),
        };
        if (request.Type is 1 or 3)
        {
            answer.RankAwdMsgArray.Add(Bands(DrawBands));
            answer.Value = CountIn(player, app);
            answer.RankMsgArray.Add(Ranked(player, app, CountIn, app.Id));
        }
        player.Send(answer);
    }

    /// <summary>
    /// The recharge ranking: the realm's characters by the diamonds recharged in the run, ten places a page. Kind 1 is
    /// the whole state (bands and the first page), kind 2 the name switch and kind 3 a further page.
    /// </summary>
    private void SendRechargeRank(Player player, C_GET_APP_RECHARGE_RANK_INFO request)
    {
        var app = Running(request.AppID, RechargeRankType);
        var answer = new S_GET_APP_RECHARGE_RANK_INFO { Type = request.Type, AppID = app.Id };
        switch (request.Type)
        {
            case 1:
                answer.IsShow = Hides(player, app.Id);
                answer.RechargeRankAwdMsgArray.Add(Bands(DrawBands));
                answer.RechargeRankMsgArray.Add(Ranked(player, app, RechargedIn, app.Id));
                break;
            case 2:
                answer.IsShow = Hide(player, app.Id, request.IsShow);
                break;
            case 3:
                Refusal.Unless(request.Page >= 1, ActivityRefusals.BadCount);
                answer.Page = request.Page;
                answer.RechargeRankMsgArray.Add(Ranked(player, app, RechargedIn, app.Id, request.Page));
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
        player.Send(answer);
    }

    /// <summary>
    /// The rich man's lists rank every character of the realm by the diamonds spent in the run; this server's list
    /// and all servers' hold the same players, the realm being one server. A character may hide the name on either.
    /// </summary>
    private void SendRichMan(Player player, C_GET_APP_RICHEST_WORLD_INFO request)
    {
        var app = Running(request.AppID, RichManType);
        var answer = new S_GET_APP_RICHEST_WORLD_INFO { Type = request.Type, AppID = app.Id };
        var band = new AppRankAwdMsg
        {
            StartIdx = RichManBand.First,
            EndIdx = RichManBand.Last,
            Reward = RichManBand.Reward,
        };
        switch (request.Type)
        {
            case 1:
                answer.IsShowAll = Hides(player, AllServers(app));
                answer.RichestWorldAllRankAwdMsgArray.Add(band);
                answer.RichestWorldAllRankMsgArray.Add(Ranked(player, app, SpentIn, AllServers(app)));
                break;
            case 2:
                answer.IsShow = Hides(player, app.Id);
                answer.RichestWorldRankAwdMsgArray.Add(band);
                answer.RichestWorldRankMsgArray.Add(Ranked(player, app, SpentIn, app.Id));
                break;
            case 3:
                answer.IsShowAll = Hide(player, AllServers(app), request.IsShow);
                break;
            case 4:
                answer.IsShow = Hide(player, app.Id, request.IsShow);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
        player.SendProperty(RankScoreProperty, SpentIn(player, app));
        player.Send(answer);
    }

    /// <summary>The bands of a ranking as its answer shows them.</summary>
    public static IEnumerable<AppRankAwdMsg> Bands(IEnumerable<(int First, int Last, string Reward)> bands) =>
        bands.Select(band => new AppRankAwdMsg
        {
            StartIdx = band.First,
            EndIdx = band.Last,
            Reward = band.Reward,
        });

    /// <summary>
    /// When a run of a ranking ends, the players placed in one of its bands get the place's reward by mail, once: the
    /// eggs smashed, the fireworks let off and the lottery's draws rank them, and the rich man's list pays on this
    /// server's list and on all servers', once for each.
    /// </summary>
    protected internal override void Tick(float seconds) =>
        PayEndedRuns(
            BackStage.Apps.Where(app =>
                app.Type is RichManType or EggsType or FireworksType or RechargeRankType or LotteryArea.FirstLottery
            ),
            (app, run) =>
            {
                switch (app.Type)
                {
                    case RichManType:
                        PayRichMan(app, run);
                        break;
                    case LotteryArea.FirstLottery:
                        PayPlaces(
                            run,
                            player => LotteryArea.DrawsIn(player, app.Id, run.Start),
                            LotteryArea.RankBands,
                            "lottery's ranking"
                        );
                        break;
                    case RechargeRankType:
                        PayPlaces(run, player => SumIn(player.RechargedByDay, run), DrawBands, "recharge ranking");
                        break;
                    default:
                        var ranking = app.Type == EggsType ? "golden eggs' ranking" : "fireworks' ranking";
                        PayPlaces(run, player => CountIn(player, app.Id, run.Start), DrawBands, ranking);
                        break;
                }
            }
        );

    private void PayPlaces(
        (long Start, long End) run,
        Func<Player, int> value,
        IEnumerable<(int First, int Last, string Reward)> bands,
        string ranking
    )
    {
        foreach (var (player, _, place) in Standings(value))
            if (bands.FirstOrDefault(band => band.First <= place && place <= band.Last) is { Reward: { } reward })
                MailPlaceReward(player, ranking, place, reward);
    }

    private void PayRichMan(SampleApp app, (long Start, long End) run)
    {
        var standings = Standings(player => SumIn(player.SpentByDay, run)).ToList();
        foreach (var list in new[] { "rich man's list of this server", "rich man's list of all servers" })
        foreach (var (player, _, place) in standings)
            if (place >= RichManBand.First && place <= RichManBand.Last)
                MailPlaceReward(player, list, place, RichManBand.Reward);
    }

    /// <summary>The name switch of the all-servers list is kept apart from this server's, under the app's id negated.</summary>
    private static int AllServers(SampleApp app) => -app.Id;

    private static int Hides(Player player, int list) => player.HiddenOnRanks.Contains(list) ? 1 : 0;

    private static int Hide(Player player, int list, int hide)
    {
        Refusal.Unless(hide is 0 or 1, ActivityRefusals.BadCount);
        player.HiddenOnRanks.Remove(list);
        if (hide == 1)
            player.HiddenOnRanks.Add(list);
        return hide;
    }

    /// <summary>What a character has done in the run of an egg or fireworks app: the eggs smashed, the fireworks let off.</summary>
    private static int CountIn(Player player, SampleApp app) => CountIn(player, app.Id, app.Window().Start);

    private static int CountIn(Player player, int appId, long run) =>
        player.BackStageApps.TryGetValue(appId, out var record) && record.Run == run ? record.Count : 0;

    /// <summary>
    /// The realm's characters with a value in the run, best first, equal values by the earlier character: the page's
    /// ten places, the first page unless another is named.
    /// </summary>
    private IEnumerable<(Player Character, int Value, int Place)> Standings(Func<Player, int> value, int page = 1) =>
        Server
            .Accounts.Characters.Concat(Server.Players)
            .DistinctBy(character => character.Id)
            .Select(character => (Character: character, Value: value(character)))
            .Where(entry => entry.Value > 0)
            .OrderByDescending(entry => entry.Value)
            .ThenBy(entry => entry.Character.Id)
            .Select((entry, place) => (entry.Character, entry.Value, Place: place + 1))
            .Skip((page - 1) * RankRows)
            .Take(RankRows);

    private IEnumerable<AppRankMsg> Ranked(
        Player asker,
        SampleApp app,
        Func<Player, SampleApp, int> value,
        int? list = null,
        int page = 1
    ) =>
        Standings(character => value(character, app), page)
            .Select(entry => new AppRankMsg
            {
                Idx = entry.Place,
                Name = list is { } shown ? NameOnRank(entry.Character, asker, shown) : entry.Character.Name,
                PlayerID = entry.Character.Id,
                ServerName = AccountService.SiteName,
                ServerNo = AccountService.ServerNumber,
                Value = entry.Value,
                IsShow = list is { } hidden ? Hides(entry.Character, hidden) : 0,
            });
}
