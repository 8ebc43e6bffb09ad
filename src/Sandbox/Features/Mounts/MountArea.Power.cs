namespace Lanternfall.Sandbox;

// What the mounts give the character: every owned mount's attributes, worked out as the mount pad shows them, and
// their combat power as the mounts' share of the character's.
public sealed partial class MountArea
{
    public int PowerKey => Stat.MountPower;

    /// <summary>Hit points, attack and defence: the only attributes that the growth of looks scales.</summary>
    private static readonly int[] Scaled = [Stat.Health, Stat.Attack, Stat.Defence];

    private const int OwnStarGrowth = 237;
    private const int OwnBaseGrowth = 238;
    private const int OwnWashGrowth = 239;
    private const int AllStarGrowth = 240;
    private const int AllBaseGrowth = 241;
    private const int AllWashGrowth = 242;
    private const int PerMille = 1000;

    /// <summary>What each strengthening adds: "attribute,amount;…".</summary>
    private const int StrongGainConstant = 527;

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        if (player.Mounts.Count == 0)
            return;
        var all = Growth(player.Mounts);
        foreach (var mount in player.Mounts)
            AddMount(mount, all, Growth([mount]), sheet);
        sheet.Add(Stat.Speed, MountSpeed(player));
    }

    /// <summary>
    /// The speed that the mount in use adds to the rider's, from the model that he rides (that of its look, if it wears
    /// one): the client runs the mount at it and takes it off again while he walks beside the mount.
    /// </summary>
    private long MountSpeed(Player player)
    {
        if (Find(player, player.MountInUse) is not { } mount)
            return 0;

        var model =
            mount.LookInUse != 0
            && Server.Tables.mount_change.list.Find(look => look.CHANGE_ID == mount.LookInUse) is { } look
                ? look.MODLE_ID
                : Server.Tables.mount.dict.GetValueOrDefault(mount.MountId)?.MODLE_ID ?? 0;
        return Server.Tables.modelshow.dict.GetValueOrDefault(model) is { } show
            ? (long)(show.MOUNTSPEED / 10 * Wire.Scale)
            : 0;
    }

    /// <summary>What the looks owned by these mounts give: growth in thousandths, and attributes.</summary>
    private Dictionary<int, int> Growth(IEnumerable<OwnedMount> mounts)
    {
        var growth = new Dictionary<int, int>();
        foreach (var mount in mounts)
        {
            foreach (var look in LooksOf(mount.MountId).Where(look => mount.Looks.Contains(look.CHANGE_ID)))
            {
                foreach (var pair in look.CHANGEPRO ?? [])
                    if (pair is [var id and not 0, var value, ..])
                        growth[id] = growth.GetValueOrDefault(id) + value;
            }
        }

        return growth;
    }

    private void AddMount(OwnedMount mount, Dictionary<int, int> all, Dictionary<int, int> own, AttributeSheet sheet)
    {
        float Coefficient(int ofAll, int ofOwn) =>
            1 + all.GetValueOrDefault(ofAll) / (float)PerMille + own.GetValueOrDefault(ofOwn) / (float)PerMille;
        long Grown(int id, float value, float coefficient) =>
            Scaled.Contains(id) ? (long)MathF.Ceiling(coefficient * value) : (long)value;

        var row = Server.Tables.mount.dict.GetValueOrDefault(mount.MountId);
        if (row is null)
            return;
        var plain = mount.Star == 0 && mount.Washed.Count == 0;
        var baseGrowth = plain ? 1 : Coefficient(AllBaseGrowth, OwnBaseGrowth);
        foreach (var pair in InventoryArea.Numbers(row.PRO ?? ""))
            if (pair is [var id, var value, ..])
                sheet.Add(id, Grown(id, value, baseGrowth));
        if (!plain)
        {
            var starGrowth = Coefficient(AllStarGrowth, OwnStarGrowth);
            var star = (Server.Tables.mount_star.list.Where(each => each.MOUNT_ID == mount.MountId)).ElementAtOrDefault(
                mount.Star - 1
            );
            foreach (var pair in star?.PRO ?? [])
                if (pair is [var id and not 0, var value, ..])
                    sheet.Add(id, Grown(id, value, starGrowth));
            var washGrowth = Coefficient(AllWashGrowth, OwnWashGrowth);
            var breakThrough = Server.Tables.tupo.list.Find(each =>
                each.TYPE == MountBreakType && each.LEVEL == mount.BreakThrough
            );
            var multiplier = breakThrough is null ? 1 : 1 + breakThrough.PER_ADD / 10000f;
            foreach (var line in mount.Washed)
                sheet.Add(line.Id, (long)MathF.Ceiling(multiplier * Grown(line.Id, line.Value, washGrowth)));
        }

        // What its owned looks give besides growth, as their panels list it.
        foreach (var (id, value) in own)
            if (id is < OwnStarGrowth or > AllWashGrowth)
                sheet.Add(id, value);
        if (mount.Level >= 1 && Level(mount.Level) is { } level)
            sheet.Add(level.PRO ?? "");
        foreach (var (piece, pieceLevel) in mount.Equipment)
            if (
                pieceLevel > 0
                && Server.Tables.mount_equip.list.Find(each => each.ID == piece && each.LEVEL == pieceLevel) is { } gear
            )
                sheet.Add(gear.PRO ?? "");
        foreach (var gem in mount.Gems.Values.Where(gem => gem >= 1))
        foreach (var pair in Server.Tables.item.dict.GetValueOrDefault(gem)?.PRO?.FirstOrDefault() ?? [])
            if (pair is [var id, var value, ..])
                sheet.Add(id, value);
        if (mount.Strengthened >= 1)
            sheet.Add(Server.Tables.ConstantExt(StrongGainConstant), mount.Strengthened);
    }
}
