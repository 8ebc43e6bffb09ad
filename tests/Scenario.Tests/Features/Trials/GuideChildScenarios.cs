/*
 * Plays scenarios around the widgets beside the main pad's guide: the tips of a copy map, the
 * health bars of two goddess guards, and the heads and forms of a transfiguration fight. The first
 * test enters real maps one after the other. The other two write straight into the client's shared
 * GameDataManager state, raise the event that selects a guide, and then raise
 * ChildFunctionListComponentState so that the widgets show. Because that state is static, the
 * lists they add to are cleared first.
 */
namespace Lanternfall.Scenario.Tests;

public sealed class GuideChildScenarios
{
    private static NewClanData Clan => GameDataManager.newClanData;

    /// <summary>A lone hall sells no inspiring buff, so its guide offers none, whatever copy map came before it.</summary>
    [Fact]
    public void The_inspire_tip_of_a_lone_hall_is_its_own_and_not_that_of_the_experience_copy_before_it()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 50);
        var main = game.Pad("MainPad");
        // The id sent need not be the map waited for: 30201 leads to map 3103, while the lone hall
        // below uses 4101 for both.
        CServicesInstance.SendEnterInstance(30201, 0);
        game.WaitForMap(3103);
        // Seeing this tip first matters: it proves there was something to carry over into the lone
        // hall.
        main.WaitFor("A pet aid doubles the experience here.");
        Requests.Send(new C_QUIT_MAP());
        game.WaitForMap(TestGame.Village);
        game.RunFor(5);

        CServicesInstance.SendEnterInstance(4101, 0);
        game.WaitForMap(4101);
        main.In("copyGuide_7").WaitFor("Lone hall");
        // The help button shows that the function list has been drawn, so the missing tips group
        // below is not just a list that has yet to appear. The extra second gives a late tip time
        // to show.
        game.RunUntil(() => main.IsShown("child_FunctionList/helpBtn1"));
        game.RunFor(1);
        Assert.False(main.IsShown("child_FunctionList/tipsGroup"));
    }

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

        // 2345 of 10,000 is 23.45 percent, which the guide shows as the whole number 23%.
        game.Sandbox.Push(
            new S_SYN_PROTECT_GODDESS_HP
            {
                ObjectID = Clan.LeftGuardId,
                Hp = 2345,
                MaxHp = 10_000,
            }
        );
        guide.WaitFor("23%");
        // A refresh of the guide draws the guards again from what the guild last told.
        Clan.GoddessCopyMapData.ProtectHps.Find(guard => guard.ProtectID == Clan.LeftGuardId)!.Hp = 5_000;
        // The new Hp was written into the client's row with no message pushed, so this event
        // prompts the redraw. 5,000 gives 50% only against the MaxHp of 10,000 that the earlier
        // push stored.
        Game.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
        guide.WaitFor("50%");
        game.Sandbox.Push(
            new S_SYN_PROTECT_GODDESS_HP
            {
                ObjectID = Clan.RightGuardId,
                Hp = 0,
                MaxHp = 10_000,
            }
        );
        game.RunUntil(() => !guide.IsShown("GoddessGuardHpPrg1"));
        // The left guard's bar must stay, which shows that only the fallen guard was hidden and
        // not the whole guide.
        Assert.True(guide.IsShown("GoddessGuardHpPrg"));
        game.ShootBoth("guide-goddess-guards");
    }

    [Fact]
    public void A_transfiguration_fight_shows_the_enemies_greyed_until_they_confirm_and_the_own_forms_cooldown()
    {
        using var game = TestGame.EnterWorld();
        var pvp = GameDataManager.manyPeoplePvpData;
        pvp.EnemyPlayerInfo.Clear();
        pvp.EnemyPlayerInfo.Add(Enemy(71, "Bryn", 2, [1, 2]));
        pvp.EnemyPlayerInfo.Add(Enemy(72, "Cade", 1, [3]));
        pvp.PlayerIds.Clear();
        // Only Bryn counts as confirmed at first. He was added first, so he is playerName0 and
        // Cade is playerName1.
        pvp.PlayerIds.Add(71);
        pvp.CurnTransId[71] = 2;
        pvp.EquipTrans3v3Ids.Clear();
        pvp.EquipTrans3v3Ids.AddRange([1, 2, 3]);
        pvp.MyDeadTransId.Clear();
        // Form 3 is both equipped and dead, which is why trans3 is shown but disabled below.
        pvp.MyDeadTransId.Add(3);
        pvp.Trans3v3ChangeEndTime = APP.Instance.timer.GetServerSeconds() + 20;
        PadDataManager.characterInfo.PlayerBattleType = BattleType.BATTLE_TYPE_PVP3V3TRANS;
        Game.EventSystem.Run(EventNames.OnMainPad_ChangeMainGuide, GuideButtonType.Controller_16, GuidePanelType.Team);
        // In the fight the main menu is folded, and the heads show with the guide's other widgets.
        Game.EventSystem.Run(EventNames.ChildFunctionListComponentState, true);
        var guide = game.Pad("MainPad").WaitFor("Bryn").WaitFor("Cade");

        // Cade has not confirmed the entry: greyed until the confirmation comes.
        Assert.False(guide.Find("playerName0").Greyed);
        Assert.True(guide.Find("playerName1").Greyed);
        pvp.PlayerIds.Add(72);
        Game.EventSystem.Run(EventNames.OnMainCopyGuide_RefreshsConfirmPlayerHead);
        game.RunUntil(() => !guide.Find("playerName1").Greyed);
        Assert.Equal(2, guide.Find<ListView>("transIconList0").Count);

        // The switch's cooldown shows on the own forms; a spent form cannot be taken.
        game.RunUntil(() => guide.IsShown("trans1/cd"));
        Assert.False(guide.Find("trans3").Enabled);
        game.ShootBoth("guide-pvp-heads");

        // Once the cooldown has passed the forms show no mask, whichever second the last step of the count fell on.
        game.RunFor(25);
        Assert.False(guide.IsShown("trans1/cd"));
        Assert.False(guide.IsShown("trans1/cdmask"));
    }

    /// <summary>
    /// MaxHp is fixed at 2, so an hp of 2 is full health and 1 is half. The braces around forms add
    /// the array's items to the message's own list instead of assigning a new one.
    /// </summary>
    private static BasePlayerMsg1 Enemy(long id, string name, long hp, int[] forms) =>
        new()
        {
            PlayerID = id,
            Name = name,
            Hp = hp,
            MaxHp = 2,
            BsIDList = { forms },
        };
}
