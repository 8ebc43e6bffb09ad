using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The weapon-tool slots that hold something or have been opened, by slot id.</summary>
    public Dictionary<int, OwnedShuraSlot> ShuraSlots { get; set; } = [];

    /// <summary>The exquisite soul that decomposing gives and strengthening costs.</summary>
    public long ExquisiteSoul { get; set; }
}

public sealed class OwnedShuraSlot
{
    public int ItemId { get; set; }

    public int StrongLevel { get; set; }

    public bool Unlocked { get; set; }
}

/// <summary>
/// The weapon tools, kept per character: tools and gems of the shura bag worn in the slots of their sub-type (the one
/// taken off goes back to the bag), gem slots opened by the stars of the type's tools, the character's own bag tools
/// decomposed into exquisite soul, and slots strengthened for it, once or on and on until the soul runs out.
/// </summary>
public sealed partial class ShuraArea : SandboxArea, IGivesAttributes
{
    private const int ShuraBag = 19;
    private const int OpenLimitConstant = 165;
    private const int EquipmentSlot = 1;
    private const int GemSlot = 2;
    private const int ExquisiteSoulKey = 263;
    private const int SkillPointKey = 264;
    private const int Once = 1;
    private const int Decompose = FromConstant.OPERATION_BACKPACK_DECOMPOSE;
    private const int YieldBonus = 295;

    protected internal override void Start()
    {
        On<C_GET_PLAYER_XIULUO_INFO>((player, _) => SendSlots(player));
        On<C_GET_PLAYER_XIULUO_QIHUN>((player, _) => SendSouls(player));
        On<C_XIULUO_BESET>(Wear, SendDots);
        On<C_XIULUO_LOCK>(Unlock);
        On<C_XIULUO_DECOMPOSE>(DecomposeItems);
        On<C_XIULUO_STRONG>(Strengthen);
        StartSouls();
        StartBoxes();
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(ExquisiteSoulKey, player.ExquisiteSoul, atLogin: true);
        player.SendProperty(SkillPointKey, SkillPoints(player), atLogin: true);
        SendBoxes(player);
        SendDots(player);
    }

    /// <summary>
    /// What the worn tools and the strengthening of the slots they are worn in give, type by type; a type's weapon soul,
    /// once it has risen a step, makes its tools give that step's rate more, in thousandths.
    /// </summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (
            var slots in player.ShuraSlots.GroupBy(pair => Server.Tables.xiuluo.dic.GetValueOrDefault(pair.Key)?.TYPE)
        )
        {
            var tools = new Dictionary<int, long>();
            foreach (var (slot, owned) in slots)
            {
                // A slot's strengthening stays with the slot, but gives only while a tool is worn in it.
                if (Server.Tables.item.dict.GetValueOrDefault(owned.ItemId) is not { } item)
                    continue;
                var strong = Server.Tables.xiuluo_strong.dict.GetValueOrDefault((slot, owned.StrongLevel));
                IEnumerable<IReadOnlyList<int>> pairs =
                [
                    .. item.PRO?.FirstOrDefault() ?? [],
                    .. InventoryArea.Numbers(strong?.PRO ?? ""),
                ];
                foreach (var pair in pairs)
                    if (pair is [var key and not 0, var value])
                        tools[key] = tools.GetValueOrDefault(key) + value;
            }

            var rate = slots.Key is { } type ? StepRate(player, type) : 0;
            foreach (var (key, value) in tools)
                sheet.Add(key, value * (1000 + rate) / 1000);
        }

        AddSoulAttributes(player, sheet);
    }

    private int StepRate(Player player, int type) =>
        player.ShuraSouls.GetValueOrDefault(type) is { Step: > 0 } soul
            ? Server.Tables.xiuluo_floor.dic.GetValueOrDefault(soul.Step)?.PRO_RATE ?? 0
            : 0;

    private IEnumerable<Config_xiuluo> SlotRows => Server.Tables.xiuluo.list;

    private Config_xiuluo SlotRow(int slot) =>
        Server.Tables.xiuluo.dic.GetValueOrDefault(slot) ?? throw new Refusal(ShuraRefusals.NoSuchSlot);

    private OwnedShuraSlot Owned(Player player, int slot) =>
        player.ShuraSlots.TryGetValue(slot, out var owned) ? owned : player.ShuraSlots[slot] = new OwnedShuraSlot();

    private void SendSlots(Player player) =>
        player.Send(
            new S_GET_PLAYER_XIULUO_INFO
            {
                ReqPlayerID = player.Id,
                PlayerXiuluoInfo = { SlotRows.Select(row => Describe(player, row)) },
            }
        );

    private static PlayerXiuluoInfoMsg Describe(Player player, Config_xiuluo row)
    {
        var owned = player.ShuraSlots.GetValueOrDefault(row.XIULUO_ID);
        return new PlayerXiuluoInfoMsg
        {
            XiuluoID = row.XIULUO_ID,
            ItemID = owned?.ItemId ?? 0,
            StrongLevel = owned?.StrongLevel ?? 0,
            LockState = row.MIN_TYPE == EquipmentSlot || owned?.Unlocked == true ? 1 : 0,
        };
    }

    /// <summary>The stars of the tools worn in a type's slots.</summary>
    private int Stars(Player player, int type) =>
        player
            .ShuraSlots.Where(pair => Server.Tables.xiuluo.dic.GetValueOrDefault(pair.Key)?.TYPE == type)
            .Sum(pair => Server.Tables.item.dict.GetValueOrDefault(pair.Value.ItemId)?.EFFECT_VALUE1 ?? 0);

    private bool IsOpen(Player player, int type)
    {
        var limit = InventoryArea
            .Numbers(Server.Tables.ConstantExt(OpenLimitConstant))
            .LastOrDefault(pair => pair.Count >= 2 && pair[0] == type);
        return limit is null || Stars(player, type - 1) >= limit[1];
    }

    private void Wear(Player player, C_XIULUO_BESET request)
    {
        Refusal.Unless(request.XiuluoBeset.Count > 0, ShuraRefusals.NoSuchSlot);
        Refusal.Unless(
            request.XiuluoBeset.Select(pair => pair.Key).Distinct().Count() == request.XiuluoBeset.Count,
            ShuraRefusals.NoSuchSlot
        );
        Refusal.Unless(
            request.XiuluoBeset.Where(pair => pair.Value != 0).Select(pair => pair.Value).Distinct().Count()
                == request.XiuluoBeset.Count(pair => pair.Value != 0),
            ItemRefusals.NoSuchItem
        );

        // Every pair is checked before anything moves.
        var moves = new List<(Config_xiuluo Row, PlayerBackpackMsg? Stack)>();
        foreach (var pair in request.XiuluoBeset)
        {
            var row = SlotRow(pair.Key);
            Refusal.Unless(IsOpen(player, row.TYPE), ShuraRefusals.TypeClosed);
            var owned = player.ShuraSlots.GetValueOrDefault(row.XIULUO_ID);
            Refusal.Unless(row.MIN_TYPE == EquipmentSlot || owned?.Unlocked == true, ShuraRefusals.SlotLocked);
            if (pair.Value == 0)
            {
                Refusal.Unless(owned is { ItemId: not 0 }, ShuraRefusals.NothingWorn);
                moves.Add((row, null));
                continue;
            }

            var stack =
                player.ItemsIn(ShuraBag).FirstOrDefault(each => each.PlayerBackpackID == pair.Value)
                ?? throw new Refusal(ItemRefusals.NoSuchItem);
            var item = Server.Items.Row(stack.ItemID);
            Refusal.Unless(item.SUB_TYPE == row.SUB_TYPE && item.LEVEL <= player.Level, ItemRefusals.CannotWear);
            moves.Add((row, stack));
        }

        var answer = new S_XIULUO_BESET();
        List<Goods> takenOff = [];
        foreach (var (row, stack) in moves)
        {
            var owned = Owned(player, row.XIULUO_ID);
            if (owned.ItemId != 0)
                takenOff.Add(new Goods(owned.ItemId, 1, Bound: true));
            owned.ItemId = 0;
            if (stack is not null)
            {
                owned.ItemId = stack.ItemID;
                Server.Items.Remove(player, stack, 1);
            }

            answer.XiuluoBeset.Add(new IntIntMapMsg { Key = row.XIULUO_ID, Value = owned.ItemId });
        }

        // The tools taken off come back once the ones put on have left their cells.
        Server.Items.Give(player, takenOff);
        player.Send(answer);
        Area<CharacterArea>().Refresh(player);
    }

    private void Unlock(Player player, C_XIULUO_LOCK request)
    {
        var row = SlotRow(request.XiuluoID);
        Refusal.Unless(row.MIN_TYPE == GemSlot, ShuraRefusals.NoSuchSlot);
        Refusal.Unless(IsOpen(player, row.TYPE), ShuraRefusals.TypeClosed);
        var owned = Owned(player, row.XIULUO_ID);
        Refusal.Unless(!owned.Unlocked, ShuraRefusals.AlreadyOpen);
        Refusal.Unless(Stars(player, row.TYPE) >= row.STONE_OPEN, ShuraRefusals.NotEnoughStars);
        owned.Unlocked = true;
        player.Send(new S_XIULUO_LOCK { XiuluoID = row.XIULUO_ID, LockState = 1 });
    }

    /// <summary>Only the character's own bag tools that yield soul; one wrong id refuses the whole request.</summary>
    private void DecomposeItems(Player player, C_XIULUO_DECOMPOSE request)
    {
        Refusal.Unless(request.PlayerBackID.Count > 0, ShuraRefusals.NothingToDecompose);
        Refusal.Unless(request.PlayerBackID.Distinct().Count() == request.PlayerBackID.Count, ItemRefusals.NoSuchItem);
        var stacks = request
            .PlayerBackID.Select(id =>
                player.ItemsIn(ShuraBag).FirstOrDefault(stack => stack.PlayerBackpackID == id)
                ?? throw new Refusal(ItemRefusals.NoSuchItem)
            )
            .ToList();
        foreach (var stack in stacks)
        {
            var row = Server.Items.Row(stack.ItemID);
            var decomposable =
                (row.TYPE == ItemType.Shura && Server.Tables.xiuluo.list.Exists(slot => slot.SUB_TYPE == row.SUB_TYPE))
                || (row.TYPE == ItemType.Growth && row.SUB_TYPE == ItemSubType.ShuraShard);
            Refusal.Unless(decomposable && row.EFFECT_VALUE >= 1, ShuraRefusals.CannotDecompose);
        }

        var gained = stacks.Sum(stack => Yield(player, stack));
        foreach (var stack in stacks)
            Server.Items.Remove(player, stack, stack.Num, Decompose);
        player.ExquisiteSoul += gained;
        player.SendProperty(ExquisiteSoulKey, player.ExquisiteSoul);
        player.Send(new S_XIULUO_DECOMPOSE { Jinpo = (int)Math.Min(gained, int.MaxValue) });
    }

    /// <summary>
    /// The exquisite soul of a decomposed stack; shards yield more by the thousandths that the fight record's skills
    /// give to the yield, worked out as the pad shows it.
    /// </summary>
    private long Yield(Player player, PlayerBackpackMsg stack)
    {
        var row = Server.Items.Row(stack.ItemID);
        var value = (long)row.EFFECT_VALUE * stack.Num;
        if (row.SUB_TYPE != ItemSubType.ShuraShard)
            return value;

        var bonus = player
            .FightRecordSkills.Values.SelectMany(skill =>
                Server.Tables.bd_skill.dict.GetValueOrDefault(skill)?.SKILL_EFFECT3 ?? []
            )
            .Where(pair => pair is [YieldBonus, _])
            .Sum(pair => pair[1]);
        return bonus == 0 ? value : (long)((bonus / 1000f + 1) * value);
    }

    /// <summary>Once, or again and again until the soul or the levels run out.</summary>
    private void Strengthen(Player player, C_XIULUO_STRONG request)
    {
        var row = SlotRow(request.XiuluoID);
        Refusal.Unless(row.MIN_TYPE == EquipmentSlot, ShuraRefusals.NoSuchSlot);

        // A type closed again (the tools of the type before it taken off) keeps what it wears but grows no further.
        Refusal.Unless(IsOpen(player, row.TYPE), ShuraRefusals.TypeClosed);
        var owned = player.ShuraSlots.GetValueOrDefault(row.XIULUO_ID);
        Refusal.Unless(owned is { ItemId: not 0 }, ShuraRefusals.NothingWorn);
        var item = Server.Items.Row(owned!.ItemId);
        var cap =
            Server
                .Tables.strong_check.list.Find(check => check.POS == item.SUB_TYPE && check.QUALITY == item.QUALITY)
                ?.MAX_LEVEL
            ?? 0;
        Refusal.Unless(owned.StrongLevel < cap, ShuraRefusals.StrongFull);
        var raised = 0;
        while (
            owned.StrongLevel < cap
            && Server.Tables.xiuluo_strong.dict.GetValueOrDefault((row.XIULUO_ID, owned.StrongLevel + 1)) is { } next
            && player.ExquisiteSoul >= next.COST_JINPO
        )
        {
            player.ExquisiteSoul -= next.COST_JINPO;
            owned.StrongLevel++;
            raised++;
            if (request.Type == Once)
                break;
        }

        Refusal.Unless(
            raised > 0,
            Server.Tables.xiuluo_strong.dict.ContainsKey((row.XIULUO_ID, owned.StrongLevel + 1))
                ? ShuraRefusals.NotEnoughSoul
                : ShuraRefusals.StrongFull
        );
        player.SendProperty(ExquisiteSoulKey, player.ExquisiteSoul);
        player.Send(
            new S_XIULUO_STRONG
            {
                XiuluoID = row.XIULUO_ID,
                Type = request.Type,
                StrongLevel = owned.StrongLevel,
            }
        );
        Area<CharacterArea>().Refresh(player);
    }
}

public static class ShuraRefusals
{
    public const int NoSuchSlot = 4081;
    public const int TypeClosed = 4082;
    public const int SlotLocked = 4083;
    public const int NothingWorn = 4084;
    public const int AlreadyOpen = 4085;
    public const int NotEnoughStars = 4086;
    public const int NothingToDecompose = 4087;
    public const int CannotDecompose = 4088;
    public const int NotEnoughSoul = 4089;
    public const int StrongFull = 4090;
    public const int NotFood = 4091;
    public const int StepFirst = 4092;
    public const int SoulFull = 4093;
    public const int NoSteps = 4094;
    public const int StepsFull = 4095;
    public const int SoulTooLow = 4096;
    public const int NotEnoughStarsInAll = 4097;
    public const int NoSkillPoints = 4098;
    public const int NothingLearnt = 4099;
}
