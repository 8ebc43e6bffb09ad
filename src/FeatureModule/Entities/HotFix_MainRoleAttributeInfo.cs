/*
 * Routes one synced property entry by its key: some values are stored in HotFixGameData.AddData,
 * some keys are only acknowledged, and the rest fall to ApplyFirstStage. OnMoneyChange keeps the
 * HeroBattleGold balance in AddData too and leaves the other currencies to ChangeBalance.
 */
namespace QKHF;

/// <summary>Adds the properties and the currency that only the feature module knows.</summary>
public static class HotFix_MainRoleAttributeInfo
{
    private const int HeroBattleGoldKey = 23;
    private const int TailStrengthKey = 316;
    private const int FakerSkillKey = 317;

    [Patch(18, typeof(MainRoleAttributeInfo), nameof(MainRoleAttributeInfo.UpdateSynOnePropertyNew))]
    public static bool UpdateSynOnePropertyNew(MainRoleAttributeInfo self, IntLongStringMsg data, int type)
    {
        switch (data.Key)
        {
            case HeroBattleGoldKey:
                self.OnMoneyChange(MoneyType.HeroBattleGold, data.Value, 0);
                return true;
            case TailStrengthKey:
                HotFixGameData.AddData.SetTailStrongDic(data.StrValue);
                return true;
            case FakerSkillKey:
                HotFixGameData.AddData.SetFakerSkillPro(data.StrValue);
                // The text is stored, yet the result is false, unlike key 316; the caller receives
                // that difference, so keep it.
                return false;

            // Stored nowhere: the listeners read the entry themselves.
            case (>= 90 and <= 99)
            or 313
            or 315
            or 318
            or 319:
                return true;
            default:
                return self.ApplyFirstStage(data);
        }
    }

    [Patch(70, typeof(MainRoleAttributeInfo), nameof(MainRoleAttributeInfo.OnMoneyChange))]
    public static void OnMoneyChange(MainRoleAttributeInfo self, int type, long num, int from)
    {
        // The field goes by ref, so SetBalance can write HeroPk_Gold itself. TakeLoginBalance runs
        // first, as an argument, and its negated result is passed on.
        if (type == MoneyType.HeroBattleGold)
            MainRoleAttributeInfo.SetBalance(
                ref HotFixGameData.AddData.HeroPk_Gold,
                num,
                type,
                !self.TakeLoginBalance(type)
            );
        else
            self.ChangeBalance(type, num, from);
    }
}
