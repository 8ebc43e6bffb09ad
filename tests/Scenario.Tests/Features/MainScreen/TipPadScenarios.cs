namespace Lanternfall.Scenario.Tests;

public sealed class TipPadScenarios
{
    [Fact]
    public void Success_lines_rise_three_at_a_time_and_fade_away()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        foreach (var text in new[] { "First", "Second", "Third", "Fourth" })
            Game.EventSystem.Run("MainTipsPad_SetOperationSucceedTips", text);
        game.RunFor(0.3f);
        Assert.False(tips.Shows("First"));
        Assert.True(tips.Shows("Second") && tips.Shows("Third") && tips.Shows("Fourth"));
        game.Screenshot("tips-success");
        game.RunFor(3.5f);
        Assert.False(tips.Shows("Fourth"));
    }

    [Fact]
    public void A_task_banner_stands_a_moment_and_low_health_reddens_the_edges()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        Game.EventSystem.Run("MainTipsPad_SetTaskTips", 2);
        game.RunFor(0.2f);
        Assert.True(tips.Shows("New task"));
        game.RunFor(1.2f);
        Assert.False(tips.Shows("New task"));
        Game.EventSystem.Run("MainTipsPad_SetTaskTips", 3);
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("TaskTips/task"));

        // A tenth of health or less.
        foreach (var (hp, shown) in new[] { (game.Me.MaxHp / 10, true), (game.Me.MaxHp / 10 + 2, false) })
        {
            game.Me.Hp = hp;
            game.Me.Send(
                new S_SYN_FIGHTER_HP
                {
                    TargetID = game.Me.FighterId,
                    FighterID = game.Me.FighterId,
                    Hp = hp,
                    MaxHp = game.Me.MaxHp,
                }
            );
            game.RunFor(0.2f);
            Assert.Equal(shown, tips.IsShown("HpWarningTip"));
        }
    }

    [Fact]
    public void A_rise_in_combat_power_rolls_the_number_up()
    {
        using var game = TestGame.EnterWorld();
        var tips = game.Pad("MainTipPad");
        var me = PadDataManager.characterInfo;
        (me.originalCombpt, me.combpt) = (1000, 1100);
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
        game.Step();
        Assert.True(tips.IsShown("PowerChangeTips"));
        Assert.Equal("100", tips.Text("upPower"));
        game.Step(4);
        game.Screenshot("tips-power");
        game.RunUntil(() => tips.IsShown("mainPower") && tips.Text("mainPower") == "1100");
        game.RunUntil(() => !tips.IsShown("PowerChangeTips"));

        // A fall shows at once and plays nothing.
        (me.originalCombpt, me.combpt) = (1100, 900);
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
        game.Step();
        Assert.False(tips.IsShown("PowerChangeTips"));
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 4);
    }
}
