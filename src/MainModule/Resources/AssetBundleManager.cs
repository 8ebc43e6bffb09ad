namespace AssetBundles;

/// <summary>Loads asset packages and releases them when nothing uses them.</summary>
public partial class AssetBundleManager
{
    // TODO(Resources): release the records whose asset is gone.
    public static void CheckLoadedAssetObjectInfos() { }

    // TODO(Resources): describe the loaded packages.
    public static string GetInfo() => "";
}
