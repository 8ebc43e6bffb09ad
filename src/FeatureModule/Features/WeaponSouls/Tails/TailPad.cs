/*
 * Draws the tail window from TailData and the own character's attributes and sends wear requests
 * to the server. Awake builds the sub pads and tips once, OnShow picks the level and opens the
 * first tab, and SelectTab hands over to the sub pad of that tab. Clicks on the wear button change
 * nothing locally: the answer goes through TailSystem, which updates the data and raises the
 * events whose listeners stand at the end. Those listeners find the active pad and do nothing when
 * it is not open. The browsed level, chooseTailIndex, is shared by the arrows, the wear button and
 * the model.
 */
namespace QKHF;

/// <summary>
/// The tail: at the left its name with step and star, its power and stars, the model of a reached step with arrows
/// to browse the steps, and the wear button; at the right the level, skill and blessing tabs over the shared costs.
/// </summary>
public sealed class TailPad : GUIPadBase
{
    public const string Name = "TailPad";
    private const string Sheet = "tail";
    /// <summary>
    /// For this item id the cost list shows the need without the held count.
    /// </summary>
    private const int NoGold = 142101;
    private const string Short = "[color=#E62E1B]{0}[/color]";

    private TailPadView view = null!;
    private readonly List<Button> tegList = [];
    /// <summary>
    /// Grows to the longest cost list seen and is reused, so it can hold more cells than are shown.
    /// </summary>
    private readonly List<GUIBagItem> costCells = [];
    /// <summary>
    /// Index of the open tab, 0 to 3 in the order level, wash, benediction, enchantment; the
    /// refresh methods compare against it.
    /// </summary>
    private int currentType;
    /// <summary>
    /// Holds a tail level, not a step or a list position; GetTailStep turns it into a step where
    /// steps are compared.
    /// </summary>
    private int chooseTailIndex;
    private string levelName = "";
    private Tail_UpLevelPad tail_UpLevelPad = null!;
    private Tail_WashPad tail_WashPad = null!;
    private Tail_BenedictionPad tail_BenedictionPad = null!;
    private Tail_EnchantmentPad tail_EnchantmentPad = null!;
    private AddPointTip tail_AddPointTip = null!;
    private PreviewTailTipCom previewTailTipCom = null!;
    private StrongPreviewTip strongTailTipCom = null!;
    private UIModelComponent? m_model;

    /// <summary>
    /// Null when nothing is short; rewritten by each RefreshCostList together with the widget
    /// below.
    /// </summary>
    public BagItem? MissBagItem { get; private set; }

    public Widget? MissBagItemObj { get; private set; }

    public int CurrentType => currentType;

    public int ChooseTailIndex => chooseTailIndex;

    /// <summary>The tail level whose model is shown.</summary>
    public int TempLevel { get; private set; }

    public Tail_BenedictionPad BenedictionPad => tail_BenedictionPad;

    public Tail_EnchantmentPad EnchantmentPad => tail_EnchantmentPad;

    public PreviewTailTipCom PreviewTip => previewTailTipCom;

    public StrongPreviewTip StrongTip => strongTailTipCom;

    private static TailData Data => GameDataManager.TailData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>
    /// Finds the widgets, creates the sub pads and tips and wires the clicks. The fields marked
    /// null! get their values here, so nothing may use them earlier.
    /// </summary>
    public override void Awake()
    {
        base.Awake();
        view = new TailPadView(Content);
        levelName = GameHelper.GetLanText(Sheet, "tailname");
        var tabs = view.TegList.Children;
        for (var i = 0; i < tabs.Count; i++)
        {
            var tab = (Button)tabs[i];
            tab.Name = "TegTog_" + i;
            tab.Text = GameHelper.GetLanText(Sheet, "tog_" + i);
            tab.Child<TextWidget>("titleup")?.Text = tab.Text;
            tegList.Add(tab);
        }

        view.SingularityBtn.Text = GameHelper.GetLanText(Sheet, "Singularity");
        view.SingularityBtn.Clicked.Set(Close);
        view.FullMainFrameView.Return.Clicked.Set(Close);
        view.StrongBtn.Text = GameHelper.GetLanText("TailPad", "StrongBtn");
        // Created before the next click is set, because the handler is a method of this very
        // object; the preview tip further down follows the same order.
        strongTailTipCom = new StrongPreviewTip(view.StrongTip, this);
        view.StrongBtn.Clicked.Set(strongTailTipCom.ShowComponent);
        view.PreviewBtn.Text = GameHelper.GetLanText("TailPad", "previewBtn");
        view.LeftBtn.Clicked.Set(() => Browse(-1));
        view.RightBtn.Clicked.Set(() => Browse(1));
        view.DressBtn.Clicked.Set(OnClickDress);
        view.TegList.ItemClicked.Set(OnTabClicked);
        tail_UpLevelPad = new Tail_UpLevelPad(view.UpLevelPad);
        tail_WashPad = new Tail_WashPad(view.WashPad);
        tail_BenedictionPad = new Tail_BenedictionPad(view.BenedictionPad);
        tail_EnchantmentPad = new Tail_EnchantmentPad(view.EnchantmentPad);
        tail_AddPointTip = new AddPointTip(view.AddPointTip);
        // The catcher hides itself first and then lets the tip react to the click.
        view.Closebtn.Clicked.Set(() =>
        {
            view.Closebtn.Visible = false;
            tail_AddPointTip.SetClickEvent();
        });
        m_model = new UIModelComponent(view.Model);
        previewTailTipCom = new PreviewTailTipCom(view.PreviewTipCom, this);
        view.PreviewBtn.Clicked.Set(previewTailTipCom.ShowComponent);
    }

    /// <summary>
    /// Prepares the tabs and the left side before the first tab is opened. The state is read afresh
    /// here, so changes that arrived while the pad was closed appear.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        RefreshToggle();
        BindAllRed();
        // The page switches at character level 1001: level 1000 gives 1, level 1001 gives 0.
        // RefreshLeftData holds the same rule, so change both together.
        view.IsFashion.Index = Me.level < 1001 ? 1 : 0;
        // Starts at the own tail level. Level 1 is the fallback when there is neither a tail nor a
        // worn one, so the browsing has a step to start from.
        chooseTailIndex = Me.TailLevel != 0 || Me.TailDressLevel != 0 ? Me.TailLevel : 1;
        SetTailInfo();
        SetNowBtnStatus();
        SetAllServiceRed();
        SelectTab(0);
        // Buying missing items from here redraws the costs of the open tab; OnHide removes the
        // callback so that a hidden pad is not called.
        PadDataManager.bagPacks?.SetNormalQuickBuyCallBack(RefreshShownCosts);
    }

    /// <summary>
    /// Undoes what showing set up: the callback, the two tips and the model. The component stays in
    /// its field, and the next show sets a model on it again.
    /// </summary>
    public override void OnHide()
    {
        PadDataManager.bagPacks?.ClearNormalQuickBuyCallBack();
        previewTailTipCom.CloseComponent();
        strongTailTipCom.CloseComponent();
        m_model?.Dispose();
        base.OnHide();
    }

    public override void OnDestroy()
    {
        m_model?.Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// Lets the map-quit listener release the model while the pad itself stays open.
    /// </summary>
    public void Dispose() => m_model?.Dispose();

    private void BindAllRed()
    {
        // A binding dictionary that already exists means an earlier show did the work, so the dots
        // are not bound twice.
        if (HelpCompoent is { RedBindDic: not null })
            return;
        // Paired with the tabs by position, so the order of the keys must follow the order of the
        // tabs. The loop stops at the shorter of the two.
        int[] keys = [10811, 10821, 10831, 10841];
        for (var i = 0; i < tegList.Count && i < keys.Length; i++)
        {
            if (tegList[i].Child("red") is { } red)
                BindRed(keys[i], red);
        }

        if (view.StrongBtn.Child("red") is { } strongRed)
            BindRed(10851, strongRed);
    }

    /// <summary>
    /// Passes the call on to the benediction and enchantment pads, which refresh dots of their own.
    /// </summary>
    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        tail_BenedictionPad.SetAllServiceRed();
        tail_EnchantmentPad.SetAllServiceRed();
    }

    private void SetTailInfo()
    {
        var step = Data.ShowTailLevel;
        var star = Data.ShowTailStarLevel;
        view.TailLevel.Text = string.Format(
            levelName,
            GameHelper.FormatNumToTxt(step),
            GameHelper.FormatNumToTxt(star)
        );
        // Opens at step 9 with star 5: 9 with 4 stays hidden, while 9 with 5 and 10 with 0 show
        // the button.
        view.StrongBtn.Visible = step > 9 || (step == 9 && star >= 5);
        RefreshPower();
        var stars = view.StarList.Children;
        // With star 3 the widgets 0 to 2 get page 0 and the rest page 2.
        for (var i = 0; i < stars.Count; i++)
            ((Panel)stars[i]).Controller("Status")?.Index = i < star ? 0 : 2;
    }

    /// <summary>The tail's power, which its skills, hearts and enchantment add to as well as its level.</summary>
    public void RefreshPower() => view.Power.Text = $"{Data.GetFightValue()}";

    /// <summary>The arrows reach only the steps the tail has; the wear button wears the browsed step or takes it off.</summary>
    private void SetNowBtnStatus()
    {
        // Both arrows start visible and are then hidden by case, so the result does not depend on
        // the previous step.
        view.LeftBtn.Visible = true;
        view.RightBtn.Visible = true;
        var step = Data.GetTailStep(chooseTailIndex);
        if (step <= 1)
            view.LeftBtn.Visible = false;
        // 0 stands for no further step. A next step whose level lies above the own one is not
        // reached yet, so the arrow goes too.
        var next = Data.GetTailLvl(step + 1);
        if (next == 0 || next > Me.TailLevel)
            view.RightBtn.Visible = false;
        // Without a tail there is nothing to wear: the button is disabled and the model of level 1
        // serves as a preview, whatever level is chosen.
        if (Me.TailLevel == 0)
        {
            view.DressBtn.Text = GameHelper.GetLanText(Sheet, "Dress");
            view.DressBtn.Enabled = false;
            UpdateModelData(1);
            return;
        }

        view.DressBtn.Enabled = true;
        // Compares steps, not levels, so a worn level counts as the browsed one when both lie in
        // the same step. -1 stands for nothing worn.
        var wornStep = Me.TailDressLevel != 0 ? Data.GetTailStep(Me.TailDressLevel) : -1;
        // The text key "PutOn" belongs to the step already worn, where a click takes the tail off.
        view.DressBtn.Text = GameHelper.GetLanText(Sheet, wornStep == step ? "PutOn" : "Dress");
        UpdateModelData(chooseTailIndex);
    }

    private void Browse(int direction)
    {
        var step = Data.GetTailStep(chooseTailIndex);
        // GetTailLvl gives 0 when the neighbouring step does not exist, and the choice then stays.
        // The limit to reached steps comes from the hidden arrow, not from this line.
        chooseTailIndex = Data.GetTailLvl(step + direction) is > 0 and var level ? level : chooseTailIndex;
        SetNowBtnStatus();
    }

    private void OnClickDress()
    {
        if (Me.TailLevel == 0 || chooseTailIndex == 0)
            return;
        // Must use the same comparison as SetNowBtnStatus, or the button would do something other
        // than its text says.
        var wornStep = Me.TailDressLevel != 0 ? Data.GetTailStep(Me.TailDressLevel) : -1;
        if (wornStep == Data.GetTailStep(chooseTailIndex))
            OnClickPutOnBtn();
        else
            OnClickDressBtn();
    }

    /// <summary>
    /// Refuses a change of look while the make-up skill mode is on or the character is in a cross
    /// map, and shows the tip for the first reason that applies.
    /// </summary>
    private static bool CanChangeLook()
    {
        if (GameDataManager.mainUseSkillData.CurrentSkillPadMode == eSkillPadMode.MakeUp)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "InTransfigurationState");
            return false;
        }

        if (Me.IsInCross)
        {
            GameHelper.ShowTip_OperationTips("common", "inCross");
            return false;
        }

        return true;
    }

    public void OnClickDressBtn()
    {
        // Sends the browsed level with type 2, the type whose answer SetTailDress handles.
        // TailDressLevel changes when that answer arrives, not here.
        if (chooseTailIndex != 0 && CanChangeLook())
            CServicesTail.SendTailUpgrade(0, 2, chooseTailIndex);
    }

    /// <summary>
    /// Takes the tail off, despite its name: level 0 is what SetTailDress treats as nothing worn.
    /// </summary>
    public void OnClickPutOnBtn()
    {
        if (CanChangeLook())
            CServicesTail.SendTailUpgrade(0, 2, 0);
    }

    public void UpdateModelData(int level)
    {
        // Stored before SetModel, because LoadTail takes no level and reads this property instead.
        TempLevel = level;
        m_model?.SetModel(LoadTail, canDrag: true, autoRotate: false);
    }

    /// <summary>
    /// Reads TempLevel when it is called, so a load that runs after further browsing shows the
    /// latest level.
    /// </summary>
    private void LoadTail(RenderImage image, ModelGenerator generator) =>
        PreviewTailStrongItem.LoadTailModel(Data.GetModelShow(TempLevel), image, generator);

    private void OnTabClicked(UiEvent click)
    {
        var index = view.TegList.SelectedIndex;
        if (index < 0 || index >= tegList.Count)
            return;
        // A closed tab is known by the lock image tag in its text. The list has already moved its
        // selection by now, so selection and page are put back to the open tab.
        if (tegList[index].Text.Contains("[img]ui://Common/物品框锁[/img]"))
        {
            view.TegList.Select(currentType, true);
            view.PadType.Index = currentType;
            return;
        }

        SelectTab(index);
    }

    /// <summary>
    /// Used for clicks and for the start in OnShow, so it sets the page and the list selection
    /// itself and then lets the sub pad load its data.
    /// </summary>
    private void SelectTab(int index)
    {
        view.PadType.Index = index;
        view.TegList.Select(index, true);
        currentType = index;
        view.Des.Text = GameHelper.GetLanText(
            Sheet,
            index switch
            {
                1 => "Des1",
                2 => "Des2",
                _ => "Des",
            }
        );
        // Emptied first, since tabs 2 and 3 set no title and would otherwise keep that of the
        // previous tab.
        view.Title.Text = "";
        switch (index)
        {
            case 0:
                view.Title.Text = GameHelper.GetLanText(Sheet, "BaseProLab");
                tail_UpLevelPad.InitData();
                break;
            case 1:
                view.Title.Text = GameHelper.GetLanText(Sheet, "SkillProLab");
                tail_WashPad.InitData();
                break;
            case 2:
                tail_BenedictionPad.InitData();
                break;
            case 3:
                tail_EnchantmentPad.InitData();
                break;
        }
    }

    /// <summary>
    /// Recomputes the open tab alone: the tabs write into one common cost list, and another tab's
    /// costs would replace the ones shown.
    /// </summary>
    private void RefreshShownCosts()
    {
        switch (currentType)
        {
            case 0:
                tail_UpLevelPad.SetCostList();
                break;
            case 1:
                tail_WashPad.SetCostList();
                break;
            case 2:
                tail_BenedictionPad.SetCostList();
                break;
            case 3:
                tail_EnchantmentPad.SetCostList();
                break;
        }
    }

    /// <summary>
    /// Moves the choice to the own level after a level change, which also drops whatever step was
    /// being browsed.
    /// </summary>
    public void SetChooseTailIndex()
    {
        chooseTailIndex = Me.TailLevel;
        SetNowBtnStatus();
    }

    public void ShowLevelZeroModel() => UpdateModelData(0);

    /// <summary>
    /// Keeps chooseTailIndex, so a browsed step survives the refresh. After a level change the
    /// dress status event has to run first to move the choice.
    /// </summary>
    public void RefreshLeftData()
    {
        SetObjShow();
        view.IsFashion.Index = Me.level < 1001 ? 1 : 0;
        SetTailInfo();
        SetNowBtnStatus();
        previewTailTipCom.RefreshPreviewTailModelItemList();
    }

    public void RefreshTailStrongPad() => strongTailTipCom.RefreshPad();

    public void RefreshUpLevelPad()
    {
        // Skipped on another tab, because SelectTab runs InitData anyway when this one is opened.
        if (currentType == 0)
            tail_UpLevelPad.InitData();
    }

    public void RefreshWashPad()
    {
        if (currentType == 1)
            tail_WashPad.InitData();
    }

    /// <summary>
    /// Passed on whichever tab is open, unlike the level and wash refreshes; the enchantment
    /// refresh below does the same.
    /// </summary>
    public void RefreshBenedictionPad() => tail_BenedictionPad.RefreshBenedictionPad();

    public void RefreshEnchantmentPad() => tail_EnchantmentPad.RefreshEnchantPad();

    /// <summary>Shows an element's tip over the pad, with a catcher that closes it.</summary>
    public void SetAddPointData(AddItemInfo info)
    {
        // Catcher and tip are shown and hidden as a pair; a catcher left visible would keep taking
        // clicks.
        view.Closebtn.Visible = true;
        tail_AddPointTip.Self.Visible = true;
        tail_AddPointTip.SetData(info);
    }

    public void HideAddPointTips()
    {
        view.Closebtn.Visible = false;
        tail_AddPointTip.Self.Visible = false;
    }

    public int GetTempTailStep(int level) => Data.GetTailStep(level);

    /// <summary>
    /// Held counts against the needs; the last item short is kept for its sources. Without a tail nothing is asked
    /// either (the first level is drawn out of the artifact), and that is not the highest level.
    /// </summary>
    public void RefreshCostList(List<BagItem> items)
    {
        view.FullLevelTip.Visible = items.Count == 0 && PadDataManager.characterInfo.TailLevel > 0;
        MissBagItem = null;
        MissBagItemObj = null;
        // Set before the loop so that Children has a widget for each item index.
        view.CostList.Count = items.Count;
        while (costCells.Count < items.Count)
            costCells.Add(new GUIBagItem());
        for (var i = 0; i < items.Count; i++)
        {
            var cell = costCells[i];
            var widget = view.CostList.Children[i];
            // Cells are reused between calls, so each one is tied again to the widget at its
            // position.
            cell.Init(widget);
            var item = items[i];
            cell.SetValue(item.ItemId, 1);
            var owned = ItemHelper.GetItemCount(item.ItemId);
            var text = item.ItemId == NoGold ? $"{item.Num}" : $"{GameHelper.FormatNumToTxt(owned)}/{item.Num}";
            // Holding 3 of 5 gives "3/5" in red and marks the item as missing; holding exactly 5
            // is enough.
            if (owned < item.Num)
            {
                text = string.Format(Short, text);
                MissBagItem = item;
                MissBagItemObj = widget;
            }

            cell.SetSpecialNum(text);
        }
    }

    public void ShowItemSource()
    {
        // Depends on the last RefreshCostList: with nothing short, or without a source in the
        // item's config, the click does nothing.
        if (MissBagItem is { } item && LoadConfigHelper.GetItemConfig(item.ItemId) is { ITEM_SOURCE: not "" })
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, (object?)MissBagItemObj, true);
    }

    /// <summary>Tabs that open by a tail step open by the step the tail has now.</summary>
    public void RefreshToggle()
    {
        if (HelpCompoent is not { } help)
            return;
        // Must be stored before SetObjShow, which then works with the current step.
        help.padProLevel = Data.ShowTailLevel;
        SetObjShow();
    }
}

/// <summary>
/// Turns the pad number sent by TailSystem into a refresh of the matching sub pad. Without an
/// active TailPad the event is dropped, and OnShow reads the data later.
/// </summary>
[Event(EventNames.TailPad_RefreshSubPad)]
public sealed class TailPad_RefreshSubPad : AEvent<int>
{
    public override void Run(int pad)
    {
        if (GUIManager.Instance.GetActivePad<TailPad>() is not { } tail)
            return;
        switch (pad)
        {
            case TailSystem.UpLevelPad:
                tail.RefreshUpLevelPad();
                break;
            case TailSystem.WashPad:
                tail.RefreshWashPad();
                break;
            case TailSystem.BenedictionPad:
                tail.RefreshBenedictionPad();
                break;
            case TailSystem.EnchantmentPad:
                tail.RefreshEnchantmentPad();
                break;
            case TailSystem.StrongPreview:
                tail.RefreshTailStrongPad();
                break;
        }

        // Runs after any of the cases, since skills, hearts and enchantment count towards the
        // power too.
        tail.RefreshPower();
    }
}

/// <summary>
/// True follows a new tail level and moves the choice to it; false follows a wear answer and, when
/// nothing is worn any more, sets the model of level 0.
/// </summary>
[Event(EventNames.TailPad_RefreshTailDressStatus)]
public sealed class TailPad_RefreshTailDressStatus : AEvent<bool>
{
    public override void Run(bool levelChanged)
    {
        if (GUIManager.Instance.GetActivePad<TailPad>() is not { } tail)
            return;
        if (levelChanged)
            tail.SetChooseTailIndex();
        else if (PadDataManager.characterInfo.TailDressLevel == 0)
            tail.ShowLevelZeroModel();
    }
}

[Event(EventNames.TailPad_RefreshTailLevelPad)]
public sealed class TailPad_RefreshTailLevelPad : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TailPad>()?.RefreshLeftData();
}

[Event(EventNames.TailPad_RefreshToggle)]
public sealed class TailPad_RefreshToggle : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TailPad>()?.RefreshToggle();
}

/// <summary>
/// Brings a list of costs to the shared list at the bottom of the pad without the sender needing a
/// reference to it.
/// </summary>
[Event(EventNames.TailPad_RefreshCostItemList)]
public sealed class TailPad_RefreshCostItemList : AEvent<List<BagItem>>
{
    public override void Run(List<BagItem> items) =>
        GUIManager.Instance.GetActivePad<TailPad>()?.RefreshCostList(items);
}

[Event(EventNames.TailPad_ShowItemSource)]
public sealed class TailPad_ShowItemSource : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TailPad>()?.ShowItemSource();
}

/// <summary>
/// Releases the model when the map scene is left, even though the pad has not been hidden.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class TailPad_Dispose : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TailPad>()?.Dispose();
}
