/*
 * Works out which of the server's files are missing or outdated here. Run downloads the server's
 * list, CompareWithLocalList makes sure that a local list exists and reads it, and
 * GetRemoteDownloadFiles splits the server's entries by need. Files for later are handed to the
 * section update; those needed now go to the manager for download, or the update is completed if
 * none has changed.
 */
using System.Text;

/// <summary>Compares the server's file list with the local one, and decides what is downloaded now and what during play.</summary>
public sealed class UpdateStep_CompareAndLoadFiles(UpdateManager manager)
    : UpdateStep_Base(manager, Step.CompareAndLoadFiles)
{
    protected override IEnumerator Run()
    {
        var url = Manager.ServerPath + FileList.ServerName;
        EngineLog.Info("UpdateStep_CompareAndLoadFiles-->GetServerVQBytes()===============>path:" + url);
        return DownloadList(
            url,
            serverList => Manager.StartRoutine(CompareWithLocalList(serverList)),
            error =>
                Manager.ShowNetworkFailure(
                    $"连接服务器失败==>path:{url}==>error:{error}",
                    "ReUpdate  Down VQAll File Time Down Error"
                ),
            error => ShowDamagedList($"The file list {url} is damaged: {error}")
        );
    }

    private IEnumerator CompareWithLocalList(byte[] serverList)
    {
        if (!File.Exists(FileList.LocalPath))
        {
            // A list of nothing but its header names no local files, so each server entry counts
            // as new. ReadPackagedList replaces it only on success; after a failure, which is
            // merely logged, the header stays.
            var firstList = Encoding.UTF8.GetBytes(FileList.Header);
            if (Manager.copyVQFromLocal)
                yield return ReadPackagedList(list => firstList = list);
            // Must be on disk before the step goes on, because ReadLocal below reads the list from
            // the folder and not from this variable.
            if (!TryStore(FileList.LocalName, firstList))
                yield break;
        }

        yield return ReadLocal(
            FileList.LocalName,
            localList =>
                GetRemoteDownloadFiles(FileList.Read(serverList, useLocal: 0), FileList.Read(localList, useLocal: 1)),
            "ReUpdate  Load Local Version File Error"
        );
    }

    private static IEnumerator ReadPackagedList(Action<byte[]> read)
    {
        const string LogPrefix = "UpdateManager--->LoadConfigFromStreamingAssets(bool notCheck = false)";
        var url = AssetbundlePath.GetStreammingAssetsAssetBundlePath("", FileList.PackagedName);
        LoggerHelper.Info($"{LogPrefix}==>StreamingAssetsPath:{url}");
        Action<string> failed = error => LoggerHelper.Error($"{LogPrefix}{url}\n{error}");
        return DownloadList(url, read, failed, failed);
    }

    /// <summary>A changed file is downloaded now whatever its priority; a new one only up to the loaded priority.</summary>
    private void GetRemoteDownloadFiles(GameFileVersionConfig[] serverFiles, GameFileVersionConfig[] localFiles)
    {
        // A name that would leave the asset folder makes the whole list suspect, so nothing of it is fetched.
        if (Array.Find(serverFiles, entry => !AssetFolder.IsSafeName(entry.filename)) is { } unsafeEntry)
        {
            ShowDamagedList($"The file name '{unsafeEntry.filename}' leaves the asset folder.");
            return;
        }

        var sections = GameManager.SectionUpdate;
        sections.InitSetLocalResourceList(localFiles);

        // File names in the local list must be unique, as ToDictionary throws on a repeated key.
        var localTokens = localFiles.ToDictionary(entry => entry.filename, entry => entry.md5text);
        var loadedPriority = SectionUpdateManager.GetLoadedPriority();
        // With a loaded priority of 1, a new file of priority 3 waits and one of priority 1 is
        // needed now. A file of priority 3 that the local list already names is needed now as
        // well.
        var isNeededNow = serverFiles.ToLookup(entry =>
            localTokens.ContainsKey(entry.filename) || entry.priority <= loadedPriority
        );
        foreach (var entry in isNeededNow[false])
            sections.AddUnLoadedResource(entry);
        // Called after the loop, when all the postponed entries have been added, and even if there
        // were none.
        sections.AddUnloadResourceOver(Manager.ServerPath);

        // A new file has no local token, so the lookup gives null, which differs from the server's
        // token and selects the file. Equal tokens drop it.
        var downloads = isNeededNow[true]
            .Where(entry => localTokens.GetValueOrDefault(entry.filename) != entry.md5text)
            .ToList();
        // The manager receives the full set of needed files as well as the changed ones, so
        // unchanged entries are not lost from view.
        if (downloads.Count > 0)
            Manager.StartDownLoadFiles([.. isNeededNow[true]], downloads);
        else
            Manager.AllCompleted(true);
    }
}
