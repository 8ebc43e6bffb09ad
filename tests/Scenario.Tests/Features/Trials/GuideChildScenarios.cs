namespace Lanternfall.Scenario.Tests;

public sealed class GuideChildScenarios
{
    private static NewClanData Clan => GameDataManager.newClanData;

    [Fact]
    public void The_goddess_guards_show_their_health_beside_the_guide_and_a_fallen_one_hides()
    {
        using var game = TestGame.EnterWorld();
        var guards = Clan.GoddessCopyMapData.ProtectHps;
        guards.Clear();
        guards.Add(
            new GoddessGuardHpData
            {
                ProtectID = Clan.LeftGuardId,
                MaxHp = 1,
                Hp = 1,
            }
        );
        guards.Add(
            new GoddessGuardHpData
            {
                ProtectID = Clan.RightGuardId,
                MaxHp = 1,
                Hp = 1,
            }
        );
        Game.EventSystem.Run(
            EventNames.OnMainPad_ChangeMainGuide,
            GuideButtonType.Controller_9,
            GuidePanelType.Guide_9
        );
        Game.EventSystem.Run(EventNames.ChildFunctionListComponentState, true);
        var guide = game.Pad("MainPad").WaitFor("West warden").WaitFor("East warden");

        game.Sandbox.Push(
            new S_SYN_PROTECT_GODDESS_HP
            {
                ObjectID = Clan.LeftGuardId,
                Hp = 2345,
                MaxHp = 10_000,
            }
        );
        guide.WaitFor("23%");
        game.Sandbox.Push(
            new S_SYN_PROTECT_GODDESS_HP
            {
                ObjectID = Clan.RightGuardId,
                Hp = 0,
                MaxHp = 10_000,
            }
        );
        game.RunUntil(() => !guide.IsShown("GoddessGuardHpPrg1"));
        Assert.True(guide.IsShown("GoddessGuardHpPrg"));
        game.ShootBoth("guide-goddess-guards");
    }
}
