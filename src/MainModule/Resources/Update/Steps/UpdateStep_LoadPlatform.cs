/// <summary>
/// Downloads a newer client package straight into its file, showing how much of it has arrived, and keeps it in the user folder for the
/// player to install. No step follows it: a failed download is offered again from the start of the chain, and a
/// package that is in asks the player to install it and quit. The package is never run from here.
/// </summary>
public sealed class UpdateStep_LoadPlatform(UpdateManager manager) : UpdateStep_Base(manager, Step.LoadPlatform)
{
    private const string NoAddress = "apkUrl.IsNullOrEmpty(),跳转地址不对";

    /// <summary>The largest package that is taken in; a client package is far smaller.</summary>
    private const long MostPackageBytes = 1L << 30;

    /// <summary>The name a package is kept under when its address ends in none.</summary>
    private const string UnnamedPackage = "client-package";

    private static string apkUrl = "";

    public static void SetApkUrl(string address) => apkUrl = address;

    /// <summary>The folder of the user folder where a downloaded package is kept.</summary>
    public static string PackageFolder => $"{Folders.User}/client";

    protected override IEnumerator Run()
    {
        if (!Uri.TryCreate(apkUrl, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            LoggerHelper.Error(NoAddress);
            Manager.ShowConfirm("异常", "无法下载客户端", "退出游戏", EngineHost.RequestQuit, NoAddress);
            yield break;
        }

        Manager.PlatformPackageIn = false;
        var path = $"{PackageFolder}/{PackageName(address)}";
        try
        {
            Directory.CreateDirectory(PackageFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SaveFailed(path, exception.Message);
            yield break;
        }

        using var request = WebRequest.Download(apkUrl, path, MostPackageBytes);
        while (!request.IsDone)
        {
            Report(request);
            yield return null;
        }

        Report(request);
        if (request is { SaveFailed: true, Error: { } saveError })
        {
            SaveFailed(path, saveError);
            yield break;
        }

        if (request.Error is { } error)
        {
            Manager.ShowLocalFailure(
                "UpdateFailedTryAgain",
                $"客户端下载失败,{apkUrl}: {error}",
                "重新下载客户端",
                "UpdateFailed"
            );
            yield break;
        }

        Manager.PlatformPackageIn = true;
        Manager.ShowConfirm(
            UpdateManager.GetMultilingualTxtValue("VersionUpdate"),
            string.Format(UpdateManager.GetMultilingualTxtValue("PackageDownloaded"), path),
            UpdateManager.GetMultilingualTxtValue("QuitGame"),
            EngineHost.RequestQuit,
            $"客户端已下载,{path}"
        );
    }

    private void SaveFailed(string path, string why) =>
        Manager.ShowLocalFailure("SaveFileFailed", $"存入本地失败,{path}: {why}", "重新下载客户端");

    /// <summary>The size so far and the whole size, as the update pad shows them.</summary>
    private void Report(WebRequest request)
    {
        Manager.SetPlatformTotalSize(request.ExpectedBytes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Manager.SetPlatformLoadedSize(
            request.ReceivedBytes.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    /// <summary>The last part of the address's path, kept to the characters a file name may safely hold.</summary>
    public static string PackageName(Uri address)
    {
        var last = Uri.UnescapeDataString(address.AbsolutePath.TrimEnd('/').Split('/')[^1]);
        var name = new string([
            .. last.Select(static c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_'),
        ]);
        return name.Trim('.') is { Length: > 0 } safe ? safe : UnnamedPackage;
    }
}
