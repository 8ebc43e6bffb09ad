namespace AssetBundles;

/// <summary>
/// Where resources are: in the packaged folder, in the writable one, whose copy wins, or on the server. Members named
/// "_IO" or "LoadFromFile" give plain paths, and the others addresses for web requests.
/// </summary>
public static partial class AssetbundlePath
{
    public const string AssetBundleDir = "/assetbundles_android/";
    public const string ManifestName = "assetbundles_android";

    private const string FileScheme = "file:///";

    /// <summary>The asset server's address, without a scheme; empty until the update chain has chosen one.</summary>
    public static string ServerAssetIp { get; set; } = "";

    public static string LoadFromFileStreamingAssetsPath => Folders.Packaged;
    public static string LoadFromFileStreamingAssetsABDirPath => Folders.Packaged + AssetBundleDir;
    public static string StreamingAssetsPath => FileScheme + Folders.Packaged;
    public static string PersistPath => FileScheme + Folders.User;
    public static string PersistPath_IO => Folders.User;
    public static string PersistABDirPath => PersistPath + AssetBundleDir;
    public static string PersistABDirPath_IO => PersistPath_IO + AssetBundleDir;

    /// <summary>Turns a file address back into a path.</summary>
    public static string disposeResUrl(string url) => url.Replace(FileScheme, "");

    public static string? GetManifestName(eAssetbundleType type) =>
        type switch
        {
            eAssetbundleType.Normal or eAssetbundleType.Scene => ManifestName,
            eAssetbundleType.UIPanel or eAssetbundleType.UI => ManifestName + "ui",
            _ => null,
        };

    public static string GetLoadFromFileStreammingAssetsAssetBundlePath(string folderName, string assetBundleName) =>
        LoadFromFileStreamingAssetsABDirPath + folderName + assetBundleName;

    public static string GetStreammingAssetsPath(string folderName, string assetBundleName) =>
        StreamingAssetsPath + folderName + assetBundleName;

    public static string GetStreammingAssetsAssetBundlePath(string folderName, string assetBundleName) =>
        StreamingAssetsPath + AssetBundleDir + folderName + assetBundleName;

    public static string GetPersistAssetBundlePath(string folderName, string assetBundleName) =>
        PersistABDirPath + folderName + assetBundleName;

    public static string GetPersistAssetBundlePath_IO(string folderName, string assetBundleName) =>
        PersistABDirPath_IO + folderName + assetBundleName;

    public static string GetServerAssetbundlePath(string assetBundleName) =>
        ServerFolder(ServerAssetIp) + assetBundleName;

    /// <summary>The address of the asset folder on a server.</summary>
    public static string ServerFolder(string assetIp) => $"http://{assetIp}{AssetBundleDir}";

    /// <summary>The file to open for a package: the downloaded copy if there is one, else the packaged one.</summary>
    public static string GetDynamicABDataPath_IO(string name)
    {
        name = name.ToLowerInvariant();
        return (IsDownloaded(name) ? PersistABDirPath_IO : LoadFromFileStreamingAssetsABDirPath) + name;
    }

    /// <summary>The address of a file that lies beside the asset folder.</summary>
    public static string GetDynamicDataPath_Web(string name) =>
        $"{(File.Exists($"{PersistPath_IO}/{name}") ? PersistPath : StreamingAssetsPath)}/{name}";

    public static string GetDynamicDataABPath_Web(string name) =>
        IsDownloaded(name) ? PersistABDirPath + name : GetStreammingAssetsAssetBundlePath("", name);

    /// <summary>The video player needs a downloaded file as a plain path.</summary>
    public static string GetDynamicDataVideoPath_Web(string name) =>
        IsDownloaded(name) ? PersistABDirPath_IO + name : GetStreammingAssetsAssetBundlePath("", name);

    private static bool IsDownloaded(string name) => File.Exists(PersistABDirPath_IO + name);
}
