namespace Lanternfall.Sandbox;

/// <summary>
/// The rankings of the activities: the golden eggs' and the fireworks', the rich man's, the recharge ranking and the
/// monopoly's boxes. Each answers only while its app runs.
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

    /// <summary>The egg (kind 1) and fireworks (kind 3) rankings, and the name switches of each (kinds 2 and 4).</summary>
    private void SendRank(Player player, C_GET_APP_RANK_INFO request)
    {
        var app = request.Type is 1 or 2 ? Running(request.AppID, 3) : Running(request.AppID, 4);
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
            var mine = RecordOf(player, app).Count;
            answer.Value = mine;
            if (mine > 0)
                answer.RankMsgArray.Add(
                    new AppRankMsg
                    {
                        Idx = 1,
                        Name = player.Name,
                        PlayerID = player.Id,
                        Value = mine,
                    }
                );
        }
        player.Send(answer);
    }

    private void SendRichMan(Player player, C_GET_APP_RICHEST_WORLD_INFO request)
    {
        var app = Running(request.AppID, 2);
        var answer = new S_GET_APP_RICHEST_WORLD_INFO { Type = request.Type, AppID = app.Id };
        var entry = new AppRankMsg
        {
            Idx = 1,
            Name = player.Name,
            PlayerID = player.Id,
            Value = (int)Math.Min(player.Level * 100L, int.MaxValue),
        };
        var band = new AppRankAwdMsg
        {
            StartIdx = 1,
            EndIdx = 10,
            Reward = "1,120012,1",
        };
        switch (request.Type)
        {
            case 1:
                answer.RichestWorldAllRankAwdMsgArray.Add(band);
                answer.RichestWorldAllRankMsgArray.Add(entry);
                break;
            case 2:
                answer.RichestWorldRankAwdMsgArray.Add(band);
                answer.RichestWorldRankMsgArray.Add(entry);
                break;
            case 3:
                answer.IsShowAll = request.IsShow;
                break;
            case 4:
                answer.IsShow = request.IsShow;
                break;
        }
        player.Send(answer);
    }
}
