namespace Lanternfall.Harness;

public partial class TestEngine
{
    /// <summary>Waits until the client shows a model of this look with its asset loaded, on a figure or on its own.</summary>
    public void WaitForModel(int modelId, float seconds = 10) =>
        RunUntil(
            () =>
                Game
                    .Entity.GetModelEntityManager()!
                    .EntityDict.Values.OfType<ModelEntity>()
                    .Any(entity => entity.ModelID == modelId && entity.GetModel().Exists()),
            seconds,
            $"model {modelId} shown"
        );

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
