// From a row of each skill table to its record.
public partial class PlayerSkillsData
{
    /// <summary>
    /// Copies the level's own figures first, then lets Price replace what belongs to the step up.
    /// Need_PRO, Cd and CostForce stay those of this row on every level.
    /// </summary>
    public skillsInfo SetZdSkillInfo(Config_zd_skill row)
    {
        var record = NewRecord(SkillConst.ZD_SKILL_TYPE, row.SKILL_ID, row.BASE_SKILL_ID, row.SKILL_LEVEL, row.CAREER);
        Place(record, row.NEW_TYPE, row.PAGE, row.PAD_POS, row.CHANGENMAE);
        (record.CostForce, record.Cd, record.Need_PRO) = (row.COST_NEILI, row.SKILL_CD, row.NEED_PRO);
        (record.ZzCareer, record.MaxLevel) = (row.ZZ_CAREER, GetMaxZdSkillLevel(row.BASE_SKILL_ID));
        // Has to come after the ZzCareer assignment, because Price overwrites it with the next
        // level's value. On the last level there is no next row and the row's own ZzCareer stays.
        Price(record, PriceOf(row), GetNextZdSkill(row.SKILL_ID, row.BASE_SKILL_ID) is { } next ? PriceOf(next) : null);
        return record;
    }

    public skillsInfo SetFzSkillInfo(Config_fz_skill row)
    {
        var record = NewRecord(SkillConst.FZ_SKILL_TYPE, row.SKILL_ID, row.BASE_SKILL_ID, row.SKILL_LEVEL, row.CAREER);
        Place(record, row.NEW_TYPE, row.PAGE, row.PAD_POS, row.CHANGENMAE);
        (record.CostForce, record.Cd, record.Need_PRO) = (row.COST_NEILI, row.SKILL_CD, row.NEED_PRO);
        (record.StudyLevel, record.ZzLevel, record.ZzCareer) = (row.STUDY_LEVEL, row.ZZ_LEVEL, row.ZZ_CAREER);
        // Searches the table by base id, so each level of a skill gets the same MaxLevel.
        record.MaxLevel = GetMaxFzSkillLevel(row.BASE_SKILL_ID);
        // Replaces the StudyLevel, ZzLevel and ZzCareer set above whenever a next level exists;
        // only the last level keeps its own.
        Price(record, PriceOf(row), GetNextFzSkill(row.SKILL_ID, row.BASE_SKILL_ID) is { } next ? PriceOf(next) : null);
        return record;
    }

    public skillsInfo SetBdSkillInfo(Config_bd_skill row)
    {
        var record = NewRecord(SkillConst.BD_SKILL_TYPE, row.SKILL_ID, row.BASE_SKILL_ID, row.SKILL_LEVEL, row.CAREER);
        Place(record, row.NEW_TYPE, row.PAGE, row.PAD_POS, row.CHANGENMAE);
        (record.Race, record.BeforeSkillId, record.MiniType) = (row.RACE, row.BEFORE_SKILL_ID, row.MINI_TYPE);
        (record.SpBdSkId, record.SpFzSkId) = (row.SPBD_SKILL_BASE_ID, row.SPFZ_SKILL_BASE_ID);
        (record.StudyLevel, record.ZzCareer, record.Need_PRO) = (row.STUDY_LEVEL, row.ZZ_CAREER, row.NEED_PRO);
        record.MaxLevel = GetMaxBdSkillLevel(row.BASE_SKILL_ID);

        // Kept in a variable because both the price and the heart-method cost below need the next
        // row.
        var next = GetNextBdSkill(row.SKILL_ID, row.BASE_SKILL_ID);
        // Must precede the heart-method block: on level 1 it sets AcitveCostItem to the plain
        // COST_ITEM, which would wipe out the item added there.
        Price(record, PriceOf(row), next is null ? null : PriceOf(next));

        // The pads show heart-method energy as one more item of the cost: learning shows the energy that it takes, the
        // first level's own, and not that of the level after.
        if (row.SKILL_LEVEL == 1 && HeartCost(row) is { } own)
            record.AcitveCostItem = $"{row.COST_ITEM};{HeartMethodItem},{own}";
        else if (HeartCost(next) is { } later)
            record.AcitveCostItem = $"{row.COST_ITEM};{HeartMethodItem},{later}";

        // Splits a talent's text into numbers, so "3,5" becomes [3, 5]. Other pages, and talents
        // with an empty text, keep SkillEffect null.
        if (row.NEW_TYPE == SkillConst.NEW_TYPE_TALENT && row.SKILL_EFFECT4.Length > 0)
            record.SkillEffect = [.. row.SKILL_EFFECT4.Split(',').Select(piece => piece.ToInt())];
        return record;
    }

    /// <summary>
    /// Gives null for a missing row, another page or a cost below 1, so the callers' pattern tests
    /// fail and no item is added. A level 1 row without a cost of its own thus falls through to the
    /// next level's.
    /// </summary>
    private static int? HeartCost(Config_bd_skill? row) =>
        row is { NEW_TYPE: SkillConst.NEW_TYPE_XIN, COST_HEART_METHOD: >= 1 } ? row.COST_HEART_METHOD : null;

    private static skillsInfo NewRecord(int type, int skillId, int baseId, int level, int career) =>
        new()
        {
            SkId = skillId,
            SendSkillId = skillId,
            BaseSkillId = baseId,
            SkLvl = level,
            SkillType = type,
            ShowSkillType = type,
            Carrer = career,
        };

    /// <summary>
    /// A shownAs of 0 leaves the base skill's own name and icon in use, as GetShowSkillId takes
    /// ShowSpecialSkill only from 1 up.
    /// </summary>
    private static void Place(skillsInfo record, int newType, int page, int position, int shownAs) =>
        (record.NewType, record.Page, record.Pos, record.ShowSpecialSkill) = (newType, page, position, shownAs);

    /// <summary>A record costs what its next level does; level 1 also remembers its own price, as that of learning.</summary>
    private static void Price(skillsInfo record, LevelPrice own, LevelPrice? next)
    {
        // The targets are filled by position from LevelPrice. Most are int, so a changed order
        // would still compile and put values in the wrong fields.
        if (record.SkLvl == 1)
            (
                record.AcitveLevel,
                record.AcitveZzLevel,
                record.AcitveZzCareer,
                record.AcitveCostMoney,
                record.AcitveCostItem,
                record.AcitveCostXinFa
            ) = own;

        // Without a next level the cost fields are left untouched: CostMoney and CostXinFa stay 0
        // and CostItem stays null.
        record.IsMax = next is null;
        if (next is not null)
            (record.StudyLevel, record.ZzLevel, record.ZzCareer, record.CostMoney, record.CostItem, record.CostXinFa) =
                next;
    }

    private static LevelPrice PriceOf(Config_zd_skill row) =>
        new(row.STUDY_LEVEL, row.ZZ_LEVEL, row.ZZ_CAREER, row.COST_MONEY, row.COST_ITEM, 0);

    private static LevelPrice PriceOf(Config_fz_skill row) =>
        new(row.STUDY_LEVEL, row.ZZ_LEVEL, row.ZZ_CAREER, row.COST_MONEY, row.COST_ITEM, 0);

    /// <summary>
    /// Unlike the other two overloads it passes a heart-method cost, which CanUpSkillWithoutItem
    /// later compares with the role's XinFaEnergy.
    /// </summary>
    private static LevelPrice PriceOf(Config_bd_skill row) =>
        new(row.STUDY_LEVEL, row.ZZ_LEVEL, row.ZZ_CAREER, row.COST_MONEY, row.COST_ITEM, row.COST_HEART_METHOD);

    /// <summary>
    /// The parameter order is a contract with both deconstructions in Price and with the PriceOf
    /// overloads.
    /// </summary>
    private sealed record LevelPrice(int Level, int ZzLevel, int ZzCareer, int Money, string Items, int XinFa);
}
