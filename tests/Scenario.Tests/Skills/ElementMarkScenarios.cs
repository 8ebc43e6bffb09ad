using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The three marks of the changed career 31 light beside the skill bar and merge once all three burn.</summary>
public sealed class ElementMarkScenarios
{
    private const int TransferredAttack = 310001;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Fact]
    public void Three_career_skills_light_three_marks_which_merge_and_go_out_while_their_strength_lasts()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                (me.Level, me.TransferCareer, me.TransferStage) = (50, ElementMarkArea.MarkCareer, 1);
                (me.Skills[3101], me.Skills[3102], me.Skills[3103]) = (310101, 310201, 310301);
            },
            career: 3
        );
        game.RunUntil(() => PadDataManager.characterInfo.ZzCAREER == ElementMarkArea.MarkCareer);
        game.CloseLoginOffers();
        var pad = game.Pad("MainPad");

        // The big button holds the career's normal attack, and holding it strikes with it.
        game.RunUntil(() => GameDataManager.mainUseSkillData.GetNormalAttackID() == TransferredAttack);
        Assert.Equal("ui://AllSkillIcon/pg_300", pad.Find("skill_0/icon").Icon);
        var released = game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count();
        game.PressAt(pad.Find("skill_0").StageCentre);
        game.RunUntil(() =>
            game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Skip(released).Any(r => r.SkillID == TransferredAttack)
        );
        game.Release();
        game.ShootBoth("element-attack");

        CastUntil(game, 310101, () => pad.IsShown("MagicianEffectComponent/element_0"));
        CastUntil(game, 310201, () => pad.IsShown("MagicianEffectComponent/element_1"));
        Assert.False(pad.IsShown("MagicianEffectComponent/element_2"));
        game.ShootBoth("element-marks");

        // The third lights them all: they merge, go out on the screen, and their buffs stay until their time is up.
        CastUntil(game, 310301, () => Hero.ContainsBuff(ElementMarkArea.ThreeMarks));
        var merged = game.Sandbox.Sent.OfType<S_VIRTUAL_REMOVE_BUFF>().Single();
        Assert.Equal([ElementMarkArea.EmberMark, ElementMarkArea.FrostMark, ElementMarkArea.StormMark], merged.BuffID);
        game.RunUntil(() => !pad.IsShown("MagicianEffectComponent/element_0"));
        Assert.False(pad.IsShown("MagicianEffectComponent/element_1"));
        Assert.True(Hero.ContainsBuff(ElementMarkArea.EmberMark));
        game.ShootBoth("element-marks-merged");

        // While the marks' strength lasts, no mark is lit again.
        game.Cast(310101, 0.5f);
        Assert.False(pad.IsShown("MagicianEffectComponent/element_0"));
        Assert.Single(game.Sandbox.Sent.OfType<S_VIRTUAL_REMOVE_BUFF>());

        // Another career's skills light nothing.
        game.Me.TransferCareer = 32;
        game.RunUntil(() => !Hero.ContainsBuff(ElementMarkArea.ThreeMarks), 12);
        game.Cast(310101, 0.5f);
        Assert.DoesNotContain(ElementMarkArea.EmberMark, game.Me.Buffs.Ids);
    }

    /// <summary>The first press may be spent on the battle stance, and a skill may still be cooling down.</summary>
    private static void CastUntil(TestGame game, int skillId, Func<bool> isDone)
    {
        for (var presses = 0; !isDone(); presses++)
        {
            Assert.True(presses < 20, $"Skill {skillId} lit nothing.");
            game.Cast(skillId, 0.4f);
        }
    }
}
