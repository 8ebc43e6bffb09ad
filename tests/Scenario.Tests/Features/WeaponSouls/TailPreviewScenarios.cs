using Lanternfall.Sandbox;
using QKHF;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The tail's previews: every step's look with the reached ones worn from it and the wings hidden by a tick; and
/// the strengthening of the highest steps, activated and raised for their whetstones and prices, a later step waiting
/// for the one before, and a mixed payment of bound diamonds and diamonds confirmed first.
/// </summary>
public sealed class TailPreviewScenarios
{
    private const int Whetstone = 195004;
    private const int TopLevel = 54;

    private static UiDriver OpenTail(TestGame game)
    {
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(0.5f);
        main.Click($"RightDownMenuComponent/{ArtifactSystem.TailApp}");
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        return game.Pad("TailPad");
    }

    [Fact]
    public void Every_steps_look_is_shown_the_reached_ones_are_worn_from_it_and_wings_are_hidden_behind_the_tail()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => (me.ArtifactPerfect, me.TailLevel, me.TailWorn, me.TailSkills) = (100, 13, 13, "7901,1")
        );
        var pad = OpenTail(game).WaitFor("step 3 star 0");
        pad.Click("previewBtn");
        var tip = pad.In("previewTipCom").WaitFor("Tail looks").WaitFor("Step 4 first").WaitFor("Step 9 first");
        var rows = GUIManager.Instance.GetActivePad<TailPad>()!.PreviewTip.PreviewTailModelItemList;
        Assert.Equal(9, rows.Count);
        Assert.Equal(
            [true, true, false],
            rows.Take(3).Select(row => tip.Find<Button>($"modelUilist/{row.step - 1}/dressBtn").Enabled)
        );
        Assert.False(tip.Find<Button>("modelUilist/3/dressBtn").Enabled);
        game.RunFor(1);
        MountShots.AtBothSizes(game, "tail-looks");

        // The first step's look, worn from the preview: the worn row moves to it.
        tip.Click("modelUilist/0/dressBtn");
        game.RunUntil(() => game.Me.TailWorn == 1);
        game.RunUntil(() => !tip.Find<Button>("modelUilist/0/dressBtn").Enabled);
        Assert.True(tip.Find<Button>("modelUilist/2/dressBtn").Enabled);

        // A step not reached is refused by the server when asked for all the same.
        CServicesTail.SendTailUpgrade(0, 2, GameDataManager.TailData.GetTailLvl(4));
        game.Screen.WaitFor("That tail level is not reached.");
        Assert.Equal(1, game.Me.TailWorn);

        // The second tick hides the wings while the tail shows (the tail itself stays), and the device keeps it.
        tip.WaitFor("Hide my wings").Click("tickBtn2");
        Assert.Equal(1, GameDataManager.TailData.GetValue());
        Assert.True(Fighters.Wears(Game.Scene.MainPlayerEntity!, "tail_ember_step1"));
        tip.Click("tickBtn1");
        Assert.True(GameDataManager.TailData.isAutoDress);
        tip.Click("closeBtn");
        Assert.False(pad.IsShown("previewTipCom"));
    }

    [Fact]
    public void Under_a_form_the_tail_is_neither_taken_off_from_the_pad_nor_changed_from_its_looks()
    {
        using var game = FormGames.EnterUnderTheFox(me =>
            (me.ArtifactPerfect, me.TailLevel, me.TailWorn, me.TailSkills) = (100, 13, 13, "7901,1")
        );

        // The pad's own button says so and asks nothing.
        var pad = OpenTail(game).WaitFor("step 3 star 0");
        pad.Click("DressBtn");
        game.Screen.WaitFor("Not while transfigured.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_TAIL_UPGRADE>());

        // The looks ask all the same, and the server keeps the tail as it is.
        pad.Click("previewBtn");
        pad.In("previewTipCom").WaitFor("Tail looks").Click("modelUilist/0/dressBtn");
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == TailRefusals.Transfigured)
        );
        game.RunFor(0.5f);
        Assert.Equal(13, game.Me.TailWorn);
        Assert.Equal(13, Game.CharacterInfo.TailDressLevel);
    }

    [Fact]
    public void The_highest_steps_are_activated_and_strengthened_in_turn_and_a_mixed_payment_is_confirmed()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.ArtifactPerfect, me.TailLevel, me.TailWorn, me.TailSkills) = (100, TopLevel, TopLevel, "7901,1");
                me.Give(Currency.Gold, 200000);
                me.Take(Currency.BoundDiamond, me.Balance(Currency.BoundDiamond));
                me.Give(Currency.BoundDiamond, 20);
                me.Give(Currency.Diamond, 100);
                server.Items.Give(me, Whetstone, 9);
            }
        );
        var requests = game.Sandbox.Requests;
        var pad = OpenTail(game).WaitFor("step 9 star 5");

        // The server's dot: step 7 can be activated for what is held.
        game.RunUntil(() => pad.IsShown("strongBtn/red"));
        pad.Click("strongBtn");
        var tip = pad.In("strongTip").WaitFor("Strengthen the tail").WaitFor("Opens at step 7 +3.");
        var strong = GUIManager.Instance.GetActivePad<TailPad>()!.StrongTip;
        Assert.Equal([7, 8, 9], strong.PreviewTailStringList.Select(row => row.Step));
        game.RunFor(1);
        MountShots.AtBothSizes(game, "tail-strong");

        // Step 8 waits for step 7: the click says why and sends nothing; the server refuses a forged activation.
        tip.Click("modelUilist/1/strongBtn");
        game.Screen.WaitFor("Opens at step 7 +3.");
        Assert.Empty(requests.OfType<C_TAIL_UPGRADE>());
        CServicesTail.SendTailUpgrade(0, 3, 8);
        game.Screen.WaitFor("That step opens after the step before it is strengthened further.");

        // Step 7 for a whetstone and 20,000 gold, asked first; then raised to +3. Its row shows what the activation
        // gives, strengthen level 0's health, and then what the next level adds.
        var seven = tip.In("modelUilist/0");
        Assert.Contains("+200", seven.Texts());
        Assert.DoesNotContain("+400", seven.Texts());
        var gold = game.Me.Balance(Currency.Gold);
        tip.Click("modelUilist/0/strongBtn");
        game.Pad("ToolPad").WaitFor("Pay").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.TailStrong.GetValueOrDefault(7, -1) == 0);
        Assert.Equal(gold - 20000, game.Me.Balance(Currency.Gold));
        tip.WaitFor("Strengthened +0");
        Assert.Equal(["200", "+200"], ((string[])["200", "+200", "400"]).Where(seven.Texts().Contains));
        for (var level = 1; level <= 3; level++)
        {
            tip.Click("modelUilist/0/strongBtn");
            game.Pad("ToolPad").WaitFor("Pay").Click("ToolDialogTip/sureBtn");
            game.RunUntil(() => HotFixGameData.AddData.GetTailStrongLevel(7) == level);
        }

        Assert.Equal(9 - 1 - 1 - 2 - 3, game.Server.Items.Count(game.Me, Whetstone));
        Assert.Equal(1 + 4, requests.OfType<C_TAIL_UPGRADE>().Count(request => request.Type is 3 or 4));

        // Step 8 costs 40 bound diamonds: with 20, diamonds make up the rest once the player agrees.
        // The question asks for the price, and the note on how it is made up follows on a line of its own.
        tip.Click("modelUilist/1/strongBtn");
        var mixed = game.Pad("ToolPad").WaitFor("Diamonds make up for the bound diamonds you lack.");
        var question = mixed.Texts().Single(text => text.Contains("Diamonds make up"));
        Assert.Matches(@"^Pay .*40\?\r?\nDiamonds make up for the bound diamonds you lack\.$", question);
        MountShots.AtBothSizes(game, "tail-strong-mixed");
        mixed.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => HotFixGameData.AddData.GetTailStrongLevel(8) == 0);
        Assert.Equal((0L, 80L), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));

        // A level past the whetstones held is refused on the client; the server refuses one past the table.
        CServicesTail.SendTailUpgrade(0, 4, 9);
        game.Screen.WaitFor("Activate that step first.");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "tail-strong-done");
    }
}
