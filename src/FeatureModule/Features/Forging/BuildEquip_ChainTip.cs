/*
 * Shows a forge chain's grades in a tip and lets the player activate one. ChainTip binds the
 * common widgets and holds the activation check; BuildEquip_ChainTip fills them for a tab. Its
 * SetData asks the store which grade applies, writes one or two grade boxes and, for the compose
 * chain, may open a page with a character model. SetData also leaves the grade and preview texts
 * in fields, which the two click handlers read later, so it has to run before a click means
 * anything.
 */
namespace QKHF;

/// <summary>The base of a forge-chain tip: close button, title, the reached and the next grade, the activate button.</summary>
public class ChainTip(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    protected Button _close = null!;
    protected Widget _title = null!;
    protected Button _activeBtn = null!;
    /// <summary>
    /// Index 0 is the "curCom" box and index 1 the "nextCom" box; both are empty until InitExtra
    /// has run.
    /// </summary>
    public readonly BuildEqup_ChainTip_GradeItem[] buildEqup_ChainTip_GradeItem = new BuildEqup_ChainTip_GradeItem[2];
    protected string levelTxt = "";
    protected string equpnum1Txt = "";
    protected string conditionTxt = "";

    protected override void Init_BindingComponent()
    {
        _close = Self.Child<Button>("close")!;
        _title = Self.Child("title")!;
        _activeBtn = Self.Child<Button>("activeBtn")!;
    }

    protected override void InitEvent()
    {
        base.InitEvent();
        _close.Clicked.Set(CloseComponent);
    }

    protected override void InitLanguage()
    {
        base.InitLanguage();
        _activeBtn.Text = Text("ActiveBtn");
        (levelTxt, equpnum1Txt, conditionTxt) = (Text("level"), Text("equpnum1"), Text("condition"));
    }

    protected override void InitExtra()
    {
        base.InitExtra();
        buildEqup_ChainTip_GradeItem[0] = new BuildEqup_ChainTip_GradeItem(Self.Child<Panel>("curCom")!);
        buildEqup_ChainTip_GradeItem[1] = new BuildEqup_ChainTip_GradeItem(Self.Child<Panel>("nextCom")!);
    }

    protected static string Text(string key) => GameHelper.GetLanText("buildEquipChain", key);

    /// <summary>Asks to activate a grade; one already active only says so.</summary>
    protected static void Activate(int activeId)
    {
        // An id of -1 stands for no grade, so the click does nothing and gives no tip.
        if (activeId == -1)
            return;

        // Only a grade not yet in the character's list is sent to the server. The list grows when
        // the reply reaches BuildEquipSystem.SetForgeChainData, not at the click.
        if (Game.CharacterInfo.forgeChain.Contains(activeId))
        {
            GameHelper.ShowTip_OperationTips("buildEquipChain", "alreadyActive");
            return;
        }

        CServicesBlackSmith.SendActiveForgeChain(activeId);
    }
}

/// <summary>
/// The forge's chain tip for a tab: the grade reached and the next with their conditions and progress, the activate
/// button, and for the compose chain a line that previews the weapon's light of the next grade.
/// </summary>
public sealed class BuildEquip_ChainTip(Panel self, GUIPadBase? pad) : ChainTip(self, pad)
{
    private const string Green = "4b9647";
    private const string Red = "E62E1B";
    private const string Yellow = "FFB83D";
    private const string Orange = "DF672D";

    private Controller _isStrength = null!;
    private Controller _isNormal = null!;
    private Controller _isHigh = null!;
    private Controller _isInlay = null!;
    private Widget _subtitle = null!;
    private Widget _subtitleBg = null!;
    /// <summary>
    /// The grade that the activate button asks for; -1 until SetData finds one.
    /// </summary>
    public int activeId = -1;
    public int selectId;
    /// <summary>
    /// Picks the weapon light's name, so that 2 reads the text "level_2"; -1 means there is no
    /// light to preview.
    /// </summary>
    public int preActveId = -1;
    /// <summary>
    /// The chain level that the preview model is given, filled by the same store call as
    /// preActveId.
    /// </summary>
    public int modelShowID;
    /// <summary>
    /// This and preContstr are written by SetData for the compose chain and wait here until the
    /// preview page is opened.
    /// </summary>
    private string pretitlestr = "";
    private string preContstr = "";
    public BuildEquip_ChainTip_PreModelTipPage buildEquip_ChainTip_PreModelTipPage = null!;
    private string condition1Txt = "";
    private string subtitleTxt = "";
    private string outlineTxt = "";

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    protected override void Init_BindingComponent()
    {
        base.Init_BindingComponent();
        (_isStrength, _isNormal, _isHigh, _isInlay) = (
            Self.Controller("IsStrength")!,
            Self.Controller("IsNormal")!,
            Self.Controller("IsHigh")!,
            Self.Controller("isInlay")!
        );
        _subtitleBg = Self.Child("n82")!;
        _subtitle = Self.Child("subtitle")!;
    }

    protected override void InitEvent()
    {
        base.InitEvent();
        // The subtitle works as a link that opens the preview again after it was closed.
        _subtitle.Clicked.Set(OnClickLinkBtn);
        _activeBtn.Clicked.Set(OnClickActiveBtn);
    }

    protected override void InitLanguage()
    {
        base.InitLanguage();
        (condition1Txt, subtitleTxt, outlineTxt) = (Text("condition1"), Text("subtitle"), Text("Outline"));
    }

    protected override void InitExtra()
    {
        // The base call fills the two grade boxes. The preview page is built and initialised by
        // hand here, and must be ready before ShowComponent, which closes it.
        base.InitExtra();
        buildEquip_ChainTip_PreModelTipPage = new BuildEquip_ChainTip_PreModelTipPage(
            Self.Child<Panel>("preModelTipPage")!
        );
        buildEquip_ChainTip_PreModelTipPage.Init();
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        // Each showing starts with the preview closed. SetData may open it, so SetData has to come
        // after ShowComponent, or the preview would be shut again.
        buildEquip_ChainTip_PreModelTipPage.CloseComponent();
    }

    public override void CloseComponent()
    {
        (_isInlay.Index, _isHigh.Index, _isNormal.Index, _isStrength.Index) = (0, 0, 0, 0);
        base.CloseComponent();
        // Closing the tip also closes the preview page, and that in turn disposes the model.
        ReleaseModel();
    }

    /// <summary>
    /// The null check lets this be called before InitExtra has made the page.
    /// </summary>
    public void ReleaseModel() => buildEquip_ChainTip_PreModelTipPage?.CloseComponent();

    public void SetTitle() => _title.Text = Text($"title{selectId}");

    /// <summary>Fills the tip for a tab: 0 the strengthen chain, 1 the compose chain, 2 the gem chain.</summary>
    public void SetData(int selectId)
    {
        this.selectId = selectId;
        var compose = selectId == BuildEquipData.ComposeChain;
        // The index is 0 for the compose chain and 1 for the strengthen and gem chains.
        _isStrength.Index = compose ? 0 : 1;
        SetTitle();
        var id = Store.GetCurChainId(selectId, out var isLow, out var isHigh);
        activeId = id;
        // Without a grade only the title is set, and activeId, now -1, keeps the button from
        // sending anything.
        if (id == -1)
            return;

        // Between the ends of a chain the store gives the next grade, so the reached one is the id
        // before it: for 5, cur is 4. At the lowest or highest grade the id itself is shown. This
        // relies on the ids of a chain running without gaps.
        var cur = isLow || isHigh ? id : id - 1;
        var row = Store.GetChainData(selectId, cur);
        preActveId = Store.GetpreActveId(selectId, cur, out modelShowID, out var lvl);
        if (compose)
        {
            var txt = preActveId == -1 ? "" : GameHelper.GetLanText("WeaponLight", $"level_{preActveId}");
            pretitlestr = txt;
            SetSubTitle(lvl, txt);
        }

        var boxes = buildEqup_ChainTip_GradeItem;
        if (selectId == BuildEquipData.GemChain)
        {
            // The gem chain fills only the first box, with the grade to aim for, or the last one
            // once isHigh is set. The count passed along goes unused, since gem progress is read
            // from the total gem level.
            _isNormal.Index = 1;
            var shown = isHigh ? row : Store.GetChainData(selectId, activeId);
            SetGradeItem(true, boxes[0], shown, Store.GetCanChainEquipNum(selectId, shown?.ID ?? 0), true);
        }
        else
        {
            // At either end one box is enough, so the index is 1. In between it is 0, and the
            // first box shows the reached grade without progress while the second shows the next
            // grade with it.
            _isNormal.Index = isLow || isHigh ? 1 : 0;
            SetGradeItem(isLow, boxes[0], row, isLow ? Store.GetCanChainEquipNum(selectId, cur) : 0, false);
            if (!isLow && !isHigh)
                SetGradeItem(
                    true,
                    boxes[1],
                    Store.GetChainData(selectId, activeId),
                    Store.GetCanChainEquipNum(selectId, activeId),
                    false
                );
        }

        _isHigh.Index = isHigh ? 1 : 0;
        _isInlay.Index = selectId == BuildEquipData.GemChain ? 1 : 0;
        // The condition text names the next grade's piece count and lowest level; at the highest
        // grade there is no next one, so it is left alone.
        if (compose && !isHigh && Store.GetChainData(selectId, activeId) is { } next)
            preContstr = GameHelper.UseTextColor(
                Green,
                string.Format(condition1Txt, string.Format(equpnum1Txt, next.NUM), next.MIN_LEVEL)
            );
        // With a light to show, the preview opens by itself. This comes last because the page
        // takes the title, model level and condition set above.
        if (compose && preActveId != -1)
            OnClickLinkBtn();
    }

    private void SetSubTitle(int lvl, string txt)
    {
        // Level 0 means there is nothing to announce, so the text is emptied and its background
        // hidden; any other level has to show the background again.
        if (lvl == 0)
        {
            _subtitle.Text = "";
            _subtitleBg.Visible = false;
            return;
        }

        _subtitleBg.Visible = true;
        _subtitle.Text =
            string.Format(subtitleTxt, Text($"title{selectId}"), lvl)
            + string.Format(outlineTxt, GameHelper.UseTextColor(Orange, txt));
    }

    private void SetGradeItem(
        bool withProgress,
        BuildEqup_ChainTip_GradeItem box,
        Config_equipment_chain_pro? row,
        int curnum,
        bool isInlay
    )
    {
        // A grade missing from the configuration leaves the box as it was.
        if (row is null)
            return;

        box.SetLevel(string.Format(levelTxt, row.LEVEL));
        var gem = selectId == BuildEquipData.GemChain;
        var need = GameHelper.UseTextColor(Green, $"{row.MIN_LEVEL}");
        if (withProgress)
        {
            // The text key depends on the tab and on progress: tab 1 reads "condition1_1" here and
            // "condition1" in the branch without progress.
            var format = Text($"condition{selectId}_1");
            if (gem)
            {
                // Gems compare the total gem level with MIN_LEVEL, whereas the other chains
                // compare a number of pieces with NUM. A total of 40 against 60 is red; 60 against
                // 60 is already yellow.
                var have = Store.allEquipGemLevel;
                var progress = GameHelper.UseTextColor(
                    have < row.MIN_LEVEL ? Red : Yellow,
                    string.Format(conditionTxt, have, row.MIN_LEVEL)
                );
                box.SetContent(string.Format(format, need, progress));
            }
            else
            {
                var progress = GameHelper.UseTextColor(
                    curnum < row.NUM ? Red : Yellow,
                    string.Format(conditionTxt, curnum, row.NUM)
                );
                box.SetContent(string.Format(format, string.Format(equpnum1Txt, row.NUM), need, progress));
            }
        }
        else
        {
            var format = Text($"condition{selectId}");
            box.SetContent(
                gem ? string.Format(format, need) : string.Format(format, string.Format(equpnum1Txt, row.NUM), need)
            );
        }

        // A gem grade gives a title, shown as an item, and the other chains give attributes. The
        // controller index is switched along with the content, so that a box reused for another
        // tab shows the right kind.
        if (isInlay)
        {
            box.typeCtrl.Index = 1;
            box.SetSpecailItem(row.TITLE_ID);
        }
        else
        {
            box.typeCtrl.Index = 0;
            box.SetProlist(Store.GetChainProDic(selectId, row.ID));
        }
    }

    private void OnClickLinkBtn()
    {
        // Used by the subtitle's click and by SetData itself; either way the page gets what the
        // latest SetData left in the fields.
        var page = buildEquip_ChainTip_PreModelTipPage;
        page.ShowComponent();
        page.SetTitle(pretitlestr);
        page.SetModel(modelShowID);
        page.SetCondition(preContstr);
    }

    /// <summary>
    /// The id is read at the moment of the click, so the button follows later SetData calls without
    /// being bound again.
    /// </summary>
    private void OnClickActiveBtn() => Activate(activeId);
}

/// <summary>One grade of a chain: its level, what it asks, and what it gives (attributes, or a title for gems).</summary>
public sealed class BuildEqup_ChainTip_GradeItem
{
    public readonly Controller typeCtrl;
    private readonly Widget _grade;
    private readonly Widget _contont;
    private readonly ListView _attList;
    private readonly GUIBagItem _item;
    private readonly Widget _name;

    public BuildEqup_ChainTip_GradeItem(Panel self)
    {
        typeCtrl = self.Controller("typeCtrl")!;
        _grade = self.Child("grade")!;
        _contont = self.Child("contont")!;
        _attList = self.Child<ListView>("attList")!;
        _item = new GUIBagItem(self.Child("item")!);
        _name = self.Child("name")!;
    }

    public void SetLevel(string text) => _grade.Text = text;

    public void SetContent(string text) => _contont.Text = text;

    public void SetSpecailItem(int titleid)
    {
        // With no title configuration loaded, or no row for the id, the item and its name keep
        // what they showed before.
        if (LoadConfigManager.TitleContainer?.list.Find(row => row.TITLE_ID == titleid) is not { } row)
            return;

        _item.SetValue(row.SHOW_ITEM, 1);
        _name.Text = GameHelper.GetLanText_ItemName(row.SHOW_ITEM);
    }

    public void SetProlist(Dictionary<int, int> proDic)
    {
        // The list view works on an ordered list, so the dictionary is copied into one, and each
        // pair then fills one cell.
        var pairs = proDic.ToList();
        _attList.Show(
            pairs,
            (pair, cell) =>
            {
                var line = new BuildEquipPadViews.ChainAtt(cell);
                line.Attname.Text = AttrHelper.GetAttName(pair.Key);
                line.Attvalue.Text = GameHelper.UseTextColor(
                    "4b9647",
                    $"+{AttrHelper.GetAttStrByKey(pair.Key, pair.Value)}"
                );
            }
        );
        // The box is reused, so the list returns to its top instead of keeping the scroll position
        // of the grade shown before.
        _attList.Scroller?.ScrollToStart();
    }
}

/// <summary>The character as the next compose-chain grade would show it, with that grade's weapon light.</summary>
public sealed class BuildEquip_ChainTip_PreModelTipPage(Panel self) : UIComponentBase(self)
{
    private Widget _title = null!;
    private Widget _condition = null!;
    public UIModelComponent? mode;
    public int StrongLvl;

    protected override void Init_BindingComponent()
    {
        Self.Child<Button>("closebtn")!.Clicked.Set(CloseComponent);
        _title = Self.Child("title")!;
        _condition = Self.Child("condition")!;
    }

    protected override void InitExtra()
    {
        base.InitExtra();
        mode = new UIModelComponent(Self.Child<Panel>("model")!);
    }

    public void SetTitle(string text) => _title.Text = text;

    public void SetCondition(string text) =>
        _condition.Text =
            GameHelper.GetLanText("buildEquipChain", "getcondition") + GameHelper.UseTextColor("4b9647", text);

    public void SetModel(int lvl)
    {
        // The level is kept in a field because the callback receives only the image and the
        // generator, and SetModelAct has to find it there.
        StrongLvl = lvl;
        mode?.SetModel(SetModelAct, canDrag: true, autoRotate: false);
    }

    private void SetModelAct(RenderImage image, ModelGenerator generator)
    {
        // Without a main player in the scene there is no look to start from, and no model is
        // spawned.
        if (MainGame.Scene.MainPlayerEntity is not { } hero)
            return;

        var look = hero.GetRightModelStyle();
        // The player's look is kept except for the chain level, which is set before the spawn so
        // that the model is built with the previewed grade's light.
        look.StrongChainLvl = StrongLvl;
        var me = Game.CharacterInfo;
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        generator.SpawnGuiCharModel(look, image.modelRoot);
        // The model sits at its parent's origin in natural size. The tilt of -10 degrees goes on
        // the parent, if there is one, and so leaves the model's own rotation free.
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.SetCameraPos(0, 20);
        image.RenderCamera.OrthographicSize = 1.3f;
    }

    public override void CloseComponent()
    {
        base.CloseComponent();
        // The tip closes this page on every showing, so this also runs when no model has been set
        // yet. The component is kept after Dispose, and the next SetModel goes through it again.
        mode?.Dispose();
    }
}
