using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>Gives and takes items and currencies, and keeps the client's packs in step.</summary>
public sealed partial class InventoryArea : SandboxArea
{
    public const int StackLimit = 999;

    private const int ExperienceType = 2;
    private const string MailedTheme = "Your bag was full";
    private const string MailedContent =
        "These did not fit into your bag, so they were sent here. Make room and take them.";

    /// <summary>The currency types by the ids of their items.</summary>
    private Dictionary<int, int> CurrencyTypes =>
        field ??= Numbers(Server.Tables.general.dict["CurrencyItemIdList"].VALUE)
            .ToDictionary(pair => pair[1], pair => pair[0]);

    public Config_item Row(int itemId) => Server.Tables.item.dict[itemId];

    /// <summary>The pack where an item lies while it is neither worn nor stored.</summary>
    public int HomeOf(int itemId) => Row(itemId).BACK_LOCATION is > 0 and var location ? location : Pack.Bag;

    /// <summary>The currency for which an item stands, if it does.</summary>
    public Currency? CurrencyOf(int itemId) => CurrencyTypes.TryGetValue(itemId, out var type) ? (Currency)type : null;

    /// <summary>A currency's balance, or the count of an item that is neither worn nor stored.</summary>
    public long Count(Player player, int itemId) =>
        CurrencyTypes.TryGetValue(itemId, out var type)
            ? player.Balance((Currency)type)
            : StacksOf(player, itemId).Sum(stack => stack.Num);

    /// <summary>Whether some of an item that is neither worn nor stored is bound; what is taken goes bound first.</summary>
    public bool HoldsBound(Player player, int itemId) =>
        !CurrencyTypes.ContainsKey(itemId) && StacksOf(player, itemId).Any(stack => stack.IsBinding == 1);

    public List<PlayerBackpackMsg> Give(Player player, int itemId, int count = 1, bool bound = false, int from = 0) =>
        Give(player, [new Goods(itemId, count, bound)], from);

    /// <summary>Gives reward entries, such as "0,1,500;1,112101,3".</summary>
    public List<PlayerBackpackMsg> Give(Player player, string rewards, int from = 0) =>
        Give(player, Rewards(player, rewards), from);

    /// <summary>
    /// Gives goods and returns the stacks that are new or have grown. Nothing is ever lost, and no pack ever holds more
    /// than its open cells: what does not fit comes by mail. A request that may be turned down calls
    /// <see cref="RequireRoom"/> first.
    /// </summary>
    public List<PlayerBackpackMsg> Give(Player player, IEnumerable<Goods> goods, int from = 0) =>
        Give(player, goods, from, changed => Sync(player, changed, from));

    /// <summary>Gives goods for an answer that carries the changed stacks itself.</summary>
    public List<PlayerBackpackMsg> Give(
        Player player,
        IEnumerable<Goods> goods,
        int from,
        Action<List<PlayerBackpackMsg>> announce
    )
    {
        var (gains, mailed) = Fit(player, goods.Where(gain => gain.Count > 0));
        List<PlayerBackpackMsg> changed = [];
        foreach (var gain in gains)
        {
            // An item kept as a counter never lies in a pack: its area, told of the gain below, counts it.
            if (!CurrencyTypes.TryGetValue(gain.ItemId, out var type))
                changed.AddRange(IsCounter(gain.ItemId) ? [] : Stow(player, gain));
            else if (type == ExperienceType)
                Area<CharacterArea>().GiveExp(player, gain.Count);
            else
                player.Give((Currency)type, gain.Count, from);
        }

        changed = [.. changed.DistinctBy(stack => stack.PlayerBackpackID)];
        announce(changed);
        if (mailed.Count > 0)
            Mail(player, mailed);
        foreach (var gain in gains)
            Tell(watcher => watcher.OnGained(player, gain.ItemId, gain.Count));
        return changed;
    }

    /// <summary>Sends goods that did not fit into their packs by mail.</summary>
    public MailInboxMsg Mail(Player player, IEnumerable<Goods> goods) =>
        Area<MailArea>().Send(player, MailedTheme, MailedContent, MailArea.Attachment(goods));

    /// <summary>Splits goods, in their order, into those that fit into their packs and those that must be mailed.</summary>
    private (List<Goods> Kept, List<Goods> Mailed) Fit(Player player, IEnumerable<Goods> goods)
    {
        List<Goods> kept = [];
        List<Goods> mailed = [];
        foreach (var gain in goods)
            (HasRoom(player, kept.Append(gain)) ? kept : mailed).Add(gain);
        return (kept, mailed);
    }

    /// <summary>
    /// Puts an existing stack, such as one bought from another player, into its pack. Of a kind that stacks it joins the
    /// stacks like it as far as they hold, as goods given would; the rest takes a cell of its own with all the stack's
    /// data. Returns the stack that took the last of it. A request that may be turned down calls
    /// <see cref="RequireRoom"/> with the stack's goods first.
    /// </summary>
    public PlayerBackpackMsg Receive(Player player, PlayerBackpackMsg stack, int from = 0)
    {
        var limit = LimitOf(stack.ItemID);
        var rest = stack.Num;
        List<PlayerBackpackMsg> changed = [];
        if (stack.QtRunesLevel == 0)
            foreach (var held in StacksLike(player, GoodsOf(stack)).Where(held => held.Num < limit).ToList())
            {
                if (rest <= 0)
                    break;
                var added = Math.Min(rest, limit - held.Num);
                (held.Num, rest) = (held.Num + added, rest - added);
                changed.Add(held);
            }

        if (rest > 0 || changed.Count == 0)
        {
            var own = stack.Clone();
            own.Num = rest;
            changed.Add(Add(player, own));
        }

        Sync(player, changed, from);
        Tell(watcher => watcher.OnGained(player, stack.ItemID, stack.Num));
        return changed[^1];
    }

    /// <summary>The goods a stack holds: its item, its count and whether it is bound.</summary>
    public static Goods GoodsOf(PlayerBackpackMsg stack) => new(stack.ItemID, stack.Num, stack.IsBinding == 1);

    public bool HasRoom(Player player, IEnumerable<Goods> goods) => Overfilled(player, goods, [], []) is null;

    /// <summary>
    /// Refuses the request, with the code of the first pack that would be too small, unless every pack has the cells
    /// for the goods; pieces that the request spends, and stacks that it takes whole, free their cells first.
    /// </summary>
    public void RequireRoom(
        Player player,
        IEnumerable<Goods> goods,
        IEnumerable<Goods>? spent = null,
        IEnumerable<PlayerBackpackMsg>? emptied = null
    )
    {
        if (Overfilled(player, goods, spent ?? [], emptied ?? []) is { } location)
            throw new Refusal(Room(player, location).Refusal);
    }

    /// <summary>The cells of a pack that nothing lies in.</summary>
    public int FreeCells(Player player, int location) =>
        Math.Max(0, Room(player, location).Cells - player.ItemsIn(location).Count());

    /// <summary>
    /// A pack's open cells and the refusal of what would not fit: as its own area keeps them, else as many as the pack
    /// opens with; a pack of no size, such as a set of worn positions, has no end.
    /// </summary>
    private (int Cells, int Refusal) Room(Player player, int location) =>
        Server
            .AreasThatAre<IKeepsPack>()
            .Select(area => area.Room(player, location))
            .FirstOrDefault(room => room is not null)
        ?? (
            Server.Tables.item_location.dict.TryGetValue(location, out var sizes) ? sizes.INIT_SIZE : int.MaxValue,
            ItemRefusals.BagIsFull
        );

    /// <summary>
    /// The first pack that the goods would fill past its open cells. Only a spent piece that never stacks, or a stack
    /// taken whole, is sure to free its cell.
    /// </summary>
    private int? Overfilled(
        Player player,
        IEnumerable<Goods> goods,
        IEnumerable<Goods> spent,
        IEnumerable<PlayerBackpackMsg> emptied
    )
    {
        var freed = spent
            .Where(part => !CurrencyTypes.ContainsKey(part.ItemId) && LimitOf(part.ItemId) == 1)
            .Select(part => (Pack: HomeOf(part.ItemId), Cells: part.Count))
            .Concat(emptied.Select(stack => (Pack: stack.Location, Cells: 1)))
            .GroupBy(part => part.Pack)
            .ToDictionary(pack => pack.Key, pack => pack.Sum(part => part.Cells));
        return goods
            .Where(gain => !TakesNoCell(gain.ItemId))
            .GroupBy(gain => HomeOf(gain.ItemId))
            .FirstOrDefault(pack =>
                pack.GroupBy(gain => new Goods(gain.ItemId, 0, IsBound(gain)), gain => (long)gain.Count)
                    .Sum(alike => CellsNeeded(player, alike.Key, alike.Sum()))
                > FreeCells(player, pack.Key) + freed.GetValueOrDefault(pack.Key)
            )
            ?.Key;
    }

    /// <summary>A currency, or an item that an area keeps as a counter.</summary>
    private bool TakesNoCell(int itemId) => CurrencyTypes.ContainsKey(itemId) || IsCounter(itemId);

    private bool IsCounter(int itemId) =>
        Server.AreasThatAre<IKeepsItemsAsCounters>().Any(area => area.KeepsAsCounter(itemId));

    /// <summary>Refuses the request unless the character has all of a cost.</summary>
    public void Require(Player player, IEnumerable<Goods> cost)
    {
        var amounts = cost.GroupBy(part => part.ItemId, part => (long)part.Count)
            .ToDictionary(parts => parts.Key, parts => parts.Sum());
        foreach (var (itemId, amount) in amounts)
        {
            if (CurrencyTypes.TryGetValue(itemId, out var type))
                player.Require((Currency)type, amount);
            else
                Refusal.Unless(amount >= 0 && amount <= Count(player, itemId), ItemRefusals.NotEnough);
        }

        // Diamonds make up for bound ones, so the same diamonds must not be counted for both.
        if (amounts.TryGetValue(ItemOf(Currency.BoundDiamond), out var bound))
            player.Require(Currency.BoundDiamond, bound + amounts.GetValueOrDefault(ItemOf(Currency.Diamond)));
    }

    /// <summary>Whether the character has all of a cost, as <see cref="Require"/> would find it.</summary>
    public bool Holds(Player player, IEnumerable<Goods> cost)
    {
        try
        {
            Require(player, cost);
            return true;
        }
        catch (Refusal)
        {
            return false;
        }
    }

    /// <summary>Whether the character has all of a cost written as pairs of item id and count.</summary>
    public bool Holds(Player player, string pairs) => Holds(player, Pairs(Numbers(pairs)));

    public void Take(Player player, int itemId, int count = 1) => Take(player, [new Goods(itemId, count)]);

    /// <summary>Takes a cost written as pairs of item id and count, such as "120006,3;142101,500".</summary>
    public void Take(Player player, string pairs, int times = 1) => Take(player, Pairs(Numbers(pairs), times));

    /// <summary>Takes all of a cost, bound items first, or refuses the request and takes nothing.</summary>
    public void Take(Player player, IEnumerable<Goods> cost)
    {
        List<Goods> parts = [.. cost];
        Require(player, parts);
        foreach (var part in parts)
        {
            if (CurrencyTypes.TryGetValue(part.ItemId, out var type))
                player.Take((Currency)type, part.Count);
            else
                TakeFromStacks(player, part);
        }
    }

    /// <summary>Takes some or all of one particular stack.</summary>
    public void Remove(Player player, PlayerBackpackMsg stack, int count, int from = FromConstant.BACKPACK_USE_GOODS)
    {
        Refusal.Unless(count > 0 && count <= stack.Num, ItemRefusals.NotEnough);
        stack.Num -= count;
        SyncPlace(player, stack, from);
        if (stack.Num == 0)
        {
            player.Items.Remove(stack);
            player.Send(new S_SYN_PLAYER_BACKPACK_DELETE { From = from, IdList = { stack.PlayerBackpackID } });
        }

        Tell(watcher => watcher.OnLost(player, stack.ItemID, count));
    }

    /// <summary>Sends the whole records of stacks that have been changed.</summary>
    public void Sync(Player player, IReadOnlyCollection<PlayerBackpackMsg> stacks, int from = 0)
    {
        if (stacks.Count > 0)
            player.Send(
                new S_SYN_PLAYER_BACKPACK { From = from, BackPackList = { stacks.Select(stack => stack.Clone()) } }
            );
    }

    /// <summary>Moves a stack to the first free cell of another pack.</summary>
    public void Move(Player player, PlayerBackpackMsg stack, int location, int from)
    {
        (stack.ItemIndex, stack.Location) = (FirstFreeCell(player, location), location);
        SyncPlace(player, stack, from);
        Tell(watcher => watcher.OnMoved(player, stack));
    }

    /// <summary>
    /// Pours the like stacks of a pack together; runes are alike only at the same level. The caller sends the pack
    /// afresh.
    /// </summary>
    internal void MergeStacks(Player player, int location)
    {
        foreach (
            var alike in player.ItemsIn(location).GroupBy(stack => (stack.ItemID, stack.IsBinding, stack.QtRunesLevel))
        )
        {
            var (rest, limit) = (alike.Sum(stack => stack.Num), LimitOf(alike.Key.ItemID));
            foreach (var stack in alike)
            {
                stack.Num = Math.Min(rest, limit);
                rest -= stack.Num;
            }
        }

        player.Items.RemoveAll(stack => stack.Num == 0);
    }

    internal void Tell(Action<IWatchesItems> news)
    {
        foreach (var watcher in Server.AreasThatAre<IWatchesItems>())
            news(watcher);
    }

    private static void SyncPlace(Player player, PlayerBackpackMsg stack, int from)
    {
        var part = new PlayerBackpackPartMsg
        {
            PlayerBackpackID = stack.PlayerBackpackID,
            ItemIndex = stack.ItemIndex,
            Num = stack.Num,
            Location = stack.Location,
            QtRunesLevel = stack.QtRunesLevel,
        };
        player.Send(new S_SYN_PLAYER_BACKPACK_PART { From = from, PbList = { part } });
    }

    private static int FirstFreeCell(Player player, int location)
    {
        var taken = player.ItemsIn(location).Select(stack => stack.ItemIndex).ToHashSet();
        return Enumerable.Range(1, taken.Count + 1).First(cell => !taken.Contains(cell));
    }

    private IEnumerable<PlayerBackpackMsg> StacksOf(Player player, int itemId) =>
        player.Items.Where(stack => stack.ItemID == itemId && stack.Location == HomeOf(itemId));

    private IEnumerable<PlayerBackpackMsg> StacksLike(Player player, Goods gain) =>
        StacksOf(player, gain.ItemId)
            .Where(stack => stack.IsBinding == (IsBound(gain) ? 1 : 0) && stack.QtRunesLevel == 0);

    private bool IsBound(Goods gain) => gain.Bound || Row(gain.ItemId).IS_BIND;

    /// <summary>
    /// What is worn, or lasts only for a time, does not stack; nor does transform equipment, which keeps its strengthening,
    /// nor a soul stone, which keeps its level, nor a letter of thanks, which names its own helpers.
    /// </summary>
    private int LimitOf(int itemId) =>
        Row(itemId) is var row
        && (
            row.AVOID_TIME > 0
            || row.SUB_TYPE == TransfigurationArea.EquipSubType
            || Server.Tables.pos.list.Any(slot => slot.SUB_TYPE == row.SUB_TYPE)
            || Server.Tables.xiuluo.list.Any(slot => slot.SUB_TYPE == row.SUB_TYPE)
            || Server.Tables.soul_stone.dict.ContainsKey(itemId)
            || row.SUB_TYPE == AssistanceArea.LetterSubType
        )
            ? 1
            : StackLimit;

    private long CellsNeeded(Player player, Goods kind, long count)
    {
        var limit = LimitOf(kind.ItemId);
        var rest = count - StacksLike(player, kind).Sum(stack => limit - stack.Num);
        return Math.Max(0, (rest + limit - 1) / limit);
    }

    private List<PlayerBackpackMsg> Stow(Player player, Goods gain)
    {
        List<PlayerBackpackMsg> changed = [];
        var limit = LimitOf(gain.ItemId);
        for (var rest = gain.Count; rest > 0; )
        {
            var stack =
                StacksLike(player, gain).FirstOrDefault(held => held.Num < limit) ?? Add(player, NewStack(gain));
            var added = Math.Min(rest, limit - stack.Num);
            stack.Num += added;
            rest -= added;
            changed.Add(stack);
        }

        return changed;
    }

    /// <summary>A stack of goods made as any gain is, its extra attributes rolled, that lies in no pack yet.</summary>
    public PlayerBackpackMsg Made(Goods goods)
    {
        var stack = NewStack(goods);
        stack.Num = goods.Count;
        return stack;
    }

    private PlayerBackpackMsg NewStack(Goods gain)
    {
        var row = Row(gain.ItemId);
        var rolls = Server.Tables.item_add_pro.list.Where(roll => roll.GROUP_ID == row.ADD_PRO_GROUP_ID);
        return new PlayerBackpackMsg
        {
            ItemID = gain.ItemId,
            IsBinding = IsBound(gain) ? 1 : 0,
            AvoidTime = row.AVOID_TIME > 0 ? (int)(Now / 1000) + row.AVOID_TIME : 0,
            AddProMapMsg =
            {
                rolls.Select(roll => new IntIntMapMsg { Key = roll.PRO, Value = Dice.Next(roll.MIN, roll.MAX + 1) }),
            },
        };
    }

    private PlayerBackpackMsg Add(Player player, PlayerBackpackMsg stack)
    {
        (stack.PlayerBackpackID, stack.PlayerID, stack.Location) = (
            Server.Accounts.NewId(),
            player.Id,
            HomeOf(stack.ItemID)
        );
        stack.ItemIndex = FirstFreeCell(player, stack.Location);
        player.Items.Add(stack);
        return stack;
    }

    private void TakeFromStacks(Player player, Goods part)
    {
        for (var rest = part.Count; rest > 0; )
        {
            var stack = StacksOf(player, part.ItemId)
                .OrderByDescending(held => held.IsBinding)
                .ThenBy(held => held.Num)
                .First();
            var taken = Math.Min(rest, stack.Num);
            Remove(player, stack, taken);
            rest -= taken;
        }
    }
}
