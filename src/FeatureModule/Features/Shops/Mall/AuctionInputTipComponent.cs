/*
 * Shows one tender's price, raise step and resulting offer, and sends the bid when the player
 * confirms. SetData must run before a bid can go out: it stores the tender and works out Offer and
 * Step, which the sure button's handler later reads. That handler asks Refusal for a reason not to
 * bid, then shows the reason or sends a plain or a fixed-price bid.
 */
namespace QKHF;

/// <summary>The bid box: a tender's current price, the raise step and the offer that a bid makes.</summary>
public sealed class AuctionInputTipComponent(ShoppingMallPadViews.AuctionInputTip view, GUIPadBase pad)
    : UIComponentBase(view.Root, pad)
{
    private const int RaiseStepsConstant = 371;
    private const string Sheet = "ClanAuction";

    private GUIBagItem curBagItem = null!;

    public TenderItemInfoData? curnSelectTenderInfo { get; private set; }

    public long Offer { get; private set; }

    public long Step { get; private set; }

    public override void Init()
    {
        base.Init();
        curBagItem = new GUIBagItem(view.Bagitem) { ActionOnClick = _ => { } };
        view.SureBtn.Text = GameHelper.GetLanText("common", "confirm");
        view.CancelBtn.Text = GameHelper.GetLanText("common", "cancel");
        view.Tip.Text = GameHelper.GetLanText("Market", "BndybNotEnouchUseYb");
        view.CloseBtn.Clicked.Add(CloseComponent);
        view.CancelBtn.Clicked.Add(CloseComponent);
        view.BgBtn.Clicked.Add(CloseComponent);
        view.SureBtn.Clicked.Add(OnSure);
        view.InputBtn.Clicked.Add(() => { });
    }

    /// <summary>The raise step of constant 371: by starting price with a fixed price, else its last entry.</summary>
    public static long StepOf(TenderItemInfoData tender)
    {
        var steps = GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(RaiseStepsConstant));
        // Four entries are needed because index 3 is read below; a shorter list gives a step of 0.
        if (steps.Count < 4)
            return 0;

        // With a fixed price, a start of 100 takes steps[0], 101 to 10000 take steps[1], and 10001
        // takes steps[2].
        var start = tender.StartPrice;
        return tender.FixedPrice == 0 ? steps[3]
            : start <= 100 ? steps[0]
            : start <= 10000 ? steps[1]
            : steps[2];
    }

    public void SetData(TenderItemInfoData tender)
    {
        curnSelectTenderInfo = tender;
        long current;
        // A tender with a bidder is raised from that bid, while one without is offered at its
        // starting price with no step.
        if (tender.ReqPlayer != 0)
        {
            current = tender.ReqPlayerPrice;
            Step = StepOf(tender);
            // A bid of 950 with a step of 100 and a fixed price of 1000 gives 1050, cut to 1000,
            // which OnSure then sends as a fixed-price purchase.
            Offer = current + Step;
            if (tender.FixedPrice != 0 && Offer > tender.FixedPrice)
                Offer = tender.FixedPrice;
        }
        else
        {
            current = tender.StartPrice;
            Step = 0;
            Offer = current;
        }

        view.CurnPrice.SetVariable("num", current);
        view.AddPrice.SetVariable("num", Step);
        view.OutPrice.Text = $"{Offer}";
        curBagItem.SetValue(tender.ItemId, tender.ItemNum);
    }

    private void OnSure()
    {
        // Refusal returns a reason for a null tender, so the branches after it can use the tender
        // without a check.
        var refusal = Refusal();
        if (refusal is not null)
            GameHelper.ShowTip_OperationTips(Sheet, refusal);
        else if (curnSelectTenderInfo!.FixedPrice != 0 && Offer >= curnSelectTenderInfo.FixedPrice)
            CServicesAuction.SendSubmitTenderFixedPrice(curnSelectTenderInfo.TenderID);
        else
            CServicesAuction.SendSubmitTender(curnSelectTenderInfo.TenderID, (int)Offer);
        // The box closes after a refusal as well as after a bid.
        CloseComponent();
    }

    private string? Refusal()
    {
        var me = PadDataManager.characterInfo;
        // The first matching arm wins, so null has to come first for the later arms to read the
        // tender. An offer equal to the present bid, as a step of 0 gives, is refused too. Bound
        // and unbound diamonds count together towards the offer.
        return curnSelectTenderInfo switch
        {
            null => "noAuctionItem",
            var tender when ShoppingSystem.IsSubmitTenderTime(tender) => "chujiaTips",
            _ when !long.TryParse(view.OutPrice.Text, out var offer) || offer == 0 => "plsInputPriceTips",
            var tender when Offer < tender.StartPrice => "_LowerAuctionMinpricePriceTips",
            var tender when Offer <= tender.ReqPlayerPrice => "_LowerPrice",
            _ when me.bndyb + me.yb < Offer => "plsInputOtherTips",
            _ => null,
        };
    }
}
