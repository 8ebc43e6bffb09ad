public abstract partial class BagItem
{
    private static ItemTipsData Scorer => GameDataManager.itemTipsData;

    /// <summary>
    /// Falls back to 0 without a row, so the partial scores can be called while ItemConfig is null.
    /// </summary>
    private int AddProGroup => ItemConfig?.ADD_PRO_GROUP_ID ?? 0;

    /// <summary>The server's position for wearing an item of this row.</summary>
    public int GetEqpPosBySubType(Config_item config) =>
        config.TYPE is ItemType.Signet or ItemType.HolyFurnishing
            ? EquipConst.GetSuitEquipSvrPosBySubType(config.SUB_TYPE)
            : EquipConst.GetEquipSvrPosBySubType(config.SUB_TYPE);

    public int GetBaseEquipScore() => CollcetEquipScore(false, true);

    /// <summary>
    /// Returns -1 when the item has no row and 0 when baseAtt is false, so a caller that adds up
    /// scores must sort out the -1 first.
    /// </summary>
    public int CollcetEquipScore(bool isFromBody, bool baseAtt)
    {
        if (ItemConfig is null)
        {
            LoggerHelper.Error("装备配置表为空!");
            return -1;
        }

        if (!baseAtt)
            return 0;

        var pos = GetEqpPosBySubType(ItemConfig);
        // A row without PRO counts 0 here, but the three instance scores are still added.
        var own = ItemConfig.PRO is null ? 0 : UtilityTools.GetEquipScore(ItemConfig, false);
        return own + AddProScore(pos) + GHuaProScore(pos) + HuaCaiProScore(pos);
    }

    public int AddProScore(int pos) => Scorer.GetAddProCombat(addProMapMsg, ItemConfig?.PRO, pos, AddProGroup);

    public int GHuaProScore(int pos) =>
        Scorer.GetAddProCombat2(addProMapMsg, gHuaProMsg, ItemConfig?.PRO, pos, AddProGroup);

    /// <summary>
    /// An item whose HuanCaiId has no row in the table scores 0.
    /// </summary>
    public int HuaCaiProScore(int pos)
    {
        if (!LoadConfigManager.HuanCaiContainer.dict.TryGetValue(HuanCaiId, out var colouring))
            return 0;

        // Entries with fewer than two numbers are dropped, and numbers after the second are
        // ignored: [3, 50, 9] becomes Key 3, Value 50.
        var attributes = GameHelper
            .StrToIntList2d(colouring.HUANCAI_PRO)
            .Where(pair => pair.Count >= 2)
            .Select(pair => new IntintMapMsg { Key = pair[0], Value = pair[1] });
        return Scorer.GetAddProCombat2(addProMapMsg, [.. attributes], ItemConfig?.PRO, pos, AddProGroup);
    }

    public int BalloonProScore(int pos, IntintMapMsg pair) =>
        Scorer.GetAddProCombat3([pair], ItemConfig?.PRO, pos, AddProGroup);

    /// <summary>
    /// Looks up the row by item id and the instance's SoulStoneLevel, and gives 0 if there is none.
    /// Each value is cast to int before it is scored.
    /// </summary>
    public int SoulStoneProScore(int levelOfRate) =>
        GameDataManager.SoulStoneData.GetSoulStoneDataByItemIDAndLevel(ItemId, SoulStoneLevel) is { } row
            ? AttrHelper.GetAtt(row.PRO).Sum(pair => AttrHelper.GetOneAttCombat(pair.Key, (int)pair.Value))
            : 0;

    /// <summary>
    /// Each product is cut to an int before the sum, so fractions are lost one by one: 7.5 and 7.5
    /// give 14, not 15. Attributes without a row in the fighter table count 0.
    /// </summary>
    public int GloveRuneProScore(int levelOfRate)
    {
        const int Whole = 1000;

        var rates = LoadConfigManager.FighterPropertyContainer.dict;
        return AttrHelper
            .GetAttByList2D(LoadConfigHelper.GetGloveRunesData(ItemId, GloveRuneLevel)?.PRO, Whole)
            .Sum(pair =>
                rates.TryGetValue(pair.Key, out var row) ? (int)(pair.Value * levelOfRate * row.BATTLE_RATE) : 0
            );
    }
}
