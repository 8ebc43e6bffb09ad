namespace ComponentSystem;

// What kind of machine this is.
public sealed partial class SystemSettingComponent
{
    /// <summary>Below this level, a small device shows no other players on crowded maps.</summary>
    public const int CanSpawnRemoteLevel = 30;

    // In megabytes.
    private const int MostLowMemory = 3200;
    private const int MostWeakMemory = 3700;
    private const int LeastLargeMemory = 5500;
    private const int MostOrdinaryMemory = 9000;

    private bool isLowMemorySize;

    public bool IgnoreLowMemory { get; set; }

    public bool IsLowMemorySize => isLowMemorySize && !IgnoreLowMemory;

    public bool IsLargeMemorySize { get; private set; }

    /// <summary>0 is a weak machine, 1 a middling and 2 a strong one.</summary>
    public int PhoneLevel { get; private set; } = 1;

    public static int GetPhoneLevel() => TierOf(Device.MemoryMegabytes, Device.ProcessorCount, GetCpu());

    public static string GetCpu() => PlatformSdkManager.GetCPUName().Replace(" ", "").ToLowerInvariant();

    /// <summary>A model that the general table lists has none, whatever the platform says.</summary>
    public static bool hasNotchInPhone() =>
        PlatformSdkManager.HasNotchInPhone()
        && !Game.GameConst.GetStringValue("phoneType").Split(',').Contains(SystemManager.deviceModel);

    public int GetDefalSettingLevel()
    {
        var level = SystemManager.ISSimulator ? 2 : GetPhoneLevel();
        EngineLog.Info(
            $"modelDevice = {SystemManager.deviceModel}/memorysize = {Device.MemoryMegabytes}/processorType = {GetCpu()}/PhoneLevel = {level}"
        );
        return level;
    }

    public bool CheckCanSpawnRemote() =>
        !IsLowMemorySize
        || Game.CharacterInfo.level_ >= CanSpawnRemoteLevel
        || !Game.GameConst.NoRemoteplayerMapIds.Contains(Game.CurrentMapInfo.CurrentMapID);

    /// <summary>A desktop does not tell its clock speed, and is taken to be fast enough.</summary>
    internal static int TierOf(int megabytes, int processors, string cpu)
    {
        if (megabytes > MostOrdinaryMemory)
            return processors < 4 ? 0 : 2;
        if (megabytes <= MostWeakMemory || processors < 8)
            return 0;

        var strong = SystemManager.database?.PhoneTypeDatas ?? [];
        return strong.Any(type => cpu.Contains(type.ProcessorType, StringComparison.OrdinalIgnoreCase)) ? 2 : 1;
    }

    private void ClassifyMemory()
    {
        isLowMemorySize =
            Device.MemoryMegabytes <= MostLowMemory || GameManager.Instance is { testLowMemoryMode: true };
        IsLargeMemorySize = Device.MemoryMegabytes >= LeastLargeMemory;
    }
}
