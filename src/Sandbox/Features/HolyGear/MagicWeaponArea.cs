/*
 * Answers the single magic-weapon message C_DO_MAGIC_WEAPON_FUN and supplies the attributes and
 * dots that follow from it. Act hands the request to Do, which picks a handler by Type; the
 * handler checks, takes the item, changes the player's MagicWeapons or MagicSouls and sends the
 * reply, and Act then refreshes the character and the dots. Level, star and soul level all serve
 * as indexes into table rows, so the row at the current value holds the price of the next step.
 * Room and Grow walk the level rows under the same star limit and must stay in agreement.
 */
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Magic weapons, kept per character and listed when the client asks: bound with their item, refined with the ores
/// of their constant up to what their star allows, starred, and their souls raised with their own items.
/// </summary>
public sealed class MagicWeaponArea : SandboxArea, IGivesAttributes, IShowsForgeDots
{
    /// <summary>
    /// These values select the handler in a request and go back as Type in the replies.
    /// </summary>
    private const int List = 1;
    private const int Activate = 2;
    private const int LevelUp = 3;
    private const int StarUp = 4;
    private const int SoulUp = 5;
    private const int LevelUpAll = 6;

    /// <summary>The ores that refine: "item,item".</summary>
    private const int OreConstant = 422;

    /// <summary>Each soul and the item that raises it: "soul,item;…".</summary>
    private const int SoulConstant = 423;

    /// <summary>
    /// Menu keys for Dots: the first three mark weapon ids, SoulDot marks soul ids.
    /// </summary>
    private const int BindDot = 14806;
    private const int RefineDot = 14807;
    private const int StarDot = 14808;
    private const int SoulDot = 14809;

    protected internal override void Start() => On<C_DO_MAGIC_WEAPON_FUN>(Act);

    /// <summary>Every weapon and soul of the character, for the client that asks as it enters the game.</summary>
    private static void SendList(Player player)
    {
        var list = new S_DO_MAGIC_WEAPON_FUN { Type = List };
        foreach (var (id, weapon) in player.MagicWeapons)
            list.MagicWeaponList.Add(Describe(player, id, weapon));
        foreach (var (soul, level) in player.MagicSouls)
            list.MagicWeaponSoul.Add(new IntIntMapMsg { Key = soul, Value = level });
        player.Send(list);
    }

    /// <summary>
    /// ID carries the record's own id, while MagicWeaponID carries the dictionary key, which is the
    /// table id that requests name.
    /// </summary>
    private static PlayerMagicWeaponMessage Describe(Player player, int id, OwnedMagicWeapon weapon) =>
        new()
        {
            ID = weapon.Id,
            PlayerID = player.Id,
            MagicWeaponID = id,
            Level = weapon.Level,
            Exp = weapon.Exp,
            StarLevel = weapon.Star,
        };

    /// <summary>
    /// The refreshes run after Do because they depend on the changed state; a Refusal thrown inside
    /// Do skips them both.
    /// </summary>
    private void Act(Player player, C_DO_MAGIC_WEAPON_FUN request)
    {
        Do(player, request);
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>
    /// The magic weapons' dots: weapons whose binding is paid for, bound weapons with room for experience and an ore
    /// to give it, bound weapons whose next star is paid for, and the souls whose next level is.
    /// </summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var tables = Server.Tables;
        var ores = NumberList.Ints(tables.ConstantExt(OreConstant));
        var bindable = tables
            .magic_weapon_active.list.Where(row =>
                !player.MagicWeapons.ContainsKey(row.MAGIC_WEAPON_ID) && Server.Items.Holds(player, row.COST_ITEM)
            )
            .Select(row => row.MAGIC_WEAPON_ID);
        // The "is var rows" pattern matches anything and only names the list. A weapon without
        // level rows fails the next test, since its level is not below -1.
        var refinable = player.MagicWeapons.Where(pair =>
            Levels(pair.Key) is var rows
            && pair.Value.Level < rows.Count - 1
            && Room(rows, pair.Value.Level, pair.Value.Exp, pair.Value.Star) > 0
            && ores.Exists(ore => Server.Items.Count(player, ore) > 0)
        );
        // Stars are counted from 0, so a weapon at star 2 is priced by stars[2], the third row;
        // the count test must come before that index.
        var starrable = player.MagicWeapons.Where(pair =>
            tables.magic_weapon_star.dict.GetValueOrDefault(pair.Key) is { } stars
            && pair.Value.Star < stars.Count
            && Server.Items.Holds(player, stars[pair.Value.Star].COST_ITEM)
        );
        // A soul not yet raised counts as level 0, and no soul is marked while no weapon is bound,
        // the same condition RaiseSoul imposes.
        var souls = InventoryArea
            .Numbers(tables.ConstantExt(SoulConstant))
            .Where(pair => pair.Count >= 2)
            .Select(pair => pair[0])
            .Distinct()
            .Where(soul =>
                player.MagicWeapons.Count > 0
                && (tables.magic_weapon_soul.dict.GetValueOrDefault(soul) ?? []) is var rows
                && player.MagicSouls.GetValueOrDefault(soul) is var level
                && level < rows.Count
                && Server.Items.Holds(player, rows[level].COST_ITEM)
            );
        // The queries above are lazy; ToList runs them here, so later changes to the player do not
        // alter the result.
        return
        [
            (BindDot, bindable.ToList()),
            (RefineDot, refinable.Select(pair => pair.Key).ToList()),
            (StarDot, starrable.Select(pair => pair.Key).ToList()),
            (SoulDot, souls.ToList()),
        ];
    }

    private void Do(Player player, C_DO_MAGIC_WEAPON_FUN request)
    {
        switch (request.Type)
        {
            case List:
                SendList(player);
                break;
            case Activate:
                Bind(player, request.MagicWeaponID);
                break;
            case LevelUp or LevelUpAll:
                Refine(player, request, request.Type == LevelUpAll);
                break;
            case StarUp:
                AddStar(player, request.MagicWeaponID);
                break;
            case SoulUp:
                RaiseSoul(player, request.MagicWeaponSoulID);
                break;
            default:
                throw new Refusal(HolyGearRefusals.NoSuchPiece);
        }
    }

    /// <summary>
    /// Both checks precede Take, so an unknown or already bound weapon costs nothing. The new
    /// record starts at level, experience and star 0.
    /// </summary>
    private void Bind(Player player, int id)
    {
        var row =
            Server.Tables.magic_weapon_active.dict.GetValueOrDefault(id)
            ?? throw new Refusal(HolyGearRefusals.NoSuchPiece);
        Refusal.Unless(!player.MagicWeapons.ContainsKey(id), HolyGearRefusals.AlreadyActive);
        Server.Items.Take(player, row.COST_ITEM);
        var weapon = new OwnedMagicWeapon { Id = (int)Server.Accounts.NewId() };
        player.MagicWeapons[id] = weapon;
        player.Send(new S_DO_MAGIC_WEAPON_FUN { Type = Activate, MagicWeapon = Describe(player, id, weapon) });
    }

    /// <summary>One ore, or as many as the weapon can take in before its star or its last level stops it.</summary>
    private void Refine(Player player, C_DO_MAGIC_WEAPON_FUN request, bool all)
    {
        var weapon = Owned(player, request.MagicWeaponID);
        Refusal.Unless(
            NumberList.Ints(Server.Tables.ConstantExt(OreConstant)).Contains(request.ItemID),
            HolyGearRefusals.NotFood
        );
        var rows = Levels(request.MagicWeaponID);
        var room = Room(rows, weapon.Level, weapon.Exp, weapon.Star);
        // Tested before the room because a weapon on its last row also has room 0 and should be
        // refused as full, not as held back by its star.
        Refusal.Unless(weapon.Level < rows.Count - 1, HolyGearRefusals.LevelFull);
        Refusal.Unless(room > 0, HolyGearRefusals.NoRoomForExp);
        // At least 1, which keeps the division below from dividing by zero.
        var worth = Math.Max(1, Server.Items.Row(request.ItemID).EFFECT_VALUE);
        var held = (int)Math.Min(Server.Items.Count(player, request.ItemID), int.MaxValue);
        // Rounds up so that the last ore may overfill: with room 250 and worth 100, (250 + 99) /
        // 100 gives 3 ores, and the extra 50 is cut off when the experience is added.
        var used = all ? Math.Min(held, (room + worth - 1) / worth) : 1;
        // With no ore held, the "all" case computes 0; asking for 1 still puts the shortage to
        // Take.
        Server.Items.Take(player, request.ItemID, Math.Max(used, 1));
        (weapon.Level, weapon.Exp) = Grow(rows, weapon.Level, weapon.Exp + Math.Min(used * worth, room), weapon.Star);
        player.Send(
            new S_DO_MAGIC_WEAPON_FUN
            {
                Type = request.Type,
                MagicWeaponID = request.MagicWeaponID,
                Level = weapon.Level,
                Exp = weapon.Exp,
            }
        );
    }

    /// <summary>The experience that the levels the star allows can still take in.</summary>
    private static int Room(List<Config_magic_weapon_level> rows, int level, int exp, int star)
    {
        // Experience already held counts only against the current level. With EXP 100 and 200, 30
        // held at level 0 and the third step barred by its star, the room is 70 + 200 = 270.
        var room = 0;
        for (var i = level; i < rows.Count - 1 && rows[i + 1].NEED_STAR <= star; i++)
            room += rows[i].EXP - (i == level ? exp : 0);
        return room;
    }

    /// <summary>
    /// Each step pays the current row's EXP and carries the rest on: 300 experience over rows of
    /// 100 and 200 rises two levels and leaves 0. It stops at the last row, or where the next row
    /// needs a higher star.
    /// </summary>
    private static (int Level, int Exp) Grow(List<Config_magic_weapon_level> rows, int level, int exp, int star)
    {
        while (level < rows.Count - 1 && rows[level + 1].NEED_STAR <= star && exp >= rows[level].EXP)
            (level, exp) = (level + 1, exp - rows[level].EXP);
        return (level, exp);
    }

    /// <summary>
    /// An unknown id gives an empty list, which callers treat as having no level to gain.
    /// </summary>
    private List<Config_magic_weapon_level> Levels(int id) =>
        Server.Tables.magic_weapon_level.dict.GetValueOrDefault(id) ?? [];

    private void AddStar(Player player, int id)
    {
        var weapon = Owned(player, id);
        var rows = Server.Tables.magic_weapon_star.dict.GetValueOrDefault(id) ?? [];
        Refusal.Unless(weapon.Star < rows.Count, HolyGearRefusals.StarsFull);
        Server.Items.Take(player, rows[weapon.Star].COST_ITEM);
        // Raised before Grow, because the new star may open a level that the stored experience
        // already covers.
        weapon.Star++;
        (weapon.Level, weapon.Exp) = Grow(Levels(id), weapon.Level, weapon.Exp, weapon.Star);
        player.Send(
            new S_DO_MAGIC_WEAPON_FUN
            {
                Type = StarUp,
                MagicWeaponID = id,
                StarLevel = weapon.Star,
            }
        );
    }

    private void RaiseSoul(Player player, int soul)
    {
        // Only souls named in the constant can be raised, whatever the soul table holds.
        Refusal.Unless(
            InventoryArea
                .Numbers(Server.Tables.ConstantExt(SoulConstant))
                .Exists(pair => pair is [var id, _] && id == soul),
            HolyGearRefusals.NoSuchPiece
        );
        Refusal.Unless(player.MagicWeapons.Count > 0, HolyGearRefusals.NotActive);
        var level = player.MagicSouls.GetValueOrDefault(soul);
        var rows = Server.Tables.magic_weapon_soul.dict.GetValueOrDefault(soul) ?? [];
        Refusal.Unless(level < rows.Count, HolyGearRefusals.LevelFull);
        // The row at the current level prices the next one: a soul at level 3 pays rows[3] and
        // becomes level 4.
        Server.Items.Take(player, rows[level].COST_ITEM);
        player.MagicSouls[soul] = level + 1;
        player.Send(
            new S_DO_MAGIC_WEAPON_FUN
            {
                Type = SoulUp,
                MagicWeaponSoulID = soul,
                MagicWeaponSoulLevel = level + 1,
            }
        );
    }

    /// <summary>What each bound weapon gives for its binding, its level and its star, and each soul at its level.</summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        var tables = Server.Tables;
        foreach (var (id, weapon) in player.MagicWeapons)
        {
            if (tables.magic_weapon_active.dict.GetValueOrDefault(id) is { } bound)
                sheet.Add(bound.PRO);
            // The level indexes its row directly, so level 0 already gives the first row's
            // attributes.
            if (Levels(id).ElementAtOrDefault(weapon.Level) is { } level)
                sheet.Add(level.PRO);
            // Star n gives row n - 1, the row whose cost bought it; star 0 has none, hence the
            // guard.
            if (
                weapon.Star > 0
                && tables.magic_weapon_star.dict.GetValueOrDefault(id)?.ElementAtOrDefault(weapon.Star - 1) is { } star
            )
                sheet.Add(star.PRO);
        }

        // Soul rows are matched here by their LEVEL column, not by position; a level without a row
        // adds nothing.
        foreach (var (soul, level) in player.MagicSouls)
            if (tables.magic_weapon_soul.dict.GetValueOrDefault(soul)?.Find(row => row.LEVEL == level) is { } row)
                sheet.Add(row.PRO);
    }

    private static OwnedMagicWeapon Owned(Player player, int id) =>
        player.MagicWeapons.GetValueOrDefault(id) ?? throw new Refusal(HolyGearRefusals.NotActive);
}
