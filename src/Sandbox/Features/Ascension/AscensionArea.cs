using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The ascension line: flying up for fly-up experience, the body equipment with its bag, its upgrades for red crystal
/// and its decomposition into purple jade and red crystal, and the three currencies, which come as items and are kept
/// as counters that the client hears as properties.
/// </summary>
public sealed class AscensionArea
    : SandboxArea,
        IWatchesItems,
        IGivesAttributes,
        IChecksWearing,
        IKeepsSlotRecords,
        IShowsForgeDots,
        IResetsDaily,
        IKeepsItemsAsCounters
{
    public const int BodyBag = 15;
    public const int BodyWorn = 16;
    public const int BodyItemType = 23000;
    public const int FieldBag = 17;
    public const int FieldWorn = 18;

    private const int PositionsOfABody = 10;

    /// <summary>The first of the area gear's two set skills; the second follows it.</summary>
    private const int AreaSetSkill = 20;

    private const int ExpProperty = 251;
    private const int LevelProperty = 252;
    private const int CrystalProperty = 253;
    private const int JadeProperty = 254;

    /// <summary>The items that stand for fly-up experience, purple jade and red crystal.</summary>
    private const int CurrencyItemsConstant = 421;

    /// <summary>Pieces above this quality decompose into red crystal, the others into purple jade.</summary>
    private const int JadeQuality = 5;

    private const int ComposeDone = 1;
    private const int BodyStrengthType = 4;
    private const int FieldStrengthType = 5;
    private const int StrengthQuality = 3;
    private const int FromDecompose = 133;

    /// <summary>The area page's dots: worn area gear whose upgrade is at hand, positions whose next level is.</summary>
    private const int FieldUpgradeDot = 16451;

    private const int FieldStrengthDot = 16452;

    /// <summary>The exchange shops that sell fly-up experience, a few times a day.</summary>
    public const int CultivationShop = 12;

    private const long VeteranExp = 1500;
    private const long VeteranCurrency = 500;

    private List<int> CurrencyItems =>
        field ??= [.. Server.Tables.ConstantExt(CurrencyItemsConstant).Split(',').Select(int.Parse)];

    protected internal override void Start()
    {
        On<C_FEISHENG>((player, _) => FlyUp(player));
        On<C_FASHEN_COMPOSE>(Compose);
        On<C_FASHEN_DECOMPOSE>(Decompose);
        On<C_BLACKSMITH_STRONG>(Strengthen);
    }

    protected internal override void OnCreated(Player player)
    {
        if (!player.IsVeteran)
            return;
        (player.FeishengExp, player.PurpleJade, player.RedCrystal) = (VeteranExp, VeteranCurrency, VeteranCurrency);
        Server.Items.Give(player, Server.Tables.general.dict["veteran_ascension"].VALUE);
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(LevelProperty, player.FeishengLevel, atLogin: true);
        player.SendProperty(ExpProperty, player.FeishengExp, atLogin: true);
        player.SendProperty(JadeProperty, player.PurpleJade, atLogin: true);
        player.SendProperty(CrystalProperty, player.RedCrystal, atLogin: true);
    }

    /// <summary>The day's purchases of fly-up experience start again; the client counts them from the log.</summary>
    public void OnNewDay(Player player) => Area<ShopArea>().SendExchangeLog(player, CultivationShop);

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        if (Server.Tables.feisheng.dict.GetValueOrDefault(player.FeishengLevel) is { PRO: not "" } row)
            sheet.Add(row.PRO);
        foreach (var (pos, level) in player.BodyStrength.Concat(player.FieldStrength))
            if (StrengthRow(pos, level) is { PRO: not "" } strength)
                sheet.Add(strength.PRO);
        foreach (var skill in BodySkills(player).Concat(AreaSetSkills(player)))
            sheet.Add(skill.PRO);
    }

    /// <summary>
    /// The skill of each body that the scores of the pieces worn in its ten positions reach: the first row of the body
    /// whose band holds their sum. The bodies are the body positions in table order, ten by ten.
    /// </summary>
    private IEnumerable<Config_feisheng_skill> BodySkills(Player player)
    {
        var positions = Server.Tables.pos.list.Where(slot => slot.LOCATION == BodyWorn).Select(slot => slot.POS);
        var worn = player.ItemsIn(BodyWorn).ToList();
        foreach (
            var (index, body) in positions
                .Chunk(PositionsOfABody)
                .Where(body => body.Length == PositionsOfABody)
                .Index()
        )
        {
            var score = worn.Where(piece => body.Contains(piece.ItemIndex)).Sum(piece => Score(piece.ItemID));
            if (
                Server.Tables.feisheng_skill.list.FirstOrDefault(row =>
                    row.TYPE == index + 1 && row.MIN_BATTLE_VALUE <= score && score <= row.MAX_BATTLE_VALUE
                ) is
                { PRO: not "" } skill
            )
                yield return skill;
        }
    }

    private int Score(int itemId) =>
        Server.Tables.feisheng_fraction.list.FirstOrDefault(row => row.ITEM_ID == itemId)?.FRACTION ?? 0;

    /// <summary>
    /// The highest row of each area set skill that the worn area gear reaches: as many pieces as the row asks, each of
    /// its grade or above.
    /// </summary>
    private IEnumerable<Config_feisheng_skill> AreaSetSkills(Player player)
    {
        var grades = player.ItemsIn(FieldWorn).Select(piece => Server.Items.Row(piece.ItemID).EFFECT_VALUE).ToList();
        return Server
            .Tables.feisheng_skill.list.Where(row =>
                row.TYPE is AreaSetSkill or AreaSetSkill + 1
                && grades.Count(grade => grade >= row.MAX_BATTLE_VALUE) >= row.MIN_BATTLE_VALUE
                && row.PRO.Length > 0
            )
            .GroupBy(row => row.TYPE)
            .Select(group => group.MaxBy(row => row.LEVEL)!);
    }

    public IEnumerable<playerPosInfoMsg> SlotRecords(Player player) =>
        player
            .BodyStrength.Concat(player.FieldStrength)
            .Select(entry => new playerPosInfoMsg { Pos = entry.Key, StrongLevel = entry.Value });

    private Config_strong_cost? StrengthRow(int pos, int level) =>
        Server.Tables.strong_cost.dict.GetValueOrDefault(pos)?.LastOrDefault(row => row.STRONG_LEVEL == level);

    /// <summary>Raises a body position that wears a piece of quality 3 or more by one level, for purple jade.</summary>
    private void Strengthen(Player player, C_BLACKSMITH_STRONG request)
    {
        if (request.Type == FieldStrengthType)
        {
            StrengthenField(player, request);
            return;
        }

        // Other types are the slots of other areas.
        if (request.Type != BodyStrengthType)
            return;
        var piece = player.ItemsIn(BodyWorn).FirstOrDefault(worn => worn.ItemIndex == request.Pos);
        Refusal.Unless(
            piece is not null && Server.Items.Row(piece.ItemID).QUALITY >= StrengthQuality,
            AscensionRefusals.NotStrengthenable
        );
        var level = player.BodyStrength.GetValueOrDefault(request.Pos);
        var next = StrengthRow(request.Pos, level + 1);
        Refusal.Unless(next is not null, AscensionRefusals.NotStrengthenable);
        Refusal.Unless(player.PurpleJade >= next!.COST_MONEY, AscensionRefusals.NotEnoughJade);
        SetJade(player, player.PurpleJade - next.COST_MONEY);
        player.BodyStrength[request.Pos] = level + 1;
        player.Send(
            new S_BLACKSMITH_STRONG
            {
                StrongLevel = level + 1,
                Pos = request.Pos,
                Type = request.Type,
            }
        );
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>Raises an area-gear position that wears a piece by one level, for the whetstones of the next row.</summary>
    private void StrengthenField(Player player, C_BLACKSMITH_STRONG request)
    {
        Refusal.Unless(
            player.ItemsIn(FieldWorn).Any(worn => worn.ItemIndex == request.Pos),
            AscensionRefusals.NotStrengthenable
        );
        var level = player.FieldStrength.GetValueOrDefault(request.Pos);
        var next = StrengthRow(request.Pos, level + 1);
        Refusal.Unless(next is not null, AscensionRefusals.NotStrengthenable);
        if (next!.COST_ITEM.Length > 0)
            Server.Items.Take(player, next.COST_ITEM);
        player.FieldStrength[request.Pos] = level + 1;
        player.Send(
            new S_BLACKSMITH_STRONG
            {
                StrongLevel = level + 1,
                Pos = request.Pos,
                Type = request.Type,
            }
        );
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>The worn area gear whose upgrade the red crystal and the items held pay for, by backpack id.</summary>
    public IEnumerable<(int Menu, IEnumerable<long> Marked)> PieceDots(Player player)
    {
        var upgradable = player
            .ItemsIn(FieldWorn)
            .Where(piece =>
                Server.Tables.fashen.dic.TryGetValue(piece.ItemID, out var row)
                && row.TARGET_ITEM_ID > 0
                && player.RedCrystal >= row.COST_CHIJING
                && Holds(player, row.COST_ITEM)
            )
            .Select(piece => piece.PlayerBackpackID);
        return [(FieldUpgradeDot, upgradable.ToList())];
    }

    /// <summary>The worn area-gear positions whose next strengthening the items held pay for.</summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var strengthenable = player
            .ItemsIn(FieldWorn)
            .Where(piece =>
                StrengthRow(piece.ItemIndex, player.FieldStrength.GetValueOrDefault(piece.ItemIndex) + 1) is { } next
                && Holds(player, next.COST_ITEM)
            )
            .Select(piece => piece.ItemIndex);
        return [(FieldStrengthDot, strengthenable.ToList())];
    }

    /// <summary>Whether the items of a cost "item,count" are held; no cost is held by everyone.</summary>
    private bool Holds(Player player, string cost) =>
        cost.Split(',') is not [var item, var count, ..]
        || Server.Items.Count(player, int.Parse(item, CultureInfo.InvariantCulture))
            >= int.Parse(count, CultureInfo.InvariantCulture);

    /// <summary>A body piece asks for its fly-up level as well as the character's.</summary>
    public void CheckWear(Player player, Config_item row)
    {
        if (row.TYPE == BodyItemType)
            Refusal.Unless(player.FeishengLevel >= row.EFFECT_VALUE1, AscensionRefusals.FlyUpTooLow);
    }

    public bool KeepsAsCounter(int itemId) => CurrencyItems.Contains(itemId);

    /// <summary>
    /// The three currencies come as items, but are kept as counters. A stack that arrives whole, as one received from
    /// another player, is taken out again.
    /// </summary>
    public void OnGained(Player player, int itemId, int count)
    {
        var index = CurrencyItems.IndexOf(itemId);
        if (index < 0)
            return;
        foreach (var stack in player.Items.Where(stack => stack.ItemID == itemId).ToList())
            Server.Items.Remove(player, stack, stack.Num, 0);
        switch (index)
        {
            case 0:
                SetExp(player, player.FeishengExp + count);
                break;
            case 1:
                SetJade(player, player.PurpleJade + count);
                break;
            case 2:
                SetCrystal(player, player.RedCrystal + count);
                break;
        }
    }

    /// <summary>A body piece put on is bound; the client hears it as worn equipment.</summary>
    public void OnOutfitChanged(Player player, PlayerBackpackMsg piece)
    {
        if (piece.Location is BodyWorn or FieldWorn)
            player.Send(new S_SYN_PLAYER_EQUIP { BackPackList = { piece.Clone() } });
        if (piece.Location is FieldWorn or FieldBag)
            Area<ForgeDotsArea>().Refresh(player);
    }

    private static void SetExp(Player player, long exp) => player.SendProperty(ExpProperty, player.FeishengExp = exp);

    private static void SetJade(Player player, long jade) =>
        player.SendProperty(JadeProperty, player.PurpleJade = jade);

    private static void SetCrystal(Player player, long crystal) =>
        player.SendProperty(CrystalProperty, player.RedCrystal = crystal);

    private void FlyUp(Player player)
    {
        Refusal.Unless(
            Server.Tables.feisheng.dict.TryGetValue(player.FeishengLevel + 1, out var next),
            AscensionRefusals.TopLevel
        );
        Refusal.Unless(player.FeishengExp >= next.COST_XIUWEI, AscensionRefusals.NotEnoughExp);
        SetExp(player, player.FeishengExp - next.COST_XIUWEI);
        player.FeishengLevel = next.FEISHENG_ID;
        // The answer goes first: the client greets a floor above the level it knows, which the property would raise.
        player.Send(new S_FEISHENG { FeishengFloor = player.FeishengLevel });
        player.SendProperty(LevelProperty, player.FeishengLevel);
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>Turns a worn body piece into its next grade, for red crystal and any items its row asks.</summary>
    private void Compose(Player player, C_FASHEN_COMPOSE request)
    {
        var piece = player.RequireItem(request.PlayerBackpackID, request.Location);
        Refusal.Unless(request.Location is BodyWorn or FieldWorn, AscensionRefusals.NoUpgrade);
        Refusal.Unless(
            Server.Tables.fashen.dic.TryGetValue(piece.ItemID, out var row) && row.TARGET_ITEM_ID > 0,
            AscensionRefusals.NoUpgrade
        );
        var target = Server.Items.Row(row.TARGET_ITEM_ID);
        Refusal.Unless(player.FeishengLevel >= target.EFFECT_VALUE1, AscensionRefusals.FlyUpTooLow);
        Refusal.Unless(player.RedCrystal >= row.COST_CHIJING, AscensionRefusals.NotEnoughCrystal);
        var items = row.COST_ITEM.Split(',') is [var item, var count, ..] ? $"{item},{count}" : "";
        if (items != "")
            Server.Items.Take(player, items);

        SetCrystal(player, player.RedCrystal - row.COST_CHIJING);
        piece.ItemID = row.TARGET_ITEM_ID;
        player.Send(new S_SYN_PLAYER_EQUIP { BackPackList = { piece.Clone() } });
        player.Send(new S_FASHEN_COMPOSE { Result = ComposeDone });
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>Breaks body pieces of the body bag into purple jade (quality 5 and below) and red crystal (above).</summary>
    private void Decompose(Player player, C_FASHEN_DECOMPOSE request)
    {
        Refusal.Unless(request.PlayerbackIDList.Count > 0, AscensionRefusals.NothingChosen);
        var pieces = request.PlayerbackIDList.Distinct().Select(id => player.RequireItem(id, BodyBag)).ToList();
        Refusal.Unless(
            pieces.TrueForAll(piece => Server.Items.Row(piece.ItemID).TYPE == BodyItemType),
            AscensionRefusals.NotDecomposable
        );
        var (jade, crystal) = (0L, 0L);
        foreach (var piece in pieces)
        {
            var row = Server.Items.Row(piece.ItemID);
            var yield = (long)row.EFFECT_VALUE * piece.Num;
            if (row.QUALITY > JadeQuality)
                crystal += yield;
            else
                jade += yield;
            Server.Items.Remove(player, piece, piece.Num, FromDecompose);
        }

        SetJade(player, player.PurpleJade + jade);
        SetCrystal(player, player.RedCrystal + crystal);
        player.Send(new S_FASHEN_DECOMPOSE { Value = (int)Math.Min(jade + crystal, int.MaxValue) });
    }
}
