/*
 * Shows one page of ten collection skills at a time and lets the player pick one, read its levels
 * and ask for an upgrade or a reset. OnShow or a tab click sets _curPage and calls ChangeTogInfo,
 * which redraws the buttons through UpdateAllSkill, puts a skill into _curSelectSkill and has
 * UpdateSkillData fill the detail side. The study buttons work on _curSelectSkill and only send
 * requests; changed levels appear once Refresh redraws from GameDataManager.collectData. The key
 * order of AbilityData decides which button shows which skill.
 */
using System.Globalization;
using System.Text;

namespace QKHF;

/// <summary>
/// The collection skills: a tab a skill page, the page's skill buttons with their connectors, and for the chosen
/// skill its levels now, next and at the top, what the next level costs and asks for, and the buttons that learn a
/// level, learn as far as the points go, or forget them all. The server refuses what the player cannot have.
/// </summary>
public sealed class SkillComponent(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// A button's position divided by this gives its page, counted from 0: positions 10 to 19 are
    /// page 1. LineKinds has 50 entries, so at most five pages can be shown.
    /// </summary>
    private const int ButtonsPerPage = 10;
    private const int FirstChoiceOnPageOne = 4;
    /// <summary>
    /// Red and Green are composite formats, not bare colour values: Colour puts the text in as
    /// their argument.
    /// </summary>
    private const string Red = CollectSystem.ShortColour;
    private const string Green = CollectSystem.EnoughColour;

    /// <summary>The connector picture of each button position.</summary>
    // csharpier-ignore
    private static readonly int[] LineKinds =
    [
        3, 2, 1, 3, 1, 2, 2, 3, 1, 1,
        1, 4, 3, 2, 3, 2, 4, 4, 2, 4,
        1, 4, 3, 1, 1, 1, 1, 1, 3, 4,
        1, 2, 3, 2, 3, 1, 3, 2, 3, 2,
        1, 3, 2, 3, 3, 1, 2, 3, 2, 2,
    ];

    private CollectPadViews.SkillComponent view = null!;
    /// <summary>
    /// Picture names by button position: position 0 has kind 3 and becomes line3, to which
    /// UpdateAllSkill adds _select once the prerequisite is met.
    /// </summary>
    private readonly string[] _lineName = [.. LineKinds.Select(kind => $"line{kind}")];
    private string _skillNoLevel = "";
    private string _totalLvlDes = "";
    private string _tipResetDes = "";
    private string _curnLvDes = "";
    private string _nextLvDes = "";
    private string _maxLvDes = "";

    public CollectMainComponent? mainComponent { get; set; }

    public SuitTogBgCom? SuitTogBg { get; private set; }

    public MxSkillInfo[] skillBtns { get; private set; } = [];

    public Dictionary<int, List<Config_bd_skill>> _skillCofData { get; private set; } = [];

    /// <summary>
    /// Base id of the chosen skill; 0 after ChangeTogInfo has met a page without buttons.
    /// </summary>
    public int _curSelectSkill { get; private set; }

    /// <summary>
    /// Numbers of the tabs that carry a red mark, counted from 1, whereas the tab cells and
    /// _curPage count from 0.
    /// </summary>
    public List<long> RedBindDic { get; } = [];

    /// <summary>
    /// UpdateAllSkill shows buttons by this field, so it must be set before ChangeTogInfo is
    /// called.
    /// </summary>
    public int _curPage { get; private set; }

    private static CollectData Data => GameDataManager.collectData;

    private static string Text(string key) => CollectSystem.Text(key);

    public void SetMain(CollectMainComponent main) => mainComponent = main;

    public override void Init()
    {
        base.Init();
        // InitData uses view, which is null until Init_BindingComponent has made it, so it has to
        // follow the base call.
        InitData();
    }

    protected override void Init_BindingComponent()
    {
        view = new CollectPadViews.SkillComponent(Self);
        SuitTogBg = new SuitTogBgCom(view.SuitTogBg, []);
        // BindButtons counts _skillCofData, so this must be filled first; UpdateAllSkill in turn
        // needs the bound buttons.
        _skillCofData = Data.AbilityData;
        BindButtons();
        UpdateAllSkill();
    }

    /// <summary>One button a collection base skill, as far as the layout holds them.</summary>
    private void BindButtons()
    {
        List<MxSkillInfo> buttons = [];
        for (var i = 0; i < _skillCofData.Count && i < LineKinds.Length; i++)
        {
            // Binding stops at the first position that lacks either widget. skillBtns thus has no
            // gaps, and its index stays the same as the widget number and the index into the skill
            // keys.
            if (Self.Child<Button>($"skill{i}") is not { } button || Self.Child<ImageLoader>($"gt{i}") is not { } line)
                break;
            buttons.Add(new MxSkillInfo(button, line));
        }

        skillBtns = [.. buttons];
        // Leftover widgets are hidden here because UpdateAllSkill walks only skillBtns and would
        // never touch them.
        for (var i = skillBtns.Length; i < LineKinds.Length; i++)
        {
            Self.Child($"skill{i}")?.Visible = false;
            Self.Child($"gt{i}")?.Visible = false;
        }
    }

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Set(() => mainComponent?.SetUIType(CollectMainComponent.NoOverlay));
        view.StudyBtn.Clicked.Set(OnClickStudy);
        view.StudyMaxBtn.Clicked.Set(OnClickStudyMax);
        view.ResetBtn.Clicked.Set(OnClickReset);
        view.SuitTogBgView.TogList.Renderer = RendererTog;
        view.SuitTogBgView.TogList.ItemClicked.Set(OnChangeAbilityTog);
    }

    protected override void InitLanguage()
    {
        _tipResetDes = Text("tipResetDes");
        _skillNoLevel = Text("SkillNoLevel");
        _totalLvlDes = Text("totallvl");
        view.StudyBtn.Title = Text("StudyBtnLab");
        view.StudyMaxBtn.Title = Text("StudyMaxBtnLab");
        view.ResetBtn.Title = Text("ResetBtnLab");
        _curnLvDes = Text("SkillCurnLvDes");
        _nextLvDes = Text("SkillNextLvDes");
        _maxLvDes = Text("SkillMaxLvDes");
    }

    public void InitData()
    {
        view.SuitTogBgView.TogList.Count = Data.AbilityPageData.Count;
        SuitTogBg?.SetBgNum(view.SuitTogBgView.TogList.Count);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Binds again when the data holds more skills than there are bound buttons, up to the
        // layout's limit, and does so before anything is drawn.
        if (skillBtns.Length < Math.Min(Data.AbilityData.Count, LineKinds.Length))
            BindButtons();
        InitData();
        UpdateAllSkill();
        SetAllServiceRed();
        // The component opens on the first page whatever was shown before.
        _curPage = 0;
        view.SuitTogBgView.TogList.SelectedIndex = 0;
        ChangeTogInfo(0);
    }

    public void SetFirstSelect()
    {
        _curPage = 0;
        ChangeTogInfo(0);
    }

    private void RendererTog(int index, Widget cell)
    {
        cell.Name = $"{index}";
        cell.Text = Text($"rtog{index}");
        if (cell is Panel tab)
        {
            tab.Child("title")?.Text = cell.Text;
            tab.Child("titleup")?.Text = cell.Text;
            tab.Child("red")?.Visible = RedBindDic.Contains(index + 1);
        }

        // OnChangeAbilityTog reads the page number back from this value.
        cell.Data = index;
    }

    private void OnChangeAbilityTog(UiEvent click)
    {
        if (click.Data is not Widget { Data: int page })
            return;
        _curPage = page;
        ChangeTogInfo(page);
    }

    public void SetAllServiceRed()
    {
        // Clearing first means that a missing pad or menu entry leaves no tab marked. The list is
        // refreshed at the end because RendererTog is what shows the marks.
        RedBindDic.Clear();
        if (
            GameDataManager.Red.GetPadRedData(CollectSystem.PadName)?.Data.GetValueOrDefault(CollectSystem.SkillMenu) is
            { } pages
        )
            RedBindDic.AddRange(pages);
        view.SuitTogBgView.TogList.Refresh();
    }

    /// <summary>The top of a skill: the cap of the character's level on page 1, else its number of levels.</summary>
    private static int Top(int baseId) =>
        CollectSystem.SkillTop(baseId, Data.AbilityData.GetValueOrDefault(baseId)?.FirstOrDefault()?.MINI_TYPE ?? 0);

    private void UpdateAllSkill()
    {
        // Skills and buttons are matched by position: the key at index 12 goes to the third button
        // of page 1.
        var bases = Data.AbilityData.Keys.ToList();
        for (var i = 0; i < skillBtns.Length; i++)
        {
            var info = skillBtns[i];
            var button = info.SkillButton;
            if (i >= bases.Count)
            {
                button.Self.Visible = false;
                info.LineLoadr.Visible = false;
                continue;
            }

            var baseId = bases[i];
            var onPage = i / ButtonsPerPage == _curPage;
            button.Self.Visible = onPage;
            // A skill that follows no other has no arrow leading in: the root of its page's tree.
            info.LineLoadr.Visible = onPage && Data.AbilityData[baseId].FirstOrDefault()?.BEFORE_SKILL_ID > 0;
            button.SetBaseSkillId(baseId);
            button.SetIcon($"skill_{baseId}");
            button.SetLevel($"{Data.GetCurSkillLvl(baseId)}/{Top(baseId)}");
            // Here open means only that the prerequisite is met. A skill at its top stays
            // coloured, whereas IsOpenSkillId also asks for a level left to learn.
            var open = Data.CheckBeforeSkill(baseId);
            button.SetGrayed(!open);
            button.OnClick(OnClickSkillItem);
            // OnClickSkillItem finds the chosen skill through this value.
            button.Self.Data = baseId;
            button.Self.Name = $"skill{i}";
            info.LineLoadr.Url = GUIHelper.GetCollectUrl(_lineName[i] + (open ? "_select" : ""));
        }
    }

    public void ChangeTogInfo(int page)
    {
        foreach (var info in skillBtns)
            info.SkillButton.SetSelect(false);
        // Cleared before the early return below, so an empty page does not keep the choice made on
        // the page before.
        _curSelectSkill = 0;
        UpdateAllSkill();
        var first = ButtonsPerPage * page;
        if (first >= skillBtns.Length)
            return;

        MxSkillInfo? chosen = null;
        for (var i = first; i < first + ButtonsPerPage && i < skillBtns.Length; i++)
        {
            // BaseSkillId is up to date here only because UpdateAllSkill has just run.
            var baseId = skillBtns[i].SkillButton.BaseSkillId;
            var open = IsOpenSkillId(baseId);
            Data.CheckBeforeSkill(baseId, out var before);
            // Prefers the first skill that can still be raised and whose prerequisite skill has
            // itself reached its top. A skill without a prerequisite has before at 0 and is passed
            // over, even when it could be raised.
            if (
                before != 0
                && LoadConfigManager.BdSkillContainer?.dict.GetValueOrDefault(before) is { } row
                && Data.GetCurSkillLvl(row.BASE_SKILL_ID) >= CollectSystem.SkillTop(row.BASE_SKILL_ID, row.MINI_TYPE)
                && open
            )
            {
                chosen = skillBtns[i];
                break;
            }
        }

        // With no such skill, page 0 takes its fifth button and the other pages their first. The
        // last fallback serves a page 0 with fewer than five buttons.
        chosen ??= skillBtns.ElementAtOrDefault(page == 0 ? FirstChoiceOnPageOne : first) ?? skillBtns[first];
        chosen.SkillButton.SetSelect(true);
        _curSelectSkill = chosen.SkillButton.BaseSkillId;
        UpdateSkillData();
    }

    /// <summary>
    /// All three must hold: the skill is in the data, its prerequisite is met, and its level is
    /// below the top. A skill at 5 of 5 is therefore not open.
    /// </summary>
    private static bool IsOpenSkillId(int baseId) =>
        Data.AbilityData.ContainsKey(baseId)
        && Data.CheckBeforeSkill(baseId)
        && Data.GetCurSkillLvl(baseId) < Top(baseId);

    private void OnClickSkillItem(UiEvent click)
    {
        if (click.Sender is not Widget { Data: int baseId })
            return;
        foreach (var info in skillBtns)
            info.SkillButton.SetSelect(info.SkillButton.BaseSkillId == baseId);
        _curSelectSkill = baseId;
        UpdateSkillData();
    }

    /// <summary>
    /// Gives two lines: the format filled with the row's level, then the skill's text filled from
    /// CONTENT_PARAM. A content of "12,30" passes two arguments, and null passes a single empty
    /// one.
    /// </summary>
    private string Describe(string format, Config_bd_skill row) =>
        string.Format(CultureInfo.InvariantCulture, format, row.SKILL_LEVEL)
        + "\n"
        + GameHelper.GetPrintfString(
            GameHelper.GetLanText_SkillParamDesc(row.BASE_SKILL_ID),
            (row.CONTENT_PARAM ?? "").Split(',')
        );

    /// <summary>
    /// The text goes in as an argument and not as part of the format, so braces inside it do no
    /// harm.
    /// </summary>
    private static string Colour(bool met, string text) =>
        string.Format(CultureInfo.InvariantCulture, met ? Green : Red, text);

    private void UpdateSkillData()
    {
        var baseId = _curSelectSkill;
        // Without a row for the chosen skill the detail side keeps what it last showed.
        if (Data.GetCurSkillData(baseId) is not { } cur)
            return;
        view.SkillName.Text = GameHelper.GetLanText_SkillName(cur.BASE_SKILL_ID);
        view.SkillIcon.Url = GUIHelper.GetAllSkillIcon($"skill_{baseId}");
        var next = Data.GetNextSkillData(baseId);
        var top = Data.GetMaxSkillData(baseId);
        // An unlearnt skill has 0 or no entry in SkillData. It gets the no-level text although cur
        // is a row here, so cur alone does not prove that a level is learnt.
        view.SkillDes.Text = Data.SkillData.GetValueOrDefault(baseId) != 0 ? Describe(_curnLvDes, cur) : _skillNoLevel;
        view.NextSkillDes.Text = next is null ? "" : Describe(_nextLvDes, next);
        var need = next?.SKILL_POINT ?? 0;
        view.MaxSkillDes.Text = top is null ? "" : Describe(_maxLvDes, top);
        view.NeedCost.Text = Colour(Data.CollectSkillPoints >= need, $"{need}");
        view.HaveCost.Text = $"{Data.CollectSkillPoints}";
        // The skill data counts pages from 1, hence the step up from _curPage.
        view.TotalLvl.Text = string.Format(
            CultureInfo.InvariantCulture,
            _totalLvlDes,
            Data.GetTotalSkillLevel(_curPage + 1)
        );
        // No next row means the last level: the panel goes to its top state and the conditions are
        // emptied, as nothing is left to meet.
        if (next is null)
        {
            view.SkillMax.Index = 1;
            view.StudyDes.Text = "";
            return;
        }

        view.SkillMax.Index = 0;
        var conditions = new StringBuilder();
        // The value of before is the id of a single level row, not a base id, so the row found
        // also tells which level is asked for. Level 3 against a required 5 gives 3/5 in the red
        // format.
        var ok = Data.CheckBeforeSkill(baseId, out var before);
        if (LoadConfigManager.BdSkillContainer?.dict.GetValueOrDefault(before) is { } prerequisite)
        {
            var level = Data.GetCurSkillLvl(prerequisite.BASE_SKILL_ID);
            conditions.Append(
                Colour(
                    level >= prerequisite.SKILL_LEVEL,
                    string.Format(
                        CultureInfo.InvariantCulture,
                        Text("req0"),
                        GameHelper.GetLanText_SkillName(prerequisite.BASE_SKILL_ID),
                        $"{level}/{prerequisite.SKILL_LEVEL}"
                    )
                )
            );
        }

        // Stays true when the next level asks for no page totals. The loop goes on after a total
        // that falls short, so that the player sees each condition with its own colour.
        var all = true;
        foreach (var (page, total) in CollectSystem.PageNeeds(next))
        {
            var reached = Data.GetTotalSkillLevel(page);
            all &= reached >= total;
            conditions.Append(
                Colour(
                    reached >= total,
                    string.Format(CultureInfo.InvariantCulture, Text($"req{page}"), $"{reached}/{total}")
                )
            );
        }

        var studied = Data.CollectLevel >= next.STUDY_LEVEL;
        conditions.Append(
            Colour(
                studied,
                string.Format(
                    CultureInfo.InvariantCulture,
                    Text("studyLevel"),
                    $"{Data.CollectLevel}/{next.STUDY_LEVEL}"
                )
            )
        );
        // Index 1 needs the prerequisite, the page totals and the collection level together; the
        // cap check below can still put it back to 0.
        view.StudyType.Index = ok && all && studied ? 1 : 0;
        var text = conditions.ToString();
        // The table may hold a further level that the cap forbids. With a cap of 8 and a skill at
        // level 8, meeting the conditions would not help, so the cap message replaces them all.
        if (
            cur.MINI_TYPE == 1
            && Data.GetCurSkillLvl(cur.BASE_SKILL_ID) >= HotFixGameData.AddData.GetMaxSkillLvl(false)
        )
        {
            view.StudyType.Index = 0;
            text = string.Format(
                CultureInfo.InvariantCulture,
                Text("miniType1Max"),
                HotFixGameData.AddData.GetMaxSkillLvl(true)
            );
        }

        view.StudyDes.Text = text;
    }

    private void OnClickStudy()
    {
        if (Data.GetCurSkillData(_curSelectSkill) is not { } cur)
            return;
        // The same cap test as in UpdateSkillData, repeated because the click must not send a
        // request for a capped skill.
        if (
            cur.MINI_TYPE == 1
            && Data.GetCurSkillLvl(cur.BASE_SKILL_ID) >= HotFixGameData.AddData.GetMaxSkillLvl(false)
        )
            return;
        // The request names the row of the wanted level by SKILL_ID, not the base skill. At the
        // last level there is no next row and nothing is sent.
        if (Data.GetNextSkillData(_curSelectSkill) is { } next)
            CServicesSkill.SendBdSkillUpgrade(next.SKILL_ID);
    }

    /// <summary>The highest level whose summed cost from the current level the points cover, never past the cap.</summary>
    private void OnClickStudyMax()
    {
        var rows = Data.GetSkillCofsByBaseid(_curSelectSkill);
        var cur = Data.GetCurSkillLvl(_curSelectSkill);
        // Stops at the last level, and also keeps an empty list from reaching rows[0] below.
        if (cur >= rows.Count)
            return;
        Config_bd_skill? target = null;
        var spent = 0;
        // The loop adds only the cost of the row after i, so from level 0 the first row's cost has
        // to be counted beforehand.
        if (cur == 0)
        {
            target = rows[0];
            spent = rows[0].SKILL_POINT;
        }

        var cap = HotFixGameData.AddData.GetMaxSkillLvl(false);
        // At level 2 with 5 points and costs of 1, 1, 2 and 3 for levels 1 to 4, i = 0 is skipped,
        // i = 1 spends 2 and targets level 3, and i = 2 spends 5 and targets level 4. With 4
        // points the target stays at level 3.
        for (var i = 0; i < rows.Count - 1; i++)
        {
            if (rows[i].SKILL_LEVEL < cur)
                continue;
            spent += rows[i + 1].SKILL_POINT;
            if (Data.CollectSkillPoints < spent)
                continue;
            // Once rows[i] is at the cap, the row after it would lie beyond, so the target found
            // so far stands.
            if (rows[i].MINI_TYPE == 1 && rows[i].SKILL_LEVEL >= cap)
                break;
            target = rows[i + 1];
        }

        if (target is not null)
            CServicesSkill.SendBdSkillUpgrade(target.SKILL_ID);
    }

    /// <summary>
    /// SenResetMsg is handed to the dialog as its callback; the click itself sends nothing.
    /// </summary>
    private void OnClickReset() => GameHelper.ShowTip_Dialog("", _tipResetDes, SenResetMsg);

    private static void SenResetMsg() => CServicesSkill.SendSkillReset(CollectData.SkillKind);

    public override void Refresh()
    {
        base.Refresh();
        // Page and chosen skill are kept, unlike in OnShow, which goes back to the first page.
        UpdateAllSkill();
        UpdateSkillData();
    }
}

/// <summary>A skill button with the connector that leads to it.</summary>
public sealed class MxSkillInfo(Button button, ImageLoader line)
{
    public MxSkillButton SkillButton { get; } = new(button);

    public ImageLoader LineLoadr { get; } = line;
}

/// <summary>One collection skill's button: its icon, its level of the top, grey until the skill it follows is met.</summary>
public sealed class MxSkillButton
{
    /// <summary>
    /// Stays 0 until UpdateAllSkill assigns it.
    /// </summary>
    private int _baseSkillId;

    public MxSkillButton(Button self) => Init(self);

    public Button Self { get; private set; } = null!;

    public ImageLoader? skillIcon { get; private set; }

    public int BaseSkillId => _baseSkillId;

    public void Init(Button self)
    {
        Self = self;
        // Null when the layout has no such child, in which case SetIcon does nothing.
        skillIcon = self.Child<ImageLoader>("skillIcon");
    }

    public void SetBaseSkillId(int baseId) => _baseSkillId = baseId;

    public void SetIcon(string name) => skillIcon?.Url = GUIHelper.GetAllSkillIcon(name);

    public void SetLevel(string text) => Self.Title = text;

    public void SetGrayed(bool greyed) => Self.Greyed = greyed;

    public void OnClick(Action<UiEvent> click) => Self.Clicked.Set(click);

    public void SetSelect(bool selected) => Self.Selected = selected;
}
