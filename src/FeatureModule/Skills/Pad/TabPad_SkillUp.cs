/*
 * Shows career skills or heart methods as pages of boxes, with a detail panel for the chosen one.
 * A change of the left tab raises an event for that tab's skills; SetSkillList groups them by page
 * and position, lays the pages out, fills the boxes and selects the first. Page turns go through
 * pageCtrl, whose change handler updates marks and arrows and picks the page's default skill.
 * Selections travel as events carrying the entry. The last red lists are kept in a field, so the
 * dots can be redone after a tab change.
 */
using static SkillConst;

namespace QKHF;

/// <summary>The career skills on pages of seven boxes; the chosen one is shown, with what its next level costs, on the right.</summary>
public sealed class TabPad_SkillUp : GUIPadBase
{
    /// <summary>
    /// Upper limit of the pages looked up in the layout; a missing child is left out.
    /// </summary>
    private const int Pages = 6;
    /// <summary>
    /// The link button shows only above this level, so from 110 on.
    /// </summary>
    private const int LinkLevel = 109;
    private const int LinkId = 2546;

    /// <summary>
    /// In order of the page, so page number n of the skill data is found at index n - 1.
    /// </summary>
    private readonly List<SkillPageCompent> coms = [];
    private readonly List<Button> markets = [];
    /// <summary>
    /// Dots in the order of the left tabs: index 0 for career skills, 1 for heart methods.
    /// </summary>
    private readonly List<Widget?> reds = [];
    /// <summary>
    /// Entries by page number, then by position on the page, both counted from one. SetSkillList
    /// rebuilds it, and its count decides how many pages can be turned.
    /// </summary>
    private readonly Dictionary<int, Dictionary<int, AllSkillInfo>> _curSkillInfos = [];
    /// <summary>
    /// The lists last received by SetEquipRed, kept because a tab change needs them again without
    /// new data arriving.
    /// </summary>
    private Dictionary<int, List<int>> red = [];
    private Panel self = null!;
    private Controller? pageCtrl;
    private Controller? leftTogCtrl;
    private SkillLinkPage _chainPage = null!;
    private SkillAmbitTip _skillAmbitTip = null!;
    private int _selectType = NEW_TYPE_CARRER;

    public SkillUpDetail Detail { get; private set; } = null!;

    private static NewSkillsData Book => PadDataManager.SkillData;

    private static MainRoleAttributeInfo Role => Game.CharacterInfo;

    private Widget? ChainBtn => self.Child("chainBtn");

    public override void Awake()
    {
        base.Awake();
        self = Content;
        pageCtrl = self.Controller("page");
        leftTogCtrl = self.Controller("leftTog");
        Detail = new SkillUpDetail((Panel)self.Child("upRight")!);
        _chainPage = new SkillLinkPage((Panel)self.Child("chainPage")!);
        _skillAmbitTip = new SkillAmbitTip((Panel)self.Child("skillAmbitTip")!);
        InitToggles();
        InitPages();
        self.Child("next")?.Clicked.Set(OnClickNextPage);
        self.Child("last")?.Clicked.Set(OnClickLastPage);
        self.Child("resetBtn")?.Clicked.Set(OnClickResetSkill);
        ChainBtn?.Clicked.Set(OnClickChain);
        self.Child("LinkBtn")?.Clicked.Set(OnClickLink);
        (ChainBtn as Panel)?.Child("title")?.Text = GameHelper.GetLanText("SkillPanel", "SkillChain");
        leftTogCtrl?.Changed.Add(OnLeftValueChange);
        pageCtrl?.Changed.Add(OnPageValueChange);
        if (GUIManager.Instance.GetActivePad<SkillPad>() is { } pad)
            pad.SkillUp = this;
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // The tab is put back without notice and the handler called by hand below, so the list is
        // filled even when the tab was already the first.
        leftTogCtrl?.SetSilently(0);
        ShowHeartTog();
        OnLeftValueChange();
        SetChainLab();
        // Closes a tip still open from the last visit.
        _skillAmbitTip.OnClickClose();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshItem);
        self.Child("LinkBtn")?.Visible = Role.level > LinkLevel;
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        // Pairs with the registration in OnSubShow, so that purchases made while the page is
        // hidden do not refresh it.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
    }

    /// <summary>
    /// Ties each dot to the menus that light it. The career tab's dot serves two, raising and
    /// flying, since both are done from that tab.
    /// </summary>
    public void BindDots(SkillPad pad)
    {
        if (reds.ElementAtOrDefault(0) is { } career)
        {
            pad.BindRed(SkillPad.CareerMenu, career);
            pad.BindRed(SkillPad.FlyMenu, career);
        }

        if (reds.ElementAtOrDefault(1) is { } heart)
            pad.BindRed(SkillPad.HeartMenu, heart);
        if (GetChainRed() is { } chain)
            pad.BindRed(SkillPad.ChainMenu, chain);
        if (GetLinkBtnRed() is { } link)
            pad.BindRed(SkillPad.LinkMenu, link);
    }

    public Widget? GetLeftRed(bool normal) => reds.ElementAtOrDefault(normal ? 0 : 1);

    public Widget? GetChainRed() => (ChainBtn as Panel)?.Child("red");

    public Widget? GetLinkBtnRed() => (self.Child("LinkBtn") as Panel)?.Child("red");

    public void OnLeftValueChange()
    {
        MainGame.EventSystem.Run(EventNames.SkillSystem_SetSkillUplist, leftTogCtrl?.Index ?? 0);
        // Which menu the dots follow depends on the tab, so the kept lists are applied again after
        // each change.
        SetEquipRed(red);
    }

    /// <summary>Fills the pages with the skills of a page of the book, each in the box of its position.</summary>
    public void SetSkillList(int page)
    {
        SetCareerTitle(self);
        _selectType = page;
        _curSkillInfos.Clear();
        if (Book.GetShowSkillInfo is { } view)
        {
            foreach (var entry in view.GetValueOrDefault(page) ?? [])
            {
                if (entry.Skinfo is not { } skill)
                    continue;

                // Makes the page's own table the first time one of its skills turns up.
                var boxes = _curSkillInfos.GetValueOrDefault(skill.Page) ?? (_curSkillInfos[skill.Page] = []);
                // When two skills claim one position the higher base id wins, whatever their
                // order: 1001 and 1005 always leave 1005. The stored entry has a Skinfo, because
                // entries without one were skipped above.
                if (!boxes.TryGetValue(skill.Pos, out var there) || skill.BaseSkillId > there.Skinfo!.BaseSkillId)
                    boxes[skill.Pos] = entry;
            }

            // Has to come before the boxes are filled: laying out a page empties its boxes, so
            // afterwards it would wipe the skills just set.
            SetMiddlePage(page);
            foreach (var (number, boxes) in _curSkillInfos)
            {
                foreach (var (position, entry) in boxes)
                    SetSkill(number, position, entry);
            }
        }

        // Comes last, when the boxes of the first page already hold their skills.
        SelectDefault();
    }

    /// <summary>
    /// Null leaves the skill shown before in place.
    /// </summary>
    public void ShowDetailSkInfo(AllSkillInfo? entry)
    {
        if (entry is not null)
            Detail.SetSkill(entry);
    }

    /// <summary>The box of the raised skill shows its new level.</summary>
    public void RefreshSkill(AllSkillInfo entry)
    {
        // Looks only at the page in view; a skill on another page is not redrawn here.
        if (coms.ElementAtOrDefault(pageCtrl?.Index ?? 0) is not { } com)
            return;

        foreach (var box in com.GetCurSelectBoxs().Values)
        {
            if (box.GetBaseId() != entry.Skinfo?.BaseSkillId)
                continue;

            // The effect invites the player to learn the skill, so it ends once the skill has a
            // level.
            if (box.IsShowEff() && entry.Skinfo is { SkLvl: > 0 })
                box.CloseEff();
            box.SetSkill(entry, true);
        }
    }

    /// <summary>
    /// Lights the dots of the boxes for the open tab and keeps the lists for the next tab change. A
    /// box is lit when its base id is in the tab's list; an empty box stays dark.
    /// </summary>
    public void SetEquipRed(Dictionary<int, List<int>> lists)
    {
        red = lists;
        var key = (leftTogCtrl?.Index ?? 0) == 0 ? SkillPad.CareerMenu : SkillPad.HeartMenu;
        List<int>? shown = null;
        if (lists.TryGetValue(key, out var raisable))
        {
            // Copied before the fly skills are added; adding them to the list itself would change
            // the caller's data, which the red field also holds.
            shown = [.. raisable];
            if (key == SkillPad.CareerMenu && lists.TryGetValue(SkillPad.FlyMenu, out var flyable))
                shown.AddRange(flyable);
        }

        foreach (var com in coms)
        {
            foreach (var box in com.GetCurSelectBoxs().Values)
            {
                box.SetRed(shown is not null && !box.IsEmpty() && shown.Contains(box.GetBaseId()));
                box.RefreshRecommend();
            }
        }

        // The detail panel reads its dot from the shared red data, not from these lists, and so is
        // told separately.
        Detail.RefreshRed();
    }

    public void SetChainLab()
    {
        if (ChainBtn is not { } chain)
            return;

        // The chain belongs to characters with a transfer career; for the others the button is
        // hidden.
        chain.Visible = Role.ZzCAREER > 0;
        // The text is progress toward the next link: a shown level of 3 with a needed level of 5
        // reads 3/5.
        if (Role.ZzCAREER > 0 && Book.GetNexChainData() is { } next)
            (chain as Panel)
                ?.Child("need")
                ?.Text = string.Format(
                    GameHelper.GetLanText("SkillPanel", $"SkillChainType{next.TYPE}"),
                    $"{Book.GetSkillShowLevelByType(next.TYPE)}/{next.NEED_LEVEL}"
                );
    }

    public void OnClickChain() => _chainPage.OpenChain();

    public static void OnClickResetSkill() => MainGame.EventSystem.Run(EventNames.SkillSystem_ResetAllCarrSkill);

    public void OnClickLink()
    {
        MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, LinkId, (object?)null);
        // The link is marked as seen before the red check is asked for, so that the check already
        // finds the mark.
        HotFixGameData.AddData.SkillLinkShow = true;
        MainGame.EventSystem.Run(EventNames.SkillSystem_SendCheckClientPetRed, new List<int> { SkillPad.LinkMenu });
    }

    public void ResetALLSkill() =>
        MainGame.EventSystem.Run(EventNames.SkillSystem_SetSkillUplist, leftTogCtrl?.Index ?? 0);

    public void RefreshItem()
    {
        Detail.RefreshItem();
        // The tip renews its costs only while open.
        if (_skillAmbitTip.Self.Visible)
            _skillAmbitTip.RefreshItem();
    }

    public void SetAmbitSk(AllSkillInfo entry) => _skillAmbitTip.SetAmbitSkill(entry);

    public void AmbitSkUpGradeSuccess() => _skillAmbitTip.PlayFrameClip();

    /// <summary>The career's picture and name, or those of the career it became.</summary>
    public static void SetCareerTitle(Panel owner)
    {
        // Used by other pages as well, so either name for the picture is accepted.
        var icon = owner.Child("icon") ?? owner.Child("leftIcon");
        var title = owner.Child("title");
        // Below 1 the character has no transfer career, and the base career supplies picture and
        // name.
        if (Role.ZzCAREER < 1)
        {
            icon?.Icon = GUIHelper.GetCommonUrl($"carrer{Role.CAREER}");
            title?.Text = ExtensionMethods.GetCareer(Role.CAREER);
        }
        else
        {
            icon?.Icon = GUIHelper.GetCommonUrl($"zzcarrer{Role.ZzCAREER}");
            title?.Text = ExtensionMethods.GetZzCareer(Role.ZzCAREER);
        }
    }

    private void InitToggles()
    {
        var list = self.Child("leftTog") as Panel;
        string[] titles = ["Skill", "XinSkill"];
        foreach (var (index, toggle) in (list?.Children ?? []).Index())
        {
            if (toggle is not Panel tog)
                continue;

            tog.Name = $"{index}";
            tog.Child("bg")?.Icon = GUIHelper.GetPackageUrl("SkillPad", $"skilltog_{index}");
            tog.Child("fg")?.Icon = GUIHelper.GetPackageUrl("SkillPad", $"skilltogSelect_{index}");
            // A toggle beyond the two titles looks up an empty key instead of running past the
            // array.
            tog.Child("title")?.Text = GameHelper.GetLanText("SkillPanel", titles.ElementAtOrDefault(index) ?? "");
            // Added even when the dot is missing, so the list's index keeps matching the toggle's.
            reds.Add(tog.Child("red"));
        }
    }

    /// <summary>The heart methods' page is there once it is open, for learning and raising them.</summary>
    private void ShowHeartTog() =>
        (self.Child("leftTog") as Panel)?.Children.ElementAtOrDefault(1)?.Visible = NewSkillsData.HeartPageOpen;

    private void InitPages()
    {
        var pages = self.Child("middleList") as Panel;
        var marks = self.Child("middleMarket") as Panel;
        for (var k = 0; k < Pages; k++)
        {
            if (pages?.Children.ElementAtOrDefault(k) is Panel page)
                coms.Add(new SkillPageCompent(page));
            if (marks?.Children.ElementAtOrDefault(k) is Button mark)
                markets.Add(mark);
        }
    }

    /// <summary>
    /// Shows as many pages as the skills fill and gives each its box layout. Without layouts for
    /// the career it returns and leaves the pages as they are.
    /// </summary>
    private void SetMiddlePage(int page)
    {
        // Career layouts depend on the career together with its transfer; heart layouts depend on
        // the career alone.
        var layouts =
            page == NEW_TYPE_CARRER
                ? Game.GameConst.UpSkillCarrPageModel.GetValueOrDefault((Role.CAREER, Role.ZzCAREER))?.CarrPageModel
                : Game.GameConst.UpSkillXinPageModel.GetValueOrDefault(Role.CAREER);
        if (layouts is not { Count: > 0 })
            return;

        var count = _curSkillInfos.Count;
        for (var k = 0; k < coms.Count; k++)
        {
            coms[k].Self.Visible = k < count;
            // A single page needs no marks: with 3 pages the first three marks show, with 1 none
            // does.
            if (markets.ElementAtOrDefault(k) is { } mark)
                mark.Visible = k < count && count != 1;
        }

        OnPageValueChange();
        foreach (var number in _curSkillInfos.Keys)
        {
            // Page numbers start at one and the components at zero, hence the shift. SetPage also
            // empties the boxes, which SetSkillList fills next.
            if (layouts.TryGetValue(number, out var layout) && coms.ElementAtOrDefault(number - 1) is { } com)
                com.SetPage(layout);
        }
    }

    /// <summary>
    /// Puts a skill into the box of its position and gives the click handler to the whole page. A
    /// page or position that does not exist is passed over.
    /// </summary>
    private void SetSkill(int page, int position, AllSkillInfo entry)
    {
        if (coms.ElementAtOrDefault(page - 1) is not { } com || com.GetCurSelectBoxs().Count == 0)
            return;

        foreach (var box in com.GetCurSelectBoxs().Values)
            box.SetOnClick(OnClickSelectSk);
        if (com.GetCurSelectBoxs().GetValueOrDefault(position) is not { } shown)
            return;

        shown.SetSkill(entry, true);
        shown.SetOnClick(OnClickSelectSk);
    }

    /// <summary>
    /// Brings marks, arrows, scroll position and selection in line with the page index. It is also
    /// called directly after a silent change of the index, which does not reach it by itself.
    /// </summary>
    private void OnPageValueChange()
    {
        var index = pageCtrl?.Index ?? 0;
        var count = _curSkillInfos.Count;
        foreach (var (k, mark) in markets.Index())
            mark.Selected = k == index;
        // The index counts from zero and page numbers from one: with pages 1 and 2, index 0 finds
        // 2 above 1 and shows the arrow, while index 1 hides it.
        self.Child("next")
            ?.Set("visible", count > 1 && _curSkillInfos.Keys.Any(number => number > index + 1) ? "true" : "false");
        self.Child("last")?.Set("visible", count > 1 && index >= 1 ? "true" : "false");
        if (coms.ElementAtOrDefault(index) is { } com && self.Child("middleList") is ListView list)
            list.ScrollToIndex(coms.IndexOf(com), true, true);
        SetCurPageDefault();
    }

    private void OnClickNextPage()
    {
        var index = pageCtrl?.Index ?? 0;
        // Same condition as the arrow's, checked again on the click. Setting the index runs
        // OnPageValueChange through the controller's change event.
        if (_curSkillInfos.Count > 1 && _curSkillInfos.Keys.Any(number => number > index + 1))
            pageCtrl!.Index = index + 1;
    }

    private void OnClickLastPage()
    {
        var index = pageCtrl?.Index ?? 0;
        if (_curSkillInfos.Count > 1 && index >= 1)
            pageCtrl!.Index = index - 1;
    }

    private void SelectDefault()
    {
        // Silent, so that the handler runs once, by the call below, whether or not the index was
        // already 0.
        pageCtrl?.SetSilently(0);
        OnPageValueChange();
    }

    /// <summary>Shows the skill of the first box of the page, and lights it when it can be learnt now.</summary>
    private void SetCurPageDefault()
    {
        var index = pageCtrl?.Index ?? 0;
        if (
            coms.ElementAtOrDefault(index) is not { } com
            || com.GetCurSelectBoxs().Count == 0
            || _curSkillInfos.Count == 0
        )
            return;
        // The default is the skill at position 1; if the page has none there, the details shown
        // before remain.
        if (_curSkillInfos.GetValueOrDefault(index + 1)?.GetValueOrDefault(1) is not { } entry)
            return;

        MainGame.EventSystem.Run(EventNames.SkillSystem_SetSkillUpInfo, entry);
        var first = com.GetCurSelectBoxs().Values.First();
        ClearOtherSelect(com, first);
        var skill = entry.Skinfo!;
        // Lit only for a skill at level 0 of the character's own transfer career whose rank is
        // reached: a skill that asks for rank 2 lights up at rank 2 or 3, not at 1.
        first.SetEff(skill.SkLvl == 0 && skill.ZzCareer == Role.ZzCAREER && Role.ZzLevel >= skill.ZzLevel);
    }

    private void OnClickSelectSk(UiEvent click)
    {
        if (click.Sender is not Button sender)
            return;

        // The button carries its entry in Data; anything else there is sent on as null.
        MainGame.EventSystem.Run(EventNames.SkillSystem_SetSkillUpInfo, sender.Data as AllSkillInfo);
        if (coms.ElementAtOrDefault(pageCtrl?.Index ?? 0) is { } com)
            ClearOtherSelect(com, com.GetCurSelectBoxs().Values.FirstOrDefault(box => box.Self == sender));
    }

    /// <summary>
    /// Marks one box and clears the rest of the page; with null none stays marked.
    /// </summary>
    private static void ClearOtherSelect(SkillPageCompent com, NormalSkillBox? chosen)
    {
        foreach (var box in com.GetCurSelectBoxs().Values)
            box.SetSelect(box == chosen);
    }
}

/// <summary>One page of seven skill boxes, laid out as its controller says.</summary>
public sealed class SkillPageCompent : UIComponentBase
{
    private const int BoxCount = 7;

    public SkillPageCompent(Panel self)
        : base(self)
    {
        // Keys are the positions used in the skill data, so a skill at position 3 goes to the
        // child t3. A missing child leaves no key, and lookups by position then find nothing.
        for (var key = 1; key <= BoxCount; key++)
        {
            if (self.Child($"t{key}") is Panel box)
            {
                box.Name = $"{key}";
                Boxes[key] = new NormalSkillBox(box);
            }
        }
    }

    private Dictionary<int, NormalSkillBox> Boxes { get; } = [];

    /// <summary>
    /// Gives out the table itself, not a copy; callers go through it to reach the boxes.
    /// </summary>
    public Dictionary<int, NormalSkillBox> GetCurSelectBoxs() => Boxes;

    /// <summary>
    /// Changing the layout empties the boxes, so the caller must set the skills again afterwards.
    /// </summary>
    public void SetPage(int layout)
    {
        Self.Controller("page")?.Index = layout;
        ClearAllBox();
    }

    public void ClearAllBox()
    {
        foreach (var box in Boxes.Values)
            box.SetNoSkill();
    }
}
