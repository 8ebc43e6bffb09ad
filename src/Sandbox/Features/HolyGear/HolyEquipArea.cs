using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Holy equipment, kept per character: a piece is activated with its item or once another piece reaches a level,
/// raised a level and a star for the items of its rows, and infused with soul, which stops at each break-through until
/// that is paid for. Holy-equipment items from the bag are taken apart for what their row gives back.
/// </summary>
public sealed class HolyEquipArea : SandboxArea, IGivesAttributes
{
    /// <summary>For each star, the character level that it needs: "star,level;…".</summary>
    private const int StarLevelConstant = 524;

    protected internal override void Start()
    {
        On<C_SHENGQI_GET_INFO>((player, _) => player.Send(List(player)));
        On<C_SHENGQI_STRONG>(Strengthen);
        On<C_SHENGQI_STAR>(StarUp);
        On<C_SHENGQI_FULING>(Infuse);
        On<C_SHENGQI_FENJIE>(Decompose);
    }

    protected internal override void OnCreated(Player player)
    {
        if (!player.IsVeteran)
            return;

        foreach (var (item, count) in HolyGearVeteran.Gifts)
            Server.Items.Give(player, item, count);
    }

    private static S_SHENGQI_GET_INFO List(Player player)
    {
        var list = new S_SHENGQI_GET_INFO { ReqPlayerID = player.Id };
        foreach (var (id, piece) in player.HolyPieces)
            list.ShengqiList.Add(
                new ShengqiInfo
                {
                    Id = id,
                    Level = piece.Level,
                    Star = piece.Star,
                    Fuling = { piece.Souls },
                }
            );
        return list;
    }

    /// <summary>Activates a piece, or raises an active one a level.</summary>
    private void Strengthen(Player player, C_SHENGQI_STRONG request)
    {
        var tables = Server.Tables;
        var piece = player.HolyPieces.GetValueOrDefault(request.Id);
        var level = piece?.Level ?? 0;
        var next =
            tables.shengqi.dict.GetValueOrDefault((request.Id, level + 1))
            ?? throw new Refusal(level == 0 ? HolyGearRefusals.NoSuchPiece : HolyGearRefusals.LevelFull);
        if (level == 0 && string.IsNullOrEmpty(next.COST_ITEM))
        {
            var needed = player.HolyPieces.GetValueOrDefault(next.NEED_ID)?.Level ?? 0;
            Refusal.Unless(next.NEED_ID > 0 && needed >= next.NEED_LEVEL, HolyGearRefusals.WaitsForAnother);
        }
        else
        {
            Refusal.Unless((piece?.Star ?? 0) >= next.NEED_STAR, HolyGearRefusals.StarTooLow);
            Server.Items.Take(player, next.COST_ITEM);
        }

        piece ??= player.HolyPieces[request.Id] = new HolyPiece();
        piece.Level = next.LEVEL;
        player.Send(new S_SHENGQI_STRONG { Id = request.Id, Level = piece.Level });
        Area<CharacterArea>().Refresh(player);
    }

    private void StarUp(Player player, C_SHENGQI_STAR request)
    {
        var piece = Active(player, request.Id);
        var next =
            Server.Tables.shengqi_star.dic.GetValueOrDefault($"{request.Id}_{piece.Star + 1}")
            ?? throw new Refusal(HolyGearRefusals.StarsFull);
        var needed = InventoryArea
            .Numbers(Server.Tables.ConstantExt(StarLevelConstant))
            .LastOrDefault(pair => pair is [var star, _] && star == next.STAR);
        Refusal.Unless(player.Level >= (needed?[1] ?? 0), HolyGearRefusals.CharacterTooLow);
        Server.Items.Take(player, next.COST_ITEM);
        piece.Star = next.STAR;
        player.Send(new S_SHENGQI_STAR { Id = request.Id, Star = piece.Star });
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>
    /// One infusion: every attribute gains soul within the row's range per infusion, up to its own top, the piece's
    /// cap and the next break-through. When all stand at a break-through, the request pays for that instead and then
    /// infuses past it.
    /// </summary>
    private void Infuse(Player player, C_SHENGQI_FULING request)
    {
        var piece = Active(player, request.Id);
        var row =
            Server.Tables.shengqi_fuling.dic.GetValueOrDefault(request.Id)
            ?? throw new Refusal(HolyGearRefusals.NoSuchPiece);
        var tops = row
            .MIN_MAX.Split(';')
            .Select(range => range.Split(',') is [_, var top] ? int.Parse(top) : 0)
            .ToList();
        while (piece.Souls.Count < tops.Count)
            piece.Souls.Add(0);
        Refusal.Unless(piece.Souls.Min() < row.MAX_VALUE, HolyGearRefusals.SoulFull);

        var steps = InventoryArea.Numbers(row.TUPO_COST).Where(step => step.Count > 3).ToList();
        if (steps.Find(step => piece.Souls.TrueForAll(soul => soul == step[0])) is { } breakThrough)
        {
            Refusal.Unless(piece.Star >= breakThrough[1], HolyGearRefusals.StarTooLow);
            Server.Items.Take(player, breakThrough[2], breakThrough[3]);
        }
        else
        {
            Server.Items.Take(player, row.COST_ITEM);
        }

        var (least, most) = row.CHOOSE.Split(',') is [var low, var high] ? (int.Parse(low), int.Parse(high)) : (1, 1);
        for (var i = 0; i < piece.Souls.Count; i++)
        {
            var soul = piece.Souls[i];
            var stop = steps
                .Select(step => step[0])
                .Where(threshold => threshold > soul)
                .DefaultIfEmpty(int.MaxValue)
                .Min();
            var top = Math.Min(Math.Min(tops.ElementAtOrDefault(i), row.MAX_VALUE), stop);
            piece.Souls[i] = Math.Max(soul, Math.Min(top, soul + Dice.Next(least, most + 1)));
        }

        player.Send(new S_SHENGQI_FULING { Id = request.Id, Fuling = { piece.Souls } });
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>Takes holy-equipment items apart; there is no answer but the bag's.</summary>
    private void Decompose(Player player, C_SHENGQI_FENJIE request)
    {
        List<(PlayerBackpackMsg Stack, List<Goods> Back)> parts = [];
        foreach (var id in request.PlayerBackpackID.Distinct())
        {
            var stack = player.RequireItem(id, Pack.Bag);
            var row = Server.Items.Row(stack.ItemID);
            Refusal.Unless(row.TYPE == ItemType.HolyEquipment, HolyGearRefusals.NotDecomposable);
            var back = InventoryArea.Numbers(row.EFFECT_VALUE2).Where(part => part.Count >= 3);
            parts.Add((stack, [.. back.Select(part => new Goods(part[1], part[2] * stack.Num))]));
        }

        Refusal.Unless(parts.Exists(part => part.Back.Count > 0), HolyGearRefusals.NotDecomposable);
        Server.Items.RequireRoom(player, parts.SelectMany(part => part.Back));
        foreach (var (stack, back) in parts)
        {
            Server.Items.Remove(player, stack, stack.Num, FromConstant.OPERATION_BACKPACK_DECOMPOSE);
            Server.Items.Give(player, back, FromConstant.OPERATION_BACKPACK_DECOMPOSE);
        }
    }

    /// <summary>
    /// What each piece gives at its level and its star, and each attribute that holds soul: its base raised by half a
    /// percent for every percent of soul, as the piece's power counts it.
    /// </summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        var tables = Server.Tables;
        foreach (var (id, piece) in player.HolyPieces)
        {
            if (tables.shengqi.dict.GetValueOrDefault((id, piece.Level)) is { } level)
                sheet.Add(level.PRO);
            if (tables.shengqi_star.dic.GetValueOrDefault($"{id}_{piece.Star}") is { } star)
                sheet.Add(star.PRO);
            var positions = InventoryArea.Numbers(tables.shengqi_fuling.dic.GetValueOrDefault(id)?.PRO ?? "");
            for (var i = 0; i < positions.Count && i < piece.Souls.Count; i++)
                if (positions[i] is [var key, var value, ..] && piece.Souls[i] > 0)
                    sheet.Add(key, (long)(value * (1 + piece.Souls[i] / 100f * 0.005f)));
        }
    }

    private static HolyPiece Active(Player player, int id) =>
        player.HolyPieces.GetValueOrDefault(id) is { Level: > 0 } piece
            ? piece
            : throw new Refusal(HolyGearRefusals.NotActive);
}
