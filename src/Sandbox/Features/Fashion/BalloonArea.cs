using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The balloon: its eight balls are raised and blessed, its stage raised once every ball is high enough, and an
/// unlocked type worn, which everybody near sees. Costs come from the tables; the server rolls every blessing.
/// </summary>
public sealed class BalloonArea
    : SandboxArea,
        IGivesAttributes,
        IDescribesPlayer,
        IDescribesRole,
        IWatchesItems,
        IWatchesWallet
{
    public const int Balls = 8;
    public const int RateItem = 227301;
    public const int ProtectItem = 227302;
    public const int EnergyItem = 142111;
    public const int EssenceItem = 142131;

    public const int StageProperty = 58;
    public const int BallLevelsProperty = 59;
    public const int BlessLevelsProperty = 60;
    public const int EssenceProperty = 61;

    /// <summary>The character list's key for the balloon worn, whose look it draws.</summary>
    public const int WornLookKey = 62;

    private const int RatePerCharm = 15;
    private const int Hundred = 100;
    private const int PerMille = 1000;
    private const int BlessFloor = 10;

    /// <summary>The kind of worn equipment whose base attributes a blessing's bonus raises, by the bonus's key.</summary>
    private static readonly Dictionary<int, int> BlessedEquipment = new()
    {
        [158] = ItemSubType.RightWeapon,
        [160] = 1500,
        [163] = ItemSubType.Clothes,
        [166] = ItemSubType.Legguard,
        [168] = 2800,
        [174] = 600,
        [318] = 300,
        [360] = 111,
    };

    private const int UpgradeDot = 14301;
    private const int BlessDot = 14302;
    private const int StageDot = 14303;

    protected internal override void Start()
    {
        On<C_WING_UPLEVEL>((player, _) => RaiseStage(player));
        On<C_WING_BOLL_UPGRADE>(Upgrade);
        On<C_WING_BOLL_BLESS>(Bless);
        On<C_WING_WEAR>(Wear);
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        (data.PlayerPropertyMsg ??= new()).WingWearType = player.Balloon.Worn;

    protected internal override void OnEntered(Player player)
    {
        var balloon = player.Balloon.Fitted();
        player.SendProperty(StageProperty, balloon.Stage, atLogin: true);
        player.SendProperty(BallLevelsProperty, 0, Levels(balloon.BallLevels), atLogin: true);
        player.SendProperty(BlessLevelsProperty, 0, Levels(balloon.BlessLevels), atLogin: true);
        player.SendProperty(EssenceProperty, balloon.Essence, atLogin: true);
        SendDots(player);
    }

    public void OnGained(Player player, int itemId, int count) => SendDots(player);

    public void OnLost(Player player, int itemId, int count) => SendDots(player);

    public void OnMoved(Player player, PlayerBackpackMsg stack) => SendDots(player);

    /// <summary>The stage-up asks for Spirit Energy, which other features spend and give too.</summary>
    public void OnBalanceChanged(Player player, Currency currency)
    {
        if (currency == Currency.SpiritEnergy)
            SendDots(player);
    }

    /// <summary>
    /// The balloon pad's dots: the balls whose next upgrade or blessing the bag pays for, and a stage-up that the
    /// balls and the bag allow. They are sent on entering, after every balloon answer, when items come in or leave and
    /// when the essence or the Spirit Energy changes.
    /// </summary>
    public void SendDots(Player player)
    {
        if (player.Session is null)
            return;
        var balloon = player.Balloon.Fitted();
        var balls = Enumerable.Range(1, Balls).ToList();
        var upgrades = balls.Where(ball =>
            BallRow(ball, balloon.BallLevels[ball - 1] + 1) is { } next
            && balloon.Stage >= next.LIMIT_LEVEL
            && balloon.Essence >= next.COST_ENERGY
            && Holds(player, Cost(next.COST_ITEM, 0, 0))
        );
        var blessings = balls.Where(ball =>
            InOrder(balloon, ball)
            && BlessRow(ball, balloon.BlessLevels[ball - 1] + 1) is { } next
            && Holds(player, Cost(next.COST_ITEM?.Take(1).ToList(), 0, 0))
        );
        var stage =
            StageRow(balloon.Stage + 1) is { } row
            && Limit(row.LIMIT_LEVEL) is var (average, sum)
            && balloon.BallLevels.All(level => level >= average)
            && balloon.BallLevels.Sum() >= sum
            && Holds(player, Cost(row.COST_ITEM, EnergyItem, row.COST_ENERGY));
        player.PushDots((UpgradeDot, upgrades), (BlessDot, blessings), (StageDot, stage ? [1] : []));
    }

    private bool Holds(Player player, List<Goods> cost) =>
        cost.GroupBy(part => part.ItemId)
            .All(parts => Server.Items.Count(player, parts.Key) >= parts.Sum(part => (long)part.Count));

    public void Describe(Player player, PlayerDataMsg data) =>
        (data.PlayerFacadeMsg ??= new()).WingID = player.Balloon.Worn;

    /// <summary>The character list draws the balloon worn, as the map does: by the look of its type.</summary>
    public void Describe(Player player, RoleMsg role)
    {
        if (Server.Tables.wing_show.dict.GetValueOrDefault(player.Balloon.Worn) is { MODEL_ID: > 0 } worn)
            role.PropertyList.Add(new IntIntStringMsg { Key = WornLookKey, Value = worn.MODEL_ID });
    }

    /// <summary>
    /// The balls' levels, the blessings' shares of them, the blessings' bonuses to the base attributes of worn
    /// equipment, and the stage.
    /// </summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        var balloon = player.Balloon.Fitted();
        for (var ball = 1; ball <= Balls; ball++)
        {
            var blessing = BlessRow(ball, balloon.BlessLevels[ball - 1])?.PRO ?? [];
            var share = blessing.FirstOrDefault() is [_, var rate, ..] ? rate : 0;
            foreach (var pair in BallRow(ball, balloon.BallLevels[ball - 1])?.PRO ?? [])
                if (pair is [var key and not 0, var value, ..])
                    sheet.Add(key, value + (long)value * share / PerMille);
            foreach (var pair in blessing.Skip(1))
            {
                if (pair is not [var key and not 0, var perMille, ..])
                    continue;

                sheet.Add(key, perMille);
                if (BlessedEquipment.TryGetValue(key, out var subType))
                    RaiseWornBase(player, sheet, subType, perMille);
            }
        }

        foreach (var pair in StageRow(balloon.Stage)?.PRO ?? [])
            if (pair is [var key and not 0, var value, ..])
                sheet.Add(key, value);
    }

    /// <summary>Adds thousandths of the base attributes of every worn piece of one kind.</summary>
    private void RaiseWornBase(Player player, AttributeSheet sheet, int subType, int perMille)
    {
        foreach (var row in player.WornItemIds.Select(Server.Items.Row).Where(row => row.SUB_TYPE == subType))
        foreach (var pair in row.PRO?.FirstOrDefault() ?? [])
            if (pair is [var key and not 0, var value, ..])
                sheet.Add(key, (long)value * perMille / PerMille);
    }

    /// <summary>Gives or spends Balloon Essence, which the balls' upgrades cost; their dots follow it.</summary>
    public void ChangeEssence(Player player, int amount)
    {
        player.Balloon.Essence += amount;
        player.SendProperty(EssenceProperty, player.Balloon.Essence);
        SendDots(player);
    }

    private void RaiseStage(Player player)
    {
        var balloon = player.Balloon.Fitted();
        var next = StageRow(balloon.Stage + 1) ?? throw new Refusal(FashionRefusals.StageAtTop);
        var (average, sum) = Limit(next.LIMIT_LEVEL);
        Refusal.Unless(
            balloon.BallLevels.All(level => level >= average) && balloon.BallLevels.Sum() >= sum,
            FashionRefusals.BallsTooLow
        );
        Server.Items.Take(player, Cost(next.COST_ITEM, EnergyItem, next.COST_ENERGY));
        balloon.Stage++;
        player.Send(new S_WING_UPLEVEL { Level = balloon.Stage });
        player.SendProperty(StageProperty, balloon.Stage);
        Area<CharacterArea>().Refresh(player);
        SendDots(player);
    }

    private void Upgrade(Player player, C_WING_BOLL_UPGRADE request)
    {
        var balloon = player.Balloon.Fitted();
        RequireBall(request.Id);
        var next =
            BallRow(request.Id, balloon.BallLevels[request.Id - 1] + 1) ?? throw new Refusal(FashionRefusals.BallAtTop);
        Refusal.Unless(balloon.Stage >= next.LIMIT_LEVEL, FashionRefusals.StageTooLow);
        var cost = Cost(next.COST_ITEM, 0, 0);
        Refusal.Unless(balloon.Essence >= next.COST_ENERGY, Player.NotEnough + EssenceProperty);
        Server.Items.Take(player, cost);
        if (next.COST_ENERGY > 0)
            ChangeEssence(player, -next.COST_ENERGY);
        balloon.BallLevels[request.Id - 1]++;
        player.Send(new S_WING_BOLL_UPGRADE { Id = request.Id, Level = balloon.BallLevels[request.Id - 1] });
        player.SendProperty(BallLevelsProperty, 0, Levels(balloon.BallLevels));
        Area<CharacterArea>().Refresh(player);
        SendDots(player);
    }

    /// <summary>
    /// One blessing: each Blessing Charm adds 15 points to the row's chance. A failure drops the level to its last
    /// tenth, unless a Warding Charm was chosen and is there to be spent. A ball is blessed above the one before it
    /// only once that one is higher.
    /// </summary>
    private void Bless(Player player, C_WING_BOLL_BLESS request)
    {
        var balloon = player.Balloon.Fitted();
        RequireBall(request.Id);
        var level = balloon.BlessLevels[request.Id - 1];
        var next = BlessRow(request.Id, level + 1) ?? throw new Refusal(FashionRefusals.BlessAtTop);
        Refusal.Unless(InOrder(balloon, request.Id), FashionRefusals.BlessInOrder);
        var charms = Math.Min(request.Num, CharmsForCertainty(next.RATE / 10));
        Refusal.Unless(
            request.Num >= 0 && Server.Items.Count(player, RateItem) >= charms,
            FashionRefusals.NotEnoughCharms
        );
        var cost = Cost(next.COST_ITEM?.Take(1).ToList(), 0, 0);
        if (charms > 0)
            cost.Add(new Goods(RateItem, charms));
        Server.Items.Take(player, cost);

        var chance = Math.Min(charms * RatePerCharm + next.RATE / 10, Hundred);
        if (Dice.Next(Hundred) < chance)
            level++;
        else if (request.Protect && Server.Items.Count(player, ProtectItem) >= 1)
            Server.Items.Take(player, ProtectItem);
        else
            level = level / BlessFloor * BlessFloor;

        balloon.BlessLevels[request.Id - 1] = level;
        // The answer goes before the levels, so that the client tells the new level from the one it held.
        player.Send(new S_WING_BOLL_BLESS { Id = request.Id, Level = level });
        player.SendProperty(BlessLevelsProperty, 0, Levels(balloon.BlessLevels));
        Area<CharacterArea>().Refresh(player);
        SendDots(player);
    }

    /// <summary>
    /// The most charms that a blessing spends: the pad adds one while the chance is below a hundred in a hundred, so
    /// charms asked beyond the one that makes it certain are left in the bag.
    /// </summary>
    private static int CharmsForCertainty(int baseChance) =>
        baseChance >= Hundred ? 0 : (Hundred - 1 - baseChance) / RatePerCharm + 1;

    /// <summary>Wears a type that the stage has unlocked, or takes the worn one off with type 0.</summary>
    private void Wear(Player player, C_WING_WEAR request)
    {
        var balloon = player.Balloon.Fitted();
        if (request.PreWingType != 0)
        {
            var row =
                Server.Tables.wing_show.dict.GetValueOrDefault(request.PreWingType)
                ?? throw new Refusal(FashionRefusals.NoSuchBalloon);
            Refusal.Unless(
                balloon.Stage >= row.CONDITION && Unlocked(balloon.Stage).Contains(row.ID),
                FashionRefusals.BalloonLocked
            );
        }

        balloon.Worn = request.PreWingType;
        var worn = new S_WING_WEAR { WingType = balloon.Worn, FighterID = player.FighterId };
        player.Send(worn);
        if (player.Map is { } map)
            Area<ViewArea>().Tell(map, player.FighterId, worn);
    }

    /// <summary>The first ball may always be blessed; any other only below the one before it.</summary>
    private static bool InOrder(BalloonState balloon, int ball) =>
        ball == 1 || balloon.BlessLevels[ball - 1] < balloon.BlessLevels[ball - 2];

    private static void RequireBall(int id) => Refusal.Unless(id is >= 1 and <= Balls, FashionRefusals.NoSuchBall);

    private List<int> Unlocked(int stage) =>
        [.. (StageRow(stage)?.WING_TYPE ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    private static List<Goods> Cost(List<List<int>>? items, int counterItem, int counter)
    {
        var cost = new List<Goods>();
        foreach (var pair in items ?? [])
            if (pair is [var id, var count and > 0, ..])
                cost.Add(new Goods(id, count));
        if (counterItem > 0 && counter > 0)
            cost.Add(new Goods(counterItem, counter));
        return cost;
    }

    private static (int Average, int Sum) Limit(string? text) =>
        (text ?? "").Split(',') is [var average, var sum, ..]
        && int.TryParse(average, out var a)
        && int.TryParse(sum, out var s)
            ? (a, s)
            : (0, 0);

    private static string Levels(int[] levels) => string.Join(',', levels);

    private Config_wing? StageRow(int level) => Server.Tables.wing.dict.GetValueOrDefault(level);

    private Config_wing_ball? BallRow(int ball, int level) =>
        Server.Tables.wing_ball.dict.GetValueOrDefault((ball, level));

    private Config_wing_ball_bless? BlessRow(int ball, int level) =>
        Server.Tables.wing_ball_bless.dict.GetValueOrDefault((ball, level));
}
