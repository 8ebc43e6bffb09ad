/*
 * Fills two pages that SinglePvpPad hosts: a mode's stages and rules, and the battle notices. On
 * the first, SetType stores the mode and loads its texts and rows, after which the stage buttons
 * swap the rows. On the second, the toggle picks one of two logs held by ManyPeoplePvpData. Both
 * list renderers read a field by index, so that field is replaced before the list gets its new
 * Count.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The battles window's page of a matched mode's stages, with their points and daily rewards, and its rules.</summary>
public sealed class HelpNotesComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private const string Sheet = "pvp_help";
    /// <summary>
    /// Number of stage buttons on the left; their indexes 0 to 5 stand for stages 1 to 6.
    /// </summary>
    private const int Stages = 6;
    /// <summary>
    /// The same mode number as PvpVsPad.OneOnOne; here it only decides whether a row shows its
    /// daily reward.
    /// </summary>
    private const int OneOnOne = 240;

    private SinglePvpPadViews.HelpNotesPage view = null!;
    private SinglePvpPad? mainPad;
    /// <summary>
    /// Rows of the stage chosen last, replaced as a whole and read by LogItemRenderer.
    /// </summary>
    private List<Config_pvp> rankShowList = [];

    /// <summary>The mode shown last; it stays across openings of the window.</summary>
    public static int actType { get; private set; }

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    protected override void Init_BindingComponent()
    {
        view = new SinglePvpPadViews.HelpNotesPage(Self);
        // Null when another kind of pad hosts the page; the close button then does nothing.
        mainPad = PadBase as SinglePvpPad;
    }

    protected override void InitLanguage()
    {
        SetTitle(view.RankTog, "tog1");
        SetTitle(view.HelpTog, "tog2");
    }

    private static void SetTitle(Button toggle, string key)
    {
        // The same text goes to the button's title and to its "titleup" child, which may be
        // absent.
        var text = GameHelper.GetLanText(Sheet, key);
        toggle.Title = text;
        toggle.Child("titleup")?.Text = text;
    }

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Set(() => mainPad?.SetUiType(0, 0));
        view.RankTog.Clicked.Set(() => ShowPage(stages: true));
        view.HelpTog.Clicked.Set(() => ShowPage(stages: false));
        view.SetpList.Renderer = LogItemRenderer;
        view.LeftBtnList.Renderer = LeftBtnRenderer;
        view.LeftBtnList.ItemClicked.Set(OnClickLeftBtn);
    }

    /// <summary>
    /// Sets both toggles and both pages from one flag, so that one page shows and its toggle is the
    /// one selected.
    /// </summary>
    private void ShowPage(bool stages)
    {
        view.RankTog.Selected = stages;
        view.HelpTog.Selected = !stages;
        view.StagePage.Visible = stages;
        view.HelpPage.Visible = !stages;
    }

    /// <summary>The stages of the one-on-one and three-on-three modes, or only the rules of the others.</summary>
    public void SetType(int type)
    {
        // Stored before the lists are filled, because LeftBtnRenderer builds its text keys from
        // it.
        actType = type;
        // The test against 0 keeps type 0 from matching a mode whose number in Data is 0. A type
        // that fits no branch leaves the page's content as it was.
        if (type == Data.Type1v1 && type != 0)
        {
            view.N29.Visible = true;
            rankShowList = Data.Get1v1StageByStage(1);
            view.HelpDes.Text = GameHelper.GetLanText(Sheet, "helpDes");
            FirstSelect();
        }
        else if (type == Data.Type3v3 && type != 0)
        {
            // Written in both modes with stages, or a switch from one-on-one to three-on-three
            // would leave it visible.
            view.N29.Visible = false;
            rankShowList = Data.Get3v3StageByStage(1);
            view.HelpDes.Text = GameHelper.GetLanText(Sheet, "helpDes3v3");
            FirstSelect();
        }
        else if (type == Data.Type3v3Trans && type != 0)
        {
            view.HelpDes.Text = GameHelper.GetLanText(Sheet, "helpDes3v3Trans");
            FirstSelectOneTog();
        }
        else if (type == Data.TypeClan && type != 0)
        {
            view.HelpDes.Text = GameHelper.GetLanText(Sheet, "helpDesClan");
            FirstSelectOneTog();
        }
    }

    private void FirstSelect()
    {
        // Shown again here because FirstSelectOneTog hides it for modes that have rules only.
        view.RankTog.Visible = true;
        ShowPage(stages: true);
        view.LeftBtnList.Count = Stages;
        // The first button matches the rows of stage 1 that SetType has just loaded.
        view.LeftBtnList.SelectedIndex = 0;
        view.SetpList.Count = rankShowList.Count;
        view.SetpList.Scroller.ScrollToStart();
    }

    /// <summary>
    /// For modes with rules only: both lists are emptied and the stages toggle is hidden, so there
    /// is no way to a page without rows.
    /// </summary>
    private void FirstSelectOneTog()
    {
        ShowPage(stages: false);
        view.LeftBtnList.Count = 0;
        view.SetpList.Count = 0;
        view.RankTog.Visible = false;
    }

    /// <summary>
    /// The key joins the mode and the stage counted from 1: mode 240 and index 0 give "stage240_1".
    /// </summary>
    private static void LeftBtnRenderer(int index, Widget cell) =>
        cell.Text = GameHelper.GetLanText(
            Sheet,
            string.Create(CultureInfo.InvariantCulture, $"stage{actType}_{index + 1}")
        );

    private void OnClickLeftBtn()
    {
        // The list counts from 0 and the stages from 1, so the third button, index 2, loads stage
        // 3.
        var stage = view.LeftBtnList.SelectedIndex + 1;
        if (actType == Data.Type1v1)
            rankShowList = Data.Get1v1StageByStage(stage);
        else if (actType == Data.Type3v3)
            rankShowList = Data.Get3v3StageByStage(stage);
        view.SetpList.Count = rankShowList.Count;
    }

    private void LogItemRenderer(int index, Widget cell)
    {
        if (rankShowList.ElementAtOrDefault(index) is not { } row || cell is not Panel panel)
            return;
        panel
            .Child("stepName")
            ?.Text = GameHelper.GetLanText("PvpStage", row.ID.ToString(CultureInfo.InvariantCulture));
        panel.Child("pointDes")?.Text = StagePoints.Range(row);
        if (panel.Child("pointReward") is { } reward)
        {
            reward.Text = row.REWARD.ToString(CultureInfo.InvariantCulture);
            // Set on each drawing, both ways, so a cell that served another mode does not keep its
            // old visibility.
            reward.Visible = actType == OneOnOne;
        }
    }
}

/// <summary>The battles window's page of the matched battles' notices: the player's own, or everybody's, newest first.</summary>
public sealed class ManyPeopleLogComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private SinglePvpPadViews.ManyLogPage view = null!;
    private SinglePvpPad? mainPad;
    /// <summary>
    /// The log chosen last. The list's Count is taken from it in Show only, so a notice added later
    /// needs another Show to get its row.
    /// </summary>
    private List<string> logDatas = [];

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    protected override void Init_BindingComponent()
    {
        view = new SinglePvpPadViews.ManyLogPage(Self);
        mainPad = PadBase as SinglePvpPad;
    }

    protected override void InitLanguage()
    {
        foreach (var (toggle, key) in new[] { (view.MyLogTog, "LogTog1"), (view.AllLogTog, "LogTog2") })
        {
            var text = GameHelper.GetLanText("pvp_1v1", key);
            toggle.Title = text;
            toggle.Child("titleup")?.Text = text;
        }
    }

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Set(() => mainPad?.SetUiType(0, 0));
        view.LogList.Renderer = LogItemRenderer;
        view.TogType.Changed.Set(OnTogChanged);
    }

    public override void OnShow()
    {
        base.OnShow();
        Refresh();
        FirstOpenTog();
    }

    /// <summary>
    /// Each opening starts on the player's own log. Show is called directly, without relying on
    /// Changed, which need not fire when the index already stood at 0.
    /// </summary>
    public void FirstOpenTog()
    {
        view.TogType.Index = 0;
        Show(Data.SelfPvpLog);
    }

    private void OnTogChanged() => Show(view.TogType.Index == 0 ? Data.SelfPvpLog : Data.AllPvpLog);

    private void Show(List<string> log)
    {
        logDatas = log;
        // The empty note takes the list's place, rather than standing under an empty well.
        view.NoLogDes.Visible = log.Count == 0;
        view.LogList.Visible = log.Count > 0;
        view.LogList.Count = log.Count;
        // A scroll position from the other log would mean nothing in this one.
        view.LogList.Scroller.ScrollToStart();
    }

    private void LogItemRenderer(int index, Widget cell)
    {
        // A notice names its players as links to their cards; nothing here opens them, so they show as plain words.
        if (cell is Panel panel)
            panel.Child("logMsg")?.Text = Markup.Escape(Markup.ToPlainText(logDatas.ElementAtOrDefault(index)));
    }
}
