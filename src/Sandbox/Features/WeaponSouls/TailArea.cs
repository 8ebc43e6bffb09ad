/*
 * Runs the artifact and tail features: players send typed requests, and each handler checks its
 * rules, takes the cost, changes the player's saved fields and sends an answer. A broken rule ends
 * the handler with a Refusal carrying a code from TailRefusals, so checks stand before the first
 * change. Start binds the requests, and OnEntered sends the whole state once, after which handlers
 * send only what changed. AddAttributes computes the bonuses from the stored levels, hearts and
 * points, which is why handlers that alter those call the character area's Refresh afterwards.
 * Config rows are looked up by level or id, and a missing next row is what marks the top level.
 */
using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The artifact's perfect value (0 to 100), and today's unsealing attempts used and bought.</summary>
    public int ArtifactPerfect { get; set; }

    /// <summary>
    /// Compared with the free attempts plus ArtifactBoughtToday; both counters go back to 0
    /// together in OnNewDay.
    /// </summary>
    public int ArtifactUsedToday { get; set; }

    /// <summary>
    /// Doubles as the index of the next price in the price list, so it must rise by exactly one per
    /// purchase.
    /// </summary>
    public int ArtifactBoughtToday { get; set; }

    /// <summary>The tail's level (0 before the weapon is drawn), the level worn (0 for none), its skills and lit hearts.</summary>
    public int TailLevel { get; set; }

    /// <summary>
    /// Independent of TailLevel: any level up to the one reached may be worn, and it gives no
    /// attributes of its own.
    /// </summary>
    public int TailWorn { get; set; }

    /// <summary>
    /// Stored as "skill,level" pairs joined by semicolons, the form RaiseSkills reads and writes
    /// back.
    /// </summary>
    public string TailSkills { get; set; } = "";

    /// <summary>
    /// A rerolled skill set waiting to be confirmed, in the same form as TailSkills; empty when
    /// there is nothing to keep.
    /// </summary>
    public string TailReroll { get; set; } = "";

    /// <summary>
    /// Heart ids in the order they were lit; Bless refuses an id already present, so none is added
    /// twice.
    /// </summary>
    public List<int> TailHearts { get; set; } = [];

    /// <summary>The enchantment's level, failures at it, unspent and bought element points, and each element's points.</summary>
    public int TailEnchant { get; set; }

    /// <summary>
    /// Failures since the last success; reaching the next level sets it back to 0.
    /// </summary>
    public int TailEnchantFails { get; set; }

    /// <summary>
    /// Points not yet placed. They give no attributes until AddPoint moves them into TailElements.
    /// </summary>
    public int TailPoints { get; set; }

    /// <summary>
    /// Counts purchases against the limit in BuyPoint; a reset of the elements leaves it as it is.
    /// </summary>
    public int TailBoughtPoints { get; set; }

    /// <summary>
    /// Element ids run from 1 to 5 while the array starts at 0, so element 3 is kept at index 2.
    /// </summary>
    public int[] TailElements { get; set; } = new int[5];
}

/// <summary>
/// The artifact and the tail it becomes. Each day brings free unsealing attempts and a few to buy at rising prices;
/// an attempt adds one of the three slider values to the perfect value, up to 100, when the weapon may be drawn out:
/// that is the tail's first level. The tail then climbs its levels for gold and plumes, is worn or taken off in sight
/// of everyone around, and lights its blessing hearts round by round, each heart and each whole blessing giving its
/// attributes.
/// </summary>
public sealed partial class TailArea : SandboxArea, IDescribesPlayer, IDescribesRole, IGivesAttributes, IResetsDaily
{
    /// <summary>
    /// These are ids of entries in the constants table, not the values themselves; Constant and
    /// ConstantExt turn them into numbers or text.
    /// </summary>
    private const int FreeAttempts = 1803;
    private const int MaxValue = 1808;
    private const int MiddleValue = 1809;
    private const int MinValue = 1810;
    private const int Prices = 92;
    private const int Perfect = 100;
    /// <summary>
    /// The flat price in diamonds for one level when the request's cost type is 1, whatever the
    /// level.
    /// </summary>
    private const int DirectPrice = 1000;

    /// <summary>
    /// Property keys under which the client is told each field; the level and worn keys are also
    /// used when the player is described to others.
    /// </summary>
    private const int LevelKey = 36;
    private const int RerollKey = 37;
    private const int SkillsKey = 38;
    private const int BlessKey = 39;
    private const int EnchantKey = 40;
    private const int PointsKey = 41;
    private const int ElementsKey = 42;
    private const int ResetCostConstant = 3;
    /// <summary>
    /// The item that COST_ENERGY is counted in, so energy is checked and taken like any other item.
    /// </summary>
    private const int EnergyItem = 142110;
    private const int WornKey = 418;
    private const int BoughtKey = 243;
    private const int UsedKey = 266;
    private const int PerfectKey = 267;

    private const int StepNotice = 4701;
    private const int RoundHearts = 15;
    /// <summary>
    /// Values of the upgrade request's Type, echoed in the answer; they share one number range with
    /// Activate and Strengthen, so a new one must avoid 3 and 4.
    /// </summary>
    private const int Raise = 1;
    private const int Wear = 2;

    protected internal override void Start()
    {
        On<C_DO_ARTIFACT>(Unseal);
        On<C_BUY_ARTIFACT_NUM>(BuyAttempt);
        // SendDots accompanies the requests that change what the dots read. The two artifact
        // requests are accepted only at tail level 0, where SendDots returns at once, and
        // KeepReroll touches only skills, which no dot reads.
        On<C_TAIL_UPGRADE>(Upgrade, SendDots);
        On<C_TAIL_BLESS>(Bless, SendDots);
        On<C_TAIL_SKILL_XILIAN_CONFIRM>(KeepReroll);
        On<C_TAIL_FUMO>(Enchant, SendDots);
        On<C_TAIL_BUY_POINT>(BuyPoint, SendDots);
        On<C_TAIL_ADD_WX_POINT>(AddPoint, SendDots);
    }

    protected internal override void OnEntered(Player player)
    {
        // The tail's level comes before the perfection, whose change decides between the artifact's app and the tail's.
        player.SendProperty(LevelKey, player.TailLevel, atLogin: true);
        player.SendProperty(WornKey, player.TailWorn, atLogin: true);
        player.SendProperty(BoughtKey, player.ArtifactBoughtToday, atLogin: true);
        player.SendProperty(UsedKey, player.ArtifactUsedToday, atLogin: true);
        player.SendProperty(PerfectKey, player.ArtifactPerfect, atLogin: true);
        player.SendProperty(SkillsKey, 0, player.TailSkills, atLogin: true);
        player.SendProperty(RerollKey, 0, player.TailReroll, atLogin: true);
        player.SendProperty(BlessKey, 0, string.Join(',', player.TailHearts), atLogin: true);
        player.SendProperty(EnchantKey, player.TailEnchant, atLogin: true);
        player.SendProperty(PointsKey, player.TailPoints, atLogin: true);
        player.SendProperty(ElementsKey, 0, string.Join(',', player.TailElements), atLogin: true);
        player.SendProperty(StrongKey, 0, StrongText(player), atLogin: true);
        SendDots(player);
    }

    /// <summary>
    /// Only the daily counters are cleared; the perfect value gathered so far carries over to the
    /// next day.
    /// </summary>
    public void OnNewDay(Player player)
    {
        (player.ArtifactUsedToday, player.ArtifactBoughtToday) = (0, 0);
        player.SendProperty(UsedKey, 0);
        player.SendProperty(BoughtKey, 0);
    }

    public void Describe(Player player, PlayerDataMsg data)
    {
        // Keeps a facade message that is already there, so properties added to it earlier are not
        // lost.
        data.PlayerFacadeMsg ??= new();
        data.PlayerFacadeMsg.PropertyList.Add(new IntIntStringMsg { Key = LevelKey, Value = player.TailLevel });
        data.PlayerFacadeMsg.PropertyList.Add(new IntIntStringMsg { Key = WornKey, Value = player.TailWorn });
    }

    /// <summary>The character list shows the tail worn, as the map does.</summary>
    public void Describe(Player player, RoleMsg role) =>
        role.PropertyList.Add(new IntIntStringMsg { Key = WornKey, Value = player.TailWorn });

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        // A level without a row gives nothing. Here and below, a pair counts only if it has
        // exactly two numbers and a key other than 0.
        foreach (var pair in Row(player.TailLevel)?.PRO ?? [])
            if (pair is [var key and not 0, var value])
                sheet.Add(key, value);
        foreach (var heart in player.TailHearts)
        foreach (var pair in Server.Tables.tail_bless.dict.GetValueOrDefault(heart)?.PRO ?? [])
            if (pair is [var key and not 0, var value])
                sheet.Add(key, value);
        // A blessing whose three hearts of a round are all lit adds its own gift once.
        foreach (var blessing in Server.Tables.tail_bless.list.GroupBy(row => (RoundOf(row.ID), row.BLESS_ID)))
            if (blessing.All(row => player.TailHearts.Contains(row.ID)))
                sheet.Add(InventoryArea.Numbers(blessing.First().BLESS_PRO ?? ""));
        foreach (var pair in EnchantRow(player.TailEnchant)?.PRO ?? [])
            if (pair is [var key and not 0, var value])
                sheet.Add(key, value);
        AddStrongAttributes(player, sheet);
        // The row for an element is found by its exact number of points, so a row must hold the
        // full bonus for that count: 3 points use the row for 3 alone, not those for 1 and 2 as
        // well.
        for (var element = 0; element < player.TailElements.Length; element++)
            foreach (var pair in ElementRow(element + 1, player.TailElements[element])?.POINT_PRO ?? [])
                if (pair is [var key and not 0, var value])
                    sheet.Add(key, value);
    }

    private Config_tail_addpoint? ElementRow(int element, int points) =>
        Server.Tables.tail_addpoint.dict.GetValueOrDefault(element)?.Find(row => row.POINT == points);

    /// <summary>
    /// Null for a level the table lacks; asked for the current level plus one, that means the
    /// enchantment is full.
    /// </summary>
    private Config_tail_enchant? EnchantRow(int level) => Server.Tables.tail_enchant.dict.GetValueOrDefault(level);

    /// <summary>One try, at the level's odds in thousandths; the last of its tries always holds.</summary>
    private void Enchant(Player player, C_TAIL_FUMO request)
    {
        Refusal.Unless(player.TailLevel > 0, TailRefusals.NoTail);
        var next = EnchantRow(player.TailEnchant + 1) ?? throw new Refusal(TailRefusals.EnchantFull);
        Refusal.Unless(player.TailLevel >= next.NEED_TAIL_LEVLE, TailRefusals.NotReached);
        var items = InventoryArea.Pairs(InventoryArea.Numbers(next.COST)).ToList();
        // Energy joins the item list before the check, so one Require covers it together with the
        // other items.
        if (next.COST_ENERGY > 0)
            items.Add(new Goods(EnergyItem, next.COST_ENERGY));
        // Items and gold are both checked before either is taken, so a shortage of gold cannot
        // cost the player the items.
        Server.Items.Require(player, items);
        player.Require(Currency.Gold, next.MONEY);
        Server.Items.Take(player, items);
        player.Take(Currency.Gold, next.MONEY);
        // With TIMES at 5, four failures make the fifth try succeed without a roll; TIMES of 1 or
        // less succeeds at once. Otherwise a PROBABILITY of 300 needs a roll below 300. The cost
        // is already gone by now, so a failed try still pays.
        var success = player.TailEnchantFails >= next.TIMES - 1 || Dice.Next(1000) < next.PROBABILITY;
        if (success)
        {
            // FREE_POINT is a running total per level, so only the difference is granted: going
            // from 3 to 5 adds 2. It must be read before TailEnchant changes.
            var before = EnchantRow(player.TailEnchant)?.FREE_POINT ?? 0;
            player.TailPoints += Math.Max(0, next.FREE_POINT - before);
            (player.TailEnchant, player.TailEnchantFails) = (next.ID, 0);
            // A failure changes no attribute, so only success refreshes the character.
            Area<CharacterArea>().Refresh(player);
        }
        else
        {
            player.TailEnchantFails++;
        }

        player.Send(
            new S_TAIL_FUMO
            {
                Fumo = player.TailEnchant,
                WxPoint = player.TailPoints,
                Succ = success ? 1 : 0,
                FailNum = player.TailEnchantFails,
            }
        );
    }

    private void BuyPoint(Player player, C_TAIL_BUY_POINT request)
    {
        var row = EnchantRow(player.TailEnchant) ?? throw new Refusal(TailRefusals.NoEnchant);
        // An empty BUY_COST marks a level at which points are not for sale.
        Refusal.Unless(row.BUY_COST.Length > 0, TailRefusals.NoEnchant);
        // MOST_POINT 10 with FREE_POINT 7 leaves 3 purchases. A result below 1 falls back to the
        // first number of the general setting, and an empty setting gives 0, which refuses every
        // purchase.
        var limit = row.MOST_POINT - row.FREE_POINT;
        if (limit < 1)
            limit = NumberList.Ints(Server.Tables.General("tail_buytimes")).FirstOrDefault();
        Refusal.Unless(player.TailBoughtPoints < limit, TailRefusals.NoMorePoints);
        // The cost goes first, so an exception here leaves both counters unchanged. No refresh
        // follows, because unspent points give no attributes.
        Server.Items.Take(player, row.BUY_COST);
        player.TailBoughtPoints++;
        player.TailPoints++;
        player.Send(new S_TAIL_BUY_POINT { WxPoint = player.TailPoints });
    }

    /// <summary>A point to an element below the level's cap, or, with 0, every spent point back for the reset's cost.</summary>
    private void AddPoint(Player player, C_TAIL_ADD_WX_POINT request)
    {
        var row = EnchantRow(player.TailEnchant) ?? throw new Refusal(TailRefusals.NoEnchant);
        if (request.Id == 0)
        {
            // Elements at 3, 0, 2, 0, 0 give back 5 points. The sum has to be taken before the
            // array is cleared.
            var spent = player.TailElements.Sum();
            Refusal.Unless(spent > 0, TailRefusals.NothingSpent);
            Server.Items.Take(player, Server.Tables.ConstantExt(ResetCostConstant));
            player.TailPoints += spent;
            Array.Clear(player.TailElements);
            player.Send(new S_TAIL_ADD_WX_POINT { Id = 0, WxPoint = player.TailPoints });
            Area<CharacterArea>().Refresh(player);
            return;
        }

        // Guards the array index below: ids 1 to 5 become 0 to 4, and 0 was handled as the reset
        // above.
        Refusal.Unless(request.Id is >= 1 and <= 5, TailRefusals.NoSuchElement);
        Refusal.Unless(player.TailPoints > 0, TailRefusals.NoPoints);
        var element = request.Id - 1;
        // UP_ADDPOINT limits each element on its own and comes from the current enchantment level,
        // so a higher level can make room again.
        Refusal.Unless(player.TailElements[element] < row.UP_ADDPOINT, TailRefusals.ElementFull);
        player.TailElements[element]++;
        player.TailPoints--;
        player.Send(
            new S_TAIL_ADD_WX_POINT
            {
                Id = request.Id,
                Point = player.TailElements[element],
                WxPoint = player.TailPoints,
            }
        );
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>
    /// Null past the last level, which RaiseLevel reads as full, and for any other level the table
    /// lacks.
    /// </summary>
    private Config_tail? Row(int level) => Server.Tables.tail.dict.GetValueOrDefault(level);

    private int Constant(int id) => Server.Tables.Constant(id);

    private void Unseal(Player player, C_DO_ARTIFACT request)
    {
        Refusal.Unless(player.TailLevel == 0, TailRefusals.TailOwned);
        Refusal.Unless(player.ArtifactPerfect < Perfect, TailRefusals.AlreadyPerfect);
        // With 3 free attempts and 1 bought, the fourth attempt is allowed and the fifth refused.
        Refusal.Unless(
            player.ArtifactUsedToday < Constant(FreeAttempts) + player.ArtifactBoughtToday,
            TailRefusals.NoAttempts
        );
        int[] values = [Constant(MinValue), Constant(MiddleValue), Constant(MaxValue)];
        // The value arrives in the request and has to equal one of the three configured amounts; a
        // constant of 0 or less is never accepted.
        Refusal.Unless(request.Random > 0 && values.Contains(request.Random), TailRefusals.NoSuchValue);
        player.ArtifactUsedToday++;
        // Capped at 100: a value of 95 plus 10 becomes 100, and the next attempt is then refused
        // as already perfect.
        player.ArtifactPerfect = Math.Min(Perfect, player.ArtifactPerfect + request.Random);
        player.Send(
            new S_DO_ARTIFACT { DailyUnsealingCnt = player.ArtifactUsedToday, PerfectVal = player.ArtifactPerfect }
        );
    }

    private void BuyAttempt(Player player, C_BUY_ARTIFACT_NUM request)
    {
        Refusal.Unless(player.TailLevel == 0, TailRefusals.TailOwned);

        // A perfect artifact takes no more attempts, so none is sold.
        Refusal.Unless(player.ArtifactPerfect < Perfect, TailRefusals.AlreadyPerfect);
        // One price per purchase of the day, so the length of the list is also the daily limit:
        // with prices 10, 20 and 30 the third costs 30 and a fourth is refused.
        var prices = NumberList.Ints(Server.Tables.ConstantExt(Prices));
        Refusal.Unless(player.ArtifactBoughtToday < prices.Count, TailRefusals.NoMoreToBuy);
        PayDiamonds(player, prices[player.ArtifactBoughtToday]);
        player.ArtifactBoughtToday++;
        player.Send(new S_BUY_ARTIFACT_NUM { BuyArtifactNum = player.ArtifactBoughtToday, Type = request.Type });
    }

    /// <summary>Bound diamonds first, then diamonds for the rest.</summary>
    private static void PayDiamonds(Player player, int price)
    {
        // For a price of 1000 and 300 bound diamonds, 300 are taken bound and 700 as diamonds. The
        // result never exceeds the price, so the cast to int cannot overflow.
        var bound = (int)Math.Min(price, player.Balance(Currency.BoundDiamond));
        // Checked before either balance is touched, so a shortfall leaves the bound diamonds in
        // place too.
        player.Require(Currency.Diamond, price - bound);
        player.Take(Currency.BoundDiamond, bound);
        player.Take(Currency.Diamond, price - bound);
    }

    private void Upgrade(Player player, C_TAIL_UPGRADE request)
    {
        // The request's Level depends on Type: the level to wear for Wear, the step for Activate
        // and Strengthen. Raise ignores it and always goes one level up.
        switch (request.Type)
        {
            case Raise:
                RaiseLevel(player, request.CostType);
                break;
            case Wear:
                Refusal.Unless(
                    request.Level == 0 || (request.Level <= player.TailLevel && Row(request.Level) is not null),
                    TailRefusals.NotReached
                );
                // Needed besides the check above, because level 0, taking the tail off, passes
                // that one even for a player without a tail.
                Refusal.Unless(player.TailLevel > 0, TailRefusals.NoTail);

                // Nor is a tail put on or taken off while a form is worn, or in a cross-server map, from whichever
                // window it is asked.
                Refusal.Unless(!TransfigurationArea.IsTransformed(player), TailRefusals.Transfigured);
                Refusal.Unless(!player.InCrossServerMap, TailRefusals.InCrossServer);
                // No refresh is needed: attributes follow TailLevel, not the level worn.
                Dress(player, request.Level);
                break;
            case Activate:
                ActivateStep(player, request.Level);
                break;
            case Strengthen:
                StrengthenStep(player, request.Level);
                break;
            default:
                throw new Refusal(TailRefusals.NoTail);
        }
    }

    private void RaiseLevel(Player player, int costType)
    {
        // Looked up before any payment, so a player at the top level is refused without being
        // charged.
        var next = Row(player.TailLevel + 1) ?? throw new Refusal(TailRefusals.LevelFull);
        if (player.TailLevel == 0)
        {
            // The first level is the weapon drawn out of the perfect artifact, which is not done under a form nor in
            // a cross-server map (the tail it grows is worn at once).
            Refusal.Unless(player.ArtifactPerfect >= Perfect, TailRefusals.NotPerfect);
            Refusal.Unless(!TransfigurationArea.IsTransformed(player), TailRefusals.Transfigured);
            Refusal.Unless(!player.InCrossServerMap, TailRefusals.InCrossServer);
            // The starting skills come from the general settings; the first level costs nothing
            // beyond the perfect artifact.
            player.TailSkills = Server.Tables.General("TailSkills");
        }
        else if (costType == 1)
        {
            // The flat price replaces both the items and the gold of the level's row.
            PayDiamonds(player, DirectPrice);
        }
        else
        {
            var items = InventoryArea.Pairs(InventoryArea.Numbers(next.ITEM_COST));
            Server.Items.Require(player, items);
            player.Require(Currency.Gold, next.MONEY);
            Server.Items.Take(player, items);
            player.Take(Currency.Gold, next.MONEY);
        }

        // Compares the old level's row with the next one, so it has to run before TailLevel is
        // changed. A missing old row counts as a new step.
        var stepUp = Row(player.TailLevel) is not { } now || now.TAIL_STEPS < next.TAIL_STEPS;
        player.TailLevel = next.TAIL_LEVEL;
        if (stepUp && player.TailLevel > 1)
        {
            // "101,1;102,3" becomes "101,2;102,4". The first level is kept out by the condition
            // above, so the starting skills are not raised as soon as they are given.
            player.TailSkills = RaiseSkills(player.TailSkills);
            var notice = new S_WORLD_NOTICE_INFO
            {
                Id = StepNotice,
                NoticeData = { $"{player.Id},{player.Name}", $"{player.TailLevel}" },
            };
            foreach (var other in Server.Players)
                other.Send(notice);
        }
        Tell(
            player,
            new S_TAIL_UPGRADE
            {
                PlayerID = player.Id,
                Level = player.TailLevel,
                Type = Raise,
            }
        );
        player.SendProperty(SkillsKey, 0, player.TailSkills);
        // Comes after TailLevel is set, since the new level is the one put on. The change of
        // clothes is told as a second answer of type Wear.
        if (next.AUTO_DRESS == 1)
            Dress(player, player.TailLevel);
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>Each new step raises every skill of the tail by one level.</summary>
    private static string RaiseSkills(string skills) =>
        string.Join(
            ';',
            InventoryArea.Numbers(skills).Where(pair => pair.Count >= 2).Select(pair => $"{pair[0]},{pair[1] + 1}")
        );

    /// <summary>
    /// Checks nothing itself; callers make sure beforehand that the level is reached and that no
    /// form or cross-server map forbids it.
    /// </summary>
    private void Dress(Player player, int level)
    {
        player.TailWorn = level;
        Tell(
            player,
            new S_TAIL_UPGRADE
            {
                PlayerID = player.Id,
                Level = level,
                Type = Wear,
            }
        );
    }

    /// <summary>The answer goes to the player and to everyone who sees the player.</summary>
    private void Tell(Player player, S_TAIL_UPGRADE answer)
    {
        player.Send(answer);
        // A player who is on no map still gets the answer, but nobody else is told.
        if (player.Map is { } map)
            Area<ViewArea>().Tell(map, player.FighterId, answer);
    }

    /// <summary>The round of a heart, from 0: fifteen hearts to a round, lit in any order within it.</summary>
    private static int RoundOf(int heart) => (heart - 1) / RoundHearts;

    /// <summary>
    /// The conditions mirror those of CanLight, which decides the heart dot; changing one without
    /// the other would show dots for hearts that are then refused, or hide ones that can be lit.
    /// </summary>
    private void Bless(Player player, C_TAIL_BLESS request)
    {
        Refusal.Unless(player.TailLevel > 0, TailRefusals.NoTail);
        var row = Server.Tables.tail_bless.dict.GetValueOrDefault(request.Id) ?? throw new Refusal(TailRefusals.Unlit);
        Refusal.Unless(!player.TailHearts.Contains(row.ID), TailRefusals.HeartLit);
        // Heart 15 belongs to round 0 and heart 16 to round 1, so 16 needs hearts 1 to 15 of the
        // table lit. In round 0 nothing comes earlier and the condition holds by itself.
        Refusal.Unless(
            Server
                .Tables.tail_bless.list.Where(each => RoundOf(each.ID) < RoundOf(row.ID))
                .All(each => player.TailHearts.Contains(each.ID)),
            TailRefusals.Unlit
        );
        Refusal.Unless(player.TailLevel >= row.NEED_TAIL_LEVLE, TailRefusals.NotReached);
        var items = InventoryArea.Pairs(InventoryArea.Numbers(row.COST));
        Server.Items.Require(player, items);
        player.Require(Currency.Gold, row.MONEY);
        Server.Items.Take(player, items);
        player.Take(Currency.Gold, row.MONEY);
        // Added only after payment, and before the refresh, which counts the hearts in this list.
        player.TailHearts.Add(row.ID);
        player.Send(new S_TAIL_BLESS { Id = row.ID });
        Area<CharacterArea>().Refresh(player);
    }

    private void KeepReroll(Player player, C_TAIL_SKILL_XILIAN_CONFIRM request)
    {
        // Confirming empties the pending set, so a second confirmation without a new reroll is
        // refused.
        Refusal.Unless(player.TailReroll.Length > 0, TailRefusals.NoReroll);
        (player.TailSkills, player.TailReroll) = (player.TailReroll, "");
        // Built from TailSkills after the swap, so it shows the skills now in force; entries with
        // fewer than two numbers are left out.
        player.Send(
            new S_TAIL_SKILL_XILIAN_CONFIRM
            {
                XilianMap =
                {
                    InventoryArea
                        .Numbers(player.TailSkills)
                        .Where(pair => pair.Count >= 2)
                        .Select(pair => new IntIntMapMsg { Key = pair[0], Value = pair[1] }),
                },
            }
        );
    }
}

/// <summary>
/// Codes passed to Refusal by the handlers. Several cover more than one case, so a code alone does
/// not always tell which check failed.
/// </summary>
public static class TailRefusals
{
    public const int NoAttempts = 4061;
    public const int NoSuchValue = 4062;
    public const int NoMoreToBuy = 4063;
    public const int NotPerfect = 4064;
    public const int TailOwned = 4065;
    /// <summary>
    /// Also the answer to an upgrade request of an unknown type.
    /// </summary>
    public const int NoTail = 4066;
    public const int LevelFull = 4067;
    /// <summary>
    /// Shared by wearing, enchanting and lighting hearts: the tail's level is too low, or the level
    /// to wear has no row.
    /// </summary>
    public const int NotReached = 4068;
    public const int HeartLit = 4069;
    /// <summary>
    /// Covers both an unknown heart id and a heart whose earlier rounds are not complete.
    /// </summary>
    public const int Unlit = 4070;
    public const int NoReroll = 4071;
    public const int AlreadyPerfect = 4072;
    public const int EnchantFull = 4073;
    /// <summary>
    /// Used when the current enchantment has no row, and when its row sells no points.
    /// </summary>
    public const int NoEnchant = 4074;
    public const int NoMorePoints = 4075;
    public const int NothingSpent = 4076;
    public const int NoSuchElement = 4077;
    public const int NoPoints = 4078;
    public const int ElementFull = 4079;
    /// <summary>
    /// Covers a step without an activation row as well as one above the tail's current step.
    /// </summary>
    public const int StepNotReached = 4051;
    public const int StepActive = 4052;
    public const int StepInactive = 4053;
    /// <summary>
    /// The step named as a precondition is not active or lacks the strengthen level required.
    /// </summary>
    public const int StepClosed = 4054;
    public const int StrongFull = 4055;
    public const int Transfigured = 4056;
    public const int InCrossServer = 4057;
}
