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

/// <summary>
/// A desktop has no store and no account service: points go to the log, and the rest to the web service, whose
/// payment stands in for the store. Like a store, it asks the player before it takes a payment.
/// </summary>
public sealed class DesktopSdkConnector : PlatformSdkConnector
{
    /// <summary>What the payment answers when it has refused an order, as a store that declines a card.</summary>
    public const int PaymentDeclined = 402;

    public override void Report(string service, IReadOnlyList<string> texts) =>
        LoggerHelper.Info($"point {service}: {string.Join(", ", texts)}", isShowStack: false);

    public override void ExchangeGoods(string order)
    {
        var fields = ReadOrder(order);
        if (fields is null)
        {
            LoggerHelper.Error("The store was handed an order that is no JSON object.");
            return;
        }

        GameHelper.ShowTip_Dialog(
            GameHelper.GetLanText("Login", "StoreTitle"),
            string.Format(
                GameHelper.GetLanText("Login", "StoreConfirm"),
                fields.GetValueOrDefault("productName", ""),
                fields.GetValueOrDefault("currency", ""),
                fields.GetValueOrDefault("price", "")
            ),
            () => PlatformSdkManager.Instance?.StartRoutine(Pay(order)),
            () => GUIManager.Instance?.ClosePad("ToolPad")
        );
    }

    private static Dictionary<string, string>? ReadOrder(string order)
    {
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(order);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    public override void ShowUserAgrement() => OpenPage("agreement");

    public override void UserServiceCenter(string accountJson) => OpenPage("account");

    public override void OnClickUserCenter() => OpenPage("account");

    public override void JoinGroup(string groupKey) => OpenPage("community");

    /// <summary>Shows one of the game's web pages, or tells where it is.</summary>
    private static void OpenPage(string page) => GameHelper.OpenWebPage($"{ClientSettings.Current.Server}pages/{page}");

    /// <summary>Sends the order with the proof of the signed-in account, and a number of its own for this purchase.</summary>
    private static IEnumerator Pay(string order)
    {
        var form = SystemManager.AddLoginProof(
            new WebForm().Add("order", order).Add("orderId", Guid.NewGuid().ToString("N"))
        );
        using var request = WebRequest.Post(ClientSettings.Current.Server + "pay", form);
        yield return request;

        if (!request.Succeeded)
        {
            var text = request.StatusCode == PaymentDeclined ? "PaymentDeclined" : "PaymentFailed";
            Game.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText("Login", text));
        }

        PlatformSdkManager.Instance?.OnPurchaseState();
    }
}
