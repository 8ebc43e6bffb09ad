using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The resource find-back: each game day that passes leaves, for every find-back row, its daily count less what the
/// character did of it that day (a copy map's entries of its type, the world and dream bosses' challenges, the guild
/// escorts, the fishing turns), up to the row's most. A find is paid in gold (common: 70% of each reward above one) or
/// in crystals, bound ones first (perfect: every reward), at the row's price, or its copy map's find-back price. A boss
/// row gives back the rewards of the strongest boss of its kind that the character's level has reached, whose level the
/// client is told so that it lists the same. The guild escort is found back only by a guild's member.
/// </summary>
public sealed class FindBackArea : SandboxArea, IResetsDaily, IWatchesLevels
{
    private const int CopyMap = 1;
    private const int WorldBoss = 2;
    private const int LimitBoss = 3;
    private const int Escort = 4;
    private const int Fishing = 5;
    private const int Common = 0;
    private const int Perfect = 1;
    private const int One = 1;
    private const int All = 2;
    private const float CommonShare = 0.7f;
    private const int WorldBossLevelProperty = 439;
    private const int LimitBossLevelProperty = 440;

    /// <summary>The days must be counted before the day's copy-map entries are emptied.</summary>
    protected internal override int Order => -1;

    protected internal override void Start()
    {
        On<C_FOUND_INFO>((player, _) => player.Send(Info(player)));
        On<C_INS_FOUND_REWARD>(Find);
    }

    protected internal override void OnEntered(Player player) => SendBossLevels(player, atLogin: true);

    public void OnLevelUp(Player player, int previousLevel) => SendBossLevels(player, atLogin: false);

    private void SendBossLevels(Player player, bool atLogin)
    {
        player.SendProperty(WorldBossLevelProperty, BossOf(player, WorldBoss)?.WORLD_LEVEL ?? 0, atLogin: atLogin);
        player.SendProperty(LimitBossLevelProperty, BossOf(player, LimitBoss)?.WORLD_LEVEL ?? 0, atLogin: atLogin);
    }

    /// <summary>
    /// The boss whose rewards a row of the world (or limited, the dream) bosses finds back: the strongest of its kind
    /// whose level, and whose land's, the character has reached.
    /// </summary>
    private Config_scene_monster? BossOf(Player player, int type) =>
        Server
            .Tables.scene_monster.list.Where(row =>
                (type == WorldBoss ? BossArea.IsWorldBoss(row) : BossArea.IsDreamBoss(row))
                && row.WORLD_LEVEL <= player.Level
                && Server.Tables.map.dict.GetValueOrDefault(row.SCENE_ID)?.LEVEL <= player.Level
                && Server.Tables.world_boss.list.Exists(boss => boss.MAP_MONSTER_ID == row.SCENE_MONSTER_ID)
            )
            .MaxBy(row => row.WORLD_LEVEL);

    private IEnumerable<Config_find> Rows => Server.Tables.find.list;

    /// <summary>The finds left of the rows that have something to give the character now.</summary>
    private S_FOUND_INFO Info(Player player) =>
        new()
        {
            FoundInfos =
            {
                Rows.Where(row => player.FindBack.GetValueOrDefault(row.ID) > 0 && Terms(player, row) is not null)
                    .Select(row => new FoundInfoMsg { Id = row.ID, FindTimes = player.FindBack[row.ID] }),
            },
        };

    public void OnNewDay(Player player)
    {
        var today = Area<CalendarArea>().Today;
        var missed = player.FindBackDay == 0 ? 0 : today - player.FindBackDay;
        player.FindBackDay = today;
        if (missed <= 0)
            return;
        foreach (var row in Rows)
        {
            // A character without a guild has no escort to miss.
            if (row.TYPE == Escort && Area<GuildArea>().GuildOf(player) is null)
                continue;
            var done = row.TYPE switch
            {
                CopyMap => player.CopyEntries.GetValueOrDefault(row.SUB_TYPE)?.Used ?? 0,
                WorldBoss => player.WorldBossUsed,
                LimitBoss => player.DreamBossUsed,
                Escort => player.EscortsToday,
                Fishing => player.FishedToday,
                _ => 0,
            };
            var left = Math.Max(0, row.DAILY_CNT - done) + row.DAILY_CNT * (missed - 1);
            player.FindBack[row.ID] = Math.Min(row.MAX_CNT, player.FindBack.GetValueOrDefault(row.ID) + left);
        }
    }

    /// <summary>The copy map that a row finds back: the last of its type the character's level has reached.</summary>
    private Config_instance? CopyMapOf(Player player, Config_find row) =>
        Server.Tables.instance.list.LastOrDefault(copy => copy.TYPE == row.SUB_TYPE && copy.MIN_LEVEL <= player.Level);

    /// <summary>
    /// A copy map's find-back rewards, as the hall lists them: its own, else its base rewards and its drops together.
    /// </summary>
    private static string CopyMapRewards(Config_instance copy) =>
        copy.FOUND_REWARD is { Length: > 0 } own ? own
        : string.IsNullOrEmpty(copy.DROP_INFO) ? copy.BASE_REWARD_INFO ?? ""
        : string.IsNullOrEmpty(copy.BASE_REWARD_INFO) ? copy.DROP_INFO
        : $"{copy.BASE_REWARD_INFO};{copy.DROP_INFO}";

    private (string Price, string Rewards)? Terms(Player player, Config_find row) =>
        row.TYPE switch
        {
            CopyMap when CopyMapOf(player, row) is { } copy => (copy.FOUND_PRICE, CopyMapRewards(copy)),
            WorldBoss or LimitBoss when BossOf(player, row.TYPE) is { } boss => (
                row.PRICE,
                string.Join(
                    ';',
                    Server
                        .Tables.world_boss.list.First(world => world.MAP_MONSTER_ID == boss.SCENE_MONSTER_ID)
                        .DROP_INFO.Select(entry => string.Join(',', entry))
                )
            ),
            Escort
                when Area<GuildArea>().GuildOf(player) is not null
                    && Server.Tables.guild_yabiao.list.FirstOrDefault(load => load.LEVEL == player.Level) is { } load =>
                (row.PRICE, $"0,2,{load.EXP};0,1,{load.MONEY}"),
            Fishing when Server.Tables.fishing.list.FirstOrDefault() is { } fishing => (row.PRICE, fishing.AWD_ITEM),
            _ => null,
        };

    private void Find(Player player, C_INS_FOUND_REWARD request)
    {
        Refusal.Unless(request.FoundType is Common or Perfect, ActivityRefusals.BadCount);
        List<(Config_find Row, int Times)> finds = request.Type switch
        {
            One => [(Rows.FirstOrDefault(row => row.ID == request.Id)!, 1)],
            All => [.. Rows.Select(row => (row, player.FindBack.GetValueOrDefault(row.ID)))],
            _ => throw new Refusal(ActivityRefusals.BadCount),
        };
        Refusal.Unless(finds.TrueForAll(find => find.Row is not null), ActivityRefusals.NoSuchReward);
        finds.RemoveAll(find => find.Times <= 0 || Terms(player, find.Row) is null);
        Refusal.Unless(
            finds.Count > 0 && finds.TrueForAll(find => player.FindBack.GetValueOrDefault(find.Row.ID) >= find.Times),
            ActivityRefusals.NothingLeft
        );

        long price = 0;
        var goods = new List<Goods>();
        var found = new Dictionary<int, int>();
        foreach (var (row, times) in finds)
        {
            var (prices, rewards) = Terms(player, row)!.Value;
            price +=
                (long)InventoryArea.Numbers(prices).SelectMany(list => list).ElementAtOrDefault(request.FoundType)
                * times;
            foreach (var entry in InventoryArea.Numbers(rewards))
            {
                var reward =
                    request.FoundType == Common && entry.Count is >= 3 and <= 5 && entry[2] > 1
                        ? [entry[0], entry[1], (int)(entry[2] * CommonShare), .. entry.Skip(3)]
                        : entry;
                // The answer names a currency by its type and anything else by its item, as it was given.
                foreach (var gain in Server.Items.Rewards(player, [reward], times))
                {
                    goods.Add(gain);
                    var key = Server.Items.CurrencyOf(gain.ItemId) is { } currency ? (int)currency : gain.ItemId;
                    found[key] = found.GetValueOrDefault(key) + gain.Count;
                }
            }
        }
        Server.Items.RequireRoom(player, goods);
        player.Take(request.FoundType == Perfect ? Currency.BoundDiamond : Currency.Gold, price);
        Server.Items.Give(player, goods);
        foreach (var (row, times) in finds)
            player.FindBack[row.ID] -= times;

        player.Send(
            new S_INS_FOUND_REWARD
            {
                Id = request.Type == One ? request.Id : 0,
                Type = request.Type,
                InsFindTimes = request.Type == One ? player.FindBack[request.Id] : 0,
                FoundType = request.FoundType,
                FoundReward = { found.Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value }) },
            }
        );
    }
}
