/*
 * Fills one tip panel with skill texts. Each public SetHover method chooses a page of the
 * controller "c1" and writes localised texts into named children through Set and Context. The
 * panel keeps its texts between calls, so a layout must overwrite or empty whatever an earlier one
 * may have left. SetHoverSkill4 also stores its skill in a field, from which the button's
 * OnClickUp checks the cost and UpLevelAllSkill builds the request for all the area skills.
 */
using System.Globalization;
using System.Text;

namespace QKHF;

/// <summary>
/// The skills of the ascension pads, in five layouts: the score attributes, a flight skill, an area skill, an area
/// equipment skill, and the first area skill with the cost of raising all of them at once.
/// </summary>
public sealed class ToolSkillHoverTip : UIComponentBase
{
    private const string Sheet = "skillhover";
    private const string Short = "E62E1B";
    private const string Enough = "049c00";
    /// <summary>
    /// This pair is passed into a localised text as its first argument, while Short and Enough are
    /// applied with UseTextColor.
    /// </summary>
    private const string Below = "16B3FF";
    private const string Reached = "02B7A9";
    private const string Indent = "                   ";

    /// <summary>
    /// Stays null if the panel has no child "item"; the cost is then not drawn.
    /// </summary>
    private GUIBagItem? item;
    /// <summary>
    /// Set by SetHoverSkill4 and left alone by the other layouts. OnClickUp does nothing while it
    /// is null.
    /// </summary>
    private Config_bd_skill? row;
    private Config_bd_skill? nextRow;

    public ToolSkillHoverTip(Panel self)
        : base(self) => Init();

    private static AscensionData Ascension => PadDataManager.AscensionData;

    public void SetHoverSkill1(string icon, int type)
    {
        // Written before the type is checked, so a type below 1 changes this title and nothing
        // else.
        Set("title3", Lan("learnLimit"));
        if (type < 1)
            return;

        // Two ranges of constants hold the attributes: types 1 to 3 read keys 145 to 147, and type
        // 4 reads 532.
        var attributes = AttrHelper.GetAtt(LoadConfigManager.GetCommonConstantExt(type + (type <= 3 ? 144 : 528)));
        var score = Ascension.GetTotalScoreByType(type);
        Self.Child("Icon")?.Icon = icon;
        Set("skName", Lan($"skill1name{type}"));
        Set("skType", Lan("Skill1Des"));
        Page(0);
        Set("title1", Lan("Skill1CurProLab"));
        var list = new StringBuilder();
        foreach (var (id, value) in attributes)
        {
            // The configured value counts in ten-thousandths per point of score, and the result is
            // at least 1. A value of 20000 with a score of 100 gives 200.
            var x = Math.Max(value / 10000 * score, 1);
            var rate = LoadConfigManager.FighterPropertyContainer.dict.GetValueOrDefault(id)?.IS_RATE ?? 0;
            var name = AttrHelper.GetAttName(id);
            // The rate decides the unit: 200 is shown as 20% for rate 1, as 2% for any other rate
            // but 0, and as plain 200 for rate 0. An attribute missing from the table counts as
            // rate 0.
            if (rate != 0)
                list.Append(name)
                    .Append((x / (rate == 1 ? 10 : 100)).ToString("0.##", CultureInfo.InvariantCulture))
                    .Append("%\n")
                    .Append(Indent);
            else
                list.Append(name).Append(x.ToString(CultureInfo.InvariantCulture)).Append('\n').Append(Indent);
        }

        Context("curContext", string.Format(Lan($"skill1pro{type}"), list));
        Set("title3", Lan($"skill1limit{type}"));
        Set("bottomDesc", string.Format(Lan("skill1score"), score));
    }

    public void SetHoverSkill2(string icon, Config_feisheng_skill? skill, int type)
    {
        // No skill means that the first level is not reached yet, which has its own form of the
        // same layout.
        if (skill is null)
        {
            SetUnreachedSkill2(icon, type);
            return;
        }

        Set("title3", Lan("learnLimit"));
        // Levels have consecutive ids, so the next one is sought at id + 1. That id may belong to
        // another type, which is why the type is compared below before its effect is shown;
        // otherwise the "none" text appears.
        var next = LoadConfigManager.FeishengSkillContainer.dict.GetValueOrDefault(skill.FEISHENG_SKILL_ID + 1);
        Page(1);
        Self.Child("Icon")?.Icon = icon;
        ClearKind();
        Set("skName", $"{Lan($"skill2name{skill.FEISHENG_SKILL_ID}")}  Lv{Ascension.GetFashenSkillLvl(type)}");
        Set("title1", Lan("Skill1CurProLab"));
        Context("curContext", Lan($"skill2pro{skill.FEISHENG_SKILL_ID}"));
        Set("title2", GameHelper.GetLanText("SkillPanel", "NextEffect"));
        Context(
            "nextContxt",
            next is not null && next.TYPE == skill.TYPE
                ? $"[color=#4B9647]{Lan($"skill2pro{next.FEISHENG_SKILL_ID}")}[/color]"
                : GameHelper.GetLanText("common", "wu")
        );
        Set("title3", Lan($"skill2limit{type}"));
        Set(
            "bottomDesc",
            string.Format(Lan("skill2score"), Ascension.GetTotalScoreByType(type), skill.MAX_BATTLE_VALUE)
        );
    }

    /// <summary>
    /// A body whose worn pieces score below its seal's first level: the seal at level 0, with that first level as the
    /// next effect and the score it needs.
    /// </summary>
    private void SetUnreachedSkill2(string icon, int type)
    {
        // The lowest required score marks the first level, whatever the order of the table. A type
        // without rows gives null, and the tip is then left as it was.
        var first = LoadConfigManager
            .FeishengSkillContainer?.list.Where(row => row.TYPE == type)
            .MinBy(row => row.MIN_BATTLE_VALUE);
        if (first is null)
            return;

        Page(1);
        Self.Child("Icon")?.Icon = icon;
        ClearKind();
        Set("skName", $"{Lan($"skill2name{first.FEISHENG_SKILL_ID}")}  Lv0");
        Set("title1", Lan("Skill1CurProLab"));
        Context("curContext", GameHelper.GetLanText("common", "wu"));
        Set("title2", GameHelper.GetLanText("SkillPanel", "NextEffect"));
        Context("nextContxt", $"[color=#4B9647]{Lan($"skill2pro{first.FEISHENG_SKILL_ID}")}[/color]");
        Set("title3", Lan($"skill2limit{type}"));
        Set(
            "bottomDesc",
            string.Format(
                CultureInfo.InvariantCulture,
                Lan("skill2reach"),
                Ascension.GetTotalScoreByType(type),
                first.MIN_BATTLE_VALUE
            )
        );
    }

    /// <summary>
    /// Takes its effect, next effect and limit from texts keyed by the skill's id, so a new skill
    /// needs its entries in the language sheet.
    /// </summary>
    public void SetHoverSkill3(Config_bd_skill? skill, string icon, bool showNext)
    {
        if (skill is null)
            return;

        Page(3);
        Set("title3", Lan("learnLimit"));
        Self.Child("Icon")?.Icon = icon;
        Set("skType", Lan("Skill3Des"));
        Set("skName", $"{Lan($"skill3name{skill.SKILL_ID}")}   Lv{skill.SKILL_LEVEL}");
        Set("title1", Lan("Skill1CurProLab"));
        Set("title2", GameHelper.GetLanText("SkillPanel", "NextEffect"));
        Context("curContext", Lan($"skill3pro{skill.SKILL_ID}"));
        Context("nextContxt", Lan($"skill3nextpro{skill.SKILL_ID}"));
        Set("bottomDesc", Lan($"skill3limit{skill.SKILL_ID}"));
    }

    public void SetHoverFeishengSkill3(string icon, Config_feisheng_skill? skill, Config_feisheng_skill? next)
    {
        if (skill is null)
            return;

        var id = skill.FEISHENG_SKILL_ID;
        Self.Child("Icon")?.Icon = icon;
        Page(3);
        ClearKind();
        Set("skName", $"{Lan($"fskill3name{id}")}   Lv{skill.LEVEL}");
        Set("title1", Lan("Skill1CurProLab"));
        Set("title2", GameHelper.GetLanText("SkillPanel", "NextEffect"));
        Context("curContext", Lan($"fskill3pro{id}"));
        Context("nextContxt", Lan($"fskill3nextpro{id}"));
        Set("title3", Lan("learnLimit"));
        // Emptied first, because a skill without a next level returns just below and would
        // otherwise keep the limit of the tip before it.
        Set("bottomDesc", "");
        if (next is null)
            return;

        // In these rows the two score fields serve another purpose: MAX_BATTLE_VALUE is what
        // GetEquipNum is asked for, and MIN_BATTLE_VALUE is the number needed. With 3 of 5 the
        // text gets the colour Below, and with 5 of 5 Reached.
        var (have, need) = (Ascension.GetEquipNum(next.MAX_BATTLE_VALUE), next.MIN_BATTLE_VALUE);
        Set("bottomDesc", string.Format(Lan($"fskill3limit{id}"), have < need ? Below : Reached, have, need));
    }

    public void SetHoverSkill4(string icon, Config_bd_skill? skill, Config_bd_skill? next, bool showCost)
    {
        if (skill is null)
            return;

        Self.Child("Icon")?.Icon = icon;
        (row, nextRow) = (skill, next);
        ClearKind();
        Set("skName", $"{Lan($"skill4name{skill.SKILL_ID}")}   Lv{skill.SKILL_LEVEL}");
        // Page 2 is the layout with the cost. This is a first choice only: the code below goes
        // back to page 3 if there is no next level or if its cost cannot be read.
        Page(showCost ? 2 : 3);
        Set("title3", Lan(showCost ? "learnLimit2" : "learnLimit"));
        Set("title1", Lan("Skill1CurProLab"));
        Set("title2", GameHelper.GetLanText("SkillPanel", "NextEffect"));
        Context("curContext", Lan($"skill4pro{skill.SKILL_ID}"));
        Context("nextContxt", Lan($"skill4nextpro{skill.SKILL_ID}"));
        // The limit shown is that of the next level, or of the current one once there is no next.
        var limitOf = next ?? skill;
        if (next is null)
        {
            Page(3);
            Set("title3", Lan("learnLimit"));
        }
        else if (ItemHelper.GetListItemByStr(next.COST_ITEM) is [var first, ..])
        {
            if (showCost && item is not null)
            {
                // Shows what the bag holds against what is needed: 4 held of 10 appears as 4/10 in
                // the colour Short, and equal numbers count as enough.
                var held = ItemHelper.GetItemCount(first.ItemId);
                item.SetBagItemValue(first);
                item.SetSpecialNum(GameHelper.UseTextColor(held < first.Num ? Short : Enough, $"{held}/{first.Num}"));
            }
        }
        else
        {
            Page(3);
        }

        // SKILL_EFFECT4 is read as the required level. With 5 required, LingyuLvl 4 gives Short
        // and 5 gives Enough; a text that is not a number sets no limit and also gives Enough.
        var colour = int.TryParse(limitOf.SKILL_EFFECT4, out var level) && Ascension.LingyuLvl < level ? Short : Enough;
        Set("bottomDesc", GameHelper.UseTextColor(colour, Lan($"skill4limit{limitOf.SKILL_ID}")));
    }

    /// <summary>Raises the stored skill and every other area skill by one level, if the bag holds the cost.</summary>
    public void OnClickUp()
    {
        // Without a stored skill or a readable cost the click is ignored, with no tip.
        if (row is null || ItemHelper.GetListItemByStr(row.COST_ITEM) is not [var first, ..])
            return;

        if (ItemHelper.GetItemCount(first.ItemId) < first.Num)
        {
            GameHelper.ShowTip_OperationTips("SkillPanel", "CanNotUp");
            return;
        }

        UpLevelAllSkill();
    }

    protected override void Init_BindingComponent()
    {
        // The cell is wrapped once here and then refilled by SetHoverSkill4 for each new cost.
        if (Self.Child("item") is { } cell)
            item = new GUIBagItem(cell);
    }

    protected override void InitEvent() => Self.Child("btn")?.Clicked.Set(OnClickUp);

    protected override void InitLanguage() => Set("btn", GameHelper.GetLanText("SkillPanel", "UpSkill"));

    private static string Lan(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>
    /// Needs a stored row, which OnClickUp has checked. It gathers one id per area skill and sends
    /// them in a single request.
    /// </summary>
    private void UpLevelAllSkill()
    {
        var book = PadDataManager.SkillData;
        var ids = new List<int> { row!.SKILL_ID };
        for (var minType = 1; minType <= Ascension.MinTypeCount; minType++)
        {
            // A type with no listed skills, or whose first skill is missing from the table, is
            // passed over, so the lookup below cannot fail.
            if (
                Ascension.GetBaseSkillInfo(minType) is not [var first, ..]
                || !LoadConfigManager.BdSkillContainer.dict.ContainsKey(first)
            )
                continue;

            var baseId = LoadConfigManager.BdSkillContainer.dict[first].BASE_SKILL_ID;
            if (book.HasLearnSkillBaseId(baseId, out var learnt))
            {
                // A learnt skill asks for the following id, and only if the table has it: with
                // 3004 learnt, 3005 is added if it exists. A skill not learnt yet asks for its
                // first id instead.
                if (LoadConfigManager.BdSkillContainer.dict.ContainsKey(learnt + 1))
                    ids.Add(learnt + 1);
            }
            else
            {
                ids.Add(first);
            }
        }

        CServicesBlackSmith.SendMiJiBdSkillUpgrade(ids);
    }

    private void Page(int index) => Self.Controller("c1")?.Index = index;

    /// <summary>A layout that names no kind of skill empties the line, which would still name the last tip's.</summary>
    private void ClearKind() => Set("skType", "");

    private void Set(string name, string text)
    {
        // A child that the panel lacks is skipped, so a layout may name a widget that is not
        // there.
        if (Self.Child(name) is { } widget)
            widget.Text = text;
    }

    private void Context(string name, string text)
    {
        // The text sits in a "title" inside a panel of this name, so a child that is missing or of
        // another kind is skipped.
        if (Self.Child(name) is not Panel context)
            return;

        context.Child("title")?.Set("visible", "true");
        if (context.Child("title") is { } title)
            title.Text = text;
        // A long text scrolls in its pane, and every new one is read from its top.
        context.Scroller?.ScrollToStart();
    }
}
