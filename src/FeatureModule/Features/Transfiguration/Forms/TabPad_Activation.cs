/*
 * Draws the list of forms and the details of the chosen one, and sends the requests to activate,
 * star up, put on and train it. Awake finds the widgets and binds them once; OnSubShow then copies
 * the forms and selects one. A choice by click, link or first showing ends in OnSelect, where
 * SetTransfromInfo caches the star rows, talents and skills that the cell renderers read. The
 * event classes at the end reach the open tab through ActivationTab.Open and call its refresh
 * methods, which do nothing while the tab is not showing.
 */
namespace QKHF;

/// <summary>
/// The forms: a form not owned shows what activating it gives and costs; an owned one its stars, skills and talents,
/// and the button that puts it on.
/// </summary>
public sealed class TabPad_Activation : GUIPadBase
{
    private const string Sheet = TransfigurationSystem.PadName;
    private const int StarPage = 0;
    private const int TalentPage = 1;
    private const int StarsInRow = 5;
    /// <summary>
    /// The star from which the star icon changes; 5 still uses the first icon.
    /// </summary>
    private const int OrangeFrom = 6;

    /// <summary>
    /// By red-dot menu: the widgets that SetRedObj shows or hides for the selected form.
    /// </summary>
    private readonly Dictionary<int, List<Widget>> RedBindDic = [];
    /// <summary>
    /// Runs parallel to transCofData: entry i tells whether some red-dot menu lists form i.
    /// </summary>
    private readonly List<bool> transfromIconReds = [];
    private readonly TransfromIconItem transfromIconItem = new();
    /// <summary>
    /// The forms in the order the list shows them; row and click indexes refer to this copy.
    /// </summary>
    private List<TransformCofData> transCofData = [];
    private TransformCofData? _crunSelectTransCofData;
    private TransformBaseCofData? _crunSelectTransBaseCofData;
    /// <summary>
    /// The row of the next star, or the current row again at the top star; isTopStar tells the two
    /// cases apart.
    /// </summary>
    private TransformBaseCofData? _nextSelectTransBaseCofData;
    private List<TransformSkillCofData> _crunSelectTransTalentSkillCofData = [];
    private List<TransformSkillCofData> _crunSelectTransSkillCofData = [];
    private int _crunSelectTransId;
    private int _curnSelectTalentBaseSkillId;
    private int _curnSelectZdBaseSkillId;
    private bool isTopStar;
    private Panel self = null!;
    private Panel upStar = null!;
    private Panel talents = null!;
    private Controller? controlMain;
    private Controller? subTog;
    private UIModelComponent? model;
    private UpTransLvComponent upTransLv = null!;
    private string _putDown = "";
    private string _putOn = "";
    private string _leveDes = "";
    private string _upCombatDes = "";

    public TransfigurationPad? MainPad { get; set; }

    private static TransfigurationData Data => GameDataManager.transfigurationData;

    private ListView? Forms => self.Child<ListView>("TransfromIconList");

    private ListView? TalentList => talents.Child<ListView>("talentList");

    private ListView? SkillList => upStar.Child<ListView>("skillList");

    public override void Awake()
    {
        base.Awake();
        self = Content;
        // A missing panel is replaced by an empty one, so that later child lookups in it find
        // nothing instead of failing on null.
        upStar = self.Child<Panel>("UpStarComponent") ?? new Panel();
        talents = self.Child<Panel>("talentCmponent") ?? new Panel();
        controlMain = self.Controller("controlMain");
        subTog = self.Controller("subTog");
        model = self.Child<Panel>("model") is { } holder ? new UIModelComponent(holder) : null;
        upTransLv = new UpTransLvComponent(self.Child<Panel>("UpTransLvComponent") ?? new Panel());
        upTransLv.Init();
        (_putDown, _putOn) = (Text("putDown"), Text("putOn"));
        _leveDes = GameHelper.GetLanText("common", "lvllimit");
        _upCombatDes = GameHelper.GetLanText("common", "upcombat");
        self.Child("activateBtn")?.Text = Text("m_activateBtn");
        upStar.Child("upStartBtn")?.Text = Text("m_L_startBtn");
        talents.Child("addDotBtn")?.Text = Text("m_addDotBtn");
        talents.Child("add")?.Text = Text("buyPoint");
        self.Child("XieZuoBtn")?.Text = "";
        // BindRedTable has to come after BindLists, because it takes two dots from the cells of
        // TogList, whose count is set there. It also needs upTransLv, created above.
        BindLists();
        BindButtons();
        BindRedTable();
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // The forms are copied first, since both the selection and the row dots below search or
        // walk transCofData.
        SetData();
        subTog?.SetSilently(StarPage);
        SetSelectFirstTransfrom();
        SetTransfromIconRed();
        SetRedObj();
        MainPad?.CheckRed();
    }

    public void SetMain(TransfigurationPad pad) => MainPad = pad;

    /// <summary>
    /// Drops the model on show. SetNameMode makes the same call before it shows the next one, so
    /// the component itself is kept.
    /// </summary>
    public void Dispose() => model?.Dispose();

    /// <summary>Selects the first form of the list when none is; then the selected one.</summary>
    public void SetSelectFirstTransfrom()
    {
        RedrawTogs();
        // The chosen id lives in the shared data, so an earlier choice is picked up again; 0 means
        // that nothing has been chosen yet.
        if (Data.CurSelectTransId == 0 && transCofData.FirstOrDefault() is { } first)
            Data.CurSelectTransId = first.TransformId;
        SelectTransfrom(Data.CurSelectTransId);
    }

    /// <summary>Shows form <paramref name="transId"/>, as a link or the tab's first showing asks; 0 does nothing.</summary>
    public void SelectTransfrom(int transId)
    {
        if (transId == 0)
            return;

        // A form that is not in the list leaves the highlight where it was, but OnSelect below
        // still shows its details.
        var index = transCofData.FindIndex(form => form.TransformId == transId);
        if (index >= 0 && Forms is { } list)
        {
            list.SelectedIndex = index;
            list.ScrollToIndex(index);
        }

        OnSelect(transId);
    }

    /// <summary>A link's form (or, when no form has that id, the list position) and the sub-tab to show.</summary>
    public void SetTopList(int idOrIndex, int page)
    {
        if (transCofData.Count == 0)
            return;

        // An id wins over a position: 2 selects the form with id 2 if there is one, otherwise the
        // third row.
        var index = transCofData.FindIndex(form => form.TransformId == idOrIndex);
        if (index < 0)
            index = idOrIndex;
        // A position outside the list or a form not owned ends the link without changing anything;
        // the star and talent pages belong to owned forms.
        if (index < 0 || index >= transCofData.Count || Data.GetTransfromLevel(transCofData[index].TransformId) == -1)
            return;

        Forms?.SelectedIndex = index;
        OnSelect(transCofData[index].TransformId);
        // Another page value keeps the current sub-tab, though the form has already been selected.
        if (page is StarPage or TalentPage)
            subTog?.Index = page;
        RedrawTogs();
    }

    public void OnClickSpecialAttributesBtn()
    {
        // The flag is cleared in the shared data as well as on screen; otherwise the next OnSelect
        // of this form would light the dot again.
        if (Data.GetTransfromLevel(_crunSelectTransId) != -1)
            HotFixGameData.AddData.TransformServDataIsActivTransDic[_crunSelectTransId] = false;
        RefreshTransActivRed(false);
        MainPad?.ShowSpecialAttributesBtn(_crunSelectTransCofData);
    }

    public void RefreshTransfromUpLevel()
    {
        if (!IsShowing)
            return;
        // The map-level part reads its data again for the same form; this also runs when the bag
        // changes.
        upTransLv.SetData(_crunSelectTransId);
        // The form rows show the map level too.
        Forms?.Refresh();
        SetRedObj();
    }

    public void RefreshTransfromUpStar()
    {
        if (!IsShowing)
            return;
        // Reads the star again, so a form that has just been activated moves from the activation
        // view to the star view. SetData then takes over the new order of the forms, in which
        // owned ones come first.
        SetTransfromInfo();
        SetData();
        SetRedObj();
        if (Data.GetTransfromLevel(_crunSelectTransId) != -1)
            RefreshTransActivRed(
                HotFixGameData.AddData.TransformServDataIsActivTransDic.GetValueOrDefault(_crunSelectTransId)
            );
    }

    public void RefreshTransfromUpSkill()
    {
        if (!IsShowing)
            return;
        // The same talent is selected again just to redraw its points and cells, and that is
        // needed only on the talent page. The combat number is redrawn on either page.
        if (subTog?.Index == TalentPage)
            UpdateSelectTalentSkillId(_curnSelectTalentBaseSkillId);
        ShowCombat();
    }

    public void RefreshIteratorState()
    {
        if (!IsShowing)
            return;
        // The button text depends on which form is worn, so it is set again along with the list.
        SetIteratorText();
        SetData();
    }

    /// <summary>
    /// The button carries two dots: "redclient" follows the form's flag in AddData, while "red"
    /// belongs to RedBindDic and follows the reward menu.
    /// </summary>
    public void RefreshTransActivRed(bool isRed) =>
        (self.Child<Panel>("specialAttributesBtn")?.Child("redclient"))?.Visible = isRed;

    public void SetSubAllServiceRed()
    {
        SetRedObj();
        SetTransfromIconRed();
    }

    /// <summary>Each dot of the table shows when its menu lists the selected form.</summary>
    public void SetRedObj()
    {
        if (GameDataManager.Red.GetPadRedData(TransfigurationSystem.PadName) is not { } red)
            return;

        foreach (var (menu, dots) in RedBindDic)
        {
            // A menu absent from the red data counts as unlit, so its dots are hidden rather than
            // left as they were.
            var isLit = red.Data.TryGetValue(menu, out var ids) && ids.Contains(_crunSelectTransId);
            dots.ForEach(dot => dot.Visible = isLit);
        }
    }

    public void SetTransfromIconRed()
    {
        if (GameDataManager.Red.GetPadRedData(TransfigurationSystem.PadName) is not { } red)
            return;

        // Rebuilt in the order of transCofData before the list is refreshed, because RenderForm
        // reads the dot by row index.
        transfromIconReds.Clear();
        foreach (var form in transCofData)
            transfromIconReds.Add(red.Data.Values.Any(ids => ids.Contains(form.TransformId)));
        Forms?.Refresh();
    }

    public void UpdateSelectTalentSkillId(int baseSkillId)
    {
        // Stored before the refresh: RenderTalent marks as selected the cell whose base skill id
        // equals this one.
        _curnSelectTalentBaseSkillId = baseSkillId;
        ShowResidue();
        TalentList?.Refresh();
    }

    public void UpdateSelectZdSkillId(int baseSkillId)
    {
        _curnSelectZdBaseSkillId = baseSkillId;
        SkillList?.Refresh();
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private void SetData()
    {
        // Copied because the getter returns its own cache, which it sorts in place; without the
        // copy, a later sort would shift the forms under the row indexes used here.
        transCofData = [.. Data.GetTransfromCofData];
        if (Forms is not { } list)
            return;

        list.Count = transCofData.Count;
        // The highlight follows the form and not the row: if activation moves the chosen form from
        // row 5 to row 2, row 2 becomes selected.
        if (
            Data.CurSelectTransId >= 1
            && transCofData.FindIndex(form => form.TransformId == Data.CurSelectTransId) is >= 0 and var index
        )
            list.SelectedIndex = index;
    }

    private void OnSelect(int transId)
    {
        // Both ids are set together: the field serves this tab, the shared one survives until the
        // tab is shown again.
        _crunSelectTransId = Data.CurSelectTransId = transId;
        if (Data.GetTransfromLevel(transId) != -1)
            RefreshTransActivRed(HotFixGameData.AddData.TransformServDataIsActivTransDic.GetValueOrDefault(transId));
        // SetTransfromInfo must run before the next two calls, which read the rows and lists it
        // caches.
        SetTransfromInfo();
        SetNameMode();
        SetFirstTalentSkill();
        upTransLv.SetData(transId);
        SetRedObj();
    }

    private void SetTransfromInfo()
    {
        var star = Data.GetTransfromLevel(_crunSelectTransId);
        _crunSelectTransCofData = Data.GetTransfromCofDataById(_crunSelectTransId);
        _crunSelectTransBaseCofData = Data.GetTransfromBaseCofDataByLv(_crunSelectTransId, star);
        // A form not owned has star -1, so star + 1 asks for row 0, the activation row. When no
        // further row exists, the form is at its top star and the current row stands in for the
        // next, which lets the renderers work without a special case.
        var next = Data.GetTransfromBaseCofDataByLv(_crunSelectTransId, star + 1);
        isTopStar = next is null;
        _nextSelectTransBaseCofData = next ?? _crunSelectTransBaseCofData;
        _crunSelectTransTalentSkillCofData = [.. Data.GetTalentSkillCofDatasById(_crunSelectTransId)];
        _crunSelectTransSkillCofData = [.. Data.GetZdSkillCofDatasById(_crunSelectTransId)];
        // Page 0 of controlMain goes with the activation view, page 1 with the view of an owned
        // form.
        if (star == -1)
        {
            SetInfo();
            controlMain?.Index = 0;
        }
        else
        {
            SetUpStarInfo();
            controlMain?.Index = 1;
            ShowResidue();
            upStar.Child("HelpTip")?.Text = Text($"skillHelp_{_crunSelectTransId}_{star}");
        }

        ShowCombat();
        // The counts are set after both lists are cached, since the renderers index into those
        // lists.
        TalentList?.Count = _crunSelectTransTalentSkillCofData.Count;
        SkillList?.Count = _crunSelectTransSkillCofData.Count;
    }

    private void ShowCombat() =>
        (self.Child<Panel>("militaryNum")?.Child("title"))?.Text = HotFix_GameHelper.GetCombatNum(
            Data.GetTransformCombatById(_crunSelectTransId)
        );

    /// <summary>
    /// The talent points left to spend; a form without player data shows 0.
    /// </summary>
    private void ShowResidue() =>
        self.Child("residue")?.Text = string.Format(
            Text("m_residue"),
            Data.GetTransfromData(_crunSelectTransId)?.BianshenPoint ?? 0
        );

    private void SetNameMode()
    {
        SetIteratorText();
        // Icon and model come from the next row, which for a form not owned is the activation row,
        // so they can be shown before it is activated.
        self.Child("specialAttributesBtn")?.Icon = GUIHelper.GetTransfromUrl(
            _nextSelectTransBaseCofData?.cof.SHULIANDU_ICON ?? ""
        );
        self.Child("modleName")?.Text = Text($"{_crunSelectTransId}");
        // The old model is released before the new one is loaded into the same holder.
        model?.Dispose();
        TransformModelPreview.Show(model, _nextSelectTransBaseCofData);
        self.Child("XieZuoBtn")?.Visible = GetXieZuoCof() is not null;
    }

    /// <summary>
    /// Just the label differs: OnClickIterator sends the same request to put the form on or take it
    /// off.
    /// </summary>
    private void SetIteratorText() =>
        self.Child("iteratorBtn")?.Text = _crunSelectTransId == Data.CurEquipTransformID ? _putDown : _putOn;

    /// <summary>
    /// Talent and skill ids belong to one form, so a newly chosen form starts again at its first
    /// entries, scrolled to the top.
    /// </summary>
    private void SetFirstTalentSkill()
    {
        if (_crunSelectTransTalentSkillCofData.FirstOrDefault() is { } talent)
        {
            TalentList?.SelectedIndex = 0;
            UpdateSelectTalentSkillId(talent.BaseSkillId);
            TalentList?.Scroller.ScrollToStart();
        }

        if (_crunSelectTransSkillCofData.FirstOrDefault() is { } skill)
        {
            SkillList?.SelectedIndex = 0;
            UpdateSelectZdSkillId(skill.BaseSkillId);
            SkillList?.Scroller.ScrollToStart();
        }
    }

    /// <summary>The activation view: what star 0 gives, and what it costs.</summary>
    private void SetInfo()
    {
        self.Child<ListView>("baseProList")?.Count = _nextSelectTransBaseCofData?.proIds.Count ?? 0;
        self.Child<ListView>("baseProList")?.Scroller.ScrollToStart();
        self.Child<ListView>("consumeList")?.Count = _nextSelectTransBaseCofData?.needItemIds.Count ?? 0;
    }

    private void SetUpStarInfo()
    {
        var star = Data.GetTransfromLevel(_crunSelectTransId);
        // Held at 0 or above, so that a next combat value lower than the current one is not shown
        // as a negative gain.
        var gain = Math.Max(
            Data.GetTransformNextCombatById(_crunSelectTransId) - Data.GetTransformCombatById(_crunSelectTransId),
            0
        );
        upStar.Child("upcombat")?.Text = string.Format(_upCombatDes, HotFix_GameHelper.GetCombatNum(gain));
        // Shows the stars of the current row of five: 0 gives 0, 5 gives 5, 6 gives 1 and 10 gives
        // 5. A plain remainder would leave 5 and 10 with an empty row.
        upStar
            .Child<ListView>("starList")
            ?.Count =
                star == 0 ? 0
                : star % StarsInRow == 0 ? StarsInRow
                : star % StarsInRow;
        upStar.Child<ListView>("upStarProList")?.Count = _crunSelectTransBaseCofData?.proIds.Count ?? 0;
        // At the top star the "next" row is really the current one, so its cost must not be
        // listed.
        upStar
            .Child<ListView>("upStarConsumeList")
            ?.Count = isTopStar ? 0 : _nextSelectTransBaseCofData?.needItemIds.Count ?? 0;
        foreach (var name in (string[])["upStarConsumeList", "upStartBtn", "consumeBg", "upcombat"])
            upStar.Child(name)?.Visible = !isTopStar;
        upStar.Child("max")?.Visible = isTopStar;
    }

    /// <summary>
    /// Activation (kind 0) needs every item; a star (kind 1) counts its alternatives together. A shortage with a source
    /// opens that item's sources instead of sending.
    /// </summary>
    private bool CheckNeedItem(int kind)
    {
        if (kind is not (0 or 1))
            return true;
        // Without a next row there is nothing to pay for, and the false result keeps the callers
        // from sending.
        if (
            Data.GetTransfromBaseCofDataByLv(_crunSelectTransId, Data.GetTransfromLevel(_crunSelectTransId) + 1)
            is not { } next
        )
            return false;

        // Sums what is held of the alternatives for a star: with a need of 10 each, holding 6 of
        // one and 5 of the other makes 11, which is enough.
        var total = next.needItemIds.Sum(id => ItemHelper.GetItemCount(id));
        // Finds the first short item that has a source to show. A shortage without a source is
        // passed over, so the method returns true and the request still goes out.
        var index = next.needItemIds.FindIndex(id =>
            (kind == 0 ? ItemHelper.GetItemCount(id) < next.needItemIdDic[id] : next.needItemIdDic[id] > total)
            && LoadConfigHelper.GetItemConfig(id)?.ITEM_SOURCE is { Length: > 0 }
        );
        var list = kind == 0 ? self.Child<ListView>("consumeList") : upStar.Child<ListView>("upStarConsumeList");
        // The tip is attached to the item's cell, so the index must also lie inside the list on
        // screen.
        if (index < 0 || list is null || index >= list.Count)
            return true;

        MainGame.EventSystem.Run(
            EventNames.ItemTipsPad_ShowTipsSource,
            BagItem.Create(1, next.needItemIds[index]),
            (Widget?)list.CellAt(index),
            true
        );
        return false;
    }

    /// <summary>Not in a cross-server map, nor on an on-hook floor.</summary>
    private static bool MayChangeForm()
    {
        if (PadDataManager.characterInfo.IsInCross)
            GameHelper.ShowTip_OperationTips("common", "inCross");
        else if (HotFix_GameHelper.IsInOnhook)
            GameHelper.ShowTip_OperationTips("common", "inOhook");
        else
            return true;
        return false;
    }

    private void OnClickActivate()
    {
        // Activation uses the same request as a new star; the place is checked before the cost, so
        // no item sources open where changing form is barred.
        if (MayChangeForm() && CheckNeedItem(0))
            CServicesTransform.SendBianShenUpLevel(_crunSelectTransId);
    }

    private void OnClickUpStar()
    {
        // Raising a star does not go through MayChangeForm, unlike activating a form or putting
        // one on.
        if (CheckNeedItem(1))
            CServicesTransform.SendBianShenUpLevel(_crunSelectTransId);
    }

    private void OnClickIterator()
    {
        if (MayChangeForm())
            CServicesTransform.SendBianShenEquip(_crunSelectTransId);
    }

    private void OnClickAddDot()
    {
        // 0 means that no talent has been selected yet.
        if (_curnSelectTalentBaseSkillId == 0)
            return;

        // A talent with no server data or at level 0 is not learnt and goes straight to the
        // request. With TalentMaxLv 5, level 4 also sends, while level 5 shows the tip.
        if (
            Data.GetTransformServSkillDataById(_curnSelectTalentBaseSkillId) is { SkillLevel: not 0 } owned
            && owned.SkillLevel >= Data.TalentMaxLv
        )
            GameHelper.ShowTip_OperationTipsText(Text("talentSkillMax"));
        else
            CServicesTransform.SendBianShenSkillUpLvl(_crunSelectTransId, _curnSelectTalentBaseSkillId, 2);
    }

    /// <summary>The teamwork group that lists the form, if any.</summary>
    private Config_pet_mount_bianshen_two? GetXieZuoCof()
    {
        // Uses the next row because it is set for owned and unowned forms alike.
        if (_nextSelectTransBaseCofData is not { } next)
            return null;
        return ToolTeamWorkTipPad.GroupOf(ToolTeamWorkTipPad.FormKind, next.cof.TRANSFORM_ID);
    }

    /// <summary>
    /// Bound once from Awake: the handlers read the selection fields at the moment of the click, so
    /// they need no new binding when another form is chosen.
    /// </summary>
    private void BindButtons()
    {
        self.Child("activateBtn")?.Clicked.Set(OnClickActivate);
        upStar.Child("upStartBtn")?.Clicked.Set(OnClickUpStar);
        self.Child("iteratorBtn")?.Clicked.Set(OnClickIterator);
        talents.Child("addDotBtn")?.Clicked.Set(OnClickAddDot);
        talents.Child("resetBtn")?.Clicked.Set(() => MainPad?.ShowTalentResetBtn(_crunSelectTransId));
        talents.Child("add")?.Clicked.Set(() => MainPad?.ShowTalentAdd(_crunSelectTransId));
        self.Child("previewViewBtn")?.Clicked.Set(() => MainPad?.ShowPreviewViewBtn(_crunSelectTransBaseCofData));
        self.Child("specialAttributesBtn")?.Clicked.Set(OnClickSpecialAttributesBtn);
        self.Child("XieZuoBtn")
            ?.Clicked.Set(() =>
            {
                // The group is looked up again at the click, for the form selected by then.
                if (GetXieZuoCof() is { } row)
                    MainGame.EventSystem.Run(EventNames.OpenToolTeamWorkTipPad, row.TYPE);
            });
        self.Child("helpBtn")
            ?.Clicked.Set(() =>
                GameHelper.ShowTip_HelpTips(self.Child("helpBtn"), Text("helpTipDes"), Text("helpTipTitle"))
            );
        upStar
            .Child("QuestionBtn")
            ?.Clicked.Set(() =>
                GameHelper.ShowTip_HelpTips(
                    upStar.Child("QuestionBtn"),
                    Text("questionHelpTipDes") + Text($"allSkillHelpTip_{_crunSelectTransId}"),
                    Text("helpTipTitle")
                )
            );
        self.Child("modelClick")?.Clicked.Set(() => model?._generator?.PlayFunidle());
        subTog?.Changed.Add(RedrawTogs);
    }

    private void BindLists()
    {
        if (Forms is { } forms)
        {
            forms.Renderer = RenderForm;
            forms.ItemClicked.Add(() =>
            {
                if (transCofData.ElementAtOrDefault(forms.ClickedIndex) is { } form)
                    OnSelect(form.TransformId);
            });
        }

        self.Child<ListView>("baseProList")?.Renderer = RenderBasePro;
        // Here the cell itself is the item; in the star list the item sits inside the cell as
        // "bagItem", and RenderUpStarCost unwraps it.
        self.Child<ListView>("consumeList")?.Renderer = (index, cell) =>
            RenderCost(cell, _nextSelectTransBaseCofData, index);
        // The icon depends on the form's star and not on the cell: stars 1 to 5 fill one row, and
        // at 6 the row starts over with a single star in the second icon.
        upStar
            .Child<ListView>("starList")
            ?.Renderer = (_, cell) =>
                cell.Child("star")?.Icon = GUIHelper.GetCommonUrl(
                    Data.GetTransfromLevel(_crunSelectTransId) < OrangeFrom ? "星星" : "星级底-橙"
                );
        upStar.Child<ListView>("upStarProList")?.Renderer = RenderUpStarPro;
        upStar.Child<ListView>("upStarConsumeList")?.Renderer = RenderUpStarCost;
        if (SkillList is { } skills)
        {
            skills.Renderer = RenderSkill;
            skills.ItemClicked.Add(() =>
            {
                if (_crunSelectTransSkillCofData.ElementAtOrDefault(skills.ClickedIndex) is { } skill)
                {
                    // The id is recorded without redrawing the list; the click goes on to open the
                    // skill's own window.
                    _curnSelectZdBaseSkillId = skill.BaseSkillId;
                    MainPad?.ShowTransfigurationSkillCom(skill);
                }
            });
        }

        if (TalentList is { } talentList)
        {
            talentList.Renderer = RenderTalent;
            talentList.ItemClicked.Add(() =>
            {
                // RenderTalent left the base skill id in the cell's Data, so the click needs no
                // lookup by index.
                if (talentList.CellAt(talentList.ClickedIndex)?.Data is int baseSkill)
                    UpdateSelectTalentSkillId(baseSkill);
            });
        }

        if (self.Child<ListView>("TogList") is { } togs)
        {
            togs.Renderer = RenderTog;
            // Two cells, whose indexes 0 and 1 match StarPage and TalentPage; RenderTog relies on
            // this when it compares an index with subTog.
            togs.Count = 2;
        }
    }

    private void RedrawTogs() => self.Child<ListView>("TogList")?.Refresh();

    private void RenderTog(int index, Panel cell)
    {
        cell.Name = $"togbtn_{index}";
        var title = Text($"TegTog_{index}");
        cell.Child("title")?.Text = title;
        cell.Child("titleup")?.Text = title;
        // The selected page takes "togicon_", the other "togiconup_", so the cells must be redrawn
        // when subTog changes.
        cell.Child("icon")?.Icon = GUIHelper.GetTransfromUrl(
            subTog?.Index == index ? $"togicon_{index}" : $"togiconup_{index}"
        );
    }

    private void RenderForm(int index, Panel cell)
    {
        if (transCofData.ElementAtOrDefault(index) is not { } form)
            return;
        // One helper serves the rows in turn: Init points it at this cell and Show fills it, so
        // the two calls must stay together in this order.
        transfromIconItem.Init(cell);
        transfromIconItem.Show(form, transfromIconReds.ElementAtOrDefault(index), _leveDes);
    }

    private void RenderBasePro(int index, Panel cell)
    {
        // Past the end of the list the id comes out as 0, which is treated as "no attribute here"
        // and leaves the cell alone.
        if (_nextSelectTransBaseCofData is not { } next || next.proIds.ElementAtOrDefault(index) is var id && id == 0)
            return;
        // The background shows on rows 0, 2, 4 and so on, which stripes the list.
        cell.Child("bg")?.Visible = index % 2 == 0;
        cell.Child("pro_Icon")?.Icon = GUIHelper.GetCommonAttIconUrl(id);
        cell.Child("Pro_Name")?.Text = AttrHelper.GetAttName(id);
        cell.Child("pro_Num")?.Text = AttrHelper.GetAttStrByKey(id, next.proDic[id]);
    }

    private void RenderUpStarPro(int index, Panel cell)
    {
        if (
            _crunSelectTransBaseCofData is not { } current
            || current.proIds.ElementAtOrDefault(index) is var id && id == 0
        )
            return;
        // At the top star the next row is the current one, so both columns come from the same
        // values.
        var next = _nextSelectTransBaseCofData ?? current;
        var nextId = next.proIds.ElementAtOrDefault(index);
        cell.Child("bg")?.Visible = index % 2 == 0;
        cell.Child("icon")?.Icon = GUIHelper.GetCommonAttIconUrl(id);
        cell.Child("name")?.Text = AttrHelper.GetAttName(id);
        cell.Child("current")?.Text = AttrHelper.GetAttStrByKey(id, current.proDic[id]);
        cell.Child("next")?.Text = AttrHelper.GetAttStrByKey(nextId, next.proDic.GetValueOrDefault(id));
    }

    private void RenderUpStarCost(int index, Panel cell)
    {
        var count = _nextSelectTransBaseCofData?.needItemIds.Count ?? 0;
        // The linking word goes on each cell but the last: with 3 alternatives, cells 0 and 1
        // carry it and cell 2 has none.
        cell.Child("title")?.Text = index < count - 1 ? Text("huo") : "";
        if (cell.Child<Panel>("bagItem") is { } item)
            RenderCost(item, _nextSelectTransBaseCofData, index);
    }

    /// <summary>A cost item with what the player holds of it against the need.</summary>
    private static void RenderCost(Panel cell, TransformBaseCofData? star, int index)
    {
        // One pattern covers a missing row, an index past the end and an id of 0; in these cases
        // the cell stays as it is.
        if (star?.needItemIds.ElementAtOrDefault(index) is not (> 0 and var itemId))
            return;

        TransformCostCell.Show(cell, itemId, star.needItemIdDic[itemId]);
    }

    private void RenderSkill(int index, Panel cell)
    {
        // The first level supplies the icon; a skill without levels is not drawn.
        if (
            _crunSelectTransSkillCofData.ElementAtOrDefault(index)?.transformBaseSkillCofDatas.FirstOrDefault()
            is not { } first
        )
            return;
        cell.Child("icon")?.Icon = GUIHelper.GetAllSkillIcon(first.SkillCof.SKILL_ICON);
        cell.Data = index;
    }

    private void RenderTalent(int index, Panel cell)
    {
        // A talent without level rows is skipped, since the first row is needed below for the icon
        // and the unlearnt state.
        if (
            _crunSelectTransTalentSkillCofData.ElementAtOrDefault(index)
            is not { transformBaseSkillCofDatas: [var first, ..] } talent
        )
            return;

        var levels = talent.transformBaseSkillCofDatas;
        var owned = Data.GetTransformServSkillDataById(talent.BaseSkillId);
        var level = owned?.SkillLevel ?? 0;
        var max = Data.TalentMaxLv;
        // Level n sits at index n - 1. At level 3 of 5, current is index 2 and next is index 3; at
        // level 0, current is null and next is the first row; at level 5, next is null.
        var current = level > 0 ? levels.ElementAtOrDefault(level - 1) : null;
        var next =
            level == 0 ? first
            : level < max ? levels.ElementAtOrDefault(level)
            : null;
        var precondition = Precondition(current ?? first);
        // Above level 0 owned cannot be null, because a missing entry was turned into level 0.
        var skillId = level > 0 ? owned!.BaseSkillId : first.BaseSkillId;
        var format = Text($"m_skill_description_{_crunSelectTransId}_{skillId}");
        cell.Child("icon")?.Icon = GUIHelper.GetAllSkillIcon(first.SkillCof.SKILL_ICON);
        cell.Child("name")?.Text = GameHelper.GetLanText_SkillName(talent.BaseSkillId);
        cell.Child("count")?.Text = $"{level}/{max}";
        // The wording depends on the number of points required: none, one or more.
        cell.Child("precondition")?.Text = string.Format(
            Text(
                precondition switch
                {
                    0 => "m_preconditionNone",
                    1 => "m_preconditionOne",
                    _ => "m_precondition",
                }
            ),
            precondition
        );
        // An unlearnt talent shows zeros. Two are passed so that descriptions with one or two
        // placeholders can both be filled; a surplus argument is ignored by string.Format.
        ShowEffect(
            cell.Child<Panel>("current"),
            "m_current_effcet_0",
            format,
            current is null ? ["0", "0"] : Values(current)
        );
        // Without a next level the empty array makes ShowEffect blank the description.
        ShowEffect(cell.Child<Panel>("next"), "m_current_effcet_1", format, next is null ? [] : Values(next));
        cell.Child("next")?.Visible = level != max;
        cell.Child("max")?.Visible = next is null;
        // Set before the line below, which compares it with the selected talent, and read again by
        // the list's click handler.
        cell.Data = owned?.BaseSkillId ?? first.BaseSkillId;
        (cell as Button)?.Selected = cell.Data is int id && id == _curnSelectTalentBaseSkillId;
    }

    /// <summary>
    /// The values for the description's placeholders, split at semicolons: "10;25" gives two.
    /// </summary>
    private static string[] Values(TransformBaseSkillCofData level) => level.SkillCof.CONTENT.Split(';');

    /// <summary>
    /// Takes the second field of the limit: "3,5" gives 5. An empty limit or one without a comma
    /// gives 0, which RenderTalent words as no precondition.
    /// </summary>
    private static int Precondition(TransformBaseSkillCofData level) =>
        level.SkillCof.POINT_LIMIT is { Length: > 0 } limit && limit.Split(',') is [_, var points, ..]
            ? points.ToInt()
            : 0;

    /// <summary>A description filled with one or two values; any other count leaves it empty.</summary>
    private static void ShowEffect(Panel? panel, string header, string format, string[] values)
    {
        if (panel is null)
            return;
        panel.Child("current_effcet")?.Text = Text(header);
        panel.Child("skill_description")?.Text = values.Length is 1 or 2 ? string.Format(format, [.. values]) : "";
    }

    private void BindRedTable()
    {
        // Widgets that were not found are dropped here, so SetRedObj can set each dot without a
        // null check.
        void Bind(int menu, params Widget?[] dots) => RedBindDic[menu] = [.. dots.OfType<Widget>()];
        var togs = self.Child<ListView>("TogList");
        Widget? TogDot(int index) => togs?.CellAt(index)?.Child("red");
        Bind(TransfigurationPad.ActivationMenu, (self.Child<Panel>("activateBtn"))?.Child("red"));
        // The star and talent menus light two dots each, one on the button and one on the sub-tab
        // that leads to it, so the hint is seen from the other page too.
        Bind(TransfigurationPad.StarMenu, upStar.Child<Panel>("upStartBtn")?.Child("red"), TogDot(0));
        Bind(TransfigurationSystem.TalentMenu, talents.Child<Panel>("addDotBtn")?.Child("red"), TogDot(1));
        Bind(TransfigurationPad.MapLevelMenu, upTransLv.LevelUpDot);
        Bind(TransfigurationSystem.RewardMenu, self.Child<Panel>("specialAttributesBtn")?.Child("red"));
    }
}

// The refreshes of the activation tab, each only while the transfiguration pad is open.
public static class ActivationTab
{
    /// <summary>
    /// Null when the pad is not active or has no such tab, in which case the events below do
    /// nothing.
    /// </summary>
    public static TabPad_Activation? Open =>
        GUIManager.Instance.GetActivePad<TransfigurationPad>()?.GetSubPad<TabPad_Activation>();
}

/// <summary>
/// What the bag holds decides whether costs can be met, so both the map-level part and the star
/// part are drawn again.
/// </summary>
[Event(EventNames.Common_OnBagPackChange)]
public sealed class Transfiguration_OnBagPackChange : AEvent
{
    public override void Run()
    {
        ActivationTab.Open?.RefreshTransfromUpLevel();
        ActivationTab.Open?.RefreshTransfromUpStar();
    }
}

/// <summary>
/// Releases the shown model when the player leaves a map scene; unlike the refreshes, this runs
/// even if the tab is not the one showing.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class Transfiguration_Dispose : AEvent
{
    public override void Run() => ActivationTab.Open?.Dispose();
}

/// <summary>
/// A change of the worn form turns the button's label between putting on and taking off.
/// </summary>
[Event(EventNames.OnEquipmentTransfrom)]
public sealed class Transfiguration_OnRefreshIteratorState : AEvent
{
    public override void Run() => ActivationTab.Open?.RefreshIteratorState();
}

[Event(EventNames.Transfiguration_RefreshTransfromUpLevel)]
public sealed class Transfiguration_OnRefreshTransfromUpLevel : AEvent
{
    public override void Run() => ActivationTab.Open?.RefreshTransfromUpLevel();
}

[Event(EventNames.Transfiguration_OnRefreshTransfromUpStar)]
public sealed class Transfiguration_OnRefreshTransfromUpStar : AEvent
{
    public override void Run() => ActivationTab.Open?.RefreshTransfromUpStar();
}

/// <summary>
/// Follows a change in talents: points, talent cells and combat number are read again.
/// </summary>
[Event(EventNames.Transfiguration_OnRefreshTransfromUpSkill)]
public sealed class Transfiguration_OnTableRefreshTransfromUpSkill : AEvent
{
    public override void Run() => ActivationTab.Open?.RefreshTransfromUpSkill();
}
