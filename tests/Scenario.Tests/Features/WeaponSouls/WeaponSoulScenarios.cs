using Lanternfall.Sandbox;
using QKHF;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The shura pad's other tabs: a weapon soul refined piece by piece and all at once, stopped by its step until the
/// step is bought; the fight record's soul held back by the stars of the worn tools, its skills learnt with the points
/// its levels give, a later page opened by an earlier skill, and all of them reset.
/// </summary>
public sealed class WeaponSoulScenarios
{
    private const int Ember = 196601;
    private const int Core = 196603;
    private const int Seal = 196604;
    private const int Scroll = 196611;
    private const int Ink = 196613;
    private const int Thunder = 3;
    private const int Record = 999;

    private static ShuraData Shura => GameDataManager.ShuraData;

    /// <summary>Blazing tools in all six slots of a type: twelve stars.</summary>
    private static void WearBlazing(Player me, int type)
    {
        for (var slot = 1; slot <= 6; slot++)
            me.ShuraSlots[type * 100 + slot] = new OwnedShuraSlot { ItemId = 196400 + slot };
    }

    private static UiDriver OpenShura(TestGame game)
    {
        game.TapMenu(190);
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        return game.Pad("ShuraPad");
    }

    [Fact]
    public void A_weapon_soul_is_refined_until_its_step_stops_it_then_the_step_is_bought()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                WearBlazing(me, 1);
                WearBlazing(me, 2);
                WearBlazing(me, Thunder);
                me.ShuraSouls[Thunder] = new OwnedShuraSoul { Level = 10, Exp = 0 };
                server.Items.Give(me, Ember, 6);
                server.Items.Give(me, Core, 1);
                server.Items.Give(me, Seal, 1);
            }
        );
        var requests = game.Sandbox.Requests;
        var tab = OpenShura(game).Tab("TabPad_WeaponSoul").WaitFor("Flame Shura").WaitFor("Lv.0");
        // A soul of level 0 gives nothing yet; the empty list says so in its middle, in the weapon tools' words.
        tab.WaitFor("No attributes yet.");
        var (notice, attributes) = (tab.Find("noProTip").StageBounds, tab.Find("weaponProUilist").StageBounds);
        Assert.InRange(notice.Top + notice.Height / 2 - (attributes.Top + attributes.Height / 2), -2, 2);
        game.ScreenshotBothSizes("shura-soul-empty");

        // The server's dots: materials are held for this soul, and no step is paid for.
        game.RunUntil(() => tab.IsShown("refineryBtn/red"));
        Assert.False(tab.IsShown("upStepGroup/upStepBtn/red"));

        // One ember: ten experience, not yet the sixty of the first level.
        tab.ClickText("Refine");
        game.Screen.WaitFor("Choose a material first.");
        tab.Click("costUiList/0");
        game.Pad("ItemTipsPad").WaitFor("Soul Ember");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        tab.Click("refineryBtn");
        game.RunUntil(() => Shura.AllShuraSoulData.GetValueOrDefault(1)?.SoulExp == 10);
        Assert.Equal(
            [new KeyValuePair<int, int>(Ember, 1)],
            requests.OfType<C_XIULUO_QIHUN>().Last().Item.Select(p => new KeyValuePair<int, int>(p.Key, p.Value))
        );
        game.Screen.WaitFor("The weapon soul is refined.");

        // All at once: the other five embers and the core, in the materials' order; the soul climbs levels.
        tab.Click("quickRefineryBtn");
        game.RunUntil(() => Shura.AllShuraSoulData[1].SoulLevel >= 2);
        Assert.Equal(
            [(Ember, 5), (Core, 1)],
            requests.OfType<C_XIULUO_QIHUN>().Last().Item.Select(pair => (pair.Key, pair.Value))
        );
        Assert.Equal(0, game.Server.Items.Count(game.Me, Ember));
        Assert.Equal(game.Me.ShuraSouls[1].Level, Shura.AllShuraSoulData[1].SoulLevel);
        tab.WaitFor($"Lv.{game.Me.ShuraSouls[1].Level}");

        // Nothing left: the dot goes out; the button shows the source of the first material and sends nothing.
        game.RunUntil(() => !tab.IsShown("refineryBtn/red"));
        var asked = requests.OfType<C_XIULUO_QIHUN>().Count();
        tab.Click("quickRefineryBtn");
        game.Screen.WaitFor("You do not have enough items.");
        Assert.Equal(asked, requests.OfType<C_XIULUO_QIHUN>().Count());
        GUIManager.Instance.ClosePad("ItemTipsPad");

        // Thunder has steps: at level 10 and step 0 the next level waits for step 1.
        tab.Click("weaponUiList/2");
        tab.WaitFor("Thunder Shura").WaitFor("Lv.10").WaitFor("Step 1");
        Assert.False(GUIManager.Instance.GetActivePad<ShuraPad>()!.TabPad_WeaponSoul!.stepCanUp);
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "shura-soul");
        CServicesShura.SendXiuluoQiHun(1, Thunder, Core, 1);
        game.Screen.WaitFor("The weapon soul must rise a step first.");

        // The step costs a seal, asked for in the item dialog, and makes the thunder tools give five per cent more:
        // 350 attack of theirs becomes 367.
        tab.WaitFor("Tools give 5% more");
        var attack = game.Me.Attributes[Stat.Attack];
        tab.Click("upStepBtn");
        game.Pad("ToolPad").WaitFor("Raise the weapon soul a step for these?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Shura.AllShuraSoulData[Thunder].SoulStep == 1);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Seal));
        game.Screen.WaitFor("The weapon soul rose a step!");
        Assert.Equal(attack + 17, game.Me.Attributes[Stat.Attack]);
        Assert.True(GUIManager.Instance.GetActivePad<ShuraPad>()!.TabPad_WeaponSoul!.stepCanUp);

        // A second step needs level 20; a forged request for it is refused, and so is a fight-record scroll.
        CServicesShura.SendXiuluoQiHun(3, Thunder, null);
        game.Screen.WaitFor("The weapon soul's level is too low for that step.");
        game.Server.Items.Give(game.Me, Scroll, 1);
        CServicesShura.SendXiuluoQiHun(1, Thunder, Scroll, 1);
        game.Screen.WaitFor("That is not food for this soul.");
        Assert.Equal(0, game.Me.ShuraSouls[Thunder].Exp);
    }

    [Fact]
    public void The_refine_dot_follows_the_last_material_into_the_storehouse_and_out_and_goes_out_when_it_is_sold()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Ember, 1));
        var tab = OpenShura(game).Tab("TabPad_WeaponSoul").WaitFor("Flame Shura");
        game.RunUntil(() => tab.IsShown("refineryBtn/red"));

        var ember = game.Me.Items.Single(stack => stack.ItemID == Ember);
        CServicesBackPack.SendMoveItemBagToStorage(ember.PlayerBackpackID);
        game.RunUntil(() => !tab.IsShown("refineryBtn/red"));
        CServicesBackPack.SendMoveItemStorageToBag(ember.PlayerBackpackID);
        game.RunUntil(() => tab.IsShown("refineryBtn/red"));

        CServicesBackPack.SendSellBackPackItem(new Dictionary<long, int> { [ember.PlayerBackpackID] = 0 }, 1);
        game.RunUntil(() => game.Server.Items.Count(game.Me, Ember) == 0);
        game.RunUntil(() => !tab.IsShown("refineryBtn/red"));
    }

    [Fact]
    public void Tools_worn_with_the_stars_the_fight_record_waits_for_light_its_dot_and_taking_one_off_puts_it_out()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.ShuraSouls[Record] = new OwnedShuraSoul { Level = 4 };
                server.Items.Give(me, Scroll, 3);
                for (var slot = 1; slot <= 3; slot++)
                    server.Items.Give(me, 196300 + slot);
            }
        );
        var tab = OpenShura(game).Tab("TabPad_FightRecord").WaitFor("Lv.4");
        game.RunFor(0.5f);
        Assert.False(tab.IsShown("upBtn/red"));

        // Three cinder tools are three stars: the record may grow, and its dot lights without anything else coming in.
        var tools = game
            .Me.ItemsIn(19)
            .ToDictionary(stack => 100 + stack.ItemID - 196300, stack => stack.PlayerBackpackID);
        CServicesShura.SendXiuLuoBeset(tools);
        game.RunUntil(() => game.Me.ShuraSlots.Values.Count(slot => slot.ItemId != 0) == 3);
        game.RunUntil(() => tab.IsShown("upBtn/red"));

        CServicesShura.SendXiuLuoBeset(103, 0);
        game.RunUntil(() => !tab.IsShown("upBtn/red"));
    }

    [Fact]
    public void A_level_fed_into_the_fight_record_shows_its_new_skill_point_at_once()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.ShuraSouls[Record] = new OwnedShuraSoul { Level = 1 };
                server.Items.Give(me, Scroll, 4);
            }
        );
        var tab = OpenShura(game).Tab("TabPad_FightRecord").WaitFor("Lv.1");
        game.RunUntil(() => tab.Text("pointNum") == "1");

        // Four scrolls fill level 2, and its point is there to spend on the open tab.
        tab.Click("quickUpBtn");
        tab.WaitFor("Lv.2");
        game.RunUntil(() => Shura.SkillPoint == 2);
        game.RunFor(0.5f);
        Assert.Equal("2", tab.Text("pointNum"));
    }

    private static (string Now, string Next) NowAndNext(UiDriver tab) =>
        (
            tab.Find<TextWidget>("curSkillEffectCom/effectUiList/0/val").Text,
            tab.Find<TextWidget>("curSkillEffectCom/effectUiList/0/val1").Text
        );

    [Fact]
    public void The_fight_record_waits_for_stars_and_its_skills_are_learnt_opened_in_turn_and_reset()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.ShuraSouls[Record] = new OwnedShuraSoul { Level = 4 };
                server.Items.Give(me, Scroll, 3);
                server.Items.Give(me, Ink, 1);
            }
        );
        var requests = game.Sandbox.Requests;
        var tab = OpenShura(game).Tab("TabPad_FightRecord").WaitFor("Battle Scar").WaitFor("Lv.4");
        game.RunUntil(() => Shura.SkillPoint == 4);
        tab.WaitFor("Skill points");

        // Level 5 needs three stars of worn tools: no dot, the button says so, and the server refuses a forged feed.
        Assert.False(tab.IsShown("upBtn/red"));
        tab.Click("upLevelCostUiList/0");
        game.Pad("ItemTipsPad").WaitFor("Battle Scroll");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        tab.Click("upBtn");
        game.Screen.WaitFor("Your worn shura tools need 3 stars in all before the fight record can grow.");
        Assert.Empty(requests.OfType<C_XIULUO_QIHUN>());
        CServicesShura.SendXiuluoQiHun(2, Record, [new KeyValuePair<int, int>(Scroll, 3)]);
        game.Screen.WaitFor("Your worn shura tools need more stars first.");
        Assert.Equal(3, game.Server.Items.Count(game.Me, Scroll));

        // The first skill, three levels, three points.
        for (var level = 1; level <= 3; level++)
        {
            tab.Click("addPointBtn");
            game.RunUntil(() => Shura.GetCurSkillLvl(9801) == level);
        }

        game.RunUntil(() => Shura.SkillPoint == 1);
        tab.WaitFor("3/5");

        // Killer Instinct opened by Battle Scar at level 3; Soul Harvest waits for Old Guard.
        tab.Click("skill5");
        tab.WaitFor("Soul Harvest").WaitFor("Needs ");

        // Not learnt yet, it gives nothing now; its first level is what comes next.
        Assert.Equal(("0%", "5%"), NowAndNext(tab));
        Assert.False(tab.IsShown("addPointBtn"));
        tab.Click("skill4");
        tab.WaitFor("Killer Instinct");
        tab.Click("addPointBtn");
        game.RunUntil(() => Shura.GetCurSkillLvl(9805) == 1);
        game.RunUntil(() => Shura.SkillPoint == 0);
        game.RunUntil(() => NowAndNext(tab) == ("0.4%", "0.8%"));

        // With no points left, no skill keeps its dot.
        game.RunUntil(() => !Enumerable.Range(0, 10).Any(skill => tab.IsShown($"skill{skill}/red")));
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "shura-fight-record");

        // No points left: the button says so; a forged request is refused by the server.
        tab.Click("addPointBtn");
        game.Screen.WaitFor("Not enough skill points.");
        CServicesSkill.SendBdSkillUpgrade(98021);
        game.Screen.WaitFor("Not enough skill points.");
        Assert.DoesNotContain(9802, game.Me.FightRecordSkills.Keys);

        // The reset costs the ink and gives every point back.
        tab.Click("resetBtn");
        game.Pad("ToolPad").WaitFor("Every skill goes back").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Shura.SkillPoint == 4);
        Assert.Empty(game.Me.FightRecordSkills);
        Assert.Equal(0, Shura.GetCurSkillLvl(9801));
        Assert.Equal(0, game.Server.Items.Count(game.Me, Ink));
        game.Screen.WaitFor("The fight record's points are back.");
    }
}
