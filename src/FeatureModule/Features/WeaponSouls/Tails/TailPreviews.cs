/*
 * Draws two lists of tail steps, one for choosing the look to wear and one for activating and
 * strengthening steps. Showing a component fills its list: a row object is built around the list
 * child at the same position, then given its step, models and state. The look list is rebuilt at
 * each showing, while the strengthening list is built once and then redrawn. Both kinds of row use
 * the static ModelForCareer and LoadTailModel of the strengthening row, so a change there alters
 * both previews. A row's button sends a request and redraws nothing itself; the refresh methods
 * read the new state from the game data.
 */
namespace QKHF;

/// <summary>
/// The tail's look preview: a row for each step with its model and a button that wears that step's look, and two
/// ticks: wear each new step at once, and hide one's own tail.
/// </summary>
public sealed class PreviewTailTipCom : UIComponentBase
{
    private const string Sheet = "TailPad";

    private readonly Button? _closeBtn;
    private readonly TextWidget? _title;
    private readonly ListView? _modelUilist;
    private readonly Button? _tickBtn1;
    private readonly Button? _tickBtn2;

    public PreviewTailTipCom(Panel self, GUIPadBase pad)
        : base(self, pad)
    {
        _closeBtn = self.Find("closeBtn") as Button;
        _title = self.Find("title") as TextWidget;
        _modelUilist = self.Find("modelUilist") as ListView;
        _tickBtn1 = self.Find("tickBtn1") as Button;
        _tickBtn2 = self.Find("tickBtn2") as Button;
        _title?.Text = GameHelper.GetLanText(Sheet, "priviewTailTitle");
        _tickBtn1?.Text = GameHelper.GetLanText(Sheet, "tickBtn1");
        _tickBtn2?.Text = GameHelper.GetLanText(Sheet, "tickBtn2");
        _closeBtn?.Clicked.Set(CloseComponent);
        _tickBtn1?.Clicked.Set(OnClickTickBtn1);
        _tickBtn2?.Clicked.Set(OnClickTickBtn2);
    }

    public List<PreviewTailModelItem> PreviewTailModelItemList { get; } = [];

    private static TailData Data => GameDataManager.TailData;

    public override void ShowComponent()
    {
        base.ShowComponent();
        InitTick();
        SetModelList();
    }

    public override void CloseComponent()
    {
        // The items stay in the list after this, so SetModelList disposes them a second time at
        // the next showing before it clears the list. Dispose must therefore bear being called
        // twice.
        base.CloseComponent();
        foreach (var item in PreviewTailModelItemList)
            item.Dispose();
    }

    public void InitTick() => _tickBtn2?.Selected = Data.GetValue() != 0;

    /// <summary>Worn (1), reached but not worn (2), or above the tail's step (0).</summary>
    private static int StateOf(int step)
    {
        // This test comes first because the worn step is normally also a reached one. With
        // ShowTailLevel 5 and ShowDressTailLevel 3, step 3 gives 1, step 5 gives 2 and step 6
        // gives 0.
        if (step == Data.ShowDressTailLevel)
            return 1;
        return Data.ShowTailLevel < step ? 0 : 2;
    }

    public void SetModelList()
    {
        foreach (var item in PreviewTailModelItemList)
            item.Dispose();
        // Cleared before the null check, so that no disposed item is left for
        // RefreshPreviewTailModelItemList to walk over.
        PreviewTailModelItemList.Clear();
        if (_modelUilist is null)
            return;
        // The copy gives the dictionary's entries an index, which ties entry i to list child i.
        var steps = Data.modelDic.ToList();
        // The count has to be set before the loop, which reads one child for each step.
        _modelUilist.Count = steps.Count;
        for (var i = 0; i < steps.Count; i++)
        {
            var item = new PreviewTailModelItem((Panel)_modelUilist.Children[i]);
            item.SetData(steps[i].Key, steps[i].Value);
            item.SetModel(steps[i].Value);
            item.SetDressState(StateOf(steps[i].Key), steps[i].Key);
            PreviewTailModelItemList.Add(item);
        }
    }

    /// <summary>
    /// Brings the ticks and buttons up to date without rebuilding rows or reloading models. If the
    /// worn step moves from 3 to 5, row 3 goes from state 1 to 2 and row 5 from 2 to 1.
    /// </summary>
    public void RefreshPreviewTailModelItemList()
    {
        InitTick();
        foreach (var item in PreviewTailModelItemList)
            item.SetDressState(StateOf(item.step), item.step);
    }

    public void OnClickTickBtn1() => Data.isAutoDress = _tickBtn1?.Selected ?? false;

    public void OnClickTickBtn2()
    {
        var hidden = _tickBtn2?.Selected ?? false;
        Data.SetBool(hidden);
        // The message carries whether the model is shown, the reverse of the tick: a set tick
        // stores true and sends false. Without a scene or main player the choice is still stored,
        // but nothing is sent.
        MainGame.Scene?.MainPlayerEntity?.SendMsg(
            EquipMgrComponentMsg.ShowModelByPositionType,
            eModelPositionType.Wing,
            !hidden,
            SendMsgOptions.ToParentEntityAndAllChildren
        );
    }
}

/// <summary>One tail step of the look preview: its model for the player's career and the button that wears it.</summary>
public sealed class PreviewTailModelItem
{
    private readonly Button? _dressBtn;
    private readonly UIModelComponent? m_model;
    private readonly string dress;
    /// <summary>
    /// A format string, into which SetDressState puts the step number.
    /// </summary>
    private readonly string levellock;

    public PreviewTailModelItem(Panel self)
    {
        Self = self;
        _dressBtn = self.Find("dressBtn") as Button;
        if (self.Find("model") is Panel host)
            m_model = new UIModelComponent(host);
        dress = GameHelper.GetLanText("TailPad", "dress");
        levellock = GameHelper.GetLanText("TailPad", "levellock");
        _dressBtn?.Clicked.Set(OnClickDressBtn);
    }

    public Panel Self { get; }

    public int modelId { get; private set; }

    public int step { get; private set; }

    public (int Step, List<List<int>> Models) Data { get; private set; }

    public void SetData(int tailStep, List<List<int>> models) => Data = (tailStep, models);

    public void SetModel(List<List<int>> models)
    {
        // An id is replaced only when a pair matches the career. With the pairs (1, 100) and (2,
        // 200), career 2 gives 200, while career 3 keeps the id the row already had, which is 0 on
        // a new row.
        modelId = PreviewTailStrongItem.ModelForCareer(models, modelId);
        // LoadTailModel is passed as a callback and reads modelId when it runs, so the id must be
        // chosen first.
        m_model?.SetModel(LoadTailModel, canDrag: false, autoRotate: false);
    }

    public void LoadTailModel(RenderImage image, ModelGenerator generator) =>
        PreviewTailStrongItem.LoadTailModel(modelId, image, generator);

    public void SetDressState(int state, int tailStep)
    {
        // Stored before the button check, because the refresh and the click both take the step
        // from here, not from Data.
        step = tailStep;
        if (_dressBtn is null)
            return;
        // The worn step and a reached one carry the same caption; only the reached one can be
        // pressed.
        if (state is 1 or 2)
        {
            _dressBtn.Text = dress;
            _dressBtn.Enabled = state == 2;
            return;
        }

        _dressBtn.Text = string.Format(levellock, tailStep);
        _dressBtn.Enabled = false;
    }

    /// <summary>
    /// The second argument tells the requests apart: 2 wears a look, while
    /// PreviewTailStrongItem.Send uses 3 and 4. The step is converted by GetTailLvl here, whereas
    /// Send passes its step unchanged.
    /// </summary>
    public void OnClickDressBtn() => CServicesTail.SendTailUpgrade(0, 2, GameDataManager.TailData.GetTailLvl(step));

    public void Dispose() => m_model?.Dispose();
}

/// <summary>
/// The tail's strengthening preview: one row for each step of the strengthening table, drawn once and redrawn at each
/// showing and after every strengthening answer.
/// </summary>
public sealed class StrongPreviewTip : UIComponentBase
{
    private readonly ListView? _modelUilist;

    public StrongPreviewTip(Panel self, GUIPadBase pad)
        : base(self, pad)
    {
        (self.Find("title") as TextWidget)?.Text = GameHelper.GetLanText("TailPad", "StrongTip");
        (self.Find("closeBtn") as Button)?.Clicked.Set(CloseComponent);
        _modelUilist = self.Find("modelUilist") as ListView;
    }

    public List<PreviewTailStrongItem> PreviewTailStringList { get; } = [];

    public override void ShowComponent()
    {
        base.ShowComponent();
        SetModelList();
        // The rows outlive a closing, so the list could otherwise reopen where it was last
        // scrolled to.
        _modelUilist?.ScrollToIndex(0, toStart: true);
    }

    /// <summary>
    /// The rows are disposed but kept in the list, so the next showing finds them and takes the
    /// redraw path, where RefreshTail hands each model component its loader again.
    /// </summary>
    public override void CloseComponent()
    {
        base.CloseComponent();
        foreach (var row in PreviewTailStringList)
            row.Dispose();
    }

    public void RefreshPad()
    {
        foreach (var row in PreviewTailStringList)
            row.RefreshTail();
    }

    private void SetModelList()
    {
        // Rows already built are only redrawn. If the table was missing at an earlier showing the
        // list is still empty, and the build is tried again.
        if (PreviewTailStringList.Count > 0)
        {
            RefreshPad();
            return;
        }

        if (_modelUilist is null || LoadConfigManagerHF.TailStrongContainer?.dict is not { } steps)
            return;
        var keys = steps.Keys.ToList();
        _modelUilist.Count = keys.Count;
        for (var i = 0; i < keys.Count; i++)
        {
            // Step is set here because RefreshTail and Send read it; SetData fills only Data, and
            // a row whose Step is below 1 is left blank.
            var row = new PreviewTailStrongItem((Panel)_modelUilist.Children[i]) { Step = keys[i] };
            var models = GameDataManager.TailData.modelDic.GetValueOrDefault(keys[i]) ?? [];
            row.SetData(keys[i], models);
            // Unlike the method of the same name in PreviewTailModelItem, this one just picks the
            // id. The model component gets its loader in RefreshTail, so this call has to come
            // before it.
            row.SetModel(models);
            row.RefreshTail();
            PreviewTailStringList.Add(row);
        }
    }
}

/// <summary>
/// One step of the strengthening preview: its model, its strengthen level or what opens it, its attributes with the
/// gain of the next level, the cost and the button that activates or strengthens it.
/// </summary>
public sealed class PreviewTailStrongItem
{
    private const string Sheet = "TailPad";
    /// <summary>
    /// Activation and Strengthening are the kinds of table row asked for in GetTailStrongConfig:
    /// the first holds what opens a step, the second the attributes and costs of its levels.
    /// </summary>
    private const int Activation = 1;
    private const int Strengthening = 2;
    private const int EnoughMoney = 0;
    private const int ShortOfGold = 1;
    private const int ShortOfBound = 2;
    private const int ShortOfDiamonds = 3;

    private readonly Button? _strongBtn;
    private readonly UIModelComponent? _model;
    private readonly TextWidget? _strongLevel;
    private readonly TextWidget? _openLevel;
    /// <summary>
    /// Holds only the areas found in the panel, three at most, so a position in this list can
    /// differ from the number in the area's name.
    /// </summary>
    private readonly List<NormalBaseAtt> _mountAtts = [];
    private readonly ListView? _costList;
    private readonly List<GUIBagItem> _costItems = [];
    private readonly RichText? _nextCombat;
    private readonly Widget? _maxObj;
    /// <summary>
    /// Doubles as a marker: while the button still shows this text, no price has been written on
    /// it, and OnClickStrong sends without asking.
    /// </summary>
    private readonly string strongText;
    /// <summary>
    /// This flag and the five fields after it are reset and worked out by RefreshTail.
    /// OnClickStrong relies on them without checking again, so a click acts on the state last
    /// drawn.
    /// </summary>
    private bool _costEnough;
    private bool _isMax;
    /// <summary>
    /// True when the step is still inactive and the button would activate it, not when the step is
    /// active. Send picks the request kind by it.
    /// </summary>
    private bool _isAcive;
    /// <summary>
    /// Whether the other step named in the activation row has reached the level asked for. It
    /// counts only while OpenTip has text.
    /// </summary>
    private bool _activeCan;
    /// <summary>
    /// Set for cost kind 14 alone: whether bndyb and yb together cover the price.
    /// </summary>
    private bool _allMoneyCan;
    /// <summary>
    /// Zero or one of the ShortOf values. SetPrice changes it only when the purse falls short, so
    /// it depends on the reset in RefreshTail.
    /// </summary>
    private int _moneyCan;

    public PreviewTailStrongItem(Panel self)
    {
        Self = self;
        _strongBtn = self.Find("strongBtn") as Button;
        if (self.Find("model") is Panel host)
            _model = new UIModelComponent(host);
        _strongLevel = self.Find("strongLevel") as TextWidget;
        _openLevel = self.Find("openTip") as TextWidget;
        for (var i = 0; i < 3; i++)
        {
            if (self.Find("att" + i) is not Panel area)
                continue;
            area.Name = $"{i}";
            var att = new NormalBaseAtt(area);
            att.Init();
            _mountAtts.Add(att);
        }

        _costList = self.Find("costItem") as ListView;
        if (_costList is not null)
        {
            // Two cells are made before the loop wraps them, and SetCosts reuses the same wrappers
            // for every cost.
            _costList.Count = 2;
            foreach (var cell in _costList.Children)
                _costItems.Add(new GUIBagItem(cell));
        }

        _nextCombat = self.Find("nextCombat") as RichText;
        _maxObj = self.Find("maxObj");
        strongText = GameHelper.GetLanText(Sheet, "StrongBtn");
        _strongBtn?.Text = strongText;
        _strongBtn?.Clicked.Set(OnClickStrong);
    }

    public Panel Self { get; }

    public int Step { get; set; }

    public int modelId { get; private set; }

    public (int Step, List<List<int>> Models) Data { get; private set; }

    /// <summary>
    /// Read back from the widget, so clearing the label also lifts the opening condition in
    /// OnClickStrong.
    /// </summary>
    public string OpenTip => _openLevel?.Text ?? "";

    public void SetData(int step, List<List<int>> models) => Data = (step, models);

    /// <summary>The model of the first pair for the player's career; without one the id stays as it was.</summary>
    public static int ModelForCareer(List<List<int>> models, int current) =>
        models.FirstOrDefault(pair => pair.Count >= 2 && pair[0] == Game.CharacterInfo.CAREER) is { } match
            ? match[1]
            : current;

    public void SetModel(List<List<int>> models) => modelId = ModelForCareer(models, modelId);

    public static void LoadTailModel(int modelId, RenderImage image, ModelGenerator generator) =>
        LoadTailModel(LoadConfigHelper.GetModelShowConfig(modelId), image, generator);

    /// <summary>A tail on the stage: a little above the root, tilted and scaled by its row, the camera framed to it.</summary>
    public static void LoadTailModel(Config_modelshow? row, RenderImage image, ModelGenerator generator)
    {
        // An unknown model id ends here, before anything is spawned or the stage is moved.
        if (row is null)
            return;
        generator.SpawnNuiModel(
            image.modelRoot,
            row.ID,
            1,
            row.BOSS_ROT,
            () => generator.PlayFunidleByAcction(row.BOSS_ANIMATION)
        );
        // The table holds percentages, so a UISCALE of 150 gives 1.5.
        var scale = row.UISCALE / 100f;
        image.modelRoot.LocalPosition = new Vector3(0, 0.85f, 0);
        image.modelRoot.EulerAngles = new Vector3(row.ROTATION_X, 0, 0);
        image.modelRoot.LocalScale = new Vector3(scale);
        // Any turn left on the parent would add to the tilt just set on the root.
        image.modelRoot.Parent?.EulerAngles = Vector3.Zero;
        // The view grows with the model, so UISCALE cancels out and CAMERA_SIZE decides how large
        // the tail looks in the frame. UISCALE 200 with CAMERA_SIZE 300 gives scale 2 and view
        // size 6, the same ratio as 1 to 3.
        image.RenderCamera.OrthographicSize = scale * (row.CAMERA_SIZE / 100f);
        image.SetCameraPos(0, 0);
    }

    public void LoadTailModel(RenderImage image, ModelGenerator generator) => LoadTailModel(modelId, image, generator);

    /// <summary>
    /// Sums the values of an attribute named more than once and skips pairs that are too short: (1,
    /// 10), (1, 5), (2, 3) becomes 15 for attribute 1 and 3 for attribute 2.
    /// </summary>
    private static Dictionary<int, float> Attributes(string? text)
    {
        var map = new Dictionary<int, float>();
        foreach (var pair in GameHelper.StrToIntList2d(text))
        {
            if (pair.Count >= 2)
                map[pair[0]] = map.GetValueOrDefault(pair[0]) + pair[1];
        }

        return map;
    }

    private static string CombatText(Dictionary<int, float> attributes) =>
        string.Format(
            GameHelper.GetLanText("common", "upcombat"),
            HotFix_GameHelper.GetCombatNum(AttrHelper.GetCombat(attributes))
        );

    /// <summary>
    /// Resets the row, then draws one of three states: inactive when the level is negative, ready
    /// to strengthen when the table has a next level, or at the maximum when it has none.
    /// </summary>
    public void RefreshTail()
    {
        _model?.SetModel(LoadTailModel, canDrag: false, autoRotate: false);
        _strongLevel?.Text = "";
        _openLevel?.Text = "";
        (_moneyCan, _costEnough, _isMax, _isAcive, _activeCan, _allMoneyCan) = (0, false, false, false, false, false);
        _maxObj?.Visible = false;
        if (Step < 1)
            return;
        var level = HotFixGameData.AddData.GetTailStrongLevel(Step);
        // Level 0 already counts as activated; only a negative level means the step is still
        // closed.
        if (level < 0)
        {
            DrawInactive();
            return;
        }

        _strongLevel?.Text = string.Format(GameHelper.GetLanText(Sheet, "StrongLevel"), level);
        _nextCombat?.Text = "";
        if (HotFix_LoadConfigHelper.GetTailStrongConfig(Step, level, Strengthening) is not { } current)
            return;
        var now = Attributes(current.PRO);
        // The table itself sets the limit. If its last strengthening row is level 10, a step at 9
        // finds a next row and one at 10 is drawn as finished.
        if (HotFix_LoadConfigHelper.GetTailStrongConfig(Step, level + 1, Strengthening) is { } next)
        {
            _costList?.Visible = true;
            _strongBtn?.Greyed = false;
            _strongBtn?.Touchable = true;
            // Restored before SetPrice runs, since SetPrice leaves the button alone when there is
            // no readable price and the old price would otherwise stay.
            _strongBtn?.Text = strongText;
            // Both rows hold totals, so the gain is their difference: 100 now and 130 next gives
            // 30. An attribute that first appears in the next row counts in full.
            var gain = Attributes(next.PRO)
                .ToDictionary(pair => pair.Key, pair => pair.Value - now.GetValueOrDefault(pair.Key));
            SetCosts(next.COST_ITEM);
            ShowGains(now, gain);
            _nextCombat?.Text = CombatText(gain);
            SetPrice(next.NEED_COST);
            return;
        }

        UIUtilityHF.SetAttControls(_mountAtts, now);
        _isMax = true;
        _strongBtn?.Greyed = true;
        _strongBtn?.Touchable = false;
        _costList?.Visible = false;
        _maxObj?.Visible = true;
    }

    /// <summary>
    /// Draws a closed step from its activation row. Without that row it returns at once, and
    /// _isAcive stays false.
    /// </summary>
    private void DrawInactive()
    {
        if (HotFix_LoadConfigHelper.GetTailStrongConfig(Step, 0, Activation) is not { } row)
            return;
        // Both numbers must be positive for a condition to exist. Otherwise OpenTip stays empty
        // and OnClickStrong passes over _activeCan, although it is false.
        if (row.NEED_TAIL_STEP > 0 && row.NEED_STRONG_LEVEL > 0)
        {
            _openLevel?.Text = string.Format(
                GameHelper.GetLanText(Sheet, "StrongOpenTip"),
                row.NEED_TAIL_STEP,
                row.NEED_STRONG_LEVEL
            );
            // If the row asks for step 3 at level 5, level 4 fails and level 5 passes; a step 3
            // that is itself inactive fails by its negative level.
            _activeCan = HotFixGameData.AddData.GetTailStrongLevel(row.NEED_TAIL_STEP) >= row.NEED_STRONG_LEVEL;
        }

        _strongBtn?.Text = strongText;
        SetPrice(row.NEED_COST);
        // The activation brings strengthen level 0, so its attributes are the ones shown; a table that starts the
        // step at level 1 shows that level's.
        var first =
            HotFix_LoadConfigHelper.GetTailStrongConfig(Step, 0, Strengthening)
            ?? HotFix_LoadConfigHelper.GetTailStrongConfig(Step, 1, Strengthening);
        if (first is not null)
        {
            var gain = Attributes(first.PRO);
            // A closed step gives nothing yet, so the current values are drawn as zero and the
            // whole first row counts as gain.
            ShowGains(gain.ToDictionary(pair => pair.Key, _ => 0f), gain);
            _nextCombat?.Text = CombatText(gain);
        }

        _isAcive = true;
        SetCosts(row.COST_ITEM);
        _costList?.Visible = true;
        _strongBtn?.Greyed = false;
        // The button can be pressed even when the condition is unmet, because the click is what
        // shows the player the opening tip.
        _strongBtn?.Touchable = true;
    }

    /// <summary>Each attribute now, and what the next level adds to it.</summary>
    private void ShowGains(Dictionary<int, float> now, Dictionary<int, float> gain)
    {
        // The entries of gain decide which attributes are drawn and in what order. Those beyond
        // the available areas are left out, and areas without an entry are hidden.
        var rows = gain.ToList();
        for (var i = 0; i < _mountAtts.Count; i++)
        {
            _mountAtts[i].Self.Visible = i < rows.Count;
            if (i >= rows.Count)
                continue;
            var (key, value) = rows[i];
            _mountAtts[i]
                .SetString(
                    key,
                    AttrHelper.GetAttStrByKey(key, now.GetValueOrDefault(key)),
                    "+" + AttrHelper.GetAttStrByKey(key, value)
                );
            _mountAtts[i].SetBg(i % 2 == 0);
        }
    }

    private void SetCosts(string? text)
    {
        var items = ItemHelper.GetListItemByStr(text) ?? [];
        _costEnough = ItemHelper.CheckGetEnoutgItem(items, 1);
        UIUtility.SetItemByItems(items, _costItems, true);
    }

    /// <summary>The price written on the button, and whether the purse covers it.</summary>
    private void SetPrice(string? cost)
    {
        // A price reads as kind and amount, such as "14,500". For anything else the method returns
        // with the button text and _moneyCan untouched, so the action counts as free of charge.
        if (
            string.IsNullOrEmpty(cost)
            || cost.Split(',') is not [var kind, var text]
            || !long.TryParse(text, out var amount)
        )
            return;
        var me = PadDataManager.characterInfo;
        var icon = "";
        // A kind not listed here still has its amount written on the button, but without an icon
        // and without a check of the purse.
        switch (kind)
        {
            case "1":
                icon = "gold";
                if (me.gold < amount)
                    _moneyCan = ShortOfGold;
                break;
            case "14":
                icon = "crystal_lock";
                if (me.bndyb < amount)
                    _moneyCan = ShortOfBound;
                // With a price of 500, 300 bndyb and 250 yb, the first falls short but the sum of
                // 550 covers it, so OnClickStrong asks for confirmation. With 100 yb it refuses.
                _allMoneyCan = me.bndyb + me.yb >= amount;
                break;
            case "15":
                icon = "crystal";
                if (me.yb < amount)
                    _moneyCan = ShortOfDiamonds;
                break;
        }

        _strongBtn?.Text = string.Format(
            "[img]{0}[/img][size=24]{1}[/size]",
            icon == "" ? "" : GUIHelper.GetCommonUrl(icon),
            amount
        );
    }

    /// <summary>
    /// The checks run from the opening condition through the maximum and the purse to the items,
    /// and the first that fails answers with its own tip.
    /// </summary>
    public void OnClickStrong()
    {
        if (OpenTip != "" && !_activeCan)
        {
            GameHelper.ShowTip_OperationTipsText(OpenTip);
            return;
        }

        if (_isMax)
        {
            GameHelper.ShowTip_OperationTips("Pet", "IsMax");
            return;
        }

        // Either strongText or the price markup from SetPrice, which Confirm then places in its
        // question.
        var text = _strongBtn?.Text ?? "";
        switch (_moneyCan)
        {
            case ShortOfDiamonds:
                GameHelper.ShowTip_OperationTips("require", "diamond");
                return;
            // The guarded case must stay above the plain one, which handles a shortfall that yb
            // can make up.
            case ShortOfBound when !_allMoneyCan:
                GameHelper.ShowTip_OperationTips("require", "bnddiamond");
                return;
            case ShortOfBound:
                Confirm(text, GameHelper.GetLanText("textmsg", "text39"));
                return;
            case ShortOfGold:
                GameHelper.ShowTip_OperationTips("require", "gold");
                return;
        }

        if (!_costEnough)
        {
            GameHelper.ShowTip_OperationTips("common", "NoEngoughItem");
            return;
        }

        // An unchanged caption means there is no price to agree to, so the request goes out
        // directly.
        if (text == strongText)
            Send();
        else
            Confirm(text);
    }

    /// <summary>Asks for the price first; a note, such as how a shortfall is made up, goes on a line of its own.</summary>
    private void Confirm(string price, string? note = null) =>
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(GameHelper.GetLanText("AcceptPrizePad", "OrderBuyDialog"), price)
                + (note is null ? "" : "\r\n" + note),
            Send
        );

    /// <summary>
    /// Kind 3 activates a closed step and kind 4 strengthens an open one.
    /// </summary>
    private void Send() => CServicesTail.SendTailUpgrade(0, _isAcive ? 3 : 4, Step);

    public void Dispose() => _model?.Dispose();
}
