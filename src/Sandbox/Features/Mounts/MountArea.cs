using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The mounts: kept per character and listed at login, the starter taken once, others activated with their items,
/// put in use, ridden where the map allows, and starred with gold and items. Everyone around sees who rides what.
/// </summary>
public sealed partial class MountArea : SandboxArea, IDescribesPlayer, IGivesAttributes, IWatchesFights, IWatchesMaps
{
    private const int StarterOne = 1;
    private const int StarterTwo = 2;
    private const int Feed = 1;
    private const int StepUp = 2;
    private const int Strengthen = 3;
    private const int LevelKey = 3;
    private const int ExpKey = 4;
    private const int StepKey = 5;
    private const int UnlockLook = 1;
    private const int WearLook = 2;
    private const int UseNumKey = 6;

    /// <summary>What one strengthening costs: "currency,amount;…".</summary>
    private const int StrongCostConstant = 526;

    /// <summary>The character level from which strengthening is offered.</summary>
    private const int StrongLevelConstant = 2810;

    /// <summary>The materials that stand in for a star's first item: which mounts, at which stars, and the material.</summary>
    private const int ColourComposeStar = 488;
    private const int ColourComposeMounts = 489;
    private const int RedComposeMounts = 490;
    private const int PinkComposeMounts = 491;
    private const int MountComposeUseStar = 492;
    private const int RedComposeItem = 2728;
    private const int PinkComposeItem = 2729;
    private const int ColourComposeItem = 2815;

    protected internal override void Start()
    {
        On<C_MOUNT_INIT>((player, _) => player.Send(List(player)));
        OnGrowth(Dotted<C_MOUNT_ACTIVATE>(Activate));
        OnGrowth(Dotted<C_MOUNT_USED>(Use));
        On<C_MOUNT_OPERATION>(Ride);
        OnGrowth(Dotted<C_MOUNT_UPGRADE_STAR>(StarUp));
        OnGrowth(Dotted<C_MOUNT_EQUIP_FUN>(Train));
        OnGrowth(Dotted<C_MOUNT_TRANSFORMATION>(Dress));
        OnGrowth(Dotted<C_MOUNT_RECOMBINE>(Recombine));
        On<C_MOUNT_RECOMBINE_CLOSE_PRO>(CloseAttributes, SendDots);
    }

    /// <summary>An answer after which the pad's dots are sent anew.</summary>
    private Action<Player, TRequest> Dotted<TRequest>(Action<Player, TRequest> answer) =>
        (player, request) =>
        {
            answer(player, request);
            SendDots(player);
        };

    /// <summary>The veteran carries what a day of mount upkeep takes: oats, saddle charms, wash goods and whistles.</summary>
    protected internal override void OnCreated(Player player)
    {
        if (player.IsVeteran)
            Server.Items.Give(player, Server.Tables.General("mount_veteran_bag"));
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        data.PlayerPropertyMsg ??= new();
        (data.PlayerPropertyMsg.MountState, data.PlayerPropertyMsg.UseMountID) = (player.MountState, player.MountInUse);
    }

    /// <summary>
    /// A fallen rider comes off his mount: every client that sees him fall hides it without a word, and those who meet
    /// him later see him on foot too. The mount stays in use.
    /// </summary>
    public void OnPlayerDied(Player player, IFighter? killer) => player.MountState = 0;

    /// <summary>
    /// A rider who uses a skill of his own comes off his mount, and so does one whom a blow reaches or a form takes:
    /// every screen that sees it takes him off without a word, so those who meet him later see him on foot too, until
    /// he gets back on. A skill used is the announcement that its client sends with <c>NoDmg</c>; the transformation
    /// skill only asks, and takes the rider off if the form comes, which the forms, told first, have given by now. A
    /// form that comes as a buff alone takes him off as it comes.
    /// </summary>
    public void OnRelease(Player player, C_RELEASE_SKILL release)
    {
        if (release.AttackID == player.FighterId && (release.NoDmg || TransfigurationArea.IsTransformed(player)))
            player.MountState = 0;
    }

    public void OnBuffed(IFighter target, Buff buff)
    {
        if (target is Player rider && TransfigurationArea.IsTransformation(buff))
            rider.MountState = 0;
    }

    public void OnStruck(IFighter attacker, IFighter target)
    {
        if (target is Player rider)
            rider.MountState = 0;
    }

    /// <summary>
    /// A new map takes the rider off where it bans mounts and puts him back on where it allows them, unless he has
    /// fallen or wears a form: his client does so on arrival without a word, and those who meet him there see him as
    /// he is.
    /// </summary>
    public void OnArrived(Player player, MapInstance map)
    {
        if (player.MountInUse != 0)
            player.MountState = MountsAt(player, map.MapId) ? 1 : 0;
    }

    /// <summary>Whether a rider with a mount in use sits on it here: alive, in no form, on a map that allows mounts.</summary>
    private bool MountsAt(Player player, int mapId) =>
        player.IsAlive && !BansMounts(mapId) && !TransfigurationArea.IsTransformed(player);

    public void Describe(Player player, PlayerDataMsg data) =>
        (data.MountState, data.UseMountID, data.UseMountChangeID) = (
            player.MountState,
            player.MountInUse,
            Find(player, player.MountInUse)?.LookInUse ?? 0
        );

    private S_MOUNT_INIT List(Player player)
    {
        var list = new S_MOUNT_INIT { ReqPlayerID = player.Id };
        list.PlayerMountList.AddRange(player.Mounts.Select(mount => Describe(player, mount)));
        return list;
    }

    private PlayerMountMessage Describe(Player player, OwnedMount mount)
    {
        var record = new PlayerMountMessage
        {
            ID = mount.Id,
            PlayerID = player.Id,
            MountID = mount.MountId,
            StarLevel = mount.Star,
        };
        record.MountChangeID.AddRange(
            mount.Looks.Select(look => new IntIntMapMsg { Key = look, Value = look == mount.LookInUse ? 2 : 1 })
        );
        record.BdSkillMsg.AddRange(SkillsOf(mount).Where(skill => StarOf(skill) <= mount.Star).Select(Learned));
        record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = LevelKey, Value = mount.Level });
        record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = ExpKey, Value = mount.Exp });
        record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = StepKey, Value = mount.Step });
        if (mount.Strengthened > 0)
            record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = UseNumKey, Value = mount.Strengthened });
        DescribeWash(mount, record);
        return record;
    }

    /// <summary>A mount's skills, each taught by the star that its row names.</summary>
    private IEnumerable<Config_other_skill> SkillsOf(OwnedMount mount) =>
        Server.Tables.other_skill.list.Where(row => row.OTHER_ID == mount.MountId && row.OTHER_TYPE is 3 or 4);

    private static int StarOf(Config_other_skill row) => int.TryParse(row.OTHER_NEED_PARAM, out var star) ? star : 0;

    private static PlayerBdSkillMsg Learned(Config_other_skill row) =>
        new()
        {
            SkillID = row.SKILL_ID,
            Level = row.SKILL_LEVEL,
            OtherID = row.OTHER_ID,
            OtherType = row.OTHER_TYPE,
        };

    private static bool IsStarter(int mountId) => mountId is StarterOne or StarterTwo;

    /// <summary>Whether the character has taken one of the two starters, which leaves the other out of reach.</summary>
    private static bool HasStarter(Player player) => player.Mounts.Exists(mount => IsStarter(mount.MountId));

    /// <summary>One of the two starters for nothing, once; any other mount for the items of its row.</summary>
    private void Activate(Player player, C_MOUNT_ACTIVATE request)
    {
        var row = Row(request.MountID);
        Refusal.Unless(Find(player, row.MOUNT_ID) is null, MountRefusals.Owned);
        if (IsStarter(row.MOUNT_ID))
            Refusal.Unless(!HasStarter(player), MountRefusals.StarterTaken);
        else
        {
            var cost = InventoryArea.Pairs(row.COST_ITEM);
            Server.Items.Require(player, cost);
            Server.Items.Take(player, cost);
        }

        var mount = new OwnedMount { Id = (int)Server.Accounts.NewId(), MountId = row.MOUNT_ID };
        player.Mounts.Add(mount);
        player.Send(new S_MOUNT_ACTIVATE { PlayerMount = Describe(player, mount) });
        Server.TellCompanionsChanged(player);
    }

    /// <summary>
    /// Puts an owned mount in use, in the look it wears, or none with 0; the rider gets on at once where a new map would
    /// put him on.
    /// </summary>
    private void Use(Player player, C_MOUNT_USED request)
    {
        Refusal.Unless(!player.InCrossServerMap, MountRefusals.InCrossServer);
        Refusal.Unless(request.MountID == 0 || Find(player, request.MountID) is not null, MountRefusals.NotOwned);
        player.MountInUse = request.MountID;
        player.MountState = request.MountID != 0 && MountsAt(player, player.MapId) ? 1 : 0;
        var used = new S_MOUNT_USED
        {
            MountID = request.MountID,
            ChangeID = Find(player, request.MountID)?.LookInUse ?? 0,
            FighterID = player.FighterId,
        };
        foreach (var other in Around(player))
            other.Send(used);
    }

    /// <summary>Getting on or off the mount in use; refused to the fallen, in a form and on maps that ban mounts.</summary>
    private void Ride(Player player, C_MOUNT_OPERATION request)
    {
        var riding = request.MountState > 0 ? 1 : 0;
        if (riding == 1)
        {
            Refusal.Unless(player.IsAlive, MountRefusals.Fallen);
            Refusal.Unless(player.MountInUse != 0, MountRefusals.NoneInUse);
            Refusal.Unless(!BansMounts(player.MapId), MountRefusals.BannedHere);
            Refusal.Unless(!TransfigurationArea.IsTransformed(player), MountRefusals.InForm);
        }

        player.MountState = riding;
        var operation = new S_MOUNT_OPERATION { MountState = riding, FighterID = player.FighterId };
        foreach (var other in Around(player))
            other.Send(operation);
    }

    private void StarUp(Player player, C_MOUNT_UPGRADE_STAR request)
    {
        var mount = Find(player, request.MountID) ?? throw new Refusal(MountRefusals.NotOwned);
        var next = NextStar(mount);
        Refusal.Unless(next is not null, MountRefusals.StarsFull);
        var cost = StarCost(player, mount, next!);
        player.Require(Currency.Gold, next!.COST_MONEY);
        Server.Items.Require(player, cost);
        player.Take(Currency.Gold, next.COST_MONEY);
        Server.Items.Take(player, cost);
        mount.Star++;
        var answer = new S_MOUNT_UPGRADE_STAR { MountID = mount.MountId, StarLevel = mount.Star };
        if (SkillsOf(mount).FirstOrDefault(skill => StarOf(skill) == mount.Star) is { } taught)
            answer.BdSkillMsg = Learned(taught);
        player.Send(answer);
        foreach (var look in LooksOf(mount.MountId).Where(look => IsFree(look) && look.NEED_STAR_LEVEL == mount.Star))
            Own(player, mount, look);
        Server.TellCompanionsChanged(player);
    }

    /// <summary>
    /// The items of the next star: the first one made up, where the bag lacks it, by the material that stands in for it
    /// at this mount's stars.
    /// </summary>
    private List<Goods> StarCost(Player player, OwnedMount mount, Config_mount_star next)
    {
        var cost = InventoryArea.Pairs(next.COST_ITEM);
        var standIn = StandIn(mount.MountId, mount.Star);
        if (cost is not [var first, .. var rest] || standIn < 1)
            return cost;

        var held = (int)Math.Min(first.Count, Server.Items.Count(player, first.ItemId));
        if (held == first.Count)
            return cost;

        List<Goods> made = held > 0 ? [first with { Count = held }] : [];
        return [.. made, new Goods(standIn, first.Count - held), .. rest];
    }

    /// <summary>The material that may stand in for the first star item of a mount with so many stars, or 0.</summary>
    private int StandIn(int mountId, int star)
    {
        var tables = Server.Tables;
        if (NumberList.Ints(tables.ConstantExt(MountComposeUseStar)) is not [var least, var most])
            return 0;

        var inStars = star >= least && star <= most;
        if (inStars && NumberList.Ints(tables.ConstantExt(RedComposeMounts)).Contains(mountId))
            return tables.Constant(RedComposeItem);
        if (inStars && NumberList.Ints(tables.ConstantExt(PinkComposeMounts)).Contains(mountId))
            return tables.Constant(PinkComposeItem);
        return
            NumberList.Ints(tables.ConstantExt(ColourComposeStar)) is [var from, var to, ..]
            && star >= from
            && star <= to
            && NumberList.Ints(tables.ConstantExt(ColourComposeMounts)).Contains(mountId)
            ? tables.Constant(ColourComposeItem)
            : 0;
    }

    /// <summary>The oats' experience, level by level, until a level that needs another step.</summary>
    private void FeedOats(Player player, OwnedMount mount, C_MOUNT_EQUIP_FUN request)
    {
        Refusal.Unless(request.UseItemMap is [{ Value: > 0 }], MountRefusals.NoOats);
        var (itemId, count) = (request.UseItemMap[0].Key, request.UseItemMap[0].Value);
        var item = Server.Items.Row(itemId);
        Refusal.Unless(item.SUB_TYPE == ItemSubType.MountFeed && item.EFFECT_VALUE > 0, MountRefusals.NoOats);
        Refusal.Unless(Level(mount.Level + 1) is not null, MountRefusals.LevelFull);
        Refusal.Unless(!StepDue(mount), MountRefusals.StepFirst);
        Server.Items.Require(player, [new Goods(itemId, count)]);
        Server.Items.Take(player, itemId, count);
        mount.Exp += count * item.EFFECT_VALUE;
        while (Level(mount.Level) is { } row && Level(mount.Level + 1) is { } next && mount.Exp >= row.EXP)
        {
            if (next.NEED_MOUNT_STEP > mount.Step)
            {
                mount.Exp = Math.Min(mount.Exp, row.EXP);
                break;
            }

            mount.Exp -= row.EXP;
            mount.Level++;
        }

        SendLevel(player, mount, Feed);
    }

    /// <summary>The step that the next level needs, for its charms and bound diamonds, once the bar is full.</summary>
    private void StepUpLevel(Player player, OwnedMount mount)
    {
        var (row, next) = (Level(mount.Level), Level(mount.Level + 1));
        Refusal.Unless(StepDue(mount), MountRefusals.NoStepDue);
        var step = Server.Tables.mount_step.dict.GetValueOrDefault(next!.NEED_MOUNT_STEP);
        var cost = step is null ? [] : InventoryArea.Pairs(step.COST_ITEM);
        var diamonds = step?.BND_DIAMOND ?? 0;
        Server.Items.Require(player, cost);
        var bound = Math.Min(diamonds, player.Balance(Currency.BoundDiamond));
        player.Require(Currency.Diamond, diamonds - bound);
        Server.Items.Take(player, cost);
        player.Take(Currency.BoundDiamond, bound);
        player.Take(Currency.Diamond, diamonds - bound);
        mount.Step = next.NEED_MOUNT_STEP;
        mount.Exp -= row!.EXP;
        mount.Level++;
        SendLevel(player, mount, StepUp);
    }

    /// <summary>The bar is full and the next level needs a step the mount has not taken: only the step up moves it on.</summary>
    private bool StepDue(OwnedMount mount) =>
        Level(mount.Level) is { } row
        && Level(mount.Level + 1) is { } next
        && next.NEED_MOUNT_STEP > mount.Step
        && mount.Exp >= row.EXP;

    private void SendLevel(Player player, OwnedMount mount, int type) =>
        player.Send(
            new S_MOUNT_EQUIP_FUN
            {
                Type = type,
                MountID = mount.MountId,
                Level = mount.Level,
                Exp = mount.Exp,
                Step = mount.Step,
            }
        );

    private Config_mount_level? Level(int level) => Server.Tables.mount_level.dict.GetValueOrDefault(level);

    /// <summary>
    /// Type 1 unlocks a look for its items or its star, while a mount is in use; type 2 wears an owned look, or with 0
    /// none.
    /// </summary>
    private void Dress(Player player, C_MOUNT_TRANSFORMATION request)
    {
        var mount = Find(player, request.MountID) ?? throw new Refusal(MountRefusals.NotOwned);
        if (request.Type == UnlockLook)
        {
            var look = LooksOf(mount.MountId).Find(row => row.CHANGE_ID == request.ChangeID);
            Refusal.Unless(look is not null && !mount.Looks.Contains(look.CHANGE_ID), MountRefusals.NoSuchLook);
            Refusal.Unless(player.MountInUse != 0, MountRefusals.NoneInUse);
            Refusal.Unless(mount.Star >= look!.NEED_STAR_LEVEL, MountRefusals.StarTooLow);
            var cost = InventoryArea.Pairs(InventoryArea.Numbers(look.COST_ITEM));
            Server.Items.Require(player, cost);
            Server.Items.Take(player, cost);
            Own(player, mount, look);
            return;
        }

        Refusal.Unless(request.ChangeID == 0 || mount.Looks.Contains(request.ChangeID), MountRefusals.NoSuchLook);
        mount.LookInUse = request.ChangeID;
        var worn = new S_MOUNT_TRANSFORMATION
        {
            Type = WearLook,
            MountID = mount.MountId,
            ChangeID = request.ChangeID,
            FighterID = player.FighterId,
        };
        // Those around see the look only on the mount that is ridden: they take it for the mount in use.
        foreach (var other in mount.MountId == player.MountInUse ? Around(player) : [player])
            other.Send(worn);
    }

    private void Own(Player player, OwnedMount mount, Config_mount_change look)
    {
        mount.Looks.Add(look.CHANGE_ID);
        player.Send(
            new S_MOUNT_TRANSFORMATION
            {
                Type = UnlockLook,
                MountID = mount.MountId,
                ChangeID = look.CHANGE_ID,
                FighterID = player.FighterId,
            }
        );
    }

    private List<Config_mount_change> LooksOf(int mountId) =>
        Server.Tables.mount_change.list.FindAll(row => row.MOUNT_ID == mountId);

    /// <summary>A look without items comes by itself at its star.</summary>
    private static bool IsFree(Config_mount_change look) =>
        string.IsNullOrEmpty(look.COST_ITEM) && look.NEED_STAR_LEVEL > 0;

    /// <summary>Oats, the step up, strengthening at the highest star, and the mount's equipment and gems.</summary>
    private void Train(Player player, C_MOUNT_EQUIP_FUN request)
    {
        var mount = Find(player, request.MountID) ?? throw new Refusal(MountRefusals.NotOwned);
        switch (request.Type)
        {
            case Feed:
                FeedOats(player, mount, request);
                return;
            case StepUp:
                StepUpLevel(player, mount);
                return;
            case Strengthen:
                break;
            case >= ActivateEquipment and <= TakeGemOff:
                Equip(player, mount, request);
                return;
            default:
                throw new Refusal(MountRefusals.NotTrained);
        }

        Refusal.Unless(NextStar(mount) is null, MountRefusals.StarsNotFull);
        Refusal.Unless(player.Level >= Server.Tables.Constant(StrongLevelConstant), MountRefusals.StrengthenTooLow);
        var cost = InventoryArea.Numbers(Server.Tables.ConstantExt(StrongCostConstant)).Where(pair => pair.Count == 2);
        foreach (var pair in cost)
            player.Require((Currency)pair[0], pair[1]);
        foreach (var pair in cost)
            player.Take((Currency)pair[0], pair[1]);
        mount.Strengthened++;
        player.Send(
            new S_MOUNT_EQUIP_FUN
            {
                Type = Strengthen,
                MountID = mount.MountId,
                UseNum = mount.Strengthened,
            }
        );
    }

    private bool BansMounts(int mapId) => NumberList.Ints(Server.Tables.General("MountBanMapId")).Contains(mapId);

    /// <summary>The player and those on the same map.</summary>
    private IEnumerable<Player> Around(Player player) =>
        player.Map?.Players is { } here
            ? here.Contains(player)
                ? here
                : [player, .. here]
            : [player];

    private Config_mount Row(int mountId) =>
        Server.Tables.mount.dict.GetValueOrDefault(mountId) ?? throw new Refusal(MountRefusals.NoSuchMount);

    private static OwnedMount? Find(Player player, int mountId) =>
        player.Mounts.Find(mount => mount.MountId == mountId);
}

public static class MountRefusals
{
    public const int NoSuchMount = 2801;
    public const int Owned = 2802;
    public const int StarterTaken = 2803;
    public const int NotOwned = 2804;
    public const int NoneInUse = 2805;
    public const int BannedHere = 2806;
    public const int StarsFull = 2807;
    public const int NotTrained = 2808;
    public const int StarsNotFull = 2809;
    public const int NoSuchLook = 2810;
    public const int StarTooLow = 2811;
    public const int NoOats = 2812;
    public const int LevelFull = 2813;
    public const int NoStepDue = 2814;
    public const int WashFull = 2815;
    public const int NoWashResult = 2816;
    public const int AllLocked = 2817;
    public const int NoSlotToOpen = 2818;
    public const int WashLevelTooLow = 2819;
    public const int NotDeletable = 2820;
    public const int TooManyDeleted = 2821;
    public const int NotDeleted = 2822;
    public const int BreakThroughFull = 2823;
    public const int TooManyLocks = 2824;
    public const int EquipmentActive = 2825;
    public const int EquipmentNotActive = 2826;
    public const int EquipmentNeedsMore = 2827;
    public const int PieceFull = 2828;
    public const int GemSlotLocked = 2829;
    public const int NotAGem = 2830;
    public const int NoGemThere = 2831;
    public const int StrengthenTooLow = 2837;
    public const int Fallen = 2838;
    public const int InCrossServer = 2839;
    public const int InForm = 2840;
    public const int StepFirst = 2841;
}
