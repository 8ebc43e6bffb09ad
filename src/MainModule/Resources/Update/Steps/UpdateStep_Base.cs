using HttpStatusCode = System.Net.HttpStatusCode;

/// <summary>A step of the update chain. It ends by asking the manager for another step, or in a dialog.</summary>
public abstract class UpdateStep_Base(UpdateManager manager, UpdateStep_Base.Step step)
{
    /// <summary>The file that holds the resource version, on the server and in the writable asset folder.</summary>
    public const string VersionNumberFileName = "version.txt";

    public enum Step
    {
        GetServerIp,
        LoadPlatform,
        CheckVersionNumber,
        CompareAndLoadFiles,
        WaitForDownLoadFiles,
        DownLoadFiles,
        End,
        Decompression,
    }

    /// <summary>The writable asset folder.</summary>
    public static string LocalAssetsPath => AssetbundlePath.PersistABDirPath_IO;

    public Step CurStep => step;

    protected static string LocalAssetsPath_URL => AssetbundlePath.PersistABDirPath;

    protected UpdateManager Manager => manager;

    /// <summary>The game configuration that the client was installed with lies beside the packaged folder.</summary>
    protected string PackagedGameConfig => $"{Path.GetDirectoryName(Folders.Packaged)}/{Manager.GameConfigPath}";

    /// <summary>Starts the step, as a routine of the manager.</summary>
    public void Operation()
    {
        Manager.SetCurStep(CurStep);
        Manager.StartRoutine(Run());
    }

    protected abstract IEnumerator Run();

    /// <summary>
    /// Fetches a package that carries a file list. A server that gives no answer, or an error, is <paramref name="unreachable"/>;
    /// an answer that was cut short or holds no list is <paramref name="damaged"/>.
    /// </summary>
    protected static IEnumerator DownloadList(
        string url,
        Action<byte[]> loaded,
        Action<string> unreachable,
        Action<string> damaged
    )
    {
        using var request = WebRequest.Get(url);
        yield return request;

        if (request.Error is { } error)
        {
            (request.StatusCode is (int)HttpStatusCode.OK ? damaged : unreachable)(error);
            yield break;
        }

        if (AssetPackage.FromMemory(request.Bytes, url) is { } package && FileList.Unpack(package) is { } list)
            loaded(list);
        else
            damaged("The package holds no list.");
    }

    /// <summary>Offers to fetch a damaged list again, from the next address.</summary>
    protected void ShowDamagedList(string log) =>
        Manager.ShowDialog("UpdateFailed", "FileListDamaged", "Retry", Manager.ChangeAssetIpAndTryAgain, log);

    /// <summary>Writes a file of the writable asset folder, or offers a retry and answers false.</summary>
    protected bool TryStore(string name, byte[] bytes)
    {
        if (AssetFolder.TryWrite(LocalAssetsPath, name, bytes))
            return true;

        Manager.ShowLocalFailure(
            "SaveFileFailed",
            $"存入本地失败,{LocalAssetsPath}{name}",
            "ReUpdate  Write Local File Error"
        );
        return false;
    }

    /// <summary>Reads a file of the writable asset folder, or offers a retry.</summary>
    protected IEnumerator ReadLocal(string name, Action<byte[]> read, string retryLog)
    {
        var url = LocalAssetsPath_URL + name;
        return UtilityTools.DownloadBytes(
            url,
            read,
            error =>
                Manager.ShowLocalFailure(
                    "LoadResFailed",
                    $"加载本地文件失败==>localVersionPath:{url}==>error:{error}",
                    retryLog
                )
        );
    }
}
