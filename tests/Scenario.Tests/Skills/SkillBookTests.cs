/*
 * Checks the client's skill book against small hand-written tables. xUnit makes a new instance for
 * each test, so the constructor enters a fresh world, swaps the static tables and rebuilds the
 * book before each one. A test then calls Receive to push a server skill message holding one plan
 * and a list of learnt ids, and reads the result from Book, the bar or the red marks. Book, the
 * tables and the game constants are static state, so a test's order of clearing, receiving and
 * checking matters.
 */
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>The rules of the skill book, on small tables of its own.</summary>
public sealed class SkillBookTests : IDisposable
{
    /// <summary>
    /// Level 25 lies between the study levels in the tables: enough for skill 12 (8), too low for
    /// skill 13 (40).
    /// </summary>
    private readonly TestGame game = TestGame.EnterWorld((_, player) => player.Level = 25);

    public SkillBookTests()
    {
        // Entering the world brings a book of its own; waiting for it first keeps it from landing
        // on top of the small tables.
        game.RunUntil(() => Book.SkillModel.Count > 0);
        LoadConfigManager.ZdSkillContainer = TableWriter.Build<Config_zd_skillContainer>(
            "SKILL_ID BASE_SKILL_ID SKILL_LEVEL NEW_TYPE STUDY_LEVEL COST_MONEY CAREER PAD_POS",
            "11 1 1 1 5 0 1 1",
            "12 1 2 1 8 70 1 1",
            "13 1 3 1 40 90 1 1",
            "21 2 1 1 2 30 0 2",
            "31 3 1 1 9 0 1 1",
            "41 4 1 1 1 0 2 1"
        );
        LoadConfigManager.FzSkillContainer = TableWriter.Build<Config_fz_skillContainer>("SKILL_ID");
        // Row 62 stands before row 61, so a talent's next level has to be found by its level and
        // not by its place in the table.
        LoadConfigManager.BdSkillContainer = TableWriter.Build<Config_bd_skillContainer>(
            "SKILL_ID BASE_SKILL_ID SKILL_LEVEL NEW_TYPE MINI_TYPE COST_HEART_METHOD BEFORE_SKILL_ID SKILL_EFFECT4 COST_ITEM PAD_POS",
            "51 5 1 3 0 50 0 0 7,1 1",
            "52 5 2 3 0 80 0 0 7,2 1",
            "62 6 2 6 1 0 0 0 0 0",
            "61 6 1 6 1 0 0 0 0 0",
            "71 7 1 6 2 0 62 1 0 0"
        );
        LoadConfigManager.SkillAmbitContainer = TableWriter.Build<Config_skill_ambitContainer>(
            "ID SKILL_AMBIT_LEVEL BASE_SKILL_ID CHANGE_BASE_SKILL_ID SKILL_AMBIT_ADD",
            "1 1 1 3 3,155"
        );
        // What the login book left is emptied, and bInit lowered, before InitSkillBase, so that
        // the book is built from the small tables alone.
        Book.AllSkills.Clear();
        Book.AllBaseSkillList.Clear();
        Book.AllLearnSkillsDic.Clear();
        GameDataManager.skillsData.bInit = false;
        GameDataManager.skillsData.InitSkillBase();
    }

    private static NewSkillsData Book => PadDataManager.SkillData;

    private static IEnumerable<(int Id, int Level)> CareerPage =>
        Book.ShowSkillInfo[1].Select(entry => (entry.Skinfo!.SkId, entry.Skinfo.SkLvl));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_record_costs_what_its_next_level_does_and_an_unlearnt_skill_what_learning_does()
    {
        Receive("", 12);

        Assert.Null(Book.GetSkill(41));
        Assert.Equal([(21, 0), (12, 2)], CareerPage);
        // Skill 21 is unlearnt and shows its own 30; skill 12 is learnt and shows the 90 of row
        // 13, not its own 70.
        Assert.Equal(
            (30, 90, true),
            (Book.GetSkill(21)!.CostMoney, Book.GetSkill(12)!.CostMoney, Book.GetSkill(13)!.IsMax)
        );
        // The heart-method cost of 50 is reported by itself and also joined to the item cost, as
        // "142112,50" after the row's "7,1".
        Assert.Equal(("7,1;142112,50", 50), (Book.GetSkill(51)!.CostItem, Book.GetSkill(51)!.CostXinFa));
        Assert.Equal((true, false), (Book.SkillIsLearn(11, out _), Book.SkillIsLearn(13, out _)));
        Assert.False(Book.GetSkill(12)!.CanUpSkill(out var reason));
        Assert.Equal("You must reach level 40 first.", reason);

        Receive("", 12, 21);
        Assert.Equal((1, true), (Book.GetSkill(21)!.SkLvl, Book.GetSkill(21)!.IsMax));
    }

    [Fact]
    public void A_flown_form_takes_the_place_of_the_old_one_on_the_page_and_in_the_plans()
    {
        // A plan is text of "position,base id" pairs. The ambit row leads from base 1 to base 3,
        // so "2,1" becomes "2,3" and position 2 of the bar bears skill 31.
        Receive("2,1", 11, 31);
        Book.RefreshAllModelEquip(1, Book.GetSkill(31)!);

        Assert.Equal([(31, 1), (21, 0)], CareerPage);
        Assert.Equal("2,3", Book.GetActiveModel()!.Msg.SkillModelInfo);
        Assert.Equal(31, GameDataManager.mainUseSkillData.GetSkillContainerBySkillPos(2)!.SkillId);
        Assert.Equal((1, 15), (Book.GetAllShowSkillAmbitLevel(), Book.GetFlySkInfo(1)!.GetAddAttValue()));
    }

    [Fact]
    public void A_fly_up_is_recommended_only_for_a_form_that_has_one_beyond_it()
    {
        // The second row gives base 3 a stage of its own with 0 as its next base, which makes
        // skill 31 the last form.
        LoadConfigManager.SkillAmbitContainer = TableWriter.Build<Config_skill_ambitContainer>(
            "ID SKILL_AMBIT_LEVEL BASE_SKILL_ID CHANGE_BASE_SKILL_ID SKILL_AMBIT_ADD",
            "1 1 1 3 3,155",
            "2 2 3 0 3,300"
        );
        Game.CharacterInfo.level = (uint)Math.Max(Game.GameConst.OpenSkillFlyLevel, 25);

        Receive("", 11);
        Assert.True(NewSkillsData.CheckSkillCanFlyWithoutItem(ShownEntry(11)));

        // Emptied so that the second book is judged with skill 31 alone, without skill 11 from the
        // first.
        Book.AllLearnSkillsDic.Clear();
        Receive("", 31);
        var highest = ShownEntry(31);
        Assert.True(highest.FlySkInfo!.IsMax());
        Assert.False(NewSkillsData.CheckSkillCanFlyWithoutItem(highest));
    }

    private static AllSkillInfo ShownEntry(int skillId) =>
        Book.ShowSkillInfo[1].Single(entry => entry.Skinfo?.SkId == skillId);

    [Fact]
    public void A_plan_keeps_only_learnt_skills_and_a_reset_takes_them_to_their_first_level()
    {
        // Only "31,5" and "1,1" survive: base 2 is unlearnt, "1,3" names a taken position and an
        // unlearnt base, position 0 is not valid, and "junk" is no pair.
        Receive("31,5;1,1;2,2;1,3;0,1;junk", 12, 51);
        var plan = Book.GetActiveModel()!;

        Assert.Equal(("1,1;31,5", 3), (plan.GetAllSkillModelInfo(), Book.SkillModel.Count));
        Assert.Equal((2, 32), (Book.GetNextCarrSkillPos(0), Book.GetNextBdSkillPos(0)));

        Book.ResetAllCarrSkill();
        Assert.Equal(11, GameDataManager.mainUseSkillData.GetSkillContainerBySkillPos(1)!.SkillId);
        Assert.False(Book.SkillCanReset());
    }

    [Fact]
    public void A_talent_waits_for_its_prerequisite_and_for_points_spent_in_lower_groups()
    {
        var role = Game.CharacterInfo;
        Game.GameConst.TargetSkillLimit.Clear();
        Game.GameConst.TargetSkillLimit.AddRange([1, 20]);
        role.ZzSkillPoint = 5;

        Receive("", 61);
        Book.CheckAllRedPoint();
        Assert.Equal([1], Book.Red.Talent.Red.Keys);
        Assert.Equal(62, Book.GetNextSk(6, Book.GetTalentSkill(1)![6])!.SkId);

        // With 62 learnt, talent 71 has its prerequisite but no point is recorded as spent in
        // group 1, so nothing can be raised until ZzPointConf holds one.
        Book.AllLearnSkillsDic.Clear();
        Receive("", 62);
        Assert.False(Book.CheckTalent());
        role.ZzPointConf = [new IntIntMapMsg { Key = 1, Value = 1 }];
        Book.CheckAllRedPoint();
        Assert.Equal([7], Book.Red.Talent.Red[2]);
    }

    [Theory]
    [InlineData(new[] { 11 }, false)]
    [InlineData(new[] { 11, 21 }, true)]
    public void Free_positions_are_marked_while_learnt_skills_could_fill_them(int[] learnt, bool isMarked)
    {
        // Two entries, both within level 25, open two career positions. The plan fills one, so a
        // mark needs a second learnt skill: 21 gives it, 11 alone does not.
        Game.GameConst.AutoLearnSkillLevel.Clear();
        Game.GameConst.AutoLearnSkillLevel.AddRange([1, 5]);
        Receive("1,1", learnt);
        Book.CheckAllRedPoint();

        Assert.Equal((2, 1), (Book.GetCarrskillOpenCount(), Book.GetEqpCarrSkillCount()));
        Assert.Equal((isMarked, isMarked), (Book.Red.GetCanEqp(), Book.Red.CanRed() && Book.Red.CanEqp));

        Game.CharacterInfo.level = (uint)Game.GameConst.CheckSkillLevel - 1;
        Assert.Equal((false, false), (Book.Red.GetCanEqp(), Book.Red.CanRed()));
    }

    /// <summary>
    /// Delivers a book whose only plan is number 1, in use. Ids below 50 go out as career skills
    /// and those above as heart methods or talents; 50 itself would be dropped. Level is 1
    /// throughout, yet skill 12 reads as level 2, since the level comes from its table row.
    /// </summary>
    private void Receive(string plan, params int[] learnt)
    {
        var book = new S_GET_SKILL_DATA
        {
            SkillModelMsg =
            {
                new PlayerSkillModelMsg
                {
                    ModelID = 1,
                    UseModel = 1,
                    SkillModelInfo = plan,
                },
            },
        };
        book.ZdSkillMsg.AddRange(
            learnt.Where(id => id < 50).Select(id => new PlayerZdSkillMsg { SkillID = id, Level = 1 })
        );
        book.BdSkillMsg.AddRange(
            learnt.Where(id => id > 50).Select(id => new PlayerBdSkillMsg { SkillID = id, Level = 1 })
        );
        game.Sandbox.Push(book);
        // Lets the client handle the pushed message before the caller asserts.
        game.RunFor(0.1f);
    }
}
