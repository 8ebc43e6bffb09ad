/// <summary>
/// The login object: holds the account, the chosen server and its characters, the text database, and a few flags that
/// the whole client reads.
/// </summary>
public sealed partial class SystemManager : Behaviour
{
    public const string GameName = "Lanternfall";

    private const float HeartbeatSeconds = 70;
    private const float LowMemoryGapSeconds = 300;

    public static bool IsChangingMap;
    public static bool IsNoMountMap;
    public static bool IsJoyStickMoving;
    public static int CurTouchId;
    public static bool hasNotchInPhone;

    /// <summary>Loads scenes and UI packages from the built-in resources instead of packed files.</summary>
    public bool disableDynamicLoadAtlas;

    public bool disableCsvImporter;

    /// <summary>Set from the character builder until the first map has been entered.</summary>
    public bool IsFirstEnterMapScene;

    private float lastLowMemoryTime = float.NegativeInfinity;

    public static SystemManager instance { get; private set; } = null!;

    /// <summary>The text database; none until the preload has bound it.</summary>
    public static DataBase database { get; private set; } = null!;

    public static string deviceModel => Device.Model;

    public static bool ISSimulator => false;

    public static string Securitykey => ClientSettings.Current.Securitykey;

    public static int Securitytype => ClientSettings.Current.Securitytype;

    public static bool HasNotchInPhone() => hasNotchInPhone;

    public static string GetCurrentLanguageFileName(string fileName) =>
        database?.GetCurrentLanguageFileName(fileName) ?? fileName;

    /// <summary>Calls a static method of either module by name.</summary>
    public static object? InvokeDllStatic(string typeName, string funcName, params object?[]? p) =>
        HFManager.InvokeStatic(typeName, funcName, p);

    /// <summary>Whole seconds since the start of the server's epoch.</summary>
    public static int ConvertDateTimeInt(DateTime time) => (int)(time - TimerManager.GetStartTime()).TotalSeconds;

    public void CheckNotchPhone() => hasNotchInPhone = SystemSettingComponent.hasNotchInPhone();

    /// <summary>Takes the database that the preload has loaded, and indexes it.</summary>
    public void BindDB()
    {
        InitialDatebase();
        database?.Initial();
    }

    public void SetDatabase(DataBase? loaded) => database = loaded ?? database;

    /// <summary>Sends a heartbeat at once, and then one every seventy seconds.</summary>
    public void InitHeartBeatCheck()
    {
        CancelCalls(SendHeartBeatCheck);
        CallEvery(HeartbeatSeconds, SendHeartBeatCheck);
    }

    public void SendHeartBeatCheck()
    {
        Requests.Send(new C_HEARTBEAT_CHECK { GameMessageID = NetworkManager.CurrentGameMessageID });
        NetworkManager.Instance?.AwaitAnswer();
    }

    public void ConnectionDefault() => IsFirstEnterMapScene = false;

    public void SetDefault()
    {
        IsFirstEnterMapScene = false;

        var role = Game.CharacterInfo;
        role.cur_mission_id = role.cur_branch_mission_id = role.cur_transfer_id = 0;
    }

    /// <summary>Lowers the picture's quality on a small device, and frees what can be freed.</summary>
    public void OnLowMemoryCallBack() => RelieveMemory();

    internal void RelieveMemory()
    {
        if (database is null || Clock.RealTime - lastLowMemoryTime < LowMemoryGapSeconds)
            return;

        lastLowMemoryTime = Clock.RealTime;
        if (Game.SystemSetting is { GraphicLevel: > 0, IsLowMemorySize: true })
        {
            GameDataManager.systemSetData.SetData(SystemSetData.ShowLevelName, "0");
            Game.SystemSetting.UpdateSettingInfo(0);
            LoggerHelper.Info("Lower Quality When LowMemory");
        }

        Game.ReleaseMapCacheMemory(true);
        LoggerHelper.Info("ClearMemory When LowMemory");
    }

    protected override void OnCreated()
    {
        if (instance.Exists())
        {
            DestroyNow();
            return;
        }

        instance = this;
        Object.KeepAcrossScenes();
        IsChangingMap = IsNoMountMap = IsJoyStickMoving = false;
        (serverData, Login_url) = (null, "");
    }

    protected override void OnFrame()
    {
        WatchServerEntry();
        if (GUIManager.Instance?.TakeBackKey() == true)
            GUIManager.Instance.CloseTopPad();

        RedSystem.OnUpdate();
    }

    protected override void OnLowMemory() => OnLowMemoryCallBack();

    protected override void OnDestroyed() => instance = instance == this ? null! : instance;

    private void InitialDatebase()
    {
        if (PreloadObjectManager.Instance?.DataObj?.Get<DataBase>() is { } loaded)
            SetDatabase(loaded);
        database?.disableCsvImporter = disableCsvImporter;
    }
}
