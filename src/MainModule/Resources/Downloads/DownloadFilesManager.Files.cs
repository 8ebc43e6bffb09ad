// The files of a run, and the reports of their progress.
public sealed partial class DownloadFilesManager
{
    private const double Kibi = 1024;

    /// <summary>Smaller files report only their start and their end.</summary>
    private const int LargeFileBytes = 1001 * 1024;

    private const int LargestKibibytesShown = 500;

    public enum DownloadState
    {
        Waiting,
        Downloading,
        Success,
        Fail,
        Cancel,
        SaveFail,
    }

    public static string Mebibytes(long bytes) => (bytes / Kibi / Kibi).ToString("f2");

    /// <summary>A size such as "300KB" or "0.586M".</summary>
    public static string disposeFileSizeShow(float bytes) =>
        bytes / Kibi is var kibibytes && kibibytes > LargestKibibytesShown
            ? $"{Math.Round(kibibytes / Kibi, 3)}M"
            : $"{Math.Round(kibibytes, 1)}KB";

    /// <summary>Tells the background download's pad and its menu entry.</summary>
    private static void updateData(float progress, string sizeText, int count)
    {
        Game.EventSystem.Run(ResourceEvents.BackgroundProgress, progress, sizeText, count);
        var percentage = GameDataManager._backGroundDownLoadResData.Percentage(count);
        BackGroundDownLoadResData.SetMenuTitle($"[color=#68ff54]{percentage}[/color]");
    }

    private void ReportProgress(DownloadFile file)
    {
        var size = file.gameFile.fileSize;
        var (progress, received) = file.request switch
        {
            { Succeeded: true } => (100, disposeFileSizeShow(size)),
            { IsDone: false, Progress: var part } when size >= LargeFileBytes => (
                part,
                disposeFileSizeShow(part * size)
            ),
            _ => (0, "0"),
        };
        updateData(progress, $"{received}/{disposeFileSizeShow(size)}", currentDownloadsCount);
    }

    /// <summary>One file of a run.</summary>
    public sealed class DownloadFile(GameFileVersionConfig entry, Action<DownloadFile>? requested)
    {
        public GameFileVersionConfig gameFile => entry;
        public DownloadState state { get; private set; }
        public WebRequest? request { get; private set; }
        public string url { get; private set; } = "";
        public string? error { get; set; }

        /// <summary>Failed attempts to download it.</summary>
        public int retryTime { get; set; }

        /// <summary>Failed attempts to write it.</summary>
        public int saveFailedTime { get; set; }

        /// <summary>Whether all its bytes are here.</summary>
        public bool HasArrived => state == DownloadState.Success || request is { Succeeded: true };

        /// <summary>Sends a request, in place of any earlier one.</summary>
        public void StartDownload()
        {
            request?.Dispose();
            url =
                entry.useLocal == 0
                    ? ServerPath + entry.filename.TrimStart('/').Replace(" ", "%20")
                    : AssetbundlePath.GetStreammingAssetsAssetBundlePath("", entry.BundleName);
            request = entry.fileSize > 0 ? WebRequest.Get(url, mostBytes: entry.fileSize) : WebRequest.Get(url);
            state = DownloadState.Downloading;
            requested?.Invoke(this);
        }

        internal void Cancel()
        {
            if (state == DownloadState.Downloading)
                End(DownloadState.Cancel);
        }

        internal void End(DownloadState outcome)
        {
            request?.Dispose();
            (request, state) = (null, outcome);
        }
    }
}
