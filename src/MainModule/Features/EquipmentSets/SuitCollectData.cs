namespace QK;

/// <summary>The collection suits open to the character, and one record of each with its pieces and tiers.</summary>
public partial class SuitCollectData
{
    private const int AnySex = 2;

    public Dictionary<int, SuitInfo> allSuitInfo = [];

    /// <summary>
    /// Item id to collection suit id, for the notice when a piece is put on: the pieces of the character's suits, a
    /// piece of two suits naming the first. Filled by <see cref="SuitOfPiece"/>.
    /// </summary>
    public Dictionary<int, int> itemId_SuitId_dic = [];

    public List<int> suitIdList = [];

    /// <summary>The suits of the character's sex, career and second career, in table order.</summary>
    public List<int> GetSuitIdList()
    {
        if (suitIdList.Count > 0)
            return suitIdList;

        var me = Game.CharacterInfo;
        foreach (var row in LoadConfigManager.fashionEquipSuitContainer?.list ?? [])
        {
            if (
                (row.GENDER == AnySex || row.GENDER == me.sex)
                && row.CAREER == me.CAREER
                && row.ZZ_CAREER == me.ZzCAREER
            )
                suitIdList.Add(row.SUIT_ID);
        }

        return suitIdList;
    }

    /// <summary>A suit's record, made from its rows the first time it is asked for.</summary>
    public SuitInfo GetSuitEquipList(int suitId)
    {
        if (allSuitInfo.TryGetValue(suitId, out var cached))
            return cached;

        var info = new SuitInfo { SuitId = suitId };
        if (LoadConfigManager.fashionEquipSuitContainer?.dict.GetValueOrDefault(suitId) is { } row)
            info.Equips = GameHelper.StrToIntDict(row.IDX_ITEM_ID);
        else
            EngineLog.Error(string.Format("fashionEquipSuitContainer not contain  suitid {0}", suitId));

        if (LoadConfigManager.fashionEquipSuitProContainer?.dict.GetValueOrDefault(suitId) is { } pros)
        {
            foreach (var pro in pros)
            {
                info.Pros[pro.NUM] = GameHelper.StrToIntList2d(pro.PRO);
                if (pro.ACTIVE_FASHION_ID != 0)
                    info.FashionId = pro.ACTIVE_FASHION_ID;
            }
        }
        else
            EngineLog.Error(string.Format("fashionEquipSuitProContainer not contain  suitid {0}", suitId));

        allSuitInfo[suitId] = info;
        return info;
    }

    /// <summary>The character's collection suit that has the item among its pieces; 0 for none.</summary>
    public int SuitOfPiece(int itemId)
    {
        if (itemId_SuitId_dic.Count == 0)
        {
            foreach (var suit in GetSuitIdList())
            {
                foreach (var piece in GetSuitEquipList(suit).Equips.Values)
                    itemId_SuitId_dic.TryAdd(piece, suit);
            }
        }

        return itemId_SuitId_dic.GetValueOrDefault(itemId);
    }

    public void InitData()
    {
        suitIdList.Clear();
        allSuitInfo.Clear();
        itemId_SuitId_dic.Clear();
    }
}

/// <summary>One collection suit: its six pieces, its tiers, the look it grants and what is collected of it.</summary>
public sealed class SuitInfo
{
    public enum eSuitState
    {
        NotUnlock = 0,
        Unlocking = 1,
        Unlocked = 2,
    }

    public int SuitId;

    /// <summary>Piece index to item id, in the table's order, which is the pieces' order everywhere.</summary>
    public Dictionary<int, int> Equips = [];

    /// <summary>Piece count to the (attribute, value) pairs that the tier grants.</summary>
    public Dictionary<int, List<List<int>>> Pros = [];

    public int FashionId;
    public int FrontSuitId;
    public int ActiveNum;

    /// <summary>One entry a piece, in piece order: 1 collected; entries past the end are not.</summary>
    public List<int> ActiveIndexList = [];

    public eSuitState ESuitState = eSuitState.Unlocking;

    /// <summary>The power of the tiers reached.</summary>
    public int Combat => Pros.Where(tier => tier.Key <= ActiveNum).Sum(tier => AttrHelper.GetCombatList(tier.Value));

    public bool IsCollected(int piece) => ActiveIndexList.ElementAtOrDefault(piece) == 1;
}
