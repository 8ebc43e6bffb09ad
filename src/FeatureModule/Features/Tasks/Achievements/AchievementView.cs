using System.Globalization;

namespace QKHF;

/// <summary>The feats window's parts: the category tree, the strip at the top, the two pages and the share window.</summary>
public sealed class AchievementView
{
    public readonly Panel self;
    public readonly TreeView leftTree;
    public readonly Panel topOverViewGCom;
    public readonly Panel childProcessPageGCom;
    public readonly Panel allProcessPageGCom;
    public readonly Widget shareWindGCom;
    public readonly ListView channelUiList;
    public readonly Widget bgShade;
    public readonly AchievementView_AllPage allPage_View;
    public readonly AchievementView_ChildPage childPage_View;
    public readonly AchievementView_Overview topOverview;

    public AchievementView(Panel content)
    {
        var view = new AchievementPadView(content);
        self = content;
        leftTree = view.LeftTreeView.ListTree;
        topOverViewGCom = view.Overview;
        childProcessPageGCom = view.ChildProcessPage;
        allProcessPageGCom = view.AllProcessPage;
        shareWindGCom = view.ShareWind;
        channelUiList = view.BtnUiList;
        bgShade = view.BgShade;
        allPage_View = new AchievementView_AllPage(allProcessPageGCom, view.AllProcessPageView.ItemUiList);
        childPage_View = new AchievementView_ChildPage(childProcessPageGCom, view.ChildProcessPageView.ItemUiList);
        topOverview = new AchievementView_Overview(view.OverviewView);
        bgShade.Clicked.Add(OnClick_BgShade);
    }

    /// <summary>The share window comes and goes with the shade behind it.</summary>
    public void SetShareWindVisiable(bool visible) => shareWindGCom.Visible = bgShade.Visible = visible;

    public void OnClick_BgShade() => SetShareWindVisiable(false);
}

/// <summary>
/// The strip at the top: the points and their bar, and on the right either the overview and recent buttons
/// (page 0) or the filter button with its menu (page 1).
/// </summary>
public sealed class AchievementView_Overview
{
    public readonly TextWidget title1;
    public readonly TextWidget numberTF;
    public readonly ProgressBar progressBar;
    public readonly TextWidget progreessBarTF;
    public readonly Widget rightState1;
    public readonly Button state1Btn1;
    public readonly Button state1Btn2;
    public readonly Widget rightState2;
    public readonly Button state2Btn0;
    public readonly Button state2Btn1;
    public readonly Button state2Btn2;
    public readonly Button state2Btn3;
    public readonly Widget overviewMenu;
    public readonly Controller rightController;
    public bool isRightState2BtnVisble;

    public AchievementView_Overview(AchievementPadView.OverviewParts view)
    {
        title1 = view.TitleTF1;
        numberTF = view.Number;
        progressBar = view.ProgressBar;
        progreessBarTF = view.ProgressText;
        rightState1 = view.OverviewChild1;
        state1Btn1 = view.Btn1;
        state1Btn2 = view.Btn2;
        rightState2 = view.OverviewChild2;
        state2Btn0 = view.OverviewChild2View.Btn0;
        state2Btn1 = view.OverviewChild2View.Btn1;
        state2Btn2 = view.OverviewChild2View.Btn2;
        state2Btn3 = view.OverviewChild2View.Btn3;
        overviewMenu = view.OverviewChild2View.Menu;
        rightController = view.Right;
        rightController.Changed.Add(OnControllerChange);
        rightController.Index = -1;
        state2Btn0.Clicked.Add(RightState2TopBtn0_OnClick);
        foreach (var filter in (Button[])[state2Btn1, state2Btn2, state2Btn3])
            filter.Clicked.Add(CloseRightState2Btns);
        SetRightState1Btn_TF();
        SetState2TF();
    }

    private static string Text(string key) => GameHelper.GetLanText(AchievementPad.Sheet, key);

    public void SetControllerIndex(int index)
    {
        if (rightController.Index != index)
            rightController.Index = index;
    }

    public void SetRightState1Btn_TF()
    {
        state1Btn1.Title = Text("topbtntext1");
        state1Btn2.Title = Text("topbtntext2");
    }

    public void SetState2TF()
    {
        state2Btn0.Title = state2Btn1.Title = Text("topbtntext3");
        state2Btn2.Title = Text("topbtntext4");
        state2Btn3.Title = Text("topbtntext5");
    }

    /// <summary>True selects the recent button, false the overview button.</summary>
    public void SetSelectState1BtnState(bool recent)
    {
        state1Btn2.Selected = recent;
        state1Btn1.Selected = !recent;
    }

    public void RightState2TopBtn0_OnClick() => RightState2BtnsIsVisble(!isRightState2BtnVisble);

    public void RightState2BtnsIsVisble(bool visible)
    {
        isRightState2BtnVisble = visible;
        overviewMenu.Visible = visible;
        state2Btn0.Selected = visible;
    }

    public void CloseRightState2Btns()
    {
        if (isRightState2BtnVisble)
            RightState2BtnsIsVisble(false);
    }

    /// <summary>Leaving the filter's page shuts its menu; coming back to page 0 selects the overview button.</summary>
    public void OnControllerChange()
    {
        if (rightController.Index != 0)
            CloseRightState2Btns();
        else
            SetSelectState1BtnState(false);
    }

    public void SetProgressBarValue(int value, int max) => ShowBar(progressBar, progreessBarTF, value, max);

    /// <summary>A bar filled to the value, capped at its most, with "value/most" beside it.</summary>
    public static void ShowBar(ProgressBar bar, TextWidget title, int value, int max)
    {
        var shown = Math.Min(value, max);
        bar.Show(shown, max);
        title.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, max);
    }
}

/// <summary>The overview page: one row for each big category, with its points taken out of its points.</summary>
public sealed class AchievementView_AllPage
{
    public readonly Panel self;
    public readonly ListView itemUiList;
    public OrderedMap<int, int>? categoryPoint;
    public Dictionary<int, int>? categoryGetPoint;

    public AchievementView_AllPage(Panel self, ListView itemUiList)
    {
        (this.self, this.itemUiList) = (self, itemUiList);
        itemUiList.Renderer = Render;
        SetSelfGComVisiable(false);
    }

    public void SetSelfGComVisiable(bool visible) => self.Visible = visible;

    public void SetData(OrderedMap<int, int>? points, Dictionary<int, int>? taken)
    {
        (categoryPoint, categoryGetPoint) = (points, taken);
        itemUiList.Count = points?.Count ?? 0;
        itemUiList.Refresh();
    }

    private void Render(int index, Panel cell)
    {
        if (categoryPoint is null || index >= categoryPoint.Count)
            return;
        var big = categoryPoint.Keys.ElementAt(index);
        var row = new AchievementView_AllPage_Item1(cell);
        cell.Data = big;
        row.iconLoader.Url = GUIHelper.GetPackageUrl(
            "AchievementPad",
            GameHelper.GetLanText(AchievementPad.Sheet, $"icon{big}")
        );
        row.titleTF.Text = GameHelper.GetLanText(AchievementPad.Sheet, $"summarytitle{big}");
        row.UpdateProgressBar(categoryGetPoint?.GetValueOrDefault(big) ?? 0, categoryPoint[big]);
    }
}

/// <summary>A row of the overview page.</summary>
public sealed class AchievementView_AllPage_Item1
{
    public readonly ImageLoader iconLoader;
    public readonly TextWidget titleTF;
    public readonly ProgressBar progressBar;
    public readonly TextWidget progressBarTF;

    public AchievementView_AllPage_Item1(Panel cell)
    {
        var row = new AchievementPadViews.SummaryRow(cell);
        (iconLoader, titleTF, progressBar, progressBarTF) = (row.Icon, row.Title, row.ProgressBar, row.ProgressText);
        progressBar.Value = 0;
    }

    public void UpdateProgressBar(int value, int max) =>
        AchievementView_Overview.ShowBar(progressBar, progressBarTF, value, max);
}

/// <summary>The category page: the rows the pad picked, one achievement a row.</summary>
public sealed class AchievementView_ChildPage
{
    public readonly Panel self;
    public readonly ListView itemUiList;
    public List<Config_achievement> tempNearAchievement = [];

    public AchievementView_ChildPage(Panel self, ListView itemUiList)
    {
        (this.self, this.itemUiList) = (self, itemUiList);
        SetSelfGComVisiable(false);
    }

    public void SetSelfGComVisiable(bool visible) => self.Visible = visible;

    public void SetData(List<Config_achievement>? rows)
    {
        tempNearAchievement = rows ?? [];
        itemUiList.Count = tempNearAchievement.Count;
        itemUiList.Refresh();
    }
}

/// <summary>A row of the category page: the achievement, its progress, its rewards, and claim or share.</summary>
public sealed class AchievementView_ChildPage_Item2
{
    public readonly Panel self;
    public readonly ImageLoader iconLoader;
    public readonly TextWidget title1;
    public readonly TextWidget title2;
    public readonly ProgressBar progressBar;
    public readonly TextWidget progressBarTF;
    public readonly ListView bagItemUiList;
    public readonly Button shareBtn;
    public readonly Widget receiveStateWind;
    public readonly TextWidget noReceiveTF;
    public readonly Controller receiveController;
    public readonly Button receiveBtn;
    public Config_achievement? _data;
    public int bigIndex;
    public int childIndex;
    public int id;

    /// <summary>The receive button, which lies inside the row, was just pressed: the row's own click follows.</summary>
    public bool isClickReceive;

    public AchievementView_ChildPage_Item2(Panel cell)
    {
        var row = new AchievementPadViews.AchievementRow(cell);
        self = cell;
        (iconLoader, title1, title2) = (row.Icon, row.Title1, row.Title2);
        (progressBar, progressBarTF, bagItemUiList, shareBtn) = (
            row.ProgressBar,
            row.ProgressText,
            row.ItemUiList,
            row.ReceiveStateWindView.ShareBtn
        );
        receiveStateWind = row.ReceiveStateWind;
        noReceiveTF = row.ReceiveStateWindView.Title;
        receiveController = row.ReceiveStateWindView.Receive;
        receiveBtn = row.ReceiveStateWindView.ReceiveBtn;
    }

    /// <summary>The bar alone, capped at its most; the row writes its own counts.</summary>
    public void SetProgressBar(int value, int max) => progressBar.Show(Math.Min(value, max), max);

    /// <summary>0 below its target, 1 to claim, 2 taken; only a taken one can be shared.</summary>
    public void SetReceiveState(int state)
    {
        receiveController.Index = state;
        shareBtn.Visible = state == 2;
    }
}
