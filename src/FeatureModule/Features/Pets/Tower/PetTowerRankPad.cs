/*
 * Shows the pet tower race: who leads, how long it runs and whom the player has supported. Awake
 * builds the three figures and the two overlay pages; OnShow then starts the countdown and asks
 * PetTowerSystem for the ranking through an event. Answers come back through the event classes at
 * the end, which act on the pad while it is showing and are dropped otherwise. SetTowerRank must
 * run before RefreshModel, because a figure is drawn for the player id that SetTowerRank stored in
 * it. Both the figures and the full ranking page read the cached list, so a support is written
 * there before the redraw.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The pet tower's ranking: the first three climbers drawn as figures with a support button each, today's first and
/// yesterday's, the prize title and the time left, and the full list and the progress rewards as pages over it.
/// </summary>
public sealed class PetTowerRankPad : GUIPadBase
{
    private const int Models = 3;
    private const int JoinLink = 153;
    /// <summary>
    /// Second argument of the looks request for today's and yesterday's first; the ranking rows and
    /// the figures pass 0 there.
    /// </summary>
    private const int KingLooksOrigin = 107;
    /// <summary>
    /// Compared with PadName when a main pad shows, so it must equal the name the copy-map window
    /// carries.
    /// </summary>
    internal const string TowerWindow = "CopyMapPad";

    private PetTowerRankPadView view = null!;
    /// <summary>
    /// A new list on each SetTowerRank, but the row objects are shared with the list received, so a
    /// changed Support is seen through both.
    /// </summary>
    private List<BaseRankMsg> cacheRankMsgs = [];
    /// <summary>
    /// Zero stands for nobody in both player ids, and SelectKing then sends nothing.
    /// </summary>
    private long todayPlayerId;
    private long yesterdayPlayerId;
    private string todayName = "";
    private string yesterdayName = "";
    /// <summary>
    /// Seconds until the race closes, set in OnShow and lowered by one in each UpdateLF.
    /// </summary>
    private int leftTm;
    private readonly List<PlayerModelCom> models = [];
    private PetTowerRankPage towerRankPage = null!;
    private PetTowerRewardPage towerRewardPage = null!;

    private static RankData Rank => GameDataManager.rankData;

    private static string T(string key) => GameHelper.GetLanText("PetTower", key);

    private static string None => GameHelper.GetLanText("common", "wu");

    public override void Awake()
    {
        base.Awake();
        view = new PetTowerRankPadView(Content);
        // Panel order is ranking order: SetTowerRank gives models[i] the entry at index i.
        foreach (var panel in new[] { view.Player0, view.Player1, view.Player2 })
        {
            var model = new PlayerModelCom(panel, this);
            model.Init();
            models.Add(model);
        }

        towerRankPage = new PetTowerRankPage(view.RankPage, this);
        towerRankPage.Init();
        towerRewardPage = new PetTowerRewardPage(view.RewardPage, this);
        towerRewardPage.Init();
        view.CloseBtn.Clicked.Add(Close);
        view.RankBtn.Title = T("TowerRank");
        view.AwardBtn.Title = T("TowerReward");
        view.JoinBtn.Title = T("JoinUs");
        view.Tip.Text = T("RankTip");
        // The lambda reads the field at the moment of the click. SetTowerRank replaces the list
        // object, so a list captured here would stay the empty one from construction.
        view.RankBtn.Clicked.Add(() => towerRankPage.Open(cacheRankMsgs));
        view.AwardBtn.Clicked.Add(towerRewardPage.Open);
        view.JoinBtn.Clicked.Add(() =>
            MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, JoinLink, (object?)null)
        );
        view.QuestionBtn.Clicked.Add(() => GameHelper.ShowTip_HelpTips(view.QuestionBtn, T("RankTipContent"), ""));
        view.Today.Clicked.Add(() => SelectKing(todayPlayerId));
        view.Yesterday.Clicked.Add(() => SelectKing(yesterdayPlayerId));
    }

    private static void SelectKing(long playerId)
    {
        if (playerId != 0)
            CServicesPlayer.SendSelectBasePlayer(playerId, KingLooksOrigin);
    }

    /// <summary>
    /// Both titles get the placeholder name first, so the pad reads properly until the ranking
    /// request sent below is answered.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        BindRed(PetTowerSystem.ProgressMenu, view.AwardBtnView.Red);
        if (LoadConfigManager.TitleContainer?.dict.GetValueOrDefault(Game.GameConst.PetTowerRankTitleId) is { } title)
        {
            view.Loader.Url = GUIHelper.GetTitleIconUrl(title.ICON);
            view.RightTitle.Text = ItemHelper.GetItemNameByItemId(title.SHOW_ITEM);
        }

        // With a close time of 1000 and a server time of 400 this gives 600 seconds. A race
        // already closed gives zero or less, which ShowTimer words as ended.
        leftTm = (int)(Rank.ClosePetTowerActTime - TimerManager.ConvertDateTimeInt(APP.Instance.timer.GetServerTime()));
        ShowTimer();
        view.YesterdayView.Title.Text = string.Format(T("YesterdayKing"), None);
        view.TodayView.Title.Text = string.Format(T("TodayKing"), None);
        MainGame.EventSystem.Run(EventNames.PetTowerSys_GetRanKInfo);
        SetAllServiceRed();
    }

    /// <summary>
    /// Counts calls, not measured time, so the countdown is right as long as this runs once a
    /// second.
    /// </summary>
    public override void UpdateLF()
    {
        base.UpdateLF();
        leftTm--;
        ShowTimer();
    }

    /// <summary>
    /// One second left still shows as time; zero and below show the ended text, so the countdown
    /// may run on into negative numbers.
    /// </summary>
    private void ShowTimer() =>
        view.Timer.Text =
            leftTm < 1
                ? GameHelper.GetLanText("Lottery", "ActIsEnd")
                : string.Format(GameHelper.GetLanText("common", "endtime"), GameHelper.FormatTotalDay(leftTm));

    /// <summary>
    /// Fills texts and buttons of the three places; drawing the figures is left to RefreshModel,
    /// which needs the climbers' looks. With two climbers the third place receives null and shows
    /// empty texts and no support button.
    /// </summary>
    public void SetTowerRank(List<BaseRankMsg> list)
    {
        cacheRankMsgs = [.. list];
        for (var i = 0; i < models.Count; i++)
        {
            models[i].SetInfo(list.ElementAtOrDefault(i));
            if (list.Count == 0)
                models[i].HideModel();
        }

        var first = list.FirstOrDefault();
        (todayName, todayPlayerId) = (first?.PlayerName ?? None, first?.PlayerID ?? 0);
        // The name is escaped because the title is read as markup, and a player's name could hold
        // markup characters.
        view.TodayView.Title.Text = string.Format(T("TodayKing"), Markup.Escape(todayName));
    }

    /// <summary>
    /// Draws a place when it has a player and that player's looks are in the container. An empty
    /// place has id 0 and is hidden, as is one whose looks are absent.
    /// </summary>
    public void RefreshModel()
    {
        foreach (var model in models)
        {
            if (model.PlayerId >= 1 && Rank.AllMateFacadeContainer.ContainsKey(model.PlayerId))
                model.SetModel();
            else
                model.HideModel();
        }
    }

    /// <summary>
    /// Yesterday's first: "id,name", or a name alone, which cannot be looked at; anything with more commas names
    /// nobody, rather than a piece of it.
    /// </summary>
    public void SetYesterDayPlayer()
    {
        (yesterdayName, yesterdayPlayerId) = (None, 0);
        // "12,Ann" gives id 12 and the name Ann, while "Ann" gives the name with id 0. The empty
        // case is taken out first, since splitting an empty text yields one empty part and would
        // replace the placeholder with a blank name.
        var parts = string.IsNullOrEmpty(Rank.LastPlayerName) ? [] : Rank.LastPlayerName.Split(',');
        if (parts is [var name])
            yesterdayName = name;
        else if (parts is [var id, var named])
        {
            yesterdayName = named;
            // An id that is not a number leaves 0: the name still shows, but a click on it asks
            // for nothing.
            yesterdayPlayerId = long.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                ? value
                : 0;
        }

        view.YesterdayView.Title.Text = string.Format(T("YesterdayKing"), Markup.Escape(yesterdayName));
    }

    public void RefreshSelfSupport()
    {
        foreach (var model in models.Where(model => model.PlayerId > 0))
            model.RefreshBtn();
    }

    /// <summary>
    /// Applies one support to the local data and redraws without asking for the ranking again. A
    /// null message changes no data and just redraws.
    /// </summary>
    public void RefreshSupportImmediately(S_RANK_SUPPORT? msg)
    {
        if (msg is not null)
        {
            // The supported climber may be missing from the cached list; the support is still
            // recorded below.
            if (cacheRankMsgs.Find(row => row.PlayerID == msg.TargetPlayerID) is { } row)
                row.Support = msg.Support;
            if (!Rank.SelfSupportInfo.TryGetValue(RankData.PetTowerRank, out var supported))
                Rank.SelfSupportInfo[RankData.PetTowerRank] = supported = [];
            // Keeps a target in the list once, even if the same answer arrives twice.
            if (!supported.Contains(msg.TargetPlayerID))
                supported.Add(msg.TargetPlayerID);
        }

        // Must follow the changes above: the buttons take their counts from the cached rows.
        SetTowerRank(cacheRankMsgs);
        RefreshSelfSupport();
    }

    public void RefreshReward() => towerRewardPage.RefreshRewardByMsg();

    /// <summary>
    /// Frees the figures on hiding as well as in OnDestroy, so a figure's Dispose has to bear being
    /// called more than once.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        foreach (var model in models)
            model.Dispose();
    }

    public override void OnDestroy()
    {
        foreach (var model in models)
            model.Dispose();
        base.OnDestroy();
    }

    public string YesterdayText => view.YesterdayView.Title.Text;

    public string TodayText => view.TodayView.Title.Text;

    public long YesterdayPlayerId => yesterdayPlayerId;

    public string TodayName => todayName;

    public string YesterdayName => yesterdayName;
}

/// <summary>
/// "Climb" opens the tower in the copy-map window, which lies beneath this one: the race gives way to it once it shows,
/// and not when the tower refuses to open.
/// </summary>
[Event(EventNames.GUI_OnMainPadShow)]
public sealed class PetTowerRankPad_GUI_OnMainPadShow : AEvent<GUIPadBase>
{
    /// <summary>
    /// Runs for any main pad that shows, hence the name check; without a showing rank pad nothing
    /// happens.
    /// </summary>
    public override void Run(GUIPadBase pad)
    {
        if (pad.PadName == PetTowerRankPad.TowerWindow)
            GUIManager.Instance.GetShowingPad<PetTowerRankPad>()?.Close();
    }
}

[Event(EventNames.PetTowerRankPad_SetRankList)]
public sealed class PetTowerRankPad_SetRankList : AEvent<List<BaseRankMsg>>
{
    public override void Run(List<BaseRankMsg> list) =>
        GUIManager.Instance.GetShowingPad<PetTowerRankPad>()?.SetTowerRank(list);
}

[Event(EventNames.PetTowerRankPad_RefreshPlayerModel)]
public sealed class PetTowerRankPad_RefreshPlayerModel : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PetTowerRankPad>()?.RefreshModel();
}

[Event(EventNames.PetTowerRankPad_RefreshPlayerSupport)]
public sealed class PetTowerRankPad_RefreshPlayerSupport : AEvent
{
    public override void Run()
    {
        if (GUIManager.Instance.GetShowingPad<PetTowerRankPad>() is not { } pad)
            return;
        // Yesterday's name is read from the rank data, so that data must be filled before this
        // event is raised.
        pad.SetYesterDayPlayer();
        pad.RefreshSelfSupport();
    }
}

[Event(EventNames.PetTowerRankPad_RefreshSupportImmediately)]
public sealed class PetTowerRankPad_RefreshSupportImmediately : AEvent<S_RANK_SUPPORT>
{
    public override void Run(S_RANK_SUPPORT msg) =>
        GUIManager.Instance.GetShowingPad<PetTowerRankPad>()?.RefreshSupportImmediately(msg);
}

[Event(EventNames.PetTowerRankPad_RefreshReward)]
public sealed class PetTowerRankPad_RefreshReward : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PetTowerRankPad>()?.RefreshReward();
}
