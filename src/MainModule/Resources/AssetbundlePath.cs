namespace AssetBundles;

/// <summary>Where packaged and downloaded files are.</summary>
public static partial class AssetbundlePath
{
    public static string PersistABDirPath_IO => Folders.User + "/assetbundles_android/";

    public static string PersistABDirPath => "file:///" + PersistABDirPath_IO;

    public static string GetStreammingAssetsAssetBundlePath(string folderName, string assetBundleName) =>
        $"{StreamingAssetsPath}/assetbundles_android/{folderName}{assetBundleName}";

    // TODO(Resources): the other paths.
    public static string StreamingAssetsPath => "file:///" + Folders.Packaged;
}
