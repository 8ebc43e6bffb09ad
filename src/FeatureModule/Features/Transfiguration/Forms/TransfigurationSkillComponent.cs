/*
 * Fills a skill tip with two panels, the level held now and the one after it, plus the star
 * required to go on. SetAnSkillItemInfo picks both levels from the skill's ordered list by the
 * player's stored level, Describe turns a level's values into text, and Fill writes one panel.
 * Controls missing from the layout are skipped.
 */
namespace QKHF;

/// <summary>The tip of an active skill of a form: now, at its next level, and the star that the next level needs.</summary>
public sealed class TransfigurationSkillComponent(Panel self) : UIComponentBase(self)
{
    private static string Text(string key) => GameHelper.GetLanText(TransfigurationSystem.PadName, key);

    public void SetAnSkillItemInfo(TransformSkillCofData? skill)
    {
        // A null skill or one without levels leaves the tip's earlier content untouched.
        if (skill?.transformBaseSkillCofDatas.FirstOrDefault() is not { } first)
            return;

        var owned = GameDataManager.transfigurationData.GetTransformServSkillDataById(skill.BaseSkillId);
        var skillId = first.BaseSkillId;
        (Self.Child<Panel>("SkillIcon")?.Child("icon"))?.Icon = GUIHelper.GetAllSkillIcon(first.SkillCof.SKILL_ICON);
        Self.Child("SkillName")?.Text = GameHelper.GetLanText_SkillName(skill.BaseSkillId);
        TransformBaseSkillCofData? current = null;
        TransformBaseSkillCofData? next = first;
        // A record at level 0, as a talent reset leaves it, counts as not learned: current stays
        // null and next stays the first level.
        if (owned is { SkillLevel: not 0 and var level })
        {
            skillId = owned.BaseSkillId;
            // The list starts at index 0 and levels at 1. At level 3 of 5, current is index 2 and
            // next is index 3; at level 5, index 5 does not exist, so next is null and the tip
            // shows the maximum.
            current = skill.transformBaseSkillCofDatas.ElementAtOrDefault(level - 1);
            next = skill.transformBaseSkillCofDatas.ElementAtOrDefault(level);
        }

        var format = Text($"m_skill_description_{skill.TransformId}_{skillId}");
        var levelFormat = Text("m_level");
        // An unlearned skill has no current values, so the next level supplies their number and
        // each is shown as 0.
        var counted = next ?? current;
        Fill(
            "current",
            "m_current_effcet_0",
            current is null ? Describe(format, counted, zeros: true) : Describe(format, current),
            string.Format(levelFormat, current?.SkillCof.SKILL_LEVEL ?? 0)
        );
        Fill(
            "next",
            "m_current_effcet_1",
            next is null ? "" : Describe(format, next),
            next is null ? "" : string.Format(levelFormat, next.SkillCof.SKILL_LEVEL)
        );
        Self.Child("upgradeCondition")?.Text = next is null
            ? Text("m_max_1")
            : string.Format(Text("skillUplevelCondition"), next.SkillCof.SKILL_STAR);
        Self.Child("max")?.Visible = next is null;
    }

    protected override void InitEvent() => Self.Child("close")?.Clicked.Set(OnHide);

    /// <summary>One to three values fill the description; any other count leaves it empty.</summary>
    private static string Describe(string format, TransformBaseSkillCofData? level, bool zeros = false)
    {
        // "12;30" gives two values for {0} and {1}, or "0" and "0" with zeros set. A null level
        // gives none and so an empty text. The format must not ask for more values than the level
        // has, or string.Format throws.
        var values = level?.SkillCof.CONTENT.Split(';') ?? [];
        if (values.Length is < 1 or > 3)
            return "";
        return string.Format(format, [.. values.Select(value => zeros ? "0" : value)]);
    }

    private void Fill(string name, string header, string description, string level)
    {
        if (Self.Child<Panel>(name) is not { } panel)
            return;
        panel.Child("current_effcet")?.Text = Text(header);
        panel.Child("skill_description")?.Text = description;
        panel.Child("level")?.Text = level;
    }
}
