using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The gloves, opened from the menu beside the bag: one awakened for its seal, which everybody is told of, worn and
/// seen on the hand by another player; the own glove hidden through the server and others' gloves hidden on this device.
/// </summary>
public sealed class GloveScenarios
{
    private const int Ember = 1;
    private const int EmberSeal = 194101;
    private const int EmberModel = 4311;

    private static GloveData Gloves => GameDataManager.GloveData;

    [Fact]
    public void A_seal_held_at_sign_in_lights_the_gloves_app_before_the_pad_is_opened()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, EmberSeal));
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunUntil(() => main.IsShown("RightDownMenuComponent/91/redPoint"));
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "gloves-app-dot");
        Assert.Equal([Ember], GameDataManager.Red.GetPadRedData("GloveActivePad")!.Data[14501]);
    }

    [Fact]
    public void The_bound_mall_that_a_seal_s_tip_names_sells_the_seals_stones_hammers_runes_and_candles_of_the_gloves()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 500);
        GameHelper.ExecuteUrl("openui_ShoppingMallPad_1");
        var mall = game.Pad("ShoppingMallPad");
        string[] goods = ["Ember Seal", "Frost Seal", "Thunder Seal", "Glove Stone", "Forge Hammer", "Wish Candle"];
        foreach (var name in goods.Concat(["Ember Rune", "Frost Rune", "Storm Rune", "Stone Rune", "Gale Rune"]))
            mall.WaitFor(name);

        mall.ClickText("Ember Seal").Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, EmberSeal) == 1);
        Assert.Equal(400, game.Me.Balance(Currency.BoundDiamond));

        // A rune bought goes to the rune bag.
        mall.ClickText("Ember Rune").Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.ItemsIn(GloveArea.RunesLocation).Any(rune => rune.ItemID == 194201));
        Assert.Equal(370, game.Me.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void A_glove_is_awakened_for_its_seal_worn_and_seen_by_another_and_the_switches_hide_gloves()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, EmberSeal));
        using var bryn = game.Join("Bryn");
        game.TapMenu(91);
        var pad = game.Pad("GloveActivePad").WaitFor("Ember Fist").WaitFor("Frost Grip").WaitFor("Thunder Palm");
        // The dot of a glove whose seal is held, and of no other.
        game.RunUntil(() => pad.IsShown("GloveShowItemUiList/0/functionBtn/red"));
        Assert.False(pad.IsShown("GloveShowItemUiList/1/functionBtn/red"));
        game.RunFor(1);
        MountShots.AtBothSizes(game, "gloves-asleep");

        // The frost glove's seal is missing: the dialog asks, and instead of a request the bound mall offers the seal.
        pad.Click("GloveShowItemUiList/1/functionBtn");
        game.Pad("ToolPad").WaitFor("Awaken Frost Grip for this?").Click("ToolDialogTip/sureBtn");
        game.Pad("ToolPad").WaitFor("Quick Purchase").WaitFor("Frost Seal").WaitFor("Sold in the Bound Mall.");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        GUIManager.Instance.ClosePad("ToolPad");
        Assert.Empty(game.Sandbox.Requests.OfType<C_QUANTAO_UPGRADE>());

        var attack = game.Me.Attributes[Stat.Attack];
        var tips = EventSpy.On<bool, string, bool>("MainTipPad_OnBuildTip");
        pad.Click("GloveShowItemUiList/0/functionBtn");
        game.Pad("ToolPad").WaitFor("Awaken Ember Fist for this?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Gloves.GetGloveLevelByQTID(Ember) == 1);
        Assert.Contains(tips, tip => tip.Item2 == "The glove awakened!");

        // Awakened and not yet worn, the glove adds nothing to the character.
        game.RunFor(0.5f);
        Assert.Equal(attack, game.Me.Attributes[Stat.Attack]);
        Assert.True(Gloves.IsActive);
        Assert.Equal(0, game.Server.Items.Count(game.Me, EmberSeal));
        game.RunUntil(() => bryn.Received<S_WORLD_NOTICE_INFO>().Exists(notice => notice.Id == 4601));
        game.RunUntil(() => !pad.IsShown("GloveShowItemUiList/0/functionBtn/red"));
        pad.WaitFor("Wear");

        // Its card tells the power it has now, not the 0 it had asleep.
        Assert.True(Gloves.GetFightValue(Ember) > 0);
        Assert.Equal($"Power {Gloves.GetFightValue(Ember)}", pad.Text("GloveShowItemUiList/0/combat"));

        // Wearing it leads on to the glove pad; its way back is the gloves.
        pad.Click("GloveShowItemUiList/0/functionBtn");
        game.RunUntil(() => Gloves.CurEquipTypeId == Ember);

        // Worn, it adds its first level's 20 attack.
        game.RunUntil(() => game.Me.Attributes[Stat.Attack] == attack + 20);
        var glovePad = game.Pad("GlovePad").WaitFor("Ember Fist");
        Assert.True(glovePad.IsShown("UpGradeCom/BatchUseBtn"));
        Assert.False(glovePad.IsShown("noGlove"));
        glovePad.Click("returnBtn");
        pad = game.Pad("GloveActivePad").WaitFor("Ember Fist");
        Assert.Equal(EmberModel, Gloves.GetEquipRightModelID(-1, -1));
        game.RunUntil(() =>
            bryn.Received<S_SOME_BODY_ENTER_VIEW>()
                .Exists(seen =>
                    seen.PlayerMsg.PlayerID == game.Me.Id
                    && LoadConfigHelper.GetGloveModelID(seen.PlayerMsg.PlayerFacadeMsg.PropertyList) == EmberModel
                )
        );
        game.RunFor(1);
        MountShots.AtBothSizes(game, "gloves-worn");

        // Hiding the own glove goes by the server once a glove is awake; others' gloves are this device's choice.
        pad.Click("hideOwnAppearanceBtn");
        game.RunUntil(() => !Gloves.GetOwnAppearanceShow());
        Assert.False(game.Me.GloveShown);
        pad.Click("hideOtherAppearanceBtn");
        Assert.False(Gloves.GetOtherAppearanceShow());
        Assert.Equal(0, Preferences.GetInt($"{Game.CharacterInfo.playerid}_glove_otherAppearance", 1));

        // The introduction tells what gloves are for.
        pad.Click("instructions");
        var about = pad.In("HelpIntroduceTip")
            .WaitFor("About gloves")
            .WaitFor("Awaken")
            .WaitFor("Grow")
            .WaitFor("Show");
        MountShots.AtBothSizes(game, "glove-introduction");
        about.Click("closeBtn");
        Assert.False(pad.IsShown("HelpIntroduceTip"));
    }

    [Fact]
    public void The_own_glove_hidden_before_any_glove_is_awake_stays_hidden_for_everyone_once_one_awakens()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, EmberSeal));
        game.TapMenu(91);
        var pad = game.Pad("GloveActivePad").WaitFor("Ember Fist");

        // Asleep, the choice is this device's alone.
        pad.Click("hideOwnAppearanceBtn");
        Assert.False(Gloves.GetOwnAppearanceShow());
        Assert.Empty(game.Sandbox.Requests.OfType<C_QUANTAO_PUTON>());

        // The awakening takes it to the server: nobody else sees the glove either.
        pad.Click("GloveShowItemUiList/0/functionBtn");
        game.Pad("ToolPad").WaitFor("Awaken Ember Fist for this?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Gloves.GetGloveLevelByQTID(Ember) == 1);
        game.RunUntil(() => !game.Me.GloveShown);
        game.RunFor(0.5f);
        Assert.False(Gloves.GetOwnAppearanceShow());
        Assert.True(pad.Find<Button>("hideOwnAppearanceBtn").Selected);

        // One click shows it again, here and to everyone.
        pad.Click("hideOwnAppearanceBtn");
        game.RunUntil(() => Gloves.GetOwnAppearanceShow());
        Assert.True(game.Me.GloveShown);
    }
}
