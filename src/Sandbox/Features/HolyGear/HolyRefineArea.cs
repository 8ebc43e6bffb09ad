using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The refinery of the holy positions: holes opened in order for bound diamonds once the position is activated; a
/// normal refinery rolls every unlocked open hole anew (free a few times a day, then for the stones of its lock count,
/// or bound diamonds in their place when asked), an extra charm keeping the rolls off the lowest grades; an advanced one,
/// allowed once four properties are blue or better and two purple or better, raises one property below its top by a
/// tenth of its range. A property's grade is the fifth of its range its value falls in. Locks are kept on the property
/// rows.
/// </summary>
public sealed class HolyRefineArea : SandboxArea, IResetsDaily, IShowsForgeDots
{
    private const int OpenHole = 1;
    private const int Lock = 2;
    private const int Unlock = 3;
    private const int LockKey = 1;
    private const int Grades = 5;
    private const int HighGrade = 4;
    private const int MidGrade = 3;
    private const int FreeConstant = 1827;
    private const int ExtraCountConstant = 33;
    private const int FixedPriceConstant = 34;
    private const int NeedItemConstant = 35;
    private const int AdvancedPriceConstant = 36;
    private const int ExtraItemsConstant = 37;
    private const int AdvancedItemConstant = 38;
    private const int MaximaConstant = 48;
    private const int ActivateDot = 16711;
    private const int FreeRefineDot = 16713;

    /// <summary>The refineries of holy positions done today, from which the client counts its free ones.</summary>
    private const int RefinesProperty = 301;

    protected internal override void Start()
    {
        On<C_SUCCINCT_OPEN_HOLE>(Hole);
        On<C_SUCCINCT_PRO>(Refine);
        On<C_SUCCINCT_HIGH_PRO>(RefineHigh);
    }

    protected internal override void OnEntered(Player player) =>
        player.SendProperty(RefinesProperty, player.HolyRefines, atLogin: true);

    public void OnNewDay(Player player)
    {
        player.HolyRefines = 0;
        player.SendProperty(RefinesProperty, 0);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>
    /// The refinery's dots, by worn position: positions whose activation level is reached, and activated positions
    /// with a hole open while free refineries are left today.
    /// </summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var worn = player.ItemsIn(HolyFurnishArea.Worn).Select(piece => piece.ItemIndex).ToList();
        var free = player.HolyRefines < Server.Tables.Constant(FreeConstant);
        return
        [
            (
                ActivateDot,
                worn.Where(pos =>
                        player.ForgeSlots.GetValueOrDefault(pos)?.PosState is null or 0
                        && Holes(pos) is [var first, ..]
                        && player.Level >= first.NEED_LEVEL
                    )
                    .ToList()
            ),
            (
                FreeRefineDot,
                worn.Where(pos =>
                        free && player.ForgeSlots.GetValueOrDefault(pos) is { PosState: not 0, SuccinctHoleNum: > 0 }
                    )
                    .ToList()
            ),
        ];
    }

    private HolyFurnishArea Holy => Area<HolyFurnishArea>();

    private List<Config_succinct_open_hole> Holes(int pos) =>
        [.. Server.Tables.succinct_open_hole.list.Where(row => row.POS == pos).OrderBy(row => row.IDX)];

    private playerPosInfoMsg ActiveRecord(Player player, int pos)
    {
        Refusal.Unless(Holy.IsHolyPosition(pos), HolyGearRefusals.NotRefinable);
        var record = player.ForgeSlot(pos);
        Refusal.Unless(record.PosState != 0, ForgingRefusals.NotActivated);
        return record;
    }

    private static bool IsLocked(SuccinctProMsg pro) =>
        pro.ExtralDataMap.Any(extra => extra.Key == LockKey && extra.Value == 1);

    private static void SetLock(SuccinctProMsg pro, bool locked)
    {
        pro.ExtralDataMap.Clear();
        pro.ExtralDataMap.Add(new ExtralDataMapMsg { Key = LockKey, Value = locked ? 1 : 0 });
    }

    private void Hole(Player player, C_SUCCINCT_OPEN_HOLE request)
    {
        var record = ActiveRecord(player, request.Pos);
        switch (request.Type)
        {
            case OpenHole:
                var holes = Holes(request.Pos);
                Refusal.Unless(record.SuccinctHoleNum < holes.Count, ForgingRefusals.OutOfOrder);
                player.Take(Currency.BoundDiamond, holes[record.SuccinctHoleNum].COST_BIND_DIAMOND);
                record.SuccinctHoleNum++;
                break;
            case Lock or Unlock:
                Refusal.Unless(
                    request.Idx >= 0 && request.Idx < record.SuccinctPro.Count && request.Idx < record.SuccinctHoleNum,
                    ForgingRefusals.NothingToLock
                );
                var locking = request.Type == Lock;
                var others = record.SuccinctPro.Where((pro, i) => i != request.Idx && IsLocked(pro)).Count();
                Refusal.Unless(!locking || others + 1 < record.SuccinctHoleNum, ForgingRefusals.NothingToLock);
                SetLock(record.SuccinctPro[request.Idx], locking);
                break;
            default:
                Refusal.Unless(false, HolyGearRefusals.NotRefinable);
                break;
        }

        player.Send(
            new S_SUCCINCT_OPEN_HOLE
            {
                OpenHoleNum = record.SuccinctHoleNum,
                Pos = request.Pos,
                Type = request.Type,
                Idx = request.Idx,
            }
        );
        Area<ForgeDotsArea>().Refresh(player);
    }

    private static Dictionary<int, List<int>> Rows(string text) =>
        InventoryArea
            .Numbers(text)
            .Where(row => row.Count >= 2)
            .GroupBy(row => row[0])
            .ToDictionary(g => g.Key, g => g.First());

    private Dictionary<int, int> Maxima =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(MaximaConstant))
            .Where(pair => pair.Count >= 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);

    private static int GradeOf(int value, int max) => Math.Clamp(1 + value * Grades / (max + 1), 1, Grades);

    /// <summary>A property of the refinery's attributes: its value within the attribute's range, from the given grade.</summary>
    private SuccinctProMsg Roll(int lowestGrade)
    {
        var maxima = Maxima.ToList();
        var (attribute, max) = maxima[Dice.Next(maxima.Count)];
        var floor = (lowestGrade - 1) * (max + 1) / Grades;
        var value = Dice.Next(Math.Max(1, floor), max + 1);
        var pro = new SuccinctProMsg
        {
            Pro = attribute,
            Value = value,
            ColorID = GradeOf(value, max),
        };
        SetLock(pro, false);
        return pro;
    }

    /// <summary>Free tries first; then the stones of the lock count, or bound diamonds in their place when asked.</summary>
    private void Pay(Player player, List<int>? item, int price, bool diamondsInstead)
    {
        if (item is not [var itemId, var count, ..])
            return;
        if (diamondsInstead && Server.Items.Count(player, itemId) < count)
            player.Take(Currency.BoundDiamond, price);
        else
            Server.Items.Take(player, itemId, count);
    }

    private void Refine(Player player, C_SUCCINCT_PRO request)
    {
        var record = ActiveRecord(player, request.Pos);
        Refusal.Unless(
            player.ItemsIn(HolyFurnishArea.Worn).Any(piece => piece.ItemIndex == request.Pos),
            HolyGearRefusals.NothingWorn
        );
        Refusal.Unless(record.SuccinctHoleNum > 0, ForgingRefusals.NoPlaceOpen);
        // The position's own locks decide what is kept and what the refinery costs; the request may only name them.
        var locked = Enumerable
            .Range(0, record.SuccinctPro.Count)
            .Where(i => IsLocked(record.SuccinctPro[i]))
            .ToHashSet();
        Refusal.Unless(
            request.LockProList.All(locked.Contains) && locked.Count < record.SuccinctHoleNum,
            ForgingRefusals.NothingToLock
        );
        var extras = InventoryArea
            .Numbers(Server.Tables.ConstantExt(ExtraItemsConstant))
            .Where(row => row.Count >= 2)
            .Select(row => row[1])
            .ToList();
        Refusal.Unless(request.ItemID == 0 || extras.Contains(request.ItemID), HolyGearRefusals.NotRefinable);

        var cost = new List<Goods>();
        if (request.ItemID != 0)
        {
            var counts = Rows(Server.Tables.ConstantExt(ExtraCountConstant));
            cost.Add(new Goods(request.ItemID, counts.GetValueOrDefault(locked.Count)?[1] ?? 1));
        }

        Server.Items.Require(player, cost);
        if (player.HolyRefines >= Server.Tables.Constant(FreeConstant))
        {
            var need = Rows(Server.Tables.ConstantExt(NeedItemConstant))
                .GetValueOrDefault(locked.Count)
                ?.Skip(1)
                .ToList();
            var price = Rows(Server.Tables.ConstantExt(FixedPriceConstant)).GetValueOrDefault(locked.Count)?[1] ?? 0;
            Pay(player, need, price, request.Select == 1);
        }

        Server.Items.Take(player, cost);
        player.HolyRefines++;
        player.SendProperty(RefinesProperty, player.HolyRefines);
        var lowest = request.ItemID == 0 ? 1 : 1 + extras.IndexOf(request.ItemID) + 1;
        while (record.SuccinctPro.Count < record.SuccinctHoleNum)
            record.SuccinctPro.Add(Roll(lowest));
        for (var i = 0; i < record.SuccinctHoleNum; i++)
        {
            if (!locked.Contains(i))
                record.SuccinctPro[i] = Roll(lowest);
        }

        player.Send(
            new S_SUCCINCT_PRO
            {
                SuccinctPro = { record.SuccinctPro.Select(pro => pro.Clone()) },
                SuccinctNum = player.HolyRefines,
                Pos = request.Pos,
            }
        );
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    private void RefineHigh(Player player, C_SUCCINCT_HIGH_PRO request)
    {
        var record = ActiveRecord(player, request.Pos);
        Refusal.Unless(
            player.ItemsIn(HolyFurnishArea.Worn).Any(piece => piece.ItemIndex == request.Pos),
            HolyGearRefusals.NothingWorn
        );
        var high = record.SuccinctPro.Count(pro => pro.ColorID >= HighGrade);
        var mid = record.SuccinctPro.Count(pro => pro.ColorID == MidGrade);
        Refusal.Unless(high + mid >= 4 && high >= 2, HolyGearRefusals.NotRefinable);

        // Only a property below its top can gain; when none is left, nothing is paid for.
        var maxima = Maxima;
        var candidates = record
            .SuccinctPro.Select((pro, i) => (pro, i))
            .Where(entry => maxima.TryGetValue(entry.pro.Pro, out var top) && entry.pro.Value < top)
            .ToList();
        Refusal.Unless(candidates.Count > 0, HolyGearRefusals.RefineryAtTop);
        Pay(
            player,
            [.. InventoryArea.Numbers(Server.Tables.ConstantExt(AdvancedItemConstant)).SelectMany(row => row)],
            Server.Tables.ConstantExt(AdvancedPriceConstant) is var text && int.TryParse(text, out var price)
                ? price
                : 0,
            request.SelcetCost == 1
        );
        var (chosen, index) = candidates[Dice.Next(candidates.Count)];
        var max = maxima[chosen.Pro];
        var gain = Math.Clamp(max / 10, 1, max - chosen.Value);
        chosen.Value += gain;
        chosen.ColorID = GradeOf(chosen.Value, max);
        player.Send(
            new S_SUCCINCT_HIGH_PRO
            {
                SuccinctPro = { record.SuccinctPro.Select(pro => pro.Clone()) },
                Pos = request.Pos,
                Label = index,
                ExtraValue = gain,
            }
        );
        Area<CharacterArea>().Refresh(player);
    }
}
