/// <summary>
/// Fetches a list of files into the writable asset folder and notes each in the local list. Its owner sets the
/// callbacks, ticks it every frame and allows it to begin.
/// </summary>
public sealed partial class DownloadFilesManager
{
    /// <summary>Attempts after the first, for a download and for a write.</summary>
    public const int maxRetryTime = 3;

    private readonly List<DownloadFile> downloadingFiles = [];
    private List<GameFileVersionConfig> waitingUpdateFileList = [];
    private bool startDownloading;
    private bool allCompleted;

    // The number of the file in progress, counted on across the runs over one list.
    private int currentDownloadsCount = 1;

    /// <summary>The asset folder on the server, as given to the latest run of any manager.</summary>
    public static string ServerPath { get; private set; } = "";

    /// <summary>The most files in flight at once.</summary>
    public int maxThread { get; set; } = 1;

    /// <summary>Nothing is requested while this is false.</summary>
    public bool CanDownLoad { get; set; }

    /// <summary>Every file of the run, in the list's order.</summary>
    public List<DownloadFile> totalDownloadFiles { get; } = [];

    public List<GameFileVersionConfig> CompletedFileList { get; } = [];

    public long totalFileSize => totalDownloadFiles.Sum(static file => (long)file.gameFile.fileSize);

    public int totalFileCounrt => totalDownloadFiles.Count;

    public int downLoadedFileCount => CompletedFileList.Count;

    /// <summary>A run is ready to begin. Gets its size in MiB, with two decimals.</summary>
    public Action<string>? Event_StartUpdate { get; set; }

    /// <summary>A request has been sent, for a first attempt or a retry.</summary>
    public Action<DownloadFile>? CheckDownLoadProgressCallback { get; set; }

    /// <summary>A file in flight has no request.</summary>
    public Action? GetResPathFailCallBack { get; set; }

    /// <summary>A file has failed its last attempt, and the run has stopped.</summary>
    public Action<string>? CurDownLoadFailCallBack { get; set; }

    /// <summary>A file could not be written, and the run has stopped.</summary>
    public Action<string>? CurWriteFailCallBack { get; set; }

    public Action<GameFileVersionConfig>? CurDownLoadSuccessCallBack { get; set; }

    /// <summary>The run has ended. Gets whether every file arrived.</summary>
    public Action<bool>? Event_AllComplete { get; set; }

    /// <summary>
    /// Begins a run over the owner's list, to which the unfinished files of an earlier run are added. When the run ends,
    /// that list holds what was not downloaded.
    /// </summary>
    public void StartDownload(List<GameFileVersionConfig> files, string serverPath)
    {
        var unfinished = Unfinished();
        StopDownLoad();
        files.AddRange([.. unfinished.Except(files)]);
        (waitingUpdateFileList, ServerPath, startDownloading) = (files, serverPath, true);
        totalDownloadFiles.AddRange(files.Select(entry => new DownloadFile(entry, CheckDownLoadProgressCallback)));
        Event_StartUpdate?.Invoke(Mebibytes(totalFileSize));
    }

    /// <summary>Numbers the files from the first again, for a new list, whose size the counts are shown against.</summary>
    public void RestartNumbering() => currentDownloadsCount = 1;

    public void StopDownLoad()
    {
        downloadingFiles.ForEach(static file => file.Cancel());
        downloadingFiles.Clear();
        totalDownloadFiles.Clear();
        CompletedFileList.Clear();
        waitingUpdateFileList = [];
        startDownloading = allCompleted = false;
    }

    public void Update()
    {
        if (!CanDownLoad || !startDownloading)
            return;

        if (allCompleted)
        {
            Complete();
            return;
        }

        StartWaitingFiles();
        try
        {
            FollowFilesInFlight();
        }
        catch (Exception error)
        {
            LoggerHelper.Warning($"DownloadManager-->DoDownLoadFile()==>ex:{error}");
        }
    }

    private List<GameFileVersionConfig> Unfinished() =>
        [.. totalDownloadFiles.Where(file => file.state != DownloadState.Success).Select(file => file.gameFile)];

    private void StartWaitingFiles()
    {
        for (var i = 0; i < totalDownloadFiles.Count && downloadingFiles.Count < maxThread; i++)
        {
            if (totalDownloadFiles[i] is { state: DownloadState.Waiting } file)
            {
                file.StartDownload();
                downloadingFiles.Add(file);
            }
        }

        allCompleted = downloadingFiles.Count == 0;
    }

    /// <summary>Finishes at most one file, so that a frame never writes more.</summary>
    private void FollowFilesInFlight()
    {
        for (var i = downloadingFiles.Count - 1; i >= 0 && startDownloading; i--)
        {
            var file = downloadingFiles[i];
            ReportProgress(file);
            if (file.request is null)
                ReportMissingRequest();
            else if (file.request.Error is { } error)
                RetryOrGiveUp(file, error);
            else if (file.request.IsDone && file.gameFile.DifferenceFrom(file.request.Bytes) is { } difference)
                RetryOrGiveUp(file, difference);
            else if (file.request.IsDone)
                Store(file, file.request.Bytes);

            if (file.state == DownloadState.Success)
            {
                downloadingFiles.RemoveAt(i);
                Announce(file.gameFile);
                return;
            }
        }
    }

    private void ReportMissingRequest()
    {
        LoggerHelper.Error("DownloadManager-->DoDownLoadFile()Update Url Is Null");
        LoggerHelper.Error("ReUpdate  Down File Time Url Error");
        GetResPathFailCallBack?.Invoke();
    }

    private void RetryOrGiveUp(DownloadFile file, string error)
    {
        var name = file.gameFile.filename;
        file.error = error is "" ? "内容为空" : error;
        var details = $"Update Fail : {name}\r\n{file.url}\r\n{file.error}";
        LoggerHelper.Error("DownloadManager-->DoDownLoadFile()" + details);
        if (++file.retryTime <= maxRetryTime)
        {
            file.StartDownload();
            return;
        }

        EngineLog.Error($"update fail {100 * downLoadedFileCount / totalFileCounrt}===>filename:{name}");
        LoggerHelper.Info($"DownloadManager-->DoDownLoadFile()===>filename:{name}downLoadFail");
        Halt(file, DownloadState.Fail);
        if (CurDownLoadFailCallBack is null)
            return;

        LoggerHelper.Error("ReUpdate  Down File Time Has Error Not OutTime");
        CurDownLoadFailCallBack("DownloadManager-->DoDownLoadFile()超过总次数" + details);
    }

    /// <summary>A failed write keeps the finished request, and is tried again in the next tick.</summary>
    private void Store(DownloadFile file, byte[] bytes)
    {
        var (folder, name) = (AssetbundlePath.PersistABDirPath_IO, file.gameFile.filename);
        if (AssetFolder.TryWrite(folder, name, bytes) && FileList.TryAppend(file.gameFile))
        {
            currentDownloadsCount++;
            file.End(DownloadState.Success);
            return;
        }

        if (++file.saveFailedTime <= maxRetryTime)
            return;

        LoggerHelper.Info($"存入本地失败===>filename:{name}downLoadFail");
        Halt(file, DownloadState.SaveFail);
        if (CurWriteFailCallBack is null)
            return;

        LoggerHelper.Error("ReUpdate  Down File Time WriteFile Error");
        CurWriteFailCallBack($"存入本地失败,{folder}{name}");
    }

    private void Halt(DownloadFile file, DownloadState state)
    {
        file.End(state);
        startDownloading = false;
    }

    private void Announce(GameFileVersionConfig entry)
    {
        CompletedFileList.Add(entry);
        SectionUpdateManager.AllLoadedResource[entry.BundleName] = entry;
        CurDownLoadSuccessCallBack?.Invoke(entry);
        GameDataManager._backGroundDownLoadResData.OpenScene();
    }

    private void Complete()
    {
        startDownloading = false;
        waitingUpdateFileList.Clear();
        waitingUpdateFileList.AddRange(Unfinished());
        Event_AllComplete?.Invoke(waitingUpdateFileList.Count == 0);
    }
}
