/*
 * Drives the pages of transfer stages two to five inside the main transfer window, on a shared
 * base class. ShowComponent and Refresh redraw a page from the transfer data; once the second task
 * is final, stages two, three and five switch to the last step, while stage four gives its button
 * another job. In the star stages a button clears clickIndexs and calls checkCanActive, which
 * shows the cost of a dotted star, or else checkShowPos, which shows the first unlit one.
 * RefreshOverlay repeats that choice after an answer without clearing the history. Dots sent by
 * the server are kept in tempRedIds, so that ShowComponent can draw them again.
 */
using System.Globalization;

namespace QKHF;

/// <summary>What the stage pages after the first share: the owning window, its strip and its overlay.</summary>
public abstract class TransferStagePad(Panel self, GUIPadBase padBase) : UIComponentBase(self, padBase)
{
    /// <summary>
    /// Null when the page sits in another kind of window; the calls made through it are then
    /// skipped.
    /// </summary>
    protected TransferMainPad? father => PadBase as TransferMainPad;

    /// <summary>The star levels whose cost was shown since the last start by hand.</summary>
    protected List<int> clickIndexs { get; } = [];

    /// <summary>
    /// Dotted star levels by menu id; a stage looks up its own list under its RedId.
    /// </summary>
    protected Dictionary<int, List<long>> tempRedIds { get; private set; } = [];

    /// <summary>
    /// Cached by StarCount. The button states and Refresh read this field, so StarCount has to run
    /// before them.
    /// </summary>
    protected int serverStarCount;

    protected static TransferCareerData Data => GameDataManager.transferCareerData;

    protected static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    protected static string F(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>The page of each branch's board: 11, 12, 21, 22, 31, 32.</summary>
    protected static int? BranchPage(int zzCareer) =>
        zzCareer switch
        {
            11 => 0,
            12 => 1,
            21 => 2,
            22 => 3,
            31 => 4,
            32 => 5,
            _ => null,
        };

    /// <summary>
    /// Stores the count as well as returning it, so a call made only for a text also renews what
    /// the buttons go by.
    /// </summary>
    protected int StarCount() => serverStarCount = Data.GetServerStarCount(Me.ZzLevel, 1);

    protected void SetLeftAward()
    {
        father?.TransferAwardCom_?.ResetStat();
        father?.TransferAwardCom_?.ResetLeftAward();
    }

    /// <summary>
    /// A null row is passed on as it is; stage four uses that, with an empty title, when it has no
    /// row to show.
    /// </summary>
    protected void ShowCost(string title, Config_transfer_star? row) =>
        father?.TransferCommonCom_?.SetTransferCareerCostCom(title, row);

    protected void ShowLastStep() => father?.TransferCommonCom_?.SetLastTransfePad();

    /// <summary>Hands in the stage's second task once it is ready, or says why not; the window closes either way.</summary>
    protected void OnClickFunBtn()
    {
        if (Data.CanSubmitTask(out var taskId))
            MainGame.EventSystem.Run(EventNames.TaskSystem_SubmitTask, taskId);
        else
            GameHelper.ShowTip_OperationTips("TransferMainPad", "SubmitTaskFailed");
        father?.Close();
    }

    protected static void ShowHelp(Widget anchor, string title, string content) =>
        GameHelper.ShowTip_HelpTips(anchor, content, title, TextAlignment.Left);

    protected static void ShowItemTips(int itemId, Widget target)
    {
        // Id 0 stands for no item, so the click does nothing.
        if (itemId != 0)
            MainGame.EventSystem.Run<BagItem, Widget?>(
                EventNames.ItemTipsPad_ShowTips,
                BagItem.Create(0, itemId),
                target
            );
    }

    /// <summary>Keeps the server's dots; an empty map changes nothing.</summary>
    public virtual void SetAllServiceRed(Dictionary<int, List<long>> redIds)
    {
        if (redIds.Count == 0)
            return;
        // The new map replaces the old one whole: a menu id it lacks loses its dots on the next
        // lookup.
        tempRedIds = redIds;
    }

    /// <summary>
    /// Null when the server sent nothing for this menu id, which callers treat like an empty list.
    /// </summary>
    protected List<long>? Dotted(int menuId) => tempRedIds.GetValueOrDefault(menuId);

    /// <summary>The first dotted star not yet shown since the last start by hand; 0 for none.</summary>
    protected int FirstDottedNotShown(int menuId) =>
        (Dotted(menuId) ?? []).Select(value => (int)value).FirstOrDefault(level => !clickIndexs.Contains(level));

    /// <summary>After a star's answer, an open cost moves on, or closes once the board is complete.</summary>
    protected void RefreshOverlay(bool goOn) =>
        father?.CheckRefrehTransferCommonCom(
            goOn,
            () =>
            {
                // The click history is left alone here, so a dotted star shown a moment ago is
                // passed over and the walk moves on to the next.
                if (!checkCanActive())
                    checkShowPos();
            }
        );

    /// <summary>
    /// Returns true once it has shown a star; false tells the caller to fall back on checkShowPos.
    /// </summary>
    protected abstract bool checkCanActive();

    /// <summary>
    /// The fallback when no dotted star is left to show. It ignores the click history, so the same
    /// star may come up again until it is lit.
    /// </summary>
    protected abstract void checkShowPos();

    /// <summary>Shows the cost of a star and keeps it in the click history.</summary>
    protected virtual void ShowStar(int level) { }

    /// <summary>Shows the first dotted star not shown since the last start by hand.</summary>
    protected bool ShowFirstDotted(int menuId)
    {
        // With dots 3 and 5 and a history of 3 this gives 5; once both are in the history it gives
        // 0 and the method returns false.
        var level = FirstDottedNotShown(menuId);
        if (level <= 0)
            return false;
        // The star stages' overrides add the level to clickIndexs, and that is what lets the next
        // call find a different star.
        ShowStar(level);
        return true;
    }

    /// <summary>Shows the first star of the board that is not lit; nothing once all are.</summary>
    protected void ShowFirstDark(int count, ICollection<int> lit)
    {
        // With 15 stars and 1, 2 and 4 lit, the first level missing is 3. With all lit,
        // FirstOrDefault gives 0, which fails the pattern, and nothing is shown.
        if (Enumerable.Range(1, count).FirstOrDefault(level => !lit.Contains(level)) is var next and > 0)
            ShowStar(next);
    }
}

/// <summary>Stage two: twenty lamps lit one after another on the server's roll.</summary>
public sealed class TransferCareerTwoPad(Panel self, GUIPadBase padBase) : TransferStagePad(self, padBase)
{
    /// <summary>
    /// Lamps needed before the hand-in button appears.
    /// </summary>
    private const int MaxPoint = 20;

    private TransferMainPadViews.TransferTwoCom view = null!;
    private string title = "";
    private string cont = "";

    /// <summary>
    /// Null until Init_BindingComponent has built it, hence the null-conditional calls below.
    /// </summary>
    public CareerTwoComponent? CareerTwoComponent { get; private set; }

    protected override void BindLanguage()
    {
        title = GameHelper.GetLanText("TransferCareerTwoPad", "TipTitle");
        cont = GameHelper.GetLanText("TransferCareerTwoPad", "TipCon");
    }

    protected override void Init_BindingComponent()
    {
        view = new TransferMainPadViews.TransferTwoCom(Self);
        CareerTwoComponent = new CareerTwoComponent((Panel)view.CareerCom);
        CareerTwoComponent.Init();
    }

    protected override void InitLanguage() =>
        view.FunBtn.Title = GameHelper.GetLanText("TransferMainPad", "submitSecTaskBtn");

    protected override void InitEvent()
    {
        view.FunBtn.Clicked.Set(OnClickFunBtn);
        // The lambda reads title and cont when clicked, so it does not matter whether BindLanguage
        // runs before or after this.
        view.TibBtn.Clicked.Set(() => ShowHelp(view.TibBtn, title, cont));
        view.TipLabel.Clicked.Set(() => ShowItemTips(Data.TransferCareerTwoItemId, view.TipLabel));
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        // The tip shows how many of the item are held, so the quick-buy callback redraws just that
        // text and not the whole page.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(SetTipText);
        // Reset on showing only; Refresh goes through InitData, which resets the left award but
        // not this.
        father?.TransferAwardCom_?.ResetStat();
        InitData();
    }

    private void InitData()
    {
        father?.TransferAwardCom_?.ResetLeftAward();
        SetTipText();
        // With the second task final the page turns to its other state and the last step is shown;
        // the lamps and the button are not updated.
        if (Data.IsFinalSecendTask)
        {
            view.CareerC.Index = 1;
            ShowLastStep();
            return;
        }

        view.CareerC.Index = 0;
        // A career outside the six branches leaves the selected page as it was, while SetData
        // below still runs.
        if (BranchPage(Me.ZzCAREER) is { } page)
            CareerTwoComponent?.SetSelectIdx(page);
        CareerTwoComponent?.SetData();
        // This stage goes by the lamp level of the role, not by the star count the later stages
        // use.
        view.FunBtn.Visible = Me.TransferLampLevel >= MaxPoint;
    }

    public void SetTipText()
    {
        var item = Data.TransferCareerTwoItemId;
        // The format takes the lamp level, the coloured item name and the number held, in that
        // order; without an item the label is cleared.
        view.TipLabel.Text =
            item == 0
                ? ""
                : F(
                    GameHelper.GetLanText("TransferMainPad", "transferTwoTipText"),
                    Me.TransferLampLevel,
                    GameHelper.UseTextColor("3b8d3d", GameHelper.GetLanText_ItemName(item)),
                    ItemHelper.GetItemCount(item)
                );
    }

    public override void Refresh() => InitData();

    public void CloseTransfer_LightPad() => CareerTwoComponent?.SimulationClick();

    /// <summary>
    /// Stage two has no star costs to walk through, so both hooks do nothing, and its Refresh does
    /// not call RefreshOverlay.
    /// </summary>
    protected override bool checkCanActive() => false;

    protected override void checkShowPos() { }
}

/// <summary>Stage three: fifteen stars of the branch.</summary>
public sealed class TransferCareerThreePad(Panel self, GUIPadBase padBase) : TransferStagePad(self, padBase)
{
    /// <summary>
    /// Stars needed to finish the stage: below it the light button shows, from it on the hand-in
    /// button.
    /// </summary>
    private const int maxPoint = 15;
    /// <summary>
    /// The menu id under which this stage's dots lie in tempRedIds.
    /// </summary>
    private const int RedId = 14102;

    private TransferMainPadViews.TransferThreeCom view = null!;
    private CareerThreeComponent careerThreeComponent = null!;
    /// <summary>
    /// Set by BindLanguage and used as a format in SetTipText, so the language has to be bound
    /// before the page is first drawn.
    /// </summary>
    private string transferThreeTipText = "";

    private static string Three(string key) => GameHelper.GetLanText("TransferCareerThreePad", key);

    protected override void Init_BindingComponent()
    {
        view = new TransferMainPadViews.TransferThreeCom(Self);
        careerThreeComponent = new CareerThreeComponent((Panel)view.CareerCom, PadBase);
        careerThreeComponent.Init();
    }

    protected override void BindLanguage() => transferThreeTipText = Three("transferCost_transferThreeTipText");

    protected override void InitLanguage()
    {
        view.FunBtn.Title = GameHelper.GetLanText("TransferMainPad", "submitSecTaskBtn");
        view.ActiveBtn.Title = GameHelper.GetLanText("TransferMainPad", "activeBtn");
    }

    protected override void InitEvent()
    {
        view.FunBtn.Clicked.Set(OnClickFunBtn);
        view.ActiveBtn.Clicked.Set(OnClickActiveBtn);
        view.TibBtn.Clicked.Set(OpenHelpTips);
        view.TipLabel.Clicked.Set(() => ShowItemTips(Data.TransferCareerThreeItemId, view.TipLabel));
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        father?.TransferAwardCom_?.ResetStat();
        InitData();
        // Draws the dots of the last map again, since they may have come before the page was
        // shown; an empty map returns at once.
        SetAllServiceRed(tempRedIds);
    }

    private void InitData()
    {
        father?.TransferAwardCom_?.ResetLeftAward();
        SetTipText();
        if (Data.IsFinalSecendTask)
        {
            view.CareerC.Index = 1;
            ShowLastStep();
            return;
        }

        view.CareerC.Index = 0;
        SetShowCareer();
        // Comes after SetTipText, whose star count it relies on.
        SetFunState();
    }

    public void SetTipText()
    {
        var item = Data.TransferCareerThreeItemId;
        if (item == 0)
        {
            view.TipLabel.Text = "";
            return;
        }

        var held = ItemHelper.GetItemCount(item);
        // StarCount also renews serverStarCount here, which SetFunState and Refresh read later, so
        // the text has to be set first.
        view.TipLabel.Text = F(transferThreeTipText, held, StarCount(), maxPoint);
    }

    private void SetShowCareer()
    {
        careerThreeComponent.ShowComponent();
        // Clears the dots left on the board before the page of the branch is filled; a career
        // without a page gets no new data.
        careerThreeComponent.HideAllRed();
        if (BranchPage(Me.ZzCAREER) is { } page)
            careerThreeComponent.SetData(page);
    }

    private void SetFunState()
    {
        // The two conditions are opposites, so one button shows at a time: at 14 stars the light
        // button, at 15 the hand-in button.
        view.FunBtn.Visible = serverStarCount >= maxPoint;
        view.ActiveBtn.Visible = serverStarCount < maxPoint;
    }

    public void SetPadState(bool isAllLight) => view.CareerC.Index = isAllLight ? 1 : 0;

    private void OnClickActiveBtn()
    {
        // Starting over by hand forgets what was shown, so a star that is still dotted can come up
        // again.
        clickIndexs.Clear();
        if (!checkCanActive())
            checkShowPos();
    }

    protected override bool checkCanActive() => ShowFirstDotted(RedId);

    /// <summary>
    /// Missing server data counts as nothing lit, so star 1 is shown.
    /// </summary>
    protected override void checkShowPos() => ShowFirstDark(maxPoint, Data.GetServerStarData(Me.ZzLevel, 1) ?? []);

    protected override void ShowStar(int level) => ShowTransferCareerThreeCom(level);

    public void ShowTransferCareerThreeCom(int level)
    {
        // Recorded before the cost is shown, so the walk after an answer does not pick this star
        // again from the dots.
        clickIndexs.Add(level);
        ShowCost(F(Three("transferCost_title"), StarCount()), Data.GetZzCareerTransferThreeDataByIdx(level));
    }

    public override void Refresh()
    {
        // Has to run first: it renews the count that decides, on the next line, whether the
        // overlay goes on.
        InitData();
        RefreshOverlay(serverStarCount < maxPoint);
    }

    private void OpenHelpTips() => ShowHelp(view.TibBtn, Three("TipTitle"), Three("TipCon"));

    public override void SetAllServiceRed(Dictionary<int, List<long>> redIds)
    {
        if (redIds.Count == 0)
            return;
        base.SetAllServiceRed(redIds);
        // A missing list and an empty one both hide the dot.
        view.ActiveBtnView.Red.Visible = Dotted(RedId) is { Count: > 0 };
    }
}

/// <summary>Stage four: twenty stars in four groups of five, each group a kind of attribute.</summary>
public sealed class TransferCareerFourPad(Panel self, GUIPadBase padBase) : TransferStagePad(self, padBase)
{
    private const int maxPoint = 20;
    private const int RedId = 14103;
    private const int Groups = 4;
    /// <summary>
    /// Groups times PerGroup must equal maxPoint, and the "/5" text in SetTranferPro repeats this
    /// number. Levels 1 to 5 belong to group 0, 6 to 10 to group 1, and so on.
    /// </summary>
    private const int PerGroup = 5;

    private TransferMainPadViews.TransferFourCom view = null!;
    private Button[] _tranferProBtns = [];
    /// <summary>
    /// In the same order as the buttons, so one group index serves both arrays.
    /// </summary>
    private Widget[] _tranferProBtnsRed = [];
    private string funbtnTxt1 = "";
    private string funbtnTxt2 = "";
    private string noActiveTxt = "";

    private static string Four(string key) => GameHelper.GetLanText("TransferCareerFourPad", key);

    protected override void Init_BindingComponent()
    {
        view = new TransferMainPadViews.TransferFourCom(Self);
        _tranferProBtns = [view.TranferProBtn1, view.TranferProBtn2, view.TranferProBtn3, view.TranferProBtn4];
        _tranferProBtnsRed =
        [
            view.TranferProBtn1Red,
            view.TranferProBtn2Red,
            view.TranferProBtn3Red,
            view.TranferProBtn4Red,
        ];
    }

    protected override void InitLanguage()
    {
        funbtnTxt1 = GameHelper.GetLanText("TransferMainPad", "transfer_transferPadGoTransferBtn");
        funbtnTxt2 = GameHelper.GetLanText("TransferMainPad", "submitSecTaskBtn");
        noActiveTxt = Four("noActive");
        view.Tip.Text = Four("tip");
        view.AwardBtn.Title = GameHelper.GetLanText("TransferMainPad", "RewardPreviewBtn");
        // Groups count from 0 but the text keys from 1: group 0 reads "tranferPro1".
        for (var g = 0; g < Groups; g++)
            new TransferMainPadViews.StarGroup(_tranferProBtns[g]).Title1.Text = Four(
                "tranferPro" + (g + 1).ToString(CultureInfo.InvariantCulture)
            );
    }

    protected override void InitEvent()
    {
        view.InstructionsBtn.Clicked.Set(() => ShowHelp(view.InstructionsBtn, Four("helpTitle"), Four("helpContent")));
        view.AwardBtn.Clicked.Set(() => father?.TransferCommonCom_?.SetTransferCareerAwardTipPad());
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        SetFunBtnState();
        SetTranferPro();
        SetAllServiceRed(tempRedIds);
    }

    private void SetFunBtnState()
    {
        // Called for its side effect: it renews serverStarCount for the check below and for
        // Refresh.
        StarCount();
        if (Data.IsFinalSecendTask)
        {
            view.FunBtn.Title = funbtnTxt1;
            // After the second task the button leads to the NPC, and shows only once the third
            // task is final too.
            view.FunBtn.Visible = Data.IsFinalThirdTask;
            if (view.FunBtn.Visible)
                view.FunBtn.Clicked.Set(OnClickFunBtn2);
            return;
        }

        view.FunBtn.Title = funbtnTxt2;
        // Before that it hands in the second task, and needs all twenty stars. The handler is set
        // only when the button shows.
        view.FunBtn.Visible = serverStarCount >= maxPoint;
        if (view.FunBtn.Visible)
            view.FunBtn.Clicked.Set(OnClickFunBtn);
    }

    private void SetTranferPro()
    {
        for (var g = 0; g < Groups; g++)
        {
            // Gives the group's lit count, its attributes and the row of its next star, which ends
            // up in button.Data for the click.
            Data.CheckCurTypeAllProActive(g, out var num, out var pros, out var next);
            var button = _tranferProBtns[g];
            var group = new TransferMainPadViews.StarGroup(button);
            group.Light.Visible = num >= PerGroup;
            // No list, an empty list or a first key of 0 all fail the pattern and give the text
            // for an inactive group.
            group.Title2.Text = pros?.FirstOrDefault() is { Key: > 0 } first
                ? AttrHelper.GetAttName(first.Key) + "+" + first.Value.ToString(CultureInfo.InvariantCulture)
                : noActiveTxt;
            button.Greyed = num == 0;
            // Null here makes the click answer with the tip for a full group.
            button.Data = next;
            group.Count.Text = num.ToString(CultureInfo.InvariantCulture) + "/5";
            // The handler captures the local button of this pass. Had it captured g, a click would
            // read the value after the loop, 4, which is past the end of the array.
            button.Clicked.Set(() => OnClickTranferProBtn(button));
        }
    }

    private void OnClickTranferProBtn(Button button)
    {
        // A click on a group is a start by hand: the history is emptied and then begins with this
        // star, so the walk goes on from here.
        clickIndexs.Clear();
        // Data is untyped, so its kind decides: null for nothing left to light, a row for the star
        // to offer, anything else is only logged.
        switch (button.Data)
        {
            case null:
                GameHelper.ShowTip_OperationTips("TransferCareerFourPad", "MaxStarLevelTip");
                return;
            case Config_transfer_star row:
                clickIndexs.Add(row.STAR_LEVEL);
                ShowTransferCareerFourCom1(row);
                return;
            default:
                LoggerHelper.Debug("data is Error");
                return;
        }
    }

    private void ShowTransferCareerFourCom1(Config_transfer_star? row)
    {
        if (row is null)
        {
            ShowCost("", null);
            return;
        }

        // Levels start at 1, so 1 is taken off before dividing: star 7 gives 6 / 5 = 1, the second
        // group, and the text key ends in 2.
        var group = (row.STAR_LEVEL - 1) / PerGroup;
        var title = F(
            Four("transferCost_title_" + (group + 1).ToString(CultureInfo.InvariantCulture)),
            Data.GetkCurTypeActiveProNum(group)
        );
        ShowCost(title, row);
    }

    public void ShowTransferCareerFourCom(int level)
    {
        // The level enters the history even if no row is found for it, so checkCanActive does not
        // stop at it again.
        clickIndexs.Add(level);
        ShowTransferCareerFourCom1(Data.GetZzCareerTransferFourDataByIdx(level));
    }

    /// <summary>Walks to the NPC of the held transfer task; the window closes in every case.</summary>
    private void OnClickFunBtn2()
    {
        TransferCareerSystem.GoToTaskNpc();
        father?.Close();
    }

    public override void SetAllServiceRed(Dictionary<int, List<long>> redIds)
    {
        if (redIds.Count == 0)
            return;
        base.SetAllServiceRed(redIds);
        var dotted = Dotted(RedId);
        // Star 5 gives 4 / 5 = 0 and marks the first group, star 6 gives 1 and marks the second.
        // Without a list the dots are hidden.
        for (var g = 0; g < Groups; g++)
            _tranferProBtnsRed[g].Visible = dotted?.Any(value => (value - 1) / PerGroup == g) == true;
    }

    public override void Refresh()
    {
        SetFunBtnState();
        SetTranferPro();
        // Relies on the star count that SetFunBtnState has just renewed.
        RefreshOverlay(serverStarCount < maxPoint);
    }

    /// <summary>
    /// Looks for a dotted star after the one shown last, then anywhere. With dots 3 and 9 and a
    /// history of 7, it shows 9 first, since 9 lies after 7, then 3 on the second pass; after that
    /// it returns false.
    /// </summary>
    protected override bool checkCanActive()
    {
        if (Dotted(RedId) is not { } dotted)
            return false;
        var levels = dotted.Select(value => (int)value).ToList();
        // An empty history gives 0, so the search begins at star 1.
        var last = clickIndexs.LastOrDefault();
        // Math.Max keeps the count from going below zero, on which Enumerable.Range throws.
        var found = Enumerable
            .Range(last + 1, Math.Max(0, maxPoint + 1 - last))
            .FirstOrDefault(v => levels.Contains(v) && !clickIndexs.Contains(v));
        // The second pass takes the dots in the order the server sent them and so reaches the
        // levels before the last one shown.
        if (found == 0)
            found = levels.FirstOrDefault(v => !clickIndexs.Contains(v));
        if (found == 0)
            return false;
        ShowStar(found);
        return true;
    }

    protected override void checkShowPos() => ShowFirstDark(maxPoint, Data.GetServerStarData(Me.ZzLevel, 1) ?? []);

    protected override void ShowStar(int level) => ShowTransferCareerFourCom(level);
}

/// <summary>Stage five, at each transfer from the fifth on: five cards, then the last step.</summary>
public sealed class TransferCareerFivePad(Panel self, GUIPadBase padBase) : TransferStagePad(self, padBase)
{
    private const int maxPoint = 5;
    private const int RedId = 14104;

    /// <summary>The stage's item by transfer level, from the fifth on.</summary>
    private static readonly Dictionary<int, int> ItemConstants = new()
    {
        [5] = 2711,
        [6] = 2712,
        [7] = 2717,
        [8] = 2718,
        [9] = 2750,
        [10] = 2751,
        [11] = 2752,
    };

    private TransferMainPadViews.TransferFiveCom view = null!;
    private Button[] _puzzleBtns = [];
    /// <summary>
    /// Bound to the NeedItem widget by Init, which has to run before SetCostItem sets a value.
    /// </summary>
    private readonly GUIBagItem gUIBagItem = new();
    private string tip = "";
    private string num = "";
    /// <summary>
    /// Read on first use and then kept, so the text is looked up once per page.
    /// </summary>
    private string? transferCost_title;
    /// <summary>
    /// Lit levels as of the last SetPuzzleBtns; checkShowPos reads this list and does not ask the
    /// data again.
    /// </summary>
    private List<int> AlreadyActiveList = [];

    private static string Five(string key) => GameHelper.GetLanText("TransferCareerFivePad", key);

    protected override void Init_BindingComponent()
    {
        view = new TransferMainPadViews.TransferFiveCom(Self);
        _puzzleBtns = [view.CardBtn1, view.CardBtn2, view.CardBtn3, view.CardBtn4, view.CardBtn5];
        gUIBagItem.Init(view.NeedItem);
    }

    protected override void InitLanguage()
    {
        tip = Five("tip");
        num = Five("num");
        view.SubTitle.Text = Five("subtitle");
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        SetLeftAward();
        SetFiveTransferCom();
        SetAllServiceRed(tempRedIds);
        SetTitle();
    }

    private void SetFiveTransferCom()
    {
        // Comes first because the tip, the continue button and Refresh all read serverStarCount.
        StarCount();
        if (Data.IsFinalSecendTask)
        {
            view.CareerC.Index = 1;
            ShowLastStep();
            return;
        }

        view.CareerC.Index = 0;
        SetPuzzleBtns();
        view.Tip.Text = F(tip, serverStarCount);
        SetCostItem();
        SetContnueBtn();
    }

    private void SetPuzzleBtns()
    {
        AlreadyActiveList = Data.GetServerStarData(Me.ZzLevel, 1) ?? [];
        for (var n = 1; n <= maxPoint; n++)
        {
            // Rows are numbered from 1 and the button array from 0, hence n - 1 below.
            var row = Data.GetZzCareerTransferFiveDataByIdx(n);
            var button = _puzzleBtns[n - 1];
            var active = row is not null && AlreadyActiveList.Contains(row.STAR_LEVEL);
            // Null marks a lit card, which answers a click with a tip; an unlit card carries the
            // row whose cost the click shows.
            button.Data = active ? null : row;
            button.Greyed = !active;
            // The button is local to the pass, so the handler acts on its own card.
            button.Clicked.Set(() => OnClickPuzzleBtn(button));
        }
    }

    private void OnClickPuzzleBtn(Button button)
    {
        switch (button.Data)
        {
            case null:
                GameHelper.ShowTip_OperationTips("TransferCareerFivePad", "transferCost_AlreadyActive");
                return;
            case Config_transfer_star row:
                ShowTransferCareerFiveCom1(row);
                return;
            default:
                LoggerHelper.Debug("data is Error");
                return;
        }
    }

    private void ShowTransferCareerFiveCom1(Config_transfer_star? row) =>
        ShowCost(transferCost_title ??= Five("transferCost_title"), row);

    public void ShowTransferCareerFiveCom(int level)
    {
        clickIndexs.Add(level);
        ShowTransferCareerFiveCom1(Data.GetZzCareerTransferFiveDataByIdx(level));
    }

    public void SetCostItem()
    {
        var level = Me.ZzLevel;
        // At level 4 the id comes from the transfer data. From 5 to 11 the table gives the number
        // of a common constant whose value is the item id: level 6 looks up constant 2712. Other
        // levels give 0.
        var item =
            level == 4 ? Data.TransferCareerFiveItemId
            : ItemConstants.TryGetValue(level, out var constant) ? LoadConfigManager.GetCommonConstant(constant)
            : 0;
        // Without an item the icon, name and count keep what they showed before.
        if (item <= 0)
            return;
        gUIBagItem.SetValue(BagItem.Create(0, item));
        view.NeedItemName.Text = GameHelper.GetLanText_ItemName(item);
        view.NeednItemNum.Text = F(num, ItemHelper.GetItemCount(item));
    }

    /// <summary>
    /// One button with two jobs: at five stars it hands in the task, below that it starts the walk
    /// through the unlit cards.
    /// </summary>
    private void SetContnueBtn()
    {
        if (serverStarCount >= maxPoint)
        {
            view.ContinueBtn.Title = GameHelper.GetLanText("TransferMainPad", "submitSecTaskBtn");
            view.ContinueBtn.Clicked.Set(OnClickFunBtn);
            return;
        }

        view.ContinueBtn.Title = Five("continueBtn");
        view.ContinueBtn.Clicked.Set(() =>
        {
            // Cleared inside the handler, so the history restarts with a press and not with a
            // redraw.
            clickIndexs.Clear();
            if (!checkCanActive())
                checkShowPos();
        });
    }

    protected override bool checkCanActive() => ShowFirstDotted(RedId);

    /// <summary>
    /// Needs SetPuzzleBtns to have run since the last change; Refresh sees to that before it calls
    /// RefreshOverlay.
    /// </summary>
    protected override void checkShowPos() => ShowFirstDark(maxPoint, AlreadyActiveList);

    protected override void ShowStar(int level) => ShowTransferCareerFiveCom(level);

    /// <summary>The fifth transfer's title and ways, or those of the transfer after, where their texts are written.</summary>
    private void SetTitle()
    {
        // Levels below 5 use the unnumbered texts and have two ways; the third group is hidden.
        if (Me.ZzLevel < 5)
        {
            view.Title.Text = Five("title");
            view.Path1.Text = Five("path1");
            view.Path2.Text = Five("path2");
            (view.Path1Group.Visible, view.Path2Group.Visible, view.Path3Group.Visible) = (true, true, false);
            return;
        }

        // Keys carry the number of the transfer to come: at level 5, n is 6, and the texts are
        // "title6", "path1_6" and so on.
        var n = (Me.ZzLevel + 1).ToString(CultureInfo.InvariantCulture);
        view.Title.Text = Five("title" + n);
        foreach (
            var (text, group, key) in new[]
            {
                (view.Path1, view.Path1Group, "path1_"),
                (view.Path2, view.Path2Group, "path2_"),
                (view.Path3, view.Path3Group, "path3_"),
            }
        )
        {
            // A later transfer writes only the ways it has; the others stay hidden.
            var line = GameHelper.ContainsLanText("TransferCareerFivePad", key + n) ? Five(key + n) : "";
            // A way whose text exists but is empty is hidden as well.
            group.Visible = line.Length > 0;
            if (line.Length > 0)
                text.Text = line;
        }
    }

    public override void SetAllServiceRed(Dictionary<int, List<long>> redIds)
    {
        if (redIds.Count == 0)
            return;
        base.SetAllServiceRed(redIds);
        // The dot sits on the continue button, not on the cards, and hides when the list is
        // missing or empty.
        view.ContinueBtnView.Red.Visible = Dotted(RedId) is { Count: > 0 };
    }

    public override void Refresh()
    {
        SetLeftAward();
        SetFiveTransferCom();
        // Goes last, since the walk uses the star count and the lit list that SetFiveTransferCom
        // renews.
        RefreshOverlay(serverStarCount < maxPoint);
    }
}
