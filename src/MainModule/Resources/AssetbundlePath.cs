namespace AssetBundles;

/// <summary>Where packaged and downloaded files are.</summary>
public static partial class AssetbundlePath
{
    public static string PersistABDirPath_IO => Folders.User + "/assetbundles_android/";

    public static string PersistABDirPath => "file:///" + PersistABDirPath_IO;

    /// <summary>
    /// No separator is added, so folderName must end in its own slash: "texture/" and "a" end the
    /// path in texture/a.
    /// </summary>
    public static string GetStreammingAssetsAssetBundlePath(string folderName, string assetBundleName) =>
        $"{StreamingAssetsPath}/assetbundles_android/{folderName}{assetBundleName}";

    /// <summary>
    /// Relative, with no root folder: "bag" gives texture/bag.desc.pak3d.
    /// </summary>
    public static string GetUIPackageDescAssetbundlePath(string name) => $"texture/{name}.desc.pak3d";

    public static string GetUIPackageResAssetbundlePath(string name) => $"texture/{name}.res.pak3d";

    // TODO(Resources): prefer the downloaded copy in these two.
    public static string GetDynamicABDataPath_IO(string name) => $"{Folders.Packaged}/assetbundles_android/{name}";

    public static string GetDynamicDataABPath_Web(string name) => GetStreammingAssetsAssetBundlePath("", name);

    // TODO(Resources): the other paths.
    public static string StreamingAssetsPath => "file:///" + Folders.Packaged;
}
