namespace QKHF;

/// <summary>Gives a package up at its first failure, so that nothing on screen waits through the retries.</summary>
public static class HotFix_SecondDownLoadMannager
{
    [Patch(58, typeof(SecondDownLoadMannager), nameof(SecondDownLoadMannager.DownloadFailRetry))]
    public static void DownloadFailRetry(SecondDownLoadMannager self, SecondDownLoadFileData item)
    {
        item.retryTime++;
        LoggerHelper.Error("SecondDownLoad fail filename URL:" + item.url);
        self.GiveUp(item);
    }
}
