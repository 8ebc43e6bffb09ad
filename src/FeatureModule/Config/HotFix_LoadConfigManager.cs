/*
 * Ties the feature module into the main module's loading through patches on its load and fill
 * methods. When a constant table arrives, Receive is handed one of the Store methods, which keeps
 * the table and then runs the main module's fill and this module's fill in that order. The general
 * table has no such method here; its fill is joined at the last step instead.
 */
namespace QKHF;

/// <summary>Adds the feature module's tables and constants to the main module's load.</summary>
public static class HotFix_LoadConfigManager
{
    [Patch(2, typeof(LoadConfigManager), nameof(LoadConfigManager.LoadExtra), Combine = true, Guarded = false)]
    public static void LoadExtra(LoadConfigManager self) => LoadConfigManagerHF.LoadFromLocal();

    [Patch(10, typeof(LoadConfigManager), nameof(LoadConfigManager.LoadConfigCommonConstantComplete))]
    public static void LoadConfigCommonConstantComplete(LoadConfigManager self, byte[] bytes, DownLoadFile file) =>
        LoadConfigManager.Receive(bytes, file, StoreCommonConstants);

    [Patch(7, typeof(LoadConfigManager), nameof(LoadConfigManager.LoadConfigCommonConstantExtComplete))]
    public static void LoadConfigCommonConstantExtComplete(LoadConfigManager self, byte[] bytes, DownLoadFile file) =>
        LoadConfigManager.Receive(bytes, file, StoreExtendedConstants);

    /// <summary>Replaces the last step of the general fill.</summary>
    [Patch(8, typeof(GameConst), nameof(GameConst.InitFishingRewardItems))]
    public static void InitFishingRewardItems(GameConst self)
    {
        // The patch takes the place of the method, so the two fishing lists have to be filled here
        // as well.
        HotFixGameConst.InitGeneralData();
        ConstantText.AppendGeneralGroups("Fishing_Reward", self.FishingRewardItems);
        ConstantText.AppendGeneralGroups("Fishing_Reward_Rate", self.FishingRewardRateItems);
    }

    private static void StoreCommonConstants(ByteArray table)
    {
        // The container is set first because both fills below read their constants from it.
        LoadConfigManager.CommonConstantContainer = new(table);
        MainGame.GameConst.InitialCommonConstant();
        // Comes last because it also sets RefreshAddHour on the main module's constants.
        HotFixGameConst.InitConstantData();
    }

    private static void StoreExtendedConstants(ByteArray table)
    {
        LoadConfigManager.CommonConstantExtContainer = new(table);
        MainGame.GameConst.InitialCommonConstantExt();
        HotFixGameConst.InitData();
    }
}
