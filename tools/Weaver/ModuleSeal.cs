using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Lanternfall.Weaver;

/// <summary>Makes the feature module's file: signature and image, as the one asset of a package, enciphered with DES.</summary>
public static class ModuleSeal
{
    public static byte[] Seal(byte[] image, string privateKeyPem, string cryptKey)
    {
        using var key = ECDsa.Create();
        key.ImportFromPem(privateKeyPem);
        return Wrap([.. key.SignData(image, HashAlgorithmName.SHA256), .. image], cryptKey);
    }

    /// <summary>The two outer layers: the package and the cipher.</summary>
    public static byte[] Wrap(byte[] asset, string cryptKey)
    {
        using var package = new MemoryStream();
        using (var zip = new ZipArchive(package, ZipArchiveMode.Create, leaveOpen: true))
        using (var entry = zip.CreateEntry("hf.bytes", CompressionLevel.Fastest).Open())
            entry.Write(asset);

        using var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(cryptKey);
        return des.EncryptCbc(package.ToArray(), des.Key);
    }

    public static void WriteKeys(string privateKeyPath, string publicKeyPath)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        if (File.Exists(privateKeyPath))
        {
            key.ImportFromPem(File.ReadAllText(privateKeyPath));
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(privateKeyPath)!);
            File.WriteAllText(privateKeyPath, key.ExportPkcs8PrivateKeyPem());
        }

        File.WriteAllText(publicKeyPath, key.ExportSubjectPublicKeyInfoPem());
    }
}
