using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Remaking a worn piece of the best qualities (one of the lowest of them only where its step names a next piece): paid with a remake scroll (or the charm that stands in for it) and
/// gold, it succeeds by the row's chance, raised by assist items, and rolls three G properties. A piece without any
/// takes them at once; a remade piece holds the new ones beside its own until the player takes them. Recolouring gives
/// a remade piece its slot's colour for two pieces from the bag, and taking the colour off gives part of it back. The
/// remake tab's dots are the server's: the worn pieces that the bag and the gold can remake now, and the remade pieces
/// that the bag can recolour; sent with the forge's other dots (ForgeDotsArea) and after each answer here.
/// </summary>
public sealed class RemakeArea : SandboxArea, IShowsForgeDots
{
    private const int RemakeDot = 10071;
    private const int RecolourDot = 10072;

    public const int CannotRemake = 3331;
    public const int BadSacrifice = 3332;

    private const int RemakeQuality = 5;
    private const int RemakeLevel = 60;
    private const int Sacrifices = 2;
    private const int EquipmentType = 6000;
    private const int Whole = 1000;
    private const int RemakeScroll = 160004;
    private const int VeteranScrolls = 3;
    private const int LuckyHammer = 160006;
    private const int VeteranHammers = 3;

    protected internal override void Start()
    {
        On<C_EQUIPMENT_G>(Remake);
        On<C_G_COMFIRM>(TakePending);
        On<C_EQUIPMENT_HUANCAI>(Recolour);
        On<C_EQUIPMENT_HUANCAI_DECOMPOSE>(TakeColourOff);
    }

    protected internal override void OnCreated(Player player)
    {
        if (player.IsVeteran)
        {
            Server.Items.Give(player, RemakeScroll, VeteranScrolls);
            Server.Items.Give(player, LuckyHammer, VeteranHammers);
        }
    }

    private PlayerBackpackMsg WornIn(Player player, int pos)
    {
        var slot = Server.Tables.pos.list.FirstOrDefault(row => row.POS == pos && row.IS_GHUA == 1);
        var piece = slot is null ? null : player.ItemsIn(slot.LOCATION).FirstOrDefault(worn => worn.ItemIndex == pos);
        Refusal.Unless(piece is not null, ForgingRefusals.NotForgeable);
        return piece;
    }

    private void Remake(Player player, C_EQUIPMENT_G request)
    {
        var piece = WornIn(player, request.Pos);
        var item = Server.Items.Row(piece.ItemID);
        // The piece's own row prices and rolls the remake; a request naming any other is refused.
        var row = RowFor(item);
        Refusal.Unless(row is not null && row.G_ID == request.ItemID && Remakes(row, item), CannotRemake);

        var cost = Payment(player, row);
        Refusal.Unless(cost.Count > 0, ItemRefusals.NotEnough);
        Refusal.Unless(
            request.ItemList.Count <= row.MAX_NUM && request.ItemList.All(assist => Points(assist.Key) > 0),
            CannotRemake
        );
        cost.AddRange(request.ItemList.Select(assist => new Goods(assist.Key, 1)));
        player.Require(Currency.Gold, row.COST_MONEY);
        Server.Items.Take(player, cost);
        player.Take(Currency.Gold, row.COST_MONEY);

        var succeeded = Dice.Next(Whole) < Rate(row, item, request);
        if (succeeded)
        {
            var rolled = piece.GHuaProMsg.Count == 0 ? piece.GHuaProMsg : piece.GHuaPreMsg;
            rolled.Clear();
            foreach (var roll in row.PRO_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                if (roll.Split(',').Select(int.Parse).ToArray() is [var attribute, var least, var most, ..])
                    rolled.Add(new IntIntMapMsg { Key = attribute, Value = Dice.Next(least, most + 1) });
            }

            Sync(player, piece);
        }

        player.Send(new S_EQUIPMENT_G { Succ = succeeded ? 1 : 0 });
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>The piece's remake row: the first of its sub-type whose levels hold the piece's, as the forge shows it.</summary>
    private Config_g_info? RowFor(Config_item item) =>
        Server.Tables.g_info.list.FirstOrDefault(row =>
            row.SUB_TYPE == item.SUB_TYPE && row.MIN_LEVEL <= item.LEVEL && item.LEVEL <= row.MAX_LEVEL
        );

    /// <summary>A row remakes a piece of its sub-type and levels, of the best qualities from level 60; a piece of the
    /// lowest of them only where its step names a next piece.</summary>
    private bool Remakes(Config_g_info row, Config_item item) =>
        row.SUB_TYPE == item.SUB_TYPE
        && row.MIN_LEVEL <= item.LEVEL
        && item.LEVEL <= row.MAX_LEVEL
        && item.QUALITY >= RemakeQuality
        && item.LEVEL >= RemakeLevel
        && (item.QUALITY != RemakeQuality || Server.Tables.tizhen.dict.GetValueOrDefault(item.ITEM_ID)?.TARGET_ID > 0);

    /// <summary>The worn remake slots whose piece can be remade now, and those whose remade piece can be recoloured.</summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var worn = Area<EquipmentArea>().WornIn(player, slot => slot.IS_GHUA == 1);
        var remakable = worn.Where(piece =>
            Server.Items.Row(piece.ItemID) is var item
            && RowFor(item) is { } row
            && Remakes(row, item)
            && Payment(player, row).Count > 0
            && player.Balance(Currency.Gold) >= row.COST_MONEY
        );
        var recolourable = worn.Where(piece =>
            piece.GHuaProMsg.Count > 0
            && piece.HuancaiID == 0
            && Server.Items.Row(piece.ItemID) is var item
            && Server.Tables.huancai.list.Any(row =>
                row.POS == piece.ItemIndex
                && row.MIN_LEVEL <= item.LEVEL
                && item.LEVEL <= row.MAX_LEVEL
                && InventoryArea
                    .Numbers(row.COST_ITEM)
                    .All(pair => pair.Count < 2 || Server.Items.Count(player, pair[0]) >= pair[1])
                && player.ItemsIn(Pack.Bag).Count(other => Fits(other, row)) >= Sacrifices
            )
        );
        return
        [
            (RemakeDot, remakable.Select(piece => piece.ItemIndex)),
            (RecolourDot, recolourable.Select(piece => piece.ItemIndex)),
        ];
    }

    /// <summary>The first cost entry that the bag pays, the stand-in material first.</summary>
    private List<Goods> Payment(Player player, Config_g_info row)
    {
        var stand = row.ITEM_ID >= 1 ? (int)Server.Items.Count(player, row.ITEM_ID) : 0;
        foreach (var entry in row.COST_ITEM.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split(',').Select(int.Parse).ToArray() is not [var id, var count, ..])
                continue;

            var own = (int)Server.Items.Count(player, id);
            if (stand + own < count)
                continue;

            var fromStand = Math.Min(stand, count);
            List<Goods> goods = fromStand > 0 ? [new Goods(row.ITEM_ID, fromStand)] : [];
            if (count > fromStand)
                goods.Add(new Goods(id, count - fromStand));
            return goods;
        }

        return [];
    }

    /// <summary>The row's chance, raised towards certain by the assist items' points against the piece's.</summary>
    private int Rate(Config_g_info row, Config_item item, C_EQUIPMENT_G request)
    {
        var rate = row.SUCC / 10 * 10;
        if (request.ItemList.Count == 0)
            return rate;

        var points = request.ItemList.Sum(assist => Points(assist.Key));
        if (item.G_PT == 0 || points >= item.G_PT)
            return Whole;

        var share = Server.Tables.Constant(1449) / (double)Whole;
        return (int)(rate + (Whole - rate) * ((double)points / item.G_PT) * share);
    }

    private int Points(int itemId) => Server.Tables.item.dict.GetValueOrDefault(itemId)?.PT ?? 0;

    /// <summary>The piece takes the properties that its last remake holds for it.</summary>
    private void TakePending(Player player, C_G_COMFIRM request)
    {
        var piece = WornIn(player, request.Pos);
        Refusal.Unless(piece.GHuaPreMsg.Count > 0, CannotRemake);
        piece.GHuaProMsg.Clear();
        piece.GHuaProMsg.AddRange(piece.GHuaPreMsg);
        piece.GHuaPreMsg.Clear();
        Sync(player, piece);
        player.Send(new S_G_COMFIRM { Result = 1 });
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>A piece in the bag loses its colour and gives back what its row lists.</summary>
    private void TakeColourOff(Player player, C_EQUIPMENT_HUANCAI_DECOMPOSE request)
    {
        var piece = player.RequireItem(request.PlayerBackID, Pack.Bag);
        var row = Server.Tables.huancai.list.FirstOrDefault(colour => colour.HUANCAI_ID == piece.HuancaiID);
        Refusal.Unless(row is not null, CannotRemake);
        var returns = Server.Items.Rewards(player, row.DESCOMPOSE_SHOW);
        Server.Items.RequireRoom(player, returns);
        piece.HuancaiID = 0;
        Server.Items.Sync(player, [piece]);
        Server.Items.Give(player, returns);
        player.Send(
            new S_EQUIPMENT_HUANCAI_DECOMPOSE
            {
                ItemList =
                {
                    returns.Select(goods => new IntIntMapMsg { Key = goods.ItemId, Value = (int)goods.Count }),
                },
            }
        );
    }

    private void Recolour(Player player, C_EQUIPMENT_HUANCAI request)
    {
        var piece = WornIn(player, request.Pos);
        var item = Server.Items.Row(piece.ItemID);
        var row = Server.Tables.huancai.list.FirstOrDefault(colour => colour.HUANCAI_ID == request.HuancaiID);
        Refusal.Unless(
            row is not null
                && row.POS == request.Pos
                && row.MIN_LEVEL <= item.LEVEL
                && item.LEVEL <= row.MAX_LEVEL
                && piece.GHuaProMsg.Count > 0
                && piece.HuancaiID == 0,
            CannotRemake
        );

        var given = request.PlayerbackIDList.Distinct().Select(id => player.RequireItem(id, Pack.Bag)).ToList();
        Refusal.Unless(given.Count == Sacrifices && given.All(other => Fits(other, row)), BadSacrifice);
        Server.Items.Take(player, row.COST_ITEM);
        foreach (var other in given)
            Server.Items.Remove(player, other, other.Num);

        piece.HuancaiID = row.HUANCAI_ID;
        Sync(player, piece);
        player.Send(new S_EQUIPMENT_HUANCAI { Succ = 1 });
        Area<ForgeDotsArea>().Refresh(player);
    }

    private bool Fits(PlayerBackpackMsg other, Config_huancai row)
    {
        var item = Server.Items.Row(other.ItemID);
        return item.TYPE == EquipmentType
            && item.QUALITY == row.REQUIRE_EQUIP_QUALITY
            && row.MIN_LEVEL <= item.LEVEL
            && item.LEVEL <= row.MAX_LEVEL;
    }

    private void Sync(Player player, PlayerBackpackMsg piece)
    {
        player.Send(new S_SYN_PLAYER_EQUIP { BackPackList = { piece.Clone() } });
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>What a worn piece's G properties and colour add.</summary>
    public void AddRemade(PlayerBackpackMsg piece, AttributeSheet sheet)
    {
        foreach (var pro in piece.GHuaProMsg)
            sheet.Add(pro.Key, pro.Value);
        if (
            piece.HuancaiID != 0
            && Server.Tables.huancai.list.FirstOrDefault(colour => colour.HUANCAI_ID == piece.HuancaiID) is { } row
        )
            sheet.Add(row.HUANCAI_PRO);
    }
}
