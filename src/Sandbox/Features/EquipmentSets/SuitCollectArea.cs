using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Collection suits of six equipment pieces: a worn piece of a suit is handed in once, which marks its bit in the
/// suit's value; the pieces stay worn. The suit's tiers by the pieces collected are part of the character's
/// attributes, and the sixth piece grants the suit's look in the wardrobe. The collection pad's dot is the server's:
/// the character's suits with a worn piece not handed in yet, sent with the forge's other dots (ForgeDotsArea), which
/// follow a piece put on or off, and after each hand-in.
/// </summary>
public sealed class SuitCollectArea : SandboxArea, IGivesAttributes, IShowsForgeDots
{
    public const int NoSuchSuit = 3226;
    public const int NotThePiece = 3227;

    private const int HandIn = 1;
    private const int AnySex = 2;
    private const int Pieces = 6;
    private const int SuitDot = 18001;

    protected internal override void Start() => On<C_FASHION_EQUIP_SUIT>(Collect);

    /// <summary>Each suit's collected pieces as bits, for the fashion list.</summary>
    public IEnumerable<IntIntMapMsg> Describe(Player player) =>
        player.CollectedSuits.Select(suit => new IntIntMapMsg { Key = suit.Key, Value = suit.Value });

    private Config_fashion_equip_suit? Suit(Player player, int suitId) =>
        Suits(player).FirstOrDefault(row => row.SUIT_ID == suitId);

    /// <summary>The collection suits open to the character's sex, career and branch.</summary>
    private IEnumerable<Config_fashion_equip_suit> Suits(Player player) =>
        Server.Tables.fashion_equip_suit.list.Where(row =>
            (row.GENDER == AnySex || row.GENDER == player.Gender)
            && row.CAREER == player.Career
            && row.ZZ_CAREER == player.TransferCareer
        );

    /// <summary>A suit's pieces in their order: each piece's index and item id.</summary>
    private static List<int[]> PiecesOf(Config_fashion_equip_suit suit) =>
        suit
            .IDX_ITEM_ID.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(',').Select(int.Parse).ToArray())
            .Where(pair => pair.Length >= 2)
            .ToList();

    /// <summary>The character's suits with a worn piece that is not handed in yet.</summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var worn = player.ItemsIn(Pack.Worn).Select(piece => piece.ItemID).ToHashSet();
        var ready = Suits(player)
            .Where(suit =>
                PiecesOf(suit)
                    .Index()
                    .Any(piece =>
                        (player.CollectedSuits.GetValueOrDefault(suit.SUIT_ID) & (1 << piece.Index)) == 0
                        && worn.Contains(piece.Item[1])
                    )
            )
            .Select(suit => suit.SUIT_ID)
            .Distinct();
        return [(SuitDot, ready)];
    }

    private void Collect(Player player, C_FASHION_EQUIP_SUIT request)
    {
        var suit = Suit(player, request.Suit);
        Refusal.Unless(request.Type == HandIn && suit is not null, NoSuchSuit);
        var pieces = PiecesOf(suit);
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
        Area<ForgeDotsArea>().Refresh(player);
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
