/*
 * Drives the clan battle's skill list on the main screen through one sandboxed scenario. The
 * offered rows live in a list under the static GameDataManager, and the battle type in
 * Game.CharacterInfo. Running the refresh event, or closing a window over the main screen, makes
 * the screen look at them again, and downSkillCom's visibility is then checked. The steps build on
 * each other, so their order matters.
 */
namespace Lanternfall.Scenario.Tests;

public sealed class ClanBattleSkillScenarios
{
    [Fact]
    public void The_clan_battle_lists_its_skills_beside_the_bar_and_a_tap_uses_one()
    {
        using var game = TestGame.EnterWorld();
        var main = game.Pad("MainPad");
        main.WaitFor("The Guttering Lanterns");
        var rows = Lanternfall.Tables.TableWriter.Build<Config_bianconeri_purchaseContainer>(
            "ID SKILL_TYPE PICTURE",
            "7 2 buff_101",
            "8 2 buff_102"
        );
        var offered = GameDataManager.manyPeoplePvpData.GuildPvpBuySkillCof;

        // No row has been added and the battle type is untouched here, so this refresh must leave
        // the list hidden.
        Game.EventSystem.Run("OnRefreshClanPvpSkill");
        Assert.False(main.Find<Widget>("downSkillCom").Visible);

        offered.AddRange(rows.list);
        Game.CharacterInfo.PlayerBattleType = BattleType.BATLE_TYPE_PVP_CLAN;
        Game.EventSystem.Run("OnRefreshClanPvpSkill");
        game.Step();
        Assert.True(main.Find<Widget>("downSkillCom").Visible);
        game.ScreenshotBothSizes("clan-battle-skills");

        main.Click("downSkillCom/downSkillList/1");
        game.RunFor(0.5f);
        // Off the clan battle's field the sandbox uses nothing.
        game.RunUntil(() =>
            game
                .Sandbox.Sent.OfType<S_EXCEPTION_MSG>()
                .Any(refused => refused.Code == Sandbox.ClanBattleRefusals.NoSuchBuff)
        );

        // The main screen coming back over a closed window follows the battle: still in it, the skills stay.
        game.Open("BagPad").Click("return");
        game.RunFor(0.3f);
        Assert.True(main.Find<Widget>("downSkillCom").Visible);
        Game.CharacterInfo.PlayerBattleType = BattleType.BATTLE_TYPE_BIG_MAP;
        game.Open("BagPad").Click("return");
        game.RunFor(0.3f);
        Assert.False(main.Find<Widget>("downSkillCom").Visible);

        Game.CharacterInfo.PlayerBattleType = BattleType.BATLE_TYPE_PVP_CLAN;
        Game.EventSystem.Run("OnRefreshClanPvpSkill");
        Game.EventSystem.Run("MainPadDown_CloseDownSkillIconList");
        Assert.False(main.Find<Widget>("downSkillCom").Visible);
        // The list hangs off static game data, so its rows could otherwise outlast this scenario.
        offered.Clear();
    }
}
