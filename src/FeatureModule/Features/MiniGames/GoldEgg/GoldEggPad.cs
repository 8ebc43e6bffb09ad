/*
 * Shows the golden egg event and turns clicks into smash requests. The eggs' states, the luck, the
 * costs and the chosen big reward live in the shared BackStageAppData; the window keeps no copy of
 * them but redraws from there. A click picks one or more eggs and raises
 * GoldEggSystem_SendSmashEggMsg, and the events at the end bring the results back: one plays an
 * egg's clip, another redraws the board. No smash is requested while CurSelectGoldenEggsIdx is 0,
 * meaning no big reward is chosen; the player is sent to the preview page instead.
 */
namespace QKHF;

/// <summary>
/// The golden eggs: eight eggs smashed one at a time or all at once, the luck toward the chosen big reward, the smash
/// costs, the time left, and the pages of rewards, the big-reward preview and the ranking. The back-stage system checks
/// the cost, asks and sends the smash; a single egg's smash waits for its clip.
/// </summary>
public sealed class GoldEggPad : GUIPadBase
{
    public const string Sheet = "LuckyEgg";
    private const int EggCount = 8;
    /// <summary>
    /// The cost kinds that GetEggCost reports. Kind 0 is drawn like bound crystals, and any other
    /// kind is taken as an item cost.
    /// </summary>
    private const int CostCrystals = 1;
    private const int CostBoundCrystals = 2;
    private const int CostHammerOrCrystals = 4;

    private GoldEggPadView view = null!;
    private readonly GoldEgg[] _luckyEggs = new GoldEgg[EggCount];
    private GUIBagItem _rightItem = null!;
    private GoldEggRewardListPage _rewardListPage = null!;
    private GoldEggRewardView _rewardViewPage = null!;
    private FireWorkRankPage _rankPage = null!;
    /// <summary>
    /// Set once SetFreeEggState has run; until then UpdateFreeEggTime leaves the timer alone.
    /// </summary>
    private bool _number;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        BindObject();
        InitLanguage();
    }

    /// <summary>
    /// Runs once, in Awake, before anything is drawn. The list must hold at least eight children,
    /// each a Panel, because each is wrapped as an egg by its position.
    /// </summary>
    private void BindObject()
    {
        view = new GoldEggPadView(Content);
        var eggs = view.List.Children;
        for (var i = 0; i < EggCount; i++)
        {
            _luckyEggs[i] = new GoldEgg((Panel)eggs[i]);
            _luckyEggs[i].Init();
        }
        _rightItem = new GUIBagItem(view.RightItem);
        _rewardListPage = new GoldEggRewardListPage(view.RewardListPage, this);
        _rewardListPage.Init();
        _rewardViewPage = new GoldEggRewardView(view.RewardViewPage, this);
        _rewardViewPage.Init();
        view.CloseBtn.Clicked.Set(Close);
        view.FunBtn.Clicked.Set(OnClickReward);
        view.PreviewBtn.Clicked.Set(OnClickPreview);
        view.QuestionBtn.Clicked.Set(OnClickQuestion);
        view.RightBtn.Clicked.Set(OnClickSmashAll);
        view.LeftBtn.Clicked.Set(OnClickSmashOne);
        view.RightItem.Clicked.Set(OnClickItemEvent);
        view.RankBtn.Clicked.Set(OnClickRank);
        view.RankBtn.Title = GameHelper.GetLanText("Lottery", "RankBtn");
        _rankPage = new FireWorkRankPage(view.RankPage) { ShowType = 2 };
        _rankPage.Init();
        // The ranking starts closed and opens only from its button.
        _rankPage.OnClickClose();
    }

    private void InitLanguage()
    {
        view.FunBtn.Title = Text("FunBtnValue");
        view.PreviewBtn.Title = GameHelper.GetLanText("Festival", "MysteriousGift");
        view.RightBtn.Title = Text("SmashAll");
        view.CurLuck.Text = Text("LuckyValue");
    }

    public override void OnShow()
    {
        base.OnShow();
        // Returns to the egg board first, so a window reopened after a visit to the rewards or the
        // preview does not start there.
        ReSetCtrl();
        RefreshEgg();
        // The ranking is asked for only when an event id is known.
        if (Store.EggAppId > 0)
            CServicesBackStageApp2.SendGetAppFireworksRank(Store.EggAppId, 1);
    }

    /// <summary>
    /// The pages are built once and live as long as the window, so hiding closes the ranking and
    /// disposes the preview's content rather than dropping the page objects.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        _rankPage.OnClickClose();
        _rewardViewPage.Dispose();
    }

    public override void Update()
    {
        base.Update();
        _rewardViewPage.Update();
    }

    /// <summary>
    /// Keeps both clocks running. The first call may close the window when the event has ended.
    /// </summary>
    public override void UpdateLF()
    {
        base.UpdateLF();
        SetActEndTime();
        UpdateFreeEggTime();
    }

    public void ReSetCtrl()
    {
        // The pages of this controller are 0 for the eggs, 1 for the reward list and 2 for the
        // big-reward preview.
        view.TypeC.Index = 0;
        SetAllServiceRed();
    }

    /// <summary>
    /// Redraws everything from the store, on show and after each smash answer. The end time comes
    /// last because it may close the window.
    /// </summary>
    public void RefreshEgg()
    {
        SetEggState();
        SetFreeEggState();
        SetEggsLucky();
        SetEggOneCost();
        SetEggAllCost();
        SetShowBigRewardItem();
        SetAllServiceRed();
        SetActEndTime();
    }

    /// <summary>Lights the reward list's dot while a smash-count reward waits (the detail value 2).</summary>
    public override void SetAllServiceRed()
    {
        // Turned off first, so missing red-dot data leaves it dark instead of keeping an old
        // light.
        view.FunBtnView.Red.Visible = false;
        if (GameDataManager.Red.GetPadRedData("GoldEggPad") is { } red)
            view.FunBtnView.Red.Visible = red.Data.Values.Any(values => values.Contains(2));
    }

    /// <summary>
    /// Egg numbers count from one: egg 8 goes to slot 7, while 0 or 9 would fall outside the array
    /// and is skipped. The number is also put on the egg's panel, where PlaySmashClip looks for it.
    /// </summary>
    private void SetEggState()
    {
        foreach (var (number, state) in Store.EggState)
        {
            if (number is < 1 or > EggCount)
                continue;
            _luckyEggs[number - 1].SetEgg(number, state);
            _luckyEggs[number - 1].Self.Data = number;
        }
    }

    private void SetFreeEggState()
    {
        Store.GetEggCost(out _, out _, out var itemId, out var itemCount);
        view.LeftBtnView.Red.Visible = ItemHelper.GetItemCount(itemId) > itemCount;
        view.LeftBtnView.Title.Text = Text("SmashOne");
        view.LeftBtnView.Pos.Index = 0;
        _number = true;
    }

    /// <summary>
    /// While time is left it shows the countdown; once the store returns an empty or null text, the
    /// button and its dot are set again instead.
    /// </summary>
    public void UpdateFreeEggTime()
    {
        if (!_number)
            return;
        if (Store.GetNextFreeTime() is { Length: > 0 } left)
            view.Timer.Text = left;
        else
            SetFreeEggState();
    }

    private void SetEggsLucky() =>
        view.LuckValue.Text = $"{GameHelper.UseTextColor("c8fea4", $"{Store.CurrEggsLucky}")}/{Store.MaxLuckyValue}";

    /// <summary>
    /// False when the item has no row or its icon address is empty. The icon is then an empty
    /// string, never null.
    /// </summary>
    private static bool HasItemRow(int itemId, out string icon)
    {
        icon = LoadConfigManager.ItemContainer.dict.TryGetValue(itemId, out var row)
            ? GUIHelper.GetAllIconUrl(row.ICON)
            : "";
        return icon.Length > 0;
    }

    /// <summary>
    /// For the hammer kind, hammers are shown when enough are held for one smash, otherwise the
    /// crystal price. With a price of 1 hammer and none held, the crystal cost appears. A hammer
    /// without an icon of its own gets the package's picture.
    /// </summary>
    public void SetEggOneCost()
    {
        Store.GetEggCost(out var kind, out var cost, out var itemId, out var itemCount);
        if (ShowCrystals(kind, view.Icon1, view.Yb1))
            return;
        if (kind != CostHammerOrCrystals)
            ShowHeld(cost, view.Icon1, view.Yb1);
        else if (ItemHelper.GetItemCount(itemId) >= itemCount)
        {
            view.Icon1.Url = HasItemRow(itemId, out var icon) ? icon : GUIHelper.GetPackageUrl("GoldEggPad", "hammer");
            view.Yb1.Text = $"{itemCount}";
        }
        else
            ShowCost(view.Icon1, view.Yb1, "crystal", cost);
    }

    /// <summary>
    /// For the hammer kind, a single hammer held is enough to show the hammer count, so holding 3
    /// shows 3. With none held, or no usable icon, it shows the crystal price of smashing all.
    /// </summary>
    private void SetEggAllCost()
    {
        Store.GetEggCost(out var kind, out _, out var itemId, out _);
        if (ShowCrystals(kind, view.Icon, view.Yb))
            return;
        if (kind != CostHammerOrCrystals || ItemHelper.GetItemCount(itemId) >= 1 && HasItemRow(itemId, out _))
            ShowHeld(itemId, view.Icon, view.Yb);
        else
            ShowCost(view.Icon, view.Yb, "crystal", Store.GetSmashAllCost());
    }

    /// <summary>Crystal and bound-crystal costs show the price of every whole egg; false for an item cost.</summary>
    private static bool ShowCrystals(int kind, ImageLoader icon, TextWidget text)
    {
        // Kind 0 is let through with the two crystal kinds and gets the locked crystal picture, as
        // only kind 1 uses the plain one.
        if (kind is not (CostCrystals or CostBoundCrystals or 0))
            return false;
        ShowCost(icon, text, kind == CostCrystals ? "crystal" : "crystal_lock", Store.GetSmashAllCost());
        return true;
    }

    /// <summary>An item's icon and how many the player holds; nothing for an item without a row.</summary>
    private static void ShowHeld(int itemId, ImageLoader icon, TextWidget text)
    {
        // Returns before touching either widget, so they keep what they showed before.
        if (!HasItemRow(itemId, out var url))
            return;
        icon.Url = url;
        text.Text = $"{ItemHelper.GetItemCount(itemId)}";
    }

    private static void ShowCost(ImageLoader icon, TextWidget text, string picture, int value)
    {
        icon.Url = GUIHelper.GetCommonUrl(picture);
        text.Text = $"{value}";
    }

    /// <summary>
    /// With a reward chosen, finds its row by Idx and shows the item parsed from the
    /// comma-separated Reward. A row that does not parse is passed over, and if none fits the cell
    /// stays as it was. With none chosen, the cell becomes an empty slot that leads to the preview
    /// when clicked.
    /// </summary>
    public void SetShowBigRewardItem()
    {
        if (Store.CurSelectGoldenEggsIdx != 0)
        {
            foreach (var row in Store.eggsGoldenItemAwdMsg)
            {
                if (
                    row.Idx != Store.CurSelectGoldenEggsIdx
                    || ItemParsing.GetBagItem(row.Reward.Split(',')) is not { } item
                )
                    continue;
                _rightItem.SetBagItemValue(item);
                SetTitle(view.ItemTitle2, Text("ItemName"));
                SetTitle(view.ItemTitle, GameHelper.GetLanText_ItemName(item.ItemId));
            }
            // Keeps the empty-slot look below from overwriting the chosen reward.
            return;
        }
        // Clearing hides the cell's loaders: set through the cell, which shows them again.
        _rightItem.ClearAllData();
        _rightItem.SetQual("qual_0");
        // The first argument is the picture's name inside the package, so it must match the
        // resource exactly.
        _rightItem.SetSpecialIcon("加号", "GoldEggPad");
        SetTitle(view.ItemTitle, "");
        SetTitle(view.ItemTitle2, "");
    }

    private static void SetTitle(TextWidget title, string text)
    {
        title.Text = text;
        title.Visible = text.Length > 0;
    }

    /// <summary>
    /// Compares against the server's clock, not the device's. At the very second of the end it
    /// still shows zero time left; one second later the window closes and the event list is asked
    /// to check itself.
    /// </summary>
    private void SetActEndTime()
    {
        var end = Store.GetEggActEndTime();
        var now = APP.Instance.timer.GetServerSeconds();
        if (end < now)
        {
            view.ActTime.Text = GameHelper.GetLanText("RichmanTip", "ActiveEnd");
            Close();
            MainGame.EventSystem.Run(EventNames.BackStageAppSystem_CheckActNeedRefresh);
            return;
        }
        view.ActTime.Text = string.Format(Text("ActTime"), GameHelper.FormatTotalSeconds(end - now));
    }

    /// <summary>
    /// Searches by the number stored on the panel, so an egg that SetEggState has not numbered yet
    /// is not found and nothing plays.
    /// </summary>
    public void PlaySmashClip(int number)
    {
        if (Array.Find(_luckyEggs, egg => egg.Self.Data is int data && data == number) is { } egg)
            egg.PlaySmashClip();
    }

    /// <summary>
    /// A hidden reward list needs no update, since OnClickReward fills it again on opening.
    /// </summary>
    public void RefreshAward()
    {
        if (_rewardListPage.IsShow())
            _rewardListPage.SetAwardItem();
    }

    /// <summary>
    /// Picks at random among the eggs in state 1 or 2. With states 3, 1, 2 for eggs 1 to 3 the
    /// candidates are eggs 2 and 3; drawing index 1 sends egg 3 with its state 2.
    /// </summary>
    private void OnClickSmashOne()
    {
        if (Store.CurSelectGoldenEggsIdx == 0)
        {
            ShowSelectGoldenEggsTipDialog();
            return;
        }
        var candidates = Store.EggState.Where(egg => egg.Value is 1 or 2).ToList();
        if (candidates.Count == 0)
            return;
        var (number, state) = candidates[Dice.Range(0, candidates.Count)];
        // The state goes along with the number, and the last argument tells a single smash (false)
        // from smashing all (true).
        MainGame.EventSystem.Run(EventNames.GoldEggSystem_SendSmashEggMsg, state, new List<int> { number }, 1, false);
    }

    /// <summary>
    /// Takes only eggs in state 1. If there are none but some are in state 2, a tip is shown
    /// instead of a request; if neither is left, the click does nothing.
    /// </summary>
    private void OnClickSmashAll()
    {
        if (Store.CurSelectGoldenEggsIdx == 0)
        {
            ShowSelectGoldenEggsTipDialog();
            return;
        }
        var whole = Store.EggState.Where(egg => egg.Value == 1).Select(egg => egg.Key).ToList();
        if (whole.Count > 0)
            MainGame.EventSystem.Run(EventNames.GoldEggSystem_SendSmashEggMsg, 1, whole, 1, true);
        else if (Store.EggState.ContainsValue(2))
            GameHelper.ShowTip_OperationTips(Sheet, "EndTip2");
    }

    /// <summary>
    /// The dialog is given OnClickPreview as its callback, which leads the player to the page where
    /// a big reward is chosen.
    /// </summary>
    public void ShowSelectGoldenEggsTipDialog() =>
        GameHelper.ShowTip_Dialog(Text("dialogtitle"), Text("noselectgoldeneggs"), OnClickPreview);

    /// <summary>
    /// An empty slot opens the preview; a filled one shows the item's tip.
    /// </summary>
    private void OnClickItemEvent(UiEvent e)
    {
        if (Store.CurSelectGoldenEggsIdx == 0)
            OnClickPreview();
        else if (_rightItem.BagItem is { } item)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, e.Sender);
    }

    private void OnClickPreview()
    {
        view.TypeC.Index = 2;
        _rewardViewPage.SetRewardView();
    }

    private void OnClickReward()
    {
        // A claim that the server turned down is not waited for again.
        Store.eggsCurrCntAwdState = 0;
        view.TypeC.Index = 1;
        _rewardListPage.SetShowRewardItem();
        _rewardListPage.SetAwardItem();
    }

    private void OnClickRank() => _rankPage.OpenRank();

    private void OnClickQuestion() =>
        GameHelper.ShowTip_HelpTips(
            view.QuestionBtn,
            Store.GetAppLimitCntTxt((int)BackStageAppType.APP_TYPE_GOLDEN_EGGS) + "\r\n" + Text("HelpContent"),
            ""
        );
}

/// <summary>One egg: its state's look, its click and its smash clip.</summary>
public sealed class GoldEgg(Panel self) : UIComponentBase(self)
{
    private GoldEggPadViews.GoldEgg view = null!;
    private int _index;
    private int _eggType;
    /// <summary>
    /// Holds the one clicked egg's number. A new list is made from it for each request, so a later
    /// click cannot change a list already handed over.
    /// </summary>
    private readonly List<int> indexs = [0];

    protected override void Init_BindingComponent()
    {
        view = new GoldEggPadViews.GoldEgg(Self);
        view.Btn.Clicked.Set(OnClickEgg);
        view.Clip.Visible = false;
    }

    public void SetEgg(int number, int state)
    {
        // A redraw hides the clip even if it is still playing.
        view.Clip.Visible = false;
        (_index, _eggType) = (number, state);
        // The look's page is not the state number: states 1, 2, 3 and 4 show pages 0, 2, 1 and 3.
        // State 0 keeps the present look, and an unknown state is logged and keeps it too.
        switch (state)
        {
            case 1:
                view.State.Index = 0;
                break;
            case 2:
                view.State.Index = 2;
                break;
            case 3:
                view.State.Index = 1;
                break;
            case 4:
                view.State.Index = 3;
                break;
            case 0:
                break;
            default:
                LoggerHelper.Debug("数据越界");
                break;
        }
        // Only states 1 and 2 can still be smashed, the same pair that OnClickEgg and
        // OnClickSmashOne accept.
        view.Btn.Touchable = state is 1 or 2;
    }

    private void OnClickEgg()
    {
        if (_eggType is not (1 or 2))
            return;
        // The egg holds no reference to the window, so it asks for the dialog through an event.
        if (PadDataManager.BackStageAppData.CurSelectGoldenEggsIdx == 0)
        {
            MainGame.EventSystem.Run(EventNames.GoldEggPad_ShowSelectGoldenEggsTipDialog);
            return;
        }
        indexs[0] = _index;
        MainGame.EventSystem.Run(EventNames.GoldEggSystem_SendSmashEggMsg, _eggType, new List<int>(indexs), 1, false);
    }

    /// <summary>
    /// The frame is set back to 0 so a repeated smash plays from the start. SmashEnd runs when the
    /// clip is done.
    /// </summary>
    public void PlaySmashClip()
    {
        view.Clip.Visible = true;
        view.Clip.Frame = 0;
        view.Clip.Play(SmashEnd);
    }

    /// <summary>
    /// Hides the clip, then reports its end; without this event, whatever waits for the clip would
    /// not go on.
    /// </summary>
    private void SmashEnd()
    {
        view.Clip.Visible = false;
        MainGame.EventSystem.Run(EventNames.GoldEggPad_PlaySmashEggClipFinished);
    }
}

[Event(EventNames.GoldEggPad_GetEggAwardCallBack)]
public sealed class GoldEggPad_GetEggAwardCallBack : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<GoldEggPad>()?.RefreshAward();
}

[Event(EventNames.GoldEggPad_PlaySmashEggClip)]
public sealed class GoldEggPad_PlaySmashEggClip : AEvent<int>
{
    public override void Run(int number) => GUIManager.Instance.GetShowingPad<GoldEggPad>()?.PlaySmashClip(number);
}

[Event(EventNames.GoldEggPad_ReSetCtrl)]
public sealed class GoldEggPad_ReSetCtrl : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<GoldEggPad>()?.ReSetCtrl();
}

/// <summary>
/// Listens to the same event as GoldEggPad_RefreshCostIcon below. One redraws the reward cell and
/// its titles, the other the single-smash cost, so their order does not matter.
/// </summary>
[Event(EventNames.GoldEggPad_RefreshRightRewardItem)]
public sealed class GoldEggPad_RefreshRightRewardItem : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<GoldEggPad>()?.SetShowBigRewardItem();
}

[Event(EventNames.GoldEggPad_RefreshRightRewardItem)]
public sealed class GoldEggPad_RefreshCostIcon : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<GoldEggPad>()?.SetEggOneCost();
}

[Event(EventNames.GoldEggPad_ShowSelectGoldenEggsTipDialog)]
public sealed class GoldEggPad_ShowSelectGoldenEggsTipDialog : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<GoldEggPad>()?.ShowSelectGoldenEggsTipDialog();
}

/// <summary>
/// Redraws the whole board after a smash, since it may change the eggs, the luck and the costs
/// together. When the window is not showing, nothing is done, and OnShow draws the current state
/// later.
/// </summary>
[Event(EventNames.GoldEggPad_SmashEggCallBack)]
public sealed class GoldEggPad_SmashEggCallBack : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<GoldEggPad>()?.RefreshEgg();
}
