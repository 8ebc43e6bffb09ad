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
        if (
            _rewardInfo.ElementAtOrDefault(index)?.Split(',') is not { } parts
            || ItemParsing.GetBagItem(parts) is not { } item
        )
            return;
        new GUIBagItem(cell).SetBagItemValue(item);
        cell.Clicked.Set(() => MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, cell));
    }

    private void ShowGoddess() => ModelShowing.Show(model, Clan.GoddessModeId);

    /// <summary>When it opens: on its day, the time left or its hours; on another day, its days.</summary>
    private void SetActivityTimeDes()
    {
        if (Clan.GoddessDataTimeData is not { activityCof: { } row } window)
            return;

        var text = (string key) => GameHelper.GetLanText("ActivityState", key);
        var me = Game.CharacterInfo;
        var hours = (
            row.START_HOUR.ToString("00"),
            row.START_MIN.ToString("00"),
            row.END_HOUR.ToString("00"),
            row.END_MIN.ToString("00")
        );
        var now = Now;
        if (!window.IsOpenDay())
        {
            var days = string.Join("、", window.OpenDay.Select(day => (day - 1).ToWeekDay()));
            view.TimeDes.Text = string.Format(
                text("openWeekDay"),
                days,
                hours.Item1,
                hours.Item2,
                hours.Item3,
                hours.Item4
            );
        }
        else if ((me?.OpenServiceDays ?? 0) < row.OPEN_DAY)
            view.TimeDes.Text = string.Format(text("openday"), row.OPEN_DAY - (me?.OpenServiceDays ?? 0));
        else if ((me?.level ?? 0) < row.LEVEL || (me?.level ?? 0) > row.LEVEL_MAX)
            view.TimeDes.Text = string.Format(text("openlevel"), row.LEVEL);
        else if (now < window.StartSeconds)
            view.TimeDes.Text = string.Format(text("opentime"), hours.Item1, hours.Item2, hours.Item3, hours.Item4);
        else if (now > window.EndSeconds)
            view.TimeDes.Text = text("OutOpenTime");
        else
            view.TimeDes.Text = string.Format(_timeBackDes, (window.EndSeconds - now).TimeFormat());
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - cacheTime <= 1f)
            return;
        cacheTime = Clock.RealTime;
        if (Clan.GoddessDataTimeData is { } window && window.IsOpenNow())
            view.TimeDes.Text = string.Format(_timeBackDes, (window.EndSeconds - Now).TimeFormat());
    }

    private void OnClickGotoBtn()
    {
        if (SectionUpdateManager.isContainsMapRes(GoddessMap))
            CServicesGuild.SendEnterProtectGoddess();
    }

    public void DisposeRenderModel() => model?.Dispose();
}
