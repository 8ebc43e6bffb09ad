using System.Globalization;

namespace QKHF;

/// <summary>
/// The charge lottery: recharging earns spins, each spin stakes the step's price and turns a wheel of ten multiples,
/// and the segment that the server draws decides the return. Shows the wheel, the price, the spins, what is still to
/// recharge for the next spin, the period's time left and the draw log.
/// </summary>
public sealed class TreasureComponent(Panel self) : UIComponentBase(self)
{
    private const int Segments = 10;
    private const float DegreesPerSegment = 36;
    private const float FullTurns = 1800;
    private const int Spin = 1;
    private const int Collect = 2;

    private RechargeGiftPadViews.TreasureTab view = null!;
    private readonly Button[] BoxList = new Button[Segments];
    private int endTime;
    private List<int> Multiple = [];
    private readonly int[] ImgNameIndex = [1, 3, 1, 3, 1, 4, 2, 4, 2, 4];

    private string getCountDes0 = "";
    private string getCountDes1 = "";
    private string getCountDes2 = "";
    private string haveCountDes = "";
    private string haveTimeDes = "";
    private string helpDes = "";
    private string logMsgDes = "";
    private string logMsgDes1 = "";

    private static RechargeGiftData Data => GameDataManager.RechargeGiftData;
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string Text(string key) => RechargeGiftPad.Text(key);

    private Transition Turn => view.ZhuanPanEff;

    protected override void InitComponentPath() { }

    protected override void Init_BindingComponent()
    {
        view = new RechargeGiftPadViews.TreasureTab(Self);
        for (var i = 0; i < Segments; i++)
        {
            BoxList[i] = Self.Child<Button>($"box{i}")!;
            BoxList[i]
                .Child<ImageLoader>("icon")
                ?.Url = GUIHelper.GetPackageUrl(RechargeGiftPad.Sheet, $"zs0{ImgNameIndex[i]}");
        }
    }

    protected override void InitLanguage()
    {
        base.InitLanguage();
        getCountDes0 = Text("getCountDes0");
        getCountDes1 = Text("getCountDes1");
        getCountDes2 = Text("getCountDes2");
        haveCountDes = Text("haveCountDes");
        haveTimeDes = Text("haveTimeDes");
        helpDes = Text("helpDes");
        logMsgDes = Text("logMsgDes");
        logMsgDes1 = Text("logMsgDes1");
        view.ActDes.Text = Text("ActDes");
        view.JumpEffBtn.Title = Text("JumpEffBtn");
    }

    protected override void InitEvent()
    {
        view.LogList.Renderer = LogRenderer;
        view.StarBtn.Clicked.Add(OnClickStar);
        view.GetCountDes.LinkClicked.Add(OnClickLink);
        view.HelpBtn.Clicked.Add(OnClickHelpBtn);
        view.JumpEffBtn.Clicked.Add(OnClickJumpEffBtn);
    }

    public override void OnShow()
    {
        base.OnShow();
        CservicesRebateHall.SendGetChargeLotteryLog();
        endTime = (int)Data.LotteryEndTime();
        view.JumpEffBtn.Selected = Data.JumpEffState;
        SetInfo();
        SetEndTime();
    }

    public override void Refresh()
    {
        base.Refresh();
        SetInfo();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        SetEndTime();
    }

    public void SetInfo()
    {
        var data = Data;
        var step = data.GetLotteryStepNum();
        var row = data.GetCurnMultipleCof(step);
        var next = data.GetAddCountTermCof();
        Multiple = data.GetCurnMultiple(step);
        for (var i = 0; i < Segments; i++)
            BoxList[i].Title = i < Multiple.Count ? MultipleText(Multiple[i]) : "";
        view.StarBtn.Title = (row?.IN_VALUE ?? 0).ToString(CultureInfo.InvariantCulture);
        view.StarBtn.Icon = GUIHelper.GetCommonUrl(step == 0 ? "crystal_lock" : "crystal");
        view.CurnYbNum.Text = Me.yb.ToString(CultureInfo.InvariantCulture);
        view.GetCountDes.Text =
            data.LotteryCount >= 1 ? getCountDes0
            : data.GetChargeLotteryCount() < 1 ? getCountDes2
            : string.Format(CultureInfo.InvariantCulture, getCountDes1, data.ChargeNum, next?.CHARGE_VALUE ?? 0);
        view.HaveCount.Text = string.Format(CultureInfo.InvariantCulture, haveCountDes, data.LotteryCount);
    }

    /// <summary>"X1.5" for a multiple of 150 hundredths.</summary>
    public static string MultipleText(int hundredths) =>
        "X" + (hundredths / 100m).ToString("0.##", CultureInfo.InvariantCulture);

    public void SetEndTime()
    {
        endTime = (int)Data.LotteryEndTime();
        var left = Math.Max(endTime - APP.Instance.timer.GetServerSeconds(), 0);
        view.HaveTime.Text = string.Format(haveTimeDes, GameHelper.FormatTotalSeconds(left));
    }

    public void RefreshLotteryLog()
    {
        view.LogList.Count = Data.LotteryLogs.Count;
        view.LogList.ScrollToIndex(Data.LotteryLogs.Count - 1);
    }

    private void LogRenderer(int position, Panel line)
    {
        if (position >= Data.LotteryLogs.Count)
            return;
        line.Child<TextWidget>("LogMsg")?.Text = LogLine(Data.LotteryLogs[position], logMsgDes, logMsgDes1);
    }

    /// <summary>A draw of the log: who staked what at which rate and won how much (halves to the even neighbour).</summary>
    public static string LogLine(ChargeLotteryLog entry, string boundFormat, string diamondFormat)
    {
        var bound = entry.InDindDiamond >= 1;
        var stake = bound ? entry.InDindDiamond : Math.Max(entry.InDiamond, 0);
        // The rate in hundredths is shown as the wheel shows it: 120 reads 1.2, which a single-precision hundredth
        // would print as 1.1999999.
        var rate = entry.Rate / 100m;
        var won = (int)Math.Round(stake * entry.Rate * 0.01m, MidpointRounding.ToEven);
        return string.Format(
            CultureInfo.InvariantCulture,
            bound ? boundFormat : diamondFormat,
            entry.Name,
            stake,
            rate,
            won
        );
    }

    /// <summary>Spins when a spin is held and the price is in the purse; otherwise says why not.</summary>
    private void OnClickStar()
    {
        var data = Data;
        var step = data.GetLotteryStepNum();
        var price = data.GetCurnMultipleCof(step)?.IN_VALUE ?? 0;
        if (Turn.IsPlaying)
            GameHelper.ShowTip_OperationTips(RechargeGiftPad.Sheet, "waitTip");
        else if (data.LotteryCount < 1 && data.GetChargeLotteryCount() < 1)
            GameHelper.ShowTip_OperationTips(RechargeGiftPad.Sheet, "maxCountTip");
        else if (data.LotteryCount < 1)
            GameHelper.ShowTip_OperationTips(RechargeGiftPad.Sheet, "noCountTip");
        else if (step == 0)
            SpinOr(Me.bndyb >= price, "nobndyb");
        else
            SpinOr(Me.yb >= price, "noybyb");
    }

    private static void SpinOr(bool affordable, string refusal)
    {
        if (affordable)
            CservicesRebateHall.SendChargeLottery(Spin);
        else
            GameHelper.ShowTip_OperationTips("common", refusal);
    }

    /// <summary>Turns the wheel five times round to the drawn segment, or points at it at once, then collects.</summary>
    public void GetLotteryReward()
    {
        if (Turn.IsPlaying)
        {
            GameHelper.ShowTip_OperationTips(RechargeGiftPad.Sheet, "waitTip");
            return;
        }
        var angle = Data.RateIndex * DegreesPerSegment;
        if (Data.JumpEffState)
        {
            view.ArrowImg.Rotation = angle;
            CollectDraw();
            return;
        }
        Turn.SetValue("endEngle", angle + FullTurns);
        Turn.Play(CollectDraw);
    }

    /// <summary>
    /// Collects the pending draw, once: the wheel's stop, a skipped turn, leaving the wheel and a draw that comes after
    /// the wheel was left each ask for it, and a second collect would find nothing left to collect.
    /// </summary>
    public static void CollectDraw()
    {
        var data = Data;
        if (!data.HaveLotteryIn || data.LotteryCollectSent)
            return;
        data.LotteryCollectSent = true;
        CservicesRebateHall.SendChargeLottery(Collect);
    }

    /// <summary>A wheel left while it turns stops at the drawn segment, and its draw is collected at once.</summary>
    public override void OnHide()
    {
        base.OnHide();
        Turn.Stop();
        CollectDraw();
    }

    private void OnClickJumpEffBtn() => Data.JumpEffState = !Data.JumpEffState;

    private void OnClickHelpBtn() => GameHelper.ShowTip_HelpTips(view.HelpBtn, helpDes, "");

    private void OnClickLink(UiEvent click) =>
        MainGame.EventSystem.Run<string?, object?>(EventNames.URLTrigger_Execute, click.Data as string, click.Sender);
}
