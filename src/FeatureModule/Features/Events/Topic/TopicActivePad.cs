namespace QKHF;

/// <summary>
/// The topic event: its time left, an entry for each of its four parts (the official gifts, the rebuild donation, the
/// crazy charge, the capsule draw) with a dot, and the ranking; each part's page opens over the window.
/// </summary>
public sealed class TopicActivePad : GUIPadBase
{
    public const string Sheet = "TabPad_TopicActivePad";
    public const int EntryMenu = 20001;
    private const int CrazyRefresh = 1;
    private const int RankRefresh = 2;
    private const int OfficialRefresh = 3;

    private TopicActivePadView view = null!;
    private TopicActiveOfficialPage _officialPage = null!;
    private TopicActiveRebuildPage _RebuildPage = null!;
    private TopicActiveCrazyPage _crazyPage = null!;
    private TopicActiveNiudanPage _niudanPage = null!;
    private int resultTimeInt;
    private readonly List<Widget> dots = [];

    public override void Awake()
    {
        base.Awake();
        view = new TopicActivePadView(Content);
        resultTimeInt = TopicActiveTime.EndSeconds();
        _officialPage = new TopicActiveOfficialPage(view.PadOfficialView.Root, this);
        _RebuildPage = new TopicActiveRebuildPage(view.PadRebuildView.Root, this);
        _crazyPage = new TopicActiveCrazyPage(view.PadCrazyView.Root, this);
        _niudanPage = new TopicActiveNiudanPage(view.PadNiudanView.Root, this);
        foreach (var page in new UIComponentBase[] { _officialPage, _RebuildPage, _crazyPage, _niudanPage })
            page.Init();
        view.TxtOfficial.Text = GameHelper.GetLanText(Sheet, "MainBtnOfficial");
        view.TxtRebuild.Text = GameHelper.GetLanText(Sheet, "MainBtnRebuild");
        view.TxtCrazy.Text = GameHelper.GetLanText(Sheet, "MainBtnCrazy");
        view.TxtNiudan.Text = GameHelper.GetLanText(Sheet, "MainBtnNiudan");
        view.BtnOfficial.Clicked.Add(_officialPage.OpenOfficial);
        view.BtnRebuild.Clicked.Add(() => _RebuildPage.OpenRebuild(0));
        view.BtnPaihangbang.Clicked.Add(() => _RebuildPage.OpenRebuild(1));
        view.BtnCrazy.Clicked.Add(_crazyPage.ShowPage);
        view.BtnNiudan.Clicked.Add(_niudanPage.ShowPage);
        dots.AddRange([
            view.BtnOfficialView.Red,
            view.BtnRebuildView.Red,
            view.BtnCrazyView.Red,
            view.BtnNiudanView.Red,
        ]);
    }

    public override void OnShow()
    {
        base.OnShow();
        BindRed(EntryMenu, [.. dots]);
        SetAllServiceRed();
        if (GameDataManager.Red.GetPadRedData(PadName)?.ContainsValidMenu(EntryMenu) == true)
        {
            view.BtnOfficialView.Red.Visible = view.BtnRebuildView.Red.Visible = false;
            return;
        }

        view.BtnOfficialView.Red.Visible = view.BtnRebuildView.Red.Visible = true;
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        red.AddMenu(EntryMenu);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    public override void OnHide()
    {
        base.OnHide();
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
        MainGame.EventSystem.Run(EventNames.FashionSystem_OnShow, false);
    }

    public override void SetAllServiceRed()
    {
        view.BtnNiudanView.Red.Visible = true;
        view.BtnOfficialView.Red.Visible = view.BtnRebuildView.Red.Visible = true;
        view.BtnCrazyView.Red.Visible = _crazyPage.CheckRed();
    }

    public override void UpdateLF()
    {
        var time = TopicActiveTime.Text(resultTimeInt);
        view.TxtTime.Text = time;
        if (_RebuildPage.IsShow())
            _RebuildPage.SetTime(time);
        if (_crazyPage.IsShow())
            _crazyPage.SetTime(time);
        if (_niudanPage.IsShow())
            _niudanPage.SetTime(time);
        if (_officialPage.IsShow())
            _officialPage.UpdateLF(time);
    }

    public void Refresh(int part)
    {
        switch (part)
        {
            case CrazyRefresh:
                SetAllServiceRed();
                _crazyPage.SetData();
                break;
            case RankRefresh when _RebuildPage.IsShow():
                _RebuildPage.SetRankData();
                break;
            case OfficialRefresh when _officialPage.IsShow():
                _officialPage.RefreshDailyComBtnState();
                _officialPage.SetOneBuyBtnState();
                break;
        }
    }
}

/// <summary>The end of the topic event and its time text, from its first donation row.</summary>
public static class TopicActiveTime
{
    public static int EndSeconds() =>
        GameDataManager.NewServerData.GetTopicActiveData(NewServerData.TopicRankType) is [var first, ..]
            ? (int)TimerManager.ConvertDateTimeInt(first.GetEndTime(NewServerData.OwnValue, NewServerData.OwnValue))
            : 0;

    /// <summary>The event runs: its donation rows exist and the first has not ended.</summary>
    public static bool IsOpen() => APP.Instance.timer.GetServerSeconds() < EndSeconds();

    public static string Text() => Text(EndSeconds());

    /// <summary>
    /// The time left to an end: "hh:mm:ss" under a day, else the whole days (the last-seen form of the common remaining
    /// time would read "offline" here). Once the end has passed the clock stays at zero: a window left open past the
    /// event must not count the time since as time left.
    /// </summary>
    public static string Text(int end)
    {
        var left = end - APP.Instance.timer.GetServerSeconds();
        var shown =
            left < Seconds.PerDay + 3
                ? GameHelper.FormatTotalSeconds(left - 2)
                : $"{(left - 2) / Seconds.PerDay}{GameHelper.GetLanText("common", "Day")}";
        return string.Format(GameHelper.GetLanText(TopicActivePad.Sheet, "TimeDay"), shown);
    }

    /// <summary>Executes a row of the link table; without the row nothing happens.</summary>
    public static void ExecuteLinkRow(int id)
    {
        if (LoadConfigManager.LinkContainer.Dic.TryGetValue(id, out var link))
            GameHelper.ExecuteUrl(link.LINK);
    }

    /// <summary>
    /// Leaves the event's window for a row of the link table: the places it leads to (the mall, the activities) are
    /// full pads, which open beneath windows, so the window gives way to them.
    /// </summary>
    public static void LeaveFor(GUIPadBase? window, int id) => window.LeaveFor(() => ExecuteLinkRow(id));
}

[Event(EventNames.TopicActiveSystem_RefreshPad)]
public sealed class TopicActiveSystem_RefreshPad : AEvent<int>
{
    public override void Run(int part) => GUIManager.Instance.GetActivePad<TopicActivePad>()?.Refresh(part);
}
