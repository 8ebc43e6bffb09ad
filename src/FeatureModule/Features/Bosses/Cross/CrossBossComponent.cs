using System.Globalization;

namespace QKHF;

/// <summary>
/// The cross-server bosses' page of the battles window: the window of the day or its countdown, the rewards, the four
/// halls with the players in each, the list of the bosses, and the way into the chosen hall after a question.
/// </summary>
public sealed class CrossBossComponent : UIComponentBase
{
    private const string Sheet = "crossserver";
    private const float OpenOutline = 2;

    private SinglePvpPadViews.CrossBossView view = null!;
    private readonly GUIBagItem tempItem = new();
    private Button[] crossBossEnterItems = [];
    private BossInfoComponent bossInfoComponent = null!;
    private int _enterID = 1;
    private string[] _rewardInfo = [];
    private string _tipLab = "";
    private string _noOpenTime = "";
    private string _playerNumDes = "";
    private string _timeBackDes = "";
    private string _noClanTip = "";

    public CrossBossComponent(Panel self, GUIPadBase? pad)
        : base(self, pad) { }

    /// <summary>The window in force when the page was made.</summary>
    public ActivitiesTimeData? CrossBossTimeData { get; private set; }

    public override void Init()
    {
        base.Init();
        for (var i = 0; i < crossBossEnterItems.Length; i++)
        {
            var room = new SinglePvpPadViews.CrossBossRoom(crossBossEnterItems[i]);
            var index = i.ToString(CultureInfo.InvariantCulture);
            room.Bg.Url = GUIHelper.GetSinglePvpPadUrl("图" + index);
            room.MapName.Url = GUIHelper.GetSinglePvpPadUrl("mapindex" + index);
            room.PlayerNum.Text = string.Format(_playerNumDes, 0);
            room.Type.Index = i % 2;
            ((ImageWidget)room.SelectBg).Mirrored = i is 1 or 2;
            room.SelectBg.Rotation = i >= 2 ? 180 : 0;
        }

        CrossBossTimeData = HotFixGameData.HotFixCrossMapData.CrossBossDataTimeData;
    }

    protected override void Init_BindingComponent()
    {
        view = new SinglePvpPadViews.CrossBossView(Self);
        crossBossEnterItems =
        [
            (Button)view.CrossBossEnterItem0,
            (Button)view.CrossBossEnterItem1,
            (Button)view.CrossBossEnterItem2,
            (Button)view.CrossBossEnterItem3,
        ];
        bossInfoComponent = new BossInfoComponent((Panel)view.BossInfoComponent, PadBase);
        bossInfoComponent.SetMain(this);
        bossInfoComponent.Init();
    }

    protected override void InitLanguage()
    {
        view.ActiveDesComponentView.Text.Text = Text("RightDesLab");
        view.EnterBtn.Title = Text("EnterBtnLab");
        view.HelpBtn.Title = Text("HelpTipLab");
        view.CenterDes.Text = Text("BossTipLab");
        view.BossBtn.Title = Text("MonListLab");
        _tipLab = Text("TipLab");
        _playerNumDes = Text("MonNum");
        _noOpenTime = GameHelper.GetLanText("TabPad_CrossPinnacle", "noOpenTime2");
        _timeBackDes = GameHelper.GetLanText("common", "timeBackDes");
        _noClanTip = GameHelper.GetLanText("common", "pleaseAddClanTip");
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void InitEvent()
    {
        view.EnterBtn.Clicked.Set(OnClickEnter);
        view.HelpBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.HelpBtn, _tipLab, ""));
        view.BossBtn.Clicked.Set(() => SetType(1));
        view.RewardList.Renderer = RenderReward;
    }

    public override void OnShow()
    {
        base.OnShow();
        CServicesCross.SendCrossBossGetPlayerNum();
        UpdataActivityTime();
        SetReward();
    }

    public void UpdateTab()
    {
        if (IsShow())
            UpdataActivityTime();
    }

    public override void Refresh()
    {
        base.Refresh();
        RefresInfoRoomNum();
    }

    /// <summary>Closes the boss list when it is open; false when there was none to close.</summary>
    public bool CloseCurSubDialog()
    {
        if (view.MonstInfoShow.Index == 0)
            return false;
        view.MonstInfoShow.Index = 0;
        return true;
    }

    /// <summary>0 the halls, 1 the boss list.</summary>
    public void SetType(int index)
    {
        view.MonstInfoShow.Index = index;
        if (index == 1)
            bossInfoComponent.OnShow();
    }

    /// <summary>
    /// The enter button greys outside the window, on a day it does not run, or out of its levels. The window is the
    /// calendar day's, by which the server opens the halls: before the refresh hour the game day's window is
    /// yesterday's, which would call today's halls over.
    /// </summary>
    private void UpdataActivityTime()
    {
        if (CrossBossTimeData is not { activityCof: not null } window)
            return;
        var today = ActivityOpening.OnCalendarDay(window);
        var openDay = today.IsOpenDay();
        var open = ActivityOpening.IsRunning(today, openDay);
        // A closed way in is grey and its label loses its outline; an open one's label is outlined.
        view.EnterBtn.Greyed = !open;
        (view.EnterBtn.Find("title") as TextWidget)?.Stroke = open ? OpenOutline : 0;
        view.ActiveTime.Text = ActivityOpening.Describe(today, _timeBackDes, openDay);
    }

    private void SetReward()
    {
        if (CrossBossTimeData?.activityCof is not { } row)
            return;
        _rewardInfo = row.REWARD_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries);
        view.RewardList.Count = _rewardInfo.Length;
    }

    private void RenderReward(int index, Widget cell)
    {
        if (_rewardInfo.ElementAtOrDefault(index) is not { } text)
            return;
        PvpItemCells.Show(tempItem, cell, GameHelper.StrToIntList(text));
    }

    private void OnClickEnter()
    {
        if (view.EnterBtn.Greyed)
        {
            GameHelper.ShowTip_OperationTipsText(_noOpenTime);
            return;
        }

        if (!PadDataManager.characterInfo.HasGuild)
        {
            GameHelper.ShowTip_OperationTipsText(_noClanTip);
            return;
        }

        _enterID = view.SelectTog.Index + 1;
        var room = Text("roomname" + _enterID.ToString(CultureInfo.InvariantCulture));
        GameHelper.ShowTip_Dialog("", string.Format(Text("entertip"), room), SureEnter);
    }

    private void SureEnter()
    {
        if (CrossBossTimeData?.activityCof is { } row)
            CServicesCross.SendCrossEnter(row.ACTIVITY_ID, _enterID);
    }

    private void RefresInfoRoomNum()
    {
        for (var i = 0; i < crossBossEnterItems.Length; i++)
            crossBossEnterItems[i]
                .Child("playerNum")
                ?.Text = string.Format(_playerNumDes, GameDataManager.crossBossData.GetRoomNum(i + 1));
    }

    public void Dispose() => bossInfoComponent.Dispose();
}
