/*
 * Tests the transfiguration data: which forms are cached, what stars, skills and points they
 * offer, how they sort, and when a map level's experience is full. The constructor sets up small
 * form and cost tables and the character's sex and anger, and Forms then builds the cache from
 * them and adds the owned forms. That order matters, because the cache is filtered by sex. The
 * last two tests go through the QKHF classes, one sorting the same data and the other keeping its
 * own experience per form.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Transfiguration;

public sealed class TransfigurationDataTests : TableFixture
{
    private const int Fox = 1;
    private const int Warden = 2;
    /// <summary>
    /// An id this high makes the sort keys of owned and unowned forms overlap.
    /// </summary>
    private const int Late = 9950;
    /// <summary>
    /// The third skill in Fox's list; Warden's list stops at two.
    /// </summary>
    private const int Special = 71003;

    public TransfigurationDataTests()
    {
        // Form 3 has sex 9, which matches neither the character's 1 nor the shared 2, so it is the
        // row the cache must drop.
        LoadConfigManager.TransformContainer = TableWriter.Build<Config_transformContainer>(
            "TRANSFORM_ID TRANSFORM_SEX STAR_LEVEL GEN_PRO MAX_EXP FUN_TYPE TRANSFORMSKILLID ItemId",
            "1 2 0 1,100 500 2 71001,71002,71003 270001",
            "1 2 1 1,150 500 2 71001,71002,71003 0",
            "2 2 0 1,80 300 1 72001,72002 270002",
            "3 9 0 1,70 300 1 73001,73002 270003",
            "9950 2 0 1,60 300 1 74001,74002 270004"
        );
        // One row per point for sale: three for Fox, one for Warden and none for Late.
        LoadConfigManager.TransformCostContainer = TableWriter.Build<Config_transform_point_costContainer>(
            "TRANSFORM_ID BUY_NUM",
            "1 1",
            "1 2",
            "1 3",
            "2 1"
        );
        PadDataManager.characterInfo.sex = 1;
        PadDataManager.characterInfo.Anger = 0;
    }

    private static TransfigurationData Forms(params (int Id, int Star)[] owned)
    {
        var data = new TransfigurationData();
        data.InitTransfCof();
        foreach (var (id, star) in owned)
            data.TransformMsgList.Add(new TransformServData { TransformId = id, TransformLevel = star });
        return data;
    }

    [Fact]
    public void Only_the_characters_sex_and_both_are_cached_and_a_form_not_owned_previews_its_first_star()
    {
        // Fox is owned at star 1 and so gives 150. Warden is not owned: its level is -1, and its
        // star 0 value of 80 comes only when the preview flag is true.
        var data = Forms((Fox, 1));
        Assert.Equal([Fox, Warden, Late], data.GetTransfromCofData.Select(form => form.TransformId));
        Assert.Equal(-1, data.GetTransfromLevel(Warden));
        Assert.Equal(80, data.GetTransfromPro(Warden, true)[1]);
        Assert.Empty(data.GetTransfromPro(Warden, false));
        Assert.Equal(150, data.GetTransfromPro(Fox, false)[1]);
        Assert.True(data.CheckTransfigureIsActiveByItemId(270001));
        Assert.False(data.CheckTransfigureIsActiveByItemId(270002));
        Assert.False(data.CheckTransfigureIsActiveByItemId(270003));
    }

    [Theory]
    [InlineData(499, 71001)]
    [InlineData(500, 71002)]
    [InlineData(900, 71002)]
    public void The_transformation_skill_turns_to_the_second_one_once_the_proficiency_is_full(
        int proficiency,
        int skill
    )
    {
        // Fox's star 0 row asks for 500 proficiency: 499 keeps the first skill, while 500 and
        // anything above give the second. A form not owned answers -1.
        var data = Forms((Fox, 0));
        data.ProficiencyList.Add(new IntIntMapMsg { Key = Fox, Value = proficiency });
        Assert.Equal(skill, data.GetTransformSkillID(Fox));
        Assert.Equal(-1, data.GetTransformSkillID(Warden));
    }

    [Fact]
    public void The_special_skill_waits_for_its_record_and_its_cooldown_and_is_not_offered_on_a_full_anger()
    {
        var data = Forms((Fox, 0), (Warden, 0));
        data.CurEquipTransformID = Fox;
        // -2 means the form has a special skill that cannot be used yet; -1, further down, means
        // none is offered.
        Assert.Equal(-2, data.GetCurrentTransformSpecialSkillID());

        // The record's SkillCD is the length of the cooldown, not time still to wait: the skill is
        // ready at once, and only SetFZSkillUsed starts the 30 that the 31 of RunFor outlasts.
        data.TransformFZSkillData.Add(new TransformServFZSkillData { SkillId = Special, SkillCD = 30 });
        Assert.Equal(Special, data.GetCurrentTransformSpecialSkillID());
        data.SetFZSkillUsed(Special);
        Assert.Equal(-2, data.GetCurrentTransformSpecialSkillID());
        Engine.RunFor(31);
        Assert.Equal(Special, data.GetCurrentTransformSpecialSkillID());

        PadDataManager.characterInfo.Anger = (int)Const.MaxAngerValue;
        Assert.Equal(-1, data.GetCurrentTransformSpecialSkillID());
        PadDataManager.characterInfo.Anger = 0;
        data.CurEquipTransformID = Warden;
        Assert.Equal(-1, data.GetCurrentTransformSpecialSkillID());
    }

    [Fact]
    public void The_points_for_sale_are_the_forms_cost_rows_less_those_bought()
    {
        var data = Forms((Fox, 0));
        // Three rows less two bought leave one. Warden has bought nothing and keeps its single
        // row, and Late has no row to sell.
        data.TransformMsgList[0].PointBuyNum = 2;
        Assert.Equal(1, data.GetTalentPointBuyCount(Fox));
        Assert.Equal(1, data.GetTalentPointBuyCount(Warden));
        Assert.Equal(0, data.GetTalentPointBuyCount(Late));
    }

    [Fact]
    public void Once_patched_the_forms_sort_by_id_and_100_when_owned_and_by_id_and_10000_when_not()
    {
        // An owned form of id 9950 sorts after the unowned id 1: the key is exactly the id and 100, or 10000.
        var data = Forms((Late, 0), (Warden, 0));
        // The keys are 2 + 100 = 102 for Warden, 1 + 10000 = 10001 for Fox and 9950 + 100 = 10050
        // for Late.
        Assert.Equal(
            [Warden, Fox, Late],
            QKHF.HotFix_TransfigurationData.GetTransfromCofData(data).Select(form => form.TransformId)
        );
    }

    [Theory]
    [InlineData(0, 500, false)]
    [InlineData(1, 99, false)]
    [InlineData(1, 100, true)]
    [InlineData(2, 250, false)]
    [InlineData(2, 300, true)]
    [InlineData(3, 9999, false)]
    public void A_map_levels_experience_is_full_once_it_reaches_that_levels_step(int level, long exp, bool full)
    {
        // A level is measured against the row one below it: level 1 needs the 100 of LEVEL 0, and
        // level 2 the 300 of LEVEL 1. Levels 0 and 3 find no such row for Fox and are never full.
        QKHF.LoadConfigManagerHF.TransformMapLevelContainer = TableWriter.Build<Config_transform_maplevelContainer>(
            "ID TRANSFORM_ID LEVEL EXP",
            "1 1 0 100",
            "2 1 1 300",
            "3 2 0 50"
        );
        var maps = new QKHF.HotFixCrossMapData();
        // Warden has a step but no experience, and Late has experience but no step, which covers
        // both missing halves.
        maps.TransformExpDic[Fox] = exp;
        maps.TransformExpDic[Late] = exp;
        Assert.Equal(full, maps.IsTransExpMax(Fox, level));
        // A form without experience, or without steps, is never full.
        Assert.False(maps.IsTransExpMax(Warden, level));
        Assert.False(maps.IsTransExpMax(Late, level));
    }
}
