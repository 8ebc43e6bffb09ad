public sealed partial class ClientSettings
{
    /// <summary>Checks the asset server for newer files at every start.</summary>
    public bool EnableUpdateResource { get; set; }

    /// <summary>Leaves new files that are not needed at once to be downloaded during play.</summary>
    public bool EnableDynamicDownloadResFile { get; set; }

    /// <summary>Up to three asset servers, as host and port, between commas. Empty for the web service.</summary>
    public string AssetServers { get; set; } = "";

    /// <summary>Whether the first update unpacks the zip file named by <see cref="AssetPackageName"/>.</summary>
    public bool UsingAssetPackage { get; set; }

    /// <summary>A zip file in the packaged folder that the first update unpacks; empty for none.</summary>
    public string AssetPackageName { get; set; } = "";

    /// <summary>The phrase that the zip file's password is derived from; empty for none.</summary>
    public string AssetPackagePassword { get; set; } = "";
}
