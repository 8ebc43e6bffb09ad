/*
 * Pools the two records that follow a package, one while its request is pending and one once it is
 * open. Both start with a count of one, which stands for the first reference; the records only
 * store the count, and callers change it. A released record must not be touched again, because
 * Allocate may hand it out for another package.
 */
namespace AssetBundles;

/// <summary>An open package and the references held on it.</summary>
public sealed class LoadedAssetBundle
{
    private static readonly ObjectPool<LoadedAssetBundle> pool = new(300, 100);

    public AssetPackage m_AssetBundle { get; private set; } = null!;
    public int m_ReferencedCount { get; set; }

    public static LoadedAssetBundle Allocate(AssetPackage package)
    {
        var record = pool.Allocate();
        (record.m_AssetBundle, record.m_ReferencedCount) = (package, 1);
        return record;
    }

    /// <summary>
    /// Does not close the package, so a caller that wants it closed must do that first, while
    /// m_AssetBundle is still set.
    /// </summary>
    public static void Release(LoadedAssetBundle? record)
    {
        if (record is null)
            return;

        (record.m_AssetBundle, record.m_ReferencedCount) = (null!, 0);
        pool.Release(record);
    }
}

/// <summary>A package being opened and the references gathered meanwhile.</summary>
public sealed class AssetBundleCreatingRequest
{
    private static readonly ObjectPool<AssetBundleCreatingRequest> pool = new(120, 20);

    public PackageRequest createRequest { get; private set; } = null!;
    public int m_ReferencedCount { get; set; }

    public static AssetBundleCreatingRequest Allocate(PackageRequest request)
    {
        var record = pool.Allocate();
        (record.createRequest, record.m_ReferencedCount) = (request, 1);
        return record;
    }

    public static void Release(AssetBundleCreatingRequest? record)
    {
        if (record is null)
            return;

        (record.createRequest, record.m_ReferencedCount) = (null!, 0);
        pool.Release(record);
    }
}
