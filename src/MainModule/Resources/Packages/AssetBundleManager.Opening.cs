/*
 * Opens packages and counts their users. LoadAssetBundle handles the requested package and,
 * through the manifest, its dependencies; for each of them LoadAssetBundleInternal adds a
 * reference, queues the name, records an error or starts opening the file. SettleOpenedPackages
 * later turns finished openings into loaded packages, and UpdateDownloadPrepares feeds in the
 * queued names. Callers learn the outcome by polling GetLoadedAssetBundle, so a failure must reach
 * m_DownloadingErrors or the polling goes on.
 */
using static AssetBundles.eAssetbundleType;

namespace AssetBundles;

// Opening packages. Every request takes one reference on its package and one on each dependency.
public sealed partial class AssetBundleManager
{
    // The dependencies that are still being downloaded.
    private static readonly HashSet<string> needWaitLoadDependenciesRes = new(StringComparer.OrdinalIgnoreCase);

    private static bool MayOpenMore =>
        m_DownLoadingAssetBundles.Count < AssetbundleConst.max_dowdnloadingAssetBundle_num;

    /// <summary>
    /// A manifest package is opened without a dependency lookup, since no manifest may exist yet,
    /// and it skips the queue.
    /// </summary>
    public static void LoadAssetBundle(string name, bool isLoadingAssetBundleManifest, eAssetbundleType type)
    {
        if (isLoadingAssetBundleManifest)
        {
            LoadAssetBundleInternal(name, mayDefer: false);
        }
        else if (RequireManifest(name, type) is { } manifest)
        {
            LoadAssetBundleInternal(name, mayDefer: type == Normal);
            LoadDependencies(manifest, name, type);
        }
        else
        {
            // Nothing is opened here, so the error is what lets GetLoadedAssetBundle end the wait.
            m_DownloadingErrors[name] = $"{name} was requested before its manifest.";
        }
    }

    /// <summary>
    /// A package, once it and its dependencies are open. A set error means that it or a dependency has failed.
    /// </summary>
    /// <param name="forUnload">Disregards the dependencies.</param>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string name, bool forUnload, out string? error)
    {
        // Null with an error means failed; null without one means not ready yet.
        if (m_DownloadingErrors.TryGetValue(name, out error) || !m_LoadedAssetBundles.TryGetValue(name, out var bundle))
            return null;
        if (forUnload || !m_Dependencies.TryGetValue(name, out var dependencies))
            return bundle;
        // Tested before the errors, so that a dependency's error from an earlier attempt is not
        // reported while its new download still runs.
        if (needWaitLoadDependenciesRes.Overlaps(dependencies))
            return null;

        foreach (var dependency in dependencies)
        {
            // The package comes back together with the error, so a caller must check the error and
            // not only for null.
            if (m_DownloadingErrors.TryGetValue(dependency, out error))
                return bundle;
            if (!m_LoadedAssetBundles.ContainsKey(dependency))
                return null;
        }

        return bundle;
    }

    /// <summary>How far (0..1) a package's dependencies have come.</summary>
    public static float GetCurLoadingProgress(string name)
    {
        if (m_DownloadingErrors.ContainsKey(name) || !m_Dependencies.TryGetValue(name, out var dependencies))
            return 1;

        var settled = dependencies.Count(static one =>
            m_LoadedAssetBundles.ContainsKey(one) || m_DownloadingErrors.ContainsKey(one)
        );
        // The added 1 keeps the result below 1 while dependencies are recorded: with three of them
        // it goes 0, 0.25, 0.5, 0.75. A failed dependency counts as settled.
        return settled / (dependencies.Length + 1f);
    }

    /// <summary>
    /// Open and opening packages are tested before the limit, so a further reference to them never
    /// queues. A name may be queued twice: the first entry to leave the queue starts the opening,
    /// and the second then only adds its reference.
    /// </summary>
    private static void LoadAssetBundleInternal(string name, bool mayDefer)
    {
        // Each attempt is judged afresh: the file may have been downloaded or repaired since the last one failed.
        m_DownloadingErrors.Remove(name);
        if (m_LoadedAssetBundles.TryGetValue(name, out var open))
            open.m_ReferencedCount++;
        else if (m_DownLoadingAssetBundles.TryGetValue(name, out var opening))
            opening.m_ReferencedCount++;
        else if (mayDefer && !MayOpenMore)
            m_PrepareDownloadRequests.Enqueue(name);
        else if (!AssetFolder.IsSafeName(name))
            RecordInvalid(name);
        else
            m_DownLoadingAssetBundles[name] = AssetBundleCreatingRequest.Allocate(
                AssetPackage.OpenAsync(AssetbundlePath.GetDynamicABDataPath_IO(name))
            );
    }

    private static void LoadDependencies(PackageManifest manifest, string name, eAssetbundleType type)
    {
        // The manifest is asked by the full-quality name, and the answer is then pointed at the
        // low-quality folder, so that the recorded names are the ones opened here and closed by
        // UnloadAssetBundle.
        var listedName = GetOriginAssetbundleName(name);
        var dependencies = type is UIPanel or UIScene
            ? AssetBundleHelper.GetUIPanelDependencies(manifest, listedName)
            : manifest.DependenciesOf(listedName);
        if (dependencies.Length == 0)
            return;

        ChangeLowMemoryTexturePath(dependencies);
        // A list that is already recorded stays, but the loop below still takes a reference for
        // this request.
        m_Dependencies.TryAdd(name, dependencies);
        foreach (var dependency in dependencies)
        {
            if (SectionUpdateManager.MustBeFetched(dependency))
                OpenAfterDownload(dependency, type);
            else
                LoadAssetBundleInternal(dependency, mayDefer: type == Normal);
        }
    }

    private static void OpenAfterDownload(string dependency, eAssetbundleType type)
    {
        // The name is in the set before Fetch is called, so the callback finds it there even if it
        // runs at once. If the download fails, downloadFailNeedSolve takes the name out instead.
        needWaitLoadDependenciesRes.Add(dependency);
        SecondDownLoadMannager.Fetch(
            dependency,
            () =>
            {
                LoadAssetBundleInternal(dependency, mayDefer: type == Normal);
                needWaitLoadDependenciesRes.Remove(dependency);
            }
        );
    }

    private static void UpdateDownloadPrepares()
    {
        // Takes at most one name per call.
        if (MayOpenMore && m_PrepareDownloadRequests.TryDequeue(out var name))
            LoadAssetBundleInternal(name, mayDefer: false);
    }

    private static void SettleOpenedPackages()
    {
        // Entries are removed during the enumeration, which a .NET Dictionary allows; adding one
        // would break it, so no package may start opening in this loop.
        foreach (var (name, opening) in m_DownLoadingAssetBundles)
        {
            if (!opening.createRequest.IsDone)
                continue;

            // References gathered while the file was opening move to the loaded package, so that
            // each later unload has one to give back.
            if (opening.createRequest.Package is { } package)
                (m_LoadedAssetBundles[name] = LoadedAssetBundle.Allocate(package)).m_ReferencedCount =
                    opening.m_ReferencedCount;
            else
                RecordInvalid(name);
            m_DownLoadingAssetBundles.Remove(name);
            AssetBundleCreatingRequest.Release(opening);
        }
    }

    /// <summary>
    /// Keeps the first error recorded. It stays until LoadAssetBundleInternal tries the name again.
    /// </summary>
    private static void RecordInvalid(string name) =>
        m_DownloadingErrors.TryAdd(name, $"{name} is not a valid asset bundle.");
}
