using static UpdateStep_Base;

// What the update pad is told to show.
public sealed partial class UpdateManager
{
    private const float HiddenProgress = -1;

    // The progress of a client package's download, in bytes.
    private long platTotalSize = 1;
    private long curPlatLoadSize;

    /// <summary>Whether the client package has come in whole, so the label no longer says it is downloading.</summary>
    public bool PlatformPackageIn { get; set; }

    /// <summary>The feature module's version, once it has started.</summary>
    public string sptVersion { get; set; } = "";

    public int ResVersion { get; set; }

    /// <summary>From 0 to 1; negative while the bar is hidden.</summary>
    public float CurProgressValue { get; private set; } = HiddenProgress;

    /// <summary>A text of the tips file, which is loaded long before the game's other texts.</summary>
    public static string GetMultilingualTxtValue(string key)
    {
        if (GameManager.Instance?.TipsLanguegeDic?.GetValueOrDefault(key) is { } text)
            return text;

        EngineLog.Error("GetMultilingualTxtValue  not exist " + key);
        return "";
    }

    public void SetVersionTip() => Game.EventSystem.Run(ResourceEvents.Version, ReleaseVersion, ResVersion, sptVersion);

    public void ResetUpdateProgress() => SetUpdateProgress(HiddenProgress);

    public void SetUpdateProgress(float progress) =>
        Game.EventSystem.Run(ResourceEvents.Progress, CurProgressValue = progress);

    public void AddUpdateProgress(float progress) => SetUpdateProgress(MathF.Max(CurProgressValue, 0) + progress);

    /// <summary>Advances the bar for a step of the preload.</summary>
    public void UpdateLoadResStep(float progress)
    {
        if (!EnableShieldedLoadingProcess)
            AddUpdateProgress(progress);
    }

    public void ShowCurrentProgressLabel(string text)
    {
        if (!EnableShieldedLoadingProcess)
            Game.EventSystem.Run(ResourceEvents.ProgressLabel, text);
    }

    /// <summary>Shows a dialog with one button.</summary>
    public void ShowConfirm(string title, string content, string confirmText, Action confirmed, string log = "")
    {
        LoggerHelper.Warning(log);
        Game.EventSystem.Run(ResourceEvents.Confirm, title, content, confirmText, confirmed);
    }

    /// <summary>Shows a dialog whose texts are keys of the tips file.</summary>
    public void ShowDialog(string title, string content, string button, Action confirmed, string log = "") =>
        ShowConfirm(Text(title), Text(content), Text(button), confirmed, log);

    /// <summary>Offers to run the chain again from the first address.</summary>
    public void ShowLocalFailure(string content, string log, string retryLog, string title = "Abnormal") =>
        ShowDialog(title, content, "Retry", Logged(retryLog, () => ReUpdate(true)), log);

    /// <summary>Offers to run the chain again with the next address.</summary>
    public void ShowNetworkFailure(string log, string? retryLog = null) =>
        ShowDialog("NetworkAnomalies", "ConnectingFailed", "Retry", Logged(retryLog, ChangeAssetIpAndTryAgain), log);

    /// <summary>Says what the game cannot start without, and offers to quit.</summary>
    public void ShowFatalFailure(string details) =>
        ShowConfirm(
            Text("Abnormal"),
            $"{Text("LoadResFailed")}\n{details}",
            Text("QuitGame"),
            EngineHost.RequestQuit,
            details
        );

    /// <summary>For a platform that downloads the client package itself: its size.</summary>
    public void SetPlatformTotalSize(string bytes) => long.TryParse(bytes, out platTotalSize);

    /// <summary>For such a platform: how much has arrived.</summary>
    public void SetPlatformLoadedSize(string bytes) => long.TryParse(bytes, out curPlatLoadSize);

    /// <summary>For such a platform: the player has cancelled.</summary>
    public void CancelPlatformUpdate() => ReUpdate(true);

    private static string Text(string key) => GetMultilingualTxtValue(key);

    private static Action Logged(string? error, Action action) =>
        error is null ? action : new Action(() => LoggerHelper.Error(error)) + action;

    private void ShowLabel(string key) => ShowCurrentProgressLabel(Text(key));

    private void ShowUI()
    {
        switch (currentStep)
        {
            case Step.GetServerIp:
                ShowLabel("ConnectingServer");
                break;
            case Step.Decompression:
                ShowLabel("DecompressingRes");
                break;
            case Step.LoadPlatform:
                platTotalSize = Math.Max(Math.Max(platTotalSize, curPlatLoadSize), 1);
                SetUpdateProgress((float)curPlatLoadSize / platTotalSize);
                ShowLabel(PlatformPackageIn ? "PackageDownloadComplete" : "DownloadingPackage");
                break;
            case Step.CheckVersionNumber:
                ShowLabel("CheckVersionNumber");
                break;
            case Step.CompareAndLoadFiles:
                ShowLabel("ComparingServerRes");
                break;
            case Step.DownLoadFiles:
                ShowDownloadProgress();
                break;
            case Step.End:
                Enabled = false;
                break;
        }
    }

    private void ShowDownloadProgress()
    {
        var total = downloadManager.totalFileSize;
        var arrived = downloadManager.totalDownloadFiles.Sum(static file =>
            file.HasArrived ? file.gameFile.fileSize : 0L
        );
        var progress = (float)arrived / Math.Max(total, 1);
        UpdatePoints.Step(PlatformSdkManager.GamePoint.LoadProgress, (int)(progress * 100));
        SetUpdateProgress(progress);

        var (finished, count) = (downloadManager.downLoadedFileCount, downloadManager.totalFileCounrt);
        if (finished == count)
        {
            ShowLabel("UpdateComplete");
            ResetUpdateProgress();
            return;
        }

        var sizes = $"{DownloadFilesManager.Mebibytes(arrived)} MB/{DownloadFilesManager.Mebibytes(total)} MB";
        ShowCurrentProgressLabel($"{Text("ResFilesBeingUpdated")}{sizes}({finished}/{count})");
    }
}
