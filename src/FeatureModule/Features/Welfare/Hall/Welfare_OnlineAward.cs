namespace QKHF;

/// <summary>The online time, and a row per online reward of the level, taken once its minutes are spent.</summary>
public sealed class Welfare_OnlineAward(Panel self) : UIComponentBase(self)
{
    private WelfarePadViews.OnlineAwardPage view = null!;
    private string getBtn = "";
    private string doubleAwardTxt = "";
    private string onlineTime = "";
    private string onlineTime2 = "";
    private string onlineTime2One = "";

    /// <summary>The state of a row whose minutes are not yet spent.</summary>
    private const int NotYet = 2;

    /// <summary>How long presses are held after a gift is taken, in seconds, while the rows settle in their new order.</summary>
    private const float ClaimSettleSeconds = 0.5f;

    public List<SignAwardConfig> SortSignAwardConfig { get; private set; } = [];

    private static WelfareData Data => GameDataManager.WelfareData;

    protected override void BindLanguage()
    {
        getBtn = WelfarePad.Text("GetBtn");
        doubleAwardTxt = WelfarePad.Text("doubleAwardTxt");
        onlineTime = WelfarePad.Text("OnlineTime");
        onlineTime2 = WelfarePad.Text("OnlineTime2");
        onlineTime2One = WelfarePad.Text("OnlineTime2One");
    }

    protected override void Init_BindingComponent()
    {
        view = new WelfarePadViews.OnlineAwardPage(Self);
        view.OnlineList.Renderer = RenderRow;
    }

    public void InitData()
    {
        Data.welfare_OnlineAwardFirstEnter = true;
        if (Self.IsShownOnStage)
            Show();
    }

    public void RefreshOnlineAwardListEvent() => Show();

    /// <summary>
    /// Moves the online minutes on, and redraws the rows in place when one has come due since they were drawn: with a
    /// gift already waiting, the next one changes no dot, so no refresh event would light its button.
    /// </summary>
    public void UpdataTime()
    {
        ShowTime();
        if (RowCameDue())
            ShowRows();
    }

    private void Show()
    {
        ShowTime();
        ShowRows();
        if (SortSignAwardConfig.Count > 0)
            view.OnlineList.Scroller.ScrollToStart();
    }

    private void ShowRows()
    {
        SortSignAwardConfig = Data.GetOnlineAwardData();
        view.OnlineList.Count = SortSignAwardConfig.Count;
        view.OnlineList.Refresh();
    }

    private bool RowCameDue()
    {
        var seconds = Game.CharacterInfo.setOnlineTime;
        foreach (var award in SortSignAwardConfig)
            if (award.Order == NotYet && seconds >= award.Config.REQUIREMENT * 60)
                return true;
        return false;
    }

    private void ShowTime() => view.Time.Text = string.Format(onlineTime, Game.CharacterInfo.setOnlineTime / 60);

    private void RenderRow(int index, Widget cell)
    {
        if (SortSignAwardConfig.ElementAtOrDefault(index) is not { } award)
            return;
        var row = new WelfarePadViews.OnlineItem(cell);
        row.Title.Text = string.Format(
            award.Config.REQUIREMENT == 1 ? onlineTime2One : onlineTime2,
            award.Config.REQUIREMENT
        );
        row.GetBtn.Title = getBtn;
        row.GetBtn.Data = award.Config.REWARD_ID;
        row.AwardStatus.Index = award.Order == 3 ? 0 : 1;
        row.GetBtn.Enabled = award.Order == 1;
        WelfarePad.SetTitleOutline(row.GetBtn, false);
        row.GetBtn.Clicked.Set(() =>
        {
            CServicesWelfareHall.SendReceiveOnlineReward(award.Config.REWARD_ID);
            // A taken gift moves to the foot of the list, and the next one due comes up under the same button: the
            // second tap of a double tap must not take a gift the player never saw.
            Stage.Current?.HoldPresses(ClaimSettleSeconds);
        });
        GUIBagItem.ShowAll(row.ItemList, award.Items);
        row.Vip.Text = award.Config.VIP_LEVEL < 1 ? "" : string.Format(doubleAwardTxt, award.Config.VIP_LEVEL);
    }
}
