/*
 * Shows one chosen skill on a detail panel and sends the request to raise it. SetSkill stores the
 * entry, derives the flags that the other methods read, and then fills the body through SetHeart
 * for heart methods or SetCareer for other skills. SetNormalCost also runs alone through
 * RefreshItem, so a change in owned items is shown without choosing the skill again.
 * OnClickUpNormalSkil relies on the _canUp and _errNormalTip left by the last of these calls, so a
 * skill has to be set before a click can send anything.
 */
using static SkillConst;

namespace QKHF;

/// <summary>The chosen skill: what it does at each level, its reach and cooldown, and what the next level costs.</summary>
public sealed class SkillUpDetail : UIComponentBase
{
    /// <summary>
    /// Rows are made once for this many levels; a skill with fewer hides the rest, and levels past
    /// it get no row.
    /// </summary>
    private const int LevelRows = 30;
    private const string Reached = "c5712e";
    private const string NotReached = "978c86";

    /// <summary>
    /// Cells for the cost of a heart method, which can take several items; other skills show their
    /// cost in the single costItem.
    /// </summary>
    private readonly List<GUIBagItem> costCells = [];
    private string _upGradeStr = "";
    private string levelStr = "";
    private string _notLearnStr = "";
    private string _rangeStr = "";
    private string _cdStr = "";
    private string _nullStr = "";
    private string _needProStr = "";
    private string _carrerStr = "";
    private string _activeStr = "";
    private AllSkillInfo? allSk;
    /// <summary>
    /// Casting distance from the release table, 0 when the skill has no row there; SetCareer shows
    /// the word for none below 1.
    /// </summary>
    private int range;
    private bool isActive;
    /// <summary>
    /// Result of the last CheckSkillCanUp, paired with _errNormalTip. The click handler does not
    /// check again, so whatever changes the skill or the items must refresh both.
    /// </summary>
    private bool _canUp;
    private string _errNormalTip = "";
    private bool isMax;
    private bool _isXinSkill;
    private GUIBagItem? costItem;

    public SkillUpDetail(Panel self)
        : base(self) => Init();

    /// <summary>
    /// The first cost item found lacking by a refused click, with the cell showing it beside it;
    /// both are cleared at the start of the next refused click.
    /// </summary>
    public BagItem? MissBagItem { get; private set; }

    public Widget? MissBagItemObj { get; private set; }

    private static NewSkillsData Book => PadDataManager.SkillData;

    private ListView? Levels => Self.Child("list") as ListView;

    /// <summary>
    /// The flags are set before the sections are filled because SetFlySection, SetHeart and
    /// SetCareer read them from the fields. An entry without Skinfo is stored but leaves the
    /// panel's texts as they were.
    /// </summary>
    public void SetSkill(AllSkillInfo entry)
    {
        allSk = entry;
        if (entry.Skinfo is not { } skill)
            return;

        range = LoadConfigManager.SkillReleaseContainer.GetSkillRelease(skill.BaseSkillId)?.CASTING_DISTANCE ?? 0;
        // Level 0 means not learnt yet; this decides the level text, the button title and whether
        // the skill's own fly section may show.
        isActive = skill.SkLvl != 0;
        _canUp = NewSkillsData.CheckSkillCanUp(entry, out _errNormalTip);
        isMax = skill.IsMax;
        _isXinSkill = skill.NewType == NEW_TYPE_XIN;
        Text("skillName", skill.GetSkillName());
        SetFlySection(entry, skill);
        Page("maxc", isMax ? 1 : 0);
        Page("skillTypec", _isXinSkill ? 1 : 0);
        Self.Child("icon")?.Icon = GUIHelper.GetSkillIconUrl(skill.GetShowSkillId());
        Text("skillLevel", isActive ? string.Format(levelStr, skill.SkLvl) : _notLearnStr);
        if (_isXinSkill)
            SetHeart(skill);
        else
            SetCareer(skill);

        RefreshRed();
        var title = isActive ? _upGradeStr : _activeStr;
        foreach (var name in (ReadOnlySpan<string>)["upBtn", "upGreyBtn", "upXinBtn", "upXinGreyBtn"])
            Text(name, title);
    }

    /// <summary>
    /// The dot is lit only when the red data lists this skill's base id under the fly menu. A
    /// missing skill, pad or menu entry breaks the chain and hides it.
    /// </summary>
    public void RefreshRed()
    {
        if ((Self.Child("flyBtn") as Panel)?.Child("red") is not { } dot)
            return;

        dot.Visible =
            allSk?.Skinfo is { } skill
            && GameDataManager.Red.GetPadRedData(SkillSystem.PadName)?.Data.GetValueOrDefault(SkillPad.FlyMenu)
                is { } flyable
            && flyable.Contains(skill.BaseSkillId);
    }

    /// <summary>
    /// Serves as the answer to a quick purchase: SetNormalCost reads the owned counts anew and also
    /// renews _canUp, so the next click takes the bought items into account.
    /// </summary>
    public void RefreshItem() => SetNormalCost();

    public void OnClickFly() => MainGame.EventSystem.Run(EventNames.SkillPad_OpenAmbitSk, allSk);

    /// <summary>
    /// Sends the request when the last check allowed it. Otherwise it looks for the first missing
    /// cost item, opens the tips on where to get it, and shows the stored reason.
    /// </summary>
    public void OnClickUpNormalSkil()
    {
        if (allSk?.Skinfo is { } skill && _canUp)
        {
            // Set before the message is sent, so the flag is already in place when the result is
            // handled.
            Book.PlayUpSkillSuccessAudio = true;
            NewSkillsData.SendUpLevelMsg(skill);
            return;
        }

        (MissBagItem, MissBagItemObj) = (null, null);
        if (allSk?.Skinfo is { CostItem: { Length: > 0 } cost } && ItemHelper.GetListItemByStr(cost) is { } items)
        {
            if (UIUtility.IsMissItemByItems(items, out var index))
            {
                MissBagItem = items[index];
                // The index comes from CostItem alone, yet it fits the heart cells too, because
                // HeartCost appends the energy after those items and does not shift them.
                MissBagItemObj = _isXinSkill ? costCells.ElementAtOrDefault(index)?.Self : costItem?.Self;
            }
        }

        if (MissBagItem is not null && MissBagItemObj is not null)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissBagItem, MissBagItemObj, true);
        // Shown for each refusal, also when the cause is not an item and no source tips were
        // opened.
        GameHelper.ShowTip_OperationTipsText(_errNormalTip);
    }

    protected override void BindLanguage()
    {
        _upGradeStr = Lan("UpSkill");
        levelStr = GameHelper.GetLanText("Common", "level");
        _notLearnStr = Lan("NoLearn");
        _rangeStr = Lan("Range");
        _cdStr = Lan("CD");
        _nullStr = GameHelper.GetLanText("common", "wu");
        _needProStr = Lan("NeedPro");
        _carrerStr = GameHelper.GetLanText("common", "Carrer");
        _activeStr = GameHelper.GetLanText("common", "Active");
    }

    protected override void Init_BindingComponent()
    {
        if (Self.Child("costItem") is { } cell)
            costItem = new GUIBagItem(cell);
        if (Self.Child("CostItemList") is ListView costs)
        {
            // The count is set first so that CellAt has cells to return; the wrappers then keep
            // the order of the list, which the lookup by index needs.
            costs.Count = 5;
            for (var i = 0; i < costs.Count; i++)
                costCells.Add(new GUIBagItem(costs.CellAt(i)!));
        }

        if (Levels is { } levels)
            levels.Count = LevelRows;
    }

    protected override void InitEvent()
    {
        foreach (var name in (ReadOnlySpan<string>)["upBtn", "upBtn2", "upXinBtn"])
            Self.Child(name)?.Clicked.Set(OnClickUpNormalSkil);
        Self.Child("flyBtn")?.Clicked.Set(OnClickFly);
    }

    protected override void InitLanguage()
    {
        Text("flyBtn", Lan("FlyUpLevel"));
        Text("max", Lan("IsMax"));
        Text("attTitle", Lan("SkillTitle"));
        Text("attTitle2", Lan("FlyUpTitle"));
    }

    private static string Lan(string key) => GameHelper.GetLanText("SkillPanel", key);

    /// <summary>"Cooldown: 4s", "Cooldown: 1.5s", or the label with the word for none.</summary>
    internal static string CooldownText(string label, int milliseconds, string none)
    {
        // Zero and negative times both count as no cooldown.
        if (milliseconds < 1)
            return GameHelper.Labelled(label, none);

        var seconds = milliseconds / 1000f;
        // Whole seconds drop the decimals: 4000 gives 4. Others keep one: 500 gives 0.5, with the
        // leading zero from the format. The invariant culture keeps the point from turning into a
        // comma on some systems.
        var text =
            seconds % 1 == 0
                ? $"{(int)seconds}"
                : seconds.ToString("#0.0", System.Globalization.CultureInfo.InvariantCulture);
        return GameHelper.Labelled(label, $"{text}s");
    }

    private void SetCareer(skillsInfo skill)
    {
        Text("range", GameHelper.Labelled(_rangeStr, range < 1 ? _nullStr : range));
        Text("cd", CooldownText(_cdStr, skill.Cd, _nullStr));
        Text("skilldesc", GameHelper.GetLanText_SkillDesc2(skill.BaseSkillId));
        SetLevelDescriptions(skill);
        SetNormalCost();
    }

    private void SetLevelDescriptions(skillsInfo skill)
    {
        if (Levels is not { } list || Book.GetSkillListByBaseId(skill.BaseSkillId) is not { } levels)
            return;

        // Runs over all the rows, not just the skill's levels, so that rows shown for a skill with
        // more levels are hidden again.
        for (var k = 0; k < LevelRows; k++)
        {
            if (list.CellAt(k) is not Panel row)
                continue;

            row.Visible = k < levels.Count;
            if (k >= levels.Count)
                continue;

            // Row k describes level k + 1. At level 3, rows 0 to 2 get the reached colour and row
            // 3, the next level, is the first in the other.
            var colour = k < skill.SkLvl ? Reached : NotReached;
            row.Child("title")?.Text = GameHelper.UseTextColor(colour, string.Format(levelStr, k + 1));
            row.Child("context")?.Text = GameHelper.UseTextColor(
                colour,
                GameHelper.GetLanText_SkillDetailDesc(levels[k].SkId)
            );
        }

        list.Scroller?.ScrollToStart();
    }

    /// <summary>
    /// Shows the first cost item and the condition for the next level, then renews the permission
    /// to raise. It reads the skill from allSk, so it can run without SetSkill.
    /// </summary>
    private void SetNormalCost()
    {
        // Both texts are written below only when there is something to say; without this the
        // previous skill's would remain.
        Text("costName", "");
        Text("costTip", "");
        if (allSk?.Skinfo is not { } skill)
            return;

        // An empty cost and the text "0" both mean that no item is needed, so neither reaches the
        // parser.
        var items = skill.CostItem is { Length: > 0 } cost && cost != "0" ? ItemHelper.GetListItemByStr(cost) : null;
        costItem?.Self.Set("visible", items is [_, ..] ? "true" : "false");
        if (items is [var first, ..] && costItem is { } cell)
        {
            cell.SetBagItemValue(first);
            cell.SetSpecialNum(UIUtility.GetOwnItemStr(first.ItemId, first.Num));
            var quality = first.ItemConfig?.QUALITY ?? 0;
            Text(
                "costName",
                GameHelper.UseTextColor(LoadConfigHelper.GetTextHintColor($"ItemQual_{quality}"), first.ItemName)
            );
            // The career the cost item serves: a transfer career's own skill names that career, any other the item's.
            var career =
                skill.ZzCareer >= 1
                    ? ExtensionMethods.GetZzCareer(skill.ZzCareer)
                    : ExtensionMethods.GetCareer(first.ItemConfig?.CAREER ?? 0);
            Text("costTip", GameHelper.Labelled(_carrerStr, GameHelper.UseTextColor(UIConst.Font_Brown, career)));
        }

        // A required attribute is written to the same widget as the career line and replaces it
        // when the skill has both. Only the first requirement is shown.
        if (AttrHelper.GetAtt(skill.Need_PRO) is { Count: > 0 } needs)
        {
            var (id, value) = needs.First();
            // Compared as whole numbers, the form in which the requirement is displayed, so the
            // colour agrees with the figure the player reads.
            var isShort = (long)Game.CharacterInfo.GetAttByName(id) < (long)value;
            Text(
                "costTip",
                GameHelper.UseTextColor(
                    isShort ? UIConst.Font_Red : UIConst.Font_Brown,
                    string.Format(_needProStr, AttrHelper.GetAttName(id), (long)value)
                )
            );
        }

        // Needed here because RefreshItem comes in without SetSkill, and the items may have
        // changed since the last check.
        _canUp = NewSkillsData.CheckSkillCanUp(allSk, out _errNormalTip);
    }

    private void SetHeart(skillsInfo skill)
    {
        Text("nextTitle", Lan(isActive ? "CurEffect" : "NextEffect"));
        (Self.Child("xinDesc") as Panel)?.Child("title")?.Text = GameHelper.GetLanText_SkillDesc2(skill.BaseSkillId);
        if (
            Self.Child("attList") is ListView attributes
            && LoadConfigHelper.GetBdSkillEffect3Value(skill.SkId) is { } lists
        )
        {
            attributes.Count = lists.Count;
            for (var k = 0; k < lists.Count; k++)
            {
                // An entry must hold an id and a value; a shorter one leaves its row untouched.
                if (attributes.CellAt(k) is Panel row && lists[k] is [var id, var value, ..])
                {
                    row.Child("att")?.Text = AttrHelper.GetAttName(id);
                    row.Child("val")?.Text = $"{value}";
                }
            }
        }

        // For a learnt method below its maximum with cost "100,2" and CostXinFa 50, HeartCost
        // gives "100,2", a semicolon, then the HeartMethodItem id with 50. With no cost at all the
        // cells are hidden.
        var items = HeartCost(skill) is { Length: > 0 } cost ? ItemHelper.GetListItemByStr(cost) : null;
        if (items is null)
            costCells.ForEach(cell => cell.Self.Visible = false);
        else
            UIUtility.SetItemByItems(items, costCells, true);
    }

    /// <summary>
    /// What the next level of a heart method costs in items. A learnt method is raised with heart-method energy too:
    /// it shows among the items, as the energy of learning does.
    /// </summary>
    private static string? HeartCost(skillsInfo skill) =>
        skill is { SkLvl: > 0, IsMax: false, CostXinFa: >= 1 }
            ? $"{skill.CostItem};{PlayerSkillsData.HeartMethodItem},{skill.CostXinFa}"
            : skill.CostItem;

    /// <summary>
    /// Three outcomes: a learnt skill with fly data, at a high enough character level, lists its
    /// own ambits; a skill that is itself the product of an ambit lists those of the skill it came
    /// from; any other hides the section.
    /// </summary>
    private void SetFlySection(AllSkillInfo entry, skillsInfo skill)
    {
        var list = Self.Child("ambitGroupList") as ListView;
        if (isActive && entry.FlySkInfo is { } fly && Game.CharacterInfo.level >= Game.GameConst.OpenSkillFlyLevel)
        {
            Page("flyc", 1);
            // Fly levels count from one, ambit levels passed: fly level 1 gives 0 and leaves ambit
            // 1 locked, fly level 3 gives 2 and unlocks ambits 1 and 2.
            var current = fly.Level - 1;
            SetAmbitList(list, fly.GetAllThisSkillAmbitList(), current);
            // State 1 is only for the stretch between: at least one ambit reached and a further
            // one to come. The start and the end both use 0.
            Page(
                "ambitC",
                current == 0 ? 0
                    : fly.Next is not null ? 1
                    : 0
            );
            return;
        }

        Page("flyc", 0);
        // Looks the table up backwards, from the changed skill to the row that produces it.
        var flown = LoadConfigManager.SkillAmbitContainer.list.FirstOrDefault(row =>
            row.CHANGE_BASE_SKILL_ID == skill.BaseSkillId
        );
        if (flown is null)
            return;

        Page("flyc", 1);
        Page("ambitC", 2);
        SetAmbitList(list, Book.GetAllThisSkillAmbitList(flown.BASE_SKILL_ID), flown.SKILL_AMBIT_LEVEL);
    }

    private static void SetAmbitList(ListView? list, List<Config_skill_ambit>? rows, int current)
    {
        if (list is null || rows is null)
            return;

        list.Count = rows.Count;
        for (var k = 0; k < rows.Count; k++)
        {
            if (list.CellAt(k) is not Panel row)
                continue;

            // An ambit equal to the current level is already open; only higher ones are locked and
            // greyed.
            var isLocked = current < rows[k].SKILL_AMBIT_LEVEL;
            row.Child("lock")?.Set("visible", isLocked ? "true" : "false");
            if (row.Child("title") is { } title)
            {
                title.Greyed = isLocked;
                title.Text = GameHelper.GetLanText("skilldetaildescSmallAmbit", $"{rows[k].CHANGE_BASE_SKILL_ID}");
            }
        }

        // With 3 rows a current of 5 becomes 2, and a negative one becomes 0. The inner Max keeps
        // the upper bound at 0 for an empty list, since Clamp throws when the maximum is below the
        // minimum.
        list.ScrollToIndex(Math.Clamp(current, 0, Math.Max(rows.Count - 1, 0)), false, true);
    }

    private void Page(string name, int index) => Self.Controller(name)?.Index = index;

    /// <summary>
    /// A panel without the named child is passed over.
    /// </summary>
    private void Text(string name, string text)
    {
        if (Self.Child(name) is { } widget)
            widget.Text = text;
    }
}
