/*
 * Serves the refinement requests, C_ACTIVATE_POS, C_FORGE_SUCCINCT_PRO and C_SUCCINCT_ADD, against
 * one shared state: the slot's record in the player's ForgeSlots. A slot must be activated first;
 * then a place is opened, rolled, locked or the grade raised through Operate, and the
 * break-through raised through Break. Grade and break-through level live in the record's extra map
 * under BuildKeys, the rolled places in its SuccinctPro list, and SaveText copies that list into
 * the map as text after each operation. A request checks first, pays next and changes the record
 * last, then answers and has the character and the dots worked out again.
 */
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Refining a slot: activated from the slot's level, its places opened in order for bound diamonds, every unlocked place
/// rolled anew by the server from the slot's tables (a free few a day, then crystals by the number of locks), the
/// grade raised once the score reaches it, and from grade 5 a break-through that raises the refined values. The
/// refinement tab's dots are the server's: the slots whose refining the character's level lets him activate, and the
/// refined slots whose next break-through the bag pays for; sent with the forge's other dots (ForgeDotsArea) and
/// after each answer here.
/// </summary>
public sealed class RefineArea : SandboxArea, IResetsDaily, IShowsForgeDots
{
    private const int ActivateDot = 15501;
    private const int BreakDot = 10041;
    private const int BreaksFromGrade = 5;

    /// <summary>
    /// The types of C_FORGE_SUCCINCT_PRO end with UnlockPlace; the three after it are types of
    /// C_SUCCINCT_ADD, numbered on their own, so 4 locks a place in one request and breaks through
    /// in the other.
    /// </summary>
    private const int OpenPlace = 1;
    private const int Refine = 2;
    private const int RaiseGrade = 3;
    private const int LockPlace = 4;
    private const int UnlockPlace = 5;
    private const int BreakThrough = 4;
    private const int GemExtraction = 3;
    private const int MountBreakThrough = 5;
    private const int RefinesProperty = 216;
    private const int RefineSlotsConstant = 392;
    private const int FreeRefinesConstant = 1826;
    /// <summary>
    /// A colour counts as rare only above this number, so from COLOR_ID 5.
    /// </summary>
    private const int HighColour = 4;
    private const int Whole = 10_000;
    private const int RefiningCrystal = 160002;
    private const int VeteranCrystals = 40;
    private const int SteadyingRune = 160003;
    private const int VeteranRunes = 10;

    protected internal override void Start()
    {
        On<C_ACTIVATE_POS>(Activate);
        On<C_FORGE_SUCCINCT_PRO>(Operate);
        On<C_SUCCINCT_ADD>(Break);
    }

    protected internal override void OnCreated(Player player)
    {
        if (!player.IsVeteran)
            return;

        Server.Items.Give(player, RefiningCrystal, VeteranCrystals);
        Server.Items.Give(player, SteadyingRune, VeteranRunes);
    }

    protected internal override void OnEntered(Player player) =>
        player.SendProperty(RefinesProperty, player.Refines, atLogin: true);

    /// <summary>
    /// Both lists are lazy queries, worked out when ForgeDotsArea joins them into text; nothing
    /// here may change the player, as it runs on every refresh.
    /// </summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var slots = InventoryArea.Numbers(Server.Tables.ConstantExt(RefineSlotsConstant)).SelectMany(row => row);
        // A slot without a record reads as null and counts as not activated, and looking does not
        // create one. The level is the one that Activate asks for, from the slot's first row.
        var activatable = slots.Where(pos =>
            player.ForgeSlots.GetValueOrDefault(pos)?.PosState is null or 0
            && Places(pos) is [var first, ..]
            && player.Level >= first.NEED_LEVEL
        );
        // Follows the checks of Break: the row one above the present break-through level, its
        // grade, then the bag. Each cost pair is counted by itself, and an entry of fewer than two
        // numbers is passed over.
        var breakable = slots.Where(pos =>
            player.ForgeSlots.GetValueOrDefault(pos) is { PosState: not 0 } record
            && Grade(record) >= BreaksFromGrade
            && Server.Tables.tupo.list.FirstOrDefault(row =>
                row.TYPE == 1 && row.LEVEL == Extra(record, BuildKeys.Break) + 1
            )
                is { } next
            && Grade(record) >= next.NEED_LEVEL
            && InventoryArea
                .Numbers(next.COST_ITEM)
                .All(pair => pair.Count < 2 || Server.Items.Count(player, pair[0]) >= pair[1])
        );
        return [(ActivateDot, activatable), (BreakDot, breakable)];
    }

    /// <summary>
    /// With the count back at 0 the free refines are open again, since RefineSlot compares this
    /// count with the constant.
    /// </summary>
    public void OnNewDay(Player player)
    {
        player.Refines = 0;
        player.SendProperty(RefinesProperty, 0);
    }

    /// <summary>
    /// Rows keep the table's order, and callers rely on it: Activate reads the level from the first
    /// row and Operate takes row Idx - 1 as the price of place Idx.
    /// </summary>
    private List<Config_succinct_open_hole> Places(int pos) =>
        [.. Server.Tables.succinct_open_hole.list.Where(row => row.POS == pos)];

    private void Activate(Player player, C_ACTIVATE_POS request)
    {
        var places = Places(request.Pos);
        Refusal.Unless(places.Count > 0, ForgingRefusals.NotForgeable);
        // Checked before ForgeSlot, which creates a missing record, so a refused activation leaves
        // none behind.
        player.RequireLevel(places[0].NEED_LEVEL);
        var record = player.ForgeSlot(request.Pos);
        record.PosState = 1;
        player.Send(new S_ACTIVATE_POS { Pos = request.Pos, PosState = 1 });
        Area<ForgeDotsArea>().Refresh(player);
    }

    private void Operate(Player player, C_FORGE_SUCCINCT_PRO request)
    {
        // The tab refines the slots that have places of their own to roll; a holy position is the holy refinery's.
        Refusal.Unless(
            Server.Tables.forge_succinct_pro.list.Exists(row => row.POS == request.Pos),
            ForgingRefusals.NotForgeable
        );
        // Each case below only changes this record or refuses; saving, answering and refreshing
        // are shared after the switch, so a new case must end with break to reach them.
        var record = Activated(player, request.Pos);
        var places = Places(request.Pos);
        switch (request.Type)
        {
            case OpenPlace:
                // Places are numbered from 1 and open strictly in turn: with two open, only Idx 3
                // is accepted, and only if the slot has a third row.
                Refusal.Unless(
                    request.Idx == record.SuccinctPro.Count + 1 && request.Idx <= places.Count,
                    ForgingRefusals.OutOfOrder
                );
                player.Take(Currency.BoundDiamond, places[request.Idx - 1].COST_BIND_DIAMOND);
                // The new place holds no attribute yet. Pro 0 marks it as unrolled, and locking,
                // the score and the attribute sheet all pass over it until a refine fills it.
                record.SuccinctPro.Add(new SuccinctProMsg());
                record.SuccinctHoleNum = record.SuccinctPro.Count;
                break;
            case Refine:
                RefineSlot(player, record, request);
                break;
            case RaiseGrade:
                // One grade a request. At the last grade there is no next row, which is refused
                // with the same code as a low score.
                var next = GradeRow(request.Pos, Grade(record) + 1);
                Refusal.Unless(next is not null && Score(record) >= next.NEED_SCORE, ForgingRefusals.ScoreTooLow);
                SetExtra(record, BuildKeys.Grade, next.LEVEL);
                break;
            case LockPlace or UnlockPlace:
                var place = request.Idx - 1;
                Refusal.Unless(
                    place >= 0 && place < record.SuccinctPro.Count && record.SuccinctPro[place].Pro != 0,
                    ForgingRefusals.NothingToLock
                );
                var locking = request.Type == LockPlace;
                // The place itself is left out, so locking one that is already locked does not
                // count it twice.
                var othersLocked = record
                    .SuccinctPro.Where((pro, i) => i != place && IsLocked(pro) && pro.Pro != 0)
                    .Count();
                var filled = record.SuccinctPro.Count(pro => pro.Pro != 0);
                // At least one rolled place must stay unlocked. With three rolled and one other
                // locked, 1 + 1 < 3 passes; with two others locked, 2 + 1 < 3 fails. Unlocking is
                // not held to this.
                Refusal.Unless(!locking || othersLocked + 1 < filled, ForgingRefusals.NothingToLock);
                SetLock(record.SuccinctPro[place], locking);
                break;
            default:
                Refusal.Unless(false, ForgingRefusals.NotForgeable);
                break;
        }

        // Must follow the change, as the text is a copy of the places and would otherwise keep the
        // old ones.
        SaveText(record);
        player.Send(Reply(request.Type, player, record));
        // The lock's own word, which the tab waits for to confirm the change to the player.
        if (request.Type is LockPlace or UnlockPlace)
            player.Send(
                new S_SUCCINCT_OPEN_HOLE
                {
                    Pos = request.Pos,
                    Type = request.Type == LockPlace ? 2 : 3,
                    Idx = request.Idx - 1,
                    OpenHoleNum = record.SuccinctHoleNum,
                }
            );
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>Free while the day's free refines last, else crystals by the number of locks; locked places stay.</summary>
    private void RefineSlot(Player player, playerPosInfoMsg record, C_FORGE_SUCCINCT_PRO request)
    {
        Refusal.Unless(record.SuccinctPro.Count > 0, ForgingRefusals.NoPlaceOpen);
        // The client counts places from 1, the list from 0. The set makes a place named twice
        // count as one lock, so [1, 1, 2] is priced as two.
        var locked = request.LockProList.Select(idx => idx - 1).ToHashSet();
        Refusal.Unless(
            locked.All(place => place >= 0 && place < record.SuccinctPro.Count && IsLocked(record.SuccinctPro[place])),
            ForgingRefusals.NothingToLock
        );
        // A rolled place whose value lies in no colour band gives null, and the comparison is then
        // false, so it is not rare. Losing a rare one takes Con 1 in the request.
        var rare = record.SuccinctPro.Where(
            (pro, place) => !locked.Contains(place) && Colour(record, place, pro)?.COLOR_ID > HighColour
        );
        Refusal.Unless(request.Con == 1 || !rare.Any(), ForgingRefusals.RareWouldBeLost);

        var cost = new List<Goods>();
        // Compared before the count goes up: were the constant 3, counts 0, 1 and 2 would be free
        // and the fourth refine would pay.
        if (player.Refines >= Server.Tables.Constant(FreeRefinesConstant))
            cost.Add(MainMaterial(locked.Count));
        var steadied = request.ItemID != 0;
        if (steadied)
        {
            // The rune is paid for even on a free refine, in the number set for this many locks,
            // or one where the constant has no row for it.
            Refusal.Unless(ExtraMaterials().Contains(request.ItemID), ForgingRefusals.NotForgeable);
            var counts = Numbers(Server.Tables.ConstantExt(461));
            cost.Add(new Goods(request.ItemID, counts.GetValueOrDefault(locked.Count, 1)));
        }

        // Taken before the count and the places change, so a refusal here leaves both as they
        // were.
        Server.Items.Take(player, cost);
        player.Refines++;
        player.SendProperty(RefinesProperty, player.Refines);
        for (var place = 0; place < record.SuccinctPro.Count; place++)
        {
            if (!locked.Contains(place))
                record.SuccinctPro[place] = Roll(record, place, steadied);
        }
    }

    /// <summary>
    /// Rows read "locks,item,count" and the first with this number of locks is used; without one
    /// the price is a single crystal.
    /// </summary>
    private Goods MainMaterial(int locks)
    {
        var entry = GameRows(Server.Tables.ConstantExt(463)).FirstOrDefault(row => row.Count >= 3 && row[0] == locks);
        return entry is null ? new Goods(RefiningCrystal, 1) : new Goods(entry[1], entry[2]);
    }

    private List<int> ExtraMaterials() =>
        [.. GameRows(Server.Tables.ConstantExt(465)).Where(row => row.Count >= 2).Select(row => row[1])];

    /// <summary>An attribute by the place's weights, a colour by the grade's weights, a value within the colour.</summary>
    private SuccinctProMsg Roll(playerPosInfoMsg record, int place, bool steadied)
    {
        // The table needs a row for each place that can be opened, since First throws when there
        // is none.
        var row = Server.Tables.forge_succinct_pro.list.First(pro => pro.POS == record.Pos && pro.IDX == place + 1);
        var attribute = Pick(GameRows(row.PRO_RATE).Where(pair => pair.Count >= 2).ToList(), pair => pair[1])[0];
        // The slot's grade selects the rows, so raising it changes both the odds of the colours
        // and their value bands.
        var colours = Server
            .Tables.forge_succinct_color.list.Where(colour =>
                colour.GROUP_ID == row.GROUP_ID && colour.PRO_ID == attribute && colour.LEVEL == Grade(record)
            )
            .ToList();
        // The steadying rune keeps the roll off the lowest colour.
        if (steadied && colours.Count > 1)
            colours.RemoveAt(0);
        // Dropping the first row relies on the table listing the lowest colour first. The others
        // keep their weights: of 60, 30 and 10, the last two are left with 30 and 10 in 40. MAX +
        // 1 below lets MAX itself be rolled.
        var band = Pick(colours, colour => colour.RATE);
        return new SuccinctProMsg
        {
            Pro = attribute,
            Value = Dice.Next(band.MIN, band.MAX + 1),
            ColorID = band.COLOR_ID,
        };
    }

    /// <summary>
    /// Draws one choice in proportion to its weight. With weights 60, 30 and 10 a roll of 75
    /// becomes 15, then -15, so the second is taken; 0 to 59 gives the first and 90 to 99 the
    /// third.
    /// </summary>
    private T Pick<T>(List<T> choices, Func<T, int> weight)
    {
        var roll = Dice.Next(choices.Sum(weight));
        foreach (var choice in choices)
        {
            roll -= weight(choice);
            if (roll < 0)
                return choice;
        }

        // Reached when the weights are all 0, as no step then brings the roll below 0. An empty
        // list throws here.
        return choices[^1];
    }

    /// <summary>
    /// Found from the value and the slot's present grade, not from the stored ColorID, so the
    /// result for one value can change when the grade does. Both ends of a band belong to it.
    /// </summary>
    private Config_forge_succinct_color? Colour(playerPosInfoMsg record, int place, SuccinctProMsg pro)
    {
        var group = Server
            .Tables.forge_succinct_pro.list.FirstOrDefault(row => row.POS == record.Pos && row.IDX == place + 1)
            ?.GROUP_ID;
        return Server.Tables.forge_succinct_color.list.FirstOrDefault(colour =>
            colour.GROUP_ID == group
            && colour.PRO_ID == pro.Pro
            && colour.LEVEL == Grade(record)
            && colour.MIN <= pro.Value
            && pro.Value <= colour.MAX
        );
    }

    private void Break(Player player, C_SUCCINCT_ADD request)
    {
        // Two types of this request belong to other areas, which take over the whole request,
        // answer included; they must branch off before the slot check below.
        if (request.Type == GemExtraction)
        {
            Area<GemArea>().Extract(player, request);
            return;
        }

        if (request.Type == MountBreakThrough)
        {
            Area<MountArea>().BreakThrough(player, request);
            return;
        }

        Refusal.Unless(request.Type == BreakThrough, ForgingRefusals.NotForgeable);
        var record = Activated(player, request.Pos);
        // A slot that has never broken through reads 0, so its next row is level 1. That row's
        // NEED_LEVEL is held against the refinement grade, not the character's level.
        var level = Extra(record, BuildKeys.Break);
        var next = Server.Tables.tupo.list.FirstOrDefault(row => row.TYPE == 1 && row.LEVEL == level + 1);
        Refusal.Unless(next is not null, ForgingRefusals.AtLevelCap);
        Refusal.Unless(Grade(record) >= next.NEED_LEVEL, ForgingRefusals.ScoreTooLow);
        Server.Items.Take(player, next.COST_ITEM);
        SetExtra(record, BuildKeys.Break, next.LEVEL);
        player.Send(
            new S_SUCCINCT_ADD
            {
                Type = request.Type,
                Pos = request.Pos,
                Level = next.LEVEL,
            }
        );
        // The new level changes the share that AddRefined applies to the slot's values.
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>The record of a slot whose refining is activated; refuses, and makes no record, for any other.</summary>
    private static playerPosInfoMsg Activated(Player player, int pos)
    {
        var record = player.ForgeSlots.GetValueOrDefault(pos);
        Refusal.Unless(record is { PosState: not 0 }, ForgingRefusals.NotActivated);
        return record;
    }

    private S_FORGE_SUCCINCT_PRO Reply(int type, Player player, playerPosInfoMsg record)
    {
        var reply = new S_FORGE_SUCCINCT_PRO
        {
            Type = type,
            Pos = record.Pos,
            SuccinctNum = player.Refines,
            Level = Grade(record),
        };
        for (var place = 0; place < record.SuccinctPro.Count; place++)
            reply.SuccinctPro.Add(new IntIntStringMsg { Key = place + 1, StrValue = Entry(record.SuccinctPro[place]) });
        return reply;
    }

    /// <summary>
    /// Attribute, value and lock: "12,340,1" is attribute 12 at 340, locked.
    /// </summary>
    private static string Entry(SuccinctProMsg pro) => $"{pro.Pro},{pro.Value},{(IsLocked(pro) ? 1 : 0)}";

    /// <summary>The record's text of its places, as the full sync sends it.</summary>
    private static void SaveText(playerPosInfoMsg record)
    {
        // Place numbers start at 1 and places are parted by bars, as in "1;12,340,1|2;15,80,0".
        var text = string.Join('|', record.SuccinctPro.Select((pro, place) => $"{place + 1};{Entry(pro)}"));
        if (record.ExtralDataMap.FirstOrDefault(extra => extra.Key == BuildKeys.Pros) is { } entry)
            entry.StrValue = text;
        else
            record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = BuildKeys.Pros, StrValue = text });
        // Grade already reads a missing entry as 1; writing it makes the stored map say the same.
        if (Extra(record, BuildKeys.Grade) == 0)
            SetExtra(record, BuildKeys.Grade, 1);
    }

    /// <summary>
    /// A place without the entry is unlocked, so a newly rolled one starts without a lock.
    /// </summary>
    private static bool IsLocked(SuccinctProMsg pro) =>
        pro.ExtralDataMap.Any(extra => extra.Key == 1 && extra.Value == 1);

    /// <summary>
    /// Clears the place's whole map, so nothing but the lock can be kept there.
    /// </summary>
    private static void SetLock(SuccinctProMsg pro, bool locked)
    {
        pro.ExtralDataMap.Clear();
        pro.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 1, Value = locked ? 1 : 0 });
    }

    /// <summary>
    /// Each place is rounded by itself before adding: its combat power is cut to a whole number,
    /// then raised and rounded up. At a share of 1000, a power of 101 becomes 111.1 and counts as
    /// 112.
    /// </summary>
    private int Score(playerPosInfoMsg record)
    {
        var share = BreakShare(record);
        return record
            .SuccinctPro.Where(pro => pro.Pro != 0)
            .Sum(pro => (int)Raised(CombatOf(pro.Pro, pro.Value), share));
    }

    /// <summary>The combat power of one attribute's value, as the client works it out: cut to a whole number.</summary>
    private int CombatOf(int attribute, int value) =>
        (int)(value * (Server.Tables.fighter_property.dict.GetValueOrDefault(attribute)?.BATTLE_RATE ?? 0));

    /// <summary>What the slot's break-through raises its refined values by, in ten-thousandths.</summary>
    private int BreakShare(playerPosInfoMsg record) =>
        Server
            .Tables.tupo.list.FirstOrDefault(row => row.TYPE == 1 && row.LEVEL == Extra(record, BuildKeys.Break))
            ?.PER_ADD
        ?? 0;

    /// <summary>A value raised by a share in ten-thousandths, rounded up, worked out exactly (100 raised by 10% is 110).</summary>
    private static long Raised(long value, int share) => (long)Math.Ceiling(value * (Whole + share) / (decimal)Whole);

    /// <summary>
    /// Grades start at 1, also for a record with no grade entry yet.
    /// </summary>
    private static int Grade(playerPosInfoMsg record) => Math.Max(1, Extra(record, BuildKeys.Grade));

    private Config_forge_succinct_level? GradeRow(int pos, int grade) =>
        Server.Tables.forge_succinct_level.list.FirstOrDefault(row => row.POS == pos && row.LEVEL == grade);

    /// <summary>
    /// Reads the last entry of a key while SetExtra changes the first, so the two agree only while
    /// a key has a single entry; SetExtra keeps to that by adding one only when none exists.
    /// </summary>
    private static int Extra(playerPosInfoMsg record, int key) =>
        record.ExtralDataMap.LastOrDefault(extra => extra.Key == key)?.Value ?? 0;

    private static void SetExtra(playerPosInfoMsg record, int key, int value)
    {
        if (record.ExtralDataMap.FirstOrDefault(extra => extra.Key == key) is { } entry)
            entry.Value = value;
        else
            record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = key, Value = value });
    }

    /// <summary>
    /// Turns "1,2;3,4" into the rows [1, 2] and [3, 4]. Empty text gives no rows, and anything that
    /// is not a whole number throws.
    /// </summary>
    private static List<List<int>> GameRows(string text) =>
        [
            .. text.Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(row => row.Split(',').Select(int.Parse).ToList()),
        ];

    /// <summary>
    /// First number to second. Shorter rows are dropped, and a first number that occurs twice
    /// throws.
    /// </summary>
    private static Dictionary<int, int> Numbers(string text) =>
        GameRows(text).Where(row => row.Count >= 2).ToDictionary(row => row[0], row => row[1]);

    /// <summary>What the refined places add: their values, raised by the slot's break-through.</summary>
    public void AddRefined(playerPosInfoMsg record, AttributeSheet sheet)
    {
        // Here the share raises the attribute's value itself, where Score raises its combat power.
        // Without a break-through row the share is 0 and the values go in unchanged; locks play no
        // part.
        var share = BreakShare(record);
        foreach (var pro in record.SuccinctPro.Where(pro => pro.Pro != 0))
            sheet.Add(pro.Pro, Raised(pro.Value, share));
    }
}

/// <summary>The extra values of a slot record that the forge keeps.</summary>
public static class BuildKeys
{
    /// <summary>
    /// Keys of the slot record's map, apart from the key 1 that marks a lock in a place's own map.
    /// Grade and Break use the entry's Value, Pros its StrValue.
    /// </summary>
    public const int Grade = 6;
    public const int Pros = 7;
    public const int Break = 8;
}
