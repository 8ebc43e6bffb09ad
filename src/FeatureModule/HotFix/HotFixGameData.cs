namespace QKHF;

/// <summary>The feature module's own data objects, made at its start.</summary>
public static partial class HotFixGameData
{
    public static HotFixAddData AddData { get; private set; } = null!;

    public static HotFixHolyEquipData HotFixHolyEquipData { get; private set; } = new();

    public static HotFixFriendData HotFixFriendData { get; private set; } = new();

    public static HotFixCrossMapData HotFixCrossMapData { get; private set; } = new();

    public static HotFixBackStageAppData HotFixBackStageAppData { get; private set; } = new();

    public static RichManRechargeData HotRichManRechargeData { get; private set; } = new();

    public static HotFixAcceptPrizeData HotFixAcceptPrizeData { get; private set; } = new();

    public static void InitData()
    {
        AddData = new();

        HotFixBackStageAppData = new();
        HotRichManRechargeData = new();
        HotFixHolyEquipData = new();
        HotFixCrossMapData = new();

        HotFixFriendData = new();

        HotFixAcceptPrizeData = new();
    }

    /// <summary>Drops the loose state of the character who left the world, so that the next one starts without it.</summary>
    public static void ForgetCharacter() => AddData = new();

    /// <summary>Runs at each entry into the game, on the objects that <see cref="InitData"/> made.</summary>
    public static void InitCrossMapData()
    {
        HotFixCrossMapData.InitData();
        HotFixCrossMapData.InitManyPoplePvpData();

        HotFixFriendData.InitData();

        AddData.InitWorldBossNew();
    }
}

[Event(EventNames.Common_OnQuitMapSceneEnd)]
public sealed class HotFixGameData_OnQuitMapSceneEnd : AEvent
{
    public override void Run() => HotFixGameData.ForgetCharacter();
}
