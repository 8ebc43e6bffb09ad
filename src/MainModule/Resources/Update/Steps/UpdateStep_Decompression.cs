using System.Security.Cryptography;
using System.Text;

/// <summary>Unpacks the resource archive that a client may be installed with, once. Whatever happens, the chain goes on.</summary>
public sealed class UpdateStep_Decompression(UpdateManager manager) : UpdateStep_Base(manager, Step.Decompression)
{
    /// <summary>The preference that is present once the archive has been unpacked.</summary>
    public const string COPYASSETSUCCESS = "CopyAssetSuccess";

    /// <summary>The archive's password: the phrase's MD5 bytes in hexadecimal, without leading zeros.</summary>
    public static string PasswordOf(string phrase) =>
        phrase == "" ? "" : string.Concat(MD5.HashData(Encoding.UTF8.GetBytes(phrase)).Select(part => $"{part:X}"));

    protected override IEnumerator Run()
    {
        EngineLog.Info(nameof(UpdateStep_Decompression));
        if (Game.SystemSetting.IsLowMemorySize)
            Preferences.Remove(COPYASSETSUCCESS);
        else if (ClientSettings.Current is { UsingAssetPackage: true, AssetPackageName: { Length: > 0 } archive })
            yield return UnpackOnce($"{AssetbundlePath.StreamingAssetsPath}/{archive}");
        Manager.KipToStep(Step.CheckVersionNumber);
    }

    private static IEnumerator UnpackOnce(string url)
    {
        yield return null;
        if (!Directory.Exists(LocalAssetsPath))
            Preferences.Remove(COPYASSETSUCCESS);
        if (Preferences.Has(COPYASSETSUCCESS))
            yield break;

        LoggerHelper.Info($"Start CopyUnZipAssetPackage {Clock.RealTime}");
        EngineLog.Guard(LocalAssetsPath, AssetFolder.Delete);
        byte[]? archive = null;
        yield return UtilityTools.DownloadBytes(
            url,
            bytes => archive = bytes,
            error => EngineLog.Error("CopyUnZipAssetPackage failed: " + error)
        );
        if (archive is null)
            yield break;

        var (output, password) = (
            AssetbundlePath.PersistPath_IO,
            PasswordOf(ClientSettings.Current.AssetPackagePassword)
        );
        var success = false;
        yield return Task.Run(() => success = UnZip(archive, output, password));
        if (success)
            Preferences.SetString(COPYASSETSUCCESS, "true");
        else
            // What a failed unpacking wrote is incomplete: it goes now, and the version check seeds what is missing.
            EngineLog.Guard(LocalAssetsPath, AssetFolder.Delete);
        LoggerHelper.Info($"UnZip compelte {Clock.RealTime}");
        UtilityTools.GarbageCollect();
    }

    private static bool UnZip(byte[] archive, string output, string password)
    {
        LoggerHelper.Info($"开始解压 当前线程：{Environment.CurrentManagedThreadId}");
        var success = ZipUtility.UnzipFile(archive, output, password);
        LoggerHelper.Info($"解压完成 当前线程：{Environment.CurrentManagedThreadId}");
        return success;
    }
}
