namespace QKHF;

/// <summary>Once the feature module runs, the proficiency set-up also reads the forms' daily rewards of full proficiency.</summary>
public static class HotFix_TransfigurationData
{
    private const int UniqueRewardsConstant = 513;

    [Patch(3801, typeof(TransfigurationData), nameof(TransfigurationData.GetshuLianTipsInterval))]
    public static void GetshuLianTipsInterval(TransfigurationData self)
    {
        self.shuLianTipsInterval = LoadConfigManager.GetCommonConstant(2537);
        var rewards = HotFixGameData.AddData.TransformUniqueMaxReward;
        rewards.Clear();
        foreach (
            var (form, list) in HotFix_GameHelper.StrToIntDict2(
                LoadConfigManager.GetCommonConstantExt(UniqueRewardsConstant)
            )
        )
            rewards[form] = list;
    }
}
