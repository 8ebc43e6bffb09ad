namespace QKHF;

/// <summary>
/// The preferential gift bags of the day, the week and the month, with the weekly pass, in a window of their own: the
/// prize centre's gift page, with the weekly and monthly tabs opening on the character's days, closed once the shown
/// tab's period is over.
/// </summary>
public sealed class PeopleGiftPad : GUIPadBase
{
    private PeopleGiftPadView view = null!;
    private PreferentialGiftCom gifts = null!;

    public override void Awake()
    {
        base.Awake();
        view = new PeopleGiftPadView(Content);
        gifts = new PreferentialGiftCom(view.N10);
        gifts.Init();
        view.GotoBtn.Title = GameHelper.GetLanText("RechargeGiftPad", "LeftTogName7");
        view.GotoBtn.Clicked.Add(() =>
        {
            // The gift bags give way to the gift window and its proud gifts.
            Close();
            GameHelper.ExecuteUrl("openui_RechargeGiftPad_7");
        });
        view.N10View.TopTogUiList.ItemClicked.Add(ShowGoto);
    }

    public override void OnShow()
    {
        base.OnShow();
        MainGame.EventSystem.Run(
            EventNames.PlatformSdk_SendPointInfo,
            7,
            (IReadOnlyList<string>)["0", "custom_money_check", "check_daily_gift", "1"]
        );
        InitData();
        SetAllServiceRed();
    }

    public void InitData()
    {
        gifts.InitData();
        ShowTabsByDay();
    }

    /// <summary>The daily tab always; the weekly and monthly from the days of the general setting.</summary>
    private void ShowTabsByDay()
    {
        var day = GameHelper.GetCurCreateDay();
        var openDays = HotFixGameConst.PeopleGiftTogOpenDay;
        var tabs = view.N10View.TopTogUiList;
        for (var i = 1; i < tabs.Count && i <= 2; i++)
        {
            if (tabs.CellAt(i) is { } tab)
                tab.Visible = day >= openDays.ElementAtOrDefault(i - 1);
        }

        ShowGoto();
    }

    /// <summary>The go-to button leads to the recharge gift window's proud gift; it shows on the daily tab only.</summary>
    private void ShowGoto() => view.GotoBtn.Visible = view.N10View.TopTogUiList.SelectedIndex < 1;

    /// <summary>
    /// Closes once the shown tab's period is over: its end is the one taken when the tab was drawn, since the end
    /// worked out afresh is always the next one's.
    /// </summary>
    public override void UpdateLF()
    {
        gifts.UpdateLF();
        if (gifts.IsPeriodOver())
            Close();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        if (HelpCompoent?.RedDataDic?.Data is { } menus)
            gifts.SetAllServiceRed(menus);
    }
}

/// <summary>The new-player gift bags in a window of their own: the prize centre's new-player page.</summary>
public sealed class NewPeopleGiftPad : GUIPadBase
{
    private NewPeopleGiftCom gifts = null!;

    public override void Awake()
    {
        base.Awake();
        gifts = new NewPeopleGiftCom(new NewPeopleGiftPadView(Content).N10);
        gifts.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        SetAllServiceRed();
        gifts.InitData();
    }

    public void InitData() => gifts.InitData();

    public override void UpdateLF() => gifts.SetTime();

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        if (HelpCompoent?.RedDataDic?.Data is { } menus)
            gifts.SetAllServiceRed(menus);
    }
}

[Event(EventNames.AcceptPrizeSystem_RefreshPad)]
public sealed class PeopleGiftPad_RefreshPad : AEvent<int>
{
    public override void Run(int _) => GUIManager.Instance.GetShowingPad<PeopleGiftPad>()?.InitData();
}

[Event(EventNames.AcceptPrizeSystem_RefreshPad)]
public sealed class NewPeopleGiftPad_RefreshPad : AEvent<int>
{
    public override void Run(int _) => GUIManager.Instance.GetShowingPad<NewPeopleGiftPad>()?.InitData();
}
