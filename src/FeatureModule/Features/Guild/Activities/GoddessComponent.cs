namespace QKHF;

/// <summary>The goddess defence's entry: its times, its rewards, the goddess herself, and the way in.</summary>
public sealed class GoddessComponent(ClanPadViews.GoddessComponent view, GUIPadBase pad)
    : UIComponentBase(view.Root, pad)
{
    private const string Sheet = "copyguide";
    private const int GoddessMap = 128;

    private string[] _rewardInfo = [];
    private string _timeBackDes = "";
    private float cacheTime;
    private UIModelComponent? model;

    private static NewClanData Clan => GameDataManager.newClanData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    protected override void Init_BindingComponent()
    {
        model = new UIModelComponent(view.Mode);
        view.CloseBtn.Clicked.Set(() => TabPad_ClanActivity.Active?.ChangeActivityType(0, 0));
        view.GoToBtn.Clicked.Set(OnClickGotoBtn);
        view.RewardList.Renderer = RewardItemRenderer;
    }

    protected override void InitLanguage()
    {
        view.ActDes.Text = GameHelper.GetLanText(Sheet, "ClanGoddessActDes");
        view.PosDes.Text = GameHelper.GetLanText(Sheet, "ClanGoddessPosDes");
        view.GoToBtn.Text = GameHelper.GetLanText(Sheet, "ClanGoddessGoToBtn");
        _timeBackDes = GameHelper.GetLanText("common", "timeBackDes");
        if (Clan.GoddessDataTimeData?.activityCof is { } row)
        {
            _rewardInfo = row.REWARD_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries);
            view.RewardList.Count = _rewardInfo.Length;
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        ShowGoddess();
        SetActivityTimeDes();
    }

    private void RewardItemRenderer(int index, Widget cell)
    {
        if (_rewardInfo.ElementAtOrDefault(index) is { } entry)
            ClanRewardCell.Show(cell, entry);
    }

    private void ShowGoddess() => ModelShowing.Show(model, Clan.GoddessModeId);

    /// <summary>
    /// The defence's hours on the calendar day, by which the shrine lets the guild in: the window of the game day is
    /// yesterday's before the refresh hour, where a defence that runs from midnight would read as over.
    /// </summary>
    private static ActivitiesTimeData? Today =>
        Clan.GoddessDataTimeData is { } window ? ActivityOpening.OnCalendarDay(window) : null;

    /// <summary>When it opens: on its day, the time left or its hours; on another day, its days.</summary>
    private void SetActivityTimeDes()
    {
        if (Today is { } window)
            view.TimeDes.Text = ActivityOpening.Describe(window, _timeBackDes, window.IsOpenDay());
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - cacheTime <= 1f)
            return;
        cacheTime = Clock.RealTime;
        // The countdown runs on a day of the defence, for a character of its levels once the server is old enough.
        if (Today is { } window && ActivityOpening.IsRunning(window, window.IsOpenDay()))
            view.TimeDes.Text = string.Format(_timeBackDes, (window.EndSeconds - Now).TimeFormat());
    }

    private void OnClickGotoBtn()
    {
        if (SectionUpdateManager.isContainsMapRes(GoddessMap))
            CServicesGuild.SendEnterProtectGoddess();
    }

    public void DisposeRenderModel() => model?.Dispose();
}
