// Shared resources, shaders and animation controllers. One that fails to load is logged by the manager and skipped.
public sealed partial class PreloadObjectManager
{
    private readonly Dictionary<string, AnimationController> allCacheAnimatorController = [];

    /// <summary>Packages that stay open for the whole run.</summary>
    public List<string> SharedResNames { get; set; } = [];

    /// <summary>Packages of shaders to have ready before the first map.</summary>
    public List<string> WarmUpShaderVariantNames { get; set; } = [];

    /// <summary>The shader that shows the main player through scenery.</summary>
    public string majorOccShaderName { get; set; } = "";

    public bool ShaderWarmUpOver { get; private set; }

    public bool animatorLoadOver { get; private set; }

    private IEnumerable<string> ControllerNames =>
        (database?.AnimatorConDatas ?? []).Select(row => row.modelname).Where(name => name != "").Distinct();

    public AnimationController? GetRuntimeAnimatorControllerByName(string name) =>
        allCacheAnimatorController.GetValueOrDefault(name);

    public void WarmUpShader()
    {
        if (!ShaderWarmUpOver)
            StartRoutine(InitialShader());
    }

    public void InitialController()
    {
        if (!animatorLoadOver)
            StartRoutine(LoadController());
    }

    /// <summary>Waits for a request, and hands its asset over if it is of the right type.</summary>
    private static IEnumerator Load<T>(ABLoadInfo? handle, Action<T>? loaded = null)
    {
        yield return handle;
        if (ABLoadInfo.TakeAsset(handle)?.TargetAsset is T asset)
            loaded?.Invoke(asset);
    }

    private IEnumerator _LoadSharedRes()
    {
        var start = Clock.RealTime;
        foreach (var name in SharedResNames)
            yield return Load<object>(Assetbundmenew.CreateSharedRes(name, true, true));
        LoggerHelper.Info($"{SharedResNames.Count} _LoadSharedRes {Clock.RealTime - start}");
    }

    private IEnumerator InitialShader()
    {
        var start = Clock.RealTime;
        foreach (var name in WarmUpShaderVariantNames)
        {
            yield return Load<Shader>(Assetbundmenew.CreatShaderV(name, true, true));
            Advance(LargeStep / WarmUpShaderVariantNames.Count);
        }

        LoggerHelper.Info($"{WarmUpShaderVariantNames.Count} shader warm end {Clock.RealTime - start}");
        yield return Load<Shader>(
            Assetbundmenew.CreatShader(majorOccShaderName, true, false),
            occlusion => ShaderEfectManagerN.Instance?.InitAllShader(null, occlusion)
        );
        ShaderWarmUpOver = true;
    }

    private IEnumerator LoadController()
    {
        foreach (var name in ControllerNames)
        {
            yield return Load<AnimationController>(
                Assetbundmenew.CreateAnimatorControllerABWithName(name, true, true),
                controller => allCacheAnimatorController.TryAdd(name, controller)
            );
        }

        animatorLoadOver = true;
    }

    private void UnloadControllers()
    {
        foreach (var name in ControllerNames)
            AssetBundleManager.UnloadAssetBundle(
                AssetbundlePath.GetAnimatorControllerAssetbundlePath(name),
                force: true,
                unloadTrue: true
            );
        allCacheAnimatorController.Clear();
    }
}
