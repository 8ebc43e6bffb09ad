/*
 * Runs the fishing window from choosing a bait to claiming the catch. A click on the cast button
 * only sends a request; the bar starts when the server's answer comes back through FishingSystem
 * and the refresh events at the end. When the bar's tween completes, it sends the claim, reels the
 * hero in and returns to the bait page. The counts in _baitBagItemDic feed the list, the default
 * choice and the cast check, so they are refreshed before the list is redrawn. A map change during
 * a cast ends in DropCast, which stops the tween instead of letting it complete.
 */
namespace QKHF;

/// <summary>
/// The window of one stay at a fishing spot: the baits held, what the chosen bait may bring, the cast, and the bar
/// that fills while the line is out; when it is full the catch is claimed.
/// </summary>
public sealed class FishingPad : GUIPadBase
{
    public const string Sheet = "fishingpad";
    private const int BaitPage = 0;
    private const int FishingPage = 1;
    private const int Full = 100;

    /// <summary>
    /// Finds the showing window when it runs rather than holding one, so a purchase that finishes
    /// after the window has gone changes nothing.
    /// </summary>
    private static readonly Action QuickBought = () =>
    {
        if (GUIManager.Instance.GetShowingPad<FishingPad>() is { } pad)
        {
            pad.RefreshBaitDic();
            pad.InitBaitUiListData();
        }
    };

    private FishingPadView view = null!;
    private readonly Dictionary<int, BagItem> _baitBagItemDic = [];
    private readonly float actionTime = 5.684f;
    private List<string> rewards = [];
    private Tween? bar;

    /// <summary>
    /// Zero-based place in Baits, and also the row read from both reward tables, so the three lists
    /// must keep the same order. The claim sends it one higher.
    /// </summary>
    public int CurSelectIndex { get; private set; }

    /// <summary>Whether the bar is filling, from the cast's answer until the catch is claimed.</summary>
    public bool IsFishing { get; private set; }

    private static FishingData Data => GameDataManager.FishingData;

    private static List<int> Baits => MainGame.GameConst.FishingBaitItems;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        BindObject();
        BindEvent();
    }

    /// <summary>
    /// The renderers are set here, before OnShow gives the lists their counts, because the cells
    /// are filled through them.
    /// </summary>
    private void BindObject()
    {
        view = new FishingPadView(Content);
        view.BaitUiList.Renderer = RefreshBaitUiListData;
        view.RewardUiList.Renderer = RenderReward;
        view.FishingBtn.Title = Text("fishingbtntitle");
        new FishingRewardTip(view.RewardTip);
    }

    private void BindEvent()
    {
        view.FishingBtn.Clicked.Set(OnClickFishingBtnEvent);
        view.Instructions.Clicked.Set(OnClickInstructionsEvent);
        view.CloseBtn.Clicked.Set(OnClickCloseBtnEvent);
        view.BaitUiList.ItemClicked.Set(OnClickBaitUiListEvent);
    }

    /// <summary>
    /// The order matters: counts are taken first, since both the list cells and the default choice
    /// read them, and the list has its cells before one is selected.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        InitData();
        RefreshBaitDic();
        InitBaitUiListData();
        RefreshSurplusCount();
        InitDefaultSelectBait();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(QuickBought);
    }

    private void InitData() => SetFishingProgressBarDes(Text("fishingprogressbardes"));

    public void SetFishingProgressBarDes(string text) => view.FishingProgressBarDes.Text = text;

    /// <summary>Each bait with the count held of it.</summary>
    public void RefreshBaitDic()
    {
        // A bait without a config row stays in the dictionary with a count of 0, so it is listed
        // without an icon and treated as not held. For the others, the row's IS_BIND decides which
        // kind of stack is counted.
        foreach (var id in Baits)
        {
            var bait = BagItem.Of(id, 0);
            if (bait.ItemConfig is { } row)
                bait.Num = ItemHelper.GetItemCount(id, row.IS_BIND ? 1 : 0);
            _baitBagItemDic[id] = bait;
        }
    }

    /// <summary>
    /// The refresh events rely on this assignment to redraw the cells, even though the number of
    /// baits is unchanged.
    /// </summary>
    public void InitBaitUiListData() => view.BaitUiList.Count = Baits.Count;

    public void RefreshBaitUiListData(int index, Widget cell)
    {
        // A bait not yet in the dictionary leaves its cell as it was, so RefreshBaitDic has to run
        // first.
        if (cell is not Button button || !_baitBagItemDic.TryGetValue(Baits[index], out var bait))
            return;
        var count = bait.Num < 1 ? "baithavecountnotenough" : "baithavecount";
        button.Title = Text("bait" + Baits[index]) + string.Format(Text(count), bait.Num);
        var row = new FishingPadViews.BaitButton(button);
        row.Icon.Url = bait.ItemConfig is { } config ? GUIHelper.GetAllIconUrl(config.ICON) : "";
        // The click handlers read these back: the row carries its BagItem, the title its index.
        // Cells drawn before a refresh hold the older BagItem until they are drawn again.
        button.Data = bait;
        row.OnClickTitle.Data = index;
        row.OnClickTitle.Clicked.Set(OnClickBaitUiListTitleEvent);
    }

    /// <summary>
    /// Despite its name, SurplusCount is compared as a number of casts used: the cast button
    /// refuses when it reaches TotalCount, so 3 of 10 may cast and 10 of 10 may not.
    /// </summary>
    public void RefreshSurplusCount() =>
        SetsurplusCount(string.Format(Text("surplusCount"), Data.SurplusCount, Data.TotalCount));

    /// <summary>
    /// An empty text hides both the label and its background.
    /// </summary>
    public void SetsurplusCount(string text)
    {
        var shown = text != "";
        view.SurplusCount.Visible = view.SurplusCountBg.Visible = shown;
        view.SurplusCount.Text = text;
    }

    /// <summary>The last bait held, in bait order; the first when none is held.</summary>
    public void InitDefaultSelectBait()
    {
        CurSelectIndex = CalculateDeaultBaitSelect();
        view.BaitUiList.SelectedIndex = CurSelectIndex;
        ShowRewardItems();
    }

    /// <summary>
    /// FindLastIndex gives -1 when no bait is held, which Max turns into 0. With counts 0, 3, 5, 0
    /// the result is 2; a bait missing from the dictionary compares as not held.
    /// </summary>
    public int CalculateDeaultBaitSelect() =>
        Math.Max(0, Baits.FindLastIndex(id => _baitBagItemDic.GetValueOrDefault(id)?.Num >= 1));

    /// <summary>
    /// Joins the selected bait's rows from the two tables into one list, in that order. A table
    /// with no row at this index adds nothing, and the scroll returns to the start so a new bait's
    /// catches are seen from the first.
    /// </summary>
    public void ShowRewardItems()
    {
        var consts = MainGame.GameConst;
        rewards =
        [
            .. consts.FishingRewardItems.ElementAtOrDefault(CurSelectIndex) ?? [],
            .. consts.FishingRewardRateItems.ElementAtOrDefault(CurSelectIndex) ?? [],
        ];
        view.RewardUiList.Count = rewards.Count;
        view.RewardUiList.ScrollToIndex(0, false, true);
    }

    private void RenderReward(int index, Widget cell) =>
        new GUIBagItem(cell).SetListValue(GameHelper.StrToIntList(rewards.ElementAtOrDefault(index)));

    /// <summary>
    /// The list has already moved its selection, so the index is read from it. A tip opens only for
    /// a bait with none held; a held one is just selected.
    /// </summary>
    private void OnClickBaitUiListEvent(UiEvent click)
    {
        CurSelectIndex = view.BaitUiList.SelectedIndex;
        if (click.Data is Button { Data: BagItem bait } button && bait.Num < 1)
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, bait, button);
        ShowRewardItems();
    }

    private void OnClickBaitUiListTitleEvent(UiEvent click)
    {
        if (click.Sender is not { Data: int index } title)
            return;
        // Keeps the click from going on to the row's own handler, which would open the tip a
        // second time for a bait with none held.
        click.Stop();
        // The bait whose tip is opened becomes the one cast, so the list and its catches show it too.
        CurSelectIndex = index;
        view.BaitUiList.SelectedIndex = index;
        ShowRewardItems();
        if (_baitBagItemDic.GetValueOrDefault(Baits.ElementAtOrDefault(index)) is { } bait)
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, bait, title);
    }

    /// <summary>
    /// Refuses in order: no casts left, no bait at the selected index, none of that bait held. The
    /// bait count is the one from the last refresh, not a fresh look into the bag.
    /// </summary>
    private void OnClickFishingBtnEvent()
    {
        if (Data.SurplusCount >= Data.TotalCount)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "nosurpluscount");
            return;
        }

        if (_baitBagItemDic.GetValueOrDefault(Baits.ElementAtOrDefault(CurSelectIndex)) is not { } bait)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "nohavebait");
            return;
        }

        if (bait.Num < 1)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "noenoughbait");
            ShowItemSource(bait);
            return;
        }

        // Neither the count nor the bar changes here. Both wait for the answer, so a cast the
        // server does not answer leaves the window on the bait page.
        CServiceFishing.SendDoFishingAction(FishingSystem.Cast, Game.CharacterInfo.fighterId, Data.triggerID);
    }

    /// <summary>
    /// A bait whose config names no source opens nothing; the player then sees only the tip already
    /// shown by the caller.
    /// </summary>
    public void ShowItemSource(BagItem bait)
    {
        if (!string.IsNullOrEmpty(bait.ItemConfig?.ITEM_SOURCE))
            MainGame.EventSystem.Run(
                EventNames.ItemTipsPad_ShowTipsSource,
                bait,
                view.BaitUiList.CellAt(CurSelectIndex),
                true
            );
    }

    /// <summary>The cast was answered: the bar fills for its fixed time, then the catch is claimed.</summary>
    public void RefreshProgressBarPad()
    {
        SetType(FishingPage);
        UpdatFishingProgressBarValue();
    }

    /// <summary>
    /// Fills from the bar's present value to 100 over actionTime. ResetBar leaves the value at 0,
    /// so each cast takes the same time over the full length.
    /// </summary>
    public void UpdatFishingProgressBarValue()
    {
        var progress = view.FishingProgressBar;
        IsFishing = true;
        // Kept so that DropCast can stop the tween before its completion sends a claim.
        bar = Tween
            .To((float)progress.Value, Full, actionTime)
            .OnUpdate(tween => progress.Value = tween.Value)
            .OnComplete(() =>
            {
                // The claim counts baits from one: index 0 is sent as 1, index 2 as 3.
                CServiceFishing.SendDoFishingReward(CurSelectIndex + 1, 0, "");
                // Needed to free the hero, since his casting pose does not end by itself. ReelIn
                // does nothing when there is no hero or he is not fishing.
                FishingSystem.ReelIn(MainGame.Scene?.MainPlayerEntity);
                ResetBar();
            });
    }

    /// <summary>
    /// The line left in the water of another map: the bar stops without claiming a catch that the new map's bank
    /// would refuse, and the window closes as it does when the player walks off the spot.
    /// </summary>
    public void DropCast()
    {
        // The tween is killed before ResetBar, which drops the only reference to it. It is null
        // when no cast is running.
        bar?.Kill();
        ResetBar();
        Close();
    }

    /// <summary>
    /// Shared by a finished and a dropped cast. The value must return to 0, because the next tween
    /// starts from whatever the bar shows.
    /// </summary>
    private void ResetBar()
    {
        bar = null;
        SetType(BaitPage);
        view.FishingProgressBar.Value = 0;
        IsFishing = false;
    }

    public void SetType(int page) => view.Type.Index = page;

    private void OnClickInstructionsEvent(UiEvent click) =>
        GameHelper.ShowTip_HelpTips(click.Sender as Button, Text("helptipdes"), Text("helptiptitle"));

    /// <summary>
    /// Leaving by the button also clears the gather button's flag; a close through
    /// FishingPad_ClosePad or DropCast does not touch it here.
    /// </summary>
    private void OnClickCloseBtnEvent()
    {
        Close();
        Data.IsFishingGatherBtnShow = false;
    }
}

/// <summary>The tip that lists a bait's catches, plain ones and rare ones.</summary>
public sealed class FishingRewardTip
{
    private readonly FishingPadView.RewardTipParts view;
    private string[] rewards = [];
    private string[] rewards2 = [];

    public FishingRewardTip(Widget tip)
    {
        view = new FishingPadView.RewardTipParts(tip);
        Init();
    }

    private void Init()
    {
        view.Close.Clicked.Set(() => view.Root.Visible = false);
        view.ItemList.Renderer = (index, cell) => Render(cell, rewards.ElementAtOrDefault(index));
        view.ItemList2.Renderer = (index, cell) => Render(cell, rewards2.ElementAtOrDefault(index));
        view.ItemList.ItemClicked.Set(ShowTips);
        view.ItemList2.ItemClicked.Set(ShowTips);
    }

    private static void Render(Widget cell, string? reward)
    {
        var item = new GUIBagItem(cell);
        item.SetListValue(GameHelper.StrToIntList(reward));
        // ShowTips reads the item from the cell, so a cell without one opens no tip when clicked.
        cell.Data = item.BagItem;
    }

    private static void ShowTips(UiEvent click)
    {
        if (click.Data is Widget { Data: BagItem item } cell)
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, cell);
    }

    /// <summary>
    /// Copies both lists, so later changes by the caller do not reach the tip. The arrays are
    /// replaced before the counts are set, because the renderers index into them.
    /// </summary>
    public void SetData(List<string> first, List<string> second)
    {
        (rewards, rewards2) = ([.. first], [.. second]);
        view.ItemList.Count = rewards.Length;
        view.ItemList2.Count = rewards2.Length;
        view.Root.Visible = true;
    }

    public void SetTitle(int position)
    {
        view.Des.Text = string.Format(GameHelper.GetLanText(FishingPad.Sheet, "rewarddes_{0}"), position);
        view.Des2.Text = string.Format(GameHelper.GetLanText(FishingPad.Sheet, "rewarddes2_{0}"), position);
    }

    public void SetPos(Widget target) => Stage.Current?.ShowPopup(view.Root, target, PopupSide.Auto);
}

[Event(EventNames.FishingPad_ClosePad)]
public sealed class FishingPad_ClosePad : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<FishingPad>()?.Close();
}

/// <summary>
/// Raised by FishingSystem after the cast answer and again after the catch. Both times the counts
/// are taken before the cells are redrawn; without an active window nothing happens.
/// </summary>
[Event(EventNames.FishingPad_RefreshFishingBaitData)]
public sealed class FishingPad_RefreshFishingBaitData : AEvent
{
    public override void Run()
    {
        if (GUIManager.Instance.GetActivePad<FishingPad>() is not { } pad)
            return;
        pad.RefreshBaitDic();
        pad.InitBaitUiListData();
    }
}

/// <summary>
/// Starts the bar on the server's cast answer. FishingSystem raises it after the bait refresh, so
/// the counts are already up to date.
/// </summary>
[Event(EventNames.FishingPad_RefreshFishingProgressBar)]
public sealed class FishingPad_RefreshFishingProgressBar : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<FishingPad>()?.RefreshProgressBarPad();
}

[Event(EventNames.FishingPad_RefreshSurplusData)]
public sealed class FishingPad_RefreshSurplusData : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<FishingPad>()?.RefreshSurplusCount();
}

/// <summary>Changing maps from a fishing spot packs the rod away and closes the window with its cast.</summary>
[Event(EventNames.Common_OnMapChangeBegin)]
public sealed class FishingPad_Dispose : AEvent<bool>
{
    public override void Run(bool mapIdChanged)
    {
        // Acts only when the map id really changed and the player was at a fishing spot; other map
        // events leave the rod and the cast alone.
        if (!GameDataManager.FishingData.IsInFishingArea || !mapIdChanged)
            return;
        GameDataManager.FishingData.Dispose();
        GUIManager.Instance.GetActivePad<FishingPad>()?.DropCast();
        var hero = MainGame.Scene?.MainPlayerEntity;
        FishingSystem.ShowRod(hero, false, null);
        // Carried off with the line out, the hero stands on the new map, where nothing would end his cast.
        if (hero is { ObState: ObjectState.Fishing })
            hero._StateGraphComponent?.GoToState("idle");
        MainGame.EventSystem.Run(EventNames.OnMainPad_StopGather);
    }
}
