using static AssetBundles.AssetbundleConst;
using static AssetBundles.eAssetbundleType;

namespace AssetBundles;

// Which package depends on which.
public sealed partial class AssetBundleManager
{
    private static readonly List<string> sceneDependenciesList = [];
    private static PackageManifest? m_AssetBundleManifest;
    private static PackageManifest? m_UIAssetbundleManifest;

    /// <summary>Starts loading the main manifest (<c>Normal</c>) or the UI's (<c>UI</c>).</summary>
    public static AssetBundleLoadManifestOperation Initialize(eAssetbundleType type) =>
        Initialize(AssetbundlePath.GetManifestName(type)!, type);

    public static AssetBundleLoadManifestOperation Initialize(string manifestName, eAssetbundleType type)
    {
        LoadAssetBundle(manifestName, true, Normal);
        return Track(
            new AssetBundleLoadManifestOperation(manifestName, PackageManifest.AssetName, typeof(PackageManifest), type)
        );
    }

    public static PackageManifest? GetManifest(eAssetbundleType type) =>
        type switch
        {
            Normal or eAssetbundleType.Scene => m_AssetBundleManifest,
            UIPanel or UI or UIScene or UIStepScene => m_UIAssetbundleManifest,
            _ => null,
        };

    public static void SetManifest(PackageManifest? manifest, eAssetbundleType type)
    {
        if (type == Normal)
            m_AssetBundleManifest = manifest;
        else if (type is UIPanel or UI or UIScene or UIStepScene)
            m_UIAssetbundleManifest = manifest;
        else
            EngineLog.Error("没有类型的manifest");

        // An update may have changed the dependencies, so those recorded for closed packages are read afresh.
        foreach (var name in m_Dependencies.Keys.Where(name => !m_curABLoadInfoList.Contains(name)).ToList())
            m_Dependencies.Remove(name);
    }

    /// <summary>A package followed by its dependencies, in a list that the next call overwrites; none without a manifest.</summary>
    public static List<string>? getSceneDependencies(string name, eAssetbundleType type)
    {
        if (RequireManifest(name, type) is not { } manifest)
            return null;

        sceneDependenciesList.Clear();
        sceneDependenciesList.Add(name);
        sceneDependenciesList.AddRange(manifest.DependenciesOf(name));
        return sceneDependenciesList;
    }

    /// <summary>Adds to a list those of a package's dependencies that it lacks.</summary>
    public static void GetSceneDepends(string path, List<string> list) =>
        list.AddRange([.. m_AssetBundleManifest?.DependenciesOf(path).Except(list) ?? []]);

    /// <summary>The name under which the manifests know a package: they know no low-quality folder.</summary>
    public static string GetOriginAssetbundleName(string name) =>
        UsesLowTextures && name.StartsWith(DirLowTexture) ? name.Replace(DirLowTexture, DirFullTexture) : name;

    /// <summary>On a device that uses the low-quality folder, points texture packages there.</summary>
    public static void ChangeLowMemoryTexturePath(string[] names)
    {
        for (var i = 0; UsesLowTextures && i < names.Length; i++)
        {
            if (names[i].StartsWith(DirFullTexture))
                names[i] = names[i].Replace(DirFullTexture, DirLowTexture);
        }
    }

    private static PackageManifest? RequireManifest(string name, eAssetbundleType type)
    {
        var manifest = GetManifest(type);
        if (manifest is null)
            EngineLog.Error("Initialise the manifest before requesting " + name);
        return manifest;
    }
}
