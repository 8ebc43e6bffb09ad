/*
 * Runs the marriage pad, its events and most of its pages. Awake builds the pages once; OnShow
 * then opens the couple's tab, and a tab change calls OnShow on the newly chosen page before
 * handing it the red dot data. Refresh events reach only the selected page, and only while the pad
 * is showing. Hiding the pad releases the models but keeps the page objects, so a page has to
 * rebuild its figures when shown again. The couple's page passes the methods of MarryFigures as
 * callbacks that draw each figure, and the title page lies over the tabs and works out its
 * progress from the ring level and closeness.
 */
using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// The marriage pad: six tabs on the right (the couple, the ring, love pets, the couple copy map, the box, love signs)
/// and a page of the wedding titles over it.
/// </summary>
public sealed class MarryPad : GUIPadBase
{
    public const string Sheet = "Marry";
    public const string Package = "MarryPad";

    /// <summary>
    /// Menu ids whose red dots show on each tab, by tab index. The order must match Page and the
    /// buttons; the couple's tab has none, and the two menus of the love signs share one dot.
    /// </summary>
    private static readonly int[][] TabMenus =
    [
        [],
        [14711],
        [14721],
        [14753],
        [14731],
        [14741, 14742],
    ];

    private MarryPadView view = null!;
    private Controller _rightMainTab = null!;
    private MarryLoveinfo _marryInfo = null!;
    private MarryRing _marryRing = null!;
    private MarryLovePet _marryLovePet = null!;
    private MarryCopyMap _marryCopyMap = null!;
    private MarryGift _marryGift = null!;
    private MarryLoveSign _marryLoveSign = null!;
    private MarryTitlePage _marryTitlePage = null!;
    private readonly List<Button> _rightTogs = [];
    private bool redBound;

    public override void Awake()
    {
        base.Awake();
        // The view and pages must exist before BindEvent, which hooks their controller and
        // buttons.
        BindObject();
        BindEvent();
    }

    private void BindObject()
    {
        view = new MarryPadView(Content);
        _rightMainTab = view.RightMainTab;
        _marryInfo = Start(new MarryLoveinfo(view.LoveInfo, this));
        _marryRing = Start(new MarryRing(view.Ring, this));
        _marryLovePet = Start(new MarryLovePet(view.LovePet, this));
        _marryCopyMap = Start(new MarryCopyMap(view.CopyMap, this));
        _marryGift = Start(new MarryGift(view.MarryGift, this));
        _marryLoveSign = Start(new MarryLoveSign(view.LoveSign, this));
        _marryTitlePage = Start(new MarryTitlePage(view.TitlePage, this));
        // The title page is an overlay, so it starts closed and opens through OpenTitlePage.
        _marryTitlePage.CloseComponent();

        // Stops at the first absent button, which keeps each position in _rightTogs equal to its
        // tab index; BlindAllRed relies on that.
        for (var i = 0; i < 6 && view.RightTog.CellAt(i) is Button button; i++)
        {
            var tab = new MarryPadViews.RightTab(button);
            button.Name = $"{i}";
            tab.Title2.Text = button.Text = GameHelper.GetLanText(Sheet, $"RightTog{i}");
            tab.Up.Url = GUIHelper.GetPackageUrl(Package, $"right{i}");
            tab.Down.Url = GUIHelper.GetPackageUrl(Package, string.Format("right{0}_s", i));
            _rightTogs.Add(button);
        }
    }

    /// <summary>
    /// Init has to run before a page is used; returning the page lets creation and start stand in
    /// one assignment.
    /// </summary>
    private static T Start<T>(T page)
        where T : UIComponentBase
    {
        page.Init();
        return page;
    }

    private void BindEvent()
    {
        _rightMainTab.Changed.Add(OnTogValueChange);
        view.CloseBtn.Clicked.Add(Close);
    }

    public int CurTag => _rightMainTab.Index;

    private UIComponentBase? Page(int index) =>
        index switch
        {
            0 => _marryInfo,
            1 => _marryRing,
            2 => _marryLovePet,
            3 => _marryCopyMap,
            4 => _marryGift,
            5 => _marryLoveSign,
            _ => null,
        };

    /// <summary>Selects a tab and shows its page; an index outside the tabs shows none.</summary>
    public void SetCurTag(int index)
    {
        view.RightTog.SelectedIndex = index;
        // Silent, because the page is shown just below; a change event would show it a second
        // time. An index outside 0 to 5 leaves the controller, and so the title, on the former
        // tab.
        if (index is >= 0 and < 6)
            _rightMainTab.SetSilently(index);
        Page(index)?.OnShow();
        SetTitle();
    }

    private void SetTitle() => view.Title.Text = GameHelper.GetLanText(Sheet, $"RightTog{_rightMainTab.Index}");

    private void OnTogValueChange()
    {
        // The page is shown first so that it has made its default choice, such as the love sign to
        // display, before the red dot data redraws it.
        Page(_rightMainTab.Index)?.OnShow();
        RefreshRed();
        SetTitle();
    }

    /// <summary>The selected page reads the marriage afresh; the couple's page has nothing that changes.</summary>
    public void Refresh()
    {
        if (_rightMainTab.Index != 0)
            Page(_rightMainTab.Index)?.Refresh();
    }

    /// <summary>
    /// Serves as the quick-buy callback set in OnShow; a purchase alters only the costs on the
    /// ring's tab.
    /// </summary>
    public void RefreshCost()
    {
        if (_rightMainTab.Index == 1)
            _marryRing.RefreshCost();
    }

    public void OpenTitlePage() => _marryTitlePage.OnShow();

    /// <summary>
    /// Releases what the pages hold for display, not the pages themselves: OnHide calls it each
    /// time, and the same objects are shown again later.
    /// </summary>
    private void Dispose()
    {
        _marryInfo.Dispose();
        _marryLovePet.Dispose();
        _marryLoveSign.Dispose();
        _marryGift.Dispose();
    }

    /// <summary>
    /// Only the love signs and the love pets take dots inside their page. Without dot data nothing
    /// changes.
    /// </summary>
    public void RefreshRed()
    {
        if (HelpCompoent?.RedDataDic is not { } red)
            return;

        if (_rightMainTab.Index == 5)
            _marryLoveSign.RefreshRed(red);
        else if (_rightMainTab.Index == 2)
            _marryLovePet.RefreshRed(red);
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        RefreshRed();
    }

    public override void OnShow()
    {
        base.OnShow();
        BlindAllRed();
        // Paired with the clearing in OnHide; otherwise a purchase would still call into the
        // hidden pad.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
        // Each opening starts on the couple's tab, whichever tab was open before.
        SetCurTag(0);
        SetAllServiceRed();
        CServicesRelation.SendRelationGetList();
    }

    private void BlindAllRed()
    {
        // OnShow runs at every opening while the buttons live on, so the flag keeps a dot from
        // being bound again.
        if (redBound)
            return;

        redBound = true;
        for (var i = 0; i < TabMenus.Length && i < _rightTogs.Count; i++)
        {
            if (_rightTogs[i].Child("red") is { } dot)
            {
                foreach (var menu in TabMenus[i])
                    BindRed(menu, dot);
            }
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        // The selected page's OnShow rebuilds its figures at the next opening.
        Dispose();
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
        MainGame.EventSystem.Run(EventNames.MarrySystem_InitMaryMateInfo);
    }
}

[Event(EventNames.MarryPad_RefreshPad)]
public sealed class MarryPad_RefreshPad : AEvent
{
    public override void Run()
    {
        // The pattern covers both a pad that is not open and one that is open but hidden; in
        // either case the event is dropped, as OnShow reads the data anew.
        if (GUIManager.Instance.GetActivePad("MarryPad") is MarryPad { IsShowing: true } pad)
            pad.Refresh();
    }
}

/// <summary>
/// Leaving the map, into the couple copy map or to the spouse, closes the pad: the page it was opened from no longer
/// stands over the map the couple goes to.
/// </summary>
[Event(EventNames.Common_OnMapChangeBegin)]
public sealed class MarryPad_OnMapChangeBegin : AEvent<bool>
{
    public override void Run(bool mapIdChanged)
    {
        // A change that stays on the same map id leaves the pad open.
        if (mapIdChanged && GUIManager.Instance.GetActivePad("MarryPad") is MarryPad { IsShowing: true })
            GUIManager.Instance.ClosePad("MarryPad");
    }
}

/// <summary>The figures of the marriage pages: the main character's own, and the mate's from the mate's card.</summary>
public static class MarryFigures
{
    /// <summary>
    /// Key of the tail's entry in the property list of the mate's card.
    /// </summary>
    private const int TailKey = 418;

    public static void SetModelAct(RenderImage image, ModelGenerator generator)
    {
        // Before the main character is in the scene there is nothing to copy, and the image stays
        // as it was.
        if (MainGame.Scene?.MainPlayerEntity is not { } hero)
            return;

        var look = hero.GetRightModelStyle();
        // While the glove's own appearance is switched on, the hand style is cleared before the
        // model is spawned.
        if (GameDataManager.GloveData.GetOwnAppearanceShow())
            look.HandStyle = 0;
        var me = PadDataManager.characterInfo;
        generator.SpawnGuiCharModel(look, image.modelRoot);
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        Place(image);
    }

    /// <summary>The mate as the mate's card shows: looks, worn pieces, fashions and tail.</summary>
    public static void SetMateModelAct(RenderImage image, ModelGenerator generator)
    {
        // Needs the detailed card. A couple whose card has not arrived draws no figure, though
        // MarryLoveinfo can still show the name from the basic message.
        if (PadDataManager.MarryData.MateDetialInfo is not { PlayerMsg: { } mate } card)
            return;

        // The facade may be absent: worn pieces then come from the mate's own list, fashions are
        // empty and the tail value is 0.
        var facade = card.PlayerFacadeMsg;
        var look = ItemHelper.GetModelEquipInfo(
            mate.Gender,
            mate.Career,
            mate.Race,
            mate.Face,
            mate.Hair,
            0,
            [.. facade?.EquipIDList ?? mate.EquipIDList],
            [.. facade?.FashionIDList ?? []]
        );
        // If the key occurs more than once, the last entry counts.
        var tail = facade?.PropertyList.LastOrDefault(entry => entry.Key == TailKey)?.Value ?? 0;
        look.TailStyle = LoadConfigHelper.GetTailModelId((int)tail, mate.Career);
        generator.SpawnGuiCharModel(look, image.modelRoot);
        generator.UpdateAnimator(mate.ZzCareer, mate.Career, mate.Gender);
        Place(image);
    }

    /// <summary>
    /// Both figures go through the same placing, so they stand at equal height, size and tilt. The
    /// tilt goes on the parent, which leaves the root's own rotation alone.
    /// </summary>
    private static void Place(RenderImage image)
    {
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.SetCameraPos(5, 0);
    }
}

/// <summary>The couple's page: both figures and names, and the ways to the mate.</summary>
public sealed class MarryLoveinfo(Panel self, MarryPad pad) : UIComponentBase(self, pad)
{
    private readonly MarryPadViews.LoveInfoPage view = new(self);
    private UIModelComponent _leftModel = null!;
    private UIModelComponent _rightModel = null!;
    private MarryStep _marryStep = null!;
    private readonly MarryPad _father = pad;

    private static string Text(string key) => GameHelper.GetLanText(MarryPad.Sheet, key);

    protected override void Init_BindingComponent()
    {
        _leftModel = new UIModelComponent(view.LeftModel);
        _rightModel = new UIModelComponent(view.RightModel);
        _marryStep = new MarryStep(view.MarryStep);
        // The help overlay belongs to this page and not to the pad, so it is initialised here.
        _marryStep.Init();
        view.HowBtn.Text = Text("HowToMarry");
        view.ChatBtn.Text = Text("ChatTotMate");
        view.TitleBtn.Text = Text("MarryTitle");
        view.GotoBtn.Text = Text("GoToMarry");
        view.TransformBtn.Text = Text("MateTransform");
        view.HowBtn.Clicked.Add(_marryStep.OnShow);
        view.ChatBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.MarrySystem_MateChat));
        view.TitleBtn.Clicked.Add(_father.OpenTitlePage);
        view.GotoBtn.Clicked.Add(OnClickWanaMarry);
        view.TransformBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.MarrySystem_ClickTransform));
    }

    private static void OnClickWanaMarry()
    {
        GUIManager.Instance.ClosePad("GetMarryPad");
        GameHelper.ExecuteUrlById(859);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetInfo();
    }

    private void SetInfo()
    {
        var data = PadDataManager.MarryData;
        var me = PadDataManager.characterInfo;
        var married = data.IsMarried;
        view.State.Index = married ? 0 : 1;
        // Sex decides the side: 0 puts the player on the right, any other value on the left, and
        // the mate takes the side left over. Models and names are swapped together so that a name
        // stays under its figure.
        var meOnLeft = me.sex != 0;
        var (own, other) = meOnLeft ? (_leftModel, _rightModel) : (_rightModel, _leftModel);
        var (ownName, otherName) = meOnLeft ? (view.LeftName, view.RightName) : (view.RightName, view.LeftName);
        if (married)
        {
            (view.ManState.Index, view.WomanState.Index) = (0, 0);
            // The detailed card comes first, then the basic message, then an empty name. Escaping
            // makes markup characters in a player's name show as plain text.
            otherName.Text = Markup.Escape(data.MateDetialInfo?.PlayerMsg?.Name ?? data.MateBasePlayerMsg?.Name ?? "");
            other.SetModel(MarryFigures.SetMateModelAct, canDrag: false, autoRotate: false);
        }
        else
        {
            (view.ManState.Index, view.WomanState.Index) = meOnLeft ? (1, 0) : (0, 1);
            otherName.Text = GameHelper.GetLanText("common", "wu");
            // Removes a mate's figure that an earlier showing while married may have left.
            other.Dispose();
        }

        ownName.Text = Markup.Escape(me.name);
        own.SetModel(MarryFigures.SetModelAct, canDrag: false, autoRotate: false);
    }

    /// <summary>
    /// Runs whenever the pad hides, and SetInfo later calls SetModel on the same two components, so
    /// they have to remain usable after being disposed.
    /// </summary>
    public void Dispose()
    {
        _leftModel.Dispose();
        _rightModel.Dispose();
    }
}

/// <summary>How to marry, in four steps.</summary>
public sealed class MarryStep(Panel self) : UIComponentBase(self)
{
    private readonly MarryPadViews.HelpOverlay view = new(self);

    protected override void Init_BindingComponent()
    {
        view.Title.Text = GameHelper.GetLanText(MarryPad.Sheet, "GetMarryTipBtnLab");
        view.CloseBg.Clicked.Add(CloseComponent);
        view.CloseBtn.Clicked.Add(CloseComponent);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Filled at each opening; the pattern ends the loop early if the list has fewer than four
        // cells.
        for (var i = 0; i < 4 && view.List.CellAt(i) is { } cell; i++)
        {
            var step = new MarryPadViews.HelpStep(cell);
            step.Icon.Url = GUIHelper.GetPackageUrl(MarryPad.Package, $"step{i}");
            step.Title.Text = GameHelper.GetLanText(MarryPad.Sheet, $"HelpTip{i}");
        }
    }
}

/// <summary>The wedding titles, each with how near the ring level and the closeness with the mate have come.</summary>
public sealed class MarryTitlePage(Panel self, MarryPad pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// These two kinds are the first number of a pair in NEED_PAR; the second number is the value
    /// required.
    /// </summary>
    private const int LoveKind = 3;
    private const int RingKind = 2;

    private readonly MarryPadViews.TitlePage view = new(self);
    private List<Config_title> _marryTitleDatas = [];
    private int _closeValue;
    private int _lockUpLevel;
    /// <summary>
    /// Both texts belong to the row drawn last: ItemRender empties and refills them for each row,
    /// so they hold nothing lasting.
    /// </summary>
    public string gradeStr = "";
    public string closeStr = "";

    protected override void Init_BindingComponent()
    {
        view.Title.Text = GameHelper.GetLanText(MarryPad.Sheet, "TitleTip");
        view.QuestionBtn.Text = GameHelper.GetLanText(MarryPad.Sheet, "TitleHelpTip");
        view.CloseBg.Clicked.Add(CloseComponent);
        view.CloseBtn.Clicked.Add(CloseComponent);
        view.List.Renderer = ItemRender;
        view.QuestionBtn.Clicked.Add(OnClickQuestion);
    }

    private void OnClickQuestion() =>
        GameHelper.ShowTip_HelpTips(view.QuestionBtn, GameHelper.GetLanText(MarryPad.Sheet, "TitleHelpTip2"));

    public override void OnShow()
    {
        base.OnShow();
        SetInfo();
    }

    /// <summary>
    /// Closeness and ring level are read before the count is set, since ItemRender compares each
    /// row with them. An unmarried player counts as 0 in both.
    /// </summary>
    public void SetInfo()
    {
        _marryTitleDatas = LoadConfigManager.TitleContainer?.GetMarryList() ?? [];
        var data = PadDataManager.MarryData;
        (_closeValue, _lockUpLevel) = data.IsMarried
            ? (data.GetOtherValue(), PadDataManager.characterInfo.MarryUpLevel)
            : (0, 0);
        view.List.Count = _marryTitleDatas.Count;
        view.List.ScrollToIndex(0, false, true);
    }

    public void ItemRender(int index, Widget item)
    {
        // Guards against a cell asked for beyond the current titles.
        if (index >= _marryTitleDatas.Count)
            return;

        var row = _marryTitleDatas[index];
        var cell = new MarryPadViews.TitleRow(item);
        // A title without a picture shows its name.
        cell.Icon.Url = string.IsNullOrEmpty(row.ICON) ? "" : GUIHelper.GetTitleIconUrl(row.ICON);
        cell.Name.Text = string.IsNullOrEmpty(row.ICON) ? GameHelper.GetLanText_ItemName(row.SHOW_ITEM) : "";
        var (needGrade, needLove) = (0, 0);
        (gradeStr, closeStr) = ("", "");
        // A title with no requirement row yields no pairs, so both needs stay 0 and Progress
        // reports it as reached.
        foreach (var pair in LoadConfigHelper.GetMarryRequireTitle(row.TITLE_ID)?.NEED_PAR ?? [])
        {
            // Pairs with fewer than two numbers are skipped, and so are other kinds below; if a
            // kind is repeated, the last pair wins.
            if (pair is not [var kind, var value, ..])
                continue;

            if (kind == LoveKind)
            {
                // Having exactly the required value counts as enough and shows green.
                var colour = _closeValue < value ? UIConst.Font_Red : UIConst.Font_Green;
                closeStr = GameHelper.UseTextColor(colour, $"{_closeValue}/{value}");
                needLove = value;
            }
            else if (kind == RingKind)
            {
                var colour = _lockUpLevel < value ? UIConst.Font_Red : UIConst.Font_Green;
                // The ring text names only the required level, with the colour telling whether it
                // is reached, while the closeness text shows both figures, such as 120/300.
                gradeStr = GameHelper.UseTextColor(
                    colour,
                    RingLevelText(value) + GameHelper.GetLanText("common", "level")
                );
                needGrade = value;
            }
        }

        var progress = Progress(_lockUpLevel, needGrade, _closeValue, needLove);
        cell.Slider.Show(progress, 1);
        // The format multiplies by 100 and rounds to a whole number: 0.75 reads 75%. The invariant
        // culture keeps the text the same on every system.
        cell.Slider.Title = progress.ToString("0%", CultureInfo.InvariantCulture);
        // A title that asks for no ring tells the closeness alone, with no "Ring" before an empty place.
        cell.Title.Text =
            needGrade > 0
                ? string.Format(GameHelper.GetLanText(MarryPad.Sheet, "AchiveAchive"), gradeStr, closeStr)
                : string.Format(GameHelper.GetLanText(MarryPad.Sheet, "AchiveAchiveLove"), closeStr);
    }

    /// <summary>A ring level as its stage and its number within the stage: 10 is stage 1's tenth, 11 stage 2's first.</summary>
    public static string RingLevelText(int level)
    {
        // Subtracting 1 first keeps the tenth level in its own stage: 25 gives 24 / 10 + 1 = 3 and
        // number 5, and 20 gives stage 2 and number 10. Level 0 gives stage 1 and number 0.
        var stage = (level - 1) / 10 + 1;
        var number = level % 10 == 0 && level >= 1 ? 10 : level % 10;
        return GameHelper.GetLanText("MarryStage", $"{stage}")
            + " "
            + GameHelper.GetLanText("common", $"Number{number}");
    }

    /// <summary>
    /// Half for the ring and half for the closeness. A title that asks only one of them is measured by that one alone,
    /// as the row tells only that one; a title that asks neither is reached.
    /// </summary>
    public static float Progress(int level, int needGrade, int love, int needLove)
    {
        // Null marks a part that is not asked for, which also avoids dividing by zero. Math.Min
        // caps a part at 1, so a surplus in one cannot make up for a lack in the other.
        var ring = needGrade <= 0 ? (float?)null : Math.Min(level, needGrade) / (float)needGrade;
        var close = needLove <= 0 ? (float?)null : Math.Min(love, needLove) / (float)needLove;
        // With both asked, the first name holds the ring's part and the second the closeness:
        // level 5 of 10 and closeness 300 of 200 give (0.5 + 1) * 0.5 = 0.75. With the ring alone,
        // the same level gives 0.5.
        return (ring, close) switch
        {
            ({ } both, { } and) => (both + and) * 0.5f,
            _ => ring ?? close ?? 1f,
        };
    }
}
