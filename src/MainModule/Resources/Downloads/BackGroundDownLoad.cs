/// <summary>Downloads the section update's queue while the game is played.</summary>
public sealed class BackGroundDownLoad : Behaviour
{
    private readonly DownloadFilesManager downloadManager = new();

    // Files that arrived on demand before anybody listened.
    private readonly Queue<GameFileVersionConfig> unProcessedFiles = [];

    private List<GameFileVersionConfig> waitingPreDownloadFileList = [];
    private string svrPath = "";
    private Action<bool>? Event_AllComplete;
    private Action<GameFileVersionConfig>? CurDownLoadSuccessCallBack;

    public static BackGroundDownLoad Instance { get; private set; } = null!;

    public bool IsDownLoading { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The files still to come, in order.</summary>
    public IReadOnlyList<GameFileVersionConfig> Queue => waitingPreDownloadFileList;

    /// <summary>Takes the list itself as the queue, whose files are counted from the first.</summary>
    public void SetDownLoadConfig(List<GameFileVersionConfig> files, string serverPath)
    {
        (waitingPreDownloadFileList, svrPath) = (files, serverPath);
        downloadManager.RestartNumbering();
    }

    public void SetAllCompleteCallBack(Action<bool> callback) => Event_AllComplete = callback;

    public void SetLoadFileSuccessCallBack(Action<GameFileVersionConfig> callback) =>
        CurDownLoadSuccessCallBack = callback;

    /// <summary>Starts a run over the queue, in place of any that is active or has stopped on a failure.</summary>
    public void StartDownload()
    {
        GameDataManager._backGroundDownLoadResData._State = BGDLRStates.start;
        StopDownLoad();
        if (UpdateCompleted())
            return;

        downloadManager.StartDownload(waitingPreDownloadFileList, svrPath);
        (IsDownLoading, IsPaused) = (true, false);
    }

    public void StopDownLoad()
    {
        downloadManager.StopDownLoad();
        IsDownLoading = false;
    }

    public void DownLoadPaused()
    {
        IsPaused = true;
        StopDownLoad();
    }

    public bool UpdateCompleted() => waitingPreDownloadFileList.Count == 0;

    /// <summary>Moves a queued file to the front, for the next run.</summary>
    public void RefreshDownloadQueue(string bundleName)
    {
        var entry = waitingPreDownloadFileList.Find(queued =>
            queued.BundleName.Equals(bundleName, StringComparison.OrdinalIgnoreCase)
        );
        if (entry is null)
            return;

        waitingPreDownloadFileList.Remove(entry);
        waitingPreDownloadFileList.Insert(0, entry);
    }

    /// <summary>Counts a file that was fetched on demand as loaded.</summary>
    public void RemoveQueueResourceByPath(string bundleName)
    {
        if (GameManager.SectionUpdate.FindUnloaded(bundleName) is not { } entry)
            return;

        SectionUpdateManager.AllLoadedResource.TryAdd(entry.BundleName, entry);
        FileList.TryAppend(entry);
        DownLoadAndWriteSuccessCallBack(entry);
    }

    protected override void OnCreated()
    {
        Instance = this;
        downloadManager.CanDownLoad = true;
        downloadManager.CurDownLoadSuccessCallBack = DownLoadAndWriteSuccessCallBack;
        downloadManager.Event_AllComplete = AllCompleted;
    }

    protected override void OnFrame() => downloadManager.Update();

    protected override void OnDestroyed()
    {
        StopDownLoad();
        Instance = null!;
    }

    private void DownLoadAndWriteSuccessCallBack(GameFileVersionConfig entry)
    {
        unProcessedFiles.Enqueue(entry);
        if (!IsDownLoading && UpdateCompleted() && CurDownLoadSuccessCallBack is null)
            return;

        while (unProcessedFiles.TryDequeue(out var finished))
        {
            waitingPreDownloadFileList.Remove(finished);
            CurDownLoadSuccessCallBack?.Invoke(finished);
        }
    }

    private void AllCompleted(bool allOk)
    {
        LoggerHelper.Info($"BackGroundDownLoad ==>AllCompleted{Clock.Time}");
        IsDownLoading = IsPaused = false;
        Event_AllComplete?.Invoke(allOk);
        if (allOk && Game.GameStepManager.CurGameStep == eGameStep.Map)
            GameDataManager._backGroundDownLoadResData.NoteAllDownloaded();
    }
}
