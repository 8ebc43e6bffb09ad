/*
 * Runs the glove talent page: a grid of talent boxes, a detail panel for the chosen talent, and
 * the buttons that ask for a level or a reset. Showing the page fills the boxes from config,
 * stores a record on each box's button and selects the top-left one. A selection raises an event
 * carrying that record, and the page's record-taking refresh remembers its position and skill id,
 * which later refreshes reuse. Buying and resetting only send requests; levels and points are read
 * from GloveData again when RefreshData runs.
 */
namespace QKHF;

/// <summary>What a glove talent answer did: a level bought, or every talent of the glove forgotten.</summary>
public static class TalentSkillOperateType
{
    /// <summary>
    /// RefreshTalentBoxListData branches on these values: UpLevel redraws the selected box, Reset
    /// redraws the whole grid, and another value redraws no box.
    /// </summary>
    public const int UpLevel = 0;
    public const int Reset = 1;
}

/// <summary>The worn glove's talents: the tree at the left, the chosen talent's effect now and next, buying and resetting.</summary>
public sealed class TabPad_GloveTalentPad : GUIPadBase
{
    private const string Sheet = "glove_talent";
    /// <summary>
    /// Added to the worn glove's type id to form the argument of the reset request, so type 3 sends
    /// 53.
    /// </summary>
    private const int ResetOffset = 50;

    private GlovePadViews.TabPadGloveTalentPad view = null!;
    private GlovePad? _father;
    /// <summary>
    /// Unspent points as of the last RefreshTalentPointsData. The button title and the purchase
    /// check read this copy, so it has to be refreshed before either is used.
    /// </summary>
    private int curSurplusTalentPoint;
    /// <summary>
    /// Key of the selected box in "row_column" form, the same form as the keys of TalentBoxDic.
    /// </summary>
    private string curSelectPos = "0_0";
    /// <summary>
    /// Row of the level held now, where null is treated as not learnt. A null _nextSkillData beside
    /// it is treated as fully levelled, and together the pair decides the effect texts and the
    /// button.
    /// </summary>
    private Config_bd_skill? _curSkillData;
    private Config_bd_skill? _nextSkillData;
    private string noEnoughItem = "";

    public int CurSelectTalentSkillBaseId { get; private set; }

    public GloveTalentBoxListCom TalentBoxListCom { get; private set; } = null!;

    public GloveTalentUpRightCom TalentUpRightCom { get; private set; } = null!;

    /// <summary>Why a point cannot be added now; empty when it can.</summary>
    public string NoEnoughItem => noEnoughItem;

    private static GloveData Data => GameDataManager.GloveData;

    public override void Awake()
    {
        base.Awake();
        // The owner is preferred; the active GlovePad is the fallback when the owner is of another
        // type or null.
        _father = Owner as GlovePad ?? GlovePad.Active();
        _father?.TabPad_GloveTalentPad = this;
        // The view comes first because the handlers below and both components are built from its
        // widgets.
        view = new GlovePadViews.TabPadGloveTalentPad(Content);
        view.AddPontsBtn.Clicked.Set(OnAddPointEvent);
        view.ResetBtn.Clicked.Set(OnResetBtnEvent);
        view.Instructions.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(
                view.Instructions,
                GameHelper.GetLanText(Sheet, "helptipdes"),
                GameHelper.GetLanText(Sheet, "helptiptitle"),
                TextAlignment.Left
            )
        );
        TalentBoxListCom = new GloveTalentBoxListCom(view.TalentBoxListCom, this);
        TalentUpRightCom = new GloveTalentUpRightCom(view.TalentUpRight, this);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // Without a glove on there is no tree to grow: the page says where the gloves are instead.
        view.GloveState.Index = Data.CurEquipTypeId != 0 ? 0 : 1;
        RefreshTalentPointsData();
        // InitData must precede TalentBoxBtnFireClick, which reads the record InitData stores on
        // the first button. The points were refreshed above because selecting a talent can lead to
        // the button title, which depends on them.
        TalentBoxListCom.ScrollToTop();
        TalentBoxListCom.InitData();
        TalentBoxListCom.TalentBoxBtnFireClick();
        SetTalentRed();
    }

    public void RefreshTalentPointsData()
    {
        curSurplusTalentPoint = Data.GetTalentPointByTypeID(Data.CurEquipTypeId);
        SetSurplusTalentPoint(string.Format(GameHelper.GetLanText(Sheet, "remainTalentPoints"), curSurplusTalentPoint));
    }

    /// <summary>
    /// Entry for a new selection. It stores the position and skill id so that RefreshData can
    /// redraw the same talent later without having the record.
    /// </summary>
    public void RefreshTalentRightData(GloveTalentMsg talent)
    {
        curSelectPos = talent.Pos;
        CurSelectTalentSkillBaseId = talent.SkillBaseId;
        RefreshTalentRightData(talent.SkillBaseId);
    }

    /// <summary>
    /// Reads both rows afresh, so it also serves after a level change. A learnt talent shows its
    /// current row; an unlearnt one takes icon and name from its first level and passes an empty
    /// level, which the panel turns into its "not learnt" text.
    /// </summary>
    private void RefreshTalentRightData(int baseSkillId)
    {
        _curSkillData = Data.GetCurSkill(baseSkillId);
        _nextSkillData = Data.GetNextSkill(baseSkillId);
        var levels = Data.GetTalentSkillData(baseSkillId);
        if (_curSkillData is { } cur)
        {
            TalentUpRightCom.SetSkillIcon(cur.BASE_SKILL_ID);
            TalentUpRightCom.SetTalentName(GameHelper.GetLanText_SkillName(cur.BASE_SKILL_ID));
            TalentUpRightCom.SetLevel($"{cur.SKILL_LEVEL}");
            // The limits are looked up by the held level's row here, but by the next row when
            // nothing is learnt yet.
            IsPointLimit(cur.SKILL_ID);
        }
        else if (_nextSkillData is { } next && levels is [var first, ..])
        {
            TalentUpRightCom.SetSkillIcon(first.BASE_SKILL_ID);
            TalentUpRightCom.SetTalentName(GameHelper.GetLanText_SkillName(first.BASE_SKILL_ID));
            TalentUpRightCom.SetLevel("");
            IsPointLimit(next.SKILL_ID);
        }

        SetTalentPro(levels);
        SetAddPointBtnTitleAndEnable();
    }

    /// <summary>
    /// Fills the skill's description with at most two comma-separated parameters: "5,10,3" passes 5
    /// and 10 and ignores 3. A null CONTENT_PARAM becomes one empty part, so parts[0] exists in
    /// every case.
    /// </summary>
    private static string Effect(Config_bd_skill row)
    {
        var parts = (row.CONTENT_PARAM ?? "").Split(',');
        var format = GameHelper.GetLanText_SkillParamDesc(row.BASE_SKILL_ID);
        return parts.Length >= 2 ? string.Format(format, parts[0], parts[1]) : string.Format(format, parts[0]);
    }

    private void SetTalentPro(List<Config_bd_skill>? levels)
    {
        switch (_curSkillData, _nextSkillData)
        {
            case ({ } cur, { } next):
                SetCurrentProText(Effect(cur));
                SetNextProText(Effect(next));
                SetLabels("CurEffectLab", "NextEffectLab");
                break;
            // At the top level there is no next row, so both sides show the current effect and the
            // right one is labelled as the maximum.
            case ({ } cur, null):
                SetCurrentProText(Effect(cur));
                SetNextProText(Effect(cur));
                SetLabels("CurEffectLab", "MaxEffectLab");
                break;
            // Nothing learnt yet: the left side previews the last level under the maximum label,
            // while the right side shows the level that would be bought first.
            case (null, { } next) when levels is [.., var last]:
                SetCurrentProText(Effect(last));
                SetNextProText(Effect(next));
                SetLabels("MaxEffectLab", "NextEffectLab");
                break;
        }
    }

    private void SetLabels(string current, string next)
    {
        SetCurEffectText(GameHelper.GetLanText(Sheet, current));
        SetNextEffectText(GameHelper.GetLanText(Sheet, next));
    }

    /// <summary>
    /// The button is disabled only when there is no next level. With zero points, or with an unmet
    /// condition, it stays enabled so that a press can explain the refusal through OnAddPointEvent.
    /// </summary>
    private void SetAddPointBtnTitleAndEnable()
    {
        if (_nextSkillData is not null)
        {
            view.AddPontsBtn.Enabled = true;
            view.AddPontsBtn.Text = GameHelper.GetLanText(
                Sheet,
                curSurplusTalentPoint != 0 ? "AddPointBtnTitle" : "AddPointBtnTitleNotSatisfly"
            );
        }
        else
        {
            view.AddPontsBtn.Enabled = false;
            view.AddPontsBtn.Text = GameHelper.GetLanText(Sheet, "AddPointBtnTitleFullLevel");
        }
    }

    /// <summary>
    /// A talent may need another at a level and so many points spent on the glove already; the reason it cannot be
    /// bought is kept, and the condition shown.
    /// </summary>
    private void IsPointLimit(int skillId)
    {
        // With no limits, or fewer than two entries, both the reason and the condition text are
        // cleared so that those of the previously chosen talent do not linger.
        if (GloveData.GetCurSkillPointLimit(skillId) is not { Length: >= 2 } limits)
        {
            noEnoughItem = "";
            TalentUpRightCom.SetCondition("", "");
            return;
        }

        // The first pair is the required talent's base id and level; of the second pair only Item2
        // is used, as the points that must be spent. For example, (7, 3) and (0, 5) ask for talent
        // 7 at level 3 and 5 points spent.
        var (pre, need) = limits[0];
        var req = limits[1].Item2;
        if ((GloveData.GetSkillDataBySkillId(Data.GetCurSkillLvl(pre)) ?? Data.GetNextSkill(pre)) is { } preRow)
        {
            var type = Data.CurEquipTypeId;
            // Spent points are derived, counting one point per glove level: level 12 with 4 points
            // left gives 8 spent, which fails a requirement of 10.
            var spent = Data.GetGloveLevelByQTID(type) - Data.GetTalentPointByTypeID(type);
            // Only the first failing condition is kept, and the required talent's level is tested
            // before the spent points. An empty result lets OnAddPointEvent go on.
            noEnoughItem =
                preRow.SKILL_LEVEL < need
                    ? string.Format(
                        GameHelper.GetLanText(Sheet, "preSkillNeedPointLimit"),
                        GameHelper.GetLanText_SkillName(preRow.BASE_SKILL_ID),
                        need
                    )
                : spent < req
                    ? string.Format(
                        GameHelper.GetLanText(
                            Sheet,
                            req == 1 ? "sumUsedPointNeedPointLimitOne" : "sumUsedPointNeedPointLimit"
                        ),
                        req
                    )
                : "";
        }
        else
        {
            noEnoughItem = "";
        }

        // The condition is displayed whether or not it is met; only noEnoughItem tells the two
        // apart. A missing characterInfo counts as 0 in the fourth argument.
        TalentUpRightCom.SetCondition(
            GameHelper.GetLanText(Sheet, "preconditionDes"),
            string.Format(
                GameHelper.GetLanText(Sheet, req == 1 ? "conditionOne" : "condition"),
                GameHelper.GetLanText_SkillName(pre),
                need,
                req,
                PadDataManager.characterInfo?.wuxun ?? 0,
                0
            )
        );
    }

    /// <summary>
    /// Points are checked before the talent's own condition, so a player lacking both sees the
    /// points message. No local level or point count changes here.
    /// </summary>
    private void OnAddPointEvent()
    {
        if (curSurplusTalentPoint < 1)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "nopoints");
            return;
        }

        if (noEnoughItem.Length > 0)
        {
            GameHelper.ShowTip_OperationTipsText(noEnoughItem);
            return;
        }

        // The request carries the row of the level held now, not the one being bought. An unlearnt
        // talent has no such row, so its first level's row is used instead.
        var row =
            _curSkillData
            ?? (Data.GetTalentSkillData(CurSelectTalentSkillBaseId) is { Count: >= 2 } levels ? levels[0] : null);
        if (row is not null)
            CServicesSkill.SendBdSkillUpgrade(row.SKILL_ID);
    }

    /// <summary>
    /// The request sits in the dialog's callback, so pressing the button sends nothing by itself.
    /// </summary>
    private void OnResetBtnEvent() =>
        GameHelper.ShowTip_Dialog(
            GUIHelper.GetLanText(Sheet, "tip_title"),
            GameHelper.GetLanText(Sheet, "resetconfirm"),
            () => CServicesSkill.SendSkillReset(Data.CurEquipTypeId + ResetOffset)
        );

    /// <summary>
    /// Points are refreshed first because the detail panel's button title reads them. The selection
    /// is left as it was, and for UpLevel it also names the one box to redraw.
    /// </summary>
    public void RefreshData(int talentSkillOperateType)
    {
        RefreshTalentPointsData();
        RefreshTalentRightData(CurSelectTalentSkillBaseId);
        TalentBoxListCom.RefreshTalentBoxListData(talentSkillOperateType, curSelectPos);
    }

    public void RefreshTalentBoxListData(int type) => TalentBoxListCom.RefreshTalentBoxListData(type, curSelectPos);

    public void SetTalentRed() => TalentBoxListCom.SetRed();

    public void SetSurplusTalentPoint(string text) => view.RemainTalentPoints.Text = text;

    public void SetCurEffectText(string text) => view.CurrentEffect.Text = text;

    public void SetNextEffectText(string text) => view.NextEffect.Text = text;

    /// <summary>
    /// An empty text hides the widget as well as clearing it; SetNextProText follows the same rule.
    /// </summary>
    public void SetCurrentProText(string text)
    {
        view.CurrentPro.Text = text;
        view.CurrentPro.Visible = text.Length > 0;
    }

    public void SetNextProText(string text)
    {
        view.NextPro.Text = text;
        view.NextPro.Visible = text.Length > 0;
    }
}

/// <summary>A talent box's record: where it stands, its talent and the talent's levels.</summary>
public sealed class GloveTalentMsg
{
    public string Pos { get; init; } = "";

    public int SkillBaseId { get; init; }

    public List<Config_bd_skill>? skillsData { get; init; }
}

/// <summary>The talent tree: fifteen boxes in five rows of three, each showing its talent's level of its top.</summary>
public sealed class GloveTalentBoxListCom : UIComponentBase
{
    private const int Rows = 5;
    private const int Columns = 3;
    private const int TalentRedKey = (int)GloveRedType.TalentRedKey;

    /// <summary>
    /// Red dots by "row_column", holding only the boxes whose button has a "red" child.
    /// </summary>
    private readonly Dictionary<string, Widget> redDic = [];
    private List<Config_quantao_skill> curGloveTypeSkillData = [];

    public GloveTalentBoxListCom(Widget self, GUIPadBase pad)
        : base((Panel)self, pad)
    {
        Init();
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                var key = $"{r}_{c}";
                // A position absent from the layout is skipped, so lookups by key must allow for a
                // missing box.
                if (Self.Child<Panel>(key) is not { } host)
                    continue;

                var box = new GloveTalentBox(host);
                // Boxes start hidden, and InitData reveals those that a config row names.
                box.ShowTalentBox(false);
                TalentBoxDic[key] = box;
                if (box.TalentBtn.Child("red") is { } red)
                    redDic[key] = red;
            }
        }
    }

    public Dictionary<string, GloveTalentBox> TalentBoxDic { get; } = [];

    private static GloveData Data => GameDataManager.GloveData;

    public void ScrollToTop() => Self.Scroller?.ScrollToStart();

    /// <summary>
    /// Places each config row of the worn glove on the box at its ROW and COLUMN; row 2, column 1
    /// goes to "2_1". Rows pointing at a position without a box are ignored.
    /// </summary>
    public void InitData()
    {
        curGloveTypeSkillData = [.. Data.GetCurGloveSkillsShowData(Data.CurEquipTypeId)];
        foreach (var row in curGloveTypeSkillData)
        {
            if (!TalentBoxDic.TryGetValue($"{row.ROW}_{row.COLUMN}", out var box))
                continue;

            var talent = new GloveTalentMsg
            {
                Pos = $"{row.ROW}_{row.COLUMN}",
                SkillBaseId = row.BASESKILLID,
                skillsData = Data.GetTalentSkillData(row.BASESKILLID),
            };
            box.SetSkillIcon(row.BASESKILLID);
            box.SetTalentBoxBtnData(talent);
            box.SetClick(OnSelectTalentEvent);
            box.SetLockState(1);
            box.ShowTalentBox(true);
            box.SetTalentPoints(PointText(talent));
            box.SetArrowImage(row.LINE_LEN);
        }
    }

    /// <summary>
    /// Pairs the current level, 0 when not learnt, with the number of level rows as the top. A
    /// talent at level 2 with five rows passes 2 and 5 to the format.
    /// </summary>
    private static string PointText(GloveTalentMsg talent) =>
        string.Format(
            GameHelper.GetLanText("glove_talent", "talentboxpoint"),
            Data.GetCurSkill(talent.SkillBaseId)?.SKILL_LEVEL ?? 0,
            talent.skillsData?.Count ?? 0
        );

    /// <summary>
    /// Selects the top-left talent without a click. It does nothing if that box is missing or has
    /// no record yet.
    /// </summary>
    public void TalentBoxBtnFireClick()
    {
        if (TalentBoxDic.TryGetValue("0_0", out var box) && box.TalentBtn.Data is GloveTalentMsg talent)
            Select(talent);
    }

    public void OnSelectTalentEvent(UiEvent click)
    {
        if ((click.Sender as Widget)?.Data is GloveTalentMsg talent)
            Select(talent);
    }

    private void Select(GloveTalentMsg talent)
    {
        SetSelectBox(talent.Pos);
        SetSelectSkillInfo(talent);
    }

    /// <summary>
    /// Gives single selection by setting the flag on every visible box, true for the matching key
    /// and false for the others. Hidden boxes are left untouched.
    /// </summary>
    public void SetSelectBox(string key)
    {
        foreach (var (pos, box) in TalentBoxDic)
        {
            if (box.Self.Visible)
                box.TalentBtn.Selected = pos == key;
        }
    }

    /// <summary>
    /// Hands the record over through the event system rather than calling the pad, so the detail
    /// panel depends on a handler for this event being registered.
    /// </summary>
    public static void SetSelectSkillInfo(GloveTalentMsg talent) =>
        MainGame.EventSystem.Run(EventNames.GlovePad_RefreshTalentRightData, talent);

    /// <summary>
    /// Hides all dots first, then lights those listed, so a dot whose id has left the list goes
    /// out. Missing red data counts as an empty list.
    /// </summary>
    public void SetRed()
    {
        foreach (var red in redDic.Values)
            red.Visible = false;
        foreach (var id in GameDataManager.Red.GetPadRedData(GlovePad.Name)?.Data.GetValueOrDefault(TalentRedKey) ?? [])
        {
            // The listed ids are config row ids, so each is turned into a position first. Ids
            // without a row, or whose box has no dot, are passed over.
            if (
                LoadConfigManager.GloveSkillContainer?.list.Find(row => row.ID == (int)id) is { } row
                && redDic.GetValueOrDefault($"{row.ROW}_{row.COLUMN}") is { } red
            )
                red.Visible = true;
        }
    }

    public void RefreshTalentBoxListData(int talentSkillOperateType, string selectPos)
    {
        if (talentSkillOperateType == TalentSkillOperateType.Reset)
        {
            // A reset affects every talent of the glove, hence the full pass; a purchase changes
            // one level and needs only the selected box.
            foreach (var key in TalentBoxDic.Keys)
                SetTalentBoxDataByPos(key);
        }
        else if (talentSkillOperateType == TalentSkillOperateType.UpLevel)
        {
            SetTalentBoxDataByPos(selectPos);
        }
    }

    /// <summary>
    /// Rewrites only the level text, reading the level anew. Boxes that never received a record are
    /// skipped.
    /// </summary>
    public void SetTalentBoxDataByPos(string key)
    {
        if (TalentBoxDic.TryGetValue(key, out var box) && box.TalentBtn.Data is GloveTalentMsg talent)
            box.SetTalentPoints(PointText(talent));
    }

    /// <summary>
    /// Empty because redrawing goes through InitData and RefreshTalentBoxListData.
    /// </summary>
    public override void Refresh() { }
}

/// <summary>One talent box: its icon, lock, level text, dot and the line down to the next talent.</summary>
public sealed class GloveTalentBox
{
    public GloveTalentBox(Panel self)
    {
        Self = self;
        // The "talentbox" button is required, since the other members use it unchecked, whereas
        // its own children are optional and skipped when absent.
        TalentBtn = self.Child<Button>("talentbox")!;
    }

    public Panel Self { get; }

    public Button TalentBtn { get; }

    public void SetSkillIcon(int baseSkillId) =>
        TalentBtn.Child<ImageLoader>("icon")?.Url = GUIHelper.GetPackageUrl("GlovePad", $"sk_{baseSkillId}");

    public void SetLockState(int page)
    {
        // The index is written only when it differs, so setting the same page again does not touch
        // the controller.
        if (TalentBtn.Controller("lockState") is { } state && state.Index != page)
            state.Index = page;
    }

    public void SetTypeState(int page) => TalentBtn.Controller("typeState")?.Index = page;

    public void SetOpenLevel(string text) => TalentBtn.Child("openLevel")?.Text = text;

    public void SetTalentPoints(string text) => TalentBtn.Child("talentPoints")?.Text = text;

    public void ShowRed(bool shown) => TalentBtn.Child("red")?.Visible = shown;

    public void SetTalentBoxBtnData(GloveTalentMsg talent) => TalentBtn.Data = talent;

    public void SetClick(Action<UiEvent> click) => TalentBtn.Clicked.Set(click);

    public void ShowTalentBox(bool shown) => Self.Visible = shown;

    /// <summary>
    /// A height of 0 means no line and hides the arrow, leaving its old height; other values show
    /// it at that height.
    /// </summary>
    public void SetArrowImage(int height)
    {
        if (Self.Child("arrow") is not { } arrow)
            return;

        arrow.Visible = height != 0;
        if (height != 0)
            arrow.Height = height;
    }
}

/// <summary>The chosen talent: its icon, name, level and what it needs.</summary>
public sealed class GloveTalentUpRightCom : UIComponentBase
{
    private readonly GlovePadViews.GloveTalentUpRight view;

    public GloveTalentUpRightCom(Widget self, GUIPadBase pad)
        : base((Panel)self, pad)
    {
        view = new GlovePadViews.GloveTalentUpRight(self);
        Init();
    }

    public void SetSkillIcon(int baseSkillId) =>
        view.Icon.Url = GUIHelper.GetPackageUrl("GlovePad", $"sk_{baseSkillId}");

    public void SetTalentName(string text) => view.TalentName.Text = text;

    /// <summary>
    /// An empty level is the signal for "not learnt"; otherwise the level is put into the level
    /// format.
    /// </summary>
    public void SetLevel(string level) =>
        view.Level.Text =
            level.Length == 0
                ? GameHelper.GetLanText("glove_talent", "talentnolearn")
                : string.Format(GameHelper.GetLanText("glove_talent", "talentlevel"), level);

    /// <summary>
    /// Both texts are replaced together, so passing two empty strings clears the condition area.
    /// </summary>
    public void SetCondition(string preconditionDes, string condition)
    {
        view.PreconditionDes.Text = preconditionDes;
        view.Condition.Text = condition;
    }
}
