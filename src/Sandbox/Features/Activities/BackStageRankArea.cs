namespace Lanternfall.Sandbox;

/// <summary>
/// The rankings of the activities: the golden eggs' and the fireworks', the rich man's, the recharge ranking and the
/// monopoly's boxes. Each answers only while its app runs, and ranks every character of the realm by what it did in
/// the run.
/// </summary>
public sealed class BackStageRankArea : BackStageKindArea
{
    protected internal override void Start()
    {
        On<C_GET_APP_RANK_INFO>(SendRank);
        On<C_GET_APP_RICHEST_WORLD_INFO>(SendRichMan);
        On<C_GET_APP_RECHARGE_RANK_INFO>(
            (player, request) =>
            {
                Running(request.AppID, 14);
                player.Send(new S_GET_APP_RECHARGE_RANK_INFO { Type = request.Type, AppID = request.AppID });
            }
        );
    }

    private const int RichManType = 2;
    private const int EggsType = 3;
    private const int FireworksType = 4;
    private const int RankRows = 10;

    /// <summary>The player's score on the rich man's list, the property the list's pad shows.</summary>
    private const int RankScoreProperty = 406;

    /// <summary>The egg (kind 1) and fireworks (kind 3) rankings, and the name switches of each (kinds 2 and 4).</summary>
    private void SendRank(Player player, C_GET_APP_RANK_INFO request)
    {
        var app = request.Type is 1 or 2 ? Running(request.AppID, EggsType) : Running(request.AppID, FireworksType);
        var answer = new S_GET_APP_RANK_INFO
        {
            Type = request.Type,
            AppID = app.Id,
            IsShow = request.IsShow,
        };
        if (request.Type is 1 or 3)
        {
            answer.RankAwdMsgArray.Add(
                new AppRankAwdMsg
                {
                    StartIdx = 1,
                    EndIdx = 3,
                    Reward = "1,120012,2",
                }
            );
            answer.RankAwdMsgArray.Add(
                new AppRankAwdMsg
                {
                    StartIdx = 4,
                    EndIdx = 10,
                    Reward = "1,112104,2",
                }
            );
            answer.Value = CountIn(player, app);
            answer.RankMsgArray.Add(Ranked(app, CountIn));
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
            StartIdx = 1,
            EndIdx = 10,
            Reward = "1,120012,1",
        };
        switch (request.Type)
        {
            case 1:
                answer.IsShowAll = Hides(player, AllServers(app));
                answer.RichestWorldAllRankAwdMsgArray.Add(band);
                answer.RichestWorldAllRankMsgArray.Add(Ranked(app, SpentIn, AllServers(app)));
                break;
            case 2:
                answer.IsShow = Hides(player, app.Id);
                answer.RichestWorldRankAwdMsgArray.Add(band);
                answer.RichestWorldRankMsgArray.Add(Ranked(app, SpentIn, app.Id));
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
    private static int CountIn(Player player, SampleApp app) =>
        player.BackStageApps.TryGetValue(app.Id, out var record) && record.Run == app.Window().Start ? record.Count : 0;

    /// <summary>The realm's characters with a value in the run, best first, equal values by the earlier character.</summary>
    private IEnumerable<AppRankMsg> Ranked(SampleApp app, Func<Player, SampleApp, int> value, int? list = null) =>
        Server
            .Accounts.Characters.Concat(Server.Players)
            .DistinctBy(character => character.Id)
            .Select(character => (Character: character, Value: value(character, app)))
            .Where(entry => entry.Value > 0)
            .OrderByDescending(entry => entry.Value)
            .ThenBy(entry => entry.Character.Id)
            .Take(RankRows)
            .Select(
                (entry, place) =>
                    new AppRankMsg
                    {
                        Idx = place + 1,
                        Name = entry.Character.Name,
                        PlayerID = entry.Character.Id,
                        ServerName = AccountService.SiteName,
                        ServerNo = AccountService.ServerNumber,
                        Value = entry.Value,
                        IsShow = list is { } hidden ? Hides(entry.Character, hidden) : 0,
                    }
            );
}
