using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The gems of the worn slots: a slot's holes open with the character's level (the core hole once its gems reach a
/// level in all, a VIP hole only from its free level); a bag gem of a sub-type the hole takes is set in it and one
/// taken out goes back to the bag. An upgrade spends lower gems of its kind, bought for bound diamonds when asked;
/// polishing a hole and the slot's gem extraction take their items. What the gems give is part of the attributes. The
/// gem tab's dots are the server's: the worn slots with an open empty hole that a bag gem fits, those whose extraction
/// the bag can feed, and those with a gem whose next polish the bag pays; sent with the forge's other dots
/// (ForgeDotsArea) and after each answer here.
/// </summary>
public sealed class GemArea : SandboxArea, IGivesAttributes, IShowsForgeDots
{
    public const int HoleShut = 3201;
    public const int GemDoesNotFit = 3202;
    public const int HoleTaken = 3203;
    public const int HoleEmpty = 3204;
    public const int GemAtTop = 3205;
    public const int NotEnoughGems = 3206;
    public const int PriceChanged = 3207;
    public const int PolishAtTop = 3208;
    public const int CannotExtract = 3209;
    public const int ExtractionAtTop = 3210;
    public const int HoleOpen = 3211;

    private const int CoreHole = 0;
    private const int MostNormalHoles = 6;
    private const int FirstLayoutHoles = 3;
    private const int SixHoleLevelConstant = 2599;
    private const int VipHoleConstant = 2670;
    private const int VipFreeLevelConstant = 2672;
    private const int VipHolePower = 8;
    private const int CoreLevelConstant = 2673;
    private const int ExtractionKind = 3;
    private const int ExtractionLevel = 4;
    private const int ExtractionExp = 5;
    private const int GemLevelsToExtract = 14;
    private const int BoundDiamondMall = 1;
    private const int InlayDot = 10021;
    private const int ExtractionDot = 10022;
    private const int PolishDot = 10023;

    private static readonly (int Item, int Count)[] VeteranKit =
    [
        (170101, 12),
        (170102, 2),
        (170201, 6),
        (170301, 1),
        (170401, 30),
        (170402, 10),
        (170403, 10),
    ];

    protected internal override void Start()
    {
        On<C_BLACKSMITH_BESET>(Inlay);
        On<C_BLACK_SMITH_BESET_CLEAR>(TakeOff);
        On<C_BLACKSMITH_BESET_REPLACE>(Replace);
        On<C_BLACKSMITH_COMPOSE_GEM>(Upgrade);
        On<C_STONE_CUIQU>(Polish);
        On<C_BLACKSMITH_OPEN_HOLE>(OpenHole);
    }

    protected internal override void OnCreated(Player player)
    {
        if (!player.IsVeteran)
            return;

        foreach (var (item, count) in VeteranKit)
            Server.Items.Give(player, item, count);
    }

    /// <summary>One hole of a slot: its gem (0 for none), its polish level and whether the gem is bound.</summary>
    private sealed record Hole(int Gem, int Polish, int Bound)
    {
        public override string ToString() => $"{Gem},{Polish},{Bound}";
    }

    private static List<Hole> Holes(playerPosInfoMsg record) =>
        [
            .. (record.Beset ?? "")
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => entry.Split(',').Select(part => int.TryParse(part, out var n) ? n : 0).ToArray())
                .Select(numbers => new Hole(
                    numbers.ElementAtOrDefault(0),
                    numbers.ElementAtOrDefault(1),
                    numbers.ElementAtOrDefault(2)
                )),
        ];

    private Config_beset Row(int pos)
    {
        var row = Server.Tables.beset.list.FirstOrDefault(each => each.POS == pos);
        Refusal.Unless(row is not null, HoleShut);
        return row;
    }

    /// <summary>The holes that the character's level opens, the core hole counted, or the server's count if more.</summary>
    private static int OpenHoles(Player player, Config_beset row, playerPosInfoMsg record)
    {
        var byLevel = 0;
        var needs = row.HOLE_NEED_LEVEL ?? [];
        for (var index = 0; index < needs.Count; index++)
        {
            var need = needs.FirstOrDefault(pair => pair.Count >= 2 && pair[0] == index)?[1] ?? 0;
            if (player.Level >= need)
                byLevel++;
        }

        return Math.Max(byLevel, record.HoleNum);
    }

    private int GemLevels(List<Hole> holes) =>
        holes.Sum(hole => hole.Gem != 0 && Server.Tables.item.dict.TryGetValue(hole.Gem, out var row) ? row.LEVEL : 0);

    /// <summary>The levels of all the gems inlaid in the character's slots, added up.</summary>
    public int TotalGemLevel(Player player) => player.ForgeSlots.Values.Sum(record => GemLevels(Holes(record)));

    /// <summary>The worn slot's record and holes, with one entry for each hole that is open.</summary>
    private (Config_beset Row, playerPosInfoMsg Record, List<Hole> Holes) Slot(Player player, int pos)
    {
        Refusal.Unless(player.ItemsIn(Pack.Worn).Any(piece => piece.ItemIndex == pos), ForgingRefusals.NotForgeable);
        var row = Row(pos);
        var record = player.ForgeSlot(pos);
        return (row, record, OpenHoleList(player, row, record));
    }

    private static List<Hole> OpenHoleList(Player player, Config_beset row, playerPosInfoMsg record)
    {
        var holes = Holes(record);
        var open = Math.Min(OpenHoles(player, row, record), MostNormalHoles + 1);
        while (holes.Count < open)
            holes.Add(new Hole(0, 0, 0));
        return holes;
    }

    /// <summary>
    /// The worn slots with an open empty hole that a bag gem fits, those whose extraction the bag can feed, and those
    /// with a gem whose next polish the bag pays.
    /// </summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var slots = player
            .ItemsIn(Pack.Worn)
            .Select(piece => piece.ItemIndex)
            .Distinct()
            .Select(pos => Server.Tables.beset.list.FirstOrDefault(each => each.POS == pos))
            .OfType<Config_beset>()
            .Select(row =>
            {
                var record = player.ForgeSlots.GetValueOrDefault(row.POS) ?? new() { Pos = row.POS };
                return (Row: row, Record: record, Holes: OpenHoleList(player, row, record));
            })
            .ToList();
        var gems = player
            .ItemsIn(Pack.Bag)
            .Select(stack => Server.Items.Row(stack.ItemID))
            .Where(item => item.TYPE == ItemType.Gem)
            .ToList();
        var inlay = slots.Where(slot =>
            slot.Holes.Index()
                .Any(hole =>
                    hole.Item.Gem == 0
                    && IsOpen(player, slot.Record, slot.Holes, hole.Index)
                    && gems.Any(gem => Takes(slot.Row, hole.Index).Contains(gem.SUB_TYPE))
                )
        );
        var extraction = slots.Where(slot =>
            CanExtract(slot.Record, slot.Holes)
            && ExtractionRows(slot.Row.POS).Any(row => row.LEVEL == Value(slot.Record, ExtractionLevel) + 1)
            && Feeds(slot.Row.POS).Any(feed => Server.Items.Count(player, feed) > 0)
        );
        var polish = slots.Where(slot =>
            slot.Holes.Skip(1)
                .Any(hole =>
                    hole.Gem != 0
                    && Server.Tables.stone_cuiqu.dict.TryGetValue(hole.Polish + 1, out var next)
                    && Server.Items.Holds(player, InventoryArea.Pairs(next.COST_ITEM ?? []))
                )
        );
        return
        [
            (InlayDot, inlay.Select(slot => slot.Row.POS)),
            (ExtractionDot, extraction.Select(slot => slot.Row.POS)),
            (PolishDot, polish.Select(slot => slot.Row.POS)),
        ];
    }

    /// <summary>
    /// Refuses a hole that is not open, is a VIP hole below its free level to a player without its VIP power, or is the
    /// core hole while shut.
    /// </summary>
    private void RequireOpen(Player player, playerPosInfoMsg record, List<Hole> holes, int index) =>
        Refusal.Unless(IsOpen(player, record, holes, index), HoleShut);

    /// <summary>The normal holes that a slot shows: three, and all six from the level that opens their layout.</summary>
    private int NormalHoles(Player player) =>
        player.Level >= Server.Tables.Constant(SixHoleLevelConstant) ? MostNormalHoles : FirstLayoutHoles;

    private bool IsOpen(Player player, playerPosInfoMsg record, List<Hole> holes, int index)
    {
        if (index < 0 || index >= holes.Count || index > NormalHoles(player))
            return false;

        return index == CoreHole
            ? record.BesetFlag == 1
            : index != Server.Tables.Constant(VipHoleConstant)
                || player.Level >= Server.Tables.Constant(VipFreeLevelConstant)
                || Area<VipArea>().HasPower(player, VipHolePower);
    }

    /// <summary>The gem sub-types that a hole takes.</summary>
    private static IEnumerable<int> Takes(Config_beset row, int index) =>
        (index == CoreHole ? row.CORE_SUBTYPE : row.GEM_SUBTYPE).Split(',').Select(int.Parse);

    /// <summary>Refuses a gem whose sub-type the hole does not take.</summary>
    private Config_item RequireFits(Config_beset row, int index, PlayerBackpackMsg stack)
    {
        var item = Server.Items.Row(stack.ItemID);
        Refusal.Unless(item.TYPE == ItemType.Gem && Takes(row, index).Contains(item.SUB_TYPE), GemDoesNotFit);
        return item;
    }

    /// <summary>Writes the holes back; the core hole opens, for good, once the normal gems reach its level.</summary>
    private void Save(playerPosInfoMsg record, List<Hole> holes)
    {
        record.Beset = string.Join(";", holes);
        if (GemLevels(holes.Skip(1).ToList()) >= Server.Tables.Constant(CoreLevelConstant))
            record.BesetFlag = 1;
    }

    private void Inlay(Player player, C_BLACKSMITH_BESET request)
    {
        var (row, record, holes) = Slot(player, request.Pos);
        RequireOpen(player, record, holes, request.Gezi);
        Refusal.Unless(holes[request.Gezi].Gem == 0, HoleTaken);
        var stack = player.RequireItem(request.GemID, Pack.Bag);
        RequireFits(row, request.Gezi, stack);
        Server.Items.Remove(player, stack, 1);
        holes[request.Gezi] = new Hole(stack.ItemID, holes[request.Gezi].Polish, stack.IsBinding == 1 ? 1 : 0);
        Save(record, holes);
        SendInlaid(player, record);
    }

    private void SendInlaid(Player player, playerPosInfoMsg record)
    {
        player.Send(
            new S_BLACKSMITH_BESET
            {
                Pos = record.Pos,
                Beset = record.Beset,
                BesetFlag = record.BesetFlag,
            }
        );
        Changed(player);
    }

    /// <summary>What the gems give and the forge's dots, after an answer.</summary>
    private void Changed(Player player)
    {
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    private void GiveBack(Player player, Hole hole) => Server.Items.Give(player, hole.Gem, 1, bound: hole.Bound == 1);

    private void TakeOff(Player player, C_BLACK_SMITH_BESET_CLEAR request)
    {
        var (_, record, holes) = Slot(player, request.Pos);
        Refusal.Unless(request.Gezi >= 0 && request.Gezi < holes.Count && holes[request.Gezi].Gem != 0, HoleEmpty);
        var hole = holes[request.Gezi];
        Server.Items.RequireRoom(player, [new Goods(hole.Gem)]);
        GiveBack(player, hole);
        holes[request.Gezi] = hole with { Gem = 0, Bound = 0 };
        Save(record, holes);
        player.Send(new S_BLACK_SMITH_BESET_CLEAR { Pos = record.Pos, Beset = record.Beset });
        Changed(player);
    }

    private void Replace(Player player, C_BLACKSMITH_BESET_REPLACE request)
    {
        var (row, record, holes) = Slot(player, request.Pos);
        RequireOpen(player, record, holes, request.Gezi);
        var stack = player.RequireItem(request.PlayerBackpackID, Pack.Bag);
        RequireFits(row, request.Gezi, stack);
        var old = holes[request.Gezi];
        Server.Items.Remove(player, stack, 1);
        if (old.Gem != 0)
            GiveBack(player, old);
        holes[request.Gezi] = new Hole(stack.ItemID, old.Polish, stack.IsBinding == 1 ? 1 : 0);
        Save(record, holes);
        SendInlaid(player, record);
    }

    /// <summary>The items of a gem's sub-type by level, and how many lowest gems one of each level is worth.</summary>
    private (Dictionary<int, Config_item> ByLevel, Dictionary<int, int> Worth) Ladder(int subType)
    {
        var byLevel = Server
            .Tables.item.list.Where(row => row.TYPE == ItemType.Gem && row.SUB_TYPE == subType)
            .GroupBy(row => row.LEVEL)
            .ToDictionary(group => group.Key, group => group.Last());
        var worth = new Dictionary<int, int>();
        var units = 1;
        foreach (var level in byLevel.Keys.Order())
        {
            if (worth.Count > 0)
            {
                var recipe = Server.Tables.compose_gem.list.LastOrDefault(r =>
                    r.COMPOSE_ITEM_ID == byLevel[level].ITEM_ID
                );
                units *= recipe?.NEED_CNT ?? 0;
            }

            worth[level] = units;
        }

        return (byLevel, worth);
    }

    /// <summary>
    /// An upgrade spends, in lowest gems of the kind, the next level's recipe less the gem in the hole: the bag's gems
    /// of the kind up to its level, the higher first. A gem worth more than what is left gives the change back in
    /// lowest gems. What is missing is bought in the bound-diamond mall when the player asked and confirmed the price.
    /// A gem made with bound gems or bound diamonds is bound.
    /// </summary>
    private void Upgrade(Player player, C_BLACKSMITH_COMPOSE_GEM request)
    {
        var (_, record, holes) = Slot(player, request.Pos);
        Refusal.Unless(request.Hole >= 0 && request.Hole < holes.Count && holes[request.Hole].Gem != 0, HoleEmpty);
        var hole = holes[request.Hole];
        var gem = Server.Items.Row(hole.Gem);
        var (byLevel, worth) = Ladder(gem.SUB_TYPE);
        Refusal.Unless(byLevel.TryGetValue(gem.LEVEL + 1, out var next), GemAtTop);
        var recipe = Server.Tables.compose_gem.list.LastOrDefault(r => r.COMPOSE_ITEM_ID == next.ITEM_ID);
        Refusal.Unless(recipe is not null && worth[gem.LEVEL] > 0, GemAtTop);
        var needed = (recipe.NEED_CNT - 1) * worth[gem.LEVEL];

        var spend = new List<Goods>();
        foreach (var level in byLevel.Keys.Where(level => level <= gem.LEVEL).OrderDescending())
        {
            var id = byLevel[level].ITEM_ID;
            var held = (int)Server.Items.Count(player, id);
            var take = Math.Min(held, needed / worth[level]);
            if (take > 0)
                spend.Add(new Goods(id, take));
            needed -= take * worth[level];
        }

        var change = 0;
        if (needed > 0)
        {
            var over = byLevel
                .Keys.Where(level => level <= gem.LEVEL && worth[level] > needed)
                .Order()
                .FirstOrDefault(level =>
                    Server.Items.Count(player, byLevel[level].ITEM_ID)
                    > spend.Where(g => g.ItemId == byLevel[level].ITEM_ID).Sum(g => g.Count)
                );
            if (over > 0)
            {
                spend.Add(new Goods(byLevel[over].ITEM_ID));
                change = worth[over] - needed;
                needed = 0;
            }
        }

        var lowest = byLevel[byLevel.Keys.Min()];
        long price = 0;
        if (needed > 0)
        {
            Refusal.Unless(request.AutoBuy == 1, NotEnoughGems);
            var offer = Server.Tables.shop.list.FirstOrDefault(row =>
                row.ITEM_ID == lowest.ITEM_ID && row.PAGE == BoundDiamondMall && row.BIND_DIAMOND > 0
            );
            Refusal.Unless(offer is not null, ShopRefusals.NotOnSale);
            price = (long)offer.BIND_DIAMOND * needed;
            Refusal.Unless(request.BndYb >= price, PriceChanged);
            player.Require(Currency.BoundDiamond, price);
        }

        // What bound gems or bound diamonds go into is bound, the change with it; bound gems are spent first.
        var bound = price > 0 || spend.Any(goods => Server.Items.HoldsBound(player, goods.ItemId));
        Server.Items.Take(player, spend);
        if (price > 0)
            player.Take(Currency.BoundDiamond, price);
        if (change > 0)
            Server.Items.Give(player, lowest.ITEM_ID, change, bound);

        holes[request.Hole] = hole with { Gem = next.ITEM_ID, Bound = bound ? 1 : hole.Bound };
        var coreWasOpen = record.BesetFlag == 1;
        Save(record, holes);
        // The upgrade's answer carries no core hole: when the upgrade opens it, the records say so first.
        if (!coreWasOpen && record.BesetFlag == 1)
            Area<StrengthenArea>().SendRecords(player);
        player.Send(new S_BLACKSMITH_COMPOSE_GEM { Pos = record.Pos, Beset = record.Beset });
        Changed(player);
    }

    private void Polish(Player player, C_STONE_CUIQU request)
    {
        var (_, record, holes) = Slot(player, request.Pos);
        Refusal.Unless(
            request.Gezi > CoreHole && request.Gezi < holes.Count && holes[request.Gezi].Gem != 0,
            HoleEmpty
        );
        var hole = holes[request.Gezi];
        Refusal.Unless(Server.Tables.stone_cuiqu.dict.TryGetValue(hole.Polish + 1, out var next), PolishAtTop);
        Server.Items.Take(player, InventoryArea.Pairs(next.COST_ITEM ?? []));
        holes[request.Gezi] = hole with { Polish = next.LEVEL };
        Save(record, holes);
        player.Send(new S_STONE_CUIQU { Pos = record.Pos, Beset = record.Beset });
        Changed(player);
    }

    /// <summary>Opens the next hole early for its bound diamonds.</summary>
    private void OpenHole(Player player, C_BLACKSMITH_OPEN_HOLE request)
    {
        var (row, record, holes) = Slot(player, request.Pos);
        Refusal.Unless(request.Gezi == holes.Count && request.Gezi is > CoreHole and <= MostNormalHoles, HoleOpen);
        Refusal.Unless(request.Gezi <= NormalHoles(player), HoleShut);
        var price = row.COST_DIAMOND?.FirstOrDefault(pair => pair.Count >= 2 && pair[0] == request.Gezi)?[1] ?? 0;
        Refusal.Unless(price > 0, HoleShut);
        player.Take(Currency.BoundDiamond, price);
        record.HoleNum = request.Gezi + 1;
        player.Send(
            new S_BLACKSMITH_OPEN_HOLE
            {
                Pos = record.Pos,
                Gezi = request.Gezi,
                HoleNum = record.HoleNum,
            }
        );
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>
    /// Feeds a slot's gem extraction: each item gives its experience, one at a time, until the level reached has no
    /// next; the gems of the slot must stand high enough first.
    /// </summary>
    public void Extract(Player player, C_SUCCINCT_ADD request)
    {
        var (_, record, holes) = Slot(player, request.Pos);
        var rows = ExtractionRows(request.Pos);
        var level = Value(record, ExtractionLevel);
        var exp = Value(record, ExtractionExp);
        Refusal.Unless(CanExtract(record, holes), CannotExtract);
        var next = rows.LastOrDefault(row => row.LEVEL == level + 1);
        Refusal.Unless(next is not null, ExtractionAtTop);
        var feeds = Feeds(request.Pos);

        var spent = new List<Goods>();
        foreach (var entry in request.CostItem.Where(entry => entry.Value > 0))
        {
            Refusal.Unless(feeds.Contains(entry.Key), ItemRefusals.CannotUse);
            var gives = Server.Items.Row(entry.Key).EFFECT_VALUE;
            var held = Server.Items.Count(player, entry.Key);
            var used = 0;
            while (next is not null && used < entry.Value && used < held)
            {
                used++;
                exp += gives;
                while (next is not null && exp >= next.EXP)
                {
                    (exp, level) = (exp - next.EXP, next.LEVEL);
                    next = rows.LastOrDefault(row => row.LEVEL == level + 1);
                }
            }

            if (used > 0)
                spent.Add(new Goods(entry.Key, used));
        }

        Refusal.Unless(spent.Count > 0, ItemRefusals.NotEnough);
        if (next is null)
            exp = 0;
        Server.Items.Take(player, spent);
        SetValue(record, ExtractionLevel, level);
        SetValue(record, ExtractionExp, exp);
        player.Send(
            new S_SUCCINCT_ADD
            {
                Type = ExtractionKind,
                Pos = request.Pos,
                Level = level,
                Exp = exp,
            }
        );
        Changed(player);
    }

    private List<Config_succinct_add> ExtractionRows(int pos) =>
        [.. Server.Tables.succinct_add.list.Where(row => row.TYPE == ExtractionKind && row.POS == pos)];

    /// <summary>The items that feed a slot's extraction.</summary>
    private HashSet<int> Feeds(int pos) =>
        [.. ExtractionRows(pos).SelectMany(row => InventoryArea.Numbers(row.ADD_EXP_ITEM)).Select(pair => pair[0])];

    /// <summary>A slot's extraction starts once its gems stand high enough, and then stays open.</summary>
    private bool CanExtract(playerPosInfoMsg record, List<Hole> holes) =>
        GemLevels(holes) > GemLevelsToExtract || Value(record, ExtractionLevel) > 0 || Value(record, ExtractionExp) > 0;

    private static int Value(playerPosInfoMsg record, int key) =>
        record.ExtralDataMap.LastOrDefault(extra => extra.Key == key)?.Value ?? 0;

    private static void SetValue(playerPosInfoMsg record, int key, int value)
    {
        if (record.ExtralDataMap.LastOrDefault(extra => extra.Key == key) is { } extra)
            extra.Value = value;
        else
            record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = key, Value = value });
    }

    /// <summary>
    /// Each worn slot's gems: their attributes, raised by the hole's polish (a whole share of each gem) and by the
    /// slot's extraction, summed over the slot's gems before the fractions are dropped.
    /// </summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var piece in player.ItemsIn(Pack.Worn))
        {
            if (!player.ForgeSlots.TryGetValue(piece.ItemIndex, out var record))
                continue;

            var level = Value(record, ExtractionLevel);
            var rate =
                level > 0
                    ? Server
                        .Tables.succinct_add.list.LastOrDefault(row =>
                            row.TYPE == ExtractionKind && row.POS == record.Pos && row.LEVEL == level
                        )
                        ?.RATE
                        ?? 0
                    : 0;
            var slot = new Dictionary<int, float>();
            foreach (var hole in Holes(record))
            {
                if (hole.Gem == 0 || !Server.Tables.item.dict.TryGetValue(hole.Gem, out var gem))
                    continue;

                var polish = Server.Tables.stone_cuiqu.dict.GetValueOrDefault(hole.Polish);
                foreach (var pair in gem.PRO?.FirstOrDefault() ?? [])
                {
                    if (pair.Count < 2)
                        continue;

                    var (attribute, value) = (pair[0], pair[1]);
                    var total = slot.GetValueOrDefault(attribute);
                    foreach (var factor in polish?.PRO ?? [])
                    {
                        if (factor.Count >= 2 && factor[0] == attribute)
                            total += value * factor[1] / 1000;
                    }

                    total += value * 0.001f * rate;
                    slot[attribute] = total + value;
                }
            }

            foreach (var (attribute, total) in slot)
                sheet.Add(attribute, (long)MathF.Floor(total));
        }
    }
}
