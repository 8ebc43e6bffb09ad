namespace QKHF;

/// <summary>
/// The secret treasure: the chapters along the bottom, the chosen chapter's model, name and hint, the tasks of its
/// current page, and its reward with a progress of three stages.
/// </summary>
public sealed class TreasurePad : GUIPadBase
{
    private const int Locked = 3;
    private const int TasksPerStage = 5;

    private static readonly (int Bar, bool One, bool Two, bool Three)[] Stages =
    [
        (0, false, true, true),
        (35, false, false, true),
        (75, false, false, false),
        (100, false, false, false),
    ];

    private TreasurePadView view = null!;
    private UIModelComponent _model = null!;
    private readonly List<TreaLeftItem> rowViews = [];
    private Dictionary<int, TreaLeftItemData> chapters = [];
    private TreaLeftItemData? shown;
    private int shownPage;
    private int shownModel;
    private BagItem? rewardItem;

    private static TreasureData Data => PadDataManager.TreasureData;

    private static string Text(string key) => GameHelper.GetLanText(TreasureSystem.PadName, key);

    public override void Awake()
    {
        base.Awake();
        view = new TreasurePadView(Content);
        var reward = view.RewardComView;
        reward.OneBtn.Title = Text("OneTap");
        reward.TwoBtn.Title = Text("TwoTap");
        reward.ThreeBtn.Title = Text("ThreeTap");
        view.Instructions.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.Instructions, Text("HelpTip"), Text("HelpTipStr"))
        );
        view.BottomList.Renderer = RenderChapter;
        view.BottomList.ItemClicked.Set(OnClickLeftItem);
        view.RightList.Renderer = RenderTask;
        reward.Item.Clicked.Set(OnClickReward);
        // The reward's cell answers through its button, which takes the reward when it is ready and else shows its tip.
        reward.Item.Child("cell")!.Touchable = false;
        _model = new UIModelComponent(view.Model);
    }

    public override void OnShow()
    {
        base.OnShow();
        chapters = Data.allLeft;
        rowViews.Clear();
        view.BottomList.Count = chapters.Count;
        // The first chapter under way, else the one shown before, else the last: all done, it is still there to see.
        shown =
            chapters.Values.FirstOrDefault(chapter => chapter.state == 0) ?? shown ?? chapters.Values.LastOrDefault();
        if (shown is not null)
            SetData(shown.Cfg.TYPE - 1);
    }

    public override void OnHide()
    {
        base.OnHide();
        _model.Dispose();
        shownModel = 0;
        if (Data.IsAllGet())
            Flags.Add(PadFlags.DontResume);
    }

    public override void OnDestroy() => _model.Dispose();

    private void RenderChapter(int index, Widget cell)
    {
        if (chapters.Values.ElementAtOrDefault(index) is not { } chapter)
            return;
        var row = new TreaLeftItem((Panel)cell);
        row.SetData(chapter);
        rowViews.Add(row);
    }

    private void RenderTask(int index, Widget cell)
    {
        if (shown is null)
            return;
        cell.Name = $"{index}";
        new TreaRightItem((Panel)cell, Close).SetData(Data.GetRightItemDataByTypeID(shown.Cfg.TYPE, shownPage, index));
    }

    /// <summary>Shows a chapter in full: its texts, reward, task page, model and progress.</summary>
    public void SetData(int index)
    {
        SelectChapter(index);
        view.BottomList.ScrollToIndex(index, false, false);
        if (chapters.Values.ElementAtOrDefault(index) is not { } chapter)
            return;
        shown = chapter;
        ShowTexts(chapter);
        ShowReward(chapter);
        shownPage = chapter.idx;
        view.RightList.Count = Data.GetRightCount(chapter.Cfg.TYPE, shownPage);
        ShowModel(chapter);
        SetDownProgress(chapter);
    }

    private void ShowTexts(TreaLeftItemData chapter)
    {
        view.TypeHint.Text = Text("ModelHint" + chapter.Cfg.TYPE);
        view.Name.Text = Text("name" + chapter.Cfg.TYPE);
    }

    private void ShowReward(TreaLeftItemData chapter)
    {
        if (chapter.reward == "")
            return;
        var reward = view.RewardComView;
        rewardItem = ItemParsing.GetBagItem(chapter.reward.Split(','));
        if (rewardItem is not null)
            new GUIBagItem(reward.Item.Child("cell")!).SetBagItemValue(rewardItem);
        reward.ItemView.IsGet.Visible = chapter.state == 1;
        reward.ItemView.Red.Visible = TreasureData.IsClaimable(chapter);
    }

    private void ShowModel(TreaLeftItemData chapter)
    {
        if (chapter.model == shownModel)
            return;
        shownModel = chapter.model;
        ModelShowing.Show(_model, chapter.model);
    }

    public void SetDownProgress(TreaLeftItemData chapter)
    {
        var reward = view.RewardComView;
        var pages = Data.allData.GetValueOrDefault(chapter.Cfg.TYPE)?.Count ?? 0;
        if (pages is >= 1 and <= 3)
            reward.Floor.Index = pages - 1;
        var stage = chapter.state != 0 ? Stages[^1] : Stages.ElementAtOrDefault(chapter.curPar / TasksPerStage);
        if (chapter.state == 0 && chapter.curPar / TasksPerStage >= Stages.Length)
            return;
        reward.YellowBar.Value = stage.Bar;
        reward.OneBtnView.Lock.Visible = stage.One;
        reward.TwoBtnView.Lock.Visible = stage.Two;
        reward.ThreeBtnView.Lock.Visible = stage.Three;
    }

    /// <summary>An open chapter is shown in full; a locked one only its row, texts and model.</summary>
    private void OnClickLeftItem()
    {
        var index = view.BottomList.SelectedIndex;
        if (chapters.Values.ElementAtOrDefault(index) is not { } chapter)
            return;
        shown = chapter;
        if (chapter.reward == "")
            return;
        if (!IsLocked(chapter))
        {
            SetData(index);
            return;
        }

        SelectChapter(index);
        ShowTexts(chapter);
        ShowModel(chapter);
        view.RewardComView.Floor.Index = Locked;
    }

    private void SelectChapter(int index)
    {
        view.BottomList.SelectedIndex = index;
        foreach (var row in rowViews)
            row.ShowSelection();
    }

    public static bool IsLocked(TreaLeftItemData chapter) =>
        Data.GetLeftItemData(chapter.Cfg.TYPE - 1) is { state: not 1 }
        || PadDataManager.characterInfo.level < chapter.Cfg.LEVEL;

    private void OnClickReward()
    {
        if (shown is not null && TreasureData.IsClaimable(shown))
            CServicesTreasure.SendGetPlayerSecretTreasureAwd(2, 0, shown.Cfg.TYPE);
        else if (rewardItem is not null)
            MainGame.EventSystem.Run<BagItem, Widget?>(
                EventNames.ItemTipsPad_ShowTips,
                rewardItem,
                view.RewardComView.Item
            );
    }

    public void RefreshData()
    {
        SetData(Data.GetCurChapterType() - 1);
        foreach (var row in rowViews)
            row.SetState();
    }
}

/// <summary>A chapter row: its picture, name, level and lock, and a dot while it has a reward to take.</summary>
public sealed class TreaLeftItem(Panel self)
{
    private readonly TreasurePadViews.TreaLeftItem view = new(self);
    private TreaLeftItemData? chapter;

    public void SetData(TreaLeftItemData data)
    {
        chapter = data;
        view.Hint.Text = GameHelper.GetLanText(TreasureSystem.PadName, "TypeHint" + data.Cfg.TYPE);
        ShowSelection();
        SetState();
    }

    /// <summary>The chapter's picture in colour while it is the chosen one, greyed otherwise.</summary>
    public void ShowSelection()
    {
        if (chapter is not null)
            view.Pic.Url = GUIHelper.GetTreasureUrl($"TypeHint{chapter.Cfg.TYPE}{(view.Root.Selected ? 1 : 0)}");
    }

    public void SetState()
    {
        if (chapter is null)
            return;
        var data = PadDataManager.TreasureData;
        view.Level.Text = string.Format(GameHelper.GetLanText(TreasureSystem.PadName, "level"), chapter.Cfg.LEVEL);
        var locked = TreasurePad.IsLocked(chapter);
        view.Lock.Visible = locked;
        if (!locked)
            view.Root.Touchable = true;
        // Only the current chapter's dot is worked out; the others keep theirs, but a finished chapter never has one.
        if (chapter.Cfg.TYPE == data.GetCurChapterType())
        {
            var taskReady = data.GetTasksByTypeAndIdx(chapter.Cfg.TYPE, chapter.idx)
                .Exists(row => data.GetRightItemData(row.ID) is { state: 0 } task && task.curPar >= row.NEED_PAR);
            view.Red.Visible = chapter.curPar >= chapter.needPar || taskReady;
        }
        if (chapter.state == 1)
            view.Red.Visible = false;
        view.Root.Greyed = chapter.state == 1;
    }
}

/// <summary>
/// A task row: what to do, how far, its reward, and a button to take it or to go and do it; going there closes the
/// window (<paramref name="leave"/>), as the places are pages that open beneath windows.
/// </summary>
public sealed class TreaRightItem(Panel self, Action leave)
{
    private readonly TreasurePadViews.TreaRightItem view = new(self);

    public void SetData(TreaRightItemData? task)
    {
        view.Root.Visible = task is not null;
        if (task is null)
            return;
        var row = task.Cfg;
        string Text(string key) => GameHelper.GetLanText(TreasureSystem.PadName, key);
        view.Hint.Text = Text("Task" + row.ID);
        view.LeftName.Text = Text("leftName" + row.ID);
        var reached = task.curPar >= row.NEED_PAR;
        var shownProgress = reached || task.state == 1 ? row.NEED_PAR : task.curPar;
        view.Bar.Show(task.curPar, Math.Max(row.NEED_PAR, 1));
        view.Progress.Text = $"{shownProgress}/{row.NEED_PAR}";
        if (ItemParsing.GetBagItem(row.REWARD_INFO.Split(',')) is { } reward)
            new GUIBagItem(view.Item.Child("cell")!).SetBagItemValue(reward);
        view.IsGet.Visible = task.state == 1;
        view.GetRewardBtn.Visible = task.state != 1 && reached;
        view.GetRewardBtnView.Red.Visible = view.GetRewardBtn.Visible;
        view.GotoBtn.Visible = task.state != 1 && !reached;
        view.GetRewardBtn.Title = Text("boxGetName");
        view.GotoBtn.Title = Text("gotoName");
        view.GetRewardBtn.Clicked.Set(() =>
        {
            if (task.curPar >= row.NEED_PAR)
                CServicesTreasure.SendGetPlayerSecretTreasureAwd(1, row.ID, row.TYPE);
        });
        view.GotoBtn.Clicked.Set(() => OpenLink(view.GotoBtn));
        view.Hint.LinkClicked.Set(() => OpenLink(view.Hint));
    }

    /// <summary>
    /// Follows the link in the task's text, which leads to where the task is done. A task that only waits, such as days
    /// to play, has no link: the window stays, and nothing is stopped.
    /// </summary>
    private void OpenLink(Widget clicked)
    {
        var link = view.Hint.Text;
        if (!URLTrigger.HasLink(link))
            return;
        leave();
        MainGame.EventSystem.Run<string?, object?>(EventNames.URLTrigger_Execute, link, clicked);
    }
}

[Event(EventNames.OnRefreshTreasurePadGetAwdRes)]
public sealed class TreasurePad_OnRefreshTreasurePadGetAwdRes : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TreasurePad>()?.RefreshData();
}
