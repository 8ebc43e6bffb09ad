/*
 * Runs the hidden weapons of a player, from winning one to raising its level, star, soul level and
 * stones. A request enters through Act, which picks the step by the request's type; the step
 * checks its rules, takes the cost and changes the weapon's record, and Act then answers with the
 * new state and has the character and the dots refreshed. The records live in
 * player.HiddenWeapons, keyed by weapon id, while costs, limits and attributes are read from the
 * server's tables. Dots and AddAttributes only read that state, and Dots repeats the conditions of
 * the steps, so a rule changed in one place must be changed in the other.
 */
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Hidden weapons, kept per character: won with their items, sharpened with the whetstones of their constant up to
/// what their star allows, starred, their soul raised, and soul stones taken in up to what the soul level allows.
/// </summary>
public sealed class HiddenWeaponArea : SandboxArea, IGivesAttributes, IShowsForgeDots
{
    /// <summary>
    /// These values are matched against the request's Type and sent back in the answer, so they
    /// must agree with the client's numbers.
    /// </summary>
    private const int Activate = 1;
    private const int Upgrade = 2;
    private const int Star = 3;
    private const int RaiseSoulLevel = 4;
    private const int Stone = 5;

    /// <summary>The whetstones: "1,item;2,item;…".</summary>
    private const int WhetstoneConstant = 499;

    /// <summary>The soul stones: "1,item;2,item;…".</summary>
    private const int StoneConstant = 500;

    /// <summary>
    /// The menu numbers under which Dots reports its marked weapon ids.
    /// </summary>
    private const int SharpenDot = 19501;
    private const int SoulLevelDot = 19502;
    private const int StarDot = 19503;
    private const int StoneDot = 19504;

    protected internal override void Start()
    {
        On<C_GET_HIDDEN_WEAPON_LIST>((player, _) => player.Send(List(player)));
        On<C_DO_HIDDEN_WEAPON_FUN>(Act);
    }

    /// <summary>
    /// Builds the whole list anew from the player's records; a player without weapons gets an empty
    /// list. The message's FulingLevel carries what the record calls SoulLevel.
    /// </summary>
    private static S_GET_HIDDEN_WEAPON_LIST List(Player player)
    {
        var list = new S_GET_HIDDEN_WEAPON_LIST { ReqPlayerID = player.Id };
        foreach (var (id, weapon) in player.HiddenWeapons)
        {
            var record = new PlayerHiddenWeaponMessage
            {
                HiddenWeaponID = id,
                Level = weapon.Level,
                Exp = weapon.Exp,
                StarLevel = weapon.Star,
                FulingLevel = weapon.SoulLevel,
            };
            record.SoulStone.AddRange(Stones(weapon));
            list.PlayerHiddenWeaponList.Add(record);
        }

        return list;
    }

    private static IEnumerable<IntIntMapMsg> Stones(OwnedHiddenWeapon weapon) =>
        weapon.Stones.Select(stone => new IntIntMapMsg { Key = stone.Key, Value = stone.Value });

    /// <summary>
    /// A Refusal thrown in any step leaves the method before the answer and the refreshes, so each
    /// step must make its checks before it changes the weapon.
    /// </summary>
    private void Act(Player player, C_DO_HIDDEN_WEAPON_FUN request)
    {
        var id = request.HiddenWeaponID;
        // An id without level rows is refused before the type is looked at, so no record can be
        // made for a weapon that the tables don't know.
        var rows =
            Server.Tables.hidden_weapon_level.dict.GetValueOrDefault(id)
            ?? throw new Refusal(HolyGearRefusals.NoSuchPiece);
        if (request.Type == Activate)
        {
            Refusal.Unless(!player.HiddenWeapons.ContainsKey(id), HolyGearRefusals.AlreadyActive);
            // The price of winning is the COST of the level 0 row. It is taken before the record
            // is made, so if the taking throws, the weapon is not won.
            Server.Items.Take(player, rows.Find(row => row.LEVEL == 0)?.COST ?? "");
            player.HiddenWeapons[id] = new OwnedHiddenWeapon();
        }
        else
        {
            // Every type but Activate needs a weapon already won, so an unknown type gets
            // NotActive for a weapon not won and NoSuchPiece for one that is.
            var weapon = player.HiddenWeapons.GetValueOrDefault(id) ?? throw new Refusal(HolyGearRefusals.NotActive);
            switch (request.Type)
            {
                case Upgrade:
                    Sharpen(player, weapon, rows, request.ItemMap);
                    break;
                case Star:
                    AddStar(player, weapon, id);
                    break;
                case RaiseSoulLevel:
                    RaiseSoul(player, weapon, id);
                    break;
                case Stone:
                    TakeIn(player, weapon, id, request.ItemID);
                    break;
                default:
                    throw new Refusal(HolyGearRefusals.NoSuchPiece);
            }
        }

        // Read again from the player because Activate has only just made the record; by now both
        // branches guarantee that it exists.
        var state = player.HiddenWeapons[id];
        var answer = new S_DO_HIDDEN_WEAPON_FUN
        {
            Type = request.Type,
            HiddenWeaponID = id,
            Level = state.Level,
            Exp = state.Exp,
            StarLevel = state.Star,
            FulingLevel = state.SoulLevel,
        };
        answer.SoulStone.AddRange(Stones(state));
        player.Send(answer);
        // The refreshes come last because Dots depends on both the items left after the cost and
        // the weapon's new state.
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>
    /// The hidden weapons' dots: weapons not won whose cost is held, and won weapons with room for experience and a
    /// whetstone to give it (the upgrade toggle's dot, which the tab's dot shares, as the relics' awakening does); won
    /// weapons whose next soul level or star is paid for, or that can take in a soul stone held.
    /// </summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var tables = Server.Tables;
        var whetstones = Ids(WhetstoneConstant);
        var stones = Ids(StoneConstant);
        // Gives the ids of the won weapons that pass the test, gathered at once into a list.
        List<int> Won(Func<int, OwnedHiddenWeapon, bool> can) =>
            [.. player.HiddenWeapons.Where(pair => can(pair.Key, pair.Value)).Select(pair => pair.Key)];
        // A weapon whose level 0 row is missing or names no cost gets no dot.
        var winnable = tables.hidden_weapon_level.dict.Where(pair =>
            !player.HiddenWeapons.ContainsKey(pair.Key)
            && pair.Value.Find(row => row.LEVEL == 0) is { COST: not (null or "") } first
            && Server.Items.Holds(player, first.COST)
        );
        // The stone entry's "is var most" always matches and only names the limit; without a soul
        // row the limit is 0, so no stone fits and no dot shows.
        return
        [
            (
                SharpenDot,
                [
                    .. winnable.Select(pair => pair.Key),
                    .. Won(
                        (id, weapon) =>
                            Room(tables.hidden_weapon_level.dict.GetValueOrDefault(id) ?? [], weapon) > 0
                            && whetstones.Exists(item => Server.Items.Count(player, item) > 0)
                    ),
                ]
            ),
            (
                SoulLevelDot,
                Won((id, weapon) => Soul(id, weapon.SoulLevel + 1) is { } next && Server.Items.Holds(player, next.COST))
            ),
            (
                StarDot,
                Won(
                    (id, weapon) =>
                        tables.hidden_weapon_star.list.Find(row =>
                            row.HIDDEN_WEAPON_ID == id && row.LEVEL == weapon.Star + 1
                        )
                            is { } next
                        && Server.Items.Holds(player, next.COST)
                )
            ),
            (
                StoneDot,
                Won(
                    (id, weapon) =>
                        (Soul(id, weapon.SoulLevel)?.STONE_MAX ?? 0) is var most
                        && stones.Exists(stone =>
                            weapon.Stones.GetValueOrDefault(stone) < most && Server.Items.Count(player, stone) > 0
                        )
                )
            ),
        ];
    }

    /// <summary>The items that a constant "1,item;2,item;…" lists.</summary>
    private List<int> Ids(int constant) =>
        [
            .. InventoryArea
                .Numbers(Server.Tables.ConstantExt(constant))
                .Where(pair => pair.Count == 2)
                .Select(pair => pair[1]),
        ];

    /// <summary>What each won weapon gives at its level, its star and its soul level, and each soul stone taken in.</summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        var tables = Server.Tables;
        foreach (var (id, weapon) in player.HiddenWeapons)
        {
            // Level, star and soul level are looked up separately, and a missing row adds nothing
            // without stopping the others.
            if (
                tables.hidden_weapon_level.dict.GetValueOrDefault(id)?.Find(row => row.LEVEL == weapon.Level) is
                { } level
            )
                sheet.Add(level.PRO);
            if (
                tables.hidden_weapon_star.list.Find(row => row.HIDDEN_WEAPON_ID == id && row.LEVEL == weapon.Star) is
                { } star
            )
                sheet.Add(star.PRO);
            if (Soul(id, weapon.SoulLevel) is { } soul)
                sheet.Add(soul.PRO);
            // Only the first entry of a stone's PRO is used, passed on together with the number of
            // that stone taken in.
            foreach (var (stone, count) in weapon.Stones)
                if (Server.Items.Row(stone).PRO?.FirstOrDefault() is { } pairs)
                    sheet.Add(pairs, count);
        }
    }

    /// <summary>Takes every whetstone named; their experience fills levels while the star allows, and the rest is lost.</summary>
    private void Sharpen(
        Player player,
        OwnedHiddenWeapon weapon,
        List<Config_hidden_weapon_level> rows,
        IEnumerable<IntIntMapMsg> items
    )
    {
        var whetstones = Ids(WhetstoneConstant);
        List<Goods> cost = [];
        var exp = 0L;
        foreach (var item in items)
        {
            // Every entry is checked before anything is taken, so one wrong item or a count below
            // 1 refuses the whole request.
            Refusal.Unless(item.Value > 0 && whetstones.Contains(item.Key), HolyGearRefusals.NotFood);
            cost.Add(new Goods(item.Key, item.Value));
            // A whetstone with an effect value of 0 or less still counts as 1 experience. Three
            // with a value of 10 give 30; the sum is a long so that large counts don't overflow.
            exp += (long)item.Value * Math.Max(1, Server.Items.Row(item.Key).EFFECT_VALUE);
        }

        Refusal.Unless(cost.Count > 0, HolyGearRefusals.NotFood);
        var room = Room(rows, weapon);
        Refusal.Unless(room > 0, HolyGearRefusals.NoRoomForExp);
        Server.Items.Take(player, cost);
        // The cast can't overflow, as the smaller of the two is never above room, an int. With 300
        // offered and room for 270, 270 is added and 30 is lost.
        weapon.Exp += (int)Math.Min(exp, room);
        // Climbs one level a turn, carrying the surplus over. Say level 1 needs 100, level 2 needs
        // 200 and level 3 needs a higher star: 300 experience at level 1 becomes level 2 with 200,
        // and stops there with its bar full.
        while (
            rows.Find(row => row.LEVEL == weapon.Level) is { } current
            && rows.Find(row => row.LEVEL == weapon.Level + 1) is { } next
            && next.NEED_STAR_LEVEL <= weapon.Star
            && weapon.Exp >= current.EXP
        )
            (weapon.Level, weapon.Exp) = (next.LEVEL, weapon.Exp - current.EXP);
    }

    /// <summary>The experience that the star allows: the rest of this level and every level that the star has opened.</summary>
    private static int Room(List<Config_hidden_weapon_level> rows, OwnedHiddenWeapon weapon)
    {
        // At level 1 with 30 of 100, and level 2 of 200 opened by the star, room is 70 + 200 =
        // 270. Levels below the current one count for nothing, and a full bar with no further
        // level open gives 0, which Sharpen refuses.
        var room = 0;
        foreach (var row in rows)
        {
            if (row.LEVEL == weapon.Level)
                room += row.EXP - weapon.Exp;
            else if (row.LEVEL > weapon.Level && row.NEED_STAR_LEVEL <= weapon.Star)
                room += row.EXP;
        }

        return room;
    }

    private void AddStar(Player player, OwnedHiddenWeapon weapon, int id)
    {
        // Stars rise one at a time, and a missing row for the next one means the last is reached.
        // The new star may open levels in Room, but a full bar climbs only at the next sharpening.
        var next =
            Server.Tables.hidden_weapon_star.list.Find(row =>
                row.HIDDEN_WEAPON_ID == id && row.LEVEL == weapon.Star + 1
            ) ?? throw new Refusal(HolyGearRefusals.StarsFull);
        Server.Items.Take(player, next.COST);
        weapon.Star = next.LEVEL;
    }

    private void RaiseSoul(Player player, OwnedHiddenWeapon weapon, int id)
    {
        // The next soul level's own row holds its cost, and its STONE_MAX becomes the limit in
        // TakeIn once the level is raised.
        var next = Soul(id, weapon.SoulLevel + 1) ?? throw new Refusal(HolyGearRefusals.SoulFull);
        Server.Items.Take(player, next.COST);
        weapon.SoulLevel = next.LEVEL;
    }

    private void TakeIn(Player player, OwnedHiddenWeapon weapon, int id, int stone)
    {
        Refusal.Unless(Ids(StoneConstant).Contains(stone), HolyGearRefusals.NotAStone);
        // The limit holds for each kind of stone, not for all together. With a STONE_MAX of 3, a
        // kind at 2 takes one more and is then refused, while another kind still has its own 3.
        var most = Soul(id, weapon.SoulLevel)?.STONE_MAX ?? 0;
        Refusal.Unless(weapon.Stones.GetValueOrDefault(stone) < most, HolyGearRefusals.StonesFull);
        Server.Items.Take(player, stone);
        weapon.Stones[stone] = weapon.Stones.GetValueOrDefault(stone) + 1;
    }

    /// <summary>
    /// Null when the tables have no such row. RaiseSoul takes that as the top being reached, TakeIn
    /// and Dots as a stone limit of 0, and AddAttributes as nothing to add.
    /// </summary>
    private Config_hidden_weapon_fuling? Soul(int id, int level) =>
        Server.Tables.hidden_weapon_fuling.list.Find(row => row.HIDDEN_WEAPON_ID == id && row.LEVEL == level);
}
