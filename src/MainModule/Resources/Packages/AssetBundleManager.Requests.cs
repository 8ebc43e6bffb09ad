/*
 * Takes a request from CreatAB to its finished handle. A package that is missing from the device
 * is fetched first; then StartOrQueue starts the request or parks it until UpdatePrepares finds a
 * free slot. Start takes the package references, creates an operation and runs a routine that
 * waits for it. That routine fills the handle, settles the references and calls SetDone last. Up
 * to that call the handle is pending, so a caller who releases it early only marks it as
 * abandoned.
 */
using static AssetBundles.eAssetbundleType;

namespace AssetBundles;

// A request's way from its caller, through a download and the queue, to its finished handle.
public sealed partial class AssetBundleManager
{
    /// <summary>
    /// Handles whose own package is being downloaded. Whoever removes a handle from this list, the
    /// download callback or downloadFailNeedSolve, decides how it goes on.
    /// </summary>
    private static readonly List<ABLoadInfo> awaitingDownload = [];

    private static bool HasFreeSlot => m_InProgressOperations.Count < AssetbundleConst.max_downloadingprogress_num;

    /// <summary>Requests an asset or a scene. It is refused for an empty name, and for a scene that is not on the device.</summary>
    public ABLoadInfo? CreatAB(
        string path,
        string? assetname,
        bool disableins,
        bool ispub,
        eAssetbundleType assettype = Normal,
        bool isAdditive = true,
        bool sceneNeedLoad = true,
        bool loadEmptyBeforeLoad = false
    )
    {
        if (string.IsNullOrEmpty(assetname))
        {
            EngineLog.Error("assetname can not be empty");
            return null;
        }

        // Packages are stored, listed and served in lower case.
        path = path.ToLowerInvariant();
        // Each request that gets this far sets the shared flag anew, to true only for the type
        // Scene; UI scenes set it to false.
        var isScene = SectionUpdateManager.backGroundDownloadRes_s_IsOpen = assettype == eAssetbundleType.Scene;
        var isMissing = SectionUpdateManager.MustBeFetched(path);
        if (isMissing && isScene)
        {
            SectionUpdateManager.ResourcePanelControl(assetname);
            return null;
        }

        var handle = ABLoadInfo.Allocate(path);
        (handle.AssetName, handle.assettype, handle.IsPending) = (assetname, assettype, true);
        (handle.DisableInstantiate, handle.IsPublic) = (disableins, ispub);
        (handle.isAdditiveScene, handle.sceneneedLoad) = (isAdditive, sceneNeedLoad);
        if (isMissing)
            StartAfterDownload(handle, loadEmptyBeforeLoad);
        else
            StartOrQueue(handle, loadEmptyBeforeLoad);
        return handle;
    }

    /// <summary>
    /// Takes references that the caller must give back with UnloadAssetBundle. The package is
    /// requested before the operation exists, which also clears an error left by an earlier
    /// attempt. Neither the queue nor the lower-casing of CreatAB applies here.
    /// </summary>
    public static AssetBundleLoadAssetOperation LoadAssetAsync(
        string bundle,
        string asset,
        Type assetType,
        eAssetbundleType type
    )
    {
        LoadAssetBundle(bundle, false, type);
        return Track(new AssetBundleLoadAssetOperationFull(bundle, asset, assetType));
    }

    /// <summary>
    /// Leaves the references to the caller as LoadAssetAsync does; CreatLevel returns them for UI
    /// scenes only.
    /// </summary>
    public static AssetBundleLoadLevelOperation LoadLevelAsync(
        string bundle,
        string level,
        bool isAdditive,
        bool sceneNeedLoad,
        eAssetbundleType type,
        bool loadEmptyBeforeLoad = false
    )
    {
        LoadAssetBundle(bundle, false, type);
        return Track(new AssetBundleLoadLevelOperation(bundle, level, isAdditive, sceneNeedLoad, loadEmptyBeforeLoad));
    }

    /// <summary>Ends a started request without an asset, and gives its references back.</summary>
    public void OnAssetLoadFail(ABLoadInfo handle)
    {
        // A package that never opened has no count to lower, but its dependencies may have opened
        // and are given back too.
        UnloadAssetBundle(handle.AssetbundleName);
        Fail(handle);
    }

    /// <summary>A package could not be downloaded: every request that waits for it fails.</summary>
    public static void downloadFailNeedSolve(string path)
    {
        // The path may also be a dependency of a started request. Recording the error and ending
        // the wait lets GetLoadedAssetBundle report the failure to that request.
        m_DownloadingErrors.TryAdd(path, $"{path} 下载失败");
        needWaitLoadDependenciesRes.Remove(path);
        // FindAll returns a new list, so handles can be removed from awaitingDownload inside the
        // loop.
        foreach (var handle in awaitingDownload.FindAll(waiting => AnyCase.Equals(waiting.AssetbundleName, path)))
        {
            // Once removed, the handle can no longer be started by its download callback.
            awaitingDownload.Remove(handle);
            Fail(handle);
        }
    }

    /// <summary>
    /// Gives back no references, which suits a request that was never started and so holds none.
    /// </summary>
    private static void Fail(ABLoadInfo handle)
    {
        (handle.AssetOjbect, handle.IsFailed) = (null, true);
        // Comes last, because for an abandoned handle it resets the fields and returns the handle
        // to the pool.
        handle.SetDone();
    }

    private static T Track<T>(T operation)
        where T : AssetBundleLoadOperation
    {
        // While listed, the operation counts against HasFreeSlot, including those of requests that
        // did not wait for a slot.
        m_InProgressOperations.Add(operation);
        return operation;
    }

    private void StartAfterDownload(ABLoadInfo handle, bool loadEmptyBeforeLoad)
    {
        awaitingDownload.Add(handle);
        SecondDownLoadMannager.Fetch(
            handle.AssetbundleName,
            () =>
            {
                // False when the download was already reported as failed and the handle was ended
                // there.
                if (awaitingDownload.Remove(handle))
                    StartOrQueue(handle, loadEmptyBeforeLoad);
            }
        );
    }

    private void StartOrQueue(ABLoadInfo handle, bool loadEmptyBeforeLoad)
    {
        // Normal, UIScene and UIStepScene requests are the ones that can be queued.
        if (handle.assettype is UIPanel or UI or eAssetbundleType.Scene || HasFreeSlot)
            Start(handle, loadEmptyBeforeLoad);
        else
            m_PrepareProgressInfos.Enqueue(new PrepareInfo(handle));
    }

    private void UpdatePrepares()
    {
        // The slot is tested first, so nothing leaves the queue while all are taken. Plain scenes
        // never enter the queue, so the loadEmptyBeforeLoad of CreatScene cannot get lost here.
        if (HasFreeSlot && m_PrepareProgressInfos.TryDequeue(out var waiting) && !waiting.IsUnlaoded)
            Start(waiting.abInfo, loadEmptyBeforeLoad: false);
    }

    private void Start(ABLoadInfo handle, bool loadEmptyBeforeLoad)
    {
        var (path, name, type) = (handle.AssetbundleName, handle.AssetName, handle.assettype);
        // Marks the package as wanted: closing it removes the name again, which is how
        // CreatABObject notices, and SetManifest keeps the recorded dependencies of names listed
        // here.
        m_curABLoadInfoList.Add(path);
        if (type is eAssetbundleType.Scene or UIScene or UIStepScene)
        {
            var level = LoadLevelAsync(
                path,
                name,
                handle.isAdditiveScene,
                handle.sceneneedLoad,
                type,
                loadEmptyBeforeLoad
            );
            // Set before the routine starts, because the end of the routine may pool the handle.
            handle.opration = level;
            StartRoutine(CreatLevel(handle, level));
        }
        else
        {
            var asset = LoadAssetAsync(path, name, typeof(object), type);
            handle.opration = asset;
            StartRoutine(CreatABObject(handle, asset));
        }
    }

    private IEnumerator CreatABObject(ABLoadInfo handle, AssetBundleLoadAssetOperation operation)
    {
        yield return operation;

        var path = handle.AssetbundleName;
        // Fails if the package was closed during the wait, or if the operation brought no asset.
        if (!m_curABLoadInfoList.Contains(path) || operation.GetAsset<object>() is not { } asset)
        {
            OnAssetLoadFail(handle);
            yield break;
        }

        // Only objects are copied; textures, sounds and the like are always shared.
        handle.AssetOjbect =
            !handle.DisableInstantiate && asset is SceneObject template
                ? LoadedAssetOjbect.Allocate(
                    handle.AssetName,
                    path,
                    template.Clone(),
                    eAssetObjectSpawnType.Instantiate
                )
                : LoadedAssetOjbect.Allocate(handle.AssetName, path, asset, eAssetObjectSpawnType.Reference);
        // A public record keeps the references until CheckLoadedAssetObjectInfos or
        // RemoveLoadedAssetOjbect gives them back. Otherwise they go back now, after the copy has
        // been made, and the loaded asset is not destroyed.
        if (handle.IsPublic)
            m_LoadedAssetObjectList.Add(handle.AssetOjbect);
        else
            UnloadAssetBundle(path);
        // If the caller has already released the handle, this also releases the new record, so the
        // handle must not be used afterwards.
        handle.SetDone();
    }

    private static IEnumerator CreatLevel(ABLoadInfo handle, AssetBundleLoadLevelOperation operation)
    {
        yield return operation;

        // Runs after a failed load as well, since the references were taken at the start.
        if (handle.assettype is UIScene or UIStepScene)
            UnloadAssetBundle(handle.AssetbundleName);
        handle.IsFailed = operation.IsFailed;
        handle.SetDone();
    }
}
