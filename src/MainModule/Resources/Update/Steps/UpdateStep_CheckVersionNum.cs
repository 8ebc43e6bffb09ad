/*
 * Decides, before any files are compared, whether the writable folder can be kept, through a chain
 * of callbacks that share the two version fields. Run fetches the server's number,
 * TakeServerVersion passes it to the manager, and TakeLocalVersion compares it with the local one.
 * Only a lower local number leads to TakeLocalRelease, which either goes on to the file comparison
 * or has the folder emptied and seeded. After seeding, Run starts again and this time finds the
 * release current. A stage that fails shows a dialog or restarts the update instead of calling the
 * next one.
 */
using System.Text;

/// <summary>
/// Compares the server's resource version with the local one. When the server's is newer and the writable folder was
/// filled by an older client, the folder is emptied and seeded from the packaged files.
/// </summary>
public sealed class UpdateStep_CheckVersionNum(UpdateManager manager)
    : UpdateStep_Base(manager, Step.CheckVersionNumber)
{
    /// <summary>The file that holds the version of the client that filled the writable folder.</summary>
    public const string ReleaseVersionName = "ReleaseVersion.txt";

    private const string LogPrefix = "UpdateStep_CheckVersionNum-->CheckVersionNumber()==>";

    private int serverVersionNumber;
    private int localVersionNumber;

    private string Versions => $"localVersionNumber:{localVersionNumber}==>serverVersionNumber:{serverVersionNumber}";

    /// <summary>
    /// Also started again by StoreListAndRepeat, so it must bear running twice within one step.
    /// </summary>
    protected override IEnumerator Run()
    {
        LoggerHelper.Info("DoInitState ready.");
        GameData.fromUpdate = Device.KeepScreenAwake = true;
        var url = Manager.ServerPath + VersionNumberFileName;
        return UtilityTools.DownloadText(
            url,
            TakeServerVersion,
            error =>
                Manager.ShowNetworkFailure(
                    $"更新错误path:{url}==>error:{error}",
                    "ReUpdate  Server Version Time Down Error"
                )
        );
    }

    private void TakeServerVersion(string text)
    {
        // An answer that is not a whole number is treated like a network failure, and the chain
        // stops before any local file is read.
        if (!int.TryParse(text, out serverVersionNumber))
        {
            Manager.ShowNetworkFailure("获取资源版本失败");
            return;
        }

        Manager.SetServerVersionNum(Manager.ResVersion = serverVersionNumber);
        Manager.SetVersionTip();
        LoggerHelper.Info("包体信息：");
        LoggerHelper.Info($"AppVersion====>{typeof(Game).Assembly.GetName().Version}");
        LoggerHelper.Info($"ReleaseVersion====>{Manager.ReleaseVersion}");
        LoggerHelper.Info($"Res====>{serverVersionNumber}");
        UpdatePoints.VersionChecked();
        UtilityTools.GarbageCollect();
        ReadVersion(VersionNumberFileName, TakeLocalVersion, "ReUpdate  Load Local Version File Error");
    }

    private void TakeLocalVersion(int version)
    {
        localVersionNumber = version;
        LoggerHelper.Info(LogPrefix + Versions);
        // With local 3 and server 5 the release is checked next. With 5 and 5, or a local number
        // above the server's, the file comparison follows directly and the folder is never
        // emptied.
        if (localVersionNumber < serverVersionNumber)
        {
            LoggerHelper.Info("CheckVersionNumber is not equal, begin download vqlocal.pak3d==>" + Versions);
            ReadVersion(ReleaseVersionName, TakeLocalRelease, "ReUpdate  Copy Stream ReleaseVersion File Error");
        }
        else
        {
            LoggerHelper.Info("CheckVersionNumber is the same");
            Manager.KipToStep(Step.CompareAndLoadFiles);
        }
    }

    private void TakeLocalRelease(int release)
    {
        LoggerHelper.Info(LogPrefix + Versions);
        LoggerHelper.Info($"StepInfor.ReleaseVersion ==={Manager.ReleaseVersion}");
        // With a client release of 2, a stored 2 keeps the folder and a stored 1 has it emptied. A
        // missing or damaged release file reads as 0 and so counts as older than any positive
        // release.
        if (release >= Manager.ReleaseVersion)
            Manager.KipToStep(Step.CompareAndLoadFiles);
        else if (TryDeleteOldFiles())
            Manager.StartRoutine(SeedFromPackagedFiles());
    }

    /// <summary>A missing file is made with 0, and a damaged one counts as 0.</summary>
    private void ReadVersion(string name, Action<int> read, string retryLog)
    {
        // The write is tried only when the file is missing. If it fails, TryStore has already
        // offered a retry, so nothing is read and the callback does not run.
        if (File.Exists(LocalAssetsPath + name) || TryStoreVersion(name, 0))
            Manager.StartRoutine(
                ReadLocal(name, bytes => read(int.TryParse(bytes, out var version) ? version : 0), retryLog)
            );
    }

    /// <summary>
    /// Writes plain decimal digits in UTF-8, the form that ReadVersion parses back.
    /// </summary>
    private bool TryStoreVersion(string name, int version) => TryStore(name, Encoding.UTF8.GetBytes($"{version}"));

    /// <summary>
    /// Answers false after showing the failure itself, so the caller only has to stop.
    /// </summary>
    private bool TryDeleteOldFiles()
    {
        try
        {
            // The list goes first, so that it never names a file that is gone.
            File.Delete(FileList.LocalPath);
            AssetFolder.DeleteFiles(LocalAssetsPath);
            return true;
        }
        catch (Exception error) when (AssetFolder.IsFileFailure(error))
        {
            var log = $"删除旧资源异常==>deleteDirectory:{LocalAssetsPath}==>ex:{error}";
            LoggerHelper.Error($"{LogPrefix}str_erLog:{log}");
            Manager.ShowLocalFailure("DelOldResFailed", log, "ReUpdate  Delete CheckVersion File  Error");
            return false;
        }
    }

    private IEnumerator SeedFromPackagedFiles()
    {
        // A client that was installed without a configuration goes on asking its built-in addresses.
        var canGoOn = true;
        if (File.Exists(PackagedGameConfig))
        {
            // Stays false unless the bytes arrive and are stored. A failed read or write has then
            // shown its own dialog, and the seeding ends below.
            canGoOn = false;
            yield return UtilityTools.DownloadBytes(
                PackagedGameConfig,
                bytes => canGoOn = TryStore(Manager.GameConfigPath, bytes),
                ShowConfigFailure
            );
        }

        // The old local number is written back, not the server's, because no new file has been
        // downloaded yet. With local 3, server 5 and release 1 before 2, the next pass again finds
        // 3 below 5, but now reads release 2 and goes on to the comparison. Each failed write ends
        // the routine after its own dialog.
        if (
            !canGoOn
            || !TryStoreVersion(VersionNumberFileName, localVersionNumber)
            || !TryStoreVersion(ReleaseVersionName, Manager.ReleaseVersion)
        )
            yield break;

        var packagedList = AssetbundlePath.LoadFromFileStreamingAssetsABDirPath + FileList.PackagedName;
        LoggerHelper.Info(
            "UpdateStep_CheckVersionNum--->CopyStreamAssetsOperation()==>StreamingAssetsDirectoryPath:" + packagedList
        );
        // An unreachable list and a damaged one are handled alike here, since both leave the
        // folder without a list to start from.
        yield return DownloadList(packagedList, StoreListAndRepeat, RestartWithoutList, RestartWithoutList);
    }

    private void ShowConfigFailure(string error) =>
        Manager.ShowLocalFailure(
            "UpdateFailedTryAgain",
            "第一次将gameconfig，拷到持久化目录失败。err：" + error,
            "ReUpdate  Read Stream GameConfig Error ",
            title: "UpdateFailed"
        );

    private void StoreListAndRepeat(byte[] list)
    {
        // Run is repeated only once the list is on disk, so the comparison that follows finds the
        // packaged files listed as local ones.
        if (TryStore(FileList.LocalName, list))
            Manager.StartRoutine(Run());
    }

    private void RestartWithoutList(string error)
    {
        LoggerHelper.Error("ReUpdate  Read Local VQFile Error ===" + error);
        Manager.ReUpdate(true);
    }
}
