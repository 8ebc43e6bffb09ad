/*
 * Builds package names by joining a folder, the given name and a suffix. Nothing is checked or
 * looked up, so a wrong or empty name still yields a string. Names under DirTexture also depend on
 * the device's settings at the time of the call.
 */
using static AssetBundles.AssetbundleConst;

namespace AssetBundles;

// The package name of each kind of resource: its key in the manifests, the file lists and the package manager.
public static partial class AssetbundlePath
{
    public static string GetModelAssetbundlePath(string name) => DirCharacter + name + PrefabSuffix;

    /// <summary>
    /// Shares the particle packages, so a change to their folder or suffix applies here too.
    /// </summary>
    public static string GetModelParticleAssetbundlePath(string name) => GetParticleAssetbundlePath(name);

    public static string GetAnimatorControllerAssetbundlePath(string name) =>
        DirCharacter + name + AnimatorControllerSuffix;

    public static string GetAudioAssetbundlePath(string name) => DirAudio + name + ABSuffix;

    public static string GetParticleAssetbundlePath(string name) => DirParticle + name + PrefabSuffix;

    /// <summary>
    /// DirTexture is worked out at each call: "icon" gives texture/icon.prefab.pak3d, or
    /// texture_low/icon.prefab.pak3d while UsesLowTextures is true.
    /// </summary>
    public static string GetUIPrefabAssetbundlePath(string name) => DirTexture + name + PrefabSuffix;

    public static string GetPanelPrefabAssetbundlePath(string name) => DirPanel + name + PrefabSuffix;

    public static string GetUIPackageDescAssetbundlePath(string name) =>
        DirTexture + name + PackageDescSuffix + ABSuffix;

    public static string GetUIPackageResAssetbundlePath(string name) => DirTexture + name + PackageResSuffix + ABSuffix;

    /// <summary>
    /// No folder or suffix is added, so the caller must pass the complete name.
    /// </summary>
    public static string GetUIGameLanguageFilePath(string name) => name;

    /// <summary>
    /// Lower-cases the name, so "Main" gives texture/main.ttf.pak3d. The invariant culture keeps
    /// the result the same under each system language.
    /// </summary>
    public static string GetTTFFontAssetbundlePath(string name) =>
        DirTexture + name.ToLowerInvariant() + FontTTFSuffix + ABSuffix;

    public static string GetUITextureAssetbundlePath(string name) => DirTexture + name + ABSuffix;

    public static string GetSceneAssetbundlePath(string name) => DirScene + name + ABSuffix;

    /// <summary>
    /// Shares the folder with the scene itself; only the suffix keeps scene/town.prefab.pak3d apart
    /// from scene/town.pak3d.
    /// </summary>
    public static string GetScenePrefabAssetbundlePath(string name) => DirScene + name + PrefabSuffix;

    public static string GetSceneDynamicPrefabAssetbundlePath(string name) => DirSceneDyn + name + PrefabSuffix;

    public static string GetCutsceneAssetbundlePath(string name) => DirCutscene + name + ABSuffix;

    /// <summary>A cut-scene's tracks lie beside the character models.</summary>
    public static string GetCutsceneABPath(string name) => DirCharacter + name + ".playable" + ABSuffix;

    public static string GetShaderVAssetbundlePath(string name) => DirShader + name + ABSuffix;

    /// <summary>
    /// ShaderSuffix already ends in .pak3d: "water" gives shader/water.shader.pak3d here and
    /// shader/water.pak3d above.
    /// </summary>
    public static string GetShaderAssetbundlePath(string name) => DirShader + name + ShaderSuffix;

    public static string GetSceneModelAssetbundlePath(string name) => DirSceneModel + name + PrefabSuffix;

    public static string GetSkeletonAnimAssetbundlePath(string name) =>
        DirTexture + name.ToLowerInvariant() + SkeletonDataSuffix;
}
