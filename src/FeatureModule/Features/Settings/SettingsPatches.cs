namespace QKHF;

public static class HotFix_SystemSettingCompoent
{
    [Patch(9, typeof(SystemSettingComponent), nameof(SystemSettingComponent.GetPhoneLevel))]
    public static int GetPhoneLevel(object? self)
    {
        var cpu = SystemSettingComponent.GetCpu();
        EngineLog.Info($"GetPhoneLevel {Device.MemoryMegabytes} MB, {Device.ProcessorCount} processors, {cpu}");
        return SystemSettingComponent.TierOf(Device.MemoryMegabytes, Device.ProcessorCount, cpu);
    }

    /// <summary>The graphics level alone decides the frame rate.</summary>
    [Patch(17, typeof(SystemSettingComponent), nameof(SystemSettingComponent.SetTargeframe))]
    public static void SetTargeframe(SystemSettingComponent self) => Clock.TargetFrameRate = self.FrameRate;
}

public static class HotFix_PowerSaveManager
{
    /// <summary>Only in the open world: in a copy map the player may be waiting for a reason.</summary>
    [Patch(36, typeof(PowerSaveManager), nameof(PowerSaveManager.CheckPowerSavingMode))]
    public static void IsBigMapId(PowerSaveManager self)
    {
        if (Game.GameStepManager.IsInMap && GameHelper.IsCurBigMap())
            self.CheckIdle();
    }
}

public static class HotFix_SystemSetData
{
    /// <summary>The switch for picking up other things is no longer offered, so it is on whatever was stored.</summary>
    [Patch(52, typeof(SystemSetData), nameof(SystemSetData.RefreshCombatSet))]
    public static void RefreshCombatSet(SystemSetData self)
    {
        self.ParseCombatSet();
        if (self.GetData("autoPickOther").Length > 0)
            self.SystemSet["autoPickOther"] = "true";
    }
}

public static class HotFix_SystemManager
{
    [Patch(20, typeof(SystemManager), nameof(SystemManager.OnLowMemoryCallBack))]
    public static void OnLowMemoryCallBack(SystemManager self) => self.RelieveMemory();
}
