using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Composing a worn slot to its next level: the character's level and the level's ore, and a chance that spare pieces
/// from the bag (of the level's sub-types, the character's career and a rate row), equipment bought on the market on
/// the way (of the level's market qualities and a rate row) and tempering charms raise. A failure spends all of it. The
/// compose levels are part of the character's attributes. The compose tab's dots are the server's: the worn slots whose
/// next level the character's level and the bag allow, and those with an open soul box whose next level the bag pays;
/// sent with the forge's other dots (ForgeDotsArea) and after each answer here.
/// </summary>
public sealed class EquipComposeArea : SandboxArea, IGivesAttributes, IShowsForgeDots
{
    public const int AtHighest = 3217;
    public const int LevelTooLow = 3218;
    public const int BadMaterial = 3219;
    public const int TooManyMaterials = 3220;
    public const int NothingToBuy = 3221;

    private const int BuyMarket = 1;
    private const int BuyMarketAndShop = 2;
    private const int BuyShopOnly = 3;

    private const int ComposeEquipment = 1;
    private const int AddSoul = 2;
    private const int ComposeRateSubType = 14005;
    private const int LastEquipmentPos = 212;
    private const int Whole = 1000;
    private const int TemperingOre = 170601;
    private const int TemperingCharm = 170602;
    private const int SoulCrystal = 170901;
    private const int ComposeDot = 10011;
    private const int SoulDot = 10012;

    protected internal override void Start() => On<C_BLACKSMITH_COMPOSE_ENCHANT>(Compose);

    protected internal override void OnCreated(Player player)
    {
        if (!player.IsVeteran)
            return;

        Server.Items.Give(player, TemperingOre, 30);
        Server.Items.Give(player, TemperingCharm, 3);
        Server.Items.Give(player, SoulCrystal, 20);
    }

    private void Compose(Player player, C_BLACKSMITH_COMPOSE_ENCHANT request)
    {
        if (request.Type == AddSoul)
        {
            InfuseSoul(player, request);
            return;
        }

        Refusal.Unless(request.Type == ComposeEquipment, BadMaterial);
        var slot = Server.Tables.pos.list.FirstOrDefault(row => row.POS == request.Pos && row.FORGE_POS == 1);
        Refusal.Unless(
            slot is not null && player.ItemsIn(slot.LOCATION).Any(piece => piece.ItemIndex == request.Pos),
            ForgingRefusals.NotForgeable
        );
        var record = player.ForgeSlot(request.Pos);
        var next = Row(request.Pos, record.ComposeLevel + 1);
        Refusal.Unless(next is not null, AtHighest);
        Refusal.Unless(player.Level >= next.NEED_LEVEL, LevelTooLow);
        // Only a level with a market quality offers to buy what is short on the way.
        Refusal.Unless(request.AutoFlag is >= 0 and <= BuyShopOnly, NothingToBuy);
        Refusal.Unless(request.AutoFlag == 0 || next.MARKET_QUALITY != "", NothingToBuy);

        var rates = Server.Tables.forge_compose_rate.list.Where(row => row.POS == next.POS && row.LEVEL == next.LEVEL);
        var subTypes = next
            .COMPOSE_SUBTYPE.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(int.Parse)
            .ToList();
        var pieces = request
            .ItemList.Select(entry => entry.Key)
            .Distinct()
            .Select(id => player.RequireItem(id, Pack.Bag))
            .ToList();
        var offers = request.AutoFlag is BuyMarket or BuyMarketAndShop ? Offers(player, next, request) : [];
        Refusal.Unless(offers.Distinct().Count() == offers.Count, BadMaterial);
        // A piece from the bag is of the level's sub-types and the character's career, as the selection offers them; a
        // piece bought on the way is any equipment of the market's qualities that a rate row takes, as the page
        // chooses it from all the market's equipment.
        var added = 0;
        foreach (
            var (piece, bought) in pieces.Select(piece => (piece, false)).Concat(offers.Select(o => (o.Stack, true)))
        )
        {
            var item = Server.Items.Row(piece.ItemID);
            var fitting = rates.Where(rate => Fits(rate, item)).ToList();
            Refusal.Unless(
                fitting.Count > 0
                    && (bought ? IsEquipment(item) : subTypes.Contains(item.SUB_TYPE) && item.CAREER == player.Career),
                BadMaterial
            );
            added += fitting.Sum(rate => rate.RATE);
        }

        var charms = new List<Goods>();
        foreach (var entry in request.ExtraItemList)
        {
            var item = Server.Tables.item.dict.GetValueOrDefault(entry.Key);
            Refusal.Unless(
                item is { SUB_TYPE: ComposeRateSubType } && item.EFFECT_VALUE1 >= next.LEVEL && entry.Value > 0,
                BadMaterial
            );
            charms.Add(new Goods(entry.Key, entry.Value));
            added += item.EFFECT_VALUE * entry.Value;
        }

        Refusal.Unless(
            pieces.Count + offers.Count + charms.Sum(charm => charm.Count) <= next.MAX_ITEM_CNT,
            TooManyMaterials
        );
        var cost = next
            .COST_ITEM.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(',').Select(int.Parse).ToArray())
            .Select(pair => new Goods(pair[0], pair[1]))
            .Concat(charms)
            .ToList();

        // Nothing is bought before the whole compose is known to go through: the pieces fit, the money for the
        // listings is there, and the bag with what the shop rows bring holds the cost.
        var market = Area<MarketArea>();
        var shopping = request.AutoFlag is BuyMarketAndShop or BuyShopOnly ? request.ShopIDList.ToList() : [];
        market.RequireCanBuy(player, offers, cost.Where(part => Server.Items.CurrencyOf(part.ItemId) is not null));
        Area<ComposeArea>().RequireCovered(player, cost, shopping);
        if (shopping.Count > 0)
            Area<ComposeArea>().BuyShortMaterials(player, cost, shopping);
        foreach (var offer in offers)
        {
            market.Purchase(player, offer.TradeId);
            pieces.Add(player.ItemsIn(Pack.Bag).Last(stack => stack.ItemID == offer.Stack.ItemID));
        }

        Server.Items.Take(player, cost);
        foreach (var piece in pieces)
            Server.Items.Remove(player, piece, piece.Num);

        var success = Dice.Next(Whole) < next.RATE + added;
        if (success)
        {
            record.ComposeLevel = next.LEVEL;
            Area<CharacterArea>().Refresh(player);
        }

        player.Send(
            new S_BLACKSMITH_COMPOSE_ENCHANT
            {
                Type = ComposeEquipment,
                Pos = request.Pos,
                Level = record.ComposeLevel,
                Fail = success ? 0 : 1,
            }
        );
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>
    /// The worn slots whose next compose level the character's level and the bag allow, and those with an open soul box
    /// whose next level the bag pays.
    /// </summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var worn = Server
            .Tables.pos.list.Where(slot =>
                slot.FORGE_POS == 1 && player.ItemsIn(slot.LOCATION).Any(piece => piece.ItemIndex == slot.POS)
            )
            .Select(slot => player.ForgeSlots.GetValueOrDefault(slot.POS) ?? new() { Pos = slot.POS })
            .DistinctBy(record => record.Pos)
            .ToList();
        var composable = worn.Where(record =>
            Row(record.Pos, record.ComposeLevel + 1) is { } next
            && player.Level >= next.NEED_LEVEL
            && Server.Items.Holds(player, next.COST_ITEM)
        );
        var infusable = worn.Where(record =>
            Server
                .Tables.forge_enchant.list.Where(row => row.POS == record.Pos)
                .GroupBy(row => row.IDX)
                .Any(box =>
                    IsOpen(record, [.. box])
                    && box.FirstOrDefault(row => row.LEVEL == SoulLevel(record, box.Key) + 1) is { } next
                    && Server.Items.Holds(player, next.COST_ITEM)
                )
        );
        return
        [
            (ComposeDot, composable.Select(record => record.Pos)),
            (SoulDot, infusable.Select(record => record.Pos)),
        ];
    }

    /// <summary>The listings that the client chose, on sale to the player, each of a quality that the level buys.</summary>
    private List<MarketArea.Listing> Offers(
        Player player,
        Config_forge_compose next,
        C_BLACKSMITH_COMPOSE_ENCHANT request
    )
    {
        var qualities = InventoryArea.Numbers(next.MARKET_QUALITY).SelectMany(list => list).ToList();
        var listings = Area<ComposeArea>().Listed(player, request.TradeMarketList);
        Refusal.Unless(
            listings.All(listing => qualities.Contains(Server.Items.Row(listing.Stack.ItemID).QUALITY)),
            BadMaterial
        );
        return listings;
    }

    /// <summary>
    /// Raises a soul box of a worn slot one level for the next level's cost: the box opens from its compose level, and a
    /// box after the first once the box before it has the level it names.
    /// </summary>
    private void InfuseSoul(Player player, C_BLACKSMITH_COMPOSE_ENCHANT request)
    {
        var slot = Server.Tables.pos.list.FirstOrDefault(row => row.POS == request.Pos && row.FORGE_POS == 1);
        Refusal.Unless(
            slot is not null && player.ItemsIn(slot.LOCATION).Any(piece => piece.ItemIndex == request.Pos),
            ForgingRefusals.NotForgeable
        );
        var boxes = Server
            .Tables.forge_enchant.list.Where(row => row.POS == request.Pos && row.IDX == request.Idx)
            .ToList();
        Refusal.Unless(boxes.Count > 0, ForgingRefusals.NotForgeable);
        var record = player.ForgeSlot(request.Pos);
        Refusal.Unless(IsOpen(record, boxes), LevelTooLow);
        var next = boxes.FirstOrDefault(row => row.LEVEL == SoulLevel(record, request.Idx) + 1);
        Refusal.Unless(next is not null, AtHighest);
        Server.Items.Take(player, next.COST_ITEM);
        if (record.EnchantMap.FirstOrDefault(soul => soul.Idx == request.Idx) is { } held)
            held.Value = next.LEVEL;
        else
            record.EnchantMap.Add(new EnchantItemMsg { Idx = request.Idx, Value = next.LEVEL });
        player.Send(
            new S_BLACKSMITH_COMPOSE_ENCHANT
            {
                Type = AddSoul,
                Pos = request.Pos,
                Idx = request.Idx,
                EnchantMap = { record.EnchantMap.Select(soul => soul.Clone()) },
            }
        );
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    private static int SoulLevel(playerPosInfoMsg record, int box) =>
        record.EnchantMap.LastOrDefault(soul => soul.Idx == box)?.Value ?? 0;

    /// <summary>A soul box opens from its compose level, and a box after the first once the box before it has the level it names.</summary>
    private static bool IsOpen(playerPosInfoMsg record, List<Config_forge_enchant> box) =>
        record.ComposeLevel >= box[0].NEED_COMPOSE_LEVEL
        && (box[0].IDX == 1 || SoulLevel(record, box[0].IDX - 1) >= box[0].NEED_TAIL_LEVLE);

    /// <summary>A piece of one of the equipment slots, whose sub-types the page asks the market for.</summary>
    private bool IsEquipment(Config_item item) =>
        Server.Tables.pos.list.Any(slot => slot.POS <= LastEquipmentPos && slot.SUB_TYPE == item.SUB_TYPE);

    private Config_forge_compose? Row(int pos, int level) =>
        Server.Tables.forge_compose.list.FirstOrDefault(row => row.POS == pos && row.LEVEL == level);

    private static bool Fits(Config_forge_compose_rate rate, Config_item item) =>
        rate.MIN_LEVEL <= item.LEVEL
        && item.LEVEL <= rate.MAX_LEVEL
        && rate.MIN_QUALITY <= item.QUALITY
        && item.QUALITY <= rate.MAX_QUALITY
        && rate.MIN_STAR <= item.STAR_LEVEL
        && item.STAR_LEVEL <= rate.MAX_STAR;

    /// <summary>What each worn slot's compose level gives.</summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var slot in Server.Tables.pos.list.Where(slot => slot.FORGE_POS == 1))
        {
            if (
                player.ItemsIn(slot.LOCATION).Any(piece => piece.ItemIndex == slot.POS)
                && player.ForgeSlots.TryGetValue(slot.POS, out var record)
                && Row(slot.POS, record.ComposeLevel) is { PRO: not "" } row
            )
                sheet.Add(row.PRO);

            // The soul boxes' levels count while the slot is worn.
            if (
                player.ItemsIn(slot.LOCATION).Any(piece => piece.ItemIndex == slot.POS)
                && player.ForgeSlots.TryGetValue(slot.POS, out var souls)
            )
                foreach (var soul in souls.EnchantMap)
                    if (
                        Server.Tables.forge_enchant.list.FirstOrDefault(row =>
                            row.POS == slot.POS && row.IDX == soul.Idx && row.LEVEL == soul.Value
                        ) is
                        { PRO: not "" } level
                    )
                        sheet.Add(level.PRO);
        }
    }
}
