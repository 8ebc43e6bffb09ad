public enum SecondDownDownloadState
{
    Waiting,
    Downloading,
    Success,
    Fail,
}

/// <summary>One package that is fetched on demand.</summary>
public sealed class SecondDownLoadFileData(string bundleName, Action? written)
{
    /// <summary>The package's name, in the lower case in which it is served, stored and opened.</summary>
    public string path { get; } = bundleName.ToLowerInvariant();

    public string url => AssetbundlePath.GetServerAssetbundlePath(path);

    /// <summary>Runs once the file has been written.</summary>
    public Action? action { get; set; } = written;

    public SecondDownDownloadState state { get; set; }

    public WebRequest? request { get; private set; }

    /// <summary>Failed attempts so far.</summary>
    public int retryTime { get; set; }

    public bool IsDone => state == SecondDownDownloadState.Success;

    public bool IsError => state == SecondDownDownloadState.Fail;

    /// <summary>Its line of the server's list, whose size and hash the download must match; none if it is not listed.</summary>
    public GameFileVersionConfig? entry { get; } = GameManager.SectionUpdate?.FindUnloaded(bundleName);

    public void StartDownload()
    {
        DisPose();
        request = entry is { fileSize: > 0 } listed
            ? WebRequest.Get(url, mostBytes: listed.fileSize)
            : WebRequest.Get(url);
        state = SecondDownDownloadState.Downloading;
    }

    public void DisPose()
    {
        request?.Dispose();
        request = null;
    }
}
