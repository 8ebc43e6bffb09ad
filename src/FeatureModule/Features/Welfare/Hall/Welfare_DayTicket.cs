/*
 * Fills the day-ticket tab from WelfareData and sends the request for the ticket. InitData draws
 * everything; SetGetBtn can be called again after a change, and it remembers the active window in
 * ticketTime for the click handler.
 */
namespace QKHF;

/// <summary>The day tickets: today's windows, the gift of the one open or next, and a button to take it.</summary>
public sealed class Welfare_DayTicket(Panel self) : UIComponentBase(self)
{
    private WelfarePadViews.DayTicketPage view = null!;
    private WelfareData.TicketTime? ticketTime;

    private static WelfareData Data => GameDataManager.WelfareData;

    protected override void Init_BindingComponent() => view = new WelfarePadViews.DayTicketPage(Self);

    protected override void InitLanguage()
    {
        view.N3.Text = WelfarePad.Text("des4_7");
        view.Time.Text = WelfarePad.Text("des4_2");
    }

    public void InitData()
    {
        Data.welfare_DayTickrtFirstEnter = true;
        SetTime();
        SetCost();
        SetGetBtn();
        view.GetBtn.Clicked.Set(OnClickFunBtn);
    }

    public void SetTime() => view.Time.Text = string.Format(WelfarePad.Text("des4_6"), Data.GetActiveTicketTimeStr());

    public void SetCost() => SetRechargeInfo(Data.GetActiveTicketReward());

    public void SetRechargeInfo(BagItem[] items) => GUIBagItem.ShowAll(view.AwardUilist, items);

    public void SetGetBtn()
    {
        var button = view.GetBtn;
        button.Title = WelfarePad.Text("des5");
        ticketTime = Data.GetActiveTicketTime();
        // Only an open window whose ticket is not yet received enables the button. With no window,
        // ticketTime is null and the button keeps its plain title.
        button.Enabled = ticketTime is { HaveReceive: false };
        WelfarePad.SetTitleOutline(button, button.Enabled);
        if (ticketTime is { HaveReceive: true })
            button.Title = WelfarePad.Text("HaveReceive");
        SetCost();
    }

    private void OnClickFunBtn()
    {
        // Judges by the window remembered at the last SetGetBtn, not by the time of the click.
        if (ticketTime is null)
            GameHelper.ShowTip_OperationTips(WelfarePad.Sheet, "NotTime");
        else
            CServicesWelfareHall.SendReceiveDailyTicket();
    }
}
