namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    private (long Id, string Key)? fighterId;

    /// <summary>The character's key among the actors of a map, made once for each id: fights ask it all the time.</summary>
    [JsonIgnore]
    public string FighterId =>
        fighterId is { } made && made.Id == Id ? made.Key : (fighterId = (Id, $"p{Id}")).Value.Key;

    /// <summary>The experience within the current level.</summary>
    public long Exp { get; set; }

    /// <summary>Experience earned at the level cap beyond a full level, which goes into the level once the cap rises.</summary>
    public long ExpPool { get; set; }

    /// <summary>One-bit marks of rewards taken and choices made; each bit belongs to one area.</summary>
    public int Flags { get; set; }

    [JsonIgnore]
    public AttributeSheet Attributes { get; internal set; } = new();

    /// <summary>A character comes into the game in full health.</summary>
    [JsonIgnore]
    public long Hp { get; set; }

    [JsonIgnore]
    public long MaxHp => Attributes[Stat.Health];
}

/// <summary>An area whose state sets some bits of the character's word of one-bit marks, besides its own flags.</summary>
public interface IMarksFlagWord
{
    int FlagBits(Player player);
}

/// <summary>An area that reacts when a character has risen by one level or more.</summary>
public interface IWatchesLevels
{
    void OnLevelUp(Player player, int previousLevel);
}

/// <summary>
/// An area that follows the experience a payment may draw on (<see cref="CharacterArea.SpendableExp"/>), which a gain
/// at the level cap or a payment changes without a level up.
/// </summary>
public interface IWatchesExperience
{
    void OnExpChanged(Player player, long previousSpendable);
}

/// <summary>A character's identity, experience, level and attributes.</summary>
public sealed class CharacterArea : SandboxArea
{
    /// <summary>The order of the areas whose state the others rely on when a character is made or comes in.</summary>
    internal const int Early = -100;

    private const int ExpKey = 2;
    private const int LevelKey = 21;
    private const int ExpSourceKey = 24;
    private const int ExpPoolKey = 407;
    private const int SealedExpKey = 438;

    /// <summary>The common constant of the levels above the character's whose experience is what the pool holds.</summary>
    private const int PoolLevelsConstant = 2687;

    /// <summary>The sources of experience that the client tells apart: a kill's, a pet tower support's, any other.</summary>
    private const int MonsterExp = 0;
    public const int PlainExp = 1;
    public const int PetTowerSupportExp = 367;
    private const int RunningSpeed = 150;
    private const int Percent = 100;

    /// <summary>The level cap of a character whose transfer stage has no row.</summary>
    private const int UsualLevelCap = 60;

    /// <summary>What sets the careers apart, in percent of the common growth: warrior, mage, ranger, cleric.</summary>
    private static readonly (int Health, int Attack, int Defence)[] Careers =
    [
        (120, 100, 115),
        (85, 120, 85),
        (95, 125, 95),
        (105, 92, 105),
    ];

    protected internal override int Order => Early;

    /// <summary>The experience that completes a character's level.</summary>
    public long ExpToLevelUp(Player player) => long.Parse(Server.Tables.player.dict[(player.Career, player.Level)].EXP);

    /// <summary>The highest level of the character's transfer stage; a character not yet transferred has the first's.</summary>
    public int LevelCap(Player player)
    {
        var stage = Math.Max(player.TransferStage, 1);
        return Server.Tables.transfer_pro.list.FirstOrDefault(row => row.ZZ_LEVEL == stage)?.MAX_LEVEL ?? UsualLevelCap;
    }

    /// <summary>
    /// What a kill worth this much experience gives the character: its bonus comes on top, and so does the percent of a
    /// double-experience activity while one runs.
    /// </summary>
    public long KillExp(Player player, long amount) =>
        amount
        + amount * player.Attributes[Stat.ExpBonus] / Stat.Whole
        + amount * Area<BackStageArea>().DoubleExpPercent / Percent;

    /// <summary>What the experience pool holds at most: the experience of a level some levels above the character's.</summary>
    public long PoolCapacity(Player player)
    {
        var levels = Server.Tables.common_constant.dict.GetValueOrDefault(PoolLevelsConstant)?.VALUE ?? 0;
        return Server.Tables.player.dict.TryGetValue((player.Career, player.Level + levels), out var row)
            ? long.Parse(row.EXP)
            : 0;
    }

    /// <summary>
    /// Gives experience, with every level that it is good for up to the level cap, where a full level's worth is kept
    /// for the first gain after the next transfer and what is over it goes into the experience pool, as far as the
    /// pool holds; the pool goes into the level with that gain. While the level seal of the server's first days stands
    /// below the cap, it is the cap, and what is over a full level there is kept sealed instead, for the first gain
    /// after the seal lifts. Kills earn the character's bonus on top. The <paramref name="source"/> of other
    /// experience is told to the client, whose tip names that of a support.
    /// </summary>
    public void GiveExp(Player player, long amount, bool fromMonster = false, int source = PlainExp)
    {
        var (previousLevel, previousPool, previousSealed) = (player.Level, player.ExpPool, player.SealedExp);
        var previousSpendable = SpendableExp(player);
        player.Exp += (fromMonster ? KillExp(player, amount) : amount) + player.ExpPool + player.SealedExp;
        (player.ExpPool, player.SealedExp) = (0, 0);
        var (stageCap, seal) = (LevelCap(player), Area<LevelSealArea>().Seal() ?? int.MaxValue);
        while (
            player.Exp >= ExpToLevelUp(player)
            && player.Level < Math.Min(stageCap, seal)
            && Server.Tables.player.dict.ContainsKey((player.Career, player.Level + 1))
        )
        {
            player.Exp -= ExpToLevelUp(player);
            player.Level++;
        }

        var full = ExpToLevelUp(player);
        var over = Math.Clamp(player.Exp - full, 0, PoolCapacity(player));
        if (seal < stageCap && player.Level >= seal)
            player.SealedExp = over;
        else
            player.ExpPool = over;
        player.Exp = Math.Min(player.Exp, full);
        SendExperience(
            player,
            fromMonster ? MonsterExp : source,
            withLevel: player.Level != previousLevel,
            withPool: player.ExpPool != previousPool,
            withSealed: player.SealedExp != previousSealed
        );
        if (player.Level == previousLevel)
        {
            TellExpChanged(player, previousSpendable);
            return;
        }

        Refresh(player, levelChanged: true);
        foreach (var area in Server.AreasThatAre<IWatchesLevels>())
            area.OnLevelUp(player, previousLevel);
    }

    /// <summary>The experience that a payment in experience may draw on: the level's and the pool's.</summary>
    public static long SpendableExp(Player player) => player.Exp + player.ExpPool;

    /// <summary>
    /// Takes experience that pays for something, from the pool first; the level stays. Ask for it before taking any
    /// other cost.
    /// </summary>
    public void TakeExp(Player player, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(amount, SpendableExp(player));
        var previousSpendable = SpendableExp(player);
        var fromPool = Math.Min(amount, player.ExpPool);
        player.ExpPool -= fromPool;
        player.Exp -= amount - fromPool;
        SendExperience(player, PlainExp, withLevel: false, withPool: fromPool > 0, withSealed: false);
        TellExpChanged(player, previousSpendable);
    }

    private void TellExpChanged(Player player, long previousSpendable)
    {
        if (SpendableExp(player) == previousSpendable)
            return;
        foreach (var area in Server.AreasThatAre<IWatchesExperience>())
            area.OnExpChanged(player, previousSpendable);
    }

    /// <summary>
    /// The word of one-bit marks that the client keeps whole: it has it at login and takes it in place of its own copy
    /// wherever a message carries it again.
    /// </summary>
    public int FlagWord(Player player) =>
        Server.AreasThatAre<IMarksFlagWord>().Aggregate(player.Flags, (word, area) => word | area.FlagBits(player));

    /// <summary>Sums the character's attributes again, and sends those that have changed.</summary>
    public void Refresh(Player player) => Refresh(player, levelChanged: false);

    /// <summary>
    /// Also shows the character afresh to those around when its greatest health or its level has changed, which their
    /// clients read only from its description.
    /// </summary>
    private void Refresh(Player player, bool levelChanged)
    {
        var (before, after) = (player.Attributes, Sum(player));
        player.Attributes = after;
        player.Hp = Math.Min(player.Hp, player.MaxHp);

        // The client takes a new figure of the most mana as all the mana it has.
        if (before[Stat.Mana] != after[Stat.Mana])
            player.Mp = player.MaxMp;

        var changes = before.Keys.Union(after.Keys).Where(key => before[key] != after[key]).Order();
        var message = new S_SYN_FIGHTER_PROPERTY
        {
            MapMsg = { changes.Select(key => new IntLongMapMsg { Key = key, Value = after[key] }) },
        };
        if (message.MapMsg.Count > 0)
            player.Send(message);
        if (levelChanged || before[Stat.Health] != after[Stat.Health])
            Area<ViewArea>().Refresh(player);
    }

    /// <summary>A character's attributes as a message, also for one who is not in the game.</summary>
    public PlayerFighterPropertyMsg Describe(Player player) => FighterProperties.From(Sum(player));

    /// <summary>A character's combat power, also when it is not in the game.</summary>
    public long CombatPower(Player player) => (player.IsOnline ? player.Attributes : Sum(player))[Stat.CombatPower];

    /// <summary>How a character appears to others in relation lists, chat and cards, also when it is not in the game.</summary>
    public BasePlayerMsg Card(Player player) =>
        new()
        {
            PlayerID = player.Id,
            Name = player.Name,
            Level = player.Level,
            Career = player.Career,
            Gender = player.Gender,
            Race = player.Race,
            Hair = player.Hair,
            Face = player.Face,
            ZzCareer = player.TransferCareer,
            Combat = CombatPower(player),
            Hp = player.Hp,
            MaxHp = player.MaxHp,
            Online = player.IsOnline ? 1 : 0,
            MapID = player.MapId,
            MarryID = player.Marriage?.Id ?? 0,
            RealmID = player.Realm,
            VipLevel = Area<VipArea>().LevelOf(player),
            VipShow = player.HidesVip ? 1 : 0,
            WearHeadShowID = player.Heads.Portrait,
            WearHeadShowFramID = player.Heads.Frame,
            PlayerCustomHeadShow = player.Heads.Picture is null ? 0 : 1,
            TeamNum = player.Team?.Members.Count ?? 0,
            GuildName = Area<GuildArea>().GuildOf(player)?.Name ?? "",
            WarBandID = Area<PvpTeamArea>().WarBandOf(player.Id),
        };

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        Restore(player);
        data.FighterProperty = FighterProperties.From(player.Attributes);
        data.PlayerExt.Flag = FlagWord(player);

        var properties = data.PlayerPropertyMsg;
        (properties.PlayerID, properties.FighterID, properties.Name) = (player.Id, player.FighterId, player.Name);
        (properties.Career, properties.Gender, properties.Race) = (player.Career, player.Gender, player.Race);
        (properties.Hair, properties.Face) = (player.Hair, player.Face);
        (properties.Level, properties.Exp) = (player.Level, player.Exp);
    }

    protected internal override void OnEntered(Player player)
    {
        // A simulated player gets no login data; the login data has no place for the pools.
        if (player.Session is null)
        {
            Restore(player);
            return;
        }

        // Empty ones too: the client keeps the pools of the character it played before, in this game or another.
        player.Send(new S_SYN_PROPERTY { MapMsg = { PoolEntry(player), SealedEntry(player) } });
    }

    private static IntLongStringMsg PoolEntry(Player player) => new() { Key = ExpPoolKey, Value = player.ExpPool };

    private static IntLongStringMsg SealedEntry(Player player) =>
        new() { Key = SealedExpKey, Value = player.SealedExp };

    private static void SendExperience(Player player, int source, bool withLevel, bool withPool, bool withSealed)
    {
        var message = new S_SYN_PROPERTY();
        if (withLevel)
            message.MapMsg.Add(new IntLongStringMsg { Key = LevelKey, Value = player.Level });
        message.MapMsg.Add(new IntLongStringMsg { Key = ExpSourceKey, Value = source });
        message.MapMsg.Add(new IntLongStringMsg { Key = ExpKey, Value = player.Exp });
        if (withPool)
            message.MapMsg.Add(PoolEntry(player));
        if (withSealed)
            message.MapMsg.Add(SealedEntry(player));
        player.Send(message);
    }

    /// <summary>What a character of this level and career has before anything else adds to it.</summary>
    internal static void AddInborn(Player player, AttributeSheet sheet)
    {
        var (level, career) = (player.Level, Careers[player.Career - 1]);
        sheet.Add(Stat.Health, (400 + 100 * level) * career.Health / 100);
        sheet.Add(Stat.Mana, 100 + 10 * level);
        sheet.Add(Stat.AllAttack, (30 + 8 * level) * career.Attack / 100);
        sheet.Add(Stat.AllDefence, (10 + 4 * level) * career.Defence / 100);
        sheet.Add(Stat.Accuracy, 10 + 2 * level);
        sheet.Add(Stat.Evasion, 5 + level);
        sheet.Add(Stat.Critical, 5 + level);
        sheet.Add(Stat.Tenacity, 5 + level);
        sheet.Add(Stat.Speed, RunningSpeed);
    }

    private void Restore(Player player)
    {
        player.Attributes = Sum(player);
        (player.Hp, player.Mp) = (player.MaxHp, player.MaxMp);
    }

    private AttributeSheet Sum(Player player)
    {
        var sheet = new AttributeSheet();
        AddInborn(player, sheet);
        foreach (var area in Server.AreasThatAre<IGivesAttributes>())
            AddPart(area, player, sheet);

        sheet.Complete(Server.Tables);
        return sheet;
    }

    /// <summary>Adds what one source gives a character, with the power of its own kind where it has one.</summary>
    public void AddPart(IGivesAttributes area, Player player, AttributeSheet sheet)
    {
        if (area.PowerKey == 0)
            area.AddAttributes(player, sheet);
        else
            sheet.AddShare(area.PowerKey, Server.Tables, share => area.AddAttributes(player, share));
    }
}
