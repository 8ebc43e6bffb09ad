using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Forge suits: a piece of a suit type is forged once on its suit slot, from the character's level and after the
/// pieces it asks for, for a cost that differs by sex. The tiers reached by the forged pieces, equipment and jewelry
/// counted apart, are part of the character's attributes. The suit tab's dot is the server's: the suit types with a
/// piece that the character can forge now, sent with the forge's other dots (ForgeDotsArea) and after each forge.
/// </summary>
public sealed class SuitArea : SandboxArea, IGivesAttributes, IShowsForgeDots
{
    public const int NoSuchPiece = 3222;
    public const int AlreadyForged = 3223;
    public const int LevelTooLow = 3224;
    public const int PiecesMissing = 3225;

    private const int Forge = 1;
    private const int EquipmentTiers = 1;
    private const int SunSigil = 170701;
    private const int MoonSigil = 170702;
    private const int SuitDot = 10031;

    protected internal override void Start() => On<C_BLACKSMITH_FORGE_SUIT_ACTIVATE>(Activate);

    protected internal override void OnCreated(Player player)
    {
        if (!player.IsVeteran)
            return;

        Server.Items.Give(player, SunSigil, 40);
        Server.Items.Give(player, MoonSigil, 40);
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        data.PlayerPropertyMsg ??= new();
        data.PlayerPropertyMsg.ForgeSuitEquip.AddRange(
            player.ForgeSuits.Select(suit => new IntIntStringMsg
            {
                Key = suit.Key,
                StrValue = string.Join(",", suit.Value),
            })
        );
    }

    private void Activate(Player player, C_BLACKSMITH_FORGE_SUIT_ACTIVATE request)
    {
        var row = Server.Tables.forge_suit_equip.list.FirstOrDefault(piece =>
            piece.SUIT_SUBTYPE == request.SuitSubType && piece.POS == request.Pos
        );
        Refusal.Unless(request.Type == Forge && row is not null, NoSuchPiece);
        var forged = player.ForgeSuits.GetValueOrDefault(row.SUIT_SUBTYPE) ?? [];
        Refusal.Unless(!forged.Contains(row.IDX), AlreadyForged);
        Refusal.Unless(player.Level >= row.MIN_LEVEL, LevelTooLow);
        var (equipment, jewelry) = Counts(player, row.NEED_SUIT_SUBTYPE);
        Refusal.Unless(equipment >= row.NEED_SUIT_CNT && jewelry >= row.NEED_SUIT_JEWELRY_CNT, PiecesMissing);

        var cost = Cost(player, row);
        if (cost is not ("" or "0"))
            Server.Items.Take(player, cost);
        player.ForgeSuits[row.SUIT_SUBTYPE] = [.. forged, row.IDX];
        Area<CharacterArea>().Refresh(player);
        player.Send(
            new S_BLACKSMITH_FORGE_SUIT_ACTIVATE
            {
                Type = Forge,
                SuitSubType = row.SUIT_SUBTYPE,
                Pos = row.POS,
                PosArr = { player.ForgeSuits[row.SUIT_SUBTYPE] },
            }
        );
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>The cost of a piece by the character's sex; the first cost stands for the other where that is empty.</summary>
    private static string Cost(Player player, Config_forge_suit_equip row) =>
        player.Gender == 0 || (row.COST_ITEM_1 == "" && row.COST_ITEM != "") ? row.COST_ITEM : row.COST_ITEM_1;

    /// <summary>The suit types with a piece that the character can forge now.</summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var forgeable = Server
            .Tables.forge_suit_equip.list.Where(row =>
                !(player.ForgeSuits.GetValueOrDefault(row.SUIT_SUBTYPE) ?? []).Contains(row.IDX)
                && player.Level >= row.MIN_LEVEL
                && Counts(player, row.NEED_SUIT_SUBTYPE) is var (equipment, jewelry)
                && equipment >= row.NEED_SUIT_CNT
                && jewelry >= row.NEED_SUIT_JEWELRY_CNT
                && (Cost(player, row) is "" or "0" || Server.Items.Holds(player, Cost(player, row)))
            )
            .Select(row => row.SUIT_SUBTYPE)
            .Distinct();
        return [(SuitDot, forgeable)];
    }

    /// <summary>The forged equipment and jewelry pieces of a suit type.</summary>
    private (int Equipment, int Jewelry) Counts(Player player, int subType)
    {
        var forged = player.ForgeSuits.GetValueOrDefault(subType) ?? [];
        var jewelry = Server
            .Tables.forge_suit_equip.list.Where(piece => piece.SUIT_SUBTYPE == subType && piece.IS_JEWELRY == 1)
            .Sum(piece => forged.Count(idx => idx == piece.IDX));
        return (forged.Count - jewelry, jewelry);
    }

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var subType in player.ForgeSuits.Keys)
        {
            var (equipment, jewelry) = Counts(player, subType);
            foreach (var row in Server.Tables.forge_suit_pro.list.Where(row => row.SUIT_SUBTYPE == subType))
            {
                var reached = row.TYPE == EquipmentTiers ? equipment : jewelry;
                foreach (var (count, pro) in Steps(row))
                {
                    if (count > 0 && count <= reached)
                        sheet.Add(pro);
                }
            }
        }
    }

    private static (int, string)[] Steps(Config_forge_suit_pro row) =>
        [(row.NUM1, row.PRO1), (row.NUM2, row.PRO2), (row.NUM3, row.PRO3), (row.NUM4, row.PRO4)];
}
