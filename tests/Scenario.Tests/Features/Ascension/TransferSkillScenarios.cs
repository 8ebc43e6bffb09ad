using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The career page of a character whose career was transferred lists the skills of its branch.</summary>
public sealed class TransferSkillScenarios
{
    private const int OathCleave = 1101;
    private const int RendingCleave = 1201;

    private static NewSkillsData Book => PadDataManager.SkillData;

    [Fact]
    public void A_knight_learns_the_knights_skills_and_the_server_refuses_another_branchs_or_careers()
    {
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.TransferCareer, me.TransferStage) = (50, 11, 1));
        game.RunUntil(() => PadDataManager.characterInfo.ZzCAREER == 11);

        // The career page shows the knight's five skills, with the knight's name over them.
        var pad = game.Open("SkillPad");
        pad.WaitFor("Knight").WaitFor("Oath Cleave");
        var page = Book.GetShowSkillInfo![SkillConst.NEW_TYPE_CARRER];
        Assert.Equal(
            [1101, 1102, 1103, 1104, 1105],
            page.OrderBy(entry => entry.Skinfo!.Pos).Select(entry => entry.Skinfo!.BaseSkillId)
        );
        Assert.All(page, entry => Assert.Equal(11, entry.Skinfo!.ZzCareer));
        game.ScreenshotBothSizes("transfer-knight-skills");

        // Learning the first one by its button: the server records it.
        pad.Click("upRight/upBtn");
        game.RunUntil(() => game.Me.Skills.GetValueOrDefault(OathCleave) == 110101);
        game.RunUntil(() => Book.HasLearnSkillBaseId(OathCleave, out _));

        // A berserker's skill, or a mage's, cannot be learnt by forging its id.
        foreach (var forged in (int[])[120101, 20101])
        {
            Requests.Send(new C_ZD_SKILL_UPGRADE { SkillID = forged });
            game.Screen.WaitFor("You cannot learn that skill.");
            game.RunFor(0.5f);
        }

        Assert.False(game.Me.Skills.ContainsKey(RendingCleave));
        Assert.False(game.Me.Skills.ContainsKey(2001));
    }
}
