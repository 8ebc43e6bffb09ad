// What the server's configuration sets and decides.
public sealed partial class UpdateStep_GetIp
{
    private const int OpenStorePage = 1;
    private const int DownloadPackage = 2;
    /// <summary>
    /// A CheckType of 2 makes TakeCheckSettings turn on the manager's EnableShieldedLoadingProcess,
    /// which hides the progress texts.
    /// </summary>
    private const int ShieldedCheckType = 2;

    /// <summary>Takes the configuration's settings and returns what the step does next.</summary>
    private Action Apply(GameConfig config)
    {
        // A missing key keeps the value already held, a pattern most settings below follow, so a
        // later run starts from what an earlier one took. These two settings come before the
        // redirect check and are therefore taken even from a configuration that only sends the
        // client elsewhere.
        Manager.EnableDynamicMutilanguage =
            config.ExpectedFlag("LanguageSettingOpen") ?? Manager.EnableDynamicMutilanguage;
        GameData.AssetVersion = config.OptionalNumber("assetVersion") ?? GameData.AssetVersion;
        // The fetch is returned, not started, because UseServerCopy runs the returned action after
        // its try block. Nothing below is read from a redirecting configuration.
        if (RedirectToLiveServer(config))
            return () => FetchServerCopy(isUseLocal: false);

        // From here on Manager.ServerPath points to this address, so the later steps use it rather
        // than the one that served the configuration.
        Manager.SetAssetIp(config.Expected("assetIp") ?? Manager.assetIp);
        GameData.HintContent = config.Expected("hintContent") ?? "请重新下载最新的客户端！";
        // A missing version counts as 0, which neither forces an update nor lets the closure
        // notice below stop a client of version 1 or higher.
        var newestRelease = config.ExpectedNumber("releaseVersion") ?? 0;
        TakeSectionSettings(config);
        // A closed game stops only clients up to the newest release: with releaseVersion 5,
        // clients 4 and 5 see the notice while client 6 goes on. The test stands before the update
        // check, so client 4 is told of the closure and not sent to update.
        if (ClosureNotice(config) is { } notice && newestRelease >= Manager.ReleaseVersion)
            return () => ShowVersionDialog(notice, EngineHost.RequestQuit, "update Error");

        LoggerHelper.Info("cur server assetIp===>assetIp:" + Manager.assetIp);
        if (Manager.ReleaseVersion < newestRelease)
        {
            var (address, type) = (config.Expected("skipUrl") ?? "", config.OptionalNumber("upGameType"));
            var log = $"{GameData.HintContent}==>releaseVersion:{Manager.ReleaseVersion}";
            return () => ShowVersionDialog(GameData.HintContent, () => UpdateClient(address, type), log);
        }

        // Only a client that is neither stopped nor sent to update gets this far. Started comes
        // last so that the flag for recording points and the analytics addresses are already set
        // when it runs.
        TakeCheckSettings(config);
        TakeLoginSettings(config);
        TakeAnalyticsAddresses(config);
        UpdatePoints.Started();
        return () => Manager.KipToStep(Step.Decompression);
    }

    /// <summary>A client older than the one under review belongs on the live server.</summary>
    private bool RedirectToLiveServer(GameConfig config)
    {
        // Both keys are needed for a redirect; if either is absent the client stays on the current
        // server.
        if (
            config.Optional("liveAssetIp") is not { } address
            || config.OptionalNumber("skipVersion") is not { } reviewed
        )
        {
            LoggerHelper.Warning("Do Not Contains testAssetIp！！ ");
            return false;
        }

        // With skipVersion 7, clients 7 and 8 stay here, while client 6 is sent to the live
        // address.
        if (reviewed <= Manager.ReleaseVersion)
        {
            LoggerHelper.Warning("serverSkipVersion <=  Cleint ReleaseVersion Use TestAssetIp！！ ");
            return false;
        }

        // Guards against servers that name each other in turn. Five redirections pass and the
        // sixth throws; UseServerCopy catches the exception and offers a retry, which sets the
        // count back to 0.
        if (++redirections > MostRedirections)
            throw new FormatException("The game configuration redirects without end.");

        // The address must be set before the caller's fetch runs, because FetchServerCopy builds
        // its URL from Manager.ServerPath.
        Manager.SetAssetIp(address);
        LoggerHelper.Warning("serverSkipVersion > Cleint ReleaseVersion Use LiveAssetIp！！ ");
        return true;
    }

    private static void TakeSectionSettings(GameConfig config)
    {
        if (config.OptionalNumber(Const.ClientLoadedResourcePriorityKey) is { } priority)
            SectionUpdateManager.SetLoadedPriority(priority);
        if (config.Optional(Const.ClientPackageResourceLevelKey) is { } levels)
            SectionUpdateManager.InitPackageResourceLevelConfigs(levels);
    }

    /// <summary>What to tell the player while the game is closed; none while it is open.</summary>
    private static string? ClosureNotice(GameConfig config)
    {
        // A configuration without the key means the game is open.
        if (config.OptionalNumber("svrClosed") is not { } closed)
            return null;

        LoggerHelper.Info($"-->GetServerAssetIp()=====>svrClosed:{closed}");
        // Only the value 1 closes the game; 0 or 2 gives null. When it is closed the result is not
        // null even if the tips file lacks the fallback text, since the lookup then returns an
        // empty string, so the dialog still appears.
        return closed == 1
            ? config.Optional("svrClosedTips") ?? UpdateManager.GetMultilingualTxtValue("GameIsUndergoingMajorUpdate")
            : null;
    }

    /// <summary>
    /// Serves both the closure notice and the forced update; the confirmed action alone decides
    /// whether the button quits or updates.
    /// </summary>
    private void ShowVersionDialog(string content, Action confirmed, string log)
    {
        var (title, button) = (
            UpdateManager.GetMultilingualTxtValue("VersionUpdate"),
            UpdateManager.GetMultilingualTxtValue("Determine")
        );
        Manager.ShowConfirm(title, content, button, confirmed, log);
    }

    /// <param name="given">The configuration's update type; none when it names none, which opens the store page.</param>
    private void UpdateClient(string address, int? given)
    {
        LoggerHelper.Info("-->GetServerAssetIp()============>skipUrl:" + address);
        if (given is not null)
            LoggerHelper.Info($"-->GetServerAssetIp()============>upGameType:{given}");
        var type = given ?? OpenStorePage;
        LoggerHelper.Info($"-->GetServerAssetIp()upGameType:{type}");
        switch (type)
        {
            case DownloadPackage:
                // The address must be stored before the step starts, because
                // UpdateStep_LoadPlatform reads it from its static field when it runs.
                UpdateStep_LoadPlatform.SetApkUrl(address);
                Manager.KipToStep(Step.LoadPlatform);
                break;
            case OpenStorePage:
                // Without an address no browser opens, but the game quits all the same, since this
                // client may not go on.
                if (address != "")
                    Device.OpenInBrowser(address);
                EngineHost.RequestQuit();
                break;
            default:
                // A type such as 3 has no way to update, so the dialog's only button quits.
                // ShowDialog takes keys of the tips file, not finished texts.
                var log = $"强制更新类型错误，upGameType：{type}";
                LoggerHelper.Error(log);
                Manager.ShowDialog("Abnormal", "UnableToUpdate", "QuitGame", EngineHost.RequestQuit, log);
                break;
        }
    }

    private void TakeCheckSettings(GameConfig config)
    {
        // These three have no fallback to an earlier value, unlike the settings below. Names are
        // split at commas without trimming, so "a,b" gives two names.
        GameData.CheckUserName = [.. config.Required("CheckName").Split(',')];
        GameData.CheckServerIP = config.Required("CheckServerIp");
        GameData.CheckServerPort = config.Required("CheckServerPort");
        GameData.CheckUserIp = config.Expected("CheckIp")?.Split(',').ToList() ?? GameData.CheckUserIp;
        var checkType = config.OptionalNumber("CheckType");
        if (checkType is null)
            LoggerHelper.Warning("JsonData do not Contain checkType key ");
        GameData.CheckType = checkType ?? GameData.CheckType;
        // The flag is only ever turned on here: a missing CheckType or one other than 2 leaves it
        // as it was, even if an earlier configuration set it.
        Manager.EnableShieldedLoadingProcess |= checkType == ShieldedCheckType;
        Manager.EnableShowDownLoadResPoint =
            config.ExpectedFlag("CheckGamePointShow") ?? Manager.EnableShowDownLoadResPoint;
    }

    private static void TakeLoginSettings(GameConfig config)
    {
        var notices = config.Expected("AnouncementPath");
        UpdateManager.anounceMentPath = notices ?? UpdateManager.anounceMentPath;
        // An empty path replaces the old one and is warned about, whereas a missing key keeps the
        // old path and skips this warning.
        if (notices == "")
            LoggerHelper.Warning("AnouncementPath is null");

        var system = SystemManager.instance;
        SystemManager.Login_url = config.Expected("LoginUrl") ?? SystemManager.Login_url;
        SystemManager.Reg_url = config.Expected("RegUrl") ?? SystemManager.Reg_url;
        SystemManager.Sdk_login_url = config.Expected("SdkLoginUrl") ?? SystemManager.Sdk_login_url;
        SystemManager.Agent = config.Expected("Agent") ?? SystemManager.Agent;
        system.SdkType = config.Expected("SdkType") ?? system.SdkType;
        system.isLoginSDK = config.ExpectedFlag("IsLoginSDK") ?? system.isLoginSDK;
        SystemManager.GameVersion = config.ExpectedNumber("GameVersion") ?? SystemManager.GameVersion;
        GameData.SnAddress = config.Optional("snAddress") ?? GameData.SnAddress;
        GameData.SdkPayBackUrl = config.Optional("sdkPayBackUrl") ?? GameData.SdkPayBackUrl;
    }

    private static void TakeAnalyticsAddresses(GameConfig config)
    {
        // Without an SDK instance none of the addresses is taken, including the one for device
        // information.
        if (PlatformSdkManager.Instance is not { } sdk)
            return;

        sdk.postGameRecordPointUrl = config.Expected("PostGameRecordPointUrl") ?? sdk.postGameRecordPointUrl;
        // There is no current value to fall back on here, so the address is passed on only when
        // the configuration names one.
        if (config.Expected("DeviceInformationUrl") is { } address)
            UpdatePoints.DeviceInformation(address);
        sdk.postNewbieGuideRecordPointUrl =
            config.Expected("NewbieGuideRecordPointUrl") ?? sdk.postNewbieGuideRecordPointUrl;
        sdk.postPlotRecordPointUrl = config.Expected("PlotRecordPointUrl") ?? sdk.postPlotRecordPointUrl;
        sdk.postGameRecordPointNewUrl = config.Expected("PostGameRecordPointUrlNew") ?? sdk.postGameRecordPointNewUrl;
        sdk.postImageQualityUrl = config.Expected("PostGameRecordImageQualityUrl") ?? sdk.postImageQualityUrl;
    }
}
