using System.Reflection;
using System.Runtime.Loader;
using System.Security.Cryptography;
using System.Text;

namespace ILH;

// Reading, deciphering and checking the module's file.
public sealed partial class HFManager
{
    private const string FileName = AssetbundleConst.HfFileName + ".pak3d";
    private const string LastGoodName = AssetbundleConst.HfFileName + ".lastgood.pak3d";

    /// <summary>The last downloaded module that loaded.</summary>
    public static string LastGoodPath => DownloadFolder + LastGoodName;

    /// <summary>DES in CBC mode, with the key text as both key and initial vector. Any failure gives none.</summary>
    public static byte[]? CryptBytes(byte[] inputBytes, string sKey, bool encrypt)
    {
        try
        {
            using var des = DES.Create();
            des.Key = Encoding.ASCII.GetBytes(sKey);
            return encrypt ? des.EncryptCbc(inputBytes, des.Key) : des.DecryptCbc(inputBytes, des.Key);
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            EngineLog.Error($"CryptBytes error - {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Loads the first copy that is genuine and loads: the downloaded one, else the last downloaded one that did, else
    /// the packaged one. A downloaded copy that fails is set aside and fetched again by the next update.
    /// </summary>
    private IEnumerator LoadHFFile()
    {
        var downloadFailed = false;
        foreach (var copy in Copies())
        {
            EngineLog.Info(copy.LogLine);
            using var request = WebRequest.Get(copy.Address);
            yield return request;

            if (!request.Succeeded)
            {
                EngineLog.Error($"LoadHFFile error {request.Error}");
                ShowProcessText("can not find ilh file");
            }
            else if (
                CryptBytes(request.Bytes, ClientSettings.Current.CryptKey, false) is { } plain
                && Unpack(plain) is { } image
                && TryLoadImage(image)
            )
            {
                if (copy.Kind == ModuleCopy.Downloaded)
                    KeepAsLastGood(request.Bytes);
                FellBack = downloadFailed;
                yield break;
            }

            if (copy.Kind != ModuleCopy.Downloaded)
                continue;
            downloadFailed = true;
            SetAsideDownload();
        }
    }

    private enum ModuleCopy
    {
        Downloaded,
        LastGood,
        Packaged,
    }

    private static string DownloadFolder => AssetbundlePath.PersistABDirPath_IO + AssetbundleConst.DirTexture;

    private static string DownloadedPath => DownloadFolder + FileName;

    private static IEnumerable<(ModuleCopy Kind, string Address, string LogLine)> Copies()
    {
        var folder = AssetbundleConst.DirTexture;
        if (File.Exists(DownloadedPath))
            yield return (
                ModuleCopy.Downloaded,
                AssetbundlePath.PersistABDirPath + folder + FileName,
                "ILH Load From Local"
            );
        if (File.Exists(LastGoodPath))
            yield return (
                ModuleCopy.LastGood,
                AssetbundlePath.PersistABDirPath + folder + LastGoodName,
                "ILH Load From Last Good"
            );
        yield return (
            ModuleCopy.Packaged,
            AssetbundlePath.GetStreammingAssetsAssetBundlePath(folder, FileName),
            "ILH Load From StreamingAsset"
        );
    }

    /// <summary>A copy of a downloaded module that has loaded, for the day a later download does not.</summary>
    private static void KeepAsLastGood(byte[] file)
    {
        try
        {
            if (!File.Exists(LastGoodPath) || !File.ReadAllBytes(LastGoodPath).AsSpan().SequenceEqual(file))
                AtomicFile.WriteBytes(LastGoodPath, file);
        }
        catch (Exception error) when (AssetFolder.IsFileFailure(error))
        {
            LoggerHelper.Except(error);
        }
    }

    /// <summary>Moves the failed download away, and tells the local list that it is no longer installed.</summary>
    private static void SetAsideDownload()
    {
        EngineLog.Warning("The downloaded feature module failed, so an earlier copy is loaded instead.");
        try
        {
            File.Move(DownloadedPath, DownloadedPath + ".damaged", overwrite: true);
            FileList.Forget("/" + AssetbundleConst.DirTexture + FileName);
        }
        catch (Exception error) when (AssetFolder.IsFileFailure(error))
        {
            LoggerHelper.Except(error);
        }
    }

    private byte[]? Unpack(byte[] packageBytes)
    {
        var package = AssetPackage.FromMemory(packageBytes);
        try
        {
            if (package is not { Entries: [var mainAsset, ..] })
                return Refuse("ilh file error");

            var signed = package.Load<RawAsset>(mainAsset)?.Bytes ?? [];
            return ModuleSignature.VerifiedImage(signed) ?? Refuse("ilh data error");
        }
        finally
        {
            package?.Close();
        }
    }

    private byte[]? Refuse(string text)
    {
        EngineLog.Error(text);
        ShowProcessText(text);
        return null;
    }

    /// <summary>The module gets a context of its own, and finds everything it references in the default one.</summary>
    private bool TryLoadImage(byte[] image)
    {
        try
        {
            var module = new AssemblyLoadContext("FeatureModule").LoadFromStream(new MemoryStream(image));
            _ = module.GetTypes();
            Asm = module;
            return true;
        }
        catch (Exception error)
            when (error is BadImageFormatException or FileLoadException or ReflectionTypeLoadException)
        {
            Refuse($"ilh load error {error.Message}");
            return false;
        }
    }
}
