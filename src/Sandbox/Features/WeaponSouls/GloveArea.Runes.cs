using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The level of each rune word, by its id; a word not yet raised is at 0.</summary>
    public Dictionary<int, int> GloveSuits { get; set; } = [];
}

/// <summary>
/// The glove's runes: pages opened for diamonds, runes set into a page's six slots from the rune bag and taken out
/// again, raised a level for runes of their kind, wished for by giving up three to six runes, and rune words put on a
/// page in one step and raised for their runes.
/// </summary>
public sealed partial class GloveArea
{
    public const int RunesLocation = 24;
    private const int SlotsPerPage = 6;
    private const int MaxPages = 6;
    private const int AllSlots = SlotsPerPage * MaxPages;
    private const int RuneType = 13000;
    private const int PageCostKey = 7;
    private const int WishCostKey = 8;
    private const int FewestWishRunes = 3;
    private const int MostWishRunes = 6;

    private void StartRunes()
    {
        On<C_QUANTAO_OPEN_PAGE>(OpenPage);
        On<C_QUANTAO_INLAY>(Inlay);
        On<C_QUANTAO_UNINLAY>(UnInlay);
        On<C_QUANTAO_RUNES_LEVEL>(RaiseRune);
        On<C_QUANTAO_SYNTHETIZE>(Wish);
        On<C_QUANTAO_SUIT_CHANGE>(ChangeSuit);
        On<C_QUANTAO_SUIT_UPGRADE>(RaiseSuit);
    }

    /// <summary>"a,b;c,d": every glove type's slots in order, one group each.</summary>
    private static string SlotText(Player player) =>
        string.Join(
            ';',
            Enumerable.Range(1, Types).Select(type => string.Join(',', SlotsOf(player.Gloves.GetValueOrDefault(type))))
        );

    private static IEnumerable<int> SlotsOf(OwnedGlove? glove) =>
        Enumerable.Range(0, AllSlots).Select(i => glove?.Slots.ElementAtOrDefault(i) ?? 0);

    /// <summary>One level per rune word of the table, in the order of their ids.</summary>
    private string SuitText(Player player) =>
        string.Join(',', Enumerable.Range(1, SuitCount()).Select(suit => player.GloveSuits.GetValueOrDefault(suit)));

    private int SuitCount() => Server.Tables.quantaosuit.list.Select(row => row.SUIT_ID).DefaultIfEmpty(0).Max();

    private static void FillSlots(OwnedGlove glove)
    {
        while (glove.Slots.Count < AllSlots)
            glove.Slots.Add(0);
    }

    private OwnedGlove Worn(Player player, int type)
    {
        var glove = Awake(player, type);
        FillSlots(glove);
        return glove;
    }

    private static int PageOf(int slot) => ((slot - 1) / SlotsPerPage) + 1;

    private Config_quantao_runes_level? RuneLevel(int itemId, int level) =>
        Server.Tables.quantao_runes_level.list.Find(row => row.ITEM_ID == itemId && row.LEVEL == level);

    private Config_quantaosuit? SuitRow(int suit, int level) =>
        Server.Tables.quantaosuit.list.Find(row => row.SUIT_ID == suit && row.LEVEL == level);

    private static int ItemOf(int value) => value / 1000;

    private static int LevelOf(int value) => value % 100;

    private static int Value(PlayerBackpackMsg rune) =>
        (rune.ItemID * 1000) + (rune.IsBinding * 100) + rune.QtRunesLevel;

    /// <summary>A page may be opened past the next one; each costs what the list says for it, in diamonds.</summary>
    private void OpenPage(Player player, C_QUANTAO_OPEN_PAGE request)
    {
        var glove = Worn(player, request.Idx);
        Refusal.Unless(glove.Pages < MaxPages, GloveRefusals.AllPagesOpen);
        var costs = InventoryArea.Numbers(Server.Tables.ConstantExt(PageCostKey)).SelectMany(list => list).ToList();
        var cost = costs.ElementAtOrDefault(((request.Idx - 1) * MaxPages) + glove.Pages);
        player.Require(Currency.Diamond, cost);
        player.Take(Currency.Diamond, cost);
        glove.Pages++;
        player.Send(new S_QUANTAO_OPEN_PAGE { Idx = request.Idx, Page = glove.Pages });
    }

    private int Slot(OwnedGlove glove, int pos)
    {
        Refusal.Unless(pos >= 1 && pos <= AllSlots && PageOf(pos) <= glove.Pages, GloveRefusals.PageShut);
        return pos;
    }

    private PlayerBackpackMsg RuneInBag(Player player, long id)
    {
        var rune = player.RequireItem(id, RunesLocation);
        Refusal.Unless(
            Server.Items.Row(rune.ItemID).TYPE == RuneType && RuneLevel(rune.ItemID, rune.QtRunesLevel) is not null,
            GloveRefusals.NotARune
        );
        return rune;
    }

    /// <summary>A rune already in the slot goes back to the rune bag.</summary>
    private void Inlay(Player player, C_QUANTAO_INLAY request)
    {
        var glove = Worn(player, request.Idx);
        var slot = Slot(glove, request.Pos);
        var rune = RuneInBag(player, request.BackpackID);
        var value = Value(rune);
        var old = glove.Slots[slot - 1];
        RequireRoomFor(player, [old], freed: rune.Num == 1 ? 1 : 0);
        Server.Items.Remove(player, rune, 1, FromRunesInlay);
        if (old != 0)
            ReturnRune(player, old);
        glove.Slots[slot - 1] = value;
        player.Send(
            new S_QUANTAO_INLAY
            {
                Idx = request.Idx,
                Pos = slot,
                ItemID = value,
            }
        );
    }

    private void UnInlay(Player player, C_QUANTAO_UNINLAY request)
    {
        var glove = Worn(player, request.Idx);
        var slot = Slot(glove, request.Pos);
        var old = glove.Slots[slot - 1];
        Refusal.Unless(old != 0, GloveRefusals.SlotEmpty);
        RequireRoomFor(player, [old]);
        glove.Slots[slot - 1] = 0;
        ReturnRune(player, old);
        player.Send(new S_QUANTAO_UNINLAY { Idx = request.Idx, Pos = slot });
    }

    private PlayerBackpackMsg? StackFor(Player player, int value) =>
        player
            .ItemsIn(RunesLocation)
            .FirstOrDefault(stack =>
                stack.ItemID == ItemOf(value)
                && stack.IsBinding == value % 1000 / 100
                && stack.QtRunesLevel == LevelOf(value)
                && stack.Num < InventoryArea.StackLimit
            );

    /// <summary>
    /// Runes that come back need stacks of their kind and level, or free cells of the rune bag; alike runes share one
    /// new stack, and stacks taken whole free their cells first.
    /// </summary>
    private void RequireRoomFor(Player player, IEnumerable<int> values, int freed = 0)
    {
        var stacks = values.Where(value => value != 0 && StackFor(player, value) is null).Distinct().Count();
        if (stacks == 0)
            return;

        var cells = Server.Tables.item_location.dict.GetValueOrDefault(RunesLocation)?.INIT_SIZE ?? 0;
        Refusal.Unless(player.ItemsIn(RunesLocation).Count() - freed + stacks <= cells, ItemRefusals.BagIsFull);
    }

    /// <summary>A rune comes back with its level, onto a stack of the same rune and level.</summary>
    private void ReturnRune(Player player, int value)
    {
        var (itemId, bound, level) = (ItemOf(value), value % 1000 / 100, LevelOf(value));
        if (StackFor(player, value) is { } held)
        {
            held.Num++;
            Server.Items.Sync(player, [held], FromRunesInlay);
        }
        else
        {
            Server.Items.Receive(
                player,
                new PlayerBackpackMsg
                {
                    ItemID = itemId,
                    Num = 1,
                    IsBinding = bound,
                    QtRunesLevel = level,
                },
                FromRunesInlay
            );
        }
    }

    /// <summary>
    /// Takes so many runes of one kind from the listed stacks of the rune bag, in the order listed; a stack may be
    /// listed once for each rune it gives. Nothing is taken unless all of them are there.
    /// </summary>
    private void TakeRunes(Player player, IEnumerable<long> ids, IEnumerable<(int ItemId, int Count)> cost)
    {
        var stacks = ids.Distinct().Select(id => RuneInBag(player, id)).ToList();
        List<(PlayerBackpackMsg Stack, int Count)> taken = [];
        foreach (var (itemId, count) in cost)
        {
            var rest = count;
            foreach (var stack in stacks.Where(stack => stack.ItemID == itemId))
            {
                var already = taken.Where(part => part.Stack == stack).Sum(part => part.Count);
                var part = Math.Min(rest, stack.Num - already);
                if (part <= 0)
                    continue;

                taken.Add((stack, part));
                rest -= part;
            }

            Refusal.Unless(rest <= 0, ItemRefusals.NotEnough);
        }

        foreach (var (stack, count) in taken)
            Server.Items.Remove(player, stack, count, FromRunesInlay);
    }

    private static IEnumerable<(int, int)> CostPairs(List<List<int>>? cost) =>
        (cost ?? []).Where(pair => pair.Count >= 2).Select(pair => (pair[0], pair[1]));

    private void RaiseRune(Player player, C_QUANTAO_RUNES_LEVEL request)
    {
        var glove = Worn(player, request.Idx);
        var slot = Slot(glove, request.Pos);
        var value = glove.Slots[slot - 1];
        Refusal.Unless(value != 0, GloveRefusals.SlotEmpty);
        var next = RuneLevel(ItemOf(value), LevelOf(value) + 1) ?? throw new Refusal(GloveRefusals.RuneFull);
        TakeRunes(player, request.BackpackIDList, CostPairs(next.COST_ITEM));
        glove.Slots[slot - 1] = value - LevelOf(value) + next.LEVEL;
        player.Send(
            new S_QUANTAO_RUNES_LEVEL
            {
                Idx = request.Idx,
                Pos = slot,
                Level = next.LEVEL,
            }
        );
    }

    /// <summary>
    /// Three to six runes are given up, each stack listed once a rune; the sum of their worth names the runes that the
    /// wish may give, and one of them comes, for the wish's candle.
    /// </summary>
    private void Wish(Player player, C_QUANTAO_SYNTHETIZE request)
    {
        var ids = request.BackpackIDList.ToList();
        Refusal.Unless(ids.Count is >= FewestWishRunes and <= MostWishRunes, GloveRefusals.WishCount);
        var runes = ids.Select(id => RuneInBag(player, id)).ToList();
        foreach (var group in runes.GroupBy(rune => rune))
            Refusal.Unless(group.Count() <= group.Key.Num, ItemRefusals.NotEnough);
        var worth = runes.Sum(rune => Server.Items.Row(rune.ItemID).EFFECT_VALUE);
        Refusal.Unless(runes.TrueForAll(rune => Server.Items.Row(rune.ItemID).EFFECT_VALUE >= 1), GloveRefusals.NoWish);
        var outcomes = Server.Tables.quantao_hc.list.Find(row => row.VALUE == worth) is { TARGET_INFO: { } targets }
            ? targets
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => int.TryParse(entry.Split(',')[0], out var item) ? item : 0)
                .Where(item => item > 0)
                .ToList()
            : [];
        Refusal.Unless(outcomes.Count > 0, GloveRefusals.NoWish);
        var candle = Server.Tables.ConstantExt(WishCostKey);
        Server.Items.Require(player, InventoryArea.Pairs(InventoryArea.Numbers(candle)));
        Server.Items.Take(player, candle);
        foreach (var group in runes.GroupBy(rune => rune))
            Server.Items.Remove(player, group.Key, group.Count(), FromRunesInlay);
        var gained = outcomes[Dice.Next(outcomes.Count)];
        Server.Items.Give(player, gained);
        player.Send(new S_QUANTAO_SYNTHETIZE { ItemID = gained });
    }

    private List<int> SuitRunes(int suit) => [.. CostPairs(SuitRow(suit, 1)?.COST_ITEM).Select(pair => pair.Item1)];

    /// <summary>
    /// Puts a word's runes on a page: a slot that holds one of them keeps it, the others take the missing runes from
    /// the bag, the best level first, and what they held goes back to the bag, which must have room for it.
    /// </summary>
    private void ChangeSuit(Player player, C_QUANTAO_SUIT_CHANGE request)
    {
        var glove = Worn(player, request.Idx);
        Refusal.Unless(request.Page >= 1 && request.Page <= glove.Pages, GloveRefusals.PageShut);
        var need = SuitRunes(request.SuitID);
        Refusal.Unless(need.Count == SlotsPerPage, GloveRefusals.NoSuchSuit);
        var first = (request.Page - 1) * SlotsPerPage;
        var kept = Enumerable
            .Range(first, SlotsPerPage)
            .Where(i => need.Contains(ItemOf(glove.Slots[i])))
            .DistinctBy(i => ItemOf(glove.Slots[i]))
            .ToList();
        var missing = need.Where(item => !kept.Exists(i => ItemOf(glove.Slots[i]) == item)).ToList();
        var found = missing
            .Select(item =>
                player
                    .ItemsIn(RunesLocation)
                    .Where(stack => stack.ItemID == item)
                    .OrderByDescending(stack => stack.QtRunesLevel)
                    .FirstOrDefault()
            )
            .ToList();
        Refusal.Unless(found.TrueForAll(stack => stack is not null), GloveRefusals.SuitRunesMissing);
        var free = Enumerable.Range(first, SlotsPerPage).Where(i => !kept.Contains(i)).ToList();
        RequireRoomFor(
            player,
            free.Take(found.Count).Select(slot => glove.Slots[slot]),
            freed: found.Count(stack => stack!.Num == 1)
        );
        var answer = new S_QUANTAO_SUIT_CHANGE
        {
            Idx = request.Idx,
            SuitID = request.SuitID,
            SuitLevel = player.GloveSuits.GetValueOrDefault(request.SuitID),
        };
        foreach (var (slot, rune) in free.Zip(found))
        {
            var value = Value(rune!);
            Server.Items.Remove(player, rune!, 1, FromRunesInlay);
            if (glove.Slots[slot] != 0)
                ReturnRune(player, glove.Slots[slot]);
            glove.Slots[slot] = value;
            answer.InlayList.Add(new IntIntMapMsg { Key = slot + 1, Value = value });
        }

        player.Send(answer);
    }

    /// <summary>The word a full page wears: the first whose six runes are all on it; 0 for none.</summary>
    private int WordOn(OwnedGlove glove, int page)
    {
        var runes = glove.Slots.Skip((page - 1) * SlotsPerPage).Take(SlotsPerPage).Select(ItemOf).ToList();
        return runes.Count < SlotsPerPage || runes.Contains(0)
            ? 0
            : Enumerable
                .Range(1, SuitCount())
                .FirstOrDefault(id => SuitRunes(id) is { Count: SlotsPerPage } need && need.TrueForAll(runes.Contains));
    }

    /// <summary>Raises the word in use on a full page for the runes of its next level's cost.</summary>
    private void RaiseSuit(Player player, C_QUANTAO_SUIT_UPGRADE request)
    {
        var glove = Worn(player, request.Idx);
        Refusal.Unless(request.Page >= 1 && request.Page <= glove.Pages, GloveRefusals.PageShut);
        var suit = WordOn(glove, request.Page);
        Refusal.Unless(suit > 0, GloveRefusals.SuitNotInUse);
        var level = player.GloveSuits.GetValueOrDefault(suit);
        var next = SuitRow(suit, level + 1) ?? throw new Refusal(GloveRefusals.SuitFull);
        TakeRunes(player, request.BackpackIDList, CostPairs(next.COST_ITEM));
        player.GloveSuits[suit] = next.LEVEL;
        player.Send(
            new S_QUANTAO_SUIT_UPGRADE
            {
                Idx = request.Idx,
                Page = request.Page,
                SuitID = suit,
                Level = next.LEVEL,
            }
        );
    }
}
