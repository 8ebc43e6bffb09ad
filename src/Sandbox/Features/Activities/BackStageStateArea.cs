namespace Lanternfall.Sandbox;

/// <summary>
/// The state of the activities that are not lotteries or the flash sale, as each one's first request asks it: login
/// awards by day, recharge and spending tiers, exchanges, eggs, fireworks, option packs, rankings, the weekend and
/// recharge-gift sections and the gold shovel. Each answers only while its app runs.
/// </summary>
public sealed class BackStageStateArea : SandboxArea
{
    private const long MillisecondsPerDay = 24 * 3_600_000L;

    private BackStageArea BackStage => Area<BackStageArea>();

    protected internal override void Start()
    {
        On<C_GET_LOGIN_AWD_INFO>((player, request) => player.Send(LoginAwards(player, Running(request.AppID, 5))));
        On<C_GET_CONTINUOUS_RECHARGE_INFO>(
            (player, request) => player.Send(ContinuousRecharge(Running(request.AppID, 6)))
        );
        On<C_GET_TOTAL_RECHARGE_INFO>(
            (player, request) => player.Send(TotalRecharge(player, Running(request.AppID, 7)))
        );
        On<C_GET_COMMON_COST_INFO>((player, request) => player.Send(TotalCost(player, Running(request.AppID, 8))));
        On<C_GET_COMMON_COMPOSE_INFO>((player, request) => player.Send(Compose(player, Running(request.AppID, 10))));
        On<C_GET_OPTION_PACKAGE_INFO>((player, request) => player.Send(OptionPackages(Running(request.AppID, 16))));
        On<C_GET_APP_GOLDEN_EGGS_INFO>((player, request) => player.Send(GoldenEggs(player, Running(request.AppID, 3))));
        On<C_GET_APP_FIREWORKS_INFO>((player, request) => player.Send(Fireworks(player, Running(request.AppID, 4))));
        On<C_GET_APP_RANK_INFO>(SendRank);
        On<C_GET_APP_RICHEST_WORLD_INFO>(SendRichMan);
        On<C_GET_APP_RECHARGE_RANK_INFO>(
            (player, request) =>
            {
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
        On<C_DO_GOLD_SHOVEL_INFO>((player, request) => player.Send(GoldShovel(request)));
    }

    private SampleApp Running(int appId, int type) =>
        BackStage.Running(appId, type) ?? throw new Refusal(ActivityRefusals.NotRunning);

    /// <summary>The character's record of an app's current run.</summary>
    public static AppRecord RecordOf(Player player, SampleApp app)
    {
        var run = app.Window().Start;
        if (!player.BackStageApps.TryGetValue(app.Id, out var record) || record.Run != run)
            player.BackStageApps[app.Id] = record = new AppRecord { Run = run };
        return record;
    }

    private static IEnumerable<IntIntMapMsg> Pairs(IEnumerable<int> keys, int value = 1) =>
        keys.Select(key => new IntIntMapMsg { Key = key, Value = value });

    private static IEnumerable<IntIntMapMsg> Pairs(Dictionary<int, int> counts) =>
        counts.Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value });

    /// <summary>One award for each of the run's first three days, each to be taken on its day or later in the run.</summary>
    public static IReadOnlyList<LoginAwdMsg> LoginDays(SampleApp app)
    {
        var (start, end) = app.Window();
        string[] rewards = ["1,112102,3", "1,120006,3", "1,120012,1"];
        return
        [
            .. rewards.Select(
                (reward, day) =>
                    new LoginAwdMsg
                    {
                        Id = day + 1,
                        Start = (int)((start + day * MillisecondsPerDay) / 1000),
                        End = (int)(end / 1000),
                        Reward = reward,
                    }
            ),
        ];
    }

    private static S_GET_LOGIN_AWD_INFO LoginAwards(Player player, SampleApp app) =>
        new()
        {
            AppID = app.Id,
            LoginAwdList = { LoginDays(app) },
            LoginAwdMap = { Pairs(RecordOf(player, app).Taken) },
        };

    public static readonly IReadOnlyList<TotalRechargeMsg> RechargeTiers =
    [
        new()
        {
            Id = 1,
            NeedCnt = 60,
            Reward = "1,112102,5",
        },
        new()
        {
            Id = 2,
            NeedCnt = 300,
            Reward = "1,120012,2",
        },
        new()
        {
            Id = 3,
            NeedCnt = 980,
            Reward = "1,140101,3",
        },
    ];

    public static readonly IReadOnlyList<TotalRechargeMsg> CostTiers =
    [
        new()
        {
            Id = 1,
            NeedCnt = 100,
            Reward = "1,112002,5",
        },
        new()
        {
            Id = 2,
            NeedCnt = 500,
            Reward = "1,120011,2",
        },
    ];

    private S_GET_CONTINUOUS_RECHARGE_INFO ContinuousRecharge(SampleApp app)
    {
        var answer = new S_GET_CONTINUOUS_RECHARGE_INFO { AppID = app.Id };
        var start = app.Window().Start;
        for (var day = 1; day <= 3; day++)
        {
            answer.ContinuousRechargeList.Add(
                new ContinuousRechargeMsg
                {
                    Id = day,
                    Day = day,
                    NeedCnt = 60,
                    Reward = "1,120006,5",
                }
            );
            answer.ContinuousRechargeStateList.Add(
                new ContinuousRechargeStateMsg
                {
                    Id = day,
                    Start = (int)((start + (day - 1) * MillisecondsPerDay) / 1000),
                    End = (int)((start + day * MillisecondsPerDay) / 1000),
                }
            );
        }
        return answer;
    }

    private static S_GET_TOTAL_RECHARGE_INFO TotalRecharge(Player player, SampleApp app) =>
        new()
        {
            AppID = app.Id,
            TotalRechargeList = { RechargeTiers },
            TotalRechargeMap = { Pairs(RecordOf(player, app).Taken) },
        };

    private static S_GET_COMMON_COST_INFO TotalCost(Player player, SampleApp app) =>
        new()
        {
            AppID = app.Id,
            CommonCostList = { CostTiers },
            CommonCosMap = { Pairs(RecordOf(player, app).Taken) },
        };

    public static readonly IReadOnlyList<CommonComposeMsg> Exchanges =
    [
        new()
        {
            Id = 1,
            CostItem = "120006,3",
            LimitCnt = 5,
            Reward = "1,112104,1",
        },
        new()
        {
            Id = 2,
            CostItem = "120006,5;112102,2",
            LimitCnt = 2,
            Reward = "1,120012,1",
        },
    ];

    private static S_GET_COMMON_COMPOSE_INFO Compose(Player player, SampleApp app) =>
        new()
        {
            AppID = app.Id,
            ComposeList = { Exchanges },
            ComposeMap = { Pairs(RecordOf(player, app).Used) },
        };

    private static S_GET_OPTION_PACKAGE_INFO OptionPackages(SampleApp app)
    {
        var answer = new S_GET_OPTION_PACKAGE_INFO
        {
            AppID = app.Id,
            OptionPackageList =
            {
                new OptionPackageMsg
                {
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

    /// <summary>Eight eggs, whole until smashed in this run, and the prizes they may hold.</summary>
    private static S_GET_APP_GOLDEN_EGGS_INFO GoldenEggs(Player player, SampleApp app)
    {
        var record = RecordOf(player, app);
        var answer = new S_GET_APP_GOLDEN_EGGS_INFO
        {
            AppID = app.Id,
            GoldenEggsCnt = record.Taken.Count,
            GoldenEggsCntAwdList =
            {
                new GoldenEggsCntAwdMsg
                {
                    Id = 1,
                    Cnt = 3,
                    Reward = "1,120012,1",
                },
                new GoldenEggsCntAwdMsg
                {
                    Id = 2,
                    Cnt = 8,
                    Reward = "1,140101,2",
                },
            },
            GoldenEggsAwdList =
            {
                new GoldenEggsAwdMsg
                {
                    Id = 1,
                    Type = 1,
                    Idx = 1,
                    Reward = "1,120012,2",
                },
                new GoldenEggsAwdMsg
                {
                    Id = 2,
                    Type = 2,
                    Idx = 2,
                    Reward = "1,112102,2",
                },
                new GoldenEggsAwdMsg
                {
                    Id = 3,
                    Type = 2,
                    Idx = 3,
                    Reward = "1,120006,2",
                },
            },
        };
        for (var egg = 1; egg <= 8; egg++)
            answer.GoldenEggsInfoMap.Add(new IntIntMapMsg { Key = egg, Value = record.Taken.Contains(egg) ? 3 : 1 });
        return answer;
    }

    private static S_GET_APP_FIREWORKS_INFO Fireworks(Player player, SampleApp app) =>
        new()
        {
            AppID = app.Id,
            FireworksItemList =
            {
                new FireworksItemMsg
                {
                    ID = 1,
                    Idx = 1,
                    Rate = 60,
                    Reward = "1,112102,1",
                },
                new FireworksItemMsg
                {
                    ID = 2,
                    Idx = 2,
                    Rate = 30,
                    Reward = "1,120006,2",
                },
                new FireworksItemMsg
                {
                    ID = 3,
                    Idx = 3,
                    Rate = 10,
                    Reward = "1,120012,1",
                },
            },
            FireworksComposeItemList =
            {
                new FireworksItemComposeMsg
                {
                    ID = 1,
                    Idx = 1,
                    CostItem = "120006,4",
                    Reward = "1,112104,1",
                    LimitCnt = 3,
                },
            },
            FireworksComposeMap = { Pairs(RecordOf(player, app).Used) },
        };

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
            var mine = player.BackStageApps.GetValueOrDefault(app.Id)?.Taken.Count ?? 0;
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

    /// <summary>Two steps of sixteen cells each, three big awards a step; nothing dug yet in this run.</summary>
    private S_DO_GOLD_SHOVEL_INFO GoldShovel(C_DO_GOLD_SHOVEL_INFO request)
    {
        var app = Running(request.AppID, 35);
        var answer = new S_DO_GOLD_SHOVEL_INFO { Type = request.Type, AppID = app.Id };
        for (var step = 1; step <= 2; step++)
        {
            var layer = new BaseGoldShovelMsg { Step = step };
            for (var cell = 1; cell <= 16; cell++)
                layer.GoldShovelInfo.Add(
                    new BaseGoldShovelInfoMsg
                    {
                        Type = cell <= 3 ? 1 : 2,
                        Idx = cell,
                        Reward = cell <= 3 ? "1,120012,1" : "1,112102,1",
                    }
                );
            answer.GoldShovel.Add(layer);
        }
        return answer;
    }
}
