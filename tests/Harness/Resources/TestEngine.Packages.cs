namespace Lanternfall.Harness;

public partial class TestEngine
{
    /// <summary>Lets a test that skips the preload request assets all the same.</summary>
    private static void LoadManifests()
    {
        foreach (var type in new[] { eAssetbundleType.Normal, eAssetbundleType.UI })
        {
            var package = AssetPackage.Open(
                AssetbundlePath.GetDynamicABDataPath_IO(AssetbundlePath.GetManifestName(type)!)
            );
            AssetBundleManager.SetManifest(package?.Load<PackageManifest>(PackageManifest.AssetName), type);
            package?.Close();
        }
    }
}
