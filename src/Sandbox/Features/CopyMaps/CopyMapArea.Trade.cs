using com.game.data.bean;

namespace Lanternfall.Sandbox;

// What is bought and taken around the copy maps: more entries, sweeps, buffs inside, the boxes of the day's bar, ranks.
public sealed partial class CopyMapArea
{
    private const int InstancePrices = 2;
    private const int CopyBoxType = 3;
    private const int BoxTaken = 1;
    public const int FastestTimes = 1;
    private const int RankLength = 10;

    /// <summary>The level from which the challenge copies may be swept.</summary>
    private const int SweepLevelConstant = 2647;

    /// <summary>The copies of the challenge tab, which the weekend's instance is one of.</summary>
    private const int ChallengeCopies = 2;

    /// <summary>The refusal of the copy box's copy map before the day's experience reaches the box.</summary>
    public const int VaultShut = 1715;

    private void BuyEntry(Player player, C_BUY_INS_TIMES request)
    {
        if (
            Server.AreasThatAre<ISellsCopyEntries>().FirstOrDefault(area => area.SellsEntries(request.Type)) is
            { } seller
        )
        {
            seller.SellEntry(player, request.Type);
            return;
        }

        var first = FirstOfType(request.Type);
        Refusal.Unless(first is not null, NoSuchCopyMap);
        var entries = EntriesOf(player, request.Type);
        Refusal.Unless(
            entries.Bought < first.VIP_BUY_COUNT + Area<VipArea>().CopyMapPurchases(player, request.Type),
            NoPurchasesLeft
        );
        var price = Server.Tables.common_num_price.list.Find(row =>
            row.CATEGORY == InstancePrices && row.TYPE == request.Type && row.NUM == entries.Bought + 1
        );
        Refusal.Unless(price is not null, NoPurchasesLeft);
        player.Take(Currency.BoundDiamond, price.PRICE);
        entries.Bought++;
        player.Send(new S_BUY_INS_TIMES { PitMsg = TimesOf(player, request.Type) });
    }

    /// <summary>Clears a copy map won before without fighting: each pass spends an entry and a sweep ticket.</summary>
    private void Sweep(Player player, C_INSTANCE_SWEEP request)
    {
        var row = Server.Tables.instance.dict.GetValueOrDefault(request.InstanceID);
        Refusal.Unless(row is { MOPPING_ITEM_ID: > 0 }, NoSuchCopyMap);
        Refusal.Unless(
            row.MINITYPE != ChallengeCopies || player.Level >= Server.Tables.Constant(SweepLevelConstant),
            TooLow
        );
        Refusal.Unless(player.CopyLog.GetValueOrDefault(row.INSTANCE_ID) == Won, NotCleared);
        var passes = Math.Max(1, request.Times);
        Refusal.Unless(EntriesLeft(player, row) >= passes, NoEntriesLeft);
        Refusal.Unless(Items.Count(player, row.MOPPING_ITEM_ID) >= (long)row.MOPPING_ITEM_NUM * passes, NoTicket);
        foreach (var watcher in Server.AreasThatAre<IWatchesCopyWins>())
            watcher.CheckMaySweep(player, row, passes);

        Items.Take(player, row.MOPPING_ITEM_ID, row.MOPPING_ITEM_NUM * passes);
        foreach (var watcher in Server.AreasThatAre<IWatchesCopyWins>())
            watcher.OnCopySwept(player, row, passes);
        var answer = new S_INSTANCE_SWEEP { InstanceID = row.INSTANCE_ID };
        for (var pass = 0; pass < passes; pass++)
        {
            EntriesOf(player, row.TYPE).Used++;
            var (exp, gold, extra) = GiveRewards(player, row);
            var sweep = new InstanceSweepMsg { GetExp = exp, GetMoney = gold };
            sweep.SweepItem.AddRange(
                extra.Select(gain => new SweepItem { ItemID = gain.ItemId, ItemNum = gain.Count })
            );
            sweep.SweepItem.AddRange(
                InventoryArea
                    .Numbers(row.ITEM_REWARD_INFO)
                    .Where(entry => entry is [ItemEntryKind.Item, _, _, ..])
                    .Select(entry => new SweepItem { ItemID = entry[1], ItemNum = entry[2] })
            );
            answer.InstanceSweepMsg.Add(sweep);
        }

        player.Send(new S_SYN_INS_TIMES { PitMsg = TimesOf(player, row.TYPE) });
        player.Send(answer);
    }

    /// <summary>One pass of a sweep that another area answers: an entry spent, the win's rewards given.</summary>
    public (int Exp, int Gold) SweepPass(Player player, Config_instance row)
    {
        EntriesOf(player, row.TYPE).Used++;
        var (exp, gold, _) = GiveRewards(player, row);
        player.Send(new S_SYN_INS_TIMES { PitMsg = TimesOf(player, row.TYPE) });
        return (exp, gold);
    }

    /// <summary>
    /// A buff bought inside a copy map, each so many times: the first for gold, the second for bound diamonds made up
    /// with diamonds, or in the experience copy for diamonds alone. The buff goes on the buyer at once. The on-hook
    /// floors' rows are their boosts, bought with a request of their own.
    /// </summary>
    private void BuyBuff(Player player, C_INS_BUY_BUF request)
    {
        var run = player.Map?.CopyRun;
        Refusal.Unless(run is { IsOver: false } && run.Row.TYPE != OnhookBoostRows, NoSuchCopyMap);
        var price = Server.Tables.buffprice.Dic.GetValueOrDefault(run.Row.TYPE);
        Refusal.Unless(
            price is not null && request.BufID is var id && (id == price.BUFF_ID_1 || id == price.BUFF_ID_2),
            NoSuchCopyMap
        );
        if (!run.Buffs.TryGetValue(player.Id, out var bought))
            run.Buffs[player.Id] = bought = [];
        var count = bought.GetValueOrDefault(request.BufID);
        Refusal.Unless(count < price.TIMES, NoPurchasesLeft);
        if (request.BufID == price.BUFF_ID_1)
            player.Take(Currency.Gold, price.BUFF_PRICE_B);
        else if (run.Row.TYPE == ExperienceCopy)
            player.Take(Currency.Diamond, price.BUFF_PRICE);
        else
            player.Take(Currency.BoundDiamond, price.BUFF_PRICE);
        bought[request.BufID] = ++count;
        // Each one bought adds the buff's bonus again, until the run ends or the player leaves it.
        Area<BuffArea>().Add(player, request.BufID, duration: Math.Max(0, run.EndTime * 1000L - Now));
        player.Send(new S_INS_BUY_BUF { BufID = request.BufID, Count = count });
    }

    /// <summary>
    /// The buffs bought in a run stay in it: a player who leaves its map loses them. The last player with a client to
    /// leave takes the simulated members of his party out with him.
    /// </summary>
    public void OnDeparted(Player player, MapInstance map)
    {
        if (map.CopyRun is { } run && run.Buffs.TryGetValue(player.Id, out var bought))
            foreach (var buffId in bought.Keys)
                BuffArea.Remove(player, buffId);
        SendOutLeftBehind(player, map);
    }

    /// <summary>
    /// A box of the day's copy-map bar, once its experience is reached. The copy box opens a copy map instead. The bar's
    /// rows are those of the character's daily reward level, as the window shows them, not of his own level.
    /// </summary>
    private void TakeBox(Player player, C_RECEIVE_INSTANCE_BOX request)
    {
        var box = Server.Tables.instance_box.list.Find(row => row.TYPE == request.Type && ForToday(row));
        var due = box is not null && box.TYPE != CopyBoxType && player.CopyExp >= box.REQUIREMENT;
        if (!due || player.CopyBoxes.Contains(request.Type))
        {
            player.Send(new S_RECEIVE_INSTANCE_BOX { Type = request.Type });
            return;
        }

        Items.Give(player, box!.REWARD_INFO);
        player.CopyBoxes.Add(request.Type);
        player.SendProperty(CopyBoxesKey, 0, string.Join(',', player.CopyBoxes));
        player.Send(new S_RECEIVE_INSTANCE_BOX { Type = request.Type, Result = BoxTaken });
    }

    /// <summary>
    /// The copy map that the bar's copy box opens is entered only once the day's copy-map experience reaches that box,
    /// as its button offers it then.
    /// </summary>
    private void CheckVaultOpen(Player player, Config_instance row)
    {
        var boxes = Server.Tables.instance_box.list.FindAll(box =>
            box.TYPE == CopyBoxType && box.INSTANCE_ID == row.INSTANCE_ID
        );
        Refusal.Unless(
            boxes.Count == 0 || boxes.Find(box => ForToday(box)) is { } today && player.CopyExp >= today.REQUIREMENT,
            VaultShut
        );
    }

    private static bool ForToday(Config_instance_box box) =>
        box.MIN_LEVEL <= DailyChargeArea.RewardLevel && DailyChargeArea.RewardLevel <= box.MAX_LEVEL;

    /// <summary>The fastest wins of the copy map of a rank type, among all characters, in milliseconds.</summary>
    private void SendRank(Player player, C_PIRATEBOAT_RANK request)
    {
        if (
            Server.AreasThatAre<IRanksCopyMaps>().FirstOrDefault(area => area.RanksCopyMaps(request.Type)) is { } ranker
        )
        {
            player.Send(ranker.RankOf(player, request.Type));
            return;
        }

        var rank = new S_PIRATEBOAT_RANK { Type = request.Type };
        var instanceId = RankedInstance(request.Type);
        var times = Server
            .Accounts.Characters.Where(other => other.CopyBestTimes.ContainsKey(instanceId))
            .OrderBy(other => other.CopyBestTimes[instanceId])
            .ThenBy(other => other.Id)
            .ToList();
        BaseRankMsg Line(Player other, int place)
        {
            var seconds = other.CopyBestTimes.GetValueOrDefault(instanceId);
            var line = Area<RankingArea>().Line(other, place, seconds * 1000L);
            line.Value2 = seconds;
            return line;
        }
        rank.Rank.AddRange(times.Take(RankLength).Select((other, index) => Line(other, index + 1)));
        var own = times.IndexOf(player);
        rank.SelfRank = Line(player, own < 0 ? 0 : own + 1);
        player.Send(rank);
    }

    /// <summary>Rank type 1 is the crypt's normal mode; other types are the instance ids themselves.</summary>
    public int RankedInstance(int type) =>
        type == FastestTimes ? Server.Tables.instance.list.Find(row => row.MINITYPE == 2)?.INSTANCE_ID ?? 0 : type;
}

/// <summary>An area whose entries of a type are bought with the copy maps' purchase, at its own price.</summary>
public interface ISellsCopyEntries
{
    bool SellsEntries(int type);

    void SellEntry(Player player, int type);
}

/// <summary>An area that keeps a ranking of the copy maps' rank answer itself.</summary>
public interface IRanksCopyMaps
{
    bool RanksCopyMaps(int type);

    S_PIRATEBOAT_RANK RankOf(Player player, int type);
}

/// <summary>An area that follows the wins and sweeps of copy maps, and may turn a sweep down.</summary>
public interface IWatchesCopyWins
{
    void OnCopyWon(Player player, Config_instance row) { }

    void CheckMaySweep(Player player, Config_instance row, int passes) { }

    void OnCopySwept(Player player, Config_instance row, int passes) { }
}
