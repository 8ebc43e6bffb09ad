/*
 * Answers activity requests with sample content, most of it written out in the code as fixed rows.
 * Start binds each request message to a handler, which first hands the request's app id and a type
 * number to Running; that throws a refusal when no such app runs, so no answer is sent. The type
 * numbers are those BackStageCatalog gives its apps, and the two must change together. The class
 * holds no state of its own: what varies comes from the request, the app's window, and the asking
 * player's name, id, level and egg or fireworks count.
 */
namespace Lanternfall.Sandbox;

/// <summary>
/// The rankings of the activities, and the first state of the option packs, the weekend sections and the recharge
/// gifts. Each answers only while its app runs.
/// </summary>
public sealed class BackStageStateArea : BackStageKindArea
{
    protected internal override void Start()
    {
        // Running is evaluated as an argument, before OptionPackages and Send, so a refusal leaves
        // nothing half sent. The other handlers keep the same order.
        On<C_GET_OPTION_PACKAGE_INFO>((player, request) => player.Send(OptionPackages(Running(request.AppID, 16))));
        On<C_GET_APP_RANK_INFO>(SendRank);
        On<C_GET_APP_RICHEST_WORLD_INFO>(SendRichMan);
        On<C_GET_APP_RECHARGE_RANK_INFO>(
            (player, request) =>
            {
                // Called for its refusal alone: the answer needs nothing from the app but the id
                // the request already carries.
                Running(request.AppID, 14);
                player.Send(new S_GET_APP_RECHARGE_RANK_INFO { Type = request.Type, AppID = request.AppID });
            }
        );
        On<C_GET_RICHMAN_INFO>(
            (player, request) =>
                player.Send(new S_GET_RICHMAN_INFO { Type = request.Type, AppID = Running(request.AppID, 17).Id })
        );
        On<C_DO_RECHARGE_GIVE_AWD_INFO>((player, request) => player.Send(WeekendFirstRecharge(request)));
        On<C_DO_BUY_PACKAGE_GIVE_AWD_INFO>((player, request) => player.Send(WeekendGiftBag(request)));
        On<C_DO_APP_PART_ACTIVITY_INFO>((player, request) => player.Send(WeekendTasks(request)));
        On<C_DO_COMMON_ONE_RECHARGE_INFO>((player, request) => player.Send(SingleRecharge(request)));
        On<C_DO_APP_CONTINUOUS_CHARGING_INFO>((player, request) => player.Send(ContinuityRecharge(request)));
        On<C_GET_ALL_RECHARGE_RANK_INFO>(
            (player, request) =>
            {
                // The app is checked before the answer is built; the requested switch is then
                // echoed, and the reward bands go out whatever the request's kind.
                var app = Running(request.AppID, 29);
                player.Send(
                    new S_GET_ALL_RECHARGE_RANK_INFO
                    {
                        Type = request.Type,
                        AppID = app.Id,
                        AllRechargeRankShow = request.AllRechargeRankShow,
                        BaseAllRechargeRank = { Bands() },
                    }
                );
            }
        );
        On<C_GET_ALL_COST_RANK_INFO>(
            (player, request) =>
            {
                // Type 31 has its own messages but shares its reward bands with type 29, so an
                // edit to Bands changes both answers.
                var app = Running(request.AppID, 31);
                player.Send(
                    new S_GET_ALL_COST_RANK_INFO
                    {
                        Type = request.Type,
                        AppID = app.Id,
                        AllCostRankShow = request.AllCostRankShow,
                        BaseAllCostRank = { Bands() },
                    }
                );
            }
        );
    }

    /// <summary>
    /// Builds the one sample pack and the goods to choose from. It takes an app that Running has
    /// already checked, so it makes no check itself.
    /// </summary>
    private static S_GET_OPTION_PACKAGE_INFO OptionPackages(SampleApp app)
    {
        var answer = new S_GET_OPTION_PACKAGE_INFO
        {
            AppID = app.Id,
            OptionPackageList =
            {
                new OptionPackageMsg
                {
                    // PackageWarehouseID ties the pack to its goods: the rows added below carry
                    // the same 1, and must go on matching if either changes.
                    Id = 1,
                    PackageID = 1,
                    PackageWarehouseID = 1,
                    CostDiamond = 120,
                    Discount = 6,
                    MaxCnt = 3,
                    ItemCnt = 3,
                },
            },
        };
        int[] choices = [112102, 112002, 120006, 120007, 120010, 120011];
        // Goods go in pairs, the pair's number in the hundreds of Idx and the place in the pair,
        // from 1, in the units. The six choices get 101, 102, 201, 202, 301 and 302; for i = 3, (3
        // / 2 + 1) * 100 + 3 % 2 + 1 = 202. The order of the array therefore decides which goods
        // share a pair.
        for (var i = 0; i < choices.Length; i++)
            answer.OptionPackageWarehouseList.Add(
                new OptionPackageWarehouseMsg
                {
                    Id = i + 1,
                    PackageWarehouseID = 1,
                    ItemID = choices[i],
                    ItemCnt = 2,
                    Idx = (i / 2 + 1) * 100 + i % 2 + 1,
                }
            );
        return answer;
    }

    /// <summary>The egg (kind 1) and fireworks (kind 3) rankings, and the name switches of each (kinds 2 and 4).</summary>
    private void SendRank(Player player, C_GET_APP_RANK_INFO request)
    {
        // Kinds 1 and 2 need an egg app (type 3); any other kind is checked against fireworks
        // (type 4), which covers drift bottles too, as the catalog gives both that type.
        var app = request.Type is 1 or 2 ? Running(request.AppID, 3) : Running(request.AppID, 4);
        var answer = new S_GET_APP_RANK_INFO
        {
            Type = request.Type,
            AppID = app.Id,
            IsShow = request.IsShow,
        };
        // Kinds 2 and 4 skip this block and get only the echoed switch.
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
            // RecordOf starts a fresh record when the player has none or it belongs to an earlier
            // run, so asking for the ranking can write to the player, and the count is that of the
            // current run.
            var mine = RecordOf(player, app).Count;
            answer.Value = mine;
            // A player with a count of 0 gets the bands and an empty list; otherwise the list
            // holds the asker alone, at place 1.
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

    /// <summary>
    /// Kinds 1 and 3 fill the all-servers fields, kinds 2 and 4 the fields of the other list. Any
    /// other kind is answered with just its type and app id.
    /// </summary>
    private void SendRichMan(Player player, C_GET_APP_RICHEST_WORLD_INFO request)
    {
        var app = Running(request.AppID, 2);
        var answer = new S_GET_APP_RICHEST_WORLD_INFO { Type = request.Type, AppID = app.Id };
        // The row's value is worked out from the level: level 50 gives 5000. The 100L makes the
        // product a long, so it is capped at int.MaxValue instead of wrapping round.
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

    /// <summary>
    /// Each call makes new messages, so no two answers share a row. The bands join without a gap:
    /// place 1, then places 2 to 5.
    /// </summary>
    private static IEnumerable<BaseAllRechargeRankMsg> Bands() =>
        [
            new()
            {
                StartRank = 1,
                EndRank = 1,
                NeedYb = 5000,
                Awd = "1,120012,5",
            },
            new()
            {
                StartRank = 2,
                EndRank = 5,
                NeedYb = 2000,
                Awd = "1,120012,2",
            },
        ];

    private S_DO_RECHARGE_GIVE_AWD_INFO WeekendFirstRecharge(C_DO_RECHARGE_GIVE_AWD_INFO request)
    {
        var app = Running(request.AppID, 21);
        // Windows are in milliseconds and the message takes whole seconds. The division must come
        // before the cast, since a present-day time in milliseconds does not fit an int; 1,999
        // becomes 1.
        var (start, end) = app.Window();
        return new S_DO_RECHARGE_GIVE_AWD_INFO
        {
            Type = request.Type,
            AppID = app.Id,
            RechargeGiveAwdList =
            {
                new RechargeGiveAwdMsg
                {
                    Id = 1,
                    Idx = 1,
                    NeedYb = 60,
                    Start = (int)(start / 1000),
                    End = (int)(end / 1000),
                    Reward = "1,120012,1",
                },
            },
        };
    }

    private S_DO_BUY_PACKAGE_GIVE_AWD_INFO WeekendGiftBag(C_DO_BUY_PACKAGE_GIVE_AWD_INFO request)
    {
        var app = Running(request.AppID, 24);
        var (start, end) = app.Window();
        return new S_DO_BUY_PACKAGE_GIVE_AWD_INFO
        {
            Type = request.Type,
            AppID = app.Id,
            BuyPackageGiveAwdList =
            {
                new BuyPackageGiveAwdMsg
                {
                    // The outer Type echoes the request's kind, while this one belongs to the row
                    // and stays 1.
                    Id = 1,
                    Type = 1,
                    Idx = 1,
                    CostDiamond = 98,
                    Start = (int)(start / 1000),
                    End = (int)(end / 1000),
                    NowReward = "1,112102,5",
                    Reward = "1,120012,1",
                },
            },
        };
    }

    private S_DO_APP_PART_ACTIVITY_INFO WeekendTasks(C_DO_APP_PART_ACTIVITY_INFO request)
    {
        var app = Running(request.AppID, 25);
        return new S_DO_APP_PART_ACTIVITY_INFO
        {
            Type = request.Type,
            AppID = app.Id,
            BasePartActivityList =
            {
                new AppBasePartActivityMsg
                {
                    Id = 1,
                    Idx = 1,
                    EventType = 1,
                    EventValue = 3,
                    Reward = "1,112102,2",
                    Param = "0",
                },
            },
        };
    }

    private S_DO_COMMON_ONE_RECHARGE_INFO SingleRecharge(C_DO_COMMON_ONE_RECHARGE_INFO request)
    {
        var app = Running(request.AppID, 26);
        return new S_DO_COMMON_ONE_RECHARGE_INFO
        {
            Type = request.Type,
            AppID = app.Id,
            BaseCommonOneRechargeList =
            {
                new BaseCommonOneRechargeMsg
                {
                    Id = 1,
                    Idx = 1,
                    Recharge = 60,
                    Cnt = 1,
                    Reward = "1,120012,1",
                },
            },
        };
    }

    private S_DO_APP_CONTINUOUS_CHARGING_INFO ContinuityRecharge(C_DO_APP_CONTINUOUS_CHARGING_INFO request)
    {
        var app = Running(request.AppID, 27);
        var answer = new S_DO_APP_CONTINUOUS_CHARGING_INFO { Type = request.Type, AppID = app.Id };
        // Counts from 1 because the day serves as Id, Day and Idx alike.
        for (var day = 1; day <= 3; day++)
            answer.BaseContinuousChargingList.Add(
                new BaseContinuousChargingMsg
                {
                    Id = day,
                    Day = day,
                    Idx = day,
                    Recharge = 60,
                    Reward = "1,120006,3",
                }
            );
        // The target equals the daily rows together: 3 days of 60 make 180. Changing the number of
        // days or the daily amount means changing Day and TargetRecharge here as well.
        answer.BaseContinuousChargingTargetList.Add(
            new BaseContinuousChargingTargetMsg
            {
                Id = 1,
                TargetRecharge = 180,
                Idx = 1,
                Day = 3,
                Reward = "1,140101,2",
            }
        );
        return answer;
    }
}
