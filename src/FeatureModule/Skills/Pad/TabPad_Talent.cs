/*
 * Shows one group of talents as a grid on the middle panel and one talent in detail on the right.
 * A change of the left toggle raises SkillSystem_SetTalent. TalentMiddle.SetTalents then fills the
 * grid and raises SkillSystem_SetTalentRight for the first talent, and later for each one tapped,
 * with the base id and levels that TalentRight.SetSkill takes. Learnt levels, spent points and red
 * marks are read from PadDataManager.SkillData. SetTalents must run first for a group, because the
 * refresh methods of TalentMiddle find their boxes through the order it stores.
 */
namespace QKHF;

/// <summary>The talents: four groups, each a tree of boxes, raised one level for each talent point.</summary>
public sealed class TabPad_Talent : GUIPadBase
{
    /// <summary>
    /// The red mark of each toggle, at the group number less one. A panel without a mark adds null,
    /// so that the marks after it keep their index.
    /// </summary>
    private readonly List<Widget?> reds = [];
    private Controller? c1;

    public TalentMiddle Middle { get; private set; } = null!;

    public TalentRight Right { get; private set; } = null!;

    /// <summary>
    /// Hands itself to the open SkillPad, if there is one, so that the two halves can be reached
    /// from there. Middle and Right are null until this has run.
    /// </summary>
    public override void Awake()
    {
        base.Awake();
        if (GUIManager.Instance.GetActivePad<SkillPad>() is { } pad)
            pad.Talent = this;

        var self = Content;
        Middle = new TalentMiddle((Panel)self.Child("middle")!);
        Right = new TalentRight((Panel)self.Child("right")!);
        c1 = self.Controller("c1");
        c1?.Changed.Add(OnLeftValueChange);
    }

    /// <summary>
    /// The toggles come before the default choice, because SetDefaultTog ends in SetRed, which
    /// needs the marks that SetLeftTog collects.
    /// </summary>
    public override void OnSubShow()
    {
        base.OnSubShow();
        SetLeftTog();
        SetDefaultTog();
    }

    /// <summary>
    /// Clears the marks first, because this runs at each show and would otherwise append a second
    /// set. The toggle's index picks its pictures and title: index 2 takes talentTog_2,
    /// talentTogSelect_2 and TalentType2.
    /// </summary>
    public void SetLeftTog()
    {
        reds.Clear();
        foreach (var (index, toggle) in ((Content.Child("leftTog") as Panel)?.Children ?? []).Index())
        {
            if (toggle is not Panel tog)
                continue;

            tog.Child("bg")?.Icon = GUIHelper.GetPackageUrl("SkillPad", $"talentTog_{index}");
            tog.Child("fg")?.Icon = GUIHelper.GetPackageUrl("SkillPad", $"talentTogSelect_{index}");
            tog.Child("title")?.Text = GameHelper.GetLanText("SkillPanel", $"TalentType{index}");
            reds.Add(tog.Child("red"));
        }
    }

    /// <summary>
    /// Sets the index silently and then calls the handler by hand, so that the first group is
    /// filled even when index 0 was already chosen.
    /// </summary>
    public void SetDefaultTog()
    {
        c1?.SetSilently(0);
        OnLeftValueChange();
        SetRed();
    }

    public void OnLeftValueChange() => MainGame.EventSystem.Run(EventNames.SkillSystem_SetTalent, c1?.Index ?? 0);

    /// <summary>
    /// The red points are worked out anew before they are read, and all marks are hidden before the
    /// lit ones are shown. Groups count from 1 and the list from 0, so group 3 lights reds[2]; a
    /// group without a mark is passed over.
    /// </summary>
    public void SetRed()
    {
        var book = PadDataManager.SkillData;
        book.CheckAllRedPoint();
        foreach (var red in reds)
            red?.Set("visible", "false");
        foreach (var (group, baseIds) in book.Red.Talent.Red)
            reds.ElementAtOrDefault(group - 1)?.Set("visible", baseIds.Count > 0 ? "true" : "false");
    }
}

/// <summary>What a talent box carries: where it stands, the talent, and its levels.</summary>
public sealed class TalentMsg
{
    /// <summary>
    /// The number of the box in the grid, not the talent's place in its group: the fifth talent of
    /// group 1 stands in box 6.
    /// </summary>
    public int Pos;
    public int SkillBaseId;
    public List<skillsInfo> List = [];
}

/// <summary>The tree of one talent group, the points left and the reset.</summary>
public sealed class TalentMiddle : UIComponentBase
{
    // The boxes of a 5 by 3 grid that each group's talents take, in their order.
    private static readonly int[][] Layouts =
    [
        [0, 1, 2, 3, 6, 10, 11, 12, 13],
        [0, 1, 2, 3, 6, 10, 11, 12, 13],
        [0, 1, 2, 3, 4, 7, 10, 11, 12, 13, 14],
        [0, 1, 2, 3, 4, 5, 7, 9, 10, 11, 12, 13, 14],
    ];

    /// <summary>
    /// The index in this list equals the number that names the box in the panel, which is what
    /// Layouts refers to.
    /// </summary>
    private readonly List<TalentBox> boxes = [];
    /// <summary>
    /// The base ids of each group, by group number, in the order in which they were first read. A
    /// talent's place here is its place in the group's layout.
    /// </summary>
    private readonly Dictionary<int, List<int>> Pos = [];
    /// <summary>
    /// The group on show, counted from 1. The refresh methods work on this group only.
    /// </summary>
    private int _skillType = 1;

    public TalentMiddle(Panel self)
        : base(self) => Init();

    public IReadOnlyList<TalentBox> Boxes => boxes;

    private static NewSkillsData Book => PadDataManager.SkillData;

    /// <summary>
    /// Types 2 to 4 take their own row and any other number takes the first: type 3 gives
    /// Layouts[2] with 11 boxes, type 7 gives Layouts[0].
    /// </summary>
    public static int[] GetSkillListByType(int type) => Layouts[type is >= 2 and <= 4 ? type - 1 : 0];

    /// <summary>
    /// Expects the group counted from 1, while the page controller counts from 0. The group is
    /// stored before the talents are looked up, so later refreshes use it even when it has none.
    /// </summary>
    public void SetTalents(int type)
    {
        _skillType = type;
        (Self.Child("skill") as Panel)?.Controller("c1")?.Index = Math.Clamp(type - 1, 0, 3);
        if (Book.GetTalentSkill(type) is not { } talents)
            return;

        if (!Pos.ContainsKey(type))
            Pos[type] = [.. talents.Keys];
        var layout = GetSkillListByType(type);
        // A box shows only if its place in the layout is below the number of talents. With 7
        // talents in group 1, boxes 0, 1, 2, 3, 6, 10 and 11 show, while 12 and 13 are hidden, as
        // are boxes outside the layout.
        foreach (var (number, box) in boxes.Index())
            box.Self.Visible = Array.IndexOf(layout, number) >= 0 && Array.IndexOf(layout, number) < Pos[type].Count;

        foreach (var (i, baseId) in Pos[type].Index())
        {
            if (i >= layout.Length || boxes.ElementAtOrDefault(layout[i]) is not { } box)
                continue;

            ShowTalent(box, layout[i], baseId, talents[baseId]);
            // The first talent is the default choice. It is selected after the visibility is set,
            // because SetSelectBox passes over hidden boxes.
            if (i != 0)
                continue;

            MainGame.EventSystem.Run(EventNames.SkillSystem_SetTalentRight, baseId, talents[baseId]);
            SetSelectBox(layout[0]);
        }

        SetLeft();
        SetRed();
    }

    /// <summary>
    /// Redraws one talent after its level changed, both its box and the right half. A talent
    /// outside the group on show gives index -1, and then only the points and red marks are
    /// renewed.
    /// </summary>
    public void RefreshSelectInfo(skillsInfo talent)
    {
        if (Pos.GetValueOrDefault(_skillType) is { } bases && Book.GetTalentSkill(_skillType) is { } talents)
        {
            var i = bases.IndexOf(talent.BaseSkillId);
            var layout = GetSkillListByType(_skillType);
            if (i >= 0 && i < layout.Length)
            {
                MainGame.EventSystem.Run(
                    EventNames.SkillSystem_SetTalentRight,
                    talent.BaseSkillId,
                    talents[talent.BaseSkillId]
                );
                boxes.ElementAtOrDefault(layout[i])?.SetSkill(talent.BaseSkillId, true);
            }
        }

        SetLeft();
        SetRed();
    }

    /// <summary>
    /// Redraws each box of the group on show and gives it fresh levels to hand over on a tap. The
    /// selection and the right half stay as they are, and nothing happens before SetTalents has
    /// stored the group's order.
    /// </summary>
    public void ResetPanel()
    {
        if (Pos.GetValueOrDefault(_skillType) is not { } bases || Book.GetTalentSkill(_skillType) is not { } talents)
            return;

        var layout = GetSkillListByType(_skillType);
        foreach (var (i, baseId) in bases.Index())
        {
            if (i < layout.Length && boxes.ElementAtOrDefault(layout[i]) is { } box)
                ShowTalent(box, layout[i], baseId, talents[baseId]);
        }
    }

    /// <summary>
    /// The points left are the character's total less those put into all groups, not just this one:
    /// 30 owned and 12 spent show 18.
    /// </summary>
    public void SetLeft() =>
        Self.Child("leftPoint")?.Text =
            GameHelper.GetLanText("SkillPanel", "LeftTalentPoint")
            + (Game.CharacterInfo.ZzSkillPoint - Book.GetAllTalentPutPoint());

    /// <summary>
    /// The check event runs before the marks are read. All boxes are put out first, since the
    /// groups share them and a mark from the last group could stay lit.
    /// </summary>
    public void SetRed()
    {
        MainGame.EventSystem.Run(EventNames.OnSkillPad_CheckRed);
        foreach (var box in boxes)
            box.SetRed(false);
        if (
            Book.Red.Talent.Red.GetValueOrDefault(_skillType) is not { } lit
            || Pos.GetValueOrDefault(_skillType) is not { } bases
        )
            return;

        var layout = GetSkillListByType(_skillType);
        foreach (var (i, baseId) in bases.Index())
        {
            if (i < layout.Length && lit.Contains(baseId))
                boxes.ElementAtOrDefault(layout[i])?.SetRed(true);
        }
    }

    /// <summary>
    /// Takes a box number of the grid, as in TalentMsg.Pos, and deselects each other visible box.
    /// </summary>
    public void SetSelectBox(int number)
    {
        foreach (var (index, box) in boxes.Index())
        {
            if (box.Self.Visible)
                box.SetSelected(index == number);
        }
    }

    protected override void Init_BindingComponent()
    {
        if (Self.Child("skill") is not Panel tree)
            return;

        // The names must run from 0 without a gap: the loop ends at the first number that is
        // missing or not a panel, and later boxes would be left out.
        for (var number = 0; tree.Child($"{number}") is Panel box; number++)
            boxes.Add(new TalentBox(box));
    }

    protected override void InitEvent() =>
        Self.Child("resetBtn")?.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.SkillSystem_ResetTalentPoint));

    /// <summary>
    /// Stores the talent in the box's Data, so that the one handler SelectSkill can serve each box
    /// and learn from the sender which talent was tapped.
    /// </summary>
    private void ShowTalent(TalentBox box, int number, int baseId, List<skillsInfo> levels)
    {
        box.SetSkill(baseId, true);
        box.Self.Data = new TalentMsg
        {
            Pos = number,
            SkillBaseId = baseId,
            List = levels,
        };
        box.SetClick(SelectSkill);
    }

    private void SelectSkill(UiEvent click)
    {
        if (click.Sender?.Data is not TalentMsg msg)
            return;

        SetSelectBox(msg.Pos);
        MainGame.EventSystem.Run(EventNames.SkillSystem_SetTalentRight, msg.SkillBaseId, msg.List);
    }
}

/// <summary>The chosen talent: its level, its effect now and next, what it still needs, and the upgrade.</summary>
public sealed class TalentRight : UIComponentBase
{
    private const string Met = "ADF728";
    private const string Unmet = "DA3241";
    private const string Short = "E62E1B";

    /// <summary>
    /// Whether the talent may be raised, as found by the last SetSkill. OnClickUp relies on it.
    /// </summary>
    private bool _canUp;
    /// <summary>
    /// The skill id sent with an upgrade: the learnt level's id, or the first level's id when
    /// nothing is learnt yet.
    /// </summary>
    private int _selectId;

    public TalentRight(Panel self)
        : base(self) => Init();

    private static NewSkillsData Book => PadDataManager.SkillData;

    /// <summary>
    /// Looks for the level number one above the current, not the next list entry, and returns null
    /// at the highest level.
    /// </summary>
    public static skillsInfo? GetNexSk(List<skillsInfo> levels, int current) =>
        levels.FindLast(level => level.SkLvl == current + 1);

    /// <summary>
    /// Expects the levels in rising order with rising ids: the first entry serves as the starting
    /// level and the last as the highest. An empty list leaves the panel as it was.
    /// </summary>
    public void SetSkill(int baseId, List<skillsInfo> levels)
    {
        if (levels.Count == 0)
            return;

        _canUp = false;
        var isLearn = Book.HasLearnSkillBaseId(baseId, out var skid);
        var isMax = skid >= levels[^1].SkId;
        _selectId = skid;
        var current = Book.GetSkill(skid);
        skillsInfo? next = null;
        skillsInfo? condition = null;
        // Learnt at level 3 of 5, it shows level 3 as current and 4 as next. Not learnt, it shows
        // level 0 with the effect of level 1 as next and that of level 5 as highest. At the
        // highest level there is no next and _canUp stays false.
        if (isLearn && !isMax && current is not null)
        {
            next = condition = GetNexSk(levels, current.SkLvl);
            _canUp = Book.CheckTalentCanUp(next);
        }
        else if (!isLearn)
        {
            _canUp = Book.CheckTalentCanUp(levels[0]);
            condition = current = levels[0];
            _selectId = levels[0].SkId;
            next = levels[^1];
        }

        var shown = current ?? levels[0];
        Self.Child("icon")?.Icon = GUIHelper.GetSkillIconUrl(shown.GetShowSkillId());
        Self.Child("skillName")?.Text = shown.GetSkillName();
        Self.Child("level")?.Text = string.Format(GameHelper.GetLanText("Common", "level"), isLearn ? shown.SkLvl : 0);
        Self.Child("curTitle")?.Text = Lan(isLearn ? "CurEffect" : "NextEffect");
        Self.Child("nextTitle")?.Text = Lan(isLearn ? "NextEffect" : "MaxEffect");
        // Conditions are listed only for a talent not yet learnt that cannot be raised.
        Self.Child("condition")?.Text = condition is null || isLearn || _canUp ? "" : ConditionText(condition);
        (Self.Child("cur") as Panel)?.Child("title")?.Text = EffectText(shown);
        if (next is not null)
            (Self.Child("next") as Panel)?.Child("title")?.Text = EffectText(next);

        // The highest level is tested first, because _canUp is false there too and the talent
        // would otherwise land on page 2.
        var (page, title) =
            isMax ? (1, "IsMax")
            : _canUp ? (0, "UpSkill")
            : (2, "NotEnough3");
        Self.Controller("c1")?.Index = page;
        Self.Child("upBtn")?.Text = Lan(title);
        Self.Child("upBtnGrey")?.Text = Lan(title);
        (Self.Child("upBtn") as Panel)?.Controller("button")?.Index = _canUp ? 0 : 5;

        // A talent that cannot be raised yet keeps its button, grey, and a tap on it says so.
        Self.Child("upBtn")?.Greyed = !_canUp;
    }

    private const string DetailSheet = "skilldetaildesc";

    /// <summary>
    /// What the talent gives at a level: the level's own text, which names its figures, so that the current, the next and
    /// the highest levels read apart; the talent's description where a level has none.
    /// </summary>
    private static string EffectText(skillsInfo level) =>
        SystemManager.database?.LanguageContainsIntKey(DetailSheet, level.SkId) == true
        || GameHelper.ContainsLanText(DetailSheet, $"{level.SkId}")
            ? GameHelper.GetLanText_SkillDetailDesc(level.SkId)
            : GameHelper.GetLanText("skilldesc", level.BaseSkillId);

    /// <summary>
    /// The points are read again at the tap, while _canUp dates from the last SetSkill. The upgrade
    /// is only requested here; no level or point is changed locally.
    /// </summary>
    public void OnClickUp()
    {
        if (!_canUp || _selectId <= 0)
        {
            GameHelper.ShowTip_OperationTips("SkillPanel", "NotEnough2");
            return;
        }

        if (Game.CharacterInfo.ZzSkillPoint - Book.GetAllTalentPutPoint() > 0)
            CServicesSkill.SendBdSkillUpgrade(_selectId);
        else
            GameHelper.ShowTip_OperationTips("SkillPanel", "PointNotEnough");
    }

    public void OnClickQuestion()
    {
        if (Self.Child("questionBtn") is { } button)
            GameHelper.ShowTip_HelpTips(button, Lan("GiveTalentPointTip"));
    }

    protected override void InitEvent()
    {
        Self.Child("upBtn")?.Clicked.Set(OnClickUp);
        Self.Child("questionBtn")?.Clicked.Set(OnClickQuestion);
    }

    private static string Lan(string key) => GameHelper.GetLanText("SkillPanel", key);

    private static string ConditionText(skillsInfo talent)
    {
        var text = "";
        if (talent.BeforeSkillId > 0 && Book.GetSkill(talent.BeforeSkillId) is { } before)
        {
            // Ids are compared within one talent, so a higher level than the one required also
            // meets the condition.
            var isMet = Book.HasLearnSkillBaseId(before.BaseSkillId, out var learnt) && learnt >= before.SkId;
            var need =
                $"{Lan("NeedLearnTalent")}{before.GetSkillName()} {string.Format(GameHelper.GetLanText("Common", "level"), before.SkLvl)}";
            text = GameHelper.UseTextColor(isMet ? Met : Unmet, need);
        }

        // The index is the group less one: a value of 10 at index 1 asks for 10 points in group 2
        // and reads "4/10" when 4 are spent there. Zero asks for nothing and is skipped.
        foreach (var (i, points) in (talent.SkillEffect ?? []).Index())
        {
            if (points > 0)
                text +=
                    "\n"
                    + GameHelper.UseTextColor(
                        Short,
                        $"{Lan($"SkillInPut{i}")} {Book.GetTalentPutPoint(i + 1)}/{points}"
                    );
        }

        return text;
    }
}
