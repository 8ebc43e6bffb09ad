using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Holy equipment, kept per character: a piece is activated with its item or once another piece reaches a level,
/// raised a level and a star for the items of its rows, and infused with soul, which stops at each break-through until
/// that is paid for. Holy-equipment items from the bag are taken apart for what their row gives back.
/// </summary>
public sealed class HolyEquipArea : SandboxArea, IGivesAttributes, IShowsForgeDots
{
    /// <summary>For each star, the character level that it needs: "star,level;…".</summary>
    private const int StarLevelConstant = 524;

    private const int UpgradeDot = 14801;
    private const int SoulDot = 14802;
    private const int StarDot = 14803;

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
        Changed(player);
    }

    private void StarUp(Player player, C_SHENGQI_STAR request)
    {
        var piece = Active(player, request.Id);
        var next = NextStar(request.Id, piece) ?? throw new Refusal(HolyGearRefusals.StarsFull);
        Refusal.Unless(player.Level >= StarLevel(next.STAR), HolyGearRefusals.CharacterTooLow);
        Server.Items.Take(player, next.COST_ITEM);
        piece.Star = next.STAR;
        player.Send(new S_SHENGQI_STAR { Id = request.Id, Star = piece.Star });
        Changed(player);
    }

    private Config_shengqi_star? NextStar(int id, HolyPiece piece) =>
        Server.Tables.shengqi_star.dic.GetValueOrDefault($"{id}_{piece.Star + 1}");

    /// <summary>The character level that a star needs; none for a star the constant does not name.</summary>
    private int StarLevel(int star) =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(StarLevelConstant))
            .LastOrDefault(pair => pair is [var listed, _] && listed == star)
            ?[1]
        ?? 0;

    /// <summary>Each attribute's highest soul.</summary>
    private static List<int> Tops(Config_shengqi_fuling row) =>
        [.. row.MIN_MAX.Split(';').Select(range => range.Split(',') is [_, var top] ? int.Parse(top) : 0)];

    /// <summary>The break-throughs: soul reached, star needed, item and count.</summary>
    private static List<List<int>> Steps(Config_shengqi_fuling row) =>
        [.. InventoryArea.Numbers(row.TUPO_COST).Where(step => step.Count > 3)];

    /// <summary>The break-through at which every soul stands, if any.</summary>
    private static List<int>? BreakThrough(List<int> souls, Config_shengqi_fuling row) =>
        Steps(row).Find(step => souls.TrueForAll(soul => soul == step[0]));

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
        var tops = Tops(row);
        while (piece.Souls.Count < tops.Count)
            piece.Souls.Add(0);
        Refusal.Unless(piece.Souls.Min() < row.MAX_VALUE, HolyGearRefusals.SoulFull);

        var steps = Steps(row);
        if (BreakThrough(piece.Souls, row) is { } breakThrough)
        {
            Refusal.Unless(piece.Star >= breakThrough[1], HolyGearRefusals.StarTooLow);
            Server.Items.Take(player, breakThrough[2], breakThrough[3]);
        }
        else
        {
            Server.Items.Take(player, row.COST_ITEM);
        }

        var (least, most) = row.CHOOSE.Split(',') is [var low, var high] ? (int.Parse(low), int.Parse(high)) : (1, 1);
        // No soul passes a break-through before every soul stands at it and it is paid for.
        var lowest = piece.Souls.Min();
        var stop = steps
            .Select(step => step[0])
            .Where(threshold => threshold > lowest)
            .DefaultIfEmpty(int.MaxValue)
            .Min();
        for (var i = 0; i < piece.Souls.Count; i++)
        {
            var soul = piece.Souls[i];
            var top = Math.Min(Math.Min(tops.ElementAtOrDefault(i), row.MAX_VALUE), stop);
            piece.Souls[i] = Math.Max(soul, Math.Min(top, soul + Dice.Next(least, most + 1)));
        }

        player.Send(new S_SHENGQI_FULING { Id = request.Id, Fuling = { piece.Souls } });
        Changed(player);
    }

    private void Changed(Player player)
    {
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>
    /// The relics' dots: pieces whose awakening item or next level is paid for and allowed by their star, active
    /// pieces whose infusion or break-through is paid for and allowed, and active pieces whose next star is paid for
    /// and allowed by the character's level.
    /// </summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var ids = Server.Tables.shengqi_fuling.list.Select(row => row.ID).ToList();
        return
        [
            (UpgradeDot, ids.Where(id => CanRaise(player, id)).ToList()),
            (SoulDot, ids.Where(id => CanInfuse(player, id)).ToList()),
            (StarDot, ids.Where(id => CanStar(player, id)).ToList()),
        ];
    }

    private bool CanRaise(Player player, int id)
    {
        var piece = player.HolyPieces.GetValueOrDefault(id);
        return Server.Tables.shengqi.dict.GetValueOrDefault((id, (piece?.Level ?? 0) + 1)) is { } next
            && !string.IsNullOrEmpty(next.COST_ITEM)
            && (piece?.Star ?? 0) >= next.NEED_STAR
            && Server.Items.Holds(player, next.COST_ITEM);
    }

    private bool CanInfuse(Player player, int id)
    {
        if (
            player.HolyPieces.GetValueOrDefault(id) is not { Level: > 0 } piece
            || Server.Tables.shengqi_fuling.dic.GetValueOrDefault(id) is not { } row
        )
            return false;
        List<int> souls = [.. piece.Souls, .. Enumerable.Repeat(0, Math.Max(0, Tops(row).Count - piece.Souls.Count))];
        if (souls.Min() >= row.MAX_VALUE)
            return false;
        return BreakThrough(souls, row) is { } step
            ? piece.Star >= step[1] && Server.Items.Count(player, step[2]) >= step[3]
            : Server.Items.Holds(player, row.COST_ITEM);
    }

    private bool CanStar(Player player, int id) =>
        player.HolyPieces.GetValueOrDefault(id) is { Level: > 0 } piece
        && NextStar(id, piece) is { } next
        && player.Level >= StarLevel(next.STAR)
        && Server.Items.Holds(player, next.COST_ITEM);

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
