namespace QKHF;

// The tip pad's gift-bag advert.
public sealed partial class MainTipPad
{
    private ChargeSkipComponent ChargeSkip => field ??= new(view.CharegeSkipComponent);

    public void SetChargeSkipCom(MainTipData.SkipChargeData data)
    {
        ChargeSkip.ShowComponent();
        ChargeSkip.SetData(data);
    }

    public void SetChargeSkip1Com(int giftPushId)
    {
        ChargeSkip.ShowComponent();
        ChargeSkip.SetData1(giftPushId);
    }

    private void CloseChargeSkip() => ChargeSkip.CloseComponent();
}
