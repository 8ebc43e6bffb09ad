/*
 * Draws the overlay above the transfer window and the three panels it can hold. TransferCommonCom
 * builds the panels, and each of its opening methods records a role, shows the overlay, sets the
 * mask, then shows and fills one panel. The order matters for the cost panel, because its
 * ShowComponent loads the format texts that its SetData fills in. The cost panel sends the star's
 * upgrade request and reports its closing back to the overlay through a callback. Character level,
 * experience and task data are read from the shared managers, so the panels keep few values of
 * their own.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The overlay of the transfer window, in one of three roles: a star's cost, the attributes the transfer gives, or the
/// stage's last step. It remembers the roles opened since it was last cleared, so that a tap on the mask closes the
/// attributes without the cost or the last step that may lie under them.
/// </summary>
public sealed class TransferCommonCom(Panel self, GUIPadBase padBase) : UIComponentBase(self, padBase)
{
    /// <summary>
    /// The three roles serve as marks in the cache; their numeric order has no meaning. AwardRole
    /// is the one that OnClickMask looks for by value.
    /// </summary>
    private const int AwardRole = 0;
    private const int CostRole = 1;
    private const int LastRole = 2;

    private TransferMainPadViews.TransferCommonCom view = null!;
    private Transfer_AwardTipPad transfer_AwardTipPad = null!;
    private TransferCareer_CostSubCom transferCareer_TransCostCom = null!;
    private TransferCareer_TransfePad transfer_TransfePad = null!;
    /// <summary>
    /// Holds each role at most once, so its count tells how many different panels were opened since
    /// OnClickMask last emptied it.
    /// </summary>
    private readonly List<int> cache = [];

    protected override void Init_BindingComponent()
    {
        view = new TransferMainPadViews.TransferCommonCom(Self);
        transfer_AwardTipPad = new Transfer_AwardTipPad((Panel)view.AwardTipPad);
        transfer_AwardTipPad.Init();
        // Closing the cost by its button or by paying with experience runs this callback, so the
        // whole overlay goes with it. CloseComponent then closes the cost panel a second time,
        // which therefore has to stay harmless.
        transferCareer_TransCostCom = new TransferCareer_CostSubCom((Panel)view.TransferCostCom)
        {
            OnClickCloseAction = CloseComponent,
        };
        transferCareer_TransCostCom.Init();
        // The last step receives the window itself, because its button closes that window after
        // sending the player to the NPC.
        transfer_TransfePad = new TransferCareer_TransfePad((Panel)view.TransferPad, PadBase);
        transfer_TransfePad.Init();
    }

    protected override void InitEvent() => view.Mask.Clicked.Set(OnClickMask);

    private void Remember(int role)
    {
        // Without this check, opening the attributes twice would give a count of 2, and a tap on
        // the mask would leave an empty overlay standing as if another panel lay beneath.
        if (!cache.Contains(role))
            cache.Add(role);
    }

    /// <summary>Opens the cost of a star; without a row nothing opens.</summary>
    public void SetTransferCareerCostCom(string title, Config_transfer_star? row)
    {
        if (row is null)
        {
            LoggerHelper.Debug("transferCareerStarData is Null");
            return;
        }

        // Reached with a row in hand, so a missing row leaves neither a remembered role nor an
        // empty overlay behind.
        Remember(CostRole);
        ShowComponent();
        view.Mask.Visible = true;
        // Must come before SetData: showing the panel loads the two price formats, and with their
        // initial empty strings the price lines would come out blank.
        transferCareer_TransCostCom.ShowComponent();
        transferCareer_TransCostCom.SetTitle(title);
        transferCareer_TransCostCom.SetData(row);
    }

    public void SetTransferCareerAwardTipPad()
    {
        Remember(AwardRole);
        ShowComponent();
        view.Mask.Visible = true;
        transfer_AwardTipPad.ShowComponent();
        transfer_AwardTipPad.SetData();
    }

    public void SetLastTransfePad()
    {
        Remember(LastRole);
        ShowComponent();
        // The last step shows without the mask; opening the attributes over it turns the mask on,
        // and OnClickMask turns it off again.
        view.Mask.Visible = false;
        // Runs before SetData, which sizes the award list from RewardBagItems.
        GameDataManager.transferCareerData.InitRewardItems();
        transfer_TransfePad.ShowComponent();
        transfer_TransfePad.SetData();
    }

    /// <summary>Closes the attributes; the overlay stays while a cost or the last step lies under them.</summary>
    public void OnClickMask()
    {
        // Cost opened first and attributes second gives a cache of [1, 0]: the tap hides the
        // attributes and the mask, then returns with the cost still showing. Attributes alone give
        // [0], so the count is 1 and the whole overlay closes.
        if (transfer_AwardTipPad.Self.Visible)
        {
            transfer_AwardTipPad.CloseComponent();
            view.Mask.Visible = false;
            if (cache.Count >= 2 && cache.Contains(AwardRole))
                return;
            CloseComponent();
        }

        // The early return above skips this, because a panel is still open and its role has to
        // stay remembered.
        cache.Clear();
    }

    public override void CloseComponent()
    {
        // Opening one role does not hide the others, so all three panels are closed here;
        // otherwise an old panel would reappear under the next role.
        transfer_AwardTipPad.CloseComponent();
        transferCareer_TransCostCom.CloseComponent();
        transfer_TransfePad.CloseComponent();
        base.CloseComponent();
    }

    public void RefreshTransCostCom() => transferCareer_TransCostCom.Refresh();

    public void RefreshLastTransfePad() => transfer_TransfePad.Refresh();
}

/// <summary>The cost of one star: the attributes it gives, and its price in an item or in extra experience.</summary>
public sealed class TransferCareer_CostSubCom(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// Colour tags around a finished price line, used when the player holds less than the star
    /// needs.
    /// </summary>
    private const string Red = "[color=#E62E1B]{0}[/color]";

    private TransferMainPadViews.TransferCostCom view = null!;
    /// <summary>
    /// Format of the item price, filled with the needed count as {0} and the held count as {1}.
    /// ShowComponent loads it, as it does the experience format below.
    /// </summary>
    private string artifactFragment = "";
    private string renown = "";
    private string langKey = "";
    private Config_transfer_star? transferCareerStarData;
    private int needItemId;
    private int needNum;
    private int needExp;
    private int starLvl;
    private int orderLvl;
    /// <summary>
    /// Held count as of the last SetNeedItem. The item button compares against this stored number,
    /// so Refresh has to run after a bag change; experience is read live instead.
    /// </summary>
    private int haveItemNum;

    /// <summary>Runs after the cost closes.</summary>
    public Action? OnClickCloseAction { get; set; }

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private string Cost(string key) => GameHelper.GetLanText(langKey, key);

    protected override void Init_BindingComponent() => view = new TransferMainPadViews.TransferCostCom(Self);

    /// <summary>The texts' sheet follows the stage the window was opened at.</summary>
    protected override void InitLanguage() =>
        langKey = Me.ZzLevel switch
        {
            2 => "TransferCareerThreePad",
            3 => "TransferCareerFourPad",
            4 => "TransferCareerFivePad",
            > 4 => "TransferCareerFivePad" + (Me.ZzLevel + 1).ToString(CultureInfo.InvariantCulture),
            _ => "",
        };

    protected override void InitEvent()
    {
        // Uses CloseComponent1 rather than CloseComponent, since the plain one would hide this
        // panel and leave the overlay open.
        view.CloseBtn.Clicked.Set(CloseComponent1);
        view.SubmitDebrisBtn.Clicked.Set(OnClickSubmitItemBtn);
        view.SubmitExpBtn.Clicked.Set(OnClickSubmitExpBtn);
        view.AuthenticationProList.Renderer = RenderAttribute;
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        view.SecondaryTitle1.Text = Cost("transferCost_secondaryTitle1");
        view.SecondaryTitle2.Text = Cost("transferCost_secondaryTitle2");
        view.OrText.Text = Cost("transferCost_orText");
        view.Tip.Text = Cost("transferCost_tip");
        view.SubmitDebrisBtn.Title = Cost("transferCost_submitDebrisBtn");
        view.SubmitExpBtn.Title = Cost("transferCost_submitExpBtn");
        // These two are kept as fields because SetRenown and SetNeedItem fill them later, and
        // SetNeedItem does so again on each Refresh.
        artifactFragment = Cost("transferCost_ArtifactFragment");
        renown = Cost("transferCost_Renown");
    }

    public void SetTitle(string title) => view.BigTitle.Text = title;

    public void SetData(Config_transfer_star? row)
    {
        // A null row leaves the star shown before, with its price and levels, untouched.
        if (row is null)
            return;
        transferCareerStarData = row;
        (starLvl, orderLvl) = (row.STAR_LEVEL, row.STAR_ORDER_LEVEL);
        // The first number is the item's id and the second its count. A missing number becomes 0,
        // so an empty list gives id 0 and count 0 instead of an exception.
        var need = GameHelper.StrToIntList(row.NEED_ITEM);
        (needItemId, needNum) = (need.ElementAtOrDefault(0), need.ElementAtOrDefault(1));
        needExp = row.NEED_EXP;
        SetProUiList();
        SetRenown();
        SetNeedItem();
        // Undoes the lock that OnClickSubmitItemBtn sets after sending, so a new request needs
        // fresh star data first.
        view.SubmitDebrisBtn.Touchable = true;
    }

    /// <summary>
    /// One inner list per attribute: its key, then its value. The renderer reads from here by row
    /// index.
    /// </summary>
    private List<List<int>> pros = [];

    private void SetProUiList()
    {
        // The pattern turns away both null and empty text before parsing, which leaves an empty
        // list and no rows.
        pros = transferCareerStarData?.PRO is { Length: > 0 } pro ? GameHelper.StrToIntList2d(pro) : [];
        view.AuthenticationProList.Count = pros.Count;
    }

    private void RenderAttribute(int index, Widget cell)
    {
        // Covers an index past the end, which yields null, and a row with fewer than two numbers;
        // both leave the cell as it is. Numbers after the second are ignored.
        if (pros.ElementAtOrDefault(index) is not [var key, var value, ..])
            return;
        var line = new TransferMainPadViews.CostAtt(cell);
        line.AttName.Text = AttrHelper.GetAttName(key);
        line.Attvalue.Text = AttrHelper.GetAttStrByKey(key, value);
    }

    private void SetRenown()
    {
        // The raw numbers decide the colour, while the text shows them converted by ItemHelper.
        // With 5000 needed, 4999 held turns the line red and 5000 leaves it plain.
        var held = Me.Extra_Exp;
        var line = string.Format(
            CultureInfo.InvariantCulture,
            renown,
            ItemHelper.GetSuitBagItemNum2(needExp),
            ItemHelper.GetSuitBagItemNum2(held)
        );
        view.Renown.Text = held < needExp ? string.Format(CultureInfo.InvariantCulture, Red, line) : line;
    }

    private void SetNeedItem()
    {
        // Stores the count as well as showing it, which is what keeps the check in
        // OnClickSubmitItemBtn current.
        haveItemNum = ItemHelper.GetItemCount(needItemId);
        var line = string.Format(CultureInfo.InvariantCulture, artifactFragment, needNum, haveItemNum);
        view.ArtifactFragment.Text =
            haveItemNum < needNum ? string.Format(CultureInfo.InvariantCulture, Red, line) : line;
    }

    public void OnClickSubmitItemBtn()
    {
        // Too few items: an event asks for the tips of the missing item, and no request is sent.
        if (haveItemNum < needNum)
        {
            MainGame.EventSystem.Run<BagItem, Widget?, bool>(
                EventNames.ItemTipsPad_ShowTipsSource,
                BagItem.Create(0, needItemId),
                Self,
                true
            );
            return;
        }

        // The first argument tells the two payments apart: 2 here for the item, 1 in
        // OnClickSubmitExpBtn for experience. The order level and star level come from the row
        // given to SetData.
        CServicesPlayer.SendTransferStarUpLevel(2, Me.ZzLevel, orderLvl, starLvl, 1);
        // The panel stays open after this payment, so the button is locked to keep a second tap
        // from sending the same request again.
        view.SubmitDebrisBtn.Touchable = false;
    }

    public void OnClickSubmitExpBtn()
    {
        if (Me.Extra_Exp < needExp)
        {
            GameHelper.ShowTip_OperationTips(langKey, "tip2");
            return;
        }

        // Closing the panel straight after sending removes the button, so this path needs no lock.
        CServicesPlayer.SendTransferStarUpLevel(1, Me.ZzLevel, orderLvl, starLvl, 1);
        CloseComponent1();
    }

    /// <summary>
    /// Hides this panel first and then tells its owner, which closes the rest of the overlay.
    /// </summary>
    public void CloseComponent1()
    {
        CloseComponent();
        OnClickCloseAction?.Invoke();
    }

    /// <summary>
    /// Recounts the item alone; the attributes, the experience line and the button's lock stay as
    /// SetData or a tap left them.
    /// </summary>
    public override void Refresh() => SetNeedItem();
}

/// <summary>The stage's last step: the third task, what it rewards, and the way to the transfer's NPC.</summary>
public sealed class TransferCareer_TransfePad(Panel self, GUIPadBase? padBase) : UIComponentBase(self, padBase)
{
    private TransferMainPadViews.TransferPad view = null!;
    /// <summary>
    /// One binder serves every award cell: RenderAward points it at a cell and fills that cell
    /// before moving on to the next.
    /// </summary>
    private readonly GUIBagItem cellBinder = new();
    private int _taskId;
    private string lasttransferPadTitle = "";

    private static TransferCareerData Data => GameDataManager.transferCareerData;

    private static string T(string key) => GameHelper.GetLanText("TransferMainPad", key);

    protected override void Init_BindingComponent()
    {
        view = new TransferMainPadViews.TransferPad(Self);
        view.AwardList.Renderer = RenderAward;
    }

    protected override void InitLanguage()
    {
        lasttransferPadTitle = T("transfer_transferPadTitle");
        view.TaskTitleView.Title.Text = T("transfer_transferPadtaskTitle");
        view.AwardTitleView.Title.Text = T("transfer_transferPadawardTitle");
        view.GoTransferBtn.Title = T("transfer_transferPadGoTransferBtn");
    }

    protected override void InitEvent() => view.GoTransferBtn.Clicked.Set(OnClickGoTransferCareerBtn);

    public void SetData()
    {
        view.Title.Text = string.Format(
            CultureInfo.InvariantCulture,
            lasttransferPadTitle,
            (PadDataManager.characterInfo.ZzLevel + 1).ToString(CultureInfo.InvariantCulture)
        );
        // Needs at least three tasks. With fewer, _taskId keeps its earlier value, which is 0 at
        // first and gives the key "zhuanzhi0".
        if (Data.TransferTaskDataDic is [_, _, var third, ..])
            _taskId = third.TaskID;
        var key = "zhuanzhi" + _taskId.ToString(CultureInfo.InvariantCulture);
        view.Contont.Text = GameHelper.GetLanText("MissionName", key);
        view.TaskCont.Text = GameHelper.GetLanText("MissionDes", key);
        // The renderer reads the same array by index, so InitRewardItems has to run before this
        // count is taken.
        view.AwardList.Count = Data.RewardBagItems.Length;
    }

    public override void Refresh() => SetData();

    public void SetBtnState() => view.GoTransferBtn.Enabled = true;

    private void RenderAward(int index, Widget cell)
    {
        cellBinder.Init(cell);
        // An index outside the array, or an empty slot, leaves the cell bound but without a value
        // set.
        if (Data.RewardBagItems.ElementAtOrDefault(index) is { } item)
            cellBinder.SetValue(item, holdaction: false);
    }

    public void OnClickGoTransferCareerBtn()
    {
        // The trip to the NPC is started before the window closes. If the owner is not a
        // TransferMainPad, nothing is closed.
        TransferCareerSystem.GoToTaskNpc();
        (PadBase as TransferMainPad)?.Close();
    }
}

/// <summary>What the transfers so far give, summed, and what the current one opens.</summary>
public sealed class Transfer_AwardTipPad(Panel self) : UIComponentBase(self)
{
    private TransferMainPadViews.AwardTipPad view = null!;
    /// <summary>
    /// Attribute key and summed value, copied into a list so that rows can be read by index.
    /// </summary>
    private List<KeyValuePair<int, int>> pros = [];

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string T(string key) => GameHelper.GetLanText("TransferMainPad", key);

    protected override void Init_BindingComponent()
    {
        view = new TransferMainPadViews.AwardTipPad(Self);
        view.ProList.Renderer = RenderAttribute;
    }

    public void SetData()
    {
        InitText();
        SetProList();
    }

    public void InitText()
    {
        // The title counts the transfer being made, while the content key uses the level already
        // reached: at level 1 the title says two and the key ends in "Content1".
        view.Tittle.Text = string.Format(
            CultureInfo.InvariantCulture,
            T("transferAwardPad_Title"),
            GameHelper.GetLanText("Common", "carrer" + Me.CAREER.ToString(CultureInfo.InvariantCulture)),
            GameHelper.FormatNumToTxt(Me.ZzLevel + 1)
        );
        view.Tittle1.Text = T("transferAwardPad_ProTitle");
        view.Tittle2.Text = T("transferAwardPad_FunTitle");
        view.ContentTxtView.Content.Text = T(
            "transferAwardPad_Content" + Me.ZzLevel.ToString(CultureInfo.InvariantCulture)
        );
    }

    public void SetProList()
    {
        // When there is no sum to show, null becomes an empty list and the row count is 0.
        pros = GameDataManager.transferCareerData.GetAllProZzCareerTransferData()?.ToList() ?? [];
        view.ProList.Count = pros.Count;
    }

    private void RenderAttribute(int index, Widget cell)
    {
        // Guards against a row index that the current list no longer reaches.
        if (index >= pros.Count)
            return;
        var (key, sum) = pros[index];
        TransferAttributes.ShowLine(cell, key, sum);
    }

    /// <summary>
    /// Shows this panel as a popup at the target through the stage, bypassing the overlay and its
    /// mask; without a current stage nothing happens.
    /// </summary>
    public void SetPos(Widget target) => Stage.Current?.ShowPopup(Self, target);
}

/// <summary>An attribute line of the transfer's pop-ups: its name, and "+" and the value.</summary>
public static class TransferAttributes
{
    public static void ShowLine(Widget cell, int key, int value)
    {
        var line = new TransferMainPadViews.AttLine(cell);
        line.AttName.Text = AttrHelper.GetAttName(key);
        // Prints the raw number with a plus sign, so 120 reads "+120"; the cost panel formats by
        // attribute key instead.
        line.AttNum.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
        line.AttNum.Colour = Theme.ParseColour(UIConst.Font_C4);
    }
}
