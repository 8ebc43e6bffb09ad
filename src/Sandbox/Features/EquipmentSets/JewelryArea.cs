using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The jewelry slots (earrings and bracelet): a worn jewel's slot is awakened level by level as far as the jewel is
/// listed for the level, strengthened as far as the jewel's grade allows, and from quality 5 broken through as the
/// character's level allows; each step takes its row's cost. What the slots give is part of the attributes. The jewelry
/// tab's dots are the server's: the worn jewels that the bag lets strengthen, awaken or break through now, sent with the
/// forge's other dots (ForgeDotsArea) and after each answer here.
/// </summary>
public sealed class JewelryArea : SandboxArea, IGivesAttributes, IShowsForgeDots
{
    public const int NotJewelry = 3212;
    public const int JewelTooLow = 3213;
    public const int AtTop = 3214;
    public const int LevelTooLow = 3215;
    public const int QualityTooLow = 3216;

    private const int Awaken = 1;
    private const int Strengthen = 2;
    private const int Break = 3;
    private const int BreakKey = 9;
    private const int LowestQualityToBreak = 5;
    private const int AwakenDot = 10061;
    private const int StrengthenDot = 10062;
    private const int BreakDot = 10063;

    private static readonly int[] VeteranJewels = [6090405, 6110405];

    private static readonly (int Item, int Count)[] VeteranKit = [(170501, 12), (170502, 30), (170503, 10)];

    protected internal override int Order => CharacterArea.Early + 2;

    protected internal override void Start() => On<C_BLACKSMITH_AWAKEN_JEWELRY>(Work);

    protected internal override void OnCreated(Player player)
    {
        if (!player.IsVeteran)
            return;

        foreach (var jewel in VeteranJewels)
        {
            foreach (var piece in Server.Items.Give(player, jewel))
                Area<EquipmentArea>().PutOn(player, piece);
        }

        foreach (var (item, count) in VeteranKit)
            Server.Items.Give(player, item, count);
    }

    private (PlayerBackpackMsg Jewel, Config_item Row, playerPosInfoMsg Record) Slot(Player player, int pos)
    {
        var slot = Server.Tables.pos.list.FirstOrDefault(row =>
            row.POS == pos && (row.IS_AWAKEN == 1 || IsHolyJewelry(row))
        );
        var jewel = slot is null ? null : player.ItemsIn(slot.LOCATION).FirstOrDefault(piece => piece.ItemIndex == pos);
        Refusal.Unless(jewel is not null, NotJewelry);
        return (jewel, Server.Items.Row(jewel.ItemID), player.ForgeSlot(pos));
    }

    /// <summary>The holy earrings and pendant positions are awakened as the jewelry slots are, from their own rows.</summary>
    private bool IsHolyJewelry(Config_pos row) =>
        row.LOCATION == HolyFurnishArea.Worn && Server.Tables.jewelry.list.Any(awaken => awaken.POS == row.POS);

    private static int BreakLevel(playerPosInfoMsg record) =>
        record.ExtralDataMap.FirstOrDefault(extra => extra.Key == BreakKey)?.Value ?? 0;

    private void Work(Player player, C_BLACKSMITH_AWAKEN_JEWELRY request)
    {
        var (jewel, row, record) = Slot(player, request.Pos);
        switch (request.Type)
        {
            case Awaken:
                var next = NextAwakening(request.Pos, record);
                Refusal.Unless(next is not null, AtTop);
                Refusal.Unless(Takes(next, jewel), JewelTooLow);
                Server.Items.Take(player, next.COST_ITEM);
                record.AwakenLevel = next.LEVEL;
                break;
            case Strengthen:
                var up = NextStrengthen(request.Pos, record);
                Refusal.Unless(up is not null, AtTop);
                Refusal.Unless(up.ZZ_LEVEL <= row.GRADE, JewelTooLow);
                Server.Items.Take(player, up.COST_ITEM);
                record.JewelryLevelup = up.LEVEL;
                break;
            case Break:
                Refusal.Unless(row.QUALITY >= LowestQualityToBreak, QualityTooLow);
                var tupo = NextBreak(request.Pos, record);
                Refusal.Unless(tupo is not null, AtTop);
                Refusal.Unless(player.Level >= tupo.NEED_LEVEL, LevelTooLow);
                Refusal.Unless(row.GRADE >= tupo.NEED_GRADE, JewelTooLow);
                Server.Items.Take(player, tupo.COST_ITEM);
                if (record.ExtralDataMap.FirstOrDefault(extra => extra.Key == BreakKey) is { } entry)
                    entry.Value = tupo.LEVEL;
                else
                    record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = BreakKey, Value = tupo.LEVEL });
                break;
            default:
                Refusal.Unless(false, NotJewelry);
                break;
        }

        player.Send(
            new S_BLACKSMITH_AWAKEN_JEWELRY
            {
                Type = request.Type,
                Pos = request.Pos,
                AwakenLevel = request.Type == Break ? BreakLevel(record) : record.AwakenLevel,
                JewelryLevelup = record.JewelryLevelup,
            }
        );
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    private Config_jewelry_levelup? NextStrengthen(int pos, playerPosInfoMsg record) =>
        Server.Tables.jewelry_levelup.list.FirstOrDefault(level =>
            level.POS == pos && level.LEVEL == record.JewelryLevelup + 1
        );

    private Config_jewelry_tupo? NextBreak(int pos, playerPosInfoMsg record) =>
        Server.Tables.jewelry_tupo.list.FirstOrDefault(each => each.POS == pos && each.LEVEL == BreakLevel(record) + 1);

    /// <summary>The worn jewels whose slot the bag lets strengthen, awaken or break through now.</summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var worn = Area<EquipmentArea>().WornIn(player, slot => slot.IS_AWAKEN == 1);
        IEnumerable<int> Marked(Func<PlayerBackpackMsg, Config_item, playerPosInfoMsg, bool> can) =>
            worn.Where(piece =>
                    can(
                        piece,
                        Server.Items.Row(piece.ItemID),
                        player.ForgeSlots.GetValueOrDefault(piece.ItemIndex) ?? new() { Pos = piece.ItemIndex }
                    )
                )
                .Select(piece => piece.ItemIndex);

        return
        [
            (AwakenDot, Marked((piece, _, _) => CanAwaken(player, piece))),
            (
                StrengthenDot,
                Marked(
                    (piece, row, record) =>
                        NextStrengthen(piece.ItemIndex, record) is { } up
                        && up.ZZ_LEVEL <= row.GRADE
                        && Server.Items.Holds(player, up.COST_ITEM)
                )
            ),
            (
                BreakDot,
                Marked(
                    (piece, row, record) =>
                        row.QUALITY >= LowestQualityToBreak
                        && NextBreak(piece.ItemIndex, record) is { } tupo
                        && player.Level >= tupo.NEED_LEVEL
                        && row.GRADE >= tupo.NEED_GRADE
                        && Server.Items.Holds(player, tupo.COST_ITEM)
                )
            ),
        ];
    }

    private Config_jewelry? NextAwakening(int pos, playerPosInfoMsg record) =>
        Server.Tables.jewelry.list.FirstOrDefault(awaken =>
            awaken.POS == pos && awaken.LEVEL == record.AwakenLevel + 1
        );

    /// <summary>Whether an awakening level lists the jewel worn for it, by its whole id.</summary>
    private static bool Takes(Config_jewelry level, PlayerBackpackMsg jewel) =>
        InventoryArea.Numbers(level.NEED_ITEM ?? "").Any(ids => ids.Contains(jewel.ItemID));

    /// <summary>Whether the jewel worn in a slot could be awakened a level now, with what the character holds.</summary>
    public bool CanAwaken(Player player, PlayerBackpackMsg jewel) =>
        NextAwakening(jewel.ItemIndex, player.ForgeSlots.GetValueOrDefault(jewel.ItemIndex) ?? new()) is { } next
        && Takes(next, jewel)
        && Server.Items.Holds(player, next.COST_ITEM);

    /// <summary>
    /// Each worn jewel's slot, the holy earrings and pendant positions too: its awaken level's properties, its strengthen
    /// level's raised by the awaken bonus (halves to even), and its break-through level's.
    /// </summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var slot in Server.Tables.pos.list.Where(slot => slot.IS_AWAKEN == 1 || IsHolyJewelry(slot)))
        {
            var jewel = player.ItemsIn(slot.LOCATION).FirstOrDefault(piece => piece.ItemIndex == slot.POS);
            if (jewel is null || !player.ForgeSlots.TryGetValue(slot.POS, out var record))
                continue;

            if (
                Server.Tables.jewelry.list.FirstOrDefault(row =>
                    row.POS == slot.POS && row.LEVEL == record.AwakenLevel
                ) is
                { } awaken
            )
            {
                sheet.Add(InventoryArea.Numbers(awaken.PRO));
                sheet.Add(InventoryArea.Numbers(awaken.SP_PRO));
            }

            if (
                Server.Tables.jewelry_levelup.list.FirstOrDefault(row =>
                    row.POS == slot.POS && row.LEVEL == record.JewelryLevelup
                ) is
                { } strengthen
            )
            {
                var raise = InventoryArea
                    .Numbers(strengthen.JEWELRY_AWAKE)
                    .FirstOrDefault(pair => pair.Count >= 2 && pair[0] == record.AwakenLevel);
                var rate = raise?[1] ?? 0;
                foreach (
                    var pair in InventoryArea
                        .Numbers(strengthen.PRO)
                        .Concat(InventoryArea.Numbers(strengthen.SPECIAL_PRO))
                        .Where(pair => pair.Count >= 2)
                )
                    sheet.Add(pair[0], Config_jewelry_levelup.Raised(pair[1], rate));
            }

            var level = CountedBreakLevel(player, slot.POS, Server.Items.Row(jewel.ItemID), record);
            if (
                Server.Tables.jewelry_tupo.list.FirstOrDefault(row => row.POS == slot.POS && row.LEVEL == level) is
                { } tupo
            )
                sheet.Add(InventoryArea.Numbers(tupo.PRO));
        }
    }

    /// <summary>
    /// The break-through level that a worn jewel carries: the slot's, as far as the jewel's grade and the character's
    /// level reach; none for a jewel below quality 5. The slot keeps its level for a finer jewel.
    /// </summary>
    private int CountedBreakLevel(Player player, int pos, Config_item jewel, playerPosInfoMsg record)
    {
        if (jewel.QUALITY < LowestQualityToBreak)
            return 0;

        var carried =
            Server
                .Tables.jewelry_tupo.list.LastOrDefault(row =>
                    row.POS == pos && row.NEED_GRADE <= jewel.GRADE && row.NEED_LEVEL <= player.Level
                )
                ?.LEVEL
            ?? 0;
        return Math.Min(BreakLevel(record), carried);
    }
}
