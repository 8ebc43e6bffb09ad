namespace AssetBundles;

/// <summary>Requests models by their id, and picks the dependencies that a UI panel opens.</summary>
public static class AssetBundleHelper
{
    /// <summary>None for an id that has no row.</summary>
    public static ABLoadInfo? CreateModelAB(int modelId, bool disableins, bool ispub, bool isPadUi) =>
        ResourceName(modelId, isPadUi) is { } name
            ? AssetBundleManager.Instance.CreateModelABWithName(name, disableins, ispub)
            : null;

    /// <inheritdoc cref="CreateModelAB"/>
    public static ABLoadInfo? CreateModeParticlelAB(int modelId, bool disableins, bool ispub, bool isPadUi) =>
        ResourceName(modelId, isPadUi) is { } name
            ? AssetBundleManager.Instance.CreateModelParticleABWithName(name, disableins, ispub)
            : null;

    public static void UnloadModelAssetbundles(int modelId, bool isPadUi)
    {
        if (ResourceName(modelId, isPadUi) is { } name)
            AssetBundleManager.UnloadAssetBundle(AssetbundlePath.GetModelAssetbundlePath(name));
        else
            EngineLog.Warning(modelId + " modelid is not exist in CreateAB");
    }

    /// <summary>A package's dependencies without atlases and fonts, which are loaded on their own.</summary>
    public static string[] GetUIPanelDependencies(PackageManifest manifest, string bundleName) =>
        Array.FindAll(
            manifest.DependenciesOf(bundleName),
            name =>
                !name.Contains(AssetbundleConst.AtlasTextureSuffix) && !name.Contains(AssetbundleConst.FontTTFSuffix)
        );

    private static string? ResourceName(int modelId, bool isPadUi) =>
        LoadConfigHelper.GetModelShowConfig(modelId) is not { } row ? null
        : isPadUi && !string.IsNullOrEmpty(row.UIRESNAME) ? row.UIRESNAME
        : row.RESNAME;
}
