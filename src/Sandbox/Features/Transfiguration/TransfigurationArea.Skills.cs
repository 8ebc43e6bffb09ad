namespace Lanternfall.Sandbox;

// The skills that only a form gives, and when a character may use them.
public sealed partial class TransfigurationArea
{
    /// <summary>The kind of form whose star rows name a special skill, third of their TRANSFORMSKILLID.</summary>
    private const int WithSpecialSkill = 2;

    /// <summary>
    /// Whether a character may use a skill that a form gives: a form's own skill only while transformed into that
    /// form, once the form has learnt it; the special skill of the form worn only while the anger is not full; the
    /// skill that takes a form on as <see cref="OnRelease"/> allows. Null for a skill that no form gives.
    /// </summary>
    public bool? MayUseFormSkill(Player player, int skillId)
    {
        if (Server.Tables.transform_skill.list.Find(row => row.SKILL_ID == skillId) is { SKILL_POINT: 0 } own)
        {
            return player.Form(own.TRANSFORM_ID) is { } form
                && own.SKILL_LEVEL <= form.Skills.GetValueOrDefault(own.BASE_SKILL)
                && IsTransformedInto(player, form.Id);
        }

        if (IsTransformSkill(skillId))
            return true;
        if (!IsSpecialSkill(skillId))
            return null;
        return SpecialSkillOf(player) == skillId && player.Anger < FullAnger;
    }

    /// <summary>The id of the level of a form's own skill that the character's form has learnt; null for none.</summary>
    public int? LearntFormSkill(Player player, int skillId) =>
        Server.Tables.transform_skill.list.Find(row => row.SKILL_ID == skillId) is { SKILL_POINT: 0 } own
        && player.Form(own.TRANSFORM_ID)?.Skills.GetValueOrDefault(own.BASE_SKILL) is > 0 and var level
            ? SkillRow(own.BASE_SKILL, level)?.SKILL_ID
            : null;

    /// <summary>Whether a skill takes a form on, the first two of a star's TRANSFORMSKILLID; its request alone uses it.</summary>
    public bool IsTransformSkill(int skillId) =>
        Server.Tables.transform.list.Exists(star =>
            star.TRANSFORMSKILLID is [var skill, var full, ..] && (skill == skillId || full == skillId)
        );

    /// <summary>Whether a skill is the special skill of any form, which its request alone uses.</summary>
    public bool IsSpecialSkill(int skillId) =>
        Server.Tables.transform.list.Exists(star =>
            star is { FUN_TYPE: WithSpecialSkill, TRANSFORMSKILLID: [_, _, var special, ..] } && special == skillId
        );

    private int SpecialSkillOf(Player player) =>
        player.Form(player.WornForm) is { } worn
        && Stars(worn.Id).ElementAtOrDefault(worn.Star)
            is { FUN_TYPE: WithSpecialSkill, TRANSFORMSKILLID: [_, _, var special, ..] }
            ? special
            : 0;

    private static bool IsTransformedInto(Player player, int formId) =>
        player.Buffs.Find(TransformationBuff(formId, isFull: false)) is not null
        || player.Buffs.Find(TransformationBuff(formId, isFull: true)) is not null;
}
