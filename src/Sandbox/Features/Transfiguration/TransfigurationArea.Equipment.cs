using com.game.data.bean;

namespace Lanternfall.Sandbox;

// Transform equipment: each form's box of six slots, opened once; the pieces put on from pack 26 and taken off again,
// strengthened, washed (the result kept or dropped) and refined; and decomposed into shards and what they cost.
public sealed partial class TransfigurationArea
{
    public const int EquipPack = 26;
    public const int EquipSubType = 27001;

    private const int Slots = 6;
    private const int ShardItem = 241015;
    private const int Rows = 2;
    private const int WashPage = 0;
    private const int RefinePage = 1;

    private void EquipFunction(Player player, C_TRANSFORM_EQUIP_FUN request)
    {
        switch (request.Type)
        {
            case 1:
                player.Send(
                    new S_TRANSFORM_EQUIP_FUN
                    {
                        Type = 1,
                        TransformEquipInfo = { player.FormEquipment.Select(box => box.Clone()) },
                    }
                );
                break;
            case 2:
                PutOn(player, request);
                break;
            case 3:
                TakeOff(player, request);
                break;
            case 4:
                Strengthen(player, request);
                break;
            case 5:
                Wash(player, request);
                break;
            case 6:
                Decompose(player, [player.RequireItem(request.PlayerBackID, EquipPack)]);
                break;
            case 7:
                KeepWash(player, request);
                break;
            case 8:
                Refine(player, request);
                break;
            case 9:
                OpenBox(player, request.TransformID);
                break;
            case 10:
                ClaimDailyReward(player, request.TransformID);
                break;
            default:
                throw new Refusal(FormRefusals.NoSuchForm);
        }

        RefreshDots(player);
    }

    private TransformEquipInfoMsg? BoxOf(Player player, int formId) =>
        player.FormEquipment.Find(box => box.TransformID == formId);

    private TransformEquipMsg RequireSlot(Player player, int formId, int pos)
    {
        RequireForm(player, formId);
        var box = BoxOf(player, formId) ?? throw new Refusal(FormRefusals.BoxClosed);
        return box.TransformEquipMsg.FirstOrDefault(slot => slot.Pos == pos)
            ?? throw new Refusal(FormRefusals.WrongPiece);
    }

    private TransformEquipMsg RequireWorn(Player player, int formId, int pos) =>
        RequireSlot(player, formId, pos) is { ItemID: > 0 } slot ? slot : throw new Refusal(FormRefusals.NothingWorn);

    private void OpenBox(Player player, int formId)
    {
        RequireForm(player, formId);
        Refusal.Unless(BoxOf(player, formId) is null, FormRefusals.BoxOpen);
        var row = Server.Tables.transform_equip_active.list.Find(cost => cost.TRANSFORM_ID == formId);
        Refusal.Unless(row is not null, FormRefusals.NoSuchForm);
        Items.Take(player, row.COST_ITEM);
        var box = new TransformEquipInfoMsg
        {
            TransformID = formId,
            TransformEquipMsg = { Enumerable.Range(1, Slots).Select(pos => new TransformEquipMsg { Pos = pos }) },
        };
        player.FormEquipment.Add(box);
        player.Send(
            new S_TRANSFORM_EQUIP_FUN
            {
                Type = 9,
                TransformID = formId,
                TransformEquipData = box.Clone(),
            }
        );
    }

    /// <summary>
    /// A piece from pack 26 goes to its own slot; what the slot held goes back to the pack with all it had, into the
    /// cell that the piece put on leaves.
    /// </summary>
    private void PutOn(Player player, C_TRANSFORM_EQUIP_FUN request)
    {
        var stack = player.RequireItem(request.PlayerBackID, EquipPack);
        var row = Items.Row(stack.ItemID);
        Refusal.Unless(row.SUB_TYPE == EquipSubType, FormRefusals.WrongPiece);
        var slot = RequireSlot(player, request.TransformID, row.EFFECT_VALUE);
        var worn = slot.ItemID > 0 ? slot.Clone() : null;
        if (worn is not null)
            Items.RequireRoom(player, [new Goods(worn.ItemID, 1)], [new Goods(stack.ItemID, stack.Num)]);

        var wornBound = TakeBinding(player, request.TransformID, slot.Pos);
        if (stack.IsBinding == 1 && player.BoundFormPieces.TryAdd(request.TransformID, [slot.Pos]) is false)
            player.BoundFormPieces[request.TransformID].Add(slot.Pos);
        (slot.ItemID, slot.StrongLevel) = (stack.ItemID, stack.TransformStrongLevel);
        Replace(slot.SecondPro, stack.SecondPro);
        Replace(slot.SecondProAdd, stack.SecondProAdd);
        slot.SaveSecondPro.Clear();
        Items.Remove(player, stack, stack.Num, FromConstant.BACKPACK_BAG2EQUIP);
        if (worn is not null)
            ReturnToPack(player, worn, wornBound);
        player.Send(Answer(2, request.TransformID, slot));
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>A piece comes off only into a free cell of pack 26, where it keeps its levels and attributes.</summary>
    private void TakeOff(Player player, C_TRANSFORM_EQUIP_FUN request)
    {
        var slot = RequireWorn(player, request.TransformID, request.Pos);
        Items.RequireRoom(player, [new Goods(slot.ItemID, 1)]);
        ReturnToPack(player, slot, TakeBinding(player, request.TransformID, slot.Pos));
        (slot.ItemID, slot.StrongLevel) = (0, 0);
        slot.SecondPro.Clear();
        slot.SaveSecondPro.Clear();
        player.Send(Answer(3, request.TransformID, slot));
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>Whether the slot's piece went on bound; the slot forgets it, as the piece is leaving.</summary>
    private static bool TakeBinding(Player player, int formId, int pos) =>
        player.BoundFormPieces.TryGetValue(formId, out var slots) && slots.Remove(pos);

    private void ReturnToPack(Player player, TransformEquipMsg slot, bool bound)
    {
        var stack = Items
            .Give(player, slot.ItemID, bound: bound, from: FromConstant.BACKPACK_EQUIP2BAG)
            .LastOrDefault();
        if (stack is null)
            return;
        stack.TransformStrongLevel = slot.StrongLevel;
        Replace(stack.SecondPro, slot.SecondPro);
        Replace(stack.SecondProAdd, slot.SecondProAdd);
        Items.Sync(player, [stack], FromConstant.BACKPACK_EQUIP2BAG);
    }

    private List<Config_transform_equip_strong> StrongRows(int itemId) =>
        [.. Server.Tables.transform_equip_strong.list.Where(row => row.ITEM_ID == itemId)];

    private Config_transform_equip_strong? StrongRow(int itemId, int level) =>
        StrongRows(itemId).LastOrDefault(row => row.STRONG_LEVEL == level);

    /// <summary>
    /// One level for its cost; a level that opens a second attribute draws it, and those held grow with the level. A
    /// wash result still waiting to be kept grows with them and takes the new attribute as drawn, so that keeping it
    /// later loses neither.
    /// </summary>
    private void Strengthen(Player player, C_TRANSFORM_EQUIP_FUN request)
    {
        var slot = RequireWorn(player, request.TransformID, request.Pos);
        var next = StrongRow(slot.ItemID, slot.StrongLevel + 1);
        Refusal.Unless(next is not null, FormRefusals.TopStrength);
        Items.Take(player, next.COST_ITEM.Select(pair => new Goods(pair[0], pair[1])));
        slot.StrongLevel++;
        if (next.SECOND_PRO.Split(',')[0] is "1" or "2" && slot.SecondPro.Count < Rows)
        {
            var drawn = Draw(next, slot.StrongLevel);
            slot.SecondPro.Add(drawn);
            if (slot.SaveSecondPro.Count > 0)
                slot.SaveSecondPro.Add(drawn.Clone());
        }

        foreach (var held in slot.SecondPro.Concat(slot.SaveSecondPro))
            held.Value = SecondValue(held.Key, slot.StrongLevel);
        player.Send(Answer(4, request.TransformID, slot));
        // The client takes a waiting result only from a wash answer: it is told the one that has grown.
        if (slot.SaveSecondPro.Count > 0)
            player.Send(Answer(5, request.TransformID, slot));
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>A fresh second attribute from the level's group, by weight.</summary>
    private IntIntMapMsg Draw(Config_transform_equip_strong level, int strongLevel)
    {
        var group = int.TryParse(level.SECOND_PRO_RANDOM, out var id) ? id : 0;
        var choices = Server.Tables.transform_equip_second_rate.list.Where(rate => rate.GROUP_ID == group).ToList();
        Refusal.Unless(choices.Count > 0, FormRefusals.NothingToWash);
        var roll = Dice.Next(choices.Sum(rate => rate.RATE));
        var chosen = choices.First(rate => (roll -= rate.RATE) < 0);
        return new IntIntMapMsg { Key = chosen.SECOND_ID, Value = SecondValue(chosen.SECOND_ID, strongLevel) };
    }

    private int SecondValue(int secondId, int strongLevel) =>
        Server
            .Tables.transform_equip_second_pro.list.Find(row =>
                row.SECOND_ID == secondId && row.STRONG_LEVEL == strongLevel
            )
            ?.PRO.Split(',')
            is [_, var value, ..]
            ? int.Parse(value)
            : 0;

    /// <summary>The strengthen levels at which washing and refining open, as the strengthen tab unlocks its pages.</summary>
    private int OpenLevel(int page) =>
        Server.Tables.General("TransformEquip_openlvl").Split(',').ElementAtOrDefault(page) is { } level
        && int.TryParse(level, out var value)
            ? value
            : 0;

    private void RequireOpen(TransformEquipMsg slot, int page) =>
        Refusal.Unless(slot.StrongLevel >= OpenLevel(page), FormRefusals.NotOpenYet);

    /// <summary>The rows not locked are drawn again; the result waits to be kept. No lock costs half.</summary>
    private void Wash(Player player, C_TRANSFORM_EQUIP_FUN request)
    {
        var slot = RequireWorn(player, request.TransformID, request.Pos);
        RequireOpen(slot, WashPage);
        List<int> rows = [.. request.Idx.Distinct().Where(row => row >= 1 && row <= slot.SecondPro.Count)];
        Refusal.Unless(rows.Count > 0, FormRefusals.NothingToWash);
        var level = StrongRow(slot.ItemID, slot.StrongLevel);
        Refusal.Unless(level is not null, FormRefusals.NothingToWash);
        var divisor = Math.Max(1, request.Idx.Distinct().Count(row => row is >= 1 and <= Rows));
        Items.Take(
            player,
            [
                .. level.SECOND_COST_ITEM.Select(pair => new Goods(pair[0], pair[1] / divisor)),
                new Goods(Gold, level.SECOND_COST_MONEY / divisor),
            ]
        );
        List<IntIntMapMsg> result = [.. slot.SecondPro.Select(pair => pair.Clone())];
        foreach (var row in rows)
            result[row - 1] = Draw(level, slot.StrongLevel);
        Replace(slot.SaveSecondPro, result);
        player.Send(Answer(5, request.TransformID, slot));
    }

    private void KeepWash(Player player, C_TRANSFORM_EQUIP_FUN request)
    {
        var slot = RequireWorn(player, request.TransformID, request.Pos);
        Refusal.Unless(slot.SaveSecondPro.Count > 0, FormRefusals.NothingWaiting);
        Replace(slot.SecondPro, slot.SaveSecondPro);
        slot.SaveSecondPro.Clear();
        player.Send(Answer(7, request.TransformID, slot));
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>The refine row's stones and gold for each ticked second attribute, up to the row's full value.</summary>
    private void Refine(Player player, C_TRANSFORM_EQUIP_FUN request)
    {
        var slot = RequireWorn(player, request.TransformID, request.Pos);
        RequireOpen(slot, RefinePage);
        var stone = request.UseItemID.FirstOrDefault();
        var level = StrongRow(slot.ItemID, slot.StrongLevel);
        var refineIds = RefineIds(level);
        List<(int Row, Config_transform_equip_refine Refine)> ticked = [];
        foreach (var row in request.Idx.Distinct())
        {
            if (
                refineIds.GetValueOrDefault(row) is var id
                && Server.Tables.transform_equip_refine.list.Find(refine => refine.REFINE_ID == id) is { } refine
            )
                ticked.Add((row, refine));
        }

        Refusal.Unless(
            ticked.Count > 0 && ticked.All(each => each.Refine.COST_ITEM.Exists(pair => pair[0] == stone)),
            FormRefusals.CannotRefine
        );
        var gain = Items.Row(stone).EFFECT_VALUE;
        Refusal.Unless(
            ticked.Any(each => RefineValue(slot, each.Row) < each.Refine.MAX_VALUE),
            FormRefusals.CannotRefine
        );
        // Each ticked attribute takes the stone's count on its refine row, as the page adds them up.
        var stones = ticked.Sum(each =>
            each.Refine.COST_ITEM.Where(pair => pair.Count >= 2 && pair[0] == stone).Sum(pair => pair[1])
        );
        Items.Take(player, [new Goods(stone, stones), new Goods(Gold, ticked.Sum(each => each.Refine.COST_MONEY))]);
        foreach (var (row, refine) in ticked)
        {
            var value = Math.Min(refine.MAX_VALUE, RefineValue(slot, row) + gain);
            if (slot.SecondProAdd.FirstOrDefault(pair => pair.Key == row) is { } held)
                held.Value = value;
            else
                slot.SecondProAdd.Add(new IntIntMapMsg { Key = row, Value = value });
        }

        player.Send(Answer(8, request.TransformID, slot));
        Area<CharacterArea>().Refresh(player);
    }

    private static int RefineValue(TransformEquipMsg slot, int row) =>
        slot.SecondProAdd.FirstOrDefault(pair => pair.Key == row)?.Value ?? 0;

    private void DecomposeMany(Player player, C_TRANSFORM_EQUIP_DECOMPOSE request) =>
        Decompose(player, [.. request.PlayerBackID.Distinct().Select(id => player.RequireItem(id, EquipPack))]);

    /// <summary>Each piece gives its shards and what strengthening it cost; refine values come back as stones.</summary>
    private void Decompose(Player player, List<PlayerBackpackMsg> pieces)
    {
        Refusal.Unless(
            pieces.Count > 0 && pieces.All(piece => Items.Row(piece.ItemID).SUB_TYPE == EquipSubType),
            FormRefusals.WrongPiece
        );
        List<Goods> returns = [];
        foreach (var piece in pieces)
        {
            var row = Items.Row(piece.ItemID);
            if (int.TryParse(row.EFFECT_VALUE2, out var shards) && shards > 0)
                returns.Add(new Goods(ShardItem, shards));
            foreach (
                var level in StrongRows(piece.ItemID).Where(level => level.STRONG_LEVEL <= piece.TransformStrongLevel)
            )
                returns.AddRange(level.COST_ITEM.Select(pair => new Goods(pair[0], pair[1])));
            returns.AddRange(RefineReturn(piece));
        }

        Items.RequireRoom(player, returns);
        foreach (var piece in pieces)
            Items.Remove(player, piece, piece.Num, FromConstant.OPERATION_BACKPACK_DECOMPOSE);
        Items.Give(player, returns, FromConstant.OPERATION_BACKPACK_DECOMPOSE);
    }

    /// <summary>
    /// What a refined piece gives back for its refine values: the values of both second attributes together, in the
    /// fewest stones of the first refine row of its level, the largest first (what is left below the smallest is lost),
    /// and the row's gold for each stone.
    /// </summary>
    private List<Goods> RefineReturn(PlayerBackpackMsg piece)
    {
        if (piece.TransformStrongLevel < 1 || piece.SecondProAdd.Count == 0)
            return [];
        var refineId = (StrongRow(piece.ItemID, piece.TransformStrongLevel)?.REFINE_ID ?? "")
            .Split(';')
            .Select(part => part.Split(','))
            .FirstOrDefault(parts => parts.Length >= 2 && parts[0] == "1")
            ?[1];
        var rows = Server.Tables.transform_equip_refine.list.Where(row => $"{row.REFINE_ID}" == refineId).ToList();
        var stones = rows.Find(row => row.COST_ITEM.Count > 0)?.COST_ITEM.Select(pair => pair[0]) ?? [];
        var rest = piece.SecondProAdd.Where(pair => pair.Key is 1 or 2).Sum(pair => pair.Value);
        List<Goods> returns = [];
        foreach (var stone in stones.Reverse())
        {
            var value = Items.Row(stone).EFFECT_VALUE;
            if (rest < 1)
                break;
            if (value < 1)
                continue;
            if (rest / value > 0)
                returns.Add(new Goods(stone, rest / value));
            rest %= value;
        }

        var count = returns.Sum(stone => stone.Count);
        if (count > 0)
            returns.Add(new Goods(Gold, (rows.LastOrDefault()?.COST_MONEY ?? 0) * count));
        return returns;
    }

    /// <summary>
    /// The worn form's pieces: their base attributes and, once strengthened, those of their strengthen levels (the
    /// row of level 0 only repeats the base, which the pad's power counts once) and second attributes, and what
    /// refining adds to each second attribute.
    /// </summary>
    private void AddEquipmentAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var slot in BoxOf(player, player.WornForm)?.TransformEquipMsg.Where(slot => slot.ItemID > 0) ?? [])
        {
            sheet.Add(Items.Row(slot.ItemID).PRO?.FirstOrDefault() ?? []);
            var level = StrongRow(slot.ItemID, slot.StrongLevel);
            if (level is not null && slot.StrongLevel > 0)
                sheet.Add(level.PRO);
            var refineIds = RefineIds(level);
            foreach (var (second, row) in slot.SecondPro.Select((second, index) => (second, index + 1)))
            {
                if (
                    Server.Tables.transform_equip_second_pro.list.Find(pro => pro.SECOND_ID == second.Key)
                    is not { } pro
                )
                    continue;
                var key = int.Parse(pro.PRO.Split(',')[0]);
                sheet.Add(key, second.Value);
                if (
                    Server.Tables.transform_equip_refine.list.Find(refine =>
                        refine.REFINE_ID == refineIds.GetValueOrDefault(row)
                    )
                        is { MAX_VALUE: > 0 } refine
                    && RefineValue(slot, row) is > 0 and var value
                )
                    sheet.Add(key, (int)MathF.Ceiling((float)value / refine.MAX_VALUE * pro.REFINE_PRO_MAX));
            }
        }
    }

    /// <summary>By second-attribute row (1, 2): its refine row at the strengthen level.</summary>
    private static Dictionary<int, int> RefineIds(Config_transform_equip_strong? level) =>
        (level?.REFINE_ID ?? "")
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => part.Split(','))
            .Where(parts => parts.Length >= 2)
            .DistinctBy(parts => parts[0])
            .ToDictionary(parts => int.Parse(parts[0]), parts => int.Parse(parts[1]));

    private static S_TRANSFORM_EQUIP_FUN Answer(int type, int formId, TransformEquipMsg slot) =>
        new()
        {
            Type = type,
            TransformID = formId,
            Pos = slot.Pos,
            ItemID = slot.ItemID,
            StrongLevel = slot.StrongLevel,
            SecondPro = { slot.SecondPro.Select(pair => pair.Clone()) },
            SaveSecondPro = { slot.SaveSecondPro.Select(pair => pair.Clone()) },
            SecondProAdd = { slot.SecondProAdd.Select(pair => pair.Clone()) },
        };

    private static void Replace(
        Google.Protobuf.Collections.RepeatedField<IntIntMapMsg> into,
        IEnumerable<IntIntMapMsg> from
    )
    {
        List<IntIntMapMsg> copies = [.. from.Select(pair => pair.Clone())];
        into.Clear();
        into.AddRange(copies);
    }
}
