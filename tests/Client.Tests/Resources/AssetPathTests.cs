/*
 * Checks the paths and addresses that AssetbundlePath builds for packages: manifest names, font
 * and texture names, server addresses, and the choice between a downloaded copy and the packaged
 * one. A TestEngine is created for each test and disposed after it. The server address is static,
 * so Dispose sets it back to empty; otherwise the host set in one test would still be there for
 * the next.
 */
using AssetBundles;

namespace Lanternfall.Client.Tests;

public sealed class AssetPathTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose()
    {
        AssetbundlePath.ServerAssetIp = "";
        engine.Dispose();
    }

    [Theory]
    [InlineData(eAssetbundleType.Normal, "assetbundles_android")]
    [InlineData(eAssetbundleType.UI, "assetbundles_androidui")]
    [InlineData(eAssetbundleType.UIScene, null)]
    [InlineData(eAssetbundleType.UIStepScene, null)]
    public void Each_kind_of_package_has_its_manifest(eAssetbundleType type, string? manifest) =>
        Assert.Equal(manifest, AssetbundlePath.GetManifestName(type));

    [Fact]
    public void Fonts_are_named_in_lower_case_and_textures_as_given()
    {
        Assert.Equal("texture/arial.ttf.pak3d", AssetbundlePath.GetTTFFontAssetbundlePath("Arial"));
        Assert.Equal("texture/Icon.pak3d", AssetbundlePath.GetUITextureAssetbundlePath("Icon"));
        Assert.Equal("http:///assetbundles_android/x.pak3d", AssetbundlePath.GetServerAssetbundlePath("x.pak3d"));
        AssetbundlePath.ServerAssetIp = "cdn.test";
        Assert.Equal(
            "http://cdn.test/assetbundles_android/x.pak3d",
            AssetbundlePath.GetServerAssetbundlePath("x.pak3d")
        );
    }

    [Fact]
    public void A_downloaded_copy_wins_over_the_packaged_one()
    {
        // Nothing has been written to the download folder yet, so the lookup falls back to the
        // packaged folder, and the mixed-case name comes out in lower case.
        Assert.Equal(
            AssetbundlePath.LoadFromFileStreamingAssetsABDirPath + "ui/x.pak3d",
            AssetbundlePath.GetDynamicABDataPath_IO("UI/X.pak3d")
        );

        var downloaded = AssetbundlePath.PersistABDirPath_IO + "ui/x.pak3d";
        Directory.CreateDirectory(Path.GetDirectoryName(downloaded)!);
        File.WriteAllText(downloaded, "");
        Assert.Equal(downloaded, AssetbundlePath.GetDynamicABDataPath_IO("UI/X.pak3d"));
        Assert.Equal("file:///" + downloaded, AssetbundlePath.GetDynamicDataABPath_Web("ui/x.pak3d"));
        Assert.Equal(downloaded, AssetbundlePath.GetDynamicDataVideoPath_Web("ui/x.pak3d"));
        Assert.Equal(downloaded, AssetbundlePath.disposeResUrl(AssetbundlePath.GetDynamicDataABPath_Web("ui/x.pak3d")));
    }
}
