/// <summary>
/// Carries one file through its download attempts. DLManager sets the final states, and a failed
/// attempt returns the file to Waiting.
/// </summary>
public enum DownloadState
{
    Waiting,
    Downloading,
    Success,
    Fail,
}

/// <summary>A file in the download queue of the configuration tables.</summary>
public sealed class DownLoadFile
{
    public string url = "";
    public string configName = "";
    public bool isConfig;
    public DownloadState state;
    public int retryTime;
    public WebRequest? request;
    public OnConfigLoadComplate? doAction;

    public void StartDownload()
    {
        request = WebRequest.Get(url);
        state = DownloadState.Downloading;
    }

    public void DisPose()
    {
        request?.Dispose();
        // Cleared so that a repeated call does nothing, as after StopDownLoad inside a callback.
        request = null;
    }
}
