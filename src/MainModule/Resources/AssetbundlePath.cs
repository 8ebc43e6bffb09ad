namespace AssetBundles;

/// <summary>Where packaged and downloaded files are.</summary>
public static partial class AssetbundlePath
{
    // TODO(Resources): the other paths.
    public static string StreamingAssetsPath => "file:///" + Folders.Packaged;
}
