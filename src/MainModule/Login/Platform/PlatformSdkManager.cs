/// <summary>The bridge to the platform's account, payment, analytics and device services.</summary>
public sealed class PlatformSdkManager : Behaviour
{
    // The addresses of the analytics posts, from the game configuration. A desktop only logs its points.
    public string postGameRecordPointUrl = "";
    public string postNewbieGuideRecordPointUrl = "";
    public string postPlotRecordPointUrl = "";
    public string postGameRecordPointNewUrl = "";
    public string postImageQualityUrl = "";

    public enum GamePoint
    {
        StartApp = 9990,
        StartDownLoading,
        GetResPathFailed,
        DownLoadFail,
        WriteFail,
        LoadProgress,
        DownLoadComplete,
        LoginSuccess,
        LinkServer,
        CharbuildClickEnter,
        LoadMapConfig,
        Complete84,
        LoadMajor,
        LoadMap,
    }

    public static PlatformSdkManager? Instance { get; private set; }

    public static string EncryptionKey => ClientSettings.Current.RechargeTagKey;

    public PlatformSdkConnector connector { get; } = new DesktopSdkConnector();

    public static string GetCurrentLanguege() => "en";

    public static string GetCPUName() => $"{System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture}";

    public static bool HasNotchInPhone() => false;

    public void JoinQQGroup(string groupKey) => connector.JoinGroup(groupKey);

    /// <summary>The platform has finished with a purchase, one way or the other.</summary>
    public void OnPurchaseState()
    {
        if (Game.GameStepManager is { IsInMap: true })
            GUIManager.Instance?.ClosePad("WaittingPad");
        NetworkManager.EnableCheckConnectionHeart = true;
    }

    /// <summary>Hands a point to its service. One with too few texts, or of a kind that no service takes, is dropped.</summary>
    public void SendNormalPointInfo(int kind, IReadOnlyList<string> texts)
    {
        var service = (kind, texts) switch
        {
            (AnalyticsPoint.GameStep, [_, _, _, ..]) => "step",
            (AnalyticsPoint.Device, [_, ..]) => "device",
            (AnalyticsPoint.Guide, _) => "guide",
            (AnalyticsPoint.Plot, _) => "plot",
            (AnalyticsPoint.Funnel, [_, _, ..]) => "funnel",
            (AnalyticsPoint.Level, _) => "level",
            (AnalyticsPoint.Attribution, [_, _, ..]) => "AppsFlyer",
            (AnalyticsPoint.Partner, [_, _, "0", ..]) => "FireBase",
            (AnalyticsPoint.Partner, [_, _, "1", ..]) => "FaceBook",
            (AnalyticsPoint.Partner, [_, _, "2", ..]) => "defult",
            (AnalyticsPoint.SecondPartner, [_, _, _, ..]) => "partner",
            (AnalyticsPoint.ImageQuality, _) => "quality",
            _ => null,
        };
        if (service is not null)
            connector.Report(service, texts);
    }

    protected override void OnCreated()
    {
        Instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnDestroyed() => Instance = Instance == this ? null : Instance;

    [Event(AnalyticsPoint.EventId)]
    public sealed class PlatformSdk_SendPointInfo : AEvent<int, IReadOnlyList<string>>
    {
        public override void Run(int kind, IReadOnlyList<string> texts) => Instance?.SendNormalPointInfo(kind, texts);
    }
}
