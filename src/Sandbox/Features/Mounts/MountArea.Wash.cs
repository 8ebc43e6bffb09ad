using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Washing a tamed mount: each wash rolls the open slots anew for crystals, locked slots kept for lock stones or bound
/// diamonds; the result waits until it is kept. Keys open more slots, crystals fill the wash level, scrolls take
/// attribute kinds out of the rolls, and pearls break the wash through.
/// </summary>
public sealed partial class MountArea
{
    private const int Wash = 1;
    private const int Keep = 2;
    private const int OpenSlot = 3;
    private const int FillLevel = 4;
    private const int DeleteKinds = 1;
    private const int GiveBackKind = 2;
    private const int DeletedKey = 1;
    private const int BreakThroughKey = 2;
    private const int MostLockCosts = 4;
    private const int DeletionFrom = 6;
    private const int MountBreakType = 2;

    /// <summary>How often each colour band of a value comes up, from the plainest to the finest.</summary>
    private static readonly int[] BandWeights = [40, 25, 15, 10, 7, 3];

    private void DescribeWash(OwnedMount mount, PlayerMountMessage record)
    {
        (record.RecLevel, record.RecExp, record.RecNum) = (mount.WashLevel, mount.WashExp, mount.WashSlotsOpened);
        record.RecPro.AddRange(mount.Washed.Select(Line));
        record.BeforeRecPro.AddRange(mount.Pending.Select(Line));
        if (mount.Deleted.Count > 0)
            record.ExtralDataMap.Add(
                new ExtralDataMapMsg { Key = DeletedKey, StrValue = string.Join(",", mount.Deleted) }
            );
        if (mount.BreakThrough > 0)
            record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = BreakThroughKey, Value = mount.BreakThrough });
        DescribeEquipment(mount, record);
    }

    private static recProValue Line(WashLine line) => new() { Id = line.Id, Value = line.Value };

    private List<Config_mount_recombine> WashRows(OwnedMount mount) =>
        [.. (Server.Tables.mount_recombine.dict.GetValueOrDefault(mount.MountId) ?? []).OrderBy(row => row.REC_LEVEL)];

    private static int OpenSlots(OwnedMount mount, Config_mount_recombine row) => mount.WashSlotsOpened + row.REC_NUM;

    private void Recombine(Player player, C_MOUNT_RECOMBINE request)
    {
        var mount = Find(player, request.ID) ?? throw new Refusal(MountRefusals.NotOwned);
        var rows = WashRows(mount);
        var row = rows.ElementAtOrDefault(mount.WashLevel) ?? throw new Refusal(MountRefusals.NotTrained);
        var answer = new S_MOUNT_RECOMBINE { Type = request.Type, ID = mount.MountId };
        switch (request.Type)
        {
            case Wash:
                WashOnce(player, mount, rows, row, request.LockIdx);
                answer.RecProCopy.AddRange(mount.Pending.Select(Line));
                break;
            case Keep:
                Refusal.Unless(mount.Pending.Count > 0, MountRefusals.NoWashResult);
                mount.Washed = mount.Pending;
                mount.Pending = [];
                answer.RecPro.AddRange(mount.Washed.Select(Line));
                break;
            case OpenSlot:
                OpenNextSlot(player, mount, rows, row);
                break;
            case FillLevel:
                FillWashLevel(player, mount, rows, row);
                break;
            default:
                throw new Refusal(MountRefusals.NotTrained);
        }

        (answer.RecExp, answer.RecLevel, answer.RecNum) = (mount.WashExp, mount.WashLevel, mount.WashSlotsOpened);
        player.Send(answer);
    }

    /// <summary>
    /// Rolls every open slot that is not locked. Locks name kept slots from 1; each costs a lock stone when enough are
    /// held, else the bound diamonds of that many locks, diamonds paying what bound diamonds do not cover.
    /// </summary>
    private void WashOnce(
        Player player,
        OwnedMount mount,
        List<Config_mount_recombine> rows,
        Config_mount_recombine row,
        IEnumerable<recProValue> lockIdx
    )
    {
        var open = OpenSlots(mount, row);
        var locked = lockIdx.Select(entry => entry.Id - 1).Distinct().ToHashSet();
        Refusal.Unless(
            locked.All(slot => slot >= 0 && slot < mount.Washed.Count && slot < open),
            MountRefusals.NotTrained
        );
        Refusal.Unless(locked.Count < open, MountRefusals.AllLocked);
        var allowed =
            InventoryArea
                .Numbers(Server.Tables.ConstantExt(81))
                .Find(pair => pair is [var level, _] && level == mount.WashLevel)
                ?[1]
            ?? 0;
        Refusal.Unless(locked.Count <= allowed, MountRefusals.TooManyLocks);

        // A wash with nothing to draw from is refused before it is paid for.
        var pool = Server
            .Tables.mount_recombine_colour.list.Where(band =>
                band.REC_PRO_GROUP == row.REC_PRO_GROUP && !mount.Deleted.Contains(band.PRO)
            )
            .ToList();
        var kinds = pool.Select(band => band.PRO).Distinct().ToList();
        Refusal.Unless(kinds.Count > 0, MountRefusals.NotTrained);

        var cost = InventoryArea.Pairs(row.COST_ITEM);
        var (stones, boundDiamonds) = LockCost(locked.Count);
        var useStones =
            stones.Count > 0 && stones.All(stone => Server.Items.Count(player, stone.ItemId) >= stone.Count);
        Server.Items.Require(player, useStones ? [.. cost, .. stones] : cost);
        var bound = useStones ? 0 : Math.Min(boundDiamonds, player.Balance(Currency.BoundDiamond));
        var diamonds = useStones ? 0 : boundDiamonds - bound;
        player.Require(Currency.Diamond, diamonds);
        Server.Items.Take(player, useStones ? [.. cost, .. stones] : cost);
        player.Take(Currency.BoundDiamond, bound);
        player.Take(Currency.Diamond, diamonds);
        mount.Pending =
        [
            .. Enumerable
                .Range(0, open)
                .Select(slot => locked.Contains(slot) ? Copy(mount.Washed[slot]) : Roll(pool, kinds)),
        ];
        AddWashExp(mount, rows, row.ADD_EXP);
    }

    private static WashLine Copy(WashLine line) => new() { Id = line.Id, Value = line.Value };

    /// <summary>A kind, then a colour band by its weight, then a value inside the band.</summary>
    private WashLine Roll(List<Config_mount_recombine_colour> pool, List<int> kinds)
    {
        var kind = kinds[Dice.Next(kinds.Count)];
        var bands = pool.Where(band => band.PRO == kind).OrderBy(band => band.REC_PRO_MIN).ToList();
        var weights = bands
            .Select((_, index) => BandWeights.ElementAtOrDefault(index) is > 0 and var w ? w : 1)
            .ToList();
        var roll = Dice.Next(weights.Sum());
        var chosen = 0;
        while (roll >= weights[chosen])
            roll -= weights[chosen++];
        var picked = bands[chosen];
        return new WashLine { Id = kind, Value = Dice.Next(picked.REC_PRO_MIN, picked.REC_PRO_MMAX + 1) };
    }

    /// <summary>The lock stones of that many locks, and the bound diamonds that stand for them.</summary>
    private (List<Goods> Stones, int BoundDiamonds) LockCost(int locks)
    {
        if (locks == 0)
            return ([], 0);

        var index = Math.Min(locks, MostLockCosts);
        var stone = InventoryArea.Numbers(Server.Tables.ConstantExt(66)).ElementAtOrDefault(index - 1);
        var prices = NumberList.Ints(Server.Tables.ConstantExt(67));
        var stones = stone is [var itemId, var count] ? new List<Goods> { new(itemId, count) } : [];
        return (stones, prices.ElementAtOrDefault(index - 1));
    }

    /// <summary>Experience into the wash level, the level rising while it fills; the highest level takes none.</summary>
    private static void AddWashExp(OwnedMount mount, List<Config_mount_recombine> rows, int exp)
    {
        if (mount.WashLevel >= rows.Count - 1)
            return;

        mount.WashExp += exp;
        while (mount.WashLevel < rows.Count - 1 && mount.WashExp >= rows[mount.WashLevel].NEED_EXP)
        {
            mount.WashExp -= rows[mount.WashLevel].NEED_EXP;
            mount.WashLevel++;
        }

        if (mount.WashLevel >= rows.Count - 1)
            mount.WashExp = 0;
    }

    /// <summary>The next closed slot, for the key of the row that names it, from that row's wash level.</summary>
    private void OpenNextSlot(
        Player player,
        OwnedMount mount,
        List<Config_mount_recombine> rows,
        Config_mount_recombine row
    )
    {
        var opener = NextSlotOpener(mount, rows, row) ?? throw new Refusal(MountRefusals.NoSlotToOpen);
        Refusal.Unless(mount.WashLevel >= opener.REC_LEVEL, MountRefusals.WashLevelTooLow);
        Server.Items.Take(player, opener.REC_COST_ITEM);
        mount.WashSlotsOpened++;
    }

    /// <summary>The row that names the next closed slot and its key; null when every slot is open.</summary>
    private static Config_mount_recombine? NextSlotOpener(
        OwnedMount mount,
        List<Config_mount_recombine> rows,
        Config_mount_recombine row
    )
    {
        var next = OpenSlots(mount, row) + 1;
        return next <= rows[^1].REC_NUM_MAX ? rows.Find(candidate => candidate.REC_NUM_MAX == next) : null;
    }

    /// <summary>Crystals, as many as the level still lacks, fill it; from the wash and character levels the constants name.</summary>
    private void FillWashLevel(
        Player player,
        OwnedMount mount,
        List<Config_mount_recombine> rows,
        Config_mount_recombine row
    )
    {
        Refusal.Unless(mount.WashLevel < rows.Count - 1, MountRefusals.WashFull);
        Refusal.Unless(mount.WashLevel >= Server.Tables.Constant(2804), MountRefusals.WashLevelTooLow);
        player.RequireLevel(Server.Tables.Constant(2803));
        Refusal.Unless(row.ADD_EXP > 0 && row.COST_ITEM is [[_, ..], ..], MountRefusals.NotTrained);
        var crystal = row.COST_ITEM[0][0];
        var needed = (int)Math.Ceiling((row.NEED_EXP - mount.WashExp) / (double)row.ADD_EXP);
        Server.Items.Require(player, [new Goods(crystal, needed)]);
        Server.Items.Take(player, crystal, needed);
        AddWashExp(mount, rows, needed * row.ADD_EXP);
    }

    /// <summary>Type 1 takes kinds out of the rolls, each removal dearer than the last; type 2 gives one back.</summary>
    private void CloseAttributes(Player player, C_MOUNT_RECOMBINE_CLOSE_PRO request)
    {
        var mount = Find(player, request.ID) ?? throw new Refusal(MountRefusals.NotOwned);
        var kinds = request.ProID.Distinct().ToList();
        Refusal.Unless(kinds.Count > 0, MountRefusals.NotDeletable);
        if (request.Type == DeleteKinds)
        {
            Refusal.Unless(mount.WashLevel >= DeletionFrom, MountRefusals.WashLevelTooLow);
            var deletable = NumberList.Ints(Server.Tables.ConstantExt(456));
            Refusal.Unless(
                kinds.All(kind => deletable.Contains(kind) && !mount.Deleted.Contains(kind)),
                MountRefusals.NotDeletable
            );
            Refusal.Unless(
                mount.Deleted.Count + kinds.Count <= Server.Tables.Constant(2710),
                MountRefusals.TooManyDeleted
            );
            var prices = InventoryArea.Numbers(Server.Tables.ConstantExt(457));
            var cost = Enumerable
                .Range(mount.Deleted.Count + 1, kinds.Count)
                .Select(number => prices.Find(price => price is [var n, _, _] && n == number))
                .OfType<List<int>>()
                .Select(price => new Goods(price[1], price[2]))
                .ToList();
            Server.Items.Require(player, cost);
            Server.Items.Take(player, cost);
            mount.Deleted.AddRange(kinds);
        }
        else
        {
            Refusal.Unless(request.Type == GiveBackKind && kinds.Count == 1, MountRefusals.NotDeleted);
            Refusal.Unless(mount.Deleted.Contains(kinds[0]), MountRefusals.NotDeleted);
            var price = InventoryArea.Numbers(Server.Tables.ConstantExt(544)).Find(entry => entry is [1, _, _]);
            if (price is not null)
                Server.Items.Take(player, [new Goods(price[1], price[2])]);
            mount.Deleted.Remove(kinds[0]);
        }

        var answer = new S_MOUNT_RECOMBINE_CLOSE_PRO { Type = request.Type, ID = mount.MountId };
        answer.ProID.AddRange(kinds);
        player.Send(answer);
    }

    /// <summary>The wash break-through of a mount (the forge's break-through with the mount as its position).</summary>
    public void BreakThrough(Player player, C_SUCCINCT_ADD request)
    {
        var mount = Find(player, request.Pos) ?? throw new Refusal(MountRefusals.NotOwned);
        var next = NextBreakThrough(mount);
        Refusal.Unless(next is not null, MountRefusals.BreakThroughFull);
        Refusal.Unless(mount.WashLevel >= next!.NEED_LEVEL, MountRefusals.WashLevelTooLow);
        Server.Items.Take(player, next.COST_ITEM);
        mount.BreakThrough = next.LEVEL;
        player.Send(
            new S_SUCCINCT_ADD
            {
                Type = request.Type,
                Pos = mount.MountId,
                Level = mount.BreakThrough,
            }
        );
        Area<CharacterArea>().Refresh(player);
        SendDots(player);
    }

    private Config_tupo? NextBreakThrough(OwnedMount mount) =>
        Server.Tables.tupo.list.FirstOrDefault(row =>
            row.TYPE == MountBreakType && row.LEVEL == mount.BreakThrough + 1
        );
}
