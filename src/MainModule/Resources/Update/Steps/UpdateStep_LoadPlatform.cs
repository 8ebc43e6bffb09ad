/// <summary>Has the browser download a newer client. No step follows it.</summary>
public sealed class UpdateStep_LoadPlatform(UpdateManager manager) : UpdateStep_Base(manager, Step.LoadPlatform)
{
    private const string NoAddress = "apkUrl.IsNullOrEmpty(),跳转地址不对";

    private static string apkUrl = "";

    public static void SetApkUrl(string address) => apkUrl = address;

    protected override IEnumerator Run()
    {
        if (Device.OpenInBrowser(apkUrl))
            yield break;

        LoggerHelper.Error(NoAddress);
        Manager.ShowConfirm("异常", "无法下载客户端", "退出游戏", EngineHost.RequestQuit, NoAddress);
    }
}
