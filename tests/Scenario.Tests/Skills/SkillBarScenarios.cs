using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The skill area of the main screen, played through its buttons.</summary>
public sealed class SkillBarScenarios
{
    private const int Cleave = 10101;
    private const int Boar = 10203;

    private static MainUseSkillData Bar => GameDataManager.mainUseSkillData;

    [Fact]
    public void A_tap_casts_the_skill_and_its_button_counts_the_cooldown_down()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        var pad = game.Pad("MainPad");
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId == Cleave);
        Assert.Equal("ui://AllSkillIcon/sk_1001", pad.Find("skill_1/icon").Icon);
        Assert.False(pad.IsShown("skill_1/lock"));
        Assert.True(pad.IsShown("skill_4/lock"));
        Assert.Equal("Lv. 10", pad.Text("skill_4/title"));

        game.SpawnMonster(Boar, east: 2);
        game.DrawWeapon();
        var before = game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count();
        pad.Click("skill_1");
        game.RunFor(0.2f);
        Assert.Contains(
            game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Skip(before),
            release => release.SkillID == Cleave
        );
        Assert.True(pad.IsShown("skill_1/cd"));
        Assert.Equal("4", pad.Text("skill_1/cd"));
        Assert.False(pad.Find("skill_1").Touchable);
        Assert.True(pad.IsShown("skill_2/skillActionCDCoolMask"));
        game.Screenshot("skill-bar-cooldown");

        game.RunFor(4);
        Assert.False(pad.IsShown("skill_1/cd"));
        Assert.True(pad.Find("skill_1").Touchable);
        Assert.False(pad.IsShown("skill_2/skillActionCDCoolMask"));
    }
}
