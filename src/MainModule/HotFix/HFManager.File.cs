using System.Runtime.Loader;
using System.Security.Cryptography;
using System.Text;

namespace ILH;

// Reading, deciphering and checking the module's file.
public sealed partial class HFManager
{
    private const string FileName = AssetbundleConst.HfFileName + ".pak3d";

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

    /// <summary>Hands over the image of the downloaded copy, or else the packaged one, if it is genuine.</summary>
    private IEnumerator LoadHFFile(Action<byte[]> doneAct)
    {
        using var request = WebRequest.Get(FileAddress());
        yield return request;

        if (!request.Succeeded)
        {
            EngineLog.Error($"LoadHFFile error {request.Error}");
            ShowProcessText("can not find ilh file");
        }
        else if (
            CryptBytes(request.Bytes, ClientSettings.Current.CryptKey, false) is { } plain
            && Unpack(plain) is { } image
        )
        {
            doneAct(image);
        }
    }

    private static string FileAddress()
    {
        var folder = AssetbundleConst.DirTexture;
        var isDownloaded = File.Exists(AssetbundlePath.PersistABDirPath_IO + folder + FileName);
        EngineLog.Info(isDownloaded ? "ILH Load From Local" : "ILH Load From StreamingAsset");
        return isDownloaded
            ? AssetbundlePath.PersistABDirPath + folder + FileName
            : AssetbundlePath.GetStreammingAssetsAssetBundlePath(folder, FileName);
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
    private void LoadImage(byte[] image) =>
        Asm = new AssemblyLoadContext("FeatureModule").LoadFromStream(new MemoryStream(image));
}
