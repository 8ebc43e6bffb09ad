/*
 * Shows the current investment plan, its levels and the button that joins it. InitData loads the
 * gifts and the joined flag, draws a PlanAwardItem per gift and then sets the button from the same
 * flag. Joining goes through the store for the second and third plans and through a confirmed
 * request for the diamond plan. A level's reward is requested by its row directly. Nothing here
 * redraws after a purchase or a claim, so InitData has to be called again.
 */
namespace QKHF;

/// <summary>
/// The investment plan's page: the player joins the current plan once (plan 11 for diamonds, 17 and 18 for money),
/// then takes a reward at each of its levels.
/// </summary>
public sealed class InvestmentPlanCom(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// The key of the price in the common constants, not the price itself.
    /// </summary>
    private const int DiamondPlanPriceConstant = 2659;
    private const int ShopLink = 2003;

    private AcceptPrizePadViews.InvestmentPlan view = null!;
    private int buyPrice;
    /// <summary>
    /// Loaded in SetAwardUilist and read by both the row renderer and SetFunBtn.
    /// </summary>
    private bool isJoinInvestPlanFlag;
    /// <summary>
    /// The store product found when the button was last drawn; the click pays for this one.
    /// </summary>
    private Rechargeinfo? Rechargeinfo;
    private List<GiftData> gifts = [];

    private static AcceptPrizeData Data => GameDataManager.AcceptPrizeData;

    private static string Text(string key) => AcceptPrizePad.Text(key);

    protected override void Init_BindingComponent() => view = new AcceptPrizePadViews.InvestmentPlan(Self);

    protected override void InitEvent()
    {
        view.FunBtn.Clicked.Set(OnClickFunBtn);
        view.Tiptext.Visible = view.GotoBtn.Visible = false;
        view.AwardUiList.Renderer = RendererAward;
    }

    protected override void InitExtra() => buyPrice = LoadConfigManager.GetCommonConstant(DiamondPlanPriceConstant);

    public void InitData()
    {
        // Has to come first, because SetFunBtn relies on the joined flag loaded here.
        SetAwardUilist();
        SetFunBtn();
    }

    public void UpdateLF() { }

    private void SetAwardUilist()
    {
        // The gifts and the flag are loaded before the count is set, since drawing a row reads
        // both.
        gifts = Data.GetCurInvestPlanData();
        isJoinInvestPlanFlag = Data.CheckIsJoinInvestPlan();
        view.AwardUiList.Count = gifts.Count;
        view.AwardUiList.Refresh();
        view.AwardUiList.Scroller.ScrollToStart();
    }

    private void RendererAward(int index, Widget cell)
    {
        if (gifts.ElementAtOrDefault(index) is not { } gift)
            return;

        var row = new PlanAwardItem(new AcceptPrizePadViews.PlanAwardItem(cell));
        // Order 1, or 0 while the plan is not joined, shows the level still needed. Order 2 is the
        // taken page. What remains, such as order 0 after joining, can be taken, and only there
        // does the row get an id to send.
        if (gift.Order == 1 || (gift.Order == 0 && !isJoinInvestPlanFlag))
        {
            row.SetSelectIndex(0);
            row.SetTarget(string.Format(Text("Comparelevel"), Game.CharacterInfo.level, gift.Level));
        }
        else if (gift.Order == 2)
        {
            row.SetSelectIndex(2);
        }
        else
        {
            row.SetPayActivityId(gift.PayActivityId);
            row.SetSelectIndex(1);
        }

        row.SetLevel(string.Format(Text("level"), gift.Level));
        row.SetRewards(gift.RewardItems ?? []);
    }

    private void SetFunBtn()
    {
        if (isJoinInvestPlanFlag)
        {
            view.FunBtn.Title = Text("alreadyBuy");
            view.FunBtn.Enabled = false;
            return;
        }

        view.FunBtn.Enabled = true;
        if (Data.CurInvestPlanFlagIndex is AcceptPrizeData.SecondPlan or AcceptPrizeData.ThirdPlan)
        {
            Rechargeinfo = Data.GetInvestPlanRechargeInfo(Data.CurInvestPlanFlagIndex);
            // Without a product the button keeps its earlier title, and OnClickFunBtn does nothing
            // for a paid plan.
            if (Rechargeinfo is { } product)
                view.FunBtn.Title = $"{product.moneyType} {product.PriceShow}";
            return;
        }

        view.FunBtn.Title = string.Format(Text("InvestmentPlan_funText"), buyPrice);
    }

    /// <summary>Joins the plan: a paid plan through the store, the diamond plan after a word, or the shop without them.</summary>
    public void OnClickFunBtn()
    {
        if (Data.CurInvestPlanFlagIndex is AcceptPrizeData.SecondPlan or AcceptPrizeData.ThirdPlan)
        {
            if (Rechargeinfo is { } product)
                RechargePayFlow.Pay(product);
            return;
        }

        // Exactly the price is enough: with a price of 500, 499 leads to the shop question and 500
        // to the purchase question.
        if (Game.CharacterInfo.yb < buyPrice)
            GameHelper.ShowTip_Dialog(
                "",
                GameHelper.GetLanText("common", "nodiamond"),
                () => GameHelper.ExecuteUrlById(ShopLink)
            );
        else
            GameHelper.ShowTip_Dialog("", Text("InvestmentPlanDes"), CServicesVip.SendBuyInvest);
    }
}

/// <summary>One level of the plan: page 0 not reached (or not joined), 1 to take, 2 taken.</summary>
public sealed class PlanAwardItem
{
    private readonly AcceptPrizePadViews.PlanAwardItem view;

    public int PayActivityId { get; private set; }

    public PlanAwardItem(AcceptPrizePadViews.PlanAwardItem view)
    {
        this.view = view;
        view.FunBtn.Title = AcceptPrizePad.Text("Get");
        // PayActivityId is read at the click, not when the handler is made, so SetPayActivityId
        // can come after the constructor.
        view.FunBtn.Clicked.Set(() => CServicesVip.SendReceivePayActivityReward(PayActivityId, 0));
    }

    public void SetSelectIndex(int page) => view.StateCtrl.Index = page;

    public void SetPayActivityId(int id) => PayActivityId = id;

    public void SetLevel(string text) => view.Level.Text = text;

    public void SetTarget(string text) => view.Target.Text = text;

    public void SetRewards(List<BagItem> items) => GUIBagItem.ShowAll(view.ItemUiList, items);
}
