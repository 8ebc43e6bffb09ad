/// <summary>Reads the queued table files, a few at a time, and hands each to its callback.</summary>
public sealed class DLManager : Behaviour
{
    /// <summary>The most attempts in flight at once.</summary>
    public const int CountMax = 5;

    /// <summary>How often a file is tried again after its first failure.</summary>
    public const int ReTryMax = 3;

    private readonly List<DownLoadFile> downLoadList = [];

    public static DLManager Instance { get; private set; } = null!;

    public IReadOnlyList<DownLoadFile> DownLoadList => downLoadList;

    public int Count => downLoadList.Count;

    public bool isStart { get; private set; }

    /// <summary>The attempts now in flight.</summary>
    public int QueueCount { get; private set; }

    public void Add(DownLoadFile file)
    {
        if (!downLoadList.Contains(file))
        {
            downLoadList.Add(file);
        }
    }

    public void StartDownLoad() => isStart |= Count > 0;

    /// <summary>Empties the queue. Attempts in flight are abandoned, and their callbacks never run.</summary>
    public void StopDownLoad()
    {
        downLoadList.ForEach(static file => file.DisPose());
        downLoadList.Clear();
        isStart = false;
        QueueCount = 0;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnFrame()
    {
        if (!isStart)
        {
            return;
        }

        // A callback may change the queue, so it is walked by index.
        for (var index = 0; index < Count; index++)
        {
            Advance(downLoadList[index]);
        }

        downLoadList.RemoveAll(static file => file.state is DownloadState.Success or DownloadState.Fail);
        isStart &= Count > 0;
    }

    private void Advance(DownLoadFile file)
    {
        switch (file)
        {
            case { state: DownloadState.Downloading, request: { IsDone: true } request }:
                Finish(file, request);
                break;
            case { state: DownloadState.Waiting, retryTime: > ReTryMax }:
                GiveUp(file);
                break;
            case { state: DownloadState.Waiting } when QueueCount < CountMax:
                file.StartDownload();
                QueueCount++;
                break;
        }
    }

    private void Finish(DownLoadFile file, WebRequest request)
    {
        QueueCount--;
        if (request.Error is null)
        {
            file.state = DownloadState.Success;
            file.doAction?.Invoke(request.Bytes, file);
        }
        else
        {
            file.state = DownloadState.Waiting;
            file.retryTime++;
            EngineLog.Error($"file下载失败{file.configName}");
        }

        file.DisPose();
    }

    private static void GiveUp(DownLoadFile file)
    {
        file.state = DownloadState.Fail;
        EngineLog.Error($"下载配置表失败：{file.url}");
        LoadConfigManager.Instance.Stop(file);
    }
}
