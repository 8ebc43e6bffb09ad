/// <summary>Fetches single packages that are needed right now, ahead of the background download.</summary>
public sealed class SecondDownLoadMannager : Behaviour
{
    private const int maxRetryTime = 3;

    private readonly List<SecondDownLoadFileData> SecondDownLoadList = [];
    private readonly Dictionary<string, SecondDownLoadFileData> loadingFileDic = [];
    private int CountMax = 1;

    public static SecondDownLoadMannager Instance { get; private set; } = null!;

    /// <summary>The downloads in flight.</summary>
    public int QueueCount { get; private set; }

    /// <summary>The packages that the character builder has asked for and still waits for.</summary>
    public List<string> needWaitDownLoadRes { get; } = [];

    /// <inheritdoc cref="addDileData"/>
    public static SecondDownLoadFileData Fetch(string bundleName, Action? written) =>
        Instance.addDileData(new SecondDownLoadFileData(bundleName, written));

    /// <summary>Queues a request and returns the item to wait on, which is an earlier one if that wants the same package.</summary>
    public SecondDownLoadFileData addDileData(SecondDownLoadFileData item)
    {
        if (loadingFileDic.TryGetValue(item.path, out var earlier))
        {
            earlier.action += item.action;
            return earlier;
        }

        SecondDownLoadList.Add(loadingFileDic[item.path] = item);
        if (Game.GameStepManager.CurGameStepState == eGameStepState.Charbuilder)
            needWaitDownLoadRes.Add(item.path);
        return item;
    }

    public void SetCountMax(int count) => CountMax = count;

    /// <summary>Sends a failed request again, or gives the package up.</summary>
    public void DownloadFailRetry(SecondDownLoadFileData item)
    {
        if (++item.retryTime <= maxRetryTime)
        {
            item.StartDownload();
            return;
        }

        LoggerHelper.Info(
            "SecondDownLoadMannager-->SecondDownLoadFileData() number of retries exceeds 3 : " + item.path
        );
        GiveUp(item);
    }

    /// <summary>Ends a download in flight as failed, and with it every request that waits for the package.</summary>
    public void GiveUp(SecondDownLoadFileData item)
    {
        End(item, SecondDownDownloadState.Fail);
        downloadFailureNeedToDo(item.path);
    }

    public void downloadFailureNeedToDo(string path) => AssetBundleManager.downloadFailNeedSolve(path);

    protected override void OnCreated() => Instance = this;

    protected override void OnFrame()
    {
        // An item's action may queue more.
        for (var i = 0; i < SecondDownLoadList.Count; i++)
            Advance(SecondDownLoadList[i]);
        SecondDownLoadList.RemoveAll(static item => item.IsDone || item.IsError);
    }

    protected override void OnDestroyed()
    {
        SecondDownLoadList.ForEach(item => item.DisPose());
        Instance = null!;
    }

    private void Advance(SecondDownLoadFileData item)
    {
        if (item.state == SecondDownDownloadState.Waiting && QueueCount < CountMax)
        {
            item.StartDownload();
            QueueCount++;
        }
        else if (item.request is { IsDone: true } request)
        {
            var difference = request.Succeeded ? item.entry?.DifferenceFrom(request.Bytes) : null;
            if (difference is not null)
                LoggerHelper.Warning($"SecondDownLoadMannager-->{item.path} was refused: {difference}");

            if (request.Succeeded && difference is null)
                Store(item, request.Bytes);
            else
                DownloadFailRetry(item);
        }
    }

    private void Store(SecondDownLoadFileData item, byte[] bytes)
    {
        if (!AssetFolder.TryWrite(AssetbundlePath.PersistABDirPath_IO, item.path, bytes))
        {
            LoggerHelper.Info(
                $"SecondDownLoadMannager-->SecondDownLoadFileData()===>filename:{item.path}  Memory is full!!"
            );
            GiveUp(item);
            return;
        }

        End(item, SecondDownDownloadState.Success);
        BackGroundDownLoad.Instance.RemoveQueueResourceByPath(item.path);
        item.action?.Invoke();
    }

    private void End(SecondDownLoadFileData item, SecondDownDownloadState outcome)
    {
        item.state = outcome;
        item.DisPose();
        loadingFileDic.Remove(item.path);
        needWaitDownLoadRes.Remove(item.path);
        QueueCount--;
    }
}
