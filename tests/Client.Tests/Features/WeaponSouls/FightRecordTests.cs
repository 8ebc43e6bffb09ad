using QKHF;
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.WeaponSouls;

public sealed class FightRecordTests
{
    private static readonly KeyValuePair<int, int>[] Limits = [new(10, 30), new(20, 60), new(30, 90)];

    /// <summary>The stars asked before the fight record's soul rises to a level: the last limit at or below it.</summary>
    [Theory]
    [InlineData(20, 60)]
    [InlineData(19, 30)]
    [InlineData(9, 0)]
    [InlineData(10, 30)]
    [InlineData(45, 90)]
    public void The_star_limit_is_that_of_the_last_level_reached(int nextLevel, int stars) =>
        Assert.Equal(stars, TabPad_FightRecord.StarLimit(nextLevel, Limits));

    /// <summary>
    /// Every passive skill's answer reaches the shura system; a glove talent learnt is none of the fight record's
    /// skills, and what it gives is not counted in the record's power.
    /// </summary>
    [Fact]
    public void Only_the_fight_records_own_skills_count_as_its_learnt_skills()
    {
        using var engine = TestEngine.WithConfig();
        LoadConfigManager.BdSkillContainer = Build<Config_bd_skillContainer>(
            "SKILL_ID BASE_SKILL_ID NEW_TYPE MINI_TYPE BEFORE_SKILL_ID SKILL_LEVEL SKILL_EFFECT3",
            "98011 9801 8 1 0 1 3,15",
            "98012 9801 8 1 0 2 3,30",
            "50011 5001 5 1 0 1 3,40",
            "50012 5001 5 1 0 2 3,80"
        );

        ShuraSystem.HandleUpgradeSkill(new S_BD_SKILL_UPGRADE { SkillID = 98011, NewSkillID = 98012 });
        ShuraSystem.HandleUpgradeSkill(new S_BD_SKILL_UPGRADE { SkillID = 50011, NewSkillID = 50012 });

        Assert.Equal(new Dictionary<int, int> { [3] = 30 }, GameDataManager.ShuraData.GetAllShuraSkillProDic());
        Assert.Equal(0, GameDataManager.ShuraData.GetCurSkillLvl(5001));
    }
}
