using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class AreaScenarios
{
    private const int SpiritDew = 231941;
    private const int SpiritCore = 231943;
    private const int FormEssence = 231944;
    private const int FormSeal = 231947;
    private const int StarSigil = 231948;
    private const int ElixirOfVigor = 231949;
    private const int SigilCrown = 242011;
    private const int SigilPos = 1801;
    private const int AreaOre = 231951;
    private const int Whetstone = 231952;
    private const int AreaTome = 231953;
    private const int AreaHeart = 9650;
    private const int StarwardWard = 9651;

    private static AscensionData Data => PadDataManager.AscensionData;

    /// <summary>Which of a page's three feed cells wear the selection frame.</summary>
    private static bool[] ChosenFeeds(UiDriver page, string list) =>
        [
            .. Enumerable
                .Range(0, 3)
                .Select(i => page.Find<Button>($"{list}/{i}"))
                .Select(cell => cell.Selected && cell.Controller("selectC")!.Index == 1),
        ];

    /// <summary>What the server's last word on a dot marks.</summary>
    private static string Dot(TestGame game, int menu) =>
        game
            .Sandbox.Sent.OfType<S_RED_DOT_RESULT>()
            .SelectMany(dots => dots.RedDotResultMap)
            .Last(dot => dot.Key == menu)
            .StrValue;

    [Fact]
    public void The_veteran_feeds_the_area_up_its_levels_uses_an_elixir_and_is_refused_once_the_feed_runs_out()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad").Tab("TabPad_Area");
        var area = pad.In("area").WaitFor("LV.0").WaitFor("0/100");

        // Opening the tab with nothing on show shows the area itself, once.
        game.RunUntil(() => Data.CurnPutonField == FieldArea.BaseField);
        Assert.Single(game.Sandbox.Requests.OfType<C_PUTON_FIELD>());
        game.Screenshot("ascension-area");
        // The feeds held light the area's toggle; together they reach the next level.
        game.RunUntil(() => pad.IsShown("leftList/0/red"));
        Assert.Equal(("231941,231942,231943", "1"), (Dot(game, 16431), Dot(game, 16432)));

        area.Click("leftBtn").WaitFor("10/100");
        Assert.Equal(10, game.Me.FieldExp);
        Assert.Equal(29, game.Server.Items.Count(game.Me, SpiritDew));

        // Feeding all takes the weakest feeds until the next level, and no more.
        area.Click("rightBtn").WaitFor("LV.1");
        Assert.Equal((1, 0), (game.Me.FieldLevel, game.Me.FieldExp));
        Assert.Equal(20, game.Server.Items.Count(game.Me, SpiritDew));
        Assert.Equal(1, Data.LingyuLvl);

        // Two cores carry the area over a level and into the next; the third is not there.
        area.Click("list/2");
        area.WaitFor("Feeds with Spirit Core");
        Assert.Equal([false, false, true], ChosenFeeds(area, "list"));
        area.Click("leftBtn").Click("leftBtn").WaitFor("LV.2");
        // The choice stays framed through the refreshes that the feeds bring.
        Assert.Equal([false, false, true], ChosenFeeds(area, "list"));
        game.RunUntil(() => Data.LingyuExp == 160);
        Assert.Equal((2, 160), (game.Me.FieldLevel, game.Me.FieldExp));
        var sent = game.Sandbox.Requests.OfType<C_FIELD_IMPROVE>().Count();
        area.Click("leftBtn");
        game.Screen.WaitFor("You have nothing to feed the area with.");
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_FIELD_IMPROVE>().Count());
        Assert.Equal(0, game.Server.Items.Count(game.Me, SpiritCore));

        // An elixir counts for good, within its limit, and its cell counts the one spent, though the bag's change
        // comes after the area's answer; the last of a stack leaves the cell empty.
        Assert.Equal(("6", "2"), (pad.Text("skList2/0/count"), pad.Text("skList2/1/count")));
        pad.Click("skList2/0");
        game.RunUntil(() => Data.GetItemUseNum(ElixirOfVigor) == 1);
        Assert.Equal(1, game.Me.FieldElixirsUsed[ElixirOfVigor]);
        pad.WaitFor("1/5");
        game.RunUntil(() => pad.Text("skList2/0/count") == "5");
        pad.Click("skList2/1");
        game.RunUntil(() => pad.Text("skList2/1/count") == "1");
        pad.Click("skList2/1");
        game.RunUntil(() => game.Server.Items.Count(game.Me, ElixirOfVigor + 1) == 0);
        game.RunUntil(() => !pad.IsShown("skList2/1/count"));
        game.ScreenshotBothSizes("ascension-area-fed");

        // The server checks what a forged request asks for.
        NetSocket.Requests.Send(
            new C_FIELD_IMPROVE
            {
                Type = 1,
                ItemID = SpiritCore,
                ImproveType = 1,
                MinType = 999,
            }
        );
        NetSocket.Requests.Send(
            new C_FIELD_IMPROVE
            {
                Type = 1,
                ItemID = FormSeal,
                ImproveType = 1,
                MinType = 999,
            }
        );
        NetSocket.Requests.Send(new C_PUTON_FIELD { FieldMinType = 2 });
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PUTON_FIELD>().Count() == 2);
        Assert.Equal((2, 160), (game.Me.FieldLevel, game.Me.FieldExp));
        Assert.Equal(3, game.Server.Items.Count(game.Me, FormSeal));
        Assert.Equal(FieldArea.BaseField, game.Me.FieldOnShow);
    }

    /// <summary>
    /// The elixir cells stand under the forms as under the area: opened on the forms' page, or on the gear's and then
    /// turned to the forms', the tab shows them filled.
    /// </summary>
    [Theory]
    [InlineData(1), InlineData(2)]
    public void The_tab_opened_on_another_page_than_the_area_s_shows_its_elixirs_with_the_forms(int page)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        GameHelper.ExecuteUrl($"openui_AscensionPad_2_{page}");
        var pad = game.Pad("AscensionPad");
        game.RunUntil(() => pad.IsShown(page == 1 ? "tran" : "equip"));
        if (page == 2)
            pad.Click("leftList/1");
        pad.In("tran").WaitFor("To awaken this form");
        Assert.False(pad.IsShown("area"));
        Assert.Equal(("6", "2"), (pad.Text("skList2/0/count"), pad.Text("skList2/1/count")));
        Assert.True(pad.Shows("0/5"));
        if (page == 1)
            game.ScreenshotBothSizes("ascension-forms-elixirs");
    }

    [Fact]
    public void A_form_is_awakened_for_its_seals_fed_given_a_star_and_shown_and_one_too_dear_is_refused()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad").Tab("TabPad_Area");
        game.RunUntil(() => Data.CurnPutonField == FieldArea.BaseField);
        pad.Click("leftList/1");
        var tran = pad.In("tran").WaitFor("To awaken this form");
        pad.WaitFor("Frost Aura");
        // The three seals held pay for the awakening of any form, which lights the forms' toggle.
        game.RunUntil(() => pad.IsShown("leftList/1/red"));
        Assert.Equal("1,2,3", Dot(game, 16441));
        game.Screenshot("ascension-forms-asleep");

        var essences = game.Server.Items.Count(game.Me, FormEssence);
        tran.Click("btn2");
        game.RunUntil(() => Data.IsActive(1));
        Assert.Equal(1, game.Me.FormLevels[1]);
        Assert.Equal(2, game.Server.Items.Count(game.Me, FormSeal));
        // The two left pay for the second form alone.
        game.RunUntil(() => Dot(game, 16441) == "2");
        tran.WaitFor("LV.1");
        // The essences held can feed it: the server's dot lights its level page and its cell.
        game.RunUntil(() => tran.IsShown("togList/0/red") && pad.IsShown("rightList/0/red"));

        // The form's first feed is the one chosen, as the line under its cells says: "Feed" gives one of it.
        tran.WaitFor("Feeds with Form Essence");
        Assert.Equal([true, false, false], ChosenFeeds(tran, "itemList"));
        tran.Click("leftBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, FormEssence) == essences - 1);
        Assert.Contains(
            game.Sandbox.Requests.OfType<C_FIELD_IMPROVE>(),
            asked => asked is { Type: 1, ItemID: FormEssence, ImproveType: 2, MinType: 1 }
        );
        tran.WaitFor("10/110");
        game.ScreenshotBothSizes("ascension-forms-fed");

        // Feeding all: twenty essences and six crystals carry the form up its levels.
        tran.Click("rightBtn");
        game.RunUntil(() => Data.GetHuanhuaLvl(1) >= 2);
        Assert.True(game.Me.FormLevels[1] >= 2);
        // With no form feed left, the level page's dot goes out.
        foreach (var feed in Game.GameConst.FieldHuanhualCostItemIds)
            if (game.Server.Items.Count(game.Me, feed) is > 0 and var held)
                game.Server.Items.Take(game.Me, feed, (int)held);
        game.RunUntil(() => !tran.IsShown("togList/0/red"));

        tran.Click("togList/1").WaitFor("For the next star");
        tran.Click("btn");
        game.RunUntil(() => Data.GetHuanhuaStar(1) == 1);
        Assert.Equal(1, game.Me.FormStars[1]);
        Assert.Equal(3, game.Server.Items.Count(game.Me, StarSigil));
        game.ScreenshotBothSizes("ascension-forms-star");

        // The sigils left pay for the next star too: the server's dot lights the star page and the form's cell.
        game.RunUntil(() => tran.IsShown("togList/1/red") && pad.IsShown("rightList/0/red"));
        Assert.True(pad.Find("rightList/0/red").StageBounds.Width > 0, "the form's dot has a size to be seen");

        pad.Click("putBtn");
        game.RunUntil(() => Data.CurnPutonField == 1);
        Assert.Equal(1, game.Me.FieldOnShow);

        // The next star takes two of the three sigils; the one after, at three, is refused for the one left.
        tran.Click("btn");
        game.RunUntil(() => Data.GetHuanhuaStar(1) == 2);
        var asked = game.Sandbox.Requests.OfType<C_FIELD_IMPROVE>().Count();
        tran.Click("btn");
        game.Screen.WaitFor("You lack the items needed.");
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_FIELD_IMPROVE>().Count());
        Assert.Equal(2, game.Me.FormStars[1]);

        // The third form needs three seals; two are left.
        pad.Click("rightList/2");
        tran.WaitFor("To awaken this form");
        pad.WaitFor("Verdant Aura");
        var sent = game.Sandbox.Requests.OfType<C_FIELD_IMPROVE>().Count();
        tran.Click("btn2");
        game.Screen.WaitFor("You lack the items for the next level.");
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_FIELD_IMPROVE>().Count());
        Assert.False(game.Me.FormLevels.ContainsKey(3));
        game.Screenshot("ascension-forms");
    }

    [Fact]
    public void A_form_level_without_a_cost_asks_the_server_for_nothing()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Assert.False(game.Me.FormLevels.ContainsKey(3));
        // The third form's awakening names an item but no count.
        LoadConfigManager.FieldContainer = TableWriter.Build<Config_fieldContainer>(
            "IMPROVE_TYPE MIN_TYPE FIELD_LEVEL COST_ITEM",
            $"2 3 1 {FormSeal}"
        );
        var sent = game.Sandbox.Requests.OfType<C_FIELD_IMPROVE>().Count();

        Game.EventSystem.Run(EventNames.AscensionSystem_SendTrans, new FieldUpMsg { SubType = 0, minType = 3 });
        game.RunFor(0.5f);

        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_FIELD_IMPROVE>().Count());
        Assert.False(game.Me.FormLevels.ContainsKey(3));
    }

    [Fact]
    public void Better_area_gear_in_the_area_bag_lights_the_area_tab_and_its_equipment_page()
    {
        // The crown is worn; a crown of a higher grade waits in the area bag.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                var crown = me.Items.First(piece => piece.ItemID == SigilCrown);
                (crown.Location, crown.ItemIndex) = (AscensionArea.FieldWorn, SigilPos);
                server.Items.Give(me, SigilCrown + 1, 1);
                // Without feeds or seals, the area's and the forms' toggles stay dark.
                me.Items.RemoveAll(stack => stack.ItemID is >= SpiritDew and <= SpiritCore or FormSeal);
            },
            veteran: true
        );
        var pad = game.Open("AscensionPad");
        game.RunUntil(() => Data.FieldEquipmentPackIndexs.Count == 1 && Data.FieldBagItemPackIndexs.Count == 4);
        game.RunUntil(() => pad.IsShown("tabs/TabPad_Area/red"));

        pad.Tab("TabPad_Area");
        game.RunUntil(() => pad.IsShown("leftList/2/red"));
        Assert.False(pad.IsShown("leftList/1/red"));
        game.ScreenshotBothSizes("ascension-area-dots");

        // The bag's cells name each piece's tier, and mark the crown of the higher tier as better than the one worn.
        pad.Click("leftList/2");
        var bag = Data.FieldBagItemPackIndexs.Values.OrderBy(item => item.ItemIndex).ToList();
        var better = $"equip/bagList/{bag.FindIndex(item => item.ItemId == SigilCrown + 1)}";
        game.RunUntil(() => pad.IsShown($"{better}/arrow"));
        Assert.Equal("Tier 2", pad.Text($"{better}/gemlv"));
        var other = $"equip/bagList/{bag.FindIndex(item => item.ItemId != SigilCrown + 1)}";
        Assert.Equal("Tier 1", pad.Text($"{other}/gemlv"));
    }

    [Fact]
    public void Area_gear_is_worn_from_the_area_bag_upgraded_for_ore_and_strengthened_until_the_whetstones_run_short()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad").Tab("TabPad_Area");
        pad.Click("leftList/2");
        var equip = pad.In("equip");
        game.RunUntil(() => Data.FieldBagItemPackIndexs.Count == 4);
        equip.WaitFor("Put on a piece of area gear from the area bag first.");

        var crown = Data.FieldBagItemPackIndexs.Values.First(item => item.ItemId == SigilCrown);
        equip.Click(
            $"bagList/{Data.FieldBagItemPackIndexs.Values.OrderBy(item => item.ItemIndex).ToList().IndexOf(crown)}"
        );
        game.Pad("ItemTipsPad").In("equipmentTip").ClickText("Put on");
        game.RunUntil(() => Data.FieldEquipmentPackIndexs.ContainsKey(crown.PlayerBackpackID));
        Assert.Equal(18, game.Me.RequireItem(crown.PlayerBackpackID).Location);
        equip.WaitFor("Tier 1");
        game.ScreenshotBothSizes("ascension-area-gear");

        // The ore and the whetstones held pay for the crown's upgrade and its position's next level: the server's
        // dots light the bag's two pages.
        game.RunUntil(() => equip.IsShown("upTogList/1/red") && equip.IsShown("upTogList/2/red"));

        // The first set skill asks for two pieces; one is worn.
        equip.Click("20");
        game.Pad("ToolPad")
            .In("ToolSkillHoverTip")
            .WaitFor("Sigil Bond   Lv1")
            .WaitFor("Pieces of tier 1 or above worn: 1/2");
        game.Screenshot("ascension-area-set-skill");
        GUIManager.Instance.ClosePad("ToolPad");

        // A piece of the area bag is combined on the bag's compose page, where its tip's Combine leads.
        Assert.False(equip.IsShown("leftItem"));
        equip.Click("bagList/0");
        game.Pad("ItemTipsPad").In("equipmentTip").ClickText("Combine");
        game.RunUntil(() => equip.IsShown("leftItem") && equip.Text("leftItem/title") == "Tier 1");
        // The server's dot names the worn crown by its backpack id, which its position on the page shows.
        game.RunUntil(() => equip.IsShown($"{SigilPos}/red"));
        // The worn piece's cell and the upgrade's two sides name its tier with one word.
        Assert.Equal(("Tier 1", "Tier 2"), (equip.Text($"{SigilPos}/grade"), equip.Text("rightItem/title")));
        equip.Click("sortBtn");
        game.RunUntil(() => game.Me.RequireItem(crown.PlayerBackpackID).ItemID == SigilCrown + 1);
        Assert.Equal(2, game.Server.Items.Count(game.Me, AreaOre));
        game.ScreenshotBothSizes("ascension-area-gear-upgrade");

        equip.Click("upTogList/2").WaitFor("LV.0");
        // The strengthen page's help names itself in words beside the button, whole.
        Assert.Empty(ScreenFaults.BrokenWords(pad.Root));
        for (var level = 1; level <= 3; level++)
        {
            equip.Click("middleBtn");
            var reached = level;
            game.RunUntil(() => Data.GetStrongLvlByPos(SigilPos) == reached);
        }

        Assert.Equal(3, game.Me.FieldStrength[SigilPos]);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Whetstone));
        game.RunUntil(() => !equip.IsShown("upTogList/2/red"));
        game.ScreenshotBothSizes("ascension-area-gear-strengthen");
        var sent = game.Sandbox.Requests.OfType<C_BLACKSMITH_STRONG>().Count();
        equip.Click("middleBtn");
        game.Screen.WaitFor("You lack what this takes.");
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_BLACKSMITH_STRONG>().Count());

        // An empty position shows its own picture; its source leads to the dream bosses, which drop area gear.
        Assert.True(equip.IsShown("slots/4/icon"));
        equip.Click("slots/4");
        game.Pad("ToolPad")
            .WaitFor("Area gear falls from the dream bosses of the Dreamfen.")
            .Click("ToolDialogTip/sureBtn");
        game.Pad("BossPad").WaitFor("Challenges left today");
        Assert.True(game.Pad("BossPad").IsShown("TabPad_DreamBoss"));
    }

    [Fact]
    public void The_area_s_first_skill_is_learnt_from_its_tip_once_the_area_is_high_enough_and_the_next_comes_with_the_area()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad").Tab("TabPad_Area");
        var area = pad.In("area").WaitFor("LV.0");
        Assert.Null(Data.GetCurSkill(AreaHeart));
        Assert.False(pad.IsShown("skRed"));

        // At level 0 the server turns the tome away.
        pad.Click("skHead/0");
        var tip = game.Pad("ToolPad").In("ToolSkillHoverTip").WaitFor("Heart of the Area   Lv1");
        tip.WaitFor("Needs area level 1.");
        // "Now" says one line, and "Next level" follows it with no blank band between.
        var now = tip.Find<TextWidget>("curContext/title").StageLines[^1];
        var next = tip.Find("title2").StageBounds;
        Assert.True(next.Top - now.Bottom <= 16, $"{next.Top - now.Bottom} px lie between \"Now\" and \"Next level\"");
        tip.Click("btn");
        game.Screen.WaitFor("Your area's level is too low for that skill.");
        Assert.Empty(game.Me.FieldSkills);
        Assert.Equal(6, game.Server.Items.Count(game.Me, AreaTome));

        GUIManager.Instance.ClosePad("ToolPad");
        area.Click("rightBtn").WaitFor("LV.1");

        // Now the tome can raise the first skill, which the server's dot on the skill row tells; it goes out once the
        // skill has risen and the next level waits for area level 3.
        game.RunUntil(() => pad.IsShown("skRed"));
        Assert.True(pad.Find("skRed").StageBounds.Width > 0, "the skill row's dot has a size to be seen");
        pad.Click("skHead/0");
        tip.WaitFor("Heart of the Area   Lv1").Click("btn");
        game.RunUntil(() => Data.GetCurSkill(AreaHeart)?.SKILL_LEVEL == 1);
        Assert.Equal(96501, game.Me.FieldSkills[AreaHeart]);
        Assert.Equal(5, game.Server.Items.Count(game.Me, AreaTome));
        Assert.Equal(96501, PadDataManager.SkillData.HasLearnSkillBaseId(AreaHeart, out var learnt) ? learnt : 0);
        tip.WaitFor("Needs area level 3.");
        game.RunUntil(() => !pad.IsShown("skRed"));
        game.RunUntil(() => !game.Screen.Shows("The area grew stronger."), seconds: 10);
        game.RunUntil(() => !game.Screen.Shows("Your area's level is too low for that skill."), seconds: 10);
        game.ScreenshotBothSizes("ascension-area-skill");

        // The second skill of the area comes by itself at level 3; the first cannot rise before.
        tip.Click("btn");
        game.Screen.WaitFor("Your area's level is too low for that skill.");
        Assert.Null(Data.GetCurSkill(StarwardWard));
        GUIManager.Instance.ClosePad("ToolPad");
        area.Click("rightBtn").WaitFor("LV.2");
        area.Click("rightBtn").WaitFor("LV.3");
        game.RunUntil(() => Data.GetCurSkill(StarwardWard) is not null);
        Assert.Equal(96511, game.Me.FieldSkills[StarwardWard]);
        game.Screenshot("ascension-area-skills-learnt");

        // A forged list that names no skill of the area changes nothing.
        NetSocket.Requests.Send(new C_MIJI_UPLEVEL { SkillIDList = { 96531, 12345 } });
        game.Screen.WaitFor("That is not a skill of the area.");
        Assert.False(game.Me.FieldSkills.ContainsKey(9653));
    }
}
