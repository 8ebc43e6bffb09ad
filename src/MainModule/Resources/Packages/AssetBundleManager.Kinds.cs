/*
 * Turns a resource's name into a request: a method builds or takes a package path, picks a load
 * type and passes both to CreatAB, which returns the handle to wait on. The type decides more than
 * the manifest. Requests without one are Normal and may wait in the queue, whereas UIPanel, UI and
 * Scene start at once even when the slots are full. CreatAB puts the package path in lower case
 * but passes the asset name on in the caller's spelling.
 */
using static AssetBundles.AssetbundlePath;
using static AssetBundles.eAssetbundleType;

namespace AssetBundles;

// One request for each kind of resource. `disableins` asks for the asset itself instead of a copy in the scene, and
// `ispub` keeps the package open for as long as the asset exists. A refused request gives no handle.
public sealed partial class AssetBundleManager
{
    /// <summary>
    /// AssetBundleHelper.CreateModelAB ends here after it has looked up the name in the row of a
    /// model id.
    /// </summary>
    public ABLoadInfo? CreateModelABWithName(string modelname, bool disableins, bool ispub) =>
        CreatAB(GetModelAssetbundlePath(modelname), modelname, disableins, ispub);

    public ABLoadInfo? CreateModelParticleABWithName(string modelname, bool disableins, bool ispub) =>
        CreatAB(GetModelParticleAssetbundlePath(modelname), modelname, disableins, ispub);

    public ABLoadInfo? CreateAnimatorControllerABWithName(string modelname, bool disableins, bool ispub) =>
        CreatAB(GetAnimatorControllerAssetbundlePath(modelname), modelname, disableins, ispub);

    public ABLoadInfo? CreateAudio(string audioName, bool disableins, bool ispub) =>
        CreatAB(GetAudioAssetbundlePath(audioName), audioName, disableins, ispub);

    public ABLoadInfo? CreatParticleAB(string particleName, bool disableins, bool ispub) =>
        CreatAB(GetParticleAssetbundlePath(particleName), particleName, disableins, ispub);

    /// <summary>
    /// Type UI opens all the listed dependencies, atlases and fonts included; UIPanel requests go
    /// through GetUIPanelDependencies, which leaves those out.
    /// </summary>
    public ABLoadInfo? CreatAtlasFontAB(string panelname, bool disableins, bool ispub) =>
        CreatAB(GetUIPrefabAssetbundlePath(panelname), panelname, disableins, ispub, UI);

    public ABLoadInfo? CreateUIPackageDesc(string descname, string? assetName, bool disableins, bool ispub) =>
        CreatePanelAsset(GetUIPackageDescAssetbundlePath, descname, assetName, disableins, ispub);

    public ABLoadInfo? CreateUIPackageRes(string descname, string? assetName, bool disableins, bool ispub) =>
        CreatePanelAsset(GetUIPackageResAssetbundlePath, descname, assetName, disableins, ispub);

    public ABLoadInfo? CreatePanel(string panelname, string? assetName, bool disableins, bool ispub) =>
        CreatePanelAsset(GetPanelPrefabAssetbundlePath, panelname, assetName, disableins, ispub);

    /// <summary>
    /// Uses the same package path as CreatAtlasFontAB, but as UIPanel, so atlases and fonts that it
    /// depends on are not opened with it. The record is public and holds the references until it is
    /// removed or its asset is gone.
    /// </summary>
    public ABLoadInfo? CreatePersistentUIAtlas(string panelname) =>
        CreatAB(GetUIPrefabAssetbundlePath(panelname), panelname, true, true, UIPanel);

    public ABLoadInfo? CreateTTFFont(string fontName, bool disableins, bool ispub) =>
        CreatAB(GetTTFFontAssetbundlePath(fontName), fontName, disableins, ispub, UI);

    /// <summary>
    /// CreatABObject copies only a SceneObject, so a texture is handed out itself whatever
    /// disableins says.
    /// </summary>
    public ABLoadInfo? CreatTexture(string texturename, bool disableins, bool ispub) =>
        CreatAB(GetUITextureAssetbundlePath(texturename), texturename, disableins, ispub, UI);

    /// <summary>The scene's packages stay referenced until the caller unloads them.</summary>
    public ABLoadInfo? CreatScene(
        string sceneName,
        bool isAdditive,
        bool disableins,
        bool ispub,
        bool needLoad = true,
        bool loadEmptyBeforeLoad = false
    ) =>
        CreatAB(
            GetSceneAssetbundlePath(sceneName),
            sceneName,
            disableins,
            ispub,
            eAssetbundleType.Scene,
            isAdditive,
            needLoad,
            loadEmptyBeforeLoad
        );

    /// <summary>
    /// Differs from CreatUIScene in the type passed on: a step scene opens all its dependencies, a
    /// UI scene leaves out atlases and fonts. Either one gives its package references back as soon
    /// as the load operation ends.
    /// </summary>
    public ABLoadInfo? CreatUIStepScene(
        string sceneName,
        bool isAdditive,
        bool disableins,
        bool ispub,
        bool needLoad = true
    ) => CreatAB(GetSceneAssetbundlePath(sceneName), sceneName, disableins, ispub, UIStepScene, isAdditive, needLoad);

    /// <summary>
    /// May wait for a free slot, and a package that is missing from the device is downloaded first,
    /// where CreatScene would be refused.
    /// </summary>
    public ABLoadInfo? CreatUIScene(
        string sceneName,
        bool isAdditive,
        bool disableins,
        bool ispub,
        bool needLoad = true
    ) => CreatAB(GetSceneAssetbundlePath(sceneName), sceneName, disableins, ispub, UIScene, isAdditive, needLoad);

    public ABLoadInfo? CreatScenePrefabs(string assetName, bool disableins, bool ispub) =>
        CreatAB(GetScenePrefabAssetbundlePath(assetName), assetName, disableins, ispub);

    public ABLoadInfo? CreateDynamicScenePrefab(string objName, string assetname) =>
        CreatAB(GetSceneDynamicPrefabAssetbundlePath(objName), assetname, false, true);

    public ABLoadInfo? CreatCutscene(string csName, bool disableins, bool ispub) =>
        CreatAB(GetCutsceneABPath(csName), csName, disableins, ispub);

    public ABLoadInfo? CreatShaderV(string shaderVName, bool disableins, bool ispub) =>
        CreatAB(GetShaderVAssetbundlePath(shaderVName), shaderVName, disableins, ispub);

    public ABLoadInfo? CreatShader(string shaderVName, bool disableins, bool ispub) =>
        CreatAB(GetShaderAssetbundlePath(shaderVName), shaderVName, disableins, ispub);

    /// <summary>
    /// The suffix belongs to the package path but not to the asset name: "fx", "Bloom" and ".ab"
    /// ask for the asset Bloom in the package fx/bloom.ab.
    /// </summary>
    public ABLoadInfo? CreatPPVRes(string dir, string shaderVName, string Suffix) =>
        CreatAB($"{dir}/{shaderVName}{Suffix}", shaderVName, true, true);

    public ABLoadInfo? CreatPPVProfile(string dir, string profile, string Suffix) => CreatPPVRes(dir, profile, Suffix);

    /// <summary>
    /// One string names both package and asset: "UI/Common" asks for the asset UI/Common in the
    /// package ui/common.
    /// </summary>
    public ABLoadInfo? CreateSharedRes(string sharedpath, bool disableins, bool ispub) =>
        CreatAB(sharedpath, sharedpath, disableins, ispub);

    /// <summary>
    /// Not public, so the references go back once the asset is loaded. The asset outlives the
    /// package because that unload does not destroy what was loaded from it.
    /// </summary>
    public ABLoadInfo? CreatsceneModel(string scenemodelname) =>
        CreatAB(GetSceneModelAssetbundlePath(scenemodelname), scenemodelname, true, false);

    public ABLoadInfo? CreatSkeletonAnim(string name) =>
        CreatAB(GetSkeletonAnimAssetbundlePath(name), name, true, true);

    /// <summary>
    /// Without an assetName, the asset is taken to be named like its panel: name "Bag" with null or
    /// "" asks for Bag in the package packageOf("Bag").
    /// </summary>
    private ABLoadInfo? CreatePanelAsset(
        Func<string, string> packageOf,
        string name,
        string? assetName,
        bool disableins,
        bool ispub
    ) => CreatAB(packageOf(name), string.IsNullOrEmpty(assetName) ? name : assetName, disableins, ispub, UIPanel);
}
