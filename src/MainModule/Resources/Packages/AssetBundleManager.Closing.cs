namespace AssetBundles;

// Giving references back, and collecting the records whose asset is gone.
public sealed partial class AssetBundleManager
{
    // Only a forced unload closes the packages of these two.
    private static readonly HashSet<string> ReleaseWhiteList = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<string> UseInDyAndStcPanelAtlases = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Gives back one reference on a package and on each of its dependencies.</summary>
    /// <param name="force">Closes them whatever their counts.</param>
    /// <param name="unloadTrue">A package that closes destroys the assets loaded from it.</param>
    /// <param name="onlySelf">Leaves the dependencies alone.</param>
    /// <returns>Whether the package is closed now; always false with <paramref name="onlySelf"/>.</returns>
    public static bool UnloadAssetBundle(
        string name,
        bool force = false,
        bool unloadTrue = false,
        bool onlySelf = false
    )
    {
        var closed = UnloadAssetBundleInternal(name, force, unloadTrue);
        if (onlySelf)
            return false;

        foreach (var dependency in m_Dependencies.GetValueOrDefault(name) ?? [])
            UnloadAssetBundleInternal(dependency, force, unloadTrue);
        return closed;
    }

    /// <summary>Closes every open package by force. What was loaded from them stays usable.</summary>
    public static void ReleaseAllAssetbundles()
    {
        foreach (var name in m_LoadedAssetBundles.Keys.ToList())
            UnloadAssetBundle(name, force: true);
    }

    /// <summary>Gives back the references of the public records whose asset is gone, and pools those records.</summary>
    public static void CheckLoadedAssetObjectInfos()
    {
        for (var i = 0; i < m_LoadedAssetObjectList.Count; i++)
        {
            var record = m_LoadedAssetObjectList[i];
            if (record.TargetAsset is not null)
                continue;

            DropReferences(record);
            LoadedAssetOjbect.Release(record);
            m_LoadedAssetObjectList.RemoveAt(i--);
        }
    }

    /// <summary>Ends a public record now. With <paramref name="release"/>, the copy that it owns is destroyed.</summary>
    public static bool RemoveLoadedAssetOjbect(LoadedAssetOjbect? record, bool release)
    {
        if (record is null)
            return false;

        // A record that is not listed holds no reference, and must not give back somebody else's.
        var wasListed = m_LoadedAssetObjectList.Remove(record);
        if (wasListed)
            DropReferences(record);
        else
            EngineLog.Error("not found asset in m_LoadedAssetObjectList:" + record.AssetbundleName);
        if (release)
            record.Release();
        return wasListed;
    }

    public static void MakeAssetbundlePersistent(string name) => ReleaseWhiteList.Add(name);

    public static bool RemovePersistentAssetbundleName(string name) => ReleaseWhiteList.Remove(name);

    /// <summary>Whether an atlas is shared by dynamic and static pads.</summary>
    public static bool CommonUseInDyAndStcpanel(string name) => UseInDyAndStcPanelAtlases.Contains(name);

    public static void SetUseInDyAndStcPanelAtlases(IEnumerable<string>? names)
    {
        if (names is null)
            return;

        UseInDyAndStcPanelAtlases.Clear();
        UseInDyAndStcPanelAtlases.UnionWith(names);
    }

    private static void DropReferences(LoadedAssetOjbect record)
    {
        if (record.TargetAsset is null)
            Game.ObjectCacheMgr?.RemoveAssetInPerCache(record.AssetName, record);
        UnloadAssetBundle(record.AssetbundleName, unloadTrue: true);
    }

    private static bool UnloadAssetBundleInternal(string name, bool force, bool unloadTrue)
    {
        if (!force && (ReleaseWhiteList.Contains(name) || CommonUseInDyAndStcpanel(name)))
            return false;
        if (!m_LoadedAssetBundles.TryGetValue(name, out var bundle))
            return true;
        if (--bundle.m_ReferencedCount > 0 && !force)
            return false;

        m_curABLoadInfoList.Remove(name);
        m_LoadedAssetBundles.Remove(name);
        bundle.m_AssetBundle.Close(unloadTrue);
        LoadedAssetBundle.Release(bundle);

        // A request that still waits for it would otherwise wait for ever.
        if (force && m_InProgressOperations.Count > 0)
            m_DownloadingErrors[name] = $"{name} was closed while it was loading.";
        return true;
    }
}
