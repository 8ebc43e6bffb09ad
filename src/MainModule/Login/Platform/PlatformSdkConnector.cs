/// <summary>What one platform does for the game. This base does nothing.</summary>
public class PlatformSdkConnector
{
    public virtual void Report(string service, IReadOnlyList<string> texts) { }

    /// <summary>Starts a purchase. The goods come from the game server, not in answer to this.</summary>
    public virtual void ExchangeGoods(string order) { }

    public virtual void ShowUserAgrement() { }

    public virtual void UserServiceCenter(string accountJson) { }

    public virtual void OnClickUserCenter() { }

    public virtual void JoinGroup(string groupKey) { }

    /// <summary>Replaces the reminders that the platform shows while the game is in the background.</summary>
    public virtual void SetReminders(IReadOnlyList<PushMesInfor> reminders) { }
}

/// <summary>A desktop has no store and no account service: points go to the log, and the rest to the web service.</summary>
public sealed class DesktopSdkConnector : PlatformSdkConnector
{
    public override void Report(string service, IReadOnlyList<string> texts) =>
        LoggerHelper.Info($"point {service}: {string.Join(", ", texts)}", isShowStack: false);

    public override void ExchangeGoods(string order) => PlatformSdkManager.Instance?.StartRoutine(Pay(order));

    public override void ShowUserAgrement() => OpenPage("agreement");

    public override void UserServiceCenter(string accountJson) => OpenPage("account");

    public override void OnClickUserCenter() => OpenPage("account");

    public override void JoinGroup(string groupKey) => OpenPage("community");

    private static void OpenPage(string page) => Device.OpenInBrowser($"{ClientSettings.Current.Server}pages/{page}");

    private static IEnumerator Pay(string order)
    {
        using var request = WebRequest.Post(ClientSettings.Current.Server + "pay", new WebForm().Add("order", order));
        yield return request;

        if (!request.Succeeded)
            Game.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText("Login", "PaymentFailed"));
        PlatformSdkManager.Instance?.OnPurchaseState();
    }
}
