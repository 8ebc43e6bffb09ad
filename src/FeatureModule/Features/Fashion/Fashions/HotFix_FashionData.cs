/*
 * Fills FashionData.SuitList from the suit table and works out the star of a suit from the pieces
 * the player owns. InitData takes the first row of each suit item and has ChangeData build the
 * suit from it; GetOwnerSuitFashionNumAndStar compares a suit's pieces with the records in
 * PFashionDic. Both log an exception instead of passing it on.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The suits as the wardrobe builds them: a suit for each suit item, its bonuses by pieces from its type-1 rows.</summary>
public static class HotFix_FashionData
{
    private const int PieceBonus = 1;
    private const int NoPieces = 999;

    [Patch(49, typeof(FashionData), nameof(FashionData.InitData))]
    public static void InitData(FashionData self)
    {
        try
        {
            var suits = new List<FashionSuit>();
            foreach (var row in LoadConfigManager.FashionSuitContainer?.list ?? [])
            {
                if (suits.Exists(suit => suit.SuitItemId == row.SUIT_ITEMID))
                    continue;

                if (ChangeData(row) is { } suit)
                    suits.Add(suit);
            }

            // Assigned after the loop, so a row that fails to parse leaves the former list in
            // place instead of a half-built one.
            self.SuitList = suits;
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ExtractAllStackTrace());
        }
    }

    public static FashionSuit? ChangeData(Config_fashion_suit? row)
    {
        if (row is null)
            return null;

        var suit = FashionData.NewSuit(row);
        // The piece count in ADDNUM is the key, so of two bonus rows with the same count the later
        // one stays.
        foreach (var bonus in LoadConfigManager.FashionSuitContainer.list)
            if (bonus.SUIT_ITEMID == row.SUIT_ITEMID && bonus.TYPE == PieceBonus)
                suit.AddPro[int.Parse(bonus.ADDNUM, CultureInfo.InvariantCulture)] = AttrHelper.GetAtt(bonus.PRO);
        suit.MinActiveNum = suit.AddPro.Count > 0 ? suit.AddPro.Keys.First() : 0;
        return suit;
    }

    /// <summary>The suit's star: the lowest star among its pieces, 0 while one is missing, 999 for a suit without any.</summary>
    public static int GetOwnerSuitFashionNumAndStar(FashionData self, FashionSuit suit)
    {
        try
        {
            var ids = suit.GetShowFashionIds(PadDataManager.characterInfo?.sex ?? 0);
            var star = NoPieces;
            foreach (var id in ids)
            {
                if (!self.PFdata.PFashionDic.TryGetValue(id, out var owned))
                    return 0;
                // Pieces at stars 3, 1 and 2 give 1.
                star = Math.Min(star, owned.Level);
            }

            return star;
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ExtractAllStackTrace());
            return 0;
        }
    }
}
