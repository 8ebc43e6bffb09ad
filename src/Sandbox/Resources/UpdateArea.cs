namespace Lanternfall.Sandbox;

/// <summary>The asset server. It publishes its content folder as it is at the moment, the feature module included.</summary>
public sealed class UpdateArea : SandboxArea
{
    private const string Route = "/assetbundles_android/";

    /// <summary>What clients are told at start-up, beside this server's own address. Other areas add their settings.</summary>
    public Dictionary<string, string> GameConfig { get; } =
        new()
        {
            ["releaseVersion"] = "1",
            ["hintContent"] = "A newer version of Lanternfall is out. Please install it to go on playing.",
            ["CheckName"] = "",
            ["CheckServerIp"] = "",
            ["CheckServerPort"] = "",
        };

    public int ResourceVersion { get; set; } = 1;

    /// <summary>The address as clients name it: host and port.</summary>
    public string Address => new Uri(Server.Web.Url).Authority;

    private string AssetFolder => Path.GetFullPath(Server.Options.ContentFolder + Route);

    protected internal override void Start()
    {
        Server.Web.Map(
            Route + "Channels/normal/GameConfig.txt",
            _ => WebReply.Json(new Dictionary<string, string>(GameConfig) { ["assetIp"] = Address })
        );
        Server.Web.Map(Route + "version.txt", _ => WebReply.Text($"{ResourceVersion}"));
        Server.Web.Map(Route + "vqall.pak3d", _ => ListWithout(FileLists.LowTextures));
        Server.Web.Map(Route + "vqall_low.pak3d", _ => ListWithout(FileLists.FullTextures));
        Server.Web.Map(Route, ServeFile);
    }

    private WebReply ListWithout(string folder)
    {
        var (otherTextures, packagedList) = (
            Path.GetFullPath(AssetFolder + folder),
            AssetFolder + FileLists.PackagedList
        );
        var files = Directory
            .EnumerateFiles(AssetFolder, "*", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(otherTextures) && file != packagedList)
            .Order(StringComparer.Ordinal);
        return new WebReply(FileLists.Pack(AssetFolder, files));
    }

    private WebReply ServeFile(WebCall call)
    {
        var path = Path.GetFullPath(AssetFolder + call.Path[Route.Length..]);
        return path.StartsWith(AssetFolder) && File.Exists(path)
            ? new WebReply(File.ReadAllBytes(path))
            : WebReply.NotFound;
    }
}
