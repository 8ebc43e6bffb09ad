namespace AssetBundles;

/// <summary>The folders and suffixes of package names, and the limits on loading.</summary>
public static class AssetbundleConst
{
    public const string ABSuffix = ".pak3d";
    public const string PrefabSuffix = ".prefab.pak3d";
    public const string AtlasTextureSuffix = ".atlastex";
    public const string PackageDescSuffix = ".desc";
    public const string PackageResSuffix = ".res";
    public const string FontTTFSuffix = ".ttf";
    public const string AnimatorControllerSuffix = ".controller.pak3d";
    public const string ShaderSuffix = ".shader.pak3d";
    public const string SkeletonDataSuffix = ".asset.pak3d";

    public const string DirScene = "scene/";
    public const string DirSceneDyn = "scenedynamicobj/";
    public const string DirSceneModel = "scenemodel/";
    public const string DirCutscene = "cutsce/";
    public const string DirPanel = "panel/";
    public const string DirParticle = "particle/";
    public const string DirAudio = "audio/";
    public const string DirCharacter = "character/";
    public const string DirShader = "shader/";
    public const string DirFullTexture = "texture/";
    public const string DirLowTexture = "texture_low/";

    /// <summary>The feature module's package, in the texture folder.</summary>
    public const string HfFileName = "hf";

    /// <summary>The most packages being opened at once before ordinary ones must wait.</summary>
    public const int max_dowdnloadingAssetBundle_num = 30;

    /// <summary>The most load operations in progress before ordinary requests must wait.</summary>
    public const int max_downloadingprogress_num = 5;

    /// <summary>Whether this device reads the low-quality texture folder.</summary>
    public static bool UsesLowTextures =>
        Game.SystemSetting is { IsLowMemorySize: true } && GameManager.Instance is { useLowTextureOnLowDevice: true };

    public static string DirTexture => UsesLowTextures ? DirLowTexture : DirFullTexture;
}
