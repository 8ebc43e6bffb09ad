namespace Lanternfall.Sandbox;

// The dots of the forms' pad that the server works out.
public sealed partial class TransfigurationArea : IShowsForgeDots
{
    private const int ActivationDot = 10911;
    private const int StarDot = 10921;
    private const int MapLevelDot = 10932;
    private const int EquipDot = 19101;
    private const int StrengthenDot = 19102;
    private const int RefineDot = 19103;

    /// <summary>A worn piece's key among the dots: its form's id and its slot.</summary>
    private const int SlotKey = 10000;

    /// <summary>
    /// Forms not owned whose activation is held; owned forms whose next star (its items counted together) or next map
    /// level is paid for; forms whose open box a piece of the equipment bag would improve; and worn pieces whose next
    /// strengthen level is held, or that a stone held can refine.
    /// </summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var formIds = Server.Tables.transform.list.Select(row => row.TRANSFORM_ID).Distinct().ToList();
        List<(int Form, TransformEquipMsg Slot)> worn =
        [
            .. player.FormEquipment.SelectMany(box =>
                box.TransformEquipMsg.Where(slot => slot.ItemID > 0).Select(slot => (box.TransformID, slot))
            ),
        ];
        List<int> Keys(Func<TransformEquipMsg, bool> marks) =>
            [.. worn.Where(each => marks(each.Slot)).Select(each => each.Form * SlotKey + each.Slot.Pos)];
        return
        [
            (
                ActivationDot,
                formIds.Where(id =>
                    player.Form(id) is null
                    && IsOffered(player, Stars(id)[0])
                    && Items.Holds(player, Stars(id)[0].COST_ITEM)
                )
            ),
            (
                StarDot,
                player
                    .Forms.Where(form =>
                        Stars(form.Id).ElementAtOrDefault(form.Star + 1) is { } next
                        && HoldsAlternatives(player, next.COST_ITEM)
                    )
                    .Select(form => form.Id)
            ),
            (MapLevelDot, player.Forms.Where(form => MayRaiseMapLevel(player, form)).Select(form => form.Id)),
            (EquipDot, player.FormEquipment.Where(box => HasPieceFor(player, box)).Select(box => box.TransformID)),
            (
                StrengthenDot,
                Keys(slot =>
                    StrongRow(slot.ItemID, slot.StrongLevel + 1) is { } next
                    && Items.Holds(player, next.COST_ITEM.Select(pair => new Goods(pair[0], pair[1])))
                )
            ),
            (RefineDot, Keys(slot => MayRefine(player, slot))),
        ];
    }

    private bool MayRaiseMapLevel(Player player, OwnedForm form) =>
        MapLevelRow(form.Id, form.MapLevel) is { } row
        && form.MapExp >= long.Parse(row.EXP)
        && Items.Holds(player, row.COST.Select(pair => new Goods(pair[0], pair[1])));

    /// <summary>A piece of the equipment bag that "Put on the best" would put on: one that beats what its slot wears.</summary>
    private bool HasPieceFor(Player player, TransformEquipInfoMsg box) =>
        player
            .ItemsIn(EquipPack)
            .Where(piece => Items.Row(piece.ItemID).SUB_TYPE == EquipSubType)
            .Any(piece =>
                box.TransformEquipMsg.FirstOrDefault(slot => slot.Pos == Items.Row(piece.ItemID).EFFECT_VALUE)
                    is { } slot
                && Score(piece.ItemID, piece.TransformStrongLevel, piece.SecondPro) is > 0 and var score
                && score > (slot.ItemID > 0 ? Score(slot.ItemID, slot.StrongLevel, slot.SecondPro) : 0)
            );

    /// <summary>
    /// The power of a piece as the bag tab weighs it: its base attributes and, once strengthened, those of its level
    /// and its second attributes.
    /// </summary>
    private long Score(int itemId, int strongLevel, IEnumerable<IntIntMapMsg> seconds)
    {
        var sheet = new AttributeSheet();
        sheet.Add(Items.Row(itemId).PRO?.FirstOrDefault() ?? []);
        if (strongLevel > 0)
        {
            if (StrongRow(itemId, strongLevel) is { } level)
                sheet.Add(level.PRO);
            foreach (var second in seconds)
            {
                if (Server.Tables.transform_equip_second_pro.list.Find(pro => pro.SECOND_ID == second.Key) is { } pro)
                    sheet.Add(int.Parse(pro.PRO.Split(',')[0]), second.Value);
            }
        }

        return sheet.Power(Server.Tables);
    }

    /// <summary>A second attribute not fully refined, whose refine row takes a stone held, with its gold.</summary>
    private bool MayRefine(Player player, TransformEquipMsg slot)
    {
        if (slot.StrongLevel < OpenLevel(RefinePage))
            return false;
        foreach (var (row, id) in RefineIds(StrongRow(slot.ItemID, slot.StrongLevel)))
        {
            if (
                row <= slot.SecondPro.Count
                && Server.Tables.transform_equip_refine.list.Find(refine => refine.REFINE_ID == id) is { } refine
                && RefineValue(slot, row) < refine.MAX_VALUE
                && player.Balance(Currency.Gold) >= refine.COST_MONEY
                && refine.COST_ITEM.Exists(pair => Items.Count(player, pair[0]) > 0)
            )
                return true;
        }

        return false;
    }

    /// <summary>After an answer that changes what the dots mark without moving an item.</summary>
    private void RefreshDots(Player player) => Area<ForgeDotsArea>().Refresh(player);
}
