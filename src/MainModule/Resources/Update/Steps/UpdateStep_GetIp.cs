/// <summary>Chooses the asset server, fetches the game configuration from it and decides whether this client may go on.</summary>
public sealed partial class UpdateStep_GetIp(UpdateManager manager) : UpdateStep_Base(manager, Step.GetServerIp)
{
    /// <summary>How often a configuration may send the client on to another server.</summary>
    private const int MostRedirections = 5;

    /// <summary>
    /// The order matters: UpdateManager.assetIpCurrentIndex picks from this list and runs from 0 to
    /// 2, so there must be an entry for each value.
    /// </summary>
    private static readonly string[] AddressKeys = ["assetIp", "assetIp2", "assetIp3"];

    /// <summary>
    /// Counts the redirections since this step was made or last offered a retry.
    /// </summary>
    private int redirections;

    protected override IEnumerator Run() =>
        File.Exists(LocalAssetsPath + Manager.GameConfigPath) ? ReadWritableCopy() : ReadPackagedCopy();

    private static void ForgetCheckSettings() => (GameData.CheckUserName, GameData.CheckServerIP) = ([], "");

    /// <summary>
    /// A read error does not fall back to the packaged copy: it offers to run the whole chain again
    /// from the first address. Only an empty file leads to the packaged copy, in UseWritableCopy.
    /// </summary>
    private IEnumerator ReadWritableCopy()
    {
        var url = LocalAssetsPath_URL + Manager.GameConfigPath;
        return UtilityTools.DownloadText(
            url,
            UseWritableCopy,
            error =>
            {
                ForgetCheckSettings();
                var log = $"加载本地文件失败==>str_path:{url}==>error:{error}";
                Manager.ShowLocalFailure("LoadResFailed", log, "ReUpdate  Load Loacl GameConfig File Error");
            }
        );
    }

    private void UseWritableCopy(string text)
    {
        if (text == "")
        {
            ForgetCheckSettings();
            // This runs as a callback and cannot yield, so the packaged copy is read in a routine
            // of its own.
            Manager.StartRoutine(ReadPackagedCopy());
            return;
        }

        // If the copy is malformed or names no address, the manager keeps the one it has, which
        // StartChain set to the first of resAssetIp, and the fetch goes there.
        TryTakeAddress(text, config => config.Expected("assetIp"));
        FetchServerCopy(isUseLocal: false);
    }

    private IEnumerator ReadPackagedCopy()
    {
        var text = "";
        // The error is dropped on purpose: text then stays empty, which counts as an unusable copy
        // below.
        yield return UtilityTools.DownloadText(PackagedGameConfig, read => text = read, _ => { });
        LoggerHelper.Info("1===>tempText:" + text);

        var isUsable = text != "" && TryTakeAddress(text, ChoosePackagedAddress);
        LoggerHelper.Info(
            $"-->CheckStreamingAssetsGameConfig()===>str_path{PackagedGameConfig}===>assetIp:{Manager.assetIp}"
        );
        // An unusable copy gives no address, so the fetch turns to Manager.resServerPath, which
        // picks from resAssetIp by the current index.
        FetchServerCopy(isUseLocal: !isUsable);
    }

    private string? ChoosePackagedAddress(GameConfig config)
    {
        // Switching needs all three addresses. After one network retry the index is 1 and assetIp2
        // is chosen; if any key is absent, the first address is used whatever the index.
        var addresses = Array.ConvertAll(AddressKeys, config.Optional);
        if (!addresses.Contains(null))
        {
            var chosen = addresses[UpdateManager.assetIpCurrentIndex];
            EngineLog.Info("current str_assetIp === " + chosen);
            LoggerHelper.Info(
                $"-->CheckStreamingAssetsGameConfig()===>str_path{PackagedGameConfig}===>assetIp:{Manager.assetIp}==>str_assetIp:{chosen}"
            );
            return chosen;
        }

        if (addresses[0] is null)
            LoggerHelper.Error("-->CheckStreamingAssetsGameConfig()JsonData do not Contain assetIp key ");
        else
            EngineLog.Warning("streamasse 只存在一个 Assetip！无法切换！");
        return addresses[0];
    }

    /// <summary>False when the local copy is malformed.</summary>
    private bool TryTakeAddress(string text, Func<GameConfig, string?> choose)
    {
        try
        {
            // Well-formed text without an address still returns true, and the manager's address
            // stays as it was.
            if (choose(GameConfig.Parse(text)) is { } address)
                Manager.SetAssetIp(address);
            return true;
        }
        catch (FormatException error)
        {
            LoggerHelper.Warning(error);
            return false;
        }
    }

    /// <param name="isUseLocal">Asks a built-in address instead of the chosen one.</param>
    private void FetchServerCopy(bool isUseLocal)
    {
        // The URL is built at the time of the call, so any new address must be set first. It is
        // also kept in GameData for OfferRetry's log.
        var url = GameData.ServerGameConfigUrl =
            (isUseLocal ? Manager.resServerPath : Manager.ServerPath) + Manager.GameConfigPath;
        Manager.StartRoutine(
            UtilityTools.DownloadText(
                url,
                text => UseServerCopy(text, isUseLocal),
                error => OfferRetry(error, isUseLocal)
            )
        );
    }

    private void UseServerCopy(string text, bool isUseLocal)
    {
        // The action runs after the try block, so a FormatException thrown by a dialog or a later
        // step is not mistaken for a bad configuration. Apply stores settings as it reads them, so
        // those taken before a failure stay in place.
        Action next;
        try
        {
            next = Apply(GameConfig.Parse(text == "" ? throw new FormatException(" _tempText == null") : text));
        }
        catch (FormatException error)
        {
            next = () => OfferRetry(error.Message, isUseLocal);
        }

        next();
    }

    private void OfferRetry(string error, bool isUseLocal)
    {
        // A retry starts with the full number of redirections again.
        redirections = 0;
        LoggerHelper.Error("-->GetServerAssetIp()==>error:" + error);
        var log = $"更新错误path:{GameData.ServerGameConfigUrl}==>error:{error}";

        // The retry asks the same address again; only a failure of a later step moves on to the next one.
        Manager.ShowDialog("NetworkAnomalies", "ConnectingFailed", "Retry", () => FetchServerCopy(isUseLocal), log);
    }
}
