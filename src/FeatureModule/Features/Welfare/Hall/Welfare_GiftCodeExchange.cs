/*
 * Vets a typed gift code on the client before it goes to the server: empty first, then too long,
 * then too soon. Each refusal shows a tip and leaves the text in the box. A code that passes is
 * sent, the box is cleared, and the send time goes into the shared WelfareData, where the next
 * click reads it.
 */
namespace QKHF;

/// <summary>The gift codes: a code of 1 to 16 characters is sent as typed, at most once every three seconds.</summary>
public sealed class Welfare_GiftCodeExchange(Panel self) : UIComponentBase(self)
{
    public const int LongestCode = 16;
    private const int SecondsBetween = 3;

    private WelfarePadViews.GiftCodePage view = null!;

    protected override void Init_BindingComponent() => view = new WelfarePadViews.GiftCodePage(Self);

    protected override void InitEvent() => view.ExchangeBtn.Clicked.Set(OnClickExchange);

    protected override void InitLanguage()
    {
        view.ExchangeBtn.Title = WelfarePad.Text("GetAwdBtn");
        view.Tip.Text = WelfarePad.Text("InputActiveCode");
    }

    public void InitData() { }

    private void OnClickExchange()
    {
        var code = view.ExChangeCodeInput.Text;
        if (code.Length == 0)
        {
            GameHelper.ShowTip_OperationTips(WelfarePad.Sheet, "NoGiftCode");
            return;
        }

        if (code.Length > LongestCode)
        {
            GameHelper.ShowTip_OperationTips(WelfarePad.Sheet, "ErrorActiveCode");
            return;
        }

        var now = APP.Instance.timer.GetServerSeconds();
        var data = GameDataManager.WelfareData;
        // With a last send at 100, a click at 102 is refused (99 < 100) and one at 103 passes.
        if (now - SecondsBetween < data.GiftCodeSentAt)
        {
            GameHelper.ShowTip_OperationTips(WelfarePad.Sheet, "InputCodeOverTimes");
            return;
        }

        CServicesWelfareHall.SendActCodeUse(code);
        view.ExChangeCodeInput.Text = "";
        // Stamped only after a real send, so refused clicks do not lengthen the wait.
        data.GiftCodeSentAt = now;
    }
}
