using System.Reflection;
using System.Runtime.CompilerServices;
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
            return Crypt(inputBytes, sKey, encrypt);
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            EngineLog.Error($"CryptBytes error - {error.Message}");
            return null;
        }
    }

    private static byte[] Crypt(byte[] inputBytes, string sKey, bool encrypt)
    {
        using var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(sKey);
        return encrypt ? des.EncryptCbc(inputBytes, des.Key) : des.DecryptCbc(inputBytes, des.Key);
    }

    /// <summary>
    /// Loads the first copy that is genuine and loads: the downloaded one, else the last downloaded one that did, else
    /// the packaged one. A downloaded copy that fails is set aside and fetched again by the next update.
    /// </summary>
    private IEnumerator LoadHFFile(Task<ReadAhead?> readAhead)
    {
        var downloadFailed = false;
        foreach (var copy in Copies())
        {
            EngineLog.Info(copy.LogLine);
            using var request = WebRequest.Get(copy.Address);
            yield return request;
            if (!readAhead.IsCompleted)
                yield return Wait.Until(() => readAhead.IsCompleted);

            if (!request.Succeeded)
            {
                EngineLog.Error($"LoadHFFile error {request.Error}");
                ShowProcessText("can not find ilh file");
            }
            else if (
                TakeReadAhead(readAhead, copy.Address, request.Bytes)
                || (
                    CryptBytes(request.Bytes, ClientSettings.Current.CryptKey, false) is { } plain
                    && Unpack(plain) is { } image
                    && TryLoadImage(image)
                )
            )
            {
                loadedCopy = (copy.Kind, request.Bytes);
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

    /// <summary>
    /// After the module's start: a downloaded module that started is kept as the last good one; one whose start
    /// failed is set aside like one that does not load, so that the next start takes an earlier copy.
    /// </summary>
    private void JudgeStart(bool started)
    {
        switch (loadedCopy)
        {
            case (ModuleCopy.Downloaded, var file) when started:
                KeepAsLastGood(file);
                break;
            case (ModuleCopy.Downloaded, _):
                SetAsideDownload();
                break;
            case (ModuleCopy.LastGood, _) when !started:
                SetAside(LastGoodPath);
                break;
        }

        loadedCopy = null;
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
        EngineLog.Warning(
            "The downloaded feature module failed; it is set aside, and an earlier copy is taken instead."
        );
        if (SetAside(DownloadedPath))
            FileList.Forget("/" + AssetbundleConst.DirTexture + FileName);
    }

    private static bool SetAside(string path)
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
            return true;
        }
        catch (Exception error) when (AssetFolder.IsFileFailure(error))
        {
            LoggerHelper.Except(error);
            return false;
        }
    }

    private byte[]? Unpack(byte[] packageBytes) =>
        ImageIn(packageBytes, out var problem) is { } image ? image : Refuse(problem);

    /// <summary>The checked module image in a deciphered file, or why there is none. Safe on any thread.</summary>
    private static byte[]? ImageIn(byte[] packageBytes, out string problem)
    {
        var package = AssetPackage.FromMemoryUnlisted(packageBytes);
        try
        {
            if (package is not { Entries: [var mainAsset, ..] })
            {
                problem = "ilh file error";
                return null;
            }

            problem = "ilh data error";
            return ModuleSignature.VerifiedImage(package.Load<RawAsset>(mainAsset)?.Bytes ?? []);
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
            Asm = LoadImage(image);
            return true;
        }
        catch (Exception error)
            when (error is BadImageFormatException or FileLoadException or ReflectionTypeLoadException)
        {
            Refuse($"ilh load error {error.Message}");
            return false;
        }
    }

    private static Assembly LoadImage(byte[] image)
    {
        var module = new AssemblyLoadContext("FeatureModule").LoadFromStream(new MemoryStream(image));
        _ = module.GetTypes();
        return module;
    }

    /// <summary>The first copy's file as it was read, and the module that it holds.</summary>
    private sealed record ReadAhead(string Address, byte[] File, Assembly Module);

    /// <summary>
    /// Reads, deciphers, checks and loads the first copy on another thread while the load waits to begin (at once
    /// under a manual clock, since a test steps frames faster than any thread would finish). The load takes the module
    /// only if it then fetches the very same bytes; otherwise, and on any failure, it does all of it itself, as it
    /// reports what fails. A module read ahead and not taken stays loaded, unused: that happens only when the file is
    /// replaced during the wait.
    /// </summary>
    private static Task<ReadAhead?> StartReadAhead()
    {
        var (_, address, _) = Copies().First();
        if (!address.StartsWith("file://", StringComparison.Ordinal))
            return Task.FromResult<ReadAhead?>(null);

        var (path, key) = (AssetbundlePath.disposeResUrl(address), ClientSettings.Current.CryptKey);
        return Clock.IsManual
            ? Task.FromResult(ReadAheadOf(address, path, key))
            : Task.Run(() => ReadAheadOf(address, path, key));
    }

    private static ReadAhead? ReadAheadOf(string address, string path, string key)
    {
        try
        {
            var file = File.ReadAllBytes(path);
            if (ImageIn(Crypt(file, key, false), out _) is not { } image)
                return null;
            var module = LoadImage(image);
            Task.Run(() => CompileEventConstructors(module));
            return new ReadAhead(address, file, module);
        }
        catch (Exception error)
            when (error
                    is IOException
                        or InvalidDataException
                        or UnauthorizedAccessException
                        or CryptographicException
                        or ArgumentException
                        or BadImageFormatException
                        or ReflectionTypeLoadException
            )
        {
            return null;
        }
    }

    /// <summary>
    /// Compiles, during the wait, the constructors of the module's event classes, of which its start makes one each:
    /// some thirteen hundred, which the main thread would otherwise compile one by one in the frame of the start. The
    /// start profile compiles none of the module's code ahead, as the module is loaded from memory and not from a
    /// file. Nothing of the module runs here.
    /// </summary>
    private static void CompileEventConstructors(Assembly module)
    {
        try
        {
            foreach (var type in module.GetTypes())
            {
                if (
                    type.IsDefined(typeof(EventAttribute), inherit: false)
                    && type.GetConstructor(Type.EmptyTypes) is { } constructor
                )
                    RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
            }
        }
        catch (Exception error) when (error is ReflectionTypeLoadException or TypeLoadException)
        {
            // The start reports what fails to load.
        }
    }

    /// <summary>Takes the module read ahead, once that is over, if it came from the same address and bytes.</summary>
    private bool TakeReadAhead(Task<ReadAhead?> readAhead, string address, byte[] file)
    {
        if (
            !readAhead.IsCompletedSuccessfully
            || readAhead.GetAwaiter().GetResult() is not { } ahead
            || ahead.Address != address
            || !ahead.File.AsSpan().SequenceEqual(file)
        )
            return false;

        Asm = ahead.Module;
        return true;
    }
}
