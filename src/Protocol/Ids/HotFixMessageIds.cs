namespace Com.Message;

/// <summary>
/// Holds the ids that the feature module adds. They live here because the sandbox speaks them too; the feature
/// module's <c>HotFixMessage</c> derives from this class and so offers them as <c>HotFixMessage.MessageID</c>.
/// </summary>
public abstract class HotFixMessageIds
{
    /// <summary>A member ending in 2 shares its id with the main module's message, of which it is a later form.</summary>
    public enum MessageID
    {
        // Maps
        SQuitMap2 = 2016,
        CMapobjectInfo = 2062,

        // Combat
        SMonsterDead2 = 3006,

        // Operational activities
        CGetAppRankInfo = 4085,
        SGetAppRankInfo = 4086,
        CGetAllCostRankInfo = 4087,
        SGetAllCostRankInfo = 4088,
        CDoGoldShovelInfo = 4089,
        SDoGoldShovelInfo = 4090,

        // Copy maps and bosses
        CEnterZldt2 = 6032,
        CSweepZldt = 6072,
        SSweepZldt = 6073,
        CGetShengqiLuckybossNum = 6106,
        SGetShengqiLuckybossNum = 6107,

        // Player versus player
        CGetYxjdOwner = 9224,
        SGetYxjdOwner = 9225,

        // Mount equipment and hidden weapons
        CMountEquipFun = 12352,
        SMountEquipFun = 12353,
        CGetHiddenWeaponList = 12608,
        SGetHiddenWeaponList = 12609,
        CDoHiddenWeaponFun = 12610,
        SDoHiddenWeaponFun = 12611,

        // Holy equipment
        CShengzhuangHuancai = 16815,
        SShengzhuangHuancai = 16816,

        // Skills
        CSkillPro = 20033,
        SSkillPro = 20034,

        // Login rewards
        CSDoLoginReward = 33708,
        SSDoLoginReward = 33709,

        // Trade market
        SSynTradeMarketDiamondTwo = 34231,
        CTradeMarketReceiveDiamondTwo = 34232,
        CTradeMarketAskBuy = 34233,
        CTradeMarketSellToAsk = 34234,
        STradeMarketSellToAsk = 34235,

        // Weekend-boss relations
        CGetWeekendbossRelation = 35018,
        SGetWeekendbossRelation = 35019,
        CGetWeekendbossRelationApply = 35020,
        SGetWeekendbossRelationApply = 35021,
        CWeekendbossRelationApply = 35022,
        SWeekendbossRelationApply = 35023,
        CWeekendbossRelationApplyDeal = 35024,
        SWeekendbossRelationApplyDeal = 35025,
        CWeekendbossLinkRemove = 35026,
        SWeekendbossLinkRemove = 35027,
        CGetWeekendbossWinners = 35028,
        SGetWeekendbossWinners = 35029,

        // Pets
        CPetGetListTwo = 38334,
        SPetGetListTwo = 38335,

        // Transfiguration
        CTransformMapLevelup = 40016,
        STransformMapLevelup = 40017,
        CTransformEquipDecompose = 40018,
    }
}
