/*
 * Carries a run from the list of files to fetch to its outcome. StartDownLoadFiles hands the list
 * to the DownloadFilesManager, which reports back through the callbacks wired in
 * CreateDownloadManager; files may load once the player confirms the size, and AllCompleted ends
 * the run. Success writes the version number and file list held here and goes on to the feature
 * module, while failure offers another run with the next address. ReUpdate clears both held
 * values, so each run has to supply them before it completes.
 */
using static UpdateStep_Base;
using GamePoint = PlatformSdkManager.GamePoint;

// The download phase and the end of a run.
public sealed partial class UpdateManager
{
    private const float WatchdogSeconds = 300;
    private const string CompletionLog = "CurDownLoad.txt";

    /// <summary>
    /// This first instance has no callbacks; it gives OnFrame and Unload something to call until
    /// StartChain puts a wired one in its place.
    /// </summary>
    private DownloadFilesManager downloadManager = new();

    // What the local list will hold once the download has succeeded.
    private GameFileVersionConfig[]? serverFilesInfor;
    private int serverVersionNumber;

    /// <summary>Whether each run's outcome is appended to a file.</summary>
    public bool Bl_LogCurDownFile { get; set; } = true;

    /// <summary>
    /// The number is only held here; Succeed writes it to disk, and ReUpdate sets it back to 0.
    /// </summary>
    public void SetServerVersionNum(int version) => serverVersionNumber = version;

    /// <summary>Prepares the download, which begins when the player has confirmed its size.</summary>
    public void StartDownLoadFiles(GameFileVersionConfig[] installedAfterwards, List<GameFileVersionConfig> toDownload)
    {
        // The list is kept in memory until Succeed, so the list on disk does not name files that
        // have yet to arrive.
        serverFilesInfor = installedAfterwards;
        downloadManager.StartDownload(toDownload, ServerPath);
    }

    public void AllCompleted(bool allOk)
    {
        UpdatePoints.Step(GamePoint.DownLoadComplete);
        // Leaving the download step keeps ShowUI from drawing download progress over the labels
        // set below. At Step.End it disables the manager instead, until ReUpdate enables it again.
        currentStep = Step.End;
        LogCompletion(allOk);
        if (allOk)
            Succeed();
        else
            Fail();
    }

    /// <summary>
    /// StartChain calls this for each run, so no counts or files carry over from the last one. The
    /// watchers start as routines of this manager, which lets Unload stop them together with the
    /// downloads.
    /// </summary>
    private DownloadFilesManager CreateDownloadManager() =>
        new()
        {
            Event_StartUpdate = StartDownLoadCallBack,
            Event_AllComplete = AllCompleted,
            CheckDownLoadProgressCallback = file => StartRoutine(CheckFileDownloadingProgress(file)),
            GetResPathFailCallBack = () => OfferRetry(GamePoint.GetResPathFailed, "GetFileFailed", "update Error"),
            CurDownLoadFailCallBack = log => OfferRetry(GamePoint.DownLoadFail, "UpdateFailedTryAgain", log),
            CurWriteFailCallBack = log => OfferRetry(GamePoint.WriteFail, "SaveFileFailed", log),
        };

    private void StartDownLoadCallBack(string mebibytes) =>
        ShowConfirm(Text("Prompt"), $"{Text("WaitUpdateRes")}{mebibytes}MB", Text("Determine"), BeginDownload);

    private void BeginDownload()
    {
        UpdatePoints.DownloadConfirmed();
        downloadManager.CanDownLoad = true;
        // The step is set directly because DownLoadFiles has no object in the list of steps, and
        // KipToStep would ignore it.
        SetCurStep(Step.DownLoadFiles);
    }

    private void OfferRetry(GamePoint point, string content, string log)
    {
        UpdatePoints.Step(point);
        ShowDialog("UpdateFailed", content, "Retry", ChangeAssetIpAndTryAgain, log);
    }

    /// <summary>
    /// Watches one attempt at a file, and starts another if that one has stalled: a large file on a slow line may take
    /// longer than one period, and is left alone for as long as its bytes keep coming.
    /// </summary>
    private IEnumerator CheckFileDownloadingProgress(DownloadFilesManager.DownloadFile file)
    {
        // The request is remembered because a new attempt replaces file.request, and this watcher
        // must judge only the attempt it began with.
        var (watched, name) = (file.request, file.gameFile.filename);
        long received;
        do
        {
            received = watched?.ReceivedBytes ?? 0;
            yield return Wait.Seconds(WatchdogSeconds);
            // Ends the watch when the request is missing, finished or replaced. Otherwise the byte
            // counts are compared: 40 MB growing to 41 MB within a period earns another one, while
            // 40 MB at both ends counts as a stall.
            if (watched is not { IsDone: false } || watched != file.request)
                yield break;
        } while (watched.ReceivedBytes > received);

        LoggerHelper.Error($"超过300s未下载完成==>Filename:{name}==prg =={watched.Progress}");
        // The count belongs to the file, not to this watcher, so stalls add up over its attempts.
        if (++file.retryTime <= DownloadFilesManager.maxRetryTime)
        {
            LoggerHelper.Error($"下载超时-->Checktimes()==>Filename:{name}重试次数：{file.retryTime}");
            file.StartDownload();
        }

        if (file.retryTime >= DownloadFilesManager.maxRetryTime)
        {
            LoggerHelper.Error($"下载超时-->Checktimes()==>Filename:{name}");
            // Unlike OfferRetry, this goes back to the first address; the new run drops all
            // downloads under way.
            ShowLocalFailure("DownloadResTimeOut", "update Error", "ReUpdate  Down File Time Out Time");
        }
    }

    private void Succeed()
    {
        // Neither file is needed to go on: the next start compares the lists whatever the versions say.
        LoggerHelper.Info($"Write Version To Disk: {serverVersionNumber}");
        // The two writes are wrapped separately, so a failure of the first does not keep the
        // second from being tried.
        TryWriting(() =>
            UtilityTools.WriteTextToDisk(LocalAssetsPath + VersionNumberFileName, $"{serverVersionNumber}")
        );
        TryWriting(WriteVersionFileToDisk);
        GoOnToFeatureModule();
        UpdatePoints.Succeeded();
    }

    /// <summary>
    /// Writes neither the version number nor the list, so the local ones stay as they were before
    /// the run.
    /// </summary>
    private void Fail()
    {
        ShowCurrentProgressLabel("[2C48A3FF]" + Text("UpdateFailed"));
        LoggerHelper.Info("UpdateManager-->AllCompleted()===>allOk:False");
        ShowDialog("UpdateFailed", "UpdateFailedTryAgain", "Retry", ChangeAssetIpAndTryAgain, "没有全部下载");
        UpdatePoints.Failed();
    }

    private void WriteVersionFileToDisk()
    {
        // A missing or empty list leaves the file on disk alone instead of replacing it with a
        // bare header.
        if (serverFilesInfor is { Length: > 0 } entries)
            UtilityTools.WriteTextToDisk(
                FileList.LocalPath,
                FileList.Header + string.Concat(entries.Select(entry => entry.ToLine()))
            );
    }

    private void LogCompletion(bool allOk)
    {
        var path = LocalAssetsPath + CompletionLog;
        var line =
            $"=================================>allOk:{allOk}===========>time:{Clock.Now:yyyy-MM-dd HH:mm:ss,fff}\n";
        EngineLog.Info($"UpdateManager--->WriteCurDownLoadInforFileToDisk()===>str_path:{path}==>content:{line}");
        // The flag governs only the file; the line goes to the engine's log either way.
        if (Bl_LogCurDownFile)
            TryWriting(() => UtilityTools.AppendTextToDisk(path, line));
    }

    private static void TryWriting(Action write)
    {
        try
        {
            // Only errors that AssetFolder.IsFileFailure recognises are logged and dropped; others
            // still reach the caller.
            write();
        }
        catch (Exception error) when (AssetFolder.IsFileFailure(error))
        {
            LoggerHelper.Except(error);
        }
    }
}
