using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Collection suits of six equipment pieces: a worn piece of a suit is handed in once, which marks its bit in the
/// suit's value; the pieces stay worn. The suit's tiers by the pieces collected are part of the character's
/// attributes, and the sixth piece grants the suit's look in the wardrobe.
/// </summary>
public sealed class SuitCollectArea : SandboxArea, IGivesAttributes
{
    public const int NoSuchSuit = 3226;
    public const int NotThePiece = 3227;

    private const int HandIn = 1;
    private const int AnySex = 2;
    private const int Pieces = 6;

    protected internal override void Start() => On<C_FASHION_EQUIP_SUIT>(Collect);

    /// <summary>Each suit's collected pieces as bits, for the fashion list.</summary>
    public IEnumerable<IntIntMapMsg> Describe(Player player) =>
        player.CollectedSuits.Select(suit => new IntIntMapMsg { Key = suit.Key, Value = suit.Value });

    private Config_fashion_equip_suit? Suit(Player player, int suitId) =>
        Server.Tables.fashion_equip_suit.list.FirstOrDefault(row =>
            row.SUIT_ID == suitId
            && (row.GENDER == AnySex || row.GENDER == player.Gender)
            && row.CAREER == player.Career
            && row.ZZ_CAREER == player.TransferCareer
        );

    private void Collect(Player player, C_FASHION_EQUIP_SUIT request)
    {
        var suit = Suit(player, request.Suit);
        Refusal.Unless(request.Type == HandIn && suit is not null, NoSuchSuit);
        var pieces = suit
            .IDX_ITEM_ID.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(',').Select(int.Parse).ToArray())
            .Where(pair => pair.Length >= 2)
            .ToList();
        var value = player.CollectedSuits.GetValueOrDefault(suit.SUIT_ID);
        foreach (var entry in request.Idx)
        {
            var at = pieces.FindIndex(pair => pair[0] == entry.Key);
            var worn = player.ItemsIn(Pack.Worn).FirstOrDefault(piece => piece.PlayerBackpackID == entry.Value);
            Refusal.Unless(at >= 0 && worn is not null && worn.ItemID == pieces[at][1], NotThePiece);
            value |= 1 << at;
        }

        var complete = value == (1 << Pieces) - 1 && player.CollectedSuits.GetValueOrDefault(suit.SUIT_ID) != value;
        player.CollectedSuits[suit.SUIT_ID] = value;
        if (complete)
        {
            var look = Tiers(suit.SUIT_ID).LastOrDefault(tier => tier.ACTIVE_FASHION_ID != 0)?.ACTIVE_FASHION_ID ?? 0;
            if (look != 0)
                Area<FashionArea>().Grant(player, look);
        }

        Area<CharacterArea>().Refresh(player);
        player.Send(
            new S_FASHION_EQUIP_SUIT
            {
                Type = HandIn,
                Suit = suit.SUIT_ID,
                SuitValue = value,
            }
        );
    }

    private IEnumerable<Config_fashion_equip_suit_pro> Tiers(int suitId) =>
        Server.Tables.fashion_equip_suit_pro.list.Where(tier => tier.SUIT_ID == suitId);

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var (suitId, value) in player.CollectedSuits)
        {
            var collected = Enumerable.Range(0, Pieces).Count(bit => (value & (1 << bit)) != 0);
            foreach (var tier in Tiers(suitId).Where(tier => tier.NUM <= collected))
                sheet.Add(tier.PRO);
        }
    }
}
