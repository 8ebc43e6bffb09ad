namespace AssetBundles;

/// <summary>The names of asset folders and files.</summary>
public static partial class AssetbundleConst
{
    public const string HfFileName = "hf";

    // TODO(Resources): "texture_low/" on a device with little memory.
    public static string DirTexture => "texture/";
}
